using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>What the rune screens compute without a screen: the inventory's order, the slots after a change, and costs.</summary>
public static class RuneRules
{
    /// <summary>
    /// Runes that fit one of the hero's slot colours first, then the higher grade, then by colour and by index.
    /// </summary>
    public static List<JSONNode> Sorted(IEnumerable<JSONNode> runes, IReadOnlyCollection<string> slotTypes) =>
        [
            .. runes
                .Select(rune => (rune, row: Row(rune["Index"].Value)))
                .OrderBy(pair => slotTypes.Contains(pair.row["SlotType"].Value) ? 0 : 1)
                .ThenByDescending(pair => pair.row["EvolveGrade"].AsInt)
                .ThenBy(pair => ColourOrder(pair.row["SlotType"].Value))
                .ThenBy(pair => pair.rune["Index"].Value, StringComparer.Ordinal)
                .Select(pair => pair.rune),
        ];

    /// <summary>
    /// A copy of the slots with the rune put on: into the first empty slot of its colour, or else over the first of
    /// that colour. The hero's own slots are left as they are.
    /// </summary>
    public static JSONArray WithPut(JSONArray slots, JSONNode runeRow)
    {
        var copy = Copy(slots);
        var colour = runeRow["SlotType"].Value;
        var target = copy.FindIndex(slot => slot["SlotType"].Value == colour && slot["Index"].Value == "");
        if (target < 0)
            target = copy.FindIndex(slot => slot["SlotType"].Value == colour);
        if (target >= 0)
            copy[target] = Slot(runeRow["Index"].Value, colour);
        return copy;
    }

    /// <summary>A copy of the slots without the rune: the first slot of its colour that holds it is emptied.</summary>
    public static JSONArray WithTakenOff(JSONArray slots, JSONNode runeRow)
    {
        var copy = Copy(slots);
        var (index, colour) = (runeRow["Index"].Value, runeRow["SlotType"].Value);
        var target = copy.FindIndex(slot => slot["SlotType"].Value == colour && slot["Index"].Value == index);
        if (target >= 0)
            copy[target] = Slot("", colour);
        return copy;
    }

    /// <summary>The gold that taking off a rune of the grade costs; the list's first entry is grade 1's.</summary>
    public static int TakeOffCost(int evolveGrade) =>
        Tables.UserConfigInfo.GetArray("GoldCostWhenOffRuneByEvolveGrade").GetValueByIndex(evolveGrade - 1).AsInt;

    /// <summary>The combat power after a change, coloured by whether it rises or falls, and bare when equal.</summary>
    public static string AfterCombatPowerText(int before, int after) =>
        after == before
            ? Util.toGN(after)
            : $"<color=#{(after > before ? ConstVar.POSITIVE_TEXT_COLOR_HTML : ConstVar.NEGATIVE_TEXT_COLOR_HTML)}>{Util.toGN(after)}</color>";

    public static int ColourOrder(string slotType) =>
        Enum.TryParse<RuneSlotType>(slotType, out var colour) ? (int)colour : int.MaxValue;

    static JSONNode Row(string index) => Tables.RuneInfo.Get(index);

    static JSONArray Copy(JSONArray slots)
    {
        var copy = new JSONArray();
        foreach (var slot in slots.Childs)
            copy.Add(Slot(slot["Index"].Value, slot["SlotType"].Value));
        return copy;
    }

    static JSONClass Slot(string index, string colour) => new() { ["Index"] = index, ["SlotType"] = colour };
}
