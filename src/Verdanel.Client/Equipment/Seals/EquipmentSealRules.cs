using System.Text.RegularExpressions;

namespace Verdanel.Client.Equipment;

/// <summary>What a seal would do in a slot of a piece, and the order in which the seal popup lists seals.</summary>
public static partial class EquipmentSealRules
{
    /// <summary>What a seal would do: its status, and the stat that the slot would then have.</summary>
    public readonly record struct Judgement(
        EquipmentSealListItem.Type StatusType,
        string ExpectationSealType,
        float ExpectationSealValue,
        bool IsOverMaxValue
    )
    {
        public bool Selectable =>
            StatusType
                is EquipmentSealListItem.Type.Put
                    or EquipmentSealListItem.Type.Reclamate
                    or EquipmentSealListItem.Type.Change;
    }

    /// <summary>The first that holds: another colour, a type that another slot holds, an empty slot, another type, a full slot.</summary>
    public static Judgement Judge(string sealIndex, string slotColor, int selectedSlot, JSONArray currentSeals)
    {
        var row = Tables.EquipmentSealInfo.Get(sealIndex);
        var type = row["SealType"].Value;
        var most = Tables.EquipmentSealTypeInfo.Get(type)["MaxStatValue"].AsFloat;
        var add = row["StatValue"].AsFloat;
        JSONNode? current = null;
        var duplicate = false;
        foreach (var seal in currentSeals.Childs)
        {
            if (seal["Slot"].AsInt == selectedSlot)
                current = seal;
            else if (seal["Type"].Value == type)
                duplicate = true;
        }
        if (slotColor != row["SealColor"].Value)
            return new(EquipmentSealListItem.Type.Disable_MissMatchSealColor, "", 0, false);
        if (duplicate)
            return new(EquipmentSealListItem.Type.Disable_Duplication, "", 0, false);
        if (current is null)
            return new(EquipmentSealListItem.Type.Put, type, add, false);
        if (current["Type"].Value != type)
            return new(EquipmentSealListItem.Type.Change, type, add, false);
        if (current["Value"].AsFloat >= most)
            return new(EquipmentSealListItem.Type.Disable_AlreadyMaxValue, "", 0, false);
        var sum = current["Value"].AsFloat + add;
        return new(EquipmentSealListItem.Type.Reclamate, type, Math.Min(sum, most), sum > most);
    }

    public enum SortType
    {
        EvolveGrade,
        Name,
        Type,
    }

    /// <summary>
    /// Seals that refine the slot come first, then those that fill or replace it, then those of a full slot's type, then
    /// duplicates, then other colours; within each, by the sort that the player chose.
    /// </summary>
    public static List<JSONNode> Order(
        IEnumerable<JSONNode> seals,
        int equipmentSlot,
        string slotColor,
        JSONNode? slotSeal,
        IReadOnlyList<string> otherTypes,
        SortType sort,
        bool ascending
    )
    {
        var (slotType, slotValue) = (slotSeal?["Type"].Value ?? "", slotSeal?["Value"].AsFloat ?? 0);
        var most = slotType.Length > 0 ? Tables.EquipmentSealTypeInfo.Get(slotType)["MaxStatValue"].AsFloat : 0;
        var fitting = seals.Where(seal => Row(seal)["EquipmentSlotType"].AsInt == equipmentSlot).ToList();
        var grouped = fitting
            .OrderBy(seal => Group(Row(seal)))
            .ThenBy(seal => Row(seal)["SealColor"].Value == slotColor ? 0 : 1);
        return
        [
            .. sort switch
            {
                SortType.Name => By(grouped, Name, StringComparer.Ordinal, ascending),
                SortType.Type => By(grouped, TypeText, StringComparer.Ordinal, ascending),
                _ => By(
                    By(grouped, seal => Row(seal)["EvolveGrade"].AsInt, Comparer<int>.Default, ascending),
                    Name,
                    StringComparer.Ordinal,
                    ascending
                ),
            },
        ];

        int Group(JSONNode row) =>
            row["SealColor"].Value != slotColor ? 10
            : row["SealType"].Value == slotType ? (slotValue < most ? 0 : 5)
            : otherTypes.Contains(row["SealType"].Value) ? 6
            : 1;
    }

    static IOrderedEnumerable<JSONNode> By<TKey>(
        IOrderedEnumerable<JSONNode> seals,
        Func<JSONNode, TKey> key,
        IComparer<TKey> comparer,
        bool ascending
    ) => ascending ? seals.ThenBy(key, comparer) : seals.ThenByDescending(key, comparer);

    static JSONNode Row(JSONNode seal) => Tables.EquipmentSealInfo.Get(seal["Index"].Value);

    static string Name(JSONNode seal) => CustomText.translateText(Row(seal)["Name"].Value);

    static string TypeText(JSONNode seal)
    {
        var row = Row(seal);
        var stat = Tables.EquipmentSealTypeInfo.Get(row["SealType"].Value)["StatType"].Value;
        return Util.FormatTranslationString(stat + "Name") + row["EvolveGrade"].AsInt;
    }

    /// <summary>
    /// A seal's stat text as a line shows it: without the blank that stands for a name left out, and with room before
    /// the "(MAX)" mark and around the slash before the most a slot can hold, so that the figures do not run together.
    /// </summary>
    public static string Spaced(string statText) =>
        MostPart().Replace(statText.TrimStart(), " / ").Replace("<color=#FF0000FF>(MAX)", " <color=#FF0000FF>(MAX)");

    [GeneratedRegex(@"/(?=[\d.,]+%$)")]
    private static partial Regex MostPart();
}
