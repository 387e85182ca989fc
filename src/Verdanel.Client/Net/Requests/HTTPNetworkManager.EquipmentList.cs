namespace Verdanel.Client.Net;

// Many pieces of equipment at once, and the numbered storages of equipment and heroes.
partial class HTTPNetworkManager
{
    /// <summary>The reward window opens as the request goes out; a refusal closes it before its message shows.</summary>
    public IObservable<JSONNode> SellAllEquipment_AsObservable(IEnumerable<string> equipmentIds) =>
        Post("/user/equipment/sell-all", new() { ["VictimEquipmentIds"] = ArrayOf(equipmentIds) })
            .WithRewardFrame(new("{EquipmentSellReward}", MyEnum.GetBySomeWhereType.EquipmentSell))
            .WithCommonErrors();

    /// <summary>Storages are numbered from 1. A full one takes nothing, and the reply then changes no equipment.</summary>
    public IObservable<JSONNode> DepositEquipments_AsObservable(
        IEnumerable<string> equipmentIds,
        int inventoryNumber
    ) =>
        Post(
                "/user/equipment/deposit",
                new() { ["EquipmentIds"] = ArrayOf(equipmentIds), ["InventoryNumber"] = inventoryNumber }
            )
            .WithCommonErrors();

    /// <summary>A full inventory takes nothing back, and the reply then changes no equipment.</summary>
    public IObservable<JSONNode> WithdrawEquipments_AsObservable(
        int inventoryNumber,
        IEnumerable<string> equipmentIds
    ) =>
        Post(
                "/user/equipment/withdraw",
                new() { ["InventoryNumber"] = inventoryNumber, ["EquipmentIds"] = ArrayOf(equipmentIds) }
            )
            .WithCommonErrors();

    /// <summary>A full roster takes nothing back, and the reply then changes no hero.</summary>
    public IObservable<JSONNode> WithdrawHeroes_AsObservable(int inventoryNumber, IEnumerable<string> heroIds) =>
        Post("/user/hero/withdraw", new() { ["InventoryNumber"] = inventoryNumber, ["HeroIds"] = ArrayOf(heroIds) })
            .WithCommonErrors();

    /// <summary>The reply raises the kind's storage count.</summary>
    public IObservable<JSONNode> ExpandSubInventory_AsObservable(MyEnum.SubInventoryType type) =>
        (
            type == MyEnum.SubInventoryType.Hero
                ? Post("/user/hero/sub-inventory/expand")
                : Post("/user/equipment/sub-inventory/expand")
        ).WithCommonErrors();
}
