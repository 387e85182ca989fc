namespace Verdanel.LocalWorld;

/// <summary>
/// The draft arena's run as team selection sees it: the heroes drawn for it, and the places that the player keeps
/// them in. Drawing heroes and fighting with them belong to the arena's own screens.
/// </summary>
sealed class RandomArena : Feature
{
    const int Unplaced = -1;

    public override void Map(Routes routes)
    {
        routes.Get("/random-arena", call => call.Player.State<RandomArenaRuns>().RandomArena);
        routes.Post("/random-arena/heroes/set", SetHeroes);
    }

    /// <summary>The run's heroes in a new order and new places: each drawn hero once, and the placed ones on the field.</summary>
    static object SetHeroes(Call call)
    {
        var runs = call.Player.State<RandomArenaRuns>();
        var run = runs.RandomArena;
        Refusal.Unless(run.Heroes.Count > 0, "NotFoundRandomArena");
        var sent = call.Request.Get<List<RandomArenaHero>>("Heroes");
        var drawn = run.Heroes.Select(hero => hero.Index).Order(StringComparer.Ordinal);
        Refusal.Unless(
            sent.Select(hero => hero.Index).Order(StringComparer.Ordinal).SequenceEqual(drawn),
            "InvalidHeroes"
        );
        var field = Patterns.SlotsOf(call.Tables["GameRoomInfo"].Find("RandomArena")?.Text("BattlePosition") ?? "");
        var placed = sent.Where(hero => hero.Position != Unplaced).Select(hero => hero.Position).ToList();
        Refusal.Unless(placed.All(field.Contains) && placed.Distinct().Count() == placed.Count, "InvalidHeroes");
        runs.RandomArena = run with
        {
            Heroes = sent.ConvertAll(hero =>
                hero with
                {
                    Slot = run.Heroes.FindIndex(drawnHero => drawnHero.Index == hero.Index),
                }
            ),
        };
        return new { };
    }
}

/// <summary>The player's draft arena, as the client's account mirrors it.</summary>
public sealed class RandomArenaRuns : AccountState
{
    public RandomArenaRun RandomArena { get; set; } = new();
}

/// <summary>A run of the draft arena; a player who has never entered has none.</summary>
public sealed record RandomArenaRun
{
    public bool First { get; init; } = true;
    public List<RandomArenaHero> Heroes { get; init; } = [];
    public int WinCount { get; init; }
    public List<int> UnlockedHeroSlots { get; init; } = [];
}

/// <param name="Slot">Where the hero was drawn among the run's heroes.</param>
public sealed record RandomArenaHero(string Index, int Position, int Slot = -1);
