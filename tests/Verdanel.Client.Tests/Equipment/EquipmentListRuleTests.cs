/*
 * Checks the rules behind the equipment list, then the storage that holds pieces in numbered
 * sub-inventories. The constructor replaces three tables with small ones, and Piece builds an
 * owned item with its stat row attached, so it can only be called once those tables are in place.
 * The rule tests pass ownership, worn state and sort keys in as functions, which leaves them free
 * of player data. The last test follows one storage through additions, changes, removals and a new
 * login, and its steps depend on their order.
 */
using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Equipment.EquipmentListRules;

namespace Verdanel.Client.Tests.Equipment;

public sealed class EquipmentListRuleTests : TableTest
{
    public EquipmentListRuleTests()
    {
        // Sword stays within the sale limits, Star passes them in rarity and stars, and Ring
        // passes them in stars alone. Two prices of 2,000,000,000 do not fit in an int together.
        Given(
            "EquipmentInfo",
            "{Sword:{Index:Sword,EquipmentStatIndex:Sword},Star:{Index:Star,EquipmentStatIndex:Star},Ring:{Index:Ring,EquipmentStatIndex:Ring}}"
        );
        Given(
            "EquipmentStatInfo",
            "{Sword:{Index:Sword,Rarity:Uncommon,EvolveGrade:2,EquipmentSlot:0,SellPrice:2000000000},"
                + "Star:{Index:Star,Rarity:Rare,EvolveGrade:3,EquipmentSlot:0,SellPrice:2000000000},"
                + "Ring:{Index:Ring,Rarity:Uncommon,EvolveGrade:3,EquipmentSlot:5,SellPrice:10}}"
        );
        // The key joins evolve grade, rarity and slot, so it matches Star and neither of the
        // others.
        Given("EquipmentExtractionInfo", "{\"3_Rare_0\":{Rewards:[]}}");
    }

    static JSONNode Piece(string id, string index = "Sword", bool locked = false)
    {
        var piece = JSON.Parse($"{{Id:{id},Index:{index},Protected:{(locked ? "true" : "false")}}}");
        piece["EquipmentStatInfo"] = Tables.EquipmentStatInfo.Get(index);
        return piece;
    }

    /// <summary>
    /// Turns a list into its ids in order, so one comparison checks both membership and order.
    /// </summary>
    static string Ids(IEnumerable<JSONNode> pieces) => string.Join(" ", pieces.Select(piece => piece["Id"].Value));

    [Theory]
    // The first key decides; "-1" (no option) sorts below "0", and level 5 below level 12 as "05".
    [InlineData(true, "none five best twelve")]
    [InlineData(false, "twelve five best none")]
    public void Keys_compare_as_text_and_all_turn_together(bool ascending, string expected)
    {
        var keys = new Dictionary<string, (string Level, string Option)>
        {
            ["twelve"] = ("12", "0"),
            ["five"] = ("05", "0"),
            ["none"] = ("05", "-1"),
            ["best"] = ("05", "0"),
        };
        JSONNode[] pieces = [Piece("twelve"), Piece("five"), Piece("none"), Piece("best")];
        // The keys are looked up by id, so the pieces themselves need not carry the compared
        // values.
        Func<JSONNode, string>[] sort =
        [
            piece => keys[piece["Id"].Value].Level,
            piece => keys[piece["Id"].Value].Option,
        ];
        // "five" and "best" are equal in every key, and keep the order they came in either way.
        Assert.Equal(expected, Ids(Sorted(pieces, sort, ascending)));
    }

    /// <summary>
    /// Five choices run from 0 to 4, so 5 is already outside.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    public void A_stored_sort_outside_the_choices_reads_as_the_first(int stored, int read) =>
        Assert.Equal(read, SortOption(stored));

    /// <summary>
    /// Tab 5 holds only while jewellery is open, while 7 holds without it. 8 and -2 lie outside the
    /// list and fall back to 0 before the filter could matter.
    /// </summary>
    [Theory]
    [InlineData(8, false, 0)]
    [InlineData(-2, true, 0)]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 5)]
    [InlineData(7, false, 7)]
    public void A_stored_tab_must_exist_and_be_in_use(int stored, bool jewelleryOpen, int read) =>
        Assert.Equal(read, FilterTab(stored, tab => IsFilterInUse(ConstVar.EquipmentFilterTypes[tab], jewelleryOpen)));

    /// <summary>
    /// At exactly the room the caller's own colour comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(99, 100, ConstVar.POSITIVE_TEXT_COLOR_HTML)]
    [InlineData(101, 100, ConstVar.NEGATIVE_TEXT_COLOR_HTML)]
    [InlineData(100, 100, "ABCDEF")]
    public void The_count_is_green_below_the_room_red_above_and_plain_at_it(int owned, int slots, string color) =>
        Assert.Equal(color, CountColor(owned, slots, "ABCDEF"));

    /// <summary>
    /// Selling refuses locked and worn pieces, and extraction also needs a table row. Protecting
    /// accepts a worn piece but not one already locked, unprotecting takes only locked ones, and
    /// depositing accepts a locked piece but not a worn one.
    /// </summary>
    [Theory]
    [InlineData(BatchAction.Sell, "free star")]
    [InlineData(BatchAction.Extract, "star")]
    [InlineData(BatchAction.Protect, "free star worn")]
    [InlineData(BatchAction.Unprotect, "locked")]
    [InlineData(BatchAction.Deposit, "free locked star")]
    public void Each_batch_takes_only_the_pieces_it_may_in_the_order_ticked(BatchAction action, string expected)
    {
        var owned = new Dictionary<string, JSONNode>
        {
            ["free"] = Piece("free"),
            ["locked"] = Piece("locked", locked: true),
            ["star"] = Piece("star", "Star"),
            ["worn"] = Piece("worn"),
        };
        var worn = new HashSet<string> { "worn" };
        // Only "star" has a row to be taken apart by; "gone" is no longer owned.
        string[] ticked = ["free", "gone", "locked", "star", "worn"];
        var taken = Takes(ticked, id => owned.GetValueOrDefault(id), worn.Contains, action);
        Assert.Equal(expected, Ids(taken));
    }

    [Fact]
    public void A_sale_warns_above_uncommon_or_two_stars_and_its_price_passes_32_bits()
    {
        Assert.False(SaleNeedsWarning([Piece("a"), Piece("b")]));
        Assert.True(SaleNeedsWarning([Piece("a"), Piece("b", "Star")]));
        // Ring is only Uncommon, so its three stars alone raise the warning.
        Assert.True(SaleNeedsWarning([Piece("a", "Ring")]));
        // The sum passes the int limit of 2,147,483,647, so it has to be added up as a long.
        Assert.Equal(4_000_000_000L, SalePrice([Piece("a"), Piece("b", "Star")]));
    }

    /// <summary>
    /// States are filled by position: a stored "True" settles the first, and the second and third
    /// come from the defaults at the same places. Case is ignored, and a fourth stored state is
    /// dropped because three are asked for.
    /// </summary>
    [Theory]
    [InlineData(null, "False`True", "False True False")]
    [InlineData("True", "False`False`True", "True False True")]
    [InlineData("false`TRUE`True`True", "", "False True True")]
    public void Toggles_read_the_stored_states_then_the_defaults_then_off(
        string? stored,
        string defaults,
        string expected
    ) => Assert.Equal(expected, string.Join(" ", ToggleStates(stored, defaults, 3)));

    [Fact]
    public void A_storage_applies_its_changes_and_a_login_forgets_what_was_read()
    {
        Given("UserConfigInfo", "{EquipmentSubInventorySlotCount:{Value:50},MaxEquipmentSubInventoryCount:{Value:2}}");
        var storage = new SubInventory(SubInventoryType.Equipment);
        storage.SubInventoryCount.Value = 2;
        // Only sub-inventory 1 is marked as read. Changes for number 2 are therefore not kept, and
        // its count stays at -1, which means not read rather than empty.
        storage.OnAdded(1);
        var notices = 0;
        // Watching starts after the set-up, so only the changes sent below are counted.
        storage.Changed.Changes.Watch(_ => notices++);

        storage.OnChangedData(
            Array(
                "[{InventoryNumber:1,Equipments:[{Id:a,Index:Sword,Count:1},{Id:a,Index:Sword,Count:1},{Id:b,Count:1}]},"
                    + "{InventoryNumber:2,Equipments:[{Id:c,Index:Sword,Count:1}]}]"
            )
        );
        // An item that comes again is the same item changed, and stays where it stood.
        Assert.Equal("a b", Ids(storage.GetDataList(1)));
        // The change carried no stat row; the storage attached it from the table by the item's
        // index.
        Assert.Equal("Uncommon", storage.GetDataList(1)[0]["EquipmentStatInfo"]["Rarity"].Value);
        Assert.Equal(-1, storage.GetDataCount(2));
        storage.OnChangedData(Array("[{InventoryNumber:1,Equipments:[{Id:b,Index:Sword,Level:2,Count:1}]}]"));
        // The new record for b replaces the old one in place, so its level changes and the order
        // does not.
        Assert.Equal(("a b", 2), (Ids(storage.GetDataList(1)), storage.GetDataList(1)[1]["Level"].AsInt));

        // A count of 0 or none takes the record of the id; one the storage lacks changes nothing but is told.
        storage.OnChangedData(Array("[{InventoryNumber:1,Equipments:[{Id:a,Count:0},{Id:z,Count:0}]}]"));
        Assert.Equal("b", Ids(storage.GetDataList(1)));
        // One notice for each of the three calls, however many items a call carried.
        Assert.Equal(3, notices);
        // The count of 2 has reached the configured most of 2, so no further storage can be
        // opened.
        Assert.False(storage.EnableExpand());

        storage.OnLogin();
        // A login returns the contents to unread, -1, but keeps the number of storages.
        Assert.Equal((-1, 2), (storage.GetDataCount(1), storage.SubInventoryCount.Value));
    }
}
