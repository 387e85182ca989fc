using Verdanel.Client.DevTools;
using static Verdanel.Client.DevTools.ProfilerUI;

namespace Verdanel.Client.Tests.DevTools;

public sealed class ProfilerTests : TableTest
{
    readonly ProfilerUI profiler;

    public ProfilerTests() => profiler = Node.Spawn("Profiler").Add<ProfilerUI>();

    [Fact]
    public void The_mode_button_goes_through_every_view_and_back_to_off()
    {
        var labels = new List<string>();
        var info = VISIBLE_INFO.OFF;
        for (var i = 0; i < 8; i++, info = NextVisibleInfo(info))
            labels.Add(LabelOf(info));

        Assert.Equal(
            ["off", "Render", "TimeCheck", "Log", "TextureMemoroy", "AssetBundleMemoroy", "ObjectMemoroy", "off"],
            labels
        );
    }

    [Theory]
    [InlineData("29.9", "#ff0000")]
    [InlineData("30.0", "#ffffff")]
    public void The_header_turns_red_below_thirty_frames(string fps, string color)
    {
        Assert.StartsWith(
            $"<color={color}>FPS : {fps}, Received : 5 KB (3 + 2)</color>\n",
            HeaderText(fps, "", "", 3, 2, "")
        );
        Assert.Contains(", AvailMem : 700\n", HeaderText(fps, "", "", 3, 2, "700"));
    }

    [Fact]
    public void Timings_are_kept_longest_first_forty_at_most_and_a_second_is_red()
    {
        for (var i = 1; i <= 41; i++)
            profiler.AddFuncTimeCheck($"t{i}", i * 25);

        Assert.Equal(40, profiler.FuncTimeChecks.Count);
        Assert.Equal("t41", profiler.FuncTimeChecks[0]._title);
        Assert.DoesNotContain(profiler.FuncTimeChecks, check => check._title == "t1");
        Assert.Equal("-<color=#ff0000>t40 : 1 sec</color>\n", TimingLine(new("t40", 1000)));
        Assert.Equal("-t39 : 0.975 sec\n", TimingLine(new("t39", 975)));
    }

    [Fact]
    public void The_log_keeps_the_last_forty_lines_coloured_by_kind()
    {
        profiler.OnLogCallbackHandle("gone", "", LogType.Log);
        for (var i = 0; i < 37; i++)
            profiler.OnLogCallbackHandle($"line {i}", "", LogType.Log);
        profiler.OnLogCallbackHandle("bad", "at here", LogType.Error);
        profiler.OnLogCallbackHandle("odd", "", LogType.Warning);
        profiler.OnLogCallbackHandle("said", "", LogType.Assert);

        Assert.Equal(40, profiler.Logs.Count);
        Assert.Equal("Log:line 0", profiler.Logs[0]);
        Assert.Equal(
            ["<color=#ff0000>Error:bad-at here</color>", "<color=#ffff00>Warning:odd</color>", "Assert:said"],
            profiler.Logs.TakeLast(3)
        );
    }

    [Theory]
    [InlineData("49", true)]
    [InlineData("50", false)]
    public void A_low_memory_reading_is_logged_as_an_error(string reading, bool logged)
    {
        profiler.onGetMemoryUsage(reading);

        // A reading that is not low logs nothing: the test fails on any error left unclaimed.
        if (logged)
            Engine.ExpectError($"메모리가 {reading}MB 남았습니다.");
        Assert.Equal(reading, profiler.AvailMem);
    }

    [Fact]
    public void The_memory_list_counts_every_asset_lists_the_largest_and_marks_heavy_ones()
    {
        Asset[] held =
        [
            new Texture("small", 16, 16, new byte[16 * 16 * 4]),
            new Texture("large", 1024, 1024, new byte[1024 * 1024 * 4]),
            new Texture("d_hidden", 64, 64, new byte[64 * 64 * 4]),
            new Texture("middle", 128, 128, new byte[128 * 128 * 4]),
        ];

        var report = MemoryProfile.Report<Texture>(held, 2, 1000, false);

        Assert.Equal(
            "Total Memory : 4177 KB, Count : 4\n"
                + $"<color=#ff0000>*Mem : 4096 KB - large / Texture / {IdOf(held[1])}</color>\n"
                + $"*Mem : 64 KB - middle / Texture / {IdOf(held[3])}\n",
            report
        );
        Assert.DoesNotContain("d_hidden", MemoryProfile.Report<Texture>(held, 0, 0, true));
    }

    static int IdOf(Asset asset) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(asset);
}
