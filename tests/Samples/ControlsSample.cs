/*
 * Builds a screen of two panels, a scrolling list of 30 entries beside a form with a slider, a
 * text field and a button. Layout hands the controls out to the public fields, through which other
 * code can reach them. The button is the one control wired to behaviour here: it raises the count
 * and rewrites the tally.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>Something to scroll, to drag, to type in and to click.</summary>
public sealed class ControlsSample : Component
{
    /// <summary>
    /// These fields are null until Layout has run.
    /// </summary>
    public ScrollView List = null!;
    public Slider Volume = null!;
    public TextInput NameInput = null!;
    public Node CheerButton = null!;
    Text tally = null!;

    public int Cheers { get; private set; }

    protected override Node Layout() =>
        Row(
                24,
                Panel("Treasury", VerticalScroll(Column(6, Repeat(30, Entry))).As(out List)).Width(480),
                Panel(
                        "Camp",
                        Label("Volume").Colored(Muted),
                        SliderOf(new Slider(), Plate(Ink), Plate(Blue), Show(Disc).Size(28)).As(out Volume),
                        Label("Name").Colored(Muted),
                        Field().As(out NameInput),
                        Spacer(),
                        Label("No cheers yet", align: TextAlign.Center).Wire(out tally),
                        PushButton("Cheer", Cheer).As(out CheerButton)
                    )
                    .Width(420)
            )
            .Align(Anchor.Center)
            .StretchChildren()
            .Pad(40, 90)
            .Backed(Show(Landscape));

    /// <summary>
    /// The index starts at 0, so the first row reads "Ember shard 1" with ×21, and the last, index
    /// 29, "Ember shard 30" with ×224.
    /// </summary>
    static Node Entry(int index) =>
        Row(
                12,
                Show(Gem).Size(40),
                Label($"Ember shard {index + 1}", 18).Grow(),
                Label($"<b>×{(index + 3) * 7}</b>").Colored(Gold)
            )
            .Pad(14, 8)
            .Backed(Plate(Color.Hex(0x35627A)));

    static Node Field() =>
        TextInputOf(new TextInput(), new Text { Color = Paper }, Label("Who goes there?", 18).Colored(Muted))
            .Pad(12, 10)
            .Backed(Plate(Ink));

    /// <summary>
    /// Counts before it writes, so the first click replaces "No cheers yet" with "Cheers: 1".
    /// </summary>
    void Cheer() => tally.Value = $"Cheers: {++Cheers}";
}
