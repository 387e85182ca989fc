using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A costume from hat to knees. It holds one texture at a time.</summary>
public sealed class CostumeLargeIcon() : ItemIcon("CostumeInfo")
{
    public RawImage Icon = null!;

    public string CostumeIndex => Index;

    protected override void Show(JSONNode row)
    {
        var portrait = Tables.HeroDirectionInfo.Get(row["HeroDirectionIndex"], "TalkPortrait").Value;
        var path = ResourceManager.GetHeroTalkPortraitPath(portrait);
        if (path != AssetName)
        {
            Release();
            AssetName = path;
            Icon.Texture = ResourceManager.Instance.Load<Texture>(path, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        }
        Icon.SetActive(true);
    }

    protected override void ShowNothing() => Icon.SetActive(false);

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipCostume(CostumeIndex, Node, false);

    // The large rim's bow is small and sits on the frame's corner, clear of the head.
    protected override Node Layout() =>
        Framed(Make(out Icon).Inset(0.05f), AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "costumerim_large"));

    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (!string.IsNullOrEmpty(AssetName))
            ResourceManager.InstanceOrNull?.Unload(AssetName, false);
    }
}
