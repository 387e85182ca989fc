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
        engine.RunFrames();
        Assert.True(File.Exists(file));
        Preferences.Delete("Gone");
        Restart();
        Assert.Equal(
            (2, 1f, "에린"),
            (Preferences.GetInt("Speed"), Preferences.GetFloat("Volume"), Preferences.GetString("Name"))
        );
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
        File.WriteAllText(file, content);
        Assert.Equal(1, Preferences.GetInt("Speed", 1));
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
    }

    static void Restart()
    {
        var options = Runtime.Options;
        Runtime.Stop();
        Runtime.Start(options);
    }
}
