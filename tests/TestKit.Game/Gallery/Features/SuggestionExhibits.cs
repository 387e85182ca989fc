using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The time gifts of the account popup and the world map, the top bar's suggestions and the quest notice.</summary>
sealed class SuggestionExhibits() : FeatureExhibits("suggestions")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("AccountPopup-timeReward", Lobby, _ => OpenTimeRewards()),
            Show("AccountPopup-timeRewardTaken", GiftTaken, _ => OpenTimeRewards()),
            Show("TimeRewardNotice", Lobby, _ => { }) with
            {
                Front = "TimeRewardNotice",
            },
            // Two quests become claimable at once: their notices stand one under the other.
            Show(
                "QuestCompletedNotice",
                Lobby,
                game =>
                {
                    Dialogs.CreateQuestCompletedNotice("{Quest_Daily_Win3}", QuestType.Daily);
                    Dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
                    game.RunSeconds(0.8);
                }
            ) with
            {
                Front = "QuestCompletedNotice",
            },
            Show("TooltipSuggestion", Lobby, game => game.Tap("SuggestionIcon")) with
            {
                Front = "TooltipSuggestion",
            },
            Show("TooltipSuggestion-rewards", RewardsWaiting, game => RewardTab(game.Tap("SuggestionIcon"))) with
            {
                Front = "TooltipSuggestion",
            },
        ];

    static TestGame Lobby() => TestGame.InLobby();

    /// <summary>A player with the day's quests under way and a special quest done but not yet claimed.</summary>
    static TestGame RewardsWaiting() =>
        TestGame.InLobby(player =>
        {
            QuestExhibits.Busy(player);
            SpecialQuestExhibits.Chain(player, 2, 99);
        });

    /// <summary>A player who has taken the gift of the window that is open now.</summary>
    static TestGame GiftTaken() =>
        TestGame.InLobby(player => player.State<TimeRewardRecord>().TimeRewardedAt = player.Call.Now);

    // The tab lists the prior suggestions, then the rewards waiting.
    static void RewardTab(TestGame game)
    {
        var tooltip = game.WaitFor<TooltipSuggestion>();
        game.Tap(tooltip.TabList_.GetTabButton(0)!.Node);
    }

    static void OpenTimeRewards() =>
        Dialogs.CreatePopup("AccountPopup", "{MasterSetting}", [AccountPopupTabType.TimeReward]);
}
