/*
 * Trades a recipe's materials and cost for its product, and lists how often each recipe was used.
 * A combine request finds the recipe, checks both limits against the player's usage record, and
 * has Victims.Named match the named belongings to the recipe's materials. Only then is the cost
 * taken, the victims spent, the counts raised and the product granted, so the matching must stay
 * ahead of the first Take. The counts live in CombinationRecord, whose monthly half OnNewDay
 * clears when the month has changed.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// Combining: a recipe's materials (owned heroes and equipment that the player names, shards and pieces from the
/// inventory) and its cost go, and its product comes, as often as the recipe's limits allow.
/// </summary>
sealed class Combination : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/property/combinate", Combinate);
        // Lists only recipes that already have a usage entry; one that was never looked up is
        // absent rather than shown with zero.
        routes.Get("/user/combination-usage/list", call => call.Player.State<CombinationRecord>().Usages);
    }

    static object Combinate(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var recipe =
            tables["CombinationSystemInfo"].Find(call.Request.Text("CombinationSystemIndex"))
            ?? throw new Refusal("InvalidCombinationSystemIndex");
        // A screen left open past the season's end still lists its recipes; the forge is closed to them.
        Refusal.If(
            recipe.Text("TabType") == "Event" && !TimeEvents.Running(call, "CombinationSystemEvent").Any(),
            "CombinationEventEnded"
        );
        // This is the entry stored in the player's record, not a copy, so raising its counts
        // further down is all the saving that this method does.
        var usage = player.State<CombinationRecord>().Of(recipe.Key);
        var (limit, monthly) = (recipe.Int("CombinationLimit"), recipe.Int("MonthlyCombinationLimit"));
        // A limit below 1 means no limit. With a limit of 3, counts of 0, 1 and 2 pass and 3 is
        // refused; the monthly check works the same way on its own count.
        Refusal.If(limit >= 1 && usage.CombinationCount >= limit, "CombinationLimitExceeded");
        Refusal.If(monthly >= 1 && usage.MonthlyCombinationCount >= monthly, "MonthlyCombinationLimitExceeded");

        // Matching changes nothing that the player owns, so a request with too few fitting heroes
        // or pieces is refused before the cost is taken.
        var victims = Victims.Named(call, recipe);
        player.Take(Cost(tables, recipe));
        victims.Spend(call);
        usage.CombinationCount++;
        usage.MonthlyCombinationCount++;
        var rewards = player.Grant(recipe.Get<Goods>("ResultProperty")!);
        return new { Rewards = rewards };
    }

    /// <summary>
    /// A recipe has one cost, never both: a non-empty gem index decides for gems, and GoldCost is
    /// read only without one.
    /// </summary>
    static Goods Cost(WorldTables tables, Row recipe) =>
        recipe.Text("MagicGemCostIndex") is { Length: > 0 } gems
            ? Goods.GemCost(tables, gems)
            : Goods.Of(Currency.Gold, recipe.Int("GoldCost"));

    /// <summary>One material of a recipe; keys that a row leaves out ask nothing.</summary>
    sealed class Material
    {
        public string Type { get; init; } = "";
        /// <summary>
        /// For a hero this holds the hero's index and evolve grade joined by an underscore; for a
        /// shard or piece it is the product's plain index.
        /// </summary>
        public string? Index { get; init; }
        /// <summary>
        /// The exception among these keys: a row that leaves it out asks for one, not for nothing.
        /// </summary>
        public int Count { get; init; } = 1;
        public int? EvolveGrade { get; init; }
        public int? AwakeningGrade { get; init; }
        public int? TranscendenceGrade { get; init; }
        public string? Rarity { get; init; }
        public int? Level { get; init; }
        /// <summary>
        /// Compared for equipment only, as are Level and EquipmentSlots; the hero check does not
        /// look at them.
        /// </summary>
        public string? EquipmentStatIndex { get; init; }
        public int[]? EquipmentSlots { get; init; }
    }

    /// <summary>What a request names to go, checked against the recipe, each thing once.</summary>
    sealed record Victims(List<OwnedHero> Heroes, List<OwnedEquipment> Equipments, List<Goods> Products)
    {
        /// <summary>
        /// Turns the request into the exact things to spend. Heroes and equipment come from the
        /// player's choice, shards and pieces from the recipe alone. Named things that no material
        /// needed stay out of the result and so are not spent.
        /// </summary>
        public static Victims Named(Call call, Row recipe)
        {
            var belongings = call.Player.Belongings;
            var materials = recipe.List<Material>("PropertiesForCombination");
            var named = call.Request.Get<List<Goods>>("VictimProperties") ?? [];
            // A missing id counts as an empty one, so two items without ids are refused as
            // duplicates, and a single one fits only if something owned has an empty id.
            var ids = named.Where(item => item.Type is "Hero" or "Equipment").Select(item => item.Id ?? "").ToList();
            Refusal.If(ids.Distinct().Count() < ids.Count, "InvalidVictimProperties");
            var victims = new Victims([], [], []);
            // A working copy that shrinks as materials are met, so that one hero or piece cannot
            // serve two materials.
            var left = new List<Goods>(named);
            // Materials are served in the recipe's order, and each takes the first fitting things
            // in the order of the request. If a material wants 2 and the player names 3 that fit,
            // the first two go and the third is left for a later material.
            foreach (var material in materials)
            {
                var mine = left.Where(item => item.Type == material.Type).ToList();
                switch (material.Type)
                {
                    case "Hero":
                        // The lookup runs in the player's own belongings, so an id that the player
                        // does not own yields null and is dropped; it then shows up as a shortage.
                        var heroes = mine.Select(item => belongings.Heroes.Find(hero => hero.Id == item.Id))
                            .Where(hero => hero is not null && Fits(call, material, hero))
                            .Take(material.Count)
                            .ToList();
                        Refusal.If(heroes.Count < material.Count, "NotEnoughVictimProperties");
                        victims.Heroes.AddRange(heroes!);
                        left.RemoveAll(item => heroes.Any(hero => hero!.Id == item.Id));
                        break;
                    case "Equipment":
                        var pieces = mine.Select(item => belongings.Equipments.Find(piece => piece.Id == item.Id))
                            .Where(piece => piece is not null && Fits(call, material, piece))
                            .Take(material.Count)
                            .ToList();
                        Refusal.If(pieces.Count < material.Count, "NotEnoughVictimProperties");
                        victims.Equipments.AddRange(pieces!);
                        left.RemoveAll(item => pieces.Any(piece => piece!.Id == item.Id));
                        break;
                    // Index and count are the recipe's, whatever the request says of them; whether
                    // the player has enough is checked in Spend.
                    case "Shard" or "Piece":
                        victims.Products.Add(new Goods(material.Type, material.Index ?? "", material.Count));
                        break;
                    default:
                        throw new Refusal("InvalidCombinationSystemIndex");
                }
            }
            return victims;
        }

        /// <summary>Refuses what is protected, worn or busy, and what the player lacks, before anything goes.</summary>
        public void Spend(Call call)
        {
            var player = call.Player;
            Refusal.If(Equipments.Any(piece => piece.Protected), "ProtectedEquipment");
            Refusal.If(Equipments.Any(piece => EquipmentPieces.IsWorn(player, piece)), "AlreadyEquippedEquipment");
            // A missing stack is refused like one that is too small. Named adds only shards and
            // pieces here, so the refusal reads NotEnoughShard or NotEnoughPiece.
            foreach (var product in Products)
                Refusal.If(
                    player.Belongings.Products.Find(stack => stack.Type == product.Type && stack.Index == product.Index)
                        is not { } stack
                        || stack.Count < product.Count,
                    $"NotEnough{product.Type}"
                );
            // Heroes go before products and equipment, so a refusal raised in there comes while
            // both are still in place.
            if (Heroes.Count > 0)
                HeroVictims.Spend(call, Heroes);
            player.Take(Products);
            foreach (var piece in Equipments)
                player.Belongings.Equipments.Remove(piece);
        }

        /// <summary>
        /// A null field accepts any hero. The index is compared together with the grade: "X_3" fits
        /// a hero of index "X" at evolve grade 3 and not the same hero at grade 4.
        /// </summary>
        static bool Fits(Call call, Material material, OwnedHero hero) =>
            (material.Index is null || material.Index == $"{hero.Index}_{hero.EvolveGrade}")
            && (material.Rarity is null || material.Rarity == call.Tables["HeroInfo"][hero.Index].Text("Rarity"))
            && (material.EvolveGrade is null || material.EvolveGrade == hero.EvolveGrade)
            && (material.AwakeningGrade is null || material.AwakeningGrade == hero.AwakeningGrade)
            && (material.TranscendenceGrade is null || material.TranscendenceGrade == hero.TranscendenceGrade);

        static bool Fits(Call call, Material material, OwnedEquipment piece)
        {
            // Grade, rarity and slot belong to the stat row that the piece's table row points to;
            // only the level is the piece's own.
            var statIndex = call.Tables["EquipmentInfo"][piece.Index].Text("EquipmentStatIndex");
            var stat = call.Tables["EquipmentStatInfo"][statIndex];
            return (material.EvolveGrade is null || material.EvolveGrade == stat.Int("EvolveGrade"))
                && (material.Rarity is null || material.Rarity == stat.Text("Rarity"))
                && (material.Level is null || material.Level == piece.Level)
                && (material.EquipmentStatIndex is null || material.EquipmentStatIndex == statIndex)
                && (material.EquipmentSlots is null || material.EquipmentSlots.Contains(stat.Int("EquipmentSlot")));
        }
    }
}

/// <summary>How often the player has made each recipe, in all and this month, as the account's "CombinationUsages" shows it.</summary>
public sealed class CombinationRecord : AccountState
{
    public List<CombinationUsage> Usages { get; set; } = [];
    /// <summary>
    /// Starts at the default date, so the first new day counts as a change of month and sets it.
    /// </summary>
    public DateTime CountedMonth { get; set; }

    /// <summary>
    /// Finds the recipe's entry or adds one with zero counts, so callers get an object that they
    /// can raise directly. For the index "X" the new entry's id is "cu-X".
    /// </summary>
    public CombinationUsage Of(string index)
    {
        if (Usages.Find(usage => usage.Index == index) is { } usage)
            return usage;
        Usages.Add(usage = new CombinationUsage { Id = $"cu-{index}", Index = index });
        return usage;
    }

    protected internal override JsonObject Show() => new() { ["CombinationUsages"] = Json.ToNode(Usages) };

    /// <summary>The monthly counts start again on the first day of a month.</summary>
    protected internal override void OnNewDay(Player player)
    {
        // Comparing months instead of looking for day 1 means that a player who stays away over
        // the turn of the month still gets the reset on the next new day. Within one month the
        // counts stay; the totals are not touched at all.
        var month = player.Call.ThisMonth();
        if (month != CountedMonth)
            Usages.ForEach(usage => usage.MonthlyCombinationCount = 0);
        CountedMonth = month;
    }
}

/// <summary>One recipe's use. The client keys it by "Id" and by the recipe's "Index".</summary>
public sealed class CombinationUsage
{
    public string Id { get; set; } = "";
    public string Index { get; set; } = "";
    public int CombinationCount { get; set; }
    public int MonthlyCombinationCount { get; set; }
}
