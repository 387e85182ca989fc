/*
 * Turns a start request and rows of PveGameInfo into a Battle that Games.Open can seat. WavesOf
 * follows the chain of rows, and AgainstWaves sets the requested side and heroes against the
 * enemies of those rows. The master skills and heroes that the client names are checked against
 * the player's account, and a refusal comes before the Battle is made.
 */
namespace Verdanel.LocalWorld;

/// <summary>Who takes the field: the team that a start request names, and the enemies of the tables.</summary>
static class Lineups
{
    internal const int MostMasterSkills = 3;

    // No player can take this name, since it is not all letters and digits.
    public static readonly Side Monsters = new("B", "{Battle_Enemies}");

    /// <summary>The requesting player against each wave of a chain of PveGameInfo.</summary>
    public static Battle AgainstWaves(Call call, string mode, Row[] waves)
    {
        // There must be at least one wave, and the first row's slots serve the whole battle,
        // whatever later rows name.
        var slots = Patterns.SlotsOf(waves[0].Text("BattlePosition"));
        var side = RequestedSide(call);
        // Builds the enemies of all waves at once: of three, the first takes the field and two go
        // to WavesToCome, while CombatBonusByWave keeps three entries, an empty one where a row
        // has no bonus.
        var enemies = waves.Select(wave => Enemies(call.Tables, wave)).ToList();
        return new()
        {
            Mode = mode,
            Slots = slots,
            Sides = [side, Monsters],
            Units = [.. RequestedHeroes(call, side, slots), .. enemies[0]],
            WavesToCome = enemies[1..],
            CombatBonusByWave = [.. waves.Select(wave => wave.Get<Dictionary<string, double>>("CombatBonus") ?? [])],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
    }

    /// <summary>A row of PveGameInfo and those that follow it.</summary>
    public static Row[] WavesOf(WorldTables tables, string pveGameIndex) =>
        pveGameIndex != "" && tables["PveGameInfo"][pveGameIndex] is var wave
            ? [wave, .. WavesOf(tables, wave.Text("NextPveGameIndex"))]
            : [];

    internal static Side RequestedSide(Call call)
    {
        var (player, table) = (call.Player, call.Tables["MasterSkillInfo"]);
        // An episode's start names no master skills.
        string[] named = call.Request.Has("MasterSkillIndices") ? call.Request.Get<string[]>("MasterSkillIndices") : [];
        var asked = named.Where(index => index != "");
        var rows = asked.Select(index => table.Find(index) ?? throw new Refusal("InvalidMasterSkill")).ToArray();
        // The level must equal the player's own for that group, so a lower one is refused too. Two
        // rows of one group leave 1 distinct against a Length of 2, and fail.
        Refusal.Unless(
            rows.Length <= MostMasterSkills
                && rows.DistinctBy(row => row.Text("Group")).Count() == rows.Length
                && rows.All(row =>
                    row.Int("Level") == MasterSkills.LevelOf(player, row.Text("Group"))
                    && row.Int("Sequence") <= player.Profile.UnlockedMasterSkillSequence
                ),
            "InvalidMasterSkill"
        );
        return new("A", player.Profile.Nickname, player.Id)
        {
            MasterSkills =
            [
                .. rows.Select(row => new MasterSkill { MasterSkillIndex = row.Key, Level = row.Int("Level") }),
            ],
        };
    }

    internal static Fighter[] RequestedHeroes(Call call, Side side, int[] slots)
    {
        var team = call.Request.Get<PlacedHero[]>("Heroes");
        Refusal.Unless(team.Length > 0 && team.All(placed => placed is not null), "InvalidTeam");
        // Ids are looked up among the player's own heroes, and ConvertAll keeps the team's order,
        // by which Zip later pairs each hero with its position.
        var heroes = Array.ConvertAll(team, placed => call.Player.Belongings.Heroes[placed.Id]);
        // Intersect drops repeats, so positions 1, 1 and 3 on slots 1 to 5 count 2 against 3 and
        // are refused. This also keeps a team from outnumbering the slots.
        Refusal.Unless(
            team.Select(placed => placed.Position).Intersect(slots).Count() == team.Length
                && heroes.DistinctBy(hero => hero.Index).Count() == team.Length,
            "InvalidTeam"
        );
        return
        [
            .. heroes.Zip(
                team,
                (hero, placed) =>
                    Fighter.Of(call.Tables, hero.Id, HeroBuild.Of(call.Player, hero), side, placed.Position)
            ),
        ];
    }

    /// <summary>
    /// Grades and levels stand on the wave's row, so its enemies share them: an EnemySkillLevel of
    /// 4 gives 4, 4, 4. The wave's key in the id keeps units of different waves apart.
    /// </summary>
    internal static List<Fighter> Enemies(WorldTables tables, Row wave) =>
        [
            .. from enemy in wave.List<PlacedEnemy>("EnemyHeroes")
            let build = new HeroBuild(enemy.Index, wave.Int("EnemyEvolveGrade"), wave.Int("EnemyHeroLevel"))
            {
                PromotionGrade = wave.Int("EnemyPromotionGrade"),
                AwakeningGrade = wave.Int("EnemyAwakeningGrade"),
                TranscendenceGrade = wave.Int("EnemyTranscendenceGrade"),
                SkillLevels = [.. Enumerable.Repeat(wave.Int("EnemySkillLevel"), 3)],
            }
            select Fighter.Of(tables, $"{wave.Key}-{enemy.Position}", build, Monsters, enemy.Position),
        ];

    internal sealed record PlacedHero(string Id, int Position);

    sealed record PlacedEnemy(string Index, int Position);
}
