namespace Verdanel.Client.UI;

/// <summary>Lists what each rank earns. Data: [table of the first ranks, table of the percentiles].</summary>
public sealed class RankingRewardListPopup : PopupBase
{
    public TileList RankingRewardTileList = null!;

    protected override Node Layout() =>
        Well(
                ScrollList(
                    Tiles(out RankingRewardTileList, TemplateOf<RankingRewardListItem>(new(480, 84)), 1, Space.Small)
                )
            )
            .Size(518, 430);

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
