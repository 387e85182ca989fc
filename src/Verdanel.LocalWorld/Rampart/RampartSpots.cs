namespace Verdanel.LocalWorld;

/// <summary>How an enemy takes a spot of the rampart: its battle at the spot's level, its team at full health.</summary>
public static class RampartSpots
{
    /// <summary>The row that names a spot's battle and box, and the columns to read in it.</summary>
    public static (Row Row, string Battles, string Boxes) ColumnsOf(WorldTables tables, RampartSpot spot) =>
        spot switch
        {
            { IsBonusOnly: true } => (
                tables["RampartBonusEnemyInfo"][spot.BonusEnemyIndex],
                "PveGameIndices",
                "RandomBoxIndices"
            ),
            { BonusEnemyIndex: "" } => (
                tables["RampartEnemyInfo"][spot.EnemyIndex],
                "PveGameIndices",
                "RandomBoxIndices"
            ),
            _ => (tables["RampartEnemyInfo"][spot.EnemyIndex], "PveGameIndicesWhenBonus", "RandomBoxIndicesWhenBonus"),
        };

    public static string BattleOf(WorldTables tables, RampartSpot spot)
    {
        var (row, battles, _) = ColumnsOf(tables, spot);
        return row.List<string>(battles)[spot.DifficultyLevel - 1];
    }

    public static RampartSpot Make(WorldTables tables, DateTime now, int spot, string enemy, string bonus, int level)
    {
        var found = new RampartSpot
        {
            Spot = spot,
            EnemyIndex = enemy,
            BonusEnemyIndex = bonus,
            DifficultyLevel = level,
        };
        var wave = tables["PveGameInfo"][BattleOf(tables, found)];
        found.EnemyHeroes =
        [
            .. wave.List<PlacedEnemy>("EnemyHeroes")
                .Select(placed => new RampartEnemy(
                    placed.Index,
                    placed.Position,
                    wave.Int("EnemyHeroLevel"),
                    wave.Int("EnemyEvolveGrade"),
                    wave.Int("EnemyPromotionGrade"),
                    wave.Int("EnemyAwakeningGrade"),
                    [.. Enumerable.Repeat(wave.Int("EnemySkillLevel"), 3)]
                )),
        ];
        if (found.IsBonusOnly)
            found.ClosedAt = now.AddMinutes(tables.UserConfig.Value<int>("RampartBonusEnemyStayMinutes"));
        return found;
    }

    /// <summary>Puts an enemy on a spot of the player's rampart, as a scouting would.</summary>
    public static RampartSpot Place(Player player, int spot, string enemy, string bonus = "", int level = 1)
    {
        var record = player.State<RampartStanding>().Rampart;
        record.Spots.RemoveAll(held => held.Spot == spot);
        var placed = Make(player.Call.Tables, player.Call.Now, spot, enemy, bonus, level);
        record.Spots.Add(placed);
        return placed;
    }

    sealed record PlacedEnemy(string Index, int Position);
}
