namespace Verdanel.Client.Guide;

partial class BookPopup
{
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Well(
                        ScrollList(
                            Make(
                                    new TabList
                                    {
                                        VerticalTabButton = true,
                                        TabButtonDistance = Space.Small,
                                        TabButtonTemplate = GroupTab,
                                    }
                                )
                                .As(out VerticalTabList)
                        )
                    )
                    .Named("Groups")
                    .Width(250)
                    .Stretch(),
                Column(
                        Space.Small,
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
            .Pad(Space.Small)
            .Width(1020)
            .Height(556)
            .Painted(Painting.Books);

    /// <summary>On a screen of its own the book lies on that screen's painting rather than on a painting of its own.</summary>
    public void StandOnScenery() => Part("Vista").SetActive(false);

    Node Part(string name) => Node.Find(name) ?? throw new InvalidOperationException($"The book has no {name}.");

    /// <summary>The tab of a group in the side list.</summary>
    protected virtual Template GroupTab => TemplateOf<TabButton>();
}
