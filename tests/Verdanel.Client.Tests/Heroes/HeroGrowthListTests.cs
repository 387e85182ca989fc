/*
 * Checks the material lists and the success chance used when heroes are spent on another hero. The
 * constructor fills small hero and chance tables, then builds the target from them; Owned supplies
 * one mixed stock that the three list tests share. Comparing ids in sequence checks both who is
 * left out and the order of the rest.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Heroes;

/// <summary>Who may be spent on a hero's transcendence or skills, and in what order they are offered.</summary>
public sealed class HeroGrowthListTests : TableTest
{
    public HeroGrowthListTests()
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        Given(
            "HeroInfo",
            """
            {
              knight:{Rarity:Rare,RoleType:Defence,UnitType:Hero},
              squire:{Rarity:Common,RoleType:Defence,UnitType:Hero},
              drill:{Rarity:Common,RoleType:Defence,UnitType:Hero,MaterialType:SkillReinforce},
              charm:{Rarity:Common,RoleType:Defence,UnitType:Hero,MaterialType:TranscendenceRare},
              gemcharm:{Rarity:Common,RoleType:Defence,UnitType:Hero,MaterialType:TranscendenceLegend},
              archer:{Rarity:Rare,RoleType:Attack,UnitType:Hero}
            }
            """
        );
        Given(
            "SkillReinforcementInfo",
            "{'1_2':{BaseProbability:[0.1,0.2,0.3],SkillReinforceHeroBaseProbability:[0.5,0.6,0.7]}}".Replace('\'', '"')
        );
        // Must follow the HeroInfo table, because Hero reads role and rarity from it.
        target = Hero("me", "knight", 4);
    }

    // Only what the lists read: kind, role, rarity, material and grade.
    static HeroData Hero(string id, string index, int evolveGrade)
    {
        var hero = new HeroData
        {
            HeroId = id,
            HeroIndex = index,
            HeroRoleType = Enum.Parse<HeroRoleType>(Tables.HeroInfo.Get(index, "RoleType").Value),
            HeroRarityType = Enum.Parse<HeroRarityType>(Tables.HeroInfo.Get(index, "Rarity").Value),
            MaterialType = HeroData.GetMaterialType(index),
        };
        hero.EvolveGrade.Value = evolveGrade;
        return hero;
    }

    HeroData target = null!;

    /// <summary>
    /// The target is part of the stock, so each rule has to leave it out itself. The mixed order
    /// makes sure that the sorting comes from the rule.
    /// </summary>
    List<HeroData> Owned() =>
        [
            target,
            Hero("s3", "squire", 3),
            Hero("k2", "knight", 2),
            Hero("charm1", "charm", 1),
            Hero("drill1", "drill", 1),
            Hero("gem1", "gemcharm", 5),
            Hero("a5", "archer", 5),
            Hero("k5", "knight", 5),
        ];

    /// <summary>
    /// The target is a Rare knight, so the Legend charm is dropped, as are the squire and the
    /// archer, which are no copies.
    /// </summary>
    [Fact]
    public void Transcendence_takes_copies_and_its_rarity_s_charms_charms_first_then_the_higher_grades() =>
        Assert.Equal(
            ["charm1", "k5", "k2"],
            TranscendenceRules.Candidates(target, Owned()).Select(hero => hero.HeroId)
        );

    /// <summary>
    /// drill1 leads despite its grade of 1; the others follow by grade, 5, 3 and 2. The archer
    /// drops out for its role.
    /// </summary>
    [Fact]
    public void The_skill_list_keeps_to_the_role_drops_charms_and_puts_skill_material_first() =>
        Assert.Equal(
            ["drill1", "k5", "s3", "k2"],
            SkillReinforceRules.Candidates(target, Owned()).Select(hero => hero.HeroId)
        );

    /// <summary>
    /// Grade alone sorts here, and ties keep the stock's order: gem1 before k5 at 5, charm1 before
    /// drill1 at 1.
    /// </summary>
    [Fact]
    public void The_guides_count_of_skill_material_keeps_charms_and_gives_no_place_to_skill_material() =>
        Assert.Equal(
            ["gem1", "k5", "s3", "k2", "charm1", "drill1"],
            SkillReinforceRules.Available(target, Owned()).Select(hero => hero.HeroId)
        );

    /// <summary>
    /// The levels 1 and 2 select the row 1_2, and the grade less one is the place in its list.
    /// Grade 2 reads 0.2 from the base list, and skill material of grade 3 reads 0.7 from its own
    /// list. Each list has three entries, so grade 6 gives 0.
    /// </summary>
    [Theory]
    [InlineData("squire", 2, 0.2)]
    [InlineData("drill", 3, 0.7)]
    [InlineData("squire", 6, 0)] // past the list
    public void A_skill_try_s_chance_comes_from_the_material_s_grade_and_kind(string kind, int grade, double chance) =>
        Assert.Equal(chance, SkillReinforceRules.Probability(1, 2, Hero("m", kind, grade)));

    [Fact]
    public void Without_a_material_a_skill_try_has_no_chance() =>
        Assert.Equal(0, SkillReinforceRules.Probability(1, 2, null));
}
