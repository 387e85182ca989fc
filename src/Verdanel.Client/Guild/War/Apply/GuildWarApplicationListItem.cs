/*
 * Fills one row of the application's list from a guild member and hands the leader's ticks back to
 * the popup. SetData writes what the member object already holds and decides whether the row
 * offers a box or a note in its place. UpdateDisplayedItem then requests the member's details and
 * fills the avatar and last login when the reply arrives. A tick is stored on the shared
 * GuildWarApplicationMember before the callback runs, so the popup can count members without
 * looking at the rows.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;
using Member = Verdanel.Client.Guild.GuildWarApplicationPopup.GuildWarApplicationMember;

namespace Verdanel.Client.Guild;

/// <summary>A member in the war's application: role, avatar, name, last seen, points, attendance, and the tick.</summary>
public sealed class GuildWarApplicationListItem : CustomLayoutItem, IDisplayedListItem
{
    public CustomText GuildMemberRoleText = null!;
    public MasterIcon MasterIcon_ = null!;
    public CustomText NicknameText = null!;
    public CustomText LastLoggedInAtText = null!;
    public CustomText GuildPointText = null!;
    public Node GuildAttendenceYesterdayImage = null!;
    public Node GuildAttendenceImage = null!;
    public Toggle CheckToggle = null!;
    public CustomText CanApplyNextTimeText = null!;

    /// <summary>
    /// Holds the running details request. It is emptied with Clear and never disposed, because a
    /// disposed CompositeDisposable would at once cancel whatever is added to it later, and the row
    /// is used again.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    Action<GuildWarApplicationListItem>? _onSelect;

    /// <summary>
    /// Null until the first SetData; until then OnToggle and UpdateDisplayedItem return without
    /// doing anything.
    /// </summary>
    public Member? GuildWarApplicationMember { get; private set; }
    public GuildMemberInfo? GuildMemberInfo => GuildWarApplicationMember?.GuildMemberInfo;

    /// <summary>The member joined before the preparation began, and so has a box to tick.</summary>
    public bool CanTakePart => CheckToggle.Node.IsActive;

    /// <summary>
    /// Has to run before CanTakePart is read or the box is ticked from code: it sets the box's
    /// visibility, and the member and callback that OnToggle relies on.
    /// </summary>
    public void SetData(
        Member guildWarApplicationMember,
        DateTime prepareStartAt,
        Action<GuildWarApplicationListItem> onSelect
    )
    {
        (GuildWarApplicationMember, _onSelect) = (guildWarApplicationMember, onSelect);
        var member = guildWarApplicationMember.GuildMemberInfo;
        GuildMemberRoleText.Value = member.RoleName;
        NicknameText.Value = Markup.Literal(member.Nickname);
        // Set silently, since showing a stored choice is not a new one and must not run the
        // popup's limit check.
        CheckToggle.SetSilently(guildWarApplicationMember.Selected);
        GuildAttendenceYesterdayImage.IsActive = member.AttendedYesterday;
        GuildAttendenceImage.IsActive = member.AttendedToday;
        GuildPointText.SetText("{GuildWar_GuildPoints}", member.ContributedGuildPoint);
        // A member without a join date gets the latest possible date, which is never before the
        // preparation's start, so the row counts as not eligible.
        var joined =
            member.CreatedAt.Length > 0 ? TimeManager.ConvertToServerTimeFromUtc(member.CreatedAt) : DateTime.MaxValue;
        // The comparison is strict: with a start at 12:00, someone who joined at 11:59 gets the
        // box and someone who joined at 12:00 gets the note.
        var eligible = GuildWarApplicationRules.CanTakePart(joined, prepareStartAt);
        CheckToggle.Node.IsActive = eligible;
        CanApplyNextTimeText.SetActive(!eligible);
    }

    public void UpdateDisplayedItem()
    {
        // Drops the request of the member shown before, so that a late reply cannot put that
        // member's face and login time on this row.
        _disposable.Clear();
        if (GuildMemberInfo is not { } member)
            return;
        var nickname = member.Nickname;
        _disposable.Add(
            DelayedRequestManager2
                .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
                .Watch(
                    reply =>
                    {
                        // Kept on the guild's member object as well as shown, so the details
                        // outlast this row's use for the member.
                        member.UserDetailInfo = reply;
                        MasterIcon_.Init(
                            nickname,
                            reply["Level"].AsInt,
                            reply["Icon"].Value,
                            MyAuthInfo.Provider,
                            true
                        );
                        LastLoggedInAtText.Value = TimeManager.GetConnectTimeGapStringFrom(reply["LoggedInAt"].Value);
                    },
                    _ => { }
                )
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CheckToggle.Changed.Add(OnToggle);
    }

    protected override void OnDisabled() => _disposable.Clear();

    /// <summary>
    /// The choice is written before the callback because the popup's count must already include it;
    /// the popup may then take it back.
    /// </summary>
    void OnToggle(bool on)
    {
        if (GuildWarApplicationMember is not { } member)
            return;
        member.Selected = on;
        _onSelect?.Invoke(this);
    }

    /// <summary>A ranking's height: its face keeps inside the row's padding with the level badge under it.</summary>
    public const float RowHeight = 82;

    /// <summary>
    /// The box and the note share the last cell, and SetData shows exactly one of them. The note
    /// starts hidden.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                // Inside the row, so that the list's foot never cuts the last face's level.
                MasterIcon.InRow(Make(out MasterIcon_), MasterIcon.ListRowFace),
                Column(
                        Space.None,
                        Heading(out NicknameText, size: TextSize.Medium),
                        Row(Space.Small, Caption(out GuildMemberRoleText), Caption(out LastLoggedInAtText))
                    )
                    .Grow(),
                Caption(out GuildPointText).Width(110),
                Column(
                        Space.None,
                        Caption("{GuildWar_AttendedToday}", TextSize.Small).As(out GuildAttendenceImage),
                        Caption("{GuildWar_AttendedYesterday}", TextSize.Small).As(out GuildAttendenceYesterdayImage)
                    )
                    .Width(120),
                Row(
                        Space.None,
                        CheckBox(out CheckToggle),
                        Caption(out CanApplyNextTimeText, "{GuildWar_CanApplyNextTime}", TextSize.Small)
                            .Wrapping()
                            .Hidden()
                    )
                    // The pick box stands at the row's right end.
                    .Align(Anchor.Right)
                    .Width(140)
            )
            .Named("GuildWarApplicationListItem");
}
