/*
 * Drives the hero collection, its sets and the hero viewer through taps in a lobby game, and
 * checks the screens against the account and the local world. Tests that need owned heroes or owed
 * rewards write them into the player's state as the game is opened, before the client is looked
 * at. Claims then run from a button through the reward popup to the account, and several tests
 * read the world's own record afterwards to see that both sides agree. Waits stand between a tap
 * and its checks because panels fill and replies arrive over later frames.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroCollectionJourneys
{
    /// <summary>
    /// Asks the panel afresh at each use, so after a tab is tapped the same name gives the newly
    /// filtered items.
    /// </summary>
    static List<HeroCollectionItem> Shown => HeroCollectionPanel.Instance.GetAllCurrentHeroCollectionItems();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void The_collection_opens_from_the_lobby_and_filters_by_rarity_and_role_with_the_heroes_had_first()
    {
        using var game = TestGame.InLobby(player => player.Grant([new Goods("Hero", "corvane_5")]));

        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();
        game.Wait(0.5);

        Assert.NotEmpty(Shown);
        Assert.All(Shown, item => Assert.Equal(HeroRarityType.Common, item.HeroRarityType));
        // Counts the unbroken run of owned heroes at the front. With no unowned hero before an
        // owned one, everything after that run must be unowned, which is what the Skip below
        // checks.
        var owned = Shown.TakeWhile(item => item.HaveOwned).Count();
        Assert.True(owned > 0);
        Assert.All(Shown.Skip(owned), item => Assert.False(item.HaveOwned));

        game.Tap("AttackTab").Wait(0.3);
        Assert.NotEmpty(Shown);
        Assert.All(
            Shown,
            item => Assert.Equal((HeroRarityType.Common, HeroRoleType.Attack), (item.HeroRarityType, item.HeroRoleType))
        );

        game.Tap("HeroLegendTab").Wait(0.3);
        Assert.NotEmpty(Shown);
        Assert.All(Shown, item => Assert.Equal(HeroRarityType.Legend, item.HeroRarityType));
        // Choosing a rarity puts the role filter back to its first tab, so the Attack choice made
        // above doesn't narrow the legends.
        Assert.Equal(0, HeroCollectionPanel.Instance.FilterTabList.SelectedButtonIndex);
        Assert.Contains(Shown, item => item.HeroIndex == "corvane" && item.HaveOwned);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_rune_and_seal_tabs_show_their_catalogues_in_the_collections_panel_and_hide_the_others()
    {
        using var game = TestGame.InLobby();
        game.Tap("QuickCollection");
        var screen = game.WaitFor<CollectionPanel>();
        game.RunFrames(2);
        var tabs = screen.VerticalTabList;

        tabs.SelectTabButtonWithClickEvent(tabs.GetIndexByEventValue("Rune"));
        // A page fills itself as it starts, on the frame after it is first shown.
        game.RunFrames(2);
        Assert.True(screen.RuneCollectionPanel.Node.IsActive);
        // The expected number comes from the rune table. Hidden items are left out of the count,
        // so spare rows in the panel don't upset it.
        Assert.Equal(
            JSONManager.GetSJObject(Tables.RuneInfo.TableName, true).Childs.Count(),
            screen.RuneCollectionPanel.Items.Count(item => item.IsShow())
        );
        // The hero page is hidden by its alpha, so it is the group's alpha that is read here and
        // not whether the node is active.
        Assert.Equal(0, screen.HeroCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);

        tabs.SelectTabButtonWithClickEvent(tabs.GetIndexByEventValue("EquipmentSeal"));
        game.RunFrames(2);
        Assert.True(screen.EquipmentSealCollectionPanel.Node.IsActive);
        Assert.False(screen.EquipmentCollectionPanel.Node.IsActive);
        // The rune page, once shown, is hidden through its group as well. It must also stop taking
        // hits, or an invisible page could catch taps meant for the seals.
        var rune = screen.RuneCollectionPanel.Node.Get<GroupAlpha>()!;
        Assert.Equal((0f, false), (rune.Alpha, rune.TakesHits));

        tabs.SelectTabButtonWithClickEvent(0);
        Assert.Equal(1, screen.HeroCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);
    }

    [Fact]
    public void A_set_is_claimed_from_the_menu_and_its_bonus_reaches_every_heroes_stats_as_the_world_counts_them()
    {
        using var game = TestGame.InLobby(player =>
        {
            // Three heroes recorded at grade 2 are what makes the HillFolk set ready to claim when
            // the panel opens.
            var collection = player.State<HeroCollection>();
            foreach (var hero in new[] { "pipkin", "posy", "grumbo" })
                collection.HeroCollections.Add(new(hero, 2));
        });
        // Read before the claim, so the check below measures the gain and doesn't depend on what
        // the player starts with.
        var gems = Account.MagicGem.Value;

        game.Tap("NavigationMenuIcon").Tap("HeroCollectionSetButton").WaitFor<HeroCollectionSetPanel>();
        game.RunFrames(3);
        var sets = HeroCollectionSetPanel.Instance;
        var first = sets.Items[0];
        Assert.Equal(
            ("HillFolk", HeroCollectionSetStatus.CanReceiveReward),
            (first.GroupIndex, first.HeroCollectionSetStatus_)
        );
        // With one claimable set at the top, a claim that shows up later can only have come from
        // HillFolk.
        Assert.All(
            sets.Items.Skip(1),
            set => Assert.NotEqual(HeroCollectionSetStatus.CanReceiveReward, set.HeroCollectionSetStatus_)
        );
        Assert.True(sets.ReceiveAllRewardButton.Node.IsActive);

        // A double press claims once.
        first.ReceiveReward.Press();
        first.ReceiveReward.Press();
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.HeroCollectionSetDictionary.Value.ContainsKey("HillFolk"));
        // Gives the second press time to bring up a refusal; the empty message list then shows
        // that none came.
        game.RunSeconds(0.5);
        Assert.Empty(TestDialogs.Messages);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        // The panel may either move the claimed set from the first place or change its status
        // there, so the wait ends on whichever is seen.
        game.RunUntil(() =>
            sets.Items[0].GroupIndex != "HillFolk"
            || sets.Items[0].HeroCollectionSetStatus_ != HeroCollectionSetStatus.CanReceiveReward
        );

        Assert.Equal(gems + 50, Account.MagicGem.Value);
        Assert.Equal(
            [new CollectedSet("HillFolk", 1)],
            game.World.With(TestGame.Nickname, player => player.State<HeroCollection>().HeroCollectionSets.ToList())
        );
        // Looked up by its group, because the set need not be in the first place any more.
        var hill = sets.Items.Single(set => set.GroupIndex == "HillFolk");
        // After the first claim the set goes on to ask for three more heroes, so it is neither
        // finished nor claimable.
        Assert.Equal(
            (HeroCollectionSetStatus.NeedMoreHero, 3),
            (hill.HeroCollectionSetStatus_, hill.HaveNotOwnedHeroCount)
        );
        Assert.False(sets.ReceiveAllRewardButton.Node.IsActive);
        Assert.Equal(120, Account.AddedHeroStatByHeroCollectionSet.Hp);
        var shown = Account.GetAllHeroData()[0];
        var theirs = game.World.With(
            TestGame.Nickname,
            player =>
            {
                // The world works out the stats from its own tables and its own copy of the hero.
                // Comparing them with the client's figures shows that the set bonus is counted
                // alike on both sides.
                var stats = Stats.Of(game.World.Tables, HeroBuild.Of(player, player.Belongings.Heroes[shown.HeroId]));
                return (stats.Hp, stats.Atk, stats.CombatPower);
            }
        );
        Assert.Equal(theirs, (shown.Stat.Value.Hp, shown.Stat.Value.Atk, shown.GetCombatPower()));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_viewer_opened_from_the_collection_receives_the_heroes_rewards_and_browses_what_the_collection_shows()
    {
        using var game = TestGame.InLobby(player =>
        {
            player.Grant([new Goods("Hero", "corvane_4")]);
            var collection = player.State<HeroCollection>();
            // Any corvane entry already in the collection is dropped first, so that the one added
            // next, with three received and none used, is the sole one.
            collection.HeroCollections.RemoveAll(entry => entry.Index == "corvane");
            collection.HeroCollections.Add(new("corvane", 4, Count: 3));
        });
        var (gems, gold) = (Account.MagicGem.Value, Account.Gold.Value);
        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();
        game.Wait(0.5);
        game.Tap("HeroLegendTab").Wait(0.3);
        var corvane = Shown.Single(item => item.HeroIndex == "corvane");
        // The order on the collection screen is kept now, because the viewer's next and previous
        // buttons are checked against it at the end.
        var order = Shown.Select(item => item.HeroIndex).ToList();

        game.Tap(corvane.Node).WaitFor<HeroViewerPanel>();
        game.RunFrames(3);
        var viewer = HeroViewerPanel.Instance;
        Assert.Equal(HeroViewerType.Reward, viewer.CurrentTabType);
        // The board's averages stand beside the model, for the hero on view.
        game.RunUntil(() => viewer.HeroRatingInfoSet.Info.Node.IsActive);
        Assert.Equal("corvane", viewer.HeroRatingInfoSet._heroIndex);
        var page = viewer.Node.GetBelow<HeroViewerRewardPanel>()!;
        // The page has rows for several grades; the reward owed was recorded for grade 4.
        var row = page.Rows.Single(one => one.EvolveGrade == 4);
        Assert.True(row.ReceiveRewardButton.IsInteractable && row.FirstRewardEffect.IsActive);
        Assert.Empty(Inspection.Faults());

        // Pressed twice, it receives one reward of the three owed.
        row.ReceiveRewardButton.Press();
        row.ReceiveRewardButton.Press();
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.HeroCollectionDictionary.Value["corvane_4"]["UsedCount"].AsInt == 1);
        // The wait above ends as soon as one reward is used. The extra half second lets a second
        // claim arrive, if the double press had sent one, before the count is read again.
        game.RunSeconds(0.5);
        Assert.Equal(1, Account.HeroCollectionDictionary.Value["corvane_4"]["UsedCount"].AsInt);
        Assert.True(Account.MagicGem.Value > gems);
        // The effect belongs to the first reward: it goes out at one used, although two are still
        // owed.
        Assert.False(row.FirstRewardEffect.IsActive);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");

        game.Tap(page.ReceiveAllRewardButton).WaitFor<CommonRewardComplexPopup>();
        // Receiving all takes the two that are left, which brings the used count from 1 to 3.
        game.RunUntil(() => Account.HeroCollectionDictionary.Value["corvane_4"]["UsedCount"].AsInt == 3);
        Assert.True(Account.Gold.Value > gold);
        Assert.False(row.ReceiveRewardButton.IsInteractable || page.ReceiveAllRewardButton.IsInteractable);
        // The world must hold the same three received and three used. The "is var entry" pattern
        // matches whatever Single returns and serves to name it inside the expression.
        Assert.Equal(
            (3, 3),
            game.World.With(
                TestGame.Nickname,
                player =>
                    player
                        .State<HeroCollection>()
                        .HeroCollections.Single(entry => entry is { Index: "corvane", EvolveGrade: 4 })
                        is var entry
                        ? (entry.Count, entry.UsedCount)
                        : default
            )
        );
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");

        // Both ends wrap round. In a list of five, next from place 4 gives (4 + 1) % 5 = 0, and
        // previous from place 0 gives (0 - 1 + 5) % 5 = 4; adding the count keeps the remainder
        // from going negative.
        var at = order.IndexOf("corvane");
        game.Tap(viewer.NextButton);
        Assert.Equal(order[(at + 1) % order.Count], viewer.SelectedHeroIndex.Value);
        Assert.Equal(viewer.SelectedHeroIndex.Value, viewer.HeroRatingInfoSet._heroIndex);
        // Pressed twice: once to come back to corvane and once to reach the hero before it.
        game.Tap(viewer.PrevButton).Tap(viewer.PrevButton);
        Assert.Equal(order[(at - 1 + order.Count) % order.Count], viewer.SelectedHeroIndex.Value);
    }

    [Theory]
    [InlineData("one")]
    [InlineData("all")]
    public void A_refused_claim_in_the_viewer_leaves_its_reward_frame_open_for_the_player_to_close(string claim)
    {
        using var game = TestGame.InLobby(player =>
        {
            player.Grant([new Goods("Hero", "corvane_4")]);
            var collection = player.State<HeroCollection>();
            collection.HeroCollections.RemoveAll(entry => entry.Index == "corvane");
            collection.HeroCollections.Add(new("corvane", 4, Count: 1));
        });
        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();
        game.Wait(0.5);
        game.Tap("HeroLegendTab").Wait(0.3);
        game.Tap(Shown.Single(item => item.HeroIndex == "corvane").Node).WaitFor<HeroViewerPanel>();
        game.RunSeconds(1);
        var page = HeroViewerPanel.Instance.Node.GetBelow<HeroViewerRewardPanel>()!;
        var row = page.Rows.Single(one => one.EvolveGrade == 4);
        // Received on another device: the world owes nothing more, and its word of it is still on the way.
        game.Wire.Hold("/");
        // One received and one used leaves nothing to claim, while the viewer still offers the
        // reward it read earlier.
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                var collection = player.State<HeroCollection>();
                collection.HeroCollections.RemoveAll(entry => entry.Index == "corvane");
                collection.HeroCollections.Add(new("corvane", 4, Count: 1, UsedCount: 1));
            }
        );

        game.Tap(claim == "one" ? row.ReceiveRewardButton : page.ReceiveAllRewardButton);
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refusal");
        // Single also fails on a second message, so the refusal must be told exactly once.
        Assert.EndsWith("NoHeroCollectionReward", Assert.Single(TestDialogs.Messages));
        TestDialogs.PressOk();
        game.Wire.Release("/");
        game.RunSeconds(0.5);

        // Neither the OK on the refusal nor the released message may close the frame; it goes when
        // the player taps outside it.
        Assert.NotNull(DialogManager.Instance.GetPopupWindow(nameof(CommonRewardComplexPopup)));
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunSeconds(0.5);
        Assert.Null(DialogManager.Instance.GetPopupWindow(nameof(CommonRewardComplexPopup)));
    }

    [Fact]
    public void At_4_3_the_sets_plate_reaches_down_with_its_buttons_at_the_foot()
    {
        using var game = TestGame.InLobby();
        game.Tap("NavigationMenuIcon").Tap("HeroCollectionSetButton").WaitFor<HeroCollectionSetPanel>();
        var sets = HeroCollectionSetPanel.Instance;
        try
        {
            Verdanel.Engine.UI.Screen.Size = new(1024, 768);
            game.RunFrames(4);
            var room = sets.ListRoom.Box.Bounds;
            var buttons = sets.Buttons.Box.Bounds;
            // Both checks are upper limits on a gap: the buttons end less than one unit over the
            // room's foot, and the plate ends at most a medium space and one unit over the top of
            // the buttons.
            Assert.True(buttons.Bottom - room.Bottom < 1, $"buttons end {buttons.Bottom - room.Bottom} over the foot");
            Assert.True(
                sets.ListFrame.Box.Bounds.Bottom - buttons.Top <= Space.Medium + 1,
                "the plate ends well over the buttons"
            );
        }
        finally
        {
            // The size is static and outlives this game, so it is put back even when a check
            // fails.
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }
}
