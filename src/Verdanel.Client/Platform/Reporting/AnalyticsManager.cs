namespace Verdanel.Client.Platform;

/// <summary>Tells the analytics service how far players get, and what they buy.</summary>
public static class AnalyticsManager
{
    static IAnalytics? Service => DeviceProfile.Current.OutsideEditor?.Analytics;

    public static void SendEvent(string name, IReadOnlyDictionary<string, object>? dic = null) =>
        Service?.SendEvent(name, dic);

    /// <summary>For the steps of a first start, which later starts go through again.</summary>
    public static void SendEventBeforeFirstPatch(string name)
    {
        if (!Util.IsFirstPatchEnded())
            SendEvent(name);
    }

    public static void OnPurchased(string orderID, JSONNode marketItem)
    {
        if (!GlobalVariable.UseEngineAnalytics)
            return;
        var price = (decimal)marketItem["price"].AsDouble;
        Service?.ReportTransaction(marketItem["item_id"].Value, price, marketItem["currency"].Value, "", "");
    }
}
