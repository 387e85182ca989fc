/*
 * Fills rows of icons from JSON rewards, and ranks reward types. SetRewardIcons takes a flat list
 * and SetProperties an object keyed by type; both make pairs of type and product and pass them to
 * Fill. From there ProductSlots.Fill deals the pairs out and calls SetProperty for each slot.
 * DisplayReward goes another way: it spawns its icons from a template and does not consult
 * ListedTypes.
 */
using System.Collections.Frozen;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

partial class PropertyIcon
{
    /// <summary>
    /// Matched with case, unlike the keys of DynamicItem's Templates, so "hero" is refused where
    /// "Hero" passes.
    /// </summary>
    static readonly FrozenSet<string> ListedTypes =
    [
        "ClearTicket",
        "Hero",
        "GoldDummy",
        "ExpBook",
        "EquipmentExpBook",
        "PromotionMaterial",
        "AwakeningMaterial",
        "EvolveMaterial",
        "MaxLevelUpMaterial",
        "SummonTicket",
        "RampartTicket",
        "EntranceTicket",
        "RandomBox",
        "SelectBox",
        "Stamina",
        "CastleStamina",
        "Rune",
        "GuildToken",
        "RaidToken",
        "JungleMap",
        "RebornGem",
        "AncientGem",
        "EventToken",
        "Shard",
        "Piece",
        "BonusTimeTicket",
        "EquipmentSeal",
        "Equipment",
    ];

    /// <summary>
    /// Does not consult ListedTypes, so SetProperty may still refuse a type that passes here.
    /// </summary>
    public static bool IsProperty(string type) => Util.IsCurrencyType(type) || Util.IsProductType(type);

    /// <summary>Refuses gold, magic gems and most tokens, which screens show apart.</summary>
    public static bool SetProperty(
        string productType,
        JSONNode jProduct,
        PropertyIcon productIcon,
        bool displayCount,
        RareEffectType rareEffectType = default
    )
    {
        // A refusal leaves the icon untouched, and the false tells ProductSlots.Fill to offer the
        // same slot to the next product.
        if (!ListedTypes.Contains(productType))
        {
            Log.Warning("정의되지 않은 PropertyType 입니다. : " + productType);
            return false;
        }
        productIcon.Init(
            productType,
            jProduct["Index"].Value,
            displayCount ? jProduct["Count"].AsInt : 0,
            rareEffectType
        );
        // Has to follow Init, which builds the EquipmentIcon that takes the level. Init is not
        // given the level, so it is read from the product here.
        if (productType == "Equipment")
            productIcon.DynamicItemObject!.Require<EquipmentIcon>().Level = jProduct["Level"].AsInt;
        return true;
    }

    /// <summary>From a list of rewards. Answers with how many it filled, or with the number of icons if it reached their end.</summary>
    public static int SetRewardIcons(
        JSONNode propertiesNode,
        PropertyIcon[] productIcons,
        int indexFrom,
        bool displayCount
    ) =>
        propertiesNode is JSONArray
            ? Fill(
                propertiesNode.Childs.Select(reward => (reward["Type"].Value, reward)),
                productIcons,
                indexFrom,
                displayCount
            )
            : 0;

    /// <summary>The same from an object with a list of products for each type.</summary>
    public static int SetProperties(
        JSONNode propertiesNode,
        PropertyIcon[] productIcons,
        int indexFrom,
        bool displayCount
    ) => Fill(ProductSlots.ByType(propertiesNode), productIcons, indexFrom, displayCount);

    /// <summary>The reward with the least rank above 0 stands for its stage.</summary>
    public static int GetMainRewardOrder(string? type) =>
        type switch
        {
            "RouletteEventMileage" => 9,
            "RandomBox" => 10,
            "SelectBox" => 15,
            "MagicGem" => 20,
            "ClearTicket" => 30,
            "Hero" => 50,
            "EquipmentSeal" => 55,
            "GoldDummy" => 60,
            "ExpBook" => 70,
            "EquipmentExpBook" => 71,
            "PromotionMaterial" => 80,
            "EvolveMaterial" => 90,
            "MaxLevelUpMaterial" => 100,
            "Equipment" => 120,
            "SummonTicket" => 130,
            "MagicTowerToken" => 140,
            "EventMagicTowerToken" => 150,
            "EventTimeRiftToken" => 151,
            "ArenaToken" => 160,
            "SkirmishToken" => 170,
            "FriendToken" => 180,
            "Rune" => 190,
            "GuildToken" => 200,
            "JungleMap" => 210,
            "Shard" => 220,
            "Piece" => 230,
            "ParcelPackage" => 240,
            "PuzzleEventNormalToken" => 250,
            "PuzzleEventAdvancedToken" => 260,
            _ => 0,
        };

    /// <summary>Fills a row of a given height with square icons, and makes it as wide as they are.</summary>
    public static void DisplayReward(IEnumerable<JSONNode> rewards, Template<PropertyIcon> template, Node container)
    {
        // Comes before the check for an empty list, so that no rewards also means no leftover
        // icons.
        container.DestroyAllChildren();
        // Copied because the number is needed for the width before the first icon is spawned; a
        // lazy sequence would otherwise run twice.
        List<JSONNode> shown = [.. rewards];
        if (shown.Count == 0)
            return;
        var (side, gap) = (container.Box.Height, container.Require<RowLayout>().Gap);
        // Each icon brings a gap except the last. With a height of 100 and a gap of 10, three
        // icons need 110 * 3 - 10 = 320. An empty list would give a negative width, hence the
        // return above.
        container.Box.Width = (side + gap) * shown.Count - gap;
        foreach (var reward in shown)
        {
            var icon = template.Spawn(container);
            icon.Node.Size(side);
            icon.InitByRewardJSON(reward);
        }
    }

    /// <summary>
    /// The answer has two meanings. With five icons and indexFrom 2, two accepted products end at
    /// slot 4 and give 2, while three reach the end and give 5, the length of the row.
    /// </summary>
    static int Fill(IEnumerable<(string, JSONNode)> products, PropertyIcon[] icons, int indexFrom, bool displayCount) =>
        ProductSlots.Fill(
            products,
            icons,
            indexFrom,
            (type, product, icon) => SetProperty(type, product, icon, displayCount)
        );
}
