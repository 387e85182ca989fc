/*
 * Handlers that Dispatch calls when a push concerns the player's own records. Some write the
 * pushed data into Account; others take the push as a mere signal and read the list anew. Values
 * that are changed in place do not announce it themselves, so those handlers call Notify
 * afterwards.
 */
namespace Verdanel.Client.Net;

// Pushed changes to the player's own state.
partial class WebSocketManager
{
    /// <summary>
    /// Builds a handler that wraps the data under the key: for "Job" the account merges {"Job":
    /// data}.
    /// </summary>
    static Action<JSONNode> MergeAs(string key) => data => Account.SetMyAccount(new JSONClass { [key] = data }, false);

    /// <summary>
    /// The push holds one record but the account keeps a list, so the record is wrapped as
    /// {"HeroCollections": [data]}, for example.
    /// </summary>
    static Action<JSONNode> MergeAsOneOf(string key) =>
        data => Account.SetMyAccount(new JSONClass { [key] = JSONArray.Of(data) }, true);

    /// <summary>
    /// The data is ignored: additions and removals alike lead to a fresh read.
    /// </summary>
    static void ReadFriends(JSONNode data) => MyFriendsInfo.Instance.Friend_AsObservable().Watch();

    static void ReadParcels(JSONNode data)
    {
        if (Lobby.MailBoxPanel.InstanceOrNull is { } mailbox)
            mailbox.UpdateMail_AsObservable().Watch();
        else
            Account.ParcelList_AsObservable().Watch();
    }

    static void OnAddUserTag(JSONNode data)
    {
        var name = data["Name"].Value;
        Account.AddUserTag(name, data);
        if (name == "GETHEROLEGEND4")
            Account.DeleteKey("EventShop_GetHeroLegend4_Displayed");
    }

    static void OnDailyReseted(JSONNode data)
    {
        Account.DailyGoldChargeCount.Value = data["DailyGoldChargeCount"].AsInt;
        Account.DailyStaminaChargeCount.Value = data["DailyStaminaChargeCount"].AsInt;
        Account.DailySkillPointChargeCount.Value = data["DailySkillPointChargeCount"].AsInt;
        // Merged only when present, so that a push without it leaves the stored time alone.
        if (data["DailyResetedAt"].Exists)
            Account.SetMyAccount(new JSONClass { ["DailyResetedAt"] = data["DailyResetedAt"] }, false);
    }

    static void OnRefreshUserRole(JSONNode data)
    {
        // Data for a role other than the player's current one is dropped.
        if (data["Role"].Value == Account.UserRoleType.ToString())
            Account.UserRoleData = data["RoleData"].AsArray;
    }

    static void OnSetSystemLifecycle(JSONNode data)
    {
        Account.SystemData.Value["WeekNumber"] = data["WeekNumber"].AsInt;
        Account.SystemData.Notify();
    }

    static void OnAddTimeEvent(JSONNode data)
    {
        Account.TimeEventDatas.Value.Add(data);
        RefreshTimeEvents();
    }

    /// <summary>
    /// Replaces or removes, through change, the event with the pushed Id. An unknown Id changes
    /// nothing and notifies nobody.
    /// </summary>
    static void ChangeTimeEvent(JSONNode data, Action<JSONArray, int> change)
    {
        var events = Account.TimeEventDatas.Value;
        if (IndexOfSameId(events, data) is not (>= 0 and var at))
            return;
        change(events, at);
        RefreshTimeEvents();
    }

    static void RefreshTimeEvents()
    {
        Account.TimeEventDatas.Notify();
        Account.GetAllEventShop();
    }

    /// <summary>
    /// Compares the Ids as text; the caller takes a negative result as not found.
    /// </summary>
    static int IndexOfSameId(JSONArray records, JSONNode data) =>
        records.FindIndex(record => record["Id"].Value == data["Id"].Value);
}
