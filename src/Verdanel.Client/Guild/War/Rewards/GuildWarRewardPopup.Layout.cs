using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

partial class GuildWarRewardPopup
{
    public TabList TabList = null!;
    public TabPanel Contribute = null!;
    public TabPanel Loot = null!;
    public CustomText GuildWarGettingVictoryPoint = null!;
    public GuildWarRewardInfoIcon MagicGem = null!;
    public GuildWarRewardInfoIcon GuildPoint = null!;
    public GuildWarRewardInfoIcon GuildToken = null!;
    public Node EmptyPanel_ForAutoSize = null!;
    public CustomText MultiplierWhenWin_Messaage = null!;
    public PropertyIcon NormalLoot = null!;
    public PropertyIcon LuckyLoot = null!;
    public CustomText NormalLootRewardCount = null!;
    public CustomText LuckyLootRewardCount = null!;

    const float Width = 860;

    /// <summary>A share's row is as wide as the list's room inside the popup's margin, the well's and the bar's.</summary>
    const float RowWidth = Width - 2 * Space.Large - 2 * Space.Medium - (ScrollBarWidth + 5);

    /// <summary>A ranking's row, whose face keeps its badge inside it.</summary>
    const float ShareHeight = 82;

    /// <summary>As many chests to a row as fill the same room.</summary>
    const int LootColumns = 6;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(
                        new TabList
                        {
                            VerticalTabButton = false,
                            TabButtonDistance = Space.Small,
                            TabButtonDatas =
                            [
                                new("{GuildwarContributeReward_Title}", ""),
                                new("{GuildwarLootReward_Title}", ""),
                            ],
                        }
                    )
                    .As(out TabList),
                Stack(
                    Make(
                            new TabPanel(
                                ContributeTop,
                                TemplateOf<GuildWarContributeRewardListItem>(new(RowWidth, ShareHeight)),
                                1,
                                ShareHeight,
                                3
                            )
                        )
                        .As(out Contribute),
                    Make(
                            new TabPanel(
                                LootTop,
                                TemplateOf<GuildWarLootRewardIcon>(),
                                LootColumns,
                                GuildWarLootRewardIcon.Size.Y,
                                3
                            )
                        )
                        .As(out Loot)
                        .Hidden()
                )
            )
            .Pad(Space.Large)
            .Width(Width);

    Node ContributeTop() =>
        Column(
            Space.Small,
            Row(
                Space.Medium,
                Strong(out GuildWarGettingVictoryPoint).Grow(),
                // The guild's three totals stand over the rows' three shares, as wide as theirs and as far in from
                // the right as the rows' are: the well's margin, the list's bar and the row's own margin.
                Make(out MagicGem).Width(GuildWarContributeRewardListItem.RewardColumnWidth),
                Make(out GuildPoint).Width(GuildWarContributeRewardListItem.RewardColumnWidth),
                Make(out GuildToken).Width(GuildWarContributeRewardListItem.RewardColumnWidth),
                Gap(Space.Medium + ScrollBarWidth + 5)
            ),
            Caption(out MultiplierWhenWin_Messaage).Colored(Palette.Gold).Hidden(),
            Gap(0).As(out EmptyPanel_ForAutoSize).Hidden()
        );

    Node LootTop() =>
        Row(
            Space.Medium,
            Make(out NormalLoot).Size(IconSize.Small),
            Column(Space.None, Caption("{GuildWar_NormalLoot}"), Strong(out NormalLootRewardCount)),
            Gap(Space.Large),
            Make(out LuckyLoot).Size(IconSize.Small),
            Column(Space.None, Caption("{GuildWar_LuckyLoot}"), Strong(out LuckyLootRewardCount))
        );

    /// <summary>The parts of one tab: its page, its grade, what it shows, and its two buttons.</summary>
    /// <param name="rowHeight">The height of a row of the list.</param>
    /// <param name="rows">How many rows the list shows before it scrolls.</param>
    public sealed class TabPanel(Func<Node> top, Template items, int columns, float rowHeight, int rows) : Component
    {
        public TabPanel()
            : this(() => Stack(), TemplateOf<GuildWarLootRewardIcon>(), 1, GuildWarLootRewardIcon.Size.Y, 1) { }

        public Node Container = null!;
        public CustomText EmptyMessage = null!;

        /// <summary>The empty tab's notice, of which <see cref="EmptyMessage"/> is the words.</summary>
        public Node EmptyBlock = null!;
        public TileList TileList = null!;
        public Node TopContainer = null!;
        public GradeIcon GradeIcon_ = null!;
        public ExtendButton RewardButton = null!;
        public ExtendButton RewardInfoButton = null!;

        protected override Node Layout() =>
            Column(
                    Space.Small,
                    Row(Space.Medium, Make(out GradeIcon_), top().Grow()).As(out TopContainer),
                    // As tall as its rows, up to three, so that the popup stands clear of the window's edges at 720
                    // high and the well ends under its last whole row; an empty tab keeps room for its notice.
                    Well(
                            ScrollList(Tiles(out TileList, items, columns, Space.Small), centred: true)
                                .Overlay(Stack(EmptyNotice(out EmptyMessage)).Fill().As(out EmptyBlock).Hidden())
                        )
                        .MinHeight(140)
                        .MaxHeight(rows * rowHeight + (rows - 1) * Space.Small + 2 * Space.Medium),
                    Row(
                        Space.Small,
                        Spacer(),
                        PlainButton(out RewardInfoButton, "{GuildWar_RewardInfo}"),
                        MainButton(out RewardButton, "{GuildWar_Claim}")
                    )
                )
                .As(out Container);
    }
}
