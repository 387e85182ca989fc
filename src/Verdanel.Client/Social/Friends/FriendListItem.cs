using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// One friend: avatar and level, nickname, when last seen, the castle, tower and arena records, and the token, remove
/// and friendly-match actions. The details come when the row is filled, the records when it first comes into view.
/// </summary>
public sealed class FriendListItem : CustomLayoutItem, IDisplayedListItem
{
    public MasterIcon MasterIcon_ = null!;
    public CustomText Nickname = null!;
    public CustomText LastConnectTime = null!;
    public CustomText CastleInfo = null!;
    public CustomText MagicTowerInfo = null!;
    public CustomText ArenaInfo = null!;
    public ExtendButton GiveFriendTokenButton = null!;
    public Node GiveFriendTokenDisablePanel = null!;
    public ExtendButton RemoveButton = null!;
    public ExtendButton FriendlyMatchButton = null!;

    // Ended when the row is filled again or given back, so that a late answer never reaches another friend's row.
    readonly CompositeDisposable reads = [];

    string _nickname = "";
    string _friendTokenSentAt = "";
    bool _isDetailInfoUpdated;

    /// <summary>What has come of the friend shown, by kind.</summary>
    public FriendInfo2 Info { get; private set; } = new("");

    /// <summary>Empty until the friend's details have come.</summary>
    public string LoggedInAt { get; private set; } = "";

    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    public string GetNickname() => _nickname;

    public void SetData(string nickname, string friendTokenSentAt, Action onDetailInfoUpdated)
    {
        reads.Clear();
        (_isDetailInfoUpdated, _nickname, Info) = (false, nickname, new(nickname));
        MasterIcon_.InitAsMercenary(nickname, 0, "");
        Nickname.Value = Markup.Literal(nickname);
        LastConnectTime.Value = LoggedInAt = "";
        CastleInfo.Value = MagicTowerInfo.Value = ArenaInfo.Value = "--";
        InitGiveFriendTokenButton(friendTokenSentAt);
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
            .Take(1)
            .Watch(detail =>
            {
                Info.DetailInfo.Value = detail;
                ShowDetail(detail);
                onDetailInfoUpdated();
            })
            .AddTo(reads);
    }

    /// <summary>Ends the reads of this row, as it goes back to the list.</summary>
    public void StopReading() => reads.Clear();

    /// <summary>One token a friend each server day: the cover lies over the button from the gift to the next reset.</summary>
    public void InitGiveFriendTokenButton(string friendTokenSentAt)
    {
        _friendTokenSentAt = friendTokenSentAt;
        var (hour, minute, second) = FriendRules.DailyReset(ConstVar.DAILY_RESET_TIME);
        var sentToday = friendTokenSentAt.Length > 0 && TimeManager.IsAfter(friendTokenSentAt, hour, minute, second);
        // The cover takes the button's place, so that its words never lie over the button's.
        GiveFriendTokenDisablePanel.IsActive = sentToday;
        GiveFriendTokenButton.IsInteractable = !sentToday;
        GiveFriendTokenButton.SetActive(!sentToday);
    }

    public bool EnableSendToken() => !GiveFriendTokenDisablePanel.IsActive;

    public void UpdateDisplayedItem()
    {
        if (_isDetailInfoUpdated || _nickname.Length == 0)
            return;
        ReadFootage(FriendInfoType.CastleFootage, CastleInfo, MyFriendsInfo.HasPlayedCastle, "{NumberOfRank}", "Rank");
        ReadFootage(
            FriendInfoType.MagicTowerFootage,
            MagicTowerInfo,
            MyFriendsInfo.HasPlayedMagicTower,
            "{MagicTower_FloorName}",
            "Floor"
        );
        ReadFootage(FriendInfoType.ArenaFootage, ArenaInfo, MyFriendsInfo.HasPlayedArena, "{NumberOfRank}", "Rank");
        _isDetailInfoUpdated = true;
    }

    public void OnClickSendFriendTokenToFriend() =>
        Friends
            .SendFriendToken_AsObservable(_nickname)
            .Watch(reply =>
            {
                var sent = reply["ChangedData"]["Friends"][0];
                FriendPopupPanel.Instance.OnSendedFriendToken(
                    sent["TargetNickname"].Value,
                    sent["FriendTokenSentAt"].Value
                );
                FriendPopupPanel.Instance.FriendListPanel.RefreshButtonToAll();
            })
            // The reply's changes rebuild the list, and so end the row's reads before the reply is read here.
            .WhileAlive(this);

    public void OnClickRemove()
    {
        var nickname = _nickname;
        DialogManager.Instance.CreateMessageWithAction(
            "AskRemoveFriend",
            () => Friends.RemoveMyFriend_AsObservable(nickname).Watch().WhileAlive(this),
            null,
            [Markup.Literal(nickname)]
        );
    }

    public void OnClickFriendlyMatchButton() => FriendlyMatchPopup.Open(_nickname);

    void ShowDetail(JSONNode detail)
    {
        if (!detail["Icon"].Exists)
            return;
        LoggedInAt = detail["LoggedInAt"].Value;
        LastConnectTime.Value = TimeManager.GetConnectTimeGapStringFrom(LoggedInAt);
        MasterIcon_.InitAsMercenary(_nickname, detail["Level"].AsInt, detail["Icon"].Value);
    }

    void ReadFootage(FriendInfoType kind, CustomText shown, Func<JSONNode, bool> played, string format, string key) =>
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(_nickname, kind)
            .Take(1)
            .Watch(footage =>
            {
                Info.GetInfo(kind).Value = footage;
                if (played(footage))
                    shown.SetText(format, footage[key].AsInt);
                else
                    shown.SetText("{NoMasterRankInfo}");
            })
            .AddTo(reads);

    protected override void OnDestroyed() => reads.Dispose();

    protected override Node Layout() =>
        ListRow(
                // The face and its level badge keep inside the row's padding, clear of its rim above and below.
                MasterIcon.InRow(Make(out MasterIcon_), 62),
                Column(Space.Tiny, Strong(out Nickname), Caption(out LastConnectTime).Colored(Palette.Muted))
                    .Width(200),
                // The castle, the tower and the arena side by side, each under its mark in a well of its own, so
                // that the rows' records stand in columns down the list.
                Row(
                        Space.Small,
                        Record(Symbol.Shield, out CastleInfo, nameof(CastleInfo)),
                        Record(Symbol.Orb, out MagicTowerInfo, nameof(MagicTowerInfo)),
                        Record(Symbol.Trophy, out ArenaInfo, nameof(ArenaInfo))
                    )
                    .Grow(),
                Stack(
                        SmallButton(
                            out GiveFriendTokenButton,
                            "{Friend_GiveToken}",
                            OnClickSendFriendTokenToFriend,
                            Symbol.Heart
                        ),
                        Pill(Icon(Symbol.Check, 18), Caption("{Friend_TokenGiven}"))
                            .As(out GiveFriendTokenDisablePanel)
                            .Hidden()
                    )
                    .Named("GiveFriendToken")
                    .Width(150),
                SmallButton(
                    out FriendlyMatchButton,
                    "{Friend_FriendlyMatch}",
                    OnClickFriendlyMatchButton,
                    Symbol.Swords
                ),
                SmallButton(out RemoveButton, "{Friend_Remove}", OnClickRemove, Symbol.Trash)
            )
            .Height(88);

    static Node Record(Symbol symbol, out CustomText text, string name) =>
        Column(Space.Tiny, Icon(symbol, 24), Caption(out text, size: TextSize.Small, name: name).Centered().Shrinking())
            .Pad(Space.Small, Space.Tiny)
            .Skinned(Skin.Well)
            .Size(RecordWidth, 64);

    const float RecordWidth = 104;
}
