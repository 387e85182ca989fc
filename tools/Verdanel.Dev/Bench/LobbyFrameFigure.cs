using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Engine.Raylib;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A frame of the lobby with its map and the last team on its stage, over a frame of the bare scene.</summary>
sealed class LobbyFrameFigure() : Figure("lobby-frame", 1.75)
{
    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        using var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(5).Select(hero => hero.HeroId);
        account.SetString("LastHeroIds", string.Join(',', team));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().Wait(2.5);
        if (WorldMapPanel.Instance.LastHeroes.Models.Count == 0)
            throw new InvalidOperationException("The lobby shows no team.");
        using var bare = new BareScene();
        var ratio = Bench.Ratio(window.RunFrame, bare.Frame);
        var (lobby, bareFrame) = Bench.LastMedians;
        Console.Error.WriteLine($"lobby {lobby * 1000:0.00} ms, bare {bareFrame * 1000:0.00} ms");
        SameAsDrawnWhole(window, "lobby", () => { }, () => Runtime.Step(1.0 / 60));
        return ratio;
    }

    /// <summary>
    /// A screen's frames, drawn only where they changed, have the pixels that drawing all of them gives. A picture of
    /// the game's own may round a blend a step of 8 bits apart from the window's buffer, and no more.
    /// </summary>
    internal static void SameAsDrawnWhole(WindowHost window, string screen, Action change, Action step)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            change();
            step();
            if (!window.DrawChanges())
                continue;
            var part = window.ReadPixels();
            window.DrawWhole();
            var whole = window.ReadPixels();
            window.Present();
            var differ = Enumerable
                .Range(0, part.Length)
                .Count(at => at % 4 != 3 && Math.Abs(part[at] - whole[at]) > 1);
            if (differ > 0)
                throw new InvalidOperationException(
                    $"{differ} colours of the {screen}'s pixels differ from the {screen} drawn whole; the frame redrew "
                        + $"{PictureChanges.ChangedArea?.ToString() ?? "all of it"}."
                );
        }
    }
}
