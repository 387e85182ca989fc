namespace Verdanel.Client.Guild;

partial class GuildMemberListPanel
{
    public TileList GuildMemberTileList = null!;
    public ScrollView GuildMemberScrollView = null!;
    public Dropdown GuildMemberSortDropdown = null!;
    public ToggleButton GuildMemberSortToggleButton = null!;
    public Toggle MyInfoToTopToggle = null!;

    protected override Node Layout() =>
        Panel(
                Row(
                    Space.Small,
                    CheckBox(out MyInfoToTopToggle, "{GuildMemberList_MyInfoToTop}"),
                    Spacer(),
                    Caption("{GuildMemberList_SortBy}"),
                    Choice(out GuildMemberSortDropdown).Width(220),
                    Make(
                            new ToggleButton(
                                IconButton(Symbol.Up).Named("Ascending").Require<ExtendButton>(),
                                IconButton(Symbol.Down).Named("Descending").Require<ExtendButton>()
                            )
                        )
                        .As(out GuildMemberSortToggleButton)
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
            .SeeThrough();
}
