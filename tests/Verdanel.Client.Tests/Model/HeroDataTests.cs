/*
 * Checks HeroData against small tables whose round numbers let stats and combat power be worked
 * out by hand. The constructor spawns the account and fills the tables before a test builds a
 * hero, because heroes look up both. Most tests build a hero with Wren, change the hero or the
 * account, and compare the stats, the power or the number of announcements. Tests about ownership
 * go through Receive instead, so that the account itself creates and updates the heroes.
 */
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Tests.Model;

public sealed class HeroDataTests : TableTest
{
    readonly MyAccountInfo account;

    public HeroDataTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        Given(
            "HeroInfo",
            "{wren:{Rarity:Rare,RoleType:Attack,UnitType:Hero,MaxEvolveGrade:6,ActiveSkillIndices:[a,b,c],UniqueSetActiveSkillIndices:[x,y,z]}}"
        );
        // Rows are keyed by hero and evolve grade. Grades 5 and 6 carry only a maximum level,
        // because just the level and awakening test uses them.
        Given(
            "HeroEvolveInfo",
            "{wren_1:{Hp:700,Atk:100,Spd:100,HpUpByLevel:70,AtkUpByLevel:10,CombatPowerMultiplier:1,MaxLevel:4}, wren_5:{MaxLevel:25}, wren_6:{MaxLevel:30}}"
        );
        Given("HeroTranscendenceInfo", "{1:{MaxLevelUp:2,AtkUpRate:0.5}, 2:{MaxLevelUp:4}}");
        Given(
            "HeroLevelInfo",
            "{Rare_1:{RequiredExpByEvolveGradeForLevelUp:[10]}, Rare_2:{RequiredExpByEvolveGradeForLevelUp:[20]}, Rare_3:{RequiredExpByEvolveGradeForLevelUp:[40]}}"
        );
        Given(
            "UserConfigInfo",
            "{CombatPowerHpDividedBy:{Value:7}, CombatPowerSpdDividedBy:{Value:100}, CombatPowerTotalSkillLevelDividedBy:{Value:4}, MaxEquipmentLevel:{Value:10}}"
        );
        // The awakening limits are a list inside a quoted string, with grade 1 first: grade 6
        // reads the sixth entry, 1, and lower grades read 0.
        Given(
            "HeroConfigInfo",
            """{MaxSkillLevel:{Value:2}, MaxHeroAwakeningGradeByEvolveGrade:{Value:"[0,0,0,0,0,1]"}}"""
        );
        Given(
            "EquipmentInfo",
            "{sword:{EquipmentStatIndex:sword}, ring:{EquipmentStatIndex:ring}, oak:{SetGroupIndex:oak}}"
        );
        Given(
            "EquipmentStatInfo",
            "{sword:{Atk:20,AtkUpByLevel:2,AtkUpByLevelAbove10:50,EquipmentSlot:0}, ring:{SealUniqueRarity:Legend}}"
        );
        // The number in the key is how many pieces must be worn. The rows for 3 and 4 pieces also
        // name the one hero they serve, so wren gains from oak_2 and oak_4 but not from oak_3.
        Given(
            "EquipmentSetInfo",
            "{oak_2:{Hp:7,CombatPowerMultiplier:1}, oak_3:{Hp:700,UniqueSetHeroIndex:other}, oak_4:{Hp:63,UniqueSetHeroIndex:wren}}"
        );
        Given("EquipmentOptionInfo", "{might:{Name:Atk}, haste:{Name:Spd}}");
        Given("EquipmentSealTypeInfo", "{fury:{StatType:Atk}}");
        Given("CostumeInfo", "{wren_red:{HeroDirectionIndex:wren_Direction1,Atk:5,AtkUpByLevel:1}}");
        Given("RuneInfo", "{ruby:{Atk:3}}");
    }

    /// <summary>
    /// Power is (Hp / 7 + Atk) times a factor, rounded down: 700 / 7 + 100 is 200. Skill levels
    /// above the first add a quarter each, so [2,2,1] gives 200 * 1.5 = 300. A level 12 sword adds
    /// 20 + 9 * 2 + 2 * 50 = 138. Transcendence raises the hero's own 100 to 150 before the sword's
    /// 20 is added. Option 4.9 counts as 4. Four oaks give 7 + 63 Hp and double the power, 210 * 2
    /// = 420. The last row is 200 * (2 + 0.5 + 0.25) = 550.
    /// </summary>
    [Theory]
    [InlineData("", 700, 100, 200)]
    [InlineData("Level:3", 840, 120, 240)]
    [InlineData("SkillLevels:[2,2,1]", 700, 100, 300)]
    [InlineData("Equipments:[{Index:sword,Level:12}]", 700, 238, 338)]
    [InlineData("Equipments:[{Index:sword,Level:1}],TranscendenceGrade:1", 700, 170, 270)]
    [InlineData(
        "Equipments:[{Index:sword,Options:[{Index:might,Value:4.9}],Seals:[{Type:fury,Value:6}]}]",
        700,
        130,
        230
    )]
    [InlineData("Equipments:[{Index:ring,Seals:[{Type:fury,Value:6}]}]", 700, 100, 200)]
    [InlineData("Equipments:[{Index:oak},{},{Index:oak},{Index:oak},{Index:oak}]", 770, 100, 420)]
    [InlineData("Runes:[{Index:ruby},{SlotType:Red}],Costume:{Index:wren_red,Level:3}", 700, 110, 210)]
    [InlineData("HeroCollectionSetStats:{Hp:6}", 706, 100, 200)]
    [InlineData("HeroCollectionSetStats:{CriProbability:0.5,BlockRate:0.25,SpdUpRate:1}", 700, 100, 550)]
    public void Stats_and_power_follow_the_record(string members, int hp, int attack, int power)
    {
        var hero = Wren(members);

        Assert.Equal((hp, attack, power), (hero.Stat.Value.Hp, hero.Stat.Value.Atk, hero.CombatPower.Value));
    }

    /// <summary>
    /// The option row exists but names Spd, which is not accepted as an equipment option. The first
    /// argument only labels the message, and ExpectError accounts for the error after it was
    /// reported.
    /// </summary>
    [Fact]
    public void An_option_for_an_unknown_stat_is_reported_and_adds_nothing()
    {
        Assert.Equal(0, HeroData.GetStatByEquipmentOption("ring", Array("[{Index:haste,Value:9}]")).Spd);
        Engine.ExpectError("Invalid equipment Option Or Seal name : ring, Spd");
    }

    [Fact]
    public void A_unique_set_brings_its_own_skills_until_a_piece_comes_off()
    {
        var hero = Wren("Equipments:[{Index:oak},{Index:oak},{Index:oak},{Index:oak}]");
        Assert.Equal("y", hero.GetActiveSkillIndex(1));

        // The list is merged slot by slot: an empty entry clears slot 0 and the other three pieces
        // stay on. Three oaks still earn oak_2, hence 707, but no longer the set for wren with its
        // skills.
        hero.Set(JSON.Parse("{Equipments:[{}]}"));
        Assert.Equal("b", hero.GetActiveSkillIndex(1));
        Assert.Equal(707, hero.Stat.Value.Hp);
    }

    [Fact]
    public void Asking_what_if_leaves_the_hero_as_it_is()
    {
        var hero = Wren("SkillLevels:[2,1,1],Equipments:[{Index:sword,Level:1}]");

        // The hero starts at (100 + 120) * 1.25 = 275. Without the sword it is 200 * 1.25 = 250.
        // The level 10 sword with its option gives 20 + 18 + 2 = 40 attack, so 240 * 1.25 = 300.
        Assert.Equal(250, hero.GetCombatPowerAfterTakeOffEquipment(0));
        Assert.Equal(
            300,
            hero.GetCombatPowerAfterEquippedEquipment(
                JSON.Parse("{Index:sword,Level:10,Options:[{Index:might,Value:2}]}")
            )
        );
        // Raising skill 1 lifts the factor to 1.5, so 220 * 1.5 = 330. Skill 0 is already at the
        // maximum of 2, so the answer stays 275; its one extra level is worth 25 percent.
        Assert.Equal(330, hero.GetCombatPowerAfterSkillLevelUp(1));
        Assert.Equal(275, hero.GetCombatPowerAfterSkillLevelUp(0));
        Assert.Equal(25, hero.GetCombatPowerUpRateOfSkill(0));
        Assert.Equal(275, hero.CombatPower.Value);
    }

    /// <summary>
    /// The piece starts on the old hero. When the new wearer's record comes first, the old hero's
    /// later release must not erase the new entry, and the same goes for a removal by Count:0. The
    /// fourth row moves the piece between two slots of one hero and back, which must not lose it
    /// either.
    /// </summary>
    [Theory]
    [InlineData("{Id:old,EquipmentIds:[\"\"]}, {Id:new,EquipmentIds:[s]}", "new")]
    [InlineData("{Id:new,EquipmentIds:[s]}, {Id:old,EquipmentIds:[\"\"]}", "new")]
    [InlineData("{Id:new,EquipmentIds:[s]}, {Id:old,Count:0}", "new")]
    [InlineData("{Id:old,EquipmentIds:[\"\",s]}, {Id:old,EquipmentIds:[s,\"\"]}", "old")]
    [InlineData("{Id:old,Count:0}", null)]
    public void A_piece_is_worn_by_its_last_wearer_in_whatever_order_records_come(string records, string? wearer)
    {
        Receive("{Id:old,Index:wren,EquipmentIds:[s]}, {Id:new,Index:wren}");

        Receive(records);

        Assert.Equal(wearer, account.EquippedEquipmentIdsWithHeroId.Value.GetValueOrDefault("s"));
    }

    /// <summary>
    /// A whole list replaces the old one, so its record must repeat the Index, while a partial one
    /// is merged and may leave it out. Both ways lead to 100 + 20 + 4 * 2 = 128 attack.
    /// </summary>
    [Theory]
    [InlineData(true, "{Id:s,Index:sword,Level:5}", 3)]
    [InlineData(false, "{Id:s,Level:5}", 2)]
    public void A_worn_piece_that_is_upgraded_shows_on_its_wearer(bool whole, string upgraded, int workedOut)
    {
        account.SetMyAccount(
            JSON.Parse(
                "{Equipments:[{Id:s,Index:sword,Level:1}],Heroes:[{Id:h,Index:wren,EvolveGrade:1,SkillLevels:[1,1,1],EquipmentIds:[s]}]}"
            ),
            true
        );
        var hero = account.GetHeroData("h")!;
        var lists = 0;
        var stats = 0;
        using var listWatch = account.Equipments.Changes.Watch(() => lists++);
        using var statWatch = hero.Stat.Changes.Watch(() => stats++);

        account.SetMyAccount(JSON.Parse($"{{Equipments:[{upgraded}]}}"), whole);

        // The hero must hold the account's own object, not a stale one from before the
        // replacement.
        Assert.Same(account.GetEquipment("s"), hero.GetEquipment(0));
        Assert.Equal(Wren("Equipments:[{Index:sword,Level:5}]").Stat.Value.Atk, hero.Stat.Value.Atk);
        // These counts pin down how often the change is announced. Replacing the list announces it
        // twice and works out the stats three times; merging does so once and twice.
        Assert.Equal((whole ? 2 : 1, workedOut), (lists, stats));
    }

    [Fact]
    public void Only_owned_heroes_get_the_collections_bonus_when_it_grows()
    {
        Receive("{Id:mine,Index:wren,EvolveGrade:1}");
        var preview = new HeroData("wren");

        // The bonus is set before the dictionary announces, so that the owned hero reads 9 when it
        // works out its stats again. The preview is not in the account and stays at 100.
        account.AddedHeroStatByHeroCollectionSet = new() { Atk = 9 };
        account.HeroCollectionSetDictionary.Notify();

        Assert.Equal((109, 100), (account.GetHeroData("mine")!.Stat.Value.Atk, preview.Stat.Value.Atk));
    }

    [Fact]
    public void A_costume_named_by_id_shows_once_the_account_has_it()
    {
        // The account does not have this costume yet, so the hero falls back to its default looks.
        // Filling the costumes later is enough to update it, with 5 more attack at costume level
        // 1.
        var hero = Wren("CostumeId:c");
        Assert.Equal(("wren_Costume0", "wren_Direction0"), (hero.CostumeIndex, hero.HeroDirectionIndex));

        account.Costumes.Value = JSON.Parse("{c:{Id:c,Index:wren_red,Level:1}}");

        Assert.Equal(
            ("wren_red", "wren_Direction1", 105),
            (hero.CostumeIndex, hero.HeroDirectionIndex, hero.Stat.Value.Atk)
        );
    }

    [Fact]
    public void A_cleared_hero_stands_still_until_it_is_set_again()
    {
        var hero = Wren("");
        // Clearing stops the hero from following its own members but keeps the last stats, so
        // level 2 still shows 700. Even an empty record starts it again, and level 3 then gives
        // 700 + 2 * 70 = 840.
        hero.Clear();
        hero.Level.Value = 2;
        Assert.Equal(700, hero.Stat.Value.Hp);

        hero.Set(new JSONClass());
        hero.Level.Value = 3;
        Assert.Equal(840, hero.Stat.Value.Hp);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Level:3,EvolveGrade:2,SkillLevels:[2,2,1],Equipments:[{Index:sword,Level:2}],Runes:[{Index:ruby}]")]
    [InlineData("CostumeId:c")]
    public void A_record_works_out_the_stats_once_however_much_it_changes(string members)
    {
        var hero = Wren("");
        var workedOut = 0;
        using var watch = hero.Stat.Changes.Watch(() => workedOut++);

        hero.Set(JSON.Parse($"{{{members}}}"));
        // Built without a record, so that the watch is in place before the first one arrives. One
        // calculation for the existing hero and one for this preview make the expected 2.
        var preview = new HeroData();
        using var previewWatch = preview.Stat.Changes.Watch(() => workedOut++);
        preview.Set(JSON.Parse($"{{Index:wren,EvolveGrade:1,{members}}}"));

        Assert.Equal(2, workedOut);
    }

    [Fact]
    public void A_preview_that_nobody_holds_is_collected_and_its_watches_end()
    {
        var before = Watching.Active;
        var preview = ForgottenPreview();

        // The order matters: the preview is collected first, and the next announcement of the
        // equipment list then gives the watches it left behind their chance to end before they are
        // counted.
        GC.Collect();
        account.Equipments.Notify();

        Assert.False(preview.IsAlive);
        Assert.Equal(before, Watching.Active);
    }

    /// <summary>
    /// The hero stands at level 3 with 5 experience. From level 1 with 4 it gained 10 - 4 to pass
    /// level 1, 20 for level 2 and the present 5, so 31. A starting point ahead of the hero gives
    /// 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(3, 9, 0)]
    [InlineData(1, 4, 31)]
    [InlineData(4, 0, 0)]
    public void Gained_experience_counts_each_level_passed(int levelBefore, int expBefore, int gained) =>
        Assert.Equal(gained, Wren("Level:3,Exp:5").DiffExp(levelBefore, expBefore));

    /// <summary>
    /// Transcendence lifts the maximum level only at evolve grade 6 and only by the used grade: 30
    /// + 4 = 34, where the row for grade 2 already holds the total. Awakening needs grade 6, then
    /// level 30, then an awakening grade below the limit of 1, and each failing row misses one of
    /// these.
    /// </summary>
    [Theory]
    [InlineData(
        "EvolveGrade:5,Level:25,UsedTranscendenceGrade:2",
        25,
        MyEnum.HeroAwakeningState.NotAwakeningable_ByMaxEvolveGrade
    )]
    [InlineData(
        "EvolveGrade:6,Level:29,TranscendenceGrade:2",
        30,
        MyEnum.HeroAwakeningState.NotAwakeningable_ByMaxBaseLevel
    )]
    [InlineData("EvolveGrade:6,Level:30,UsedTranscendenceGrade:2", 34, MyEnum.HeroAwakeningState.Awakeningable)]
    [InlineData(
        "EvolveGrade:6,Level:30,AwakeningGrade:1",
        30,
        MyEnum.HeroAwakeningState.NotAwakeningable_ByMaxAwakeningGrade
    )]
    public void The_last_evolve_grade_opens_higher_levels_and_awakening(
        string members,
        int maxLevel,
        MyEnum.HeroAwakeningState state
    )
    {
        var hero = Wren(members);

        Assert.Equal((maxLevel, state), (hero.GetMaxHeroLevel(), hero.GetHeroAwakeningState()));
    }

    /// <summary>
    /// The given members come last because a repeated key overrides the earlier one, so
    /// EvolveGrade:6 replaces the default 1. With no members the text ends in a comma, which the
    /// parser accepts.
    /// </summary>
    static HeroData Wren(string members) =>
        new(JSON.Parse($"{{Index:wren,EvolveGrade:1,SkillLevels:[1,1,1],{members}}}"));

    /// <summary>
    /// Kept out of line so that no reference to the preview lingers in the calling test's frame,
    /// which could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ForgottenPreview() => new(new HeroData("wren"));

    /// <summary>
    /// Sends a partial update, so heroes that are not named keep their place in the account.
    /// </summary>
    void Receive(string heroRecords) => account.SetMyAccount(JSON.Parse($"{{Heroes:[{heroRecords}]}}"), false);
}
