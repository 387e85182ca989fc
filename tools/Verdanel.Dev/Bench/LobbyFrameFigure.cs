using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A frame of the lobby, its heroes on their stage, over a frame of the bare scene.</summary>
sealed class LobbyFrameFigure() : Figure("lobby-frame", 2)
{
    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var game = TestGame.InLobby();
        using var bare = new BareScene();
        return Bench.Ratio(Frame, bare.Frame);

        void Frame()
        {
            game.RunFrames(1);
            window.Draw();
            window.Present();
        }
    }
}
