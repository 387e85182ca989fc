/*
 * Posts one piece's id for new options, with the common error handling attached.
 */
namespace Verdanel.Client.Net;

// Rolling a piece's options anew.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> EquipmentRefreshOptions_AsObservable(string equipmentId) =>
        Post("/user/equipment/options/refresh", new() { ["EquipmentId"] = equipmentId }).WithCommonErrors();
}
