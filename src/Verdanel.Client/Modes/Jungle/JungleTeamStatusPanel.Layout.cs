/*
 * Builds the screen of one team's hunt: the map's card beside a column with the team's heroes and,
 * below them, the hunt's progress and buttons. Layout calls Map, Team and Hunt, whose out
 * arguments fill the fields that the panel's logic writes later, so those fields hold null until
 * Layout has run. The two templates describe the icons that the logic takes from its pools and
 * puts into HeroContainer and RewardContainer, which start empty.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class JungleTeamStatusPanel
{
    // The map's rate hangs under a hero that suits the map, clear of the level and grade on the portrait.
    const float RateRoom = 24;

    /// <summary>A hero of the team, with the map's rate under it when it suits the map.</summary>
    static readonly Template<HeroIcon> HeroTemplate = new(
        "JungleHeroIcon",
        () =>
            Make<HeroIcon>()
                .Size(IconSize.Medium)
                .Overlay(Badge("", Palette.Green).Named("FitHeroContainer").At(Anchor.Bottom, 0, -RateRoom).Hidden())
    );

    /// <summary>
    /// ShowRewards takes one of these for each reward except gold, which is written into RewardGold
    /// instead.
    /// </summary>
    static readonly Template<PropertyIcon> RewardTemplate = new(
        "JungleRewardIcon",
        () => Make<PropertyIcon>().Size(IconSize.Small)
    );

    public Image MapImage = null!;
    public CustomText MapName = null!;
    public CustomText RequireCombatPower = null!;
    public CustomText DurationTime = null!;
    public CustomText MapDescription = null!;
    public CustomText RewardGold = null!;
    public Node RewardContainer = null!;
    public Node HeroContainer = null!;
    public CustomText CombatPower = null!;
    /// <summary>
    /// Tick sets its fill to the share of the hunt that is done, from the countdown, and to 1 once
    /// the hunt is over.
    /// </summary>
    public Image Progress = null!;
    public CustomText LeftTime = null!;
    public Node LeftTimeCaption = null!;

    /// <summary>The hourglass beside the time left, which gives way to a tick once the hunt is done.</summary>
    public Node LeftTimeIcon = null!;
    /// <summary>
    /// Starts hidden; Tick then switches it opposite to LeftTimeIcon, so that one of the two shows.
    /// </summary>
    public Node DoneIcon = null!;
    /// <summary>
    /// Neither this button nor ReceiveReward is hidden by the layout; each Tick shows one and hides
    /// the other.
    /// </summary>
    public CostButton InstantComplete = null!;
    public ExtendButton ReceiveReward = null!;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Jungle),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Jungle_StatusTitle}")),
            Row(
                    Space.Large,
                    Map().AlignSelf(Anchor.Top),
                    Column(Space.Small, Team(), Hunt()).Grow().AlignSelf(Anchor.Top)
                )
                .Grow()
        );

    /// <summary>
    /// The reward row has the fixed height of a small icon, so that the card keeps its shape while
    /// the icons are taken away and put back.
    /// </summary>
    Node Map() =>
        Panel(
                JungleMapCard.Head(
                    out MapImage,
                    out MapName,
                    out RequireCombatPower,
                    out DurationTime,
                    out MapDescription,
                    220
                ),
                Caption("{Jungle_Rewards}").Colored(Palette.Muted),
                Row(
                    Space.Small,
                    Row(Space.Tiny, Icon(Symbol.Coin, 24), Strong(out RewardGold).Colored(Palette.Gold)),
                    Row(out RewardContainer, Space.Small).Height(IconSize.Small.Y)
                )
            )
            .Width(440);

    /// <summary>
    /// The hero row is higher than its icons by RateRoom, the same distance by which the template
    /// shifts the rate's badge at the icon's foot; change one without the other and the badge no
    /// longer fits the row.
    /// </summary>
    Node Team() =>
        Panel(
                Row(
                        Space.Small,
                        Heading("{Jungle_Team}", TextSize.Medium).Outlined().Grow(),
                        Caption("{Jungle_TeamPower}").Colored(Palette.Muted),
                        Icon(Symbol.Swords, 22),
                        Strong(out CombatPower).Colored(Palette.Highlight)
                    )
                    .Stretch(),
                Row(out HeroContainer, Space.Small).Height(IconSize.Medium.Y + RateRoom)
            )
            .Stretch();

    Node Hunt() =>
        Panel(
                Heading("{Jungle_Progress}", TextSize.Medium).Outlined(),
                Bar(out Progress, Palette.Green, 24),
                Row(
                    Space.Small,
                    Icon(Symbol.Hourglass, 24).As(out LeftTimeIcon),
                    Icon(Symbol.Check, 24).As(out DoneIcon).Hidden(),
                    Caption("{Jungle_LeftTime}").Colored(Palette.Muted).As(out LeftTimeCaption),
                    Strong(out LeftTime).Outlined()
                ),
                ButtonRow(
                    Make(new CostButton { Caption = "{Jungle_InstantComplete}" }).As(out InstantComplete),
                    MainButton(out ReceiveReward, "{Jungle_ReceiveReward}")
                )
            )
            .Stretch();
}
