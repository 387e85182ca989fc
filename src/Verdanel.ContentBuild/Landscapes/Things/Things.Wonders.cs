/*
 * Draws towers, temples, a rift, a dungeon and a volcano by layering shapes on a Painter. Light
 * carries much of the effect: a glow painted before a shape shines from behind it, and one painted
 * after it spills over it. Repeated parts such as hanging rocks, mossy tiers, leaves and boulders
 * are helpers that their scenes call with a position and size, and some scenes depend on a
 * helper's fixed measurements. Several drawings stack parts whose heights were added up by hand,
 * so changing one part means moving those above it. Random variation comes from the painter's
 * Dice, where the order of draws matters.
 */
namespace Verdanel.ContentBuild.Landscapes;

// The places of magic and of danger.
partial class Things
{
    static readonly Pigment Marble = "#F5EBDD";
    /// <summary>
    /// Also lights the abbey's rose window and door glow, so a change here reaches beyond the magic
    /// places.
    /// </summary>
    static readonly Pigment Starlight = "#9CF4FF";
    static readonly Pigment Amethyst = "#9A62E4";

    /// <summary>
    /// The main turrets are stacked by hand: bases at 0, -44, -86 and -124 follow heights of 42, 40
    /// and 34, with a small gap at each join. A taller storey means moving everything above it, the
    /// windows, glow and sparkles included.
    /// </summary>
    static void StarTower(Painter painter, Pigment roof)
    {
        Pigment stone = "#CDBBD0";
        painter.Crag(radius: 42, height: 56, spread: 1.5f, "#9A8A94");
        painter.Glow(0, -128, 75, roof.Toward(Pigment.White, 0.45f).Thin(0.55f));
        painter.Turret(new(0, 0), 24, 42, stone);
        painter.Turret(new(0, -44), 18, 40, stone);
        // A bracket that carries the side turret out from the tower. It is painted before that
        // turret and the third storey, which cover its upper edges.
        painter.Shape("M14-62L36-78V-84H14Z", stone.Shaded(0.35f));
        painter.Turret(new(31, -79), 7, 20, stone, roof);
        painter.Turret(new(0, -86), 14, 34, stone);
        painter.Turret(new(0, -124), 16, 17, stone, roof);
        painter.Window(-2, 4, 13, 19, "#4A3060");
        painter.Window(-1, -102, 8, 15, Starlight);
        // Here the glow comes after the window, so it brightens the pane and the stone round it.
        painter.Glow(-1, -109, 20, Starlight.Thin(0.7f));
        painter.Line("M-19-112C-62-103-40-84 8-92S56-116 20-118", "#F0DCFF", 1.8f);
        painter.Sparkle(0, -187, 9);
        painter.Sparkle(-40, -102, 6);
        painter.Sparkle(44, -124, 5);
    }

    static void SkyTemple(Painter painter, Pigment dome)
    {
        FloatingIsland(painter);
        // The wider, lower step goes first so that the upper one stands on it.
        foreach (var (radius, y) in new[] { (46, -5), (40, -10) })
        {
            // Traces the side of a round step: down 5, along the front curve, and up again. Its
            // arc has the same vertical radius of 8 as the oval that caps it next, so the two
            // edges meet.
            painter.Shape(Outline.Path($"M{-radius} {y}v5a{radius} 8 0 0 0 {radius * 2} 0v-5Z"), Fill.Cylinder(Marble));
            painter.Oval(0, y, radius, 8, Marble.Lit(0.35f), Marble.Shaded(0.25f));
        }
        // The dark interior, glow and crystal come before the columns, so they are seen between
        // them.
        painter.Box(-32, -54, 64, 42, "#625C9C");
        painter.Glow(0, -30, 48, Starlight);
        painter.Shape("M0-48L9-31L0-14L-9-31Z", Fill.Crystal("#4CC8F0"));
        // The inner columns are 3 longer from the same top of -54, ending at -5 instead of -8,
        // because they stand further forward on the round floor.
        foreach (var (x, height) in new[] { (-33, 46), (-17, 49), (17, 49), (33, 46) })
            painter.Box(x - 3.5f, -54, 7, height, Fill.Cylinder(Marble), Marble.Shaded(0.4f));

        painter.Shape("M-34-60Q-33-88 0-92Q33-88 34-60Z", Fill.Cylinder(dome), dome.Edge());
        painter.Line("M0-92Q-17-82-17-60M0-92Q17-82 17-60M0-92V-60", Gold, 1.3f);
        // This band, from y -62 to -53, comes after the dome and columns and hides both the dome's
        // lower edge at -60 and the column tops at -54.
        painter.Box(-40, -62, 80, 9, Fill.Cylinder(Marble), Marble.Shaded(0.4f));
        painter.Box(-40, -58, 80, 2, Gold);
        painter.Disc(0, -95, 4, Fill.Ball(Gold));
        painter.Sparkle(0, -105, 8);
        painter.Sparkle(-46, -74, 5);
        painter.Sparkle(48, -62, 4);
    }

    /// <summary>
    /// Builds upward from the hanging rocks to the turf and trees, with its upper surface centred
    /// on (0, 0). SkyTemple calls it first and stands on that surface.
    /// </summary>
    static void FloatingIsland(Painter painter)
    {
        Pigment water = "#E8FCFF";
        // The outer rocks come first and the larger middle ones overlap them, which joins four
        // copies of one shape into a single mass.
        HangingRock(painter, new(-44, 0), 0.85f, "#C0A08E");
        HangingRock(painter, new(42, 0), 0.92f, "#7A6A84");
        HangingRock(painter, new(-16, 0), 1.35f, "#AA8C84");
        HangingRock(painter, new(14, 0), 1.15f, "#8A7484");
        // The waterfall fades to nothing at its foot. It is painted before the turf, so its upper
        // end is hidden under the island's edge.
        painter.Box(46, 4, 9, 84, Fill.Down(water.Thin(0.95f), water.Thin(0)));
        // Nine tufts from x -62 to 42 follow the near rim. The cosine hangs them lowest near the
        // middle, at about y 13, and higher towards the sides, about 6.5 at x -62. The turf oval
        // then covers their tops.
        for (var x = -62; x < 45; x += 13)
            painter.Oval(x, 5 + 8 * MathF.Cos(x / 45f), 10, painter.Dice.Between(4, 7), "#6E9450");
        painter.Oval(0, 0, 73, 14, Fill.Slant("#DCE07E", "#8FB055"));

        foreach (var (x, y, size) in new[] { (-88, 22, 0.34f), (86, -20, 0.26f) })
        {
            HangingRock(painter, new(x, y), size, "#A08888");
            // The turf's half-width of 29 is slightly more than the rock's 27 at the same scale,
            // so it overhangs the stone on both sides.
            painter.Oval(x, y, size * 29, size * 9, "#BBCB6A");
        }
        foreach (var (x, size) in new[] { (-57, 0.62f), (58, 0.52f) })
            using (painter.At(x, -1, size))
                painter.Tree("#F096A8");
    }

    /// <summary>
    /// The given point is the middle of the rock's flat upper edge. The rock hangs 50 units below
    /// it before scaling, so a scale of 1.35 reaches 67.5 down.
    /// </summary>
    static void HangingRock(Painter painter, Vector2 top, float scale, Pigment rock)
    {
        using var place = painter.At(top.X, top.Y, scale);
        painter.Shape("M-27 0H27L16 22L3 50L-15 27Z", Fill.Down(rock, rock.Shaded(0.25f)));
        // Reuses the right-hand corners of the outline above to shade that side; move a corner in
        // both.
        painter.Shape("M3 0H27L16 22L3 50Z", Pigment.Shade.Thin(0.2f));
    }

    /// <summary>A ring of stones with a whirl in it.</summary>
    static void Rift(Painter painter, Pigment whirl)
    {
        Pigment stone = "#CDBFA8";
        // One outline serves for both strokes of the stone ring, which keeps them concentric.
        var ring = Outline.Oval(0, -44, 35, 35);
        painter.Crag(radius: 56, height: 24, spread: 1.2f, "#A898A0");
        painter.Glow(0, -44, 80, whirl.Thin(0.6f));
        painter.Oval(0, 0, 50, 10, stone.Shaded(0.25f));
        painter.Oval(0, -4, 50, 10, stone.Lit(0.2f));
        // The whirl's radius of 31 reaches just under the ring, whose 12-wide stroke covers 29 to
        // 41, so no gap shows between them.
        painter.Disc(0, -44, 31, Fill.Outward(0.5f, 0.5f, 0.5f, (0, Pigment.White), (0.5f, whirl), (1, "#4A48A8")));
        painter.Line("M0-44q6-6 9 2t-11 11t-13-18t26-10t7 32", Pigment.White.Thin(0.7f), 2);
        painter.Line(ring, stone.Edge(), 12);
        // The ring's length is about 220, and a stone with its gap takes 18.3, which gives about
        // twelve stones. The darker stroke beneath shows in the gaps as joints.
        painter.Line(ring, Fill.Face(stone), 10, [16.5f, 1.8f]);
        painter.BothSides(() =>
            painter.Shape("M-54-3L-52-42L-46-52L-41-41L-40-1Z", Fill.Cylinder(stone), stone.Edge())
        );
        painter.Shape("M0-91l8 9l-8 9l-8-9Z", Fill.Crystal(whirl), stone.Edge());
    }

    /// <summary>
    /// Trees and tall palms stand behind the pyramid, and smaller palms and leafy plants are
    /// painted last, in front of it.
    /// </summary>
    static void JungleShrine(Painter painter, Pigment stone)
    {
        Pigment light = "#B8FF9A";
        painter.Shadow(10, 0, 125, 22, 0.45f);
        foreach (
            var (x, y, size) in new[]
            {
                (-30, -40, 1.5f),
                (30, -42, 1.7f),
                (72, -22, 1.5f),
                (-68, -14, 1.3f),
                (100, -6, 1.3f),
            }
        )
            using (painter.At(x, y, size))
                painter.Tree("#1F8562");
        painter.Palm(-62, -24, 1.25f, -14, "#2F9A66");
        painter.Palm(52, -30, 1.4f, 8, "#2F9A66");

        // Goes from the bottom up: the bases lie at 0, -15, -30 and -45 and the radii are 54, 44,
        // 34 and 24. The step of 15 must equal the height built into MossyTier, or the tiers will
        // gap or overlap.
        for (var tier = 0; tier < 4; tier++)
            MossyTier(painter, y: -tier * 15, radius: 54 - tier * 10, stone);
        // The fourth tier ends at y -60, and both this chamber's foot and its doorway rest there.
        // A change in the number of tiers has to move them and the head of the stairs.
        painter.Box(-17, -84, 34, 24, Fill.Cylinder(stone), stone.Edge());
        painter.Box(-21, -89, 42, 7, Fill.Cylinder(stone), stone.Edge());
        painter.Window(0, -60, 13, 18, light);
        painter.Glow(0, -68, 26, light.Thin(0.7f));
        // The stairs run from y -60 to 1 over all the tiers, so they must be painted after them.
        painter.Stairs(-60, 1, 9, stone.Lit(0.55f));

        painter.Palm(-78, 6, 0.9f, -8, "#45AE5E");
        painter.Palm(72, 8, 0.95f, 6, "#45AE5E");
        foreach (var x in new[] { -58, -38, 40, 60, 92 })
            Bromeliad(painter, x, 8);
    }

    /// <summary>
    /// Here y is the tier's foot, and the block rises 15 from it. A light strip along the top reads
    /// as the ledge, and moss is scattered just below that edge.
    /// </summary>
    static void MossyTier(Painter painter, float y, float radius, Pigment stone)
    {
        var dice = painter.Dice;
        painter.Box(
            -radius,
            y - 15,
            radius * 2,
            15,
            Fill.Across(stone.Lit(0.45f), stone, stone.Shaded(0.35f)),
            stone.Edge()
        );
        painter.Box(-radius, y - 15, radius * 2, 3, stone.Lit(0.6f));
        painter.Bricks(0, y, radius, 12);
        for (var patch = 0; patch < 4; patch++)
            painter.Oval(dice.Around(radius), y - 14, dice.Between(4, 8), dice.Between(2, 4), "#5FA04E");
    }

    /// <summary>
    /// The leaf's root is at its own origin, so turning it swings the tip round (x, y) and the
    /// leaves fan out from one point.
    /// </summary>
    static void Bromeliad(Painter painter, float x, float y)
    {
        // The most tilted leaves come first and the upright one last, so it lies in front.
        foreach (var turn in new[] { -65, 65, -32, 32, 0 })
            using (painter.At(x, y, painter.Dice.Between(0.7f, 1), turn))
                painter.Shape("M0 0Q-8-13 0-25Q8-13 0 0Z", Fill.Down("#8FD460", "#1C6E50"));
        painter.Disc(x + 3, y - 6, 2.8f, "#FF6E7E");
    }

    /// <summary>A cave whose mouth is a beast's.</summary>
    static void Dungeon(Painter painter, Pigment rock)
    {
        Pigment ember = "#FF8A40";
        painter.Shadow(26, 2, 115, 16, 0.45f);
        // The side boulders go first and the full-sized one last, so it stands in front and gives
        // the face its ground.
        Boulder(painter, -44, 0.64f, rock);
        Boulder(painter, 46, 0.7f, rock);
        Boulder(painter, 0, 1, rock);

        // The horns start inside the face's outline and are painted before it, which hides their
        // roots.
        painter.BothSides(() => painter.Shape("M-24-62Q-52-66-48-94Q-40-76-18-76Z", Fill.Face("#E8DCC0"), rock.Edge()));
        painter.Shape(
            "M-36 2V-42Q-36-78 0-78Q36-78 36-42V2Z",
            Fill.Slant("#C4B8B8", "#8A829C", "#575474"),
            "#2E2A44",
            1.2f
        );
        // The glow is centred on the bottom edge of the mouth, so the light seems to come from low
        // inside the cave and darkens towards the lips.
        painter.Shape(
            "M-24 2V-20Q-24-38 0-38Q24-38 24-20V2Z",
            Fill.Outward(0.5f, 1, 1, (0, ember), (0.4f, "#8A2A48"), (1, "#1A1028"))
        );
        // One eye and two fangs are described for the left and drawn on both sides, so the face
        // stays symmetrical with four fangs in all.
        painter.BothSides(() =>
        {
            painter.Glow(-15, -53, 17, ember.Thin(0.9f));
            painter.Shape("M-26-61L-6-53Q-20-42-26-61Z", "#FFC060", "#2E2A44", 1.5f);
            painter.Shape("M-21-30L-16-17L-11-36ZM-9-37L-5-28L-1-38Z", "#F0E6D0");
        });
        painter.Glow(0, 4, 50, ember.Thin(0.6f), 14);

        foreach (
            var (x, size, lean) in new[]
            {
                (-66, 1, -18),
                (-55, 0.65f, 12),
                (64, 1.15f, 14),
                (77, 0.7f, 35),
                (53, 0.6f, -15),
            }
        )
        {
            // The glow stays outside the At scope, so it keeps its size whatever the crystal's
            // scale. The crystal leans about its foot, which lies at the local origin.
            painter.Glow(x, -10, 20, Amethyst.Thin(0.5f));
            using (painter.At(x, 3, size, lean))
                painter.Shape("M-5 0L-6-20L0-29L6-20L5 0Z", Fill.Crystal(Amethyst), Amethyst.Edge());
        }
    }

    /// <summary>A smoking mountain with a glowing crown and lava running down its lit face.</summary>
    static void Volcano(Painter painter, Pigment rock)
    {
        Pigment lava = "#FF7A30";
        Pigment ash = "#8E8496";
        painter.Shadow(8, 2, 100, 16, 0.4f);
        painter.Shape(
            "M-96 0L-58-52L-38-92Q-30-104-18-101L-6-95L5-104L17-97Q27-106 36-93L58-54L96 0Z",
            Fill.Slant(rock.Lit(0.4f), rock, rock.Shaded(0.45f)),
            rock.Edge(),
            1.4f
        );
        // The shaded flank, away from the sun.
        painter.Shape("M17-97Q27-106 36-93L58-54L96 0H34Q46-44 12-92Z", rock.Shaded(0.5f).Thin(0.55f));
        painter.Shape("M-58-52L-38-92L-30-64L-46-30Z", rock.Lit(0.55f).Thin(0.5f));
        // A thin light stroke down the left ridge continues the lighting of the lit slope beneath
        // it.
        painter.Line("M-38-92L-62-44L-84-10", rock.Lit(0.7f).Thin(0.55f), 2.2f);

        painter.Glow(0, -100, 46, lava.Thin(0.75f), 22);
        // The dark oval is larger than the pool of lava painted next, so a ring of it remains as
        // the crater's rim.
        painter.Oval(0, -99, 30, 7, "#3A2430", rock.Edge());
        painter.Oval(0, -100, 22, 4, Fill.Across("#FFD070", lava, "#C8402A"));
        foreach (
            var streak in new[]
            {
                "M-9-98Q-18-72-10-54Q-4-40-16-18",
                "M6-98Q12-78 4-62Q-2-50 8-34",
                "M-18-97Q-30-80-32-64",
            }
        )
        {
            // Three strokes on one path, 6, 3.6 and 1.3 wide, leave a band of about 1.2 showing on
            // either side of each narrower one, so the stream is hottest in the middle. The widest
            // has to come first.
            painter.Line(streak, "#B83A26", 6);
            painter.Line(streak, lava, 3.6f);
            painter.Line(streak, "#FFD070", 1.3f);
        }

        foreach (
            var (x, y, radius) in new[] { (4f, -126f, 14f), (14f, -148f, 19f), (2f, -174f, 23f), (20f, -196f, 17f) }
        )
        {
            // Each puff has a lighter disc moved up and left by a quarter of its radius: for
            // radius 14, one of 9.8 moved by 3.5. Tying the offset to the radius lights large and
            // small puffs alike.
            painter.Disc(x, y, radius, ash.Shaded(0.2f).Thin(0.75f));
            painter.Disc(x - radius * 0.25f, y - radius * 0.25f, radius * 0.7f, ash.Lit(0.35f).Thin(0.7f));
        }
        painter.Sparkle(-44, -78, 5, "#FFF0B8");
    }

    /// <summary>
    /// Stands on y 0 at the given x and scales about its foot, so boulders of different sizes share
    /// one ground line.
    /// </summary>
    static void Boulder(Painter painter, float x, float scale, Pigment rock)
    {
        using var place = painter.At(x, 0, scale);
        var shaded = Fill.Down(rock.Shaded(0.25f), rock.Shaded(0.55f));
        // The whole outline is filled with shade first, then lighter facets are laid over its left
        // and top. They reuse its corners, such as (-16, -108), so a moved corner must change in
        // each shape that names it.
        painter.Shape("M-62 0L-50-54L-28-67L-16-108L12-100L31-65L48-52L62 0Z", shaded, rock.Shaded(0.7f));
        painter.Shape("M-62 0L-50-54L-28-67L-16-108L1-71L-9-43L-19 0Z", Fill.Down(rock.Lit(0.5f), rock));
        painter.Shape("M-16-108L12-100L1-71Z", rock.Lit(0.2f));
        painter.Shape("M-50-54L-28-67L-31-22Z", rock.Shaded(0.3f).Thin(0.45f));
    }
}
