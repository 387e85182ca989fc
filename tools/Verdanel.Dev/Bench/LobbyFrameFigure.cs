using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Engine;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A frame of the lobby with its map and the last team on its stage, over a frame of ten units on a battle map.</summary>
sealed class LobbyFrameFigure() : Figure("lobby-frame", 2)
{
    const int Frames = 101;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        var lobby = LobbyFrame(window);
        return lobby / BattleFrame(window);
    }

    static double LobbyFrame(Engine.Raylib.WindowHost window)
    {
        using var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(5).Select(hero => hero.HeroId);
        account.SetString("LastHeroIds", string.Join(',', team));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().Wait(2.5);
        if (WorldMapPanel.Instance.LastHeroes.Models.Count == 0)
            throw new InvalidOperationException("The lobby shows no team.");
        Bench.WarmUp(window.RunFrame);
        return Bench.Median(Frames, () => Bench.Seconds(window.RunFrame));
    }

    static double BattleFrame(Engine.Raylib.WindowHost window)
    {
        using var engine = new TestEngine().WithContent();
        var set = new BattleSet("AmberGlade");
        set.BringOnTeams();
        set.Camera.Blooms = false;
        Bench.WarmUp(window.RunFrame);
        return Bench.Median(Frames, () => Bench.Seconds(window.RunFrame));
    }
}
