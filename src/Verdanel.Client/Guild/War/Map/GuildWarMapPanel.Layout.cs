namespace Verdanel.Client.Guild;

partial class GuildWarMapPanel
{
    // The map is the canvas, shown a little smaller so that both keeps stand whole inside the window's sides; its
    // painting reaches beyond it on every side, for wider and taller windows.
    static readonly Vector2 MapSize = new(1280, 720);
    static readonly Vector2 PictureSize = new(1840, 1120);
    public const float MapScale = 0.86f;
    const float BackButtonRoom = 56;
    const float PhaseRise = 14;

    /// <summary>
    /// The middle of each place of the map, from place 1, in the canvas's units from the map's top left. The player's
    /// base is on the left and the opponent's on the right, each with three lanes of towers and barracks, and the
    /// free holds in the strait between; the isles and ways of the painting GuildWarMap lie under the same points.
    /// </summary>
    public static readonly Vector2[] SpotPlaces =
    [
        new(80, 380),
        new(205, 230),
        new(205, 380),
        new(205, 530),
        new(330, 230),
        new(330, 380),
        new(330, 530),
        new(455, 230),
        new(455, 380),
        new(455, 530),
        new(1200, 380),
        new(1075, 230),
        new(1075, 380),
        new(1075, 530),
        new(950, 230),
        new(950, 380),
        new(950, 530),
        new(825, 230),
        new(825, 380),
        new(825, 530),
        new(570, 175),
        new(570, 325),
        new(570, 475),
        new(570, 625),
        new(710, 175),
        new(710, 325),
        new(710, 475),
        new(710, 625),
    ];

    /// <summary>
    /// Where the line over a spot just taken stands, in the units of <see cref="SpotPlaces"/>: in the middle, on the
    /// sea under the feet of the strait's lowest isles and above the window's foot, between the corner buttons.
    /// </summary>
    static readonly Vector2 OccupyLinePlace = new(640, 745);

    const float PathWidth = 6;

    // The foot of a building stands this far below the middle of its place, where the ways of the painting meet.
    const float PathDrop = 34;

    protected override Node Layout() =>
        Page(
            Map(),
            // The way back is the screen's own back button, at the bar's left; the lobby's icons stand at its right.
            TitleBar(Spacer().Width(BackButtonRoom), Title("{GuildWarMap_Title}")),
            Stack(Hud(), Swatch(Color.Clear).As(out DeactiveCoverImage).Fill().Hidden()).Fill()
        );

    Node Map() =>
        HorizontalScroll(
                Stack(
                        Stack(
                                Art(BackdropPath(Painting.GuildWarMap)).Size(PictureSize),
                                Stack([
                                        Stack([.. Paths()]).Named("PathImages").Wire(out PathImagesContainer).Fill(),
                                        Stack([
                                                .. SpotPlaces.Select(
                                                    (place, index) =>
                                                        Make<GuildWarSpot>()
                                                            .Named(Text(index + 1))
                                                            .At(
                                                                Anchor.TopLeft,
                                                                place.X - GuildWarSpot.Size.X / 2,
                                                                -(place.Y - GuildWarSpot.Size.Y / 2)
                                                            )
                                                ),
                                            ])
                                            .Named("GuildWarSpots")
                                            .Wire(out GuildWarSpotsContainer)
                                            .Fill(),
                                        // The break's cover dims the whole painting, from edge to edge, under the
                                        // title bar and the scores, and the spots' buildings with it; their signs
                                        // and pills stand over it, so that they read in the break too.
                                        Swatch(Palette.Dim)
                                            .Untouchable()
                                            .As(out BreakTimeCoverImage)
                                            .Size(PictureSize)
                                            .At(Anchor.Center)
                                            .Hidden(),
                                        Stack([
                                                .. SpotPlaces.Select(
                                                    (place, index) =>
                                                        new Node(Text(index + 1))
                                                            .Untouchable()
                                                            .Size(GuildWarSpot.Size.X, GuildWarSpot.Size.Y)
                                                            .At(
                                                                Anchor.TopLeft,
                                                                place.X - GuildWarSpot.Size.X / 2,
                                                                -(place.Y - GuildWarSpot.Size.Y / 2)
                                                            )
                                                ),
                                            ])
                                            .Named("SpotTags")
                                            .Wire(out SpotTagsContainer)
                                            .Untouchable()
                                            .Fill(),
                                        // The defenders that gather on a spot just taken stand over every sign.
                                        Make(out GuildWarSpotOccupyInfo).At(Anchor.Center).Hidden(),
                                    ])
                                    .Size(MapSize)
                            )
                            .Size(MapSize)
                            .Named("Scaled")
                            .At(Anchor.Center)
                            // Shown smaller round the map's middle.
                            .Pivot(Anchor.Center)
                            .Scaled(MapScale)
                    )
                    .Size(MapSize)
                    .Named("Map")
            )
            .As(out MapScrollRect)
            .Fill();

    // The ways that the player's connected spots open, one for each link of the table, named by its two places.
    static IEnumerable<Node> Paths()
    {
        for (var place = 1; place <= SpotPlaces.Length; place++)
            foreach (var next in Tables.GuildWarSpotInfo.Get(Text(place), "AttackableSpots").Texts())
                if (int.Parse(next, System.Globalization.CultureInfo.InvariantCulture) is var other && other > place)
                    yield return Path(place, other);
    }

    static Node Path(int from, int to)
    {
        var (a, b) = (SpotPlaces[from - 1] + new Vector2(0, PathDrop), SpotPlaces[to - 1] + new Vector2(0, PathDrop));
        var (middle, along) = ((a + b) / 2, b - a);
        var angle = -MathF.Atan2(along.Y, along.X);
        return Swatch(Palette.Highlight.WithAlpha(0.8f))
            .Tweak<Image>(line => line.Distortion = Matrix3x2.CreateRotation(angle))
            .Untouchable()
            .Named($"{from}-{to}")
            .Size(along.Length(), PathWidth)
            // Centred on the middle of the way, which is where it turns.
            .At(Anchor.Center, middle.X - MapSize.X / 2, MapSize.Y / 2 - middle.Y)
            .Hidden();
    }

    // The phase's timer between the two scores, and what may cover the map.
    Node Hud() =>
        Stack(
                Row(
                        Space.Large,
                        Make(out GuildWarMapScoreA).Width(300),
                        Spacer(),
                        Spacer(),
                        Make(out GuildWarMapScoreB).Width(300)
                    )
                    .Align(Anchor.Top)
                    .Dock(Anchor.Top),
                // Above the map's first row, where the sky leaves room: what the phase says over the spots. It stands a
                // little higher than the scores, so that the shield of a spot in the strait's first row stays clear of it.
                Column(
                        Space.Tiny,
                        Make(out GuildWarMapTimer),
                        Caption(out NoGuildWarMemberDescText)
                            .Colored(Palette.Text)
                            .Outlined()
                            .Centered()
                            .As(out NoGuildWarMemberDescContainer)
                            .Hidden(),
                        Panel(
                                Heading(out Block_TitleText).Centered(),
                                Caption(out Block_LeftTimeText).Colored(Palette.Text).Centered().Wrapping()
                            )
                            .SeeThrough()
                            // As wide as what it says, over the strait.
                            .Hug()
                            .MinWidth(320)
                            .As(out Block_Container)
                            .Hidden(),
                        // The war's outcome and the spoils' time stand on a card, like the phase's block: the
                        // outcome's picture beside its words, so that the card stays as low as the timer and clear
                        // of the strait's first isles.
                        Panel(
                                Row(
                                        Space.Medium,
                                        Art(out Result_WinImage).Size(96, 56),
                                        Column(
                                                Space.Tiny,
                                                Caption(out Result_DescText)
                                                    .Colored(Palette.Text)
                                                    .Aligned(TextAlign.Left)
                                                    .Wrapping()
                                                    .MaxWidth(300),
                                                Strong(out Result_LeftTimeText, size: TextSize.Small)
                                                    .Colored(Palette.Time)
                                                    .Aligned(TextAlign.Left)
                                            )
                                            .Align(Anchor.Left)
                                            .Hug()
                                    )
                                    .Align(Anchor.Center)
                                    .Hug()
                            )
                            .SeeThrough()
                            .Hug()
                            .Untouchable()
                            .As(out Result_Container)
                            .Hidden()
                    )
                    .Width(560)
                    .At(Anchor.Top, 0, PhaseRise),
                // Over the strait at the map's foot, between the lanes.
                Row(
                        Space.Small,
                        SmallButton(
                            out ShowGuildWarCurrentStatePopupButton,
                            "{GuildWarMap_CurrentState}",
                            symbol: Symbol.Chart
                        ),
                        SmallButton(out ShowGuildWarHistoryPopupButton, "{GuildWarMap_History}", symbol: Symbol.Scroll),
                        // The muster's one call, on the screen's green.
                        SmallButton(
                                out ShowGuildWarGameReadyPanelButton,
                                "{GuildWarMap_Teams}",
                                symbol: Symbol.Swords,
                                skin: Skin.MainButton
                            )
                            .MinWidth(180)
                            .Height(48)
                            .Overlay(SelectionRim().As(out ShowGuildWarGameReadyPanelButtonEffect)),
                        SmallButton(
                            out ResetGuildWarApplicationButton,
                            "{GuildWarMap_ResetApplication}",
                            symbol: Symbol.Close,
                            skin: Skin.DangerButton
                        )
                    )
                    .Dock(Anchor.Bottom)
            )
            .Fill();
}
