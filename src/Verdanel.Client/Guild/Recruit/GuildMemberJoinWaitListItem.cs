/*
 * Shows one player in a tile list and sends the guild's answer about that player. SetData fills
 * the row from the nickname alone and asks for the player's details; when they arrive, UpdateUI
 * writes them into the icon and the login text. The four buttons go through Send, which tells the
 * list's owner the row's type through the callback given to SetData. The detail request and the
 * sent answers share one disposable, emptied by SetData and replaced by Clear, so that a late
 * reply for an earlier player does not reach a reused row.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// A player on the recruiting page: avatar, nickname, last login, and what a leader may do: accept or reject a
/// request, cancel an acceptance, or invite. Whatever the world answers, the row's list is read again.
/// </summary>
public sealed class GuildMemberJoinWaitListItem : TileListItemBase
{
    // Two lists of these side by side, with their gutters and the hairline between, are as wide as the members' frame.
    public static readonly Vector2 Size = new(571, 76);

    public TemplateAttacher MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LoggedInAtText = null!;
    public ExtendButton InviteButton = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton AcceptButton = null!;
    public ExtendButton RejectButton = null!;

    /// <summary>
    /// Holds the detail request and the answers under way for the current player. It is not
    /// readonly because Clear puts a new one in its place.
    /// </summary>
    CompositeDisposable disposable = [];
    string targetNickname = "";
    /// <summary>
    /// Stays Missing from SetData until the detail reply comes; UpdateUI reads the level, icon and
    /// login time from it.
    /// </summary>
    JSONNode userDetailInfo = JSONNode.Missing;
    JoinListItemType joinListItemType;
    /// <summary>
    /// Null before SetData and after Clear, which is why Send calls it conditionally.
    /// </summary>
    Action<JoinListItemType>? onAction;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public string TargetNickname => targetNickname;

    public JoinListItemType Type => joinListItemType;

    protected override void OnCreated()
    {
        // Accept and Invite send the same request; SetData shows at most one of the two, by the
        // row's type.
        AcceptButton.Clicked.Watch(_ => AcceptGuildMember(true)).WhileAlive(this);
        InviteButton.Clicked.Watch(_ => AcceptGuildMember(true)).WhileAlive(this);
        RejectButton
            .Clicked.Watch(_ => Send(Http.GuildJoinRequestReject_AsObservable(targetNickname)))
            .WhileAlive(this);
        CancelButton.Clicked.Watch(_ => Send(Http.GuildJoinAcceptCancel_AsObservable(targetNickname))).WhileAlive(this);
    }

    public void SetData(
        string targetNickname,
        JoinListItemType joinListItemType,
        bool isAuthority,
        Action<JoinListItemType> onAction
    )
    {
        // Clear empties the composite but leaves it usable. Had it been disposed instead, the
        // detail request added below would be cancelled at once.
        disposable.Clear();
        (this.targetNickname, userDetailInfo) = (targetNickname, JSONNode.Missing);
        NicknameText.Value = Markup.Literal(targetNickname);
        // The login text and the icon are reset here so that a reused row does not show the
        // earlier player's while the details are awaited.
        LoggedInAtText.Value = "";
        MasterIconAttacher.Get<MasterIcon>().InitAsMercenary(targetNickname, 0, "");
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(targetNickname, FriendInfoType.Detail)
            .Take(1)
            .Watch(detail =>
            {
                userDetailInfo = detail;
                UpdateUI();
            })
            .AddTo(disposable);
        (this.joinListItemType, this.onAction) = (joinListItemType, onAction);
        // The type picks the buttons: Requested shows Accept and Reject, Accepted shows Cancel,
        // Recommended shows Invite. Without authority all four are hidden, whatever the type.
        AcceptButton.SetActive(isAuthority && joinListItemType == JoinListItemType.Requested);
        RejectButton.SetActive(isAuthority && joinListItemType == JoinListItemType.Requested);
        CancelButton.SetActive(isAuthority && joinListItemType == JoinListItemType.Accepted);
        InviteButton.SetActive(isAuthority && joinListItemType == JoinListItemType.Recommended);
    }

    public void UpdateUI()
    {
        NicknameText.Value = Markup.Literal(targetNickname);
        MasterIconAttacher
            .Get<MasterIcon>()
            .Init(
                targetNickname,
                userDetailInfo["Level"].AsInt,
                userDetailInfo["Icon"].Value,
                MyAuthInfo.Provider,
                true
            );
        LoggedInAtText.Value = TimeManager.GetConnectTimeGapStringFrom(userDetailInfo["LoggedInAt"].Value);
    }

    /// <param name="isAccept">Not sent: accepting a request and inviting are the same request.</param>
    public void AcceptGuildMember(bool isAccept) => Send(Http.GuildJoinAccept_AsObservable(targetNickname));

    public override void Clear()
    {
        // A disposed composite cancels whatever is added to it later, so a new one must follow for
        // the row's next SetData.
        disposable.Dispose();
        disposable = [];
        onAction = null;
    }

    // The list is read again whatever the answer; a refusal is shown after that.
    void Send(IObservable<JSONNode> request)
    {
        // Copied before the request starts, because the fields may change before the reply: the
        // callback can refill the list, and with it this row. The reply thus reports the type the
        // row had at the click.
        var (type, then) = (joinListItemType, onAction);
        request
            .Watch(
                _ => then?.Invoke(type),
                error =>
                {
                    then?.Invoke(type);
                    Http.ProcessRequestError(error);
                }
            )
            .AddTo(disposable);
    }

    protected override void OnDestroyed() => disposable.Dispose();

    protected override Node Layout() =>
        ListRow(
                Attacher(out MasterIconAttacher, TemplateOf<MasterIcon>()).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Strong(out NicknameText).Shrinking(),
                        Caption(out LoggedInAtText).Colored(Palette.Muted)
                    )
                    .Grow(),
                SmallButton(out AcceptButton, "{GuildRecruit_Accept}", null, Symbol.Check),
                SmallButton(out RejectButton, "{GuildRecruit_Reject}", null, Symbol.Close),
                SmallButton(out CancelButton, "{GuildRecruit_Cancel}", null, Symbol.Close),
                SmallButton(out InviteButton, "{GuildRecruit_Invite}", null, Symbol.Add)
            )
            .Size(Size.X, Size.Y);
}
