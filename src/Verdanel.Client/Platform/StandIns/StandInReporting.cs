namespace Verdanel.Client.Platform;

/// <summary>Stands in for the analytics and attribution services: it names each event in the log, and sends nothing.</summary>
public sealed class StandInReporting : IAnalytics, IAttribution
{
    public void SendEvent(string name, IReadOnlyDictionary<string, object>? parameters) => Keep(name);

    public void ReportTransaction(
        string productId,
        decimal amount,
        string currency,
        string receipt,
        string signature
    ) => Keep($"purchase of {productId}");

    public void Start(string advertiserId, string conversionKey) => Keep("installation");

    public void ReportVisit() => Keep("visit");

    public void SetUserId(string userId) => Keep("user id");

    public void ReportEvent(AttributionEvent report) => Keep(report.Name);

    static void Keep(string what) => Log.Info($"Report, not sent: {what}");
}
