using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>A player found or recommended, with a button that asks them to be a friend.</summary>
public sealed class FriendSearchListItem : CustomLayoutItem
{
    public MasterIcon MasterIcon_ = null!;
    public CustomText Nickname = null!;
    public CustomText LastConnectTime = null!;
    public ExtendButton AddButton = null!;

    readonly CompositeDisposable reads = [];
    string _nickname = "";

    public string GetNickname() => _nickname;

    public void SetData(JSONNode jData)
    {
        reads.Clear();
        var nickname = _nickname = jData["Nickname"].Value;
        Nickname.Value = Markup.Literal(nickname);
        if (jData["Type"].Value == "Search")
        {
            MasterIcon_.InitAsMercenary(nickname, jData["Level"].AsInt, jData["Icon"].Value);
            LastConnectTime.Value = TimeManager.GetConnectTimeGapStringFrom(jData["LoggedInAt"].Value);
        }
        else
        {
            MasterIcon_.InitAsMercenary(nickname, 0, "");
            LastConnectTime.Value = "";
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
                .AddTo(reads);
        }
        Node.IsActive = true;
        AddButton.IsInteractable = true;
    }

    protected override void OnEnabled() => AddButton.Clicked.Watch(_ => OnClickAdd()).WhileEnabled(this);

    protected override void OnDisabled() => reads.Clear();

    protected override void OnDestroyed() => reads.Dispose();

    // The button stays off, whatever the answer, until the row shows someone again. The request is answered, with
    // the model's message, even when the page has gone meanwhile.
    void OnClickAdd()
    {
        AddButton.IsInteractable = false;
        MyFriendsInfo.Instance.RequestOrAcceptFriend_AsObservable(_nickname, true).Watch().WhileAlive(this);
    }

    protected override Node Layout() =>
        ListRow(
                // The face and its level badge keep inside the row's padding, clear of its rim above and below.
                MasterIcon.InRow(Make(out MasterIcon_), MasterIcon.ListRowFace),
                Column(Space.Tiny, Strong(out Nickname), Caption(out LastConnectTime).Colored(Palette.Muted)).Grow(),
                SmallButton(out AddButton, "{Friend_Add}", null, Symbol.Add)
            )
            .Height(82);
}
