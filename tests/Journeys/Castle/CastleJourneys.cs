/*
 * Plays the castle's screen through the client as a player would, against a local world prepared
 * with the state each journey needs. A journey starts in the lobby, opens the castle from the map,
 * then taps, drags or presses keys and lets game time run before it asserts, since the screen
 * answers over the following frames. Results are read from the panel and, where something must be
 * stored, from the player's record in the world. The unsaved-change flag, the icon being dragged
 * and the dialog messages are static, so they are read without a panel instance.
 */
using Verdanel.Client.Arenas;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class CastleJourneys
{
    /// <summary>Far enough in the campaign for the castle to open, with a defence fielded.</summary>
    static void Lord(Player player)
    {
        // UpTo only builds a setup, which is applied to this player at once; the first-visit
        // journey hands the same setup straight to InLobby.
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
        CastleStock.Defended(player);
    }

    /// <summary>
    /// Looks the record up in the world by nickname at every call, so an assertion made after a
    /// save or a claim sees what was stored, not what the screen shows.
    /// </summary>
    static CastleRecord Record(TestGame game) => game.World.With(TestGame.Nickname, CastleRanks.RecordOf);

    /// <summary>
    /// Needs the map's castle sign in reach, so call it from the lobby. The extra second lets the
    /// opening finish before anything is tapped or measured.
    /// </summary>
    static CastlePanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignCastle");
        var panel = game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        return panel;
    }

    static CastleDefenceTeamIcon Slot(CastlePanel panel, int step, int line) =>
        panel.DefenceTeamIcons.Single(slot => slot.Step == step && slot.Line == line);

    [Fact]
    public void The_defence_set_on_the_grid_with_the_mouse_is_saved_and_stands_at_the_next_start()
    {
        using var game = TestGame.InLobby(Lord);
        var panel = OpenFromMap(game);
        // The stocked defence must put team 1 here, or the drag below would start from another
        // state than the one tested.
        Assert.Equal(1, Slot(panel, 3, 1).TeamNumber);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);

        game.Drag("StepLine31", "StepLine21");
        game.RunSeconds(1);
        Assert.Equal(1, Slot(panel, 2, 1).TeamNumber);
        Assert.True(panel.SaveDefenceTeamButton.Node.IsActive);
        // The first step is full, yet with no drag under way none of its cells is marked.
        Assert.All(
            panel.DefenceTeamIcons,
            slot => Assert.False(slot.CannotDragEnd.IsActive || slot.CanDragEnd.IsActive)
        );
        game.Tap("SaveDefenceTeamButton");
        // The flag falls once the save has gone through; only then is the world's record worth
        // reading.
        game.RunUntil(() => !CastlePanel.DefenceTeamStepLineMasterSkillChanged, 10, "the save");
        game.RunSeconds(1);
        var team = Record(game).DefenceTeams.Single(team => team.TeamNumber == 1);
        Assert.Equal((2, 1), (team.Step, team.Line));

        // The panel found before belongs to the closed run, so it is looked up anew. Team 1 at
        // step 2 can now come only from what was saved.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenFromMap(game);
        Assert.Equal(1, Slot(panel, 2, 1).TeamNumber);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
    }

    [Fact]
    public void A_team_dragged_back_to_where_it_started_is_no_change_and_the_castle_leaves_without_asking()
    {
        using var game = TestGame.InLobby(Lord);
        var panel = OpenFromMap(game);
        game.Drag("StepLine31", "StepLine21");
        game.RunSeconds(1);
        Assert.True(panel.SaveDefenceTeamButton.Node.IsActive);

        // The second drag undoes the first: team 1 goes from step 3 to step 2 and back. The flag
        // must fall again, so a change is judged against the starting layout and not by whether a
        // drop took place.
        game.Drag("StepLine21", "StepLine31");
        game.RunSeconds(1);
        Assert.Equal(1, Slot(panel, 3, 1).TeamNumber);
        Assert.False(CastlePanel.DefenceTeamStepLineMasterSkillChanged);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);

        game.PressKeys(Key.Escape);
        game.RunSeconds(1);
        Assert.DoesNotContain("ConfirmExitWithoutCastleDefenceTeamSave", TestDialogs.Messages);
        // The missing question alone would also pass if Escape did nothing; the map as current
        // panel proves that the castle was left.
        Assert.Equal(WorldMapPanel.Instance.Node, PanelLayerManager.Instance.GetCurrentPanel());
    }

    [Fact]
    public void A_first_visit_offers_no_save_before_anything_was_changed_and_leaves_without_asking()
    {
        // Only the campaign is prepared, without the stocked defence, so the castle opens on the
        // teams it gives a newcomer.
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4));
        var panel = OpenFromMap(game);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
        // A company that has no heroes yet stands as a place to fill: no power beside its name.
        var empty = panel
            .DefenceTeamIcons.Where(slot => slot.TeamInfo is { } team && team["Heroes"].Count == 0)
            .ToList();
        // Assert.All passes on an empty list, so the list must first be shown to hold something.
        Assert.NotEmpty(empty);
        Assert.All(empty, slot => Assert.False(slot.CombatPowerContainer.IsActive));
        Assert.All(
            panel.DefenceTeamIcons.Where(slot => slot.TeamInfo is { } team && team["Heroes"].Count > 0),
            slot => Assert.True(slot.CombatPowerContainer.IsActive)
        );

        game.PressKeys(Key.Escape);
        game.RunSeconds(1);
        Assert.DoesNotContain("ConfirmExitWithoutCastleDefenceTeamSave", TestDialogs.Messages);
        Assert.Equal(WorldMapPanel.Instance.Node, PanelLayerManager.Instance.GetCurrentPanel());
    }

    [Fact]
    public void A_window_that_comes_on_top_during_a_drag_calls_the_drag_off_whole()
    {
        using var game = TestGame.InLobby(Lord);
        var panel = OpenFromMap(game);
        // Press and Slide hold the button down, where Drag would also drop. The wait leaves the
        // drag under way, with the team hidden in its own slot.
        game.Press("StepLine31").Slide(new(-80, 0)).Wait(0.3);
        Assert.NotNull(CastleDefenceTeamIcon.IconBeingDragged);
        Assert.False(Slot(panel, 3, 1).TeamExist.IsActive);
        // The dragged team is drawn over its arrow, so that its name and power read.
        var arrow = UICanvas._Canvas!.Node.GetFirstChildByNameRecursive("CastleDefenceArrow");
        Assert.NotNull(arrow);
        Assert.True(CastleDefenceTeamIcon.IconBeingDragged.Node.Box.SortOrder > arrow.Box.SortOrder);

        // The message is raised from code because the mouse is still holding the team.
        DialogManager.Instance.CreateMessage("CastleMaxTeamOnLine");
        game.RunSeconds(0.3);
        // The release comes after the window has opened and must not count as a drop: the team
        // shows again in its old slot, no target stays marked and there is nothing to save.
        game.Release().Wait(0.5);

        Assert.Null(CastleDefenceTeamIcon.IconBeingDragged);
        Assert.True(Slot(panel, 3, 1).TeamExist.IsActive);
        Assert.All(panel.DefenceTeamIcons, slot => Assert.False(slot.CanDragEnd.IsActive));
        Assert.Equal(1, Slot(panel, 3, 1).TeamNumber);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
    }

    [Fact]
    public void A_refused_drop_leaves_every_team_where_it_stood()
    {
        using var game = TestGame.InLobby(Lord);
        var panel = OpenFromMap(game);
        // The grid's first line of defence holds two guardian teams already, and its free slot takes no third.
        game.Drag("StepLine31", "StepLine12");
        game.RunSeconds(1);
        Assert.Equal(1, Slot(panel, 3, 1).TeamNumber);
        Assert.Equal(0, Slot(panel, 1, 2).TeamNumber);
        Assert.True(Slot(panel, 3, 1).TeamExist.IsActive);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
        Assert.Null(CastleDefenceTeamIcon.IconBeingDragged);
        Assert.All(
            panel.DefenceTeamIcons,
            slot => Assert.False(slot.CannotDragEnd.IsActive || slot.CanDragEnd.IsActive)
        );
    }

    [Fact]
    public void The_ranking_lists_the_rivals_and_a_defence_of_the_history_opens_its_replay()
    {
        using var game = TestGame.InLobby(player =>
        {
            // The defence is fielded before the attack on it is recorded.
            Lord(player);
            CastleStock.Attacked(player);
        });
        var panel = OpenFromMap(game);
        game.RunUntil(() => panel.DefenceHistoryButtonAlarm.IsActive, 10, "the new defence's alarm");

        game.Tap("RankButton");
        var ranks = game.WaitFor<CastleRankPopup>();
        game.RunUntil(() => ranks.RankCount > 0, 10, "the ranking");
        Assert.True(ranks.RankCount >= 6);
        // The week runs: its countdown stands under the hourglass.
        Assert.True(ranks.RemainTimeMark.IsActive);
        // The ranking is closed and given time to go before the history button beneath it is
        // tapped.
        ranks.ClosePopup();
        game.RunSeconds(0.6);

        game.Tap("DefenceHistoryButton");
        var line = game.WaitFor<CastleDefenceHistoryItem>();
        game.RunSeconds(0.6);
        Assert.False(panel.DefenceHistoryButtonAlarm.IsActive);
        // Takes the first result's id as text inside the callback, to compare with the line on
        // screen and later with the replay's own record.
        var id = game.World.With(
            TestGame.Nickname,
            player => player.State<CastleDefenceHistory>().Results[0]["Id"]!.ToString()
        );
        Assert.Equal(id, line.ResultId);

        game.Tap("ReplayButton");
        game.RunUntil(() => panel.CastleMatchDirectionPanel.Node.IsLive, 10, "the match direction");
        // Starting the replay must also close the history popup, so that it does not stay over the
        // match.
        Assert.Empty(Scenes.FindAll<CastleDefenceHistoryPopup>());
        Assert.Equal(id, panel.ReplayInvasionInfo["Id"].Value);
        game.RunUntil(() => panel.CastleMatchDirectionPanel.IsWaitingForTap, 10, "the versus view");
        Assert.Contains(TestGame.Nickname, panel.CastleMatchDirectionPanel.MyUserInfo.Nickname.Value);
    }

    [Fact]
    public void The_castle_s_grade_table_shows_every_grade_and_pays_the_grades_reached_from_the_live_record()
    {
        using var game = TestGame.InLobby(Lord);
        OpenFromMap(game);
        game.Tap("RankButton");
        game.WaitFor<CastleRankPopup>();
        game.RunSeconds(0.6);
        game.Tap("ShowGradeInfoPopupButton");
        var popup = game.WaitFor<GradeInfoPopup>();
        game.RunSeconds(0.6);

        var shown = popup.Bars.Where(bar => bar.Node.IsActive).ToList();
        Assert.Equal(6, shown.Count);
        Assert.Equal("Sovereign Keep", shown[0].NameText.Value);
        Assert.Equal("Stone Keep", shown[5].NameText.Value);
        // Bars run from the highest grade at index 0 to the lowest at 5, so a bar's grade is six
        // minus its index: index 3 is grade three, the current one, and index 4 is grade two.
        Assert.True(popup.Bars[3].CurrentGradeImage.IsActive);
        // Keep three was reached from the lowest: the grade above the lowest pays, the next waits for it.
        Assert.Equal(
            [false, false, false, true, true, false],
            popup.Bars.Select(bar => bar.ReceiveRewardButton.Node.IsActive)
        );
        Assert.True(popup.Bars[4].ReceiveRewardButton.IsInteractable);
        // The current grade's button is shown but greyed, as grade two has to be collected first.
        Assert.False(popup.Bars[3].ReceiveRewardButton.IsInteractable);
        // The greyed one's reason is said in the room under the ladder, while a grade waits its turn.
        Assert.True(popup.InTurnNote.IsActive);
        // The list ends a margin under its lowest card as the cards stand (the lowest grade's, with no reward, is
        // short), or as low as hiding the ranks under it needs, and no wide bare painting lies under the ladder.
        var lowest = popup.Bars.Where(bar => bar.Node.IsActive).Min(bar => bar.Card.Box.Bounds.Y);
        // Y is a box's lower edge, as the canvas counts upward, so the difference is the gap left
        // under the lowest card.
        var foot = popup.ScrollRect.Node.Box.Bounds.Y;
        Assert.InRange(lowest - foot, 0, 72);
        // A card with no reward ends under its points; a reward and its Collect keep a gap inside the card's rims.
        Assert.Equal(GradeBarListItem.BareCardHeight, popup.Bars[5].Card.Box.Height);
        Assert.Equal(GradeBarListItem.CardHeight, popup.Bars[4].Card.Box.Height);
        var (card, tile, collect) = (
            popup.Bars[4].Card.Box.Bounds,
            popup.Bars[4].RewardIcon.Node.Box.Bounds,
            popup.Bars[4].ReceiveRewardButton.Node.Box.Bounds
        );
        // The half unit allows for rounding in the layout.
        Assert.True(collect.Left - tile.Right >= Space.Small - 0.5f, $"{tile} then {collect}");
        Assert.True(collect.Right <= card.Right - Space.Tiny, $"{collect} in {card}");

        game.Tap(popup.Bars[4].ReceiveRewardButton);
        // One tap on grade two's button takes the stored grade to 3, so it pays grade three as
        // well and no bar keeps a button.
        game.RunUntil(() => Record(game).UsedBestCastleGrade == 3, 10, "the grade rewards");
        game.RunSeconds(1);
        Assert.All(popup.Bars, bar => Assert.False(bar.ReceiveRewardButton.Node.IsActive));
        Assert.False(popup.InTurnNote.IsActive);
    }

    [Fact]
    public void The_end_of_the_week_s_settlement_reads_the_castle_again_without_claiming_a_save()
    {
        using var game = TestGame.InLobby(player =>
        {
            Lord(player);
            // A settlement that began at midnight and ends two minutes from now, in the server's time.
            var now = player.Call.Now;
            // Gives times such as "Wed 00:00" and "Wed 14:32". The minutes format drops the
            // seconds: at 14:30:45 the end becomes 14:32, 75 seconds away, so the wait is between
            // one and two minutes.
            var (day, end) = (now.DayOfWeek.ToString()[..3], now.AddMinutes(2));
            var lifecycle = CastleRanks.RecordOf(player).Lifecycle;
            (lifecycle.WeeklyRewardWaitTime, lifecycle.WeeklyRewardEndTime) = ($"{day} 00:00", $"{day} {end:HH:mm}");
        });
        var panel = OpenFromMap(game);
        Assert.True(panel.ServerBusyContainer.Container.IsActive);

        // The limit of 200 seconds outlasts the longest wait of two minutes and leaves room for
        // the screen to read the castle again.
        game.RunUntil(() => !panel.ServerBusyContainer.Container.IsActive, 200, "the settlement's end");
        var reads = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // Looks after every frame instead of once at the end, so a message listed only briefly
            // is still caught. One that stays is counted repeatedly, which does not matter as only
            // zero passes.
            game.RunFrames(1);
            reads += TestDialogs.Messages.Count(key => key == "Castle_SaveDefenceTeamSuccess");
        }
        Assert.Equal(0, reads);
        Assert.False(panel.SaveDefenceTeamButton.Node.IsActive);
    }
}
