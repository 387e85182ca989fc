/*
 * Stacks the colour tabs over a scrolling, pooled grid and hands them to the fields that OnStarted
 * and Refresh work on; the 124 by 136 cells match the size RuneCollectionItem gives itself.
 */
namespace Verdanel.Client.Heroes;

partial class RuneCollectionPanel
{
    protected override Node Layout() =>
        // A page of the collection screen, whose panel frames it.
        Column(
            Space.Small,
            Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny }).As(out FilterTabList),
            ScrollList(
                    Grid(out ItemContainer, new(124, 136), Space.Small)
                        .Pad(Space.Small)
                        .Pooled(out _customLayoutManager, TemplateOf<RuneCollectionItem>())
                )
                .As(out ItemScroll)
                .Grow()
        );
}
