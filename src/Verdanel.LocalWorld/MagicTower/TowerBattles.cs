namespace Verdanel.LocalWorld;

/// <summary>
/// A floor's battle, shared by both towers: the player's team against the floor's opponent, whose heroes take the
/// front places and whose god stands in the middle of the back row, all at the grades of the floor's row.
/// </summary>
static class TowerBattles
{
    /// <summary>Where a floor's god stands, as a stage's boss does.</summary>
    const int GodSlot = 8;

    public static object Open(Call call, string mode, Row floor, string opponent, string god, object info)
    {
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][mode].Text("BattlePosition"));
        var side = Lineups.RequestedSide(call);
        var heroes = Lineups.RequestedHeroes(call, side, slots);
        var foes = new Side(Battle.Opposite(side.Team), call.Tables["AiPlayerInfo"][opponent].Text("EnemyNickname"));
        var battle = new Battle
        {
            Mode = mode,
            Slots = slots,
            Sides = [side, foes],
            Units = [.. heroes, .. Foes(call.Tables, floor, opponent, god, foes, slots)],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        return Games.Open(call, battle, info);
    }

    /// <summary>Refuses a floor that asks for a higher master level than the player's.</summary>
    public static void RequireLevel(Call call, Row floor) =>
        Refusal.Unless(call.Player.Profile.Level >= Math.Max(1, floor.Int("RequireUserLevel")), "NotEnoughUserLevel");

    /// <summary>A floor's rewards, with its bonus while a bonus-reward event runs.</summary>
    public static List<Goods> WithBonus(Call call, Row floor, string column) =>
        [
            .. floor.List<Goods>(column),
            .. TimeEvents.Running(call, "PveGameBonusReward").Any() ? floor.List<Goods>("BonusRewards") : [],
        ];

    static IEnumerable<Fighter> Foes(WorldTables tables, Row floor, string opponent, string god, Side foes, int[] slots)
    {
        var kinds = tables["AiPlayerInfo"][opponent].List<Member>("EnemyHeroes").Select(member => member.Index);
        var places = slots.Where(slot => slot != GodSlot || god == "");
        var lineup = places.Zip(kinds).ToList();
        if (god != "" && slots.Contains(GodSlot))
            lineup.Add((GodSlot, god));
        return lineup.Select(placed =>
            Fighter.Of(tables, $"floor-{floor.Key}-{placed.Item1}", BuildOf(floor, placed.Item2), foes, placed.Item1)
        );
    }

    static HeroBuild BuildOf(Row floor, string index) =>
        new(index, Math.Max(1, floor.Int("EnemyEvolveGrade")), Math.Max(1, floor.Int("EnemyHeroLevel")))
        {
            PromotionGrade = floor.Int("EnemyPromotionGrade"),
            AwakeningGrade = floor.Int("EnemyAwakeningGrade"),
            TranscendenceGrade = floor.Int("EnemyTranscendenceGrade"),
            SkillLevels = [.. Enumerable.Repeat(Math.Max(1, floor.Int("EnemySkillLevel")), 3)],
            Equipment = [.. floor.List<string>("EnemyEquipmentIndices").Select(piece => new WornPiece(piece, 1))],
        };

    sealed record Member(string Index);
}
