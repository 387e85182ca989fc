/*
 * Drives the client through MouseTester and judges the result by the client's account model, the
 * saved roster settings and the world's own figures. The check seeds a player, lets one method
 * sort the roster and return the id of its first hero, passes that id to the next to spend books,
 * then restarts world and client and looks the hero up again by id. The game field must be set
 * before the mouse is used, because the tester reaches the game through it.
 */
using Verdanel.Client;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: the roster from the lobby, ordered by level from the lowest,
/// the lowest hero's screen, its level tab, and books read to raise it. A second start finds the hero raised and the
/// roster's order kept.
/// </summary>
sealed class HeroChecks
{
    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The lambda reads the field when called, so the tester can be built before a game exists.
    /// </summary>
    public HeroChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "heroes");

    public Action[] All => [A_hero_is_found_in_the_roster_and_levelled_with_books_by_the_mouse_alone_and_kept];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static AllHeroListPanel Roster => AllHeroPanel.Instance.AllHeroListPanel;

    void A_hero_is_found_in_the_roster_and_levelled_with_books_by_the_mouse_alone_and_kept()
    {
        using var started = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 12);
            player.Grant(new Goods("ExpBook", "Primer", 20), new Goods("ExpBook", "Manual", 4));
        });
        game = started;
        mouse.PlaceTheWindow();
        var hero = OrderTheRosterByLevelFromTheLowest();
        var level = LevelTheHeroWithBooks(hero);

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        // A hero missing after the restart gives null, which differs from the level and fails the
        // check without a null reference.
        Expect.Equal(level, Account.GetHeroData(hero)?.Level.Value);
        Expect.Equal(
            ((int)HeroSortType.Level, true),
            (AllHeroListPanel.GetSavedHeroListSortOption(), AllHeroListPanel.GetSavedHeroListSortUpDownToggle())
        );
    }

    string OrderTheRosterByLevelFromTheLowest()
    {
        mouse.ClickWhenShown("HeroButton");
        mouse.Await(() => AllHeroPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the roster");
        mouse.ClickOn(() => Roster.HeroListSortDropdown.Node);
        // The option's node name ends in the enum's number, so the path follows HeroSortType if
        // its values change.
        mouse.ClickWhenShown($"HeroListSortDropdownList/Option{(int)HeroSortType.Level}");
        mouse.ClickWhenShown("HeroListSortUpDownToggleButton/Descending");
        mouse.Await(() => AllHeroListPanel.GetSavedHeroListSortUpDownToggle(), 10, "the order from the lowest");
        // Joined text lets a failure show both orders: levels 3 1 2 would be compared as "1 2 3"
        // against "3 1 2". Heroes of equal level may stand in either order.
        var levels = Roster.Entries.Select(entry => entry.Hero.Level.Value).ToList();
        Expect.Equal(string.Join(' ', levels.Order()), string.Join(' ', levels));
        mouse.SaveScreenshot("roster-by-level.png");

        var lowest = Roster.Entries[0].Hero.HeroId;
        mouse.ClickOn(() => Roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(0)?.ThisButton.Node);
        mouse.Await(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the hero's screen");
        Expect.Equal(lowest, HeroManagePanel.Instance.SelectedHeroId);
        return lowest;
    }

    int LevelTheHeroWithBooks(string heroId)
    {
        // The same hero object is kept through the clicks, so reading Level.Value again shows the
        // rise from the level noted here.
        var hero = Account.GetHeroData(heroId)!;
        var before = hero.Level.Value;
        mouse.ClickWhenShown("ReinforceTab");
        mouse.ClickWhenShown("ExpBookListItems0/PlusButton");
        mouse.ClickWhenShown("ExpBookListItems0/PlusButton");
        // Three books in all, two of one kind and one of the other, stay within the 20 and 4
        // granted.
        mouse.ClickWhenShown("ExpBookListItems1/PlusButton");
        mouse.ClickWhenShown("ReinforceButton");
        mouse.Await(() => hero.Level.Value > before, 10, "the level from the books");
        mouse.Await(() => !HeroManagePanel.Instance.HeroReinforcePanel_.Sweep.Active, 10, "the bar's sweep");
        // The name line takes the new level once the stat hand-over has shown the rise.
        var nameLine = HeroManagePanel.Instance.HeroModelPanel.HeroNameLayout_.Name;
        // The no-break space ends the number on the right, so level 1 is not mistaken for the
        // start of 12.
        mouse.Await(() => nameLine.Value.Contains($"{hero.Level.Value}\u00A0"), 5, "the name line's new level");
        mouse.SaveScreenshot("levelled.png");
        // The world works the power out afresh from the hero it holds, which shows whether the
        // client's figure took in the new level.
        var world = game.World.With(
            TestGame.Nickname,
            player => Stats.Of(player.Call.Tables, HeroBuild.Of(player, player.Belongings.Heroes[heroId])).CombatPower
        );
        Expect.Equal(hero.CombatPower.Value, world);
        return hero.Level.Value;
    }
}
