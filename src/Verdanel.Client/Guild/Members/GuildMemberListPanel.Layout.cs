namespace Verdanel.Client.Guild;

partial class GuildMemberListPanel
{
    public TileList GuildMemberTileList = null!;
    public ScrollView GuildMemberScrollView = null!;
    public Dropdown GuildMemberSortDropdown = null!;
    public ToggleButton GuildMemberSortToggleButton = null!;
    public Toggle MyInfoToTopToggle = null!;

    /// <summary>The order in words beside the direction switch, as "Master first".</summary>
    public CustomText SortOrderText = null!;

    // The frame reaches the foot, as the recruiting frame does, so that its height keeps from tab to tab; the members
    // stand at the top of the list, and more scroll.

    protected override Node Layout() =>
        Column(
            Space.None,
            Panel(
                    Row(
                        Space.Small,
                        CheckBox(out MyInfoToTopToggle, "{GuildMemberList_MyInfoToTop}"),
                        Spacer(),
                        Caption("{GuildMemberList_SortBy}"),
                        Choice(out GuildMemberSortDropdown).Width(220),
                        OrderToggle(out GuildMemberSortToggleButton),
                        Caption(out SortOrderText).Width(120)
                    ),
                    ScrollList(
                            Tiles(
                                out GuildMemberTileList,
                                TemplateOf<GuildMemberListItem>(GuildMemberListItem.Size),
                                1,
                                Space.Tiny
                            ),
                            GuildMemberScrollView = new ScrollView()
                        )
                        .Grow()
                        .Stretch()
                )
                .SeeThrough()
                .Grow()
        );
}
