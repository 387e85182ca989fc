/*
 * Finds the display name of a reward from its type and index, by first resolving the pair and then
 * reading the table that belongs to the resulting type.
 */
namespace Verdanel.Client.UI;

partial class DynamicItem
{
    /// <summary>The name that goes with a reward's icon. Lists and tooltips use <see cref="DynamicItemName"/>.</summary>
    public static string GetName(string type, string index, bool bUseAlignedName)
    {
        (type, index) = ReceivedRewards.Resolve(type, index);
        // A hero's index is an evolve index, so it goes through HeroEvolveInfo to reach the hero.
        // A package gets GetName itself, to name what it holds by the same rules. A type that is
        // not listed ignores its index and gives a key in braces: "Gold" becomes "{GoldName}".
        return type switch
        {
            "Hero" => Tables
                .HeroInfo.Get(Tables.HeroEvolveInfo.Get(index, "HeroIndex"), bUseAlignedName ? "AlignedName" : "Name")
                .Value,
            "Equipment" => DynamicItemName.OfEquipment(index, bUseAlignedName),
            "ParcelPackage" => DynamicItemName.OfPackage(index, GetName),
            "PropertyPackage"
            or "RandomBox"
            or "SelectBox"
            or "PromotionMaterial"
            or "AwakeningMaterial"
            or "ExpBook"
            or "EquipmentExpBook"
            or "GoldDummy"
            or "SummonTicket"
            or "BonusTimeTicket"
            or "EvolveMaterial"
            or "MaxLevelUpMaterial"
            or "Costume"
            or "Rune"
            or "JungleMap"
            or "Shard"
            or "Piece"
            or "EquipmentSeal"
            or "RampartTicket" => JSONManager.GetJSONNodeByProductType(type).Peek(index)["Name"].Value,
            _ => $"{{{type}Name}}",
        };
    }
}
