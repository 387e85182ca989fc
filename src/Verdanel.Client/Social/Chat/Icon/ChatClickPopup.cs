/*
 * Turns a click on a chat line into up to three actions on its player: view the profile, invite
 * into the own raid room, or join the raid that the line called for. ApplyData stores the nickname
 * and the invitation flag, and OnEnabled uses them to request the portrait and wire the buttons.
 * InviteLack and JoinLack each yield a text key for the reason a raid button is off, or null,
 * which leaves it on. The invitation's state is read again at the click, while joining passes an
 * unlock check and a confirmation before its request goes out.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Raids;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// What a click on a chat line offers about its player: the profile, an invitation into the own raid room, and, from a
/// public raid invitation, joining that raid. Data: [the player's nickname, whether the line was a raid invitation].
/// </summary>
public sealed class ChatClickPopup : PopupBase
{
    /// <summary>
    /// The controls are null until Layout fills them through its out parameters.
    /// </summary>
    public MasterIcon MasterIcon_ = null!;
    public ExtendButton UserDetailInfoButton = null!;
    public ExtendButton RaidInviteButton = null!;
    public ExtendButton RaidJoinButton = null!;

    /// <summary>Under a raid button that cannot act, why not.</summary>
    public CustomText RaidInviteLack = null!;
    public CustomText RaidJoinLack = null!;

    string _nickname = "";
    /// <summary>
    /// True only for a line shown as a public raid invitation; JoinLack turns down all others
    /// first.
    /// </summary>
    bool _raidInvitePublic;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        // The order must match the array that ChatListItemParent.OpenClickPopup passes: nickname,
        // then flag. A null nickname becomes empty.
        _nickname = Data<string>(0) ?? "";
        _raidInvitePublic = Data<bool>(1);
    }

    protected override void OnEnabled()
    {
        // Before the data is applied the nickname is still empty, so nothing is requested or
        // wired.
        if (!IsApplyDataComplete)
            return;
        ShowAvatar();
        UserDetailInfoButton
            .Clicked.Add(() => DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", [_nickname]))
            .WhileEnabled(this);
        SetUpRaidInvite();
        SetUpRaidJoin();
    }

    /// <summary>
    /// The portrait comes with a later reply, so the buttons don't wait for it, and a failed
    /// request is ignored here.
    /// </summary>
    void ShowAvatar() =>
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(_nickname, FriendInfoType.Detail, false)
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    // A reply without an icon leaves the portrait as it was.
                    if (reply["Icon"].Exists)
                        MasterIcon_.InitAsMercenary(_nickname, reply["Level"].AsInt, reply["Icon"].Value);
                },
                _ => { }
            );

    void SetUpRaidInvite()
    {
        // Only the player's own line or having no raid room turns the button off. In other states,
        // such as a player already invited, it stays on and the click explains by a message.
        var lack = InviteLack();
        RaidInviteButton.IsInteractable = lack is null;
        ShowLack(RaidInviteLack, lack);
        if (RaidInviteButton.IsInteractable)
            RaidInviteButton.Clicked.Add(OnClickRaidInvite).WhileEnabled(this);
    }

    /// <summary>Why the player cannot be invited now, or null when the invitation can be tried.</summary>
    string? InviteLack() =>
        _nickname == Account.Nickname.Value ? "{ChatClick_RaidInvite_Self}"
        : InvitableState() == RaidPartyInvitableStateType.RaidPartyInvitableStateType_NotInRaidRoom
            ? $"{{{RaidPartyInvitableStateType.RaidPartyInvitableStateType_NotInRaidRoom}}}"
        : null;

    /// <summary>Why the raid of the line cannot be joined now, or null when it can.</summary>
    string? JoinLack() =>
        !_raidInvitePublic ? "{ChatClick_RaidJoin_NoCall}"
        : _nickname == Account.Nickname.Value ? "{ChatClick_RaidJoin_Self}"
        : Party.AmIInRaidParty() ? "{ChatClick_RaidJoin_InRoom}"
        : Party.CheckIfHostKickedMeInLastXSeconds(_nickname) ? "{ChatClick_RaidJoin_Kicked}"
        : Battle_Panel_Play.IsCreated() ? "{ChatClick_RaidJoin_InBattle}"
        : null;

    /// <summary>
    /// Sets visibility both ways, so a note from an earlier enabling disappears once its reason is
    /// gone.
    /// </summary>
    static void ShowLack(CustomText note, string? lack)
    {
        note.Node.IsActive = lack is not null;
        if (lack is not null)
            note.SetText(lack);
    }

    void OnClickRaidInvite()
    {
        // Asked anew because the room can change while the popup is open.
        switch (InvitableState())
        {
            case RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_Invitable:
                // Turned off before the request leaves, so a second click can't send another.
                RaidInviteButton.IsInteractable = false;
                HTTPNetworkManager
                    .Instance.RaidMemberRequest_AsObservable(_nickname)
                    .UntilDestroyed(this)
                    .Watch(_ => Party.AddRaidPartyInvite(RaidPartyInviteType.Request, _nickname, 0, 0), _ => { });
                // Recorded only once the request succeeds, under the same type and nickname that
                // the already-invited case looks up for its elapsed time.
                break;
            case RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_AleadyInvitedTargetUser:
                DialogManager.Instance.CreateMessage(
                    $"{RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_AleadyInvitedTargetUser}",
                    Markup.Literal(_nickname),
                    TimeManager.GetTimeGapStringFrom(
                        Party.GetInvitedDateTime(RaidPartyInviteType.Request, _nickname).At
                    )
                );
                break;
            // The state's own name serves as the message key, so each state that lands here needs
            // a text under that name.
            case var other:
                DialogManager.Instance.CreateMessage($"{other}");
                break;
        }
    }

    void SetUpRaidJoin()
    {
        // The first reason that holds wins: on the player's own talk line the note says there was
        // no call, not that the line is their own.
        var lack = JoinLack();
        RaidJoinButton.IsInteractable = lack is null;
        ShowLack(RaidJoinLack, lack);
        if (RaidJoinButton.IsInteractable)
            RaidJoinButton.Clicked.Add(OnClickRaidJoin).WhileEnabled(this);
    }

    void OnClickRaidJoin()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("Raid", true))
            return;
        // The join request sits inside the confirmation's action, so opening the dialog sends
        // nothing.
        DialogManager.Instance.CreateMessageWithAction(
            "InviteRaidPublic_JoinConfirm",
            () =>
                HTTPNetworkManager
                    .Instance.RaidJoin_AsObservable(_nickname)
                    .UntilDestroyed(this)
                    .Watch(
                        _ =>
                        {
                            // Runs only on success; after a failure the popup stays open and no
                            // panel is shown.
                            ClosePopup();
                            PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
                        },
                        _ => { }
                    ),
            null,
            Markup.Literal(_nickname)
        );
    }

    RaidPartyInvitableStateType InvitableState() => Party.GetMyRaidPartyInvitableStateType(_nickname);

    static RaidManager Party => RaidManager.Instance;

    /// <summary>
    /// Both captions start hidden, and ShowLack reveals them when there is a reason to give.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                // The level hangs below the portrait's ring: room under it keeps it off the first button.
                Make(out MasterIcon_).Named("MasterIcon"),
                Gap(Space.Small),
                PlainButton(out UserDetailInfoButton, "{ChatClick_Profile}").Stretch(),
                Column(
                        Space.Tiny,
                        PlainButton(out RaidInviteButton, "{ChatClick_RaidInvite}").Stretch(),
                        Caption(out RaidInviteLack).Colored(Palette.Muted).Centered().Wrapping().Hidden()
                    )
                    .Stretch(),
                Column(
                        Space.Tiny,
                        PlainButton(out RaidJoinButton, "{ChatClick_RaidJoin}").Stretch(),
                        Caption(out RaidJoinLack).Colored(Palette.Muted).Centered().Wrapping().Hidden()
                    )
                    .Stretch()
            )
            .Width(300);
}
