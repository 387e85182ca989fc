namespace Verdanel.LocalWorld;

/// <summary>
/// Numbered lockers where equipment waits out of the inventory. A worn piece cannot go in; a locked one can. A full
/// locker takes no more, and a full inventory takes none back: the reply then names no piece. More lockers are bought
/// with magic gems.
/// </summary>
sealed class EquipmentStorage : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/equipment/sub-inventory", call => Storage(call, keep: false).Equipments);
        routes.Post("/user/equipment/deposit", Deposit);
        routes.Post("/user/equipment/withdraw", Withdraw);
        routes.Post("/user/equipment/sub-inventory/expand", Expand);
    }

    static void Deposit(Call call)
    {
        var player = call.Player;
        var storage = Storage(call);
        var pieces = EquipmentBatch.Named(call, "EquipmentIds");
        Refusal.If(pieces.Any(piece => EquipmentPieces.IsWorn(player, piece)), "UnableToDepositEquipment");
        var room =
            call.Tables["UserConfigInfo"].Value<int>("EquipmentSubInventorySlotCount") - storage.Equipments.Count;
        foreach (var piece in pieces.Take(Math.Max(0, room)))
        {
            player.Belongings.Equipments.Remove(piece);
            storage.Equipments.Add(piece);
        }
    }

    static void Withdraw(Call call)
    {
        var belongings = call.Player.Belongings;
        var storage = Storage(call);
        var ids = call.Request.Get<string[]>("EquipmentIds");
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidEquipments");
        var pieces = ids.Select(id => storage.Equipments[id]).ToList();
        var room = belongings.EquipmentInventorySlotCount - belongings.Equipments.Count;
        foreach (var piece in pieces.Take(Math.Max(0, room)))
        {
            storage.Equipments.Remove(piece);
            belongings.Equipments.Add(piece);
        }
    }

    static void Expand(Call call)
    {
        var lockers = call.Player.State<EquipmentLockers>();
        var config = call.Tables["UserConfigInfo"];
        Refusal.If(
            lockers.EquipmentSubInventoryCount >= config.Value<int>("MaxEquipmentSubInventoryCount"),
            "AlreadyMaxEquipmentSubInventoryCount"
        );
        call.Player.Take(Goods.GemCost(call.Tables, config.Value<string>("EquipmentSubInventoryAddMagicGemCost")));
        lockers.EquipmentSubInventoryCount++;
    }

    /// <summary>The locker that the request numbers. A reading keeps no new empty locker, so it changes nothing.</summary>
    static EquipmentSubInventory Storage(Call call, bool keep = true)
    {
        var number = call.Request.Int("InventoryNumber");
        var lockers = call.Player.State<EquipmentLockers>();
        Refusal.If(number < 1 || number > lockers.EquipmentSubInventoryCount, "NotFoundSubInventory");
        var storage = lockers.EquipmentSubInventories.Find(one => one.InventoryNumber == number);
        if (storage is null)
        {
            storage = new() { InventoryNumber = number };
            if (keep)
                lockers.EquipmentSubInventories.Add(storage);
        }
        return storage;
    }
}

/// <summary>The player's equipment lockers: how many there are, and the pieces in each.</summary>
public sealed class EquipmentLockers : AccountState
{
    /// <summary>A new player has one locker.</summary>
    public int EquipmentSubInventoryCount { get; set; } = 1;

    public List<EquipmentSubInventory> EquipmentSubInventories { get; set; } = [];

    protected override JsonNode ChangeOf(string key, JsonNode? before, JsonNode after) =>
        key == nameof(EquipmentSubInventories)
            ? ChangedStorages(before, after, nameof(EquipmentSubInventory.Equipments))
            : base.ChangeOf(key, before, after);
}

/// <summary>One locker, numbered from 1.</summary>
public sealed class EquipmentSubInventory
{
    public int InventoryNumber { get; set; }
    public Owned<OwnedEquipment> Equipments { get; set; } = [];
}
