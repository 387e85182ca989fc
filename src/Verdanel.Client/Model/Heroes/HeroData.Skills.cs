namespace Verdanel.Client.Model;

// Skills and runes.
partial class HeroData
{
    static IEnumerable<int> PassiveSkillLevels =>
        Tables.HeroConfigInfo.GetArray("PassiveSkillLevelsByEvolveGrade").Select(level => level.AsInt);

    public static int GetMaxSkillLevel() => Tables.HeroConfigInfo.GetInt("MaxSkillLevel");

    /// <summary>Looks at every slot, also those for which the hero has no skill.</summary>
    public bool IsMaxAllSkillLevel() => SkillLevels.All(level => level.Value >= GetMaxSkillLevel());

    public int GetActiveSkillLevel(int slotIndex) => SkillLevels[slotIndex].Value;

    public string GetActiveSkillIndex(int nSlot) =>
        GetCsvValue(SkillIndicesPrefix.Value + "ActiveSkillIndices").GetValueByIndex(nSlot).Value;

    public JSONNode GetActiveSkillInfo(int nSlot) => Tables.SkillInfo.Get(GetActiveSkillIndex(nSlot));

    /// <summary>Equals null for a hero without a passive skill.</summary>
    public JSONNode GetPassiveSkillInfo() => SkillInfoOf(GetCsvValue(SkillIndicesPrefix.Value + "PassiveSkill"));

    /// <inheritdoc cref="GetPassiveSkillInfo()"/>
    public static JSONNode GetPassiveSkillInfo(string heroIndex) =>
        SkillInfoOf(Tables.HeroInfo.Get(heroIndex, "PassiveSkill"));

    public static int GetPassiveSkillLevelsByEvolveGrade(int evolveGrade) =>
        PassiveSkillLevels.ElementAtOrDefault(evolveGrade - 1);

    public static int GetPassiveSkillLevelsByBuffByEvolveGrade(int evolveGrade) =>
        Setting("PassiveSkillLevelsByBuffByEvolveGrade", evolveGrade - 1).AsInt;

    public static int GetMinEvolveGradeToLearnPassiveSkill() =>
        PassiveSkillLevels.TakeWhile(level => level == 0).Count() + 1;

    public static int GetMaxPassiveSkillLevel() => PassiveSkillLevels.LastOrDefault();

    /// <summary>Whether the hero wears no rune at all.</summary>
    public bool IsEmptyRune() => !Runes.Value.Any(HoldsRune);

    public bool HasEmptyRuneSlot(string slotType) => GetEmptyRuneSlot(slotType) >= 0;

    /// <summary>The first free slot of that type, or -1.</summary>
    public int GetEmptyRuneSlot(string slotType) =>
        Runes.Value.FindIndex(slot => !HoldsRune(slot) && slot["SlotType"].Value == slotType);

    static JSONNode SkillInfoOf(JSONNode skill) => Tables.SkillInfo.Get(skill["Index"].Value);

    static bool HoldsRune(JSONNode slot) => slot["Index"].Value != "";
}
