/*
 * Builds the sort orders for owned equipment as lists of functions that turn an equipment's JSON
 * into one text; a later key matters only where the earlier ones are equal. Because the texts
 * compare character by character, a number sorts by size only if it is padded or has a single
 * digit. EquipmentSortFuncs takes up the five lists while the class initialises, so it has to stay
 * below them.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using SortKeys = System.Collections.Immutable.ImmutableArray<System.Func<Verdanel.Client.Core.JSONNode, string>>;

namespace Verdanel.Client.Core;

// The keys by which owned equipment is sorted, first key first. They compare as ordinal texts.
public sealed partial class ConstVar
{
    public static readonly SortKeys EquipmentSortFunc_EvolveGrade =
    [
        sortEvolveGrade,
        sortRarity,
        sortName,
        sortIndex,
        sortOption,
    ];
    public static readonly SortKeys EquipmentSortFunc_Level = [sortLevel, sortName, sortIndex, sortOption];
    public static readonly SortKeys EquipmentSortFunc_Rarity = [sortRarity, sortName, sortIndex, sortOption];
    /// <summary>
    /// Rarity and grade come first, so pieces of a set stand together only within the same rarity
    /// and grade.
    /// </summary>
    public static readonly SortKeys EquipmentSortFunc_Set = [sortRarity, sortEvolveGrade, sortSet, sortName];
    public static readonly SortKeys EquipmentSortFunc_Hero = [];

    /// <summary>By <see cref="MyEnum.EquipmentSortType"/>.</summary>
    public static readonly ImmutableArray<SortKeys> EquipmentSortFuncs =
    [
        EquipmentSortFunc_EvolveGrade,
        EquipmentSortFunc_Level,
        EquipmentSortFunc_Rarity,
        EquipmentSortFunc_Set,
        EquipmentSortFunc_Hero,
    ];

    /// <summary>A condition as a key that puts the true cases first in ascending order.</summary>
    public static readonly FrozenDictionary<bool, string> BoolStringForSort = new Dictionary<bool, string>
    {
        [true] = "1",
        [false] = "2",
    }.ToFrozenDictionary();

    /// <summary>
    /// Needs no padding while grades stay within one digit, as MaxEquipmentEvolveGrade of 6 does.
    /// </summary>
    public static string sortEvolveGrade(JSONNode equipment) => equipment["EquipmentStatInfo"]["EvolveGrade"].Value;

    /// <summary>
    /// Pads to two digits: level 7 gives "07" and sorts before "12", where a bare "7" would sort
    /// after it.
    /// </summary>
    public static string sortLevel(JSONNode equipment) => $"{equipment["Level"].AsInt:0#}";

    /// <summary>
    /// Swaps the rarity's name for its number, as the names themselves would sort by alphabet.
    /// </summary>
    public static string sortRarity(JSONNode equipment) =>
        EquipmentRarityTypesAsIntString_ByString.GetValueOrDefault(equipment["EquipmentStatInfo"]["Rarity"].Value, "");

    public static string sortSet(JSONNode equipment) => CustomText.translateText(sortIndex(equipment));

    public static string sortName(JSONNode equipment) =>
        CustomText.translateText(equipment["EquipmentStatInfo"]["Name"].Value);

    /// <summary>
    /// Gives the name of the set, not the index, which serves only for the lookup.
    /// </summary>
    public static string sortIndex(JSONNode equipment) =>
        Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(equipment["Index"].Value, false);

    public static string sortOption(JSONNode equipment) =>
        $"{Tables.EquipmentOptionInfo.GetHighestEquipmentOptionOrder(equipment["Options"].AsArray)}";

    public static string sortSlot(JSONNode equipment) =>
        Tables.EquipmentStatInfo.GetByEquipmentIndex(equipment["Index"].Value)["EquipmentSlot"].Value;
}
