/*
 * Exercises static helpers for enum parsing, random draws, delayed actions, chat announcements,
 * logging, timing and file handling. xUnit builds a new instance for every case, so each one gets
 * its own TestEngine and disposes it afterwards. The tests move that engine's frames or clock by
 * hand and then read its log, so delays and durations need no real waiting.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

public sealed class UtilTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Enum.Parse accepts a comma list by combining its members, yet here such a text has to count
    /// as unknown, and so does a name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("spell")]
    [InlineData("Attack, Defence")]
    [InlineData("")]
    public void A_text_that_names_no_member_is_logged_and_gives_zero(string text)
    {
        Assert.Equal(
            (HeroRoleType.Spell, HeroRoleType.Shield),
            (Util.ToEnum<HeroRoleType>("Spell"), Util.ToEnum<HeroRoleType>("3"))
        );
        Assert.Equal(default, Util.ToEnum<HeroRoleType>(text));
        engine.ExpectError($"Error: convert {text} to MyEnum+HeroRoleType type");
    }

    [Fact]
    public void Random_numbers_are_distinct_and_come_in_every_order()
    {
        // The upper bound is exclusive, so two numbers out of 5, 6 and 7 make six ordered pairs;
        // 500 draws leave practically no chance of missing one.
        var draws = Enumerable.Range(0, 500).Select(_ => string.Concat(Util.GenerateRandomNumbers(2, 5, 8)));
        Assert.Equal(["56", "57", "65", "67", "75", "76"], draws.Distinct().Order());
        // The width of this range, 4,294,967,295, does not fit in an int.
        Assert.Equal(3, Util.GenerateRandomNumbers(3, int.MinValue, int.MaxValue).Count);
        // 5 to 9 holds five values, too few for six distinct ones.
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.GenerateRandomNumbers(6, 5, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.GenerateRandomNumbers(0, 5, 5));
    }

    [Fact]
    public void A_delayed_action_runs_once_unless_it_is_disposed()
    {
        List<string> ran = [];
        Util.DelayAction(1, () => ran.Add("kept"));
        var dropped = Util.DelayAction(1, () => ran.Add("dropped"));
        engine.RunSeconds(0.9);
        Assert.Empty(ran);

        dropped.Dispose();
        engine.RunSeconds(2);
        Assert.Equal(["kept"], ran);
    }

    /// <summary>
    /// Each case gives the lowest announced grade from 1 to 6; FirstOrDefault yields 0 when none
    /// is.
    /// </summary>
    [Theory]
    [InlineData(GetAnnounceType.SummonTemple, HeroRarityType.Rare, 4)]
    [InlineData(GetAnnounceType.HeroComposite, HeroRarityType.Uncommon, 5)]
    [InlineData(GetAnnounceType.HeroEvolve, HeroRarityType.Legend, 5)]
    [InlineData(GetAnnounceType.HeroEvolve, HeroRarityType.Common, 0)]
    [InlineData(GetAnnounceType.SelectBox, HeroRarityType.Legend, 0)]
    public void Only_notable_heroes_are_announced(GetAnnounceType source, HeroRarityType rarity, int lowestGrade) =>
        Assert.Equal(
            lowestGrade,
            Enumerable.Range(1, 6).FirstOrDefault(grade => Util.IsNeed_GetHero_PublicChat(source, rarity, grade, 0))
        );

    [Theory]
    [InlineData("", 8186, new[] { 8186 })]
    [InlineData("", 8187, new[] { 327 })]
    [InlineData("StageData :", 120, new[] { 120, 147 })]
    public void Long_developer_messages_are_cut(string start, int length, int[] written)
    {
        engine.Clock.Advance(new TimeSpan(0, 4, 5, 9, 42));
        // The callback throws if it is run, so a channel that is off must not even build its text.
        Developer.Log(VDL_LOG.PACKET, () => throw new InvalidOperationException("The channel is off."));
        Developer.Log(VDL_LOG.JSON, () => start.PadRight(length, 'x'));
        Assert.Equal(written, engine.Logged.Select(line => line.Message.Replace("[VDL:01:05:09.042] ", "").Length));
    }

    [Fact]
    public void A_timer_reports_where_it_began_and_how_long_it_ran()
    {
        Assert.Null(FuncTimeCheck.Begin("Off"));
        Developer.EnableLog(VDL_LOG.TIMECHECK, true);
        var timer = FuncTimeCheck.Begin("Loading");
        engine.Clock.Advance(TimeSpan.FromMilliseconds(250));
        FuncTimeCheck.End(ref timer);
        Assert.Matches(@"Loading-\[File:UtilTests.cs\(\d+\) Method:A_timer\w+\] : 250$", engine.Logged[0].Message);
    }

    [Fact]
    public void Files_survive_compression_and_copying_and_damage_overwrites_nothing()
    {
        var root = DataFolder.Root;
        var text = string.Concat(Enumerable.Repeat("Verdanel ", 1000));
        Util.CreateDirectoryFromFilePath($"{root}/a/b/plain");
        File.WriteAllText($"{root}/a/b/plain", text);

        Assert.InRange(Util.CompressFile($"{root}/a/b/plain", $"{root}/a/b/packed"), 1, 200);
        // The target lies inside the source, so the copy must not descend into its own output.
        Assert.True(Util.DirectoryCopy($"{root}/a", $"{root}/a/copy", copySubDirs: true));
        Assert.Equal(text.Length, Util.UncompressFile($"{root}/a/copy/b/packed", $"{root}/back"));
        // Plain text is no compressed stream, and the failure must leave the target's earlier
        // content intact.
        Assert.Throws<InvalidDataException>(() => Util.UncompressFile($"{root}/a/b/plain", $"{root}/back"));
        Assert.Equal(text, File.ReadAllText($"{root}/back"));
        Assert.Throws<IOException>(() => Util.DirectoryCopy($"{root}/a/b", $"{root}/a/copy/b", copySubDirs: false));
    }
}
