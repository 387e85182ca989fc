namespace Verdanel.LocalWorld;

/// <summary>
/// The arena's matches: the player's team against a seeded player's defence, which the world plays. A match costs a
/// point of arena stamina, is found at once and is recorded for replays; a win brings trophies and a loss costs some.
/// </summary>
sealed class Arena : GameMode
{
    const int DefenceSize = 5;
    const int HistoryLength = 20;
    const int TokensForWin = 10;
    const int MostRanksAPage = 10;

    /// <summary>Opponents are drawn from this many of those whose trophies lie nearest the player's.</summary>
    const int NearestOpponents = 3;

    public override void Map(Routes routes)
    {
        routes.Get("/arena", call => ArenaRanks.Enter(call, call.Player));
        routes.Get("/arena/results", call => call.Player.State<ArenaHistory>().Matches);
        routes.Get("/arena/ranks/{First}/{Count}", Ranks);
        routes.Post("/arena/match/join", Join);
        routes.Post("/arena/ai-match/try", Try);
        routes.Post("/arena/fake-ai-match/try", Try);
        routes.Post("/arena/match/leave", Leave);
        routes.Post("/arena/match/pop", Leave);
    }

    public override object Settle(Player player, Game game, bool hasWon)
    {
        var (tables, record) = (player.Call.Tables, ArenaRanks.RecordOf(player));
        var (old, grade) = (record.ArenaTrophy, record.ArenaGrade);
        var stake = game.Info["Stake"]!.GetValue<int>();
        ArenaRanks.SetTrophies(tables, record, old + (hasWon ? stake : -stake / 2));
        record.ArenaMatchCount++;
        record.WeeklyMatchCount++;
        record.DailyParticipationCount++;
        Remember(player, game, hasWon, record.ArenaTrophy - old);
        return new
        {
            Rewards = hasWon
                ? player.Grant(
                    Goods.Of(Currency.ArenaToken, ArenaRewardEvents.Tokens(player.Call, grade, TokensForWin))
                )
                : [],
            ArenaResult = new { OldArenaTrophy = old, CurrentArenaTrophy = record.ArenaTrophy },
        };
    }

    // The versus screen shows both grades.
    public override void AddToUser(Call call, Side side, JsonObject user)
    {
        if (PlayerOf(call, side) is not { } player)
            return;
        var record = ArenaRanks.RecordOf(player);
        user["ArenaGrade"] = record.ArenaGrade;
        user["ArenaTrophy"] = record.ArenaTrophy;
    }

    /// <summary>So many rows of the ladder from the first rank asked for; past its end, fewer or none.</summary>
    static object Ranks(Call call)
    {
        var (first, count) = (call.Request.Int("First"), call.Request.Int("Count"));
        Refusal.Unless(first >= 1 && count is >= 1 and <= MostRanksAPage, "InvalidCount");
        ArenaRanks.Enter(call, call.Player);
        return ArenaRanks
            .Ordered(call, ArenaRanks.Ladder(call))
            .Select((player, at) => (player, rank: at + 1))
            .Skip(first - 1)
            .Take(count)
            .Select(entry =>
            {
                var (profile, record) = (entry.player.Profile, ArenaRanks.RecordOf(entry.player));
                return new
                {
                    Rank = entry.rank,
                    profile.Nickname,
                    profile.Level,
                    profile.Icon,
                    record.ArenaGrade,
                    record.ArenaTrophy,
                };
            })
            .ToList();
    }

    // The world matches at once, so a match comes by the push channel as though it had been waited for.
    static void Join(Call call) => call.Player.Push("GameMatched", PendingOrNew(call));

    static object Try(Call call) => PendingOrNew(call);

    /// <summary>
    /// A match that was found but whose push never arrived (the channel was cut) is the one that the client's next
    /// start takes up, so that nothing is spent twice and nobody is left seated in a game that they cannot see.
    /// </summary>
    static object PendingOrNew(Call call) =>
        Pending(call.Player) is { } pending ? Games.RoomOf(call, pending) : Open(call, backgroundMatch: false);

    /// <summary>
    /// Nobody ever waits in a queue; but a match found whose push never came may be given back before it begins, and
    /// its stamina with it.
    /// </summary>
    static void Leave(Call call)
    {
        var pending = Pending(call.Player);
        Refusal.Unless(pending is not null, "NotInQueue");
        call.Player.State<Seat>().GameId = "";
        call.Store.Remove<Game>(pending.Id);
        call.Player.Grant(Goods.Of(Currency.ArenaStamina, 1));
    }

    static Game? Pending(Player player) =>
        Games.Find(player) is { Battle: { Mode: nameof(Arena), IsUnderWay: false, Time: 0, Winner: null } } game
        && game.Results.Count == 0
        && game.Recording is { Count: 0 }
            ? game
            : null;

    static object Open(Call call, bool backgroundMatch)
    {
        var me = call.Player;
        var record = ArenaRanks.Enter(call, me);
        Refusal.If(ArenaWeeks.IsBusy(call), "ArenaCalculating");
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][nameof(Arena)].Text("BattlePosition"));
        var side = Lineups.RequestedSide(call);
        var heroes = Lineups.RequestedHeroes(call, side, slots);
        Refusal.If(
            heroes.Any(hero => ArenaHeroExclusions.Excludes(call, record.ArenaGrade, hero.Build.Index)),
            "ArenaExcludedHero"
        );
        me.Take(Goods.Of(Currency.ArenaStamina, 1));

        var opponent = OpponentOf(call, me);
        var defender = new Side(Battle.Opposite(side.Team), opponent.Profile.Nickname);
        var defence = Defence(call, opponent, defender, slots);
        var battle = new Battle
        {
            Mode = nameof(Arena),
            Slots = slots,
            Sides = [side, defender],
            Units = [.. heroes, .. defence],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        var stake = StakeOf(call, heroes, defence);
        var info = new
        {
            BackgroundMatch = backgroundMatch,
            Stake = stake,
            // What a win brings the player's side, as the versus screen announces it; the stake holds any bonus.
            ArenaTrophyRewardsByTeam = new Dictionary<string, object>
            {
                [side.Team] = new { ArenaTrophy = stake, ArenaTrophyBonus = 0 },
            },
            Opponent = opponent.Profile.Nickname,
            OpponentArenaGrade = ArenaRanks.RecordOf(opponent).ArenaGrade,
            record.ArenaGrade,
        };
        var room = Games.Open(call, battle, info);
        var game = Games.Of(me);
        game.Opening = Json.ToNode(GameRoom.StageOf(call, game)).AsObject();
        game.Recording = [];
        return room;
    }

    /// <summary>One of the few others whose trophies lie nearest the player's.</summary>
    static Player OpponentOf(Call call, Player me)
    {
        var mine = ArenaRanks.RecordOf(me).ArenaTrophy;
        var near = ArenaRanks
            .Ordered(call, ArenaRanks.Ladder(call))
            .Where(player => player.Id != me.Id && (IsSeeded(player) || Neighbours.Of(player) is not null))
            .OrderBy(player => Math.Abs(ArenaRanks.RecordOf(player).ArenaTrophy - mine))
            .Take(NearestOpponents)
            .ToList();
        Refusal.Unless(near.Count > 0, "NotFoundArenaOpponent");
        return near[call.Random.Next(near.Count)];
    }

    static bool IsSeeded(Player player) => SeededPlayers.All.Any(seeded => seeded.Nickname == player.Profile.Nickname);

    /// <summary>The opponent's strongest heroes, one of each kind, on the front slots first.</summary>
    static List<Fighter> Defence(Call call, Player opponent, Side side, int[] slots)
    {
        var heroes = opponent
            .Belongings.Heroes.Where(hero => call.Tables["HeroInfo"][hero.Index].Text("UnitType") == "Hero")
            .OrderByDescending(hero => (hero.EvolveGrade, hero.Level))
            .DistinctBy(hero => hero.Index)
            .Take(Math.Min(DefenceSize, slots.Length))
            .ToList();
        Refusal.Unless(heroes.Count > 0, "NotFoundArenaOpponent");
        return
        [
            .. heroes.Select(
                (hero, place) =>
                    Fighter.Of(
                        call.Tables,
                        $"{opponent.Id}-{hero.Id}",
                        HeroBuild.Of(opponent, hero),
                        side,
                        slots[place]
                    )
            ),
        ];
    }

    /// <summary>
    /// The trophies that a win brings, as team selection estimates them: the last row of ArenaMatchInfo whose power the
    /// team reaches, and for a team weaker than its foe the cube of its share.
    /// </summary>
    internal static int StakeOf(Call call, IEnumerable<Fighter> team, IEnumerable<Fighter> foes)
    {
        var (ours, theirs) = (team.Sum(unit => unit.Stats.CombatPower), foes.Sum(unit => unit.Stats.CombatPower));
        var row =
            call.Tables["ArenaMatchInfo"].Rows.TakeWhile(row => row.Int("RequireCombatPower") <= ours).LastOrDefault()
            ?? call.Tables["ArenaMatchInfo"].Rows.First();
        var share = ours >= theirs ? 1 : Math.Pow((double)ours / theirs, 3);
        var rate = call.Tables.UserConfig.Value<double>("ArenaTrophyBonusRateForActivateMatch");
        return Math.Max(1, (int)(share * row.Int("ArenaTrophyDefaultReward") * rate));
    }

    static void Remember(Player player, Game game, bool hasWon, int change)
    {
        var call = player.Call;
        var id = $"arena-{call.Store.Next("ArenaReplays")}";
        call.Store.Put(
            id,
            new ArenaReplay
            {
                Watchers = [player.Id],
                Stage = game.Opening!.DeepClone().AsObject(),
                MicroCmds = game.Recording!.DeepClone().AsArray(),
            }
        );
        var opponent = call.PlayerNamed(game.Info["Opponent"]!.GetValue<string>());
        List<ArenaMatchUser> users = [new(player.Profile.Nickname, player.Profile.Level, player.Profile.Icon)];
        if (opponent is not null)
            users.Add(new(opponent.Profile.Nickname, opponent.Profile.Level, opponent.Profile.Icon));
        var matches = player.State<ArenaHistory>().Matches;
        matches.Add(new(id, users, call.Now, hasWon, change));
        if (matches.Count > HistoryLength)
            matches.RemoveRange(0, matches.Count - HistoryLength);
    }

    /// <summary>A battle of the player's own history; the client names the mode. The war's replays share its path.</summary>
    internal static object Replay(Call call)
    {
        var replay = call.Store.Find<ArenaReplay>(call.Request.Text("ReplayId"));
        Refusal.Unless(replay is not null && replay.Watchers.Contains(call.Player.Id), "NotFoundReplay");
        return new
        {
            replay.Stage,
            replay.MicroCmds,
            AdditionalInfo = new { },
        };
    }
}
