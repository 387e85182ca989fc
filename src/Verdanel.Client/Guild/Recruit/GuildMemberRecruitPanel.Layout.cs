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
    // and their rows start level under one line of tabs, heading and search. The frame reaches the foot, as the
    // members' frame does, the lists scrolling past what it holds; a list with no rows says why in its middle.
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
                                    List(out GuildMemberJoinWaitTileList, nameof(GuildMemberJoinWaitTileList))
                                        .Overlay(
                                            EmptyNotice(out NoWaitingText, "{GuildRecruit_NoRequest}", Symbol.Mail)
                                                .As(out NoWaiting)
                                                .Hidden()
                                        )
                                        .Grow()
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
                                    List(out GuildMemberRecommendTileList, nameof(GuildMemberRecommendTileList))
                                        .Overlay(
                                            EmptyNotice("{GuildRecruit_NobodyToInvite}", Symbol.Search)
                                                .As(out NoRecommended)
                                                .Hidden()
                                        )
                                        .Grow()
                                )
                                .Width(SideWidth)
                                .Stretch()
                        )
                        .Grow(),
                    Caption("{GuildRecruit_OfficersOnly}").Colored(Palette.Muted).As(out OfficersOnlyNote).Hidden()
                )
                .SeeThrough()
                .Grow()
                .AlignSelf(Anchor.Left)
        );

    // A row and the scroll bar's gutter beside it.
    static readonly float SideWidth = GuildMemberJoinWaitListItem.Size.X + ScrollBarWidth + 5;
    const float TopHeight = 48;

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
}
