using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>What the equipment lists decide without a screen: which pieces a tab keeps, their order, their sets, and
/// which of the ticked pieces a batch action may take.</summary>
public static class EquipmentListRules
{
    /// <summary>Each key of a sort is a text, compared character by character, so "-1" comes before "0".</summary>
    public static readonly StringComparer KeyOrder = StringComparer.Ordinal;

    /// <summary>A sort index out of range opens the first sort.</summary>
    public static int SortOption(int stored) => stored < 0 || stored >= ConstVar.EquipmentSortTypes.Length ? 0 : stored;

    /// <summary>A tab index out of range, or of a tab not in use, opens the first tab.</summary>
    public static int FilterTab(int stored, Func<int, bool> inUse) =>
        stored < 0 || stored >= ConstVar.EquipmentFilterTypes.Length || !inUse(stored) ? 0 : stored;

    /// <summary>Whether a tab is shown: the jewellery slots only once they are open.</summary>
    public static bool IsFilterInUse(EquipmentFilterType filter, bool jewelleryOpen) =>
        filter is not (EquipmentFilterType.Earring or EquipmentFilterType.Necklace or EquipmentFilterType.Ring)
        || jewelleryOpen;

    public static bool Keeps(EquipmentFilterType filter, JSONNode equipment) =>
        filter switch
        {
            EquipmentFilterType.All => true,
            EquipmentFilterType.Set => ConstVar.EquipmentRarityTypesForSetTab.Contains(
                equipment["EquipmentStatInfo"]["Rarity"].Value
            ),
            _ => Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipment["Index"].Value, "EquipmentSlot").AsInt
                == (int)filter - 1,
        };

    /// <summary>
    /// Sorts by the keys, first key first, all of them ascending or all descending. Pieces equal in every key keep the
    /// order they came in, either way.
    /// </summary>
    public static List<JSONNode> Sorted(
        IEnumerable<JSONNode> equipments,
        IReadOnlyList<Func<JSONNode, string>> keys,
        bool ascending
    )
    {
        var rows = equipments.Select(equipment => (equipment, keys: keys.Select(key => key(equipment)).ToArray()));
        var ordered = rows.OrderBy(_ => 0);
        for (var i = 0; i < keys.Count; i++)
        {
            var at = i;
            ordered = ascending
                ? ordered.ThenBy(row => row.keys[at], KeyOrder)
                : ordered.ThenByDescending(row => row.keys[at], KeyOrder);
        }
        return [.. ordered.Select(row => row.equipment)];
    }

    /// <summary>
    /// The pieces of sets, by set in the order of each set's first piece, then by the rarity of that piece and the
    /// translated name of its set, both ascending or both descending.
    /// </summary>
    public static List<List<JSONNode>> SetGroups(IEnumerable<JSONNode> equipments, bool ascending)
    {
        var groups = equipments
            .Where(equipment => Tables.EquipmentInfo.SetGroupOf(equipment["Index"].Value) != "")
            .GroupBy(equipment => Tables.EquipmentInfo.SetGroupOf(equipment["Index"].Value))
            .Select(group => group.ToList())
            .ToList();
        int RarityOf(List<JSONNode> group) =>
            (int)
                ConstVar.EquipmentRarityTypes_ByString.GetValueOrDefault(group[0]["EquipmentStatInfo"]["Rarity"].Value);
        string NameOf(List<JSONNode> group) =>
            CustomText.translateText(
                Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(group[0]["Index"].Value, false)
            );
        return ascending
            ? [.. groups.OrderBy(RarityOf).ThenBy(NameOf, KeyOrder)]
            : [.. groups.OrderByDescending(RarityOf).ThenByDescending(NameOf, KeyOrder)];
    }

    /// <summary>What the count of pieces is coloured: red over the inventory's room, green under it.</summary>
    public static string CountColor(int owned, int slots, string ownColor) =>
        slots < owned ? ConstVar.NEGATIVE_TEXT_COLOR_HTML
        : owned < slots ? ConstVar.POSITIVE_TEXT_COLOR_HTML
        : ownColor;

    /// <summary>A sale asks twice when it holds anything better than an uncommon piece of two stars.</summary>
    public static bool SaleNeedsWarning(IEnumerable<JSONNode> equipments) =>
        equipments.Any(equipment =>
        {
            var stat = Tables.EquipmentStatInfo.GetByEquipmentIndex(equipment["Index"].Value);
            return stat["Rarity"].Value != nameof(EquipmentRarityType.Uncommon) || stat["EvolveGrade"].AsInt > 2;
        });

    /// <summary>The gold that the pieces fetch; many dear pieces may pass what 32 bits hold.</summary>
    public static long SalePrice(IEnumerable<JSONNode> equipments) =>
        equipments.Sum(equipment =>
            (long)Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipment["Index"].Value, "SellPrice").AsInt
        );

    public static bool IsExtractable(JSONNode equipment)
    {
        var stat = equipment["EquipmentStatInfo"];
        return ConstVar.EquipmentRarityTypes_ByString.TryGetValue(stat["Rarity"].Value, out var rarity)
            && Tables.EquipmentExtractionInfo.IsExistInfo(
                stat["EvolveGrade"].AsInt,
                rarity,
                stat["EquipmentSlot"].AsInt
            );
    }

    /// <summary>The ticked pieces, in ticking order, that are still owned and that the action may take.</summary>
    public static List<JSONNode> Takes(
        IEnumerable<string> selectedIds,
        Func<string, JSONNode?> owned,
        Func<string, bool> isWorn,
        BatchAction action
    )
    {
        var taken = new List<JSONNode>();
        foreach (var id in selectedIds)
        {
            if (owned(id) is not { } equipment)
                continue;
            var isProtected = equipment["Protected"].AsBool;
            var takes = action switch
            {
                BatchAction.Sell => !isProtected && !isWorn(id),
                BatchAction.Extract => !isProtected && !isWorn(id) && IsExtractable(equipment),
                BatchAction.Protect => !isProtected,
                BatchAction.Unprotect => isProtected,
                _ => !isWorn(id),
            };
            if (takes)
                taken.Add(equipment);
        }
        return taken;
    }

    /// <summary>What a batch does to the ticked pieces.</summary>
    public enum BatchAction
    {
        Sell,
        Extract,
        Protect,
        Unprotect,
        Deposit,
    }

    /// <summary>
    /// The states of a group of toggles, stored as "True" and "False" joined by a grave accent. A stored string too
    /// short for the toggles takes the rest from the defaults, and then leaves them off.
    /// </summary>
    public static bool[] ToggleStates(string? stored, string defaults, int count)
    {
        var kept = Split(stored);
        var given = Split(defaults);
        return [.. Enumerable.Range(0, count).Select(i => i < kept.Length ? kept[i] : i < given.Length && given[i])];

        static bool[] Split(string? states) =>
            string.IsNullOrEmpty(states)
                ? []
                : [.. states.Split('`').Select(state => state.Equals("True", StringComparison.OrdinalIgnoreCase))];
    }

    public static string ToggleString(IEnumerable<bool> states) =>
        string.Join('`', states.Select(on => on ? "True" : "False"));
}
