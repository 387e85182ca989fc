/*
 * Adds a grouping by event shop to the price, count and limit lookups inherited from
 * ShopProductInfo, which read this table because its name is passed down.
 */
namespace Verdanel.Client;

/// <summary>The products of the event shops.</summary>
public sealed class EventShopProductInfo : ShopProductInfo
{
    readonly Dictionary<string, List<JSONNode>> productsByEventShopIndex;

    public EventShopProductInfo()
        : base(nameof(EventShopProductInfo)) => productsByEventShopIndex = RowsBy("EventShopIndex");

    /// <summary>
    /// A shop without products gives an empty list.
    /// </summary>
    public List<JSONNode> GetEventShopProductInfosBy(string eventShopIndex) =>
        productsByEventShopIndex.GetValueOrDefault(eventShopIndex) ?? [];

    public string GetEventShopIndex(string eventShopProductIndex) => Get(eventShopProductIndex, "EventShopIndex").Value;
}
