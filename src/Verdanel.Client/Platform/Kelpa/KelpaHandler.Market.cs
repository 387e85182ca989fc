using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

// What the publisher's store sells for money.
public sealed partial class KelpaHandler
{
    /// <summary>Gives one value once the items are known. They are fetched once in a run.</summary>
    public IObservable<JSONNode> GetMarketItemList_AsObservable(bool displayErrorMessage)
    {
        if (marketItemInfos.Count > 0)
            return Observable.Return<JSONNode>(marketItemInfos);
        var fetch = Call(KelpaAPI.GETMARKETITEMLIST, new() { ["syncIAB"] = true }).Do(KeepMarketItems);
        return displayErrorMessage ? fetch.Do(_ => { }, ShowMarketFailure) : fetch;
    }

    public JSONArray GetAllMarketItemInfos() => marketItemInfos;

    public JSONNode? GetMarketItemInfo(string item_id) =>
        marketItemInfos.Find(item => item["item_id"].Value == item_id);

    public string GetMarketItemCostString(string item_id)
    {
        if (GetMarketItemInfo(item_id) is { } item)
            return item.Peek("CostString").Value;
        Log.Error($"Failed to find Kelpa MarketItem : {item_id} ({marketItemInfos.Count})");
        return "0";
    }

    /// <summary>Has the player pay. The caller then redeems the reply's "order_id" on the game server.</summary>
    /// <param name="param1">The product or package, which comes back if the order has to be recovered.</param>
    /// <param name="param2">The group of a cash package.</param>
    public IObservable<JSONNode> Purchase_AsObservable(
        string item_id,
        MyEnum.ShopTypeForKelpaPurchase shopType,
        string param1,
        string param2
    )
    {
        var payload = new JSONClass
        {
            ["ShopType"] = shopType,
            ["Param1"] = param1,
            ["Param2"] = param2,
        };
        var order = new JSONClass
        {
            ["item_id"] = item_id,
            ["nickname_no"] = Account.KelpaNicknameNo,
            ["payload"] = payload.ToString(),
        };
        return Invoke_AsObservable(KelpaAPI.PURCHASE, blockInput: true, order.ToString())
            .Do(reply => ReportPurchase(reply["order_id"].Value, GetMarketItemInfo(item_id) ?? JSONNode.Missing));
    }

    static void KeepMarketItems(JSONNode reply)
    {
        marketItemInfos = new(reply["context"]["item_info"].Childs);
        foreach (var item in marketItemInfos.Where(IsSoldOnThisDevice))
            Util.PreprocessIAPItem(item);
    }

    static bool IsSoldOnThisDevice(JSONNode item) =>
        Platform == (item["market_id"].Value == "APPLE_APP_STORE" ? DevicePlatform.iOS : DevicePlatform.Android);

    static void ShowMarketFailure(Exception error) =>
        DialogManager.Instance.CreateMessage(
            "GetKelpaMarketItemListFailed",
            error is KelpaFailure failure ? failure.ReturnCode : 0
        );

    static void ReportPurchase(string orderId, JSONNode item)
    {
        AdbrixManager.OnPurchased(orderId, item);
        AnalyticsManager.OnPurchased(orderId, item);
    }
}
