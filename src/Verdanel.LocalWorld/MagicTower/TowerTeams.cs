using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// The team of a tower clear as a record shows it to anyone: the master skills that were taken and each hero as it
/// stood when the floor fell, so that a profile or the ranking can draw it later, whatever the heroes became since.
/// </summary>
static class TowerTeams
{
    const int MostMasterSkills = 3;
    const int MostHeroes = 5;

    /// <summary>The team that fought a won floor: the player's own heroes on their side, in the order they were placed.</summary>
    public static JsonObject OfBattle(Player player, Battle battle)
    {
        var side = battle.Sides[0];
        var heroes =
            from unit in battle.Units
            where unit.Team == side.Team && !unit.IsSummoned
            let hero = player.Belongings.Heroes.Find(owned => owned.Id == unit.Id)
            where hero is not null
            select hero;
        return Of(player, side.MasterSkills.Select(skill => skill.MasterSkillIndex), heroes);
    }

    /// <summary>A seeded climber's team: the strongest heroes, one of each kind, and the master skills it has.</summary>
    public static JsonObject Strongest(Player player)
    {
        var tables = player.Call.Tables;
        var heroes = player
            .Belongings.Heroes.Where(hero => tables["HeroInfo"][hero.Index].Text("UnitType") == "Hero")
            .OrderByDescending(hero => (hero.EvolveGrade, hero.Level))
            .DistinctBy(hero => hero.Index)
            .Take(MostHeroes);
        var skills = tables["MasterSkillInfo"]
            .Rows.Where(row =>
                !row.Flag("Potion")
                && row.Int("Level") == MasterSkills.LevelOf(player, row.Text("Group"))
                && MasterSkills.IsUnlocked(player, row)
            )
            .DistinctBy(row => row.Text("Group"))
            .Take(MostMasterSkills)
            .Select(row => row.Key);
        return Of(player, skills, heroes);
    }

    static JsonObject Of(Player player, IEnumerable<string> masterSkills, IEnumerable<OwnedHero> heroes) =>
        new()
        {
            ["MasterSkillIndices"] = new JsonArray([.. masterSkills.Select(index => (JsonNode)index)]),
            ["SelectedHeroes"] = new JsonArray([.. heroes.Select(hero => (JsonNode)HeroOf(player, hero))]),
        };

    static JsonObject HeroOf(Player player, OwnedHero hero)
    {
        var tables = player.Call.Tables;
        var build = HeroBuild.Of(player, hero);
        var sets = StatBlock.Sum(
            build.CollectionSteps.Select(step => StatBlock.Of(tables["HeroCollectionSetInfo"].Find(step)))
        );
        return new()
        {
            ["Index"] = hero.Index,
            ["CostumeIndex"] = build.Costume,
            ["EvolveGrade"] = hero.EvolveGrade,
            ["TranscendenceGrade"] = hero.TranscendenceGrade,
            ["PromotionGrade"] = hero.PromotionGrade,
            ["AwakeningGrade"] = hero.AwakeningGrade,
            ["Level"] = hero.Level,
            // By slot, an empty one as an empty record, as the owner's own hero carries them.
            ["Equipments"] = new JsonArray([
                .. hero.EquipmentIds.Select(id =>
                    player.Belongings.Equipments.Find(owned => owned.Id == id) is { } piece
                        ? Json.ToNode(piece)
                        : new JsonObject()
                ),
            ]),
            ["SkillLevels"] = new JsonArray([.. hero.SkillLevels.Select(level => (JsonNode)level)]),
            ["Runes"] = Json.ToNode(hero.Runes),
            ["HeroCollectionSetStats"] = new JsonObject([
                .. StatBlock.Names.Select(name => KeyValuePair.Create(name, (JsonNode?)sets[name])),
            ]),
            ["CombatPower"] = CastleTeams.CombatPowerOf(player, hero),
        };
    }
}
