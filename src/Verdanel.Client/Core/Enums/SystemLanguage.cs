namespace Verdanel.Client.Core;

/// <summary>A device's language. The settings store holds these numbers, and tables are named after the names.</summary>
public enum SystemLanguage
{
    English = 10,
    Japanese = 22,
    Korean = 23,
    ChineseSimplified = 40,
    ChineseTraditional = 41,

    /// <summary>Any language that the game has no texts for.</summary>
    Unknown = 42,
}
