/*
 * Works out the positions a player may choose for a skill, from its TargetType and from who stands
 * on the field at that moment. Aims at single enemy slots must pass two tests: nobody in the slots
 * listed by Formation.Cover may shield the slot, and the aim must be able to affect someone.
 * Answers are position names, a letter with a slot or a team's "_CENTER", and an empty list means
 * the skill cannot be aimed. Nothing is cached, so an answer holds only until a unit moves, dies
 * or changes its buffs.
 */
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Where a skill may be aimed. What it then hits is for the server to say.
partial class BattleSceneManager
{
    /// <summary>
    /// Empty places, passed as null, are skipped, and no units at all gives false.
    /// </summary>
    public static bool isAnyHeroNotInvincibleAndNotBanish(params IEnumerable<Hero?> heroes) =>
        heroes.Any(hero =>
            hero is not null && !Has(hero, Hero.BuffSwitch.Invincible) && !Has(hero, Hero.BuffSwitch.Banish)
        );

    public List<string> GetTargetablePositions(Hero attackHero, Skill skill)
    {
        var own = attackHero.CurrentPos;
        // A case whose condition fails ends at the empty list: ALL_ENEMY offers nothing when every
        // living foe is invincible or banished. TARGET_CL checks that the second character is a
        // digit before using it as an index, so "A3" reads Formation.Line[3] and a unit without a
        // position gets nothing.
        return skill.TargetType switch
        {
            TargetType.TARGET_M or TargetType.TARGET_ME or TargetType.TARGET_ML or TargetType.TARGET_MP => [own],
            TargetType.TARGET_ENEMY => ExposedEnemySlots(slot => IsHittable(Enemy(slot))),
            TargetType.TARGET_EL => WorthAimingAt(Formation.Line),
            TargetType.TARGET_EP => WorthAimingAt(Formation.Pierce),
            TargetType.TARGET_EE => WorthAimingAt(Formation.Burst),
            TargetType.ALL_ENEMY when isAnyHeroNotInvincibleAndNotBanish(UnitsOn(EnemyTeam)) => [$"{EnemyTeam}_CENTER"],
            TargetType.TARGET_OUR => Slots(MyTeam, slot => Ally(slot) is not null),
            TargetType.TARGET_OL or TargetType.TARGET_OP or TargetType.TARGET_OE => Slots(MyTeam, _ => true),
            TargetType.TARGET_OV => [.. EmptyPositionsOf(MyTeam)],
            TargetType.ALL_OUR => [$"{MyTeam}_CENTER"],
            TargetType.TARGET_C => Slots(MyTeam, slot => Ally(slot) is not null && $"{MyTeam}{slot}" != own),
            TargetType.TARGET_CL
                when own is [_, >= '0' and <= '9', ..] && HasCompanionIn(Formation.Line[own[1] - '0']) => [own],
            TargetType.TARGET_C_ALL_OUR when HasCompanionIn(Enumerable.Range(0, SlotsOfTeam)) => [own],
            _ => [],
        };

        // An invincible companion counts, a banished or fallen one does not.
        bool HasCompanionIn(IEnumerable<int> slots) =>
            slots.Any(slot => $"{MyTeam}{slot}" != own && Ally(slot) is { } ally && !Has(ally, Hero.BuffSwitch.Banish));
    }

    /// <summary>The living units that a skill would reach, in the order of its pattern.</summary>
    public List<Hero> GetEffectedHeroes(string targetPosition, TargetType targetType, Hero attackHero) =>
        [
            .. BattleMap
                .Instance.GetEffectedPositions(targetPosition, targetType, attackHero)
                .Select(position => GetFieldHero(position, true))
                .OfType<Hero>(),
        ];

    /// <summary>For a skill that summons if it can: true with the free slots, or false with its user's own position.</summary>
    public bool Check_TARGET_OV_OR_M(Skill skill, List<string> targetablePositions)
    {
        // The caller's list is refilled in place, so whatever it held is lost.
        targetablePositions.Clear();
        var free = EmptyPositionsOf(MyTeam).ToList();
        var factors = Tables.SkillInfo.Get(skill.SkillIndex, "MainSkillFactorIndices").Texts();
        // One factor at its limit is enough to rule out the summon, even with places free. The
        // skill must then have a Hero, whose position is offered instead.
        var canSummon = free.Count > 0 && !factors.Any(factor => IsAtSummonLimit(Tables.SkillFactorInfo.Get(factor)));
        targetablePositions.AddRange(canSummon ? free : [skill.Hero!.CurrentPos]);
        return canSummon;
    }

    static bool Has(Hero hero, Hero.BuffSwitch buff) => hero.GetBuffCount(buff) > 0;

    /// <summary>
    /// Open means that the unit does not shield those behind it. An invincible unit still shields.
    /// The dead arrive here as null.
    /// </summary>
    static bool IsOpen(Hero? unit) =>
        unit is null || Has(unit, Hero.BuffSwitch.Hide) || Has(unit, Hero.BuffSwitch.Banish);

    static bool IsHittable(Hero? unit) => !IsOpen(unit) && !Has(unit!, Hero.BuffSwitch.Invincible);

    /// <summary>
    /// The condition is asked for all ten slots before the map is consulted, so the Formation
    /// tables need an entry for each slot, even those missing from the map.
    /// </summary>
    static List<string> Slots(string team, Func<int, bool> isOffered) =>
        [.. Enumerable.Range(0, SlotsOfTeam).Where(isOffered).Select(slot => $"{team}{slot}").Where(IsOnMap)];

    Hero? Ally(int slot) => GetFieldMyHero(slot, false);

    Hero? Enemy(int slot) => GetFieldEnemyHero(slot, false);

    /// <summary>
    /// A slot with no cover listed is always exposed, since All is true for an empty sequence.
    /// </summary>
    List<string> ExposedEnemySlots(Func<int, bool> isOffered) =>
        Slots(EnemyTeam, slot => Formation.Cover[slot].Select(Enemy).All(IsOpen) && isOffered(slot));

    /// <summary>
    /// The group decides, not the slot itself: an empty slot is offered if its group holds one foe
    /// that can be hit.
    /// </summary>
    List<string> WorthAimingAt(ImmutableArray<ImmutableArray<int>> groups) =>
        ExposedEnemySlots(slot => isAnyHeroNotInvincibleAndNotBanish(groups[slot].Select(Enemy)));

    /// <summary>
    /// Counts living units of that HeroIndex on both teams. With a LimitCount of 2, one on the
    /// field leaves room and two do not; without a LimitCount there is no limit.
    /// </summary>
    bool IsAtSummonLimit(JSONNode factor)
    {
        var summon = factor.Peek("ActionParams");
        return factor["ActionIndex"].Value == "Summon"
            && summon.ContainsKey("LimitCount")
            && fieldHeroes.Values.Count(hero => !hero.Death && hero.HeroIndex == summon["HeroIndex"].Value)
                >= summon["LimitCount"].AsInt;
    }
}
