/*
 * Turns the texts of the settings into typed values that the game can start with. The work is done
 * by the property initializers, which run from top to bottom during construction, so the first
 * wrong value throws and the later ones are not looked at. Each parser gets null from
 * SettingValues for a setting that is unset or empty, and the property or its parser then picks
 * the default.
 */
using System.Globalization;
using Verdanel.Client.Core;

namespace Verdanel.Desktop;

/// <summary>The settings of one run, checked. A wrong one is a <see cref="LaunchFailure"/>, which quotes no address.</summary>
sealed class LaunchSettings(SettingValues values)
{
    const int ShortestSide = 270;
    const int LongestSide = 8192;

    public string DataFolder { get; } = values.DataFolder;
    /// <summary>
    /// The default goes through the same parser as a player's text, so it must stay within the
    /// limits above.
    /// </summary>
    public (int Width, int Height) WindowSize { get; } = ParseSize(values[Setting.Window] ?? "1280x720");
    public SystemLanguage? Language { get; } = ParseName(values, Setting.Language, except: SystemLanguage.Unknown);

    public ConstVar.AUTHHOST Environment { get; } =
        ParseName(values, Setting.Environment, except: ConstVar.AUTHHOST.None) ?? ConstVar.AUTHHOST.Live;

    /// <summary>Null when none are named, and the local world is to play their part.</summary>
    public ServerAddresses? Servers { get; } = ParseServers(values);

    public string? AccountPassword { get; } = values[Setting.AccountPassword];
    public string LogWebhook { get; } = ParseUrl(values, Setting.LogWebhook) ?? "";
    public string MessageWebhook { get; } = ParseUrl(values, Setting.MessageWebhook) ?? "";
    public string PictureService { get; } = ParseUrl(values, Setting.PictureService) ?? "";
    public string PhotoService { get; } = ParseUrl(values, Setting.PhotoService) ?? "";
    public bool IsVerbose { get; } = ParseSwitch(values, Setting.Verbose);

    /// <summary>
    /// Game and content servers come together or not at all: a Korean server alone, for example, is
    /// a failure and not a silent start of the local world. The other two fall back to the game
    /// server.
    /// </summary>
    static ServerAddresses? ParseServers(SettingValues values)
    {
        var (game, content) = (Root(Setting.GameServer), Root(Setting.ContentServer));
        var (korean, directory) = (Root(Setting.KoreanServer), Root(Setting.WorldDirectory));
        if (game is not null && content is not null)
            return new(game, korean ?? game, directory ?? game, content + "/");
        return (game ?? content ?? korean ?? directory) is null
            ? null
            : throw new LaunchFailure("To play on other servers, set both game-server and content-server.");

        // Trailing slashes are cut so that paths can be joined on; the content address gets
        // exactly one back above.
        string? Root(Setting setting) => ParseUrl(values, setting)?.TrimEnd('/');
    }

    /// <summary>
    /// Gives the text as the player wrote it, not as Uri would normalise it. The message names only
    /// the setting, since an address can hold a secret.
    /// </summary>
    static string? ParseUrl(SettingValues values, Setting setting) =>
        values[setting] is not { } text ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? text
        : throw new LaunchFailure($"The {setting.Name} must be an address that starts with http:// or https://.");

    static T? ParseName<T>(SettingValues values, Setting setting, T except)
        where T : struct, Enum
    {
        if (values[setting] is not { } text)
            return null;
        // The text must match a whole name before it is parsed, because Enum.Parse alone would
        // also take numbers such as "3" and lists with commas.
        var names = Enum.GetNames<T>().Where(name => name != except.ToString()).ToList();
        return names.Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(text, ignoreCase: true)
            : throw new LaunchFailure(
                $"'{Quoted(text)}' is no {setting.Name}. Choose from {string.Join(", ", names)}."
            );
    }

    /// <summary>
    /// Ignoring case matters here: a switch on the command line arrives as "True".
    /// </summary>
    static bool ParseSwitch(SettingValues values, Setting setting) =>
        values[setting]?.ToLowerInvariant() switch
        {
            null or "false" or "0" => false,
            "true" or "1" => true,
            _ => throw new LaunchFailure($"Set {setting.Name} to true or false."),
        };

    static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : throw new LaunchFailure(
                $"'{Quoted(text)}' is no window size. Give one like 1280x720, each side from {ShortestSide} to {LongestSide}."
            );

    /// <summary>A wrong value as the message quotes it: its first line, and no more of that than a line holds.</summary>
    internal static string Quoted(string text)
    {
        const int Longest = 40;
        var line = text.AsSpan();
        if (line.IndexOfAny('\r', '\n') is >= 0 and var end)
            line = line[..end];
        // Dots mark whatever was cut: 41 characters give the first 40 and dots, and "abc" followed
        // by a second line gives "abc...".
        return line.Length > Longest ? $"{line[..Longest]}..."
            : line.Length < text.Length ? $"{line}..."
            : text;
    }

    /// <summary>
    /// Text that is no number or overflows an int gives null, just like a side out of range.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= ShortestSide and <= LongestSide
            ? side
            : null;
}
