/*
 * Checks how JSONManager finds, caches and reads table files. Tests write files into the download
 * folder, ask for a table, then change the file to see whether the cached or the new content comes
 * back. The flag of GetSJObject chooses between the name with the world's suffix and the name as
 * given. The caches are static, so tests clear them between steps, and the engine is disposed
 * after each test.
 */
namespace Verdanel.Client.Tests;

public sealed class JSONManagerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_table_is_read_once_for_each_world_until_the_cache_is_cleared()
    {
        Download("myjsons/herbinfo_global", Rows("Sage"));
        Download("myjsons/herbinfo", Rows("Mint"));
        var first = JSONManager.GetJSONNodeByProductType("Herb");
        // The file changes after the first read, so the checks below can tell a cached table from
        // one that is read again.
        Download("myjsons/herbinfo_global", Rows("Thyme"));

        // Asking by product type Herb and by table name HerbInfo leads to the same cached node.
        Assert.Same(first, JSONManager.GetSJObject("HerbInfo", true));
        Assert.Equal(["Mint"], JSONManager.GetSJObject("HerbInfo", false).Keys);

        JSONManager.ClearAllCachedSJObject();
        Assert.Equal(["Thyme"], JSONManager.GetSJObject("HerbInfo", true).Keys);
        // Clearing forgets the node but does not empty it, so a caller that still holds it keeps
        // its rows.
        Assert.Equal(["Sage"], first.Keys);
    }

    [Fact]
    public void A_table_read_ahead_is_taken_only_while_its_file_stays_the_same()
    {
        Download("myjsons/herbinfo_global", Rows("Sage"));
        JSONManager.ReadAhead("HerbInfo");
        var herbs = JSONManager.GetSJObject("HerbInfo", true);
        // A table that was read ahead must also stay unchanged when a missing row is read.
        _ = herbs["Mint"]["Leaves"].AsInt;
        Assert.Equal(["Sage"], herbs.Keys);

        JSONManager.ClearAllCachedSJObject();
        JSONManager.ReadAhead("HerbInfo");
        // The file is replaced between reading ahead and use, so the prepared rows are stale and
        // must be dropped.
        Download("myjsons/herbinfo_global", Rows("Thyme"));
        Assert.Equal(["Thyme"], JSONManager.GetSJObject("HerbInfo", true).Keys);

        JSONManager.ClearAllCachedSJObject();
        Download("myjsons/herbinfo_global", [8]);
        JSONManager.ReadAhead("HerbInfo");
        // A failed read ahead does not throw. The error is logged and the caller gets a node
        // without rows.
        Assert.Equal(0, JSONManager.GetSJObject("HerbInfo", true).Count);
        engine.ExpectError("Failed to load Verdanel file, HerbInfo_Global : ");
    }

    [Fact]
    public void An_unreadable_table_is_bare_and_is_tried_again()
    {
        Download("myjsons/herbinfo", [8]);
        Assert.Equal(0, JSONManager.GetSJObject("HerbInfo", false).Count);
        engine.ExpectError("Failed to load Verdanel file, HerbInfo : ");

        Download("myjsons/herbinfo", Rows("Sage"));
        // The failure was not cached, so the repaired file is picked up without clearing anything.
        Assert.Equal(1, JSONManager.GetSJObject("HerbInfo", false).Count);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("inner/secret")]
    public void A_name_that_is_a_path_is_a_missing_table(string name)
    {
        // Real files are put where both names would lead, so a count of 0 shows that the name was
        // refused and not that the file was absent.
        Download("secret", Rows("Key"));
        Download("myjsons/inner/secret", Rows("Key"));

        Assert.Equal(0, JSONManager.GetSJObject(name, false).Count);
    }

    [Fact]
    public void Every_table_of_the_built_content_loads_in_both_worlds()
    {
        engine.WithContent();
        var names = Enum.GetNames<MyEnum.Table>()
            .Where(name => !Util.IsTranslationStringTableName(name))
            .Append("TranslationString_Japanese");

        // The world is written into the name and the flag is false, so both worlds are read
        // without switching WorldType.
        foreach (var world in Enum.GetNames<MyEnum.WorldType>())
            Assert.All(names, name => Assert.IsType<JSONClass>(JSONManager.GetSJObject($"{name}_{world}", false)));
        Assert.All(typeof(Tables).GetProperties(), accessor => Assert.NotNull(accessor.GetValue(null)));
    }

    [Fact]
    public void Rows_that_a_test_overrides_join_the_real_ones()
    {
        // Taken before the content is loaded, when the table is still empty. The last check
        // therefore asks for real rows besides Luck.
        var count = Tables.UserConfigInfo.Count;
        engine.WithContent().WithRows("UserConfigInfo", "{ Luck: { Value: 7, Note: a } }");
        // This adds a cell to the existing Luck row. Value must survive it, which the check for 7
        // shows.
        engine.WithRows("UserConfigInfo", "{ Luck: { Note: b } }");

        Assert.Equal(7, Tables.UserConfigInfo.GetInt("Luck"));
        Assert.True(Tables.UserConfigInfo.Count > count + 1);
    }

    [Theory]
    [InlineData("{\"a]\\\"\":\t[1,2]}", "")]
    [InlineData("{\"a\":[1}", "Error : 대괄호 오류.")]
    [InlineData("[{]", "Error : 중괄호 오류.")]
    [InlineData("{\"a}", "Error : 따옴표 오류.")]
    [InlineData("{[}]", "Error : 문법 오류.")]
    public void Aligning_says_what_does_not_balance(string json, string expected)
    {
        // Brackets and escaped quotes inside a string do not count, as the first case shows. The
        // others report square brackets, braces, quotation marks and, for "{[}]", bad grammar:
        // there the counts agree but the pairs cross.
        JSONManager.AlignJSONString(json, out _, out var error);

        Assert.Equal(expected, error);
    }

    static byte[] Rows(string key) => new JSONClass { [key] = new JSONClass() }.SaveToBytes();

    static void Download(string path, byte[] bytes) =>
        AtomicFile.Write(Path.Combine(Assets.DownloadedFolder, path), bytes);
}
