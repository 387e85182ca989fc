/*
 * Plays castle invasions from both sides over the world's HTTP routes: Wren attacks, Lark defends,
 * and both replies and stored records are checked. Each test starts with Rivals, which edits the
 * castle records directly so that the match can find Lark alone. An invasion then runs in a fixed
 * order: match, start with the attack path, then progress, simulate and accept, or try for each
 * step, and finally end. Calls made out of that order must be refused with a named code. The
 * attacker's points and the defender's stored result are read after the end.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class CastleInvasionTests : WorldTest
{
    static readonly JsonObject Path = new()
    {
        ["AttackPath"] = new JsonArray([
            .. Enumerable.Range(1, 4).Select(step => new JsonObject { ["Step"] = step, ["Line"] = 1 }),
        ]),
    };

    /// <summary>
    /// Wren, at a grade that fields three attack teams, attacks with her first hero in team 2; Lark defends the third
    /// step's first line with his, at the given power. Nobody else has a defence, so Lark is the rival.
    /// </summary>
    async Task<(Visitor Wren, Visitor Lark)> Rivals(int larkPower)
    {
        var (wren, lark) = (await Player("Wren"), await Player("Lark"));
        // Both castles are visited before the records are edited, because the first visit puts
        // guardians into defence teams. Emptying the teams earlier would leave those guardians
        // standing in the way.
        await wren.Get("/castle");
        await lark.Get("/castle");
        World.With(
            "Wren",
            player =>
            {
                // Empties the defence of everyone on Wren's ladder, whoever they are. Lark's own
                // team must therefore be filled after this block, or it could be wiped again.
                foreach (var other in CastleRanks.Ladder(player.Call).Entrants.Select(player.Call.PlayerWithId))
                foreach (var team in CastleRanks.RecordOf(other).DefenceTeams)
                    team.Heroes = [];
                // With 650 points as the start, the later results are easy to follow: a won attack
                // ends at 670 and a lost one at 640.
                CastleRanks.SetPoints(player.Call.Tables, CastleRanks.RecordOf(player), 650);
                var hero = player.Belongings.Heroes[0];
                // The list counts from 0 while team numbers count from 1, so index 1 is team 2.
                // Teams 1 and 3 get no hero here, which is why the invasion opens with team 2 and
                // has nobody to send after it.
                CastleRanks.RecordOf(player).AttackTeams[1].Heroes =
                [
                    new(hero.Id, hero.Index, 7, CastleTeams.CombatPowerOf(player, hero)),
                ];
            }
        );
        World.With(
            "Lark",
            player =>
            {
                var hero = player.Belongings.Heroes[0];
                // Single also checks the setup: it throws unless exactly one defence team has
                // number 1. The place (3, 1) has to lie on Path, or the attack would never meet
                // this team.
                var team = CastleRanks.RecordOf(player).DefenceTeams.Single(team => team.TeamNumber == 1);
                (team.Step, team.Line) = (3, 1);
                // The power is written straight into the record and not worked out from the hero,
                // so a value of 1 makes the defender as weak as the test needs.
                team.Heroes = [new(hero.Id, hero.Index, 7, larkPower)];
            }
        );
        return (wren, lark);
    }

    /// <summary>
    /// Reads the stamina from the world's own state and not from a reply, so it shows what was
    /// really spent.
    /// </summary>
    int Stamina(string nickname) => World.With(nickname, player => player.Amount(Currency.CastleStamina));

    [Fact]
    public async Task An_invasion_passes_empty_cells_accepts_a_simulated_fight_once_and_its_end_is_kept_by_the_defender()
    {
        var (wren, lark) = await Rivals(larkPower: 1);
        await lark.Listen();
        var stamina = Stamina("Wren");

        // The match alone costs one stamina and picks the rival. The current team is already 2,
        // because team 1 is empty, and the path stays empty until the start call brings it.
        var invasion = (await wren.Post("/castle/invasion/match")).At("CastleInvasion");
        Assert.Equal(
            ("Lark", 2, 1),
            (invasion.Text("TargetNickname"), invasion.Int("CurrentAttackTeamNumber"), invasion.Int("CurrentStep"))
        );
        Assert.Equal(stamina - 1, Stamina("Wren"));
        Assert.Empty(invasion.At("AttackPath").AsArray());
        // The second match is refused while the first is open, and the unchanged stamina shows
        // that the refusal cost nothing.
        await AssertRefused("AlreadyCastleInvasion", wren.Post("/castle/invasion/match"));
        Assert.Equal(stamina - 1, Stamina("Wren"));

        await AssertRefused("NotStartedCastleInvasion", wren.Post("/castle/invasion/progress"));
        Assert.Equal(4, (await wren.Post("/castle/invasion/start", Path)).At("AttackPath").AsArray().Count);
        await AssertRefused("AlreadyStartedCastleInvasion", wren.Post("/castle/invasion/start", Path));
        // Step 1 has no defenders, so there is nothing to simulate. Such a step is passed with
        // progress, and the two calls below go from step 1 to 2 and from 2 to 3.
        await AssertRefused("NoCastleDefenceTeam", wren.Post("/castle/invasion/simulate"));
        await wren.Post("/castle/invasion/progress");
        Assert.Equal(3, (await wren.Post("/castle/invasion/progress")).Int("CurrentStep"));

        // Step 3 is Lark's. Progress cannot walk through a defended step, and accept needs a
        // simulation to have been made first.
        await AssertRefused("CastleStepDefended", wren.Post("/castle/invasion/progress"));
        await AssertRefused("NotFoundCastleSimulation", wren.Post("/castle/simulated-invasion/accept"));
        var simulated = await wren.Post("/castle/invasion/simulate");
        // The loser ends at exactly 0. The winner keeps nearly all its health, because the
        // defender's power is just 1; the range leaves room for the hero's real combat power.
        Assert.Equal(0, (double)simulated.At("DefenceTeamAvgHpRate"));
        Assert.InRange((double)simulated.At("AttackTeamAvgHpRate"), 0.9, 1);
        // Accepting is what applies the simulated fight: the step goes from 3 to 4, team 2 stays
        // in play, and both sides' health rates are written into the invasion.
        var accepted = await wren.Post("/castle/simulated-invasion/accept");
        Assert.Equal((4, 2), (accepted.Int("CurrentStep"), accepted.Int("CurrentAttackTeamNumber")));
        Assert.Equal(0, (double)accepted.At("DefenceTeams.0.Heroes.0.HpRate"));
        Assert.Equal((double)simulated.At("AttackTeamAvgHpRate"), (double)accepted.At("AttackTeams.1.Heroes.0.HpRate"));
        // The accepted simulation is used up, so one fight cannot move the invasion on twice.
        await AssertRefused("NotFoundCastleSimulation", wren.Post("/castle/simulated-invasion/accept"));

        // Step 4 is empty and is passed to 5, one past the last step. That value marks a finished
        // attack, which takes no more progress but still has to be ended.
        Assert.Equal(5, (await wren.Post("/castle/invasion/progress")).Int("CurrentStep"));
        await AssertRefused("CastleInvasionEnded", wren.Post("/castle/invasion/progress"));
        var end = await wren.Post("/castle/invasion/end");
        Assert.Equal("CastleToken", end.Text("Rewards.0.Type"));
        Assert.Equal((650, 670), (end.Int("CastleResult.OldCastlePoint"), end.Int("CastleResult.CurrentCastlePoint")));
        // After the end the castle shows an empty object for the invasion, and a second end finds
        // none, so the 20 points and the tokens are paid once.
        Assert.Empty((await wren.Get("/castle")).At("Invasion").AsObject());
        await AssertRefused("NotFoundCastleInvasion", wren.Post("/castle/invasion/end"));

        // Win is told from the defender's side, so Wren's successful attack reaches Lark as false.
        var pushed = await lark.Await("AddCastleDefenceResult");
        Assert.Equal(("Wren", false), (pushed.Text("AttackerNickname"), (bool)pushed.At("Win")));
        var record = await lark.Get($"/castle/defence-result/{pushed.Text("Id")}");
        var history = record.At("History").AsArray().Select(entry => entry!).ToList();
        // An entry for every step played, the empty cells too.
        Assert.Equal([1, 2, 3, 4], history.Select(entry => entry.Int("Step")));
        Assert.All(history, entry => Assert.Equal(("A", 2), (entry.Text("WinnerTeam"), entry.Int("AttackTeamNumber"))));
        // The record keeps the defence at full health, although the same hero stood at 0 in the
        // invasion after the fight.
        Assert.Equal(1, (double)record.At("DefenceTeams.0.Heroes.0.HpRate"));
    }

    [Fact]
    public async Task A_real_fight_moves_the_invasion_on_once_and_a_lost_attack_ends_with_the_defender_holding()
    {
        // Lark is as weak as in the test above, so the defeat here comes from the surrender and
        // not from the powers.
        var (wren, lark) = await Rivals(larkPower: 1);
        await wren.Post("/castle/invasion/match");
        await wren.Post("/castle/invasion/start", Path);
        await wren.Post("/castle/invasion/progress");
        await wren.Post("/castle/invasion/progress");

        var room = await wren.Post("/castle/invasion/try");
        Assert.Equal(("Castle", 3, 1), (room.Text("RoomType"), room.Int("GameInfo.Step"), room.Int("GameInfo.Line")));
        // A room whose reply was lost is taken up again, not opened twice.
        Assert.Equal(room.Text("GameId"), (await wren.Post("/castle/invasion/try")).Text("GameId"));
        // Once the game is ready it holds the invasion: it can be neither ended nor settled by a
        // simulation until the player has left the room.
        await wren.Post("/game/ready");
        await AssertRefused("AlreadyInGame", wren.Post("/castle/invasion/end"));
        await AssertRefused("AlreadyInGame", wren.Post("/castle/invasion/simulate"));
        await wren.Post("/game/surrender");
        await wren.Post("/game/exit");

        var invasion = (await wren.Get("/castle")).At("Invasion");
        // The step stays at 3 because the defence held. Team 2 is beaten and team 3 is empty, so
        // the current team becomes 4, one past the last, and no further try is allowed.
        Assert.Equal((3, 4), (invasion.Int("CurrentStep"), invasion.Int("CurrentAttackTeamNumber")));
        Assert.Equal(0, (double)invasion.At("AttackTeams.1.Heroes.0.HpRate"));
        Assert.Equal(1, (double)invasion.At("DefenceTeams.0.Heroes.0.HpRate"));
        await AssertRefused("CastleInvasionEnded", wren.Post("/castle/invasion/try"));

        // A lost attack pays nothing and takes 10 points, from 650 to 640.
        var end = await wren.Post("/castle/invasion/end");
        Assert.Empty(end.At("Rewards").AsArray());
        Assert.Equal(640, end.Int("CastleResult.CurrentCastlePoint"));
        var result = Assert.Single((await lark.Get("/castle/defence-result/list")).AsArray())!;
        Assert.True((bool)result.At("Win"));
        var record = await lark.Get($"/castle/defence-result/{result.Text("Id")}");
        // The last history entry is the fight that stopped the attack, so its winner is the
        // defending side, "D".
        Assert.Equal("D", record.At("History").AsArray()[^1]!.Text("WinnerTeam"));
    }

    [Fact]
    public async Task No_attack_is_matched_without_stamina_or_while_the_week_is_settled_and_nothing_is_spent()
    {
        var (wren, _) = await Rivals(larkPower: 1);
        // The stamina is set to zero after Rivals, so a rival is there to be found and the refusal
        // can come from the stamina alone.
        World.With("Wren", player => player.State<Wallet>()[Currency.CastleStamina] = 0);
        await AssertRefused("NotEnoughCastleStamina", wren.Post("/castle/invasion/match"));
        Assert.Empty((await wren.Get("/castle")).At("Invasion").AsObject());

        // The test clock's Tuesday 11:00 at +2; the next Monday 05:10, inside the settlement, is six days later.
        Clock.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(6) + TimeSpan.FromMinutes(10));
        // The days that passed have refilled the stamina from 0. Checking that first makes sure
        // the next refusal is about the settlement and not about an empty purse.
        var stamina = Stamina("Wren");
        Assert.True(stamina > 0);
        await AssertRefused("CastleCalculating", wren.Post("/castle/invasion/match"));
        Assert.Equal(stamina, Stamina("Wren"));
        // A refused match leaves no invasion behind, so there is nothing to start.
        await AssertRefused("NotFoundCastleInvasion", wren.Post("/castle/invasion/start", Path));
    }

    [Fact]
    public async Task Revenge_is_taken_once_on_whoever_attacked_the_castle()
    {
        var (wren, lark) = await Rivals(larkPower: 1);
        await wren.Post("/castle/invasion/match");
        // Ending straight after the match, with no start between, is enough for Lark to have been
        // attacked and to have a revenge to take.
        await wren.Post("/castle/invasion/end");
        World.With(
            "Wren",
            player =>
            {
                // The roles turn round here: Wren gets a defender of power 1 and Lark a first
                // attack team of power 100.
                var hero = player.Belongings.Heroes[0];
                CastleRanks.RecordOf(player).DefenceTeams[0].Heroes = [new(hero.Id, hero.Index, 7, 1)];
            }
        );
        World.With(
            "Lark",
            player =>
            {
                var hero = player.Belongings.Heroes[0];
                CastleRanks.RecordOf(player).AttackTeams[0].Heroes = [new(hero.Id, hero.Index, 7, 100)];
            }
        );

        await AssertRefused(
            "NotFoundCastleRival",
            lark.Post("/castle/invasion/revenge", new JsonObject { ["TargetNickname"] = "Nobody" })
        );
        var revenge = await lark.Post("/castle/invasion/revenge", new JsonObject { ["TargetNickname"] = "Wren" });
        Assert.Equal(
            ("Wren", true),
            (revenge.Text("CastleInvasion.TargetNickname"), (bool)revenge.At("CastleInvasion.Revenge"))
        );
        // Taking revenge also marks Lark's stored defence result, which is how the castle knows
        // that it has been used.
        Assert.True((bool)(await lark.Get("/castle/defence-result/list")).AsArray()[0]!.At("RevengeTried"));
        // The revenge is ended first, so that the refusal below speaks of a used revenge and not
        // of an invasion that is still open.
        await lark.Post("/castle/invasion/end");
        await AssertRefused(
            "NotFoundCastleRival",
            lark.Post("/castle/invasion/revenge", new JsonObject { ["TargetNickname"] = "Wren" })
        );
    }
}
