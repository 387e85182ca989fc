namespace Verdanel.LocalWorld;

/// <summary>
/// What the equipment list does to many pieces at once: sell them, take them apart, lock and unlock them, and make room
/// for more. Each request names its pieces by id, and is refused whole when any of them may not take part.
/// </summary>
sealed class EquipmentBatch : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/equipment/sell-all", SellAll);
        routes.Post("/user/equipment/extract-all", ExtractAll);
        routes.Post("/user/equipment/protect-all", call => SetProtected(call, true));
        routes.Post("/user/equipment/unprotect-all", call => SetProtected(call, false));
        routes.Post("/user/equipment-inventory/expand", ExpandInventory);
    }

    /// <summary>Each piece fetches the price of its stat row, in gold.</summary>
    static object SellAll(Call call)
    {
        var pieces = Victims(call);
        var gold = pieces.Sum(piece => (long)EquipmentPieces.SellPrice(call.Tables, piece));
        RemoveAll(call.Player, pieces);
        return new { Rewards = call.Player.Grant(Goods.Of(Currency.Gold, (int)Math.Min(gold, int.MaxValue))) };
    }

    /// <summary>Each piece yields the rewards of its grade, rarity and slot; one that has none cannot be taken apart.</summary>
    static object ExtractAll(Call call)
    {
        var pieces = Victims(call);
        var rewards = pieces.SelectMany(piece => EquipmentPieces.ExtractionRewards(call.Tables, piece)).ToList();
        RemoveAll(call.Player, pieces);
        return new { Rewards = call.Player.Grant(rewards) };
    }

    static void SetProtected(Call call, bool isProtected)
    {
        foreach (var piece in Named(call, "EquipmentIds"))
            piece.Protected = isProtected;
    }

    /// <summary>A number of slots for magic gems, never above the most that the game allows.</summary>
    static void ExpandInventory(Call call)
    {
        var (player, config) = (call.Player, call.Tables["UserConfigInfo"]);
        var most = config.Value<int>("MaxEquipmentInventorySlotCount");
        Refusal.If(player.Belongings.EquipmentInventorySlotCount >= most, "NotAbleToExpandEquipmentInventorySlot");
        player.Take(Goods.GemCost(call.Tables, config.Value<string>("EquipmentInventoryExpandMagicGemCost")));
        var added = config.Value<int>("EquipmentInventorySlotCountWhenExpand");
        player.Belongings.EquipmentInventorySlotCount = Math.Min(
            most,
            player.Belongings.EquipmentInventorySlotCount + added
        );
    }

    /// <summary>The pieces of "VictimEquipmentIds": neither locked nor worn.</summary>
    static List<OwnedEquipment> Victims(Call call)
    {
        var pieces = Named(call, "VictimEquipmentIds");
        EquipmentPieces.RefuseParting(call.Player, pieces);
        return pieces;
    }

    /// <summary>The pieces that a list of ids names, each the player's and each once.</summary>
    public static List<OwnedEquipment> Named(Call call, string member)
    {
        var ids = call.Request.Get<string[]>(member);
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidEquipments");
        return [.. ids.Select(id => call.Player.Belongings.Equipments[id])];
    }

    static void RemoveAll(Player player, List<OwnedEquipment> pieces)
    {
        foreach (var piece in pieces)
            player.Belongings.Equipments.Remove(piece);
    }
}
