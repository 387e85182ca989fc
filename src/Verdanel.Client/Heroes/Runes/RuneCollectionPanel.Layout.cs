namespace Verdanel.Client.Heroes;

partial class RuneCollectionPanel
{
    protected override Node Layout() =>
        Panel(
                Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small }).As(out FilterTabList),
                Well(
                        ScrollList(
                                Grid(out ItemContainer, new(124, 136), Space.Small)
                                    .Pad(Space.Tiny)
                                    .Pooled(out _customLayoutManager, TemplateOf<RuneCollectionItem>())
                            )
                            .As(out ItemScroll)
                    )
                    .Grow()
            )
            .Size(760, 560);
}
