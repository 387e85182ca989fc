namespace Verdanel.Client.Guide;

partial class BookPopup
{
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Well(
                        ScrollList(
                            Make(new TabList { VerticalTabButton = true, TabButtonDistance = Space.Small })
                                .As(out VerticalTabList)
                        )
                    )
                    .Named("Groups")
                    .Width(230)
                    .Stretch(),
                Column(
                        Space.Medium,
                        Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small })
                            .As(out HorizontalTabList),
                        Parchment(Stack().As(out Container).Size(BookPage.Width, BookPage.Height)).Named("Sheet"),
                        Row(
                                Space.Medium,
                                IconButton(Symbol.Left).Named("LeftArrow").Wire(out PageInfo.LeftArrow),
                                Strong("", TextSize.Medium).Named("PageInfoText").Wire(out PageInfo.PageInfoText),
                                IconButton(Symbol.Right).Named("RightArrow").Wire(out PageInfo.RightArrow)
                            )
                            .Named("PageInfo")
                            .Align(Anchor.Center)
                    )
                    .Grow(),
                Stack().As(out TemplateContainer).Hidden()
            )
            .Width(1000)
            .Height(580);
}
