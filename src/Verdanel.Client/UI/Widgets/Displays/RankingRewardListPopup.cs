namespace Verdanel.Client.UI;

/// <summary>Lists what each rank earns. Data: [table of the first ranks, table of the percentiles].</summary>
public sealed class RankingRewardListPopup : PopupBase
{
    public TileList RankingRewardTileList = null!;

    const float RowHeight = 84;

    /// <summary>The rows in view at once; the list ends on the foot of the last of them and scrolls for the rest.</summary>
    const int RowsInView = 4;

    /// <summary>Room under the last row in view for its card's rim and shade, so that the view does not cut them.</summary>
    const float RowFoot = Space.Tiny;

    protected override Node Layout() =>
        Well(
                ScrollList(
                        Tiles(
                            out RankingRewardTileList,
                            TemplateOf<RankingRewardListItem>(new(480, RowHeight)),
                            1,
                            Space.Small
                        ),
                        new ScrollView { RowFoot = RowFoot }
                    )
                    .Height(RowsInView * (RowHeight + Space.Small) - Space.Small + RowFoot)
            )
            .Width(518);

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var list = RankingRewardTileList;
        list.Init();
        list.Clear();
        foreach (var (index, row) in RowsOf(Data<string>(0)).Concat(RowsOf(Data<string>(1))).Index())
            list.GetItem<RankingRewardListItem>(index, true).SetData(row);
        list.UpdateLayout();
        list.ResetScrollPosition();
    }

    static IEnumerable<JSONNode> RowsOf(string table) => JSONManager.GetSJObject(table, true).Childs;
}
