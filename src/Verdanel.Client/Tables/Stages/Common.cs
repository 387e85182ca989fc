/*
 * Adds up HeroData's combat power for each enemy hero, passing the shared level and grades and,
 * per hero, the skill level with that hero's own number of active skills. Only the first
 * TeamMaxHeroCount_FinalNew indices count, a repeated index counts again, and an empty list gives
 * 0. Runes, costume and collection bonuses are left out.
 */
namespace Verdanel.Client;

/// <summary>Estimates the strength of the enemies that a table lists.</summary>
public static class Common
{
    /// <summary>The combat power of a team whose heroes share one level, one set of grades and the same equipment.</summary>
    public static int CalcEnemyCombatPower(
        int heroLevel,
        int heroSkillLevel,
        int promotionGrade,
        int awakeningGrade,
        int evolveGrade,
        int transcendenceGrade,
        List<string> enemyHeroIndices,
        JSONNode[]? equipments
    ) =>
        enemyHeroIndices
            .Take(ConstVar.TeamMaxHeroCount_FinalNew)
            .Sum(heroIndex =>
                HeroData.GetCombatPower(
                    heroIndex,
                    heroLevel,
                    promotionGrade,
                    awakeningGrade,
                    evolveGrade,
                    transcendenceGrade,
                    equipments?.Select(piece => new ReactiveValue<JSONNode>(piece)).ToArray(),
                    Util.CreateReactivePropertyArray(heroSkillLevel, Tables.HeroInfo.GetActiveSkillCount(heroIndex)),
                    runes: null,
                    costumeInfo: null,
                    addedByHeroCollectionSet: null
                )
            );

    /// <summary>
    /// Takes the indices as they stand in a table row and hands their texts to the overload above,
    /// so the team limit applies here too.
    /// </summary>
    public static int CalcEnemyCombatPower(
        int heroLevel,
        int heroSkillLevel,
        int promotionGrade,
        int awakeningGrade,
        int evolveGrade,
        int transcendenceGrade,
        JSONArray enemyHeroIndices,
        JSONNode[]? equipments
    ) =>
        CalcEnemyCombatPower(
            heroLevel,
            heroSkillLevel,
            promotionGrade,
            awakeningGrade,
            evolveGrade,
            transcendenceGrade,
            enemyHeroIndices.Texts().ToList(),
            equipments
        );
}
