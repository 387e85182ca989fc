/*
 * Decides where the campaign opens, trying three cases in order: the second land's guide, the
 * battle just played, then the account's current act and difficulty. Each case ends in Select,
 * whose last argument names a stage to start at once; null or an empty text starts none.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// After a battle the campaign opens on the stage that was played, and may start it, or the next, at once.
partial class CampaignPanel
{
    public void OnEnableAfter_ByPanelLayerManager()
    {
        if (GuideManager.CheckGuideStartCondition(Tables.GuideInfo.Get("Land2_StartGuide")))
        {
            Select(
                ConstVar.MaxCampaignActPerLand[0],
                ConstVar.HardestCampaignDifficultyPerLand[0],
                ConstVar.MaxGamePerCampaignAct,
                null
            );
            // The last battle's record is taken here too and its content ignored, since the guide
            // decides the stage.
            if (LoadScene.GetAndClearLastGameData(GAME_MODE.Campaign, out _))
                LoadingScreenHolder.InstanceOrNull?.Hide();
        }
        else if (LoadScene.GetAndClearLastGameData(GAME_MODE.Campaign, out var game))
        {
            ApplyLastGame(game);
            LoadingScreenHolder.InstanceOrNull?.Hide();
        }
        else
            Select(Account.GetCurrentCampaignActIndex(), Account.GetCurrentCampaignDifficulty(), -1, null);
    }

    void ApplyLastGame(LoadScene.LastGameData game)
    {
        var difficulty = Util.ToEnum<CampaignDifficulty>(game.GameInfo["Difficulty"].Value);
        var (act, step) = (game.GameInfo["Act"].AsInt, game.GameInfo["Step"].AsInt);
        var slot = step - 1;
        if (game.Retry)
        {
            Select(act, difficulty, slot, StageOf(difficulty, act, slot));
            return;
        }
        if (game.Next)
        {
            // Step counts from 1, so it is also the next stage's slot: after step 3 comes slot 3,
            // and after an act's last step comes slot 0 of the next act.
            var (nextAct, nextSlot) =
                step == Tables.CampaignInfo.GetMaxGameCount(difficulty, act) ? (act + 1, 0) : (act, step);
            // When the next stage cannot be played yet, control falls through to the played stage,
            // which is shown but not started.
            if (Account.CanPlayCampaignGame(difficulty, nextAct, nextSlot) >= CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)
            {
                Select(nextAct, difficulty, nextSlot, StageOf(difficulty, nextAct, nextSlot));
                return;
            }
        }
        Select(act, difficulty, slot, "");
    }

    static string StageOf(CampaignDifficulty difficulty, int act, int slot) =>
        Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, act), "PveGameIndices")[slot].Value;
}
