using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class DungeonPanel
{
    /// <summary>The dungeon's own painting: its mouth in the grey crags at nightfall, lanterns leading down.</summary>
    public const string Painting = "Dungeon";

    const float SideWidth = 280;
    const float RowWidth = 860;

    // Five floors fit the frame that a 720 high window leaves, so that no band lies bare under the last one.
    public const float RowHeight = 98;

    protected override Node Layout() =>
        Page(
            Scenery(Painting),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Dungeon_Title}")),
            Row(
                    Space.Large,
                    Column(
                            Space.Medium,
                            // The ladder's rule and the day's count share one panel at the top, and the dungeon's
                            // painting shows below it.
                            Panel(
                                    Column(
                                        Space.Small,
                                        Caption("{Dungeon_Hint}").Wrapping().Stretch(),
                                        Hairline(),
                                        // Even lines, so that the count in brackets is not broken in two.
                                        Strong(out LeftCount).Balanced().Stretch(),
                                        Caption(out LeftResetTime).Colored(Palette.Time).Hidden(),
                                        MainButton(out ButtonReset, "{Dungeon_Reset}").Stretch().Hidden()
                                    )
                                )
                                .Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    // The floors lie in a frame that ends above the folded menu's button, so that neither the window's
                    // foot nor the button cuts the last one in view.
                    Panel(
                            ScrollList(
                                    Column(Space.Small)
                                        .Pooled(
                                            out DungeonListCustomLayout,
                                            TemplateOf<DungeonGameListItem>(new(RowWidth, RowHeight))
                                        )
                                )
                                .Grow()
                                .Stretch()
                        )
                        .SeeThrough()
                        .AboveMenuButton()
                        .Grow()
                        .Stretch()
                )
                .Grow()
        );
}
