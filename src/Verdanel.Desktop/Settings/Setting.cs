/*
 * Lists what a player can set, and gives each setting its name in every source. CommandLine makes
 * its options from All, and SettingValues uses the same list to refuse unknown keys in the file,
 * so a new setting needs both a field and a place in All. Settings serve as dictionary keys and,
 * being records, are compared by their three texts. Descriptions are only help: the defaults they
 * mention are applied elsewhere.
 */
namespace Verdanel.Desktop;

/// <summary>Something that a player can set: on the command line, in the environment or in the settings file.</summary>
/// <param name="Name">The option without its dashes, and the key in the file.</param>
/// <param name="Takes">What kind of value, for the help; null for a switch.</param>
sealed record Setting(string Name, string? Takes, string Description)
{
    /// <summary>
    /// It must stay a constant, because the constant help text in CommandLine is built from it.
    /// </summary>
    public const string VariablePrefix = "VERDANEL_";

    /// <summary>
    /// The settings file lies in this folder, so the folder has to be known before the file is
    /// read, and the file may not set it.
    /// </summary>
    public static readonly Setting DataFolder = new(
        "data-dir",
        "folder",
        $"Where the account, downloads, settings file and log are kept. [default: {GameFolder.Usual}]"
    );
    public static readonly Setting Window = new(
        "window",
        "WIDTHxHEIGHT",
        "The window's size at the start. [default: 1280x720]"
    );
    /// <summary>
    /// These names are typed by hand, while LaunchSettings checks against the SystemLanguage enum.
    /// </summary>
    public static readonly Setting Language = new(
        "language",
        "name",
        "English, Japanese, Korean, ChineseSimplified or ChineseTraditional. [default: the last one chosen]"
    );
    public static readonly Setting GameServer = new(
        "game-server",
        "url",
        "The Global world's server. Needs --content-server; no local world starts then."
    );
    public static readonly Setting ContentServer = new(
        "content-server",
        "url",
        "Where the content is downloaded from."
    );
    public static readonly Setting KoreanServer = new(
        "korean-server",
        "url",
        "The Korean world's server. [default: the game server]"
    );
    public static readonly Setting WorldDirectory = new(
        "world-directory",
        "url",
        "The service that knows a player's world. [default: the game server]"
    );
    public static readonly Setting Environment = new(
        "environment",
        "name",
        "The servers' environment: Live, NextQA, Next or Dev, where the developers' tools run. [default: Live]"
    );
    /// <summary>
    /// Left unset it stays null, which makes LocalServers use the password stored for this
    /// installation, or generate and store one.
    /// </summary>
    public static readonly Setting AccountPassword = new(
        "account-password",
        "secret",
        "The password of temporary and device accounts. [default: for the local world, a generated one]"
    );
    public static readonly Setting LogWebhook = new(
        "log-webhook",
        "url",
        "Where developers' error reports are posted."
    );
    public static readonly Setting MessageWebhook = new(
        "message-webhook",
        "url",
        "Where developers' messages are posted."
    );
    public static readonly Setting PictureService = new(
        "picture-service",
        "url",
        "The social network's picture service, for the avatars of its members."
    );
    public static readonly Setting PhotoService = new(
        "photo-service",
        "url",
        "The photo service, for the avatars of its members."
    );
    /// <summary>
    /// Without a kind of value it is a switch that takes none on the command line; in the
    /// environment or the file it needs true, false, 1 or 0.
    /// </summary>
    public static readonly Setting Verbose = new("verbose", null, "Log every line, and print it too.");

    public static IReadOnlyList<Setting> All =>
        [
            DataFolder,
            Window,
            Language,
            GameServer,
            ContentServer,
            KoreanServer,
            WorldDirectory,
            Environment,
            AccountPassword,
            LogWebhook,
            MessageWebhook,
            PictureService,
            PhotoService,
            Verbose,
        ];

    /// <summary>
    /// For example, "game-server" becomes VERDANEL_GAME_SERVER. The invariant culture keeps the
    /// name the same on every system: Turkish rules would turn the i of "window" into a dotted
    /// capital.
    /// </summary>
    public string Variable => VariablePrefix + Name.Replace('-', '_').ToUpperInvariant();
}
