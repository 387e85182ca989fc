namespace Verdanel.LocalWorld;

/// <summary>The rows that decide a battle, each read once. docs/skills.md says what their cells mean.</summary>
sealed class Rulebook(WorldTables tables, string mode)
{
    readonly Dictionary<(string Table, string Key), object> read = [];

    public WorldTables Tables => tables;
    public int MaxActionGage { get; } = tables["GameConfigInfo"].Value<int>("MaxActionGage");
    public int MaxMp { get; } = tables["GameConfigInfo"].Value<int>("MaxMp");
    public RoomRule Room => Read<RoomRule>("GameRoomInfo", mode);

    public UnitRule Unit(Fighter unit) => Read<UnitRule>("HeroInfo", unit.Build.Index);

    public SkillRule Skill(string key) => Read<SkillRule>("SkillInfo", key);

    public FactorRule Factor(string key) => Read<FactorRule>("SkillFactorInfo", key);

    public BuffRule Buff(string key) => Read<BuffRule>("BuffInfo", key);

    public MasterRule Master(string key) => Read<MasterRule>("MasterSkillInfo", key);

    public double Setting(string key) => tables["GameConfigInfo"].Value<double>(key);

    /// <summary>The factor on damage between two roles.</summary>
    public double Advantage(Fighter attacker, Fighter target) =>
        tables["GameConfigInfo"].Find($"When{Unit(target).RoleType}DmgRateBy{Unit(attacker).RoleType}")?.Number("Value")
        ?? 1;

    /// <summary>0 while the unit's grade is too low for its passive skill.</summary>
    public int PassiveLevel(Fighter unit) =>
        tables["HeroConfigInfo"].Value<int[]>("PassiveSkillLevelsByEvolveGrade")[unit.Build.EvolveGrade - 1];

    T Read<T>(string table, string key)
        where T : class
    {
        if (!read.TryGetValue((table, key), out var rule))
            read[(table, key)] = rule = tables[table][key].As<T>();
        return (T)rule;
    }
}

sealed record RoomRule(
    double[] DmgMultiplierByRow,
    double[] HealMultiplierByRow,
    double SuddenDeathTime,
    bool ApplyMasterSkillStartTime
);

sealed record UnitRule(
    string UnitType,
    string RoleType,
    string[] ActiveSkillIndices,
    string[] ExtraActiveSkillIndices,
    SkillName PassiveSkill,
    SkillName ExtraPassiveSkill
);

sealed record SkillName(string? Index = null);

sealed record MasterRule(string SkillIndex, double StartTime, string[] Conditions);

sealed record SkillRule(
    string Index,
    int MpCost,
    string OrderTarget,
    string Trigger,
    string[] MainSkillFactorIndices,
    string[] SubSkillFactorIndices,
    string[] SelfSkillFactorIndices
);

sealed record FactorRule(string Index, string ActionIndex, Parameters ActionParams, string[] ResistUnitTypes);

sealed record BuffRule(
    string SwitchIndex,
    Parameters SwitchParams,
    bool RemoveWhenDispell,
    bool RemoveWhenPurge,
    bool RemoveWhenKnockDown,
    bool RemoveWhenDisabled,
    bool RemoveWhenDamaged,
    string? ActionIndex = null,
    Parameters? ActionParams = null,
    Channelling? Params = null
);

/// <summary>What a channelling buff casts, and how often. The client gets it with the buff.</summary>
sealed record Channelling(string BuffIndex, double ActionInterval, ChannelledSkill ActionParams);

sealed record ChannelledSkill(string SkillIndex);

/// <summary>The parameters of a factor or a switch; one that is absent is 0.</summary>
sealed class Parameters : Dictionary<string, JsonElement>
{
    public string Text(string name) => this[name].ToString();

    public double Number(string name, double otherwise = 0) =>
        TryGetValue(name, out var cell) ? cell.GetDouble() : otherwise;

    /// <summary>A number with its growth for each skill level above 1, which may have a name of its own.</summary>
    public double AtLevel(string name, int level, string? growth = null) =>
        Number(name) + (level - 1) * Number($"Additional{growth ?? name}BySkillLevel");
}
