using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class SiegePanel
{
    static readonly Vector2 StepSize = new(124, 124);
    static readonly Vector2 GodIconSize = IconSize.Small;
    const int Lines = 3;
    const int Steps = 4;

    public CustomText NextInstanceDungeon = null!;
    public CustomText LeftResetTime = null!;
    public ExtendButton ResetButton = null!;
    public Node SiegeStepTemplateInstance = null!;
    public Node GodIconTemplate = null!;
    public Node GodIconsContainer = null!;
    public Node GodIconPosition = null!;
    public GroupAlpha SpotsCanvasGroup = null!;
    public Node FinalRewardUIs = null!;
    public PropertyIcon FinalRewardProductIcon = null!;
    public ExtendButton ReceiveFinalRewardButton = null!;

    /// <summary>What earns the final reward, under its button while it is not earned.</summary>
    public Node FinalRewardClosedCaption = null!;
    public Node SiegeMatchUIs = null!;
    public SiegeLevelSelector SiegeLevelSelector_ = null!;

    /// <summary>Under the map: what to tap next.</summary>
    public Node MapHint = null!;

    /// <summary>The column of gods, as tall as the gods gained so far (one place while there are none).</summary>
    public Node GodColumn = null!;

    public Node FinalRewardPadlock = null!;

    /// <summary>The first god's place while none has joined.</summary>
    public Node NoAllies = null!;

    /// <summary>The allies' panel at the board's left.</summary>
    public Node AlliesPanel = null!;

    /// <summary>The room between the side panels, where the board stands in the middle.</summary>
    public Node BoardRoom = null!;

    /// <summary>The lines of steps, one under another.</summary>
    public Node LineColumn = null!;

    /// <summary>The roads from every line's last step to the keep.</summary>
    public Node KeepRoads = null!;

    /// <summary>The room under the countdown where the acts' cards, or the board, stand.</summary>
    public Node ListRoom = null!;

    static float GodColumnHeight(int gods) => Math.Max(1, gods) * (GodIconSize.Y + GOD_ICON_SPACE);

    protected override Node Layout()
    {
        var page = Page(
            Scenery(Painting.Siege),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Siege_Title}")),
            Column(
                    Space.Medium,
                    Row(
                            Space.Medium,
                            Band(Icon(Symbol.Hourglass, 24), Caption(out LeftResetTime).Outlined().MinWidth(240)),
                            Caption(out NextInstanceDungeon).Hidden(),
                            Spacer(),
                            Make<SiegeTokenInfo>()
                        )
                        .Stretch(),
                    Stack(Make(out SiegeLevelSelector_).At(Anchor.Center), Map().Fill())
                        .Grow()
                        .Stretch()
                        .As(out ListRoom),
                    // On a pill of its own, so that it reads over the meadow at the foot rather than loose on it.
                    Pill(Caption("{Siege_Hint}").Centered()).AlignSelf(Anchor.Center).As(out MapHint).Hidden(),
                    Gap(Space.Small)
                )
                .Grow()
                .Stretch()
        );
        return page.Overlay(Make<SiegeStepItem>().As(out SiegeStepTemplateInstance).Hidden())
            .Overlay(Make<SiegeGodIcon>().As(out GodIconTemplate).Hidden());
    }

    Node Map() =>
        Row(
                Space.Large,
                Panel(
                        Column(
                            Space.Small,
                            Caption("{Siege_Allies}").Centered().Stretch(),
                            Stack(
                                    Stack().Size(1, 1).At(Anchor.Top).As(out GodIconPosition),
                                    // Until the first god joins, its place is a dark plate that says so.
                                    Stack(
                                            Plate(Skin.Well).Fill(),
                                            Caption("{Siege_NoAllies}").Centered().Wrapping().ShrinkingToTile()
                                        )
                                        .Size(GodIconSize)
                                        .At(Anchor.Top)
                                        .As(out NoAllies)
                                        .Hidden(),
                                    Stack().Fill().As(out GodIconsContainer)
                                )
                                .Width(GodIconSize.X)
                                .Height(GodColumnHeight(1))
                                .As(out GodColumn)
                        )
                    )
                    // As narrow as a god and the panel's rim, so that the frame holds its gods snugly.
                    .Width(GodIconSize.X + 2 * PanelPad)
                    .AlignSelf(Anchor.Top)
                    .As(out AlliesPanel),
                // The board and its keep stand in the middle of the room between the allies and the final reward.
                Stack(
                        Row(
                                Space.None,
                                Column(Space.Medium, Repeat(Lines, at => Line(at))).As(out LineColumn),
                                JoinToKeep().As(out KeepRoads),
                                // The keep wears its crown on its top edge, so that the two read as one.
                                Stack(
                                        Holder(BOSS_LINE * MAX_LINE_COUNT).Size(StepSize.X + 30, StepSize.Y + 30),
                                        Icon(Symbol.Crown, CrownSize).At(Anchor.Top, 0, CrownSize / 2)
                                    )
                                    .AlignSelf(Anchor.Center)
                            )
                            .With(out SpotsCanvasGroup)
                            .At(Anchor.Center)
                    )
                    .Grow()
                    .Stretch()
                    .As(out BoardRoom),
                Column(
                        Space.Medium,
                        Panel(
                                Caption("{Siege_FinalReward}").Centered().Stretch(),
                                Make(out FinalRewardProductIcon).Size(72).AlignSelf(Anchor.Center),
                                // Claiming costs nothing: a plain button, on a dark plate under a padlock until earned.
                                PlainButton(out ReceiveFinalRewardButton, "{Siege_ReceiveFinalReward}")
                                    .Overlay(Icon(Symbol.Lock, 24).At(Anchor.Left, 12, 0).As(out FinalRewardPadlock))
                                    .Stretch(),
                                Caption("{Siege_FinalRewardClosed}")
                                    .Centered()
                                    .Balanced()
                                    .Wrapping()
                                    .Stretch()
                                    .As(out FinalRewardClosedCaption)
                                    .Hidden()
                            )
                            .As(out FinalRewardUIs),
                        Spacer(),
                        SmallButton(out ResetButton, "{Siege_Reset}", () => OnClickReset()).Stretch()
                    )
                    .Width(200)
                    .Stretch()
            )
            .As(out SiegeMatchUIs)
            .Hidden();

    static Node Holder(int number) => Stack().Named($"Spot{number}");

    const float RoadWidth = 8;
    const float CrownSize = 40;

    // A line's steps, joined one to the next by a stretch of road.
    Node Line(int at)
    {
        var parts = new List<Node>();
        for (var step = 0; step < Steps; step++)
        {
            if (step > 0)
                parts.Add(Road(Space.Medium, RoadWidth));
            parts.Add(Holder((at + 1) * MAX_LINE_COUNT + step).Size(StepSize.X, StepSize.Y));
        }
        return Row(Space.None, [.. parts]);
    }

    // The roads from every line's last step meet and lead on to the middle of the keep; they are laid for the gap
    // between the lines (`PlaceBoard`).
    static Node JoinToKeep() =>
        Stack(
                Road(Space.Large, RoadWidth).At(Anchor.Left),
                Road(Space.Large, RoadWidth).At(Anchor.Left),
                Road(Space.Large, RoadWidth).At(Anchor.Left),
                Road(RoadWidth, RoadWidth).At(Anchor.Center),
                Road(Space.Large, RoadWidth).At(Anchor.Right)
            )
            .Size(2 * Space.Large, BoardSize.Y)
            .Untouchable();

    /// <summary>The board at its own size, its lines a theme's gap apart.</summary>
    static readonly Vector2 BoardSize = new(
        Steps * StepSize.X + (Steps - 1) * Space.Medium + 2 * Space.Large + StepSize.X + 30,
        Lines * StepSize.Y + (Lines - 1) * Space.Medium
    );

    // The board keeps this much of the room clear at each side.
    const float BoardMargin = Space.Large;

    // Of the room's height, the board's lines reach over about this much; the gap between them grows up to the most.
    const float BoardReach = 0.82f;
    const float MostLineGap = 48;

    Vector2 laidRoom;

    protected override void OnLateUpdate()
    {
        PlaceBoard();
        if (SiegeLevelSelector_.Node.IsActive)
            SiegeLevelSelector_.Fit(ListRoom.Box.Size);
    }

    /// <summary>
    /// On a taller window the board grows with the painting, as far as the room between the side panels lets it, and
    /// its lines draw apart to reach down the room, so that no bare meadow is left under them.
    /// </summary>
    void PlaceBoard()
    {
        var room = BoardRoom.Box.Size;
        if (room.X <= 0 || room.Y <= 0 || Vector2.Distance(room, laidRoom) < 0.5f)
            return;
        laidRoom = room;
        var (scale, gap) = BoardShape(room, Theme.PaintingGrowth());
        SpotsCanvasGroup.Node.LocalScale = new(scale, scale, 1);
        LineColumn.Require<ColumnLayout>().Gap = gap;
        LayRoads(gap);
    }

    /// <summary>The board's scale and the gap between its lines, for a room between the side panels.</summary>
    public static (float Scale, float Gap) BoardShape(Vector2 room, float growth)
    {
        var fits = (room - new Vector2(2 * BoardMargin)) / BoardSize;
        var scale = Math.Max(0.5f, Math.Min(growth, Math.Min(fits.X, fits.Y)));
        var gap = (room.Y * BoardReach / scale - Lines * StepSize.Y) / (Lines - 1);
        return (scale, Math.Clamp(gap, Space.Medium, MostLineGap));
    }

    void LayRoads(float gap)
    {
        var rise = StepSize.Y + gap;
        var roads = KeepRoads.Children;
        KeepRoads.Size(2 * Space.Large, Lines * StepSize.Y + (Lines - 1) * gap);
        for (var line = 0; line < Lines; line++)
            roads[line].Box.AnchorTo(Anchor.Left, new(0, rise * (1 - line)));
        roads[3].Size(RoadWidth, 2 * rise + RoadWidth).Box.AnchorTo(Anchor.Center, Vector2.Zero);
        roads[4].Box.AnchorTo(Anchor.Right, Vector2.Zero);
    }

    static Node Road(float width, float height) =>
        Swatch(Palette.Gold).Faded(0.85f).Size(width, height).AlignSelf(Anchor.Center).Untouchable();
}
