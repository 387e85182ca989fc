/*
 * Draws castles, a gate and arenas as layered flat shapes on a Painter, in coordinates where y
 * grows downward and a building's foot lies near y 0. Nothing is returned or kept: the result is
 * what the calls leave on the painter, and later shapes cover earlier ones, so statement order is
 * depth order, from the far parts to the near. The larger drawings hand detail to helpers, the
 * gate to its opening and ivy, the arena to its stands and swords. Those helpers count on being
 * called after the surface they decorate. Random details come from the painter's Dice, so adding
 * or moving a draw changes the ones after it.
 */
namespace Verdanel.ContentBuild.Landscapes;

// The great buildings of stone.
partial class Things
{
    /// <summary>
    /// Dark at the lintel and bright at the threshold, as if lit from inside. The castle and both
    /// arenas share it, so a change here shows in all three.
    /// </summary>
    static readonly Fill LitDoorway = Fill.Down("#5A3428", "#FFB84E");

    /// <summary>
    /// Works from the rock and rear turrets through the gabled hall to the front wall, with the
    /// doorway last. The roof pigment colours the caps and the gable's edge, while the walls stay
    /// Sandstone.
    /// </summary>
    static void Castle(Painter painter, Pigment roof)
    {
        painter.Crag(radius: 92, height: 26, spread: 1.12f, "#A8907E");
        painter.Stairs(6, 46, 9, "#EBD5A4");
        painter.Shadow(20, 4, 80, 12);

        painter.Turret(new(-34, -22), 11, 66, Sandstone, roof, flag: Gold);
        painter.Turret(new(38, -22), 11, 58, Sandstone, roof);
        painter.Wall(1, -20, 31, 52, Sandstone);
        painter.Turret(new(2, -50), 15, 56, Sandstone, roof, flag: Red);
        painter.Shape("M-24-20V-58L-4-76L16-58V-20Z", Fill.Across(Sandstone.Lit(0.5f), Sandstone), Sandstone.Edge());
        // The roof edge follows the gable but runs 3 units past it on either side and 2 above its
        // peak at -76, which gives it an overhang. Move it together with the gable shape above.
        painter.Line("M-27-56L-4-78L19-56", roof, 4.5f);
        painter.Disc(-4, -56, 6, Lamplight, Sandstone.Edge());

        painter.Wall(0, 0, 66, 28, Sandstone);
        // The sign moves a piece to the left or right but does not mirror it. The outer turrets
        // stand at -66 and 66, the ends of the front wall, and hide its corners; the inner pair at
        // -19 and 19 frame the doorway.
        foreach (var side in new[] { -1, 1 })
        {
            painter.Turret(new(side * 66, 2), 13, 44, Sandstone, roof, flag: Red);
            painter.Turret(new(side * 19, 5), 8, 36, Sandstone);
            painter.Banner(side * 42, -25, 10, 17);
        }
        painter.Window(0, 4, 18, 25, LitDoorway);
    }

    /// <summary>
    /// A ruined keep of dark stone where a great beast has made its lair: a broken tower whose windows glow like eyes,
    /// a gate lit from within, and a flight of steps down from the gate to the ground that it stands on.
    /// </summary>
    static void DarkKeep(Painter painter, Pigment stone)
    {
        // The implicit conversion from string needs a declared Pigment here, since var would give
        // a plain string with no Thin method.
        Pigment ember = "#FF6A3A";
        var lair = Fill.Down("#3A1020", ember);
        // Shadow and stairs go down first, so the wall painted later covers the head of the flight
        // at y 0 and the steps seem to come out from under the gate.
        painter.Shadow(6, 2, 78, 10, 0.45f);
        painter.Stairs(0, 56, 8, stone.Lit(0.45f));

        painter.Turret(new(-40, -14), 11, 46, stone);
        painter.Turret(new(42, -14), 10, 38, stone);
        // The tower, its top broken into jags.
        painter.Shape(
            "M-18-30V-92L-12-88L-7-97L-1-90L5-99L11-89L18-94V-30Z",
            Fill.Across(stone.Lit(0.35f), stone.Shaded(0.25f)),
            stone.Edge(),
            1.2f
        );
        painter.Bricks(0, -30, 18, 60);
        // The glow lies over the bricks but under the two windows, so the stone reddens while the
        // eyes keep their sharp edges. The gate below repeats this order.
        painter.Glow(0, -72, 22, ember.Thin(0.7f));
        painter.Window(-7, -66, 6, 11, lair);
        painter.Window(7, -66, 6, 11, lair);

        painter.Wall(0, 0, 34, 32, stone);
        // A gap bitten out of the wall's battlements, where it is ruined.
        painter.Shape("M14-36L20-29L26-34L30-36Z", Pigment.Shade.Thin(0.5f));
        painter.Glow(0, -8, 26, ember.Thin(0.5f), 12);
        painter.Window(0, 0, 18, 22, lair);
        foreach (var (x, y) in new[] { (-56f, -4f), (58f, -2f) })
            painter.Disc(x, y, 3, ember.Thin(0.8f));
    }

    /// <summary>An arch that opens on the road ahead.</summary>
    static void Gate(Painter painter, Pigment roof)
    {
        Pigment stone = "#D9C3A0";
        painter.Shadow(44, 4, 140, 20, 0.4f);
        painter.Glow(0, -52, 135, Lamplight.Thin(0.55f));
        // The side walls are centred on -79 and 79 and reach 25 either way, so their inner ends
        // fall at -54 and 54, exactly where the gate's face begins. Changing one of these numbers
        // opens a gap or an overlap.
        painter.Wall(-79, -4, 25, 30, stone);
        painter.Wall(79, -4, 25, 30, stone.Shaded(0.12f));
        painter.Shape("M-54 0V-100L0-128L54-100V0Z", Fill.Face(stone), stone.Edge());
        // A broad dark stroke, then a thin light one 3 units higher, makes a roof edge that
        // catches light along its top.
        painter.Line("M-54-101L0-129L54-101", roof.Shaded(0.15f), 8);
        painter.Line("M-54-104L0-132L54-104", roof.Lit(0.4f), 2);
        // The face above is solid, with no hole in it. The opening is a view painted over it, so
        // this call must follow the face.
        GateOpening(painter, stone);
        painter.Shield(0, -109, 0.48f);

        foreach (var side in new[] { -1, 1 })
        {
            // Centred on 62, the turrets hide the seams at 54 between the face and the side walls.
            painter.Turret(new(side * 62, 4), 17, 84, stone, roof, flag: Red);
            painter.Banner(side * 62, -44, 18, 32);
            // Subtracting 4, half the width, after applying the sign keeps the post centred on 91
            // at either side: 87 to 95 on the right, -95 to -87 on the left. The brazier below
            // does the same with 6, and is painted after the flame to cover its base.
            painter.Box(side * 91 - 4, -8, 8, 22, Fill.Cylinder(stone), stone.Edge());
            painter.Flame(side * 91, -12, 1, "#FFB040");
            painter.Box(side * 91 - 6, -13, 12, 5, "#4A3438", stone.Edge());
        }
        // Steps widen by 12 and drop by 5 towards the viewer: x -42 and width 84, then -48 and 96,
        // then -54 and 108, all centred on 0. The height of 6 overlaps the next step by 1, so no
        // gap shows.
        for (var step = 0; step < 3; step++)
        {
            var tread = Fill.Down(stone.Lit(0.7f), stone.Shaded(0.2f));
            painter.Box(-42 - step * 6, step * 5, 84 + step * 12, 6, tread, stone.Shaded(0.5f));
        }
        painter.Ivy(-77, 4, 62);
    }

    /// <summary>
    /// Paints a bright landscape clipped to the doorway, then frames it with stone. It expects the
    /// gate's face to be in place already.
    /// </summary>
    static void GateOpening(Painter painter, Pigment stone)
    {
        // The arch lies 5 units outside the opening in both its sides and its curve, so the two
        // must be changed together.
        const string Opening = "M-34 0V-62A34 36 0 0 1 34-62V0";
        const string Arch = "M-39 0V-62A39 41 0 0 1 39-62V0";
        // The scenery runs out to 40 on both sides and relies on this clip to cut it at 34. The
        // block must end before the arch is stroked, because nearly all of that 12-wide stroke
        // lies outside the opening.
        using (painter.Within(Opening))
        {
            painter.Box(-40, -100, 80, 100, Fill.Down("#5CC0D8", "#FFF6C8", "#FFD070"));
            painter.Shape("M-40-28L-18-56L-4-40L14-62L40-30V0H-40Z", "#D4AEB4");
            painter.Glow(0, -40, 42, Pigment.White.Thin(0.9f));
            painter.Shape("M-40-22Q-15-38 6-27T40-30V0H-40Z", "#B9CF6A");
            painter.Shape("M-22 0Q10-14 0-29Q22-14 22 0Z", "#FFF3C8");
        }
        // This pattern has no gap, so it forms a continuous dark band. The narrower band above it
        // is broken by gaps of 1.4, and the dark shows through them as joints between the stones.
        painter.Line(Arch, stone.Shaded(0.55f), 12, [1, 0]);
        painter.Line(Arch, stone.Lit(0.5f), 10, [12, 1.4f]);
        painter.Line(Opening, "#FFF2B0", 2);
        for (var sparkle = 0; sparkle < 8; sparkle++)
            painter.Sparkle(painter.Dice.Around(30), painter.Dice.Between(-90, -10), painter.Dice.Between(2, 5));
    }

    /// <summary>
    /// Scatters 26 leaves upward from the foot at (x, y). With the gate's values of y 4 and height
    /// 62 they lie between 4 and -58.
    /// </summary>
    static void Ivy(this Painter painter, float x, float y, float height)
    {
        var dice = painter.Dice;
        for (var leaf = 0; leaf < 26; leaf++)
        {
            // One share sets both height and spread, so the plant tapers: leaves stray up to 10
            // units sideways at the foot, where share is 0, and 4 at the top, where it is 1.
            var share = dice.Between(0, 1);
            var green = dice.Pick<Pigment>(["#5E9448", "#8DB84E", "#3F7444"]);
            painter.Disc(x + dice.Around(4 + 6 * (1 - share)), y - share * height, dice.Between(2, 4), green);
        }
    }

    static void Arena(Painter painter, Pigment stone)
    {
        painter.Shadow(30, 6, 115, 24);
        // The flags come before the wall, which then hides the feet of their poles.
        foreach (
            var (x, y, cloth) in new[]
            {
                (-66, -68, Red),
                (-36, -77, Blue),
                (0, -80, Red),
                (36, -77, Blue),
                (66, -68, Red),
            }
        )
            painter.Flag(x, y, cloth);
        painter.Shape("M-80-4V-32H-75V-58H75V-32H80V-4A80 24 0 0 1-80-4Z", Fill.Cylinder(stone), stone.Edge());
        // The rim is larger than the 67 by 17.5 bowl that Stands paints next, which leaves a band
        // of stone round the seats.
        painter.Oval(0, -58, 75, 22, stone.Lit(0.6f), stone.Shaded(0.5f));
        Stands(painter);
        painter.Line("M-80-32A80 24 0 0 0 80-32", stone.Shaded(0.5f).Thin(0.5f), 4);
        painter.Line("M-80-34A80 24 0 0 0 80-34", stone.Lit(0.6f), 3);

        // Places openings round the near half of the drum, from right to left. Bays 0 and 12 would
        // fall on the outline, seen edge-on, so the loop leaves them out.
        for (var bay = 1; bay < 12; bay++)
        {
            var (sin, cos) = float.SinCosPi(bay / 12f);
            // Openings narrow as the wall turns away: bay 6 faces the viewer with sin 1 and width
            // 11, while bay 1 has sin 0.26 and width about 5.
            var width = 3 + 8 * sin;
            painter.Window(cos * 78, sin * 24 - 7, width + 1, 19, Fill.Down("#3E2A3C", "#8A5040"));
            if (bay % 2 == 0)
                painter.Window(cos * 73, sin * 23 - 38, width * 0.8f, 14, "#553848");
            else
                painter.Banner(cos * 73, sin * 22 - 56, width, 21);
        }
        // The main door covers the lower window of bay 6, which was painted at the same x.
        painter.Window(0, 20, 24, 29, LitDoorway);
        // One sword tilted by 45, drawn for both sides, gives a crossed pair, and the shield then
        // covers the crossing.
        painter.BothSides(() => Sword(painter));
        painter.Shield(0, -21, 0.36f);
    }

    /// <summary>The wild arena: a stockade of sharpened stakes round a sand pit, banners over its gate.</summary>
    static void WildArena(Painter painter, Pigment wood)
    {
        painter.Shadow(22, 6, 92, 20);
        painter.Flag(-40, -62, Red);
        painter.Flag(40, -62, Gold);
        // The far wall's inside, seen over the near rim, then the sand of the pit.
        painter.Shape(
            "M-70-26V-52A70 20 0 0 1 70-52V-26Z",
            Fill.Down(wood.Shaded(0.45f), wood.Shaded(0.2f)),
            wood.Edge()
        );
        painter.Oval(0, -28, 64, 16, Fill.Across("#C89A5E", "#EBCB8C", "#F5DCA4"), wood.Shaded(0.5f));
        painter.Line("M-30-30Q0-20 30-30", "#B07E48", 2);
        // The near wall, stake by stake, each with its point.
        painter.Shape("M-72-4V-30A72 18 0 0 0 72-30V-4A72 18 0 0 1-72-4Z", Fill.Cylinder(wood), wood.Edge());
        // Seventeen points follow the curved rim from left to right. Stake 0 sits at (-70, -30)
        // and stake 8 at (0, -13), the nearest and so the lowest.
        for (var stake = 0; stake <= 16; stake++)
        {
            var (sin, cos) = float.SinCosPi(stake / 16f);
            var (x, y) = (-cos * 70, sin * 17 - 30);
            painter.Shape(
                $"M{x - 4:0.#} {y + 1:0.#}L{x:0.#} {y - 9:0.#}L{x + 4:0.#} {y + 1:0.#}Z",
                wood.Lit(0.3f),
                wood.Edge()
            );
            // The first and last stakes stand on the wall's own outline, so they get a point but
            // no seam.
            if (stake is > 0 and < 16)
                painter.Line($"M{x:0.#} {y + 2:0.#}V{y + 26:0.#}", wood.Shaded(0.45f).Thin(0.7f), 1.4f);
        }
        painter.Line("M-72-14A72 18 0 0 0 72-14", Timber.Thin(0.8f), 3);
        painter.Window(0, 12, 22, 26, LitDoorway);
        painter.Banner(-34, -8, 12, 22);
        painter.Banner(34, -8, 12, 22);
        painter.Shield(0, -14, 0.3f);
    }

    /// <summary>
    /// Fills the arena's bowl with tiers, a crowd and sand. It must run after the rim is painted
    /// and before the wall's front details.
    /// </summary>
    static void Stands(Painter painter)
    {
        var bowl = Outline.Oval(0, -58, 67, 17.5f);
        // The clip lasts to the end of the method, and the sand needs it too: its oval reaches
        // down to -35, but the bowl ends at -40.5.
        using var inside = painter.Within(bowl);
        painter.Shape(bowl, Fill.Across("#6E5058", "#B5805E", "#EBBE80"));
        for (var row = 0; row < 3; row++)
            painter.Line(Outline.Oval(0, row * 3 - 55, 62 - row * 7, 15 - row), Timber.Thin(0.5f), 1);
        for (var spectator = 0; spectator < 70; spectator++)
        {
            // Half a turn gives a sin that is not negative, so the crowd sits at or above y -55,
            // on the far side, which is the side in view.
            var (sin, cos) = float.SinCosPi(painter.Dice.Between(0, 1));
            var reach = painter.Dice.Between(48, 62);
            // The factor 0.26 flattens the circle of seats to the bowl's own proportion, 17.5 to
            // 67.
            painter.Disc(cos * reach, -55 - sin * reach * 0.26f, 1.4f, painter.Dice.Pick([Red, Blue, Linen, Gold]));
        }
        painter.Oval(0, -46, 42, 11, Fill.Across("#C99C6C", "#FFE6A8"));
    }

    /// <summary>
    /// Drawn upright round its own origin, then placed, shrunk and tilted by the At scope, which
    /// ends with the method. The hilt follows the blade to cover its foot.
    /// </summary>
    static void Sword(Painter painter)
    {
        using var place = painter.At(0, -22, 0.55f, turn: 45);
        painter.Shape("M0-38L7-29V11H-7V-29Z", Fill.Crystal("#93ABC0"), "#1A1620", 2.4f);
        painter.Shape("M-15 11H15V17H4V32H-4V17H-15Z", Fill.Face(Gold), "#1A1620", 2.4f);
    }
}
