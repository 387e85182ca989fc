/*
 * Draws a profile in two passes: UpdateUI puts up placeholders for the nickname and requests the
 * details, and ShowDetails replaces them when the reply comes. The friend buttons depend on IsAi
 * and on the three friend lists, so they are refreshed both by the details and by every change the
 * lists report. Pressing an action only sends its request; the buttons change when the lists do.
 */
namespace Verdanel.Client.Lobby;

/// <summary>
/// Any player's public profile: avatar, nickname, last login, rank records, guild, and the friend actions that fit
/// how the two players stand. Data: [nickname].
/// </summary>
public sealed partial class MasterInfoPopup : PopupBase
{
    /// <summary>
    /// Empty until ApplyData runs. The click handlers read it at the moment of the press, so they
    /// can be wired in OnCreated before it is known.
    /// </summary>
    string nickname = "";

    /// <summary>A master that the world plays, until the details show a login.</summary>
    public bool IsAi { get; private set; } = true;

    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    /// <summary>Which friend actions fit: friends, a request sent to them, one received from them.</summary>
    public static (bool Request, bool Cancel, bool AcceptOrReject, bool Remove) FriendActions(
        bool isFriend,
        bool requested,
        bool requestedBy
    ) => (!isFriend && !requested, !isFriend && requested, !isFriend && requestedBy, isFriend);

    protected override void OnCreated()
    {
        base.OnCreated();
        // IsAi starts true, so list changes that arrive before the details keep these hidden as
        // well.
        foreach (var button in FriendButtons)
            button.SetActive(false);
        // The same call serves both ways: true here sends a new request, false under AcceptFriend
        // accepts one received.
        RequestFriend
            .Clicked.Watch(() => Act(RequestFriend, Friends.RequestOrAcceptFriend_AsObservable(nickname, true)))
            .WhileAlive(this);
        CancelRequestFriend
            .Clicked.Watch(() => Act(CancelRequestFriend, Friends.CancelRequestFriend_AsObservable(nickname)))
            .WhileAlive(this);
        AcceptFriend
            .Clicked.Watch(() => Answer(Friends.RequestOrAcceptFriend_AsObservable(nickname, false)))
            .WhileAlive(this);
        RejectFriend.Clicked.Watch(() => Answer(Friends.RejectFriend_AsObservable(nickname))).WhileAlive(this);
        RemoveFriend.Clicked.Watch(AskRemove).WhileAlive(this);
        Friends.MyFriends.Watch(refreshButtons).WhileAlive(this);
        Friends.RequestFriends.Watch(refreshButtons).WhileAlive(this);
        Friends.AcceptableFriendRequests.Watch(refreshButtons).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        nickname = Data<string>(0) ?? "";
    }

    protected override void OnEnabled()
    {
        // Enabling can come before the data is applied, when there is no nickname to draw or ask
        // for.
        if (!IsApplyDataComplete)
            return;
        UpdateUI();
    }

    void UpdateUI()
    {
        // The old avatar goes first, or each new enabling would stack another on top of it.
        IconContainer.DestroyChildren();
        var icon = Avatar = IconContainer.AddChild(Make<MasterIcon>().Fill()).Get<MasterIcon>()!;
        // Level 0 shows as "?" and an empty costume as the unknown hero, which stand until the
        // details arrive.
        icon.InitAsMercenary(nickname, 0, "");
        icon.EnableClickTooltip = false;
        Nickname.Value = Markup.Literal(nickname);
        LastConnectTime.Value = "";
        MasterRankInfoContainer.DestroyChildren();
        var rank = RankInfo = MasterRankInfoContainer.AddChild(Make<MasterRankInfoPanel>()).Get<MasterRankInfoPanel>()!;
        rank.Init(nickname);
        // One reply is taken, and none once the popup is disabled; the next enabling asks again.
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, MyEnum.FriendInfoType.Detail)
            .Take(1)
            .UntilDisabled(this)
            .Watch(ShowDetails);
    }

    void ShowDetails(JSONNode details)
    {
        // An empty reply leaves the placeholders, and IsAi as it was.
        if (details.IsEmpty())
            return;
        // Must be settled before refreshButtons below, which hides every friend action for an AI
        // master.
        IsAi = !details["LoggedInAt"].Exists;
        LastConnectTime.SetText(
            IsAi ? "{AiMasterName}" : TimeManager.GetConnectTimeGapStringFrom(details["LoggedInAt"].Value)
        );
        // Drawn directly as a hero's portrait, so no outside picture is requested here. A level of
        // 12 turns the "?" into 12.
        if (details["Icon"].Exists)
            Avatar.InitAsMercenary(nickname, details["Level"].AsInt, details["Icon"].Value);
        RankInfo.SetRandomArenaAllRateText(details["RandomArenaCount"].AsInt, details["RandomArenaWinCount"].AsInt);
        refreshButtons();
        ShowGuild(details["GuildId"].Value);
    }

    void ShowGuild(string guildId)
    {
        if (guildId.Length == 0)
        {
            GuildMark.SetActive(true);
            GuildMark.SetNoGuild();
            return;
        }
        // Hidden while the guild's information is awaited. An update with an empty guild name
        // counts as having no guild.
        GuildMark.SetActive(false);
        var guild = Guild.GuildInfoManager.GetGuildInfo(guildId);
        guild
            .GuildInfoUpdated.Watch(() =>
            {
                GuildMark.SetActive(true);
                if (guild.GuildName.Length == 0)
                    GuildMark.SetNoGuild();
                else
                    GuildMark.SetByGuildInfo(guild);
            })
            .WhileEnabled(this);
    }

    void refreshButtons()
    {
        if (IsAi)
        {
            foreach (var button in FriendButtons)
                button.SetActive(false);
            return;
        }
        // For someone who has sent a request and got none back, the inputs false, false, true give
        // Request, Accept and Reject together, without Cancel or Remove.
        var (request, cancel, answer, remove) = FriendActions(
            Friends.IsMyFriend(nickname),
            Friends.IsInRequestFriends(nickname),
            Friends.IsInAcceptableFriends(nickname)
        );
        RequestFriend.SetActive(request);
        CancelRequestFriend.SetActive(cancel);
        AcceptFriend.SetActive(answer);
        RejectFriend.SetActive(answer);
        RemoveFriend.SetActive(remove);
    }

    /// <summary>A pressed action stays spent for the popup's life, whatever the answer; the friend lists tell the rest.</summary>
    void Act(ExtendButton button, IObservable<JSONNode> request)
    {
        button.IsInteractable = false;
        request.UntilDestroyed(this).Watch();
    }

    void Answer(IObservable<JSONNode> request)
    {
        // Both buttons answer the same received request, so pressing one spends the other too.
        AcceptFriend.IsInteractable = RejectFriend.IsInteractable = false;
        request.UntilDestroyed(this).Watch();
    }

    /// <summary>
    /// RemoveFriend is spent only inside the confirming action, so turning the question down leaves
    /// it pressable.
    /// </summary>
    void AskRemove() =>
        DialogManager.Instance.CreateMessageWithAction(
            "AskRemoveFriend",
            () => Act(RemoveFriend, Friends.RemoveMyFriend_AsObservable(nickname)),
            null,
            [Markup.Literal(nickname)]
        );
}
