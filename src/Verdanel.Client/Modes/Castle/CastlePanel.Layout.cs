/*
 * Builds the castle page's node tree and hands its parts to the rest of the panel. Layout is the
 * entry: it calls Standing, Countdown, Grid, LastWeek and Settling for the page itself, then lays
 * the loading cover, the grade reset and the versus scene over it. Each helper returns its node
 * and, on the way, stores the controls that other code fills or listens to in the public fields
 * and the container records. Those fields are therefore null until Layout has run. Nothing here
 * reads game data; texts, rewards and visibility are set elsewhere through the stored references.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class CastlePanel
{
    /// <summary>
    /// Shared by the left column and the card with last week's reward, so a change here resizes
    /// both.
    /// </summary>
    const float SideWidth = 380;
    /// <summary>
    /// The number of reward icons LastWeek makes. They are made once with the page, so a fourth
    /// reward would have no icon to show it.
    /// </summary>
    const int WeeklyRewardSlots = 3;

    /// <summary>
    /// The one overlay that Layout doesn't hide, so the page begins covered until other code takes
    /// the cover away.
    /// </summary>
    public Node GettingInfoCoverPanel = null!;
    /// <summary>
    /// Its children must be the slots and nothing else, since CreateDefenceTeamIcons puts a team
    /// icon into each child and the icon later reads its step and line from that child's name.
    /// </summary>
    public Node MyDefenceTeamIconContainer = null!;
    public ExtendButton ManageDefenceTeamButton = null!;
    /// <summary>
    /// Starts hidden; EnableSaveButtonIfNeeded shows it when the defence was edited or no longer
    /// matches the saved teams.
    /// </summary>
    public ExtendButton SaveDefenceTeamButton = null!;
    public ExtendButton AttackButton = null!;
    public ExtendButton RankButton = null!;
    public ExtendButton DefenceHistoryButton = null!;
    public ExtendButton WeeklyRewardRankingListButton = null!;
    /// <summary>
    /// This dot and the history button's are overlaid on their buttons, so they move with them.
    /// Both start hidden.
    /// </summary>
    public Node RankButtonAlarm = null!;
    public Node DefenceHistoryButtonAlarm = null!;
    public CustomText WeeklyRewardLeftTimeText = null!;

    /// <summary>The countdown to the settlement, which gives way to the settlement's own band while it runs.</summary>
    public Node WeeklyCountdownBand = null!;
    public CastleGradeIcon MyCastleGradeIcon = null!;
    public CustomText MyCastlePointText = null!;
    public CastleMatchDirectionPanel CastleMatchDirectionPanel = null!;
    public ServerBusyContainer_ ServerBusyContainer = null!;
    public WeeklyRewardContainer_ WeeklyRewardContainer = null!;
    public CastleGradeResetContainer_ CastleGradeResetContainer = null!;

    /// <summary>
    /// The settling card's parts. It carries its own weekly rewards button because the countdown
    /// band, which holds the other one, gives way while the settlement runs.
    /// </summary>
    public sealed record ServerBusyContainer_(
        Node Container,
        CustomText DescText,
        CustomText LeftTimeToServerBusyCompleteText,
        ExtendButton ShowWeeklyRewardListPopupButton
    );

    /// <summary>
    /// Container is the whole card, so hiding it hides rank, icons and button together.
    /// PropertyIcons is complete only once Layout has finished.
    /// </summary>
    public sealed record WeeklyRewardContainer_(
        Node Container,
        CustomText LastWeeklyFinalRanking,
        ExtendButton ReceiveWeeklyRankingRewardButton,
        PropertyIcon[] PropertyIcons
    );

    /// <summary>
    /// The reset notice's parts. Container is the full-page stack with its dimmer, not just the
    /// panel in the middle, so switching it off also lifts the dimming.
    /// </summary>
    public sealed record CastleGradeResetContainer_(
        Node Container,
        TemplateAttacher GradeIconAttacher,
        CustomText GradeNameText,
        CustomText CastlePointText,
        ExtendButton ConfirmButton
    );

    /// <summary>
    /// Arguments are evaluated from left to right, so each helper has stored its fields by the time
    /// Page returns. The overlays are added after that, and the versus scene comes last, filling
    /// the page and hidden until it is needed.
    /// </summary>
    protected override Node Layout()
    {
        // Assigned through LastWeek's out parameter while the page is being built, and needed
        // again once it stands.
        PropertyIcon[] weeklyRewards;
        var page = Page(
            Scenery(Painting.Castle),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Castle_Title}")),
            Row(
                    Space.Large,
                    Column(
                            Space.Medium,
                            Standing(),
                            Countdown(),
                            // The keep's painting shows here, between the standing's cards above and the attack's
                            // below: nothing stands over it, whatever the week's state.
                            Spacer(),
                            // The tickets stand over the attack that spends them.
                            Row(Space.Small, Make<CastleStaminaInfo>().Grow(), Make<CastleTokenInfo>().Grow())
                                .Stretch(),
                            SiegeEntry(),
                            MainButton(out AttackButton, "{Castle_Attack}").Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    // As tall as its grid, with last week's reward under it while it waits: below, the meadow shows.
                    Column(Space.Medium, Grid().Stretch(), LastWeek(out weeklyRewards).Width(SideWidth), Settling())
                        .Grow()
                        .AlignSelf(Anchor.Top)
                )
                .Grow()
        );
        // LastWeek stores the record with an empty icon list, and the real icons join it here.
        // This must follow the Page call: before it the record is still null. The with expression
        // makes a new record, so a reference taken earlier would keep the empty list.
        WeeklyRewardContainer = WeeklyRewardContainer with { PropertyIcons = weeklyRewards };
        return page.Overlay(Cover(Spinner()).As(out GettingInfoCoverPanel))
            .Overlay(GradeReset())
            .Overlay(Make(out CastleMatchDirectionPanel).Fill().Hidden());
    }

    /// <summary>
    /// The card with the player's grade icon and points, and beside them the buttons for the
    /// ranking and the defence history. The icon and the points text are created empty here and
    /// filled through their fields.
    /// </summary>
    Node Standing() =>
        Panel(
                Row(
                    Space.Medium,
                    Make(out MyCastleGradeIcon).Size(IconSize.Large),
                    Column(
                            Space.Tiny,
                            Caption("{Castle_MyPoints}").Colored(Palette.Muted),
                            Row(Space.Tiny, Icon(Symbol.Star, 20), Strong(out MyCastlePointText).Outlined())
                        )
                        .Grow(),
                    Column(
                        Space.Small,
                        SmallButton(out RankButton, "{Castle_Ranking}", symbol: Symbol.Trophy)
                            .Overlay(RedDot().As(out RankButtonAlarm).Hidden()),
                        SmallButton(out DefenceHistoryButton, "{Castle_DefenceHistory}", symbol: Symbol.Scroll)
                            .Overlay(RedDot().As(out DefenceHistoryButtonAlarm).Hidden())
                    )
                )
            )
            .Stretch();

    /// <summary>
    /// The stored node is the whole band, so hiding it takes the hourglass, the text and the
    /// rewards button away together. The text keeps a width of at least 200 and grows into what the
    /// button leaves.
    /// </summary>
    Node Countdown() =>
        Band(
                Icon(Symbol.Hourglass, 24),
                Caption(out WeeklyRewardLeftTimeText).Outlined().MinWidth(200).Grow(),
                SmallButton(out WeeklyRewardRankingListButton, "{Castle_WeeklyRewards}")
            )
            .As(out WeeklyCountdownBand)
            .Stretch();

    // The settling note's card: wide enough for its note in two lines, and ending short of the hamlet on the meadow.
    const float SettlingWidth = 440;

    /// <summary>
    /// While the week's results are settled, its longer note stands on a card of its own under the grid's left end,
    /// where last week's reward stands once it is out: in the side column its four lines would stand over the keep.
    /// </summary>
    Node Settling()
    {
        // The out variables inside this expression are set while the card is built, which is why
        // the record can only be made after it. The card starts hidden.
        var card = Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Hourglass, 24),
                    Column(
                            Space.Tiny,
                            Caption(out CustomText busyDesc).Outlined().Wrapping().Stretch(),
                            Row(
                                    Space.Small,
                                    Caption(out CustomText busyLeft).Colored(Palette.Highlight).Grow(),
                                    SmallButton(out ExtendButton busyRewards, "{Castle_WeeklyRewards}")
                                )
                                .Align(Anchor.Center)
                                .Stretch()
                        )
                        .Grow()
                )
            )
            .Width(SettlingWidth)
            .AlignSelf(Anchor.Left)
            .As(out Node busyContainer)
            .Hidden();
        // The container is the card itself, so whoever switches it shows or hides the note, the
        // time left and the button as one.
        ServerBusyContainer = new(busyContainer, busyDesc, busyLeft, busyRewards);
        return card;
    }

    /// <summary>
    /// Hands the icons back through the out parameter instead of putting them into the record, so
    /// the caller has to add them, as Layout does.
    /// </summary>
    Node LastWeek(out PropertyIcon[] rewards)
    {
        // A card of its own under the grid's left end, where it covers nothing of the keep.
        var lastWeek = Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Gift, 26),
                    Column(
                            Space.Tiny,
                            Caption(out CustomText finalRank).Outlined(),
                            Row(Space.Tiny, Repeat(out rewards, WeeklyRewardSlots, _ => Make<PropertyIcon>().Size(44)))
                        )
                        .MinWidth(180)
                        .Grow(),
                    SmallButton(out ExtendButton receive, "{Castle_Collect}")
                )
            )
            .AlignSelf(Anchor.Left)
            .Hidden();
        // The icon list is left empty here; Layout replaces the record with one that holds the
        // icons.
        WeeklyRewardContainer = new(lastWeek, finalRank, receive, []);
        return lastWeek;
    }

    /// <summary>Four steps from the gate, where attackers come in, to the keep; three equal slots a step.</summary>
    Node Grid() =>
        Panel(
            Column(
                Space.Small,
                Row(
                        Space.Small,
                        Heading("{Castle_Defence}").Outlined().Grow(),
                        SmallButton(out ManageDefenceTeamButton, "{Castle_ManageDefence}", symbol: Symbol.Shield),
                        // Saving costs nothing: a plain button beside the teams' own, never gold.
                        SmallButton(out SaveDefenceTeamButton, "{Castle_SaveDefence}", symbol: Symbol.Check).Hidden()
                    )
                    .Stretch(),
                Caption("{Castle_GridHint}").Colored(Palette.Muted).Wrapping().Stretch(),
                Row(
                        Space.Medium,
                        Column(Space.Tiny, Icon(Symbol.Swords, 34), Caption("{Castle_Gate}").Centered())
                            .AlignSelf(Anchor.Center),
                        Column(
                                Space.Tiny,
                                Layouts.Grid(
                                    new(CastleDefenceTeamIcon.Size.X, 20),
                                    SlotGap,
                                    Repeat(ConstVar.MaxCastleStep, at => StepName(at + 1))
                                ),
                                Layouts
                                    .Grid(
                                        CastleDefenceTeamIcon.Size,
                                        SlotGap,
                                        Repeat(
                                            ConstVar.MaxCastleStep * LinesAStep,
                                            at => Slot(at % ConstVar.MaxCastleStep + 1, at / ConstVar.MaxCastleStep + 1)
                                        )
                                    )
                                    .As(out MyDefenceTeamIconContainer)
                            )
                            .Width(ConstVar.MaxCastleStep * (CastleDefenceTeamIcon.Size.X + SlotGap)),
                        Column(Space.Tiny, Icon(Symbol.Crown, 34), Caption("{Castle_Keep}").Centered())
                            .AlignSelf(Anchor.Center)
                    )
                    .AlignSelf(Anchor.Center)
            )
        );

    /// <summary>
    /// Counted once for each step in the width of the grid's column. With four steps that makes 40,
    /// though only three gaps, or 30, lie between them, so the cells have one gap to spare. Names
    /// and slots use the same gap, which keeps each name above its own step.
    /// </summary>
    const float SlotGap = 10;
    const int LinesAStep = 3;

    /// <summary>
    /// The label is made empty and then set through SetText, which takes the step number as the
    /// text's argument.
    /// </summary>
    static Node StepName(int step) =>
        Strong("", TextSize.Small).Outlined().Centered().Tweak<CustomText>(text => text.SetText("{CastleStep}", step));

    // Every slot is a child of the grid's container, named by its step and line, so that the slots are found in order.
    static Node Slot(int step, int line) => Stack().Named($"{SlotPrefix}{step}{line}");

    /// <summary>
    /// A notice over the whole page: the dimmer fills it and the panel stands in the middle. Its
    /// confirm button gets no handler here; it is handed out through the record for other code to
    /// listen to.
    /// </summary>
    Node GradeReset()
    {
        var reset = Stack(
                Dimmer(),
                Panel(
                        Column(
                            Space.Medium,
                            Heading("{Castle_GradeReset}").Centered(),
                            Attacher(out TemplateAttacher icon, TemplateOf<GradeIcon>())
                                .Size(96)
                                .AlignSelf(Anchor.Center),
                            Strong(out CustomText name).Centered(),
                            Row(Space.Tiny, Icon(Symbol.Star, 20), Strong(out CustomText points))
                                .AlignSelf(Anchor.Center),
                            Caption("{Castle_GradeResetDesc}").Centered().Wrapping(),
                            MainButton(out ExtendButton confirm, "{Confirm}").Stretch()
                        )
                    )
                    .Width(380)
                    .At(Anchor.Center)
            )
            .Fill()
            .Named("CastleGradeResetContainer")
            .Hidden();
        // Made after the tree because the out variables get their values while it is built.
        CastleGradeResetContainer = new(reset, icon, name, points, confirm);
        return reset;
    }
}
