/*
 * Carries a hero's identity, level and grades, and moves them to and from JSON. The values come
 * from loose arguments, from a HeroData together with a nickname, or from a JSON node, and later
 * changes to that HeroData's numbers do not show here. GetJSONNode writes the same keys that the
 * JSON constructor reads, so a key has to change in both. HeroIndex decides how much travels:
 * without it only the nickname and the id do.
 */
namespace Verdanel.Client.UI;

/// <summary>A light description of a hero, who need not be the player's.</summary>
public sealed class HeroReferer
{
    /// <summary>
    /// The other numbers start at 0. The JSON constructor does not run this one, so a node without
    /// HeroIndex leaves the evolve grade at 0.
    /// </summary>
    public HeroReferer() => HeroEvolveGrade = 1;

    public HeroReferer(
        string heroIndex,
        string costumeId,
        int heroLevel,
        int heroPromotionGrade,
        int heroAwakeningGrade,
        int heroEvolveGrade,
        int heroTranscendenceGrade
    )
    {
        (HeroIndex, CostumeId, HeroLevel) = (heroIndex, costumeId, heroLevel);
        (HeroPromotionGrade, HeroAwakeningGrade) = (heroPromotionGrade, heroAwakeningGrade);
        (HeroEvolveGrade, HeroTranscendenceGrade) = (heroEvolveGrade, heroTranscendenceGrade);
    }

    public HeroReferer(string nickname, HeroData hero)
        : this(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.Level.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value
        ) => (Nickname, HeroId, HeroRarityType) = (nickname, hero.HeroId, hero.HeroRarityType);

    public HeroReferer(JSONNode jData)
    {
        (Nickname, HeroId) = (jData["Nickname"].Value, jData["HeroId"].Value);
        if (!jData.ContainsKey("HeroIndex"))
            return;
        (HeroIndex, CostumeId) = (jData["HeroIndex"].Value, jData["CostumeId"].Value);
        // A name that the table does not hold gives the enum's zero value instead of an exception.
        HeroRarityType = EnumTable<MyEnum.HeroRarityType>.ByName.GetValueOrDefault(jData["Rarity"].Value);
        HeroLevel = jData["HeroLevel"].AsInt;
        HeroPromotionGrade = jData["HeroPromotionGrade"].AsInt;
        HeroAwakeningGrade = jData["HeroAwakeningGrade"].AsInt;
        HeroEvolveGrade = jData["HeroEvolveGrade"].AsInt;
        HeroTranscendenceGrade = jData["HeroTranscendenceGrade"].AsInt;
    }

    public string Nickname { get; set; } = "";
    public string HeroId { get; set; } = "";
    public string HeroIndex { get; set; } = "";
    public string CostumeId { get; set; } = "";
    public MyEnum.HeroRarityType HeroRarityType { get; set; }
    public int HeroLevel { get; set; }
    public int HeroPromotionGrade { get; set; }
    public int HeroAwakeningGrade { get; set; }
    public int HeroEvolveGrade { get; set; }
    public int HeroTranscendenceGrade { get; set; }

    public JSONNode GetJSONNode()
    {
        var json = new JSONClass();
        if (Nickname.Length > 0)
            json["Nickname"] = Nickname;
        if (HeroId.Length > 0)
            json["HeroId"] = HeroId;
        // Leaves the key out altogether, because the JSON constructor tests for its presence and
        // not for an empty value.
        if (HeroIndex.Length == 0)
            return json;
        json["HeroIndex"] = HeroIndex;
        json["CostumeId"] = CostumeId;
        json["Rarity"] = ConstVar.GetHeroRarityTypeAsString(HeroRarityType);
        // Numbers travel as text, level 30 as "30", and the constructor reads them back with
        // AsInt.
        json["HeroLevel"] = $"{HeroLevel}";
        json["HeroPromotionGrade"] = $"{HeroPromotionGrade}";
        json["HeroAwakeningGrade"] = $"{HeroAwakeningGrade}";
        json["HeroEvolveGrade"] = $"{HeroEvolveGrade}";
        json["HeroTranscendenceGrade"] = $"{HeroTranscendenceGrade}";
        return json;
    }
}
