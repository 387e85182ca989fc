using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Heroes;

/// <summary>The rune tab's order, and the slots that the rune popup previews.</summary>
public sealed class RuneRuleTests : NetRig
{
    const string Runes = """
        {
          R1: { Index: R1, SlotType: Red, EvolveGrade: 1 },
          R3: { Index: R3, SlotType: Red, EvolveGrade: 3 },
          G2: { Index: G2, SlotType: Green, EvolveGrade: 2 },
          Au1: { Index: Au1, SlotType: Gold, EvolveGrade: 1 },
          Au2: { Index: Au2, SlotType: Gold, EvolveGrade: 2 },
          W1: { Index: W1, SlotType: White, EvolveGrade: 1 },
          W2: { Index: W2, SlotType: White, EvolveGrade: 2 },
          Wa2: { Index: Wa2, SlotType: White, EvolveGrade: 2 }
        }
        """;

    public RuneRuleTests() => JSONManager.SJObject[$"RuneInfo_{HTTPNetworkManager.WorldType}"] = JSON.Parse(Runes);

    [Theory]
    // Fitting colours first whatever their grades, then grade, colour and index.
    [InlineData("Gold,White,Gold", "Au2,W2,Wa2,Au1,W1,R3,G2,R1")]
    [InlineData("Red", "R3,R1,G2,Au2,W2,Wa2,Au1,W1")]
    // No slots: grade, then red before green before gold before white, then by index.
    [InlineData("", "R3,G2,Au2,W2,Wa2,R1,Au1,W1")]
    public void The_inventory_lists_fitting_runes_first_then_by_grade_colour_and_index(string slots, string order)
    {
        var runes = new[] { "W1", "R1", "Wa2", "G2", "Au1", "W2", "R3", "Au2" }.Select(index =>
            JSON.Parse($"{{Id:{index}x,Index:{index}}}")
        );
        var colours = slots.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(order.Split(','), RuneRules.Sorted(runes, colours).Select(rune => rune["Index"].Value));
    }

    [Theory]
    [InlineData("R3,G2,", "R1", "R3,G2,R1")] // the first empty slot of the colour
    [InlineData("R3,G2,R3", "R1", "R1,G2,R3")] // all of the colour full: the first is replaced
    [InlineData(",G2,", "W1", ",G2,")] // no slot of the colour: nothing changes
    public void Putting_on_previews_the_slot_that_would_receive_it(string before, string rune, string after) =>
        AssertPreview(before, after, slots => RuneRules.WithPut(slots, Row(rune)));

    [Theory]
    [InlineData("R3,G2,R3", "R3", ",G2,R3")] // the same rune twice: the first is emptied
    [InlineData("R1,G2,", "R3", "R1,G2,")]
    public void Taking_off_previews_the_first_slot_that_holds_it(string before, string rune, string after) =>
        AssertPreview(before, after, slots => RuneRules.WithTakenOff(slots, Row(rune)));

    [Theory]
    [InlineData(100, 120, "<color=#00FF00>120</color>")]
    [InlineData(100, 80, "<color=#FF2F2B>80</color>")]
    [InlineData(100, 100, "100")]
    [InlineData(1804, 2010, "<color=#00FF00>2,010</color>")]
    public void The_combat_power_after_is_coloured_by_its_change(int before, int after, string text) =>
        Assert.Equal(text, RuneRules.AfterCombatPowerText(before, after));

    // The colours of the slots are red, green and red, in that order.
    static readonly string[] Colours = ["Red", "Green", "Red"];

    static JSONArray Slots(string indices)
    {
        var slots = new JSONArray();
        foreach (var (position, index) in indices.Split(',').Index())
            slots.Add(JSON.Parse($"{{Index:\"{index}\",SlotType:{Colours[position]}}}"));
        return slots;
    }

    static JSONNode Row(string index) => JSON.Parse(Runes)[index];

    // The hero's own slots stay as they were.
    static void AssertPreview(string before, string after, Func<JSONArray, JSONArray> change)
    {
        var slots = Slots(before);
        var preview = change(slots);
        Assert.Equal(after.Split(','), preview.Childs.Select(slot => slot["Index"].Value));
        Assert.Equal(Colours, preview.Childs.Select(slot => slot["SlotType"].Value));
        Assert.Equal(before.Split(','), slots.Childs.Select(slot => slot["Index"].Value));
    }
}
