/*
 * Lays out the profile popup: the avatar's place beside the name, last login and guild, then the
 * place for the records, then the friend buttons. The two places start empty, and UpdateUI fills
 * them with a new avatar and record panel each time the profile is drawn.
 */
using Verdanel.Client.Guild;

namespace Verdanel.Client.Lobby;

partial class MasterInfoPopup
{
    public Node IconContainer = null!;
    public Node MasterRankInfoContainer = null!;
    public CustomText Nickname = null!;
    public CustomText LastConnectTime = null!;
    public ExtendButton RequestFriend = null!;
    public ExtendButton CancelRequestFriend = null!;
    public ExtendButton AcceptFriend = null!;
    public ExtendButton RejectFriend = null!;
    public ExtendButton RemoveFriend = null!;
    /// <summary>
    /// Hidden until ShowGuild has something to say, so no guild is claimed or denied while the
    /// answer is awaited.
    /// </summary>
    public GuildMarkIcon GuildMark = null!;

    /// <summary>The avatar and the records made for the player shown.</summary>
    public MasterIcon Avatar { get; private set; } = null!;

    /// <summary>
    /// Replaced on each redraw along with the avatar, so a reference kept from before points to a
    /// destroyed panel.
    /// </summary>
    public MasterRankInfoPanel RankInfo { get; private set; } = null!;

    /// <summary>
    /// A button left out of this array would escape the hiding done in OnCreated and for AI
    /// masters.
    /// </summary>
    ExtendButton[] FriendButtons => [RequestFriend, CancelRequestFriend, AcceptFriend, RejectFriend, RemoveFriend];

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Medium,
                    Stack().Size(96).As(out IconContainer),
                    Column(
                            Space.Small,
                            Heading(out Nickname),
                            Caption(out LastConnectTime).Colored(Palette.Muted),
                            Make(out GuildMark).AlignSelf(Anchor.Left).Hidden()
                        )
                        .Grow()
                ),
                Stack().As(out MasterRankInfoContainer),
                ButtonRow(
                    PlainButton(out RequestFriend, "{Profile_RequestFriend}"),
                    PlainButton(out CancelRequestFriend, "{Profile_CancelRequestFriend}"),
                    MainButton(out AcceptFriend, "{Profile_AcceptFriend}"),
                    PlainButton(out RejectFriend, "{Profile_RejectFriend}"),
                    DangerButton(out RemoveFriend, "{Profile_RemoveFriend}")
                )
            )
            .Width(660);
}
