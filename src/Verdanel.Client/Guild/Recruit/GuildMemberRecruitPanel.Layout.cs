namespace Verdanel.Client.Guild;

partial class GuildMemberRecruitPanel
{
    public TabList TabList = null!;
    public TileList GuildMemberJoinWaitTileList = null!;
    public TileList GuildMemberRecommendTileList = null!;
    public CustomInputField NicknameForSearchingInputField = null!;
    public ExtendButton SearchUserButton = null!;
    public ExtendButton RefreshListButton = null!;
    public Node NoWaiting = null!;
    public CustomText NoWaitingText = null!;
    public Node NoRecommended = null!;

    /// <summary>Under both lists, for a member who may only look: who may answer and invite.</summary>
    public Node OfficersOnlyNote = null!;

    // The requests and the players to invite share one frame, split by a hairline, so that both end at one height
    // and their rows start level under one line of tabs, heading and search. The frame ends under the longer list,
    // up to the page's body at 720 high, where the lists scroll; a list with no rows keeps room to say why.
    protected override Node Layout() =>
        Column(
            Space.None,
            Panel(
                    Row(
                            Space.Large,
                            Column(
                                    Space.Medium,
                                    Make(new TabList { VerticalTabButton = false })
                                        .As(out TabList)
                                        .AlignSelf(Anchor.Left)
                                        .Height(TopHeight),
                                    List(out GuildMemberJoinWaitTileList, nameof(GuildMemberJoinWaitTileList)).Grow(),
                                    WhyEmpty(EmptyNotice(out NoWaitingText, "{GuildRecruit_NoRequest}", Symbol.Mail))
                                        .As(out NoWaiting)
                                        .Hidden()
                                )
                                .Width(SideWidth)
                                .Stretch(),
                            UprightHairline(),
                            Column(
                                    Space.Medium,
                                    Row(
                                            Space.Small,
                                            Heading("{GuildRecruit_Recommended}", TextSize.Medium),
                                            InputField(out NicknameForSearchingInputField, "{GuildRecruit_SearchHint}")
                                                .Grow(),
                                            IconButton(out SearchUserButton, Symbol.Search),
                                            IconButton(out RefreshListButton, Symbol.Refresh)
                                        )
                                        .Height(TopHeight),
                                    List(out GuildMemberRecommendTileList, nameof(GuildMemberRecommendTileList)).Grow(),
                                    WhyEmpty(EmptyNotice("{GuildRecruit_NobodyToInvite}", Symbol.Search))
                                        .As(out NoRecommended)
                                        .Hidden()
                                )
                                .Width(SideWidth)
                                .Stretch()
                        )
                        .Grow(),
                    Caption("{GuildRecruit_OfficersOnly}").Colored(Palette.Muted).As(out OfficersOnlyNote).Hidden()
                )
                .SeeThrough()
                .MaxHeight(MostHeight)
                .AlignSelf(Anchor.TopLeft)
        );

    // A row and the scroll bar's gutter beside it.
    static readonly float SideWidth = GuildMemberJoinWaitListItem.Size.X + ScrollBarWidth + 5;
    const float TopHeight = 48;
    static readonly float MostHeight = 720 - TitleBarHeight - 2 * Space.Large - 110;
    const float EmptyHeight = 140;

    static Node List(out TileList list, string name) =>
        ScrollList(
                Tiles(
                        out list,
                        TemplateOf<GuildMemberJoinWaitListItem>(GuildMemberJoinWaitListItem.Size),
                        1,
                        Space.Tiny
                    )
                    .Named(name)
            )
            .Stretch();

    // The words of a list with no rows, in room of their own under it: shown, they hold the frame open; hidden, the
    // frame ends under the rows.
    static Node WhyEmpty(Node notice) => Stack(notice).Height(EmptyHeight);
}
