namespace Verdanel.Client.Modes;

partial class MagicTowerRankingListPopup
{
    public static readonly Template<MagicTowerRankingListItem> RowTemplate = TemplateOf<MagicTowerRankingListItem>();

    public TabList TabList = null!;
    public Node MagicTowerRankingList = null!;
    public ScrollView MagicTowerRankingScrollRect = null!;
    public Node NoFriendNotice = null!;
    public Node MyRankingContainer = null!;
    public Node MyNoRankingInfoContainer = null!;
    public CustomText MyRankText = null!;
    public CustomText MyNicknameText = null!;
    public CustomText MyFloorText = null!;
    public CustomText MyGameTimeText = null!;
    public Node RankingWell = null!;

    /// <summary>The most whole rows that the list shows at once; the popup is as tall as they, the tabs and the player's line.</summary>
    const int RowsInView = 5;

    /// <summary>The fewest rows the list keeps room for, so that its notice of no friends fits.</summary>
    const int FewestRowsInView = 2;

    /// <summary>The list's height for this many rows: it ends under the last of them, up to the whole rows in view.</summary>
    public static float ListHeightFor(int rows) =>
        MagicTowerRankingListItem.ListHeight(Math.Clamp(rows, FewestRowsInView, RowsInView));

    protected override Node Layout() =>
        Column(
                Space.Small,
                Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
                Stack(
                        // The player's own line keeps the columns of the rows below it.
                        ListRow(
                                Column(
                                        0,
                                        Caption("{MagicTower_MyRank}").Colored(Palette.Muted),
                                        Strong(out MyRankText).Colored(Palette.Highlight).Shrinking()
                                    )
                                    .Width(MagicTowerRankingListItem.RankColumnWidth),
                                Label(out MyNicknameText).Outlined().Shrinking().Grow(),
                                Strong(out MyFloorText).Width(MagicTowerRankingListItem.FloorColumnWidth),
                                Caption(out MyGameTimeText)
                                    .Colored(Palette.Time)
                                    .Width(MagicTowerRankingListItem.TimeColumnWidth)
                            )
                            .Skinned(Skin.SelectedCard)
                            .As(out MyRankingContainer)
                            .Width(MagicTowerRankingListItem.Size.X)
                            .AlignSelf(Anchor.Left),
                        Band(Icon(Symbol.Trophy, 24), Caption("{MagicTower_NoRank}").Outlined().Wrapping().Grow())
                            .As(out MyNoRankingInfoContainer)
                            .Stretch()
                            .Hidden()
                    )
                    .Stretch(),
                ScrollList(
                        Column(Space.Tiny).As(out MagicTowerRankingList),
                        MagicTowerRankingScrollRect = new ScrollView()
                    )
                    .Overlay(EmptyNotice("{MagicTower_NoFriendRank}", Symbol.Friends).As(out NoFriendNotice).Hidden())
                    .Height(ListHeightFor(RowsInView))
                    .Stretch()
                    .As(out RankingWell)
            )
            .Pad(Space.Large)
            .Width(MagicTowerRankingListItem.Size.X + 2 * Space.Large + ScrollBarWidth + 5)
            .Painted(Painting.MagicTower);
}
