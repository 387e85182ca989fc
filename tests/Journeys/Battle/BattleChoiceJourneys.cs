/*
 * Drives a running sparring game through its battle singletons and checks three things: which
 * shared choices from other players the screen accepts, how an order is sent or stopped early, and
 * how master skills of several users share one side. xUnit builds the class anew for each test and
 * each theory row, so the constructor brings a game to its first turn and Dispose ends it. The
 * tests change live stage data or send chat messages, then read the result from the battle screen.
 * Since that screen and the managers are reached through static instances, a test must set
 * whatever state its assertion depends on.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>What other players say that they are choosing, the early start of an order, and master skills of a team.</summary>
public sealed class BattleChoiceJourneys : IDisposable
{
    const string Rival = "Rival";

    readonly TestGame game = TestGame.InLobby();

    public BattleChoiceJourneys() => game.Spar(1).AwaitTurn();

    public void Dispose() => game.Dispose();

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    /// <summary>
    /// Each row holds a label that only names the case, the sender, the message without its HeroId,
    /// and whether the choice should count.
    /// </summary>
    public static TheoryData<string, string, string, bool> SharedChoices =>
        new()
        {
            {
                "the owner, a skill of the unit and a place on the field",
                Rival,
                """{"SkillSlot":0,"TargetPosition":"A4"}""",
                true
            },
            { "the owner, aiming at a whole side", Rival, """{"SkillSlot":0,"TargetPosition":"A_CENTER"}""", true },
            { "somebody who does not play in this game", "Stranger", """{"SkillSlot":0}""", false },
            { "a player who does not own the unit", TestGame.Nickname, """{"SkillSlot":0}""", false },
            { "a slot that the unit does not have", Rival, """{"SkillSlot":7}""", false },
            { "a master skill that the side does not have", Rival, """{"SkillSlot":0,"MasterSkill":true}""", false },
            { "a place that is not on the map", Rival, """{"SkillSlot":0,"TargetPosition":"Z9"}""", false },
        };

    [Theory]
    [MemberData(nameof(SharedChoices))]
    public void A_shared_choice_counts_only_from_the_unit_s_owner_and_for_what_exists(
        string _,
        string sender,
        string message,
        bool counts
    )
    {
        var unit = BattleSceneManager.Instance.GetEnemyTeamHeroes()[0];
        // Ownership is set up here: the first enemy unit belongs to Rival, who is also entered as
        // a user of team B. The "Stranger" row differs in that no such entry is made for its
        // sender.
        unit.Nickname = Rival;
        BattleSceneManager.StageUserInfos[Rival] = new JSONClass { ["Nickname"] = Rival, ["Team"] = "B" };
        var choice = JSON.Parse(message);
        // The unit is known only once the game runs, so its id can't be in the theory data.
        choice["HeroId"] = unit.HeroId;
        // Starting from null means that a match below can only come from this message.
        Screen.EnemyCurrentSelectSkillInfo.Value = null;

        BattleProgressManager.Instance.ReceiveGameChat(
            new JSONClass
            {
                ["ChatType"] = nameof(GameChatType.CurrentSelectSkillStatus),
                ["Nickname"] = sender,
                ["Msg"] = choice,
            }
        );

        // A refused choice leaves the value null, and null compared with the unit gives false, so
        // one assertion serves both kinds of row.
        Assert.Equal(counts, Screen.EnemyCurrentSelectSkillInfo.Value?.AttackHero == unit);
    }

    [Fact]
    public void Auto_play_sends_its_order_at_the_turn_s_start_without_putting_up_marks_that_no_frame_shows()
    {
        game.Wire.Hold("/game/order");
        var before = GC.GetAllocatedBytesForCurrentThread();

        Screen.TryAutoSelectSkill();

        // The count is taken before any frame runs, so it covers only what the call itself
        // allocated on this thread.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(Screen.SelectedHero);
        Assert.Empty(Screen.ActiveTargetUIList);
        game.RunFrames(1);
        Assert.Equal(1, game.Wire.Held);
        // Putting up the target marks, the tiles and the gauges' preview for this order took about 60 KB more (174 KB in
        // all against 113), in the same frame in which the order went out and took them down again.
        Assert.True(bytes < 140_000, $"Auto play's choice of an order allocated {bytes:N0} bytes.");
    }

    [Fact]
    public void Stopping_the_early_start_of_an_order_lets_the_battle_play_on()
    {
        var playback = BattleProgressManager.Instance;
        var order = game.Simulator.Suggest();
        game.GiveOrder(order);
        // Without an order that is waiting for its answer there is nothing to stop, so the test is
        // skipped instead of passing emptily.
        Assert.SkipUnless(playback.WaitForSkillOrderResponse, "This order has nothing to play before the answer.");

        Screen.StopAllRoutines();

        Assert.False(playback.WaitForSkillOrderResponse);
        Assert.True(game.AwaitTurn());
    }

    [Fact]
    public void A_team_mate_s_master_skills_stand_on_the_player_s_side_but_leave_the_reservations_alone()
    {
        while (game.AwaitTurn() && BattleSceneManager.Instance.PlayTime.Value < 25)
            game.GiveOrder();
        var stage = BattleSceneManager.JStageData;
        var mate = JSON.Parse("""{"Team":"A","Nickname":"Mate","MasterSkills":[]}""");
        mate["MasterSkills"].Add(stage["Users"][0]["MasterSkills"][0].Copy());
        stage["Users"].Add(mate);
        Screen.OnCompleteSetStage(stage);
        // The mate was added behind the player, so the number of own skills is also the index of
        // the mate's first one. With three own skills they take 0 to 2 and the mate's stands at 3,
        // yet its slot is 0 because slots count per user.
        var mine = Screen.MyTeamMasterSkills.Count(skill => skill is { Alliance: ALLIANCE_TYPE.ME });
        Assert.Equal(ALLIANCE_TYPE.ALLY, Screen.MyTeamMasterSkills[mine]!.Alliance);
        Assert.Equal(0, Screen.MyTeamMasterSkills[mine]!.SkillSlot);

        game.Tap("AutoButton");
        var own = Screen.GetMyTeamMasterSkillButtonList()[..mine];
        foreach (var button in own.Where(button => button.GetSkill(false)!.GetLeftCoolTime() == 0))
            Screen.ReserveMyMasterSkill(button);
        // The array fixes the orders now, whereas the Select in the later comparison reads the
        // buttons again.
        int[] before = [.. own.Select(OrderOf)];
        // At least one reservation must exist, or comparing the orders would prove nothing.
        Assert.Contains(1, before);

        game.Tap(Screen.GetMyTeamMasterSkillButtonList()[mine]);
        // Slot 0 exists for both the mate and the player, so the alliance has to decide whose
        // skill is marked.
        Screen.UpdateMasterSkill(ALLIANCE_TYPE.ALLY, 0, 0, used: true);
        Screen.CancelMyMasterSkillReservation(Screen.GetMyTeamMasterSkillButtonList()[mine]);

        Assert.Equal(before, own.Select(OrderOf));
        Assert.True(Screen.MyTeamMasterSkills[mine]!.Used.Value);
    }

    [Fact]
    public void The_player_s_master_skills_behind_a_team_mate_s_are_reserved_and_used_by_their_own_slots()
    {
        var stage = BattleSceneManager.JStageData;
        var mine = stage["Users"][0]["MasterSkills"];
        var mate = JSON.Parse("""{"Team":"A","Nickname":"Mate","MasterSkills":[]}""");
        mate["MasterSkills"].Add(mine[0].Copy());
        // A new array is built to put the mate in front. The variable mine still refers to the
        // player's own list afterwards.
        var users = new JSONArray();
        users.Add(mate);
        foreach (var user in stage["Users"].Childs)
            users.Add(user);
        stage["Users"] = users;
        Screen.OnCompleteSetStage(stage);
        var buttons = Screen.GetMyTeamMasterSkillButtonList();
        Assert.Equal((ALLIANCE_TYPE.ALLY, 0), (buttons[0].GetSkill(false)!.Alliance, buttons[0].SkillSlot));
        Assert.Equal((ALLIANCE_TYPE.ME, 0), (buttons[1].GetSkill(false)!.Alliance, buttons[1].SkillSlot));

        // The player's last master skill stands one button further on than its slot.
        game.Tap("AutoButton");
        // With three own skills this is button 3, while the slot passed below is 2.
        var last = buttons[mine.Count];
        last.GetSkill(false)!.NextTime.Value = 0;
        Screen.ReserveMyMasterSkill(last);
        Assert.Equal(1, OrderOf(last));
        Assert.Same(last, Screen.GetMasterSkillButtonBySlot(ALLIANCE_TYPE.ME, mine.Count - 1));
        Screen.UpdateMasterSkill(ALLIANCE_TYPE.ME, mine.Count - 1, 0, used: true);

        // Use ends the reservation, taking the order from 1 back to 0.
        Assert.Equal(0, OrderOf(last));
        Assert.True(last.GetSkill(false)!.Used.Value);
    }

    /// <summary>
    /// Gives 0 for a button without a reservation and 1 for the first in line; the button must have
    /// its master skill part, or this throws.
    /// </summary>
    static int OrderOf(SkillButton button) => button.MyMasterSkillButton_!.ReservedOrder;
}
