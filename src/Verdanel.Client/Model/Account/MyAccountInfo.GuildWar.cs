using Verdanel.Client.Guild;

namespace Verdanel.Client.Model;

// What the guild object carries of the war goes on to the war's manager.
public sealed partial class MyAccountInfo
{
    static GuildWarManager War => GuildWarManager.Instance;

    /// <summary>
    /// Out of the guild, by leaving or being expelled: the guild and everything of its war are forgotten, and nothing
    /// is requested.
    /// </summary>
    public void ForgetGuild() => SetGuildData(new JSONClass { ["GuildId"] = "", ["GuildWarId"] = "" }, true);

    void SetGuildWarData(JSONNode guild, bool isResetData, bool warChanged)
    {
        var (noGuild, warId) = (!IsJoinedGuild(), GuildInfo.Value.GuildWarId);
        if (guild.ContainsKey("GuildWarApplication") || noGuild)
            War.SetGuildWarApplicationData(noGuild ? new JSONClass() : guild["GuildWarApplication"], isResetData);
        War.GuildWarId = warId;
        if (warChanged)
            War.ResetGuildWarData();
        // After signing in again the war id has not changed, but its data was forgotten at the logout.
        if (warId.Length > 0 && (warChanged || !War.GuildWarDataInitialized))
            War.FetchGuildWarData(warId);
        if (guild.ContainsKey("GuildWarResult"))
            War.SetGuildWarResultData(guild["GuildWarResult"]);
        else if (noGuild || isResetData)
            War.ResetGuildWarResultData();
        if (guild.ContainsKey("GuildWarLifecycle") || noGuild)
            War.SetGuildWarLifecycleData(noGuild ? new JSONClass() : guild["GuildWarLifecycle"]);
    }
}
