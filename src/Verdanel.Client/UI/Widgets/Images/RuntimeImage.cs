namespace Verdanel.Client.UI;

/// <summary>An image that borrows a large picture by name, in the player's language if there is one, and gives it back.</summary>
public class RuntimeImage : Image
{
    string assetName = "";

    public string ImageName { get; set; } = "";
    public bool IsUsingLocalization { get; set; }

    public void SetImage(string imageName)
    {
        GiveBack();
        ImageName = imageName;
        Load();
    }

    protected override void OnCreated()
    {
        if (ImageName.Length > 0 && assetName.Length == 0)
            Load();
    }

    protected override void OnEnabled()
    {
        if (ImageName.Length > 0 && Sprite is not { IsFreed: false })
            Load();
    }

    protected override void OnDisabled()
    {
        if (GlobalVariable.InstanceOrNull is { UnloadRuntimeImageWhenDisabled: true })
            GiveBack();
    }

    protected override void OnDestroyed() => GiveBack();

    void Load()
    {
        var language = SystemSetting.SystemLanguage;
        var isLocalized = IsUsingLocalization && language != SystemLanguage.Korean;
        var plain = ResourceManager.GetRuntimeImagePath(ImageName);
        assetName = isLocalized ? ResourceManager.InLanguageIfAny(plain) : plain;
        ResourceManager.Instance.LoadSprite(assetName, this, MyEnum.RESOURCE_GROUP.USE_INSTANT);
    }

    void GiveBack()
    {
        if (Sprite is null)
            return;
        // A change of scene has taken back every reference to what it freed.
        if (!Sprite.IsFreed)
            ResourceManager.InstanceOrNull?.Unload(assetName, false);
        Sprite = null;
        assetName = "";
    }
}
