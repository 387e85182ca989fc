namespace Verdanel.LocalWorld;

/// <summary>
/// Numbered barracks where heroes wait out of the roster. A hero goes in only bare: no gear, runes or costume, and
/// never the last one the player has. A full barracks takes no more, and the reply then names no hero.
/// </summary>
sealed class HeroStorage : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/sub-inventory", Contents);
        routes.Post("/user/hero/deposit", Deposit);
    }

    static object Contents(Call call) => Storage(call).Heroes;

    static void Deposit(Call call)
    {
        var player = call.Player;
        var storage = Storage(call);
        var ids = call.Request.Get<string[]>("HeroIds");
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidHeroes");
        var heroes = ids.Select(id => player.Belongings.Heroes[id]).ToList();
        Refusal.If(heroes.Count >= player.Belongings.Heroes.Count, "LastHero");
        Refusal.If(heroes.Any(Wears), "UnableToDepositHero");
        Refusal.If(heroes.Any(hero => HeroSafekeeping.IsBusy(player, hero)), "HeroIsBusy");
        var room = call.Tables["UserConfigInfo"].Value<int>("HeroSubInventorySlotCount") - storage.Heroes.Count;
        foreach (var hero in heroes.Take(Math.Max(0, room)))
        {
            hero.UpdatedAt = call.Now;
            player.Belongings.Heroes.Remove(hero);
            storage.Heroes.Add(hero);
        }
    }

    static HeroSubInventory Storage(Call call)
    {
        var number = call.Request.Int("InventoryNumber");
        var barracks = call.Player.State<HeroBarracks>();
        Refusal.If(number < 1 || number > barracks.HeroSubInventoryCount, "NotFoundSubInventory");
        var storage = barracks.HeroSubInventories.Find(one => one.InventoryNumber == number);
        if (storage is null)
            barracks.HeroSubInventories.Add(storage = new() { InventoryNumber = number });
        return storage;
    }

    static bool Wears(OwnedHero hero) =>
        hero.EquipmentIds.Any(id => id.Length > 0)
        || hero.Runes.Any(rune => rune.Index.Length > 0)
        || hero.CostumeId.Length > 0;
}

/// <summary>The player's barracks: how many there are, and the heroes in each.</summary>
public sealed class HeroBarracks : AccountState
{
    /// <summary>A new player has one barracks.</summary>
    public int HeroSubInventoryCount { get; set; } = 1;

    public List<HeroSubInventory> HeroSubInventories { get; set; } = [];
}

/// <summary>One barracks, numbered from 1.</summary>
public sealed class HeroSubInventory
{
    public int InventoryNumber { get; set; }
    public Owned<OwnedHero> Heroes { get; set; } = [];
}
