namespace Verdanel.Client.Guild;

/// <summary>The guilds of other players, by id.</summary>
public static class GuildInfoManager
{
    static readonly Dictionary<string, GuildInfo> guilds = [];

    static GuildInfoManager() => StaticState.OnReset(() => guilds.Clear());

    /// <summary>Gives what is known at once, and asks the server again: watch <see cref="GuildInfo.GuildInfoUpdated"/>.</summary>
    /// <param name="disbleCache">Has no effect.</param>
    public static GuildInfo GetGuildInfo(string? guildId, bool disbleCache = false)
    {
        if (string.IsNullOrEmpty(guildId))
            return new();
        if (!guilds.TryGetValue(guildId, out var guild))
            guilds[guildId] = guild = new() { GuildId = guildId };
        DelayedRequestManager2
            .Instance.Request_AsObservable($"/user/guild/{guildId}", HttpVerb.Get)
            .Watch(guild.SetData);
        return guild;
    }
}
