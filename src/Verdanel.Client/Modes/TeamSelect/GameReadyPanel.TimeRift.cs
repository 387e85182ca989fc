using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A step of the time rift or of its event: the enemy that the pressed row showed, and the advice for its fight.
partial class GameReadyPanel
{
    string stageGuideIndex = "";

    void InitTimeRift()
    {
        InitRiftStep(
            Tables.TimeRiftInfo.Get((string)initParams[0]!),
            "{TimeRift_Title}",
            "GameReadyTitleTimeRift",
            staminaCost: false
        );
        Guide.GuideManager.TellMoment("TimeRiftGameReadyPanel_Act" + gameIndex);
    }

    // An act that both tables know still takes its advice from the event's.
    void InitEventTimeRift() =>
        InitRiftStep(
            Tables.EventTimeRiftInfo.Get((string)initParams[0]!),
            "{EventTimeRift_Title}",
            "GameReadyTitleEventTimeRift",
            staminaCost: true
        );

    /// <param name="act">The act's row, whose advice lists one guide for each step.</param>
    /// <param name="rift">The rift's name, shown small above the stage's.</param>
    /// <param name="titleKey">The title in one line, filled with the stage's name.</param>
    void InitRiftStep(JSONNode act, string rift, string titleKey, bool staminaCost)
    {
        gameIndex = (string)initParams[0]!;
        gameSlot = (int)initParams[1]!;
        var stageIndex = (string)initParams[2]!;
        var pressed = (HeroIcon)initParams[3]!;
        stageGuideIndex = act["PveGameGuideIndices"][gameSlot - 1].Value;
        enemyStageIndex = stageIndex;

        PveGameInfo = Tables.PveGameInfo.GetPveGameInfo(stageIndex);
        var name = PveGameInfo["Name"].Value;
        ShowTitleInTwoParts(rift, name, Util.FormatTranslationString(titleKey, name));
        GameStartButton_.Init(
            staminaCost ? PveGameInfo["StaminaCost"].AsInt : 0,
            false,
            "{GameStartButtonText_Normal}",
            "{GameStartButtonText_Free}"
        );
        SetEnemyCombatPower(Tables.PveGameInfo.GetFinalCombatPower(stageIndex));
        CopyEnemyIcon(pressed);
        recommendMasterSkillIndices.Clear();
        recommendMasterSkillIndices.AddRange(
            Tables.PveGameGuideInfo.GetRecommendMasterSkillIndices_ByPveGameGuideIndex(stageGuideIndex)
        );

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.TimeRift));

        EnemyHeroIcon.OverrideOnClick(() => OpenStageGuide("{TimeRiftGuidePopupTitle}"));
    }

    /// <summary>Shows the foe as the icon that was pressed to come here shows it, without its costume.</summary>
    void CopyEnemyIcon(HeroIcon pressed) =>
        EnemyHeroIcon.Init(
            pressed.HeroIndex,
            evolveGrade: pressed.EvolveGrade,
            transcendenceGrade: pressed.TranscendenceGrade,
            promotionGrade: pressed.PromotionGrade,
            awakeningGrade: pressed.AwakeningGrade,
            level: pressed.HeroLevel,
            skillLevels: [.. pressed.SkillLevels],
            runes: pressed.Runes
        );

    void OpenStageGuide(string title) =>
        Dialogs.CreatePopup(
            "PveGameGuidePopup",
            title,
            [stageGuideIndex, enemyStageIndex, PveGameGuidePopupType.Popup],
            new() { CloseType = POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP }
        );
}
