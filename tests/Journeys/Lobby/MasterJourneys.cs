/*
 * Plays through the lobby's account features: level rewards, master skills, the avatar, other
 * players' profiles, the level-up popup and the navigation menu. A test may shape the player
 * before the lobby opens, or change the local world afterwards through game.World, and then works
 * the screens with taps and keys. Results arrive over later frames, so RunUntil or WaitFor stands
 * between an action and what is read after it. Where a change has to be kept, the test looks at
 * both sides: the client's copy in Account and the player held by the world.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class MasterJourneys
{
    /// <summary>
    /// A property and not a field, so that Instance is asked for at each use instead of being held
    /// from the time the class was loaded.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void A_level_reward_is_taken_from_the_lobby_button_and_the_next_one_waits_its_turn()
    {
        // Level 2 leaves exactly two rewards reached, which gives the list its three cases: one to
        // take, one that waits for it, and one still locked.
        using var game = TestGame.InLobby(player => player.Profile.Level = 2);
        var gems = Account.MagicGem.Value;

        game.Tap("LevelRewardButton").WaitFor<UserLevelRewardListPopup>();
        var list = game.Find<UserLevelRewardListPopup>("UserLevelRewardListPopup");
        // The popup can be there before its bars are filled, so the list is awaited too.
        game.RunUntil(() => list.Bars.Count > 0);
        // Assert.Single both demands that just one bar offers its button and hands that bar back
        // for the tap.
        var waiting = Assert.Single(list.Bars, bar => bar.ReceiveRewardButton.Node.IsActive);
        Assert.Equal(1, waiting.Level);
        // A reached reward says which comes first; one ahead, under its padlock, what opens it.
        string Caption(int level) => list.Bars.Single(bar => bar.Level == level).WaitingText.Node.Get<Text>()!.Value;
        Assert.Equal(("Take Lv. 1 first", "Opens at Lv. 3"), (Caption(2), Caption(3)));
        game.Tap(waiting.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        // UsedLevel is the last level whose reward was taken. Waiting for it to reach 1 on the
        // client makes sure that the answer has come before the world, the gems and the bars are
        // read.
        game.RunUntil(() => Account.UsedLevel.Value == 1);

        Assert.Equal(1, game.World.With(TestGame.Nickname, player => player.Profile.UsedLevel));
        Assert.Equal(gems + 20, Account.MagicGem.Value);
        // Taking the first reward moves the button on to level 2, and the bar of level 1 keeps its
        // place in the list with a check mark.
        var next = Assert.Single(list.Bars, bar => bar.ReceiveRewardButton.Node.IsActive);
        Assert.Equal(2, next.Level);
        Assert.True(list.Bars.Single(bar => bar.Level == 1).CheckImage.IsActive);
    }

    [Fact]
    public void A_master_skill_is_learnt_early_and_raised_from_the_account_popup()
    {
        // At level 4 the next skill is not yet free, so the panel asks gems for it. The grant
        // makes sure that both purchases can be paid.
        using var game = TestGame.InLobby(player =>
        {
            player.Profile.Level = 4;
            player.Grant(Goods.Of(Currency.MagicGem, 1000));
        });

        game.Tap("MasterIconButton").WaitFor<AccountPopup>();
        game.RunFrames(3);
        game.Tap(game.Find<AccountPopup>("AccountPopup").TabList.GetTabButton(1)!.Node);
        var panel = game.Find<UserMasterSkillPanel>("AccountMasterSkill");
        game.RunFrames(2);
        Assert.Equal(250, panel.MagicGemCost);
        game.Tap(panel.UnlockMasterSkillCostButton).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        // The unlock shows as a sequence number on the account; the icon of the group that it
        // opened is checked right after.
        game.RunUntil(() => Account.UnlockedMasterSkillSequence.Value == 5);
        Assert.True(panel.Icons.Single(icon => icon.Row!["Group"].Value == "bulwark").IsUnlock);

        var renewal = panel.Icons.Single(icon => icon.MasterSkillIndex == "renewal_1");
        game.Tap(renewal.UpgradeButton).WaitFor<MasterSkillLevelUpConfirmPopup>();
        game.Tap("MasterSkillLevelUpConfirmPopup/ConfirmCostButtonAttacher");
        // Raising a skill changes the icon's index from renewal_1 to renewal_2, so the icon is
        // looked up again below by its new index.
        game.RunUntil(() => panel.Icons.Any(icon => icon.MasterSkillIndex == "renewal_2"));

        var levels = game.World.With(
            TestGame.Nickname,
            player => player.State<MasterSkillLevels>().MasterSkillUpgrades
        );
        // Single throws unless there is exactly one record, so this also shows that the unlock
        // itself left no entry among the upgrades.
        Assert.Equal(("renewal", 2), (levels.Single().Group, levels.Single().Level));
        var raised = panel.Icons.Single(icon => icon.MasterSkillIndex == "renewal_2");
        Assert.True(raised.UIFX_MasterSkillUpgraded.IsActive);
        // The sum is 1000: the grant of 1000 and 300 held besides, less 250 for the unlock and 50
        // for the upgrade.
        Assert.Equal(1000 + 300 - 250 - 50, Account.MagicGem.Value);
    }

    [Fact]
    public void An_owned_outfit_becomes_the_avatar_that_the_portrait_and_others_see()
    {
        // With the time gift taken, the account popup opens on the account's own tab.
        using var game = TestGame.InLobby(player =>
        {
            player.Grant(new Goods("Costume", "odalie_Costume1"));
            player.State<TimeRewardRecord>().TimeRewardedAt = player.Call.Now;
        });

        game.Tap("MasterIconButton").WaitFor<AccountPopup>();
        // The button is awaited until it can be tapped, since the popup may exist before its
        // contents take input.
        game.AwaitTappable("_MercenaryHeroChangeButton").Tap("_MercenaryHeroChangeButton").WaitFor<ChangeIconPanel>();
        var choice = game.Find<ChangeIconPanel>("ChangeIconPanel");
        game.RunFrames(3);
        // Each of the seven heroes that a new player has offers its own look.
        Assert.Equal(7, choice.Items.Count(icon => icon.Node.Parent!.IsActive));
        // The avatar in use says so, and the green way waits for a choice.
        var inUse = choice.Items.Where(icon => icon.Node.Parent!.Find("InUse") is not null);
        // Comparing with a list of one checks two things: the mark is on the right avatar, and on
        // no second one.
        Assert.Equal([Account.IconIndex.Value], inUse.Select(icon => icon.CostumeIndex));
        Assert.False(choice.OkButton.IsInteractable);
        // The avatars stand in the middle of their well, as far from its left side as from its right.
        var well = choice.Node.Find("Avatars")!.Box.Bounds;
        var shown = choice.Items.Where(icon => icon.Node.Parent!.IsActive).Select(icon => icon.Node.Parent!.Box.Bounds);
        // The outermost sides of all shown avatars are taken, whatever their rows. In a well from
        // 0 to 400, avatars from 30 to 370 leave 30 on either side; a difference of less than one
        // unit passes.
        var (left, right) = (shown.Min(box => box.X) - well.X, well.Right - shown.Max(box => box.Right));
        Assert.True(
            MathF.Abs(left - right) < 1,
            $"the avatars stand {left} from the well's left and {right} from its right"
        );
        game.Tap(choice.TabList_.GetTabButton(1)!.Node);
        // Single relies on the second tab showing the granted outfit and nothing else; a further
        // outfit in the setup would make it throw.
        game.Tap(choice.Items.Single(icon => icon.Node.Parent!.IsActive).Node.Parent!);
        game.Tap("OkButton");
        game.RunUntil(() => Account.IconIndex.Value == "odalie_Costume1");

        // The choice is followed to where it must arrive: the world's record, which others read,
        // and the portrait in the lobby. The panel may still exist once closed, so it is only
        // asked not to be live.
        Assert.Equal("odalie_Costume1", game.World.With(TestGame.Nickname, player => player.Profile.Icon));
        Assert.Equal(MasterIcon.PortraitOf("odalie_Costume1"), PortraitPanel.Instance.MasterIcon_.AssetName);
        Assert.DoesNotContain(Scenes.FindAll<ChangeIconPanel>(), panel => panel.Node.IsLive);
    }

    [Fact]
    public void Another_players_profile_shows_their_avatar_level_and_ranks()
    {
        using var game = TestGame.InLobby();
        game.World.Run(call => NewPlayer.Create(call, "Tamsin"));
        // The level and icon are written straight into the world's player before the popup asks
        // for them. The deconstruction sets both properties in one expression.
        game.World.With("Tamsin", player => (player.Profile.Level, player.Profile.Icon) = (7, "odalie_Costume0"));

        DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Tamsin"]);
        var profile = game.WaitFor<MasterInfoPopup>();
        // The avatar is put into its container some time after the popup opens, so the wait allows
        // for no icon yet as well as for one that still has another picture.
        game.RunUntil(() =>
            profile.IconContainer.GetBelow<MasterIcon>() is { } avatar
            && avatar.AssetName == MasterIcon.PortraitOf("odalie_Costume0")
        );

        Assert.Equal("7", profile.Avatar.MasterLevel.Value);
        // The nickname is shown through markup, so the expected value is put through
        // Markup.Literal instead of being compared as a bare string.
        Assert.Equal(Markup.Literal("Tamsin"), profile.Nickname.Value);
        // Tamsin was created but has no LastSeen, so the profile takes her for an AI player and
        // offers no friend request. Giving her a LastSeen turns both round, as the friend request
        // journey shows.
        Assert.True(profile.IsAi);
        Assert.False(profile.RequestFriend.Node.IsActive);
        // The cover over the arena's record goes once the ranks are read; before that the titles
        // could hold anything.
        game.RunUntil(() => !profile.RankInfo.ArenaInfoHide.IsActive);
        Assert.Contains("no rank", profile.RankInfo.ArenaTitle.Node.Get<Text>()!.Value, StringComparison.Ordinal);
        // A master who has played no random-arena bout is told so in words, not as a rate of nought out of nought.
        Assert.Equal(
            "No Wild Arena bout yet. The win rate shows after the first.",
            profile.RankInfo.RandomArenaAllRateText.Node.Get<Text>()!.Value
        );
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_climb_whose_team_was_not_kept_says_so_in_place_of_empty_slots()
    {
        using var game = TestGame.InLobby();
        // A climb of this week whose clear kept no team, as one recorded before clears kept theirs.
        game.World.Run(call => NewPlayer.Create(call, "Tamsin"));
        // Enter gives the player's record for the current season, and only its floor is set. That
        // makes a climb that counts but has no heroes to draw.
        game.World.With("Tamsin", player => TowerSeasons.Enter(player.Call, player).Floor = 3);

        DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Tamsin"]);
        var profile = game.WaitFor<MasterInfoPopup>();
        // The property pattern also fails on a null RankInfo, so the wait can begin before that
        // part of the popup exists.
        game.RunUntil(() => profile.RankInfo is { MagicTowerInfoHide.IsActive: false });
        game.RunFrames(2);
        var ranks = profile.RankInfo;

        Assert.Contains("Floor", ranks.MagicTowerTitle.Node.Get<Text>()!.Value, StringComparison.Ordinal);
        // The slots must be gone and the sentence must be there; either one alone would leave the
        // row empty or say the wrong thing.
        Assert.False(ranks.MagicTowerHeroSlots[0].IsLive);
        Assert.Contains(
            ranks.Node.Subtree(includeInactive: false),
            node => node.Get<Text>()?.Value == "The team of this record was not kept."
        );
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_residents_profile_shows_the_team_of_their_tower_climb()
    {
        using var game = TestGame.InLobby();
        game.World.Run(SeededPlayers.Ensure);
        // The whole test rests on Owlbright having climbed this season, so the floor is checked
        // before the profile is opened.
        var floor = game.World.Run(call => TowerSeasons.Enter(call, call.PlayerNamed("Owlbright")!).Floor);
        Assert.True(floor > 0);
        // Seen of late, so that the friend actions take their row under the records too.
        game.World.With("Owlbright", player => player.State<LastSeen>().At = game.Clock.GetUtcNow().UtcDateTime);

        DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Owlbright"]);
        var profile = game.WaitFor<MasterInfoPopup>();
        game.RunUntil(() => profile.RankInfo is { } read && !read.MagicTowerInfoHide.IsActive);
        game.RunUntil(() => profile.RequestFriend.Node.IsActive);
        var rank = profile.RankInfo;

        // The heroes fill the slots from the first, each drawn as the hero it stood for.
        var drawn = rank
            .MagicTowerHeroSlots.Select(slot => slot.GetBelow<HeroIcon>())
            .TakeWhile(icon => icon is not null);
        // ToList runs inside the callback, so what comes out is a finished list of indexes and not
        // a query over the world's player.
        var owned = game.World.With(
            "Owlbright",
            player => player.Belongings.Heroes.Select(hero => hero.Index).ToList()
        );
        Assert.NotEmpty(drawn);
        Assert.All(drawn, icon => Assert.Contains(icon!.HeroIndex, owned));
        Assert.True(rank.MagicTowerCombatPower.Node.IsActive);

        // With the team, the whole profile stands in the window: its ribbon, its close button and every record.
        var frame = DialogManager.Instance.GetPopupWindow(nameof(MasterInfoPopup))!.Node;
        // OfType drops the slots without a skill. The list must not be empty, or the check on
        // overflowing text in the loop below would look at nothing.
        var skills = rank.MagicTowerSkillSlots.Select(slot => slot.GetBelow<SkillIcon>()).OfType<SkillIcon>().ToList();
        Assert.NotEmpty(skills);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var canvas = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            var close = frame.FindDeep("CloseButton")!;
            // The title and the close button are named nodes, while the ribbon and the frame have
            // to be reached as their parents. Moving either node to another parent would change
            // what is measured here.
            var parts = new (string, Node)[]
            {
                ("the title", frame.FindDeep("Title")!.Parent!),
                ("the close button", close),
                ("the frame", close.Parent!),
            };
            foreach (var (what, node) in parts)
            {
                var bounds = node.Box.Bounds;
                Assert.True(
                    bounds.Left >= canvas.Left
                        && bounds.Right <= canvas.Right
                        && bounds.Bottom >= canvas.Bottom
                        && bounds.Top <= canvas.Top,
                    $"In a window of {window} {what} at {bounds} leaves the canvas {canvas}"
                );
            }
            var body = close.Parent!.Box.Bounds;
            // The axis points up, so the records stay within the frame when their foot is the
            // greater number. The comparison is strict: touching the frame's foot fails.
            Assert.True(
                rank.Node.Box.Bounds.Bottom > body.Bottom,
                $"In a window of {window} the records leave the frame"
            );
            // What each skill does keeps inside its tile.
            Assert.All(skills, skill => Assert.False(skill.MainFuncText.Overflows, skill.MainFuncText.Value));
        }
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_player_who_has_been_seen_can_be_asked_to_be_a_friend_from_the_profile()
    {
        using var game = TestGame.InLobby();
        game.World.Run(call => NewPlayer.Create(call, "Tamsin"));
        // The time comes from the game's own clock, not the machine's, so that "seen of late" is
        // judged by the same time as the rest of the game.
        game.World.With("Tamsin", player => player.State<LastSeen>().At = game.Clock.GetUtcNow().UtcDateTime);

        DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Tamsin"]);
        var profile = game.WaitFor<MasterInfoPopup>();
        game.RunUntil(() => profile.RequestFriend.Node.IsActive);
        Assert.False(profile.IsAi);
        game.Tap(profile.RequestFriend);
        // The request is sent when the button gives way to the one that cancels it. The world is
        // read only after that, and Single makes sure that one tap left one request.
        game.RunUntil(() => profile.CancelRequestFriend.Node.IsActive);

        Assert.False(profile.RequestFriend.Node.IsActive);
        var received = game.World.With("Tamsin", player => player.State<FriendLists>().Received.Single().Nickname);
        Assert.Equal(TestGame.Nickname, received);
    }

    [Fact]
    public void Rising_two_levels_at_once_shows_both_levels_bonus_stamina_and_the_new_limits()
    {
        using var game = TestGame.InLobby();
        // The level is raised in the world while the lobby is already running, so the popup has to
        // come up by itself: no tap opens it.
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                player.Grant(Goods.Of(Currency.Stamina, 1_500));
                player.Profile.Level = 3;
            }
        );
        var popup = game.WaitFor<LevelUpPopup>();
        // The large number is awaited at its final value, as it need not show the new level in the
        // popup's first frame.
        game.RunUntil(() => popup.MainLevel.Value == "3");

        Assert.Equal(("1", "3"), (popup.LevelBefore.Value, popup.LevelAfter.Value));
        // The levels reached count and the one left does not: 21 for level 2 and 22 for level 3
        // make the 43 that is taken off below.
        Assert.Equal(21 + 22, LevelUpPopup.StaminaGained(1, 3));
        var stamina = Account.Stamina.Value;
        // The amount before the rise is stamina less 43, so more than 1,043 now keeps both figures
        // above a thousand. With 1,600 the popup would have to show 1,557 and 1,600.
        Assert.True(stamina > 1_043, $"{stamina}");
        // Four digits and more carry the thousands mark.
        Assert.Equal(
            (Util.toGN(stamina - 43), Util.toGN(stamina)),
            (popup.CurrentStaminaBefore.Value, popup.CurrentStaminaAfter.Value)
        );
        Assert.Equal(("60", "62"), (popup.MaxStaminaBefore.Value, popup.MaxStaminaAfter.Value));
        Assert.True(popup.RewardDescContainer.IsActive);
    }

    [Fact]
    public void The_menu_opens_on_the_world_map_and_closes_while_another_screen_is_on_top()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);

        game.Tap("LocationSignCampaign");
        // Both conditions must hold in the same frame, as the panel can be on top while the menu
        // is still folding.
        game.RunUntil(() =>
            PanelLayerManager.Instance.GetCurrentPanel()?.Name == "CampaignPanel"
            && menu.State == NavigationPanel.StateType.Closed
        );
        game.PressKeys(Key.Escape);
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.Equal(WorldMapPanel.Instance.Node, PanelLayerManager.Instance.GetCurrentPanel());
        Assert.True(game.CanTap("SummonTempleButton"));

        // A screen that comes up while the menu is still opening is not left under it.
        game.Tap("LocationSignCampaign");
        game.RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel()?.Name == "CampaignPanel");
        game.PressKeys(Key.Escape);
        // Stops in the middle of the movement on purpose. Waiting for Opened here would make this
        // a repeat of the case above.
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opening);
        game.Tap("LocationSignCampaign");
        game.RunUntil(() =>
            PanelLayerManager.Instance.GetCurrentPanel()?.Name == "CampaignPanel"
            && menu.State == NavigationPanel.StateType.Closed
        );
        // A tap on the campaign's own button must get through, which a menu left lying over it
        // would prevent.
        Assert.True(game.CanTap("GameListItem/DetailButton"));
    }

    [Fact]
    public void The_menu_and_the_secondary_menu_close_with_a_tap_or_the_back_key_and_lead_to_the_level_rewards()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        // A tap on words that are no button, as on the landscape, closes the menu.
        var elsewhere = PortraitPanel.Instance.UserNick.Node.Box.Bounds.Center;
        // The menu may come to rest either way, so the test waits for it to be still and folds it
        // if need be. From here on it starts from a folded menu.
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Opened)
            game.TapAt(elsewhere).RunUntil(() => menu.State == NavigationPanel.StateType.Closed);

        game.Tap("OpenButton").RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(game.CanTap("SummonTempleButton"));
        game.TapAt(elsewhere).RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        game.Tap("OpenButton").RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        game.PressKeys(Key.Escape).RunUntil(() => menu.State == NavigationPanel.StateType.Closed);

        game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        game.PressKeys(Key.Escape).RunFrames(2);
        // The secondary menu is a tooltip, so its closing is read from TooltipManager. It is then
        // opened again, since the reward button below stands inside it.
        Assert.Empty(TooltipManager.Shown);
        game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        game.Tap("UserLevelRewardButton").WaitFor<UserLevelRewardListPopup>();
        Assert.Empty(TooltipManager.Shown);
    }
}
