using System.Text;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player's game in which input comes at random: taps on what is there to tap, taps anywhere, drags, long holds,
/// typing and Escape. It stops at the first exception or logged error, at input that stays blocked, or when the
/// player's currencies and heroes differ between the client and the world once all is quiet.
/// </summary>
sealed class Monkey(int seed, int actionCount, bool withFaults, bool traced)
{
    const int Remembered = 30;
    const int ActionsBetweenAudits = 100;

    // A player who has asked to quit mostly thinks better of it, so that games get deep; now and then one quits.
    const double ShareOfQuitsConfirmed = 0.05;
    const string QuitPrompt = "ConfirmFinalExit";

    // What the network logs when a request gets no reply in time, or none at all.
    const string NoReply = "No reply from ";

    // Now and then the player sets out with a purpose into a mode of the game, and on within it through team
    // selection and a battle; random taps alone seldom get that far. On an errand most actions are its steps, and
    // the others random, so that the player also looks about on the way.
    const int ShareOfErrands = 4;
    const int ShareOfStepsOnErrand = 75;

    // How many steps an errand takes at most, and how often in a row its way may be lost, before the player gives up.
    const int StepsPerErrand = 24;
    const int WaysLost = 3;

    // Now and then the world moves its guild war on, so that a long run sees a whole war.
    const int ActionsBetweenWarPhases = 1500;

    // Longer than any request may take, and than any battle keeps the player's hands off.
    const double LongestBlock = 240;

    static readonly string Letters =
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 _-!?.,'\"{}<>%&@#éßøÆ漢字😀";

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
    Errand? errand;
    int errandSteps;
    int errandLost;
    int errandReached;
    bool errandWaited;

    static readonly Dictionary<string, string> ModeOfScreen = Errand
        .All.SelectMany(errand => errand.Screens.Select(screen => (screen, errand.Mode)))
        .DistinctBy(pair => pair.screen)
        .ToDictionary(pair => pair.screen, pair => pair.Mode);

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
        // The line is in place from the first start on, so that the way to the lobby repeats too.
        game = TestGame.Patched();
        line.Attach();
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

    void SetOut()
    {
        errand = Errand.All[random.Next(Errand.All.Length)];
        (errandSteps, errandLost, errandReached, errandWaited) = (0, 0, -1, false);
        Remember($"set out for {errand.Mode}");
        GoOnErrand();
    }

    /// <summary>
    /// Takes the next step of the errand: the one after the last taken if it can be tapped now, or else the furthest
    /// along the way past it, for a menu that was just opened must not be closed again. If none, the player waits a
    /// moment for one; then takes any step of the way, or goes back, towards the lobby where every way begins. The
    /// errand ends with the last step of its way.
    /// </summary>
    void GoOnErrand()
    {
        var way = errand!.Way;
        if (++errandSteps > StepsPerErrand || errandLost >= WaysLost)
        {
            Remember($"give up the way to {errand.Mode}");
            errand = null;
            return;
        }
        var next = At(errandReached + 1) ?? Furthest(errandReached + 2);
        if (next is null && !errandWaited)
        {
            errandWaited = true;
            Remember($"on the way to {errand.Mode}: wait for the next step");
            Wait(1);
            return;
        }
        errandWaited = false;
        if (next is null && (LoadScene.IsLoadingScene || Runtime.Get<Network>().InFlight > 0))
        {
            Remember($"on the way to {errand.Mode}: wait while the screen loads");
            Wait(1);
            return;
        }
        if ((next ?? Any()) is not var (step, node, point))
        {
            errandLost++;
            Remember($"on the way to {errand.Mode}: press Escape, since no step of the way is there");
            game.PressKeys(Key.Escape);
            return;
        }
        (errandLost, errandReached) = (0, step);
        Remember($"on the way to {errand.Mode}: tap {node.Path} at {Show(point)}");
        Tap(point);
        if (step == way.Length - 1)
            errand = null;

        (int Step, Node Node, Vector2 Point)? At(int step) =>
            step < way.Length && StepTarget(way[step]) is var (node, point) ? (step, node, point) : null;

        (int Step, Node Node, Vector2 Point)? Furthest(int from)
        {
            for (var step = way.Length - 1; step >= from; step--)
            {
                if (At(step) is { } found)
                    return found;
            }
            return null;
        }

        (int Step, Node Node, Vector2 Point)? Any()
        {
            var steps = Enumerable.Range(0, way.Length).ToList();
            while (steps.Count > 0)
            {
                var index = random.Next(steps.Count);
                if (At(steps[index]) is { } found)
                    return found;
                steps.RemoveAt(index);
            }
            return null;
        }
    }

    /// <summary>A control that the step names, chosen at random among those that a tap would reach now.</summary>
    (Node Node, Vector2 Point)? StepTarget(string step)
    {
        List<Node> offered;
        if (step.StartsWith('@'))
        {
            var type = step[1..];
            offered =
            [
                .. LiveNodes()
                    .Where(node => node.Components.Any(component => component.GetType().Name == type))
                    .SelectMany(node => node.Subtree(includeInactive: false))
                    .Where(IsOffered)
                    .Distinct(),
            ];
        }
        else
            offered = [.. Reach.Matches(step).Where(IsOffered)];
        for (var tries = 0; tries < 8 && offered.Count > 0; tries++)
        {
            var index = random.Next(offered.Count);
            if (Reach.PointOn(offered[index]) is { } point)
                return (offered[index], point);
            offered.RemoveAt(index);
        }
        return null;
    }

    static IEnumerable<Node> LiveNodes() =>
        Scenes.AllRoots.Where(root => root.IsLive).SelectMany(root => root.Subtree(includeInactive: false));

    /// <summary>Notes each mode whose screen is up.</summary>
    void NoteModes()
    {
        foreach (var node in LiveNodes())
        {
            foreach (var component in node.Components)
            {
                if (ModeOfScreen.TryGetValue(component.GetType().Name, out var mode) && modesEntered.Add(mode))
                    Remember($"entered {mode}");
            }
        }
    }

    string DescribeModes()
    {
        var missed = Errand.Modes.Where(mode => !modesEntered.Contains(mode)).ToList();
        var entered = Errand.Modes.Where(modesEntered.Contains);
        return $"Modes entered ({modesEntered.Count} of {Errand.Modes.Count()}): {string.Join(", ", entered)}."
            + (missed.Count == 0 ? "" : $" Not entered: {string.Join(", ", missed)}.");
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

    void TapOn(Node node, Vector2 point)
    {
        Remember($"tap {node.Path} at {Show(point)}");
        Tap(point);
    }

    void TapAnywhere()
    {
        var anywhere = AnyPoint();
        Remember($"tap {Show(anywhere)}");
        Tap(anywhere);
    }

    /// <summary>A drag rests before it lets go; a flick lets go while it moves.</summary>
    void Drag()
    {
        var from = Target()?.Point ?? AnyPoint();
        var by = new Vector2(random.Next(-600, 600), random.Next(-600, 600));
        var rest = random.Next(2) == 0;
        Remember($"{(rest ? "drag" : "flick")} from {Show(from)} by {Show(by)}");
        game.PressAt(from).Slide(by);
        if (rest)
            game.Wait(0.5);
        game.Release();
    }

    void Hold()
    {
        var held = Target()?.Point ?? AnyPoint();
        var seconds = 0.5 + random.NextDouble() * 2.5;
        Remember($"hold {Show(held)} for {seconds:0.0} s");
        game.PressAt(held).Wait(seconds).Release();
    }

    void TypeInto(Node input, Vector2 at)
    {
        var text = Text();
        Remember($"type \"{text}\" into {input.Path}");
        Tap(at);
        game.Type(text);
        if (random.Next(3) == 0)
            game.PressKeys(Key.Enter);
    }

    void Spoil()
    {
        switch (spoiler.Next(10))
        {
            case < 4:
                var seconds = spoiler.Next(1, 30);
                Note("delays", $"delay what arrives by {seconds} s");
                line.Delay(seconds);
                // A reply held back for as long as a request may take comes too late: the game has given up on it,
                // as on a lost one.
                if (seconds >= Runtime.Get<Network>().RequestTimeout - 1)
                    mayBeStale = true;
                break;
            case < 6:
                Note("lost replies", "lose the next reply");
                line.LoseNextReply();
                mayBeStale = true;
                break;
            case < 8:
                Note("cuts", "cut the push channel");
                game.CutSocket();
                break;
            default:
                Note("restarts", "restart the world");
                game.RestartWorld();
                mayBeStale = true;
                break;
        }

        void Note(string kind, string what)
        {
            Count(kind);
            Remember($"fault: {what}");
        }
    }

    void Count(string kind) => eventCounts[kind] = eventCounts.GetValueOrDefault(kind) + 1;

    /// <summary>Why the run must stop now, if it must.</summary>
    string? Trouble()
    {
        var logged = game.Logged;
        for (; loggedSeen < logged.Count; loggedSeen++)
        {
            if (logged[loggedSeen] is { Level: LogLevel.Error } error)
                return $"an error was logged: {error}";
            // Replies held back one after another can outlast a request's time limit, though none alone is that
            // long; the world may have made the change that the game gave up on.
            if (logged[loggedSeen].Message.StartsWith(NoReply, StringComparison.Ordinal))
                mayBeStale = true;
        }
        if (!IsBlocked())
            blockedSince = double.NaN;
        else if (double.IsNaN(blockedSince))
            blockedSince = Time.RealSeconds;
        else if (Time.RealSeconds - blockedSince > LongestBlock)
            return $"input has been blocked for {LongestBlock} s: {WhatBlocks()}";
        return null;
    }

    bool IsBlocked() => LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() > 0 || Target() is null;

    static string WhatBlocks() =>
        LoadingScreenHolder.InstanceOrNull is { } holder && holder.GetWaitingRefCnt() is > 0 and var waiting
            ? $"the loading lock is held {waiting} times ({WhatIsUp(holder)})"
            : "nothing can be tapped";

    /// <summary>What a held lock may be waiting on: a load of scenes, and the screens that are up.</summary>
    static string WhatIsUp(LoadingScreenHolder holder)
    {
        var loads =
            holder.IsLoading() ? "a load of scenes is under way"
            : LoadScene.IsLoadingScene ? "a scene is on its way"
            : "no scene is loading";
        var scenes = string.Join(", ", Scenes.Loaded.Select(scene => scene.Name));
        var screens = string.Join(
            ", ",
            Scenes
                .AllRoots.Where(root => root.IsLive && root.Name == "UICanvas")
                .SelectMany(root => root.Children)
                .Where(child => child.IsActive)
                .Select(child => child.Name)
        );
        return $"{loads}; scenes {scenes}; screens {(screens == "" ? "none" : screens)}";
    }

    /// <summary>Once all is quiet, the client must own what the world says that the player owns.</summary>
    string? Audit()
    {
        var limit = Time.RealSeconds + LongestBlock;
        while (!IsQuiet())
        {
            if (Time.RealSeconds > limit)
                return $"it never became quiet: {Busy()}";
            // The store's sheet holds the game until the player pays, cancels or the payment fails. The back key
            // pressed while it is up asks whether to quit, over it; the player takes that back first.
            if (!AnswerQuitPrompt(mayConfirm: false) && StepTarget("@StandInStoreWindow") is var (node, point))
            {
                Remember($"answer the store: tap {node.Path}");
                Tap(point);
            }
            Wait(1);
        }
        // What has just arrived may still be on its way through the screens.
        Wait(1);
        // The world settles a battle ahead of its playback, and the client hears of the rewards on the result screen.
        if (
            !IsQuiet()
            || BattleSceneManager.IsCreated()
            || MyAccountInfo.InstanceOrNull is not { } account
            || account.Nickname.Value != TestGame.Nickname
        )
            return null;
        var differences = game.World.With(TestGame.Nickname, player => AccountAgreement.Differences(account, player));
        Remember("audit the player's belongings");
        if (differences.Count > 0 && mayBeStale)
        {
            // A change whose reply was lost reaches the client only when it signs in again.
            StartAgain("sign in again, since a reply may have been lost");
            differences = game.World.With(
                TestGame.Nickname,
                player => AccountAgreement.Differences(MyAccountInfo.Instance, player)
            );
        }
        mayBeStale = false;
        return differences.Count == 0 ? null : $"the client and the world differ: {string.Join("; ", differences)}";
    }

    void StartAgain(string why)
    {
        Remember(why);
        game.Relaunch();
        line.Attach();
        game.Launch().PassTitle();
        // A returning player answers what the sign-in asks: whether to take a withdrawn account back, or to make a
        // new one when it is gone for good, and whether to go back into a battle that is still on.
        while (!IsSettled())
        {
            game.RunUntil(
                () => IsSettled() || Question() is not null,
                LongestBlock,
                "the lobby, a battle or a question"
            );
            switch (Question())
            {
                case "ConfirmRestoreUser":
                    Answer("take the withdrawn account back", "Yes");
                    break;
                case "DoYouWantToRejoin" when random.Next(2) == 0:
                    Answer("go back into the battle that is still on", "Yes");
                    break;
                case "DoYouWantToRejoin":
                    Answer("leave the battle that is still on", "No");
                    break;
                case "Nickname":
                    Remember("make a new account, since the last one is gone");
                    game.GiveNickname(TestGame.Nickname);
                    break;
                case { } other:
                    Answer($"answer {other}", game.CanTap("OK") ? "OK" : "Yes");
                    break;
            }
        }

        static bool IsSettled() =>
            TestGame.IsInLobby
            || (
                BattleSceneManager.IsCreated()
                && !LoadScene.IsLoadingScene
                && LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0
            );

        string? Question() =>
            game.CanTap("CreateUserPanel/Nickname") ? "Nickname"
            : TestDialogs.Messages.LastOrDefault() is { } message && (game.CanTap("OK") || game.CanTap("Yes")) ? message
            : null;

        void Answer(string what, string button)
        {
            Remember(what);
            game.AwaitTappable(button).Tap(button);
        }
    }

    bool IsQuiet() =>
        Runtime.Get<Network>().InFlight == 0
        && !line.IsBusy
        && LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() is null or 0;

    string Busy() =>
        Runtime.Get<Network>().InFlight > 0 ? $"{Runtime.Get<Network>().InFlight} requests are in flight"
        : line.IsBusy ? "the line still holds deliveries back"
        : WhatBlocks();

    (Node Node, Vector2 Point)? Target() => Target<Component>();

    /// <summary>A control of that kind, chosen at random, that a tap would reach now.</summary>
    (Node Node, Vector2 Point)? Target<T>(Func<Node, bool>? which = null)
        where T : class
    {
        var offered = Scenes
            .AllRoots.Where(root => root.IsLive)
            .SelectMany(root => root.Subtree(includeInactive: false))
            .Where(node => IsOffered(node) && node.Get<T>() is not null && (which?.Invoke(node) ?? true))
            .ToList();
        for (var tries = 0; tries < 12 && offered.Count > 0; tries++)
        {
            var index = random.Next(offered.Count);
            var node = offered[index];
            if (Reach.PointOn(node) is { } point)
                return (node, point);
            offered.RemoveAt(index);
        }
        return null;
    }

    // The sign-in's quit button is left to taps anywhere: a player quits mostly by the back key.
    static bool IsOffered(Node node) =>
        (node.Get<Control>() is { IsInteractable: true } || node.Get<ScrollView>() is { IsRunning: true })
        && node.Get<Shutdown>() is null;

    Vector2 AnyPoint()
    {
        var half = Screen.CanvasSize / 2;
        return new((float)(random.NextDouble() * 2 - 1) * half.X, (float)(random.NextDouble() * 2 - 1) * half.Y);
    }

    string Text()
    {
        var length = random.Next(4) == 0 ? random.Next(20, 80) : random.Next(0, 12);
        var text = new StringBuilder();
        var characters = Letters.EnumerateRunes().ToArray();
        for (var i = 0; i < length; i++)
            text.Append(characters[random.Next(characters.Length)]);
        return text.ToString();
    }

    void Tap(Vector2 point) => game.PressAt(point).Release();

    void Wait(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / TestEngine.FrameSeconds); frames > 0; frames--)
            game.RunFrames();
    }

    void Remember(string what)
    {
        lastActions.Enqueue($"{action, 6}  {what}");
        if (traced)
            Console.WriteLine(lastActions.Last());
        if (lastActions.Count > Remembered)
            lastActions.Dequeue();
    }

    static string Show(Vector2 point) => $"({point.X:0}, {point.Y:0})";
}
