namespace Verdanel.Client;

/// <summary>The player's own battle skills: a row for each level of each group.</summary>
public sealed class MasterSkillInfo() : TableInfoBase(nameof(MasterSkillInfo))
{
    Dictionary<string, JSONNode>? rowsBySkillIndex;
    List<string>? preSelectedIndices;
    string preSelectedIndicesText = "";

    public JSONNode? GetBySkillIndex(string skillIndex) =>
        (rowsBySkillIndex ??= Rows.ToDictionary(row => row["SkillIndex"].Value)).GetValueOrDefault(skillIndex);

    public string GetSkillIndexByMasterSkillIndex(string masterSkillIndex) => Get(masterSkillIndex, "SkillIndex").Value;

    /// <summary>A missing row at the highest level.</summary>
    public JSONNode GetNextLevelMasterSkillInfo(string masterSkillIndex)
    {
        var row = Get(masterSkillIndex);
        return Get($"{row["Group"].Value}_{row["Level"].AsInt + 1}");
    }

    /// <summary>The first level of the same group, or the given index when there is none.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(masterSkillIndex))]
    public string? GetLevel1MasterSkillIndex(string? masterSkillIndex)
    {
        var row = Get(masterSkillIndex);
        if (string.IsNullOrEmpty(masterSkillIndex) || IsFirstLevel(row))
            return masterSkillIndex;
        return RowsWith("Group", row["Group"].Value).FirstOrDefault(IsFirstLevel)?["Index"].Value ?? masterSkillIndex;
    }

    /// <summary>Each master skill at the level that the player has reached, in display order.</summary>
    public List<JSONNode> GetTableOrderedSequence(JSONArray masterSkillUpgrades)
    {
        var levels = RowsBy("Group");
        var reached = masterSkillUpgrades.Childs.ToLookup(entry => entry["Group"].Value, entry => entry["Level"].AsInt);
        // Potions are nobody's own skills: modes that hand them out name them.
        return [.. Rows.OrderBy(row => row["Sequence"].AsInt).Where(row => !row["Potion"].AsBool && IsOwned(row))];

        bool IsOwned(JSONNode row)
        {
            var group = row["Group"].Value;
            return levels[group].Count == 1 || reached[group].DefaultIfEmpty(1).Contains(row["Level"].AsInt);
        }
    }

    /// <summary>The master skills that a new team starts with. The answer is kept, whatever is upgraded later.</summary>
    public List<string> GetPreSelectedMasterSkillIndices(JSONArray masterSkillUpgrades, bool ignoreCache = false)
    {
        if (ignoreCache || preSelectedIndices == null)
            preSelectedIndices = [.. FirstOwnedIndices(masterSkillUpgrades)];
        return preSelectedIndices;
    }

    /// <summary>The same in the form in which a selection is stored, joined by backticks.</summary>
    public string GetPreSelectedMasterSkillIndicesToString(JSONArray masterSkillUpgrades)
    {
        if (preSelectedIndicesText == "")
            preSelectedIndicesText = string.Join('`', FirstOwnedIndices(masterSkillUpgrades));
        return preSelectedIndicesText;
    }

    IEnumerable<string> FirstOwnedIndices(JSONArray masterSkillUpgrades) =>
        GetTableOrderedSequence(masterSkillUpgrades)
            .Take(ConstVar.MaxMasterSkillCountPerUser)
            .Select(row => row["Index"].Value);

    static bool IsFirstLevel(JSONNode row) => row["Level"].AsInt == 1;
}
