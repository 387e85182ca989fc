using System.Text;
using Verdanel.Client.Battle;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player's game in which input comes at random: taps on what is there to tap, taps anywhere, drags, long holds,
/// typing and Escape. It stops at the first exception or logged error, at input that stays blocked, or when the
/// player's currencies and heroes differ between the client and the world once all is quiet.
/// </summary>
sealed partial class Monkey(int seed, int actionCount, bool withFaults, bool traced)
{
    const int Remembered = 30;
    const int ActionsBetweenAudits = 100;

    // A player who has asked to quit mostly thinks better of it, so that games get deep; now and then one quits.
    const double ShareOfQuitsConfirmed = 0.05;
    const string QuitPrompt = "ConfirmFinalExit";

    // Now and then the player sets out with a purpose into a mode of the game, and on within it through team
    // selection and a battle; random taps alone seldom get that far. On an errand most actions are its steps, and
    // the others random, so that the player also looks about on the way.
    const int ShareOfErrands = 4;
    const int ShareOfStepsOnErrand = 75;

    // Now and then the world moves its guild war on, so that a long run sees a whole war.
    const int ActionsBetweenWarPhases = 1500;

    readonly Random random = new(seed);

    // Faults have a stream of their own, so that a run with faults takes the same actions as one without until the
    // first fault changes what is on the screen.
    readonly Random spoiler = new(unchecked(seed * 31 + 17));
    readonly Queue<string> lastActions = new();
    readonly FaultyLine line = new();
    TestGame game = null!;
    int loggedSeen;
    int action;
    double blockedSince = double.NaN;
    bool mayBeStale;
    bool wasInBattle;
    readonly Dictionary<string, int> eventCounts = [];
    readonly HashSet<string> modesEntered = [];

    /// <summary>Plays the run and prints how it went; false if it found a fault.</summary>
    public bool Run()
    {
        string? failure;
        try
        {
            failure = Play();
        }
        catch (Exception error)
        {
            failure = $"an exception escaped: {error}";
        }
        finally
        {
            try
            {
                game?.Dispose();
            }
            catch (InvalidOperationException)
            {
                // The errors that it complains of have been reported already.
            }
        }
        var faults = (withFaults ? " with faults" : "") + (TestGame.WholeLists ? " and whole lists" : "");
        if (failure is null)
        {
            var tally = string.Join(
                ", ",
                eventCounts.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}")
            );
            Console.WriteLine(
                $"Seed {seed}{faults}: {actionCount} actions passed{(tally == "" ? "" : $" ({tally})")}."
            );
            Console.WriteLine(DescribeModes());
            return true;
        }
        var report = new StringBuilder($"Seed {seed}{faults}, action {action} of {actionCount}: {failure}\n");
        report.AppendLine($"The last {lastActions.Count} actions:");
        foreach (var one in lastActions)
            report.AppendLine($"  {one}");
        report.AppendLine("The last lines of the log:");
        var lines =
            traced ? int.MaxValue
            : failure.Contains("lock") ? 60
            : 12;
        foreach (var entry in LastLogLines(lines))
            report.AppendLine($"  {entry.Level}: {entry.Message.ReplaceLineEndings(" ")}");
        report.AppendLine(DescribeModes());
        report.Append(
            $"Again: ./dev monkey --seed {seed} --actions {action}{(withFaults ? " --faults" : "")}"
                + (TestGame.WholeLists ? " --whole-lists" : "")
        );
        Console.Error.WriteLine(report);
        return false;
    }

    // A held lock was taken many actions back, so its report goes further into the log, past the pings.
    IEnumerable<LogEntry> LastLogLines(int count) =>
        (game?.Logged ?? [])
            .Where(entry => !entry.Message.EndsWith("/user/ping") && !entry.Message.EndsWith("/user/latency"))
            .TakeLast(count);

    string? Play()
    {
        Log.Threshold = LogLevel.Info;
        using var listening = ListenForTrace();
        // The line is in place from the first start on, so that the way to the lobby repeats too.
        game = TestGame.Patched();
        line.Attach();
        line.Noted = Note;
        // A player far enough on for every mode to be open, who meets the day's calendar at the first visit.
        game.Launch().PassTitle().CreatePlayer(TestGame.Nickname, attendance: true, VeteranStock.Arrange).AwaitLobby();
        loggedSeen = game.Logged.Count;
        for (action = 1; action <= actionCount; action++)
        {
            if (withFaults && spoiler.NextDouble() < 0.03)
                Spoil();
            if (action % ActionsBetweenWarPhases == 0)
                MoveWarOn();
            Act();
            NoteBattle();
            NoteModes();
            // The player has confirmed quitting, which closes the window; a player would start the game again.
            if (Runtime.IsQuitting)
            {
                Count("quits");
                StartAgain("start the game again, since it has quit");
            }
            if (Trouble() is { } trouble)
                return trouble;
            if (action % ActionsBetweenAudits == 0 || action == actionCount)
            {
                if (Audit() is { } mismatch)
                    return mismatch;
            }
        }
        return null;
    }

    // Each kind of action has its share of a roll of 100.
    void Act()
    {
        if (AnswerQuitPrompt())
        {
            Wait(0.25);
            return;
        }
        var roll = random.Next(100);
        if (errand is null && roll < ShareOfErrands)
            SetOut();
        else if (errand is not null && random.Next(100) < ShareOfStepsOnErrand)
            GoOnErrand();
        else if (roll < 55 && Target() is var (node, point))
            TapOn(node, point);
        else if (roll < 62)
            TapAnywhere();
        else if (roll < 72)
            Drag();
        else if (roll < 78)
            Hold();
        else if (roll < 85 && Target<TextInput>() is var (input, at))
            TypeInto(input, at);
        else if (roll < 91)
        {
            Remember("press Escape");
            game.PressKeys(Key.Escape);
        }
        else
        {
            var seconds = random.Next(1, 8);
            Remember($"wait {seconds} s");
            Wait(seconds);
        }
        Wait(0.25);
    }

    /// <summary>Confirms or takes back a request to quit that is on the screen, if one is.</summary>
    bool AnswerQuitPrompt(bool mayConfirm = true)
    {
        if (Scenes.FindAll<MessageOrigin>().FirstOrDefault(origin => origin.Key == QuitPrompt) is not { } prompt)
            return false;
        var confirm = mayConfirm && random.NextDouble() < ShareOfQuitsConfirmed;
        var name = confirm ? "OK" : "Cancel";
        var button = prompt.Node.Subtree(includeInactive: false).FirstOrDefault(node => node.Name == name);
        if (button is null || Reach.PointOn(button) is not { } point)
            return false;
        Remember(confirm ? "confirm quitting" : "think better of quitting");
        Tap(point);
        return true;
    }

    /// <summary>The world's week goes on: its guild war moves to the next phase, and the client hears of it.</summary>
    void MoveWarOn()
    {
        Remember("the guild war moves to its next phase");
        Count("war phases");
        LocalWorld.GuildWars.NextPhase(game.World);
    }

    /// <summary>Counts the battles that the player gets into.</summary>
    void NoteBattle()
    {
        var inBattle = BattleSceneManager.IsCreated();
        if (inBattle && !wasInBattle)
            Count("battles");
        wasInBattle = inBattle;
    }

    void Count(string kind) => eventCounts[kind] = eventCounts.GetValueOrDefault(kind) + 1;

    void Tap(Vector2 point) => game.PressAt(point).Release();

    void Wait(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / TestEngine.FrameSeconds); frames > 0; frames--)
            game.RunFrames();
    }

    void Remember(string what)
    {
        lastActions.Enqueue($"{action, 6}  {what}");
        Note($"action {action}: {what}");
        if (traced)
            Console.WriteLine(lastActions.Last());
        if (lastActions.Count > Remembered)
            lastActions.Dequeue();
    }

    static string Show(Vector2 point) => $"({point.X:0}, {point.Y:0})";
}
