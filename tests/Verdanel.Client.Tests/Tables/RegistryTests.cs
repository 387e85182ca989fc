/*
 * Checks the Tables registry and the lookups that its tables share. An accessor builds its table
 * on first use and keeps it until a clear, so the tests compare references before and after
 * clearing. The rest settle what a lookup gives when a file, row, cell or text is missing: an
 * empty value, sometimes with a logged error, and no change to the table.
 */
namespace Verdanel.Client.Tests;

public sealed class RegistryTests : TableTest
{
    [Fact]
    public void A_table_is_kept_until_it_is_cleared()
    {
        // GetTable reports what is already loaded and does not load, unlike the accessors used
        // next.
        Assert.Null(Tables.GetTable(MyEnum.Table.HeroInfo));
        var (heroes, buffs) = (Tables.HeroInfo, Tables.BuffInfo);
        Assert.Same(buffs, Tables.BuffInfo);

        Tables.ClearPartlyCachedTable();
        // The partial clear keeps heroes and drops buffs, so a reference to BuffInfo must not be
        // held across it.
        Assert.Same(heroes, Tables.HeroInfo);
        Assert.NotSame(buffs, Tables.BuffInfo);

        Tables.ClearAllCachedTable();
        Assert.NotSame(heroes, Tables.HeroInfo);
    }

    [Fact]
    public void A_table_that_fails_to_index_raises_its_own_error_and_is_tried_again()
    {
        // Two rows share Act 1, which must be unique for the index. The ArgumentException has to
        // arrive as it is, not wrapped in another exception.
        Given("TimeRiftInfo", "{1:{Act:1}, 2:{Act:1}}");
        Assert.Throws<ArgumentException>(() => Tables.TimeRiftInfo);

        Given("TimeRiftInfo", "{1:{Act:1, OpenDays:[5,0]}}");
        // The failed attempt was not kept. Days are DayOfWeek numbers, so [5,0] is Friday and
        // Sunday, in the order of the list.
        Assert.Equal([DayOfWeek.Friday, DayOfWeek.Sunday], Tables.TimeRiftInfo.GetOpenDays("1"));
        Assert.Empty(Tables.TimeRiftInfo.GetOpenDays("2"));
    }

    [Fact]
    public void Every_accessor_survives_a_missing_table()
    {
        foreach (var accessor in typeof(Tables).GetProperties())
            Assert.Empty(((TableInfoBase)accessor.GetValue(null)!).Rows);
        Assert.Equal(0, Tables.UserConfigInfo.GetInt("MaxUserLevel"));
        // Building one of the tables without data logs this error, which is expected here.
        Engine.ExpectError("EquipmentRarityType is not found");
    }

    [Fact]
    public void Looking_up_what_is_missing_adds_nothing_to_a_table()
    {
        Given("UserConfigInfo", "{A:{Value:1}}");
        var config = Tables.UserConfigInfo;
        var before = config.GetTable().ToString();

        Assert.Equal(0, config.GetInt("Missing"));
        // A missing row can still be indexed further and reads as 0, so callers may chain without
        // a check.
        Assert.Equal(0, config.Get(7)["Level"].AsInt);
        Assert.False(config.Get("A", "Other").AsBool);

        // A missing row equals null under ==, the test that callers can use to tell it from a real
        // one.
        Assert.True(config.Get("Missing") == null);
        Assert.Equal(before, config.GetTable().ToString());
    }

    [Fact]
    public void Settings_hold_flags_as_numbers_and_lists_as_text()
    {
        Given(
            "UserConfigInfo",
            """{On:{Value:1}, Off:{Value:0}, Word:{Value:true}, List:{Value:"[1,2]"}, Map:{Value:"{a:3}"}}"""
        );
        var config = Tables.UserConfigInfo;

        // Flags are read as numbers: the word true is not one and counts as off.
        Assert.Equal([true, false, false], new[] { "On", "Off", "Word" }.Select(config.GetBool));
        Assert.Equal(["1", "2"], config.GetArray("List").Texts());
        Assert.Equal(3, config.GetJson("Map")["a"].AsInt);
        // A map is not a list, so GetArray gives null for it. Plain text such as true gives an
        // existing node without items instead.
        Assert.True(config.GetArray("Map") == null);
        Assert.True(config.GetArray("Word") is { Exists: true, Count: 0 });
        Assert.Equal("12", JsonUtil.ParseInt("12").ToString());
    }

    [Fact]
    public void A_missing_text_is_empty_and_logged_but_an_empty_one_is_not_logged()
    {
        Given("TranslationString_English", """{Blank:"", Greeting:"Hello, {0}"}""");

        Assert.Equal("Hello, Wren", Tables.TranslationString.Get("Greeting", "Wren"));
        Assert.Equal("", Tables.TranslationString.Get("Blank"));
        Assert.Equal("", Tables.TranslationString.Get("Absent"));
        Assert.Equal("", Tables.TranslationStringPackage.Get("NotBuiltIn"));

        // Exactly one line was logged for this table, and it names Absent, so the blank text
        // raised none.
        Assert.EndsWith(
            ": Absent",
            Assert.Single(Engine.Logged, line => line.Message.StartsWith("TranslationString을")).Message
        );
        Engine.ExpectError("NotBuiltIn");
    }

    [Fact]
    public void An_object_file_gives_back_only_the_type_that_was_written()
    {
        var path = Path.Combine(DataFolder.Root, "object");
        JSONManager.WriteToBinaryFile(path, (Name: "Wren", Level: 3));
        // The second object goes behind the first, and reading below returns the first.
        JSONManager.WriteToBinaryFile(path, (Name: "Later", Level: 4), append: true);

        Assert.Equal(("Wren", 3), JSONManager.ReadFromBinaryFile<(string, int)>(path));
        // The stored type is compared with the one asked for, and a mismatch throws instead of
        // returning a half-read object.
        Assert.Throws<InvalidDataException>(() => JSONManager.ReadFromBinaryFile<List<string>>(path));
    }
}
