namespace Verdanel.LocalWorld;

/// <summary>
/// A floor kept by an AI player, as the dungeon and the towers write it: the warden of AiPlayerInfo names its heroes,
/// and the floor's row their grades, levels and what every one of them wears, at level 1.
/// </summary>
public static class AiFloors
{
    /// <summary>The requesting player against the floor's warden, whose heroes stand on the front slots first.</summary>
    public static Battle Against(Call call, string mode, Row floor)
    {
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][mode].Text("BattlePosition"));
        var side = Lineups.RequestedSide(call);
        var warden = call.Tables["AiPlayerInfo"][floor.Text("AiPlayerIndex")];
        var build = BuildOf(floor);
        var enemies = warden
            .List<EnemyHero>("EnemyHeroes")
            .Take(slots.Length)
            .Select(
                (enemy, place) =>
                    Fighter.Of(
                        call.Tables,
                        $"{warden.Key}-{place}",
                        build with
                        {
                            Index = enemy.Index,
                        },
                        Lineups.Monsters,
                        slots[place]
                    )
            );
        return new()
        {
            Mode = mode,
            Slots = slots,
            Sides = [side, Lineups.Monsters],
            Units = [.. Lineups.RequestedHeroes(call, side, slots), .. enemies],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
    }

    /// <summary>How the floor's enemies are grown; the index is each hero's own.</summary>
    public static HeroBuild BuildOf(Row floor) =>
        new("", floor.Int("EnemyEvolveGrade"), floor.Int("EnemyHeroLevel"))
        {
            PromotionGrade = floor.Int("EnemyPromotionGrade"),
            AwakeningGrade = floor.Int("EnemyAwakeningGrade"),
            TranscendenceGrade = floor.Int("EnemyTranscendenceGrade"),
            SkillLevels = [.. Enumerable.Repeat(floor.Int("EnemySkillLevel"), 3)],
            Equipment = [.. floor.List<string>("EnemyEquipmentIndices").Select(index => new WornPiece(index, 1))],
        };

    sealed record EnemyHero(string Index);
}
