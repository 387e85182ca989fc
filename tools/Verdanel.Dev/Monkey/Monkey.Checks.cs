using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

// What stops a run: logged errors, input that stays blocked, and the client and the world differing once all is quiet.
partial class Monkey
{
    // What the network logs when a request gets no reply in time, or none at all.
    const string NoReply = "No reply from ";

    // Longer than any request may take, and than any battle keeps the player's hands off.
    const double LongestBlock = 240;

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

    bool IsQuiet() =>
        Runtime.Get<Network>().InFlight == 0
        && !line.IsBusy
        && LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() is null or 0;

    string Busy() =>
        Runtime.Get<Network>().InFlight > 0 ? $"{Runtime.Get<Network>().InFlight} requests are in flight"
        : line.IsBusy ? "the line still holds deliveries back"
        : WhatBlocks();
}
