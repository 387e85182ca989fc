using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.ContentBuild;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A second start of the real program up to the lobby of a player far into every mode, over the waits that the game
/// makes on purpose.
/// </summary>
sealed class ToLobbyFigure() : Figure("to-lobby", 1.5)
{
    /// <summary>The first scene, the splash, the pause before the publisher's sign-in, the automatic choice.</summary>
    const double IntendedWaits = 0.1 + 1 + 2 + 0.1;

    public override double Measure(Bench bench)
    {
        var folder = Repository.Artifact("bench", Name);
        var worldButton = PlayFirstStart(folder);
        return Bench.Median(rounds: 5, () => SecondsToLobby(folder, worldButton)) / IntendedWaits;
    }

    /// <summary>
    /// Leaves a player's data in the folder, and gives the world button's pixel in the window. The real program plays
    /// that world next, on the real clock, so the first start is played at the real date: what it arranged then runs
    /// from now rather than from a day years ahead.
    /// </summary>
    static Vector2 PlayFirstStart(string folder)
    {
        using var game = TestGame.Patched(TimeProvider.System.GetUtcNow()).Launch().AwaitTitle();
        var pixel = Screen.ToPixels(Reach.PointOn(AutoUpdatePanel.Instance.GlobalWorldButton.Node)!.Value);
        game.PassTitle().CreatePlayer(TestGame.Nickname, arrange: FullAccount.Arrange).AwaitLobby();
        if (EmptyMembers(game) is { Count: > 0 } empty)
            throw new InvalidOperationException($"The login carries nothing of {string.Join(", ", empty)}.");
        game.StopWorld();
        Preferences.Save();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Links.Mirror(DataFolder.Root, folder);
        return pixel with { Y = Screen.Size.Y - pixel.Y };
    }

    /// <summary>The members of the account that carry nothing, as the world sends it at a login.</summary>
    static List<string> EmptyMembers(TestGame game)
    {
        JSONNode? account = null;
        HTTPNetworkManager.Instance.UpdateUserInfo_AsObservable().Watch(reply => account = reply);
        game.RunUntil(() => account is not null, what: "the account");
        return [.. account!.Keys.Where(key => IsEmpty(account[key]) && !IsMoment(key))];
    }

    // The host of the raid party that the player is in names a moment of play rather than what the account holds.
    static bool IsMoment(string key) => key == "RaidHostNickname";

    static bool IsEmpty(JSONNode value) =>
        value switch
        {
            JSONArray list => list.Count == 0,
            JSONClass members => members.Childs.All(IsEmpty),
            _ => value.Value is "" or "0" or "false" || value.Value.StartsWith("0001-01-01", StringComparison.Ordinal),
        };

    // The touch that follows the world button counts anywhere, so one stream of clicks makes both as early as can be.
    static double SecondsToLobby(string folder, Vector2 click)
    {
        using var game = TimedProgram.Game(folder);
        game.SecondsUntil(BareWindow.Shown);
        var script =
            $"search --name ^Verdanel$ mousemove --window %1 {click.X:0} {click.Y:0} click --repeat 9999 --delay 30 1";
        using (new TimedProgram(["xdotool", .. script.Split(' ')]))
            game.SecondsUntil("Entered LoginRegisterScene");
        return game.SecondsUntil("Entered LobbyScene");
    }
}
