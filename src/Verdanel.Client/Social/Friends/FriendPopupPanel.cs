using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// The two tabs of the friends screen: the friend list, and the page that adds friends (the requests, the search
/// and the recommendations). It opens on the requests while one waits, or while the player has no friend.
/// </summary>
public sealed class FriendPopupPanel : SceneSingleton<FriendPopupPanel>
{
    public const string FriendListTab = "FriendList";
    public const string FriendAddTab = "FriendAdd";

    public TabList TabList = null!;
    public FriendListPanel FriendListPanel = null!;
    public Node FriendAddContainer = null!;
    public FriendAcceptableRequestedPanel FriendAcceptableRequestedPanel_ = null!;
    public FriendSearchListPanel FriendSearchListPanel_ = null!;

    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        FriendListPanel.Node.IsActive = false;
        FriendAddContainer.IsActive = false;
        TabList.ChangedFunction = OnClickTab;
        TabList.AddTabButtonData(new("{Friend_Tab_List}", FriendListTab));
        TabList.AddTabButtonData(new("{Friend_Tab_Add}", FriendAddTab));
    }

    protected override void OnEnabled()
    {
        var pending = Friends.GetAcceptableFriendRequests();
        TabList.InitClickIndex = pending.Count > 0 || Friends.GetMyFriends().Count == 0 ? 1 : 0;
        TabList.Init();
        Friends
            .AcceptableFriendRequests.Watch(requests =>
                TabList.GetTabButton(1)?.SetAlarm(red: requests.Count > 0, green: false)
            )
            .WhileEnabled(this);
        LoadScene.ClearLastGameData(GAME_MODE.Friend);
    }

    public void OnClickTab(string? eventValue)
    {
        if (eventValue is null || !IsEnabled)
            return;
        switch (eventValue)
        {
            case FriendListTab:
                FriendListPanel.Node.IsActive = true;
                FriendListPanel.Init();
                FriendAddContainer.IsActive = false;
                break;
            case FriendAddTab:
                FriendListPanel.Node.IsActive = false;
                FriendAddContainer.IsActive = true;
                break;
        }
    }

    /// <summary>Notes the gift in the model's record of the friend, without telling the list's watchers.</summary>
    public void OnSendedFriendToken(string friendNickname, string friendTokenSentAt)
    {
        foreach (var friend in Friends.MyFriends.Value)
        {
            if (friend["TargetNickname"].Value == friendNickname)
                friend["FriendTokenSentAt"] = friendTokenSentAt;
        }
    }

    protected override Node Layout() =>
        Column(
            Space.Small,
            Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
            // The frame ends under its last row, up to the page's body at 720 high, past which its list scrolls;
            // the village shows below a short list. The requests and the search share one frame, so that both end
            // at one height whatever either holds.
            Stack(
                Make(out FriendListPanel).MaxHeight(MostHeight),
                Panel(
                        Row(
                                Space.Large,
                                Make(out FriendAcceptableRequestedPanel_).Width(540).Stretch(),
                                UprightHairline(),
                                Make(out FriendSearchListPanel_).Grow().Stretch()
                            )
                            .Grow()
                    )
                    .MaxHeight(MostHeight)
                    .As(out FriendAddContainer)
            )
        );

    // The title bar, the tabs and the room that the menu's button keeps at the foot.
    static readonly float MostHeight = 720 - TitleBarHeight - 2 * Space.Large - 110;

    /// <summary>Room for the words of a list that has no rows.</summary>
    public const float EmptyListHeight = 160;

    /// <summary>
    /// The words of a list that has no rows, in room of their own over the list's place: shown, they hold the frame
    /// open; hidden, the frame ends under the rows.
    /// </summary>
    public static Node WhyEmpty(Node notice) => Stack(notice).Height(EmptyListHeight);
}
