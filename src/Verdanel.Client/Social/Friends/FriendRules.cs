namespace Verdanel.Client.Social;

/// <summary>What the friend screens decide without a screen: sort orders, their labels, and the daily reset.</summary>
public static class FriendRules
{
    /// <summary>The order after a click on the nickname button or the login-time button.</summary>
    public static FriendListPanel.SortOrder AfterClick(FriendListPanel.SortOrder order, bool nicknameButton) =>
        nicknameButton
            ? order == FriendListPanel.SortOrder.Nickname_ASC
                ? FriendListPanel.SortOrder.Nickname_DESC
                : FriendListPanel.SortOrder.Nickname_ASC
            : order == FriendListPanel.SortOrder.LoggedInAt_ASC
                ? FriendListPanel.SortOrder.LoggedInAt_DESC
                : FriendListPanel.SortOrder.LoggedInAt_ASC;

    /// <summary>The words of the nickname button and of the login-time button under an order.</summary>
    public static (string Nickname, string LoggedInAt) SortLabels(FriendListPanel.SortOrder order) =>
        order switch
        {
            FriendListPanel.SortOrder.LoggedInAt_ASC => (ByNickname, $"{ByLoggedInAtKey} ▲"),
            FriendListPanel.SortOrder.LoggedInAt_DESC => (ByNickname, $"{ByLoggedInAtKey} ▼"),
            FriendListPanel.SortOrder.Nickname_ASC => ($"{ByNickname} ▲", ByLoggedInAtKey),
            _ => ($"{ByNickname} ▼", ByLoggedInAtKey),
        };

    /// <summary>
    /// The friends in the order of the list's build: by nickname, stably and as the player's language sorts words, or
    /// as the model has them under a login-time order, which the details put right once they have all come.
    /// </summary>
    public static List<JSONNode> Ordered(IEnumerable<JSONNode> friends, FriendListPanel.SortOrder order) =>
        order switch
        {
            FriendListPanel.SortOrder.Nickname_ASC => [.. friends.OrderBy(NicknameOf, StringComparer.CurrentCulture)],
            FriendListPanel.SortOrder.Nickname_DESC =>
            [
                .. friends.OrderByDescending(NicknameOf, StringComparer.CurrentCulture),
            ],
            _ => [.. friends],
        };

    /// <summary>Rows by their last login, the earliest first; one whose login is not known counts as earliest.</summary>
    public static List<T> ByLoggedInAt<T>(IEnumerable<T> rows, Func<T, string> loggedInAt) =>
        [.. rows.OrderBy(loggedInAt, StringComparer.CurrentCulture)];

    /// <summary>"HH:MM" or "HH:MM:SS" as hour, minute and second; a missing part is 0.</summary>
    public static (int Hour, int Minute, int Second) DailyReset(string time)
    {
        var parts = time.Split(':');
        int At(int index) =>
            index < parts.Length ? int.Parse(parts[index], System.Globalization.CultureInfo.InvariantCulture) : 0;
        return (At(0), At(1), At(2));
    }

    /// <summary>How many to draw at once: no more than the setting, nor than there are, nor below none.</summary>
    public static int RecommendationCount(int setting, int candidates) => Math.Max(0, Math.Min(setting, candidates));

    const string ByNickname = "{FriendList_SortByNickname}";
    const string ByLoggedInAtKey = "{FriendList_SortByLoggedInAt}";

    static string NicknameOf(JSONNode friend) => friend["TargetNickname"].Value;
}
