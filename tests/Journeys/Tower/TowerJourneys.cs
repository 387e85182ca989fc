/*
 * Plays the star tower and the festival tower through the client's own screens, against a local
 * world whose player each test seeds at the start. Most tests go through OpenTower, which returns
 * once a floor is selected, and then let Reveal run out before they reach for the challenge
 * button. Fight takes over when team selection is on its way and returns after the last turn, with
 * the result still to be left. What is shown is read from the panels, and what is stored is read
 * through In. The layout tests change a static window size and put it back in a finally.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Tower;

/// <summary>The star tower climbed from the map, the festival tower, and the tower's ranking and side popups.</summary>
public sealed class TowerJourneys
{
    /// <summary>The god's reveal on a floor that has just opened ends with the challenge button.</summary>
    const double Reveal = 4.5;

    /// <summary>
    /// Reads the world's own record of the test's player and not the client's copy, so an assertion
    /// through it shows that a change was stored and not merely drawn.
    /// </summary>
    static T In<T>(TestGame game, Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    /// <summary>
    /// Comes from the lobby to the tower with a floor chosen. SelectedFloor stays at 0 until the
    /// tower's data has arrived, so the wait for it to pass 0 keeps callers from reading the rows
    /// and the floor's card too early. With noticeSeen false the notice's flag is left as it is,
    /// for the test about the notice itself.
    /// </summary>
    static MagicTowerPanel OpenTower(TestGame game, bool noticeSeen = true)
    {
        // The flag has to be set before the panel opens: an unseen notice lies over the screen and
        // keeps the challenge button out of reach.
        if (noticeSeen)
            MyAccountInfo.Instance.SetBool(OneTimeNotice.GetUniqueKey(MagicTowerPanel.GlobalNoticeKey), true);
        game.RunSeconds(3);
        game.Tap("LocationSignMagicTower");
        var panel = game.WaitFor<MagicTowerPanel>();
        game.RunUntil(() => panel.SelectedFloor > 0, 10, "a floor selected");
        return panel;
    }

    [Fact]
    public void The_tower_s_notice_shows_once_in_its_own_world_and_a_tap_puts_it_away_for_good()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(1));
        var panel = OpenTower(game, noticeSeen: false);
        Assert.True(panel.OneTimeNotice_Global.Node.IsLive);
        Assert.True(panel.OneTimeNoticeExplanation_Global.IsLive);
        Assert.False(panel.OneTimeNotice_Korean.Node.IsLive);
        // Once the reveal has run out, a challenge button that still cannot be tapped is held back
        // by the notice alone.
        game.RunSeconds(Reveal);
        Assert.False(game.CanTap("ChallengeButton"));
        Assert.True(game.CanTap("ShowBannedHeroRoleTypeButton"));

        game.Tap(panel.OneTimeNotice_Global).RunSeconds(1);
        Assert.False(panel.OneTimeNotice_Global.Node.IsLive);
        Assert.False(panel.OneTimeNoticeExplanation_Global.IsLive);
        Assert.True(MyAccountInfo.Instance.GetBool(OneTimeNotice.GetUniqueKey(MagicTowerPanel.GlobalNoticeKey)));

        game.PressKeys(Key.Escape).RunSeconds(1);
        // The helper leaves the flag alone here too, so the notice stays away only if the tap
        // above really stored it.
        panel = OpenTower(game, noticeSeen: false);
        Assert.False(panel.OneTimeNotice_Global.Node.IsLive);
        Assert.True(game.CanTap("ChallengeButton"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_selected_floor_s_row_stands_at_the_list_s_marker_and_the_list_shows_whole_rows(int cleared)
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(cleared));
        var panel = OpenTower(game);
        game.RunSeconds(1);
        // Rows run upward from floor 1 at index 0, so the floor to climb next has the count of
        // cleared floors as its index: with 6 cleared, Rows[6] is floor 7.
        var row = panel.Rows[cleared];
        Assert.True(row.Selected.IsActive);
        var view = panel.BgContents[0].Viewport.Bounds;
        var floorOne = panel.Rows[0].Node.Box.Bounds;
        if (cleared == 0)
            // The first floor ends the list: it stands at the list's foot, with no bare band under it.
            Assert.InRange(floorOne.Bottom - view.Bottom, 0, 8);
        else
        {
            // At the marker or, so that no row lies cut at the list's top, less than a row above it.
            var above = row.Node.Box.Bounds.Max.Y - panel.SelectedListItemPosition.Box.Bounds.Max.Y;
            // Bounds have y upward, so a positive difference puts the row's top over the marker's;
            // the -0.5 leaves room for rounding only.
            Assert.InRange(above, -0.5f, TowerFloorListItem.Size.Y + 4);
        }
        // Rows wholly above or below the view are left out, and those that reach into it must lie
        // inside it, give or take one unit. In a view from 0 to 300, a row at 250..310 is checked
        // and fails, while one at 310..370 is passed over.
        Assert.All(
            panel.Rows.Where(other =>
                other.Node.Box.Bounds is var bounds && bounds.Bottom < view.Top && bounds.Top > view.Bottom
            ),
            other =>
                Assert.True(
                    other.Node.Box.Bounds.Top <= view.Top + 1 && other.Node.Box.Bounds.Bottom >= view.Bottom - 1,
                    $"A floor's row lies cut at the list's edge ({other.Node.Box.Bounds.Bottom}..{other.Node.Box.Bounds.Top} in {view.Bottom}..{view.Top})"
                )
        );
    }

    [Fact]
    public void Last_week_s_reward_is_collected_on_a_plain_button_beside_the_green_challenge()
    {
        using var game = TestGame.InLobby(TowerStock.Rewarded(0));
        var panel = OpenTower(game);
        game.RunSeconds(Reveal);
        var collect = panel.WeeklyReward.ReceiveWeeklyRankingRewardButton;
        Assert.True(panel.WeeklyReward.Container.IsLive);
        // A claim costs nothing: never a price's gold, and the challenge keeps the screen's one green.
        Assert.Equal(Theme.SpriteOf(Skin.PlainButton), collect.Node.Require<Image>().Sprite);
        Assert.Equal(
            Theme.SpriteOf(Skin.MainButton),
            panel.FloorInfoData.GameStartExtendButton.Node.Require<Image>().Sprite
        );

        game.Tap(collect).RunSeconds(1);
        Assert.True(DialogManager.Instance.IsAnyPopupOpened());
        // The popup shows only that the client answered the tap; the world's record going to
        // "None" shows that the reward was taken.
        Assert.Equal("None", In(game, player => player.State<TowerClimb>().WeeklyReward));
    }

    /// <summary>Team selection, whoever opened it, then the battle to its end.</summary>
    static void Fight(TestGame game)
    {
        // This waits for team selection but does not open it, so the caller must already have
        // pressed a challenge or next button. The panel can exist before it is live, hence the
        // second wait before its buttons are tapped.
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        // A won floor can finish a special quest, whose notice then stands over the next floor's team; a player closes it.
        const string Notice = "PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton";
        // The notice comes only when a quest happens to finish, so its absence is no failure and
        // the tap depends on its button being in reach.
        if (game.CanTap(Notice))
            game.Tap(Notice).RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        // One order is given for each turn, and the loop ends when AwaitTurn reports that no other
        // turn is coming. The caller then finds the result on the screen.
        while (game.AwaitTurn())
            game.GiveOrder();
    }

    /// <summary>
    /// Floor 1 is started from the challenge button, floors 2 and 3 from the result's next button
    /// without a return to the map. The relaunch at the end shows that the climb outlives the
    /// running client.
    /// </summary>
    [Fact]
    public void Three_floors_climbed_with_the_result_s_next_button_stand_at_the_next_start()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(0));
        var panel = OpenTower(game);
        Assert.Equal(1, panel.SelectedFloor);
        game.RunSeconds(Reveal);
        game.Tap("ChallengeButton");
        // The floor stands small above the one who waits on it; the popups get both in one line.
        var screen = game.WaitFor<GameReadyPanel>();
        // Team selection is awaited here already because its titles are read before the fight;
        // Fight then finds it live.
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        Assert.True(screen.TitleKicker.Node.IsActive);
        Assert.Equal("Tower, floor 1", screen.TitleKicker.Value);
        Assert.NotEmpty(screen.Title.Value);
        Assert.Equal($"Tower, floor 1: {screen.Title.Value}", screen.GameTitle);
        Fight(game);
        // The counter is the floor fought in this pass and, once Fight returns, also the highest
        // floor stored: the pass for 2 leaves Floor at 2, the pass for 3 leaves it at 3.
        for (var floor = 2; floor <= 3; floor++)
        {
            // Next brings the tower back with the floor above chosen, and team selection opens for it by itself.
            game.AwaitTappable("_nextButton").Tap("_nextButton");
            Fight(game);
            Assert.Equal(floor, In(game, player => player.State<TowerClimb>().Floor));
        }
        game.LeaveResult();
        panel = game.WaitFor<MagicTowerPanel>();
        game.RunUntil(() => panel.SelectedFloor == 4, 10, "the next floor");

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenTower(game);
        Assert.Equal(4, panel.SelectedFloor);
        // With three floors stored, Rows[2] is floor 3, won and open to another try, Rows[3] is
        // floor 4, the one to climb, and Rows[4] is floor 5, still shut.
        Assert.True(panel.Rows[2].AbleRetry);
        Assert.True(panel.Rows[3].AblePlay);
        Assert.False(panel.Rows[4].AblePlay);
        Assert.Equal(3, panel.MagicTowerData["Floor"].AsInt);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_floor_s_god_is_revealed_once_and_an_interrupted_reveal_is_not_played_again()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(2));
        var panel = OpenTower(game);
        var challenge = panel.FloorInfoData.GameStartExtendButton.Node;
        Assert.Equal(3, panel.SelectedFloor);
        // One second falls well inside the reveal's 4.5, so the effect is still playing and the
        // challenge is held back.
        game.RunSeconds(1);
        Assert.False(challenge.IsActive);
        Assert.True(panel.FloorInfoData.EffectFindGod.IsActive);
        // The card says why its challenge is not there yet, and the god's name, once shown, lies clear of the portrait.
        Assert.True(panel.FloorInfoData.IsGodComing);
        game.RunSeconds(1.6);
        var name = panel.FloorInfoData.GodName.Node;
        Assert.True(name.IsLive);
        Assert.False(name.Box.Bounds.Overlaps(panel.FloorInfoData.EnemyGodContainer.Box.Bounds));

        // Floor 2 is already won, so choosing it breaks off the reveal of floor 3 and brings its
        // own challenge at once, as a retry.
        panel.Rows[1].OnClick();
        game.RunSeconds(0.2);
        Assert.False(panel.FloorInfoData.IsGodComing);
        Assert.True(challenge.IsActive && panel.Rows[1].AbleRetry);
        Assert.False(panel.FloorInfoData.EffectFindGod.IsActive);
        // Back on floor 3, 0.2 seconds is far too short for a whole reveal, so a challenge button
        // that is already there proves that the reveal did not start over.
        panel.Rows[2].OnClick();
        game.RunSeconds(0.2);
        Assert.True(challenge.IsActive);
        Assert.True(panel.FloorInfoData.listGodIcon[0].Node.IsActive);
        // A floor that may not be played shows its god as unknown, and no way to start it.
        panel.Rows[4].OnClick();
        // With two floors cleared only floor 3 is open to a first win, and Rows[4] is floor 5.
        game.RunSeconds(0.2);
        Assert.False(challenge.IsActive);
        Assert.False(panel.FloorInfoData.listGodIcon[0].Node.IsActive);
    }

    [Fact]
    public void The_banned_role_s_button_waits_for_the_week_as_its_icon_does_and_then_explains_that_role()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(0));
        // OpenTower cannot be used here, since it waits for a selected floor and none comes while
        // the tower's answer is held. The steps it would take are therefore written out, the
        // notice's flag among them.
        MyAccountInfo.Instance.SetBool(OneTimeNotice.GetUniqueKey(MagicTowerPanel.GlobalNoticeKey), true);
        game.RunSeconds(3);
        // Holding the answer keeps the panel in its state before the week is known, when neither
        // the button nor the icon has a role to show.
        game.Wire.Hold("/magic-tower");
        game.Tap("LocationSignMagicTower");
        var panel = game.WaitFor<MagicTowerPanel>();
        game.RunSeconds(1);
        Assert.False(panel.ShowBannedHeroRoleTypeButton.Node.IsLive || panel.BannedHeroRoleIconContainer.IsLive);

        game.Wire.Release("/magic-tower");
        game.RunUntil(() => panel.SelectedFloor > 0, 10, "a floor selected");
        game.Tap(panel.ShowBannedHeroRoleTypeButton);
        var popup = game.WaitFor<MagicTowerBannedHeroRoleTypePopup>();
        // The expected role is worked out afresh from the world's week. Comparing the popup with
        // the panel alone would pass even if both held the same wrong role.
        Assert.Equal(
            MagicTowerPanel.BannedRoleOf(In(game, player => TowerSeasons.Week(player.Call))),
            popup.BannedHeroRoleType
        );
    }

    [Fact]
    public void A_read_of_the_tower_that_fails_after_a_battle_takes_the_loading_screen_away()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(0));
        OpenTower(game);
        game.RunSeconds(Reveal);
        game.Tap("ChallengeButton");
        Fight(game);
        game.AwaitTappable("_nextButton").Tap("_nextButton");
        // The world stops only after the battle has been played and its next button tapped, so
        // what fails is the tower's read on the way back and not the fight.
        game.StopWorld();

        game.RunUntil(() => MagicTowerPanel.InstanceOrNull is { Node.IsLive: true }, 60, "the tower");
        game.RunUntil(() => !LoadingScreenHolder.Instance.IsLoadingScreenHolderOn(), 60, "the loading screen gone");
        // A floor still at 0 shows that no data arrived, so the loading screen was taken away by
        // the failure and not by a late success.
        Assert.Equal(0, MagicTowerPanel.Instance.SelectedFloor);
    }

    [Fact]
    public void A_festival_floor_won_from_the_map_opens_the_next_step_and_stays_cleared()
    {
        using var game = TestGame.InLobby(TowerStock.AtFestival(0));
        game.RunSeconds(3);
        game.Tap("LocationSignEventMagicTowerBase");
        game.WaitFor<EventMagicTowerBasePanel>();
        game.RunSeconds(1);
        game.Tap("StartButton");
        var floors = game.WaitFor<EventMagicTowerPanel>();
        // The festival's first row is floor 10, not floor 1. SelectedFloor and the stored Floor
        // both use that number, while Rows is still indexed from 0.
        game.RunUntil(() => floors.SelectedFloor == 10, 10, "the first floor");
        // Read just before the challenge, so that the drop checked after the fight is the price of
        // this floor.
        var stamina = In(game, player => player.Amount(Currency.Stamina));
        game.Tap("ChallengeButton");
        Fight(game);
        Assert.Equal(10, In(game, player => player.State<EventTowerClimb>().Floor));
        Assert.True(In(game, player => player.Amount(Currency.Stamina)) < stamina);

        game.LeaveResult();
        floors = game.WaitFor<EventMagicTowerPanel>();
        // The star tower moves on to the next floor after a win, but the festival comes back on
        // the one just played. As SelectedFloor was 10 before the fight as well, the wait also
        // asks for a live panel.
        game.RunUntil(() => floors.Node.IsLive && floors.SelectedFloor == 10, 20, "the floor played");
        Assert.True(floors.Rows[0] is { IsCleared: true, AblePlay: true, AbleRetry: true });
        // One win opens one more step: the second row may be played while the third still waits
        // for it.
        Assert.True(floors.Rows[1].AblePlay);
        Assert.False(floors.Rows[2].AblePlay);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_festival_s_screens_close_themselves_once_it_is_over()
    {
        using var game = TestGame.InLobby(TowerStock.AtFestival(0));
        game.RunSeconds(3);
        game.Tap("LocationSignEventMagicTowerBase");
        game.WaitFor<EventMagicTowerBasePanel>();
        game.RunSeconds(1);
        game.Tap("StartButton");
        var floors = game.WaitFor<EventMagicTowerPanel>();
        game.RunUntil(() => floors.Node.IsLive, 10, "the floors");

        // Three days take the clock past the festival's end. The frames run after it give the
        // screens the chance to notice this, and no tap is made to close them.
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.RunSeconds(2);
        Assert.False(floors.Node.IsLive);
        // The pattern accepts a base screen that is gone altogether as well as one that exists but
        // is no longer live.
        Assert.False(EventMagicTowerBasePanel.InstanceOrNull is { Node.IsLive: true });
    }

    [Fact]
    public void The_ranking_the_banned_role_and_the_friends_of_a_floor_open_from_the_tower()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(2));
        var panel = OpenTower(game);
        game.RunSeconds(Reveal);

        // A floor's name with nothing under it stands level with the padlock, on the row's centre line.
        Assert.All(
            panel.Rows.Where(row => row.Node.IsLive && row.RequiredUserLevelText.Value == "" && row.Lock.IsActive),
            row => Assert.InRange(row.FloorText.Node.Box.Bounds.Center.Y - row.Lock.Box.Bounds.Center.Y, -2, 2)
        );

        game.Tap("ShowRaningButton").RunSeconds(1);
        var ranking = game.WaitFor<MagicTowerRankingListPopup>();
        Assert.NotEmpty(ranking.ShownRows);
        // The whole ranking must count up from 1 without a gap or a shared place: five rows have
        // to read 1, 2, 3, 4, 5.
        Assert.Equal(Enumerable.Range(1, ranking.ShownRows.Count), ranking.ShownRows.Select(row => row.Rank));
        Assert.True(ranking.MyRankingContainer.IsLive);
        game.Tap("FriendTab").RunSeconds(1);
        // Among friends a rank need only be positive; it is not asked to run on from the row
        // before.
        Assert.All(ranking.ShownRows, row => Assert.True(row.Rank > 0));
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunSeconds(1);

        game.Tap("ShowBannedHeroRoleTypeButton").RunSeconds(1);
        var banned = game.WaitFor<MagicTowerBannedHeroRoleTypePopup>();
        Assert.Equal(panel.BannedHeroRoleType, banned.BannedHeroRoleType);
        Assert.Equal(3, banned.CanUseHeroRoleTypeIconContainer.Children.Count);
        // The coming roles' names stand at one size, not each shrunk by itself.
        var sizes = banned
            .CanUseHeroRoleTypeIconContainer.GetAllBelow<HeroRoleTypeIcon>()
            .Select(icon => icon.RoleName.ShownFontSize)
            .Distinct();
        // Distinct keeps one entry for each size, so names at 18, 18 and 18 leave one and pass,
        // while 18, 16 and 18 leave two and fail.
        Assert.Single(sizes);
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunSeconds(1);

        // First throws when no row has a friend, so the seeded world has to place at least one
        // friend on a floor.
        var withFriends = panel.Rows.First(row => row.Friends.Count > 0);
        withFriends.OnClickFriend();
        game.RunSeconds(0.5);
        var tooltip = game.WaitFor<MagicTowerFriendTooltip>();
        Assert.Equal(withFriends.Friends.Count, tooltip.Items.Count);
        // It stands beside the floors' frame, clear of the row it comes from and of its neighbours.
        Assert.True(tooltip.Node.Box.Bounds.Left >= panel.ListFrame.Box.Bounds.Right);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_friends_ranking_seen_again_lists_the_climbing_friends_without_saying_that_none_climbed()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(2));
        OpenTower(game);
        game.RunSeconds(Reveal);
        game.Tap("ShowRaningButton").RunSeconds(1);
        var ranking = game.WaitFor<MagicTowerRankingListPopup>();
        game.Tap("FriendTab").RunSeconds(1);
        var climbing = ranking.ShownRows.Count;
        // An empty first list would make the comparison below hold for two empty lists and prove
        // nothing.
        Assert.True(climbing > 0);
        Assert.False(ranking.NoFriendNotice.IsLive);

        // The friends' records are kept from the first look, so the second is answered at once.
        game.Tap("AllTab").RunSeconds(1);
        game.Tap("FriendTab").RunSeconds(1);
        Assert.Equal(climbing, ranking.ShownRows.Count);
        Assert.False(ranking.NoFriendNotice.IsLive);
    }

    [Fact]
    public void The_friends_ranking_of_a_player_without_climbing_friends_says_so()
    {
        // TowerStock.Climbed brings friends who climb, as the test before this one relies on. This
        // player is therefore put together by hand, with recruits, campaign progress and a climb
        // of two floors, but no friends in the tower.
        using var game = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 8);
            Campaigns.UpTo(CampaignDifficulty.Easy, 4, 1)(player);
            var climb = TowerSeasons.Enter(player.Call, player);
            (climb.Floor, climb.ClearTime, climb.UpdatedAt) = (2, 61.5, player.Call.Now);
        });
        OpenTower(game);
        game.RunSeconds(Reveal);

        game.Tap("ShowRaningButton").RunSeconds(1);
        var ranking = game.WaitFor<MagicTowerRankingListPopup>();
        Assert.False(ranking.NoFriendNotice.IsLive);
        game.Tap("FriendTab").RunSeconds(1);
        Assert.Empty(ranking.ShownRows);
        Assert.True(ranking.NoFriendNotice.IsLive);
        // Going back to the whole ranking checks that the notice belongs to the empty list and
        // does not stay once rows are shown again.
        game.Tap("AllTab").RunSeconds(1);
        Assert.NotEmpty(ranking.ShownRows);
        Assert.False(ranking.NoFriendNotice.IsLive);
    }

    [Fact]
    public void The_ranking_s_faces_keep_their_level_badges_inside_their_rows_and_the_player_s_own_line_shows_the_player_s_face()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(6));
        OpenTower(game);
        game.RunSeconds(Reveal);
        game.Tap("ShowRaningButton").RunSeconds(1);
        var ranking = game.WaitFor<MagicTowerRankingListPopup>();
        Assert.NotEmpty(ranking.ShownRows);

        // Clear of the row's rim, not only inside its edge.
        const float Rim = Space.Tiny;
        // Y is a box's lower edge and Top its upper one, so the outer box is drawn in by Rim on
        // all four sides. If Rim were 4, a row from 0 to 60 would take parts from 4 to 56.
        static bool Within(Rect inner, Rect outer) =>
            inner.X >= outer.X + Rim
            && inner.Right <= outer.Right - Rim
            && inner.Y >= outer.Y + Rim
            && inner.Top <= outer.Top - Rim;
        void FaceInside(Node row)
        {
            // OfType drops the nodes that carry no face, and Single then throws unless exactly one
            // is left, so a row with no face or with two fails here.
            var face = row.Subtree(includeInactive: false)
                .Select(node => node.Get<Client.Lobby.MasterIcon>())
                .OfType<Client.Lobby.MasterIcon>()
                .Single();
            // The level badge is a node of its own and can stick out of the row even where the
            // face's box does not.
            foreach (var part in new[] { face.Node, face.MasterLevelObject })
                Assert.True(
                    Within(part.Box.Bounds, row.Box.Bounds),
                    $"{part.Name} at {part.Box.Bounds} out of its row at {row.Box.Bounds}"
                );
        }
        foreach (var row in ranking.ShownRows)
            FaceInside(row.Node);
        // The player's own line is not among ShownRows, so it is measured separately.
        FaceInside(ranking.MyRankingContainer);
        Assert.Equal($"{MyAccountInfo.Instance.Level.Value}", ranking.MyMasterIcon.MasterLevel.Value);
    }

    [Fact]
    public void While_the_week_is_settled_its_countdown_goes_and_the_strip_s_buttons_stand_in_its_middle()
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(5));
        // Puts the clock ten minutes past the coming Monday 05:00, inside the time when the week
        // is settled. From a Tuesday at 12:00 that would be 5 days and 17 hours, plus the ten
        // minutes. It has to happen before the tower opens, so that the panel first reads the week
        // in this state.
        game.Clock.Advance(
            Verdanel.Client.Core.TimeManager.GetLeftTimeToDayHHMM("Mon 05:00") + TimeSpan.FromMinutes(10)
        );
        var panel = OpenTower(game);
        game.RunSeconds(1);
        Assert.True(panel.ServerBusyContainer.Container.IsLive);
        Assert.False(panel.WeeklyRewardLeftTimeText.Node.IsLive);
        Assert.True(game.CanTap("ShowWeeklyRankingRewardButton"));
        Assert.True(game.CanTap("ShowRaningButton"));

        var (gift, trophy) = (
            panel.ShowWeeklyRankingRewardButton.Node.Box.Bounds,
            panel.ShowRaningButton.Node.Box.Bounds
        );
        var strip = panel.ShowRaningButton.Node.Parent!.Box.Bounds;
        // The gift's left and the trophy's right are the outer edges of the pair. With the gift at
        // 100..160 and the trophy at 180..240 their middle is 170, and the strip's centre may be
        // at most one unit away.
        Assert.InRange((gift.Left + trophy.Right) / 2 - strip.Center.X, -1, 1);
    }

    // The floor's card ended well over the floors' foot, leaving a bare corner at 4:3, and the week's strips floated on
    // the sky: the week's lines share one card, and the floor's card, its challenge at its foot, ends where the floors'
    // frame does, above the menu's corner.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_floor_s_card_ends_level_with_the_floors_under_the_week_s_own_card(int width, int height)
    {
        using var game = TestGame.InLobby(TowerStock.Climbed(3));
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        try
        {
            var panel = OpenTower(game);
            game.RunSeconds(Reveal);
            var card = panel.FloorInfoData.Node.Parent!.Box.Bounds;
            Assert.Equal(panel.ListFrame.Box.Bounds.Bottom, card.Bottom, 1f);
            var challenge = panel.FloorInfoData.GameStartExtendButton.Node.Box.Bounds;
            // The challenge may not hang below the card's foot, nor stand more than two large
            // spaces above it.
            Assert.InRange(challenge.Bottom - card.Bottom, 0, 2 * Space.Large);
            var week = panel.ShowRaningButton.Node.Parent!.Parent!;
            // Both buttons must have the very same node two levels up. Two cards that merely
            // looked alike would fail.
            Assert.Same(week, panel.ShowBannedHeroRoleTypeButton.Node.Parent!.Parent);
            Assert.True(week.Box.Bounds.Bottom >= card.Top, "The week's card reaches into the floor's.");
        }
        finally
        {
            // The size is static and would outlast this test, so it is put back even when an
            // assertion throws.
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    // The foes' faces stood in a picture of their own under the tower, and the card named them only by faceless level
    // pills: they are filmed in the floor's card, each level standing at its own foe's feet in its column, every
    // figure whole in the picture, and the friend who reached the floor beside its rewards.
    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1024, 768, 0)]
    [InlineData(1920, 1080, 0)]
    public void The_floor_s_foes_stand_in_its_card_each_over_its_own_level(int width, int height, int climbed)
    {
        // The count of cleared floors picks the floor on the card: 3 shows floor 4, and 0 shows
        // floor 1.
        using var game = TestGame.InLobby(TowerStock.Climbed(climbed));
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        try
        {
            var panel = OpenTower(game);
            game.RunSeconds(Reveal);
            var info = panel.FloorInfoData;
            var card = info.Node.Parent!.Box.Bounds;
            var foes = panel.MagicTowerRenderTexturePanel;
            var picture = foes.TargetTexture.Box.Bounds;
            Assert.True(Inside(card, picture), $"The foes' picture {picture} stands outside the floor's card {card}.");

            var studio = RenderTextureManager.Instance;
            var eye = studio.RenderTextureCamera.Single(camera => camera.IsNamed(foes.CameraName)).Instance.Node;
            // SeenWidth takes the picture's shape and gives how much of the models' space it
            // spans; the seen height follows from the same shape. A picture of 400 by 200 that
            // sees 10 units across sees 5 units up.
            var seenWidth = studio.SeenWidth(foes.CameraName, picture.Width / picture.Height);
            var seenHeight = seenWidth * picture.Height / picture.Width;
            // The camera looks back at the models, so the first, at the row's positive end, stands at the left.
            Vector2 OnPicture(Vector3 point) =>
                new(
                    picture.Center.X - (point.X - eye.LocalPosition.X) / seenWidth * picture.Width,
                    picture.Center.Y + (point.Y - eye.LocalPosition.Y) / seenHeight * picture.Height
                );
            var models = foes.LoadedModels;
            // Models and lines are paired by their place in the two lists, so hidden lines are
            // dropped first and the counts must agree before the loop indexes both.
            var lines = info.listEnemyInfo.Where(line => line.Node.IsLive).ToList();
            Assert.Equal(models.Count, lines.Count);
            Assert.True(models.Count >= 4);
            for (var at = 0; at < models.Count; at++)
            {
                // With 10 units seen across a picture 400 wide, a foe 2 units to the positive side
                // of the eye lands 80 to the left of the picture's centre.
                var feet = OnPicture(models[at].LocalPosition);
                // The head is taken at the model's "overhead" child, which every model filmed here
                // must therefore have.
                var head = OnPicture(models[at].LocalPosition + Vector3.UnitY * HeightOf(models[at]));
                var line = lines[at].Node.Box.Bounds;
                Assert.InRange(line.Center.X - feet.X, -2, 2);
                // The top edge of the level's line has to meet the foe's feet, within one small
                // space above or below.
                Assert.InRange(line.Top - feet.Y, -Space.Small, Space.Small);
                Assert.True(head.Y < picture.Top, $"Foe {at}'s head is cut by the picture's top.");
                Assert.True(line.Bottom > picture.Bottom, $"Foe {at}'s level runs past the picture's foot.");
            }

            var withFriend = panel.Rows.First(row => row.Friends.Count > 0);
            // The card shows a friend only for a floor that a friend has reached, so such a floor
            // is chosen before the friend's place is measured.
            withFriend.OnClick();
            game.RunSeconds(1);
            var friend = info.FriendContainer.Box.Bounds;
            Assert.True(info.FriendContainer.IsLive);
            Assert.True(Inside(card, friend), $"The floor's friend {friend} stands outside its card {card}.");
            Assert.True(info.RewardContainer.Box.Bounds.Right < friend.Left, "The friend stands over the rewards.");
            // The words of the row keep to one line each beside three rewards and the friend.
            var words = info
                .RewardContainer.Parent!.Subtree()
                .Select(node => node.Get<Verdanel.Engine.UI.Text>())
                .OfType<Verdanel.Engine.UI.Text>();
            Assert.All(words.Where(text => text.Node.IsLive), text => Assert.Equal(1, text.LineCount));
            Assert.Empty(Inspection.Faults());
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    /// <summary>
    /// A shared edge still counts as inside, unlike in the ranking's Within, which asks for a rim.
    /// </summary>
    static bool Inside(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    // The height of a model's top over its feet, as it stands.
    static float HeightOf(Node model) => model.GetFirstChildByNameRecursive("overhead")!.Position.Y - model.Position.Y;
}
