using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class CastleJourneys
{
    /// <summary>Far enough in the campaign for the castle to open, with a defence fielded.</summary>
    static void Lord(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
        CastleStock.Defended(player);
    }

    static CastleRecord Record(TestGame game) => game.World.With(TestGame.Nickname, CastleRanks.RecordOf);

    static CastlePanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignCastle");
        var panel = game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        return panel;
    }

    static CastleDefenceTeamIcon Slot(CastlePanel panel, int step, int line) =>
        panel.DefenceTeamIcons.Single(slot => slot.Step == step && slot.Line == line);

    [Fact]
    public void The_defence_set_on_the_grid_with_the_mouse_is_saved_and_stands_at_the_next_start()
    {
        using var game = TestGame.InLobby(Lord);
        var panel = OpenFromMap(game);
        Assert.Equal(1, Slot(panel, 3, 1).TeamNumber);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);

        game.Drag("StepLine31", "StepLine21");
        game.RunSeconds(1);
        Assert.Equal(1, Slot(panel, 2, 1).TeamNumber);
        Assert.True(panel.SaveDefenceTeamButton.Node.IsActive);
        game.Tap("SaveDefenceTeamButton");
        game.RunUntil(() => !CastlePanel.DefenceTeamStepLineMasterSkillChanged, 10, "the save");
        game.RunSeconds(1);
        var team = Record(game).DefenceTeams.Single(team => team.TeamNumber == 1);
        Assert.Equal((2, 1), (team.Step, team.Line));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenFromMap(game);
        Assert.Equal(1, Slot(panel, 2, 1).TeamNumber);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
    }
}
