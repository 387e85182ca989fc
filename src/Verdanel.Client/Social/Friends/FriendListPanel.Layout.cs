/*
 * Builds the friend list's nodes and, through out parameters, fills the fields that the rest of
 * the class works on. From top to bottom stand the sort labels with the count and tokens, the
 * pooled rows, and the action buttons. Init later takes rows from the pool and sets the count.
 */
namespace Verdanel.Client.Social;

partial class FriendListPanel
{
    public ExtendButton SendFriendTokenToAllButton = null!;
    public ExtendButton SortByNicknameButton = null!;
    /// <summary>
    /// Init turns this off under a login-time order, and OrderByLoggedInAt turns it on again once
    /// the awaited details have come.
    /// </summary>
    public ExtendButton SortByLoggedInAtButton = null!;
    public ExtendButton ShowFriendlyMatchPopupButton = null!;
    public CustomText SortByNicknameText = null!;
    public CustomText SortByLoggedInAtText = null!;
    public Node Static_NotFoundFriend = null!;
    public CustomText CountText = null!;
    public DisplayedLayout FriendsDisplayedLayout = null!;
    public FriendTokenInfo FriendTokenInfo_ = null!;

    /// <summary>
    /// The empty notice shares a Stack with the rows and starts hidden; Init shows it at zero
    /// friends. Only the send-to-all button gets its handler here, while OnCreated and OnEnabled
    /// subscribe to the others.
    /// </summary>
    protected override Node Layout() =>
        Panel(
            Row(
                Space.Small,
                Caption("{Friend_SortBy}"),
                SortLabel(out SortByNicknameButton, out SortByNicknameText),
                SortLabel(out SortByLoggedInAtButton, out SortByLoggedInAtText),
                Spacer(),
                Strong(out CountText, size: TextSize.Small),
                Make(out FriendTokenInfo_)
            ),
            Stack(
                    ScrollList(
                        Column(Space.Small)
                            .Pad(Space.Small)
                            .Pooled(out FriendsDisplayedLayout, TemplateOf<FriendListItem>())
                    ),
                    FriendPopupPanel
                        .WhyEmpty(EmptyNotice("{Friend_NoFriend}", Symbol.Friends))
                        .As(out Static_NotFoundFriend)
                        .Hidden()
                )
                .Grow(),
            ButtonRow(
                PlainButton(out ShowFriendlyMatchPopupButton, "{Friend_FriendlyMatch}"),
                MainButton(
                    out SendFriendTokenToAllButton,
                    "{Friend_SendTokenToAll}",
                    OnClickSendFriendTokenToAllFriends
                )
            )
        );

    /// <summary>
    /// The text starts without words, which _refreshSortButton supplies for the current order.
    /// </summary>
    static Node SortLabel(out ExtendButton button, out CustomText text) =>
        Strong(out text, size: TextSize.Small).Pad(Space.Small, Space.Tiny).AsButton().Sounding(null).As(out button);
}
