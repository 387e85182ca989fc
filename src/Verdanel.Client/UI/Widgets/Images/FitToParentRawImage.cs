namespace Verdanel.Client.UI;

/// <summary>Borrows a picture by name, and shows it as large as fits its parent.</summary>
public class FitToParentRawImage : RawImage
{
    string assetName = "";

    /// <summary>Hides itself if there is no such picture.</summary>
    public void Show(string assetName)
    {
        // Giving back comes second, so that a picture that is shown again stays loaded, and is borrowed once.
        var former = this.assetName;
        Texture = ResourceManager.Instance.Load<Texture>(assetName, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        this.assetName = Texture is null ? "" : assetName;
        if (former.Length > 0)
            ResourceManager.Instance.Unload(former, false);
        this.SizeToParent();
        Node.IsActive = Texture is not null;
    }

    protected override void OnEnabled() => Screen.Resized.Watch(_ => this.SizeToParent()).WhileEnabled(this);
}
