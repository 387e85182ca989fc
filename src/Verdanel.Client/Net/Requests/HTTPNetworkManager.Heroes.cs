/*
 * Sends the requests that level, protect, extract, store and equip heroes, and those for their
 * collection. Requests for one hero carry HeroId and bulk ones carry an array. Putting on
 * equipment or a costume also marks the hero as protected in the local account, through
 * ProtectWearer, once the server has agreed. Where setChangedData is false, the caller has to
 * merge the reply's changes itself.
 */
namespace Verdanel.Client.Net;

// Heroes, what they wear, and the collection.
partial class HTTPNetworkManager
{
    /// <summary>The caller merges <c>ChangedData</c>, after noting the stats that the hero had.</summary>
    public IObservable<JSONNode> HeroMaxLevelUp_AsObservable(string heroId) =>
        Post("/user/hero/max-level-up", new() { ["HeroId"] = heroId }, setChangedData: false).WithCommonErrors();

    /// <summary>
    /// The flag picks the path and is not in the body: true posts to /user/hero/protect, false to
    /// /user/hero/unprotect.
    /// </summary>
    public IObservable<JSONNode> ProtectHero_AsObservable(string heroId, bool protect) =>
        Post($"/user/hero/{Protection(protect)}", new() { ["HeroId"] = heroId }).WithCommonErrors();

    public IObservable<JSONNode> ExtractHero_AsObservable(string heroId) =>
        Post("/user/hero/extract", new() { ["HeroId"] = heroId }).WithCommonErrors();

    /// <summary>
    /// The suffix follows the word from Protection, so false gives /user/hero/unprotect-all.
    /// </summary>
    public IObservable<JSONNode> ProtectAllHero_AsObservable(JSONArray heroIds, bool protect) =>
        Post($"/user/hero/{Protection(protect)}-all", new() { ["HeroIds"] = heroIds }).WithCommonErrors();

    /// <summary>The heroes are named highest combat power first, as the extraction effect shows them.</summary>
    public IObservable<JSONNode> ExtractAllHero_AsObservable(JSONArray heroIds) =>
        Post("/user/hero/extract-all", new() { ["HeroIds"] = heroIds }).WithCommonErrors();

    /// <summary>Each entry is <c>{HeroId, VictimExpBooks: [{Id, Count}]}</c>.</summary>
    public IObservable<JSONNode> ReinforceAllHero_AsObservable(JSONArray heroReinforcements) =>
        Post("/user/hero/reinforce-all", new() { ["HeroReinforcements"] = heroReinforcements }).WithCommonErrors();

    /// <summary>Storages are numbered from 1.</summary>
    public IObservable<JSONNode> DepositHeroes_AsObservable(JSONArray heroIds, int inventoryNumber) =>
        Post("/user/hero/deposit", new() { ["HeroIds"] = heroIds, ["InventoryNumber"] = inventoryNumber })
            .WithCommonErrors();

    /// <summary>The reward window opens as the request goes out; a refusal closes it before its message shows.</summary>
    public IObservable<JSONNode> RebornHero_AsObservable(string heroRebornIndex) =>
        Post("/user/hero/reborn", new() { ["HeroRebornIndex"] = heroRebornIndex })
            .WithRewardFrame(new("{HeroReborn}", MyEnum.GetBySomeWhereType.HeroReborn))
            .WithCommonErrors();

    /// <summary>
    /// Puts on several pieces in one request. Unlike the overload for a single piece, it leaves the
    /// merging of changes at Post's default, so a caller that moves from one overload to the other
    /// must also change who merges. A plain string argument picks the other overload, since a
    /// string is not a sequence of strings.
    /// </summary>
    public IObservable<JSONNode> PutEquipment_AsObservable(string heroId, IEnumerable<string> equipmentIds) =>
        Post("/user/hero/equipment/put-all", new() { ["HeroId"] = heroId, ["EquipmentIds"] = ArrayOf(equipmentIds) })
            .Do(_ => OnEquipped(heroId))
            .WithCommonErrors();

    /// <summary>The caller merges <c>ChangedData</c>.</summary>
    public IObservable<JSONNode> PutEquipment_AsObservable(string heroId, string equipmentId) =>
        Post(
                "/user/hero/equipment/put",
                new() { ["HeroId"] = heroId, ["EquipmentId"] = equipmentId },
                setChangedData: false
            )
            .Do(_ => OnEquipped(heroId))
            .WithCommonErrors();

    /// <summary>
    /// Plays a different sound from OnEquipped, and neither tells the guide nor touches the hero's
    /// protection.
    /// </summary>
    public IObservable<JSONNode> TakeOffEquipment_AsObservable(string heroId, string equipmentId) =>
        Post("/user/hero/equipment/take-off", new() { ["HeroId"] = heroId, ["EquipmentId"] = equipmentId })
            .Do(_ => PlayInterfaceSound("UI_Equip"))
            .WithCommonErrors();

    public IObservable<JSONNode> TakeOffAllEquipmentOfSelectedHeroes_AsObservable(JSONArray heroIds) =>
        Post("/user/hero/equipment/take-off-all", new() { ["HeroIds"] = heroIds }).WithCommonErrors();

    /// <summary>
    /// Wearing a costume protects the hero locally, as equipment does, but without the sound and
    /// the guide's moment that OnEquipped adds.
    /// </summary>
    public IObservable<JSONNode> PutCostume_AsObservable(string heroId, string costumeId) =>
        Post("/user/hero/costume/put", new() { ["HeroId"] = heroId, ["CostumeId"] = costumeId })
            .Do(_ => ProtectWearer(heroId))
            .WithCommonErrors();

    public IObservable<JSONNode> TakeOffCostume_AsObservable(string heroId, string costumeId) =>
        Post("/user/hero/costume/take-off", new() { ["HeroId"] = heroId, ["CostumeId"] = costumeId })
            .WithCommonErrors();

    /// <summary>
    /// The reply goes to the action that MergeAs makes for the name HeroCollections before the
    /// caller gets it.
    /// </summary>
    public IObservable<JSONNode> GetHeroCollectionList_AsObservable() =>
        Get("/user/hero/collection/list").Do(MergeAs("HeroCollections")).WithCommonErrors();

    /// <summary>
    /// The sequence comes as text and is turned into a number for the body by Integer, while the
    /// group's index stays text.
    /// </summary>
    public IObservable<JSONNode> ReceiveHeroCollectionSetRewards_AsObservable(string groupIndex, string sequence) =>
        Post(
                "/user/hero/collection-set/rewards/receive",
                new() { ["GroupIndex"] = groupIndex, ["Sequence"] = Integer(sequence) }
            )
            .WithRewardFrame(HeroCollectionSetReward)
            .UntilDestroyed(this)
            .WithCommonErrors();

    public IObservable<JSONNode> ReceiveHeroCollectionSetAllRewards_AsObservable(JSONArray heroCollectionSets) =>
        Post("/user/hero/collection-set/all-rewards/receive", new() { ["HeroCollectionSets"] = heroCollectionSets })
            .WithRewardFrame(HeroCollectionSetReward)
            .UntilDestroyed(this)
            .WithCommonErrors();

    /// <summary>
    /// Gives the word that protection paths are built from, for heroes and for equipment alike. A
    /// change here changes the address of four requests.
    /// </summary>
    static string Protection(bool protect) => protect ? "protect" : "unprotect";

    /// <summary>
    /// Runs on a successful reply, for one piece or several. In the single-piece request it comes
    /// before the caller's merge of ChangedData, so nothing here may count on the new equipment
    /// being in the account.
    /// </summary>
    static void OnEquipped(string heroId)
    {
        PlayInterfaceSound("UI_Equip2");
        Guide.GuideManager.TellMoment("EquipmentEquipped");
        ProtectWearer(heroId);
    }

    /// <summary>
    /// Sets the mark on the local hero data without sending a protect request. A hero that the
    /// account does not hold is passed over.
    /// </summary>
    static void ProtectWearer(string heroId) => Account.GetHeroData(heroId)?.SetToProtected();
}
