using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// A pending request: the other player's nickname at once, and the avatar, level and last login once the row first
/// comes into view. Its buttons are heard while it is shown, and each goes off at its first press.
/// </summary>
public abstract class FriendRequestListItem : CustomLayoutItem, IDisplayedListItem
{
    public MasterIcon MasterIcon_ = null!;
    public CustomText Nickname = null!;
    public CustomText LastConnectTime = null!;

    // Ended when the row shows another nickname, or is switched off.
    protected readonly CompositeDisposable Reads = [];

    protected string _nickname = "";
    bool _isDetailInfoUpdated;

    protected static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    protected abstract IEnumerable<ExtendButton> Buttons { get; }

    public string GetNickname() => _nickname;

    public void SetData(string nickname)
    {
        Reads.Clear();
        (_isDetailInfoUpdated, _nickname) = (false, nickname);
        if (nickname.Length == 0)
            return;
        MasterIcon_.InitAsMercenary(nickname, 0, "");
        foreach (var button in Buttons)
            button.IsInteractable = true;
        Nickname.Value = Markup.Literal(nickname);
        LastConnectTime.Value = "";
    }

    public void UpdateDisplayedItem()
    {
        if (_isDetailInfoUpdated || _nickname.Length == 0)
            return;
        var nickname = _nickname;
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
            .Take(1)
            .Watch(reply =>
            {
                if (!reply["Icon"].Exists)
                    return;
                LastConnectTime.Value = TimeManager.GetConnectTimeGapStringFrom(reply["LoggedInAt"].Value);
                MasterIcon_.InitAsMercenary(nickname, reply["Level"].AsInt, reply["Icon"].Value);
            })
            .AddTo(Reads);
        _isDetailInfoUpdated = true;
    }

    protected override void OnDisabled() => Reads.Clear();

    protected override void OnDestroyed() => Reads.Dispose();

    /// <summary>
    /// Turns the button off and sends; the list changes only when the model reloads it. A request followed until the
    /// row is hidden loses its answer with the row; the others are answered, with the model's message, even after.
    /// </summary>
    protected void Send(
        ExtendButton button,
        IObservable<JSONNode> request,
        bool followedUntilHidden = false,
        bool onAgainAfterError = false
    )
    {
        button.IsInteractable = false;
        var sent = request.Watch(
            _ => { },
            _ =>
            {
                if (onAgainAfterError)
                    button.IsInteractable = true;
            }
        );
        if (followedUntilHidden)
            sent.AddTo(Reads);
        else
            sent.WhileAlive(this);
    }

    protected Node RowOf(params ReadOnlySpan<Nodes> buttons) =>
        ListRow(
                // The face and its level badge keep inside the row's padding, clear of its rim above and below.
                MasterIcon.InRow(Make(out MasterIcon_), MasterIcon.ListRowFace),
                Column(Space.Tiny, Strong(out Nickname), Caption(out LastConnectTime).Colored(Palette.Muted)).Grow(),
                Row(Space.Small, buttons)
            )
            .Height(82);
}

/// <summary>A request that another player has sent: accept or decline it.</summary>
public sealed class FriendAcceptableListItem : FriendRequestListItem
{
    public ExtendButton AcceptButton = null!;
    public ExtendButton RejectButton = null!;

    protected override IEnumerable<ExtendButton> Buttons => [AcceptButton, RejectButton];

    protected override void OnEnabled()
    {
        AcceptButton
            .Clicked.Watch(_ => Send(AcceptButton, Friends.RequestOrAcceptFriend_AsObservable(_nickname, false)))
            .WhileEnabled(this);
        RejectButton
            .Clicked.Watch(_ =>
                Send(RejectButton, Friends.RejectFriend_AsObservable(_nickname), followedUntilHidden: true)
            )
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        RowOf(
            SmallButton(out AcceptButton, "{Friend_Accept}", null, Symbol.Check),
            SmallButton(out RejectButton, "{Friend_Reject}", null, Symbol.Close)
        );
}

/// <summary>A request that the player has sent: withdraw it.</summary>
public sealed class FriendRequestedListItem : FriendRequestListItem
{
    public ExtendButton CancelButton = null!;

    protected override IEnumerable<ExtendButton> Buttons => [CancelButton];

    protected override void OnEnabled() =>
        CancelButton
            .Clicked.Watch(_ =>
                Send(CancelButton, Friends.CancelRequestFriend_AsObservable(_nickname), onAgainAfterError: true)
            )
            .WhileEnabled(this);

    protected override Node Layout() =>
        RowOf(SmallButton(out CancelButton, "{Friend_CancelRequest}", null, Symbol.Close));
}
