namespace Verdanel.Client;

/// <summary>Every fight against enemies that a table defines. A fight in several waves is a chain of rows.</summary>
public sealed partial class PveGameInfo : TableInfoBase
{
    public PveGameInfo()
        : base(nameof(PveGameInfo))
    {
        AddPrevPveGameIndex();
        AddBasePveGameIndex();
        AddGroupNamesForHeroesAndMasterSkills();
    }

    /// <summary>For each mode, the names under which its games share a saved team.</summary>
    public MultiDictionary<MyEnum.GAME_MODE, string> GroupNamesForHeroesAndMasterSkills { get; } = new();

    public JSONNode GetPveGameInfo(string? pveGameIndex) => Get(pveGameIndex);

    public MyEnum.BattlePositionType GetBattlePositionType(string? index) =>
        ConstVar.BattlePositionTypes_ByString.TryGetValue(Get(index, "BattlePosition").Value, out var layout)
            ? layout
            : MyEnum.BattlePositionType._5vs5;

    /// <summary>A mode without groups has the one with the empty name.</summary>
    public List<string> GetGroupNamesForHeroesAndMasterSkills(MyEnum.GAME_MODE gameMode) =>
        GroupNamesForHeroesAndMasterSkills.ContainsKey(gameMode) ? GroupNamesForHeroesAndMasterSkills[gameMode] : [""];

    public string GetGroupNameForHeroesAndMasterSkills(string? pveGameIndex) =>
        Get(pveGameIndex, "GroupNameForHeroesAndMasterSkills").Value;

    /// <summary>The face of the fight, who waits in its last wave.</summary>
    public string GetRepresentativeEnemyHeroIndex(string pveGameIndex) =>
        Chain(Get(pveGameIndex)).Last()["RepresentativeEnemyHeroIndex"].Value;

    /// <summary>The combat power of the last wave, gods included.</summary>
    public int GetFinalCombatPower(string pveGameIndex)
    {
        var wave = Chain(Get(pveGameIndex)).Last();
        var transcendenceGrade = wave["EnemyTranscendenceGrade"].AsInt;
        return CombatPower(wave, transcendenceGrade, wave["EnemyHeroes"].Childs.Select(enemy => enemy["Index"].Value))
            + CombatPower(wave, transcendenceGrade, wave["EnemyGodHeroIndices"].Texts());
    }

    /// <summary>The face of the fight at the level and grades of the given wave, not transcended.</summary>
    public int GetCombatPowerOfRepresentativeEnemyHero(string pveGameIndex) =>
        CombatPower(Get(pveGameIndex), transcendenceGrade: 0, [GetRepresentativeEnemyHeroIndex(pveGameIndex)]);

    void AddPrevPveGameIndex()
    {
        foreach (var row in Rows.Where(row => Containskey(NextOf(row))))
            Get(NextOf(row))["PrevPveGameIndex"] = row["Index"].Value;
    }

    void AddBasePveGameIndex()
    {
        foreach (var head in Rows.Where(row => row["PrevPveGameIndex"].Value == ""))
        foreach (var wave in Chain(head))
            wave["BasePveGameIndex"] = head["Index"].Value;
    }

    void AddGroupNamesForHeroesAndMasterSkills()
    {
        foreach (var row in Rows)
        {
            var mode = Enum.Parse<MyEnum.GAME_MODE>(row["GameMode"].Value);
            var name = row["GroupNameForHeroesAndMasterSkills"].Value;
            if (name != "" && !GroupNamesForHeroesAndMasterSkills[mode].Contains(name))
                GroupNamesForHeroesAndMasterSkills.Add(mode, name);
        }
    }

    /// <summary>The fight and the waves that follow it, each once.</summary>
    public List<JSONNode> WavesFrom(string? pveGameIndex) => Chain(Get(pveGameIndex));

    /// <summary>The wave and those that follow it, each once.</summary>
    List<JSONNode> Chain(JSONNode first)
    {
        List<JSONNode> waves = [first];
        while (NextOf(waves[^1]) is not "" and var next)
        {
            if (waves.Contains(Get(next)))
            {
                Log.Error($"PveGameInfo: the waves from {first["Index"].Value} come back to {next}");
                break;
            }
            waves.Add(Get(next));
        }
        return waves;
    }

    static string NextOf(JSONNode wave) => wave["NextPveGameIndex"].Value;

    static int CombatPower(JSONNode wave, int transcendenceGrade, IEnumerable<string> heroIndices) =>
        Common.CalcEnemyCombatPower(
            wave["EnemyHeroLevel"].AsInt,
            wave["EnemySkillLevel"].AsInt,
            wave["EnemyPromotionGrade"].AsInt,
            wave["EnemyAwakeningGrade"].AsInt,
            wave["EnemyEvolveGrade"].AsInt,
            transcendenceGrade,
            heroIndices.ToList(),
            equipments: null
        );
}
