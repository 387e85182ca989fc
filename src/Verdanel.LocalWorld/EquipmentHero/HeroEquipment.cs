namespace Verdanel.LocalWorld;

/// <summary>
/// What heroes wear: putting a piece on (a piece already in the slot comes off for its gold), putting on several at
/// once, taking one off for gold, and locking, selling and extracting one piece.
/// </summary>
sealed class HeroEquipment : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/equipment/put", Put);
        routes.Post("/user/hero/equipment/put-all", PutAll);
        routes.Post("/user/hero/equipment/take-off", TakeOff);
        routes.Post("/user/equipment/protect", call => SetProtected(call, true));
        routes.Post("/user/equipment/unprotect", call => SetProtected(call, false));
        routes.Post("/user/equipment/sell", Sell);
        routes.Post("/user/equipment/extract", Extract);
    }

    static void Put(Call call)
    {
        var hero = HeroOf(call);
        var piece = call.Player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        Refusal.If(EquipmentPieces.WearerOf(call.Player, piece.Id) is not null, "AlreadyEquippedEquipment");
        Wear(call, hero, piece);
    }

    /// <summary>
    /// Names every piece that the hero shall wear, those that it wears already included. Slots that the list leaves
    /// out keep what they hold.
    /// </summary>
    static void PutAll(Call call)
    {
        var hero = HeroOf(call);
        var ids = call.Request.Get<string[]>("EquipmentIds");
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidEquipments");
        var pieces = ids.Select(id => call.Player.Belongings.Equipments[id]).ToArray();
        Refusal.If(pieces.DistinctBy(piece => SlotOf(call, piece)).Count() < pieces.Length, "InvalidEquipments");
        Refusal.If(
            pieces.Any(piece => EquipmentPieces.WearerOf(call.Player, piece.Id) is { } wearer && wearer != hero),
            "AlreadyEquippedEquipment"
        );
        var changed = false;
        foreach (var piece in pieces.Where(piece => !hero.EquipmentIds.Contains(piece.Id)))
        {
            Wear(call, hero, piece);
            changed = true;
        }
        Refusal.If(!changed, "AlreadyEquippedEquipment");
    }

    static void TakeOff(Call call)
    {
        var hero = HeroOf(call);
        var piece = call.Player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        var slot = Array.IndexOf(hero.EquipmentIds, piece.Id);
        Refusal.If(slot < 0, "NotEquippedEquipment");
        call.Player.Take(EquipmentPieces.TakeOffCost(call.Tables, piece));
        Touch(call, hero).EquipmentIds = WithSlot(hero, slot, "");
    }

    static void SetProtected(Call call, bool isProtected) =>
        call.Player.Belongings.Equipments[call.Request.Text("EquipmentId")].Protected = isProtected;

    static object Sell(Call call)
    {
        var piece = Parted(call);
        call.Player.Belongings.Equipments.Remove(piece);
        return new
        {
            Rewards = call.Player.Grant(Goods.Of(Currency.Gold, EquipmentPieces.SellPrice(call.Tables, piece))),
        };
    }

    static object Extract(Call call)
    {
        var piece = Parted(call);
        var rewards = EquipmentPieces.ExtractionRewards(call.Tables, piece);
        call.Player.Belongings.Equipments.Remove(piece);
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>The piece that a sale or an extraction names: neither locked nor worn.</summary>
    static OwnedEquipment Parted(Call call)
    {
        var piece = call.Player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        EquipmentPieces.RefuseParting(call.Player, [piece]);
        return piece;
    }

    /// <summary>Puts the piece in its slot; what the slot held comes off, for its gold.</summary>
    static void Wear(Call call, OwnedHero hero, OwnedEquipment piece)
    {
        var slot = SlotOf(call, piece);
        Refusal.If(slot < 0 || slot >= hero.EquipmentIds.Length, "InvalidEquipmentSlot");
        if (hero.EquipmentIds[slot] is { Length: > 0 } worn)
            call.Player.Take(EquipmentPieces.TakeOffCost(call.Tables, call.Player.Belongings.Equipments[worn]));
        Touch(call, hero).EquipmentIds = WithSlot(hero, slot, piece.Id);
    }

    static int SlotOf(Call call, OwnedEquipment piece) => EquipmentPieces.Slot(call.Tables, piece);

    static OwnedHero HeroOf(Call call) => call.Player.Belongings.Heroes[call.Request.Text("HeroId")];

    static string[] WithSlot(OwnedHero hero, int slot, string id) =>
        [.. hero.EquipmentIds.Select((old, position) => position == slot ? id : old)];

    static OwnedHero Touch(Call call, OwnedHero hero)
    {
        hero.UpdatedAt = call.Now;
        return hero;
    }
}
