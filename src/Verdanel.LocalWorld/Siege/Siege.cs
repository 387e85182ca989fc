namespace Verdanel.LocalWorld;

/// <summary>
/// The siege: an act of lines of steps under fog, each step an enemy player's team. A step's fog clears once the step
/// before it on its line is won, and may bring a god hero over; a won step pays its gems, and the keep on line 0, which
/// opens once a line is won to its end, pays the act's final reward. A step is won in a battle against its enemy's
/// team. A reset, a few times a day, ends the act.
/// </summary>
sealed class Siege : GameMode
{
    internal const string Disabled = "Disabled";
    internal const string Enabled = "Enabled";
    internal const string Opened = "Opened";
    const int KeepLine = 0;

    public override void Map(Routes routes)
    {
        routes.Get("/siege", call => call.Player.State<SiegeRecord>());
        routes.Post("/siege/start", Start);
        routes.Post("/siege/spot/fog/clear", ClearFog);
        routes.Post("/siege/spot/rewards/receive", ReceiveSpotReward);
        routes.Post("/siege/rewards/receive", ReceiveFinalReward);
        routes.Post("/siege/reset", Reset);
        routes.Post("/siege/spot/try", Try);
    }

    /// <summary>A victory wins the step: its gems wait on the map, and the keep's fall earns the act's final reward.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var (line, step) = (game.Info["Line"]!.GetValue<int>(), game.Info["Step"]!.GetValue<int>());
        var record = player.State<SiegeRecord>();
        // A reset while the battle was under way leaves nothing to win, even in an act of the same number begun since.
        var spot = record.Spots.Find(spot => spot.Line == line && spot.Step == step);
        if (hasWon && record.Act == game.Info["Act"]!.GetValue<int>() && spot is { Fog: false, IsWon: false })
            Sieges.Win(player, line, step);
        return new { Rewards = Array.Empty<Goods>() };
    }

    /// <summary>A step whose fog is cleared and that is not yet won is fought against its enemy player's team.</summary>
    static object Try(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        Refusal.If(record.Act == 0, "NotStartedSiege");
        var (line, step) = (call.Request.Int("Line"), call.Request.Int("Step"));
        var spot = record.SpotAt(line, step);
        Refusal.If(spot.Fog || spot.IsWon || spot.EnemyPlayer.SelectedHeroes.Count == 0, "NotPlayableSiegeSpot");
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][nameof(Siege)].Text("BattlePosition"));
        var side = Lineups.RequestedSide(call);
        var enemy = new Side(Battle.Opposite(side.Team), spot.EnemyPlayer.Nickname);
        var enemies = spot
            .EnemyPlayer.SelectedHeroes.Take(slots.Length)
            .Select(
                (hero, place) =>
                    Fighter.Of(
                        call.Tables,
                        $"siege-{line}-{step}-{place}",
                        new HeroBuild(hero.Index, hero.EvolveGrade, hero.Level),
                        enemy,
                        slots[place]
                    )
            );
        var battle = new Battle
        {
            Mode = nameof(Siege),
            Slots = slots,
            Sides = [side, enemy],
            Units = [.. Lineups.RequestedHeroes(call, side, slots), .. enemies],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        return Games.Open(
            call,
            battle,
            new
            {
                record.Act,
                Line = line,
                Step = step,
                Opponent = spot.EnemyPlayer.Nickname,
            }
        );
    }

    static Row ActOf(Call call, int act) =>
        call.Tables["SiegeMatchInfo"].Find(act) ?? throw new Refusal("NotFoundSiegeAct");

    static object Start(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        var act = call.Request.Int("Act");
        var row = ActOf(call, act);
        Refusal.If(record.Act != 0, "AlreadySiegeStarted");
        Refusal.If(call.Player.Profile.Level < row.Int("RequireUserLevel"), "NotEnoughUserLevel");
        record.Act = act;
        record.Reward = Disabled;
        record.AllyGodHeroIndices = [];
        record.Spots =
        [
            .. call.Tables["SiegeInfo"]
                .Rows.Select(spot => new SiegeSpot
                {
                    Line = spot.Int("Line"),
                    Step = spot.Int("Step"),
                    EnemyPlayer = new()
                    {
                        Nickname = spot.Text("EnemyNickname"),
                        Level = row.Int("EnemyLevel"),
                        SelectedHeroes =
                        [
                            .. spot.List<string>("EnemyHeroes")
                                .Select(index => new SiegeEnemyHero(index, row.Int("EnemyLevel"))),
                        ],
                    },
                }),
        ];
        return record;
    }

    static int LastStep(Call call) => call.Tables["SiegeInfo"].Rows.Max(row => row.Int("Step"));

    /// <summary>The first step of a line and the step after a won one can be cleared; the keep once a line is won.</summary>
    static bool IsClearable(Call call, SiegeRecord record, SiegeSpot spot) =>
        spot.Line == KeepLine
            ? record.Spots.Exists(won => won.Line != KeepLine && won.Step == LastStep(call) && won.IsWon)
            : record.Spots.Find(before => before.Line == spot.Line && before.Step == spot.Step - 1) is not { } before
                || before.IsWon;

    static object ClearFog(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        Refusal.If(record.Act == 0, "NotStartedSiege");
        var spot = record.SpotAt(call.Request.Int("Line"), call.Request.Int("Step"));
        Refusal.Unless(spot.Fog && IsClearable(call, record, spot), "NotClearableSiegeFog");
        spot.Fog = false;
        var god = GodOf(ActOf(call, record.Act), spot);
        if (god != "")
            record.AllyGodHeroIndices.Add(god);
        return new { AllyGodHeroIndex = god };
    }

    static string GodOf(Row act, SiegeSpot spot) =>
        act.List<List<string>>("EnemyGodHeroIndices").ElementAtOrDefault(spot.Line)?.ElementAtOrDefault(spot.Step - 1)
        ?? "";

    static object ReceiveSpotReward(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        var spot = record.SpotAt(call.Request.Int("Line"), call.Request.Int("Step"));
        Refusal.Unless(spot.Reward == Enabled, "AlreadyReceivedOrNotFoundReward");
        spot.Reward = Opened;
        var gems = ActOf(call, record.Act).List<List<int>>("RewardsMagicGem")[spot.Line][spot.Step - 1];
        return new { Rewards = call.Player.Grant(Goods.Of(Currency.MagicGem, gems)) };
    }

    static object ReceiveFinalReward(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        Refusal.Unless(record.Reward == Enabled, "AlreadyReceivedOrNotFoundReward");
        record.Reward = Opened;
        return new { Rewards = call.Player.Grant(ActOf(call, record.Act).List<Goods>("FinalRewards")) };
    }

    static object Reset(Call call)
    {
        var record = call.Player.State<SiegeRecord>();
        Refusal.If(
            record.Reward == Enabled || record.Spots.Exists(spot => spot.Reward == Enabled),
            "SiegeResetNeedReceiveReward"
        );
        Refusal.Unless(
            record.DailyResetCount < call.Tables.UserConfig.Value<int>("SiegeDailyResetMaxCount"),
            "NoSiegeResetLeft"
        );
        record.DailyResetCount++;
        (record.Act, record.Reward, record.AllyGodHeroIndices, record.Spots) = (0, Disabled, [], []);
        return record;
    }
}

/// <summary>What a siege battle decides.</summary>
public static class Sieges
{
    /// <summary>
    /// Marks a step won, as a victory in its battle does; tests and exhibits call it too. The keep's fall earns the
    /// act's final reward.
    /// </summary>
    public static void Win(Player player, int line, int step)
    {
        var record = player.State<SiegeRecord>();
        var spot = record.SpotAt(line, step);
        Refusal.If(spot.Fog || spot.IsWon, "NotPlayableSiegeSpot");
        spot.Reward = Siege.Enabled;
        if (line == 0)
            record.Reward = Siege.Enabled;
    }
}
