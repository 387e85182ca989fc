/*
 * Keeps the equipment, costumes and combination usages the account owns in step with the server's
 * records. Equipment is merged member by member into a lasting node, because a change may be
 * partial. Costumes and usages are replaced record by record and held twice, by id and by index,
 * through SetByIdAndIndex. In each case a refresh empties the store first, a count of 0 removes a
 * record, and subscribers are told once at the end.
 */
using System.Collections.Immutable;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// Owned equipment and costumes, and how often each combination has been used.
public sealed partial class MyAccountInfo
{
    /// <summary>What is kept of an equipment's record. A change may carry any few of them.</summary>
    static readonly ImmutableArray<string> EquipmentMembers =
    [
        "Id",
        "Nickname",
        "Protected",
        "Attributes",
        "Exp",
        "Level",
        "Options",
        "Seals",
        "Count",
        "TranscendenceGrade",
        "CreatedAt",
        "Index",
    ];

    /// <summary>
    /// Null is looked up as an empty id, since a dictionary would throw on a null key.
    /// </summary>
    public JSONNode? GetEquipment(string? equipmentId) => Equipments.Value.GetValueOrDefault(equipmentId ?? "");

    public bool IsEquippedEquipment(string equipmentId) =>
        EquippedEquipmentIdsWithHeroId.Value.ContainsKey(equipmentId);

    /// <summary>Empty when nobody wears it.</summary>
    public string GetHeroIdByEquippedEquipmentId(string equipmentId) =>
        EquippedEquipmentIdsWithHeroId.Value.GetValueOrDefault(equipmentId, "");

    /// <summary>
    /// A costume with DirectionNo 0 is a hero's default, which counts as owned only if the caller
    /// asks for that.
    /// </summary>
    public bool HasCostume_ByCostumeIndex(string costumeIndex, bool includeDefaultCostume) =>
        CostumesByCostumeIndex.ContainsKey(costumeIndex)
        || (includeDefaultCostume && Tables.CostumeInfo.GetInt(costumeIndex, "DirectionNo") == 0);

    /// <summary>The hero's default costume for an id that is empty or not owned.</summary>
    public string GetCostumeIndex(string heroIndex, string? costumeId) =>
        HeroData.GetProperCostumeIndex(heroIndex, GetCostumeInfo(costumeId));

    public JSONNode? GetCostumeInfo(string? costumeId) => Costumes.Value.Peek(costumeId).OrNull();

    public void PrivateSetEquipments(JSONNode jEquipments, bool refresh)
    {
        if (refresh)
        {
            // Clearing empties the old collection for code that still holds it, before a new one
            // takes its place.
            Equipments.Value.Clear();
            Equipments.Value = [];
        }
        foreach (var record in jEquipments.Childs)
        {
            if (IsGone(record))
                Equipments.Value.Remove(record["Id"].Value);
            else
                SetEquipment(record["Id"].Value, record);
        }
        Equipments.Notify();
    }

    public void SetCostumes(JSONNode jCostumes, bool refresh) =>
        SetByIdAndIndex(Costumes, CostumesByCostumeIndex, jCostumes, refresh);

    public void SetCombinationUsages(JSONNode jCombinationUsages, bool refresh) =>
        SetByIdAndIndex(CombinationUsages, CombinationUsagesByCombinationSystemIndex, jCombinationUsages, refresh);

    /// <summary>
    /// Only members present in the record are written: a change with just Id and Level leaves Exp
    /// and Options as they were.
    /// </summary>
    void SetEquipment(string id, JSONNode record)
    {
        var equipment = GetEquipment(id) ?? AddEquipment(id);
        foreach (var key in EquipmentMembers)
        {
            // Attributes, Options and Seals are kept as arrays, empty if the value is not one; the
            // rest are kept as text.
            if (record.ContainsKey(key))
                equipment[key] = key is "Attributes" or "Options" or "Seals"
                    ? ArrayOf(record[key])
                    : (JSONNode)record[key].Value;
        }
        // The stat row depends on Index alone, so a change without it keeps the row found earlier.
        if (record.ContainsKey("Index"))
            equipment["EquipmentStatInfo"] = Tables.EquipmentStatInfo.GetByEquipmentIndex(IndexOf(record));
        // The wearer's data is refreshed last, when the equipment is complete; without a known
        // wearer nothing happens.
        GetHeroData(GetHeroIdByEquippedEquipmentId(id))?.RefreshWornEquipment(id);
    }

    /// <summary>
    /// Reached only for an id not yet held, so a change to owned equipment earns no achievement.
    /// The size is 13: the twelve members and EquipmentStatInfo.
    /// </summary>
    JSONNode AddEquipment(string id)
    {
        if (LoggedIn)
            Achieve(MyEnum.GoogleAchievementType.GetEquipment);
        return Equipments.Value[id] = new JSONClass(EquipmentMembers.Length + 1);
    }

    /// <summary>
    /// Both stores hold the same record object, so they must be filled, cleared and pruned
    /// together. A record replaces the earlier one whole, and one with a count of 0 needs its index
    /// as well as its Id to be removed from both.
    /// </summary>
    static void SetByIdAndIndex(
        ReactiveValue<JSONNode> byId,
        Dictionary<string, JSONNode> byIndex,
        JSONNode records,
        bool refresh
    )
    {
        if (refresh)
        {
            byIndex.Clear();
            byId.Value = new JSONClass();
        }
        foreach (var record in records.Childs)
        {
            if (IsGone(record))
            {
                byId.Value.Remove(record["Id"].Value);
                byIndex.Remove(IndexOf(record));
            }
            else
                byId.Value[record["Id"].Value] = byIndex[IndexOf(record)] = record;
        }
        byId.Notify();
    }
}
