/*
 * Supplies reward names, table rows and replies for tests of reward popups and icons, and judges
 * whether an icon found its picture. WithSampleRewards puts a small set of linked rows into the
 * client's tables, and Reply turns a short text into reward data that can name those rows.
 * ShowsRealPicture compares an icon's pictures with the placeholders of the portrait atlas, so
 * that atlas must be usable when it is called.
 */
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

/// <summary>A few rows for reward popups to show, whatever the content holds.</summary>
public static class SampleRewards
{
    public static IEnumerable<string> Currencies =>
        [
            .. Enum.GetNames<MyEnum.CurrencyType>(),
            "GuildPoint",
            "SkirmishToken",
            "SiegeToken",
            "PuzzleEventNormalToken",
            "PuzzleEventAdvancedToken",
        ];

    public static IEnumerable<string> ItemTypes =>
        [.. Enum.GetNames<MyEnum.ProductType>(), "SelectBox", "PropertyPackage", "CustomReward", "ParcelPackage"];

    /// <summary>
    /// The keys of whichever table the client assigns to the product type, so sample rows count
    /// once WithSampleRewards has run.
    /// </summary>
    public static IEnumerable<string> IndicesOf(string type) => JSONManager.GetJSONNodeByProductType(type).Keys;

    /// <summary>Whether an icon has a picture besides its frame, and that is no question mark.</summary>
    public static bool ShowsRealPicture(Node icon)
    {
        // The placeholders are looked up on each call, so they match the atlas as it is loaded
        // now.
        var unknown = new[] { "unknown_item", "unknown_target" }.Select(PortraitAt).ToList();
        var pictures = icon.GetAllBelow<Picture>().FindAll(picture => picture is { IsRunning: true } and not IconFrame);
        // TrueForAll holds for an empty list, so the count is checked first: an icon with nothing
        // but its frame does not pass. A single placeholder among several pictures fails the icon.
        return pictures.Count > 0 && pictures.TrueForAll(IsReal);

        // Pictures cut from one atlas can share a texture, so a raw image is told from a
        // placeholder by texture and Uv together. Any other picture must be an Image with a sprite
        // that is not the help symbol.
        bool IsReal(Picture picture) =>
            picture switch
            {
                RawImage raw => raw.Texture is not null && !unknown.Contains((raw.Texture, raw.Uv)),
                _ => picture is Image { Sprite: { } sprite } && sprite != Theme.SpriteOf(Symbol.Help),
            };

        static (Texture?, Rect) PortraitAt(string name)
        {
            var image = new AtlasRawImage();
            TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.PORTRAIT, name, image, true);
            return (image.Texture, image.Uv);
        }
    }

    /// <summary>
    /// The rows refer to each other by key, so a key must be renamed everywhere at once: the gift
    /// and the box's s2 name knight_5, whose HeroIndex leads to knight, and blade leads to its stat
    /// row. WithRows merges by key, so other rows of the content stay.
    /// </summary>
    public static T WithSampleRewards<T>(this T engine)
        where T : TestEngine =>
        engine
            .WithRows(
                "HeroInfo",
                "{ knight: { Index: knight, Name: Corvane, Rarity: Legend, RoleType: Defence, UnitType: Hero, MinEvolveGradeForClient: 5 }, boy: { Index: boy, Name: Pipkin, Rarity: Common, RoleType: Attack, UnitType: Hero, MinEvolveGradeForClient: 1 } }"
            )
            .WithRows(
                "HeroEvolveInfo",
                "{ knight_5: { HeroIndex: knight, EvolveGrade: 5 }, boy_1: { HeroIndex: boy, EvolveGrade: 1 } }"
            )
            .WithRows(
                "HeroDirectionInfo",
                "{ knight_Direction0: { PortraitName: corvane }, boy_Direction0: { PortraitName: pipkin } }"
            )
            .WithRows(
                "CostumeInfo",
                "{ cloak: { HeroIndex: knight, Name: Cloak, DirectionNo: 1, HeroDirectionIndex: knight_Direction0 } }"
            )
            .WithRows("EquipmentInfo", "{ blade: { Index: blade, Name: Blade, EquipmentStatIndex: blade } }")
            .WithRows(
                "EquipmentStatInfo",
                "{ blade: { Name: Blade, ImageName: DawnBlade, Rarity: Rare, EvolveGrade: 3, EquipmentSlot: 0 } }"
            )
            .WithRows(
                "CustomRewardInfo",
                "{ gift: { PropertyType: Hero, PropertyIndex: knight_5, Params: { EvolveGrade: 6 } } }"
            )
            .WithRows("ParcelPackageInfo", "{ bundle: { Rewards: [{ Type: MagicGem, Count: 30 }] } }")
            .WithRows("SelectBoxInfo", "{ box: { Index: box, SelectBoxGroup: sample } }")
            .WithRows(
                "SelectBoxProductInfo",
                """{ s1: { SelectBoxGroup: sample, ProductType: Gold, ProductIndex: "", ProductCount: 5000, Selectable: true }, s2: { SelectBoxGroup: sample, ProductType: Hero, ProductIndex: knight_5, ProductCount: 1, Selectable: true, RecommendTag: true }, s3: { SelectBoxGroup: sample, ProductType: Equipment, ProductIndex: blade, ProductCount: 1, Selectable: true } }"""
            );

    /// <summary>A reply's data from "Gold::500 Hero:knight_5"; a count that is left out is 1.</summary>
    public static JSONNode Reply(string rewards) =>
        new JSONClass
        {
            ["Rewards"] = new JSONArray(
                from reward in rewards.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                let parts = reward.Split(':')
                select new JSONClass
                {
                    // "Gold::500" splits into Gold, an empty index and 500, while "Hero:knight_5"
                    // has no third part and so counts 1. Counts stay strings.
                    ["Type"] = parts[0],
                    ["Index"] = parts.ElementAtOrDefault(1) ?? "",
                    ["Count"] = parts.ElementAtOrDefault(2) ?? "1",
                }
            ),
        };
}
