using Microsoft.Extensions.Configuration.Ini;

namespace Verdanel.Desktop;

/// <summary>The text of each setting: from the command line, or else the environment, or else the settings file.</summary>
sealed class SettingValues
{
    readonly Dictionary<Setting, string> commandLine;
    readonly Func<string, string?> environment;
    readonly IDictionary<string, string?> file = new Dictionary<string, string?>();

    public SettingValues(Dictionary<Setting, string> commandLine, Func<string, string?> environment)
    {
        (this.commandLine, this.environment) = (commandLine, environment);
        // An empty folder on the command line is a mistake, such as an unset variable in a script, not a wish for the usual one.
        if (commandLine.TryGetValue(Setting.DataFolder, out var given) && string.IsNullOrWhiteSpace(given))
            throw new LaunchFailure("--data-dir needs a folder. Leave it out to use the usual one.");
        DataFolder = this[Setting.DataFolder] ?? GameFolder.Usual;
        var path = Path.Combine(DataFolder, GameFolder.SettingsFileName);
        if (File.Exists(path))
            file = ReadFile(path);
    }

    public string DataFolder { get; }

    /// <summary>Null if it is not set. An empty text unsets what a later source says.</summary>
    public string? this[Setting setting] =>
        (commandLine.GetValueOrDefault(setting) ?? environment(setting.Variable) ?? FromFile(setting))
            is { Length: > 0 } text
            ? text
            : null;

    static IDictionary<string, string?> ReadFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var lines = IniStreamConfigurationProvider.Read(stream);
            return lines.Keys.FirstOrDefault(key => !IsFileKey(key)) is { } unknown
                ? throw new LaunchFailure($"{path} cannot set '{LaunchSettings.Quoted(unknown)}'. See --help.")
                : lines;
        }
        catch (FormatException)
        {
            // The parser's own message quotes the line, which may hold a secret.
            throw new LaunchFailure($"Each line of {path} must read 'name = value', with no name twice.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new LaunchFailure($"Cannot read {path}: {fault.Message}");
        }
    }

    static bool IsFileKey(string key) =>
        Setting.All.Any(setting =>
            setting != Setting.DataFolder && setting.Name.Equals(key, StringComparison.OrdinalIgnoreCase)
        );

    string? FromFile(Setting setting) => file.TryGetValue(setting.Name, out var text) ? text : null;
}
