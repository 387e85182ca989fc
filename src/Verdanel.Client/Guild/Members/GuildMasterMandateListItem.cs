/*
 * Shows one officer in the mandate popup's pooled list and sends the request that makes that
 * officer master. SetDate binds the row to a member and asks for the member's details; the texts
 * and avatar are drawn when the answer comes. The button asks for confirmation first, and the
 * callback given to SetDate runs once the server has answered. StopReading must be called before
 * the row goes back to the pool.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>One officer who may become master: avatar, nickname, last login, and the button that hands over.</summary>
public sealed class GuildMasterMandateListItem : CustomLayoutItem
{
    public MasterIcon MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LastLoggedInAtText = null!;
    public ExtendButton MandateButton = null!;

    /// <summary>
    /// Holds both the detail request and the handover request. It is cleared on reuse, which
    /// cancels what is pending but lets new requests be added, and disposed only with the row.
    /// </summary>
    readonly CompositeDisposable reads = [];
    GuildMemberInfo? _guildMemberInfo;
    Action? _onMandated;

    public string Nickname => _guildMemberInfo?.Nickname ?? "";

    public void SetDate(GuildMemberInfo guildMemberInfo, Action onMandated)
    {
        // Drops the previous officer's request first, or its late answer would redraw this row.
        reads.Clear();
        (_guildMemberInfo, _onMandated) = (guildMemberInfo, onMandated);
        NicknameText.Value = LastLoggedInAtText.Value = "";
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(guildMemberInfo.Nickname, FriendInfoType.Detail)
            .Take(1)
            .Watch(detail =>
            {
                // The answer is stored on the member it was asked for, and the row is then drawn
                // from there.
                guildMemberInfo.UserDetailInfo = detail;
                UpdateDetailInfo();
            })
            .AddTo(reads);
    }

    public void UpdateDetailInfo()
    {
        if (_guildMemberInfo is not { } member)
            return;
        // Without details yet, a missing node stands in, so the reads below need no null check.
        var detail = member.UserDetailInfo ?? JSONNode.Missing;
        NicknameText.Value = Markup.Literal(member.Nickname);
        MasterIconAttacher.Init(
            member.Nickname,
            detail["Level"].AsInt,
            detail["Icon"].Value,
            MyAuthInfo.Provider,
            true
        );
        LastLoggedInAtText.Value = TimeManager.GetConnectTimeGapStringFrom(detail["LoggedInAt"].Value);
    }

    /// <summary>Ends the reads of this row, as it goes back to the list.</summary>
    public void StopReading() => reads.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed once for the row's whole life; the handler looks up the current member at
        // each tap, so reuse needs no new subscription.
        MandateButton.Clicked.Watch(_ => OnClickMandate()).WhileAlive(this);
    }

    protected override void OnDestroyed() => reads.Dispose();

    void OnClickMandate()
    {
        if (_guildMemberInfo is not { } member)
            return;
        // Both are copied before the question opens, so the confirmation acts on the officer it
        // named even if the row is bound to another meanwhile.
        var (nickname, then) = (member.Nickname, _onMandated);
        DialogManager.Instance.CreateMessageWithAction(
            "GuildMasterMandateConfirmMessage",
            () =>
                HTTPNetworkManager
                    .Instance.GuildMasterMandate_AsObservable(nickname)
                    .Watch(_ => then?.Invoke())
                    .AddTo(reads),
            null,
            [Markup.Literal(nickname)]
        );
    }

    protected override Node Layout() =>
        ListRow(
                Make(out MasterIconAttacher).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Strong(out NicknameText).Shrinking(),
                        Caption(out LastLoggedInAtText).Colored(Palette.Muted)
                    )
                    .Grow(),
                SmallButton(out MandateButton, "{GuildMasterMandate_HandOver}", null, Symbol.Crown)
            )
            .Height(76);
}
