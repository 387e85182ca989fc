using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>A reward currency of the war, with the words under it: an amount, a rate, or both.</summary>
public sealed class GuildWarRewardInfoIcon : Component
{
    public Node Icon = null!;
    public CustomText Desc = null!;

    string _assetName = "";
    string _productType = "";
    string _productIndex = "";

    public Node? DynamicItemObject { get; private set; }

    /// <summary>How large the currency stands: small in a list's rows, so that it and its words fit the row.</summary>
    public Vector2 IconSide { get; init; } = IconSize.Small;

    public void Init(string productType, string productIndex, string description)
    {
        Clear();
        (_productType, _productIndex) = (productType, productIndex);
        DynamicItemObject = DynamicItem.CreateIcon(productType, Icon, false, RareEffectType.Never, productIndex, 0);
        _assetName = productType;
        Desc.Value = description;
    }

    public void Clear()
    {
        _assetName = "";
        Icon.DestroyAllChildren();
        DynamicItemObject = null;
    }

    protected override Node Layout() =>
        Column(Space.Tiny, Stack().As(out Icon).Size(IconSide), Caption(out Desc, size: TextSize.Small).Centered())
            .Named("GuildWarRewardInfoIcon");
}
