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
    public MasterIcon MasterIcon_ = null!;
    public ExtendButton UserDetailInfoButton = null!;
    public ExtendButton RaidInviteButton = null!;
    public ExtendButton RaidJoinButton = null!;

    string _nickname = "";
    bool _raidInvitePublic;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        _nickname = Data<string>(0) ?? "";
        _raidInvitePublic = Data<bool>(1);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        ShowAvatar();
        UserDetailInfoButton
            .Clicked.Add(() => DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", [_nickname]))
            .WhileEnabled(this);
        SetUpRaidInvite();
        SetUpRaidJoin();
    }

    void ShowAvatar() =>
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(_nickname, FriendInfoType.Detail, false)
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    if (reply["Icon"].Exists)
                        MasterIcon_.InitAsMercenary(_nickname, reply["Level"].AsInt, reply["Icon"].Value);
                },
                _ => { }
            );

    void SetUpRaidInvite()
    {
        var isOther = _nickname != Account.Nickname.Value;
        RaidInviteButton.IsInteractable =
            isOther && InvitableState() != RaidPartyInvitableStateType.RaidPartyInvitableStateType_NotInRaidRoom;
        if (RaidInviteButton.IsInteractable)
            RaidInviteButton.Clicked.Add(OnClickRaidInvite).WhileEnabled(this);
    }

    void OnClickRaidInvite()
    {
        switch (InvitableState())
        {
            case RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_Invitable:
                RaidInviteButton.IsInteractable = false;
                HTTPNetworkManager
                    .Instance.RaidMemberRequest_AsObservable(_nickname)
                    .UntilDestroyed(this)
                    .Watch(_ => Party.AddRaidPartyInvite(RaidPartyInviteType.Request, _nickname, 0, 0), _ => { });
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
            case var other:
                DialogManager.Instance.CreateMessage($"{other}");
                break;
        }
    }

    void SetUpRaidJoin()
    {
        RaidJoinButton.IsInteractable =
            _raidInvitePublic
            && _nickname != Account.Nickname.Value
            && !Party.AmIInRaidParty()
            && !Party.CheckIfHostKickedMeInLastXSeconds(_nickname)
            && !Battle_Panel_Play.IsCreated();
        if (RaidJoinButton.IsInteractable)
            RaidJoinButton.Clicked.Add(OnClickRaidJoin).WhileEnabled(this);
    }

    void OnClickRaidJoin()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("Raid", true))
            return;
        DialogManager.Instance.CreateMessageWithAction(
            "InviteRaidPublic_JoinConfirm",
            () =>
                HTTPNetworkManager
                    .Instance.RaidJoin_AsObservable(_nickname)
                    .UntilDestroyed(this)
                    .Watch(
                        _ =>
                        {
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

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(out MasterIcon_).Named("MasterIcon"),
                PlainButton(out UserDetailInfoButton, "{ChatClick_Profile}").Stretch(),
                PlainButton(out RaidInviteButton, "{ChatClick_RaidInvite}").Stretch(),
                PlainButton(out RaidJoinButton, "{ChatClick_RaidJoin}").Stretch()
            )
            .Width(300);
}
