/*
 * Builds the card of one spot on the rampart: a veil, a column with the spot's name and
 * difficulty, its picture, the foe's power and health, the reward and the button, and a cover over
 * it all for a cleared spot. Layout fills the fields through its out arguments, so they hold null
 * until it has run. The empty shield, the hero icon, the bonus column and the search glow share
 * one centre, so the code that updates the card must choose which of them show. The bonus column,
 * its time, the glow, the empty hint and the cover start hidden.
 */
namespace Verdanel.Client.Modes;

partial class RampartArea
{
    public CustomText NameText = null!;
    public CustomText DifficultyText = null!;
    public Image DifficultyImage = null!;
    public Color OverDifficultyImageColor = Palette.Red;
    public Color UnderDifficultyImageColor = Palette.Green;
    public HeroIcon HeroIcon = null!;
    /// <summary>
    /// Holds the power and the health row together, so hiding it takes away both; HpRateContainer
    /// hides the health row alone.
    /// </summary>
    public Node EnemyInfoContainer = null!;
    public CustomText CombatPowerText = null!;
    public Node HpRateContainer = null!;
    public Image HpRateImage = null!;
    /// <summary>
    /// Wraps both product icons, which the layout leaves shown, so that the whole reward row can be
    /// switched at once.
    /// </summary>
    public Node RewardContainer = null!;
    public PropertyIcon ProductIcon = null!;
    public PropertyIcon ProductIconForTimeEvent = null!;
    /// <summary>
    /// Starts hidden in the same place as HeroIcon and EmptyShield; shown together with them, it
    /// would overlap them.
    /// </summary>
    public Node BonusUIContainer = null!;
    /// <summary>
    /// Hidden on its own within BonusUIContainer, so showing the container is not enough: a time
    /// left has to be switched on as well.
    /// </summary>
    public CustomText LimitTimeText = null!;
    public Node UIFX_Rampart_Search = null!;
    /// <summary>
    /// The last child of the outer stack, so that it lies over the whole card, button included.
    /// </summary>
    public Node ClearedImage = null!;
    public ExtendButton StartButton = null!;

    /// <summary>On a spot with no foe: that the scouts find one.</summary>
    public Node EmptyHint = null!;

    /// <summary>The spot's empty shield, which a foe or a treasure carrier takes the place of.</summary>
    public Node EmptyShield = null!;

    /// <summary>
    /// The picture's stack has a fixed height, 10 more than a medium icon, so the rows below do not
    /// move when a shield, a hero or a bonus takes its place. The spacer takes up what height is
    /// left, which keeps the reward and the button at the card's foot whether the foe's rows or the
    /// empty hint are shown above.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                // A veil, so that the rampart's wall and gates stay in sight through the row of spots.
                Plate(Skin.Veil).Fill(),
                Column(
                        Space.Small,
                        Row(
                                Space.Tiny,
                                Stack(
                                        Plate(Skin.Well).Fill().As(out DifficultyImage),
                                        Strong(out DifficultyText).Centered().At(Anchor.Center)
                                    )
                                    .Size(36, 36),
                                Heading(out NameText, size: TextSize.Medium).Outlined().Grow()
                            )
                            .Stretch(),
                        Stack(
                                Icon(Symbol.Shield, 60).Faded(0.3f).At(Anchor.Center).As(out EmptyShield),
                                Make(out HeroIcon).Size(IconSize.Medium).At(Anchor.Center),
                                Column(
                                        Space.Tiny,
                                        Icon(Symbol.Hourglass, 28).AlignSelf(Anchor.Center),
                                        Caption("{Rampart_BonusEnemy}").Colored(Palette.Gold).Centered().Wrapping(),
                                        // Its time left stands with it, so that its card keeps the others' rows.
                                        Caption(out LimitTimeText).Colored(Palette.Gold).Centered().Hidden()
                                    )
                                    .At(Anchor.Center)
                                    .As(out BonusUIContainer)
                                    .Hidden(),
                                Glow(150, Palette.Gold)
                                    .Untouchable()
                                    .At(Anchor.Center)
                                    .As(out UIFX_Rampart_Search)
                                    .Hidden()
                            )
                            .Height(IconSize.Medium.Y + 10)
                            .Stretch(),
                        Column(
                                Space.Tiny,
                                Row(
                                        Space.Tiny,
                                        Icon(Symbol.Swords, 18),
                                        Caption(out CombatPowerText).Colored(Palette.Highlight)
                                    )
                                    .AlignSelf(Anchor.Center),
                                Row(Space.Tiny, Icon(Symbol.Heart, 16), Bar(out HpRateImage, Palette.Red, 12).Grow())
                                    .As(out HpRateContainer)
                                    .Stretch()
                            )
                            .As(out EnemyInfoContainer)
                            .Stretch(),
                        Label("{Rampart_EmptySpot}", TextSize.Small)
                            .Centered()
                            .Wrapping()
                            .Stretch()
                            .As(out EmptyHint)
                            .Hidden(),
                        Spacer(),
                        Row(Space.Tiny, Make(out ProductIcon).Size(52), Make(out ProductIconForTimeEvent).Size(52))
                            .As(out RewardContainer)
                            .AlignSelf(Anchor.Center),
                        PlainButton(out StartButton, "{Rampart_Attack}").Stretch()
                    )
                    .Pad(Space.Small)
                    .Fill(),
                DoneCover().As(out ClearedImage).Hidden()
            )
            .Fill();
}
