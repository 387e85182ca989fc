/*
 * Compares the damage and healing that the client estimates with what the world's rules then
 * produce. At each turn Rehearse plays the suggested order on a copy of the battle,
 * PlainOutcomesOf pairs each plain blow or heal with the client's estimate, and only then is the
 * real order given. The pairs from several battles are gathered and checked together at the end.
 */
using System.Text.Json;
using Verdanel.Client.Battle;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>What the client promises while the player aims, against what the world then does.</summary>
public sealed class EstimateJourneys
{
    [Fact]
    public void Plain_blows_and_heals_are_exactly_as_estimated()
    {
        using var game = TestGame.InLobby();
        var outcomes = new List<Outcome>();
        foreach (var seed in (int[])[1, 2, 4])
        {
            game.Spar(seed);
            while (game.AwaitTurn())
            {
                // This must come before GiveOrder: the estimates read the heroes on the screen,
                // which still stand as they did when the copy was made.
                outcomes.AddRange(PlainOutcomesOf(Rehearse(game)));
                game.GiveOrder();
            }
            game.LeaveResult();
            game.AwaitLobby();
        }

        Assert.All(outcomes, outcome => Assert.Equal(outcome.Estimated, outcome.Real));
        // An empty list would pass the check above, so these three make sure that protected
        // targets, unprotected ones and heals have all occurred.
        Assert.Contains(outcomes, outcome => outcome is { Cmd: "Damage", TargetIsProtected: true });
        Assert.Contains(outcomes, outcome => outcome is { Cmd: "Damage", TargetIsProtected: false });
        Assert.Contains(outcomes, outcome => outcome.Cmd == "Heal");
    }

    /// <summary>The commands of the skill that is about to be ordered, from a copy of the battle.</summary>
    static JSONNode[] Rehearse(TestGame game)
    {
        var told = game.World.With(
            TestGame.Nickname,
            player =>
            {
                // A round trip through JSON gives a separate battle, so obeying the order here
                // does not move the real one on. The commands leave as text and share nothing with
                // either.
                var stored = JsonSerializer.Serialize(Games.Of(player).Battle);
                var battle = JsonSerializer.Deserialize<LocalWorld.Battle>(stored)!;
                var world = new Simulator(battle, player.Call.Tables);
                return world.Obey(battle.SideOf(world.Next), world.Suggest()).ToJsonString();
            }
        );
        // Cuts at the first EndSkill or EndOrder, because whatever follows is no longer the
        // ordered skill's own work.
        return
        [
            .. JSON.Parse(told).Childs.TakeWhile(command => command["Cmd"].Value is not ("EndSkill" or "EndOrder")),
        ];
    }

    /// <summary>Leaves out what no estimate knows of: luck, roles, and buffs that the skill itself has changed.</summary>
    static IEnumerable<Outcome> PlainOutcomesOf(JSONNode[] commands)
    {
        // Both carry over from one command to the next: BeginSkill sets the level and SkillFactor
        // the factor, and the blows and heals after them are estimated with those.
        var (skill, factor) = (new Skill(), JSONNode.Missing);
        var user = Battle_Panel_Play.Instance.SelectedHero!;
        var changed = new HashSet<Hero?>();
        foreach (var command in commands)
        {
            var (cmd, unit) = (command["Cmd"].Value, HeroManager.Instance.GetHero(command["HeroId"].Value));
            // A buff changed in the copy is not yet on the client's hero, so from then on an
            // estimate with that hero as user or target would rest on old values.
            var isPlain = !changed.Contains(user) && !changed.Contains(unit);
            switch (cmd)
            {
                case "BeginSkill":
                    skill.SkillLevel = command["SkillLevel"].AsInt;
                    break;
                case "SkillFactor":
                    factor = Tables.SkillFactorInfo.Get(command["SkillFactorIndex"].Value);
                    break;
                case "AddBuff" or "RemoveBuff":
                    changed.Add(unit);
                    break;
                case "Damage" when isPlain && !IsLucky(command) && !user.IsAdvantage(unit!):
                    // The estimate covers the whole blow, so the blocked part is added back: 80
                    // dealt and 20 blocked count as 100.
                    var damage = command["Dmg"].AsInt + command["DmgBlocked"].AsInt;
                    yield return OutcomeOf(skill.GetExpectedDamageBySkillFactor(user, unit!, factor), damage);
                    break;
                case "Heal" when isPlain:
                    yield return OutcomeOf(skill.GetExpectetHealBySkillFactor(unit!, factor), command["Heal"].AsInt);
                    break;
            }

            // Uses the command, unit and factor of the current round of the loop. A target counts
            // as protected when its DamageReduceRate is not zero.
            Outcome OutcomeOf(double estimated, int real) =>
                new(cmd, factor.Peek("Index").Value, unit!.DamageReduceRate != 0, estimated, real);
        }
    }

    /// <summary>
    /// A critical multiplier above 1 or any direct hit makes a blow lucky; a multiplier of exactly
    /// 1 changes nothing and stays in the comparison.
    /// </summary>
    static bool IsLucky(JSONNode damage) => damage["CriTimes"].AsDouble > 1 || damage["DirectHitTimes"].AsDouble > 0;

    sealed record Outcome(string Cmd, string Factor, bool TargetIsProtected, double Estimated, int Real);
}
