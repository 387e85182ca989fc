/*
 * Sends the requests of the guild and its war and writes replies into shared state: Account holds
 * the guild, its members and the join lists, GuildWarManager holds the war. The writing is done in
 * Do steps, which run on a successful reply before it reaches the caller, so a subscriber finds
 * the state already updated. Match joining, match cancelling and spot occupation have no such step
 * here, and their replies go to the caller alone. The war's requests are also tied to this
 * manager's life by UntilDestroyed.
 */
using Verdanel.Client.Guild;

namespace Verdanel.Client.Net;

// The guild and its war.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> GetGuild_AsObservable() => Get("/guild").Do(ReplaceGuild).WithCommonErrors();

    public IObservable<JSONNode> GetGuildMemberList_AsObservable() =>
        Get("/guild/member/list").Do(reply => Account.SetGuildMemberData(reply.AsArray)).WithCommonErrors();

    /// <summary>The reads of the guild and of its members; none for a player without a guild.</summary>
    public List<IObservable<JSONNode>> GetGuild_GuildMemberList_AsObservable() =>
        Account.IsJoinedGuild() ? [GetGuild_AsObservable(), GetGuildMemberList_AsObservable()] : [];

    /// <summary>
    /// The reply is taken as guild data and goes through ReplaceGuild, as the replies of
    /// GetGuild_AsObservable and GuildLeave_AsObservable do.
    /// </summary>
    public IObservable<JSONNode> GetGuildJoinRequest_AsObservable(string guildId) =>
        Post("/guild/join/request", new() { ["GuildId"] = guildId }).Do(ReplaceGuild).WithCommonErrors();

    public IObservable<JSONNode> GuildLeave_AsObservable() =>
        Post("/guild/leave")
            .Do(ReplaceGuild)
            .Do(_ =>
            {
                // The panels are hidden after ReplaceGuild has run, so the account already holds
                // the reply's guild data when they go. A refused request leaves both open.
                PanelLayerManager.Instance.HideSpecificPanels(MyEnum.PanelType.GuildInfo, false);
                PanelLayerManager.Instance.HideSpecificPanels(MyEnum.PanelType.GuildMain, false);
            })
            .WithCommonErrors();

    public IObservable<JSONNode> GetUserGuildJoinRequestList_AsObservable() =>
        FetchList("/user/guild/join/request/list", Account.UserGuildJoinRequestList);

    public IObservable<JSONNode> GetUserGuildJoinAcceptList_AsObservable() =>
        FetchList("/user/guild/join/accept/list", Account.UserGuildJoinAcceptList);

    public IObservable<JSONNode> GetGuildJoinRequestList_AsObservable() =>
        FetchList("/guild/join/request/list", Account.GuildJoinRequestList);

    /// <summary>
    /// The id is handed on beside the reply, so the manager knows which war was asked for.
    /// UntilDestroyed stands ahead of Do, so a reply that it cuts off does not reach
    /// GuildWarManager.
    /// </summary>
    public IObservable<JSONNode> GuildWar_AsObservable(string guildWarId) =>
        Get($"/guild-war/{guildWarId}")
            .UntilDestroyed(this)
            .Do(reply => GuildWarManager.Instance.OnGuildWarReply(guildWarId, reply))
            .WithCommonErrors();

    public IObservable<JSONNode> GuildWarMatchJoin_AsObservable(IEnumerable<string> nicknames) =>
        Post("/guild-war/match/join", new() { ["MemberNicknames"] = ArrayOf(nicknames) })
            .UntilDestroyed(this)
            .WithCommonErrors();

    public IObservable<JSONNode> GuildWarMatchCancel_AsObservable() =>
        Post("/guild-war/match/cancel").UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> GuildWarTeamsSet_AsObservable(JSONArray teams) =>
        Post("/guild-war/teams/set", new() { ["Teams"] = teams })
            .UntilDestroyed(this)
            .Do(MergeIntoOwnApplication)
            .WithCommonErrors();

    public IObservable<JSONNode> GuildWarAttackTry_AsObservable(
        int attackTeamNumber,
        string spellScrollIndex,
        int spotNumber,
        string targetNickname,
        int targetTeamNumber,
        string guildId
    ) =>
        StartBattle(
                "/guild-war/attack/try",
                new()
                {
                    ["AttackTeamNumber"] = attackTeamNumber,
                    ["SpellScrollIndex"] = spellScrollIndex,
                    ["SpotNumber"] = spotNumber,
                    ["TargetNickname"] = targetNickname,
                    ["TargetTeamNumber"] = targetTeamNumber,
                    ["GuildId"] = guildId,
                }
            )
            .UntilDestroyed(this);

    public IObservable<JSONNode> GuildWarSpotOccupy_AsObservable(int spotNumber) =>
        Post("/guild-war/spot/occupy", new() { ["SpotNumber"] = spotNumber }).UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// Replaces the list's whole value with the reply's array, so entries missing from the reply
    /// are gone from the list. On an error the Do step is skipped and the old list stays.
    /// </summary>
    IObservable<JSONNode> FetchList(RequestPath path, ReactiveValue<JSONArray> list) =>
        Get(path).Do(reply => list.Value = reply.AsArray).WithCommonErrors();

    /// <summary>The saved teams' reply updates the player's own entry of the application, when it has one.</summary>
    static void MergeIntoOwnApplication(JSONNode reply)
    {
        // The nickname is read when the reply arrives, not when the request was made. Without an
        // entry under it, the reply changes nothing here.
        if (GuildWarManager.Instance.ApplicationMembers_ByNickname.TryGetValue(Account.Nickname.Value, out var own))
            own.Update(reply);
    }

    static void ReplaceGuild(JSONNode reply) => Account.SetGuildData(reply, true);
}
