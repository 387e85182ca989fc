/*
 * Holds the member list as the server's JSON records and finds members by nickname. Whole lists
 * come in through ReplaceMembers, single members through the add, update and remove methods, which
 * raise no notification. Lookups wrap a record in a GuildMemberInfo without copying it, so later
 * updates show through views already handed out.
 */
namespace Verdanel.Client.Guild;

partial class GuildInfo
{
    static readonly string[] changingMemberKeys =
    [
        "Role",
        "AttendedToday",
        "AttendedYesterday",
        "ContributedGuildPoint",
        "ContributedGuildTrophy",
    ];

    /// <summary>In the server's order. Empty until the list is loaded; changes to single members are ignored until then.</summary>
    public List<JSONNode> Members { get; set; } = [];

    /// <summary>
    /// Can differ from Members.Count, since Merge takes a sent "MemberCount" even when no list came
    /// with it. When both are sent, the list's length wins.
    /// </summary>
    public int MemberCount { get; set; }

    public void SetMemberData(JSONArray members)
    {
        ReplaceMembers(members);
        GuildInfoUpdated.SetAndNotify(true);
    }

    public void AddMemberData(JSONNode member)
    {
        // An empty list counts as not loaded. Adding to it would turn a sent count of 12 into 1.
        if (Members.Count == 0 || IsGuildMember(NicknameOf(member)))
            return;
        Members.Add(member);
        MemberCount = Members.Count;
    }

    public void UpdateMemberData(JSONNode member)
    {
        if (FindMember(NicknameOf(member)) is not { } held)
            return;
        // Only keys present in the update are copied, so a partial record leaves the other values
        // alone.
        foreach (var key in changingMemberKeys.Where(member.ContainsKey))
            held[key] = member[key];
    }

    public void RemoveMemberData(JSONNode member)
    {
        // The count changes only after a real removal, so an unloaded list does not reset a sent
        // count to 0.
        if (Members.RemoveAll(held => NicknameOf(held) == NicknameOf(member)) > 0)
            MemberCount = Members.Count;
    }

    public GuildMemberInfo? GetGuildMemberInfo(int index) => ViewOf(Members.ElementAtOrDefault(index));

    public GuildMemberInfo? GetGuildMemberInfo(string nickname) => ViewOf(FindMember(nickname));

    public bool IsGuildMember(string nickname) => FindMember(nickname) != null;

    public bool IsGuildMaster(string nickname) =>
        GetGuildMemberInfo(nickname)?.RoleType == MyEnum.GuildMemberRoleType.Master;

    public GuildMemberInfo? GetGuildMasterInfo() =>
        GetAllMemberInfoByRole(MyEnum.GuildMemberRoleType.Master).FirstOrDefault();

    public List<GuildMemberInfo> GetAllMemberInfo() => Members.ConvertAll(member => new GuildMemberInfo(member));

    public List<GuildMemberInfo> GetAllMemberInfoByRole(MyEnum.GuildMemberRoleType role) =>
        GetAllMemberInfo().FindAll(member => member.RoleType == role);

    public List<GuildMemberInfo> GetAllMemberInfoWithout(string nickname) =>
        GetAllMemberInfo().FindAll(member => member.Nickname != nickname);

    static string NicknameOf(JSONNode member) => member["Nickname"].Value;

    static GuildMemberInfo? ViewOf(JSONNode? member) => member is null ? null : new(member);

    JSONNode? FindMember(string nickname) => Members.Find(member => NicknameOf(member) == nickname);

    void ReplaceMembers(JSONArray members)
    {
        Members = members.GetAsList();
        MemberCount = Members.Count;
    }
}
