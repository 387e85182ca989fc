namespace Verdanel.Journeys;

public sealed class GalleryChecks
{
    const int Shares = 8;

    static readonly Dictionary<string, Exhibit> Exhibits = FeatureExhibits
        .All.SelectMany(feature => feature.Exhibits)
        .ToDictionary(exhibit => exhibit.Name);

    public interface IShare
    {
        static abstract int Number { get; }
    }

    /// <summary>Every so many of the exhibits. They are dealt out to several classes, so that they run side by side.</summary>
    public abstract class ExhibitShare<TShare>
        where TShare : IShare
    {
        public static TheoryData<string> Names =>
            [.. Exhibits.Keys.Where((_, index) => index % Shares == TShare.Number)];

        [Theory]
        [MemberData(nameof(Names))]
        public void A_screen_is_wired_translated_drawn_and_within_reach(string name) =>
            Exhibits[name]
                .Visit(game =>
                {
                    var faults = Inspection.FaultsOf(Exhibits[name], game);
                    Assert.True(faults.Count == 0, string.Join('\n', faults));
                });
    }

    public sealed class First : ExhibitShare<First>, IShare
    {
        public static int Number => 0;
    }

    public sealed class Second : ExhibitShare<Second>, IShare
    {
        public static int Number => 1;
    }

    public sealed class Third : ExhibitShare<Third>, IShare
    {
        public static int Number => 2;
    }

    public sealed class Fourth : ExhibitShare<Fourth>, IShare
    {
        public static int Number => 3;
    }

    public sealed class Fifth : ExhibitShare<Fifth>, IShare
    {
        public static int Number => 4;
    }

    public sealed class Sixth : ExhibitShare<Sixth>, IShare
    {
        public static int Number => 5;
    }

    public sealed class Seventh : ExhibitShare<Seventh>, IShare
    {
        public static int Number => 6;
    }

    public sealed class Eighth : ExhibitShare<Eighth>, IShare
    {
        public static int Number => 7;
    }

    [Fact]
    public void Every_panel_popup_and_tooltip_has_an_exhibit_of_its_name()
    {
        using var game = new TestEngine();
        var shown = Exhibits.Values.Select(exhibit => exhibit.Screen);

        Assert.Empty(Inspection.Screens().Select(screen => screen.Name).Except(shown));
    }

    [Fact]
    public void The_inspection_finds_each_kind_of_fault_and_nothing_else()
    {
        using var game = FeatureExhibits.EmptyStage();
        UICanvas._Canvas!.Node.AddChild(Make<Shoddy>());
        game.RunFrames();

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

    public sealed class Shoddy : Component
    {
        public CustomText Forgotten = null!;
        public CustomText? Optional;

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
