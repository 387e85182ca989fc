namespace Verdanel.Client.Heroes;

/// <summary>
/// The tray of heroes that a page offers to spend: their icons in a grid that scrolls, the grid's empty cells standing
/// behind them in the room down to the page's button, so that a few heroes read as a bag with room to spare.
/// </summary>
static class HeroTray
{
    /// <summary>A tray of <paramref name="cell"/>-sized icons, <paramref name="gap"/> apart and
    /// <paramref name="pad"/> in from its rim.</summary>
    public static Node Of(
        Vector2 cell,
        float gap,
        float pad,
        Template<VictimHeroIcon> icons,
        out Node list,
        out CustomLayoutManager pool,
        out ScrollView scroll
    )
    {
        var tray = Column(
            Space.None,
            ScrollList(
                    Grid(cell, gap)
                        .Pad(pad)
                        .As(out list, "VictimHeroIconList")
                        .Pooled(out pool, icons, "VictimHeroIconPool")
                )
                .As(out scroll, "VictimHeroIconScrollView")
                .Grow()
        );
        return tray.Backed(EmptyCells.Behind(cell, gap, pad, list));
    }
}
