/*
 * Exercises EquipmentGrowthRules and EquipmentSealRules by direct calls, with no widget placed.
 * Preview receives its level requirements as a function, so the feeding cases rest on the small
 * curve in Required. Judge is checked for the status, the expected value and whether the seal can
 * be chosen; Order and Spaced are checked for the list and the line a player reads.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Tests.Icons;
using Type = Verdanel.Client.Equipment.EquipmentSealListItem.Type;

namespace Verdanel.Client.Tests.Equipment;

/// <summary>What a feeding would reach, what a seal would do in a slot, and the order of the seal list.</summary>
public sealed class EquipmentGrowthRuleTests : IconRig
{
    // Requirements: 100 to leave level 5, 120 to leave 6, 300 to leave 7 and on.
    static int Required(int level) =>
        level switch
        {
            5 => 100,
            6 => 120,
            _ => 300,
        };

    /// <summary>
    /// In the first row 30 + 200 = 230, and 230 - 100 - 120 leaves 10 of the 300 for level 7. At
    /// the cap the shown experience is set to the full requirement, even from 0 with nothing
    /// gathered, so that the bar reads full.
    /// </summary>
    [Theory]
    [InlineData(5, 30, 200, 10, 7, 10, 300, false)] // passes level 6 with 130 left, stops at 7 with 10
    [InlineData(5, 30, 50, 10, 5, 80, 100, false)] // not enough for a level
    [InlineData(5, 30, 5000, 7, 7, 300, 300, true)] // stops at the cap, full, and the rest is lost
    [InlineData(7, 0, 0, 7, 7, 300, 300, true)] // at the cap already
    [InlineData(5, 0, 0, 10, 5, 0, 100, false)] // nothing gathered
    public void A_feeding_carries_experience_from_level_to_level_up_to_the_cap(
        int level,
        int exp,
        int gathered,
        int cap,
        int reached,
        int shown,
        int required,
        bool atCap
    ) =>
        Assert.Equal(
            new EquipmentGrowthRules.ReinforcePreview(reached, shown, required, atCap),
            EquipmentGrowthRules.Preview(level, exp, gathered, cap, Required)
        );

    /// <summary>
    /// The slot judged is 0, so a seal of the same type in slot 1 is a duplicate, while one in slot
    /// 0 is refined. Refining adds the values, 0.07 + 0.02 = 0.09, and stops at 0.1 with the over
    /// mark set. An empty slot or another type takes the seal's own value, 0.02. The first row also
    /// has its own type in slot 1, which shows that colour is judged before duplication.
    /// </summary>
    public static TheoryData<string, string, int, string, Type, float, bool> Seals =>
        new()
        {
            // A red seal in a white slot is of another colour, even with its type elsewhere.
            { "Fury", "White", 0, "[{Slot:1,Type:Fury,Value:0.02}]", Type.Disable_MissMatchSealColor, 0, false },
            { "Gale", "White", 0, "[{Slot:1,Type:Gale,Value:0.02}]", Type.Disable_Duplication, 0, false },
            { "Gale", "White", 0, "[]", Type.Put, 0.02f, false },
            { "Glint", "White", 0, "[{Slot:0,Type:Gale,Value:0.04}]", Type.Change, 0.02f, false },
            { "Gale", "White", 0, "[{Slot:0,Type:Gale,Value:0.1}]", Type.Disable_AlreadyMaxValue, 0, false },
            { "Gale", "White", 0, "[{Slot:0,Type:Gale,Value:0.07}]", Type.Reclamate, 0.09f, false },
            { "GreatGale", "White", 0, "[{Slot:0,Type:Gale,Value:0.08}]", Type.Reclamate, 0.1f, true },
        };

    [Theory]
    [MemberData(nameof(Seals))]
    public void A_seal_puts_refines_or_changes_in_the_first_case_that_holds(
        string seal,
        string slotColor,
        int slot,
        string seals,
        Type status,
        float expected,
        bool over
    )
    {
        var judgement = EquipmentSealRules.Judge(seal, slotColor, slot, JSON.Parse(seals).AsArray);

        Assert.Equal((status, over), (judgement.StatusType, judgement.IsOverMaxValue));
        // Compared to four places, since float sums such as 0.07 + 0.02 need not be exact.
        Assert.Equal(expected, judgement.ExpectationSealValue, 4);
        Assert.Equal(status is Type.Put or Type.Reclamate or Type.Change, judgement.Selectable);
    }

    [Theory]
    [InlineData(" +5.2%", "+5.2%")]
    [InlineData(
        " <color=#1EFF00FF>+8%</color><color=#FF0000FF>(MAX)</color>/8%",
        "<color=#1EFF00FF>+8%</color> <color=#FF0000FF>(MAX)</color> / 8%"
    )]
    [InlineData("Speed <color=#FF0000FF>10.5%</color>/10%", "Speed <color=#FF0000FF>10.5%</color> / 10%")]
    public void A_seal_line_loses_its_leading_blank_and_keeps_its_mark_and_most_apart(string text, string shown) =>
        Assert.Equal(shown, EquipmentSealRules.Spaced(text));

    [Fact]
    public void Seals_of_the_slots_type_come_first_then_those_that_fill_or_replace_then_other_colours()
    {
        // The ids follow the order written here, which differs from the expected order, so
        // returning the list unsorted would fail.
        var owned = new[] { "Fury", "Glint", "Oak", "Gale", "GreatGale", "GreatOak" }
            .Select((index, id) => JSON.Parse($"{{ Id: {id}, Index: {index}, Count: 1 }}"))
            .ToList();
        var slotSeal = JSON.Parse("{ Slot: 0, Type: Gale, Value: 0.02 }");

        var order = EquipmentSealRules.Order(
            owned,
            0,
            "White",
            slotSeal,
            [],
            EquipmentSealRules.SortType.EvolveGrade,
            false
        );

        // GreatGale and Gale share the type in the slot and lead, Glint could replace it, and
        // Fury, red against a white slot, comes last.
        Assert.Equal(
            ["GreatGale", "Gale", "Glint", "GreatOak", "Oak", "Fury"],
            order.Select(seal => seal["Index"].Value)
        );
    }
}
