namespace Verdanel.LocalWorld;

/// <summary>What a client asks while it is in a battle, of whatever mode.</summary>
sealed class GameRoom : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/game/stage", Stage);
        routes.Post("/game/ready", Ready);
        routes.Post("/game/force-ready", ForceReady);
        routes.Post("/game/order", GiveOrder);
        routes.Post("/game/surrender", Surrender);
        routes.Post("/game/rejoin", call => Games.RoomOf(call, Games.Of(call.Player)));
        routes.Post("/game/exit", Exit);
    }

    static object Stage(Call call) => StageOf(call, Games.Of(call.Player));

    internal static object StageOf(Call call, Game game)
    {
        var (battle, simulator) = (game.Battle, new Simulator(game.Battle, call.Tables));
        var stage = Json.ToNode(
                new
                {
                    Users = Games.UsersOf(call, game),
                    battle.Time,
                    ValidPositionSlots = battle.Slots,
                    LiveHeroes = battle.Living().Select(simulator.RecordOf),
                    DeadHeroes = battle.Units.Where(unit => !unit.IsAlive).Select(simulator.RecordOf),
                    GodHeroes = Array.Empty<object>(),
                    GameInfo = game.Info,
                    PveGameIndex = game.PveGameIndices.ElementAtOrDefault(battle.Wave),
                    GameEnd = battle.Winner is not null,
                }
            )
            .AsObject();
        GameMode.Of(game).AddToStage(call, game, stage);
        return stage;
    }

    // A client that rejoins a wave under way is sent nothing: the stage shows it whose turn it is.
    static void Ready(Call call)
    {
        var game = Games.Of(call.Player);
        if (game.Battle is not { IsUnderWay: false, Winner: null })
            return;
        game.Ready.Add(call.Player.Id);
        if (game.Ready.Count < Games.PlayersOf(call, game).Length)
            return;
        game.Ready.Clear();
        Report(call, game, Games.SimulatorOf(call.Player).Begin());
    }

    // A player who has waited long enough for the others starts the battle without them.
    static void ForceReady(Call call)
    {
        var game = Games.Of(call.Player);
        if (game.Battle is not { IsUnderWay: false, Winner: null })
            return;
        game.Ready.Clear();
        Report(call, game, Games.SimulatorOf(call.Player).Begin());
    }

    static void GiveOrder(Call call)
    {
        var (game, request) = (Games.Of(call.Player), call.Request);
        var order = new Order(
            request.Text("HeroId"),
            request.Get<double>("Time"),
            request.Int("SkillSlot"),
            request.Text("SkillIndex"),
            request.Text("TargetPosition"),
            request.Has("Master") && request.Flag("Master")
        );
        Report(call, game, Games.SimulatorOf(call.Player).Obey(SideOf(call.Player, game), order));
    }

    // The world is ahead of the playback, so a player may give up a game that is already decided: that is refused,
    // and its outcome stands.
    static void Surrender(Call call)
    {
        var game = Games.Of(call.Player);
        Refusal.If(game.Battle.Winner is not null, "AlreadyGameEnd");
        Games.SimulatorOf(call.Player).Surrender(SideOf(call.Player, game));
        End(call, game);
    }

    internal static void Report(Call call, Game game, JsonArray commands)
    {
        foreach (var player in Games.PlayersOf(call, game))
            player.Push("MicroCmds", commands);
        if (game.Recording is { } recording)
            foreach (var command in commands)
                recording.Add(command?.DeepClone());
        if (game.Battle.Winner is not null)
            End(call, game);
    }

    // The rewards are the player's at once, but the client hears of the changes only on its result screen.
    static void End(Call call, Game game)
    {
        foreach (var player in Games.PlayersOf(call, game))
        {
            var hasWon = SideOf(player, game).Team == game.Battle.Winner;
            var shown = Json.ToNode(GameMode.Of(game).Settle(player, game, hasWon)).AsObject();
            shown["Win"] = hasWon;
            game.Results[player.Id] = new(shown, [.. player.TakeChanges().Select(change => change.Key)]);
            player.Push(
                "GameEnd",
                new
                {
                    WinnerTeam = game.Battle.Winner,
                    Surrender = game.Battle.IsSurrendered,
                    Rewards = shown["Rewards"],
                    // A raid's spoils are bid on for a while from this moment.
                    GameEndedAt = call.Now,
                }
            );
            if (hasWon)
                QuestEvents.Happened(player, QuestEvents.BattleWon);
            if (hasWon || game.Battle.Mode != Roulette.Campaign)
                Roulette.Done(player, game.Battle.Mode);
        }
    }

    static object Exit(Call call)
    {
        var (player, game) = (call.Player, Games.Of(call.Player));
        Refusal.Unless(game.Results.Remove(player.Id, out var result), "GameNotEnded");
        player.State<Seat>().GameId = "";
        if (game.Results.Count == 0)
            call.Store.Remove<Game>(game.Id);

        // The result screen reads the level and experience even where they have not changed.
        var (reply, account) = (result.Shown, player.Snapshot());
        var keys = result.ChangedKeys.Union([nameof(Profile.Level), nameof(Profile.Exp)]);
        reply["ChangedData"] = Json.ToNode(account.Where(member => keys.Contains(member.Key)).ToDictionary());
        reply["RoomType"] = game.Battle.Mode;
        reply["GameInfo"] = game.Info.DeepClone();
        return reply;
    }

    static Side SideOf(Player player, Game game) => game.Battle.Sides.First(side => side.PlayerId == player.Id);
}
