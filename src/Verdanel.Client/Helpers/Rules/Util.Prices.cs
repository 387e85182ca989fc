/*
 * Turns the price and amount of a product into text or a number for display. In-game prices go
 * through PriceOf, which finds the right cost column or table for the currency. For Kelpa
 * accounts, cash products are looked up in the store's market items instead. PreprocessIAPItem
 * handles store items separately: it writes the finished price text into the item, so it must run
 * before CostString is read.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Verdanel.Client.Helpers;

// The prices and amounts of shop products, and of the publisher's store items.
public static partial class Util
{
    /// <summary>
    /// Maps a product's currency to the column that holds its price, ignoring case. MagicGem is
    /// absent because PriceOf takes its price from another table.
    /// </summary>
    static readonly FrozenDictionary<string, string> PriceColumns = new Dictionary<string, string>
    {
        ["Gold"] = "GoldCost",
        ["FriendToken"] = "FriendTokenCost",
        ["PuzzleEventNormalToken"] = "PuzzleEventNormalToken",
        ["PuzzleEventAdvancedToken"] = "PuzzleEventAdvancedToken",
        ["SkirmishToken"] = "SkirmishTokenCost",
        ["CastleToken"] = "CastleTokenCost",
        ["MagicTowerToken"] = "MagicTowerTokenCost",
        ["EventMagicTowerToken"] = "EventMagicTowerTokenCost",
        ["EventTimeRiftToken"] = "EventTimeRiftTokenCost",
        ["GuildToken"] = "GuildTokenCost",
        ["ArenaToken"] = "ArenaTokenCost",
        ["AncientGem"] = "AncientGemCost",
        ["EventToken"] = "EventTokenCost",
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The price in the game's currencies; "0" for what is bought with money.</summary>
    public static string GetCostString(JSONNode product) => TextFormat.Fill("{0:0.#####}", PriceOf(product));

    public static string GetCostWithKelpa(JSONNode product, bool isDefinitelyCash) =>
        (isDefinitelyCash || IsCash(product)) && MyAuthInfo.IsKelpaAccountType()
            ? KelpaHandler.Instance.GetMarketItemCostString(product["ITEM_ID_KELPA"].Value)
            : GetCostString(product);

    /// <summary>
    /// A cash product missing from the market list gives 0.
    /// </summary>
    public static int GetProductCountWithKelpa(JSONNode product) =>
        IsCash(product) && MyAuthInfo.IsKelpaAccountType()
            ? KelpaHandler.Instance.GetMarketItemInfo(product["ITEM_ID_KELPA"].Value)?["amount"].AsInt ?? 0
            : product["ProductCount"].AsInt;

    /// <summary>Gives a store item its <c>CostString</c>. Test builds mark whether the store confirmed the price.</summary>
    public static void PreprocessIAPItem(JSONNode item)
    {
        var mark =
            GlobalVariable.LiveService ? ""
            : item.Peek("isSyncIAB").AsBool ? "(S)"
            : "(N)";
        item["CostString"] = StorePriceText(item["currency"].Value, item["price"].Value) + mark;
    }

    static bool IsCash(JSONNode product) => product.Peek("CurrencyType").Value == "Cash";

    static float PriceOf(JSONNode product)
    {
        var currency = product.Peek("CurrencyType").Value;
        // A product in MagicGem carries only an index into the cost table, not the price itself.
        if (currency.Equals("MagicGem", StringComparison.OrdinalIgnoreCase))
            return Tables.MagicGemCostInfo.GetCost(product["MagicGemCostIndex"].Value);
        // A currency without a column, Cash among them, costs 0 here.
        return PriceColumns.TryGetValue(currency, out var column) ? product[column].AsFloat : 0;
    }

    static string StorePriceText(string currency, string price)
    {
        var hasNoCents = currency is "KRW" or "JPY";
        // Without a translation for the currency, the plain amount is followed by the currency
        // code, and the Android rate is not applied.
        if (!Tables.TranslationString.ContainsKey($"Currency_{currency}"))
            return $"{(hasNoCents ? toGN((int)Amount()) : price)} {currency}";

        // On Android the configured rate multiplies the price: a rate of 1.25 turns 4 into 5.
        var taxed = IsAndroid ? Amount() * Tables.SystemConfigInfo.GetFloat("AndroidVatRate") : Amount();
        return CustomText.translateTextWithParams($"{{Currency_{currency}}}", hasNoCents ? toGN((int)taxed) : taxed);

        // The invariant culture reads the point as the decimal mark whatever the device's
        // language. Parsing happens only on a call, so the fallback for currencies with cents
        // shows the price text unparsed.
        float Amount() => float.Parse(price, CultureInfo.InvariantCulture);
    }
}
