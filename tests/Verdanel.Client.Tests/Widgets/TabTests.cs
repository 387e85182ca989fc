/*
 * Checks the tab lists: their order, their lookups, which selections they report and which they
 * refuse. Entry makes the data for a tab, the list turns it into buttons, and Game.Tap presses a
 * button by its node's name, which is the entry's name followed by Tab. Reports are gathered in
 * the rig's Heard list, whose exact content shows both missing and surplus ones.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class TabTests : WidgetRig
{
    static TabButtonData Entry(string name, int order = 0, bool use = true) =>
        new(name, name, Use: use, SortingOrder: order);

    [Fact]
    public void Tabs_are_sorted_stably_and_entries_out_of_use_get_none()
    {
        var tabs = Place(
            new TabList
            {
                TabButtonDatas = [Entry("A", 3), Entry("B", 1), Entry("X", 1, false), Entry("C", 1), Entry("D", 2)],
            }
        );

        // B and C share order 1 and keep the order they were listed in. X is out of use and gets
        // no button, so index 4 is past the end and gives an empty title.
        Assert.Equal(["B", "C", "D", "A", ""], Enumerable.Range(0, 5).Select(tabs.GetTabButtonTitle));
        // The lookup ignores case. A is button 3 but entry 4, because the sorted data still hold
        // X.
        Assert.Equal((3, 4), (tabs.GetIndexByEventValue("a"), tabs.GetIndexByEventValue_InTabButtonData("a")));
        Assert.Equal(new(0, -44), CornerOf(tabs.GetTabButton(1)!.Node));
    }

    [Fact]
    public void Only_changes_are_reported_and_reappearing_goes_back_to_the_first_tab()
    {
        var tabs = new TabList
        {
            TabButtonDatas = [Entry("A"), Entry("B")],
            InitClickIndex = 0,
            ChangedFunction = Heard.Add,
        };
        var strip = Make(tabs);
        tabs.Init();
        Place(strip);

        // Selecting A is reported once and the second tap on B not at all. The last A in Heard
        // comes from hiding and showing the list, which selects InitClickIndex again.
        Game.Tap("ATab").Tap("BTab").Tap("BTab");
        Assert.Equal(
            (TabStrip.UnselectedAlpha, 1),
            (tabs.GetTabButton(0)!.Text.Alpha, tabs.GetTabButton(1)!.Text.Alpha)
        );
        tabs.SetActive(false);
        tabs.SetActive(true);

        Assert.Equal(["A", "B", "A"], Heard);
    }

    [Fact]
    public void A_story_is_locked_until_its_stage_is_cleared_and_says_so()
    {
        // Open has an empty requirement and can be chosen at once, while Late asks for a stage
        // that this game has not cleared.
        Game.WithRows(
            "StoryInfo",
            "{Open:{RequireCampaignClear:{}},Late:{RequireCampaignClear:{Difficulty:Easy,Act:2,Step:5}}}"
        );
        var tabs = Place(
            new TabList
            {
                TabButtonTemplate = TemplateOf<TabButtonStory>(),
                TabButtonDatas = [Entry("Open"), Entry("Late")],
            }
        );

        Game.Tap("OpenTab").Tap("LateTab");

        Assert.Equal("Open", tabs.GetSelectedTabButtonEventValue());
        Assert.Equal(["RequireCampaignClearForStory"], TestDialogs.Messages);
    }

    [Fact]
    public void Hidden_tabs_keep_their_index_and_refuse_to_be_selected()
    {
        var tabs = Place(new TabList2());
        Array.ForEach([Entry("A"), Entry("B", use: false), Entry("C")], tabs.AddTabButtonData);
        tabs.OnChanged.Add(() => Heard.Add(tabs.SelectedButtonIndex));
        tabs.Init();

        // Neither call is heard: the first passes false, and the second names the hidden B. B
        // still holds index 1, so C reports 2.
        tabs.SelectTabButton(0, false);
        tabs.SelectTabButton(1, true);
        Game.Tap("CTab");

        Assert.Equal([2], Heard);
    }

    [Fact]
    public void Fixed_tabs_start_on_the_first_and_tell_nobody()
    {
        var tabs = Place(new TabListIcon(Entry("Mail"), Entry("Gift")) { ChangedFunction = Heard.Add });

        // Mail is already selected at the start, so tapping it is no change.
        Game.Tap("MailTab").Tap("GiftTab");

        Assert.Equal(["Gift"], Heard);
        // This lookup minds case, unlike GetIndexByEventValue above, which finds A by "a".
        Assert.Null(tabs.GetTabButtonByEventValue("GIFT"));
    }
}
