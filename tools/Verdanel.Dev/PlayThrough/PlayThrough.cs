/*
 * Plays the game from its first screen through the first act by looking up nodes in the live
 * scene, turning their positions into pixels and sending clicks and keys through xdotool. Play
 * prepares the folder, the test world and the window, then runs its three stages in order, since
 * each begins where the one before left the player. Their waits go through Await, ClickWhenShown
 * and RunFrames, which move the clock and draw frames by hand, so limits are game seconds, not
 * real time. The polling loops call Snap, which saves a numbered picture when the composed screen
 * name has changed.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Guide;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player on a first start, with real X clicks and keys on what is shown: the patch, the title, the name, the
/// tutorial as it points, then the first act's stages in order, on auto and at the higher speed. Each new screen
/// leaves a picture.
/// </summary>
sealed class PlayThrough(WindowHost window, Vector2 shape)
{
    public const string WindowTitle = "Verdanel play-through";

    const int Lessons = 5;

    // Game seconds: the battles run at the game's own pace, doubled.
    const double LongestBattle = 900;

    readonly string folder = Repository.Artifact(Path.Combine("play-through", $"{shape.X}x{shape.Y}"));
    string windowId = "";
    /// <summary>
    /// Clearing this lets Snap picture a screen of the same name again.
    /// </summary>
    string lastScreen = "";
    int pictures;
    TestGame game = null!;

    public void Play()
    {
        // Numbering starts again at 001, so pictures left by a longer run would mix with the new
        // ones.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        using var started = new TestGame().WithTutorial();
        game = started;
        // As at the desktop's own start: the rules' phone, played with a mouse.
        DeviceProfile.Current = DeviceProfile.Current with
        {
            PointsWithMouse = true,
        };
        windowId = ChildProcess.Run("xdotool", "search", "--name", WindowTitle).Output.Trim();
        // The focus matters for the nickname: its keys are sent without a window id and go to
        // whichever window has the focus.
        Send($"windowmove {windowId} 0 0 windowsize {windowId} {shape.X} {shape.Y} windowfocus {windowId}");
        game.Launch();
        // xdotool doesn't wait for the resize to take effect, and Click flips heights by shape.Y,
        // so nothing is clicked until the game reports that size.
        Await(() => Screen.Size == shape, 30, "the window's size");

        StartAsANewPlayer();
        FollowTheTutorial();
        PlayTheFirstAct();
        Console.WriteLine($"{pictures} pictures in {Path.GetRelativePath(Repository.Root, folder)}");
    }

    void StartAsANewPlayer()
    {
        ClickWhenShown("GlobalWorldButton", 600);
        Await(() => AutoUpdatePanel.Instance.AwaitsTouch, 60, "the title's touch");
        ClickWhenShown("TouchArea");
        ClickWhenShown("CreateUserPanel/Nickname");
        // Each letter becomes a key name of its own, so Abc would be sent as "key A b c"; letters
        // and digits are their own X key names.
        Send($"key {string.Join(' ', TestGame.Nickname.ToCharArray())}");
        RunSeconds(1);
        lastScreen = "";
        Snap("named");
        ClickWhenShown("CreateUserPanel/OkButton");
        Await(() => CreateUserPanel.InstanceOrNull is not { Node.IsLive: true }, 60, "the name's acceptance");
        game.AwaitLobby();
    }

    /// <summary>
    /// The condition does the playing: each pass makes one move at most and returns false, so Await
    /// runs a frame and asks again. The end needs the lessons in the player's record, no talk on
    /// screen and no open guide step, since the record alone doesn't tell whether words still wait
    /// for a click.
    /// </summary>
    void FollowTheTutorial() =>
        Await(
            () =>
            {
                Snap();
                if (
                    Finished() == Lessons
                    && !TalkBox.Instance.IsDisplaying()
                    && GuideManager.Instance.GetAllOngoingGuideSub().Count == 0
                )
                    return true;
                if (WhereTheGuidePoints() is { } point)
                {
                    Click(point);
                    // A player takes a moment to read before the next click.
                    RunSeconds(1);
                }
                else if (BattleProgressManager.InstanceOrNull is { GameEnd: true } && !IsOnResult())
                    RunSeconds(0.2);
                return false;
            },
            LongestBattle,
            "the tutorial's end"
        );

    void PlayTheFirstAct()
    {
        LeaveTheBattle();
        // Twenty is a ceiling; the usual way out is the return below, once no first-act stage is
        // marked as next.
        for (var stage = 0; stage < 20; stage++)
        {
            if (CampaignPanel.InstanceOrNull is not { Node.IsLive: true })
                ClickWhenShown("LocationSignCampaign");
            Await(() => CampaignPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the campaign");
            RunSeconds(2);
            Snap();
            if (NextStageOfTheFirstAct() is not { } next)
                return;
            Click(next);
            RunSeconds(1);
            Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
            RunSeconds(1);
            Snap();
            ClickWhenShown("StartButton");
            PlayTheBattle();
            LeaveTheBattle();
        }
    }

    void PlayTheBattle()
    {
        Await(() => Battle_Panel_Play.InstanceOrNull is { Node.IsLive: true }, 60, "the battle");
        // One click at most for each half second. The guide comes first, then auto, then speed;
        // the last two are clicked only while their mode reads as off, so a pass after the click
        // took effect leaves them alone.
        Await(
            () =>
            {
                Snap();
                if (BattleProgressManager.InstanceOrNull is { GameEnd: true })
                    return true;
                if (WhereTheGuidePoints() is { } point)
                    Click(point);
                else if (Battle_Panel_Play.Instance is { AutoMode.Value: false } && PointOf("AutoButton") is { } auto)
                    Click(auto);
                else if (!MyAccountInfo.Instance.IsTurboGameSpeed() && PointOf("GameSpeedButton") is { } speed)
                    Click(speed);
                RunSeconds(0.5);
                return false;
            },
            LongestBattle,
            "the battle's end"
        );
    }

    void LeaveTheBattle()
    {
        const string Exit = "_exitButton";
        // The exit button is preferred; a guide or a window that closes on a click is dealt with
        // only while the exit can't be reached.
        Await(
            () =>
            {
                Snap();
                if (!BattleSceneManager.IsCreated())
                    return true;
                if (PointOf(Exit) is { } exit)
                    Click(exit);
                else if (WhereTheGuidePoints() is { } point)
                    Click(point);
                else if ((PointOf("CloseAnywhere") ?? PointOf("CloseOutside")) is { } away)
                    Click(away);
                RunSeconds(1);
                return false;
            },
            120,
            "the way out of the result"
        );
        game.AwaitLobby();
        RunSeconds(2);
        Snap();
    }

    static bool IsOnResult() => Battle_Panel_Result.InstanceOrNull is { Node.IsLive: true };

    /// <summary>The start of the stage that the campaign marks as next, while it is in the first act.</summary>
    static Vector2? NextStageOfTheFirstAct()
    {
        var next = Reach
            .Matches("GameListItem")
            .Select(node => node.Get<GameListItem>())
            .FirstOrDefault(item => item is { Act: "1", NextMark.IsActive: true });
        // Hidden buttons are left out, and the first of the two names with a point to click is
        // taken. Null, for no such stage or button, ends PlayTheFirstAct.
        return next
            ?.Node.Subtree(includeInactive: false)
            .Where(node => node.Name is "startButton" or "additionalStartButton")
            .Select(Reach.PointOn)
            .FirstOrDefault(point => point is not null);
    }

    int Finished() => game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.Count);

    /// <summary>Where the guide asks for a click: the next line of a talk, a box of words, or the button it holds.</summary>
    static Vector2? WhereTheGuidePoints()
    {
        // Each source falls through to the next when it has no point to click, so their order is
        // their priority.
        if (TalkBox.InstanceOrNull is { } talk && talk.IsDisplaying() && Reach.PointOn(talk._textBack) is { } line)
            return line;
        if (PointOf("GuideTextPanel/TapToGoOn") is { } go)
            return go;
        return GuideManager.Instance.GetLockedButton() is { IsLive: true } locked ? Reach.PointOn(locked) : null;
    }

    static Vector2? PointOf(string path) =>
        Reach.Matches(path).Select(Reach.PointOn).FirstOrDefault(point => point is not null);

    /// <summary>A picture whenever the screen on top, the guide's step or the talk changes.</summary>
    void Snap(string? moment = null)
    {
        var screen = moment is null ? ScreenName() : $"{ScreenName()}-{moment}";
        if (screen == lastScreen)
            return;
        // Remembered before the waiting: if the screen changes meanwhile, the next Snap sees a new
        // name and takes another picture.
        lastScreen = screen;
        // Let the screen ease in, and its texts and icons arrive.
        RunSeconds(1.5);
        AwaitTheScreenSettled();
        var path = Path.Combine(folder, $"{++pictures:000}-{screen}.png");
        window.SaveScreenshot(path);
        Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
    }

    // A guide's words are typed out letter by letter, and a battle's next wave comes out of a black screen: a picture
    // waits until the words stop changing and the black has lifted, so that it is never caught mid-word or in the dark.
    void AwaitTheScreenSettled()
    {
        // Forty tries of a quarter second make about ten seconds, after which the picture is taken
        // anyway and the run goes on.
        for (var tries = 0; tries < 40; tries++)
        {
            var typed = TypedWords();
            RunSeconds(0.25);
            if (typed == TypedWords() && !IsBlackedOut())
                return;
        }
    }

    /// <summary>
    /// The two alphas multiply: 0.5 and 0.08 give 0.04, which counts as lifted. So does a black
    /// screen that is missing or not live.
    /// </summary>
    static bool IsBlackedOut() =>
        BattlePanelAppeared.InstanceOrNull?._blackScreen is { Node.IsLive: true } black
        && black.Color.A * black.Tint.A > 0.05f;

    static string TypedWords() =>
        string.Concat(
            Scenes.FindAll<GuideTextPanel>().Where(panel => panel.Node.IsLive).Select(panel => panel.txt.Value)
        );

    /// <summary>
    /// A panel named CampaignPanel with guide step 3 open and two lines of talk queued gives
    /// CampaignPanel-3-talk2. The queue's length is in the name so that a talk moving on counts as
    /// a new screen.
    /// </summary>
    static string ScreenName()
    {
        var panel =
            PanelLayerManager.InstanceOrNull?.GetCurrentPanel()?.Name ?? $"{LoadScene.CurrentActiveSceneType.Value}";
        if (panel == "None" && AutoUpdatePanel.InstanceOrNull is { Node.IsLive: true } boot)
            panel = boot.AwaitsTouch ? "title" : "patch";
        var popup = Reach.Matches("PopupWindow(Clone)").LastOrDefault()?.Children.LastOrDefault()?.Name;
        var guide = string.Join(
            "-",
            GuideManager.InstanceOrNull?.GetAllOngoingGuideSub().Values.Select(step => step["Index"].Value) ?? []
        );
        var talk = TalkBox.InstanceOrNull is { } box && box.IsDisplaying() ? $"talk{box.QueuedLines}" : "";
        var ended = BattleProgressManager.InstanceOrNull is { GameEnd: true } ? "end" : "";
        return string.Join("-", new[] { panel, popup ?? "", guide, talk, ended }.Where(part => part.Length > 0));
    }

    void ClickWhenShown(string path, double seconds = 60)
    {
        Vector2? point;
        var frames = 0;
        while ((point = PointOf(path)) is null)
        {
            if (frames++ > seconds / TestEngine.FrameSeconds)
                throw new TimeoutException($"Waited in vain for {path}, on {ScreenName()}.");
            RunFrames(1);
            if (frames % 30 == 0)
                Snap();
        }
        Snap();
        Click(point.Value);
        RunSeconds(1);
    }

    void Click(Vector2 canvasPoint)
    {
        // xdotool counts heights from the top, the game from the bottom: in a window 720 high, 100
        // is sent as 620.
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {shape.Y - pixel.Y:0} click 1");
        // The press and the release reach the game in the frames that follow.
        RunFrames(3);
    }

    /// <summary>
    /// Commands are cut at each space, so no single argument may contain one.
    /// </summary>
    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            // The clock and the window move by the same step, once arrivals are in, so game time
            // doesn't depend on the machine's speed.
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds));

    /// <summary>
    /// The condition is asked before the first frame, so one that already holds costs no time. The
    /// limit counts this loop's own frames; those that a condition runs itself come on top.
    /// </summary>
    void Await(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        while (!condition())
        {
            if (frames++ > seconds / TestEngine.FrameSeconds)
            {
                window.SaveScreenshot(Path.Combine(folder, "stuck.png"));
                throw new TimeoutException($"Waited in vain for {what}, on {ScreenName()}.");
            }
            RunFrames(1);
        }
    }
}
