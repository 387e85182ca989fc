using Place = Verdanel.Client.Core.MyEnum.LocationSignType;

namespace Verdanel.Client.Lobby;

partial class WorldMapPanel
{
    /// <summary>The painting of the land, with its margins for wide and tall windows.</summary>
    static readonly Vector2 MapSize = new(1680, 960);

    /// <summary>Where the painting's sheet begins within it.</summary>
    static readonly Vector2 SheetOrigin = new(200, 120);

    static readonly Vector2 StageSize = new(290, 133);

    /// <summary>How much larger the last team stands on a 4:3 canvas, which a window shows at four fifths of 16:9's.</summary>
    const float TallStageScale = 1.25f;

    /// <summary>How large the last team stands on a 16:9 canvas: a little small, so that it keeps some room from the
    /// wild arena's sign above it and from the time gift below.</summary>
    const float WideStageScale = 0.9f;

    /// <summary>How large the last team stands beside the guild hall's sign on a canvas a little taller than 16:9, which
    /// has no more room between the side buttons and that sign than 16:9 has.</summary>
    const float BesideGuildMostScale = 0.9f;

    /// <summary>The canvas's height from which the map's foot holds the larger team below the guild hall's sign.</summary>
    const float StageBelowGuildFrom = 914;

    // Each place stands where the painting has its building: the foot of the building on the sheet, and its ground.
    // csharpier-ignore
    static readonly (Place Place, float X, float Y, float Width, float Height)[] Places =
    [
        (Place.SummonTemple, 356, 232, 190, 150),
        (Place.Castle, 556, 324, 210, 170),
        // Left of its portal's middle, so that its count, right of its name like every place's, stands well apart
        // from the tower's name and is read as the rift's.
        (Place.TimeRift, 790, 306, 150, 130),
        // Its name a little left of the tower's foot, so that the plate keeps a margin from the first view's right edge.
        (Place.MagicTower, 1012, 306, 130, 210),
        // Under the hall's door, right of its middle, so that once the map is scrolled to its east end the name stands
        // wholly inside the window's west edge rather than cut by it; high enough to stand clear above the rampart's.
        (Place.Guild, 274, 484, 190, 130),
        (Place.Episode, 338, 396, 90, 90),
        (Place.Arena, 850, 456, 190, 120),
        (Place.Jungle, 1165, 450, 170, 120),
        (Place.Dungeon, 990, 578, 190, 140),
        (Place.SpecialShop, 706, 440, 90, 60),
        (Place.Rampart, 411, 520, 120, 50),
        (Place.RandomArena, -20, 436, 100, 80),
        // The raid's keep stands far enough in from the map's east end that its name, and the dot at its corner,
        // keep a margin from the window's edge once the map is scrolled to that end.
        (Place.Raid, 1392, 446, 100, 90),
        (Place.Advertise, 120, 300, 60, 60),
    ];

    // An event's place that has a landmark of its own in the painting is as large as it, so that the name stands in the
    // middle under it; the others keep a small ground, from whose left end their names run.
    // csharpier-ignore
    static readonly (Place Place, float X, float Y, float Width, float Height)[] EventPlaces =
    [
        // Right of the tower, wholly beyond the first view's right edge, so that its sign is not cut by that edge.
        (Place.EventMagicTowerBase, 1215, 250, 80, 80),
        // The festival's rift stands on the meadow by the road to the dungeon, under the arena's name, its own name in a
        // row with the dungeon's; the sky above the time rift is kept for the newbie hub's buttons.
        (Place.EventTimeRift, 830, 578, 150, 80),
        // The wheel stands in the clearing of the western pines, small and low enough that its rim stands a clear gap
        // under the side buttons' second row of names (and beside the fair's times at 4:3), its ground (its lower
        // half, the stand) under their last line, and its name clear of the wild arena's padlock below; far enough
        // east that the fair's button and times, in the third of five columns at 16:9, end before its rim, and no
        // further, so that at the map's east end its name is still wholly past the window's west edge.
        (Place.RouletteEvent, 114, 355, 170, 42),
        (Place.PuzzleEvent, 1320, 330, 80, 80),
    ];

    /// <summary>The wheel of luck itself, painted above its stand: pressed, it opens the wheel as its sign does.</summary>
    static readonly Vector2 WheelLandmark = new(76, 42);

    /// <summary>
    /// How far below the canvas's top the map's western places begin at its first view, which is near the left end:
    /// the wheel of luck's picture, and the ground of the wild arena below it. The painting is centred on a canvas of
    /// another height.
    /// </summary>
    public static float WesternSignsTop(float canvasHeight)
    {
        var wheel = Array.Find(EventPlaces, place => place.Place == Place.RouletteEvent);
        var arena = Array.Find(Places, place => place.Place == Place.RandomArena);
        var top = MathF.Min(wheel.Y - wheel.Height, arena.Y - arena.Height);
        return SheetOrigin.Y + top - (MapSize.Y - canvasHeight) / 2;
    }

    protected override Node Layout()
    {
        var land = new ScrollView();
        BgContents = [land];
        return Stack(
            HorizontalScroll(
                Stack(
                        Stack(
                                Art("Backdrops/Lobby").Fill(),
                                Stage(),
                                CampaignRunStatus(),
                                Campaign(),
                                // Behind the signs, which lie over its top.
                                EpisodeRunStatus(),
                                Each(Places, Sign),
                                EventSign(0).Wire(out LocationSign_EventMagicTowerBase),
                                EventSign(1).Wire(out LocationSign_EventTimeRift),
                                EventSign(2).Wire(out LocationSign_RouletteEvent),
                                EventSign(3).Wire(out LocationSign_PuzzleEvent),
                                MenuDimmer().As(out MenuDim)
                            )
                            .Size(MapSize)
                            .Touchable()
                            .OnClick(OnClickEmptySpace)
                    )
                    .Width(MapSize.X),
                land
            ),
            // Along the foot of the map, right of the level reward; the newbie programmes' buttons follow it.
            Make(out TimeRewardNotice).At(Anchor.BottomLeft, TimeGiftLeft, TimeGiftFoot),
            SpecialQuestBox()
        );
    }

    const float TimeGiftFoot = 14;

    /// <summary>The time gift's left edge: a little right of the foot's row, which grows with the bonus times held.</summary>
    public static float TimeGiftLeft => PortraitPanel.FootEnd + FootGap;

    const float FootGap = 15;

    protected override void OnLateUpdate()
    {
        GiveWayToTheMenu();
        if (TimeRewardNotice.Node.Box.AnchoredPosition.X != TimeGiftLeft)
            TimeRewardNotice.Node.Box.AnchoredPosition = new(TimeGiftLeft, TimeGiftFoot);
    }

    // The last team stands in the western wood, between the lobby's column of buttons and the guild's sign, below
    // the wild arena's sign and above the level reward at the window's foot.
    // The map places it again whenever the canvas changes height (PlaceStage).
    Node Stage()
    {
        var (topLeft, _) = StagePlace(Screen.ReferenceSize.Y);
        return Make(out LastHeroes).Size(StageSize).At(Anchor.TopLeft, topLeft.X, topLeft.Y);
    }

    /// <summary>
    /// Where the last team's top left corner stands on the map, and how large the team stands, on a canvas of that
    /// height. A canvas taller than 16:9 is shown smaller and shows more of the map's foot. Until that foot holds the
    /// whole team, it stands beside the guild hall's sign, with some air on each side; from there on it stands below the
    /// sign, in the wood above the window's foot and right of the side buttons, larger, as a 4:3 canvas is shown
    /// smaller.
    /// </summary>
    public static (Vector2 TopLeft, float Scale) StagePlace(float canvasHeight)
    {
        if (canvasHeight >= StageBelowGuildFrom)
            return (new(SheetOrigin.X - 61, -(SheetOrigin.Y + 528)), TallStageScale);
        var least = Screen.ReferenceSize.Y;
        var taller = Math.Clamp((canvasHeight - least) / (StageBelowGuildFrom - least), 0, 1);
        var left = float.Lerp(SheetOrigin.X - 121, SheetOrigin.X - 124, taller);
        var top = float.Lerp(SheetOrigin.Y + 461, SheetOrigin.Y + 462, taller);
        return (new(left, -top), float.Lerp(WideStageScale, BesideGuildMostScale, taller));
    }

    void PlaceStage()
    {
        var (topLeft, scale) = StagePlace(Screen.CanvasSize.Y);
        LastHeroes.Node.Box.AnchoredPosition = topLeft;
        LastHeroes.Node.LocalScale = new(scale, scale, 1);
    }

    static Node Sign((Place Place, float X, float Y, float Width, float Height) place) =>
        PlaceAt(
            LocationSign.Of(place.Place, new(place.Width, place.Height)),
            place.X,
            place.Y,
            place.Width,
            place.Height
        );

    // The gate's area stops below its spires, so that the arrow over it points at the gate and not at the castle above.
    // Its ribbon hangs across the gate's foot, so that the menu's notice over the shop, just below it, leaves its name
    // to be read. The gate's name is short enough for the ribbon's least width.
    static readonly (float X, float Y, float Width, float Height) CampaignPlace = (600, 546, 250, 110);

    static Node Campaign() =>
        PlaceAt(
            LocationSign.Of(Place.Campaign, new(CampaignPlace.Width, CampaignPlace.Height), isGrand: true),
            CampaignPlace.X,
            CampaignPlace.Y,
            CampaignPlace.Width,
            CampaignPlace.Height
        );

    static Node EventSign(int index)
    {
        var (place, x, y, width, height) = EventPlaces[index];
        var landmark = place == Place.RouletteEvent ? WheelLandmark : default;
        return PlaceAt(LocationSign.Of(place, new(width, height), landmark: landmark), x, y, width, height);
    }

    /// <summary>Puts a sign's ground just above the point of the sheet, and its name just below.</summary>
    static Node PlaceAt(Node sign, float x, float y, float width, float height) =>
        sign.At(Anchor.TopLeft, SheetOrigin.X + x - width / 2, -(SheetOrigin.Y + y - height));
}
