using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// After each result of a series of plays: stop it with a message, or count down to the next battle.
partial class Battle_Panel_Result
{
    public void CheckAndStart_CampaignContinuousGameCountdown(IReadOnlyList<JSONNode>? jAryRewards, bool win)
    {
        if (!Util.IsNowCampaignContinuousGame())
            return;
        Safely.Run(() => CheckSeries(jAryRewards, win));
        RestoreScreenSleep();
    }

    public void CheckAndStart_EpisodeContinuousGameCountdown(IReadOnlyList<JSONNode>? jAryRewards, bool win)
    {
        if (!Util.IsNowEpisodeContinuousGame())
            return;
        Safely.Run(() => CheckSeries(jAryRewards, win));
        RestoreScreenSleep();
    }

    /// <summary>The tower looks at no reward, level or inventory: only at a defeat and at its top floor.</summary>
    public void CheckAndStart_MagicTowerContinuousGameCountdown(IReadOnlyList<JSONNode>? jAryRewards, bool win)
    {
        if (!Util.IsNowMagicTowerContinuousGame())
            return;
        if (Account.CurrentMagicTowerContinuousGameConditionInfo.Defeat && !win)
            DialogManager.Instance.CreateMessage("MagicTowerContinuousGameStopped_ByLose");
        else if (win && Room.GetCurrentMagicTowerFloor() == Util.GetMagicTowerMaxFloor())
            DialogManager.Instance.CreateMessage("MagicTowerContinuousGameStopped_ByMaxFloor");
        else
            ContinuousGameCounter_.IsActive = true;
        RestoreScreenSleep();
    }

    void CheckSeries(IReadOnlyList<JSONNode>? rewards, bool win)
    {
        var condition = Account.CurrentCampaignContinuousGameConditionInfo;
        var verdict = RepeatPlayRules.Check(
            condition,
            Account.CurrentCampaignContinuousGamePlayCount,
            win,
            AnySavedHeroCanGrow,
            rewards,
            Account.CurrentCampaignContinuousGameRewardCount,
            () => DynamicItem.GetName(condition.RewardInfo!["Type"].Value, condition.RewardInfo["Index"].Value, false),
            Account.IsHeroInventoryFull()
        );
        Account.CurrentCampaignContinuousGameRewardCount = verdict.RewardCount;
        if (verdict.GoesOn)
            ContinuousGameCounter_.IsActive = true;
        else
            DialogManager.Instance.CreateMessage(verdict.StopMessage!, verdict.Parameters);
    }

    // The team that was chosen for the stage, in every group of the mode.
    static bool AnySavedHeroCanGrow()
    {
        var group = Tables.PveGameInfo.GetGroupNameForHeroesAndMasterSkills(Room.GetCurrentPveGameIndex());
        var team = HeroManagePanel.GetSavedSelectedTeam(Room.GameMode, group);
        return HeroManagePanel
            .GetSavedSelectedHeroIds(Room.GameMode, team)
            .Any(id => Account.GetHeroData(id) is { } hero && !hero.IsMaxLevel());
    }

    // Every battle keeps the screen awake; a finished check gives it back to the device where the player asked.
    static void RestoreScreenSleep()
    {
        if (GameOptionManager.GetValue(GameOption.UseSystemSleepSetting) == 1)
            SystemSetting.SetScreenSleepTimeout(true);
    }
}
