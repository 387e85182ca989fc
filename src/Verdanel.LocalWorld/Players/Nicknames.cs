namespace Verdanel.LocalWorld;

/// <summary>Which nicknames are allowed, and whose they are. Letter case makes no difference.</summary>
static class Nicknames
{
    const int Shortest = 2;
    const int Longest = 12;

    public static string? OwnerOf(Call call, string nickname) =>
        call.Store.Find<NicknameClaim>(KeyOf(nickname))?.PlayerId;

    public static void RequireFree(Call call, string nickname)
    {
        Refusal.Unless(nickname.Length is >= Shortest and <= Longest, "InvalidNicknameLength");
        Refusal.Unless(nickname.All(char.IsLetterOrDigit) && !HasBannedWord(call, nickname), "InvalidNickname");
        Refusal.Unless(OwnerOf(call, nickname) == null, "AlreadyExistNickname");
    }

    public static void Claim(Call call, string nickname, string playerId)
    {
        RequireFree(call, nickname);
        call.Store.Put(KeyOf(nickname), new NicknameClaim(playerId));
    }

    public static void Release(Call call, string nickname) => call.Store.Remove<NicknameClaim>(KeyOf(nickname));

    static string KeyOf(string nickname) => nickname.ToUpperInvariant();

    static bool HasBannedWord(Call call, string nickname) =>
        call.Tables["BannedWordInfo"]
            .Rows.Select(row => row.Text("BannedWord"))
            .Any(word => word != "" && nickname.Contains(word, StringComparison.OrdinalIgnoreCase));

    sealed record NicknameClaim(string PlayerId);
}
