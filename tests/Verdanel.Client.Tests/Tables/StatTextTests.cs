namespace Verdanel.Client.Tests;

public sealed class StatTextTests : TableTest
{
    static readonly JSONNode Costumes = JSON.Parse(
        """
        {a:{Hp:100, AtkUpRate:0.1, AtkUpRateUpByLevel:0.01, AtkUpByLevel:9},
         b:{Hp:100, AtkUpRate:0.11},
         d:{Hp:1200, Atk:15},
         c:{VampiricRate:0.05, BlockRate:0.125}}
        """
    );

    public StatTextTests()
    {
        Given("UserConfigInfo", "{MaxEquipmentLevel:{Value:10}}");
        Given(
            "EquipmentInfo",
            "{sword:{Index:sword, EquipmentStatIndex:s, SetGroupIndex:12}, ring:{Index:ring, EquipmentStatIndex:r}}"
        );
        Given(
            "EquipmentStatInfo",
            """
            {s:{Atk:100, AtkUpByLevel:20, AtkUpByLevelAbove10:50, HpUpByLevel:7, SpdUpRate:-0.05},
             r:{Atk:130}}
            """
        );
        Given(
            "EquipmentOptionInfo",
            "{cri:{Description:Crit, DigitAfterDecimalPoint:1, BRankValueMax:0.05, ARankValueMax:0.08, SRankValueMax:0.1}}"
        );
    }

    [Fact]
    public void Fixed_and_growing_stats_list_life_steal_in_different_places()
    {
        Assert.Equal(
            "{BlockRateName} +12.5%, {VampiricRateName} +5%",
            StatUp.GetStatDescriptionsToString(Costumes, "c", ", ")
        );
        Assert.Equal(
            "{VampiricRateName} +5%, {BlockRateName} +12.5%",
            StatAndStatUp.GetStatDescriptionsToString(Costumes, "c", 1, ", ")
        );
    }

    [Fact]
    public void Growing_stats_stand_in_aligned_columns_and_compare_by_their_totals()
    {
        StatAndStatUp.GetStatDescriptions(Costumes, "a", 3, out var names, out var values, out var added);
        Assert.Equal(("{HpName}\n{AtkUpRateName}", "100\n10%", "\n2%"), (names, values, added));

        StatAndStatUp.GetComparedStatDescriptionsToString(Costumes, "a", 3, "b", 1, out _, out values, out _);
        Assert.Equal("<color=#>100</color>\n<color=#00FF00>10%</color>", values);
    }

    [Fact]
    public void Hit_points_in_thousands_carry_the_mark() =>
        Assert.Equal(
            "{HpName} +1,200, {AtkName} +15",
            StatAndStatUp.GetStatDescriptionsToString(Costumes, "d", 1, ", ")
        );

    [Theory]
    [InlineData(1, 100)]
    [InlineData(10, 280)]
    [InlineData(12, 380)]
    public void Equipment_grows_at_another_rate_above_the_level_cap(int level, int attack) =>
        Assert.Equal(
            $"{{AtkName}} +{attack} {{SpdUpRateName}} -5%",
            Tables.EquipmentInfo.GetEquipmentStatDescriptionsToString_ByEquipmentIndex("sword", level, " ")
        );

    [Fact]
    public void Equipment_columns_colour_growth_penalties_and_comparisons()
    {
        string names = "",
            values = "",
            added = "";
        Tables.EquipmentInfo.GetEquipmentStatDescriptions_ByEquipmentIndex(
            "sword",
            3,
            ref names,
            ref values,
            ref added
        );
        Assert.Equal(
            ("{AtkName}\n{SpdUpRateName}", "100\n<color=#E82B2BFF>-5%</color>", "<color=#8FEBA8FF>+40</color>\n"),
            (names, values, added)
        );

        names = values = added = "";
        Tables.EquipmentInfo.GetComparedEquipmentStatDescriptionsToString(
            "sword",
            3,
            "ring",
            1,
            ref names,
            ref values,
            ref added
        );
        Assert.Equal(("<color=#00FF00>100</color>\n<color=#FF2F2B>-5%</color>", "+40\n"), (values, added));
    }

    [Theory]
    [InlineData("0.05", "[B]", 0)]
    [InlineData("0.0501", "[A]", 1)]
    [InlineData("0.1", "[S]", 2)]
    [InlineData("0.11", "[]", -1)]
    public void An_option_has_the_lowest_rank_that_its_value_fits(string value, string rank, int order)
    {
        var options = Array($"[{{Index:cri, Value:{value}}}, {{Index:cri, Value:9}}]");

        Assert.Equal(rank, Tables.EquipmentOptionInfo.GetEquipmentOption(options[0]).RankDeco);
        Assert.Equal(order, Tables.EquipmentOptionInfo.GetHighestEquipmentOptionOrder(options));
    }

    [Theory]
    [InlineData("", "", "<color=#DD54FF>Dawn</color> x2")]
    [InlineData("", "wren", "Wren only x2")]
    [InlineData("Rare", "wren", "Rare heroes x2")]
    public void A_set_bonus_is_named_after_whom_it_is_for(string heroRarity, string hero, string expected)
    {
        Given("HeroInfo", "{wren:{Name:Wren}}");
        Given(
            "TranslationString_English",
            """
            {EquipmentSetNameWithCount:"{0} x{1}", EquipmentUniqueSetNameWithCount:"{0} only x{1}",
             EquipmentMythSetNameWithCount:"{0} heroes x{1}", HeroRarityName_Rare:Rare}
            """
        );
        var bonus = JSON.Parse(
            $$"""{Name:Dawn, Rarity:Legend, EquipmentCount:2, MythSetHeroRarity:"{{heroRarity}}", UniqueSetHeroIndex:"{{hero}}"}"""
        );

        Assert.Equal(expected, Tables.EquipmentSetInfo.GetSetNameWithCondition(bonus, withTag: false));
    }
}
