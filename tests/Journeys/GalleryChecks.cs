/*
 * Visits the exhibits of all features and fails with the faults that the inspection finds on each
 * screen. The exhibits are dealt by index to the nested share classes, which inherit one theory
 * and differ only in their number. The remaining tests check the checker: that no screen lacks an
 * exhibit, that a deliberately faulty component yields exactly the expected faults, and that
 * landmarks count as cut only under the right conditions.
 */
namespace Verdanel.Journeys;

public sealed class GalleryChecks
{
    // A share takes about half a minute on a quiet machine; ./test runs shares side by side, and a suite is done only when
    // its longest share is.
    const int Shares = 32;

    /// <summary>
    /// Keyed by name because the theory receives only a name and looks its exhibit up here. Names
    /// must be unique: ToDictionary throws on a duplicate, and as this is a static initializer, the
    /// tests that use the table would fail with it.
    /// </summary>
    static readonly Dictionary<string, Exhibit> Exhibits = FeatureExhibits
        .All.SelectMany(feature => feature.Exhibits)
        .ToDictionary(exhibit => exhibit.Name);

    /// <summary>
    /// Gives the generic base its share's number through the type argument, without an instance,
    /// which the static Names property needs.
    /// </summary>
    public interface IShare
    {
        /// <summary>
        /// The numbers must cover 0 to Shares - 1, once each. A number used twice visits the same
        /// exhibits twice, and one left out leaves its exhibits unvisited without any test failing.
        /// Change Shares and the list of classes together.
        /// </summary>
        static abstract int Number { get; }
    }

    /// <summary>Every so many of the exhibits. They are dealt out to several classes, so that they run side by side.</summary>
    public abstract class ExhibitShare<TShare>
        where TShare : IShare
    {
        /// <summary>
        /// Share number 3 of 32 takes the exhibits at indices 3, 35, 67 and so on. Adding an
        /// exhibit can therefore move others into a different share.
        /// </summary>
        public static TheoryData<string> Names =>
            [.. Exhibits.Keys.Where((_, index) => index % Shares == TShare.Number)];

        [Theory]
        [MemberData(nameof(Names))]
        public void A_screen_is_wired_translated_drawn_and_within_reach(string name) =>
            Exhibits[name]
                .Visit(game =>
                {
                    // The faults are gathered before asserting, so that one failure lists
                    // everything wrong with the screen.
                    var faults = Inspection.FaultsOf(Exhibits[name], game);
                    Assert.True(faults.Count == 0, string.Join('\n', faults));
                });
    }

    /// <summary>
    /// Each share passes itself as the type argument, which gives it a Names list of its own. Class
    /// names count from 1 and numbers from 0.
    /// </summary>
    public sealed class Share1 : ExhibitShare<Share1>, IShare
    {
        public static int Number => 0;
    }

    public sealed class Share2 : ExhibitShare<Share2>, IShare
    {
        public static int Number => 1;
    }

    public sealed class Share3 : ExhibitShare<Share3>, IShare
    {
        public static int Number => 2;
    }

    public sealed class Share4 : ExhibitShare<Share4>, IShare
    {
        public static int Number => 3;
    }

    public sealed class Share5 : ExhibitShare<Share5>, IShare
    {
        public static int Number => 4;
    }

    public sealed class Share6 : ExhibitShare<Share6>, IShare
    {
        public static int Number => 5;
    }

    public sealed class Share7 : ExhibitShare<Share7>, IShare
    {
        public static int Number => 6;
    }

    public sealed class Share8 : ExhibitShare<Share8>, IShare
    {
        public static int Number => 7;
    }

    public sealed class Share9 : ExhibitShare<Share9>, IShare
    {
        public static int Number => 8;
    }

    public sealed class Share10 : ExhibitShare<Share10>, IShare
    {
        public static int Number => 9;
    }

    public sealed class Share11 : ExhibitShare<Share11>, IShare
    {
        public static int Number => 10;
    }

    public sealed class Share12 : ExhibitShare<Share12>, IShare
    {
        public static int Number => 11;
    }

    public sealed class Share13 : ExhibitShare<Share13>, IShare
    {
        public static int Number => 12;
    }

    public sealed class Share14 : ExhibitShare<Share14>, IShare
    {
        public static int Number => 13;
    }

    public sealed class Share15 : ExhibitShare<Share15>, IShare
    {
        public static int Number => 14;
    }

    public sealed class Share16 : ExhibitShare<Share16>, IShare
    {
        public static int Number => 15;
    }

    public sealed class Share17 : ExhibitShare<Share17>, IShare
    {
        public static int Number => 16;
    }

    public sealed class Share18 : ExhibitShare<Share18>, IShare
    {
        public static int Number => 17;
    }

    public sealed class Share19 : ExhibitShare<Share19>, IShare
    {
        public static int Number => 18;
    }

    public sealed class Share20 : ExhibitShare<Share20>, IShare
    {
        public static int Number => 19;
    }

    public sealed class Share21 : ExhibitShare<Share21>, IShare
    {
        public static int Number => 20;
    }

    public sealed class Share22 : ExhibitShare<Share22>, IShare
    {
        public static int Number => 21;
    }

    public sealed class Share23 : ExhibitShare<Share23>, IShare
    {
        public static int Number => 22;
    }

    public sealed class Share24 : ExhibitShare<Share24>, IShare
    {
        public static int Number => 23;
    }

    public sealed class Share25 : ExhibitShare<Share25>, IShare
    {
        public static int Number => 24;
    }

    public sealed class Share26 : ExhibitShare<Share26>, IShare
    {
        public static int Number => 25;
    }

    public sealed class Share27 : ExhibitShare<Share27>, IShare
    {
        public static int Number => 26;
    }

    public sealed class Share28 : ExhibitShare<Share28>, IShare
    {
        public static int Number => 27;
    }

    public sealed class Share29 : ExhibitShare<Share29>, IShare
    {
        public static int Number => 28;
    }

    public sealed class Share30 : ExhibitShare<Share30>, IShare
    {
        public static int Number => 29;
    }

    public sealed class Share31 : ExhibitShare<Share31>, IShare
    {
        public static int Number => 30;
    }

    /// <summary>
    /// The last share, whose number is Shares - 1.
    /// </summary>
    public sealed class Share32 : ExhibitShare<Share32>, IShare
    {
        public static int Number => 31;
    }

    [Fact]
    public void Every_panel_popup_and_tooltip_has_an_exhibit_of_its_name()
    {
        using var game = new TestEngine();
        var shown = Exhibits.Values.Select(exhibit => exhibit.Screen);

        // Compares in one direction only: a screen without an exhibit fails and is named, while an
        // exhibit showing something outside the inspection's list is accepted.
        Assert.Empty(Inspection.Screens().Select(screen => screen.Name).Except(shown));
    }

    [Fact]
    public void The_inspection_finds_each_kind_of_fault_and_nothing_else()
    {
        using var game = FeatureExhibits.EmptyStage();
        // The component goes onto the canvas of the empty stage, and frames must run before the
        // inspection so that sizes and positions have been laid out.
        UICanvas._Canvas!.Node.AddChild(Make<Shoddy>());
        game.RunFrames();

        // Collection demands this exact number of faults in this order, so a false alarm fails the
        // test just as a missed fault does. A new kind of fault needs both a piece in Shoddy and a
        // line here.
        Assert.Collection(
            Inspection.Faults(),
            fault => Assert.StartsWith("Shoddy.Forgotten is not wired", fault),
            fault => Assert.EndsWith("raw key {NoSuchKey}", fault),
            fault => Assert.EndsWith("raw key {0}", fault),
            fault => Assert.Contains("Cramped overflows", fault),
            fault => Assert.EndsWith("Lost has no sprite", fault),
            fault => Assert.EndsWith("Blank has no sprite", fault),
            fault => Assert.Matches("nothing listens to .*Idle", fault),
            fault => Assert.Contains("Buried is covered by", fault),
            fault => Assert.Contains("Astray is off the screen", fault)
        );
    }

    /// <summary>
    /// The edge is the share of the castle's width that the board covers: 0.5 hides half and is
    /// reported, 1.2 hides it wholly, and -0.3 stops short of it. The last two are not slices.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "the castle on Backdrops/Castle is sliced by Keep/Panel (50% hidden)")]
    [InlineData(1.2f, null)]
    [InlineData(-0.3f, null)]
    public void A_landmark_that_a_panels_edge_crosses_is_sliced(float edge, string? slice)
    {
        using var game = FeatureExhibits.EmptyStage();
        var keep = UICanvas._Canvas!.Node.AddChild(Stack(Backdrop("Castle")).Named("Keep").Fill());
        game.RunFrames();
        // The castle's bounds are known only after the frames above have laid the backdrop out.
        var castle = Inspection
            .LandmarksOn(keep.GetAllBelow<Image>()[0])
            .Single(landmark => landmark.Kind == "castle")
            .Bounds;
        // The canvas has its origin in the middle, so its left edge lies at minus half its width.
        // With that edge at -640 and a castle from 100 to 300, a share of 0.5 makes the board 840
        // wide, ending at 200, the castle's middle.
        var left = -Screen.CanvasSize.X / 2;
        // Starting 20 below the castle and ending 20 above it, the board hides its full height, so
        // only the width decides the percentage.
        var foot = castle.Bottom - 20;

        // A board from the window's left edge, and from below the castle's foot, to a share of the castle's width.
        keep.AddChild(
            Panel()
                .Size(castle.Left + edge * castle.Width - left, castle.Top + 20 - foot)
                .At(Anchor.BottomLeft, 0, foot + Screen.CanvasSize.Y / 2)
        );
        game.RunFrames();

        Assert.Equal(slice is null ? [] : [slice], Inspection.SlicedLandmarks());
    }

    [Fact]
    public void A_landmark_is_cut_only_where_it_is_large_and_partly_in_sight()
    {
        var window = new Rect(-640, -360, 1280, 720);
        // A solid block of 100 by 100 points, from x to x + 99 and from 0 to 99 in height, so that
        // one column is one percent.
        List<Vector2> Tower(float x) =>
            [
                .. Enumerable
                    .Range(0, 100)
                    .SelectMany(across => Enumerable.Range(0, 100).Select(up => new Vector2(x + across, up))),
            ];
        // The two panels meet at -240: the first covers -640 to -240, the second -240 to -40.
        List<(string, Rect)> board =
        [
            ("Board", new Rect(-640, -360, 400, 720)),
            ("Card", new Rect(-240, -360, 200, 720)),
        ];

        // This tower spans 580 to 679 and the window ends at 640, which leaves 40 of its 100
        // columns outside.
        Assert.Equal(
            ["the tower is cut by the window's edge (40% out of sight)"],
            Inspection.Slices("the tower", Tower(580), window, "the window's edge", [])
        );
        // Wholly behind two panels that meet; brushed by a panel's corner.
        Assert.Empty(Inspection.Slices("the tower", Tower(-290), window, "the window's edge", board));
        // From -45 only the five columns up to -41 lie behind the second panel, too small a share
        // to report.
        Assert.Empty(Inspection.Slices("the tower", Tower(-45), window, "the window's edge", board));
        // Too low to be more than a rock.
        Assert.Empty(
            Inspection.Slices(
                "the tower",
                [.. Tower(580).Where(point => point.Y < 40)],
                window,
                "the window's edge",
                []
            )
        );
        // A prop as low as that rock is judged all the same.
        List<Vector2> tent = [.. Tower(580).Where(point => point.Y < 20)];
        // The tent is 20 points high, lower than the 40 that were passed over above; it is
        // reported because the call lowers the limit to 6. The share stays 40%, as the window's
        // edge cuts every row alike.
        Assert.Equal(
            ["the tent is cut by the window's edge (40% out of sight)"],
            Inspection.Slices("the tent", tent, window, "the window's edge", [], lowest: 6)
        );
    }

    [Fact]
    public void A_paintings_props_are_judged_beside_its_landmarks()
    {
        var fair = Landmarks.Of("Backdrops/EventTimeRift")!.Landmarks;

        // Compared without Distinct, so a second landmark that is not a prop would fail here,
        // whereas props may repeat a kind.
        Assert.Equal(["rift"], fair.Where(thing => !thing.IsProp).Select(thing => thing.Kind));
        Assert.Equal(
            ["house", "tent"],
            fair.Where(thing => thing.IsProp).Select(thing => thing.Kind).Distinct().Order()
        );
    }

    /// <summary>
    /// Sets each fault that the inspection should name beside look-alikes that it must pass over.
    /// </summary>
    public sealed class Shoddy : Component
    {
        /// <summary>
        /// Stays null although its type says it never is, which is the fault; the nullable field
        /// below is just as empty and must not be reported.
        /// </summary>
        public CustomText Forgotten = null!;
        public CustomText? Optional;

        /// <summary>
        /// Of the two "Level {0}" labels, which differ only in being hidden, one is expected as a
        /// fault. The literal braces, and the button that lies below the fold but can be scrolled
        /// to, must pass. Buttons given Destroy have a listener, so that Buried and Astray fail for
        /// their position alone.
        /// </summary>
        protected override Node Layout() =>
            Column(
                Space.Small,
                Label("{NoSuchKey}").Hidden(),
                Label("Level {0}"),
                Label("Level {0}").Hidden(),
                Label(Markup.Literal("{typed}")),
                Label("Far too many words for this").Size(40, 20).Named("Cramped"),
                Art("No/Such/Picture").Named("Lost"),
                Icon(null, 20).Named("Blank"),
                PlainButton("Idle"),
                Stack(PlainButton("Buried", Destroy), Dimmer()),
                PlainButton("Astray", Destroy).At(Anchor.Center, 2000, 0),
                ScrollList(Column(0, Gap(900), PlainButton("Below", Destroy))).Height(80)
            );
    }
}
