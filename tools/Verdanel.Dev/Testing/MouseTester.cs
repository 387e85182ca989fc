using System.Runtime.CompilerServices;
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A tester's hand in the real window: the real pointer moved and pressed where a node is shown, with the game's
/// frames run between. A check that waits in vain leaves a picture of the window in its folder of artifacts.
/// </summary>
sealed class MouseTester(WindowHost window, Func<TestGame> game, Vector2 shape, string folder)
{
    /// <summary>The window's shape when the checks are given none.</summary>
    public static readonly Vector2 Usual = new(1280, 720);

    // Ten drawn frames a second of the game's time are smooth enough to see every screen on its way.
    const int DrawnOneIn = 6;

    string windowId = "";

    TestGame Game => game();

    /// <summary>The shown one of a kind of component, if any.</summary>
    public static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    public void PlaceTheWindow()
    {
        windowId = Place(shape);
        Await(() => Screen.Size == shape && AppNotices.HasFocus.Value, 30, "the window's shape");
    }

    /// <summary>
    /// Moves the checks' window a little way in from the screen's corner, or into the corner where the shape leaves no
    /// room for that, gives it the shape and the focus, and says which window it is. The pointer cannot leave the
    /// screen, so a window that reached past its edge would have a strip that no click can reach.
    /// </summary>
    public static string Place(Vector2 shape)
    {
        var windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        var (left, top) = (40, 30);
        if (ChildProcess.Run("xdotool", "getdisplaygeometry").Output.Split(' ') is [var width, var height])
            (left, top) = (
                Math.Min(left, int.Parse(width) - (int)shape.X),
                Math.Min(top, int.Parse(height) - (int)shape.Y)
            );
        if (left < 0 || top < 0)
            throw new InvalidOperationException($"A window of {shape.X}x{shape.Y} does not fit on the screen.");
        Send($"windowmove {windowId} {left} {top} windowsize {windowId} {shape.X} {shape.Y} windowfocus {windowId}");
        return windowId;
    }

    /// <summary>
    /// Where a click reaches the node once it has stopped moving: popups ease in. Rows may be made anew on any change,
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
            Wait(frames);
        }
        return null;
    }

    public void ClickOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        var point = SteadyPoint(node, 30) ?? throw Stuck(what);
        Press(point, "click 1");
        RunSeconds(1);
    }

    public void ClickWhenShown(string path) => ClickOn(() => Shown(path), path);

    /// <summary>The first node of the path that a click can reach.</summary>
    public static Node? Shown(string path) =>
        Reach.Matches(path).FirstOrDefault(node => Reach.PointOn(node) is not null);

    /// <summary>Clicks the node if it comes within the time, and says whether it did.</summary>
    public bool ClickIfShown(Func<Node?> node, double seconds)
    {
        if (SteadyPoint(node, seconds) is not { } point)
            return false;
        Press(point, "click 1");
        RunSeconds(1);
        return true;
    }

    /// <summary>Clicks the node if it comes within a few seconds: a notice that may or may not show.</summary>
    public bool ClickIfShown(string path, double seconds = 3) => ClickIfShown(() => Shown(path), seconds);

    /// <summary>A point where a click reaches one of the nodes of the path, if any.</summary>
    public static Vector2? Reachable(string path) =>
        Reach.Matches(path).Select(Reach.PointOn).FirstOrDefault(point => point is not null);

    /// <summary>
    /// Plays the battle shown on auto at double speed, for at most so many game seconds, until its result offers the
    /// way out.
    /// </summary>
    public void PlayOnAutoToTheResult(double mostSeconds)
    {
        Await(() => Reachable("AutoButton") is not null, 60, "the battle's buttons");
        if (!Battle_Panel_Play.Instance.AutoMode.Value)
            ClickWhenShown("AutoButton");
        if (Game.TextOf("GameSpeedText") != "x2")
            ClickWhenShown("GameSpeedButton");
        Await(() => BattleProgressManager.InstanceOrNull is { GameEnd: true }, mostSeconds, "the battle's end");
        // A win that raises the account's level says so over the result, until the player taps it away.
        Await(
            () =>
            {
                if (Reachable("_exitButton") is not null)
                    return true;
                if (Reachable("CloseAnywhere") is { } away)
                {
                    Press(away, "click 1");
                    RunSeconds(1);
                }
                return false;
            },
            120,
            "the result's way out"
        );
    }

    /// <summary>Clicks into a text field, clears it and types the words, key by key.</summary>
    public void TypeInto(Func<Node?> field, string words, [CallerArgumentExpression(nameof(field))] string what = "")
    {
        ClickOn(field, what);
        Send("key ctrl+a BackSpace");
        var keys = words.Select(letter =>
            letter switch
            {
                ' ' => "space",
                '.' => "period",
                ',' => "comma",
                '!' => "exclam",
                _ => $"{letter}",
            }
        );
        // The window keeps sixteen typed letters a frame; a burst of more would lose the rest.
        foreach (var chunk in keys.Chunk(8))
        {
            Send($"key {string.Join(' ', chunk)}");
            RunFrames(2);
        }
        RunSeconds(0.5);
    }

    public void HoldOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        var point = SteadyPoint(node, 30) ?? throw Stuck(what);
        Press(point, "mousedown 1");
        RunSeconds(HoldButton.HoldSeconds + 0.5);
        Send($"mouseup --window {windowId} 1");
        RunSeconds(1);
    }

    public void Release() => Send($"mouseup --window {windowId} 1");

    public void TypeWord(string word)
    {
        Send($"type --window {windowId} {word}");
        RunSeconds(1);
    }

    public void Press(Vector2 canvasPoint, string press)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {shape.Y - pixel.Y:0} {press}");
        // The press reaches the game in the frames that follow.
        RunFrames(3);
    }

    /// <summary>Presses on the node, moves in small steps to the other, and lets go there.</summary>
    public void DragFromTo(
        Func<Node?> from,
        Func<Node?> to,
        [CallerArgumentExpression(nameof(from))] string what = ""
    ) => DragThrough([from, to], what);

    /// <summary>Presses on the first node, moves in small steps over each of the others in turn, and lets go on the last.</summary>
    public void DragThrough(Func<Node?>[] nodes, string what)
    {
        var points = nodes.Select(node => SteadyPoint(node, 30) ?? throw Stuck(what)).ToList();
        Press(points[0], "mousedown 1");
        const int Steps = 12;
        foreach (var (start, end) in points.Zip(points.Skip(1)))
            for (var step = 1; step <= Steps; step++)
            {
                Press(Vector2.Lerp(start, end, step / (float)Steps), "");
                RunFrames(2);
            }
        Press(points[^1], "mouseup 1");
        RunSeconds(1);
    }

    static void Send(string commands) =>
        Expect.Equal(
            new ChildProcess(0, ""),
            ChildProcess.Run(["xdotool", .. commands.Split(' ', StringSplitOptions.RemoveEmptyEntries)]),
            commands
        );

    /// <summary>Frames of the window, each of which takes its input and draws what changed.</summary>
    public void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Game.Wire.AwaitArrivals();
            Game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    /// <summary>The game's time runs on by so many seconds, with nobody's hand on the mouse.</summary>
    public void RunSeconds(double seconds)
    {
        for (var frame = 0; frame < Math.Ceiling(seconds / TestEngine.FrameSeconds); frame++)
            Wait(frame);
    }

    /// <summary>
    /// The frame of a wait: the game's clock moves on by a frame, and every few frames the window takes its input and
    /// draws, as a slower machine would. The first frame of a wait is the window's, so that what was just sent to it
    /// counts at once; the others spare drawing pictures that nobody looks at.
    /// </summary>
    void Wait(int frame)
    {
        if (frame % DrawnOneIn == 0)
            RunFrames(1);
        else
            Game.RunFrames(1);
    }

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
            Wait(frames);
        }
    }

    /// <summary>Opens the lobby's menu if it is closed, and clicks one of its entries.</summary>
    public void OpenFromTheMenu(Func<Node?> entry, [CallerArgumentExpression(nameof(entry))] string what = "")
    {
        var menu = NavigationPanel.Instance;
        Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            ClickWhenShown("NavigationPanel/OpenButton");
        ClickOn(entry, what);
    }

    /// <summary>Goes back to the lobby by the back button, which every screen above the lobby shows.</summary>
    public void BackToTheLobby()
    {
        for (var screens = 0; screens < 3; screens++)
        {
            // Once the lobby is settled with no screen above it and no back button shown, there is none to wait for.
            if (
                TestGame.IsInLobby
                && PanelLayerManager.Instance.GetCurrentPanelSettingInfo() is null
                && Shown("GlobalBackwardButton") is null
            )
                break;
            if (SteadyPoint(() => Shown("GlobalBackwardButton"), 2) is not { } point)
                break;
            Press(point, "click 1");
            RunSeconds(1);
        }
        Game.AwaitLobby();
    }

    /// <summary>
    /// Closes the calendar that the lobby shows once the account has attended a new day, which the calendar forgets as
    /// it opens. Only then may it show, so a lobby with no attendance waits for nothing.
    /// </summary>
    public void CloseTheCalendarIfDue()
    {
        if (MyAccountInfo.Instance.JustAttended || DialogManager.Instance.GetPopupWindow("AttendancePopup") is not null)
            ClickIfShown("PopupWindow(Clone)_AttendancePopup/CloseButton", 5);
    }

    /// <summary>
    /// Pictures of the usual shape lie in the kind's folder, those of any other in a folder of their shape within it, so
    /// that runs of two shapes side by side keep each other's.
    /// </summary>
    public void SaveScreenshot(string name) =>
        window.SaveScreenshot(
            Repository.Artifact(
                shape == Usual ? Path.Combine(folder, name) : Path.Combine(folder, $"{shape.X}x{shape.Y}", name)
            )
        );

    public TimeoutException Stuck(string what)
    {
        SaveScreenshot("waited-in-vain.png");
        var lately = string.Join('\n', Game.Logged.TakeLast(15).Select(entry => entry.Message));
        return new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
    }
}
