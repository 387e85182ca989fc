namespace Verdanel.LocalWorld;

/// <summary>
/// Numbered barracks where heroes wait out of the roster. A hero goes in only bare: no gear, runes or costume, and
/// never the last one the player has. A full barracks takes no more, and a full roster takes none back: the reply then
/// names no hero. More barracks are bought with magic gems.
/// </summary>
sealed class HeroStorage : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/sub-inventory", Contents);
        routes.Post("/user/hero/deposit", Deposit);
        routes.Post("/user/hero/withdraw", Withdraw);
        routes.Post("/user/hero/sub-inventory/expand", Expand);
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

    static void Withdraw(Call call)
    {
        var player = call.Player;
        var storage = Storage(call);
        var ids = call.Request.Get<string[]>("HeroIds");
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidHeroes");
        var heroes = ids.Select(id => storage.Heroes[id]).ToList();
        var room = call.Tables["UserConfigInfo"].Value<int>("MaxHeroInventoryCount") - player.Belongings.Heroes.Count;
        foreach (var hero in heroes.Take(Math.Max(0, room)))
        {
            hero.UpdatedAt = call.Now;
            storage.Heroes.Remove(hero);
            player.Belongings.Heroes.Add(hero);
        }
        EventCalendar.Remeasure(player);
    }

    static void Expand(Call call)
    {
        var barracks = call.Player.State<HeroBarracks>();
        var config = call.Tables["UserConfigInfo"];
        Refusal.If(
            barracks.HeroSubInventoryCount >= config.Value<int>("MaxHeroSubInventoryCount"),
            "AlreadyMaxHeroSubInventoryCount"
        );
        call.Player.Take(Goods.GemCost(call.Tables, config.Value<string>("HeroSubInventoryAddMagicGemCost")));
        barracks.HeroSubInventoryCount++;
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

    protected override JsonNode ChangeOf(string key, JsonNode? before, JsonNode after) =>
        key == nameof(HeroSubInventories)
            ? ChangedStorages(before, after, nameof(HeroSubInventory.Heroes))
            : base.ChangeOf(key, before, after);
}

/// <summary>One barracks, numbered from 1.</summary>
public sealed class HeroSubInventory
{
    public int InventoryNumber { get; set; }
    public Owned<OwnedHero> Heroes { get; set; } = [];
}
