using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A frame of the lobby with its map and the last team on its stage, over a frame of the bare scene.</summary>
sealed class LobbyFrameFigure() : Figure("lobby-frame", 2)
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
        return Bench.Ratio(window.RunFrame, bare.Frame);
    }
}
