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

    /// <summary>The allies' panel at the board's left.</summary>
    public Node AlliesPanel = null!;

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
                    Stack(Make(out SiegeLevelSelector_).At(Anchor.Center), Map().Fill()).Grow().Stretch(),
                    Caption("{Siege_Hint}").Outlined().Centered().Stretch().As(out MapHint).Hidden(),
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
                                    Stack().Fill().As(out GodIconsContainer)
                                )
                                .Width(GodIconSize.X + 20)
                                .Height(GodColumnHeight(1))
                                .As(out GodColumn)
                        )
                    )
                    .Width(GodIconSize.X + 60)
                    .AlignSelf(Anchor.Top)
                    .As(out AlliesPanel),
                // The board and its keep stand in the middle of the room between the allies and the final reward.
                Stack(
                        Row(
                                Space.None,
                                Column(Space.Medium, Repeat(Lines, at => Line(at))),
                                JoinToKeep(),
                                Column(
                                        Space.Small,
                                        Icon(Symbol.Crown, 40).AlignSelf(Anchor.Center),
                                        Holder(BOSS_LINE * MAX_LINE_COUNT).Size(StepSize.X + 30, StepSize.Y + 30)
                                    )
                                    .AlignSelf(Anchor.Center)
                            )
                            .With(out SpotsCanvasGroup)
                            .At(Anchor.Center)
                    )
                    .Grow()
                    .Stretch(),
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

    // The roads from every line's last step meet and lead on to the keep, whose plate stands under its crown.
    static Node JoinToKeep()
    {
        const float half = Space.Large;
        var rise = StepSize.Y + Space.Medium;
        var keep = -(40 + Space.Small) / 2f;
        return Stack(
                Road(half, RoadWidth).At(Anchor.Left, 0, rise),
                Road(half, RoadWidth).At(Anchor.Left, 0, 0),
                Road(half, RoadWidth).At(Anchor.Left, 0, -rise),
                Road(RoadWidth, 2 * rise + RoadWidth).At(Anchor.Center),
                Road(half, RoadWidth).At(Anchor.Right, 0, keep)
            )
            .Size(2 * half, Lines * StepSize.Y + (Lines - 1) * Space.Medium)
            .Untouchable();
    }

    static Node Road(float width, float height) =>
        Swatch(Palette.Gold).Faded(0.85f).Size(width, height).AlignSelf(Anchor.Center).Untouchable();
}
