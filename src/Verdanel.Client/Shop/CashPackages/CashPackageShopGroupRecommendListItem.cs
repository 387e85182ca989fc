namespace Verdanel.Client.Shop;

/// <summary>A package of the group recommendation: as a group popup's row, with its own picture and its title alone.</summary>
public sealed class CashPackageShopGroupRecommendListItem : CashPackageShopGroupListItem
{
    protected override string BackgroundColumn => "BackgroundTemplateName_R";

    protected override bool ShowsRewards => false;

    protected override string ExtraDescription() => "";
}
