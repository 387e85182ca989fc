namespace Verdanel.Client.Guild;

partial class GuildWarSpot
{
    /// <summary>The spot's box; the map centres it on its place.</summary>
    public static readonly Vector2 Size = new(112, 120);

    const float BuildingSize = 84;
    const float GaugeWidth = 58;
    const float SeparatorWidth = 2;

    /// <summary>The shield's and the attacks' pills, over the top of the spot's box.</summary>
    public Node Tags = null!;

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.None,
                        Stack(
                                Art(out BuildingImage).Size(BuildingSize),
                                Icon(Symbol.Skull, 26).As(out BossImage).At(Anchor.TopRight, 6, -2).Hidden(),
                                Icon(Symbol.Lock, 24).As(out IsolateImage).At(Anchor.BottomLeft, 10, 6).Hidden()
                            )
                            .Size(BuildingSize),
                        SpotNumberRow()
                    )
                    .Align(Anchor.Bottom),
                Column(
                        2,
                        Pill(
                                Icon(Symbol.Shield, 16),
                                Caption(out ShieldText, size: TextSize.Tiny).Colored(Palette.Text)
                            )
                            .Height(22)
                            .As(out ShieldContainer)
                            .Hidden(),
                        // On a pill like the shield's, so that its side's colour reads on the bright sky and sea.
                        Pill(Strong(out InvasionText, size: TextSize.Tiny).Centered())
                            .Height(22)
                            .As(out InvasionContainer)
                            .Hidden()
                    )
                    // The map lifts the tags onto a layer of their own, over its break's dim and the defenders that
                    // gather; a little down on the spot's own roof, clear of the foot of the spot above it.
                    .As(out Tags, "Tags")
                    .At(Anchor.Top, 0, -16),
                Icon(Symbol.Swords, 34)
                    .Colored(Palette.Red)
                    .As(out AttackImage)
                    .With(new UITargetArrow(new(0, 8, 0), 0.6f))
                    // On the building itself, so that it never lies on a neighbour's label.
                    .At(Anchor.Center, 0, -6)
                    .Hidden()
            )
            .AsButton()
            .As(out Button)
            .Size(Size.X, Size.Y);

    Node SpotNumberRow() =>
        Row(
                4,
                Icon((Sprite?)null, 20).As(out BuildingIconImage),
                Strong(out SpotNumberText, size: TextSize.Small).Width(24),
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
            .Height(26)
            .Hug();

    static Node GaugeSeparator() => Swatch(Palette.Ink).Size(SeparatorWidth, 8);
}
