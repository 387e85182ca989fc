/*
 * Checks the rules of the magic tower and its festival version: which floors may be fought, what
 * the result screen offers, which role is banned and which reward stands for a floor. The floor
 * tests need two things in place before they ask, a table of floors and the cleared floor in the
 * account, because the panels' static methods read both for themselves. The other tests pass their
 * values in directly or set one config table.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Modes;

public sealed class TowerRuleTests : TableTest
{
    /// <summary>
    /// Instance has to find an account, so one is added to a kept node before each test writes
    /// cleared floors into it.
    /// </summary>
    public TowerRuleTests() => Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "1 2 3")]
    [InlineData(5, "1 2 3 4 5")]
    public void The_tower_may_be_fought_up_to_one_floor_above_the_highest_cleared_within_its_floors(
        int cleared,
        string playable
    )
    {
        Given("MagicTowerInfo", "{1:{},2:{},3:{},4:{},5:{}}");
        Account.MagicTowerData.SetAndNotify(JSON.Parse($"{{Floor:{cleared}}}"));

        // The candidates run from -1 to 7, past both ends of the five floors. With 5 cleared,
        // floor 6 would be next but has no row and is refused. The filter drops the values below
        // 1, which the rule accepts.
        var floors = Enumerable.Range(-1, 9).Where(MagicTowerPanel.IsAbleToPlay).Where(floor => floor >= 1);

        Assert.Equal(playable, string.Join(' ', floors));
        // No lower bound: the screen never asks below the first floor, and the rule does not refuse it.
        Assert.True(MagicTowerPanel.IsAbleToPlay(0));
    }

    [Theory]
    [InlineData(0, "10")]
    [InlineData(30, "10 20 30 40")]
    [InlineData(100, "10 20 30 40 50 60 70 80 90 100")]
    public void The_festival_tower_may_be_fought_up_to_one_floor_step_above_the_highest_cleared(
        int cleared,
        string playable
    )
    {
        // The festival floors are keyed 10, 20 and so on to 100, so the next floor is ten higher,
        // not one.
        Given(
            "EventMagicTowerInfo",
            "{" + string.Join(',', Enumerable.Range(1, 10).Select(k => $"{k * 10}:{{}}")) + "}"
        );
        Account.EventMagicTowerData.SetAndNotify(JSON.Parse($"{{Floor:{cleared}}}"));

        // The last candidate is 110, which has no row, so clearing 100 opens nothing more.
        var floors = Enumerable.Range(1, 11).Select(step => step * 10).Where(EventMagicTowerPanel.IsAbleToPlay);

        Assert.Equal(playable, string.Join(' ', floors));
    }

    [Theory]
    [InlineData(GAME_MODE.MagicTower, true, 2, "Next AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.MagicTower, true, 3, "AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.MagicTower, false, 2, "Retry AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.EventMagicTower, true, 20, "Next AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.EventMagicTower, true, 30, "AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.EventMagicTower, false, 20, "Retry AllHero ExitToWorldMap")]
    public void A_tower_battle_won_offers_the_next_floor_while_it_may_be_fought(
        GAME_MODE mode,
        bool win,
        int floor,
        string shown
    )
    {
        Given("MagicTowerInfo", "{1:{},2:{},3:{}}");
        Given("EventMagicTowerInfo", "{10:{},20:{},30:{}}");
        // The fought floor is stored as cleared before the buttons are asked for. Winning floor 2
        // then makes 3 playable and offers Next, while 3 is the last row and does not.
        Account.MagicTowerData.SetAndNotify(JSON.Parse($"{{Floor:{floor}}}"));
        Account.EventMagicTowerData.SetAndNotify(JSON.Parse($"{{Floor:{floor}}}"));

        var buttons = BattleResultRules.ExitButtonsFor(mode, win, false, JSON.Parse($"{{Floor:{floor}}}"), false);

        // Names and flags are matched by position, so the two arrays must keep the same order.
        var names = new[] { "Retry", "Next", "AllHero", "ExitToWorldMap", "AllEquipment" };
        var flags = new[]
        {
            buttons.Retry,
            buttons.Next,
            buttons.AllHero,
            buttons.ExitToWorldMap,
            buttons.AllEquipment,
        };
        Assert.Equal(shown, string.Join(' ', names.Where((_, at) => flags[at])));
    }

    [Theory]
    [InlineData(0, HeroRoleType.Attack)]
    [InlineData(5, HeroRoleType.Defence)]
    [InlineData(7, HeroRoleType.Spell)]
    public void The_week_bans_the_role_at_its_place_in_the_rotation(int week, HeroRoleType banned)
    {
        // The value is a string that holds a list, not a JSON array. The week wraps round its four
        // roles: week 5 gives place 1, Defence, and week 7 gives place 3, Spell.
        Given("UserConfigInfo", "{MagicTowerBannedHeroRoleTypes:{Value:\"[Attack,Defence,Shield,Spell]\"}}");
        Assert.Equal(banned, MagicTowerPanel.BannedRoleOf(week));
    }

    [Theory]
    [InlineData(HeroRoleType.Attack, "Defence Shield Spell")]
    [InlineData(HeroRoleType.Shield, "Spell Attack Defence")]
    [InlineData(HeroRoleType.Spell, "Attack Defence Shield")]
    public void The_roles_to_come_follow_the_banned_one_round_the_rotation(HeroRoleType banned, string allowed)
    {
        // The turn starts just after the banned role and wraps to the front: with Shield banned,
        // Spell comes first, then Attack and Defence.
        HeroRoleType[] rotation = [HeroRoleType.Attack, HeroRoleType.Defence, HeroRoleType.Shield, HeroRoleType.Spell];
        Assert.Equal(allowed, string.Join(' ', MagicTowerBannedHeroRoleTypePopup.AllowedInTurn(rotation, banned)));
        // A role that the rotation does not hold leaves its order as it is.
        Assert.Equal(
            "Attack Shield",
            string.Join(
                ' ',
                MagicTowerBannedHeroRoleTypePopup.AllowedInTurn(
                    [HeroRoleType.Attack, HeroRoleType.Shield],
                    HeroRoleType.Defence
                )
            )
        );
    }

    /// <summary>
    /// Each further row adds 160: 190, 350, 510. A fourth row would need 670 but is held at 540.
    /// The columns follow the number of friends up to three and stay there.
    /// </summary>
    [Theory]
    [InlineData(1, 190, 1)]
    [InlineData(3, 190, 3)]
    [InlineData(4, 350, 3)]
    [InlineData(7, 510, 3)]
    [InlineData(9, 510, 3)]
    [InlineData(10, 540, 3)]
    [InlineData(12, 540, 3)]
    public void The_friends_tooltip_grows_a_row_of_three_at_a_time_up_to_its_tallest(
        int friends,
        float height,
        int columns
    ) =>
        Assert.Equal(
            (height, columns),
            (MagicTowerFriendTooltip.HeightFor(friends), MagicTowerFriendTooltip.ColumnsFor(friends))
        );

    /// <summary>
    /// The kind decides, not the place in the list: the rune stands before the hero, yet the hero
    /// is chosen. Gold and experience are not main rewards, so a list of those gives null, shown as
    /// a dash.
    /// </summary>
    [Theory]
    [InlineData("[{Type:Gold,Count:1},{Type:Rune,Index:Might1},{Type:MagicTowerToken,Count:5}]", "MagicTowerToken")]
    [InlineData("[{Type:Rune,Index:Might1},{Type:Hero,Index:wren}]", "Hero")]
    [InlineData("[{Type:Gold,Count:1},{Type:Exp,Count:2}]", "-")]
    public void A_floor_s_main_reward_is_the_first_by_the_order_of_main_rewards(string rewards, string main) =>
        Assert.Equal(main, TowerFloors.FindMainReward(Array(rewards).Childs)?["Type"].Value ?? "-");
}
