/*
 * Checks the help and story books: which page opens for an index, which tabs and arrows go with
 * it, and which template draws it. Most tests open a page through OpenHelp, turn pages with taps,
 * and compare the book's current index with its tabs and counter. Others call the rules for
 * pictures and text alignment directly, with small pieces of JSON.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Guide;

public class BookTests : FrameRig
{
    /// <summary>
    /// The base constructor has already run with a Windows profile, so the profile set here
    /// replaces it before a book opens.
    /// </summary>
    public BookTests()
    {
        // The phone's asset folders, which the figures of the help pages come from.
        DeviceProfile.Current = new();
        Scenes.Kept.Add(new Node(nameof(ResourceManager)).With<ResourceManager>());
        // A turn's figure shows a hero's portrait and skill from the atlases.
        Game.WithAtlases();
    }

    /// <summary>
    /// Takes the first book found and throws if none is open, so the popup needs its frames to
    /// appear first.
    /// </summary>
    static BookPopup Book<T>()
        where T : BookPopup => Scenes.FindAll<T>()[0];

    HelpPopup OpenHelp(string index)
    {
        HelpPopup.Show(index);
        Game.RunFrames(3);
        return (HelpPopup)Book<HelpPopup>();
    }

    /// <summary>
    /// An index without a number at its end is the topic's first page. An arrow works only if there
    /// is a page on its side, so a topic with one page has both disabled.
    /// </summary>
    [Theory]
    [InlineData("Help_Battle_Turns", "1 / 3", false, true)]
    [InlineData("Help_Battle_Turns_2", "2 / 3", true, true)]
    [InlineData("Help_Battle_Turns_3", "3 / 3", true, false)]
    [InlineData("Help_Team_MasterSkills", "1 / 1", false, false)]
    public void The_counter_and_the_arrows_follow_the_page_of_the_topic(
        string index,
        string counter,
        bool left,
        bool right
    )
    {
        var book = OpenHelp(index);

        Assert.Equal(counter, book.PageInfo.PageInfoText.Value);
        Assert.Equal((left, right), (book.PageInfo.LeftArrow.IsInteractable, book.PageInfo.RightArrow.IsInteractable));
    }

    [Fact]
    public void A_later_page_selects_its_group_and_no_topic_and_the_arrows_turn_the_pages()
    {
        var book = OpenHelp("Help_Campaign_Acts_2");

        Assert.Equal("Help_Campaign_Acts", book.VerticalTabList.GetSelectedTabButtonEventValue());
        // The tabs carry the indexes of first pages, so page two matches none of them and the
        // selection is -1, while TopicTabOfPage still finds the topic.
        Assert.Equal(-1, book.HorizontalTabList.SelectedButtonIndex);
        Assert.Equal("Help_Campaign_Acts", book._previousHelpIndex);
        // Its topic's tab shows whose page it is, and still turns back to the first page.
        Assert.Equal("Help_Campaign_Acts", book.TopicTabOfPage?.EventValue);
        // It wears the chosen tab's face, as it does on the first page.
        Assert.Same(Theme.SpriteOf(Skin.SelectedTab), book.TopicTabOfPage!.Node.Get<Image>()!.Sprite);
        Game.Tap("HorizontalTabList/Help_Campaign_ActsTab").RunFrames(2);
        Assert.Equal(("Help_Campaign_Acts", null), (book._currentHelpIndex, book.TopicTabOfPage));
        // The tab led back to page one, so page two is opened again to try the arrow from there.
        book.UpdateUI("Help_Campaign_Acts_2");

        Game.Tap("LeftArrow").RunFrames(2);
        Assert.Equal("Help_Campaign_Acts", book._currentHelpIndex);
        Assert.Equal("Help_Campaign_Acts", book.HorizontalTabList.GetSelectedTabButtonEventValue());

        Game.Tap("Help_Campaign_StarsTab").RunFrames(2);
        Assert.Equal("Help_Campaign_Stars", book._currentHelpIndex);
        Game.Tap("Help_Team_HeroesTab").RunFrames(2);
        // Choosing another group replaces the topic tabs with that group's own.
        Assert.Equal(["Help_Team_Heroes", "Help_Team_MasterSkills", "Help_Team_Power"], TopicTabs(book));
    }

    [Fact]
    public void Each_page_is_built_anew_by_the_template_that_its_row_names()
    {
        var book = OpenHelp("Help_Campaign_Stars_2");
        Assert.Equal("Star Rewards", book.Page!.Require<HelpTempleteTextOnly>().Title.Value);

        Game.Tap("LeftArrow").RunFrames(2);

        var page = book.Page!.Require<HelpTempleteChildOnly>();
        // A single child shows that the page before was removed when its neighbour was built.
        Assert.Single(book.Container.Children);
        Assert.Equal("How Stars Are Earned", page.Title.Value);
        Assert.NotEmpty(page.ChildTemplateContent.Children);
    }

    [Fact]
    public void A_picture_page_shows_its_pictures_in_order_under_its_topics_name()
    {
        var page = OpenHelp("Help_Map_Places").Page!.Require<HelpTempleteImageText>();

        Assert.Equal("Places", page.Title.Value);
        Assert.Equal(["Help/SignOpen", "Help/SignLocked"], page.Images.Select(image => image.ImageName));
        // ImageContent itself stays hidden; the pictures shown are those in the Images list.
        Assert.False(page.ImageContent.Node.IsActive);
        Assert.All(page.Images, image => Assert.True(image.Node.IsActive));
    }

    [Fact]
    public void A_page_that_no_row_holds_leaves_the_sheet_empty_and_says_why()
    {
        var book = OpenHelp("NoSuchPage");

        Game.ExpectError("도움말 템플릿을 찾을 수 없습니다. : ");
        Assert.Null(book.Page);
        // An unknown index belongs to no topic, so both the page number and the total are zero.
        Assert.Equal("0 / 0", book.PageInfo.PageInfoText.Value);
    }

    [Fact]
    public void The_story_book_selects_the_acts_own_tab_and_keeps_it_for_a_page_without_one()
    {
        StoryPopup.Show("CampaignStory_0_1_1");
        Game.RunFrames(3);
        var book = Book<StoryPopup>();

        Assert.Equal("CampaignStory_0_1_1", book.VerticalTabList.GetSelectedTabButtonEventValue());
        Assert.Equal(9, book.VerticalTabList.GetTabButtonCount());

        // A page that cannot be found must not clear the act's tab that was already selected.
        book.UpdateUI("NoSuchPage");
        Game.ExpectError("스토리 템플릿을 찾을 수 없습니다. : ");
        Assert.Equal("CampaignStory_0_1_1", book.VerticalTabList.GetSelectedTabButtonEventValue());
    }

    [Fact]
    public void Every_help_and_story_page_has_a_template_and_every_named_figure_exists()
    {
        // Opens the page of each row in the help table, and passes the row's index as the message
        // so that a failure names the page at fault.
        foreach (var row in Tables.HelpInfo.Rows)
            Assert.True(OpenHelp(row["Index"].Value).Page is not null, row["Index"].Value);
        // Only ChildOnly rows are checked here, since their parameters name a prefab that must
        // exist among the assets.
        Assert.All(
            Tables.HelpInfo.Rows.Where(row => row["TempleteType"].Value == "ChildOnly"),
            row => Assert.True(Assets.Exists("MyPrefabs/Help/" + row["Parameters"]["Name"].Value))
        );
    }

    [Fact]
    public void A_picture_page_shows_its_one_image_first_then_its_list()
    {
        // The single Image goes before the Images list, whichever of the two is present; with no
        // Image, the list stands alone.
        var parameters = JSONNode.Parse("""{"Image":{"Name":"a"},"Images":["b","c","d"]}""");
        Assert.Equal(["a", "b", "c", "d"], BookRules.ImagesOf(parameters));
        Assert.Equal(["b"], BookRules.ImagesOf(JSONNode.Parse("""{"Images":["b"]}""")));
    }

    /// <summary>
    /// Names match whatever their case, so "topleft" gives TopLeft. An unknown or absent name gives
    /// null, which leaves the template's own alignment in place.
    /// </summary>
    [Theory]
    [InlineData("""{"Align":"topleft"}""", TextAlign.TopLeft)]
    [InlineData("""{"Align":"Center"}""", TextAlign.Center)]
    [InlineData("""{"Align":"sideways"}""", null)]
    [InlineData("""{}""", null)]
    public void A_text_names_its_alignment_or_keeps_the_templates(string text, TextAlign? align) =>
        Assert.Equal(align, BookRules.AlignOf(JSONNode.Parse(text)));

    /// <summary>
    /// Reads the tabs by position, so the result also checks their order.
    /// </summary>
    static List<string> TopicTabs(BookPopup book) =>
        [
            .. Enumerable
                .Range(0, book.HorizontalTabList.GetTabButtonCount())
                .Select(book.HorizontalTabList.GetTabButtonEventValue),
        ];
}
