namespace Verdanel.Client.Social;

/// <summary>
/// The friend list: a row for each friend, two sort buttons, the count, the player's own tokens, a button that sends
/// a token to every friend and one that opens the friendly match with an empty nickname.
/// </summary>
public sealed partial class FriendListPanel : Component
{
    public enum SortOrder
    {
        LoggedInAt_ASC,
        LoggedInAt_DESC,
        Nickname_ASC,
        Nickname_DESC,
    }

    readonly ReactiveValue<SortOrder> _sortOrder = new(SortOrder.LoggedInAt_ASC);
    readonly List<FriendListItem> _friendListItems = [];

    // The details that have come in for the latest build, of how many; an earlier build's rows stop reading when it
    // is replaced. Answers that the cache gives at once come while the rows are still being built.
    int _detailsAnswered;
    int _detailsAwaited;
    bool _isBuilding;

    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    public SortOrder CurrentSortOrder => _sortOrder.Value;

    /// <summary>The rows of the last build, in the order in which they were built.</summary>
    public IReadOnlyList<FriendListItem> Rows => _friendListItems;

    protected override void OnCreated() =>
        ShowFriendlyMatchPopupButton.Clicked.Watch(_ => FriendlyMatchPopup.Open("")).WhileAlive(this);

    protected override void OnEnabled()
    {
        _sortOrder.Value = SortOrder.LoggedInAt_ASC;
        SortByNicknameButton.Clicked.Watch(_ => Sort(nicknameButton: true)).WhileEnabled(this);
        SortByLoggedInAtButton.Clicked.Watch(_ => Sort(nicknameButton: false)).WhileEnabled(this);
        Friends.MyFriends.Changes.Watch(_ => Init()).WhileEnabled(this);
        _sortOrder
            .Changes.Watch(_ =>
            {
                _refreshSortButton();
                Init();
            })
            .WhileEnabled(this);
        _refreshSortButton();
    }

    protected override void OnDisabled() => FriendsDisplayedLayout.SwitchOffRows();

    public void Init()
    {
        var friends = FriendRules.Ordered(Friends.GetMyFriends(), _sortOrder.Value);
        var byLoggedInAt = _sortOrder.Value is SortOrder.LoggedInAt_ASC or SortOrder.LoggedInAt_DESC;
        if (byLoggedInAt)
            SortByLoggedInAtButton.IsInteractable = false;
        ReleaseRows();
        (_detailsAnswered, _detailsAwaited, _isBuilding) = (0, friends.Count, true);
        foreach (var friend in friends)
        {
            var row = FriendsDisplayedLayout.Get<FriendListItem>();
            row.SetData(friend["TargetNickname"].Value, friend["FriendTokenSentAt"].Value, OnDetailInfoUpdated);
            _friendListItems.Add(row);
            // Each row goes before those built earlier, so the rows stand in the reverse of the list's order.
            row.Node.MoveToFirst();
        }
        _isBuilding = false;
        if (byLoggedInAt && _detailsAwaited > 0 && _detailsAnswered == _detailsAwaited)
            OrderByLoggedInAt();
        FriendsDisplayedLayout.UpdateDisplayedItems();
        CountText.SetText("{FriendPanel_FriendCount}", friends.Count);
        Static_NotFoundFriend.IsActive = friends.Count == 0;
        RefreshButtonToAll();
    }

    public void _refreshSortButton()
    {
        var (nickname, loggedInAt) = FriendRules.SortLabels(_sortOrder.Value);
        SortByNicknameText.Value = nickname;
        SortByLoggedInAtText.Value = loggedInAt;
    }

    public void RefreshButtonToAll() =>
        SendFriendTokenToAllButton.IsInteractable = _friendListItems.Exists(row => row.EnableSendToken());

    public void OnClickSendFriendTokenToAllFriends() =>
        Friends
            .SendFriendTokenToAllFriends_AsObservable()
            .UntilDisabled(this)
            .Watch(reply =>
            {
                foreach (var sent in reply["ChangedData"]["Friends"].Childs)
                {
                    var (nickname, at) = (sent["TargetNickname"].Value, sent["FriendTokenSentAt"].Value);
                    _friendListItems.Find(row => row.GetNickname() == nickname)?.InitGiveFriendTokenButton(at);
                    FriendPopupPanel.Instance.OnSendedFriendToken(nickname, at);
                }
                RefreshButtonToAll();
            });

    void Sort(bool nicknameButton) => _sortOrder.Value = FriendRules.AfterClick(_sortOrder.Value, nicknameButton);

    void ReleaseRows()
    {
        _friendListItems.ForEach(row => row.StopReading());
        FriendsDisplayedLayout.ReleaseAll();
        _friendListItems.Clear();
    }

    /// <summary>Under a login-time order, once every detail of the build has come, the rows go by their last login.</summary>
    void OnDetailInfoUpdated()
    {
        if (_sortOrder.Value is SortOrder.Nickname_ASC or SortOrder.Nickname_DESC)
            return;
        if (++_detailsAnswered == _detailsAwaited && !_isBuilding)
            OrderByLoggedInAt();
    }

    void OrderByLoggedInAt()
    {
        var order = _sortOrder.Value;
        var active = _friendListItems.Where(row => row.IsShow()).OrderBy(row => row.Node.SiblingIndex).ToList();
        foreach (var row in FriendRules.ByLoggedInAt(active, row => row.LoggedInAt))
        {
            if (order == SortOrder.LoggedInAt_ASC)
                row.Node.MoveToFirst();
            else
                row.Node.MoveToLast();
        }
        SortByLoggedInAtButton.IsInteractable = true;
    }
}
