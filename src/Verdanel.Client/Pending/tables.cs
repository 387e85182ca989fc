/*
 * The cost is text, "0", whatever the item_id.
 */
namespace Verdanel.Client.Platform
{
    public partial class KelpaHandler : SceneSingleton<KelpaHandler>
    {
        public string GetMarketItemCostString(string item_id) => NotYet.Value("store items", "0");
    }
}
