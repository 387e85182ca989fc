namespace Verdanel.LocalWorld;

/// <summary>
/// Plays of a campaign stage that the world fights by itself, by the clock: ordered and paid for at once, resolved when
/// they are collected, with the stamina of the plays not yet fought given back.
/// </summary>
sealed class BackgroundPlay : Feature
{
    const int MostStars = 3;

    public override void Map(Routes routes)
    {
        routes.Get("/campaign/background-play", call => call.Player.State<BackgroundPlays>().CampaignBackgroundPlay);
        routes.Post("/campaign/background-play/start", Start);
        routes.Post("/campaign/background-play/complete", Complete);
        routes.Post("/campaign/background-play/shorten", Shorten);
    }

    static object Start(Call call)
    {
        var player = call.Player;
        var plays = player.State<BackgroundPlays>();
        Refusal.Unless(!plays.CampaignBackgroundPlay.Started, "AlreadyStarted");
        var (difficulty, act, step) = (
            call.Request.Text("Difficulty"),
            call.Request.Int("Act"),
            call.Request.Int("Step")
        );
        var count = call.Request.Int("Count");
        var most = call.Tables.UserConfig.Value<int>("CampaignBackgroundPlayGameMaxCount");
        Refusal.Unless(count >= 1 && count <= most, "InvalidCount");
        var stage = StageOf(call, difficulty, act, step);
        Refusal.Unless(
            player.State<CampaignProgress>().StarsOf(difficulty, act, step) == MostStars,
            "NotThreeStarsCleared"
        );
        var team = TeamOf(call, stage);
        var seconds = SecondsPerPlay(call, [.. team.Select(member => member.Hero)], stage);
        Refusal.Unless(seconds > 0, "NotEnoughCombatPower");
        player.RequireSpace();
        player.Take(Goods.Of(Currency.Stamina, call.Tables["PveGameInfo"][stage].Int("StaminaCost")) * count);

        plays.CampaignBackgroundPlay = new()
        {
            DailyShortenCount = plays.CampaignBackgroundPlay.DailyShortenCount,
            Started = true,
            StartedAt = call.Now,
            SecondsPerPlay = seconds,
            Count = count,
            Difficulty = difficulty,
            Act = act,
            Step = step,
            SelectedHeroes = RunHeroesOf(team),
        };
        return new { };
    }

    /// <summary>What has been fought by now is resolved; the stamina of the rest comes back.</summary>
    static object Complete(Call call)
    {
        var player = call.Player;
        var plays = player.State<BackgroundPlays>();
        var run = plays.CampaignBackgroundPlay;
        Refusal.Unless(run.Started, "NotStarted");
        var done = Done(run, call.Now);
        var stage = call.Tables["PveGameInfo"][StageOf(call, run.Difficulty, run.Act, run.Step)];
        var team = player.Belongings.Heroes.FindAll(hero => run.SelectedHeroes.Any(member => member.Id == hero.Id));

        var rewards = PlayOut(player, team, stage, done);
        var unplayed = run.Count - done;
        var withdrawn = unplayed * stage.Int("StaminaCost");
        if (withdrawn > 0)
            rewards.AddRange(player.Grant(Goods.Of(Currency.Stamina, withdrawn)));
        player.State<CampaignProgress>().WinsOf(run.Difficulty, run.Act).WinCount += done;
        plays.CampaignBackgroundPlay = new() { DailyShortenCount = run.DailyShortenCount };
        return new
        {
            CompleteCount = done,
            Rewards = Summed(rewards),
            WithdrawalStamina = withdrawn,
        };
    }

    /// <summary>
    /// After a rewarded video, a run still being fought on an easier difficulty is brought nearer its end, a few times
    /// a day. This reply holds the run itself.
    /// </summary>
    static object Shorten(Call call)
    {
        var plays = call.Player.State<BackgroundPlays>();
        var run = plays.CampaignBackgroundPlay;
        Refusal.Unless(run.Started && Done(run, call.Now) < run.Count, "NotStarted");
        var config = call.Tables.UserConfig;
        Refusal.Unless(
            config.Value<List<string>>("CampaignBackgroundPlayGameShortenDifficulty").Contains(run.Difficulty),
            "CannotShortenDifficulty"
        );
        Refusal.Unless(
            run.DailyShortenCount < config.Value<int>("DailyCampaignBackgroundPlayShortenCount"),
            "NoShortenLeft"
        );
        var left = run.SecondsPerPlay * run.Count - run.ShortenedSeconds - (int)(call.Now - run.StartedAt).TotalSeconds;
        plays.CampaignBackgroundPlay = run with
        {
            ShortenedSeconds =
                run.ShortenedSeconds + Math.Min(left, config.Value<int>("CampaignBackgroundPlayShortenSeconds")),
            DailyShortenCount = run.DailyShortenCount + 1,
        };
        return new { CampaignBackgroundPlay = plays.CampaignBackgroundPlay };
    }

    /// <summary>The team of an order: heroes of the player's, each once, each on a place of its own in the stage's formation.</summary>
    internal static List<(OwnedHero Hero, int Position)> TeamOf(Call call, string stage)
    {
        var slots = Patterns.SlotsOf(call.Tables["PveGameInfo"][stage].Text("BattlePosition"));
        var team = call
            .Request.Get<Lineups.PlacedHero[]>("Heroes")
            .Select(placed => (Hero: call.Player.Belongings.Heroes.Find(hero => hero.Id == placed.Id), placed.Position))
            .ToList();
        Refusal.Unless(
            team.Count > 0
                && team.All(member => member.Hero is not null)
                && team.DistinctBy(member => member.Hero!.Index).Count() == team.Count
                && team.Select(member => member.Position).Intersect(slots).Count() == team.Count,
            "InvalidTeam"
        );
        return team.ConvertAll(member => (member.Hero!, member.Position));
    }

    /// <summary>The team as the run shows it, with the grades that it had when it set out.</summary>
    internal static List<RunHero> RunHeroesOf(List<(OwnedHero Hero, int Position)> team) =>
        team.ConvertAll(member => new RunHero(
            member.Hero.Id,
            member.Position,
            member.Hero.Index,
            member.Hero.EvolveGrade,
            member.Hero.TranscendenceGrade,
            member.Hero.PromotionGrade,
            member.Hero.AwakeningGrade,
            member.Hero.Level
        ));

    /// <summary>Each play's hero experience and repeat rewards, summed by kind.</summary>
    internal static List<Goods> PlayOut(Player player, List<OwnedHero> team, Row stage, int plays)
    {
        var rewards = new List<Goods>();
        for (var play = 0; play < plays; play++)
        {
            HeroLevels.Share(player, team, stage.Int("RewardHeroExp"));
            rewards.AddRange(player.Grant(stage.List<Goods>("RepeatProductRewards")));
        }
        return rewards;
    }

    internal static IEnumerable<Goods> Summed(List<Goods> rewards) =>
        rewards
            .GroupBy(item => (item.Type, item.Index))
            .Select(group => new Goods(group.Key.Type, group.Key.Index, group.Sum(item => item.Count)));

    /// <summary>The plays fought by now; a run whose plays take no time has none.</summary>
    public static int Done(Run run, DateTime now)
    {
        if (run.SecondsPerPlay <= 0)
            return 0;
        var effective = (long)(now - run.StartedAt).TotalSeconds + run.ShortenedSeconds;
        return (int)Math.Clamp(effective / run.SecondsPerPlay, 0, run.Count);
    }

    /// <summary>From the team's power over that of the stage's last foes: the last row that the ratio reaches, or none.</summary>
    internal static int SecondsPerPlay(Call call, List<OwnedHero> team, string stage)
    {
        var tables = call.Tables;
        var ours = team.Sum(hero => Stats.Of(tables, HeroBuild.Of(call.Player, hero)).CombatPower);
        var waves = Lineups.WavesOf(tables, stage);
        var theirs = Lineups.Enemies(tables, waves[^1]).Sum(enemy => enemy.Stats.CombatPower);
        if (theirs <= 0)
            return 0;
        var ratio = (double)ours / theirs;
        return tables["ReservedGameTimeInfo"]
                .Rows.OrderByDescending(row => row.Key, StringComparer.Ordinal)
                .FirstOrDefault(row => row.Number("CombatPowerRateGreaterOrEqual") <= ratio)
                ?.Int("ReservedGameTimeSeconds")
            ?? 0;
    }

    static string StageOf(Call call, string difficulty, int act, int step) =>
        call.Tables["CampaignInfo"].Find($"{difficulty}_{act}") is { } row
        && row.List<string>("PveGameIndices").ElementAtOrDefault(step - 1) is { } stage
            ? stage
            : throw new Refusal("NotFoundStage");
}

/// <summary>The player's runs away from the screen, as the client's account mirrors them.</summary>
public sealed class BackgroundPlays : AccountState
{
    public Run CampaignBackgroundPlay { get; set; } = new();
    public Run EpisodeBackgroundPlay { get; set; } = new();

    protected internal override void OnNewDay(Player player) =>
        CampaignBackgroundPlay = CampaignBackgroundPlay with { DailyShortenCount = 0 };
}

public sealed record Run
{
    public bool Started { get; init; }
    public DateTime StartedAt { get; init; }
    public int SecondsPerPlay { get; init; }
    public int Count { get; init; }
    public int ShortenedSeconds { get; init; }
    public string Difficulty { get; init; } = "";
    public int Act { get; init; }

    /// <summary>The episode's, for a run of an episode.</summary>
    public string Index { get; init; } = "";
    public int Step { get; init; }
    public List<RunHero> SelectedHeroes { get; init; } = [];
    public int DailyShortenCount { get; init; }
}

public sealed record RunHero(
    string Id,
    int Position,
    string Index,
    int EvolveGrade,
    int TranscendenceGrade,
    int PromotionGrade,
    int AwakeningGrade,
    int Level
);
