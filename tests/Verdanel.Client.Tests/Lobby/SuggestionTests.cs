/*
 * Checks which suggestion rows the manager lists, and when a dismissed or recently played one
 * comes back. Rows() supplies the table, and Listed() rebuilds the list and returns one group's
 * indices in order. What was dismissed or last seen is kept in the account's settings, so the
 * tests change the version, the clock or those settings and then list again.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Tests.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Lobby;

public sealed class SuggestionTests : AccountRig
{
    /// <summary>
    /// The limits, the refresh times, the version and both clocks are set before the manager is
    /// created.
    /// </summary>
    public SuggestionTests()
    {
        GlobalVariable.SetBinaryVersion("1.0.2");
        Given("UserConfigInfo", "{MaxSuggestionCount:{Value:5},MaxSuggestionPriorGroupTypeCount:{Value:2}}");
        Given("SpecialShopInfo", """{Default:{RefreshTimes:["12:00:00","18:00:00"]}}""");
        QBDateTime.SetServerTime($"{Time.UtcNow:O}");
        TimeManager.SetTime($"{Time.UtcNow:O}");
        Manager = Create<SuggestionManager>();
    }

    SuggestionManager Manager { get; }

    static void Rows(string rows) => Given("SuggestionInfo", rows);

    /// <summary>
    /// Refreshing on each call lets a change of version or clock show, and a group without rows
    /// reads as an empty list.
    /// </summary>
    List<string> Listed(SuggestionGroupType group)
    {
        Manager.RefreshList();
        var all = Manager.GetAllList();
        return all.ContainsKey(group) ? [.. all[group].Select(row => row["Index"].Value)] : [];
    }

    [Fact]
    public void A_row_is_kept_to_its_versions_and_a_dismissal_holds_for_this_version_only()
    {
        Rows(
            """
            {all:{Index:all,Type:CashPackageShop,GroupType:Game},
             mine:{Index:mine,Type:CashPackageShop,GroupType:Game,Version:"1.0.1/1.0.2"},
             other:{Index:other,Type:CashPackageShop,GroupType:Game,Version:"1.0.20"},
             tab3:{Index:tab3,Type:CashPackageShop,GroupType:Game,Params:{Indices:["3"]}},
             tab4:{Index:tab4,Type:CashPackageShop,GroupType:Game,Params:{Indices:["4"]}},
             group:{Index:group,Type:CashPackageShopGroup,GroupType:Game}}
            """
        );
        // Versions are compared whole, so "1.0.20" does not match 1.0.2, while a slash separates
        // alternatives.
        Assert.Equal(["all", "mine", "tab3", "tab4", "group"], Listed(SuggestionGroupType.Game));

        // Dismissing tab 3 also takes the rows that name no tab, here all and mine, but leaves
        // tab4.
        Manager.DismissInCurrentVersion(SuggestionType.CashPackageShop, "3");
        Assert.Equal(["tab4", "group"], Listed(SuggestionGroupType.Game));
        // This takes the remaining CashPackageShop row, while group stays because its type is a
        // different one.
        Manager.OnFocus(new Node("PanelWindow_CashPackageShopPanel"), false);
        Assert.Equal(["group"], Listed(SuggestionGroupType.Game));
        // The version is part of the key, so dismissals made under 1.0.2 are not found under
        // 1.0.3.
        Assert.Equal("/all/mine/tab3/tab4", Account.GetString("Suggestion_Dismissed_1.0.2"));

        GlobalVariable.SetBinaryVersion("1.0.3");
        Assert.Equal(["all", "tab3", "tab4", "group"], Listed(SuggestionGroupType.Game));
    }

    [Fact]
    public void A_mode_is_suggested_once_it_has_not_been_played_for_its_days_and_the_first_look_counts_as_a_play()
    {
        Rows(
            """
            {campaign:{Index:campaign,Type:Campaign,GroupType:Game,Params:{CheckPeriod_Day:3}},
             rift:{Index:rift,Type:TimeRift,GroupType:Game,Params:{CheckPeriod_Day:0}}}
            """
        );
        // The first look starts the three days of campaign, whereas rift with 0 days is due at
        // once.
        Assert.Equal(["rift"], Listed(SuggestionGroupType.Game));

        Engine.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(["campaign", "rift"], Listed(SuggestionGroupType.Game));
        SuggestionManager.UpdateLastPlayedGameTime(GAME_MODE.Campaign, 0);
        Assert.Equal(["rift"], Listed(SuggestionGroupType.Game));

        // After the reset campaign is due although it was just played, so the reset does not bring
        // back the first look, which would hold it back.
        Manager.ResetAllSuggestion_ForCheating();
        Assert.Equal(["campaign", "rift"], Listed(SuggestionGroupType.Game));
    }

    [Fact]
    public void The_special_shop_is_suggested_again_when_its_next_refresh_changes_or_its_countdown_restarts()
    {
        Rows("{shop:{Index:shop,Type:SpecialShop,GroupType:Prior}}");
        Assert.Equal(["shop"], Listed(SuggestionGroupType.Prior));

        Manager.OnFocus(new Node("SpecialShopPanel"), false);
        Assert.Empty(Listed(SuggestionGroupType.Prior));
        Engine.Clock.Advance(TimeSpan.FromMinutes(30));
        // Half an hour later the same refresh is still awaited, so the dismissal holds.
        Assert.Empty(Listed(SuggestionGroupType.Prior));

        // Past the first refresh the shop counts down to the second.
        Engine.Clock.Advance(TimeSpan.FromHours(6));
        Assert.Equal(["shop"], Listed(SuggestionGroupType.Prior));

        Manager.OnFocus(new Node("SpecialShopPanel"), false);
        // A remembered 60 seconds makes the present countdown look longer than the last one seen,
        // which is taken as a restart.
        Account.SetInt("Suggestion_LastChecked_SpecialShopLeftSecond", 60);
        Assert.Equal(["shop"], Listed(SuggestionGroupType.Prior));
    }

    [Fact]
    public void The_capped_list_gives_the_prior_rows_their_share_and_every_other_group_the_rest_of_a_tab()
    {
        Rows(
            """
            {p1:{Index:p1,Type:EventShop,GroupType:Prior},p2:{Index:p2,Type:EventShop,GroupType:Prior},
             p3:{Index:p3,Type:EventShop,GroupType:Prior},
             r1:{Index:r1,Type:MonthlyShop,GroupType:Reward},r2:{Index:r2,Type:MonthlyShop,GroupType:Reward},
             r3:{Index:r3,Type:MonthlyShop,GroupType:Reward},r4:{Index:r4,Type:MonthlyShop,GroupType:Reward},
             g1:{Index:g1,Type:UserLevelShop,GroupType:Game},
             odd:{Index:odd,Type:Nothing,GroupType:Game}}
            """
        );
        Manager.RefreshList();

        var capped = Manager.GetPartialList();

        // A tab holds 5 rows and prior rows get at most 2, so p3 is cut and each other group has 3
        // places, which also drops r4.
        Assert.Equal(
            (2, 3, 1),
            (
                capped[SuggestionGroupType.Prior].Count,
                capped[SuggestionGroupType.Reward].Count,
                capped[SuggestionGroupType.Game].Count
            )
        );
        // Capping leaves the full list untouched.
        Assert.Equal(3, Manager.GetAllList()[SuggestionGroupType.Prior].Count);
        // The row odd is dropped because its type is unknown.
        Assert.Equal(["g1"], Listed(SuggestionGroupType.Game));
    }
}
