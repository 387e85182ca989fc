namespace Verdanel.Client.Shop;

/// <summary>A product of an event shop, shown as the ordinary shop shows its own.</summary>
public sealed class EventShopListItem : NormalShopListItem;
