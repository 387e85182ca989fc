/*
 * Draws the kinds that Templates does not hold, as a framed image with a text tooltip. InitIcon
 * hands over a resolved type and index, PictureOf turns them into a path, a rarity and two texts,
 * and InitPicture puts these into the image child that CreateIcon added. Tickets and gold dummies
 * take their data from a row of their table, currencies from the type's name and CurrencyFrames.
 */
using System.Collections.Frozen;

namespace Verdanel.Client.UI;

partial class DynamicItem
{
    /// <summary>The currencies that are plain pictures, each with the rarity whose frame it is given.</summary>
    static readonly FrozenDictionary<string, string> CurrencyFrames = new Dictionary<string, string[]>
    {
        ["Common"] = ["gold", "exp", "stamina", "arenastamina", "castlestamina", "raidstamina"],
        ["Uncommon"] =
        [
            "arenatoken",
            "magictowertoken",
            "guildtoken",
            "guildpoint",
            "friendtoken",
            "skirmishtoken",
            "siegetoken",
            "castletoken",
            "raidtoken",
        ],
        ["Rare"] =
        [
            "eventtoken",
            "eventmagictowertoken",
            "eventtimerifttoken",
            "rouletteeventmileage",
            "puzzleeventnormaltoken",
            "puzzleeventadvancedtoken",
        ],
        ["Legend"] = ["reborngem", "ancientgem"],
    }
        .SelectMany(rarity => rarity.Value, (rarity, currency) => KeyValuePair.Create(currency, rarity.Key))
        .ToFrozenDictionary();

    /// <summary>
    /// Answers with the image's node, or with null where the target has no child named ImageChild.
    /// </summary>
    static Node? InitPicture(string type, string index, Node target, bool enableClickTooltip)
    {
        var picture = PictureOf(type, index);
        var icon = target.Find(ImageChild)?.Get<ImageIcon>();
        icon?.Show(picture.Path, picture.Rarity);
        // The tooltip goes on the target, not on the image, so it outlives the image unless the
        // owner removes it, as PropertyIcon does when it clears.
        if (enableClickTooltip)
            TextTooltip.Attach(target, picture.Title, picture.Description);
        return icon?.Node;
    }

    static PlainPicture PictureOf(string type, string index)
    {
        // The keys of CurrencyFrames are in lower case, so the match is made on a lowered copy.
        // The path and texts keep the type as given: "Gold" is framed as Common and titled
        // "{Gold}", with "{GoldDesc}" beneath.
        return type.ToLowerInvariant() switch
        {
            "golddummy" => Item("GoldDummyInfo", ResourceManager.GetGoldDummyImagePath()),
            "clearticket" => Item("ClearTicketInfo", ResourceManager.GetClearTicketImagePath()),
            "summonticket" => Item("SummonTicketInfo", ResourceManager.GetSummonTicketImagePath()),
            "rampartticket" => Item("RampartTicketInfo", ResourceManager.GetRampartTicketImagePath()),
            "entranceticket" => Item(
                "EntranceTicketInfo",
                ResourceManager.GetEntranceTicketImagePath(),
                "IconImagePath"
            ),
            var kind when CurrencyFrames.TryGetValue(kind, out var rarity) => new(
                ResourceManager.GetCurrencyIconPath(type),
                rarity,
                $"{{{type}}}",
                $"{{{type}Desc}}"
            ),
            _ => new(),
        };

        // The file name is the index itself, unless a column is named to supply it, as for
        // entrance tickets. A missing row gives the blank picture.
        PlainPicture Item(string table, string folder, string? pictureColumn = null) =>
            JSONManager.GetSJObject(table, true).Peek(index) is { Exists: true } row
                ? new(
                    folder + (pictureColumn is null ? index : row[pictureColumn].Value),
                    row["Rarity"].Value,
                    row["Name"].Value,
                    row["Description"].Value
                )
                : new();
    }

    sealed record PlainPicture(string Path = "", string Rarity = "", string Title = "", string Description = "");
}
