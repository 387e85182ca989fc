using System.Text;

namespace Verdanel.Client.Helpers;

/// <summary>Why a text was refused: a row of the message table, and what fills its blanks.</summary>
public sealed record TextRefusal(string MessageKey, params object[] Values)
{
    /// <summary>The words of its message, as a message window would show them.</summary>
    public string Text => DialogManager.MessageText(MessageKey, Values);
}

/// <summary>The rules for texts that other players will see. A refusal has already shown the player one reason.</summary>
public static class ValidationChecker
{
    public static bool IsValidTextByWorldType(string text) =>
        ScriptRefusal(text) is not { } refusal || Refuse(refusal.MessageKey);

    public static bool IsValidNickname(string nickname) =>
        NicknameRefusal(nickname) is not { } refusal || Refuse(refusal.MessageKey, refusal.Values);

    /// <summary>The first rule that a nickname breaks, or null; it shows nothing, so a screen may say it as the player types.</summary>
    public static TextRefusal? NicknameRefusal(string nickname)
    {
        const string Message = "NicknameIncludesBannedWord";
        if (ScriptRefusal(nickname) is { } script)
            return script;
        if (WordManager.IsContainUnknownKoreanCharacter(nickname))
            return new(Message, Util.GetTs("CanNotBeDisplayedWord"));
        if (WordManager.IsContainKoreanJamo(nickname))
            return new("KoreanJamoIsIncludedTo");
        if (nickname.Contains(' '))
            return new(Message, Util.GetTs("SpaceCharacter"));
        return BannedWordIn(nickname) is { } banned ? new(Message, banned) : null;
    }

    /// <summary>The world's rule of characters; an empty text breaks it too.</summary>
    static TextRefusal? ScriptRefusal(string text)
    {
        var isKorean = HTTPNetworkManager.WorldType == MyEnum.WorldType.Korean;
        Func<int, bool> isOwnScript = isKorean ? IsHangulSyllable : IsChineseOrJapanese;
        return text.Length > 0 && text.EnumerateRunes().All(letter => IsPlain(letter) || isOwnScript(letter.Value))
            ? null
            : new(isKorean ? "ValidText_Korean" : "ValidText_Global");
    }

    public static bool IsValidGuildName(string guildName)
    {
        const string Field = "GuildName";
        if (!IsValidTextByWorldType(guildName) || !HasAllowedLength(guildName, Field))
            return false;
        if (WordManager.IsContainKoreanJamo(guildName))
            return Refuse("KoreanJamoIsIncludedTo");
        if (WordManager.IsContainUnknownKoreanCharacter(guildName))
            return RefuseWord(Field, Util.GetTs("CanNotBeDisplayedWord"));
        if (guildName.Contains(' '))
            return RefuseWord(Field, Util.GetTs("SpaceCharacter"));
        return HasNoBannedWord(guildName, Field);
    }

    public static bool IsValidGuildIntroduce(string guildIntroduce) =>
        HasAllowedLength(guildIntroduce, "GuildIntroduction") && HasNoBannedWord(guildIntroduce, "GuildIntroduction");

    static bool HasAllowedLength(string text, string field)
    {
        var shortest = Tables.GuildConfigInfo.GetInt($"Min{field}Length");
        var longest = Tables.GuildConfigInfo.GetInt($"Max{field}Length");
        return (text.Length >= shortest && text.Length <= longest) || Refuse($"Input{field}", shortest, longest);
    }

    static bool HasNoBannedWord(string text, string field) =>
        BannedWordIn(text) is not { } banned || RefuseWord(field, banned);

    static string? BannedWordIn(string text) =>
        WordManager.GetBannedWord(text, showAlertMessage: false) is { Length: > 0 } word ? word : null;

    static bool RefuseWord(string field, string word) => Refuse("BannedWordIsIncludedTo", Util.GetTs(field), word);

    static bool Refuse(string messageKey, params object[] values)
    {
        DialogManager.Instance.CreateMessage(messageKey, values);
        return false;
    }

    static bool IsPlain(Rune letter) => letter.IsAscii && (letter.Value == ' ' || Rune.IsLetterOrDigit(letter));

    static bool IsHangulSyllable(int code) => code is >= ConstVar.KoreanAsciiStart and <= ConstVar.KoreanAsciiEnd;

    static bool IsChineseOrJapanese(int code) =>
        code
            is (>= 0x2E80 and <= 0x2EFF) // radicals
                or (>= 0x3040 and <= 0x30FF) // hiragana and katakana
                or (>= 0x31F0 and <= 0x31FF) // more katakana
                or (>= 0x3400 and <= 0x4DBF) // ideographs, from here on
                or (>= 0x4E00 and <= 0x9FBF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0x20000 and <= 0x2A6DF)
                or (>= 0x2F800 and <= 0x2FA1F);
}
