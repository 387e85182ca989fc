using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Which tips a lost battle shows: the table's rows in order, until they fill the row.</summary>
public static class DefeatTipRules
{
    const int HeroCandidates = 5;

    /// <summary>A tip to show, with the hero it is about, or the stage and its guide.</summary>
    public sealed record Chosen(
        JSONNode Row,
        DefeatTipType Kind,
        HeroData? Hero,
        string PveGameIndex = "",
        string GuideIndex = ""
    );

    /// <param name="owned">The player's own hero for each unit of the team, in the team's order; null for the others.</param>
    public static List<Chosen> Choose(
        IEnumerable<JSONNode> rows,
        IEnumerable<HeroData?> owned,
        GAME_MODE mode,
        JSONNode result,
        JSONNode gameInfo,
        string pveGameIndex
    )
    {
        var battle = new LostBattle(
            [.. owned.Take(HeroCandidates).OfType<HeroData>()],
            mode,
            result,
            gameInfo,
            pveGameIndex
        );
        var (chosen, used) = (new List<Chosen>(), 0);
        foreach (var row in rows)
        {
            if (!row["Use"].AsBool)
                continue;
            if (Enum.TryParse<DefeatTipType>(row["Type"].Value, out var kind) && battle.TipOf(row, kind) is { } tip)
            {
                chosen.Add(tip);
                used += row["Size"].AsInt;
            }
            if (used > 1)
                break;
        }
        return chosen;
    }

    /// <summary>What decides whether a tip fits: the team's own heroes, the mode, the result and the stage.</summary>
    sealed record LostBattle(
        List<HeroData> Heroes,
        GAME_MODE Mode,
        JSONNode Result,
        JSONNode GameInfo,
        string PveGameIndex
    )
    {
        /// <summary>The tip of the row, or null when it does not fit this battle.</summary>
        public Chosen? TipOf(JSONNode row, DefeatTipType kind) =>
            kind switch
            {
                <= DefeatTipType.SkillReinforce => Strongest(kind) is { } hero ? new(row, kind, hero) : null,
                DefeatTipType.Transcendence or DefeatTipType.SummonTemple => new(row, kind, null),
                DefeatTipType.RandomArena => Mode == GAME_MODE.RandomArena ? new(row, kind, null) : null,
                DefeatTipType.GuildWar_GuildWarEnd => IsWarEnded("GuildWarEnd") ? new(row, kind, null) : null,
                DefeatTipType.GuildWar_TimeOver => IsWarEnded("TimeOver") ? new(row, kind, null) : null,
                DefeatTipType.Rampart_MasterSkillDiscord => Mode == GAME_MODE.Rampart
                    ? Guided(row, kind, RampartGuide(PveGameIndex, GameInfo["DifficultyLevel"].AsInt))
                    : null,
                DefeatTipType.TimeRift_MasterSkillDiscord => Mode is GAME_MODE.TimeRift or GAME_MODE.EventTimeRift
                    ? Guided(row, kind, TimeRiftGuide(Mode, GameInfo))
                    : null,
                >= DefeatTipType.Campaign_Hard_1_7 and <= DefeatTipType.Campaign_Hard_6_7 => IsHardFinal(kind)
                    ? new(row, kind, null)
                    : null,
                _ => null,
            };

        Chosen Guided(JSONNode row, DefeatTipType kind, string guide) => new(row, kind, null, PveGameIndex, guide);

        /// <summary>The hero of the greatest combat power among those that would gain by the tip.</summary>
        HeroData? Strongest(DefeatTipType kind)
        {
            HeroData? best = null;
            foreach (var hero in Heroes)
                if (NeedsIt(kind, hero) && (best is null || hero.GetCombatPower() > best.GetCombatPower()))
                    best = hero;
            return best;
        }

        bool IsWarEnded(string cause) => Mode == GAME_MODE.GuildWar && Result["Cause"].Value == cause;

        /// <summary>Whether the battle was the last stage of the act that the tip names, on the hard campaign.</summary>
        bool IsHardFinal(DefeatTipType kind) =>
            Mode == GAME_MODE.Campaign
            && GameInfo["Difficulty"].Value == nameof(CampaignDifficulty.Hard)
            && GameInfo["Act"].AsInt == kind - DefeatTipType.Campaign_Hard_1_7 + 1
            && GameInfo["Step"].AsInt == 7;
    }

    /// <summary>Whether a hero would gain by what a tip of its kind suggests.</summary>
    public static bool NeedsIt(DefeatTipType kind, HeroData hero) =>
        kind switch
        {
            DefeatTipType.Promote => hero.GetHeroPromotionState() == HeroPromotionState.Promotable,
            DefeatTipType.Evolve => hero.IsMaxLevel() && !hero.IsMaxEvolveGrade(),
            DefeatTipType.Composite => hero.IsMaxLevel()
                && !hero.IsMaxEvolveGrade()
                && hero.HeroRarityType == HeroRarityType.Common,
            DefeatTipType.Reinforce => !hero.IsMaxLevel(),
            DefeatTipType.SkillReinforce => !hero.IsMaxAllSkillLevel(),
            _ => false,
        };

    static string RampartGuide(string stage, int level)
    {
        var at = level - 1;
        var guide = "";
        foreach (var row in JSONManager.GetSJObject("RampartEnemyInfo", true).Childs)
        {
            if (row["PveGameIndices"][at].Value == stage)
                guide = row["PveGameGuideIndex"].Value;
            else if (row["PveGameIndicesWhenBonus"][at].Value == stage)
                guide = row["PveGameWhenBonusGuideIndex"].Value;
            else
                continue;
            break;
        }
        if (guide.Length > 0)
            return guide;
        foreach (var row in JSONManager.GetSJObject("RampartBonusEnemyInfo", true).Childs)
            if (row["PveGameIndices"][at].Value == stage)
                return row["PveGameGuideIndex"].Value;
        return "";
    }

    static string TimeRiftGuide(GAME_MODE mode, JSONNode gameInfo)
    {
        var table = mode == GAME_MODE.EventTimeRift ? "EventTimeRiftInfo" : "TimeRiftInfo";
        var act = JSONManager.GetSJObject(table, true)[gameInfo["Act"].Value];
        return act["PveGameGuideIndices"][gameInfo["Step"].AsInt - 1].Value;
    }
}
