/*
 * Lets a player send a team to replay a cleared episode step over time, one run at a time, kept in
 * the player's BackgroundPlays state. Start checks the request, takes the stamina of all the plays
 * in advance and stores the run. Complete needs such a stored run: it plays out what is done by
 * now, adds the points to the episode's record, gives back the stamina of the rest and puts an
 * empty run in its place.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// Plays of a cleared episode step that the world fights by itself, by the clock: as a campaign stage's, with the
/// episode's points for each play and the team's cost held to the step's limit.
/// </summary>
sealed class EpisodeBackgroundPlay : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/episode/background-play", call => call.Player.State<BackgroundPlays>().EpisodeBackgroundPlay);
        routes.Post("/episode/background-play/start", Start);
        routes.Post("/episode/background-play/complete", Complete);
    }

    static object Start(Call call)
    {
        var player = call.Player;
        var plays = player.State<BackgroundPlays>();
        Refusal.Unless(!plays.EpisodeBackgroundPlay.Started, "AlreadyStarted");
        var (index, difficulty, step) = (
            call.Request.Text("Index"),
            call.Request.Text("Difficulty"),
            call.Request.Int("Step")
        );
        var count = call.Request.Int("Count");
        var most = call.Tables.UserConfig.Value<int>("EpisodeBackgroundPlayGameMaxCount");
        Refusal.Unless(count >= 1 && count <= most, "InvalidCount");
        var stage = StageOf(call, index, difficulty, step);
        var record = player.State<EpisodeRecords>().Find(index, difficulty) ?? throw new Refusal("EpisodeLocked");
        // The record's step is the bound, so every step up to it can be replayed, not just the
        // latest.
        Refusal.Unless(record.Step >= step, "NotClearedStep");
        var team = BackgroundPlay.TeamOf(call, stage);
        Refusal.If(
            Episode.TeamCost(call, index, difficulty) > Episode.CostLimitOf(call, index, difficulty, step),
            "EpisodeCostOverLimit"
        );
        var seconds = BackgroundPlay.SecondsPerPlay(call, [.. team.Select(member => member.Hero)], stage);
        Refusal.Unless(seconds > 0, "NotEnoughCombatPower");
        player.RequireSpace();
        // With a cost of 5 and a count of 10 this takes 50; if Complete then finds 4 plays done,
        // it gives 30 back. The run is stored only afterwards, so a refusal up to here leaves none
        // started.
        player.Take(Goods.Of(Currency.Stamina, call.Tables["PveGameInfo"][stage].Int("StaminaCost")) * count);

        plays.EpisodeBackgroundPlay = new()
        {
            Started = true,
            StartedAt = call.Now,
            SecondsPerPlay = seconds,
            Count = count,
            Difficulty = difficulty,
            Index = index,
            Step = step,
            SelectedHeroes = BackgroundPlay.RunHeroesOf(team),
        };
        return new { };
    }

    /// <summary>What has been fought by now is resolved, with its points; the stamina of the rest comes back.</summary>
    static object Complete(Call call)
    {
        var player = call.Player;
        var plays = player.State<BackgroundPlays>();
        var run = plays.EpisodeBackgroundPlay;
        Refusal.Unless(run.Started, "NotStarted");
        var done = BackgroundPlay.Done(run, call.Now);
        var stage = call.Tables["PveGameInfo"][StageOf(call, run.Index, run.Difficulty, run.Step)];
        // The heroes are looked up again by id, so the team fights as it is now, without any hero
        // that the player no longer owns.
        var team = player.Belongings.Heroes.FindAll(hero => run.SelectedHeroes.Any(member => member.Id == hero.Id));

        var rewards = BackgroundPlay.PlayOut(player, team, stage, done);
        var points = Episode.PointsPerStep * run.Step * done;
        // The record must exist, as Start refuses an episode without one.
        player.State<EpisodeRecords>().Find(run.Index, run.Difficulty)!.EpisodePoint += points;
        var withdrawn = (run.Count - done) * stage.Int("StaminaCost");
        if (withdrawn > 0)
            rewards.AddRange(player.Grant(Goods.Of(Currency.Stamina, withdrawn)));
        plays.EpisodeBackgroundPlay = new();
        return new
        {
            CompleteCount = done,
            Rewards = BackgroundPlay.Summed(rewards),
            AcquiredEpisodePoint = points,
            WithdrawalStamina = withdrawn,
        };
    }

    /// <summary>
    /// Steps count from 1, so step 1 is the first stage. Step 0 or one past the last finds nothing
    /// and is refused.
    /// </summary>
    static string StageOf(Call call, string index, string difficulty, int step) =>
        Episode.StagesOf(call, index, difficulty).ElementAtOrDefault(step - 1) ?? throw new Refusal("NotFoundStage");
}
