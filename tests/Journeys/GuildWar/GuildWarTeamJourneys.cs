/*
 * Drives the screen on which a guild member sorts heroes into war companies, with the running
 * client on one side and the local world on the other. Each journey enlists the player, waits
 * until the war manager has caught up with the world, and only then opens the panel. Two journeys
 * stay in the phase in which companies can be edited, and two step on to the match, where they are
 * closed. Input goes in as taps, keys and drags, or straight to the panel's handlers where a
 * disabled button would hide what the handler does.
 */
using System.Numerics;
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarTeamJourneys
{
    static GuildWarManager War => GuildWarManager.Instance;

    /// <summary>
    /// Waits for the panel and then runs half a second more, so that callers judge a screen that
    /// has had frames to fill itself. After a close the returned panel has to be taken again, as
    /// the first journey does.
    /// </summary>
    static GuildWarGameReadyPanel Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
        var panel = game.WaitFor<GuildWarGameReadyPanel>();
        game.RunSeconds(0.5);
        return panel;
    }

    /// <summary>
    /// Reads the companies from the war application kept in the world, not from the client, so a
    /// save counts only when it has arrived there. The player must exist, be in a guild and be
    /// listed in the application, because each lookup is used without a null check.
    /// </summary>
    static List<GuildWarSavedTeam> Saved(TestGame game) =>
        game.World.Run(call =>
        {
            var guild = Guilds.Of(call, call.PlayerNamed(TestGame.Nickname)!)!;
            return GuildWars.ApplicationOf(call, guild).Member(TestGame.Nickname)!.Teams;
        });

    [Fact]
    public void A_chosen_member_fills_the_companies_saves_them_and_finds_them_again_unchanged()
    {
        // Enlisted without companies, so the wait is for membership; IsTeamSelectCompleted is
        // awaited only after the save further down.
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player, teams: false));
        game.RunUntil(() => War.AmIGuildWarMember, 10, "the application");
        var panel = Open(game);
        Assert.True(panel.SaveTeamButton.IsInteractable);
        // With nothing saved yet, leaving asks first; staying keeps the screen.
        game.PressKeys(Key.Escape);
        game.RunFrames(2);
        Assert.Contains("GuildWar_ConfirmExitWithoutSaveFirstTeam", TestDialogs.Messages);
        TestDialogs.PressCancel();
        game.RunFrames(2);
        Assert.True(panel.Node.IsLive);

        game.Tap(panel.AutoSelectHeroButton);
        // The starting heroes run out before the thirty places do, so the choice is over when
        // nobody selectable is left, and the number placed lies from 1 to 29. The question asked
        // on saving depends on that shortfall.
        game.RunUntil(() => panel.GetCurrentSelectableHeroIconList().Count == 0, 10, "the automatic choice");
        var placed = panel.SelectedHeroList.SelectedHeroCount.Value;
        Assert.True(placed is > 0 and < 30);

        game.Tap(panel.SaveTeamButton);
        // Fewer than thirty heroes: the save asks first.
        TestDialogs.PressOk();
        game.RunUntil(() => !panel.Node.IsLive, 10, "the screen to close after the save");
        var saved = Saved(game);
        // The heroes are divided among companies, so their counts are added up before they are
        // compared with the number on the screen.
        Assert.Equal(placed, saved.Sum(team => team.SelectedHeroes.Count));
        Assert.Equal(1, saved[0].TeamNumber);
        // The closed screen does not yet show that the manager knows of the save. Reopening waits
        // for that, since the new panel has to find the saved companies and see no difference from
        // them.
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the guild read again");

        panel = Open(game);
        Assert.Equal(placed, panel.SelectedHeroList.SelectedHeroCount.Value);
        Assert.False(panel.SaveTeamButton.IsInteractable);
        // Saved and unchanged: leaving asks nothing.
        game.PressKeys(Key.Escape);
        game.RunUntil(() => !panel.Node.IsLive, 10, "the screen to close");
        Assert.DoesNotContain("GuildWar_ConfirmExitWithoutSaveChangedTeam", TestDialogs.Messages);
    }

    [Fact]
    public void Outside_the_preparation_the_companies_cannot_be_saved_filled_or_cleared()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the application");
        // One step takes the world from the application to the match. The client follows later, so
        // the phase is awaited before the panel opens.
        GuildWars.NextPhase(game.World);
        game.RunUntil(() => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Match, 10, "the match");
        var panel = Open(game);
        Assert.False(panel.SaveTeamButton.IsInteractable);
        Assert.Equal(Util.FormatTranslationString("GuildWar_SaveTeam_TimeOver"), panel.LeftTimeText.Value);
        // The saved companies stand as they are: filling and clearing are greyed and do nothing.
        var placed = panel.SelectedHeroList.SelectedHeroCount.Value;
        Assert.True(placed > 0);
        Assert.False(panel.AutoSelectHeroButton.IsInteractable);
        Assert.False(panel.DeselectAllHeroButton.IsInteractable);
        Assert.All(panel.SelectedHeroList.Slots, slot => Assert.False(slot.Inviting));
        // The greyed button is tapped, while the other button's handler is called directly, past
        // the button's own state: the handler itself has to refuse. The unchanged count further
        // down proves both.
        game.Tap(panel.DeselectAllHeroButton);
        panel.OnClickAutoSelectHeroButton();
        // The heroes of the list stand dimmed, and a touch on a placed one takes nobody out.
        Assert.All(panel.HeroIcons, icon => Assert.True(icon.HeroIcon.AlphaCover));
        // First throws when no listed hero is placed, which the check for more than zero placed
        // heroes has already excluded.
        panel.OnClickHeroIcon(panel.HeroIcons.First(icon => panel.SelectedHeroList.IsHeroIdExist(icon.HeroId)));
        game.RunFrames(5);
        Assert.Empty(TestDialogs.Messages);
        Assert.Equal(placed, panel.SelectedHeroList.SelectedHeroCount.Value);
        Assert.False(panel.NoSavedTeamsNotice.IsActive);
    }

    [Fact]
    public void Closed_ranks_with_no_company_saved_say_so_in_place_of_the_empty_places()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player, teams: false));
        game.RunUntil(() => War.AmIGuildWarMember, 10, "the application");
        GuildWars.NextPhase(game.World);
        game.RunUntil(() => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Match, 10, "the match");
        var panel = Open(game);
        Assert.Equal(0, panel.SelectedHeroList.SelectedHeroCount.Value);
        Assert.True(panel.NoSavedTeamsNotice.IsActive);
        // The rows stay in the list and are hidden by an alpha of zero, so they are checked for
        // that and not for being gone.
        Assert.All(panel.SelectedHeroList.TeamRows, team => Assert.Equal(0, team.Node.GetOrAdd<GroupAlpha>().Alpha));
        // Its frame ends under the notice and the buttons, or level with the heroes' frame, and the guild hall's painting
        // shows below.
        game.RunFrames(3);
        // Laying the box out at once makes the heights read next current. The two frames may
        // differ by at most half a unit.
        panel.TeamPanel.Box.LayOutNow();
        Assert.InRange(panel.TeamPanel.Box.Height, 200, 400);
        Assert.Equal(panel.HeroFrame.Box.Height, panel.TeamPanel.Box.Height, 0.5);
        // A touch on a hero of the list places nobody under the notice.
        panel.OnClickHeroIcon(panel.HeroIcons[0]);
        game.RunFrames(3);
        Assert.Equal(0, panel.SelectedHeroList.SelectedHeroCount.Value);
        Assert.True(panel.NoSavedTeamsNotice.IsActive);
    }

    [Fact]
    public void Heroes_fill_the_slots_in_order_swap_across_companies_by_dragging_and_leave_for_the_list()
    {
        using var game = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 6);
            GuildWarWorldStock.Enlist(player, teams: false);
        });
        game.RunUntil(() => War.AmIGuildWarMember, 10, "the application");
        var panel = Open(game);
        var list = panel.SelectedHeroList;
        var icons = panel.GetCurrentSelectableHeroIconList();
        // The second hero must have another HeroIndex, because two of one kind cannot both be
        // placed. First throws if the list holds a single kind.
        var (first, second) = (icons[0], icons.First(icon => icon.HeroIndex != icons[0].HeroIndex));
        game.Tap(first.Button);
        game.Tap(second.Button);
        Assert.Equal(first.HeroId, list.Slots[0].GuildWarGameReadyHeroIcon!.HeroId);
        Assert.Equal(second.HeroId, list.Slots[1].GuildWarGameReadyHeroIcon!.HeroId);

        // Another of the first hero's kind cannot join.
        var twin = panel.HeroIcons.FirstOrDefault(icon => icon != first && icon.HeroIndex == first.HeroIndex);
        // The list may hold no second hero of this kind, and then the step is skipped without
        // failing.
        if (twin is not null)
        {
            Assert.Equal(GuildWarGameReadyHeroIcon.ButtonState.Uninteractable_Duplicated_HeroIndex, twin.ButtonState_);
            game.Tap(twin.Button);
            Assert.Contains("Uninteractable_Duplicated_HeroIndex", TestDialogs.Messages);
            TestDialogs.PressOk();
        }

        // Onto an occupied slot of another company the two swap; onto an empty one the hero moves; onto its own, it stays.
        Assert.True(list.SwitchHero(list.Slots[0], list.Slots[1], Vector3.Zero));
        Assert.Equal(second.HeroId, list.Slots[0].GuildWarGameReadyHeroIcon!.HeroId);
        // After the swap slot 1 holds the first hero and slot 4 is empty, so this call is a move:
        // slot 1 is left null and the number of placed heroes stays two.
        Assert.True(list.SwitchHero(list.Slots[1], list.Slots[4], Vector3.Zero));
        Assert.Null(list.Slots[1].GuildWarGameReadyHeroIcon);
        Assert.Equal(first.HeroId, list.Slots[4].GuildWarGameReadyHeroIcon!.HeroId);
        Assert.True(list.SwitchHero(list.Slots[4], list.Slots[4], Vector3.Zero));
        Assert.Equal(first.HeroId, list.Slots[4].GuildWarGameReadyHeroIcon!.HeroId);
        Assert.Equal(2, list.SelectedHeroCount.Value);
        Assert.True(list.Changed.Value);

        // A tap on a placed hero in the list takes it out again.
        game.Tap(first.Button);
        Assert.Null(list.Slots[4].GuildWarGameReadyHeroIcon);
        Assert.False(first._selected.Value);
        Assert.Equal(1, list.SelectedHeroCount.Value);

        // A dragged hero keeps a slot's size under the pointer, and slides back home at that size when let go.
        var placed = list.Slots[0].GuildWarGameReadyHeroIcon!.Node;
        var (size, home) = (placed.Box.Size, placed.Position);
        // The pointer is still down after the slide, so the hero hangs in the drag layer. Two
        // frames after the release it is still on its way there, and within a second the layer is
        // empty.
        game.Press(placed).Slide(new Vector2(0, 90));
        Assert.Equal(size, Assert.Single(panel.DragLayer.Children).Box.Size);
        game.Release();
        game.RunFrames(2);
        Assert.Equal(size, Assert.Single(panel.DragLayer.Children).Box.Size);
        game.RunSeconds(1);
        Assert.Empty(panel.DragLayer.Children);
        // The icon is read from the slot again after its journey through the drag layer, then
        // compared with the size and position noted before the press.
        var landed = list.Slots[0].GuildWarGameReadyHeroIcon!.Node;
        Assert.Equal((size, home), (landed.Box.Size, landed.Position));
    }
}
