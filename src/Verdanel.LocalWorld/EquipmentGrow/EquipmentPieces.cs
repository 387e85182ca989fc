namespace Verdanel.LocalWorld;

/// <summary>What growing a piece of equipment reads of it: its rows, its caps, and whether it may be spent.</summary>
static class EquipmentPieces
{
    public static Row StatRow(WorldTables tables, OwnedEquipment piece) =>
        tables["EquipmentStatInfo"][tables["EquipmentInfo"][piece.Index].Text("EquipmentStatIndex")];

    public static int Slot(WorldTables tables, OwnedEquipment piece) => StatRow(tables, piece).Int("EquipmentSlot");

    public static int EvolveGrade(WorldTables tables, OwnedEquipment piece) =>
        StatRow(tables, piece).Int("EvolveGrade");

    /// <summary>The highest transcendence grade of the piece's rarity and slot: the last row that lists the rarity.</summary>
    public static int HighestGrade(WorldTables tables, OwnedEquipment piece)
    {
        var (rarity, column) = RarityAndColumn(tables, piece);
        return tables["EquipmentTranscendenceInfo"]
            .Rows.Where(row => row.List<string>(column).Contains(rarity))
            .Select(row => int.Parse(row.Key, System.Globalization.CultureInfo.InvariantCulture))
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>The ordinary cap, and the levels that the piece's grade adds where its rarity transcends at all.</summary>
    public static int MaxLevel(WorldTables tables, OwnedEquipment piece)
    {
        var grades = tables["EquipmentTranscendenceInfo"];
        var highest = grades.Find(HighestGrade(tables, piece));
        var raised = highest is not null && highest.Int("MaxLevelUp") != 0;
        return tables.UserConfig.Value<int>("MaxEquipmentLevel")
            + (raised ? grades.Find(piece.TranscendenceGrade)?.Int("MaxLevelUp") ?? 0 : 0);
    }

    public static bool IsWorn(Player player, OwnedEquipment piece) => WearerOf(player, piece.Id) is not null;

    public static OwnedHero? WearerOf(Player player, string equipmentId) =>
        player.Belongings.Heroes.Find(hero => hero.EquipmentIds.Contains(equipmentId));

    /// <summary>The gold that taking a piece off costs, by its grade.</summary>
    public static Goods TakeOffCost(WorldTables tables, OwnedEquipment piece)
    {
        var costs = tables.UserConfig.Value<int[]>("GoldCostWhenOffEquipmentByGrade");
        return Goods.Of(Currency.Gold, costs[Math.Clamp(EvolveGrade(tables, piece) - 1, 0, costs.Length - 1)]);
    }

    /// <summary>Refuses a piece that is locked or worn, as selling and taking apart do.</summary>
    public static void RefuseParting(Player player, IEnumerable<OwnedEquipment> pieces)
    {
        Refusal.If(pieces.Any(piece => piece.Protected), "ProtectedEquipment");
        Refusal.If(pieces.Any(piece => IsWorn(player, piece)), "EquippedEquipment");
    }

    public static int SellPrice(WorldTables tables, OwnedEquipment piece) => StatRow(tables, piece).Int("SellPrice");

    /// <summary>What taking the piece apart yields, by its grade, rarity and slot; a piece without a row cannot be.</summary>
    public static List<Goods> ExtractionRewards(WorldTables tables, OwnedEquipment piece)
    {
        var stat = StatRow(tables, piece);
        var row =
            tables["EquipmentExtractionInfo"]
                .Find($"{stat.Int("EvolveGrade")}_{stat.Text("Rarity")}_{stat.Int("EquipmentSlot")}")
            ?? throw new Refusal("CannotExtractEquipment");
        return row.List<Goods>("Rewards");
    }

    /// <summary>The other pieces that a request names to be spent: each once, the player's, not worn and not locked.</summary>
    public static List<OwnedEquipment> Materials(Player player, OwnedEquipment target, string[] ids)
    {
        Refusal.If(ids.Distinct().Count() < ids.Length || ids.Contains(target.Id), "InvalidVictimEquipment");
        var materials = ids.Select(id => player.Belongings.Equipments[id]).ToList();
        Refusal.If(materials.Any(material => IsWorn(player, material)), "EquippedVictimEquipment");
        Refusal.If(materials.Any(material => material.Protected), "ProtectedVictimEquipment");
        return materials;
    }

    static (string Rarity, string Column) RarityAndColumn(WorldTables tables, OwnedEquipment piece)
    {
        var row = StatRow(tables, piece);
        return (row.Text("Rarity"), row.Int("EquipmentSlot") <= 2 ? "RaritiesWhenSlot012" : "RaritiesWhenSlot345");
    }
}
