/*
 * Sends the player's raid actions: reading the raid, creating, joining and leaving it, and setting
 * up the party. The requests are bound to this manager's life through UntilDestroyed.
 * Raid_AsObservable fills the account's raid record, while joining and leaving change the party
 * held by RaidManager, from which an invitation takes its act and step. The remaining actions
 * store nothing themselves and only add the common error handling.
 */
using Verdanel.Client.Raids;

namespace Verdanel.Client.Net;

// Raids and their party room.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> Raid_AsObservable() =>
        Get("/raid")
            .UntilDestroyed(this)
            .Do(reply =>
            {
                // Set before RaidData, so that a watcher woken by the new raid already reads the
                // matching stamina count.
                Account.DailyChargedRaidStaminaCount.Value = reply["DailyChargedRaidStaminaCount"].AsInt;
                Account.RaidData.Value = reply;
            })
            .WithCommonErrors();

    /// <summary>Summons the boss of an act's step, from 1; the new raid state comes back as changed data.</summary>
    public IObservable<JSONNode> RaidCreate_AsObservable(int act, int step) =>
        Post("/raid/create", new() { ["Act"] = act, ["Step"] = step }).UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> RaidAbandon_AsObservable() =>
        Post("/raid/abandon").UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// The party takes over the reply's Raid part before the caller's own subscriber sees the
    /// reply.
    /// </summary>
    public IObservable<JSONNode> RaidJoin_AsObservable(string hostNickname) =>
        Post("/raid/join", new() { ["HostNickname"] = hostNickname })
            .UntilDestroyed(this)
            .Do(reply => Party.OnJoinRaid(reply["Raid"]))
            .WithCommonErrors();

    /// <summary>Invites a player to the party. Every outcome is told with that player's name.</summary>
    public IObservable<JSONNode> RaidMemberRequest_AsObservable(string targetNickname)
    {
        // Read when the method is called, so the invitation names the act and step the party had
        // then, even if the party changes before the answer comes. Both are sent as text.
        var party = Party.RaidPartyData.Value;
        return Post(
                "/raid/member/request",
                new()
                {
                    ["TargetNickname"] = targetNickname,
                    ["Act"] = party["Act"].Value,
                    ["Step"] = party["Step"].Value,
                }
            )
            .UntilDestroyed(this)
            .Do(reply =>
            {
                // A reply can arrive here and still carry an err member, so its arrival alone does
                // not count as an accepted invitation.
                if (!reply.ContainsKey("err"))
                    Dialogs.CreateMessage("SuccessRaidPartyInvite", Markup.Literal(targetNickname));
            })
            .DoOnError(error => Dialogs.CreateMessage(MessageKeyOf(error), Markup.Literal(targetNickname)));
    }

    public IObservable<JSONNode> RaidMemberKick_AsObservable(string targetNickname) =>
        Post("/raid/member/kick", new() { ["TargetNickname"] = targetNickname })
            .UntilDestroyed(this)
            .WithCommonErrors();

    /// <summary>The party is forgotten even when the server refuses.</summary>
    public IObservable<JSONNode> RaidLeave_AsObservable() =>
        Post("/raid/leave").UntilDestroyed(this).Do(_ => ForgetRaidParty(), _ => ForgetRaidParty()).WithCommonErrors();

    public IObservable<JSONNode> RaidHeroesSet_AsObservable(JSONArray heroes) =>
        Post("/raid/heroes/set", new() { ["Heroes"] = heroes }).UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> RaidMasterSkillsSet_AsObservable(IEnumerable<string> masterSkillIndices) =>
        Post("/raid/master-skills/set", new() { ["MasterSkillIndices"] = ArrayOf(masterSkillIndices) })
            .UntilDestroyed(this)
            .WithCommonErrors();

    public IObservable<JSONNode> RaidPositionFlip_AsObservable() =>
        Post("/raid/positions/flip").UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// One endpoint serves both directions: true declares the player ready and false takes it back.
    /// </summary>
    public IObservable<JSONNode> RaidReady_AsObservable(bool isReady) =>
        Post("/raid/ready", new() { ["Ready"] = isReady }).UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> RaidChat_AsObservable(string chatType, string msg) =>
        Post("/raid/chat", new() { ["ChatType"] = chatType, ["Msg"] = msg }).UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> UserRaidRequestFilterSet_AsObservable(string raidRequestFilter) =>
        Post("/user/raid-request-filter/set", new() { ["RaidRequestFilter"] = raidRequestFilter })
            .UntilDestroyed(this)
            .WithCommonErrors();

    public IObservable<JSONNode> RaidModeSet_AsObservable(MyEnum.RaidModeType raidModeType) =>
        Post("/raid/mode/set", new() { ["Mode"] = raidModeType }).UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// Looked up at each use, so a step that runs when a reply arrives works on the RaidManager
    /// instance of that moment and not on one captured when the request was made.
    /// </summary>
    static RaidManager Party => RaidManager.Instance;

    /// <summary>
    /// RaidLeave_AsObservable calls this for a reply and for an error alike, in the latter case
    /// before the common handling deals with the refusal.
    /// </summary>
    static void ForgetRaidParty() => Party.ClearRaidPartyData();
}
