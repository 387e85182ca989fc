/*
 * Checks how language, screen size, game options, frame rate and volumes are settled when the
 * managers start. A test prepares the device profile, the screen or the stored preferences first
 * and then calls ResourceManagers.Spawn, because that is when they are read. Engine.Relaunch marks
 * the line between two starts: what is expected after it must come from storage.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.SystemLanguage;

namespace Verdanel.Client.Tests.Resources;

public sealed class SettingTests : TableTest
{
    [Theory]
    [InlineData(Japanese, Japanese, "MyAudios/EN/UI/hail")]
    [InlineData(Korean, Korean, "MyAudios/UI/hail")]
    [InlineData((SystemLanguage)14, English, "MyAudios/EN/UI/hail")]
    public void The_first_start_takes_the_devices_language_and_later_ones_keep_it(
        SystemLanguage device,
        SystemLanguage chosen,
        string voice
    )
    {
        // The second pass starts on a ChineseSimplified device and still expects the first pass's
        // choice, so a stored language outranks the device's.
        foreach (var language in new[] { device, ChineseSimplified })
        {
            Engine.Relaunch();
            DeviceProfile.Current = new() { Language = language };
            ResourceManagers.Spawn();

            Assert.Equal(chosen, SystemSetting.SystemLanguage);
            Assert.Equal(voice, SoundManager.GetUIAudioPathWithLanguageSupport("hail"));
        }
    }

    /// <summary>
    /// The shorter fit decides the canvas: 2400 x 1080 keeps height 720 and gets width 2400 * 720 /
    /// 1080 = 1600, while 640 x 480 keeps width 1280 and gets height 960. The scale across is not
    /// simply pixels over width, since 2400 / 1600 is 1.5 and the row expects 1.5625.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1, 1)]
    [InlineData(2400, 1080, 1600, 720, 1.5625, 1.5)]
    [InlineData(640, 480, 1280, 960, 0.5, 0.5333)]
    public void A_resized_window_is_measured_again(int x, int y, float width, float height, double across, double down)
    {
        // Starting at a size that no row uses means the expected numbers can only come from
        // measuring after the resize.
        Screen.Size = new(800, 800);
        ResourceManagers.Spawn();

        Screen.Size = new(x, y);

        Assert.Equal((width, height), (ConstVar.CurrentScreenWidth, ConstVar.CurrentScreenHeight));
        Assert.Equal(across, SystemSetting.GetScreenX(1), 0.001);
        Assert.Equal(down, SystemSetting.GetScreenY(1), 0.001);
        // Canvas y runs downward as negative numbers, so the middle of 2400 x 1080 becomes (800,
        // -360).
        var centre = SystemSetting.ConvertTouchPositionToUIPosition(Screen.Size / 2);
        Assert.True(Vector2.Distance(new(width / 2, -height / 2), centre) < 0.01);
    }

    [Fact]
    public void A_stored_option_wins_over_its_default_and_only_a_change_is_announced()
    {
        Given(
            "GameOptionInfo",
            "{a:{Index:Confetti}, b:{Index:UseBloomOptimized,DefaultValue:1}, c:{Index:UseSystemSleepSetting,DefaultValue:1}}"
        );
        Preferences.SetInt(nameof(GameOption.UseBloomOptimized), 0);
        ResourceManagers.Spawn();
        var notices = 0;
        GameOptionManager.GameOptionChanged.Changes.Watch(() => notices++);

        GameOptionManager.Instance.Init();
        GameOptionManager.SetValue(GameOption.UseSystemSleepSetting, 1);
        // The single notice covers everything since the watch began: Init and setting an option to
        // its own default.
        Assert.Equal((0, 1), (GameOptionManager.GetValue(GameOption.UseBloomOptimized), notices));
        Assert.False(DeviceProfile.Current.Display.StaysAwake);

        GameOptionManager.SetValue(GameOption.UseSystemSleepSetting, 0);
        Assert.True(DeviceProfile.Current.Display.StaysAwake);
        // An option without a row reads as -1 and logs an error.
        Assert.Equal(-1, GameOptionManager.GetValue(GameOption.UseBatterySaver));
        Engine.ExpectError("Confetti");
        Engine.ExpectError("UseBatterySaver");
    }

    [Fact]
    public void The_chosen_frame_rate_is_applied_and_remembered()
    {
        ResourceManagers.Spawn();
        Assert.Equal(30, FrameRate.Cap);

        SystemSetting.TargetFrameRate.Value = 45;
        Engine.Relaunch();
        ResourceManagers.Spawn();

        Assert.Equal(45, FrameRate.Cap);
    }

    [Fact]
    public void Stored_settings_out_of_their_range_are_damage_and_the_defaults_apply()
    {
        Engine.Relaunch();
        // Written after the relaunch and before the spawn, so the new managers are the ones that
        // meet it. Each bad value falls back by itself: 9999 to the device's language, -5 to 30
        // frames, and an effect volume of -1 to 1.
        File.WriteAllText(
            Path.Join(DataFolder.Root, "preferences.json"),
            """{"Integers":{"Option_SelectedSystemLanguage":9999,"Option_SelectedSystemAudioLanguage":3,"NewTargetFrameRate":-5},"Numbers":{"BGMVolume":1e30,"EffectVolume":-1},"Texts":{}}"""
        );
        DeviceProfile.Current = new() { Language = Japanese };
        ResourceManagers.Spawn();

        Assert.Equal(
            (Japanese, English, 30),
            (SystemSetting.SystemLanguage, SystemSetting.SystemAudioLanguage, FrameRate.Cap)
        );
        Assert.Equal(
            (SoundManager.DefaultBGMVolume, 1f),
            (SoundManager.Instance.BGMVolume, SoundManager.Instance.EffectVolume)
        );
        Assert.Equal("MyAudios/EN/UI/hail", SoundManager.GetUIAudioPathWithLanguageSupport("hail"));
        Assert.True(File.Exists(Path.Join(DataFolder.Root, "preferences.json.damaged")));
    }
}
