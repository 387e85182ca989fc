/*
 * Checks the profiler overlay, from the text it builds to the device signals it reacts to. The
 * constructor spawns the overlay but runs no frame, so a test can still replace
 * DeviceProfile.Current before the overlay starts. Formatting tests call the static text builders,
 * while the others feed the live component with timings, log lines, memory readings or shaking and
 * read its lists back. The nested Shaking and Activity stand in for the motion sensor and the
 * Android side.
 */
using Verdanel.Client.DevTools;
using Verdanel.Client.Platform;
using static Verdanel.Client.DevTools.ProfilerUI;

namespace Verdanel.Client.Tests.DevTools;

public sealed class ProfilerTests : TableTest
{
    readonly ProfilerUI profiler;

    // Its start, at the first frame, reads the device that a test sets before it.
    public ProfilerTests() => profiler = Node.Spawn("Profiler").Add<ProfilerUI>();

    [Fact]
    public void The_mode_button_goes_through_every_view_and_back_to_off()
    {
        var labels = new List<string>();
        var info = VISIBLE_INFO.OFF;
        // The label is read before the step, so eight rounds cover the seven views and the return
        // to off.
        for (var i = 0; i < 8; i++, info = NextVisibleInfo(info))
            labels.Add(LabelOf(info));

        Assert.Equal(
            ["off", "Render", "TimeCheck", "Log", "TextureMemoroy", "AssetBundleMemoroy", "ObjectMemoroy", "off"],
            labels
        );
    }

    /// <summary>
    /// The limit itself is not red: 29.9 is below it and 30.0 is not. The received total is the sum
    /// of the two amounts, 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData("29.9", "#ff0000")]
    [InlineData("30.0", "#ffffff")]
    public void The_header_turns_red_below_thirty_frames(string fps, string color)
    {
        Assert.StartsWith(
            $"<color={color}>FPS : {fps}, Received : 5 KB (3 + 2)</color>\n",
            HeaderText(fps, "", "", 3, 2, "")
        );
        // Free memory joins the first line after the closing colour tag, and only when there is a
        // reading; the empty one above ends the line there.
        Assert.Contains(", AvailMem : 700\n", HeaderText(fps, "", "", 3, 2, "700"));
    }

    [Fact]
    public void Timings_are_kept_longest_first_forty_at_most_and_a_second_is_red()
    {
        // Times are in milliseconds and rise from 25 to 1025, so the last one added must move to
        // the front, and t1, the shortest, is the one dropped at the limit.
        for (var i = 1; i <= 41; i++)
            profiler.AddFuncTimeCheck($"t{i}", i * 25);

        Assert.Equal(40, profiler.FuncTimeChecks.Count);
        Assert.Equal("t41", profiler.FuncTimeChecks[0]._title);
        Assert.DoesNotContain(profiler.FuncTimeChecks, check => check._title == "t1");
        // The limit includes its own value: 1000 ms is red and 975 ms is not.
        Assert.Equal("-<color=#ff0000>t40 : 1 sec</color>\n", TimingLine(new("t40", 1000)));
        Assert.Equal("-t39 : 0.975 sec\n", TimingLine(new("t39", 975)));
        // The panel shows the warning in the theme's red, which reads on it; the white stays.
        Assert.Equal(
            $"-<color=#{Util.ColorToHex(Palette.Red)}>t40 : 1 sec</color>\n<color=#ffffff>",
            Shown(TimingLine(new("t40", 1000)) + "<color=#ffffff>")
        );
    }

    [Fact]
    public void The_log_keeps_the_last_forty_lines_coloured_by_kind()
    {
        // This line, the 37 below and the three of other kinds make 41, one over the limit, so
        // only this oldest line is lost.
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

    [Fact]
    public void The_log_hears_the_reporters_lines_only_while_the_overlay_is_enabled()
    {
        // A debug build has to be set before the first frame, as the overlay reads the device when
        // it starts.
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true };
        Engine.RunFrames();
        CrashReport.Raise(new LogEntry(LogLevel.Warning, "heard"));
        profiler.Node.IsActive = false;
        Engine.RunFrames();
        CrashReport.Raise(new LogEntry(LogLevel.Warning, "unheard"));
        profiler.Node.IsActive = true;
        Engine.RunFrames();
        // An Info entry is shown as kind Log. The line raised while the node was off is not caught
        // up on afterwards.
        CrashReport.Raise(new LogEntry(LogLevel.Info, "heard again"));

        Assert.Equal(["<color=#ffff00>Warning:heard</color>", "Log:heard again"], profiler.Logs);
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
        // The reading is kept whether or not it was low enough to be logged.
        Assert.Equal(reading, profiler.AvailMem);
    }

    [Fact]
    public void The_memory_list_counts_every_asset_lists_the_largest_and_marks_heavy_ones()
    {
        // At four bytes a pixel these take 1, 4096, 16 and 64 KB, which add up to the 4177 KB
        // expected below.
        Asset[] held =
        [
            new Texture("small", 16, 16, new byte[16 * 16 * 4]),
            new Texture("large", 1024, 1024, new byte[1024 * 1024 * 4]),
            new Texture("d_hidden", 64, 64, new byte[64 * 64 * 4]),
            new Texture("middle", 128, 128, new byte[128 * 128 * 4]),
        ];

        // Only the two largest are listed, but the total and the count still cover the four. The
        // mark starts from 1000 KB, so it falls on "large" and not on "middle".
        var report = MemoryProfile.Report<Texture>(held, 2, 1000, false);

        Assert.Equal(
            "Total Memory : 4177 KB, Count : 4\n"
                + $"<color=#ff0000>*Mem : 4096 KB - large / Texture / {IdOf(held[1])}</color>\n"
                + $"*Mem : 64 KB - middle / Texture / {IdOf(held[3])}\n",
            report
        );
        Assert.DoesNotContain("d_hidden", MemoryProfile.Report<Texture>(held, 0, 0, true));

        // The panel shows the amounts with the thousands mark, the warnings in the theme's red, and no empty last line.
        Assert.Equal(
            "Total Memory : 4,177 KB, Count : 4\n"
                + $"<color=#{Util.ColorToHex(Palette.Red)}>*Mem : 4,096 KB - large / Texture / {IdOf(held[1])}</color>\n"
                + $"*Mem : 64 KB - middle / Texture / {IdOf(held[3])}",
            Shown(report)
        );
    }

    /// <summary>
    /// Something is left out only when the two addresses match, and the reading decides what:
    /// without one the completed guides are blank, with one the ongoing indexes are. An empty or
    /// different address shows both.
    /// </summary>
    [Theory]
    [InlineData("", "10.0.0.7", "", "1,2", "[\"Map\"]")]
    [InlineData("10.0.0.7", "10.0.0.7", "", "1,2", "")]
    [InlineData("10.0.0.7", "10.0.0.7", "700", "", "[\"Map\"]")]
    [InlineData("10.0.0.8", "10.0.0.7", "700", "1,2", "[\"Map\"]")]
    public void The_developers_own_machine_leaves_a_part_of_the_guides_state_out(
        string address,
        string developerAddress,
        string reading,
        string ongoing,
        string completed
    )
    {
        DeviceProfile.Current = DeviceProfile.Current with { LocalNetworkAddress = address };
        BuildSettings.Current = BuildSettings.Current with { DeveloperAddress = developerAddress };
        var header = HeaderText("60.0", "1,2", "[\"Map\"]", 0, 0, reading, IsDeveloperMachine());

        Assert.EndsWith($"\n OnGoingGuideSubIndex : {ongoing}\nCompletedGuide : {completed}\n", header);
    }

    [Theory]
    [InlineData(2.3f, 3)]
    [InlineData(2.2f, 0)]
    public void A_shake_above_the_limit_flips_the_overlay_on_every_frame_that_it_lasts(float g, int flips)
    {
        var sensor = new Shaking();
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true, Motion = sensor };
        // The sensor is at rest during these frames, so the overlay has started and is still
        // hidden when the shaking begins.
        Engine.RunFrames(2);

        sensor.Acceleration = new(0, g, 0);
        var seen = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            Engine.RunFrames();
            seen.Add(profiler.Visible);
        }

        // The overlay begins hidden, so three flips read as shown, hidden, shown. The sensor keeps
        // its value over these frames, and there is no pause between flips.
        Assert.Equal(flips == 0 ? [false, false, false] : [true, false, true], seen);
    }

    [Fact]
    public void On_an_android_device_the_overlay_asks_for_the_free_memory_every_second_and_shows_the_answer()
    {
        var android = new Activity();
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true, Android = android };
        Engine.RunSeconds(2.5);

        // In 2.5 seconds the requests fall at the start and after one and two seconds, which makes
        // three.
        Assert.Equal(["GetMemoryUsage()", "GetMemoryUsage()", "GetMemoryUsage()"], android.Calls);
        // The answer arrives as a message that names the method, so renaming the handler changes
        // the name a sender must use.
        profiler.Node.Send(nameof(ProfilerUI.onGetMemoryUsage), "812");
        Assert.Equal("812", profiler.AvailMem);
    }

    [Fact]
    public void A_memory_list_asked_for_with_a_file_is_written_there_in_new_folders()
    {
        // The unique name keeps runs apart, and none of the three folders exists yet, so the write
        // has to create the whole path.
        var folder = Path.Combine(Path.GetTempPath(), $"memory-{Guid.NewGuid():N}");
        var path = Path.Combine(folder, "a", "b", "Tex.txt");
        try
        {
            var text = RuntimeMemoryProfile<Texture>(0, path, 0, true);
            Assert.StartsWith("Total Memory : ", text);
            Assert.Equal(text, File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_layer_is_cleared_from_the_main_cameras_picture_and_set_again()
    {
        var camera = Node.Spawn("Main camera").Add<Camera>();
        camera.IsMain = true;

        SetCullingMask("Background", false);
        // The mask starts with all bits set and Background is layer 10, so only bit 10 may be
        // cleared. Setting it again must give back the full mask.
        Assert.Equal(~(1 << 10), camera.LayerMask);
        SetCullingMask("Background", true);
        Assert.Equal(~0, camera.LayerMask);
    }

    [Fact]
    public void The_interface_switch_finds_the_interface_made_after_the_overlay_and_turns_it_off_and_on()
    {
        // The canvas is made after the overlay, so it has to be looked up when the switch is used,
        // and found again while it is inactive.
        var canvas = UICanvas.Spawn().Get<Canvas>()!;

        profiler.RenderOnOff("UI", false);
        Assert.False(canvas.Node.IsActive);
        profiler.RenderOnOff("UI", true);
        Assert.True(canvas.Node.IsActive);
        // With no battle map the map switch changes nothing, and fails in nothing.
        profiler.RenderOnOff("Map", false);
    }

    sealed class Shaking : IMotionSensor
    {
        public Vector3 Acceleration { get; set; }
    }

    // The game's activity, which records what it was asked.
    sealed class Activity : IAndroidBridge, IAndroidObject
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// This and New return the same object, so a call lands in one list whichever way the
        /// caller reached it.
        /// </summary>
        public IAndroidObject CurrentActivity => this;

        public IAndroidObject New(string className, params object?[] arguments) => this;

        public T CallStatic<T>(string className, string method, params object?[] arguments) => default!;

        /// <summary>
        /// Only calls without a result are recorded; the generic ones answer with a default value
        /// and leave no trace.
        /// </summary>
        public void Call(string method, params object?[] arguments) =>
            Calls.Add($"{method}({string.Join(",", arguments)})");

        public T Call<T>(string method, params object?[] arguments) => default!;

        public T Get<T>(string field) => default!;
    }

    /// <summary>
    /// The report names an asset by its identity hash, which is not fixed between runs, so the
    /// expected text takes it from the same object.
    /// </summary>
    static int IdOf(Asset asset) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(asset);
}
