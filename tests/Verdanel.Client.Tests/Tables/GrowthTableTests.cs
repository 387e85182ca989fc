/*
 * Checks the rules for growing heroes, equipment and master skills on small invented tables. Each
 * test passes rows to Given before it touches the accessor on Tables, then compares what the
 * lookup returns with a value that can be worked out from those rows. Rows are written as loose
 * JSON, and some settings hold their list or map as text inside Value.
 */
namespace Verdanel.Client.Tests;

public sealed class GrowthTableTests : TableTest
{
    /// <summary>
    /// The groups cover the edge cases: heal starts at level 5, wind has one level, and the potion
    /// has the lowest Sequence, so it would come first if it were listed.
    /// </summary>
    const string MasterSkills = """
        {fire_1:{Index:fire_1, Group:fire, Level:1, Sequence:2}, fire_2:{Index:fire_2, Group:fire, Level:2, Sequence:2},
         heal_5:{Index:heal_5, Group:heal, Level:5, Sequence:1},
         ice_1:{Index:ice_1, Group:ice, Level:1, Sequence:3}, ice_2:{Index:ice_2, Group:ice, Level:2, Sequence:3},
         wind_1:{Index:wind_1, Group:wind, Level:1, Sequence:4},
         HealingPotion:{Index:HealingPotion, Group:HealingPotion, Level:1, Sequence:0, Potion:true}}
        """;

    [Fact]
    public void Master_skills_are_listed_at_the_level_that_the_player_reached_and_potions_are_nobodys()
    {
        Given("MasterSkillInfo", MasterSkills);
        var skills = Tables.MasterSkillInfo;

        // One skill per group, in Sequence order. The player's entry lifts fire to fire_2; groups
        // without an entry show their lowest row, which for heal is level 5.
        Assert.Equal(
            "heal_5 fire_2 ice_1 wind_1",
            Column(skills.GetTableOrderedSequence(Array("[{Group:fire, Level:2}]")))
        );
        // The lowest level stands in for level 1: heal has no level 1 row, so heal_5 leads to
        // itself.
        Assert.Equal(
            ("fire_1", "heal_5"),
            (skills.GetLevel1MasterSkillIndex("fire_2"), skills.GetLevel1MasterSkillIndex("heal_5"))
        );
        Assert.Equal("fire_2", skills.GetNextLevelMasterSkillInfo("fire_1")["Index"].Value);
        // At the top of a group there is no next row, and the result equals null.
        Assert.True(skills.GetNextLevelMasterSkillInfo("fire_2") == null);
    }

    [Fact]
    public void The_preselected_master_skills_are_kept_until_asked_for_afresh()
    {
        Given("MasterSkillInfo", MasterSkills);
        var skills = Tables.MasterSkillInfo;
        var upgraded = Array("[{Group:ice, Level:2}]");

        // Fills the cache with the choice for a player who has no upgrades.
        skills.GetPreSelectedMasterSkillIndices([]);

        // The first three by Sequence, without wind. The new ice level is passed in but the cached
        // ice_1 comes back, so a caller that has just upgraded a skill must pass ignoreCache.
        Assert.Equal(["heal_5", "fire_1", "ice_1"], skills.GetPreSelectedMasterSkillIndices(upgraded));
        Assert.Equal(
            ["heal_5", "fire_1", "ice_2"],
            skills.GetPreSelectedMasterSkillIndices(upgraded, ignoreCache: true)
        );
        Assert.Equal("heal_5`fire_1`ice_2", skills.GetPreSelectedMasterSkillIndicesToString(upgraded));
    }

    [Fact]
    public void Equipment_transcends_to_the_last_grade_that_lists_its_rarity_for_its_slot()
    {
        Given(
            "EquipmentTranscendenceInfo",
            """
            {0:{TranscendenceGrade:0, RaritiesWhenSlot012:[Uncommon,Rare,Legend,Myth,Unique], RaritiesWhenSlot345:[Uncommon,Rare,Legend,Myth,Unique]},
             1:{TranscendenceGrade:1, MaxLevelUp:2, RaritiesWhenSlot012:[Legend], RaritiesWhenSlot345:[Legend]},
             2:{TranscendenceGrade:2, MaxLevelUp:5, RaritiesWhenSlot012:[Legend]}}
            """
        );
        var grades = Tables.EquipmentTranscendenceInfo;

        // Shoes go by the RaritiesWhenSlot012 list and earrings by RaritiesWhenSlot345. Grade 2
        // lists Legend for the first group alone, hence 2 against 1.
        Assert.Equal(2, grades.GetMaxTranscendenceGrade("Legend", MyEnum.EquipmentSlot.Shoes));
        Assert.Equal(1, grades.GetMaxTranscendenceGrade("Legend", MyEnum.EquipmentSlot.Earring));
        // Grade 1 gives 2 more levels to Legend, which it lists, and 0 to Rare, which it does not.
        Assert.Equal((2, 0), (grades.GetMaxLevelUp("1", "Legend", 0), grades.GetMaxLevelUp("1", "Rare", 0)));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a b")]
    [InlineData(2, "c")]
    [InlineData(3, null)]
    public void Evolving_takes_the_materials_of_the_current_grade(int grade, string? materials)
    {
        Given("HeroConfigInfo", """{RequiredEvolveMaterialsForEvolve:{Value:"[[a,b],[c]]"}}""");

        // Grades count from 1 in the outer list: grade 1 takes [a,b] and grade 2 takes [c]. Grade
        // 0 gives an empty list, while a grade past the end gives null, so callers must tell the
        // two apart.
        var required = Tables.HeroConfigInfo.GetRequiredEvolveMaterialsForEvolve(grade);

        Assert.Equal(materials, required is null ? null : string.Join(' ', required.Texts()));
    }

    [Theory]
    [InlineData("star", 20, "own")]
    [InlineData("plain", 30, "1 2 3 4 5 6")]
    public void A_random_arena_build_goes_by_rarity_and_by_the_hero_or_its_role(
        string hero,
        int level,
        string equipment
    )
    {
        Given("HeroInfo", "{star:{RoleType:Spell, Rarity:Legend}, plain:{RoleType:Spell, Rarity:Common}}");
        Given(
            "RandomArenaConfigInfo",
            """
            {RandomArenaHeroLevelByRarity:{Value:"{Legend:20, Common:30}"}, RandomArenaHeroSkillLevelByRarity:{Value:"{Legend:2, Common:2}"},
             RandomArenaHeroEquipmentIndicesByHeroIndex:{Value:"{star:[own]}"},
             RandomArenaHeroEquipmentIndicesByRoleType:{Value:"{Spell:[1,2,3,4,5,6,7]}"},
             RandomArenaHeroRuneIndicesByRoleType:{Value:"{Spell:[red, gold]}"}}
            """
        );

        // A list under the hero's own index wins over the one for its role, so star gets "own".
        // For plain the role's list is used and cut to six of its seven entries. Neither hero has
        // runes of its own here, so both take the role's.
        var build = Tables.RandomArenaConfigInfo.getRandomArenaHeroStat(hero);

        Assert.Equal(
            (level, equipment, "red gold"),
            (build.Level, Column(build.Equipments), Column(build.Runes.Childs))
        );
        Assert.Equal([2, 2, 2], build.SkillLevels);
    }
}
