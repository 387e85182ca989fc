using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

// The guild's application for the coming war, the player's saved teams, and the last result.
public sealed partial class GuildWarManager
{
    public bool IsApplicationCompleted { get; private set; }

    /// <summary>The members chosen to fight, merged across changes; null before any came.</summary>
    public JSONArray? ApplicationMembers { get; private set; }

    public Dictionary<string, JSONNode> ApplicationMembers_ByNickname { get; } = [];

    /// <summary>The player's own saved teams, in their stored form; null when the player has none.</summary>
    public JSONArray? ApplicationTeams { get; private set; }

    public bool IsTeamSelectCompleted { get; private set; }

    /// <summary>The player is chosen for the application or fights in the running war.</summary>
    public bool AmIGuildWarMember { get; private set; }

    public void SetGuildWarApplicationData(JSONNode jData, bool isResetData)
    {
        if (jData.Count == 0)
        {
            ClearGuildWarApplication();
            return;
        }
        if (isResetData)
            ClearGuildWarApplication();
        if (jData.ContainsKey("Applied"))
        {
            IsApplicationCompleted = jData["Applied"].AsBool;
            if (!IsApplicationCompleted)
                ClearGuildWarApplication();
        }
        else
            ClearGuildWarApplication();
        if (jData["Members"] is JSONArray { Exists: true } members)
        {
            if (isResetData || ApplicationMembers is null)
                ApplicationMembers = members;
            else
                Merge(ApplicationMembers, members, ["Nickname"]);
        }
        ApplicationMembers_ByNickname.Clear();
        foreach (var member in ApplicationMembers?.Childs ?? [])
            ApplicationMembers_ByNickname[member["Nickname"].Value] = member;
        if (ApplicationMembers_ByNickname.TryGetValue(MyNickname, out var mine))
            (ApplicationTeams, IsTeamSelectCompleted) = (mine["Teams"].AsArray, mine["TeamCount"].AsInt > 0);
        else
            (ApplicationTeams, IsTeamSelectCompleted) = (null, false);
        UpdateAmIGuildWarMember();
        // The held object is the one before this; a reset above has emptied it, and it then counts as not applied.
        var wasApplied = GuildWarApplicationData.Value["Applied"].AsBool;
        if (!IsTeamSelectCompleted && !wasApplied && jData["Applied"].AsBool)
            AddChatMsg("Prepare");
        GuildWarApplicationData.SetAndNotify(jData);
    }

    /// <summary>Forgets the application without telling anyone; whether the player fights is left as it was.</summary>
    public void ClearGuildWarApplication()
    {
        (IsApplicationCompleted, IsTeamSelectCompleted) = (false, false);
        if (GuildWarApplicationData.Value is JSONClass held)
            held.Clear();
        ApplicationMembers_ByNickname.Clear();
        (ApplicationMembers, ApplicationTeams) = (null, null);
    }

    public void UpdateAmIGuildWarMember() =>
        AmIGuildWarMember =
            ApplicationMembers_ByNickname.ContainsKey(MyNickname)
            || GuildWarTeamTypes_ByNickname.ContainsKey(MyNickname);

    /// <summary>Whether a member's leaving or expulsion would cost the guild one of its fighters.</summary>
    public bool IsNeedGuildWarLeaveAlert(string nickname)
    {
        var state = GuildWarState.Value.GuildWarStateType;
        if (state == GuildWarStateType.Ready || (state == GuildWarStateType.Prepare && !IsApplicationCompleted))
            return false;
        return ApplicationMembers_ByNickname.ContainsKey(nickname)
            || GuildWarTeamTypes_ByNickname.ContainsKey(nickname);
    }

    public void SetGuildWarResultData(JSONNode jData)
    {
        var result = GuildWarResultData.Value;
        var id = jData["Id"].Value;
        var isNew =
            jData.ContainsKey("Win")
            && (
                (result.IsSetDataOneMore && result.Id.Length == 0 && id.Length > 0)
                || (result.Id.Length > 0 && jData.ContainsKey("Id") && id != result.Id)
            );
        if (isNew)
        {
            AddChatMsg(jData["Win"].AsBool ? "Victory" : "Defeat");
            GuildWarEnd.Value = true;
        }
        result.SetData(jData);
        GuildWarResultData.SetAndNotify(result);
    }

    public void ResetGuildWarResultData()
    {
        GuildWarResultData.Value.ResetData();
        GuildWarResultData.Notify();
    }
}
