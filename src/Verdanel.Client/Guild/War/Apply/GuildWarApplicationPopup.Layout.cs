/*
 * Builds the application popup's view: the description, the chosen count with the sort controls,
 * the scrolling member list, and the deadline beside the apply button. Layout fills the public
 * fields through its out arguments, and the popup's logic then writes texts and attaches handlers
 * to them. OnCreated already uses these fields, so each must stay bound here.
 */
namespace Verdanel.Client.Guild;

partial class GuildWarApplicationPopup
{
    public CustomText GuildWarApplicationDescText = null!;
    public Dropdown GuildMemberSortDropdown = null!;
    public ToggleButton GuildMemberSortToggleButton = null!;
    public DisplayedLayout GuildMemberDisplayedLayout = null!;
    public CustomText SelectedGuildMemberCountText = null!;
    public CustomText LeftTimeToApplicationDeadlineText = null!;
    public ExtendButton ApplyButton = null!;

    /// <summary>
    /// Sets only the height of the visible window; longer lists scroll.
    /// </summary>
    const int ShownRows = 4;

    /// <summary>
    /// The list's height is 4 rows of 82, which is 328, plus five small gaps: three between the
    /// rows and one at each end from the column's padding. The template takes the same RowHeight,
    /// so a change there moves both together.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption(out GuildWarApplicationDescText).Wrapping(),
                Row(
                    Space.Small,
                    Strong(out SelectedGuildMemberCountText).Grow(),
                    Choice(out GuildMemberSortDropdown),
                    OrderToggle(out GuildMemberSortToggleButton)
                ),
                Well(
                        ScrollList(
                            Column(Space.Small)
                                .Pad(Space.Small)
                                .Pooled(
                                    out GuildMemberDisplayedLayout,
                                    TemplateOf<GuildWarApplicationListItem>(
                                        new(700, GuildWarApplicationListItem.RowHeight)
                                    )
                                )
                        )
                    )
                    // Four whole rows, past which the members scroll.
                    .Height(
                        ShownRows * GuildWarApplicationListItem.RowHeight
                            + (ShownRows + 1) * Space.Small
                            + 2 * Space.Medium
                    ),
                Row(
                    Space.Medium,
                    Icon(Symbol.Hourglass, 22),
                    Caption(out LeftTimeToApplicationDeadlineText).Grow(),
                    MainButton(out ApplyButton, "{GuildWar_Apply}").Width(200)
                )
            )
            .Pad(Space.Large)
            .Width(780);
}
