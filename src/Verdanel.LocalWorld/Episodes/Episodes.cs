/*
 * Opens episodes and hands out their point rewards, with both actions working on the
 * EpisodeRecords of the calling player. Unlock checks the conditions, takes the price and adds a
 * record for each entry of Difficulties. ReceivePointReward then looks up one of those records and
 * moves its UsedEpisodePoint forward, which is how a reward is marked as taken. Step and
 * EpisodePoint are only read here.
 */
namespace Verdanel.LocalWorld;

/// <summary>Episodes: opening one at its price once its conditions are met, and the rewards for its points.</summary>
sealed class Episodes : Feature
{
    /// <summary>
    /// The order matters: a name's position picks the entry of EpisodeIndices in DifficultyRowOf,
    /// so "Elite" reads entry 1.
    /// </summary>
    static readonly string[] Difficulties = ["Normal", "Elite"];

    public override void Map(Routes routes)
    {
        routes.Get("/episode/list", call => call.Player.State<EpisodeRecords>().Episodes);
        routes.Post("/episode/unlock", Unlock);
        routes.Post("/episode/point-rewards/receive", ReceivePointReward);
    }

    static object Unlock(Call call)
    {
        var index = call.Request.Text("Index");
        var row = call.Tables["EpisodeInfo"].Find(index) ?? throw new Refusal("NotFoundEpisode");
        var records = call.Player.State<EpisodeRecords>();
        Refusal.If(records.Episodes.Exists(record => record.Index == index), "AlreadyUnlockedEpisode");
        // Both conditions are tested before the price is taken, so a locked episode costs nothing.
        Refusal.If(!IsCampaignConditionMet(call, row) || !IsEpisodeConditionMet(records, row), "EpisodeLocked");
        if (row.Text("MagicGemCostIndex") is { Length: > 0 } cost)
            call.Player.Take(Goods.GemCost(call.Tables, cost));
        // The difficulties open together, which is why the check for an earlier unlock compares
        // the index alone.
        records.Episodes.AddRange(Difficulties.Select(difficulty => new EpisodeRecord(index, difficulty)));
        return new { };
    }

    static bool IsCampaignConditionMet(Call call, Row episode)
    {
        if (episode.Get<JsonObject>("RequireCampaignClear") is not { Count: > 0 } condition)
            return true;
        var (act, step) = ((int)condition["Act"]!, (int)condition["Step"]!);
        var clears = call.Player.State<CampaignProgress>().Of((string)condition["Difficulty"]!);
        // The match is exact: a condition of act 3, step 5 needs a clear entry for 3-5, and one
        // for 3-6 does not stand in for it.
        return clears.Exists(clear => (clear.Act, clear.Step) == (act, step));
    }

    /// <summary>
    /// No condition, or an empty one, counts as met. Otherwise the named episode must have a record
    /// in that difficulty and have come far enough: a required step of 4 is met by 4 or 7, not by
    /// 3.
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
        var next = NextReward(call.Tables, DifficultyRowOf(call, index, difficulty), record.UsedEpisodePoint);
        // With rewards at 100, 200 and 300 points and 100 already used, only a request for 200
        // passes; 100 cannot be taken twice and 300 cannot be taken early.
        Refusal.If(next is null || next.Int("RequirePoint") != points, "NotFoundEpisodePointReward");
        Refusal.If(record.EpisodePoint < points, "NotEnoughEpisodePoint");
        // The mark moves to the reward's threshold, not to the points held, so higher rewards stay
        // open.
        record.UsedEpisodePoint = points;
        return new { Rewards = call.Player.Grant(next!.List<Goods>("Rewards")) };
    }

    static string DifficultyRowOf(Call call, string index, string difficulty)
    {
        var rows = call.Tables["EpisodeInfo"][index].List<string>("EpisodeIndices");
        // An unknown name would give -1 and fail here; the caller finds the record first, and
        // Unlock writes only names from Difficulties.
        return rows[Array.IndexOf(Difficulties, difficulty)];
    }

    /// <summary>
    /// Null once the rewards above the used points have run out.
    /// </summary>
    static Row? NextReward(WorldTables tables, string difficultyRow, int used) =>
        tables["EpisodePointRewardInfo"]
            .Rows.Where(row => row.Text("EpisodeIndex") == difficultyRow && row.Int("RequirePoint") > used)
            .OrderBy(row => row.Int("RequirePoint"))
            .FirstOrDefault();
}

/// <summary>The episodes that a player has opened, a record for each difficulty.</summary>
public sealed class EpisodeRecords : AccountState
{
    public List<EpisodeRecord> Episodes { get; init; } = [];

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
    public int EpisodePoint { get; set; }

    /// <summary>The points up to which rewards have been taken.</summary>
    public int UsedEpisodePoint { get; set; }
}
