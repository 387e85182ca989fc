using System.Text;

namespace Verdanel.Client.Helpers;

/// <summary>Checks of single words and letters, shared by names and chat.</summary>
public static class WordManager
{
    static JSONNode? bannedWordInfoTable;

    static WordManager() => StaticState.OnReset(() => bannedWordInfoTable = null);

    /// <summary>The first banned word that the text contains, in any letter case; empty when there is none.</summary>
    public static string GetBannedWord(string word, bool showAlertMessage)
    {
        bannedWordInfoTable ??= JSONManager.GetSJObject("BannedWordInfo", true);
        var lowered = word.ToLowerInvariant();
        var found = bannedWordInfoTable
            .Childs.Select(row => row["BannedWord"].Value.ToLowerInvariant())
            .FirstOrDefault(banned => banned.Length > 0 && lowered.Contains(banned, StringComparison.Ordinal), "");
        if (showAlertMessage && found.Length > 0)
            DialogManager.Instance.CreateMessage("TalkIncludesBannedWord", found);
        return found;
    }

    /// <summary>Whether the text holds a Hangul syllable that the game's font cannot draw.</summary>
    public static bool IsContainUnknownKoreanCharacter(string str) =>
        str.Any(letter => IsKoreanCharacter(letter) && !CanDraw(new Rune(letter)));

    /// <summary>The text without the characters that the game's font cannot draw.</summary>
    public static string RemoveUnknownCharacter(string str) => string.Concat(str.EnumerateRunes().Where(CanDraw));

    /// <summary>Whether the text holds a Hangul consonant or vowel on its own.</summary>
    public static bool IsContainKoreanJamo(string str) => str.ContainsAnyInRange('ㄱ', 'ㅣ');

    public static bool IsKoreanCharacter(char ch) =>
        (int)ch is >= ConstVar.KoreanAsciiStart and <= ConstVar.KoreanAsciiEnd;

    static bool CanDraw(Rune character) => GlobalVariable.Instance.CommonFont.CanDraw(character);
}
