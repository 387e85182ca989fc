namespace Verdanel.Client.Guild;

partial class GuildWarSpot
{
    /// <summary>The spot's box; the map centres it on its place.</summary>
    public static readonly Vector2 Size = new(112, 120);

    const float BuildingSize = 84;
    const float GaugeWidth = 48;
    const float SeparatorWidth = 2;

    /// <summary>
    /// The spot's sign: its number and gauge, with the boss's skull and the cut-off padlock at its ends, and under it
    /// the shield's and the attacks' pills, all on the spot's own isle. The map lifts it onto a layer of its own, over
    /// its break's dim, so that it reads in the break too.
    /// </summary>
    public Node Tags = null!;

    /// <summary>The shield's and the attacks' pills under the sign.</summary>
    public Node Pills = null!;

    // The sign and its pills stand in one column, narrower than the spot's lane by a clear gap, so that the marks of
    // neighbouring spots never run together into one strip; a long pill's words shrink a little instead.
    const float SignWidth = 112;
    const float PillWidth = SignWidth;
    const float PillHeight = 24;

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.None,
                        Art(out BuildingImage).Size(BuildingSize),
                        // Room for the sign, which the map draws over this place.
                        Spacer().Height(SignHeight)
                    )
                    .Align(Anchor.Bottom),
                Column(
                        Space.None,
                        SpotNumberRow()
                            .Overlay(
                                // On the isle at the sign's ends, clear of the building's door.
                                Icon(Symbol.Skull, 22).As(out BossImage).At(Anchor.TopRight, 2, 18).Hidden(),
                                Icon(Symbol.Lock, 20).As(out IsolateImage).At(Anchor.TopLeft, 2, 16).Hidden()
                            ),
                        Column(
                                2,
                                // Read as the map's other labels are: light, at the small size, on the dark pill.
                                Pill(Strong(out ShieldText, size: TextSize.Small).Colored(Palette.Text).Centered())
                                    .Height(PillHeight)
                                    .Pad(4, 0)
                                    .MaxWidth(PillWidth)
                                    .As(out ShieldContainer)
                                    .Hidden(),
                                // On a pill like the shield's, so that its side's colour reads on the bright sky and sea.
                                Pill(Strong(out InvasionText, size: TextSize.Small).ShrinkingToTile().Centered())
                                    .Height(PillHeight)
                                    .Pad(4, 0)
                                    .MaxWidth(PillWidth)
                                    .As(out InvasionContainer)
                                    .Hidden()
                            )
                            .As(out Pills, "Pills")
                    )
                    .As(out Tags, "Tags")
                    // The sign's top is the foot of the building; its pills hang on the isle's cliff below.
                    .At(Anchor.Top, 0, -(Size.Y - SignHeight)),
                Icon(Symbol.Swords, 34)
                    .Colored(Palette.Red)
                    .As(out AttackImage)
                    .With(new UITargetArrow(new(0, 8, 0), 0.6f))
                    // On the building itself, so that it never lies on a neighbour's label.
                    .At(Anchor.Center, 0, 4)
                    .Hidden()
            )
            .AsButton()
            .As(out Button)
            .Size(Size.X, Size.Y);

    const float SignHeight = 26;

    Node SpotNumberRow() =>
        Row(
                4,
                Icon((Sprite?)null, 20).As(out BuildingIconImage),
                Strong(out SpotNumberText, size: TextSize.Medium).Width(24),
                Stack(
                        Swatch(Color.White).As(out GaugeBgImage).Fill(),
                        Row(Space.None).Align(Anchor.Center).As(out GaugeSeparateLayout).Fill(),
                        GaugeSeparator().As(out GaugeSeparatorImageTemplate).Hidden()
                    )
                    .Size(GaugeWidth, 8)
            )
            .Pad(6, 2)
            .Skinned(Skin.Pill)
            .As(out SpotNumberAndGaugeContainer)
            .Height(SignHeight)
            .Width(SignWidth);

    static Node GaugeSeparator() => Swatch(Palette.Ink).Size(SeparatorWidth, 8);
}
