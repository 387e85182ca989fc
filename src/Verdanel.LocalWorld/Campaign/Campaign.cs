namespace Verdanel.LocalWorld;

/// <summary>The campaign's stages: trying one, and what a victory brings.</summary>
sealed class Campaign : GameMode
{
    const int MostStars = 3;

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
        routes.Get("/campaign/{difficulty}", call => Clears(call).LastOrDefault() ?? new(Act: 0, Step: 0, Star: 0));
        routes.Get("/campaign/{difficulty}/step/clears", Clears);
        routes.Get(
            "/campaign/{difficulty}/land/clears",
            call => new[] { new { Star = Clears(call).Sum(clear => clear.Star), UsedStar = 0 } }
        );
    }

    /// <summary>A star is lost for each hero who lies fallen, down to one.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var stage = game.Info.Deserialize<CampaignStage>(Json.Options)!;
        var row = player.Call.Tables["PveGameInfo"][stage.PveGameIndex];
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        var stars = Math.Max(1, MostStars - team.Count(unit => !unit.IsAlive));
        var isFirst = player.State<CampaignProgress>().Record(stage.Difficulty, new(stage.Act, stage.Step, stars));

        var heroExp = row.Int("RewardHeroExp");
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            heroExp
        );
        var rewards = row.List<Goods>("RepeatProductRewards")
            .Concat(isFirst ? row.List<Goods>("FirstProductRewards") : [])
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
        var index = StagesOf(call, difficulty, act).ElementAtOrDefault(step - 1) ?? throw new Refusal("NotFoundStage");
        Refusal.Unless(IsOpen(call, difficulty, act, step), "StageLocked");
        player.RequireSpace();

        var waves = Lineups.WavesOf(call.Tables, index);
        player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(Campaign), waves);
        return Games.Open(
            call,
            battle,
            new CampaignStage(difficulty, act, step, index),
            [.. waves.Select(wave => wave.Key)]
        );
    }

    static bool IsOpen(Call call, string difficulty, int act, int step)
    {
        var before = step > 1 ? (act, step - 1) : (act - 1, StagesOf(call, difficulty, act - 1).Count);
        return call.Player.Profile.Level >= call.Tables["CampaignInfo"][$"{difficulty}_{act}"].Int("RequireUserLevel")
            && ((act, step) == (1, 1) || Clears(call).Exists(clear => (clear.Act, clear.Step) == before));
    }

    static List<string> StagesOf(Call call, string difficulty, int act) =>
        call.Tables["CampaignInfo"].Find($"{difficulty}_{act}")?.List<string>("PveGameIndices") ?? [];

    static List<StageClear> Clears(Call call) => call.Player.State<CampaignProgress>().Of(DifficultyOf(call));

    static string DifficultyOf(Call call) =>
        Array.Find(
            Difficulties,
            name => name.Equals(call.Request.Text("difficulty"), StringComparison.OrdinalIgnoreCase)
        ) ?? throw new Refusal("NotFoundStage");
}
