using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>More equipment for a player, of every slot, rarity and set, some of it locked, worn or stored.</summary>
public static class EquipmentStock
{
    /// <summary>Every kind of the tables in turn, at levels that vary; every fifth piece is locked.</summary>
    public static List<string> Add(Player player, int count)
    {
        var kinds = player.Call.Tables["EquipmentInfo"].Rows.Select(row => row.Key).ToArray();
        player.Belongings.EquipmentInventorySlotCount = Math.Max(
            player.Belongings.EquipmentInventorySlotCount,
            player.Belongings.Equipments.Count + count
        );
        var ids = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var piece = new OwnedEquipment
            {
                Id = $"piece{player.Belongings.Equipments.Count}",
                Index = kinds[i % kinds.Length],
                Level = 1 + i * 3 % 10,
                Protected = i % 5 == 4,
            };
            player.Belongings.Equipments.Add(piece);
            ids.Add(piece.Id);
        }
        return ids;
    }

    /// <summary>Dresses the player's first hero in the first unlocked piece of each slot that it can find.</summary>
    public static void Dress(Player player)
    {
        var hero = player.Belongings.Heroes[0];
        var tables = player.Call.Tables;
        foreach (var piece in player.Belongings.Equipments.Where(piece => !piece.Protected))
        {
            var stat = tables["EquipmentStatInfo"][tables["EquipmentInfo"][piece.Index].Text("EquipmentStatIndex")];
            var slot = stat.Int("EquipmentSlot");
            if (slot < hero.EquipmentIds.Length && hero.EquipmentIds[slot].Length == 0)
                hero.EquipmentIds[slot] = piece.Id;
        }
    }

    /// <summary>Moves the pieces into the player's equipment locker of that number.</summary>
    public static void Store(Player player, int inventoryNumber, IEnumerable<string> ids)
    {
        var lockers = player.State<EquipmentLockers>();
        lockers.EquipmentSubInventoryCount = Math.Max(lockers.EquipmentSubInventoryCount, inventoryNumber);
        var locker = lockers.EquipmentSubInventories.Find(one => one.InventoryNumber == inventoryNumber);
        if (locker is null)
            lockers.EquipmentSubInventories.Add(locker = new() { InventoryNumber = inventoryNumber });
        foreach (var id in ids)
        {
            var piece = player.Belongings.Equipments[id];
            player.Belongings.Equipments.Remove(piece);
            locker.Equipments.Add(piece);
        }
    }
}
