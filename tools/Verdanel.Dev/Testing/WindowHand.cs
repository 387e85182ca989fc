using System.Runtime.CompilerServices;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A tester's mouse on the real window: it clicks a node where it stands once it has stopped moving, and runs the
/// game's frames on the shared clock meanwhile. What it waits for in vain leaves a picture in its folder of artifacts.
/// </summary>
sealed class WindowHand(WindowHost window, TestGame game, string artifacts)
{
    public static readonly Vector2 Shape = new(1280, 720);

    string windowId = "";

    public void PlaceTheWindow()
    {
        windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        Send($"windowmove {windowId} 40 30 windowsize {windowId} {Shape.X} {Shape.Y} windowfocus {windowId}");
        Await(() => Screen.Size == Shape && AppNotices.HasFocus.Value, 30, "the window's shape");
    }

    public void Snap(string name) => window.SaveScreenshot(Repository.Artifact(Path.Combine(artifacts, name)));

    public static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    /// <summary>The first node of the path that a click can reach.</summary>
    public static Node? Shown(string path) =>
        Reach.Matches(path).FirstOrDefault(node => Reach.PointOn(node) is not null);

    /// <summary>
    /// Where a click reaches the node once it has stopped moving: popups ease in. Rows may be made anew on a change,
    /// so the node is found again each frame.
    /// </summary>
    public Vector2? SteadyPoint(Func<Node?> node, double seconds)
    {
        Vector2? last = null;
        var still = 0;
        for (var frames = 0; frames < seconds / TestEngine.FrameSeconds; frames++)
        {
            var point = node() is { } found ? Reach.PointOn(found) : null;
            still = point is not null && point == last ? still + 1 : 0;
            if (still >= 10)
                return point;
            last = point;
            RunFrames(1);
        }
        return null;
    }

    public void ClickOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "") =>
        Click(SteadyPoint(node, 30) ?? throw Stuck(what));

    public void ClickWhenShown(string path) => ClickOn(() => Shown(path), path);

    /// <summary>Clicks the node if it comes within the time, and says whether it did.</summary>
    public bool ClickIfShown(Func<Node?> node, double seconds)
    {
        if (SteadyPoint(node, seconds) is not { } point)
            return false;
        Click(point);
        return true;
    }

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint, "click 1");
        RunSeconds(1);
    }

    public void HoldOn(Func<Node?> node, double seconds, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        Press(SteadyPoint(node, 30) ?? throw Stuck(what), "mousedown 1");
        RunSeconds(seconds);
        Send($"mouseup --window {windowId} 1");
        RunSeconds(1);
    }

    void Press(Vector2 canvasPoint, string press)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {Shape.Y - pixel.Y:0} {press}");
        // The press reaches the game in the frames that follow.
        RunFrames(3);
    }

    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    public void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds));

    public void Await(
        Func<bool> condition,
        double seconds,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds / TestEngine.FrameSeconds)
                throw Stuck(what);
            RunFrames(1);
        }
    }

    public TimeoutException Stuck(string what)
    {
        Snap("waited-in-vain.png");
        var lately = string.Join('\n', game.Logged.TakeLast(15).Select(entry => entry.Message));
        return new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
    }
}
