using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>What the result screen works out from a game's result before it shows anything.</summary>
public static class BattleResultRules
{
    /// <summary>The buttons besides the exit button that a finished game offers.</summary>
    public readonly record struct ExitButtons(
        bool Retry,
        bool Next,
        bool AllHero,
        bool ExitToWorldMap,
        bool AllEquipment
    );

    /// <summary>The account's level and experience, as the result bar shows them.</summary>
    public readonly record struct AccountExpLine(string Level, string Gain, float Fill, string Percent);

    /// <summary>Where a hero's experience bar ends after a battle.</summary>
    public readonly record struct HeroExpProgress(
        int Level,
        float Fill,
        bool LevelUp,
        bool MaxLevel,
        bool ShowsGain,
        float GainPercent
    );

    /// <param name="gameInfo">The room's "GameInfo": its act, step, difficulty and index.</param>
    /// <param name="fromHeroManage">The player came from the hero management screen, and goes back there.</param>
    /// <param name="isRepeating">A series of plays of the campaign or an episode runs, and goes on by itself.</param>
    public static ExitButtons ExitButtonsFor(
        GAME_MODE mode,
        bool win,
        bool fromHeroManage,
        JSONNode gameInfo,
        bool isRepeating
    )
    {
        var heroes = !fromHeroManage;
        var (act, step) = (gameInfo["Act"].AsInt, gameInfo["Step"].AsInt);
        return mode switch
        {
            GAME_MODE.Arena or GAME_MODE.Castle or GAME_MODE.GuildWar => new(false, false, false, false, false),
            GAME_MODE.RandomArena => new(false, false, false, true, false),
            GAME_MODE.Rampart => new(false, false, heroes, true, true),
            GAME_MODE.Campaign => Staged(() =>
                step
                < Tables.CampaignInfo.GetMaxGameCount(
                    Util.ToEnum<CampaignDifficulty>(gameInfo["Difficulty"].Value),
                    act
                )
            ),
            GAME_MODE.Episode => Staged(() =>
                step
                < Tables.EpisodeDifficultyInfo.GetMaxGameCount(gameInfo["Index"].Value, gameInfo["Difficulty"].Value)
            ),
            GAME_MODE.TimeRift => new(
                !win,
                Modes.TimeRiftPanel.IsAbleToPlay(gameInfo["Act"].Value, step + 1),
                heroes,
                true,
                false
            ),
            GAME_MODE.MagicTower => new(
                !win,
                win && Modes.MagicTowerPanel.IsAbleToPlay(gameInfo["Floor"].AsInt + 1),
                heroes,
                true,
                false
            ),
            GAME_MODE.EventMagicTower => new(
                !win,
                win
                    && Modes.EventMagicTowerPanel.IsAbleToPlay(
                        gameInfo["Floor"].AsInt + ConstVar.EventMagicTowerFloorGap
                    ),
                heroes,
                true,
                false
            ),
            GAME_MODE.EventTimeRift => new(!win, false, heroes, true, false),
            _ => new(false, false, heroes, true, false),
        };

        // A stage of an act: the next one waits after a victory, unless a series of plays runs or this was the last.
        ExitButtons Staged(Func<bool> hasNextStage) =>
            isRepeating
                ? new(true, false, false, true, false)
                : new(true, win && !fromHeroManage && hasNextStage(), heroes, true, false);
    }

    /// <summary>
    /// The rewards to show, in order: the stage's own, its event bonus, the bonus's packages and the contents of the
    /// stage's packages. Flags the result's own entries, and takes the bonus out of the stage's counts.
    /// </summary>
    public static List<JSONNode> RewardsShown(JSONNode result)
    {
        if (result["Rewards"] is not JSONArray rewards)
            return [];
        var main = rewards.Childs.Where(reward => !IsPackage(reward)).ToList();
        main.ForEach(reward => reward["IsPureReward"] = true);

        var extra = result["CampaignResult"]["EventBonusRewardsForCampaignReward"];
        var (bonus, bonusPackages) = (new List<JSONNode>(), new List<JSONNode>());
        if (extra.Exists)
        {
            bonus.AddRange(extra.Childs.Where(reward => !IsPackage(reward)));
            bonus.ForEach(reward => (reward["IsBonus"], reward["IsPureReward"]) = (true, true));
            bonusPackages.AddRange(extra.Childs.Where(IsPackage));
        }
        Util.SubtractBonusRewards(main, bonus);

        var contents = rewards
            .Childs.Where(IsPackage)
            .SelectMany(package => Tables.ParcelPackageInfo.Get(package["Index"].Value, "Rewards").Childs);
        return [.. main, .. bonus, .. bonusPackages, .. contents];

        static bool IsPackage(JSONNode reward) => reward["Type"].Value == "ParcelPackage";
    }

    /// <summary>
    /// The gauge shows the experience within the level reached, so it divides by that level's requirement; the gain is
    /// a share of the level that the battle started at.
    /// </summary>
    public static AccountExpLine AccountExp(int oldLevel, int newLevel, int newExp, int rewardExp)
    {
        var reached = Required(newLevel);
        var fill = reached >= 1 ? Math.Clamp(newExp / (float)reached, 0, 1) : 1;
        var before = Required(oldLevel);
        var gain = before >= 1 ? TextFormat.Fill("+{0:F2}%", [rewardExp * 100f / before]) : "";
        return new($"{newLevel}", gain, fill, TextFormat.Fill("{0:F2}%", [fill * 100]));

        static int Required(int level) => Tables.UserLevelInfo.Get($"{level}", "ExpRequired").AsInt;
    }

    /// <summary>
    /// Heroes at their highest level cannot take experience, and the others share it: the amount that each of those
    /// gets, or 0 when nobody or everybody is at the top. The count stops at the first unit that is not the player's.
    /// </summary>
    public static int SharedHeroExp(int rewardHeroExp, IReadOnlyList<HeroData?> heroes)
    {
        var atTop = heroes
            .TakeWhile(hero => hero is not null)
            .Count(hero => hero!.Level.Value >= hero.GetMaxHeroLevel());
        return atTop == heroes.Count ? 0 : rewardHeroExp * heroes.Count / (heroes.Count - atTop);
    }

    /// <summary>Runs a hero's bar up by the experience gained, level by level, as far as its highest level.</summary>
    /// <param name="required">The experience needed to leave the level so many above the one that the hero had.</param>
    public static HeroExpProgress HeroExp(int level, int exp, int maxLevel, int gained, Func<int, int> required)
    {
        var cap = Math.Max(maxLevel, level);
        if (level >= cap)
            return new(level, 1, false, gained != 0, false, 0);

        var first = required(0);
        var (req, reached, ups, total) = (first, level, 0, (long)exp + gained);
        float fill;
        while (true)
        {
            fill = req < 1 ? 1 : Math.Min(total / (float)req, 1);
            if (fill < 1)
                break;
            (total, ups) = (total - req, ups + 1);
            if (reached >= cap)
                break;
            (reached, fill) = (reached + 1, 0);
            if (total < 1)
                break;
            req = required(ups);
        }
        var atTop = reached >= cap && fill >= 1;
        if (gained == 0)
            return new(reached, fill, false, false, false, 0);
        if (ups >= 1)
            return new(reached, fill, !atTop, atTop, false, 0);
        return new(reached, fill, false, false, gained > 0, first < 1 ? 0 : gained * 100f / first);
    }
}
