namespace Verdanel.Client.Shop;

/// <summary>One reward of a package: its icon and its name.</summary>
public sealed class CashPackageShopPropertyIconListItem : CustomLayoutItem
{
    public TemplateAttacher PropertyIconAttacher = null!;
    public CustomText NameText = null!;

    public PropertyIcon PropertyIcon => PropertyIconAttacher.Get<PropertyIcon>();

    /// <summary>Shows the reward with its name.</summary>
    public void Init(JSONNode reward)
    {
        PropertyIcon.InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        NameText.Value = DynamicItem.GetName(reward["Type"].Value, reward["Index"].Value, false);
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Attacher(out PropertyIconAttacher, TemplateOf<PropertyIcon>()).Size(IconSize.Small),
                Label(out NameText, size: TextSize.Small).Wrapping().Grow()
            )
            .Size(Cell);

    /// <summary>The room of one reward in a package's list.</summary>
    public static readonly Vector2 Cell = new(200, 68);

    /// <summary>Fills a list with a package's parcel rewards, merged by type and index.</summary>
    public static void FillWithParcel(CustomLayoutManager rows, string parcelPackageIndex)
    {
        rows.ReleaseAll();
        foreach (var reward in Tables.ParcelPackageInfo.GetDistictRewards(parcelPackageIndex))
            rows.Get<CashPackageShopPropertyIconListItem>().Init(reward);
    }
}
