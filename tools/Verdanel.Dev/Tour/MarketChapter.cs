/*
 * Fills in one sample form for both pictures, so the drop-down is shown over the order already
 * made.
 */
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The engine's layouts and controls, in use.</summary>
sealed class MarketChapter() : TourChapter(92, "market")
{
    public override void Play(Tour tour)
    {
        using var engine = new TestEngine();
        SampleParts.Open<MarketSample>();
        engine.Tap("Ember Opal").Tap("GiftWrap").Tap("BuyButton").Drag("Amount", new Vector2(40, 0)).Tap("BuyButton");
        // Shift with Up selects back from the caret, so the note is pictured with a selection.
        engine.Type("Note", "Leave it with the miller if nobody answers the door.").PressKeys(Key.Shift, Key.Up);
        tour.Stop("order");

        engine.Type("Search", "mo").Tap("Order").Hover("Option1").Wait(0.2);
        tour.Stop("drop-down");
    }
}
