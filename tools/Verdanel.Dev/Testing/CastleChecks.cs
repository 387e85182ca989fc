using Verdanel.Client.Modes;
using Verdanel.Engine.Raylib;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: the castle from the world map's sign, a defence team dragged
/// from its cell to an open one and saved; a second start finds it where it was put.
/// </summary>
sealed class CastleChecks
{
    readonly WindowHost window;
    readonly MouseTester mouse;
    TestGame game = null!;

    public CastleChecks(WindowHost window, Vector2 shape)
    {
        this.window = window;
        mouse = new(window, () => game, shape, "castle");
    }

    public Action[] All => [A_defence_team_dragged_on_the_castle_grid_with_the_mouse_alone_stands_at_the_next_start];

    void A_defence_team_dragged_on_the_castle_grid_with_the_mouse_alone_stands_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
            CastleStock.Defended(player);
        });
        game = started;
        mouse.PlaceTheWindow();
        var castle = OpenTheCastle();
        Expect.Equal(1, Slot(castle, 3, 1).TeamNumber);

        mouse.DragFromTo(() => Slot(castle, 3, 1).ClickArea.Node, () => Slot(castle, 2, 1).Node);
        Expect.Equal(1, Slot(castle, 2, 1).TeamNumber);
        mouse.ClickOn(() => castle.SaveDefenceTeamButton.Node);
        mouse.Await(() => !CastlePanel.DefenceTeamStepLineMasterSkillChanged, 10, "the save");
        // The save is told by a passing tip, which asks for no click.
        mouse.RunSeconds(1);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("castle", "defence-saved.png")));
        Expect.Equal(false, castle.SaveDefenceTeamButton.Node.IsActive);

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        castle = OpenTheCastle();
        Expect.Equal(1, Slot(castle, 2, 1).TeamNumber);
        Expect.Equal(false, castle.SaveDefenceTeamButton.Node.IsActive);
    }

    CastlePanel OpenTheCastle()
    {
        mouse.ClickWhenShown("LocationSignCastle");
        mouse.Await(() => CastlePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the castle");
        mouse.RunSeconds(1);
        return CastlePanel.Instance;
    }

    static CastleDefenceTeamIcon Slot(CastlePanel castle, int step, int line) =>
        castle.DefenceTeamIcons.Single(slot => slot.Step == step && slot.Line == line);
}
