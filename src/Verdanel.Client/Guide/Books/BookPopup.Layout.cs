namespace Verdanel.Client.Guide;

partial class BookPopup
{
    protected override Node Layout() =>
        Row(
                Space.Medium,
                // A veil rather than a well, so that the book's painting shows behind its chapters.
                Column(
                        Space.Medium,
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
                    .Pad(Space.Medium)
                    .Skinned(Skin.Veil)
                    .Named("Groups")
                    .Width(GroupsWidth)
                    // The side list ends with its chapters, and scrolls within the book once they are more.
                    .MaxHeight(BookHeight - 2 * Space.Small)
                    .AlignSelf(Anchor.Top),
                Column(
                        Space.Small,
                        Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small })
                            .As(out HorizontalTabList),
                        // The parchment keeps the book's size for a page, so that the painting behind the book is never cut at a
                        // height that changes with the page; a short page starts at its top, as a full one does.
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
            .Width(GroupsWidth + Space.Medium + BookPage.Width + 2 * 16 + 2 * Space.Small)
            .Height(BookHeight)
            .Painted(Painting.Books, veil: 0.4f);

    const float BookHeight = 556;

    // The longest chapter's name reads whole beside its padlock in this much.
    const float GroupsWidth = 290;

    /// <summary>On a screen of its own the book lies on that screen's painting rather than on a painting of its own.</summary>
    public void StandOnScenery() => Part("Vista").SetActive(false);

    Node Part(string name) => Node.Find(name) ?? throw new InvalidOperationException($"The book has no {name}.");

    /// <summary>The tab of a group in the side list.</summary>
    protected virtual Template GroupTab => TemplateOf<ListTabButton>();
}
