namespace Verdanel.LocalWorld;

/// <summary>Battles between teams drawn from a seed, for tests and the tour.</summary>
public static class Sparring
{
    static readonly int[] Slots = Patterns.SlotsOf("_5vs5");

    /// <summary>
    /// Seats the player in such a battle, dressed as the campaign's first stage, and returns the room's JSON. On team
    /// "B" the player defends, against a single wave.
    /// </summary>
    public static string Start(Player player, int seed, string team = "A")
    {
        var battle = Draw(player.Call.Tables, seed, new(team, player.Profile.Nickname, player.Id));
        var stage = new CampaignStage("Easy", Act: 1, Step: 1, "Easy_1_1");
        return Json.Write(Games.Open(player.Call, battle, stage, stage.PveGameIndex, stage.PveGameIndex));
    }

    /// <summary>
    /// Five heroes with three master skills against units of any kind; every third seed has a second wave. Seeds in a
    /// row take turns at which hero leads, so as many seeds as there are heroes use them all.
    /// </summary>
    public static Battle Draw(WorldTables tables, int seed, Side challenger)
    {
        var monsters = Lineups.Monsters with { Team = Battle.Opposite(challenger.Team) };
        var random = new Random(seed);
        var kinds = tables["HeroInfo"].Rows.ToArray();
        var heroes = kinds.Where(kind => kind.Text("UnitType") == "Hero").ToArray();
        var side = challenger with
        {
            MasterSkills =
            [
                .. Shuffled(tables["MasterSkillInfo"].Rows)
                    .DistinctBy(row => row.Text("Group"))
                    .Take(3)
                    .Select(row => new MasterSkill { MasterSkillIndex = row.Key, Level = row.Int("Level") }),
            ],
        };
        return new()
        {
            Mode = nameof(Campaign),
            Slots = Slots,
            Sides = [side, monsters],
            Units =
            [
                .. Team(
                    "hero",
                    side,
                    Shuffled(heroes).Prepend(heroes[seed % heroes.Length]).DistinctBy(kind => kind.Key)
                ),
                .. Team("foe", monsters, Shuffled(kinds)),
            ],
            WavesToCome = seed % 3 == 0 && monsters.Team == "B" ? [Team("late", monsters, Shuffled(kinds))] : [],
            Dice = new() { State = (ulong)seed },
        };

        Row[] Shuffled(IEnumerable<Row> rows) => [.. rows.OrderBy(_ => random.Next())];

        List<Fighter> Team(string name, Side owner, IEnumerable<Row> members) =>
            [.. Slots.Zip(members, (slot, kind) => Fighter.Of(tables, $"{name}-{slot}", BuildOf(kind), owner, slot))];

        HeroBuild BuildOf(Row kind) =>
            new(kind.Key, EvolveGrade: random.Next(3, 6), Level: random.Next(1, 15))
            {
                SkillLevels = random.GetItems([1, 2, 3, 4, 5], 3),
            };
    }
}
