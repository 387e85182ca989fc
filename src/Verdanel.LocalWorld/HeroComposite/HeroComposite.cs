namespace Verdanel.LocalWorld;

/// <summary>
/// Composing: a hero and two common heroes of its evolve grade, all at their highest level, go for gold, and a hero of
/// the next grade, drawn from every kind that reaches it, comes in their place.
/// </summary>
sealed class HeroComposite : Feature
{
    const int Victims = 2;

    public override void Map(Routes routes) => routes.Post("/user/hero/composite", Composite);

    static object Composite(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var victims = HeroVictims.Named(call, hero, call.Request.Get<string[]>("VictimHeroIds"));
        Refusal.If(victims.Count != Victims, "InvalidHeroes");
        Refusal.If(hero.Level < HeroLevels.HighestLevel(tables, hero), "NotMaxLevel");
        var grade = hero.EvolveGrade + 1;
        var kinds = KindsAt(tables, grade);
        Refusal.If(kinds.Count == 0, "AlreadyMaxEvolveGrade");
        Refusal.If(victims.Any(victim => !IsVictim(tables, hero, victim)), "InvalidVictimHero");
        Refusal.If(HeroVictims.BusyHeroIds(player).Contains(hero.Id), "BusyHero");

        player.Take(
            Goods.Of(Currency.Gold, HeroVictims.Setting<int>(call, "GoldCostWhenCompositeByEvolveGrade", grade - 2))
        );
        HeroVictims.Spend(call, victims);
        HeroVictims.GiveUp(player, hero);
        var kind = kinds[call.Random.Next(kinds.Count)];
        var made = player.Grant(new Goods("Hero", $"{kind}_{grade}"))[0];
        HeroVictims.Touch(call, player.Belongings.Heroes[made.Id!]);
        return new { ChangedData = WithNewHeroLast(player.TakeChanges(), made.Id!) };
    }

    /// <summary>Every kind of hero that a player can hold at the grade.</summary>
    static List<string> KindsAt(WorldTables tables, int grade) =>
        [
            .. tables["HeroInfo"]
                .Rows.Where(row =>
                    row.Text("UnitType") == "Hero"
                    && row.Text("MaterialType") is "" or "None"
                    && !row.Flag("ExcludeInGame")
                    && row.Int("MinEvolveGradeForClient") <= grade
                    && grade <= row.Int("MaxEvolveGrade")
                    && tables["HeroEvolveInfo"].Find($"{row.Key}_{grade}") is not null
                )
                .Select(row => row.Key),
        ];

    static bool IsVictim(WorldTables tables, OwnedHero hero, OwnedHero victim) =>
        victim.EvolveGrade == hero.EvolveGrade
        && victim.Level >= HeroLevels.HighestLevel(tables, victim)
        && tables["HeroInfo"][victim.Index].Text("Rarity") == "Common";

    // The client reads the hero that it was given as the last of the changed heroes.
    static JsonObject WithNewHeroLast(JsonObject changes, string newId)
    {
        if (changes["Heroes"] is not JsonArray heroes)
            return changes;
        var made = heroes.First(record => (string)record!["Id"]! == newId)!;
        heroes.Remove(made);
        heroes.Add(made);
        return changes;
    }
}
