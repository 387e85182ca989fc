/*
 * Plays a campaign stage in two halves: Try checks that the stage is open, takes the stamina and
 * opens a battle carrying a CampaignStage, and Settle reads that record back once the fight is
 * decided. A win is entered in the player's CampaignProgress, which also tells IsOpen what may be
 * tried next. ClearWithTickets needs a three-star clear there and goes straight to the rewards
 * without a battle. Star and act rewards are paid out of the stars and wins that these paths have
 * stored.
 */
namespace Verdanel.LocalWorld;

/// <summary>The campaign's stages: trying one, what a victory brings, and the rewards of stars, acts and tickets.</summary>
sealed class Campaign : GameMode
{
    const int MostStars = 3;
    const string Ticket = "CampaignTicket";

    /// <summary>
    /// These spellings key the progress and, joined with the act, the rows of CampaignInfo, so a
    /// name changed here loses touch with both.
    /// </summary>
    static readonly string[] Difficulties =
    [
        "Easy",
        "Intermediate",
        "Hard",
        "Nightmare",
        "Hell",
        "Easy2",
        "Intermediate2",
        "Hard2",
    ];

    public override void Map(Routes routes)
    {
        routes.Post("/campaign/{difficulty}/try", Try);
        routes.Post("/campaign/{difficulty}/clear", ClearWithTickets);
        routes.Post("/campaign/{difficulty}/star-rewards/receive", ReceiveStarReward);
        routes.Post("/campaign/{difficulty}/act-rewards/receive", ReceiveActReward);
        // A better repeat replaces its entry in place, so the last entry is the stage most
        // recently cleared for the first time, not the one last played.
        routes.Get("/campaign/{difficulty}", call => Clears(call).LastOrDefault() ?? new(Act: 0, Step: 0, Star: 0));
        routes.Get("/campaign/{difficulty}/step/clears", Clears);
        routes.Get("/campaign/{difficulty}/act/clears", call => Progress(call).WinsOf(DifficultyOf(call)));
        routes.Get("/campaign/{difficulty}/land/clears", LandClears);
    }

    /// <summary>A star is lost for each hero who lies fallen, down to one.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        // A defeat leaves the progress and the act's win count as they were.
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var stage = game.Info.Deserialize<CampaignStage>(Json.Options)!;
        var row = player.Call.Tables["PveGameInfo"][stage.PveGameIndex];
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        // Summoned units don't count. With one hero fallen the stars are 3 - 1 = 2; with three or
        // more fallen the floor still gives 1, so a won stage never stores 0, which StarsOf
        // returns for a stage not cleared.
        var stars = Math.Max(1, MostStars - team.Count(unit => !unit.IsAlive));
        var progress = player.State<CampaignProgress>();
        var isFirst = progress.Record(stage.Difficulty, new(stage.Act, stage.Step, stars));
        // Repeat wins count too, whatever their stars, since act rewards are paid by the number of
        // wins.
        progress.WinsOf(stage.Difficulty, stage.Act).WinCount++;

        var heroExp = row.Int("RewardHeroExp");
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            heroExp
        );
        // The first clear pays from its own column, so Record must have run before this choice is
        // made.
        var rewards = row.List<Goods>(isFirst ? "FirstProductRewards" : "RepeatProductRewards")
            .Concat(CombatBonusOf(player, game));
        return new
        {
            Rewards = player.Grant(rewards),
            Star = stars,
            RewardHeroExp = heroExp,
        };
    }

    // The gold that the player's units earned in the fight, as its counter showed it.
    static IEnumerable<Goods> CombatBonusOf(Player player, Game game) =>
        game.Battle.BonusGold.GetValueOrDefault(player.Profile.Nickname) is > 0 and var gold
            ? [new Goods("Gold", Count: gold)]
            : [];

    static object Try(Call call)
    {
        var (player, difficulty) = (call.Player, DifficultyOf(call));
        var (act, step) = (call.Request.Int("Act"), call.Request.Int("Step"));
        // An unknown act or step is refused here, so IsOpen only reads the row of an act that
        // exists.
        var index = StageOf(call, difficulty, act, step);
        Refusal.Unless(IsOpen(call, difficulty, act, step), "StageLocked");
        player.RequireSpace();

        var waves = Lineups.WavesOf(call.Tables, index);
        // The stamina is charged once, by the first wave's row, however many waves the stage has.
        player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(Campaign), waves);
        return Games.Open(
            call,
            battle,
            new CampaignStage(difficulty, act, step, index),
            [.. waves.Select(wave => wave.Key)]
        );
    }

    /// <summary>Wins a stage of three stars as often as tickets are given, each time for its stamina and its repeat rewards.</summary>
    static object ClearWithTickets(Call call)
    {
        var (player, difficulty) = (call.Player, DifficultyOf(call));
        var (act, step, count) = (call.Request.Int("Act"), call.Request.Int("Step"), call.Request.Int("Count"));
        var stage = StageOf(call, difficulty, act, step);
        var row = call.Tables["PveGameInfo"][stage];
        var most = call.Tables.UserConfig.Value<int>("CampaignBackgroundPlayGameMaxCount");
        // The refusals here and below come before Take, so a refused request costs neither tickets
        // nor stamina.
        Refusal.Unless(count >= 1 && count <= most, "InvalidCount");
        Refusal.Unless(Progress(call).StarsOf(difficulty, act, step) == MostStars, "NotThreeStarsCleared");
        var ticket = player.Belongings.Products.Find(stack => stack.Type == "ClearTicket" && stack.Index == Ticket);
        Refusal.Unless(ticket is not null && ticket.Id == call.Request.Text("ClearTicketId"), "NotEnoughClearTicket");
        var team = BackgroundPlay.TeamOf(call, stage).ConvertAll(member => member.Hero);
        player.RequireSpace();
        player.Take(
            new Goods("ClearTicket", Ticket, count),
            Goods.Of(Currency.Stamina, row.Int("StaminaCost")) * count
        );

        var all = new List<object>();
        // The spent tickets enter the total as a negative count, so tickets won back are netted
        // against them: 5 spent and 1 granted without an id show as -4.
        var total = new List<Goods> { new("ClearTicket", Ticket, -count) };
        // Each clear is granted by itself because AllRewards lists the rewards clear by clear,
        // while Rewards shows their sum.
        for (var clear = 0; clear < count; clear++)
        {
            HeroLevels.Share(player, team, row.Int("RewardHeroExp"));
            var granted = player.Grant(row.List<Goods>("RepeatProductRewards"));
            all.Add(new { Rewards = granted });
            total.AddRange(granted);
        }
        // Only the wins are raised; Record would change nothing, as the stage already holds the
        // most stars.
        Progress(call).WinsOf(difficulty, act).WinCount += count;
        return new
        {
            CompleteCount = count,
            Rewards = Merged(total),
            AllRewards = all,
        };
    }

    /// <summary>Star rewards are taken one after the other, each once the land's stars have reached it.</summary>
    static object ReceiveStarReward(Call call)
    {
        var difficulty = DifficultyOf(call);
        var (land, star) = (call.Request.Int("Land"), call.Request.Int("Star"));
        var progress = Progress(call);
        var used = progress.UsedStars.GetValueOrDefault(difficulty);
        // The first row above the last threshold taken is the next reward, which relies on the
        // rows lying in rising order of stars. With 10 taken and rows at 10, 20 and 30, only 20
        // can be asked for. The threshold is kept by difficulty, not by land.
        var next = call.Tables["CampaignStarRewardInfo"]
            .Rows.Where(row => row.Int("Land") == land && row.Text("Difficulty") == difficulty)
            .FirstOrDefault(row => row.Int("Star") > used);
        Refusal.Unless(next is not null && next.Int("Star") == star, "AlreadyReceivedOrNotFoundReward");
        Refusal.Unless(progress.Stars(difficulty) >= star, "NotEnoughStar");
        // Stars are not used up: the threshold itself is stored, and the next one is again
        // compared with the full sum of the difficulty's stars.
        progress.UsedStars[difficulty] = star;
        return new { Rewards = call.Player.Grant(next.List<Goods>("Rewards")) };
    }

    /// <summary>An act's first reward comes once; after it, a repeat reward for every so many wins.</summary>
    static object ReceiveActReward(Call call)
    {
        var difficulty = DifficultyOf(call);
        var act = call.Request.Int("Act");
        var row = call.Tables["CampaignInfo"].Find($"{difficulty}_{act}") ?? throw new Refusal("NotFoundAct");
        var required = row.Int("ActRewardRequireCount");
        var wins = Progress(call).WinsOf(difficulty, act);
        // A required count of 0 is refused, since it would be met at any time and never raise
        // UsedWinCount.
        Refusal.Unless(required > 0 && wins.WinCount - wins.UsedWinCount >= required, "NotEnoughWinCount");
        // This must be read before UsedWinCount is raised. With 10 required and 25 wins, the first
        // call pays FirstRewards, the second RepeatRewards, and a third is refused with 5 wins
        // left.
        var rewards = row.List<Goods>(wins.UsedWinCount < required ? "FirstRewards" : "RepeatRewards");
        wins.UsedWinCount += required;
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>
    /// The answer is a list of one entry, whose stars cover the whole difficulty; UsedStar is the
    /// last threshold taken.
    /// </summary>
    static object LandClears(Call call)
    {
        var difficulty = DifficultyOf(call);
        var progress = Progress(call);
        return new[]
        {
            new { Star = progress.Stars(difficulty), UsedStar = progress.UsedStars.GetValueOrDefault(difficulty) },
        };
    }

    /// <summary>
    /// Goods without an id are summed by type and index, so 100 gold from each of two clears
    /// becomes one entry of 200. Those with an id stay separate, except clear tickets, which are
    /// left out.
    /// </summary>
    static List<Goods> Merged(List<Goods> goods) =>
        [
            .. goods
                .Where(item => item.Id is null)
                .GroupBy(item => (item.Type, item.Index))
                .Select(group => new Goods(group.Key.Type, group.Key.Index, group.Sum(item => item.Count))),
            .. goods.Where(item => item.Id is not null && item.Type != "ClearTicket"),
        ];

    /// <summary>
    /// Steps count from 1 and the list from 0. Step 0, a step past the end and an unknown act all
    /// find nothing and are refused.
    /// </summary>
    static string StageOf(Call call, string difficulty, int act, int step) =>
        StagesOf(call, difficulty, act).ElementAtOrDefault(step - 1) ?? throw new Refusal("NotFoundStage");

    /// <summary>The stage before must be cleared, the account's level high enough, and the difficulty and its land open.</summary>
    static bool IsOpen(Call call, string difficulty, int act, int step)
    {
        // Before step 4 of act 3 comes (3, 3); before its step 1 comes the last step of act 2,
        // found by counting that act's stages. Act 1, step 1 has none before it and is exempted
        // below.
        var before = step > 1 ? (act, step - 1) : (act - 1, StagesOf(call, difficulty, act - 1).Count);
        var row = call.Tables["CampaignInfo"][$"{difficulty}_{act}"];
        return call.Player.Profile.Level >= row.Int("RequireUserLevel")
            && IsUnlocked(call, $"{difficulty}Campaign")
            && IsUnlocked(call, $"Campaign_LandSlot{row.Int("Land") - 1}")
            && ((act, step) == (1, 1) || Clears(call).Exists(clear => (clear.Act, clear.Step) == before));
    }

    // A menu without a row is open; one with a stage to clear opens with that stage.
    static bool IsUnlocked(Call call, string menu)
    {
        if (
            call.Tables["MenuConfigInfo"].Find(menu)?.Get<Dictionary<string, StageOfMenu>>("UnlockCondition")
            is not { } condition
        )
            return true;
        // Each condition must hold, and one star is enough. "Hard2Campaign" is looked up as
        // "Hard2"; a key that names no difficulty counts as met.
        return condition.All(pair =>
            Array.IndexOf(Difficulties, pair.Key.Replace("Campaign", "")) < 0
            || Progress(call).StarsOf(pair.Key.Replace("Campaign", ""), pair.Value.Act, pair.Value.Step) > 0
        );
    }

    sealed record StageOfMenu(int Act, int Step);

    /// <summary>
    /// An act without a row gives an empty list rather than a refusal, which StageOf and IsOpen
    /// rely on.
    /// </summary>
    static List<string> StagesOf(Call call, string difficulty, int act) =>
        call.Tables["CampaignInfo"].Find($"{difficulty}_{act}")?.List<string>("PveGameIndices") ?? [];

    static CampaignProgress Progress(Call call) => call.Player.State<CampaignProgress>();

    static List<StageClear> Clears(Call call) => Progress(call).Of(DifficultyOf(call));

    /// <summary>
    /// The route's text matches in any case, but the listed spelling is returned, so "hard2" and
    /// "HARD2" share the progress kept under "Hard2".
    /// </summary>
    static string DifficultyOf(Call call) =>
        Array.Find(
            Difficulties,
            name => name.Equals(call.Request.Text("difficulty"), StringComparison.OrdinalIgnoreCase)
        ) ?? throw new Refusal("NotFoundStage");
}
