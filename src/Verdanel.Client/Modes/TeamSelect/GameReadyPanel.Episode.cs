/*
 * Sets up team selection for one step of an episode. InitEpisode takes the step from initParams
 * and stores it, with its fit heroes and cost limit, in fields shared with the rest of the panel,
 * before it fills the title, start button, enemy and lock. The hero list and CountedCombatPower
 * read the fit-hero fields to apply the bonus levels, and the click handlers use the index,
 * difficulty and step to ask whether the step is cleared.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A step of an episode: its fit heroes and their cost, its god hero, and no master skills.
partial class GameReadyPanel
{
    void InitEpisode()
    {
        // The first four parameters must be present in this order and of these types, or the casts
        // throw; a missing fifth counts as not a first clear.
        gameIndex = (string)initParams[0]!;
        EpisodeDifficulty = (EpisodeDifficultyType)initParams[1]!;
        EpisodeStep = (int)initParams[2]!;
        var stageIndex = (string)initParams[3]!;
        (enemyStageIndex, isFirstClear) = (stageIndex, initParams.ElementAtOrDefault(4) is true);

        var difficulty = Tables.EpisodeDifficultyInfo.GetBy(gameIndex, EpisodeDifficulty);
        EpisodeCostMultiplyRate = difficulty["FitHeroCostRate"].AsFloat;
        EpisodeFitHeroBonusLevel = difficulty["FitHeroBonusLevel"].AsInt;
        // Emptied first, since the set outlives this call and heroes left from another episode
        // would still get the bonus.
        EpisodeCostMultiplyingHeroIndicesSet.Clear();
        foreach (var hero in difficulty["FitHeroIndices"].Childs)
            EpisodeCostMultiplyingHeroIndicesSet.Add(hero.Value);
        // Steps count from 1 and the list from 0, so step 3 reads entry 2; the god's list below is
        // read the same way.
        EpisodeCostLimit = difficulty["CostLimits"][EpisodeStep - 1].AsInt;

        PveGameInfo = Tables.PveGameInfo.GetPveGameInfo(stageIndex);
        var (tale, road) = (
            Tables.EpisodeInfo.Get(gameIndex, "Name").Value,
            Util.GetTs(ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[EpisodeDifficulty])
        );
        // The tale and its road stand small above the step's name, as a campaign stage's difficulty does.
        ShowTitleInTwoParts(
            Util.GetTs("GameReadyKickerEpisode", tale, road),
            PveGameInfo["Name"].Value,
            Util.GetTs("GameReadyTitleEpisode", tale, road, PveGameInfo["Name"].Value)
        );
        GameStartButton_.Init(
            PveGameInfo["StaminaCost"].AsInt,
            false,
            "{GameStartButtonText_Normal}",
            "{GameStartButtonText_Free}"
        );
        SetEnemyCombatPower(Tables.PveGameInfo.GetFinalCombatPower(stageIndex));
        EnemyHeroIcon.ShowStageEnemy(stageIndex);

        PrivateCommonInit(
            Tables.EpisodeDifficultyInfo.GetBattlePositionType(gameIndex, EpisodeDifficulty, EpisodeStep)
        );

        EnemyHeroIcon.OverrideOnClick(OpenStageDetail);
        // Episodes are fought without master skills.
        MasterSkillContainer.IsActive = false;
        EpisodeCostContainer.IsActive = true;
        ShowEpisodeGod(difficulty["GodHeroIndexByPveGames"][EpisodeStep - 1].Value);
        UpdateEpisodeCost();
        ContinuousBackgroundContainer.IsActive = true;
        ContinuousBackgroundLock.IsActive = IsEpisodeContinuousBackgroundLocked();
        // Reads the lock just set, so the reason appears only while repeat play is locked.
        ExplainLocks(ContinuousBackgroundLock.IsActive ? "{GameReady_RepeatNeedsEpisodeClear}" : null);
        Guide.GuideManager.TellMoment(
            $"EpisodeGameReady_{gameIndex}_{ConstVar.EpisodeDifficultyTypes_AsString[(int)EpisodeDifficulty]}_{EpisodeStep}"
        );
    }

    /// <summary>
    /// Asks the same question as the button's own click check, so the two must change together.
    /// </summary>
    public bool IsEpisodeContinuousBackgroundLocked() =>
        !EpisodeManager.IsEpisodeStepCleared(gameIndex, EpisodeDifficulty, EpisodeStep);

    void ShowEpisodeGod(string heroIndex)
    {
        var container = ModeContainer("EpisodeGodContainer");
        // Emptied before the early return, so a step without a god keeps no icon or name from an
        // earlier one.
        container.DestroyAllChildren();
        container.IsActive = heroIndex.Length > 0;
        if (heroIndex.Length == 0)
            return;
        // Below the cost, which shares the place, named as the tower names its floor's god.
        container.AddChild(Gap(40));
        container.AddChild(Caption("{GameReady_TaleGod}").Centered());
        var holder = container.AddChild(Stack().Size(IconSize.Small).AlignSelf(Anchor.Center));
        // A tap tells what the god grants, as a floor's god does.
        DynamicItem.GetGodIcon(heroIndex, "", holder, true);
        container.AddChild(Caption(Tables.HeroInfo.Get(heroIndex, "Name").Value).Centered());
    }
}
