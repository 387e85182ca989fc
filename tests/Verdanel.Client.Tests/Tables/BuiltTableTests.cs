/*
 * Checks the built content for gaps that invented rows could not reveal. The constructor loads the
 * content into the engine before each test, and the tests then read it through Tables or straight
 * from JSONManager. Some tests guard the reading itself, such as that a lookup leaves the table
 * unchanged; others guard the values, such as that each growth step and refill has a price.
 */
namespace Verdanel.Client.Tests;

/// <summary>The real content, read as a fully patched client reads it.</summary>
public sealed class BuiltTableTests : TableTest
{
    public BuiltTableTests() => Engine.WithContent();

    [Theory]
    [InlineData(MyEnum.WorldType.Global)]
    [InlineData(MyEnum.WorldType.Korean)]
    public void Every_table_loads_and_indexes_in_every_world(MyEnum.WorldType world)
    {
        // The world is static state that decides which file a table comes from, so it is set
        // before the first table is read.
        HTTPNetworkManager.WorldType = world;

        // A table whose file is missing has a bare node for its rows.
        Assert.All(
            Enum.GetNames<MyEnum.Table>(),
            name =>
            {
                // A name in the enum with no accessor on Tables is still checked, through a plain
                // TableInfoBase.
                var table = typeof(Tables).GetProperty(name)?.GetValue(null) ?? new TableInfoBase(name);
                Assert.IsType<JSONClass>(((TableInfoBase)table).GetTable());
            }
        );
    }

    [Fact]
    public void Reading_a_missing_row_straight_from_a_loaded_table_adds_nothing()
    {
        var settings = JSONManager.GetSJObject("UserConfigInfo", true);

        // Both the row and its cell are missing. The chained read has to yield 0 without leaving
        // an empty row behind in the shared table.
        Assert.Equal(0, settings["NoSuchSetting"]["Value"].AsInt);

        Assert.False(Tables.UserConfigInfo.Containskey("NoSuchSetting"));
    }

    [Fact]
    public void Reading_a_missing_cell_or_past_the_end_of_a_list_adds_nothing()
    {
        var hero = Tables.HeroInfo.GetValidHeroInfos()[0];
        // The row's text is the witness: a cell created by either read below would show up in it.
        var before = hero.ToString();

        Assert.Equal(0, hero["NoSuchColumn"].AsInt + hero["ActiveSkillIndices"][9].AsInt);

        Assert.Equal(before, hero.ToString());
    }

    [Fact]
    public void The_memory_reports_measure_every_table_and_the_sample_records()
    {
        Tables.DebugTableMemorySize();
        Tables.DebugRecordParseMemorySize();

        // GetTable does not load a table by itself, so a result here means that the reports loaded
        // it.
        Assert.NotNull(Tables.GetTable(MyEnum.Table.DungeonInfo));
    }

    [Fact]
    public void Every_mode_has_a_formation_and_a_sudden_death()
    {
        // NONE and Max are left out, as they need no row of their own.
        var modes = Enum.GetValues<MyEnum.GAME_MODE>().Except([MyEnum.GAME_MODE.NONE, MyEnum.GAME_MODE.Max]);

        Assert.All(
            modes,
            mode =>
            {
                // A number cast to an enum need not be one of its names, so the formation is
                // checked with IsDefined.
                Assert.True(Enum.IsDefined(Tables.GameRoomInfo.GetBattlePositionType(mode)));
                Assert.True(Tables.GameRoomInfo.GetBy(mode)["SuddenDeathTime"].AsInt > 0);
            }
        );
    }

    // A list that is too short reads as 0 past its end, which would make that growth free.
    [Theory]
    [InlineData("GoldCostWhenEvolveByEvolveGrade", ConstVar.MAX_EVOLVEGRADE - 1)]
    [InlineData("GoldCostWhenCompositeByEvolveGrade", ConstVar.MAX_EVOLVEGRADE)]
    [InlineData("GoldCostWhenPromoteByPromotionGrade", ConstVar.MAX_PROMOTION_GRADE)]
    [InlineData("GoldCostWhenAwakenByAwakeningGrade", ConstVar.MAX_AWAKENING_GRADE)]
    [InlineData("GoldCostWhenTranscendenceByTranscendenceGrade", ConstVar.MAX_TRANSCENDENCE_GRADE)]
    [InlineData("GoldCostWhenMaxLevelUpByMaxLevelUpGrade", ConstVar.MAX_USEDTRANSCENDENCE_GRADE)]
    public void Hero_growth_has_a_price_at_every_grade(string setting, int grades) =>
        Assert.Equal(grades, Tables.HeroConfigInfo.GetArray(setting).Childs.Count(price => price.AsInt > 0));

    [Fact]
    public void The_days_refills_get_dearer_and_run_out()
    {
        const string Column = "MagicGemCostWhenRaidStaminaCharge";
        var prices = Tables.DailyResetInfo;
        // Counted from the first refill, the number left is also the number of the last one on
        // offer.
        var offered = prices.GetRemainDailyResetCountByMagicGem(1, Column);

        // The comparison is strict, so the content must offer at least two refills: with one, both
        // sides would be the same price.
        Assert.True(prices.GetCostByMagicGem(offered, Column) > prices.GetCostByMagicGem(1, Column));
        Assert.Equal(0, prices.GetRemainDailyResetCountByMagicGem(offered + 1, Column));
    }
}
