/*
 * Fills one row of the member list and carries out what its buttons offer. SetData stores the
 * member and the viewer's role, draws what is known through UpdateUI, then asks for the details
 * that UpdateDetailInfo draws once they come. Detail, role and kick requests hang on one
 * disposable, which SetData and Clear empty when the row changes hands; leaving the guild is tied
 * to the row's own life instead. A role reply redraws this row, while a kick's reply runs the
 * callback that SetData was given.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One member: avatar, rank, nickname, last login, points given and attendance, and what the player's own rank allows
/// on the row: promote, demote, hand over the mastership, kick, and on the player's own row leave or dissolve.
/// </summary>
public sealed partial class GuildMemberListItem : TileListItemBase
{
    // Ended when the row is filled again or given back, so that a late answer never reaches another member's row.
    readonly CompositeDisposable disposable = [];

    /// <summary>
    /// Runs after a kick is answered and is handed to the mastership popup; the member list passes
    /// its own UpdateUI, which rebuilds the rows.
    /// </summary>
    Action? onAction;

    public GuildMemberInfo? GuildMemberInfo { get; private set; }

    /// <summary>
    /// The viewing player's role, not that of the member in the row, which is
    /// GuildMemberInfo.RoleType; the button rules weigh one against the other.
    /// </summary>
    public GuildMemberRoleType myGuildMemberRoleType { get; private set; } = GuildMemberRoleType.Member;

    public bool IsMe { get; private set; }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void SetData(
        bool isMe,
        GuildMemberRoleType myGuildMemberRoleType,
        GuildMemberInfo guildMemberInfo,
        Action onAction
    )
    {
        (IsMe, this.myGuildMemberRoleType, GuildMemberInfo, this.onAction) = (
            isMe,
            myGuildMemberRoleType,
            guildMemberInfo,
            onAction
        );
        // Kick, leave and the leave label are settled here and not in UpdateUI, so they hold until
        // the next SetData.
        KickButton.SetActive(myGuildMemberRoleType == GuildMemberRoleType.Master && !isMe);
        LeaveButton.SetActive(isMe);
        LeaveButton.LabelText.Value =
            guildMemberInfo.RoleType == GuildMemberRoleType.Master ? "{GuildBreakUp}" : "{GuildSecession}";
        UpdateUI();
        // Clear ends the former member's requests but keeps the composite usable for the one added
        // below; after Dispose, it would end each new subscription at once.
        disposable.Clear();
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(guildMemberInfo.Nickname, FriendInfoType.Detail)
            .Take(1)
            .Watch(detail =>
            {
                // Kept on the member's record, where UpdateDetailInfo reads it and from where
                // SetGuildMemberRole carries it over.
                guildMemberInfo.UserDetailInfo = detail;
                UpdateDetailInfo();
            })
            .AddTo(disposable);
    }

    public void UpdateUI()
    {
        if (GuildMemberInfo is not { } member)
            return;
        // A master sees promote and kick on a plain member, demote and kick on a vice master, and
        // mandate and leave on their own row. Other viewers see only leave, on their own row.
        var (master, role) = (myGuildMemberRoleType == GuildMemberRoleType.Master, member.RoleType);
        MandateButton.SetActive(master && IsMe && role == GuildMemberRoleType.Master);
        DemoteButton.SetActive(master && role == GuildMemberRoleType.ViceMaster);
        PromoteButton.SetActive(master && role == GuildMemberRoleType.Member);
        GuildMemberRoleText.Value = member.RoleName;
        RoleMarkImage.Sprite = GuildMemberInfo.RoleMark(member.Role);
        NicknameText.Value = Markup.Literal(member.Nickname);
        GuildAttendenceYesterdayImage.IsActive = member.AttendedYesterday;
        GuildAttendenceImage.IsActive = member.AttendedToday;
        GuildPointText.Value = Util.toGN(member.ContributedGuildPoint);
    }

    public void UpdateDetailInfo()
    {
        if (GuildMemberInfo is not { } member || member.UserDetailInfo is not { } detail)
            return;
        MasterIconAttacher
            .Get<MasterIcon>()
            .Init(member.Nickname, detail["Level"].AsInt, detail["Icon"].Value, MyAuthInfo.Provider, true);
        LastLoggedInAtText.Value = TimeManager.GetConnectTimeGapStringFrom(detail["LoggedInAt"].Value);
        GuildPointText.Value = Util.toGN(member.ContributedGuildPoint);
    }

    /// <summary>
    /// Sends the role by nickname, then redraws from the account's guild as it stands when the
    /// reply comes, not from the role asked for. If the guild no longer has the member, the row
    /// keeps its present record.
    /// </summary>
    public void SetGuildMemberRole(GuildMemberRoleType role)
    {
        if (GuildMemberInfo is not { } member)
            return;
        HTTPNetworkManager
            .Instance.GuildMemberRoleSet_AsObservable(member.Nickname, role.ToString())
            .Watch(reply =>
            {
                if (Account.GuildInfo.Value.GetGuildMemberInfo(reply["Nickname"].Value) is { } changed)
                {
                    // The record found may be another object than the row's, so the details
                    // already loaded go with it and need no second request.
                    changed.UserDetailInfo = member.UserDetailInfo;
                    GuildMemberInfo = changed;
                }
                UpdateUI();
            })
            .AddTo(disposable);
    }

    /// <summary>
    /// With the member gone, UpdateUI, UpdateDetailInfo and the role, kick and leave actions return
    /// early until the next SetData.
    /// </summary>
    public override void Clear()
    {
        disposable.Clear();
        (GuildMemberInfo, onAction) = (null, null);
    }

    void OnClickPromote() => SetGuildMemberRole(GuildMemberRoleType.ViceMaster);

    void OnClickDemote() => SetGuildMemberRole(GuildMemberRoleType.Member);

    void OnClickMandate() =>
        DialogManager.Instance.CreatePopup(
            "GuildMasterMandatePopup",
            "{GuildMasterMandateConfirm}",
            [onAction],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void OnClickKick()
    {
        if (GuildMemberInfo is not { } member)
            return;
        var key = GuildWarLeaveAlert(member.Nickname)
            ? "GuildKickMemberAlertMsg_GuildWarMember"
            : "GuildKickMemberAlertMsg";
        // Copied before the question opens, because the row may be cleared or filled again
        // meanwhile; the confirmed kick still names the member that the player was asked about.
        var (nickname, then) = (member.Nickname, onAction);
        Confirm(
            Util.FormatTranslationString(key, Markup.Literal(nickname)),
            () =>
                HTTPNetworkManager
                    .Instance.GuildMemberKick_AsObservable(nickname)
                    .Watch(_ => then?.Invoke())
                    .AddTo(disposable)
        );
    }

    void OnClickLeave()
    {
        if (GuildMemberInfo is not { } member)
            return;
        var guildName = Markup.Literal(Account.GuildInfo.Value.GuildName);
        // The question follows the row's role: a master is asked about breaking up the guild,
        // others about leaving it, with a wording of its own when the guild war calls for a
        // warning. Each sends the same request.
        var message =
            member.RoleType == GuildMemberRoleType.Master
                ? Util.FormatTranslationString("GuildBreakUpAlertMsg")
                : Util.FormatTranslationString(
                    GuildWarLeaveAlert(member.Nickname) ? "GuildLeaveAlertMsg_GuildWarMember" : "GuildLeaveAlertMsg",
                    guildName
                );
        // Bound to the row's life and not to the disposable, so that a redraw of the list does not
        // cut off the request.
        Confirm(message, () => HTTPNetworkManager.Instance.GuildLeave_AsObservable().Watch().WhileAlive(this));
    }

    static void Confirm(string message, Action onOk) =>
        DialogManager.Instance.CreateCustomMessage("", message, MessageWindow.TYPE.MB_OKCANCEL, onOk);

    static bool GuildWarLeaveAlert(string nickname) => GuildWarManager.Instance.IsNeedGuildWarLeaveAlert(nickname);

    /// <summary>
    /// Dispose and not Clear, so that a subscription added after the row's end is ended at once.
    /// </summary>
    protected override void OnDestroyed() => disposable.Dispose();
}
