/*
 * Runs the guild's recruiting page: one list for the selected tab and one for players to invite.
 * Join requests come from the account's own value and are redrawn whenever it changes, while
 * acceptances, recommendations and search results are asked of the server. Each of these paths
 * ends in UpdateList, which refills a list and hands its rows onAction. When a row's request is
 * answered, onAction reloads what that row's type affects. Both tabs fill the same tile list, so
 * the selected tab decides what may be written there.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// Where the guild's leaders let new players in. Above, the players who asked to join (tab 0) and those whom the guild
/// accepted or invited and who have not come yet (tab 1); below, players to invite, recommended or found by nickname.
/// </summary>
public sealed partial class GuildMemberRecruitPanel : Component
{
    /// <summary>
    /// These are positions in the tab list, so they must match the order in which OnCreated adds
    /// the tabs.
    /// </summary>
    public const int RequestsTab = 0;
    public const int AcceptancesTab = 1;

    // The acceptances asked for on the shown tab: a tab change drops it, so that its reply never fills the other tab.
    readonly SerialDisposable acceptances = new();

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    protected override void OnCreated()
    {
        TabList.ChangedFunction = OnClickTab;
        TabList.InitClickIndex = RequestsTab;
        TabList.AddTabButtonData(new("{GuildRecruit_Tab_Requests}", "Requests"));
        TabList.AddTabButtonData(new("{GuildRecruit_Tab_Acceptances}", "Acceptances"));
        SearchUserButton.Clicked.Watch(_ => SearchUser()).WhileAlive(this);
        RefreshListButton
            .Clicked.Watch(_ =>
            {
                ClearUI();
                UpdateRecommendData();
            })
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Watched only while the panel is enabled; OnEnabled subscribes anew each time it is
        // shown.
        Account.GuildJoinRequestList.Changes.Watch(_ => UpdateRequestedData()).WhileEnabled(this);
        UpdateRecommendData();
        TabList.Init();
    }

    protected override void OnDisabled() => DropAcceptances();

    protected override void OnDestroyed() => acceptances.Dispose();

    public int SelectedTab => TabList.SelectedButtonIndex;

    /// <summary>
    /// The argument is not read: the choice rests on SelectedTab, so the tab list's index must
    /// already name the new tab when this is called.
    /// </summary>
    public void OnClickTab(string eventValue)
    {
        // Must come before the reload: dropped afterwards, it would cancel the request
        // UpdateAcceptedData has just made.
        DropAcceptances();
        if (SelectedTab == RequestsTab)
            UpdateRequestedData();
        else if (SelectedTab == AcceptancesTab)
            UpdateAcceptedData();
    }

    /// <summary>The requests show only on their own tab: a push while the acceptances are shown leaves them be.</summary>
    public void UpdateRequestedData()
    {
        if (SelectedTab == RequestsTab)
            UpdateList(GuildMemberJoinWaitTileList, Account.GuildJoinRequestList.Value, JoinListItemType.Requested);
    }

    /// <summary>
    /// Assigning to the serial disposable cancels the request before it, so of several quick
    /// reloads only the last one fills the list.
    /// </summary>
    public void UpdateAcceptedData() =>
        acceptances.Disposable = Http.GuildJoinAcceptList_AsObservable()
            .UntilDisabled(this)
            .Watch(reply => UpdateList(GuildMemberJoinWaitTileList, reply, JoinListItemType.Accepted));

    public void UpdateRecommendData() =>
        Http.GuildMemberRecommendList_AsObservable()
            .UntilDisabled(this)
            .Watch(reply =>
            {
                var setting = Tables.UserConfigInfo.GetInt("FriendRecommendCount");
                // With a setting of 10 and 4 entries in the reply, 4 are drawn. With no entries
                // the result is null, UpdateList is skipped, and both the rows and the empty
                // notice stay as they were.
                if (GuildRecruitRules.Recommendations(reply, setting) is { } drawn)
                    UpdateList(GuildMemberRecommendTileList, drawn, JoinListItemType.Recommended);
            });

    public void SearchUser()
    {
        var typed = NicknameForSearchingInputField.Value;
        if (typed.Length == 0)
        {
            DialogManager.Instance.CreateMessage("InputSearchWord");
            return;
        }
        Http.SearchUser_AsObservable(typed)
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // Unlike the recommendations, an empty search result does go through UpdateList,
                // so the old rows vanish and the empty notice shows beside the message.
                UpdateList(GuildMemberRecommendTileList, reply, JoinListItemType.Recommended);
                if (reply.Count == 0)
                    DialogManager.Instance.CreateMessage("NoSearchResult");
            });
    }

    public void ClearUI() => Util.SetInputFieldText(NicknameForSearchingInputField, "");

    public void UpdateList(TileList tileList, JSONNode members, JoinListItemType joinListItemType)
    {
        tileList.Init();
        tileList.Clear();
        // Read again at each refill, so a changed role takes effect at the next one. The same flag
        // decides the rows' buttons and the note under the lists.
        var isAuthority = Account.GetGuildRoleType() is GuildMemberRoleType.Master or GuildMemberRoleType.ViceMaster;
        OfficersOnlyNote.IsActive = !isAuthority;
        foreach (var (index, entry) in members.Childs.Index())
            tileList
                .GetItem<GuildMemberJoinWaitListItem>(index, true)
                .SetData(GuildRecruitRules.NicknameOf(entry), joinListItemType, isAuthority, onAction);
        tileList.UpdateLayout();
        tileList.ResetScrollPosition();
        // Comes after the rows are made, since it judges emptiness by the tile list's item count.
        ShowWhyEmpty(tileList, joinListItemType);
    }

    /// <summary>
    /// Called by a row once its request has succeeded or failed, with the type that row had when
    /// its button was clicked.
    /// </summary>
    public void onAction(JoinListItemType joinListItemType)
    {
        switch (joinListItemType)
        {
            case JoinListItemType.Accepted:
                UpdateAcceptedData();
                break;
            case JoinListItemType.Requested:
                UpdateRequestedData();
                break;
            case JoinListItemType.Recommended:
                UpdateRecommendData();
                // An invited player may now belong among the acceptances, so the shown tab is
                // reloaded as well as the recommendations.
                OnClickTab(TabList.GetSelectedTabButtonEventValue());
                break;
        }
    }

    /// <summary>
    /// Setting an empty disposable cancels the pending request yet keeps the holder usable for the
    /// next one; Dispose, which would end it for good, is left to OnDestroyed.
    /// </summary>
    void DropAcceptances() => acceptances.Disposable = Disposable.Empty;

    void ShowWhyEmpty(TileList tileList, JoinListItemType type)
    {
        var empty = tileList.ItemCount == 0;
        if (tileList == GuildMemberRecommendTileList)
        {
            NoRecommended.IsActive = empty;
            return;
        }
        NoWaiting.IsActive = empty;
        // Both tabs share this notice, so its text is set at each refill, even while it is hidden.
        NoWaitingText.Value =
            type == JoinListItemType.Accepted ? "{GuildRecruit_NoAcceptance}" : "{GuildRecruit_NoRequest}";
    }
}
