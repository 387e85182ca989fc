/*
 * Builds the node tree of one member row and fills the fields that the other half of the class
 * draws into. Layout hands each field to a builder call, as an out argument or through As, so the
 * fields hold nothing until Layout has run, and SetData, UpdateUI and UpdateDetailInfo depend on
 * that. The buttons are bound here to their click handlers, while the other half decides for each
 * member which of them show.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

partial class GuildMemberListItem
{
    /// <summary>
    /// Shared beyond this row: the member list passes it to its tile template, and the other
    /// guild's popup takes the height for its own rows and for its body.
    /// </summary>
    public static readonly Vector2 Size = new(1196, 80);

    public CustomText GuildMemberRoleText = null!;
    public Image RoleMarkImage = null!;
    public ExtendButton DemoteButton = null!;
    public ExtendButton PromoteButton = null!;
    public ExtendButton MandateButton = null!;
    public TemplateAttacher MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LastLoggedInAtText = null!;
    public CustomText GuildPointText = null!;
    /// <summary>
    /// This and the next field are the check marks alone, so switching one off leaves its empty
    /// socket and caption standing.
    /// </summary>
    public Node GuildAttendenceYesterdayImage = null!;
    public Node GuildAttendenceImage = null!;
    public ExtendButton KickButton = null!;
    public ExtendButton LeaveButton = null!;

    protected override Node Layout() =>
        ListRow(
                Attacher(out MasterIconAttacher, TemplateOf<MasterIcon>()).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Strong(out NicknameText).Shrinking(),
                        Caption(out LastLoggedInAtText).Colored(Palette.Muted)
                    )
                    .Width(230),
                Pill(Icon(Symbol.Crown, 20).As(out RoleMarkImage), Caption(out GuildMemberRoleText)).Width(140),
                // The guild points' own mark, as the hall and the ranking show them.
                Row(
                        Space.Tiny,
                        Art(ResourceManager.GetIconImagePath("iguildpoint")).Size(24),
                        Strong(out GuildPointText)
                    )
                    .Width(110),
                Attendance("{GuildMemberList_AttendedYesterday}", out GuildAttendenceYesterdayImage),
                Attendance("{GuildMemberList_AttendedToday}", out GuildAttendenceImage),
                Spacer(),
                SmallButton(out PromoteButton, "{GuildMemberList_Promote}", OnClickPromote, Symbol.Up),
                SmallButton(out DemoteButton, "{GuildMemberList_Demote}", OnClickDemote, Symbol.Down),
                SmallButton(out MandateButton, "{GuildMemberList_Mandate}", OnClickMandate, Symbol.Crown),
                SmallButton(out KickButton, "{GuildMemberList_Kick}", OnClickKick, Symbol.Exit),
                SmallButton(out LeaveButton, "{GuildSecession}", OnClickLeave, Symbol.Exit, Skin.DangerButton)
            )
            .Size(Size.X, Size.Y);

    /// <summary>
    /// The name is captured from the argument at the call, so the two marks get different names
    /// although both pass through the one parameter here.
    /// </summary>
    static Node Attendance(string label, out Node mark, [CallerArgumentExpression(nameof(mark))] string name = "") =>
        Column(
                0,
                Stack(PartArt("Socket").Size(30), Icon(Symbol.Check, 26).As(out mark, name)),
                Caption(label, TextSize.Small).Centered()
            )
            .Width(96);
}
