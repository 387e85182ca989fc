/*
 * Starts each test with the content, a canvas and the screen managers in place, and gives helpers
 * to fill the account, add a widget and tap it. Widgets are added at the centre of the canvas,
 * which is where the tap lands.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Icons;

/// <summary>The real content and a canvas to put icons on.</summary>
public abstract class IconRig : NetRig
{
    protected IconRig()
    {
        Engine.WithContent().WithAtlases();
        Canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
    }

    /// <summary>
    /// Remembers tooltips already recorded, so one still on show at the next tap is not listed
    /// twice.
    /// </summary>
    readonly HashSet<TooltipParent> opened = [];

    protected Node Canvas { get; }

    /// <summary>The tooltips that the taps so far have opened.</summary>
    protected List<string> Tooltips { get; } = [];

    protected static void Own(string changes) => MyAccountInfo.Instance.SetMyAccount(JSON.Parse(changes), false);

    protected T Add<T>(T? widget = null)
        where T : Component, new() => Canvas.AddChild(Make(widget ?? new T()).At(Anchor.Center)).Require<T>();

    protected void TapMiddle()
    {
        Engine.RunFrames();
        Engine.TapAt(Vector2.Zero).RunFrames();
        foreach (var tooltip in TooltipManager.Shown)
            if (opened.Add(tooltip))
                Tooltips.Add(tooltip.GetType().Name);
    }
}
