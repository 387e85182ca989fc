/*
 * Checks how launch settings are put together from the command line, the environment and a
 * settings file, and how wrong ones are refused. Read is the way in for nearly all tests: it
 * writes the file into a temporary data folder, points the environment at that folder, and catches
 * the settings that the command line's callback builds. The environment is a dictionary that a
 * test fills before it calls Read, so the variables of the real process are not consulted through
 * it.
 */
using Verdanel.Client.Core;
using Verdanel.ContentBuild;

namespace Verdanel.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("verdanel-settings").FullName;
    readonly Dictionary<string, string> environment = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The empty line and empty file leave only the data folder set, so these are the defaults: no
    /// servers, no language and no password, but empty webhooks.
    /// </summary>
    [Fact]
    public void With_nothing_set_the_local_world_is_played_on_Live()
    {
        var settings = Read("");

        Assert.Equal((null, ConstVar.AUTHHOST.Live, null), (settings.Servers, settings.Environment, settings.Language));
        Assert.Equal(("", "", null), (settings.LogWebhook, settings.MessageWebhook, settings.AccountPassword));
        Assert.False(settings.IsVerbose);
    }

    [Fact]
    public void The_command_line_comes_before_the_environment_and_that_before_the_file()
    {
        // Language is given in three places, the password in two and the environment in the file
        // alone, so each source wins once. The file's comment line and the mixed case of the
        // language names must be accepted as well.
        environment["VERDANEL_LANGUAGE"] = "japanese";
        environment["VERDANEL_ACCOUNT_PASSWORD"] = "from the environment";

        var settings = Read(
            "--language Korean --verbose",
            file: "# Mine\nlanguage = English\naccount-password = from the file\nenvironment = dev\nverbose = false"
        );

        Assert.Equal(
            (SystemLanguage.Korean, "from the environment", ConstVar.AUTHHOST.Dev, true),
            (settings.Language, settings.AccountPassword, settings.Environment, settings.IsVerbose)
        );
    }

    [Fact]
    public void The_game_server_stands_in_for_the_addresses_that_are_not_given() =>
        Assert.Equal(
            new("https://game.example", "http://kr.example", "https://game.example", "https://files.example/c/"),
            Read(
                "--game-server https://game.example/ --korean-server http://kr.example",
                file: "content-server = https://files.example/c"
            ).Servers
        );

    /// <summary>
    /// Each row gives a command line, a file and a part of the expected message. A bare number is
    /// no language, even though .NET's enum parsing takes numbers. The data folder cannot be set in
    /// the file, which is itself looked up in that folder.
    /// </summary>
    [Theory]
    [InlineData("--game-server http://game.example", "", "both game-server and content-server")]
    [InlineData("--world-directory http://game.example", "", "both game-server and content-server")]
    [InlineData("--log-webhook file:///hush", "", "log-webhook must be an address")]
    [InlineData("--language 10", "", "Choose from English")]
    [InlineData("--environment None", "", "Choose from Dev")]
    [InlineData("--window 100x100", "", "no window size")]
    [InlineData("", "verbose = perhaps", "true or false")]
    [InlineData("", "gameserver = http://game.example", "cannot set 'gameserver'")]
    [InlineData("", "data-dir = elsewhere", "cannot set 'data-dir'")]
    [InlineData("", "account-password hush", "name = value")]
    [InlineData("--data-dir \"\"", "", "--data-dir needs a folder")]
    public void A_wrong_setting_is_named_and_no_secret_is_quoted(string line, string file, string expected)
    {
        var message = Assert.Throws<LaunchFailure>(() => Read(line, file)).Message;

        Assert.Contains(expected, message);
        // Two rows carry "hush" as their secret, one in a webhook and one in a password line
        // without its equals sign. Neither message may repeat it.
        Assert.DoesNotContain("hush", message);
    }

    [Theory]
    [InlineData("window", "no window size")]
    [InlineData("language", "no language")]
    public void A_huge_wrong_value_is_quoted_at_most_a_line(string setting, string expected)
    {
        // Nine characters five million times make 45 million. The value is tried once with an
        // early line break, where the quote must stop after "second", and once as a single endless
        // line, where only a limit on length can stop it.
        var huge = string.Concat(Enumerable.Repeat("1280x720 ", 5_000_000));
        environment[$"VERDANEL_{setting.ToUpperInvariant()}"] = $"second\n{huge}";
        var cutShort = Assert.Throws<LaunchFailure>(() => Read("")).Message;
        environment[$"VERDANEL_{setting.ToUpperInvariant()}"] = huge;
        var message = Assert.Throws<LaunchFailure>(() => Read("")).Message;

        Assert.Contains(expected, message);
        Assert.InRange(message.Length, 1, 200);
        Assert.Contains("'second...'", cutShort);
    }

    [Fact]
    public void A_huge_name_that_the_file_cannot_set_is_quoted_at_most_a_line()
    {
        var message = Assert.Throws<LaunchFailure>(() => Read("", new string('w', 1_000_000) + " = 1280x720")).Message;

        Assert.Contains("cannot set 'wwww", message);
        // The folder's length is added because it differs between machines and the message may
        // contain the path.
        Assert.InRange(message.Length, 1, 200 + folder.Length);
    }

    [Fact]
    public void The_readme_lists_every_setting()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));

        // The closing backtick is left out of the search, so the readme may show a value after the
        // name.
        Assert.All(Setting.All, setting => Assert.Contains($"`--{setting.Name}", readme));
    }

    LaunchSettings Read(string line, string file = "")
    {
        File.WriteAllText(Path.Combine(folder, GameFolder.SettingsFileName), file);
        // Set anew on each call, while whatever else the test put in the dictionary stays.
        environment["VERDANEL_DATA_DIR"] = folder;
        LaunchSettings? settings = null;
        CommandLine.Read(
            // As a shell gives "" to the program: an empty word.
            [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word == "\"\"" ? "" : word)],
            given =>
            {
                // A name missing from the dictionary gives null, which stands for a variable that
                // is not set.
                settings = new(new(given, environment.GetValueOrDefault));
                return 0;
            }
        );
        return settings!;
    }
}
