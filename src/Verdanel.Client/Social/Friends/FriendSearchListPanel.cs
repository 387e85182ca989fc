/*
 * Fills one pooled list with players to befriend, taken from the shared _jUsers. Enabling the page
 * or pressing refresh draws recommendations, while ending an edit of the nickname field asks the
 * server for matches. Both ways refill _jUsers, then call Init to rebuild the rows, then
 * ShowWhyEmpty, which counts those rows and so has to come last. Each user is tagged with a "Type"
 * that FriendSearchListItem reads to decide whether the details are already in the node or must be
 * requested.
 */
namespace Verdanel.Client.Social;

/// <summary>
/// Finding new friends: a handful drawn at random from the players that the world recommended at login, drawn anew on
/// request, or the players that a nickname search finds. Every row can send a friend request.
/// </summary>
public sealed class FriendSearchListPanel : Component
{
    public CustomInputField SearchNickname = null!;
    public CustomLayoutManager FriendSearchListCustomLayout = null!;
    public ExtendButton RefreshButton = null!;
    public CustomText ListTitle = null!;
    public Node NobodyFound = null!;
    public CustomText NobodyFoundText = null!;

    /// <summary>
    /// Keyed by nickname for recommendations and by a running number for search results.
    /// </summary>
    JSONClass _jUsers = [];

    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    /// <summary>The users on the page, in the order shown, before the player's own account is left out.</summary>
    public IEnumerable<JSONNode> Users => _jUsers.Childs;

    protected override void OnCreated()
    {
        SearchNickname.EditEnded.Add(_ => OnEndEditSearchNickname());
        RefreshButton.Clicked.Watch(_ => OnClickRefresh()).WhileAlive(this);
    }

    protected override void OnEnabled() => GetAllRecommendedUser();

    public void GetAllRecommendedUser()
    {
        _jUsers = [];
        Init();
        InitAsRecommendedUser();
    }

    public void InitAsRecommendedUser()
    {
        _jUsers = [];
        ListTitle.Value = "{Friend_Recommended}";
        // A candidate whose Nickname is in RequestFriends, or whose TargetNickname is a friend's,
        // drops out before the draw and so takes up none of its places.
        var candidates = Friends
            .FriendRecommends.Childs.Where(candidate =>
                !Friends.RequestFriends.Value.Texts().Contains(candidate["Nickname"].Value)
                && !Friends.IsMyFriend(candidate["TargetNickname"].Value)
            )
            .ToList();
        if (candidates.Count > 0)
        {
            var setting = Tables.UserConfigInfo.GetInt("FriendRecommendCount");
            // A setting of 5 with 3 candidates gives 3; a setting of 0 or less gives 0, and then
            // nothing is drawn.
            var count = FriendRules.RecommendationCount(setting, candidates.Count);
            var drawn = count == 0 ? [] : Util.GenerateRandomNumbers(count, 0, candidates.Count).ToHashSet();
            // The draw picks positions, not users, so those drawn keep the order they had among
            // the candidates.
            foreach (var (position, candidate) in candidates.Index())
            {
                if (!drawn.Contains(position))
                    continue;
                // Any type but "Search" makes the row request level, icon and login time by
                // itself.
                candidate["Type"] = "Recommend";
                _jUsers[candidate["Nickname"].Value] = candidate;
            }
        }
        Init();
        ShowWhyEmpty("{Friend_NobodyToMeet}");
    }

    public void OnClickRefresh()
    {
        Util.SetInputFieldText(SearchNickname, "");
        InitAsRecommendedUser();
    }

    public void OnEndEditSearchNickname()
    {
        var typed = SearchNickname.Value;
        // Leaving the field empty starts no search and keeps the present list.
        if (typed.Length == 0)
            return;
        // The old rows go before the request is sent, so they do not stand there as if they were
        // the answer.
        _jUsers = [];
        Init();
        // An answer that comes after the page is disabled is dropped.
        HTTPNetworkManager
            .Instance.SearchUser_AsObservable(typed)
            .UntilDisabled(this)
            .Watch(found =>
            {
                foreach (var user in found.Childs)
                    Developer.Log(
                        VDL_LOG.DEBUG,
                        () => $"found user Id : {user["Id"].Value}, Nickname : {user["Nickname"].Value}"
                    );
                InitAsSearchedUser(found);
            });
    }

    public void InitAsSearchedUser(JSONNode jData)
    {
        _jUsers = [];
        ListTitle.Value = "{Friend_SearchResult}";
        var own = MyAccountInfo.Instance.Nickname.Value;
        foreach (var user in jData.Childs)
        {
            if (user["Nickname"].Value == own)
                continue;
            user["Type"] = "Search";
            // The count before adding is the key, so users get "0", "1", "2" without gaps even
            // where the player's own entry was skipped.
            _jUsers[$"{_jUsers.Count}"] = user;
        }
        Init();
        ShowWhyEmpty("{Friend_NobodyFound}");
    }

    public void Init()
    {
        var own = MyAccountInfo.Instance.Nickname.Value;
        FriendSearchListCustomLayout.ReleaseAll();
        NobodyFound.IsActive = false;
        foreach (var user in _jUsers.Childs)
        {
            // Recommendations reach this point with the player possibly among them, so both
            // nickname fields are checked here.
            if (user["Nickname"].Value == own || user["TargetNickname"].Value == own)
                continue;
            FriendSearchListCustomLayout.Get<FriendSearchListItem>().SetData(user);
        }
    }

    void ShowWhyEmpty(string why)
    {
        // Counts rows rather than _jUsers, since a list holding only the player's own account also
        // shows nobody.
        NobodyFound.IsActive = FriendSearchListCustomLayout.ItemCount == 0;
        NobodyFoundText.Value = why;
    }

    protected override Node Layout() =>
        Column(
            Space.Medium,
            Row(
                Space.Small,
                InputField(out SearchNickname, "{Friend_SearchHint}").Grow(),
                IconButton(out RefreshButton, Symbol.Refresh)
            ),
            Heading(out ListTitle, size: TextSize.Medium),
            Stack(
                    ScrollList(
                        Column(Space.Small)
                            .Pad(Space.Small)
                            .Pooled(out FriendSearchListCustomLayout, TemplateOf<FriendSearchListItem>())
                    ),
                    FriendPopupPanel
                        .WhyEmpty(EmptyNotice(out NobodyFoundText, "", Symbol.Search))
                        .As(out NobodyFound)
                        .Hidden()
                )
                .Grow()
        );
}
