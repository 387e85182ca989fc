/*
 * Draws homes, a mill, camp, boat, bridges and map signs by stacking flat shapes on a Painter, far
 * parts first, because later shapes hide earlier ones. Most drawings stand alone and take one
 * pigment for their main colour. The guild hall is built from the plain house drawn twice at
 * different scales, and the open and locked signs share one set of boards. Pieces that are moved,
 * scaled or turned sit inside an At scope, whose disposal ends the placement, so the extent of
 * each using decides what it affects. Colours such as Timber, Linen and Gold are shared with the
 * class's other drawings.
 */
namespace Verdanel.ContentBuild.Landscapes;

// Where people live, and what they travel by.
partial class Things
{
    /// <summary>
    /// A corner view: the gable front spans x -30 to 8 and the long side 8 to 46, so the corner at
    /// x 8 is shared by the walls, footing and timbers. GuildHall reuses the drawing and depends on
    /// where the gable and chimney stand.
    /// </summary>
    static void House(Painter painter, Pigment roof)
    {
        painter.Shadow(26, 2, 58, 11);
        painter.Shape("M8 3L46-5V-32L8-26Z", "#BBA08F", Timber);
        painter.Shape("M-30 0L8 3V-27L-11-52L-30-29Z", Fill.Down("#FFF2D0", "#EBD2A4"), Timber);
        // The footing is one strip bent round the corner, painted over the feet of both walls. The
        // door comes later and so cuts through it.
        painter.Shape("M-30 0L8 3L46-5V-11L8-4L-30-7Z", "#928684");
        painter.Line("M-30-27L8-25M-29-1V-28M8 2V-26M-11-27V-50M-21-39L-11-27L-1-38M27-2V-28M45-6V-30", Timber, 2);
        painter.Window(-11, 1, 11, 19, "#7A4628");
        painter.Window(-23, -12, 5, 9);
        painter.Window(1, -11, 5, 9);
        painter.Window(18, -11, 7, 10);
        painter.Window(36, -14, 7, 10);

        // The roof comes after walls and timbers because its eaves hang below their upper edges
        // and hide them.
        painter.Shape("M-11-56L29-61Q38-42 52-30L12-22Q0-36-11-56Z", Fill.Face(roof), roof.Edge());
        painter.Line("M-5-47L34-52M1-38L39-44M7-30L45-37", roof.Edge().Thin(0.45f), 1, [5, 2]);
        // The gable's edge is a thick dark stroke with a thin light one 1 unit higher, so it looks
        // lit from above.
        painter.Line("M-35-25Q-21-38-11-56Q0-36 12-22", roof.Shaded(0.45f), 4.5f);
        painter.Line("M-35-26Q-21-39-11-57L29-62", roof.Lit(0.45f), 2);
        painter.Box(17, -70, 8, 19, Fill.Cylinder("#B0A098"), Timber);
        // The cap is 11 wide against the chimney's 8 and starts 1.5 further left, so it overhangs
        // by 1.5 on both sides.
        painter.Box(15.5f, -72, 11, 4, "#8C8080");
    }

    /// <summary>A chapel seen from its gable end, with a rose window, a glowing door, ivy and a bell tower.</summary>
    static void Abbey(Painter painter, Pigment roof)
    {
        Pigment stone = "#E8DCC8";
        Pigment ivy = "#4E8C48";
        painter.Shadow(14, 2, 96, 15, 0.4f);
        // The long side and its roof slope come first, and the gable end then covers their near
        // edge at x 26.
        painter.Shape("M26-60L62-70V-6L26 0Z", Fill.Down(stone.Shaded(0.25f), stone.Shaded(0.4f)), stone.Edge());
        painter.Shape("M-8-100L26-60L62-70L28-108Z", Fill.Face(roof), roof.Edge());
        painter.Line("M2-88L38-96M12-76L48-84", roof.Edge().Thin(0.45f), 1, [6, 2]);
        painter.Window(38, -20, 8, 18);
        painter.Window(52, -23, 8, 18);
        painter.Shape(
            "M-42 0V-60L-8-100L26-60V0Z",
            Fill.Slant(stone.Lit(0.35f), stone, stone.Shaded(0.25f)),
            stone.Edge(),
            1.2f
        );
        // The bricks are centred on the gable's middle at x -8 and reach 32 either way, which
        // keeps them 2 units inside its walls at -42 and 26.
        painter.Bricks(-8, 0, 32, 58);
        painter.Line("M-46-58L-8-103L30-58", roof.Shaded(0.2f), 5);
        painter.Line("M-46-59L-8-104", roof.Lit(0.4f), 2);

        painter.Disc(
            -8,
            -64,
            13,
            Fill.Outward(0.5f, 0.5f, 0.6f, (0, "#E8FFFF"), (0.5f, Starlight), (1, "#2E8F96")),
            "#4A3440"
        );
        // Four bars cross at the window's centre (-8, -64). The upright and level ones run the
        // full radius of 13; the slanting ones go 9 along both axes, about 12.7, and so stay
        // within the rim. The cast is needed because a string literal has no Thin method.
        painter.Line("M-8-77V-51M-21-64H5M-17-73L1-55M1-73L-17-55", ((Pigment)"#4A3440").Thin(0.7f), 1.2f);
        painter.Glow(-8, -14, 22, Starlight.Thin(0.5f));
        painter.Window(-8, 0, 20, 34, Fill.Down("#BFFFF4", "#5CC8C0", "#2E8F96"));
        painter.Line("M-8-112V-100M-13-107H-3", Gold, 2.6f);

        // The tower follows the side wall so that it stands in front of its far end.
        painter.Turret(new(76, -4), 13, 92, stone, roof, flag: Gold);
        foreach (
            var (x, y, radius) in new[]
            {
                (-42f, -8f, 9f),
                (-38f, -22f, 7f),
                (-43f, -34f, 6f),
                (24f, -10f, 7f),
                (27f, -26f, 5f),
                (64f, -8f, 6f),
            }
        )
        {
            // A dark disc with a smaller light one shifted up and to the left leaves a shaded edge
            // at the lower right, which makes the clump look round.
            painter.Disc(x, y, radius, ivy.Shaded(0.3f));
            painter.Disc(x - 1.5f, y - 1.5f, radius * 0.7f, ivy.Lit(0.3f));
        }
    }

    /// <summary>
    /// The small house stands behind, then the turret, then the main house in front of both. The
    /// details after it use unscaled coordinates, so they must be worked out again if the main
    /// house's scale of 1.5 changes.
    /// </summary>
    static void GuildHall(Painter painter, Pigment roof)
    {
        // The block closes before the turret is drawn; otherwise the turret would be shrunk and
        // shifted with the small house.
        using (painter.At(-54, -14, 0.85f))
            House(painter, "#3F7F9C");
        painter.Turret(new(60, -10), 14, 62, Sandstone, roof, flag: Blue);
        using (painter.At(0, 0, 1.5f))
            House(painter, roof);
        // The gable's middle at x -11 in House becomes -16.5 at scale 1.5, which centres the
        // shield.
        painter.Shield(-16.5f, -52, 0.42f);
        // The chimney's centre at x 21 and top at y -72 become 31.5 and -108 at scale 1.5, so the
        // smoke starts just above it.
        painter.Smoke(31, -112);
        foreach (var (x, y) in new[] { (36, -6), (48, -3) })
        {
            using var barrel = painter.At(x, y);
            painter.Shape(Outline.Box(0, 0, 10, 13, 3), Fill.Cylinder(Planks), Timber);
            painter.Line("M0 4h10m0 5h-10", Timber, 0.8f);
        }
    }

    static void Mill(Painter painter, Pigment roof)
    {
        painter.Shadow(16, 1, 34, 7);
        painter.Shape("M-15 0L-10-42H10L15 0Q0 5-15 0Z", Fill.Cylinder("#F0DDB8"), "#7A5A48");
        painter.Window(0, 2, 7, 13, "#6A4028");
        // From here to the end of the method the origin is the top of the tower, so cap, sails and
        // hub move together if the tower's height changes.
        using var top = painter.At(0, -42);
        painter.Cone(14, 20, roof);
        // Gives four sails, at 25, 115, 205 and 295; the next value, 385, ends the loop. The start
        // of 25 keeps them off the upright.
        for (var turn = 25; turn < 360; turn += 90)
        {
            // Declared inside the loop, so the turn is undone before the next sail. Otherwise the
            // angles would add up.
            using var sail = painter.At(-2, 2, turn: turn);
            painter.Line("M0 0V-36", Timber, 1.8f);
            painter.Box(1, -36, 9, 27, Linen, Planks);
            painter.Line("M1-27h9M1-18h9", Planks, 0.7f);
        }
        // The hub shares the sails' pivot at (-2, 2) and comes last to cover the point where they
        // meet.
        painter.Disc(-2, 2, 2.5f, Timber);
    }

    /// <summary>
    /// The flag and far side come first, then the pale front and its lit opening.
    /// </summary>
    static void Tent(Painter painter, Pigment cloth)
    {
        painter.Shadow(20, 0, 62, 10);
        painter.Flag(-6, -46, Gold);
        painter.Shape("M-6-48Q12-42 30-48Q40-22 56-7L26 3Z", Fill.Slant(cloth, cloth.Shaded(0.55f)), cloth.Edge());
        painter.Line("M5-45Q18-16 35-1M18-45Q29-19 46-4", Linen.Shaded(0.4f).Thin(0.7f), 2.4f);
        painter.Shape(
            "M-6-48Q-18-18-38 0L26 3Q6-18-6-48Z",
            Fill.Slant(Linen, Sandstone, Sandstone.Shaded(0.3f)),
            cloth.Edge()
        );
        painter.Shape("M-6-34Q-9-12-19 1L8 2Q-2-12-6-34Z", Fill.Down("#7A3A2C", "#FFC060"));
        // The trim repeats the two curves of the front panel's edges, so reshape them together.
        painter.Line("M-38 0Q-18-18-6-48Q6-18 26 3", cloth, 3);
        painter.Glow(-6, -6, 26, Lamplight.Thin(0.5f));
    }

    /// <summary>
    /// Light goes down first so that logs, flame and stones stay crisp on it. The stones come after
    /// the flame and sit along its near side.
    /// </summary>
    static void Campfire(Painter painter, Pigment fire)
    {
        painter.Glow(0, 0, 110, fire.Thin(0.55f), 34);
        painter.Glow(0, -14, 70, fire.Thin(0.4f));
        painter.Line("M-11 2L9-4M-9-4L11 2", Timber, 4.5f);
        painter.Flame(0, -1, 1.4f, fire);
        foreach (var (x, y) in new[] { (-17, 3), (17, 3), (-9, 7), (10, 7), (0, 9) })
            using (painter.At(x, y, 0.36f))
                painter.Rock("#B08C78");
        // Embers climb by 5 and drift right by 1 each time, from y -30 to -70, with a random sway
        // on top.
        for (var ember = 0; ember < 9; ember++)
            painter.Glow(painter.Dice.Around(8) + ember, -30 - ember * 5, 2.2f, Lamplight);
    }

    /// <summary>
    /// The sails stop 2 units short of the mast on either side, so it stays visible between them.
    /// </summary>
    static void Boat(Painter painter, Pigment jib)
    {
        painter.Oval(2, 3, 24, 3.5f, Pigment.White.Thin(0.35f));
        painter.Shape("M-18-5H20Q14 4 8 4H-10Q-16 2-18-5Z", Fill.Face(Planks), Timber);
        painter.Line("M0-5V-38", Timber, 1.4f);
        painter.Shape("M2-36Q18-24 17-8H2Z", Fill.Face(Linen));
        painter.Shape("M-2-31Q-14-20-15-8H-2Z", Fill.Face(jib));
    }

    /// <summary>
    /// Far parapet, then roadway, then the near face with its arch.
    /// </summary>
    static void Bridge(Painter painter, Pigment stone)
    {
        painter.Shadow(4, 16, 52, 9, 0.45f);
        painter.Shape("M-54 4Q0-30 54 4V-6Q0-40-54-6Z", stone.Shaded(0.2f), stone.Edge());
        painter.Shape("M-56 8Q0-22 56 8V1Q0-29-56 1Z", "#EBD5A4");
        // The bottom edge curves up between x -30 and 30 to form the arch. At the crown the face
        // runs from y -9 to 0, which leaves 9 units of stone above the opening.
        painter.Shape("M-56 6Q0-24 56 6V18H30Q0-18-30 18H-56Z", Fill.Cylinder(stone), stone.Edge());
        painter.Line("M-56 6Q0-24 56 6", "#FFF2D0", 3);
        painter.Line("M-33 17Q0-21 33 17", stone.Edge().Thin(0.5f), 4, [1, 6]);
        // The posts span x -60 to -52 and their mirror images, so they cover the ends of the
        // curves at -56 and 56.
        painter.BothSides(() => painter.Box(-60, -1, 8, 20, stone.Lit(0.3f), stone.Edge()));
    }

    /// <summary>It leads away from the viewer.</summary>
    static void Footbridge(Painter painter, Pigment wood)
    {
        painter.Box(-9, -20, 18, 40, Fill.Face(wood), Timber);
        // One stroke along the bridge makes all the planks: it is as wide as the deck, 18, and its
        // pattern of 0.8 on and 3.2 off leaves a thin crosswise bar every 4 units.
        painter.Line("M0-17V19", Timber.Thin(0.6f), 18, [0.8f, 3.2f]);
        painter.BothSides(() => painter.Line("M-10 20V13Q-12-6-9-24V-19", Timber, 2));
    }

    /// <summary>A place's sign on the map, open: its boards glow in the sun, and sparkles float about it.</summary>
    static void Signpost(Painter painter, Pigment board)
    {
        // The glow must come before the boards so that it shines from behind and does not wash out
        // their lettering.
        painter.Glow(4, -96, 110, Lamplight.Thin(0.75f));
        SignBoards(painter, board, "#8A5A24");
        painter.Sparkle(70, -128, 9);
        painter.Sparkle(-60, -136, 6);
        painter.Sparkle(58, -44, 5);
    }

    /// <summary>A place's sign on the map, not yet open: its boards are grey, and a padlock hangs on them.</summary>
    static void LockedSignpost(Painter painter, Pigment board)
    {
        // The lettering is a darker shade of the board itself, so it stays faint whatever pigment
        // is passed in.
        SignBoards(painter, board, board.Shaded(0.45f));
        // The shackle's ends at y -94 reach 2 units into the lock's body, which is painted
        // afterwards and hides them.
        painter.Line("M14-94V-106Q14-120 28-120Q42-120 42-106V-94", "#6E5A3A", 5);
        painter.Line("M16-100V-106Q16-117 26-118", Linen.Thin(0.6f), 1.4f);
        painter.Shape("M6-96H50V-64Q50-58 44-58H12Q6-58 6-64Z", Fill.Face(Gold), "#6E4E1E", 1.6f);
        painter.Line("M10-92H46", Linen.Thin(0.7f), 1.6f);
        painter.Disc(28, -80, 4.5f, "#3A2A1A");
        // The slot is 3 wide from 26.5, so it is centred on the keyhole's disc at x 28.
        painter.Box(26.5f, -80, 3, 10, "#3A2A1A");
    }

    // A post with two boards pointing either way, each with a line of lettering in the given ink.
    static void SignBoards(Painter painter, Pigment board, Pigment lettering)
    {
        painter.Shadow(10, 2, 44, 7);
        // The post comes before the boards, which cover it where they cross. It ends at y 2, a
        // little below the ground line.
        painter.Box(-5, -136, 10, 138, Fill.Cylinder(Planks), Timber);
        painter.Shape("M-54-124H44L62-106L44-88H-54Z", Fill.Face(board), Timber, 2);
        // The lettering is a single thick stroke along the board's middle, not words. The upper
        // board points right and the lower one left.
        painter.Line("M-42-106H36", lettering, 4.5f);
        painter.Line("M-50-120H42", Linen.Thin(0.8f), 1.6f);
        painter.Shape("M48-76H-40L-58-58L-40-40H48Z", Fill.Face(board.Shaded(0.08f)), Timber, 2);
        painter.Line("M-34-58H38", lettering.Thin(0.8f), 4);
        // Nails sit at x 0, over the post, at the middle height of either board, and come after
        // the lettering so that they show on it.
        foreach (var y in new[] { -106f, -58f })
            painter.Disc(0, y, 2.2f, Timber);
        painter.Line("M-3-84Q-6-66-3-46", Timber.Thin(0.5f), 1.2f);
    }
}
