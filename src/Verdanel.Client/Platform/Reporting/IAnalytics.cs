namespace Verdanel.Client.Platform;

/// <summary>The service that counts what players do.</summary>
public interface IAnalytics
{
    void SendEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void ReportTransaction(string productId, decimal amount, string currency, string receipt, string signature);
}
