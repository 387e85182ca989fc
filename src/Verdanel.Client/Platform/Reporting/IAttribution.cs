namespace Verdanel.Client.Platform;

/// <summary>A named event; a purchase also says what was bought.</summary>
public sealed record AttributionEvent(
    string Name,
    double Revenue = 0,
    string Currency = "",
    string ContentId = "",
    int Quantity = 0,
    AttributionItem? Item = null
);

/// <summary>One line of a purchase.</summary>
public sealed record AttributionItem(string Name, double UnitPrice, int Quantity, double Revenue);

/// <summary>The service that traces installations and purchases back to the advertisement that led to them.</summary>
public interface IAttribution
{
    void Start(string advertiserId, string conversionKey);

    void ReportVisit();

    void SetUserId(string userId);

    void ReportEvent(AttributionEvent report);
}
