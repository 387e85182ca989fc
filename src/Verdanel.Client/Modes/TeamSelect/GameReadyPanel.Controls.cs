using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The buttons around the team: clear tickets, repeat play, the tower's repeat start and the master skills.
partial class GameReadyPanel
{
    void OnClickCampaignClearTicket()
    {
        if (starCount < MostStars)
            Dialogs.CreateMessage("GameReady_CannotUseClearTicketByNot3Star");
        else if (SelectedHeroList_.ComparisonResult == CombatPowerCompareResult.Disadvantage)
            Dialogs.CreateMessage("GameReady_CannotUseClearTicketByLowCombatPower");
        else
            OnClickClearTicket();
    }

    void OnClickContinuousBackgroundButton()
    {
        if (
            gameMode == GAME_MODE.Episode
            && !EpisodeManager.IsEpisodeStepCleared(gameIndex, EpisodeDifficulty, EpisodeStep)
        )
        {
            Dialogs.CreateMessage("GameReady_EpisodeContinuousGameStartFail");
            return;
        }
        if (gameMode == GAME_MODE.Campaign && starCount < MostStars)
        {
            Dialogs.CreateMessage("GameReady_ContinuousBackgroundStartFail");
            return;
        }
        if (gameMode is not (GAME_MODE.Campaign or GAME_MODE.Episode) || IsAnyInventoryFull())
            return;
        OnClickContinuousBackground();
    }

    void OnClickMagicTowerContinuousGame()
    {
        if (gameMode != GAME_MODE.MagicTower)
            return;
        Dialogs.CreateMessageWithAction(
            "MagicTowerContinuousGameDesc",
            () =>
            {
                Account.CurrentMagicTowerContinuousGameFloor = MagiTowerFloor;
                Account.CurrentMagicTowerContinuousGameConditionInfo = new(Defeat: true);
                StartGameButton.Press();
            }
        );
    }

    void OnClickShowMasterSkillSetting()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("ChangeMasterSkill", true))
            return;
        NotYet.Screen("master skill panel");
        UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive = false;
    }

    /// <summary>The full inventories that stop a campaign or episode start, each with its message, in this order.</summary>
    static bool IsAnyInventoryFull() =>
        Account.ConfirmHeroInventoryFull()
        || Account.ConfirmEquipmentInventoryFull()
        || Account.ConfirmRaidTokenFull()
        || Account.ConfirmExpBookInventoryFull();
}
