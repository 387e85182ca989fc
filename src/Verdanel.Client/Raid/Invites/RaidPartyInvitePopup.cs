/*
 * Lets a raid host ask another player into the party, by a typed nickname or from a row for the
 * last member, the friends or the guild. Each time the popup is enabled it refills its lists from
 * the shared managers and then sizes both wells to match. The typed field and the rows each send
 * their own request, and only a success is recorded with RaidManager as a pending invitation. That
 * record is what later keeps the same player from being asked again, both in the typed path and
 * when a list row is filled. Rows are pooled, so they are cleared before reuse and check that a
 * late answer still concerns the player they show.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// The host invites a second member: by a typed nickname, or from the last party member, the friends and the other
/// members of the guild. A player may stand in several lists; the world decides who can come.
/// </summary>
public sealed class RaidPartyInvitePopup : PopupBase
{
    public CustomInputField NicknameInputField = null!;
    public ExtendButton InvitePartyButton = null!;
    public RaidPartyInviteListItem LastPartyMemberRaidPartyInviteListItem = null!;
    public DisplayedLayout FriendDisplayedLayout = null!;
    public DisplayedLayout GuildMemberDisplayedLayout = null!;
    public Node NoLastPartyMember = null!;
    public Node NoFriend = null!;
    public Node NoGuildMember = null!;

    /// <summary>The wells of the friends and of the guild's members, which end level on whole rows.</summary>
    public Node FriendWell = null!;

    public Node GuildMemberWell = null!;

    // Past three rows the lists scroll; a list with none keeps two rows' room for its words.
    const int MostRows = 3;
    const int EmptyRows = 2;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static RaidManager Party => RaidManager.Instance;

    /// <summary>
    /// Rebuilds all three sources from the managers' present state; nothing is carried over from
    /// the previous filling. The wells are fitted last, because their height depends on both final
    /// counts.
    /// </summary>
    public void UpdateUI()
    {
        var last = Party.LastPartyMemberNickname;
        if (last == "")
            LastPartyMemberRaidPartyInviteListItem.Clear();
        else
        {
            // SetData has to come first, since UpdateDisplayedItem asks for the details of the
            // nickname it stored. Passing false skips the pending check, so the button starts
            // enabled.
            LastPartyMemberRaidPartyInviteListItem.SetData(last, false);
            LastPartyMemberRaidPartyInviteListItem.UpdateDisplayedItem();
        }
        LastPartyMemberRaidPartyInviteListItem.Node.SetActive(last != "");
        NoLastPartyMember.SetActive(last == "");

        FriendDisplayedLayout.ReleaseAll();
        foreach (var friend in MyFriendsInfo.Instance.MyFriends.Value.Childs)
            AddCandidate(FriendDisplayedLayout, friend["TargetNickname"].Value);
        // The count is read after the filling, so the notice shows just when no row was added.
        NoFriend.SetActive(FriendDisplayedLayout.ItemCount == 0);

        GuildMemberDisplayedLayout.ReleaseAll();
        // The guild's data is read only for a player who has joined one; otherwise the list stays
        // empty and its notice appears.
        if (Account.IsJoinedGuild())
        {
            // The member list can include the player, who must not be offered as a guest.
            foreach (var member in Account.GuildInfo.Value.GetAllMemberInfo())
                if (member.Nickname != Account.Nickname.Value)
                    AddCandidate(GuildMemberDisplayedLayout, member.Nickname);
        }
        NoGuildMember.SetActive(GuildMemberDisplayedLayout.ItemCount == 0);
        FitWells();
    }

    // Both wells end on the same whole row: under the longer list's last, or a list's empty words.
    void FitWells()
    {
        var counts = new[] { FriendDisplayedLayout.ItemCount, GuildMemberDisplayedLayout.ItemCount };
        // An empty list on either side raises the minimum to two rows, to leave room for its
        // notice. With 1 friend and 0 guild members this gives 2, with 1 and 1 it gives 1, and
        // with 5 and 0 the cap brings it to 3.
        var rows = Math.Min(MostRows, Math.Max(counts.Max(), counts.Contains(0) ? EmptyRows : 1));
        var height = RaidPartyInviteListItem.WellOf(rows);
        FriendWell.Height(height);
        GuildMemberWell.Height(height);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Watched once, for as long as the popup lives, so that enabling it again does not add a
        // second handler and send a request twice.
        InvitePartyButton.Clicked.Watch(OnClickInvite).WhileAlive(this);
        NicknameInputField.Changed.Add(_ => ShowInviteReady()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Runs on each enabling, so the pending waits and the lists are fresh whenever the popup
        // is shown again.
        UpdateUI();
        ShowInviteReady();
    }

    // With no nickname typed there is no one to invite, so the invitation is greyed until one is.
    void ShowInviteReady() => InvitePartyButton.IsInteractable = !string.IsNullOrWhiteSpace(NicknameInputField.Value);

    /// <summary>
    /// Clearing comes before the data because a pooled row may still show another player's
    /// portrait, which SetData does not touch. The portrait is not asked for here; that is left to
    /// UpdateDisplayedItem.
    /// </summary>
    static void AddCandidate(DisplayedLayout list, string nickname)
    {
        var row = list.Get<RaidPartyInviteListItem>();
        row.Clear();
        row.SetData(nickname, true);
    }

    void OnClickInvite()
    {
        // Copied once, so that the answer records the name that was sent, even if the field has
        // been edited meanwhile.
        var nickname = NicknameInputField.Value;
        // An invitation still pending sends nothing; the player is told how long is left instead.
        if (Party.IsAleadyInvite(RaidPartyInviteType.Request, nickname))
        {
            DialogManager.Instance.CreateMessage(
                "RaidPartyRequestTimeAfterDesc",
                Markup.Literal(nickname),
                Party.GetLeftTimeToInvite(Party.GetInvitedDateTime(RaidPartyInviteType.Request, nickname).At)
            );
            return;
        }
        HTTPNetworkManager
            .Instance.RaidMemberRequest_AsObservable(nickname)
            .Watch(
                _ =>
                {
                    // Recorded only on success. After a failure there is no pending entry and the
                    // typed name stays in the field, ready for another try.
                    Party.AddRaidPartyInvite(RaidPartyInviteType.Request, nickname, 0, 0);
                    Util.SetInputFieldText(NicknameInputField, "");
                },
                _ => { }
            )
            .WhileAlive(this);
    }

    /// <summary>
    /// The last member's row and its notice share one place of 72, the height of a row, so swapping
    /// them does not move the lists below.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Small,
                    InputField(out NicknameInputField, "{RaidPartyInvite_NicknameHint}").Grow(),
                    MainButton(out InvitePartyButton, "{RaidPartyInvite}").Width(150)
                ),
                Divider("{RaidPartyInvite_LastMember}"),
                Stack(
                        Make(out LastPartyMemberRaidPartyInviteListItem),
                        Caption("{RaidPartyInvite_NoLastMember}").Colored(Palette.Muted).As(out NoLastPartyMember)
                    )
                    .Height(72),
                Row(
                    Space.Medium,
                    Candidates(
                        "{RaidPartyInvite_Friends}",
                        out FriendDisplayedLayout,
                        out NoFriend,
                        "{RaidPartyInvite_NoFriend}",
                        out FriendWell
                    ),
                    Candidates(
                        "{RaidPartyInvite_GuildMembers}",
                        out GuildMemberDisplayedLayout,
                        out NoGuildMember,
                        "{RaidPartyInvite_NoGuildMember}",
                        out GuildMemberWell
                    )
                )
            )
            .Width(760);

    /// <summary>
    /// Builds one titled list and hands its parts back through the out parameters, so that the
    /// friends and the guild members stay alike. The notice starts hidden, until UpdateUI has
    /// counted the rows, and the well gets its height from FitWells.
    /// </summary>
    static Node Candidates(string title, out DisplayedLayout list, out Node empty, string emptyText, out Node well) =>
        Column(
                Space.Small,
                Heading(title, TextSize.Medium),
                Well(
                        ScrollList(
                            Column(Space.Small)
                                .Align(Anchor.Top)
                                .Pooled(out list, TemplateOf<RaidPartyInviteListItem>())
                        )
                    )
                    .Overlay(EmptyNotice(emptyText, Symbol.Friends).As(out empty).Hidden())
                    .As(out well)
            )
            .Grow()
            .Stretch();
}

/// <summary>A player who can be invited: avatar, nickname, and the button, off while an invitation to them is pending.</summary>
public sealed class RaidPartyInviteListItem : CustomLayoutItem, IDisplayedListItem
{
    public MasterIcon MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LastTimeText = null!;
    public ExtendButton RequestPartyButton = null!;

    /// <summary>
    /// Whom the row stands for now. Answers compare their own nickname with it, since the row may
    /// have passed to another player while they were on their way.
    /// </summary>
    string _nickname = "";
    /// <summary>
    /// The one running request for details; a newer one, clearing or disabling the row ends it.
    /// </summary>
    IDisposable? read;

    static RaidManager Party => RaidManager.Instance;

    public void Clear()
    {
        // Ended before the portrait is hidden, so that an answer for the former player cannot
        // bring it back.
        read?.Dispose();
        MasterIconAttacher.Node.SetActive(false);
        NicknameText.Value = LastTimeText.Value = "";
        LastTimeText.Node.SetActive(false);
        RequestPartyButton.IsInteractable = false;
    }

    /// <summary>
    /// Shows the name and sets the button and the wait to match each other. The portrait is left
    /// alone, as it needs a request of its own.
    /// </summary>
    public void SetData(string nickname, bool isAleadyInviteCheck)
    {
        _nickname = nickname;
        NicknameText.Value = Markup.Literal(nickname);
        // The flag lets the caller leave out the pending check; without it the button is enabled
        // whatever has been recorded.
        if (isAleadyInviteCheck && Party.IsAleadyInvite(RaidPartyInviteType.Request, nickname))
        {
            RequestPartyButton.IsInteractable = false;
            LastTimeText.Node.SetActive(true);
            LastTimeText.SetText(
                "{RaidPartyRequestTimeAfter}",
                Party.GetLeftTimeToInvite(Party.GetInvitedDateTime(RaidPartyInviteType.Request, nickname).At)
            );
        }
        else
        {
            RequestPartyButton.IsInteractable = true;
            LastTimeText.Value = "";
            LastTimeText.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Fetches the details for the portrait alone; the name and button already stand from SetData.
    /// A row that has had no nickname yet asks for nothing.
    /// </summary>
    public void UpdateDisplayedItem()
    {
        var nickname = _nickname;
        if (nickname == "")
            return;
        read?.Dispose();
        read = DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail, false)
            .Take(1)
            .Watch(detail =>
            {
                // The row was given to someone else in the meantime, so this portrait would be the
                // wrong one.
                if (nickname != _nickname)
                    return;
                MasterIconAttacher.Node.SetActive(true);
                MasterIconAttacher.Init(
                    detail["Nickname"].Value,
                    detail["Level"].AsInt,
                    detail["Icon"].Value,
                    MyAuthInfo.Provider,
                    true
                );
            });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RequestPartyButton.Clicked.Watch(OnClickRequest).WhileAlive(this);
    }

    protected override void OnDisabled() => read?.Dispose();

    // A refusal leaves the button off; the request tells why.
    void OnClickRequest()
    {
        var nickname = _nickname;
        // Switched off before sending, so that a second tap cannot send the request again while
        // the first is unanswered.
        RequestPartyButton.IsInteractable = false;
        HTTPNetworkManager
            .Instance.RaidMemberRequest_AsObservable(nickname)
            .Watch(
                _ =>
                {
                    // The record must precede SetData, which looks it up to keep the button off
                    // and show the wait. It is made even if the row now shows another player; only
                    // the redrawing is skipped then.
                    Party.AddRaidPartyInvite(RaidPartyInviteType.Request, nickname, 0, 0);
                    if (nickname == _nickname)
                        SetData(nickname, true);
                },
                _ => { }
            )
            .WhileAlive(this);
    }

    /// <summary>
    /// WellOf counts on this height: three rows make 216, plus two small gaps between them and a
    /// medium space at top and bottom. The received invitations are measured with WellOf too, so
    /// their rows must keep the same height.
    /// </summary>
    const float RowHeight = 72;

    /// <summary>The height of a well that shows so many rows whole.</summary>
    public static float WellOf(int rows) => rows * RowHeight + (rows - 1) * Space.Small + 2 * Space.Medium;

    // The name stands in the middle beside the portrait; the wait for a pending invitation, when there is one, under it.
    protected override Node Layout() =>
        ListRow(
                Make(out MasterIconAttacher).Size(IconSize.Small),
                Column(Space.Tiny, Strong(out NicknameText), Caption(out LastTimeText).Colored(Palette.Muted).Hidden())
                    .Grow(),
                SmallButton(out RequestPartyButton, "{RaidPartyInvite_Request}", null, Symbol.Mail)
            )
            .Height(RowHeight);
}
