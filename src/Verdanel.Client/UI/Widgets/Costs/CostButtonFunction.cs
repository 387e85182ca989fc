using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>An amount beside the icon of its currency.</summary>
public sealed class CostButtonFunction : Component
{
    /// <summary>Holds an icon for each cost type, named after it.</summary>
    public Node CostIconContainer = null!;
    public CustomText CostText = null!;

    /// <summary>Setting this or the type leaves what is shown.</summary>
    public int Cost { get; set; }
    public CostType CostType { get; set; }

    public void SetCost(int cost, CostType costType)
    {
        CostText.Value = Util.toGN(Cost = cost);
        SetCostType(costType);
    }

    public void SetCostType(CostType costType)
    {
        CostIconContainer.IsActive = (CostType = costType) != CostType.None;
        foreach (var icon in CostIconContainer.Children)
            icon.IsActive = icon.Name == costType.ToString();
    }

    public void OverrideCostString(string text) => CostText.Value = text;

    protected override Node Layout() =>
        Pill(
            Stack(Each(Enum.GetValues<CostType>().Except([CostType.None]), IconOf))
                .As(out CostIconContainer)
                .Size(24)
                .Hidden(),
            Strong(out CostText)
        );

    static Node IconOf(CostType type) =>
        Art(ResourceManager.GetIconImagePath($"i{type}")).Named(type.ToString()).Fill().Hidden();
}
