using System.Runtime.CompilerServices;

namespace Verdanel.Client.Guild;

partial class GuildWarAttackSelectTeamPopup
{
    public GuildWarSpotTeamListItem GuildWarSpotTeamListItem = null!;
    public GodIcon GodIcon_ = null!;
    public CustomText GodNameText = null!;

    /// <summary>The spot's god with its name; a spot without one hides it.</summary>
    public Node GodContainer = null!;
    public CustomText SpellScrollEmptyMessage = null!;
    public TileList GodTileList = null!;
    public TileList AttackTeamTileList = null!;
    public CustomText AttackTeamEmptyMessage = null!;
    public ExtendButton GuildWarAttackStartButton = null!;

    // The scrolls' well is the wider, so that a scroll's name stands on one line beside its rarity; a company's
    // three heroes fit the narrower one.
    const float ScrollsWidth = 480;
    const float TeamsWidth = 320;

    // A row fits inside its well, beside the list's bar.
    const float RowRoom = 2 * Space.Medium + ScrollBarWidth + 5;

    const float RowHeight = 96;

    // Each well is as tall as its rows, up to three whole ones, and then scrolls; an empty one keeps room for its
    // notice.
    const float WellMost = 3 * RowHeight + 2 * Space.Small + 2 * Space.Medium;
    const float WellLeast = 120;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Large,
                    Column(
                            Space.Small,
                            // The defenders' card stands in the middle of its room, its name over it.
                            Caption("{GuildWar_AttackTarget}").Centered(),
                            Make(out GuildWarSpotTeamListItem).AlignSelf(Anchor.Center)
                        )
                        .Grow(),
                    Column(
                            Space.Small,
                            Caption("{GuildWar_SpotGod}"),
                            Make(out GodIcon_).Size(IconSize.Small),
                            Caption(out GodNameText).Centered()
                        )
                        .As(out GodContainer)
                ),
                Row(
                        Space.Large,
                        ListColumn(
                            "{GuildWar_SpellScrolls}",
                            ScrollsWidth,
                            TemplateOf<GuildWarSpellScrollListItem>(new(ScrollsWidth - RowRoom, RowHeight)),
                            out GodTileList,
                            "{GuildWar_NoSpellScroll}",
                            out SpellScrollEmptyMessage
                        ),
                        ListColumn(
                            "{GuildWar_AttackTeams}",
                            TeamsWidth,
                            TemplateOf<GuildWarAttackTeamListItem>(new(TeamsWidth - RowRoom, RowHeight)),
                            out AttackTeamTileList,
                            "{GuildWar_NoAttackTeam}",
                            out AttackTeamEmptyMessage
                        )
                    )
                    // The two wells end on the same line, under the longer list.
                    .StretchChildren(),
                Row(
                    Space.Medium,
                    Spacer(),
                    MainButton(out GuildWarAttackStartButton, "{GuildWar_AttackStart}").Width(220)
                )
            )
            // Low margins above and below, so that three whole rows in each well fit a window 720 high.
            .Pad(Space.Large, Space.Small)
            .Width(880);

    /// <summary>A heading over a well of one column of rows, with the notice that stands in it while it is empty.</summary>
    static Node ListColumn(
        string heading,
        float width,
        Template rows,
        out TileList list,
        string emptyKey,
        out CustomText empty,
        [CallerArgumentExpression(nameof(list))] string listName = "",
        [CallerArgumentExpression(nameof(empty))] string emptyName = ""
    ) =>
        Column(
                Space.Small,
                Heading(heading),
                Well(
                        ScrollList(Tiles(out list, rows, 1, Space.Small, listName), centred: true)
                            .Overlay(
                                Caption(out empty, emptyKey, name: emptyName)
                                    .Centered()
                                    .Wrapping()
                                    .At(Anchor.Center)
                                    .Width(width - 2 * Space.Large)
                                    .Hidden()
                            )
                    )
                    .MinHeight(WellLeast)
                    .MaxHeight(WellMost)
                    .Grow()
            )
            .Width(width);
}
