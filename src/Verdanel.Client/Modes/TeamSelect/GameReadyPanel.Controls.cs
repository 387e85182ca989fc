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
        var (reward, wanted) = RepeatTarget();
        Dialogs.CreatePopup(
            "ContinuousBackgroundPopup",
            "{ContinuousBackgroundButtonTitle}",
            [new object?[] { reward, wanted }, PlayedStage()]
        );
    }

    /// <summary>
    /// The reward that a series of plays aims at, and whether the popup starts with that aim on: the one handed over by
    /// the hero screens, or else the first that the stage's box can give, which starts off.
    /// </summary>
    (Reward? Reward, bool Wanted) RepeatTarget()
    {
        if (gameMode == GAME_MODE.Campaign && campaignTargetRewardInfo is { Exists: true } target)
            return (new(target["Type"].Value, target["Index"].Value, target["Count"].AsInt), true);
        // A table may hold the list itself, or its text.
        var listed = PveGameInfo?["RepeatProductRewards"];
        var repeats = listed is JSONArray ? listed : JSON.Parse(listed?.Value is { Length: > 0 } text ? text : "[]");
        if (repeats[0] is { Exists: true } first && first["Type"].Value == "RandomBox")
        {
            var box = Tables.RandomBoxInfo.GetAsDistinctRewards(first["Index"].Value);
            if (box.Count > 0)
                return (box[0], false);
        }
        return (null, true);
    }

    /// <summary>What the popups of a series and of background play start from: the stage, its title and the team.</summary>
    object?[] PlayedStage() =>
        [
            gameMode,
            PveGameInfo is { } stage ? stage["Index"].Value : "",
            GameTitle,
            StageRecord(),
            SelectedHeroList_.GetHeroesJSONArray(),
            lastSceneData,
        ];

    // The server counts a campaign's steps from 1; its places count from 0.
    JSONClass StageRecord() =>
        gameMode == GAME_MODE.Episode
            ? new()
            {
                ["Difficulty"] = ConstVar.EpisodeDifficultyTypes_AsString[(int)EpisodeDifficulty],
                ["Index"] = gameIndex,
                ["Step"] = EpisodeStep,
            }
            : new()
            {
                ["Difficulty"] = campaignDifficulty.ToString(),
                ["Act"] = gameIndex,
                ["Step"] = gameSlot + 1,
            };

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

    void OnClickShowEpisodeCostRulePopup()
    {
        if (gameMode != GAME_MODE.Episode)
            return;
        Dialogs.CreatePopup(
            "EpisodeCostRulePopup",
            "{Episode_EpisodeCostRulePopupTitle}",
            [gameIndex, EpisodeDifficulty],
            new()
            {
                CloseType = POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP,
                EnableBackgroundBlur = true,
                ShowTitle = true,
                ShowBackground = true,
                ShowLightEffect = false,
            }
        );
    }

    void OnClickShowMasterSkillSetting()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("ChangeMasterSkill", true))
            return;
        ShowMasterSkillPanel();
        UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive = false;
    }

    /// <summary>The full inventories that stop a campaign or episode start, each with its message, in this order.</summary>
    static bool IsAnyInventoryFull() =>
        Account.ConfirmHeroInventoryFull()
        || Account.ConfirmEquipmentInventoryFull()
        || Account.ConfirmRaidTokenFull()
        || Account.ConfirmExpBookInventoryFull();
}
