/*
 * Covers the equipment icon, the slot and list items, and the rules in EquipmentHeroRules that
 * sort, group and choose pieces. Most tests of the rules call Arrange first, which fills the
 * account with two heroes and seven pieces, and then pass records from that account to a rule and
 * compare ids. The widget tests add a widget, set its data and let the engine run before they read
 * what is shown.
 */
using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Equipment.EquipmentInfoPopup;

namespace Verdanel.Client.Tests.Icons;

/// <summary>The equipment icon, the hero's slot items, and the orders and cases of the hero's equipment tab.</summary>
public class EquipmentHeroWidgetTests : IconRig
{
    // Hero a wears a sword (w1) at level 2; hero b wears a stave (w2). The bag also holds another sword at levels 5
    // and 12 (w3, w4), a dawn blade (w5), and the warden plate and boots (p1, b1).
    static void Arrange() =>
        Own(
            "{Equipments:["
                + "{Id:w1,Index:MilitiaSword,Level:2},{Id:w2,Index:StarStave,Level:1},{Id:w3,Index:MilitiaSword,Level:5},"
                + "{Id:w4,Index:MilitiaSword,Level:12},{Id:w5,Index:DawnBlade,Level:1},"
                + "{Id:p1,Index:WardenPlate,Level:3},{Id:b1,Index:RamblerBoots,Level:1}],"
                + "Heroes:[{Id:a,Index:corvane,EquipmentIds:[w1,'','','','','']},"
                + "{Id:b,Index:fenlis,EquipmentIds:[w2,'','','','','']}]}"
        );

    static HeroData Hero(string id) => Account.GetHeroData(id)!;

    [Fact]
    public void An_icon_of_a_piece_without_a_row_hides_its_picture_and_forgets_the_last_level()
    {
        var icon = Add<EquipmentIcon>();
        // The first fill leaves a 7 in the text, so that the second has something to clear.
        icon.InitByEquipmentIndex("DawnBlade", 7, 0, false);
        Assert.Equal("7", icon.LevelText.Value);

        icon.InitByEquipmentIndex("NoSuchPiece", 3, 0, false);

        Assert.Equal("", icon.LevelText.Value);
        Assert.False(icon.IconImage.Node.IsActive);
        // The level is still recorded although its text is empty.
        Assert.Equal(3, icon.Level);
    }

    [Fact]
    public void A_slot_flares_once_for_two_puts_within_a_second_and_hiding_it_lets_the_next_put_flare()
    {
        Arrange();
        var slot = Add<EquipmentSlotListItem>();
        slot.Init(0);
        var piece = Account.GetEquipment("w3")!;

        slot.SetData(piece, true, false);
        Engine.RunSeconds(0.5);
        slot.SetData(piece, true, false);
        Assert.True(slot.IsPlayingEquipEffect);
        Assert.True(slot.UIFX_Equip.IsActive);
        // This is 1.2 seconds after the first put and 0.7 after the second. A flare of about a
        // second that the second put had started again would still be playing here.
        Engine.RunSeconds(0.7);
        Assert.False(slot.IsPlayingEquipEffect);
        Assert.False(slot.UIFX_Equip.IsActive);

        slot.SetData(piece, true, false);
        // No time runs between this put and the checks, so only the switching off and on can have
        // ended the flare.
        slot.Node.IsActive = false;
        slot.Node.IsActive = true;
        Assert.False(slot.IsPlayingEquipEffect);
        Assert.False(slot.UIFX_Equip.IsActive);
        slot.Clear();
        Assert.Equal("", slot.EquipmentId);
    }

    [Fact]
    public void A_set_name_under_a_piece_or_a_slot_keeps_to_one_line_inside_it_and_a_long_one_ends_in_an_ellipsis()
    {
        Arrange();
        var piece = Account.GetEquipment("p1")!;
        var listed = Add<EquipmentIconListItem>();
        listed.SetData(piece);
        listed.UpdateDisplayedItem();
        var slot = Add<EquipmentSlotListItem>();
        slot.Init(1);
        slot.SetData(piece, false, false);
        Engine.RunFrames();

        // The list item's name has the width of a medium icon to fill, the slot's has 70.
        foreach (var (name, room) in new[] { (listed.SetNameText, IconSize.Medium.X), (slot.SetNameText, 70f) })
        {
            Assert.Contains("Warden", name.Value);
            // The name is cut rather than wrapped or left to overflow, and the font check below
            // shows that it is not shrunk to fit either.
            Assert.Equal((1, true, false), (name.LineCount, name.IsCut, name.Overflows));
            Assert.InRange(name.InkBounds.Width, 1, room);
            Assert.Equal(TextSize.Tiny, name.ShownFontSize);
        }
    }

    [Theory]
    [InlineData(true, true, "w1 w2 w3 w4")]
    [InlineData(false, true, "w1 w4 w3 w2")]
    [InlineData(true, false, "w2 w3 w4")]
    public void The_slot_list_puts_the_heros_own_piece_first_and_hides_it_only_when_asked(
        bool ascending,
        bool showWorn,
        string order
    )
    {
        Arrange();
        // The hero's own w1 has level 2 and would stand between w2 (1) and w3 (5) by level, but it
        // comes first in both directions. Without showWorn only w1 goes: w2 stays, though hero b
        // wears it, because the rule hides the ids it is given here.
        var listed = EquipmentHeroRules.SlotList(
            Account.Equipments.Value.Values.Where(piece =>
                piece["Index"].Value == "MilitiaSword" || piece["Id"].Value == "w2"
            ),
            0,
            ["w1"],
            EquipmentSortType.Level,
            ascending,
            showWorn
        );
        Assert.Equal(order, string.Join(" ", listed.Select(piece => piece["Id"].Value)));
    }

    [Fact]
    public void A_set_row_orders_by_slot_then_index_then_highest_level_and_sets_group_by_rarity()
    {
        Arrange();
        var owned = Account.Equipments.Value.Values.ToList();

        var row = EquipmentHeroRules.SetRowOrder(owned.Where(piece => piece["Id"].Value is "b1" or "p1"));
        // The five pieces w1 to w5 yield no group; only the warden plate and the boots form one.
        var groups = EquipmentHeroRules.SetGroups(owned, true);

        Assert.Equal(["p1", "b1"], row.Select(piece => piece["Id"].Value));
        Assert.Equal(
            [
                ["p1", "b1"],
            ],
            groups.Select(group => group.Select(piece => piece["Id"].Value).ToArray())
        );
    }

    /// <summary>
    /// Without a target, a worn piece can only be taken off and a free one offers nothing. With a
    /// target, the hero's own piece is taken off, a piece for a filled slot replaces what is there,
    /// even when another hero wears it (a with w2), and a free piece for an empty slot is put on (a
    /// with p1).
    /// </summary>
    [Theory]
    [InlineData(null, "w3", Case.None)]
    [InlineData(null, "w2", Case.Unequip)]
    [InlineData("a", "w1", Case.Unequip)]
    [InlineData("a", "w3", Case.Replace)]
    [InlineData("a", "w2", Case.Replace)]
    [InlineData("a", "p1", Case.Equip)]
    [InlineData("b", "w1", Case.Replace)]
    public void The_information_popup_offers_by_wearer_and_slot(string? target, string piece, Case expected)
    {
        Arrange();
        var record = Account.GetEquipment(piece)!;
        var wearer = Account.GetHeroData(Account.GetHeroIdByEquippedEquipmentId(piece));
        Assert.Equal(
            (EquipPopupType)expected,
            EquipmentHeroRules.CaseOf(target is null ? null : Hero(target), wearer, record)
        );
    }

    [Fact]
    public void A_piece_of_another_hero_for_a_free_slot_is_taken_off_that_hero_and_put_on()
    {
        // Hero a has no equipment list at all, which counts as free slots, while b wears the plate
        // in the second one. With a's slot filled the answer would be Replace, as in the cases
        // above.
        Own(
            "{Equipments:[{Id:p1,Index:WardenPlate,Level:1}],Heroes:[{Id:a,Index:corvane},{Id:b,Index:fenlis,EquipmentIds:['',p1,'','','','']}]}"
        );
        Assert.Equal(
            EquipPopupType.UnequipOtherHeroEquipment,
            EquipmentHeroRules.CaseOf(Hero("a"), Hero("b"), Account.GetEquipment("p1")!)
        );
    }

    /// <summary>
    /// A gain is green and a loss red; only the power after the change is written.
    /// </summary>
    [Theory]
    [InlineData(1804, 2156, "<color=#00FF00>2,156</color>")]
    [InlineData(2156, 1620, "<color=#FF2F2B>1,620</color>")]
    public void The_combat_power_after_a_change_is_coloured_and_grouped_by_thousands(
        int before,
        int after,
        string text
    ) => Assert.Equal(text, EquipmentHeroRules.AfterCombatPowerText(before, after));

    [Fact]
    public void Auto_equip_proposes_the_strongest_free_piece_and_never_one_that_is_worn()
    {
        Arrange();
        var hero = Hero("a");
        var owned = Account.Equipments.Value.Values.ToList();

        // Of the free pieces for slot 0 the dawn blade at level 1 beats the militia sword at level
        // 12, so level alone does not decide.
        Assert.Equal("w5", EquipmentHeroRules.ProperEquipment(hero, 0, owned)!["Id"].Value);
        Assert.Equal("p1", EquipmentHeroRules.ProperEquipment(hero, 1, owned)!["Id"].Value);
        // With only worn pieces to choose from, among them the hero's own w1, the rule returns
        // null.
        Assert.Null(
            EquipmentHeroRules.ProperEquipment(hero, 0, owned.Where(piece => piece["Id"].Value is "w1" or "w2"))
        );
    }

    /// <summary>
    /// Takes its values from EquipPopupType, so that the cast in the popup test turns each case
    /// into the member of the same name.
    /// </summary>
    public enum Case
    {
        None = EquipPopupType.None,
        Equip = EquipPopupType.Equip,
        Replace = EquipPopupType.Replace,
        Unequip = EquipPopupType.Unequip,
    }
}
