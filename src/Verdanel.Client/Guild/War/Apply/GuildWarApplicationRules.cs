namespace Verdanel.Client.Guild;

/// <summary>Who may fight in the coming war; the application's list takes the member list's order.</summary>
public static class GuildWarApplicationRules
{
    /// <summary>Only those who joined the guild strictly before the preparation began may take part.</summary>
    public static bool CanTakePart(DateTime joinedAtServerTime, DateTime prepareStartAt) =>
        joinedAtServerTime < prepareStartAt;
}
