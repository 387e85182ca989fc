namespace Verdanel.LocalWorld;

/// <summary>
/// The festival tower, open while its time event runs: floors that step by ten, each with a boss from
/// MagicTowerBossInfo as the foes' god. The next floor step may be tried, and every cleared floor again; a first clear
/// pays its first rewards and any later one its repeat rewards. A try costs the floor's stamina.
/// </summary>
sealed class EventMagicTower : GameMode
{
    const int FloorGap = 10;

    public override void Map(Routes routes)
    {
        routes.Get("/event-magic-tower", call => new { call.Player.State<EventTowerClimb>().Floor });
        routes.Post("/event-magic-tower/try", Try);
    }

    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var (call, climb) = (player.Call, player.State<EventTowerClimb>());
        var floor = game.Info["Floor"]!.GetValue<int>();
        var isFirst = floor > climb.Floor;
        climb.Floor = Math.Max(climb.Floor, floor);
        var row = call.Tables["EventMagicTowerInfo"][floor];
        var column = isFirst ? "FirstProductRewards" : "RepeatProductRewards";
        return new { Rewards = player.Grant(TowerBattles.WithBonus(call, row, column)) };
    }

    static object Try(Call call)
    {
        Refusal.Unless(TimeEvents.Running(call, nameof(EventMagicTower)).Any(), "NotInEventPeriod");
        var number = call.Request.Int("Floor");
        var floor = call.Tables["EventMagicTowerInfo"].Find(number) ?? throw new Refusal("NotFoundFloor");
        var boss = call.Tables["MagicTowerBossInfo"].Find(number);
        Refusal.Unless(boss is not null && boss.Text("AiPlayerIndex") != "", "NotFoundFloor");
        var cleared = call.Player.State<EventTowerClimb>().Floor;
        Refusal.Unless(number / FloorGap <= cleared / FloorGap + 1, "FloorLocked");
        TowerBattles.RequireLevel(call, floor);
        call.Player.RequireSpace();
        call.Player.Take(Goods.Of(Currency.Stamina, floor.Int("StaminaCost")));
        return TowerBattles.Open(
            call,
            nameof(EventMagicTower),
            floor,
            boss!.Text("AiPlayerIndex"),
            boss.Text("EnemyGodHeroIndex"),
            new TowerFloor(number)
        );
    }
}
