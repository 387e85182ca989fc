using Verdanel.Client.Battle;
using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarAttackJourneys
{
    static GuildWarManager War => GuildWarManager.Instance;

    static void Next(TestGame game, GuildWarStateType expected) => GuildWarWorldStock.NextPhase(game, expected);

    [Fact]
    public void A_member_attacks_a_free_hold_from_the_map_fights_the_battle_and_comes_back_to_the_map()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the application");
        Next(game, GuildWarStateType.Match);
        Next(game, GuildWarStateType.FirstHalf);
        game.RunUntil(() => War.GuildWarDataInitialized, 10, "the battlefield");
        // The first free hold on the player's own half lies next to its barracks.
        var hold = War.MyGuildWarTeamType == GuildWarTeamType.A ? "21" : "25";

        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        // The first half's notice greets the map once in a war.
        game.WaitFor<GuildWarStartPopup>();
        game.AwaitTappable("CloseButton").Tap("CloseButton").RunSeconds(0.5);
        game.Tap(map.GuildWarSpots[hold].Button);
        var spot = game.WaitFor<GuildWarSpotInfoPanel>();
        game.RunSeconds(0.5);
        var defender = spot.Node.GetAllBelow<GuildWarSpotTeamListItem>().First(row => row.DefenceTeamData.Exists);
        // The panel opens on its first defender; a tap on a chosen row would let it go again.
        if (!defender.Selected)
            game.Tap(defender.Button);
        Assert.True(defender.Selected);
        // The free hold's boss goes by its own name, not by the key the world names it with.
        Assert.Equal(Util.FormatTranslationString("GuildWar_BossNickname"), defender.NicknameText.Value);
        game.Tap(spot.AttackButton);

        var popup = game.WaitFor<GuildWarAttackSelectTeamPopup>();
        game.RunSeconds(0.5);
        // Without a chosen company the start only asks for one.
        game.Tap(popup.GuildWarAttackStartButton);
        Assert.Contains("GuildWar_SelectAttackTeam", TestDialogs.Messages);
        var company = popup.AttackTeamTileList.Node.GetAllBelow<GuildWarAttackTeamListItem>().First();
        game.Tap(company.Button);
        Assert.True(company.Selected);
        game.Tap(popup.GuildWarAttackStartButton);

        while (game.AwaitTurn())
            game.GiveOrder();
        game.RunUntil(() => game.CanTap("_exitButton") || game.CanTap("CloseAnywhere"), what: "the result");
        // A war's fight earns no experience and no currency: the result shows no empty frame for them.
        Assert.False(Battle_Panel_Result.Instance._resultBar._object.IsActive);
        game.LeaveResult();
        game.WaitFor<GuildWarMapPanel>();
        var fought = game.World.Run(call => call.Store.Find<GuildWar>(War.GuildWarId)!.GameResults.Count);
        Assert.Equal(1, fought);
        game.RunUntil(() => War.GuildWarData.Value["GameResults"].Count == 1, 10, "the battle in the war's record");
    }

    [Fact]
    public void The_hidden_defender_of_an_enemy_spot_shows_an_unknown_face_that_opens_no_profile()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the application");
        Next(game, GuildWarStateType.Match);
        Next(game, GuildWarStateType.FirstHalf);
        game.RunUntil(() => War.GuildWarDataInitialized, 10, "the battlefield");
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.WaitFor<GuildWarStartPopup>();
        game.AwaitTappable("CloseButton").Tap("CloseButton").RunSeconds(0.5);

        var unknown = Util.FormatTranslationString("GuildWar_OpponentGuildDedender");
        GuildWarSpotTeamListItem? hidden = null;
        foreach (var spot in map.GuildWarSpots.Values)
        {
            PanelLayerManager.Instance.ShowPanel(
                PanelType.GuildWarSpotInfo,
                () => GuildWarSpotInfoPanel.Instance.InitByGuildWarSpot(spot)
            );
            game.WaitFor<GuildWarSpotInfoPanel>();
            game.RunSeconds(0.5);
            hidden = Scenes
                .FindAll<GuildWarSpotTeamListItem>()
                .FirstOrDefault(row => row.Node.IsLive && row.NicknameText.Value == unknown);
            if (hidden is not null)
                break;
        }
        Assert.NotNull(hidden);
        game.Tap(hidden.MasterIconAttacher.Node).RunSeconds(1);
        Assert.DoesNotContain(Scenes.FindAll<MasterInfoPopup>(), popup => popup.Node.IsLive);
    }
}
