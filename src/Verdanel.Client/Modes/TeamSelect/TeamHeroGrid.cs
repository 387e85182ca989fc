using System.Diagnostics.CodeAnalysis;

namespace Verdanel.Client.Modes;

/// <summary>
/// The heroes to choose a team from, as every team-select screen lists them: tiles whose columns fill the list's width
/// evenly, each with the value that the list is sorted by under it, stopping on whole rows with those values. The list
/// is as tall as its rows, at least one, so that a frame around it that does not grow ends under the last of them.
/// </summary>
public static class TeamHeroGrid
{
    /// <summary>How far below a tile the value that the list is sorted by hangs.</summary>
    public const float SortValueHeight = 30;

    /// <summary>One row of tiles with its value, from the grid's top edge.</summary>
    public static readonly float RowHeight = IconSize.Medium.Y + SortValueHeight;

    // The grid's room above its first row.
    const float TopPad = Space.Small;

    /// <summary>
    /// The height of a frame that holds as many whole rows of heroes as a room of this height does, at least one, where
    /// <paramref name="chrome"/> is what the frame holds besides the list.
    /// </summary>
    public static float FrameOfWholeRows(float room, float chrome)
    {
        var rows = MathF.Max(1, MathF.Floor((room - chrome - TopPad) / RowHeight));
        return chrome + TopPad + rows * RowHeight;
    }

    /// <summary>
    /// The height of the shortest frame on whole rows of heroes that is at least <paramref name="least"/> high, where
    /// <paramref name="chrome"/> is what the frame holds besides the list.
    /// </summary>
    public static float FrameReaching(float least, float chrome)
    {
        var rows = MathF.Max(1, MathF.Ceiling((least - chrome - TopPad) / RowHeight - 0.001f));
        return chrome + TopPad + rows * RowHeight;
    }

    /// <summary>
    /// Lets a frame around the list take no more of its room than its whole rows: a frame that takes the room a screen
    /// leaves ends on a whole row, and one with fewer heroes still ends under its last row.
    /// </summary>
    public static void FitFrame(Node frame, Node list, float room)
    {
        if (room <= 0 || !list.IsLive)
            return;
        var height = FrameOfWholeRows(room, frame.Box.Height - list.Box.Height);
        if (frame.Box.MaxSize.Y != height)
            frame.Box.MaxSize = frame.Box.MaxSize with { Y = height };
    }

    public static Node Of<T>(
        [NotNull] out DisplayedLayout list,
        [NotNull] out Node empty,
        string emptyText = "{GameReady_NoHeroes}"
    )
        where T : Component, new() =>
        ScrollList(
                Grid(IconSize.Medium, Space.Medium)
                    .Tweak<GridLayout>(grid => (grid.Gap, grid.Spreads) = (new(Space.Medium, SortValueHeight), true))
                    .Pad(Space.Small, TopPad, Space.Small, SortValueHeight)
                    .Pooled(out list, TemplateOf<T>(), "HeroListDisplayedLayout"),
                // The value under a tile is part of its row; the rims of the next row's tiles reach a little above it.
                new ScrollView { RowFoot = SortValueHeight - Space.Small }
            )
            .Overlay(EmptyNotice(emptyText).As(out empty, "HeroListEmpty").Hidden())
            .MinHeight(RowHeight + 2 * Space.Small);
}
