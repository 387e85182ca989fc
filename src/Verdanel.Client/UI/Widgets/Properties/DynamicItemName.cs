namespace Verdanel.Client.UI;

/// <summary>The names of rewards in lists, popups and tooltips. Unlike an icon's name, a hero's tells its grade.</summary>
public static class DynamicItemName
{
    public static string GetName(JSONNode rewardInfo, bool bUseAlignedName) =>
        GetName(rewardInfo["Type"].Value, rewardInfo["Index"].Value, bUseAlignedName);

    public static string GetName(string propertyType, string index, bool bUseAlignedName) =>
        propertyType switch
        {
            "Stamina" or "MagicGem" or "Gold" => $"{{{propertyType}}}",
            "Hero" => OfHero(index, bUseAlignedName),
            "Equipment" => OfEquipment(index, bUseAlignedName),
            "ParcelPackage" => OfPackage(index, GetName),
            _ => JSONManager.GetJSONNodeByProductType(propertyType).Peek(index)["Name"].OrNull()?.Value
                ?? $"{{{propertyType}}}",
        };

    public static void GetNameLayout(string propertyType, Text targetText, string index, bool bUseAlignedName) =>
        (targetText.IsEnabled, targetText.Value) = (true, GetName(propertyType, index, bUseAlignedName));

    /// <summary>
    /// The aligned name on a card's narrow plate, in bold, where a set's name stands on a line above the piece's. The
    /// two lines read as one name, so the set's colour runs over both; the set's line is plain, so that it keeps to
    /// one line at the size of the piece's name, the piece's own name standing out under it.
    /// </summary>
    public static string GetCardName(string propertyType, string index)
    {
        if (propertyType != "Equipment")
            return Bold(GetName(propertyType, index, true));
        var row = Tables.EquipmentInfo.Get(index);
        var name = row["AlignedName"].Value;
        return Tables.EquipmentSetInfo.GetEquipmentSetInfos(row["SetGroupIndex"].Value) is [var set, ..]
            ? Util.WrapColorTag(
                // A lighter tone of the set's colour, so that a deep red reads on a card of the same red.
                Color.Lerp(Util.HexToColor(Tables.EquipmentSetInfo.ColorOfSet(set)), Color.White, 0.45f),
                $"{Tables.EquipmentSetInfo.GetSetName(set, false)}\n{Bold(name)}"
            )
            : Bold(name);
    }

    static string Bold(string name) => name.Length == 0 ? name : $"<b>{name}</b>";

    internal static string OfEquipment(string index, bool isAligned, char between = ' ')
    {
        var row = Tables.EquipmentInfo.Get(index);
        var name = row[isAligned ? "AlignedName" : "Name"].Value;
        return Tables.EquipmentSetInfo.GetEquipmentSetInfos(row["SetGroupIndex"].Value) is [var set, ..]
            ? $"{Tables.EquipmentSetInfo.GetSetName(set, true)}{between}{name}"
            : name;
    }

    internal static string OfPackage(string index, Func<string, string, bool, string> nameOf) =>
        string.Join(
            ", ",
            Tables
                .ParcelPackageInfo.Get(index, "Rewards")
                .Childs.Select(reward => nameOf(reward["Type"].Value, reward["Index"].Value, false))
        );

    static string OfHero(string index, bool isAligned)
    {
        if (Tables.HeroEvolveInfo.Get(index) is { Count: > 0 } row)
            return Tables.HeroInfo.GetNameByHeroEvolveInfo(row, isAligned);
        Log.Info($"Not Found Info : Hero, {index}");
        return "";
    }
}
