using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

partial class QuestPanel
{
    // Four quest rows with their gaps, and the list's own room above and below them.
    const float TallestList = 4 * 97 + 3 * Space.Small + 2 * Space.Small;

    /// <summary>The frame of the quest list, inside the panel's rim.</summary>
    public Node ListFrame = null!;

    /// <summary>
    /// The list's frame ends on the last row that the tallest list holds whole, so that no bare band is left under
    /// it while more rows scroll; a shorter list ends under its last row.
    /// </summary>
    void FitListToWholeRows(Node content)
    {
        content.Box.LayOutNow();
        var height = 2 * Space.Small - Space.Small;
        foreach (var row in content.Children.Where(child => child.IsActive))
        {
            var next = height + Space.Small + row.Box.Height;
            if (next > TallestList)
                break;
            height = next;
        }
        var most = MathF.Max(height, TallestList / 4);
        if (ListFrame.Box.MaxSize.Y != most)
            ListFrame.Box.MaxSize = ListFrame.Box.MaxSize with { Y = most };
    }

    protected override Node Layout() =>
        Page(
                Scenery(Painting.Books),
                TitleBar(Gap(56), Title("{Quest_Title}")),
                Row(
                        Space.Medium,
                        Column(
                                Space.Small,
                                Make(
                                        new TabListIcon([
                                            .. TabTypes.Select(type => new TabButtonData(
                                                $"{{Quest_Tab_{type}}}",
                                                type.ToString(),
                                                SpriteOf(TabSymbol(type)),
                                                $"qt:{type}"
                                            )),
                                        ])
                                        {
                                            VerticalTabButton = false,
                                            TabButtonDistance = Space.Tiny,
                                        }
                                    )
                                    .As(out _questDialog.TabList),
                                Row(
                                    Space.Medium,
                                    Caption(out _questDialog.LeftTimeForDailyWeekly).Colored(Palette.Muted),
                                    Row(
                                            Space.Small,
                                            Caption(out _questDialog.LeftTimeForMonthly).Colored(Palette.Muted)
                                        )
                                        .As(out _questDialog.LeftTimeContainerForMonthly)
                                        .Hidden()
                                ),
                                Make(out _questDialog.QuestProgressButton_),
                                Stack(
                                        Repeat(
                                            out _questDialog.BackgroundPanel,
                                            (int)QuestType.Max,
                                            _ => Gap(0).Hidden()
                                        )
                                    )
                                    .Untouchable()
                                    .Size(0, 0),
                                // The frame ends under the last row, up to the rows that the page holds at 720 high;
                                // past them the list scrolls and the painting shows below.
                                Panel(
                                        Stack(
                                                ScrollList(
                                                        Stack(
                                                            Repeat(
                                                                out _questDialog.Content,
                                                                (int)QuestType.Max,
                                                                type =>
                                                                    // Each tab's list gives the scroll its height, so that its last
                                                                    // rows can be scrolled to.
                                                                    Column(Space.Small)
                                                                        .Named($"Content{(QuestType)type}")
                                                                        .Pad(Space.Small)
                                                            )
                                                        )
                                                    )
                                                    .As(out _questDialog.QuestScrollView)
                                            )
                                            .MaxHeight(TallestList)
                                            .As(out ListFrame)
                                    )
                                    .AlignSelf(Anchor.TopLeft)
                                    .Stretch()
                            )
                            .Grow(),
                        SpecialBlock().Width(300).AlignSelf(Anchor.Top)
                    )
                    .Align(Anchor.TopLeft)
                    .Grow()
            )
            // The keeper speaks under the special block, clear of the quest rows and of the menu's tab at the corner.
            .Overlay(Make(out GreetingScript).At(Anchor.BottomRight, -Space.Large, 84).Hidden());

    Node SpecialBlock() =>
        Column(
                Space.Small,
                Heading("{QuestPanel_SpecialQuest}", TextSize.Medium),
                Column(
                        Space.Small,
                        Stack(
                            Badge("{QuestPanel_ChapterBadge}", Palette.Gold).As(out QuestNameBack1),
                            Badge("{QuestPanel_QuestBadge}", Palette.Blue).As(out QuestNameBack2).Hidden()
                        ),
                        Strong(out QuestName).Wrapping(),
                        Row(
                            Space.Small,
                            Make(out RewardIcon).Size(IconSize.Small),
                            Caption(out QuestProgressName).Grow()
                        ),
                        Bar(out Gage, Palette.Amber),
                        Caption(out GageText).Centered()
                    )
                    .As(out QuestOngoingContainer),
                Caption("{QuestPanel_AllSpecialQuestCompleted}")
                    .Colored(Palette.Gold)
                    .As(out AllSpecialQuestCompleted)
                    .Hidden(),
                SmallButton(out QuestListButton, "{QuestPanel_SpecialQuestList}")
                    .Overlay(RedDot().As(out Alarm).Hidden())
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .As(out SpecialQuestContainer);

    static Symbol TabSymbol(QuestType type) =>
        type switch
        {
            QuestType.Daily => Symbol.Clock,
            QuestType.Weekly => Symbol.Calendar,
            QuestType.Monthly => Symbol.Flag,
            _ => Symbol.Crown,
        };
}
