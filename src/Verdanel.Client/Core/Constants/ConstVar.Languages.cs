/*
 * Lists the languages for text and for voice, and derives from them the choice for each world,
 * their indices and the keys that carry a language's name. The derived tables read
 * SupportSystemLanguages while the class initialises, so that list has to stay above them.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Verdanel.Client.Core.SystemLanguage;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    /// <summary>
    /// The order sets the indices below, from English at 0 to Korean at 4. With Korean last, the
    /// list without it keeps the same indices for the other four.
    /// </summary>
    public static readonly ImmutableArray<SystemLanguage> SupportSystemLanguages =
    [
        English,
        ChineseTraditional,
        ChineseSimplified,
        Japanese,
        Korean,
    ];

    public static readonly ImmutableArray<SystemLanguage> SupportSystemAudioLanguages = [English, Korean];

    /// <summary>By <see cref="MyEnum.WorldType"/>.</summary>
    public static readonly ImmutableArray<ImmutableArray<SystemLanguage>> SupportSystemLanguages_ByWorldType =
    [
        SupportSystemLanguages.Remove(Korean),
        [Korean],
    ];

    /// <summary>By <see cref="MyEnum.WorldType"/>.</summary>
    public static readonly ImmutableArray<ImmutableArray<SystemLanguage>> SupportSystemAudioLanguages_ByWorldType =
    [
        SupportSystemAudioLanguages,
        [Korean],
    ];

    /// <summary>
    /// A language outside the list has no key here, so indexing with it throws.
    /// </summary>
    public static readonly FrozenDictionary<SystemLanguage, int> SupportSystemLanguageIndices =
        SupportSystemLanguages.ToFrozenDictionary(
            language => language,
            language => SupportSystemLanguages.IndexOf(language)
        );

    public static readonly FrozenDictionary<SystemLanguage, string> SupportSystemLanguages_AsString = ByLanguage("");
    public static readonly FrozenDictionary<SystemLanguage, string> SupportSystemLanguageNames = ByLanguage(
        "TranslationStringPackage.SystemLanguage_"
    );
    /// <summary>
    /// Japanese gives "TitleJapanese", the enumeration name joined on unchanged.
    /// </summary>
    public static readonly FrozenDictionary<SystemLanguage, string> ParcelTitleLanguageKeys = ByLanguage("Title");
    public static readonly FrozenDictionary<SystemLanguage, string> RollingNoticeMessageLanguageKeys = ByLanguage(
        "Message"
    );

    /// <summary>
    /// The keys carry the member names of SystemLanguage, so renaming a member changes the keys.
    /// </summary>
    static FrozenDictionary<SystemLanguage, string> ByLanguage(string prefix) =>
        SupportSystemLanguages.ToFrozenDictionary(language => language, language => prefix + language);
}
