/*
 * Shows one pooled row for each index handed to the popup, looking each index up in the
 * SummonTempleTwinRewardInfo table. ApplyData keeps the indices and UpdateUI turns them into rows.
 * OnEnabled redraws only once the data has been applied.
 */
namespace Verdanel.Client.Shop;

/// <summary>The twin bonuses that a summon of equal heroes earned, in the reply's order. Data: [TwinRewardIndices].</summary>
public sealed class SummonTempleTwinRewardPopup : PopupBase
{
    public CustomLayoutManager TwinRewardCustomLayoutManager = null!;
    JSONNode _twinRewardIndices = new JSONArray();

    /// <summary>
    /// Read from the node tree on each call, so it reflects the rows active at that moment.
    /// </summary>
    public IReadOnlyList<TwinRewardListItem> Items =>
        [
            .. TwinRewardCustomLayoutManager
                .Node.Children.Where(child => child.IsActive)
                .Select(child => child.Require<TwinRewardListItem>()),
        ];

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{TwinBonus_Desc}").Centered().Wrapping(),
                Column(Space.Small).Pooled(out TwinRewardCustomLayoutManager, TemplateOf<TwinRewardListItem>())
            )
            .Width(460);

    protected override void ApplyData()
    {
        base.ApplyData();
        _twinRewardIndices = Data<JSONNode>(0);
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    public void UpdateUI()
    {
        // Releasing first makes a repeated call replace the rows instead of adding a second set.
        TwinRewardCustomLayoutManager.ReleaseAll();
        var twins = JSONManager.GetSJObject("SummonTempleTwinRewardInfo", true);
        foreach (var index in _twinRewardIndices.Childs)
            TwinRewardCustomLayoutManager.Get<TwinRewardListItem>().SetData(twins[index.Value]);
    }
}
