/*
 * Answers questions about the player's guild and applies the server's records to the guild object
 * held in GuildInfo. That object is changed in place, so each change is followed by a Notify by
 * hand. Full guild records go through SetGuildData, which also passes their war part on; clearing
 * and member changes go through ChangeGuild and leave the war alone.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// The player's guild and their place in it.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// Looked up by nickname on each call; with no match the role falls back to Member and
    /// attendance is refused.
    /// </summary>
    GuildMemberInfo? OwnMembership => GuildInfo.Value.GetGuildMemberInfo(Nickname.Value);

    public bool IsJoinedGuild() => GuildInfo.Value.IsJoinedGuild();

    public bool IsGuildMaster() => IsJoinedGuild() && GetGuildRoleType() == GuildMemberRoleType.Master;

    public GuildMemberRoleType GetGuildRoleType() => OwnMembership?.RoleType ?? GuildMemberRoleType.Member;

    public bool CanAttendGuild() =>
        IsJoinedGuild() && GuildInfo.Value.ActiveDay > 0 && OwnMembership is { AttendedToday: false };

    public bool ExistUserGuildJoinAcceptList() => UserGuildJoinAcceptList.Value.Count > 0;

    /// <summary>Someone asks to join, and the player may decide.</summary>
    public bool ExistGuildJoinRequestList() =>
        IsJoinedGuild()
        && OwnMembership?.IsRoleAuthorityMoreThan(GuildMemberRoleType.ViceMaster) == true
        && GuildJoinRequestList.Value.Count > 0;

    public void SetGuildData(JSONNode jGuildData, bool isResetData)
    {
        // Compared before SetData overwrites the held id. A record without "GuildWarId" counts as
        // no change.
        var warChanged =
            jGuildData.ContainsKey("GuildWarId") && jGuildData["GuildWarId"].Value != GuildInfo.Value.GuildWarId;
        GuildInfo.Value.SetData(jGuildData);
        SetGuildWarData(jGuildData, isResetData, warChanged);
        // Notified last, so that watchers find both the guild and its war settled.
        GuildInfo.Notify();
    }

    public void ClearGuildData() => ChangeGuild(guild => guild.ClearData());

    public void SetGuildMemberData(JSONArray jGuildMemberData) =>
        ChangeGuild(guild => guild.SetMemberData(jGuildMemberData));

    public void AddGuildMemberData(JSONNode jGuildMemberData) =>
        ChangeGuild(guild => guild.AddMemberData(jGuildMemberData));

    public void UpdateGuildMemberData(JSONNode jGuildMemberData) =>
        ChangeGuild(guild => guild.UpdateMemberData(jGuildMemberData));

    public void RemoveGuildMemberData(JSONNode jGuildMemberData) =>
        ChangeGuild(guild => guild.RemoveMemberData(jGuildMemberData));

    void ChangeGuild(Action<GuildInfo> change)
    {
        change(GuildInfo.Value);
        GuildInfo.Notify();
    }
}
