namespace Verdanel.Client.Guild;

/// <summary>A view of one member's record: it shows the changes that the guild makes to it.</summary>
public sealed class GuildMemberInfo(JSONNode member)
{
    public string Id => member["Id"].Value;
    public string GuildId => member["GuildId"].Value;
    public string Nickname => member["Nickname"].Value;
    public string Role => member["Role"].Value;
    public string CreatedAt => member["CreatedAt"].Value;
    public bool AttendedToday => member.Peek("AttendedToday").AsBool;
    public bool AttendedYesterday => member.Peek("AttendedYesterday").AsBool;
    public int ContributedGuildPoint => member.Peek("ContributedGuildPoint").AsInt;
    public int ContributedGuildTrophy => member.Peek("ContributedGuildTrophy").AsInt;

    /// <summary>An unknown role has the least authority.</summary>
    public MyEnum.GuildMemberRoleType RoleType =>
        ConstVar.GuildMemberRoleTypes_ByString.GetValueOrDefault(Role, MyEnum.GuildMemberRoleType.Member);

    public string RoleName => GetRoleName(Role);

    /// <summary>The player's "Level", "Icon" and "LoggedInAt", once a screen has fetched them.</summary>
    public JSONNode? UserDetailInfo { get; set; }

    public static string GetRoleName(string role) =>
        ConstVar.GuildMemberRoleNames_ByString.TryGetValue(role, out var key) ? Util.FormatTranslationString(key) : "";

    /// <summary>The mark beside a role's name: the master's crown, an officer's shield, a member's figure.</summary>
    public static Sprite RoleMark(string role) =>
        SpriteOf(
            ConstVar.GuildMemberRoleTypes_ByString.GetValueOrDefault(role, MyEnum.GuildMemberRoleType.Member) switch
            {
                MyEnum.GuildMemberRoleType.Master => Symbol.Crown,
                MyEnum.GuildMemberRoleType.ViceMaster => Symbol.Shield,
                _ => Symbol.Player,
            }
        );

    /// <summary>Turns the view to another record, unless that is empty.</summary>
    public void SetData(JSONNode? other)
    {
        if (other is { Count: > 0 })
            member = other;
    }

    /// <summary>Whether the member has at least that role's authority.</summary>
    public bool IsRoleAuthorityMoreThan(MyEnum.GuildMemberRoleType role) => RoleType <= role;
}
