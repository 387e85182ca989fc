namespace Verdanel.Client.Modes;

partial class BackgroundPlayStatePanel
{
    /// <summary>
    /// A hero's tile in a formation of so many places: a company of five stands on tiles large enough to tell its heroes
    /// apart, one of seven on smaller ones, so that either side fits the panel's width with the swords between them.
    /// </summary>
    public static Vector2 TileOf(int places) => places > MostInFive ? IconSize.Tiny : FiveTile;

    // Two ranks of these stand low enough for the campaign's column to keep two whole stages above the panel.
    static readonly Vector2 FiveTile = new(48);

    // A place in a formation, or a point in the middle that it advances to.
    static Node Place(Vector2 tile) => Stack().Size(tile);

    static readonly float FightHeight = 2 * FiveTile.Y + Space.Tiny;

    // How far each side steps towards the middle: its front still clears the crossed swords at the height of a lunge.
    const float StepIn = 28;

    // How far each formation's front stands from the middle at rest: a step and a lunge short of the swords.
    const float FrontFromMiddle = 64;

    /// <summary>
    /// Where a formation's place stands, from the formation's middle with Y up: its later places in a back row above,
    /// the first ones in a front row below, each row centred, so that five stand three over two and seven four over three.
    /// </summary>
    public static Vector2 PlaceIn(int places, int index)
    {
        var front = places / 2;
        var (row, inRow, across) = index < front ? (0, index, front) : (1, index - front, places - front);
        var tile = TileOf(places);
        var step = tile.X + Space.Tiny;
        return new((inRow - (across - 1) / 2f) * step, (row - 0.5f) * (tile.Y + Space.Tiny));
    }

    /// <summary>How wide a formation of so many places stands: its longer row.</summary>
    public static float FormationWidth(int places)
    {
        var across = places - places / 2;
        return across * TileOf(places).X + (across - 1) * Space.Tiny;
    }

    /// <summary>How far a side's formation stands from the card's middle, the company to the left and the foes to the right.</summary>
    static float FormationCentre(int places) => FrontFromMiddle + FormationWidth(places) / 2;

    static Node Formation(int places, float side) =>
        Stack([
                .. Enumerable
                    .Range(0, places)
                    .Select(index =>
                        Place(TileOf(places)).At(Anchor.Center, PlaceIn(places, index).X, PlaceIn(places, index).Y)
                    ),
            ])
            .Size(FormationWidth(places), FightHeight)
            .At(Anchor.Center, side * FormationCentre(places), 0);

    // The places a side advances to: its own places moved a step towards the middle, laid for the formation shown.
    static Node FightPlaces() => Stack(Repeat(SevenSlots.Length, _ => Place(IconSize.Tiny).At(Anchor.Center))).Fill();

    // The company stands left of the middle and the foes right of it, the crossed swords between them.
    Node Fight() =>
        Stack(
                Formation(5, -1).As(out MyHero5Container),
                Formation(7, -1).As(out MyHero7Container).Hidden(),
                Icon(Symbol.Swords, 22).At(Anchor.Center),
                Formation(5, 1).As(out Enemy5Container),
                Formation(7, 1).As(out Enemy7Container).Hidden(),
                FightPlaces().As(out MyHero7Container_Battle),
                FightPlaces().As(out Enemy7Container_Battle)
            )
            .Height(FightRoomHeight)
            .As(out FightRoom);

    Node FightRoom = null!;

    // A little room above and below the ranks, so that they stand apart from the stage's name and the gauge.
    static readonly float FightRoomHeight = FightHeight + 2 * Space.Tiny;

    /// <summary>The room given to the fight beyond its own, by a list above that ends on a whole row.</summary>
    public float Spare { get; private set; }

    /// <summary>Gives the fight so much room beyond its own, the ranks standing in its middle.</summary>
    public void Spread(float spare)
    {
        Spare = Math.Max(0, spare);
        FightRoom.Box.Height = FightRoomHeight + Spare;
    }

    /// <summary>Lays a side's fight places a step in front of the formation that it stands in.</summary>
    static void LayFightPlaces(Node fightPlaces, int places, float side)
    {
        for (var index = 0; index < fightPlaces.Children.Count; index++)
        {
            var place = PlaceIn(places, Math.Min(index, places - 1));
            fightPlaces.Children[index].Box.AnchoredPosition = new(
                side * (FormationCentre(places) - StepIn) + place.X,
                place.Y
            );
        }
    }

    // Only the buttons take the pointer: whatever lies beneath the plate stays within reach. It takes the width of the
    // column that holds it, and no more height than its three bands: the run's title beside its stage, the fight, and
    // the gauge and count beside the button.
    protected override Node Layout() =>
        Panel(
                Column(
                    Space.Tiny,
                    Row(
                            Space.Medium,
                            Heading(out TitleText, "", TextSize.Medium),
                            Spacer(),
                            Strong(out StageNameText, size: TextSize.Small).Shrinking()
                        )
                        .Untouchable(),
                    Fight().Untouchable(),
                    Row(
                        Space.Medium,
                        Column(
                                Space.Tiny,
                                Row(Space.Small, Bar(out GaugeBar, Palette.Gold, 12).Grow(), Caption(out GaugeText)),
                                Strong(out CountAndTimeText, size: TextSize.Small)
                            )
                            .Grow()
                            .Untouchable(),
                        DangerButton(out StopButton, "{BackgroundPlay_Stop}").Height(40),
                        MainButton(out CompleteButton, "{BackgroundPlay_Complete}").Height(40),
                        SmallButton(out ShowRewardedVideoButton, "{ShowRewardedVideo}", null, Symbol.Play)
                            .Wire(out ShowRewardedVideoButtonText)
                            .As(out ShowRewardedVideoContainer)
                            .Hidden()
                    )
                )
            )
            .Tweak<Image>(plate => plate.TakesHits = false);
}
