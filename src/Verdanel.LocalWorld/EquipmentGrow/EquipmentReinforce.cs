/*
 * Raises a piece's level, either by feeding or by buying one level. Reinforce checks the target,
 * the fed pieces and the books, then takes gold and books, removes the pieces and passes the
 * summed experience to Raise, which turns it into levels. InstantReinforce adds a level directly
 * and leaves Raise out. Both refuse a piece that is already at the cap from
 * EquipmentPieces.MaxLevel.
 */
using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Raising a piece's level: by feeding it other pieces of its slot and the experience books of its slot for gold, or
/// by one level at once for magic gems.
/// </summary>
sealed class EquipmentReinforce : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/equipment/reinforce", Reinforce);
        routes.Post("/user/equipment/instant-reinforce", InstantReinforce);
    }

    static void Reinforce(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var piece = player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        var slot = EquipmentPieces.Slot(tables, piece);
        Refusal.If(piece.Level >= EquipmentPieces.MaxLevel(tables, piece), "AlreadyMaxEquipmentLevel");
        var materials = EquipmentPieces.Materials(player, piece, call.Request.Get<string[]>("VictimEquipmentIds"));
        Refusal.If(materials.Any(material => EquipmentPieces.Slot(tables, material) != slot), "InvalidVictimEquipment");
        var books = Books(call, slot);
        // Pieces and books may each be absent, but not both.
        Refusal.If(materials.Count + books.Sum(book => book.Count) == 0, "NoVictimEquipment");

        var grade = EquipmentPieces.EvolveGrade(tables, piece);
        // The price list starts at grade 1, so grade 1 reads entry 0; the experience lists below
        // are read the same way.
        var each = tables.UserConfig.Value<int[]>("GoldCostWhenEquipmentReinforceByEvolveGrade")[grade - 1];
        // Gold is charged per item fed, whatever its worth: two pieces and three books cost five
        // times the price.
        player.Take(Goods.Of(Currency.Gold, each) * (materials.Count + books.Sum(book => book.Count)));
        player.Take(books.Select(book => new Goods("EquipmentExpBook", book.Index, book.Count)));
        var exp =
            books.Sum(book => tables["EquipmentExpBookInfo"][book.Index].Int("ExpAmount") * book.Count)
            + materials.Sum(material => FedExp(tables, material));
        foreach (var material in materials)
            player.Belongings.Equipments.Remove(material);
        // Experience left over from earlier feeding counts towards the next level too.
        Raise(tables, piece, piece.Exp + exp);
    }

    static void InstantReinforce(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var piece = player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        Refusal.If(piece.Level >= EquipmentPieces.MaxLevel(tables, piece), "AlreadyMaxEquipmentLevel");
        var price = tables["EquipmentInstantLevelUpInfo"][EquipmentPieces.EvolveGrade(tables, piece)];
        player.Take(Goods.GemCost(tables, price.Text("MagicGemCostIndex")));
        piece.Level++;
        // Below the cap the piece keeps its experience through a bought level; at the cap it is
        // cleared, as in Raise.
        if (piece.Level >= EquipmentPieces.MaxLevel(tables, piece))
            piece.Exp = 0;
    }

    /// <summary>Experience carries from level to level; what passes the cap is lost.</summary>
    internal static void Raise(WorldTables tables, OwnedEquipment piece, int exp)
    {
        var (max, grade) = (EquipmentPieces.MaxLevel(tables, piece), EquipmentPieces.EvolveGrade(tables, piece));
        // If levels 1 and 2 need 100 and 150, a piece at level 1 with 270 ends at level 3 with 20
        // left. One large feeding can therefore pass several levels.
        while (piece.Level < max && exp >= Required(tables, piece.Level, grade))
        {
            exp -= Required(tables, piece.Level, grade);
            piece.Level++;
        }
        piece.Exp = piece.Level >= max ? 0 : exp;
    }

    /// <summary>What a piece gives when it is fed: by its own level and its own evolve grade.</summary>
    internal static int FedExp(WorldTables tables, OwnedEquipment material) =>
        LevelRow(tables, material.Level).List<int>("ExtractedExpByEvolveGradeWhenReinforce")[
            EquipmentPieces.EvolveGrade(tables, material) - 1
        ];

    /// <summary>
    /// The row of the current level holds what it takes to leave it, so level 1 reads the row of
    /// level 1, not of level 2.
    /// </summary>
    static int Required(WorldTables tables, int level, int grade) =>
        LevelRow(tables, level).List<int>("RequiredExpByEvolveGradeForLevelUp")[grade - 1];

    static Row LevelRow(WorldTables tables, int level) =>
        tables["EquipmentLevelInfo"][level.ToString(CultureInfo.InvariantCulture)];

    // The books named must be the player's, of the piece's slot, and as many in all as the count says.
    static List<OwnedProduct> Books(Call call, int slot)
    {
        var (player, tables) = (call.Player, call.Tables);
        var named = call.Request.Has("VictimEquipmentExpBooks")
            ? call.Request.Get<BookUse[]>("VictimEquipmentExpBooks")
            : [];
        var count = call.Request.Has("ExpBookCount") ? call.Request.Int("ExpBookCount") : 0;
        // Summed as long because a sum of ints throws on overflow; huge counts meet the refusal
        // instead. Leaving out the list works only with a count that is zero or left out as well.
        Refusal.If(named.Any(book => book.Count <= 0) || named.Sum(book => (long)book.Count) != count, "InvalidCount");
        // Each entry is compared with the whole stack on its own, so a stack named twice could be
        // overdrawn: entries of 3 and 4 would both pass against a stack of 5.
        Refusal.If(named.Select(book => book.Id).Distinct().Count() < named.Length, "InvalidEquipmentExpBook");
        return
        [
            .. named.Select(book =>
            {
                var stack = player.Belongings.Products.Find(stack => stack.Id == book.Id);
                // The type is checked before the slot because only a book's index belongs in the
                // book table.
                Refusal.If(stack is null || stack.Type != "EquipmentExpBook", "NotFoundEquipmentExpBook");
                Refusal.If(
                    tables["EquipmentExpBookInfo"][stack.Index].Int("EquipmentSlot") != slot,
                    "InvalidEquipmentExpBook"
                );
                Refusal.If(stack.Count < book.Count, "NotEnoughEquipmentExpBook");
                // A separate object carrying the count asked for, not the count held; Reinforce
                // reads price, experience and payment from it, and the player's stack is left
                // alone here.
                return new OwnedProduct
                {
                    Id = stack.Id,
                    Type = stack.Type,
                    Index = stack.Index,
                    Count = book.Count,
                };
            }),
        ];
    }

    sealed record BookUse(string Id, int Count);
}
