using Verdanel.Engine;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Desktop;

/// <summary>
/// Tells why the game did not start in a small window of its own, as well as on the terminal: a player who starts the
/// game from a launcher has no terminal to read.
/// </summary>
static class FailureWindow
{
    static readonly Color Ink = Color.Hex(0x142834);
    static readonly Color Paper = Color.Hex(0xF6F1E3);
    static readonly Color Gold = Color.Hex(0xE3B95A);

    /// <summary>Returns once the player has closed it, at once where there is no display.</summary>
    public static void Show(string message)
    {
        if (!WindowHost.HasDisplay)
            return;
        // The game's own folder may be what is wrong, so this run keeps nothing in it.
        var folder = Directory.CreateTempSubdirectory("verdanel-failure-");
        try
        {
            using var window = new WindowHost(new WindowOptions("Verdanel", 960, 480));
            Runtime.Start(new RuntimeOptions { DataFolder = folder.FullName });
            try
            {
                Canvas.Spawn().Node.AddChild(Layout(message).Fill());
                window.Run();
            }
            finally
            {
                Runtime.Stop();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static Node Layout(string message) =>
        Column(
                20,
                Words("The game could not start", 40, TextAlign.Center, Gold),
                Words(message, 28, TextAlign.Left, Paper).Grow(),
                Stack(Words("OK", 32, TextAlign.Center, Ink))
                    .Backed(Plain(Gold))
                    .Size(240, 64)
                    .Align(Anchor.Center)
                    .OnClick(Runtime.Quit)
            )
            .StretchChildren()
            .Pad(48, 40)
            .Backed(Plain(Ink));

    static Node Words(string text, float size, TextAlign align, Color color) =>
        new Node("Text").With(
            new Text
            {
                Value = Markup.Literal(text),
                FontSize = size,
                Align = align,
                Color = color,
                WordWrap = true,
            }
        );

    static Node Plain(Color color) => new Node("Plain").With(new Image { Color = color });
}
