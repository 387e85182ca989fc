namespace Verdanel.Client.Social;

/// <summary>
/// A list of pending requests, rebuilt whenever the model's list changes. Each row shows the nickname at once, and
/// the avatar, level and last login when it first comes into view.
/// </summary>
public abstract class FriendRequestListPanel<TRow> : Component
    where TRow : FriendRequestListItem
{
    public CustomText CountText = null!;
    public Node Empty = null!;

    protected abstract DisplayedLayout Rows { get; }

    /// <summary>The list that the panel follows.</summary>
    protected abstract ReactiveValue<JSONArray> Watched { get; }

    /// <summary>The nicknames that the list holds now, in its order.</summary>
    protected abstract IEnumerable<string> Nicknames();

    protected static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    protected override void OnEnabled()
    {
        Watched.Changes.Watch(_ => Init()).WhileEnabled(this);
        Init();
    }

    protected override void OnDisabled() => Rows.SwitchOffRows();

    public void Init()
    {
        var nicknames = Nicknames().ToList();
        Rows.ReleaseAll();
        foreach (var nickname in nicknames)
            Rows.Get<TRow>().SetData(nickname);
        Rows.UpdateDisplayedItems();
        CountText.SetActive(nicknames.Count > 0);
        CountText.SetText("{FriendList_AcceptableOrRequestedCount}", nicknames.Count);
        Empty.IsActive = nicknames.Count == 0;
    }
}

/// <summary>The requests that other players have sent the player, less those a day old.</summary>
public sealed class FriendAcceptableListPanel : FriendRequestListPanel<FriendAcceptableListItem>
{
    public DisplayedLayout AcceptableFriendRequestsDisplayedLayout = null!;

    protected override DisplayedLayout Rows => AcceptableFriendRequestsDisplayedLayout;
    protected override ReactiveValue<JSONArray> Watched => Friends.AcceptableFriendRequests;

    protected override IEnumerable<string> Nicknames() =>
        Friends.GetAcceptableFriendRequests().Select(request => request["Nickname"].Value);

    protected override Node Layout() =>
        FriendRequestLayouts.List(
            out CountText,
            out AcceptableFriendRequestsDisplayedLayout,
            TemplateOf<FriendAcceptableListItem>(),
            out Empty,
            "{Friend_NoRequestReceived}",
            nameof(AcceptableFriendRequestsDisplayedLayout)
        );
}

/// <summary>The requests that the player has sent and nobody has answered yet.</summary>
public sealed class FriendRequestedListPanel : FriendRequestListPanel<FriendRequestedListItem>
{
    public DisplayedLayout FriendRequestsDisplayedLayout = null!;

    protected override DisplayedLayout Rows => FriendRequestsDisplayedLayout;
    protected override ReactiveValue<JSONArray> Watched => Friends.RequestFriends;

    protected override IEnumerable<string> Nicknames() => Friends.GetRequestNicknames().Texts();

    protected override Node Layout() =>
        FriendRequestLayouts.List(
            out CountText,
            out FriendRequestsDisplayedLayout,
            TemplateOf<FriendRequestedListItem>(),
            out Empty,
            "{Friend_NoRequestSent}",
            nameof(FriendRequestsDisplayedLayout)
        );
}

static class FriendRequestLayouts
{
    public static Node List(
        out CustomText count,
        out DisplayedLayout rows,
        Template row,
        out Node empty,
        string emptyText,
        string rowsName
    ) =>
        // The count stands on the line of the search's heading beside it, so that the rows of both start level.
        Column(
            Space.Medium,
            Caption(out count, size: TextSize.Medium, name: nameof(FriendAcceptableListPanel.CountText))
                .AlignSelf(Anchor.Right),
            Stack(
                    ScrollList(Column(Space.Small).Pad(Space.Small).Pooled(out rows, row, rowsName)),
                    FriendPopupPanel
                        .WhyEmpty(EmptyNotice(emptyText, Symbol.Mail))
                        .As(out empty, nameof(FriendAcceptableListPanel.Empty))
                        .Hidden()
                )
                .Grow()
        );
}
