namespace Verdanel.LocalWorld;

/// <summary>Battles between teams drawn from a seed, for tests and the tour.</summary>
public static class Sparring
{
    static readonly int[] Slots = Patterns.SlotsOf("_5vs5");

    /// <summary>Where a stage's boss stands.</summary>
    const int BossSlot = 8;

    /// <summary>The seeds whose foes have a boss among them.</summary>
    const int BossEvery = 5;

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
    /// row take turns at which hero leads, so as many seeds as there are heroes use them all. Every fifth seed's waves
    /// have one boss, in the middle of the back row where a stage puts its boss; other seeds meet none.
    /// </summary>
    public static Battle Draw(WorldTables tables, int seed, Side challenger)
    {
        var monsters = Lineups.Monsters with { Team = Battle.Opposite(challenger.Team) };
        var random = new Random(seed);
        var kinds = tables["HeroInfo"].Rows.ToArray();
        var heroes = kinds.Where(kind => kind.Text("UnitType") == "Hero").ToArray();
        var bosses = kinds.Where(IsBoss).ToArray();
        var side = challenger with
        {
            MasterSkills =
            [
                .. Shuffled(tables["MasterSkillInfo"].Rows.Where(row => !row.Flag("Potion")))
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
                .. Team("foe", monsters, Foes()),
            ],
            WavesToCome = seed % 3 == 0 && monsters.Team == "B" ? [Team("late", monsters, Foes())] : [],
            Dice = new() { State = (ulong)seed },
        };

        Row[] Shuffled(IEnumerable<Row> rows) => [.. rows.OrderBy(_ => random.Next())];

        // Whether a boss comes is the seed's, not the luck of the shuffle, so that a seed keeps its kind of battle
        // however many units the tables hold.
        List<Row> Foes()
        {
            List<Row> wave = [.. Shuffled(kinds).Where(kind => !IsBoss(kind)).Take(Slots.Length)];
            if (seed % BossEvery == 0 && bosses.Length > 0)
                wave[Array.IndexOf(Slots, BossSlot)] = bosses[random.Next(bosses.Length)];
            return wave;
        }

        List<Fighter> Team(string name, Side owner, IEnumerable<Row> members) =>
            [.. Slots.Zip(members, (slot, kind) => Fighter.Of(tables, $"{name}-{slot}", BuildOf(kind), owner, slot))];

        static bool IsBoss(Row kind) => kind.Text("UnitType") == "Boss";

        HeroBuild BuildOf(Row kind) =>
            new(kind.Key, EvolveGrade: random.Next(3, 6), Level: random.Next(1, 15))
            {
                SkillLevels = random.GetItems([1, 2, 3, 4, 5], 3),
            };
    }
}
