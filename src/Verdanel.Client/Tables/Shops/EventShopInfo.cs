namespace Verdanel.Client;

/// <summary>The shops that open for an event.</summary>
public sealed class EventShopInfo() : TableInfoBase(nameof(EventShopInfo));
