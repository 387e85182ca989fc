/*
 * Sets the screen up for one stage of the campaign. InitCampaign reads the stage from initParams,
 * fills the title, cost, enemy and stars, runs the common set-up, and then shows the campaign's
 * own parts. The star count decides whether continuous play is locked, and the stored stage index
 * and first-clear flag wait for the detail popup that a click on the enemy opens.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A stage of the campaign: its title, cost, enemy and stars.
partial class GameReadyPanel
{
    const int MostStars = 3;

    /// <summary>
    /// Shared with the rampart's set-up, which stores its own stage here.
    /// </summary>
    string enemyStageIndex = "";
    bool isFirstClear;

    /// <summary>The difficulty and the stage's name.</summary>
    public static string CampaignTitle(CampaignDifficulty difficulty, JSONNode stage) =>
        "{GameReadyTitleCampaign" + difficulty + "} " + stage["Name"].Value;

    /// <summary>Reads the stage that the parameters name, fills the screen for it, and runs the common set-up.</summary>
    void InitCampaign()
    {
        campaignDifficulty = (CampaignDifficulty)initParams[0]!;
        gameIndex = (string)initParams[1]!;
        gameSlot = (int)initParams[2]!;
        var stageIndex = (string)initParams[3]!;
        var stars = (int)initParams[4]!;
        // Only this sixth parameter is optional: when it is missing or of another type the field
        // becomes null, while a missing one among the five above throws.
        campaignTargetRewardInfo = initParams.ElementAtOrDefault(5) as JSONNode;
        (enemyStageIndex, isFirstClear) = (stageIndex, stars == 0);

        PveGameInfo = Tables.PveGameInfo.GetPveGameInfo(stageIndex);
        ShowTitleInTwoParts(
            "{Campaign_" + campaignDifficulty + "}",
            PveGameInfo["Name"].Value,
            CampaignTitle(campaignDifficulty, PveGameInfo)
        );
        GameStartButton_.Init(
            PveGameInfo["StaminaCost"].AsInt,
            false,
            "{GameStartButtonText_Normal}",
            "{GameStartButtonText_Free}"
        );
        SetEnemyCombatPower(Tables.PveGameInfo.GetFinalCombatPower(stageIndex));
        InitStarCount(stars);
        EnemyHeroIcon.ShowStageEnemy(stageIndex);
        ActClearsReward_.SetData(campaignDifficulty, gameIndex);
        ActClearsReward_.UpdateUI(MyAccountInfo.Instance.CampaignActClears.Value);
        ActClearsReward_.Node.IsActive = true;

        PrivateCommonInit(Tables.PveGameInfo.GetBattlePositionType(stageIndex));

        EnemyHeroIcon.OverrideOnClick(OpenStageDetail);
        StarImagesContainer.IsActive = true;
        ContinuousBackgroundContainer.IsActive = ClearTicketContainer.IsActive = true;
        // Both locks go by the same test: 2 stars show them with the explanation, 3 hide them and
        // pass null for it.
        ContinusCampaignClearTicketButtonLock.IsActive = ContinuousBackgroundLock.IsActive = stars != MostStars;
        ExplainLocks(stars != MostStars ? "{GameReady_LockedUntilThreeStars}" : null);
        // The name of the moment counts slots from 1, so gameSlot 0 ends in "_1".
        Guide.GuideManager.TellMoment($"CampaignGameReady_{campaignDifficulty}_{gameIndex}_{gameSlot + 1}");
    }

    /// <summary>Lights one mark for each star that the stage has given.</summary>
    public void InitStarCount(int starCount)
    {
        // Every mark is set, lit or not, so none stays from the stage shown before: 2 stars light
        // the first two and put out the rest.
        for (var i = 0; i < StarImages.Length; i++)
            StarImages[i].IsActive = i < starCount;
        this.starCount = starCount;
    }

    /// <summary>
    /// Answers from the stored star count alone, without a look at the mode.
    /// </summary>
    public bool IsCampaignContinuousBackgroundLocked() => starCount != MostStars;

    /// <summary>
    /// The fields are read at the click, so the popup gets the stage stored last.
    /// </summary>
    void OpenStageDetail() =>
        Dialogs.CreatePopup(
            "CampaignDetailInfoPopup",
            "{CampaignDetailInfo}",
            [enemyStageIndex, isFirstClear],
            new() { CloseType = POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP }
        );
}
