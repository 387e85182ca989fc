/*
 * Checks the order and the conditions in which canvases paint and take hits, how alphas combine,
 * that an idle screen allocates nothing, and a sample screen from search to purchase. Most tests
 * show probes, whose painter only writes its node's name to the heard list. That list is therefore
 * the order of painting, and can be set against the pointer's hits.
 */
using Verdanel.Engine.UI;
using Verdanel.Samples;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Engine.Tests;

public sealed class CanvasTests : UITest
{
    readonly DrawList list = new();

    [Fact]
    public void Hits_come_in_the_reverse_of_the_order_of_painting_and_a_sort_order_overrides_the_tree()
    {
        Show(
            Stack(
                Probe("Raised").SortedAt(5),
                Probe("First").Containing(Probe("Child")),
                Probe("Last"),
                Probe("Sunk").SortedAt(-1)
            )
        );
        Canvas.Spawn(sortOrder: 2).Node.AddChild(Probe("Other"));

        // Sort orders count across canvases: -1 for "Sunk", 0 for "First", "Child" and "Last" in
        // tree order, 2 for "Other" on its own canvas, 5 for "Raised".
        Canvas.PaintAll(list);

        // Hits run from front to back, hence the reversal. This comparison comes first because
        // AssertHeard leaves the list empty for the next check.
        Assert.Equal(Pointer.HitsAt(default).Select(hit => hit.Name).Reverse(), heard);
        AssertHeard("Sunk", "First", "Child", "Last", "Other", "Raised");
    }

    [Theory]
    [InlineData("inactive", false, false)]
    [InlineData("scale 0", false, false)]
    [InlineData("disabled", false, false)]
    [InlineData("clipped away", false, false)]
    [InlineData("sorted out of its clip", true, true)]
    [InlineData("alpha 0", false, true)]
    [InlineData("untouchable", true, false)]
    public void What_is_painted_and_what_is_hit(string state, bool painted, bool hit)
    {
        var probe = Probe("Probe");
        var group = Show(new Node().Size(10).Containing(probe));
        // The switch is run for its effects and its value dropped. Placed 200 to the side, the
        // probe lies well outside the group of size 10, so a clip hides it unless its own sort
        // order lifts it out.
        _ = state switch
        {
            "inactive" => group.Hidden(),
            "scale 0" => group.Scaled(0),
            "disabled" => probe.Tweak<Graphic>(graphic => graphic.IsEnabled = false),
            "alpha 0" => group.Faded(0),
            "untouchable" => group.Untouchable(),
            "clipped away" => group.Clipped().Containing(probe.At(Anchor.Center, 200, 0)),
            _ => group.Clipped().Containing(probe.At(Anchor.Center, 200, 0).SortedAt(1)),
        };

        Canvas.PaintAll(list);

        // Painting and hits part ways in two cases: alpha 0 is not painted but still hit, and an
        // untouchable group is painted but not hit.
        Assert.Equal((painted, hit), (heard.Count == 1, Pointer.HitAt(probe.Box.Bounds.Center) == probe));
    }

    [Fact]
    public void Group_alphas_multiply_with_a_cross_fade_that_runs_in_real_time_and_leaves_the_colour_alone()
    {
        Show(Stack(Probe("Probe").Wire(out Graphic graphic).Faded(0.5f)).Faded(0.5f));
        Time.Scale = 0;

        graphic.CrossFadeAlpha(0, seconds: 1);
        engine.Wait(0.5);
        Canvas.PaintAll(list);

        // Two alphas of 0.5 and a fade halfway from 1 to 0 give 0.5 * 0.5 * 0.5 = 0.125. The fade
        // gets there although game time stands still.
        Assert.Equal(0.125f, list.Tint.A, 0.001f);
        Assert.Equal(Color.White, graphic.Color);
    }

    [Fact]
    public void An_unchanged_screen_allocates_nothing_even_under_a_moving_pointer()
    {
        var market = SampleParts.Open<MarketSample>();
        engine.Type(market.Note, "Mind the gate").Hover("Amber Opal");
        // A first round over the same pointer path lets buffers and caches fill, so that the
        // second measures only the steady state.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 80; frame++)
            {
                // The pointer climbs from 200 to 437 in steps of 3, the same in both rounds.
                Input.MovePointer(new(300, 200 + 3 * frame));
                Runtime.Step(TestEngine.FrameSeconds);
                Canvas.PaintAll(list);
            }
        }
    }

    [Fact]
    public void The_market_can_be_played_through()
    {
        var market = SampleParts.Open<MarketSample>();

        engine
            .Type("Search", "moss")
            .Choose("Order", 1)
            .Tap("Moss Jasper")
            .Tap("GiftWrap")
            .Drag("Amount", new Vector2(500, 0));
        engine.Tap("BuyButton");

        // Read after the purchase, so these are the states it leaves behind: the list still has 5
        // entries and the satchel has gained its one.
        Assert.Equal(5, market.List.Children.Count);
        Assert.Equal("20 for <b>3865</b> gold", engine.TextOf("Total"));
        Assert.Single(market.Satchel.Children);
        Assert.DoesNotContain(market.Node.GetAllBelow<Text>(), text => text.Overflows);
    }

    Node Probe(string name) => new Node(name).With(new Painter(heard)).Size(20);

    sealed class Painter(List<string> heard) : Graphic
    {
        /// <summary>
        /// Nothing is added to the draw list, so a probe counts as painted when this is called.
        /// </summary>
        protected internal override void Paint(DrawList list) => heard.Add(Node.Name);
    }
}
