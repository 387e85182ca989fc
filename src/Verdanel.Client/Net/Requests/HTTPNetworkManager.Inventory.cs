/*
 * Sends the requests that strengthen, transform, seal, protect, extract and sell equipment, and
 * those that combine properties and sell products. The piece being worked on goes as EquipmentId,
 * and what is used up for it goes under names that begin with Victim. Apart from the option roll,
 * which holds its reply back for a moment, the methods pass the reply on without a step of their
 * own. Protection, shared with the heroes' requests, supplies the word in the protection paths.
 */
namespace Verdanel.Client.Net;

// Growing, protecting and parting with equipment and products.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Has to cover the length of the roll's animation: with a shorter time the caller would hear
    /// of the new values while the roll still plays.
    /// </summary>
    const double OptionRollSeconds = 1.5;

    /// <summary>The account changes at once; the caller hears of it when the roll has played.</summary>
    public IObservable<JSONNode> EquipmentChangeOptionValue_AsObservable(string equipmentId) =>
        Post("/user/equipment/option-values/refresh", new() { ["EquipmentId"] = equipmentId })
            .DelayBy(OptionRollSeconds)
            .WithCommonErrors();

    /// <summary>
    /// The two ids are not interchangeable: the first names the piece that is raised, the second
    /// the piece given up for it.
    /// </summary>
    public IObservable<JSONNode> EquipmentTrancendence_AsObservable(string equipmentId, string victimEquipmentId) =>
        Post(
                "/user/equipment/transcend",
                new() { ["EquipmentId"] = equipmentId, ["VictimEquipmentId"] = victimEquipmentId }
            )
            .WithCommonErrors();

    /// <summary>
    /// Takes two kinds of material side by side, other equipment and experience books. The count is
    /// a separate number, sent as ExpBookCount; it is not worked out from the array here, so the
    /// caller must keep the two in agreement.
    /// </summary>
    public IObservable<JSONNode> EquipmentReinforce_AsObservable(
        string equipmentId,
        JSONArray victimEquipmentIds,
        JSONArray victimEquipmentExpBooks,
        int expBookUseCount
    ) =>
        Post(
                "/user/equipment/reinforce",
                new()
                {
                    ["EquipmentId"] = equipmentId,
                    ["VictimEquipmentIds"] = victimEquipmentIds,
                    ["VictimEquipmentExpBooks"] = victimEquipmentExpBooks,
                    ["ExpBookCount"] = expBookUseCount,
                }
            )
            .WithCommonErrors();

    /// <summary>
    /// Needs no materials from the caller; the piece's id is the whole body.
    /// </summary>
    public IObservable<JSONNode> EquipmentInstantReinforce_AsObservable(string equipmentId) =>
        Post("/user/equipment/instant-reinforce", new() { ["EquipmentId"] = equipmentId }).WithCommonErrors();

    public IObservable<JSONNode> EquipmentTransform_AsObservable(string equipmentId, string targetEquipmentIndex) =>
        Post(
                "/user/equipment/transform",
                new() { ["EquipmentId"] = equipmentId, ["TargetEquipmentIndex"] = targetEquipmentIndex }
            )
            .WithCommonErrors();

    /// <param name="type">"put", "reclamate" or "change".</param>
    public IObservable<JSONNode> ManageEquipmentSeal_AsObservable(
        string type,
        string equipmentId,
        int slot,
        string equipmentSealId
    ) =>
        Post(
                $"/user/equipment/seal/{type}",
                new()
                {
                    ["EquipmentId"] = equipmentId,
                    ["Slot"] = slot,
                    ["EquipmentSealId"] = equipmentSealId,
                }
            )
            .WithCommonErrors();

    /// <summary>
    /// As with heroes, the flag lives in the path: false posts to /user/equipment/unprotect.
    /// </summary>
    public IObservable<JSONNode> ProtectEquipment_AsObservable(string equipmentId, bool protect) =>
        Post($"/user/equipment/{Protection(protect)}", new() { ["EquipmentId"] = equipmentId }).WithCommonErrors();

    /// <summary>
    /// The ids go under EquipmentIds, while ExtractEquipments_AsObservable sends its ids as
    /// VictimEquipmentIds. The two bodies cannot be swapped.
    /// </summary>
    public IObservable<JSONNode> ProtectAllEquipment_AsObservable(JSONArray jEquipmentIds, bool protect) =>
        Post($"/user/equipment/{Protection(protect)}-all", new() { ["EquipmentIds"] = jEquipmentIds })
            .WithCommonErrors();

    public IObservable<JSONNode> ExtractEquipment_AsObservable(string equipmentId) =>
        Post("/user/equipment/extract", new() { ["EquipmentId"] = equipmentId }).WithCommonErrors();

    public IObservable<JSONNode> ExtractEquipments_AsObservable(IEnumerable<string> equipmentIds) =>
        Post("/user/equipment/extract-all", new() { ["VictimEquipmentIds"] = ArrayOf(equipmentIds) })
            .WithCommonErrors();

    public IObservable<JSONNode> SellEquipment_AsObservable(string equipmentId) =>
        Post("/user/equipment/sell", new() { ["EquipmentId"] = equipmentId }).WithCommonErrors();

    /// <summary>
    /// The combination is named by its index and the properties to be used up come as a ready
    /// array, which is sent as it is.
    /// </summary>
    public IObservable<JSONNode> CombinateProperty_AsObservable(
        string combinationSystemIndex,
        JSONArray victimProperties
    ) =>
        Post(
                "/user/property/combinate",
                new() { ["CombinationSystemIndex"] = combinationSystemIndex, ["VictimProperties"] = victimProperties }
            )
            .WithCommonErrors();

    public IObservable<JSONNode> UserProductSell_AsObservable(string productId, int count) =>
        Post("/user/product/sell", new() { ["ProductId"] = productId, ["Count"] = count }).WithCommonErrors();

    /// <summary>
    /// Names a type instead of ids or a count, so the choice of what is sold is not made here.
    /// </summary>
    public IObservable<JSONNode> UserProductSellAll_AsObservable(string type) =>
        Post("/user/product/sell-all", new() { ["Type"] = type }).WithCommonErrors();
}
