namespace Verdanel.Client.Modes;

partial class CastleTeamIconBase
{
    /// <summary>An icon fits inside a cell of the castle's grid, with room for the cell's frame.</summary>
    public static readonly Vector2 Size = new(128, 96);

    /// <summary>The power's tag: its height, and the gap between the card's foot and its top.</summary>
    public const float PowerDrop = 22;

    public const float PowerGap = Space.Tiny;

    /// <summary>How far the power's tag reaches below the card's foot.</summary>
    public const float PowerReach = PowerGap + PowerDrop;

    /// <summary>The room kept between a meeting card, or its power, and the rims of the cell that it stands on.</summary>
    const float MeetingMargin = Space.Tiny;

    /// <summary>
    /// Two teams that meet stand a little smaller, so that each card with its power under it fits inside the cell
    /// that it stands on.
    /// </summary>
    public static float MeetingScale => (CastleAttackStepLine.Size.Y - 2 * MeetingMargin) / (Size.Y + PowerReach);

    /// <summary>How far two teams that meet rise in their line, so that the card and its power stand centred in the cell.</summary>
    public static float MeetingLift => CastleAttackStepLine.Size.Y / 2 - MeetingMargin - Size.Y * MeetingScale / 2;

    /// <summary>
    /// How far two teams that meet step aside: a whole cell and its gap, so that each stands square on the cell beside
    /// the one they meet on, within its rims.
    /// </summary>
    public static float MeetingApart => CastleAttackGrid.Pitch.X;

    const float ShakeSeconds = 0.24f;
    const float ShakeReach = 10;

    public Node HeroIconContainer = null!;
    public CustomText Name = null!;
    public Node Skeleton = null!;
    public Image HpRate = null!;
    public Node CombatPowerContainer = null!;
    public CustomText CombatPowerText = null!;
    public ClipPlayer Clips = null!;

    /// <summary>What one kind of icon adds over the card, drawn above the skeleton.</summary>
    protected virtual Node[] Marks() => [];

    protected override Node Layout()
    {
        var icon = Stack(
                Stack(
                        Plate(Skin.Card).Fill(),
                        Column(
                                Space.Tiny,
                                Stack(
                                        Icon(Symbol.Helmet, 30).Faded(0.35f).At(Anchor.Center),
                                        Stack().Fill().As(out HeroIconContainer)
                                    )
                                    .Size(IconSize.Tiny)
                                    .AlignSelf(Anchor.Center),
                                Strong(out Name, size: TextSize.Small).Outlined().Centered().Shrinking().Stretch(),
                                Bar(out HpRate, height: 10)
                            )
                            .Pad(Space.Tiny)
                            .Fill(),
                        // Marks stand over the portrait, so that the name under them still reads.
                        Cover(Icon(Symbol.Skull, 40)).Align(Anchor.Top).As(out Skeleton).Hidden(),
                        Stack(Marks()).Untouchable().Fill(),
                        Pill(Icon(Symbol.Swords, 16), Caption(out CombatPowerText).Colored(Palette.Highlight))
                            .Height(PowerDrop)
                            // Hung under the card's foot, a little clear of it.
                            .At(Anchor.Bottom, -PowerReach)
                            .As(out CombatPowerContainer)
                            .Hidden()
                    )
                    .Fill()
                    .Named(AnimationPartName)
            )
            .With(out Clips)
            .Untouchable()
            .Size(Size.X, Size.Y);
        Clips.Add(
            new Clip(
                FightingClip,
                Track.Slide(
                    AnimationPartName,
                    new(0, Vector2.Zero),
                    new(ShakeSeconds / 4, new(-ShakeReach, 2)),
                    new(ShakeSeconds / 2, new(ShakeReach / 2, -2)),
                    new(ShakeSeconds, Vector2.Zero)
                )
            )
            {
                Loops = true,
            }
        );
        return icon;
    }
}
