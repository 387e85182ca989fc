using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>A screen to measure frames with: 500 buttons, each a frame, an icon and an outlined text.</summary>
public sealed class BusyScreen : Component
{
    public Node[] Widgets = [];

    public static BusyScreen Open() => Open<BusyScreen>();

    protected override Node Layout() => Grid(new Vector2(60, 26), 2, Repeat(out Widgets, 500, Widget)).Clipped();

    static Node Widget(int index) =>
        Row(2, Show(Gem).Size(20), Label($"{index}", 12).Tweak<Text>(text => text.Outline = new(Ink)))
            .Backed(Plate(Blue))
            .OnClick(() => Log.Info($"Widget {index}"));
}
