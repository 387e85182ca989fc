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

    protected override Node Layout() =>
        Row(
            Space.Large,
            Panel(
                    Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
                    List(out GuildMemberJoinWaitTileList, nameof(GuildMemberJoinWaitTileList))
                        .Overlay(
                            EmptyNotice(out NoWaitingText, "{GuildRecruit_NoRequest}", Symbol.Mail)
                                .As(out NoWaiting)
                                .Hidden()
                        )
                        .Grow()
                )
                .SeeThrough()
                .Width(SideWidth)
                .MaxHeight(MostHeight)
                .AlignSelf(Anchor.Top),
            Panel(
                    Row(
                        Space.Small,
                        InputField(out NicknameForSearchingInputField, "{GuildRecruit_SearchHint}").Grow(),
                        IconButton(out SearchUserButton, Symbol.Search),
                        IconButton(out RefreshListButton, Symbol.Refresh)
                    ),
                    Heading("{GuildRecruit_Recommended}", TextSize.Medium),
                    List(out GuildMemberRecommendTileList, nameof(GuildMemberRecommendTileList))
                        .Overlay(
                            EmptyNotice("{GuildRecruit_NobodyToInvite}", Symbol.Search).As(out NoRecommended).Hidden()
                        )
                        .Grow()
                )
                .SeeThrough()
                .Width(SideWidth)
                .MaxHeight(MostHeight)
                .AlignSelf(Anchor.Top)
        );

    // Each side's frame ends under its last player, up to the page's body at 720 high, where its list scrolls; an
    // empty list keeps room to say why.
    static readonly float SideWidth = GuildMemberJoinWaitListItem.Size.X + 40;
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
            .MinHeight(EmptyHeight)
            .Stretch();
}
