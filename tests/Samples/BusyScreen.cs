/*
 * Fills a clipped grid with 500 clickable widgets and sets ten animated models with sparks before
 * a camera, as a steady load on both the canvas and the scene.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>A screen to measure frames with: 500 buttons, each a frame, an icon and an outlined text, over 10 animated models.</summary>
public sealed class BusyScreen : Component
{
    /// <summary>
    /// Empty until Layout fills it, then in the order of the numbers on the labels.
    /// </summary>
    public Node[] Widgets = [];

    public static BusyScreen Open() => Open<BusyScreen>();

    protected override Node Layout() => Grid(new Vector2(60, 26), 2, Repeat(out Widgets, 500, Widget)).Clipped();

    protected override void OnCreated()
    {
        Node.Spawn("Camera").Add<Camera>().Node.Position = new(0, 1, -20);
        var model = ModelTemplate.Read("Sprout", Sprout.ModelFile);
        // Models stand 1.8 apart, from x = -8 to x = 8.2.
        for (var i = 0; i < 10; i++)
            Sprout.Sparks.Spawn(Sprout.Spawn(model, new(i * 1.8f - 8, 0, 0)).Node.FindDeep("hand"));
    }

    static Node Widget(int index) =>
        Row(2, Show(Gem).Size(20), Label($"{index}", 12).Tweak<Text>(text => text.Outline = new(Ink)))
            .Backed(Plate(Blue))
            .OnClick(() => Log.Info($"Widget {index}"));
}
