/*
 * Turns a hero's index, grades and costume into text, enum values, asset names and colours. The
 * static methods look the index up in a table or fill in a name pattern, and the instance methods
 * pass on or convert the hero's own values. Rarity and role are tested for empty text before they
 * become enum values, which gives an unknown hero a default. Asset names are only put together
 * here and not looked up, so a changed pattern must still match the pictures.
 */
namespace Verdanel.Client.Model;

// The names, pictures and colours that a hero is shown with.
partial class HeroData
{
    public static string GetHeroRarityTypeAsString(string heroIndex) => Tables.HeroInfo.Get(heroIndex, "Rarity").Value;

    public string GetHeroRarityTypeAsString() => GetHeroRarityTypeAsString(HeroIndex);

    /// <summary>Common for an unknown hero.</summary>
    public static MyEnum.HeroRarityType GetHeroRarityType(string heroIndex) =>
        GetHeroRarityTypeAsString(heroIndex) is not "" and var rarity ? ConstVar.GetHeroRarityType(rarity) : default;

    public MyEnum.HeroRarityType GetHeroRarityType() => HeroRarityType;

    public static string GetHeroRoleTypeAsString(string heroIndex) => Tables.HeroInfo.Get(heroIndex, "RoleType").Value;

    /// <summary>
    /// Role 0 gives empty text without asking ConstVar for a name. IsAbleToMaxLevelUp uses this
    /// text as the key to its material.
    /// </summary>
    public string GetHeroRoleTypeAsString() => HeroRoleType == 0 ? "" : ConstVar.GetHeroRoleType_AsString(HeroRoleType);

    /// <summary>0, which is no role, for an unknown hero.</summary>
    public static MyEnum.HeroRoleType GetHeroRoleType(string heroIndex) =>
        GetHeroRoleTypeAsString(heroIndex) is not "" and var role ? ConstVar.HeroRoleType_ByString[role] : default;

    public MyEnum.HeroRoleType GetHeroRoleType() => HeroRoleType;

    public static string GetHeroMaterialTypeAsString(string heroIndex) =>
        Tables.HeroInfo.Get(heroIndex, "MaterialType").Value;

    public string GetHeroMaterialTypeAsString() => ConstVar.GetHeroMaterialTypeAsString(MaterialType);

    public static MyEnum.HeroMaterialType GetMaterialType(string heroIndex) =>
        ConstVar.GetHeroMaterialType(GetHeroMaterialTypeAsString(heroIndex));

    public MyEnum.HeroMaterialType GetMaterialType() => MaterialType;

    public static MyEnum.UnitType GetUnitType(string unitType) => Util.ToEnum<MyEnum.UnitType>(unitType);

    public static string GetCardFrameImageNameByRarity(string rarity) => $"cardframe_{rarity}";

    public static string GetCardFrameImageName(string heroIndex) =>
        GetCardFrameImageNameByRarity(GetHeroRarityTypeAsString(heroIndex));

    public string GetCardFrameImageNameByRariry() => GetCardFrameImageName(HeroIndex);

    public static string GetHeroRarityBackName(MyEnum.HeroRarityType rarity) => $"herorarityback_{rarity}";

    public static string GetStarNameByEvolveGrade(int evolveGrade) => $"istar{evolveGrade}";

    /// <summary>
    /// Grade 3 gives "iawakeningstar3_left" with the flag set and "iawakeningstar3" without it.
    /// </summary>
    public static string GetStarNameByAwakeningGrade(int awakeningGrade, bool leftOrCenter) =>
        $"iawakeningstar{awakeningGrade}{(leftOrCenter ? "_left" : "")}";

    /// <summary>
    /// The row is chosen by hero and costume together, so a costume can bring its own portrait.
    /// </summary>
    public static string? GetPortraitName(string heroIndex, string? costumeIndex) =>
        Tables.HeroDirectionInfo.Get(GetHeroDirectionIndex(heroIndex, costumeIndex), "PortraitName");

    public string? GetPortraitName() => GetPortraitName(HeroIndex, CostumeIndex);

    /// <summary>
    /// Goes by the grade reached, not by how much of it was spent on the highest level: grade 1 is
    /// enough to change the colour.
    /// </summary>
    public Color GetHeroNameColor() =>
        TranscendenceGrade.Value < 1 ? ConstVar.HERO_NAME_COLOR_DEFAULT : ConstVar.HERO_NAME_COLOR_TRANSCENDED;

    public static Color GetHeroLevelColor(int transcendenceGrade) =>
        transcendenceGrade < 1 ? ConstVar.HeroLevelColor : ConstVar.HeroTranscendedLevelColor;
}
