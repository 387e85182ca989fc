namespace Verdanel.Client.Platform;

/// <summary>Tells the attribution service of visits, sign-ins and purchases.</summary>
public sealed class TuneManager : SceneSingleton<TuneManager>
{
    protected override bool DontDestroy => true;

    static string TUNE_ADVERTISER_ID => BuildSettings.Current.AttributionAdvertiserId;
    static string TUNE_CONVERSION_KEY => BuildSettings.Current.AttributionConversionKey;
    static IAttribution? Service => DeviceProfile.Current.OutsideEditor?.Attribution;

    public static void OnKelpaLoginSucceeded() => ReportForMember(new("login"));

    public static void OnPurchased(string orderID, JSONNode marketItem)
    {
        var price = marketItem["price"].AsDouble;
        ReportForMember(
            new(
                "purchase",
                Revenue: price,
                Currency: marketItem["currency"].Value,
                ContentId: marketItem["item_id"].Value,
                Quantity: 1,
                Item: new(marketItem["name"].Value, UnitPrice: price, Quantity: 1, Revenue: price)
            )
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        Service?.Start(TUNE_ADVERTISER_ID, TUNE_CONVERSION_KEY);
        Service?.ReportVisit();
        AppNotices.PauseChanged.Where(isPaused => !isPaused).Watch(() => Service?.ReportVisit()).WhileAlive(this);
    }

    static void ReportForMember(AttributionEvent report)
    {
        Service?.SetUserId(KelpaHandler.LastLoginInfo?["login_info"]["member_no"].Value ?? "");
        Service?.ReportEvent(report);
    }
}
