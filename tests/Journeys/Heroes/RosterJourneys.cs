/*
 * Takes the hero roster through sorting, scrolling, batch actions, the barracks and rebirth in a
 * test game. OpenRoster stocks the player before the lobby opens and enters by the lobby's own
 * button, after which the tests read the roster through its panel singleton. The list has rows
 * only for entries near the view, so cards are looked up by entry index and scrolled to before
 * they are tapped. Batch actions and rebirths are decided in the local world: a test confirms,
 * runs the game until the client's account shows the result, and then checks the world's own data.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class RosterJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static AllHeroListPanel Roster => AllHeroPanel.Instance.AllHeroListPanel;

    /// <summary>
    /// Twelve recruits are added first and the test's own set-up runs after them, so a test that
    /// adds 24 more does so on top of the twelve.
    /// </summary>
    static TestGame OpenRoster(Action<Player>? setUp = null)
    {
        var game = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 12);
            setUp?.Invoke(player);
        });
        game.Tap("HeroButton").WaitFor<AllHeroPanel>();
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// An entry out of view has no row, and the throw then names the entry where a null would fail
    /// later without a reason. A test that expects no row asks the layout itself.
    /// </summary>
    static AllHeroListItem Card(int entry) =>
        Roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(entry)
        ?? throw new InvalidOperationException($"No card shows entry {entry}");

    /// <summary>
    /// The plates of five batch buttons. ExtractHeroButton is left out, as the tests judge it by
    /// its Unready flag. The cast gives the bracketed list a type, without which Select could not
    /// be called on it.
    /// </summary>
    static IEnumerable<Image> BatchPlates() =>
        (
            (ExtendButton[])
                [
                    Roster.TakeOffEquipmentButton,
                    Roster.SubInventoryButton,
                    Roster.ProtectHeroButton,
                    Roster.UnprotectHeroButton,
                    Roster.ReinforceHeroButton,
                ]
        ).Select(button => button.Node.Require<Image>());

    /// <summary>
    /// Read afresh from the entries at each use, so it follows every change of sorting.
    /// </summary>
    static List<int> Levels => [.. Roster.Entries.Select(entry => entry.Hero.Level.Value)];

    [Fact]
    public void The_roster_opens_from_the_lobby_sorts_both_ways_keeps_the_choice_and_opens_a_hero()
    {
        using var game = OpenRoster();
        Assert.Equal(Account.GetAllHeroDataByUnitType(UnitType.Hero).Count, Roster.Entries.Count);

        game.Choose("HeroListSortDropdown", (int)HeroSortType.Level).RunFrames(2);
        // Only the levels are compared, so heroes of equal level may stand in any order among
        // themselves.
        Assert.Equal(Levels.OrderDescending(), Levels);
        game.Tap("Descending").RunFrames(2);
        Assert.Equal(Levels.Order(), Levels);
        // The saved flag is true once the order has been turned to ascending by the tap on
        // Descending.
        Assert.Equal(
            ((int)HeroSortType.Level, true),
            (AllHeroListPanel.GetSavedHeroListSortOption(), AllHeroListPanel.GetSavedHeroListSortUpDownToggle())
        );
        // Every card in view shows its own entry.
        for (var i = 0; i < 4; i++)
            Assert.Same(Roster.Entries[i].Hero, Card(i).HeroData);

        // Taken before the roster is left, to show that the hero screen steps through the heroes
        // in the roster's sorted order and not the account's.
        var sorted = AllHeroListPanel.GetSortedHeroDatas();
        game.Tap(Card(0).ThisButton).WaitFor<HeroManagePanel>();
        game.RunFrames(2);
        Assert.Equal(sorted[0].HeroId, HeroManagePanel.Instance.SelectedHeroId);
        game.Tap("NextButton");
        Assert.Equal(sorted[1].HeroId, HeroManagePanel.Instance.SelectedHeroId);
    }

    [Fact]
    public void The_list_reaches_down_to_the_menu_button_or_the_batch_bar_on_whole_rows_in_every_window()
    {
        using var game = OpenRoster(player => Recruits.Add(player, 24));
        var menuButton = NavigationPanel.Instance.OpenButton.Node.Box;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            foreach (var manage in new[] { false, true })
            {
                // The mode carries over from one window to the next, so the button is tapped only
                // when the mode differs. The first window starts with the mode off and needs no
                // tap; the second starts with it on and needs one to turn it off.
                if (manage != (Roster.ManageMode == AllHeroList_ManageModeType.Manage))
                    game.Tap(Roster.ToggleHeroManageModeButton);
                game.RunFrames(3);
                var frame = Roster.HeroListRect.Box.Bounds;
                // Y counts upward: what stands under the frame has a lower top.
                var below = manage ? Roster.HeroSelectUIContainer.Box.Bounds.Top : menuButton.Bounds.Top;
                // Zero means the frame just touches what is under it, and a negative value means
                // that it runs over it.
                var bare = frame.Bottom - below;
                Assert.True(
                    bare is >= 0 and <= Space.Medium + 1,
                    $"In {window} (batch {manage}) the frame ends {bare} units above what stands under it"
                );
                // The foot of the lowest card that still ends above the frame's foot. What is left
                // between the two is the bare strip, which stays small only if the frame ends on a
                // whole row.
                var lowest = Roster.HeroListDisplayedLayout.LowestFootAbove<AllHeroListItem>(
                    Roster.Entries.Count,
                    frame.Bottom
                );
                Assert.True(
                    lowest - frame.Bottom <= 16 + Space.Small + 1,
                    $"In {window} (batch {manage}) the frame holds {lowest - frame.Bottom} bare units under its last row"
                );
            }
        }
    }

    [Fact]
    public void A_seasoned_players_heroes_each_stand_within_their_grades_top_level()
    {
        using var game = OpenRoster(VeteranStock.Arrange);
        var heroes = Account.GetAllHeroDataByUnitType(UnitType.Hero);
        // Makes sure the veteran's stock was really laid in, since the check on all heroes would
        // pass on an empty list.
        Assert.True(heroes.Count > 20);
        Assert.All(heroes, hero => Assert.InRange(hero.Level.Value, 1, hero.GetMaxHeroLevel()));
        Assert.Contains(heroes, hero => hero.IsMaxLevel());
    }

    [Fact]
    public void A_card_shows_the_saved_team_mark_after_a_team_is_saved_though_its_hero_did_not_change()
    {
        using var game = OpenRoster();
        var hero = Roster.Entries[0].Hero;
        // The mark must be off at the start, or its showing at the end would prove nothing.
        Assert.False(Card(0).HeroBattlingImage.IsActive);

        // The hero screen covers the roster while the team is saved, so the card has to pick up
        // the mark on the way back, though nothing in the hero's own data has changed.
        game.Tap(Card(0).ThisButton).WaitFor<HeroManagePanel>();
        HeroManagePanel.SaveSelectedHeroes(
            GAME_MODE.Campaign,
            "",
            new Dictionary<string, int> { [hero.HeroId] = 0 },
            1,
            true
        );
        game.PressKeys(Key.Escape).RunFrames(3);

        // The entry is looked up again by its hero, as its place in the list may differ after the
        // return.
        var entry = Roster.Entries.ToList().FindIndex(one => one.Hero == hero);
        Assert.True(Roster.Entries[entry].InSavedTeam);
        Assert.True(Card(entry).HeroBattlingImage.IsActive);
    }

    [Fact]
    public void A_new_heroes_mark_is_seen_once_and_a_card_scrolled_back_into_view_has_lost_it()
    {
        // With so many recruits the list is much longer than the view, so entry 0 can be scrolled
        // fully out of it.
        using var game = OpenRoster(player => Recruits.Add(player, 40));
        var hero = Roster.Entries[0].Hero;
        NewItemIdManager.Instance.Active = true;
        // The hero is marked as new by hand, and the list must then be refreshed for its card to
        // show the mark.
        NewItemIdManager.Instance.Add(hero.HeroId);
        Roster.RefreshHeroList(true);
        game.RunFrames(8);
        Assert.True(Card(0).NewItemAlarm.IsActive);

        var view = Roster.HeroListDisplayedLayout.ScrollRect;
        // A vertical position of 0 is the foot of the list and 1 is its top.
        view.NormalizedPosition = new(0, 0);
        game.RunFrames(8);
        // Proves that the card has really lost its row, so that the one found after scrolling back
        // had to be filled again.
        Assert.Null(Roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(0));
        view.NormalizedPosition = new(0, 1);
        game.RunFrames(8);
        Assert.Same(hero, Card(0).HeroData);
        Assert.False(Card(0).NewItemAlarm.IsActive);
    }

    [Fact]
    public void Batch_locking_and_dismissing_are_decided_by_the_world_and_the_confirmation_counts_only_those_it_takes()
    {
        using var game = OpenRoster();
        game.Tap("ToggleHeroManageModeButton");
        // A locked hero and two free common ones of few stars.
        var locked = Roster.Entries.First(entry => entry.Hero.Protected.Value).Hero;
        var free = Roster
            .Entries.Where(entry =>
                !entry.Hero.Protected.Value
                && entry.Hero.HeroRarityType == HeroRarityType.Common
                && entry.Hero.EvolveGrade.Value <= 3
            )
            .Take(2)
            .Select(entry => entry.Hero)
            .ToList();
        // Take gives fewer than two without complaint if the stock runs short, and the counts
        // below rest on two.
        Assert.Equal(2, free.Count);
        foreach (var hero in free.Prepend(locked))
            TapCardOf(game, hero);
        Assert.Equal(3, Roster.SelectedHeroDatas.Count);

        // Here the name tells the action: ProtectHeroButton locks the ticked heroes, unlike the
        // button of that name on the hero screen's model block.
        game.Tap("ProtectHeroButton");
        // Three are ticked, but one is locked already, so the lock applies to two.
        Assert.Equal("2 heroes", game.WaitFor<HeroBatchManageConfirmPopup>().SelectedHeroCountForApplyingText.Value);
        game.Tap("ConfirmButton");
        game.RunUntil(() => free.All(hero => hero.Protected.Value));
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => free.All(hero => player.Belongings.Heroes[hero.HeroId].Protected)
            )
        );
        // A finished batch action leaves the manage mode, which is why the mode is switched on
        // again before each of the next two actions.
        Assert.Equal(AllHeroList_ManageModeType.None, Roster.ManageMode);

        game.Tap("ToggleHeroManageModeButton");
        // With nothing ticked the actions look unready and the bar says what they lack.
        Assert.All(BatchPlates(), plate => Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite));
        Assert.True(Roster.ExtractHeroButton.Unready);
        Assert.True(Roster.NothingTickedNote.Node.IsActive);
        // Pressed with nothing ticked, to see that the press changes nothing; the same button
        // works below once two heroes are ticked.
        game.Tap("UnprotectHeroButton");
        game.RunFrames(2);
        Assert.Empty(Roster.SelectedHeroDatas);
        foreach (var hero in free)
            TapCardOf(game, hero);
        Assert.All(BatchPlates(), plate => Assert.Equal(Theme.SpriteOf(Skin.PlainButton), plate.Sprite));
        Assert.False(Roster.ExtractHeroButton.Unready);
        Assert.False(Roster.NothingTickedNote.Node.IsActive);
        game.Tap("UnprotectHeroButton").WaitFor<HeroBatchManageConfirmPopup>();
        game.Tap("ConfirmButton");
        game.RunUntil(() => free.All(hero => !hero.Protected.Value));

        // The locked hero stays, and the confirmation counts only the two that go.
        var count = Account.HeroCount.Value;
        game.Tap("ToggleHeroManageModeButton");
        foreach (var hero in free.Prepend(locked))
            TapCardOf(game, hero);
        game.Tap("ExtractHeroButton");
        Assert.Equal("2 heroes", game.WaitFor<HeroBatchManageConfirmPopup>().SelectedHeroCountForApplyingText.Value);
        game.Tap("ConfirmButton");
        // Down by two and not by three, though the locked hero was ticked as well.
        game.RunUntil(() => Account.HeroCount.Value == count - 2);

        var gone = free.Select(hero => hero.HeroId).ToList();
        Assert.False(
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Heroes.Exists(hero => gone.Contains(hero.Id))
            )
        );
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Heroes.Exists(hero => hero.Id == locked.HeroId)
            )
        );
        Assert.DoesNotContain(Roster.Entries, entry => gone.Contains(entry.Hero.HeroId));
    }

    [Fact]
    public void Picking_by_kind_ticks_the_heroes_the_filter_names_and_a_rare_pick_leaves_only_the_take_off()
    {
        using var game = OpenRoster();
        game.Tap("ToggleHeroManageModeButton").Tap("ShowHeroBatchManageSelectPopupButton");
        var popup = game.WaitFor<HeroBatchManageSelectPopup>();
        game.RunFrames(2);
        // The ids are kept before the popup closes and compared as sets, since the order of
        // ticking does not matter.
        var commons = popup.ExtractedHeroDatas.Select(hero => hero.HeroId).ToHashSet();

        game.Tap(popup.ConfirmButton);
        game.RunFrames(2);
        Assert.Equal(commons, Roster.SelectedHeroDatas.Select(hero => hero.HeroId).ToHashSet());
        Assert.All(Roster.SelectedHeroDatas, hero => Assert.Equal(HeroRarityType.Common, hero.HeroRarityType));
        Assert.True(Roster.ExtractHeroButton.IsInteractable);

        game.Tap("ShowHeroBatchManageSelectPopupButton");
        popup = game.WaitFor<HeroBatchManageSelectPopup>();
        game.RunFrames(2);
        // Adds the rare heroes to the pick. One of them among the ticked is enough to switch
        // dismissal off for the whole batch, while taking off equipment stays open.
        game.Tap(popup.RarityToggleTileList.Find("Rare")!);
        Assert.True(popup.RarityConditionalNotice.IsActive);
        game.Tap(popup.ConfirmButton);
        game.RunFrames(2);
        Assert.Contains(Roster.SelectedHeroDatas, hero => hero.HeroRarityType == HeroRarityType.Rare);
        Assert.False(Roster.ExtractHeroButton.IsInteractable);
        Assert.True(Roster.TakeOffEquipmentButton.IsInteractable);
    }

    [Fact]
    public void A_bare_hero_goes_into_the_barracks_and_leaves_the_roster_while_the_batch_mode_stays()
    {
        using var game = OpenRoster();
        var hero = Roster.Entries.Select(entry => entry.Hero).First(hero => hero.HeroId.StartsWith("recruit"));
        game.Tap("ToggleHeroManageModeButton");
        TapCardOf(game, hero);

        game.Tap("SubInventoryButton").Tap("Option0");
        // The client drops the hero only after the move has gone through, so the world is looked
        // at after this wait.
        game.RunUntil(() => !Account.HasHeroData(hero.HeroId));

        // Single also demands that the player has exactly one barracks inventory, and throws
        // otherwise.
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player =>
                    player.State<HeroBarracks>().HeroSubInventories.Single().Heroes.Exists(one => one.Id == hero.HeroId)
            )
        );
        Assert.DoesNotContain(Roster.Entries, entry => entry.Hero == hero);
        Assert.Equal(AllHeroList_ManageModeType.Manage, Roster.ManageMode);
    }

    [Fact]
    public void A_rebirth_from_the_menu_spends_its_gems_and_the_new_hero_joins_the_company()
    {
        using var game = TestGame.InLobby();
        // Both amounts are noted before the rebirth, as the checks below are on the change: one
        // hero more and 1200 gems fewer.
        var (heroes, gems) = (Account.HeroCount.Value, Account.RebornGem.Value);
        // The world also holds the castle's guardians, which the roster does not count.
        var held = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.Count);
        game.Tap("NavigationMenuIcon").Tap("RebornButton").WaitFor<RebornMainPanel>();
        game.RunFrames(2);

        var card = AllCards<RebornHeroGroupListItem>().First(one => one.TitleText.Value == "Echoes of Valour");
        game.Tap(card.RebornButton);
        game.Tap(game.WaitFor<HeroRebornConfirmPopup>().RebornButton);
        game.RunUntil(() => Account.HeroCount.Value == heroes + 1);

        Assert.Equal(gems - 1200, Account.RebornGem.Value);
        // The world's count is compared with its own earlier count, because it differs from the
        // client's by the guardians. Both values are read in one call, so they belong to the same
        // moment.
        Assert.Equal(
            (held + 1, gems - 1200),
            game.World.With(
                TestGame.Nickname,
                player => (player.Belongings.Heroes.Count, player.Amount(Currency.RebornGem))
            )
        );
    }

    // The rare circle of the third week brings four heroes, whose portraits once kept a full width each and ran over
    // one another and out of their card.
    [Fact]
    public void Every_hero_of_a_rebirth_week_stands_whole_on_its_card_beside_the_others()
    {
        using var game = TestGame.InLobby();
        // Weeks are counted from zero, so 2 is the third week. It is set before the rebirth panel
        // opens, so that the panel builds its cards for that week.
        Account.SystemData.Value["WeekNumber"] = 2;
        game.Tap("NavigationMenuIcon").Tap("RebornButton").WaitFor<RebornMainPanel>();
        game.RunFrames(2);

        foreach (var card in AllCards<RebornHeroGroupListItem>())
        {
            var frame = card.Node.Box.Bounds;
            var portraits = card
                .Node.GetAllBelow<RebornHeroListItem>()
                .Where(item => item.Node.IsLive)
                .Select(item => item.Button.Node.Box.Bounds)
                .ToList();
            Assert.True(portraits.Count >= 3, $"{card.TitleText.Value} shows {portraits.Count} heroes");
            foreach (var (portrait, index) in portraits.Select((portrait, index) => (portrait, index)))
            {
                Assert.True(
                    portrait.X >= frame.X && portrait.Right <= frame.Right,
                    $"A portrait of {card.TitleText.Value} leaves its card"
                );
                // Each portrait must keep its shape, five high to four wide, so fitting more
                // heroes on a card may shrink them but not squeeze them.
                Assert.Equal(1.25f, portrait.Height / portrait.Width, 0.02f);
                // Each portrait is compared only with those after it, so no pair is tested twice:
                // four portraits make 3 + 2 + 1 = 6 pairs.
                Assert.DoesNotContain(portraits.Skip(index + 1), other => other.Overlaps(portrait));
            }
        }

        // Cards of three and of four heroes stand side by side: their names and their prices stand level.
        var cards = AllCards<RebornHeroGroupListItem>().ToList();
        // One value stands for each card, the greatest Y among its live heroes' names. Max would
        // throw on a card without any, but the loop above has already required at least three.
        var names = cards
            .Select(card =>
                card.Node.GetAllBelow<RebornHeroListItem>()
                    .Where(item => item.Node.IsLive)
                    .Select(item => item.NameText.Node.Box.Bounds.Y)
                    .Max()
            )
            .ToList();
        Assert.All(names, name => Assert.Equal(names[0], name, 1f));
        Assert.All(
            cards,
            card => Assert.Equal(cards[0].CostText.Node.Box.Bounds.Y, card.CostText.Node.Box.Bounds.Y, 1f)
        );
    }

    /// <summary>
    /// Searches under the rebirth panel, which must therefore be open. Callers filter by IsLive
    /// where nodes that are not shown would disturb a measurement.
    /// </summary>
    static IEnumerable<T> AllCards<T>()
        where T : Component => RebornMainPanel.Instance.Node.GetAllBelow<T>();

    /// <summary>
    /// The hero's index is looked up at each tap, so a change of order between taps does no harm.
    /// The hero must be in the roster, as FindIndex gives -1 for one that is not.
    /// </summary>
    static void TapCardOf(TestGame game, HeroData hero) =>
        game.Tap(CardInView(game, Roster.Entries.ToList().FindIndex(one => one.Hero == hero)).ThisButton);

    /// <summary>
    /// Turns the wheel until the entry has a row and some point of its button can be reached. Both
    /// are needed, as a row may exist while its button is still cut off or covered.
    /// </summary>
    static AllHeroListItem CardInView(TestGame game, int entry)
    {
        var view = Roster.HeroListDisplayedLayout.ScrollRect;
        // Brings the card into view, as a player scrolls to it.
        for (
            var tries = 0;
            Roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(entry) is not { } card
                || Reach.PointOn(card.ThisButton.Node) is null;
            tries++
        )
        {
            // The wheel is turned one way only, at most 40 times, so a card that cannot be reached
            // fails the test with its entry number and does not loop for ever.
            Assert.True(tries < 40, $"The card of entry {entry} never came into reach");
            game.Wheel(view, -1).RunFrames(2);
        }
        // Lets the scrolling come to rest, then asks for the card again, as the entry may by now
        // be shown on another row.
        game.RunFrames(5);
        return Card(entry);
    }
}
