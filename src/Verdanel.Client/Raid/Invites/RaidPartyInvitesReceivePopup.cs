/*
 * Shows the raid invitations held by RaidManager and lets the player accept or reject each. A
 * watch on that collection rebuilds the whole list, so the rows change the manager's record and
 * not the list itself. Each row first shows what is known from the nickname and the record, then
 * is completed when the player's details arrive. Accepting removes the invitation, asks to join
 * the host's raid and, on success, opens the ready panel.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>The invitations received and still pending, oldest first, each to accept into its host's room or to turn down.</summary>
public sealed class RaidPartyInvitesReceivePopup : PopupBase
{
    public CustomLayoutManager RaidPartyInvitesCustomLayoutManager = null!;
    public Node NoInvites = null!;

    /// <summary>The well of the invitations: it ends under the last, or on the fourth and scrolls.</summary>
    public Node InvitesWell = null!;

    const int MostRows = 4;

    // With none, the well keeps the room of its words.
    const float EmptyHeight = 124;

    /// <summary>
    /// The detail requests of the present filling. Clear ends them but leaves the collection usable
    /// for the next one, while Dispose is final and belongs to the popup's destruction.
    /// </summary>
    readonly CompositeDisposable reads = [];

    static RaidManager Party => RaidManager.Instance;

    /// <summary>The received invitations in the order in which they came.</summary>
    public static List<(string Nickname, RaidManager.RaidInviteData Invite)> Pending() =>
        [.. Party.RaidPartyAccepts.Value.OrderBy(pair => pair.Value.At).Select(pair => (pair.Key, pair.Value))];

    public void UpdateUI()
    {
        // Ends the former filling's requests before its rows are released, as their answers hold
        // on to those rows.
        reads.Clear();
        RaidPartyInvitesCustomLayoutManager.ReleaseAll();
        var pending = Pending();
        NoInvites.SetActive(pending.Count == 0);
        // With 6 pending, the height is that of 4 rows and the rest is reached by scrolling; with
        // 2, the well ends under the second.
        InvitesWell.Height(
            pending.Count == 0 ? EmptyHeight : RaidPartyInviteListItem.WellOf(Math.Min(pending.Count, MostRows))
        );
        foreach (var (nickname, _) in pending)
        {
            var row = RaidPartyInvitesCustomLayoutManager.Get<RaidPartyInvitesReceiveListItem>();
            row.Clear();
            // Set before the request, because the answer is accepted only if the row still carries
            // this nickname.
            row.SetNickname(nickname);
            DelayedRequestManager2
                .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail, false)
                .Take(1)
                .Watch(detail =>
                {
                    // When no details exist, a node with just the nickname stands in, so that the
                    // row keeps its key and still gets the callback that closes the popup.
                    if (row.Nickname == nickname)
                        row.SetData(detail.Exists ? detail : new JSONClass { ["Nickname"] = nickname }, ClosePopup);
                })
                .AddTo(reads);
        }
    }

    /// <summary>
    /// Tied to the enabled state: a hidden popup does not rebuild, and enabling it watches anew.
    /// </summary>
    protected override void OnEnabled() => Party.RaidPartyAccepts.Watch(_ => UpdateUI()).WhileEnabled(this);

    protected override void OnDisabled() => reads.Clear();

    protected override void OnDestroyed()
    {
        reads.Dispose();
        // The mark for new invitations goes out when the popup is destroyed, not when it opens, so
        // it also covers those that came while it was open.
        Party.IsNewRaidPartyAccept.Value = false;
    }

    protected override Node Layout() =>
        Well(
                ScrollList(
                    Column(Space.Small)
                        .Align(Anchor.Top)
                        .Pooled(out RaidPartyInvitesCustomLayoutManager, TemplateOf<RaidPartyInvitesReceiveListItem>())
                )
            )
            .Overlay(EmptyNotice("{RaidPartyInvites_None}", Symbol.Mail).As(out NoInvites).Hidden())
            .Width(640)
            .As(out InvitesWell);
}

/// <summary>One received invitation: who sent it, how long ago, to which raid, and the answers.</summary>
public sealed class RaidPartyInvitesReceiveListItem : CustomLayoutItem
{
    public MasterIcon MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LastTimeText = null!;
    public CustomText RaidNameText = null!;
    public ExtendButton AcceptButton = null!;
    public ExtendButton RejectButton = null!;

    /// <summary>
    /// Null until the details have arrived, which is why it is invoked with a null check.
    /// </summary>
    Action? _onAccept;
    /// <summary>
    /// The key under which RaidManager holds the invitation; the lookup, the rejection and the
    /// acceptance all go by it.
    /// </summary>
    string _nickname = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static RaidManager Party => RaidManager.Instance;

    public string Nickname => _nickname;

    public void Clear()
    {
        MasterIconAttacher.Node.SetActive(false);
        NicknameText.Value = LastTimeText.Value = RaidNameText.Value = "";
        _nickname = "";
        _onAccept = null;
    }

    /// <summary>Keeps whose invitation the row is for while the player's details are on their way.</summary>
    public void SetNickname(string nickname)
    {
        _nickname = nickname;
        NicknameText.Value = Markup.Literal(nickname);
        ShowInvitation();
    }

    public void SetData(JSONNode detail, Action onAccept)
    {
        _onAccept = onAccept;
        // Taken from the details, so it must equal the key of the invitation, or ShowInvitation
        // finds no record and leaves the time and raid blank.
        _nickname = detail["Nickname"].Value;
        MasterIconAttacher.Node.SetActive(true);
        MasterIconAttacher.Init(_nickname, detail["Level"].AsInt, detail["Icon"].Value, MyAuthInfo.Provider, true);
        NicknameText.Value = Markup.Literal(_nickname);
        ShowInvitation();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AcceptButton.Clicked.Watch(OnClickAccept).WhileAlive(this);
        // The nickname is read at the click, not at creation, so a reused row rejects the
        // invitation it shows now.
        RejectButton
            .Clicked.Watch(() => Party.RemoveRaidPartyInvite(RaidPartyInviteType.Accept, _nickname))
            .WhileAlive(this);
    }

    void ShowInvitation()
    {
        // The invitation can be gone by the time details arrive. The time and raid are then left
        // blank, and what GetInvitedDateTime returned is not used.
        var recorded = Party.IsAleadyInvite(RaidPartyInviteType.Accept, _nickname);
        var invite = Party.GetInvitedDateTime(RaidPartyInviteType.Accept, _nickname);
        LastTimeText.Value = recorded ? TimeManager.GetTimeGapStringFrom(invite.At) : "";
        RaidNameText.SetText(recorded ? Party.GetRaidName(invite.Act, invite.Step) : "");
    }

    // The invitation is gone once accepted, whether or not the room takes the player in.
    void OnClickAccept()
    {
        // Stops before anything is removed, so the invitation is still there to accept later.
        if (Account.ConfirmEquipmentInventoryFull())
            return;
        // Copied before the removal, which can rebuild the list and clear this very row, losing
        // both values.
        var (host, onAccept) = (_nickname, _onAccept);
        Party.RemoveRaidPartyInvite(RaidPartyInviteType.Accept, host);
        // The watch is not tied to the row, so the answer still opens the room after the row has
        // been released.
        HTTPNetworkManager
            .Instance.RaidJoin_AsObservable(host)
            .Watch(_ =>
            {
                // The popup closes first, then the panel is shown.
                onAccept?.Invoke();
                PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
            });
    }

    /// <summary>
    /// The height of 72 must equal RowHeight in RaidPartyInviteListItem, by which the well is
    /// measured; otherwise its edge would cut through a row.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                Make(out MasterIconAttacher).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Row(Space.Small, Strong(out NicknameText), Caption(out LastTimeText).Colored(Palette.Muted)),
                        Caption(out RaidNameText).Colored(Palette.Gold)
                    )
                    .Grow(),
                SmallButton(out RejectButton, "{RaidPartyInvites_Reject}", null, Symbol.Close),
                SmallButton(out AcceptButton, "{RaidPartyInvites_Accept}", null, Symbol.Check)
            )
            .Height(72);
}
