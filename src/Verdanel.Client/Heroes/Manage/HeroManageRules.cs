using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>What the hero screen decides without a screen: which tabs a hero has, and whom prev and next select.</summary>
public static class HeroManageRules
{
    /// <summary>The tabs in the strip's order, with the key of their title.</summary>
    public static readonly HeroManageType[] TabOrder =
    [
        HeroManageType.Info,
        HeroManageType.Reinforce,
        HeroManageType.Promotion,
        HeroManageType.Evolve,
        HeroManageType.Awakening,
        HeroManageType.Transcend,
        HeroManageType.Composite,
        HeroManageType.Rune,
        HeroManageType.Skill,
        HeroManageType.Equipment,
    ];

    public static string TitleKey(HeroManageType tab) => $"{{HeroManageTab_{tab}}}";

    public static string GuideTag(HeroManageType tab) => $"HeroManageTab_{tab}";

    /// <summary>A tab's own rule for the hero, before material kinds and unlocks are asked.</summary>
    public static bool SuitsHero(HeroManageType tab, HeroData hero) =>
        tab switch
        {
            HeroManageType.Evolve => !hero.IsMaxEvolveGrade(),
            HeroManageType.Awakening => hero.IsMaxEvolveGrade() && !hero.IsMaxAwakeningGrade(),
            HeroManageType.Transcend => hero.IsCanTranscend(),
            HeroManageType.Composite => hero.HeroRarityType == HeroRarityType.Common
                && hero.EvolveGrade.Value != ConstVar.MAX_EVOLVEGRADE,
            _ => true,
        };

    /// <summary>Whether the tab is on the strip: its own rule, then its hidden material kinds, then its unlock.</summary>
    public static bool IsShown(HeroManageType tab, HeroData hero, Func<string, bool> isUnlocked) =>
        SuitsHero(tab, hero)
        && !HiddenMaterialTypes(tab).Contains(ConstVar.GetHeroMaterialTypeAsString(hero.GetMaterialType()))
        && isUnlocked("HeroManage_" + tab);

    public static IEnumerable<string> HiddenMaterialTypes(HeroManageType tab) =>
        Tables.HeroManageTabInfo.Get(tab.ToString(), "HideMaterialType").Texts();

    /// <summary>
    /// The neighbour of the hero in the list, round at both ends; none when the hero is not in it.
    /// </summary>
    public static HeroData? Neighbour(IReadOnlyList<HeroData> list, string heroId, int direction)
    {
        var position = -1;
        for (var index = 0; index < list.Count && position < 0; index++)
            if (list[index].HeroId == heroId)
                position = index;
        if (position < 0)
            return null;
        var target = position + direction;
        if (target >= list.Count)
            target = 0;
        else if (target < 0)
            target = list.Count - 1;
        return list[target];
    }

    /// <summary>
    /// The transcend tab's dot: a hero below its top grade with a hero to spend on it, or a top grade's reward to take.
    /// </summary>
    public static bool TranscendAlarm(HeroData hero, IEnumerable<HeroData> owned) =>
        (
            !hero.IsMaxTranscendenceGrade()
            && owned.Any(other =>
                (other.HeroIndex == hero.HeroIndex && other.HeroId != hero.HeroId)
                || Util.IsHeroTranscendenceVictimHero(hero, other)
            )
        ) || Util.CanReceiveMaxTranscendenceGradeReward(hero);

    /// <summary>The red dot of a tab, or none for tabs whose dot the screen leaves alone.</summary>
    public static bool? TabAlarm(HeroManageType tab, HeroData hero, IEnumerable<HeroData> owned) =>
        tab switch
        {
            HeroManageType.Reinforce => hero.IsAbleToMaxLevelUp(),
            HeroManageType.Promotion => hero.IsAbleToPromote(false),
            HeroManageType.Evolve => hero.IsAbleToEvolveForRedAlarm(),
            HeroManageType.Awakening => hero.IsAbleToAwakening(false),
            HeroManageType.Transcend => TranscendAlarm(hero, owned),
            _ => null,
        };
}
