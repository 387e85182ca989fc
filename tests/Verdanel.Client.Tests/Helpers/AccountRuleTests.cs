/*
 * Checks rules for costumes, combat power, recycling, time rewards, sorting and master skills
 * against loaded content. The constructor loads that content and then spawns one MyAccountInfo.
 * Tests change this account, either field by field or as a server-style message through Receive,
 * and then call static helpers that are not handed it, so the change has to come before the call.
 * Where the expected result depends on exact rows, Given supplies small tables instead.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

/// <summary>The shared rules that read both the real tables and the player's account.</summary>
public sealed class AccountRuleTests : TableTest
{
    const string Hero = "corvane";

    readonly MyAccountInfo account;

    public AccountRuleTests()
    {
        Engine.WithContent();
        account = Node.Spawn("Account").Add<MyAccountInfo>();
    }

    [Fact]
    public void A_costume_is_worn_wearable_or_for_sale()
    {
        Assert.Equal((CostumeStatus.NoHeroDefault, CostumeStatus.NoHeroNotDefault), Statuses());

        Receive($"{{Heroes:[{{Id:1,Index:{Hero},EvolveGrade:3,Level:1,SkillLevels:[1,1,1]}}]}}");
        Assert.Equal((CostumeStatus.Put, CostumeStatus.CanBuy), Statuses());

        // This message names only Costumes, yet the default costume is still Put afterwards, so
        // the hero from the message before must have stayed in the account.
        Receive($"{{Costumes:[{{Id:2,Index:{Hero}_Costume1,Count:1,Level:1}}]}}");
        Assert.Equal((CostumeStatus.Put, CostumeStatus.CanPut), Statuses());
        // No hero has the id "sold", but the costume received above is still owned, which gives a
        // fourth status apart from the two NoHero ones at the start.
        Assert.Equal(CostumeStatus.NoHeroButOwn, GetCostumeStatus("sold", Hero, $"{Hero}_Costume1"));

        static (CostumeStatus, CostumeStatus) Statuses() =>
            (GetCostumeStatus("1", Hero, $"{Hero}_Costume0"), GetCostumeStatus("1", Hero, $"{Hero}_Costume1"));
    }

    [Fact]
    public void An_enemy_team_counts_its_first_ten_heroes_and_their_equipment()
    {
        var one = Power(1);

        Assert.True(one > 0);
        // Twelve heroes weigh as much as ten, so the last two add nothing, and an empty team gives
        // 0 without failing.
        Assert.Equal((0, 10 * one), (Power(0), Power(12)));
        Assert.True(Power(1, [Util.GenerateEquipmentInfo_ByEquipmentIndex("DawnBlade", 1)]) > one);

        static int Power(int heroes, JSONNode[]? equipment = null) =>
            Common.CalcEnemyCombatPower(10, 1, 0, 0, 3, 0, Enumerable.Repeat(Hero, heroes).ToList(), equipment);
    }

    [Fact]
    public void Every_hero_has_a_random_arena_build()
    {
        Assert.All(
            Tables.HeroInfo.GetValidHeroInfos(),
            row =>
            {
                var hero = Tables.RandomArenaConfigInfo.GetHeroDataForRandomArena(row["Index"].Value, "pick", "");
                Assert.Equal(("pick", 6, 30), (hero.HeroId, hero.EvolveGrade.Value, hero.Level.Value));
                Assert.True(hero.GetCombatPower() > 0);
            }
        );
    }

    [Fact]
    public void Recycling_yields_runes_of_the_heros_role_three_grades_lower()
    {
        Given("HeroConfigInfo", """{RuneSlotTypeWhenRecycleByHeroRoleType:{Value:"{Spell:Gold}"}}""");
        // The hero below has grade 5 and its role Spell maps to Gold, so the rune must be Gold of
        // grade 5 - 3 = 2. Row b fails on the grade and row c on the slot, which leaves a.
        Given(
            "RuneInfo",
            "{a:{Index:a,SlotType:Gold,EvolveGrade:2}, b:{Index:b,SlotType:Gold,EvolveGrade:5}, c:{Index:c,SlotType:Red,EvolveGrade:2}}"
        );
        var caster = Tables.HeroInfo.GetValidHeroInfos().First(row => row["RoleType"].Value == "Spell");
        var hero = new HeroData(caster["Index"].Value, 5, 0, 0, 0, 1, [1, 1, 1], null);

        Assert.Equal("a", Column(Tables.RuneInfo.GetRecycleRunes(hero)));
    }

    /// <summary>
    /// At 01:00 on the 10th the open window began at 22:00 on the 9th. Rewards taken at 23:00 and
    /// at 00:30 both fall inside it, though on different dates; 01:00 on the 9th belongs to the
    /// window before.
    /// </summary>
    [Theory]
    [InlineData("2030-01-09T23:00:00Z", false)]
    [InlineData("2030-01-10T00:30:00Z", false)]
    [InlineData("2030-01-09T01:00:00Z", true)]
    public void A_time_reward_is_taken_once_in_a_window_over_midnight(string lastTaken, bool isReceivable)
    {
        QBDateTime.SetServerTimeZoneOffset(0);
        QBDateTime.SetServerTime("2030-01-10T01:00:00Z");
        account.TimeRewardedAt.Value = QBDateTime.ParseFromUTC(lastTaken);
        var window = JSON.Parse("""{StartTime:"22:00:00",EndTime:"02:00:00"}""");

        Assert.Equal(isReceivable, Tables.TimeRewardInfo.IsReceiveableReward(window));
    }

    [Fact]
    public void Equipment_levels_sort_as_numbers_although_the_keys_are_texts()
    {
        var pieces = new[] { 10, 9, 1 }.Select(level =>
            Util.GenerateEquipmentInfo_ByEquipmentIndex("DawnBlade", level)
        );
        var keys = ConstVar.EquipmentSortFuncs[(int)EquipmentSortType.Level];

        // Ordinal comparison puts a plain "10" before "9", so the order 1 9 10 comes out only if
        // the sort keys give numbers a form that compares correctly as text.
        var sorted = pieces.OrderBy(piece => string.Join('|', keys.Select(key => key(piece))), StringComparer.Ordinal);

        Assert.Equal("1 9 10", Column(sorted, "Level"));
    }

    [Fact]
    public void A_master_skill_is_new_from_the_level_that_unlocks_it_until_the_player_has_looked()
    {
        account.Level.Value = 1;
        Assert.False(Util.IsNewMasterSkill());
        account.Level.Value = 10;
        Assert.True(Util.IsNewMasterSkill());
        // Saving covers just what is unlocked at level 10, so the step to 14 lights the mark
        // again. Saving before the level was raised would leave the next check true.
        account.SaveConfirmedUnlockMasterSkillSequence();
        Assert.False(Util.IsNewMasterSkill());
        account.Level.Value = 14;
        Assert.True(Util.IsNewMasterSkill());
    }

    void Receive(string changes) => account.SetMyAccount(JSON.Parse(changes), false);
}
