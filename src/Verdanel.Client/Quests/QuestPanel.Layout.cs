using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

partial class QuestPanel
{
    /// <summary>The frame of the quest list, inside the panel's rim.</summary>
    public Node ListFrame = null!;

    /// <summary>The panel around the list's frame.</summary>
    Node ListPanel = null!;

    /// <summary>
    /// The list's frame ends under its last row when the room down to the page's foot holds them all; otherwise on
    /// the last row that this room holds whole, past which the list scrolls. So a short list leaves the painting in
    /// sight below it, and a long one takes the room the screen has instead of scrolling in a short box.
    /// </summary>
    void FitListToWholeRows(Node content)
    {
        Node.Box.LayOutNow();
        content.Box.LayOutNow();
        var room = ListRoom();
        var height = 2 * Space.Small - Space.Small;
        var first = true;
        foreach (var row in content.Children.Where(child => child.IsActive))
        {
            var next = height + Space.Small + row.Box.Height;
            if (next > room && !first)
                break;
            (height, first) = (next, false);
        }
        var most = MathF.Max(height, 2 * Space.Small);
        if (ListFrame.Box.MaxSize.Y != most)
            ListFrame.Box.MaxSize = ListFrame.Box.MaxSize with { Y = most };
        fittedFor = (Screen.CanvasSize, ListFrame.Box.Bounds.Top);
    }

    (Vector2 Canvas, float Top) fittedFor;

    // A window of another shape, or a tab that shows no progress band over the list, gives the list another room.
    protected override void OnLateUpdate()
    {
        var now = (Screen.CanvasSize, ListFrame.Box.Bounds.Top);
        if (now == fittedFor)
            return;
        fittedFor = now;
        if (_questDialog.Content[(int)CurrentQuestType].IsLive)
            FitListToWholeRows(_questDialog.Content[(int)CurrentQuestType]);
    }

    /// <summary>
    /// The height that the list's frame may take: from its top down to a small gap over the window's foot, inside the
    /// panel's rim.
    /// </summary>
    float ListRoom()
    {
        var (foot, panel, frame) = (Node.Box.Bounds.Bottom + Space.Small, ListPanel.Box.Bounds, ListFrame.Box.Bounds);
        return frame.Top - foot - (frame.Bottom - panel.Bottom);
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
                                // The frame ends under the last row, up to the whole rows that the page's room holds;
                                // past them the list scrolls, and under a short list the painting shows below.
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
                                            .MaxHeight(0)
                                            .As(out ListFrame)
                                    )
                                    .AlignSelf(Anchor.TopLeft)
                                    .Stretch()
                                    .As(out ListPanel)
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
                            Badge("{QuestPanel_QuestBadge}", Palette.Blue).As(out QuestNameBack2).Hidden(),
                            Badge("{QuestPanel_QuestDoneBadge}", Palette.Green).As(out QuestDoneBadge).Hidden()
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
