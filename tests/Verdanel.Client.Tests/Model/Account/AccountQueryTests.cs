/*
 * Checks what the account answers from its state, the tables, the saved settings and the clock.
 * Given() loads table rows and Apply() puts in the player's state, with the tables first where a
 * test uses both. In() writes a moment as seconds from now, which places cool-downs, notices and
 * background play relative to the clock. Some queries also leave a trace, such as a dialog
 * message, a saved setting or a server request, and the tests read that back too.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.CashPackageShopGroupRecommendPopupFromType;

namespace Verdanel.Client.Tests.Model;

public sealed class AccountQueryTests : AccountRig
{
    [Fact]
    public void Settings_belong_to_one_character_and_a_damaged_one_reads_as_its_default()
    {
        Apply("{Nickname:Ash}");
        Account.SetString("Motto", "Grüße");
        // The nickname is part of the key and the value is stored encoded, not as typed.
        Assert.Equal("R3LDvMOfZQ==", Preferences.GetString("2#1#Ash#Motto", ""));
        Assert.Equal("Grüße", Account.GetString("Motto"));
        // Text that is no date gives a date in 1970 instead of an error.
        Assert.Equal(1970, Account.GetDateTime("Motto").Year);

        Apply("{Nickname:Briar}");
        Assert.False(Account.HasKey("Motto"));
        // This value cannot be decoded, so each getter must fall back to the default that it was
        // passed.
        Preferences.SetString("2#1#Briar#Motto", "%yes");
        Assert.Equal(("none", true), (Account.GetString("Motto", "none"), Account.GetBool("Motto", true)));
    }

    [Fact]
    public void The_experience_book_of_a_grade_is_the_one_that_the_table_gives_that_grade()
    {
        Given("ExpBookInfo", "{Primer:{Grade:1,Name:Primer},Manual:{Grade:2,Name:Manual}}");
        Apply("{Products:[{Type:ExpBook,Id:1,Index:Manual,Count:5}]}");
        // The player owns only Manual, of grade 2, so grade 1 gives a count of 0 even though the
        // table has a book for it.
        Assert.Equal(0, Account.GetInventoryExpBookByLevel(1)["Count"].AsInt);
        var manual = Account.GetInventoryExpBookByLevel(2);
        Assert.Equal(("Manual", 5), (manual["Index"].Value, manual["Count"].AsInt));
    }

    /// <summary>
    /// Three low make one middle and two middle make one high, so 6 low are just enough, while 5
    /// give a single middle. Level 9 misses the required hero level of 10, which changes the status
    /// but not whether the material can be made.
    /// </summary>
    [Theory]
    [InlineData("high,Count:1", 10, MATERIAL_OWNSTATUS.OWN)]
    [InlineData("high,Count:1", 9, MATERIAL_OWNSTATUS.OWN_LEVELLIMIT)]
    [InlineData("low,Count:6", 10, MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE)]
    [InlineData("middle,Count:2", 9, MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE_LEVELLIMIT)]
    [InlineData("low,Count:5", 10, MATERIAL_OWNSTATUS.NOTOWN_MATERIAL)]
    public void A_material_is_owned_or_made_from_lower_grades(string owned, int level, MATERIAL_OWNSTATUS status)
    {
        Given("HeroPromotionInfo", "{wren_1:{PromotionMaterialIndices:[high]}}");
        Given(
            "PromotionMaterialInfo",
            """
            {low:{Index:low,Grade:1,CountForCombine:3},middle:{Index:middle,Grade:2,CountForCombine:2},
             high:{Index:high,Grade:3,RequireHeroLevel:10}}
            """
        );
        Apply($"{{Heroes:[{{Id:a,Index:wren,PromotionGrade:1,Level:{level}}}]}}");
        Apply($"{{Products:[{{Type:PromotionMaterial,Id:1,Index:{owned}}}]}}");

        Assert.Equal(status, Account.GetPromotionMaterialOwnStatus("a", 0));
        // The hero's promotion lists one material, so position 1 lies past its end.
        Assert.Equal(MATERIAL_OWNSTATUS.UNKNOWN, Account.GetPromotionMaterialOwnStatus("a", 1));
    }

    /// <summary>
    /// Each limit is tried at its edge: 9999 books are full and 9998 are not. The warden takes no
    /// place in the hero store, so a wren and a warden stay below the limit of 2.
    /// </summary>
    [Theory]
    [InlineData("Heroes:[{Id:a,Index:wren},{Id:b,Index:wren}]", "HeroInventory_Full")]
    [InlineData("Heroes:[{Id:a,Index:wren},{Id:b,Index:warden}]", null)]
    [InlineData("EquipmentInventorySlotCount:2,Equipments:[{Id:a,Index:e},{Id:b,Index:e}]", "EquipmentInventory_Full")]
    [InlineData("EquipmentInventorySlotCount:3,Equipments:[{Id:a,Index:e},{Id:b,Index:e}]", null)]
    [InlineData("Products:[{Type:ExpBook,Id:1,Index:b,Count:9999}]", "ExpBookInventory_Full")]
    [InlineData("Products:[{Type:ExpBook,Id:1,Index:b,Count:9998}]", null)]
    [InlineData("RaidToken:30", "RaidToken_Full")]
    [InlineData("RaidToken:29", null)]
    public void A_start_stops_at_the_first_full_store_and_says_which(string owned, string? message)
    {
        // RaidTokenMax is 0, yet 29 tokens are not full, so the limit of 30 comes from
        // RaidPointMax.
        Given("UserConfigInfo", "{MaxHeroInventoryCount:{Value:2},RaidTokenMax:{Value:0},RaidPointMax:{Value:30}}");
        // The case's own members come last, so a slot count or token count given there replaces
        // the one written before it.
        Apply($"{{EquipmentInventorySlotCount:10,RaidToken:0,{owned}}}");

        // The chain stops at the first full store, so at most one message is shown.
        var full =
            Account.ConfirmHeroInventoryFull()
            || Account.ConfirmEquipmentInventoryFull()
            || Account.ConfirmRaidTokenFull()
            || Account.ConfirmExpBookInventoryFull();

        Assert.Equal(message is not null, full);
        Assert.Equal(message is null ? [] : [message], TestDialogs.Messages);
    }

    /// <summary>
    /// The cool-down is 10 minutes, or 600 seconds, so a use 601 seconds ago has passed it and one
    /// 590 seconds ago has not. The second use reaches the daily limit of 2, which outweighs a
    /// finished cool-down.
    /// </summary>
    [Theory]
    [InlineData(-601, 1, FreeSummonState.Enable)]
    [InlineData(-590, 1, FreeSummonState.EnableAfterTime)]
    [InlineData(-601, 2, FreeSummonState.Complete)]
    public void A_free_summon_waits_for_its_cool_down_and_ends_at_the_daily_limit(
        int usedAt,
        int uses,
        FreeSummonState state
    )
    {
        Apply($"{{SummonTemple:{{Usages:[{{Index:t,FreeUsedAt:{In(usedAt)},DailyFreeUseCount:{uses}}}]}}}}");
        var temple = JSON.Parse("{Index:t,CoolDownMinutes:10,DailyFreeLimitCount:2}");

        Assert.Equal(state, MyAccountInfo.GetFreeSummonState(temple, out _));
    }

    [Fact]
    public void Equal_summoned_heroes_are_revealed_with_different_ids()
    {
        Server.Answer(
            "/summon-temple/use",
            "{data:{Rewards:[{Index:w,Id:1},{Index:w,Id:2}],DefaultRewards:[{Index:w},{Index:w},{Index:other}]}}"
        );
        JSONNode reply = JSONNode.Missing;
        Account.Summon_AsObservable("t", "", free: true).Watch(answer => reply = answer);
        Settle();

        // The two w entries take the ids 1 and 2 from Rewards, while other has no match and keeps
        // an empty id. Sorting leaves open which w got which id.
        Assert.Equal(["", "1", "2"], reply["DefaultRewards"].Childs.Select(reward => reward["Id"].Value).Order());
        Assert.Contains("true", Server.RequestsTo("/summon-temple/use")[0].Body, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_purchase_does_not_put_off_the_next()
    {
        // The calls come at 1.1, 2.0 and 2.2 seconds. The second is refused 0.9 seconds after the
        // first, and the third passes because it is 1.1 seconds after the last accepted call,
        // though just 0.2 after the refused one.
        Assert.Equal([false, true, false], [RefusedAfter(1.1), RefusedAfter(0.9), RefusedAfter(0.2)]);

        bool RefusedAfter(double seconds)
        {
            Engine.RunSeconds(seconds);
            return Account.CanNotBuy();
        }
    }

    [Theory]
    [InlineData(GAME_MODE.Campaign, "a_2")]
    [InlineData(GAME_MODE.RandomArena, "a_1")]
    public void Chosen_master_skills_follow_their_upgrades_except_in_the_random_arena(GAME_MODE mode, string played)
    {
        Given("MasterSkillInfo", "{a_1:{Index:a_1,Group:a,Level:1},a_2:{Index:a_2,Group:a,Level:2}}");
        // The choice is saved before the upgrade arrives, so the stored a_1 is out of date when
        // the account looks at it again. Campaign then moves to a_2, the random arena keeps a_1,
        // and the empty slot stays empty.
        Account.SaveMasterSkillIndices(mode, "", ["a_1", ""], false);
        Apply("{MasterSkillUpgrades:[{Group:a,Level:2}]}");

        Account.SaveMasterSkillIndicesIfNoSelectedMasterSkillOrUpgraded(mode, "");

        Assert.Equal([played, ""], Account.GetMasterSkillIndices(mode, ""));
    }

    [Fact]
    public void The_notice_that_ends_first_is_forced_until_it_is_read()
    {
        // The notice over would end first but has already ended, and late is listed before soon,
        // so the choice goes by end time and not by position.
        Account.ResetPopupNoticeInfo(JSON.Parse($"[{Notice("over", -5)},{Notice("late", 90)},{Notice("soon", 60)}]"));
        Assert.Equal("soon", Account.GetForceShowCurrentPopupNoticeInfo()!["Id"].Value);

        foreach (var id in "1 2 3 4 5 6 soon 2".Split())
            Account.OnReadPopupNotice(id);
        // With soon read nothing is forced, although late is still running and unread.
        Assert.Null(Account.GetForceShowCurrentPopupNoticeInfo());
        // Six ids are kept, so the seventh pushes out 1. Reading 2 again neither repeats it nor
        // moves it to the end.
        Assert.Equal("2 3 4 5 6 soon".Split(), Account.GetLastPopupNoticeIds());

        static string Notice(string id, int end) => $"{{Id:{id},ForcePopup:true,BeginAt:{In(-60)},EndAt:{In(end)}}}";
    }

    [Fact]
    public void A_recommendation_is_offered_once_a_day_after_a_level_up_and_twice_after_a_defeat()
    {
        Apply("{Nickname:Ash}");
        // The elements are evaluated in order, and each source has its own count: one showing for
        // LevelUp, two for Defeat.
        Assert.Equal(
            [true, false, true, true, false],
            [Offered(LevelUp), Offered(LevelUp), Offered(Defeat), Offered(Defeat), Offered(Defeat)]
        );
        Assert.True(Account.CanCashPackageShopGroupRecommendPopupShown(CashPackageShop));

        // The first showing after the daily reset forgets yesterday's counts of every source.
        Engine.Clock.Advance(TimeSpan.FromDays(1));
        // Defeat shows first and clears the old counts, so LevelUp is allowed again too.
        Assert.Equal([true, true, false], [Offered(Defeat), Offered(LevelUp), Offered(LevelUp)]);

        // Passing false takes the showing back, so the source is allowed again on the same day.
        Account.SetCashPackageShopGroupRecommendPopupShown(false, LevelUp);
        Assert.True(Account.CanCashPackageShopGroupRecommendPopupShown(LevelUp));

        // Asking does not count as a showing; the count changes when the showing is recorded, and
        // a refused offer records nothing.
        static bool Offered(CashPackageShopGroupRecommendPopupFromType source)
        {
            var allowed = Account.CanCashPackageShopGroupRecommendPopupShown(source);
            if (allowed)
                Account.SetCashPackageShopGroupRecommendPopupShown(true, source);
            return allowed;
        }
    }

    [Fact]
    public void The_navigation_notice_shows_again_after_the_daily_reset()
    {
        Apply("{Nickname:Ash}");
        Assert.True(Account.CanNavigationMenuIconNoticeShown());
        // Recording the showing blocks the notice until the clock passes the daily reset.
        Account.SetNavigationMenuIconNoticeShown(true);
        Assert.False(Account.CanNavigationMenuIconNoticeShown());
        Engine.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Account.CanNavigationMenuIconNoticeShown());
    }

    [Fact]
    public void Only_the_first_switch_of_a_menu_counts_and_any_switch_is_announced_when_asked()
    {
        Apply("{RoleData:[{key:Shop,onoff:false},{key:Shop,onoff:true},{key:Bag,onoff:true}]}");

        // Arena has no switch and is permitted, and Shop follows its first entry, not the later
        // one.
        Assert.Equal(
            [true, false, true],
            [
                Account.IsPermittedMenuByRole("Arena", true),
                Account.IsPermittedMenuByRole("Shop", false),
                Account.IsPermittedMenuByRole("Bag", true),
            ]
        );
        // The one message comes from Bag, which has a switch and asked for the announcement; Shop
        // did not ask.
        Assert.Equal(["MenuAccessPermitAlertMessage"], Messages);
    }

    /// <summary>
    /// Ten plays of 60 seconds less the 120 shortened take 480 seconds, so a start 470 seconds ago
    /// sends nothing and one 490 seconds ago sends one request.
    /// </summary>
    [Theory]
    [InlineData(-470, 0)]
    [InlineData(-490, 1)]
    public void Background_play_is_completed_only_after_its_shortened_time(int startedAt, int requests)
    {
        const string Path = "/campaign/background-play/complete";
        Given("CampaignInfo", "{Easy_1:{PveGameIndices:[s]}}");
        Server.Answer(Path, """{"err":"Broken"}""");
        Account.CampaignBackgroundPlay.Value = JSON.Parse(
            $"{{Started:true,StartedAt:{In(startedAt)},SecondsPerPlay:60,Count:10,ShortenedSeconds:120,Difficulty:Easy,Act:1,Step:1}}"
        );

        Account.CheckBackgroundPlayEnd(GAME_MODE.Campaign);
        Settle();

        Assert.Equal(requests, Server.RequestsTo(Path).Count);
    }
}
