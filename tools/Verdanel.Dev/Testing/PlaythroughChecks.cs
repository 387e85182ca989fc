using System.Diagnostics;
using System.Runtime.CompilerServices;
using Verdanel.Client.Battle;
using Verdanel.Client.Guide;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player in the real window, with real clicks on what is shown: the tutorial as it points, from the map to
/// the first battle's result; then a second start that finds the progress kept and the tutorial over.
/// </summary>
sealed class PlaythroughChecks(WindowHost window)
{
    static readonly Vector2 Shape = new(1600, 900);

    // Game seconds: the battles run at the game's own pace.
    const double MostSeconds = 900;

    string windowId = "";
    TestGame game = null!;

    public Action[] All => [A_new_player_plays_through_the_tutorial_with_the_mouse_alone_and_finds_it_all_again];

    void A_new_player_plays_through_the_tutorial_with_the_mouse_alone_and_finds_it_all_again()
    {
        using var started = TestGame.InLobby(tutorial: true);
        game = started;
        windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        Send($"windowmove {windowId} 40 30 windowsize {windowId} {Shape.X} {Shape.Y} windowfocus {windowId}");
        Await(() => Screen.Size == Shape && AppNotices.HasFocus.Value, 30);
        var gems = Gems();

        Await(
            () =>
            {
                if (Finished().Count == 5 && !TalkBox.Instance.IsDisplaying())
                    return true;
                if (WhereTheGuidePoints() is { } point)
                {
                    Click(point);
                    // A player takes a moment to read before the next click.
                    RunSeconds(1);
                }
                return false;
            },
            MostSeconds,
            "the tutorial's end"
        );
        Shoot("result");
        Expect.Equal(gems + 120, Gems());
        Expect.Equal(true, BattleProgressManager.InstanceOrNull is { GameEnd: true });

        ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        ClickWhenShown("_exitButton");
        Await(() => !BattleSceneManager.IsCreated(), 60);
        game.AwaitLobby();
        Shoot("lobby");

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(5);
        Shoot("second-start");
        Expect.Equal(5, Finished().Count);
        Expect.Equal(0, GuideManager.Instance.GetAllOngoingGuideSub().Count);
        Expect.Equal(false, GuideManager.Instance.IsButtonLocked());
        Expect.Equal(gems + 120, Gems());
    }

    List<string> Finished() =>
        game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.ToList());

    long Gems() => game.World.With(TestGame.Nickname, player => (long)player.Amount(Currency.MagicGem));

    /// <summary>Where the guide asks for a click: the next line of a talk, a box of words, or the button it holds.</summary>
    static Vector2? WhereTheGuidePoints()
    {
        if (TalkBox.InstanceOrNull is { } talk && talk.IsDisplaying() && Reach.PointOn(talk._textBack) is { } line)
            return line;
        if (
            Reach.Matches("GuideTextPanel/TapToGoOn").Select(Reach.PointOn).FirstOrDefault(p => p is not null) is { } go
        )
            return go;
        return GuideManager.Instance.GetLockedButton() is { IsLive: true } locked ? Reach.PointOn(locked) : null;
    }

    void ClickWhenShown(string path)
    {
        Vector2? point = null;
        Await(
            () => (point = Reach.Matches(path).Select(Reach.PointOn).FirstOrDefault(p => p is not null)) is not null,
            60,
            path
        );
        Click(point!.Value);
        RunSeconds(1);
    }

    void Click(Vector2 canvasPoint)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {Shape.Y - pixel.Y:0} click 1");
        // The press and the release reach the game in the frames that follow.
        RunFrames(3);
    }

    void Shoot(string stage) => window.SaveScreenshot(Repository.Artifact(Path.Combine("playthrough", $"{stage}.png")));

    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds));

    void Await(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        while (!condition())
        {
            if (frames++ > seconds / TestEngine.FrameSeconds)
                throw new TimeoutException($"Waited in vain for {what}.");
            RunFrames(1);
        }
    }
}
