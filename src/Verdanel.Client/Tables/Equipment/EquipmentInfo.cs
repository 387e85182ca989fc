namespace Verdanel.Client;

/// <summary>The kinds of equipment: each names its stat row and, if it has one, its set.</summary>
public sealed partial class EquipmentInfo() : TableInfoBase(nameof(EquipmentInfo))
{
    Dictionary<string, List<JSONNode>>? rowsBySetGroup;

    public int GetInt(string index, string key) => Get(index, key).AsInt;

    public JSONNode GetEquipmentStatInfo(string equipmentIndex) =>
        Tables.EquipmentStatInfo.Get(StatIndexOf(equipmentIndex));

    /// <summary>The pieces of the equipment's set; null when it belongs to none.</summary>
    public List<JSONNode>? GetEquipmentInfosWithSameSetGroup(string equipmentIndex, bool includeSelf)
    {
        var setGroup = SetGroupOf(equipmentIndex);
        if (setGroup == "")
            return null;
        var pieces = (rowsBySetGroup ??= RowsBy("SetGroupIndex"))[setGroup];
        return includeSelf ? pieces : pieces.FindAll(row => row["Index"].Value != equipmentIndex);
    }

    internal string StatIndexOf(string equipmentIndex) => Get(equipmentIndex, "EquipmentStatIndex").Value;

    internal string SetGroupOf(string equipmentIndex) => Get(equipmentIndex, "SetGroupIndex").Value;
}
