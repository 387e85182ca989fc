/*
 * Runs the episodes from opening to point rewards. Unlock checks the conditions, takes the price
 * and adds a record for each difficulty; Try needs that record, checks order and team cost, takes
 * stamina and opens a battle with an EpisodeStage attached. Settle reads that stage back after the
 * battle and, on a victory, raises the record's step and points, which ReceivePointReward then
 * pays out against. All of them share the player's EpisodeRecords, and DifficultyRowOf links an
 * episode and difficulty to its table row.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// Episodes: opening one at its price once its conditions are met, its steps in order, the points that each victory
/// earns and the rewards for them.
/// </summary>
sealed class Episode : GameMode
{
    /// <summary>
    /// The order matters: a difficulty's position here picks the entry of the same position in an
    /// episode's EpisodeIndices, so Normal reads the first and Elite the second.
    /// </summary>
    static readonly string[] Difficulties = ["Normal", "Elite"];

    /// <summary>The points of a victory, for each step that the stage is into its road.</summary>
    internal const int PointsPerStep = 5;

    public override void Map(Routes routes)
    {
        routes.Get("/episode/list", call => call.Player.State<EpisodeRecords>().Episodes);
        routes.Post("/episode/unlock", Unlock);
        routes.Post("/episode/point-rewards/receive", ReceivePointReward);
        routes.Post("/episode/try", Try);
    }

    /// <summary>A step is open once the one before it is cleared; Elite's first once all of Normal is.</summary>
    static object Try(Call call)
    {
        var (player, index) = (call.Player, call.Request.Text("Index"));
        var difficulty = call.Request.Text("Difficulty");
        var step = call.Request.Int("Step");
        var records = player.State<EpisodeRecords>();
        // Records exist only for unlocked episodes, so a missing one means locked; an unknown
        // index or difficulty ends here too.
        var record = records.Find(index, difficulty) ?? throw new Refusal("EpisodeLocked");
        var stages = StagesOf(call, index, difficulty);
        // Steps count from 1 and the list from 0. A step of 0 or one past the last stage gives
        // null, and so a refusal.
        var stage = stages.ElementAtOrDefault(step - 1) ?? throw new Refusal("NotFoundStage");
        // Without a Normal record the comparison with null is false, which keeps Elite closed.
        var opensElite =
            difficulty != "Elite" || records.Find(index, "Normal")?.Step >= StagesOf(call, index, "Normal").Count;
        // With 3 steps cleared, steps 1 to 4 are open: the cleared ones for a repeat and the next
        // one.
        Refusal.Unless(opensElite && record.Step >= step - 1, "StageLocked");
        Refusal.If(
            TeamCost(call, index, difficulty) > CostLimitOf(call, index, difficulty, step),
            "EpisodeCostOverLimit"
        );
        player.RequireSpace();

        var waves = Lineups.WavesOf(call.Tables, stage);
        // The stage's stamina is the first wave's cost alone; later waves add nothing. It is taken
        // at the start, and Settle gives none back after a defeat.
        player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(Episode), waves);
        return Games.Open(
            call,
            battle,
            new EpisodeStage(index, difficulty, step, stage),
            [.. waves.Select(wave => wave.Key)]
        );
    }

    /// <summary>
    /// A defeat leaves the record, the points and the heroes as they were.
    /// </summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var stage = game.Info.Deserialize<EpisodeStage>(Json.Options)!;
        var row = player.Call.Tables["PveGameInfo"][stage.PveGameIndex];
        var record = player.State<EpisodeRecords>().Find(stage.Index, stage.Difficulty)!;
        // Must be read before the next line raises the step, or no clear would ever count as the
        // first.
        var isFirst = record.Step < stage.Step;
        // Repeating step 2 with 5 steps cleared leaves the record at 5.
        record.Step = Math.Max(record.Step, stage.Step);
        // Repeats earn points as well: a victory at step 4 gives 5 * 4 = 20 each time.
        var points = PointsPerStep * stage.Step;
        record.EpisodePoint += points;

        var heroExp = row.Int("RewardHeroExp");
        // Summoned units are left out, and the rest are matched by id to heroes that the player
        // still owns, so a hero gone since the battle began gets no experience.
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            heroExp
        );
        // A first clear pays its own rewards, which hold those of a repeat.
        var rewards = row.List<Goods>(isFirst ? "FirstProductRewards" : "RepeatProductRewards");
        return new
        {
            Rewards = player.Grant(rewards),
            RewardHeroExp = heroExp,
            EpisodeResult = new { AcquiredEpisodePoint = points },
        };
    }

    /// <summary>Each hero costs by its rarity; one suited to the road costs that share of it, rounded down.</summary>
    internal static int TeamCost(Call call, string index, string difficulty)
    {
        // Each hero is rounded down on its own before the sum. At a rate of 0.5, two suited heroes
        // of cost 15 count 7 each, 14 together and not 15. A rarity missing from the configured
        // costs counts 0.
        var row = call.Tables["EpisodeDifficultyInfo"][DifficultyRowOf(call, index, difficulty)];
        var (suited, rate) = (row.List<string>("FitHeroIndices"), row.Number("FitHeroCostRate"));
        var costs = call.Tables["HeroConfigInfo"].Value<Dictionary<string, int>>("EpisodeCostByHeroRarity");
        return call
            .Request.Get<List<JsonObject>>("Heroes")
            .Select(placed => call.Player.Belongings.Heroes[(string?)placed["Id"] ?? throw new Refusal("InvalidTeam")])
            .Sum(hero =>
            {
                var cost = costs.GetValueOrDefault(call.Tables["HeroInfo"][hero.Index].Text("Rarity"));
                return suited.Contains(hero.Index) ? (int)(cost * rate) : cost;
            });
    }

    /// <summary>
    /// A step without an entry in CostLimits gets a limit of 0, which refuses a team of any
    /// positive cost.
    /// </summary>
    internal static int CostLimitOf(Call call, string index, string difficulty, int step) =>
        call.Tables["EpisodeDifficultyInfo"][DifficultyRowOf(call, index, difficulty)]
            .List<int>("CostLimits")
            .ElementAtOrDefault(step - 1);

    /// <summary>
    /// An unknown episode or difficulty is refused in DifficultyRowOf; only a difficulty row
    /// missing from its table gives an empty list.
    /// </summary>
    internal static List<string> StagesOf(Call call, string index, string difficulty) =>
        call.Tables["EpisodeDifficultyInfo"]
            .Find(DifficultyRowOf(call, index, difficulty))
            ?.List<string>("PveGameIndices")
        ?? [];

    static object Unlock(Call call)
    {
        var index = call.Request.Text("Index");
        var row = call.Tables["EpisodeInfo"].Find(index) ?? throw new Refusal("NotFoundEpisode");
        var records = call.Player.State<EpisodeRecords>();
        // Looking for either difficulty is enough, since both records are added together.
        Refusal.If(records.Episodes.Exists(record => record.Index == index), "AlreadyUnlockedEpisode");
        Refusal.If(!IsCampaignConditionMet(call, row) || !IsEpisodeConditionMet(records, row), "EpisodeLocked");
        // The price comes after the checks, so a locked or already opened episode costs nothing.
        // An episode without a cost index is free.
        if (row.Text("MagicGemCostIndex") is { Length: > 0 } cost)
            call.Player.Take(Goods.GemCost(call.Tables, cost));
        // Elite gets its record at once too; what holds it back is the check in Try.
        records.Episodes.AddRange(Difficulties.Select(difficulty => new EpisodeRecord(index, difficulty)));
        return new { };
    }

    static bool IsCampaignConditionMet(Call call, Row episode)
    {
        // A missing condition and an empty object both mean that nothing is required.
        if (episode.Get<JsonObject>("RequireCampaignClear") is not { Count: > 0 } condition)
            return true;
        var (act, step) = ((int)condition["Act"]!, (int)condition["Step"]!);
        var clears = call.Player.State<CampaignProgress>().Of((string)condition["Difficulty"]!);
        // The exact act and step must be among the clears of that difficulty; having cleared a
        // later step does not count by itself.
        return clears.Exists(clear => (clear.Act, clear.Step) == (act, step));
    }

    /// <summary>
    /// Without a condition this is met. Otherwise the named episode must be opened in that
    /// difficulty and its record must have reached the step; going further also counts.
    /// </summary>
    static bool IsEpisodeConditionMet(EpisodeRecords records, Row episode) =>
        episode.Get<JsonObject>("RequireEpisodeClear") is not { Count: > 0 } condition
        || records.Find((string)condition["Index"]!, (string)condition["Difficulty"]!) is { } record
            && record.Step >= (int)condition["Step"]!;

    /// <summary>Rewards are taken one at a time, from the lowest that is still waiting.</summary>
    static object ReceivePointReward(Call call)
    {
        var (index, difficulty) = (call.Request.Text("Index"), call.Request.Text("Difficulty"));
        var points = call.Request.Int("EpisodePoint");
        var record =
            call.Player.State<EpisodeRecords>().Find(index, difficulty) ?? throw new Refusal("NotFoundEpisode");
        // The client names the reward by its points, and only the next one is accepted. With
        // rewards at 10, 20 and 30 and the mark at 10, a request for 30 is refused until 20 is
        // taken.
        var next = NextReward(call.Tables, DifficultyRowOf(call, index, difficulty), record.UsedEpisodePoint);
        Refusal.If(next is null || next.Int("RequirePoint") != points, "NotFoundEpisodePointReward");
        Refusal.If(record.EpisodePoint < points, "NotEnoughEpisodePoint");
        // Points are not spent: the mark moves up and EpisodePoint stays, so the same reward
        // cannot be found again.
        record.UsedEpisodePoint = points;
        return new { Rewards = call.Player.Grant(next!.List<Goods>("Rewards")) };
    }

    static string DifficultyRowOf(Call call, string index, string difficulty)
    {
        var rows = call.Tables["EpisodeInfo"].Find(index)?.List<string>("EpisodeIndices") ?? [];
        // An unknown difficulty has position -1, which yields null and the same refusal as an
        // unknown episode.
        return rows.ElementAtOrDefault(Array.IndexOf(Difficulties, difficulty)) ?? throw new Refusal("NotFoundEpisode");
    }

    /// <summary>
    /// The comparison is strict, so the reward at the mark itself is passed over. Sorting by points
    /// means that the table's row order does not matter; null means that all are taken.
    /// </summary>
    static Row? NextReward(WorldTables tables, string difficultyRow, int used) =>
        tables["EpisodePointRewardInfo"]
            .Rows.Where(row => row.Text("EpisodeIndex") == difficultyRow && row.Int("RequirePoint") > used)
            .OrderBy(row => row.Int("RequirePoint"))
            .FirstOrDefault();
}

/// <summary>A stage as a game's info names it; steps count from 1.</summary>
sealed record EpisodeStage(string Index, string Difficulty, int Step, string PveGameIndex);

/// <summary>The episodes that a player has opened, a record for each difficulty.</summary>
public sealed class EpisodeRecords : AccountState
{
    public List<EpisodeRecord> Episodes { get; init; } = [];

    /// <summary>
    /// Null means that the player has not opened the episode, which callers rely on as the sign of
    /// a lock.
    /// </summary>
    public EpisodeRecord? Find(string index, string difficulty) =>
        Episodes.Find(record => record.Index == index && record.Difficulty == difficulty);
}

/// <summary>How far a player has come in one difficulty of an episode; steps count from 1.</summary>
public sealed class EpisodeRecord(string index, string difficulty)
{
    public string Index { get; init; } = index;
    public string Difficulty { get; init; } = difficulty;

    /// <summary>The steps cleared.</summary>
    public int Step { get; set; }
    /// <summary>
    /// The total earned over all victories. It is compared with a reward's RequirePoint as it
    /// stands, without subtracting what was taken.
    /// </summary>
    public int EpisodePoint { get; set; }

    /// <summary>The points up to which rewards have been taken.</summary>
    public int UsedEpisodePoint { get; set; }
}
