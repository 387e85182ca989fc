/*
 * Checks that preferences outlive a restart, and what becomes of a file that is damaged, holds
 * values out of range or cannot be read. Tests write the file themselves after the engine has
 * started and before the first call on Preferences, which is when its content has to be picked up.
 * Restart then shows what really reached the disk.
 */
namespace Verdanel.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly string file = Path.Join(DataFolder.Root, "preferences.json");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Preferences_keep_their_kinds_across_a_restart()
    {
        Preferences.SetInt("Speed", 2);
        Preferences.SetFloat("Volume", 1);
        Preferences.SetString("Name", "에린");
        Preferences.SetInt("Gone", 1);
        // A frame saves the values, "Gone" among them, so its deletion has to reach the file
        // during the restart, with no frame in between.
        engine.RunFrames();
        Assert.True(File.Exists(file));
        Preferences.Delete("Gone");
        Restart();
        Assert.Equal(
            (2, 1f, "에린"),
            (Preferences.GetInt("Speed"), Preferences.GetFloat("Volume"), Preferences.GetString("Name"))
        );
        // "Volume" is stored as a float, and asking for it as an integer gives the fallback 7, not
        // 1.
        Assert.Equal(7, Preferences.GetInt("Volume", 7));
        Assert.False(Preferences.Has("Gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"Integers":{"Speed":2""")]
    [InlineData("""{"Integers":{"Speed":2},"Numbers":{"Speed":2},"Texts":{}}""")]
    public void A_damaged_store_is_set_aside_and_the_defaults_apply(string content)
    {
        // Text cut short, missing sections and one key under two kinds all count as damage. The
        // content is kept unchanged beside the file.
        File.WriteAllText(file, content);
        Assert.Equal(1, Preferences.GetInt("Speed", 1));
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void A_value_out_of_its_range_is_forgotten_and_the_file_kept_as_it_was()
    {
        // 9999 and 1e30 fail the checks passed below and give way to 10 and 0.5, while "Speed" and
        // the unchecked "Account" survive.
        var stored = """{"Integers":{"Language":9999,"Speed":2},"Numbers":{"Volume":1e30},"Texts":{"Account":"a-1"}}""";
        File.WriteAllText(file, stored);
        Assert.Equal(
            (10, 0.5f, 2),
            (
                Preferences.GetInt("Language", 10, language => language < 40),
                Preferences.GetFloat("Volume", 0.5f, volume => volume is >= 0 and <= 1),
                Preferences.GetInt("Speed", 1, speed => speed < 40)
            )
        );
        Assert.Equal(stored, File.ReadAllText(file + ".damaged"));
        Restart();
        Assert.Equal(
            (false, false, 2, "a-1"),
            (
                Preferences.Has("Language"),
                Preferences.Has("Volume"),
                Preferences.GetInt("Speed"),
                Preferences.GetString("Account")
            )
        );
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_named_and_never_saved_over()
    {
        // A folder in its place cannot be read, whoever runs the game.
        Directory.CreateDirectory(file);
        // The value is held in memory and can be read back, though nothing is written to disk.
        Preferences.SetInt("Speed", 2);
        engine.RunFrames();
        Assert.Equal((file, 2), (Preferences.UnreadableFile, Preferences.GetInt("Speed")));
        Assert.True(Directory.Exists(file));
        Assert.False(File.Exists(file + ".draft"));
        Assert.False(File.Exists(file + ".damaged"));
    }

    static void Restart()
    {
        // Taken before the stop, so that the second run starts with the same options.
        var options = Runtime.Options;
        Runtime.Stop();
        Runtime.Start(options);
    }
}
