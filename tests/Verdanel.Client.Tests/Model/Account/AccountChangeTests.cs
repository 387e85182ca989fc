namespace Verdanel.Client.Tests.Model;

public sealed class AccountChangeTests : AccountRig
{
    [Fact]
    public void Every_number_of_a_reply_reaches_the_member_of_its_name()
    {
        var numbers = typeof(MyAccountInfo)
            .GetProperties()
            .Where(member => member.PropertyType == typeof(ReactiveValue<int>))
            .Where(member => member.Name is not ("HeroCount" or "ConfirmedUnlockedMasterSkillSequence"))
            .Where(member => !member.Name.StartsWith("DailyCharged", StringComparison.Ordinal))
            .ToList();

        Apply($"{{Unknown:1,{string.Join(',', numbers.Select((member, i) => $"{member.Name}:{i + 1}"))}}}");

        Assert.Equal(
            Enumerable.Range(1, numbers.Count),
            numbers.Select(member => ((ReactiveValue<int>)member.GetValue(Account)!).Value)
        );
    }

    [Fact]
    public void A_bad_value_stops_the_walk_and_keeps_what_came_before()
    {
        Assert.Throws<FormatException>(() => Apply("{Role:Wizard,Gold:5,DailyResetedAt:never,MagicGem:7}"));
        Assert.Equal(
            (MyEnum.UserRoleType.User, 5, 0),
            (Account.UserRoleType, Account.Gold.Value, Account.MagicGem.Value)
        );
        Assert.Throws<ArgumentException>(() => Apply("[1]"));
    }

    [Theory]
    [InlineData("Developer", MyEnum.UserRoleType.Developer)]
    [InlineData("Wizard", MyEnum.UserRoleType.User)]
    [InlineData("2", MyEnum.UserRoleType.User)]
    [InlineData("99", MyEnum.UserRoleType.User)]
    public void Only_a_roles_name_gives_the_role(string role, MyEnum.UserRoleType given)
    {
        Apply($"{{Role:\"{role}\"}}");
        Assert.Equal((given, given != MyEnum.UserRoleType.User), (Account.UserRoleType, Util.CanCheat()));
    }

    [Fact]
    public void Changes_merged_late_keep_what_a_later_reply_set_meanwhile()
    {
        Apply("{Gold:100,MagicGem:5}");
        var arrival = Account.MergesSoFar;
        Apply("{Gold:2100}");

        Account.SetMyAccountLate(JSON.Parse("{Gold:100,MagicGem:25,Heroes:[{Id:a,Index:wren}]}"), arrival);

        Assert.Equal((2100, 25, 1), (Account.Gold.Value, Account.MagicGem.Value, Account.HeroCount.Value));
    }

    [Fact]
    public void Heroes_come_change_and_go_and_guardians_are_not_counted()
    {
        var (counts, updates) = (Heard(Account.HeroCount), Heard(Account.HeroDataChanged));

        Apply("{Heroes:[{Id:a,Index:wren},{Id:b,Index:wren},{Id:c,Index:warden},{Id:d,Index:unknown}]}");
        Apply("{Heroes:[{Id:a,Index:wren,Level:9},{Id:x,Count:0}]}");
        Apply("{Heroes:[{Id:b,Count:0}]}");

        Assert.Equal([2, 1], counts);
        Assert.Single(updates);
        Assert.Equal(["a", "c"], Account.GetAllHeroDatas().Keys);
        Assert.Equal(9, Account.GetHeroData("a")!.Level.Value);
    }

    [Fact]
    public void A_partial_equipment_record_changes_only_what_it_carries()
    {
        Apply("{Equipments:[{Id:a,Level:1,Options:[7]},{Id:b}]}");
        Apply("{Equipments:[{Id:a,Level:2},{Id:b,Count:0}]}");

        var (id, sword) = Assert.Single(Account.Equipments.Value);
        Assert.Equal(("a", 2, 7), (id, sword["Level"].AsInt, sword["Options"][0].AsInt));
    }

    [Fact]
    public void Each_product_type_is_published_once_and_a_snapshot_empties_the_absent_ones()
    {
        var runes = Heard(Account.InventoryRunes);
        Apply(
            "{Products:[{Type:Rune,Id:1,Index:r,Count:2},{Type:ExpBook,Id:2,Index:b,Count:4},{Type:Rune,Id:3,Count:0}]}"
        );
        Assert.Equal(["1"], Assert.Single(runes).Keys);
        Assert.Equal(4, Account.InventoryExpBooksByIndex["b"]["Count"].AsInt);

        Apply("{Products:[{Type:Shard,Id:5,Index:s,Count:3}]}", refresh: true);
        Assert.Equal((0, 0, 3), (runes[^1].Count, Account.InventoryExpBooksByIndex.Count, Account.GetShardCount("s")));
    }

    [Fact]
    public void Books_by_index_are_current_for_a_watcher_woken_before_the_last_book_of_the_batch()
    {
        var seen = new List<int>();
        using var watch = Account.InventoryRunes.Changes.Watch(() =>
            seen.Add(Account.InventoryExpBooksByIndex["b"]["Count"].AsInt)
        );

        Apply(
            "{Products:[{Type:ExpBook,Id:2,Index:b,Count:4},{Type:Rune,Id:1,Index:r,Count:2},{Type:ExpBook,Id:3,Index:c,Count:1}]}"
        );

        Assert.Equal([4], seen);
    }

    [Fact]
    public void Upgrades_merge_by_group_and_jobs_by_index()
    {
        Account.JobEventDatas.Value = JSON.Parse("{fair:{Jobs:[{Index:1,Done:0}]}}");
        Apply("{MasterSkillUpgrades:[{Group:a,Level:2},{Group:b,Level:2}],Job:{JobEventIndex:fair,Index:1,Done:5}}");
        Apply("{MasterSkillUpgrades:[{Group:b,Level:3}],Job:{JobEventIndex:fair,Index:2}}");
        Apply("{Job:{JobEventIndex:gone,Index:3},JobEvent:{Index:gone}}");

        Assert.Equal(
            ["b3", "a2"],
            Account.MasterSkillUpgrades.Value.Select(up => up["Group"].Value + up["Level"].Value)
        );
        Assert.Equal(["fair"], Account.JobEventDatas.Value.Keys);
        Assert.Equal(["1", "2"], Account.DicJobDataByJobIndex.Keys);
        Assert.Equal(5, Account.GetJobEventDataByJobInfoIndex("1")!["Done"].AsInt);
    }

    [Theory]
    [InlineData("{HeroCollections:[{Index:wren,EvolveGrade:2}]}", MyEnum.HeroCollectionSetStatus.NeedMoreHero)]
    [InlineData("{HeroCollections:[{Index:wren,EvolveGrade:5}]}", MyEnum.HeroCollectionSetStatus.CanReceiveReward)]
    [InlineData("{HeroCollectionSets:[{GroupIndex:g,Sequence:2}]}", MyEnum.HeroCollectionSetStatus.Completed)]
    public void A_collection_step_takes_its_hero_at_any_higher_grade(
        string changes,
        MyEnum.HeroCollectionSetStatus status
    )
    {
        Given("HeroEvolveInfo", "{wren_3:{HeroIndex:wren,EvolveGrade:3}}");
        Given(
            "HeroCollectionSetInfo",
            "{g_1:{GroupIndex:g,SequenceInGroup:1,HeroEvolveIndices:[wren_3]},g_2:{GroupIndex:g,SequenceInGroup:2,Atk:8}}"
        );

        Apply(changes);

        Assert.Equal(status, Account.AllHeroCollectionSetStatus["g"]);
        Assert.Equal(
            status == MyEnum.HeroCollectionSetStatus.Completed ? 8 : 0,
            Account.AddedHeroStatByHeroCollectionSet.Atk
        );
    }
}
