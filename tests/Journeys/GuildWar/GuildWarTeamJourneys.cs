using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarTeamJourneys
{
    static GuildWarManager War => GuildWarManager.Instance;

    static GuildWarGameReadyPanel Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
        var panel = game.WaitFor<GuildWarGameReadyPanel>();
        game.RunSeconds(0.5);
        return panel;
    }

    static List<GuildWarSavedTeam> Saved(TestGame game) =>
        game.World.Run(call =>
        {
            var guild = Guilds.Of(call, call.PlayerNamed(TestGame.Nickname)!)!;
            return GuildWars.ApplicationOf(call, guild).Member(TestGame.Nickname)!.Teams;
        });

    [Fact]
    public void A_chosen_member_fills_the_companies_saves_them_and_finds_them_again_unchanged()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player, teams: false));
        game.RunUntil(() => War.AmIGuildWarMember, 10, "the application");
        var panel = Open(game);
        Assert.True(panel.SaveTeamButton.IsInteractable);

        game.Tap(panel.AutoSelectHeroButton);
        game.RunUntil(() => panel.GetCurrentSelectableHeroIconList().Count == 0, 10, "the automatic choice");
        var placed = panel.SelectedHeroList.SelectedHeroCount.Value;
        Assert.True(placed is > 0 and < 30);

        game.Tap(panel.SaveTeamButton);
        // Fewer than thirty heroes: the save asks first.
        TestDialogs.PressOk();
        game.RunUntil(() => !panel.Node.IsLive, 10, "the screen to close after the save");
        var saved = Saved(game);
        Assert.Equal(placed, saved.Sum(team => team.SelectedHeroes.Count));
        Assert.Equal(1, saved[0].TeamNumber);
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the guild read again");

        panel = Open(game);
        Assert.Equal(placed, panel.SelectedHeroList.SelectedHeroCount.Value);
        Assert.False(panel.SaveTeamButton.IsInteractable);
    }

    [Fact]
    public void Outside_the_preparation_the_companies_cannot_be_saved()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the application");
        GuildWars.NextPhase(game.World);
        game.RunUntil(() => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Match, 10, "the match");
        var panel = Open(game);
        Assert.False(panel.SaveTeamButton.IsInteractable);
        Assert.Equal(Util.FormatTranslationString("GuildWar_SaveTeam_TimeOver"), panel.LeftTimeText.Value);
    }
}
