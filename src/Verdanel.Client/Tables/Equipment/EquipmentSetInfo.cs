namespace Verdanel.Client;

/// <summary>The set bonuses: a row for each set and number of pieces worn.</summary>
public sealed class EquipmentSetInfo() : TableInfoBase(nameof(EquipmentSetInfo))
{
    Dictionary<string, List<JSONNode>>? rowsBySetGroup;

    /// <summary>The row, if any, whose key is the bare set group of the equipment.</summary>
    public JSONNode GetByEquipmentIndex(string equipmentIndex) => Get(Tables.EquipmentInfo.SetGroupOf(equipmentIndex));

    public List<JSONNode> GetEquipmentSetInfos(string setGroupIndex) =>
        (rowsBySetGroup ??= RowsBy("SetGroupIndex")).GetValueOrDefault(setGroupIndex) ?? [];

    public string GetSetNameByEquipmentIndex(string equipmentIndex, bool withTag) =>
        GetEquipmentSetInfos(Tables.EquipmentInfo.SetGroupOf(equipmentIndex)) is [var first, ..]
            ? GetSetName(first, withTag)
            : "";

    /// <summary>The set's name; with the tag, in the colour of its rarity.</summary>
    public string GetSetName(JSONNode equipmentSetInfo, bool withTag)
    {
        var name = equipmentSetInfo["Name"].Value;
        var rarity = Enum.Parse<MyEnum.EquipmentRarityType>(equipmentSetInfo["Rarity"].Value);
        return withTag ? Util.WrapColorTag(ColorOf(rarity), name) : name;
    }

    /// <summary>The colour of the set's rarity, as its name's tag gives it.</summary>
    public string ColorOfSet(JSONNode equipmentSetInfo) =>
        ColorOf(Enum.Parse<MyEnum.EquipmentRarityType>(equipmentSetInfo["Rarity"].Value));

    /// <summary>
    /// The pieces that a bonus takes, behind the hero rarity or the hero that it is for, or else behind the set's name.
    /// That name is coloured whatever <paramref name="withTag"/> says.
    /// </summary>
    public string GetSetNameWithCondition(JSONNode equipmentSetInfo, bool withTag)
    {
        var heroRarity = equipmentSetInfo["MythSetHeroRarity"].Value;
        var heroIndex = equipmentSetInfo["UniqueSetHeroIndex"].Value;
        var (template, name) =
            heroRarity != ""
                ? (
                    "{EquipmentMythSetNameWithCount}",
                    CustomText.translateTextWithoutBracket("HeroRarityName_" + heroRarity)
                )
            : heroIndex != "" ? ("{EquipmentUniqueSetNameWithCount}", Tables.HeroInfo.Get(heroIndex, "Name").Value)
            : ("{EquipmentSetNameWithCount}", GetSetName(equipmentSetInfo, true));
        return CustomText.translateTextWithParams(template, name, equipmentSetInfo["EquipmentCount"].AsInt);
    }

    static string ColorOf(MyEnum.EquipmentRarityType rarity) =>
        rarity switch
        {
            MyEnum.EquipmentRarityType.Rare => ConstVar.EQUIPMENT_SET_RARE_COLOR_HTML,
            MyEnum.EquipmentRarityType.Legend => ConstVar.EQUIPMENT_SET_LEGEND_COLOR_HTML,
            MyEnum.EquipmentRarityType.Myth => ConstVar.EQUIPMENT_SET_MYTH_COLOR_HTML,
            MyEnum.EquipmentRarityType.Unique => ConstVar.EQUIPMENT_SET_UNIQUE_COLOR_HTML,
            _ => ConstVar.EQUIPMENT_SET_COMMON_COLOR_HTML,
        };
}
