using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.Raids;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Memory;

/// <summary>Battle after battle, the lobby that the player comes back to holds no more than it did.</summary>
public sealed class RepeatedBattleJourneys
{
    [Fact]
    public void Battles_one_after_another_leave_the_lobby_holding_as_much_as_before()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        // The first two battles load what every later one shares, the notice of the special quest that they finish
        // among it.
        PlayFirstStage(game);
        PlayFirstStage(game);
        var before = LiveCounts.Take();
        PlayFirstStage(game);
        PlayFirstStage(game);
        Assert.Equal(before, LiveCounts.Take());
    }

    [Fact]
    public void Battles_with_the_raid_looked_at_between_them_leave_the_lobby_holding_as_much_as_before()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        void PlayAndLookAtTheRaid()
        {
            PlayFirstStage(game);
            PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
            var raid = game.WaitFor<RaidMainPanel>();
            game.RunUntil(() => raid.RaidEnemyCustomLayout.ItemCount > 0 || raid.RaidConquerUI.Container.IsActive);
            PanelLayerManager.Instance.HideCurrentPanel(false);
            game.RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel() != raid.Node);
        }
        PlayAndLookAtTheRaid();
        PlayAndLookAtTheRaid();
        var before = LiveCounts.Take();
        PlayAndLookAtTheRaid();
        PlayAndLookAtTheRaid();
        Assert.Equal(before, LiveCounts.Take());
    }

    static void PlayFirstStage(TestGame game)
    {
        game.World.With(TestGame.Nickname, player => player.Grant(Goods.Of(Currency.Stamina, 100)));
        MyAccountInfo.Instance.SetTurboGameSpeed(GAME_MODE.Campaign, true);
        game.RunSeconds(3);
        if (CampaignPanel.InstanceOrNull is not { Node.IsLive: true })
            game.AwaitTappable("LocationSignCampaign").Tap("LocationSignCampaign");
        game.AwaitTappable("GameListItem/startButton").Tap("GameListItem/startButton");
        game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
        game.RunSeconds(0.5);
        game.AwaitTappable("AutoSelectButton").Tap("AutoSelectButton").RunSeconds(0.5);
        game.AwaitTappable("StartButton").Tap("StartButton");
        if (game.AwaitTurn())
            game.Tap("AutoButton");
        game.RunUntil(() => BattleProgressManager.InstanceOrNull is { GameEnd: true }, 600, "the battle's end");
        game.LeaveResult().AwaitLobby();
        game.RunSeconds(3);
        // A win can finish a special quest, whose notice waits in the lobby; it is put aside as a player would.
        const string Notice = "PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton";
        if (game.CanTap(Notice))
            game.Tap(Notice).RunSeconds(1);
    }
}
