namespace Verdanel.Client.Modes;

partial class CastleTeamIconBase
{
    /// <summary>An icon fits inside a cell of the castle's grid, with room for the cell's frame.</summary>
    public static readonly Vector2 Size = new(128, 96);

    /// <summary>How far the power's tag hangs below an icon's foot: its own height, so that it starts at the foot.</summary>
    public const float PowerDrop = 22;

    /// <summary>How far the power's tag reaches up over the card's foot, to the foot of the health bar.</summary>
    const float PowerTuck = Space.Tiny;

    /// <summary>
    /// How far two teams that meet rise in their line, so that the powers under them end in the gap above the next
    /// line, a little clear of its cells.
    /// </summary>
    public static float MeetingLift =>
        PowerDrop - CastleAttackGrid.Gap - (CastleAttackStepLine.Size.Y - Size.Y) / 2 + MeetingClearance;

    const float MeetingClearance = 2;

    /// <summary>
    /// How far two teams that meet step aside: a whole cell and its gap, so that each stands square on the cell beside
    /// the one they meet on, within its rims.
    /// </summary>
    public static float MeetingApart => CastleAttackStepLine.Size.X + CastleAttackGrid.Gap;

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
                            // Hung under the card's foot, its top tucked to the foot of the health bar, so that it stays
                            // clear of a card in the line below.
                            .At(Anchor.Bottom, -(PowerDrop - PowerTuck))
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
