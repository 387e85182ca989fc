/*
 * Serves two requests on one hero. Transcend turns spent heroes into points, which Raise converts
 * into as many grades as they pay for; ReceiveReward then pays out once at the top grade. Both
 * find the top through IsHighest, so the rows of HeroTranscendenceInfo set the limit. Costs and
 * points come from lists in the hero settings, where a position outside the list reads as 0.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// Raising a hero's transcendence grade by spending other heroes, copies of it or the transcendence material of its
/// rarity, and the one reward of a hero that has reached the highest grade.
/// </summary>
sealed class HeroTranscendence : Feature
{
    /// <summary>
    /// Keyed by the growing hero's rarity. A rarity without an entry can be raised only with
    /// copies.
    /// </summary>
    static readonly Dictionary<string, string> MaterialOfRarity = new()
    {
        ["Uncommon"] = "TranscendenceUncommon",
        ["Rare"] = "TranscendenceRare",
        ["Legend"] = "TranscendenceLegend",
    };

    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/transcend", Transcend);
        routes.Post("/user/hero/max-transcendence-grade-rewards/receive", ReceiveReward);
    }

    static void Transcend(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var grades = tables["HeroTranscendenceInfo"];
        Refusal.If(IsHighest(call, hero.TranscendenceGrade), "AlreadyMaxTranscendenceGrade");
        // Grade 0 has no row, and asks nothing.
        var required = grades.Find(hero.TranscendenceGrade)?.Int("RequiredEvolveGrade") ?? 0;
        Refusal.If(hero.EvolveGrade < required, "NotEnoughEvolveGrade");
        var victims = HeroVictims.Named(call, hero, call.Request.Get<string[]>("VictimHeroIds"));
        // One unfit hero refuses the whole request, before any gold is taken.
        Refusal.If(victims.Any(victim => !IsVictim(tables, hero, victim)), "InvalidVictimHero");

        // Priced by the grade before the raise, so every victim costs the same even when the
        // points carry the hero up several grades.
        var each = HeroVictims.Setting<int>(
            call,
            "GoldCostWhenTranscendenceByTranscendenceGrade",
            hero.TranscendenceGrade
        );
        player.Take(Goods.Of(Currency.Gold, each * victims.Count));
        var points =
            hero.TranscendencePoint
            + victims.Sum(victim =>
                HeroVictims.Setting<int>(
                    call,
                    "ExtractedTranscendencePointWhenTranscendenceByEvolveGrade",
                    victim.EvolveGrade - 1
                )
            );
        HeroVictims.Spend(call, victims);
        Raise(call, HeroVictims.Touch(call, hero), points);
    }

    /// <summary>Points carry over from grade to grade, as the tab's gauge shows them; at the highest grade they end.</summary>
    static void Raise(Call call, OwnedHero hero, int points)
    {
        var grade = hero.TranscendenceGrade;
        // If grades 0 and 1 need 10 and 20 points, 35 points lift a hero from 0 to 2 with 5 left.
        // A missing setting needs 0 points, so the check for the highest grade is what ends the
        // loop.
        while (!IsHighest(call, grade) && points >= Needed(call, grade))
        {
            points -= Needed(call, grade);
            grade++;
        }
        (hero.TranscendenceGrade, hero.TranscendencePoint) = (grade, IsHighest(call, grade) ? 0 : points);
    }

    static object ReceiveReward(Call call)
    {
        var player = call.Player;
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        Refusal.Unless(IsHighest(call, hero.TranscendenceGrade), "NotMaxTranscendenceGrade");
        Refusal.If(hero.MaxTranscendenceGradeRewarded, "AlreadyReceivedReward");
        var rarity = call.Tables["HeroInfo"][hero.Index].Text("Rarity");
        var rewards = call.Tables["HeroConfigInfo"]
            .Value<Dictionary<string, List<Goods>>>("MaxHeroTranscendenceGradeRewardsByRarity")
            .GetValueOrDefault(rarity);
        Refusal.If(rewards is null || rewards.Count == 0, "NotFoundReward");
        // Set only once a reward is found, so a refusal leaves the claim open.
        HeroVictims.Touch(call, hero).MaxTranscendenceGradeRewarded = true;
        return new { Rewards = player.Grant(rewards) };
    }

    static bool IsVictim(WorldTables tables, OwnedHero hero, OwnedHero victim)
    {
        // A copy counts whatever its own grade.
        if (victim.Index == hero.Index)
            return true;
        var rarity = tables["HeroInfo"][hero.Index].Text("Rarity");
        return MaterialOfRarity.TryGetValue(rarity, out var material)
            && tables["HeroInfo"][victim.Index].Text("MaterialType") == material;
    }

    /// <summary>
    /// Grades must be numbered without gaps, since the first missing row ends the climb.
    /// </summary>
    static bool IsHighest(Call call, int grade) => call.Tables["HeroTranscendenceInfo"].Find(grade + 1) is null;

    static int Needed(Call call, int grade) =>
        HeroVictims.Setting<int>(call, "RequiredTranscendencePointWhenTranscendenceByTranscendenceGrade", grade);
}
