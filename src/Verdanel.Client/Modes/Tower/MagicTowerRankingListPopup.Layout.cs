using Verdanel.Client.Lobby;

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

    /// <summary>The player's own face, beside the own rank as the climbers' faces are beside theirs.</summary>
    public MasterIcon MyMasterIcon = null!;
    public Node RankingWell = null!;

    /// <summary>The most whole rows that the list shows at once; the popup is as tall as they, the tabs and the player's line.</summary>
    const int RowsInView = 4;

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
                                Strong(out MyRankText)
                                    .Colored(Palette.Highlight)
                                    .Centered()
                                    .Width(MagicTowerRankingListItem.RankWidth),
                                MasterIcon.InRow(Make(out MyMasterIcon), MasterIcon.ListRowFace),
                                Column(
                                        0,
                                        Caption("{MagicTower_MyRank}").Colored(Palette.Muted),
                                        Label(out MyNicknameText).Outlined().Shrinking()
                                    )
                                    .Grow(),
                                Strong(out MyFloorText).Width(MagicTowerRankingListItem.FloorColumnWidth),
                                MagicTowerRankingListItem.TimeColumn(Strong(out MyGameTimeText))
                            )
                            .Size(MagicTowerRankingListItem.Size.X, MagicTowerRankingListItem.Size.Y)
                            .Skinned(Skin.SelectedCard)
                            .As(out MyRankingContainer)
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
