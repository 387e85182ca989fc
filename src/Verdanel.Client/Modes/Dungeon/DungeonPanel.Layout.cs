using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class DungeonPanel
{
    /// <summary>The dungeon's own painting: its mouth in the grey crags at nightfall, lanterns leading down.</summary>
    public const string Painting = "Dungeon";

    const float SideWidth = 280;
    const float RowWidth = 880;

    // Tall enough for a floor's heading with its tip and its tale in two lines each, apart and clear of the row's rim.
    public const float RowHeight = 124;

    Node listView = null!;
    Node listFrame = null!;
    float laidRoom = -1;

    // The frame ends under the last whole floor that the room above the menu's button holds, and the rest scroll; it
    // is laid again whenever that room changes.
    protected override void OnLateUpdate()
    {
        if (listFrame.Parent is not { Children.Count: > 1 } column || column.Box.Size.Y <= 0)
            return;
        var padding = listFrame.Box.Size.Y - listView.Box.Size.Y;
        var room = column.Box.Size.Y - column.Children[1].Box.Size.Y - padding;
        if (Math.Abs(room - laidRoom) < 0.5f)
            return;
        laidRoom = room;
        listFrame.Box.MaxSize = listFrame.Box.MaxSize with { Y = padding + WholeRows(room) };
    }

    // A floor's card casts its shadow this far under its rim, in the gap before the next: it is the floor's own.
    const float RowShadow = 4;

    /// <summary>The height of as many whole floors, with their shadows, as a room of this height holds, at least one.</summary>
    public static float WholeRows(float room)
    {
        const float pitch = RowHeight + Space.Small;
        return MathF.Max(1, MathF.Floor((room + Space.Small - RowShadow) / pitch)) * pitch - Space.Small + RowShadow;
    }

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
                                        // The paid reset is a price: gold, with the gems its press asks.
                                        Make(
                                                new CostButton
                                                {
                                                    Caption = "{Dungeon_Reset}",
                                                    CaptionSize = TextSize.Small,
                                                }
                                            )
                                            .As(out ButtonReset)
                                            .Stretch()
                                            .Hidden()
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
                                        ),
                                    new ScrollView { RowFoot = RowShadow }
                                )
                                .As(out listView)
                                .Grow()
                                .Stretch()
                        )
                        .SeeThrough()
                        .As(out listFrame)
                        .AboveMenuButton()
                        .Grow()
                        .Stretch()
                )
                .Grow()
        );
}
