/*
 * Draws one row of the raid room and sends what its buttons ask for. The room's refresh calls
 * SetData on each row that has a member and InitAs on the rows beyond the last member, while Clear
 * blanks a row when the room is being set up. A press on kick, open or close first asks for
 * confirmation and then sends a request; none of them redraws the row, which changes when the room
 * next draws it from the party data.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// One place of the raid party: its member with the host and ready marks and, for the host, a kick; or, while empty,
/// the way to open the room to a guest, invite one, or close it again.
/// </summary>
public sealed class RaidMemberListItem : Component
{
    /// <summary>
    /// These fields stay null until Layout fills them through its out arguments, so Layout must
    /// have run before OnCreated or any drawing method uses them.
    /// </summary>
    public Node HostImage = null!;
    public Node ReadyImage = null!;
    public CustomText PlayerNumberText = null!;
    public CustomText NicknameText = null!;
    public ExtendButton InviteButton = null!;
    public ExtendButton KickButton = null!;
    public ExtendButton OpenButton = null!;
    public ExtendButton CloseButton = null!;
    public Node EmptyMark = null!;

    /// <summary>Beside a member who is not the host, where the host's crown stands on the host's row.</summary>
    public Node GuestImage = null!;

    /// <summary>On an empty place: who may come, in the room's mode.</summary>
    public CustomText EmptyText = null!;
    /// <summary>
    /// Read once, in OnCreated; a value set after that does not reach the button.
    /// </summary>
    public string InviteButtonGuideTag = "RaidInvite";

    /// <summary>
    /// Holds the node it was given, not a copy. InitAs and Clear set it back to null, which turns a
    /// kick press into a no-op.
    /// </summary>
    JSONNode? _memberData;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The member shown, or null for an empty place.</summary>
    public JSONNode? MemberData => _memberData;

    protected override void OnCreated()
    {
        InviteButton.SetGuideTag(InviteButtonGuideTag);
        InviteButton
            .Clicked.Add(() => Dialogs.CreatePopup("RaidPartyInvitePopup", "{RaidPartyInvite}"))
            .WhileAlive(this);
        KickButton.Clicked.Add(OnClickKick).WhileAlive(this);
        OpenButton.Clicked.Add(() => ChangeRaidModeTo(RaidModeType.Multi)).WhileAlive(this);
        CloseButton.Clicked.Add(() => ChangeRaidModeTo(RaidModeType.Single)).WhileAlive(this);
    }

    public void Clear()
    {
        _memberData = null;
        HostImage.IsActive = ReadyImage.IsActive = GuestImage.IsActive = false;
        PlayerNumberText.SetText("");
        NicknameText.SetText("");
        InviteButton.Node.IsActive = KickButton.Node.IsActive = false;
        EmptyMark.IsActive = true;
        ShowEmptyText("");
    }

    /// <summary>An empty place of a room in that mode: a single room offers to open, a party room to invite or close.</summary>
    public void InitAs(RaidModeType raidModeType)
    {
        _memberData = null;
        HostImage.IsActive = ReadyImage.IsActive = GuestImage.IsActive = false;
        PlayerNumberText.SetText("");
        NicknameText.SetText("");
        // Every mode other than Single, None included, is drawn as a party room.
        var single = raidModeType == RaidModeType.Single;
        InviteButton.Node.IsActive = !single;
        KickButton.Node.IsActive = false;
        OpenButton.Node.IsActive = single;
        CloseButton.Node.IsActive = !single;
        EmptyMark.IsActive = true;
        ShowEmptyText(single ? "{RaidRoom_EmptySolo}" : "{RaidRoom_EmptyParty}");
    }

    /// <summary>
    /// The caption and the nickname take turns in the same stretch of the row: a non-empty text
    /// shows the caption and hides the nickname, and an empty one does the reverse.
    /// </summary>
    void ShowEmptyText(string text)
    {
        EmptyText.SetText(text);
        EmptyText.Node.IsActive = text.Length > 0;
        NicknameText.Node.IsActive = text.Length == 0;
    }

    /// <summary>
    /// Sets every mark and button that InitAs may have left on, so a row can go from empty to taken
    /// without a Clear between. The number counts from zero: 0 is shown as "P1".
    /// </summary>
    public void SetData(int playerNumber, JSONNode memberData)
    {
        _memberData = memberData;
        var nickname = memberData["Nickname"].Value;
        var host = memberData["HostNickname"].Value;
        HostImage.IsActive = host == nickname;
        GuestImage.IsActive = host != nickname;
        ReadyImage.IsActive = memberData["Ready"].AsBool;
        // A number past the last colour takes the last colour, while the label still shows the
        // real number.
        var color = ConstVar.RAID_PLAYER_COLORS[Math.Clamp(playerNumber, 0, ConstVar.RAID_PLAYER_COLORS.Length - 1)];
        PlayerNumberText.SetText($"P{playerNumber + 1}");
        PlayerNumberText.Color = color;
        NicknameText.SetText(Markup.Literal(nickname));
        NicknameText.Color = color;
        InviteButton.Node.IsActive = OpenButton.Node.IsActive = CloseButton.Node.IsActive = false;
        var me = MyAccountInfo.Instance.Nickname.Value;
        // Only the host sees a kick, and never on the host's own row: with host A and guest B, A
        // sees it on B's row and B sees none.
        KickButton.Node.IsActive = me == host && nickname != me;
        EmptyMark.IsActive = false;
        ShowEmptyText("");
    }

    void OnClickKick()
    {
        if (_memberData is not { } member)
            return;
        // Taken before the dialog opens, so a redraw that puts someone else in this row meanwhile
        // does not change who is kicked.
        var nickname = member["Nickname"].Value;
        Dialogs.CreateMessageWithAction(
            "RaidMemberKickConfirmMessage",
            () => Http.RaidMemberKick_AsObservable(nickname).Watch(_ => { }, _ => { }).WhileAlive(this),
            () => { }
        );
    }

    /// <summary>Asks, sends the mode, and tells the room's chat once the server has taken it.</summary>
    public void ChangeRaidModeTo(RaidModeType raidModeType)
    {
        // The same name fills the question and the later chat line. That line is added only when
        // the request succeeds, and is dropped if the room no longer exists by then.
        var name = ConstVar.Instance.GetRaidModeName(raidModeType);
        Dialogs.CreateMessageWithAction(
            "RaidModeChangeConfirmMessage",
            () =>
                Http.RaidModeSet_AsObservable(raidModeType)
                    .Watch(
                        _ =>
                            RaidGameReadyPanel.InstanceOrNull?.AddChat(
                                new JSONClass
                                {
                                    ["ChatType"] = RaidRoomRules.System,
                                    ["Msg"] = Util.FormatTranslationString("RaidModeChanged", name),
                                }
                            ),
                        _ => { }
                    )
                    .WhileAlive(this),
            () => { },
            name
        );
    }

    /// <summary>
    /// The three stacked icons share one spot, and the drawing methods light just one: crown, guest
    /// or empty mark. The hidden parts make a new row start out as an empty place.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                Stack(
                        Icon(Symbol.Crown, 26).As(out HostImage).Hidden(),
                        Icon(Symbol.Player, 26).As(out GuestImage).Hidden(),
                        Icon(Symbol.Player, 26).Colored(Palette.Muted).As(out EmptyMark)
                    )
                    .Size(32),
                Heading(out PlayerNumberText, size: TextSize.Medium).Width(34),
                Strong(out NicknameText).Shrinking().Grow(),
                Caption(out EmptyText).Shrinking().Grow().Hidden(),
                Pill(Icon(Symbol.Check, 18), Caption("{RaidRoom_Ready}")).As(out ReadyImage).Hidden(),
                SmallButton(out InviteButton, "{RaidRoom_Invite}", null, Symbol.Mail).Hidden(),
                SmallButton(out OpenButton, "{RaidRoom_Open}", null, Symbol.Unlocked).Hidden(),
                SmallButton(out CloseButton, "{RaidRoom_Close}", null, Symbol.Lock).Hidden(),
                SmallButton(out KickButton, "{RaidRoom_Kick}", null, Symbol.Exit, Skin.DangerButton).Hidden()
            )
            .Height(44);
}
