namespace Verdanel.Client.Guide;

/// <summary>
/// A book that pages through the rows of a table: the row's category gives the side tabs (its groups), the row's group
/// the top tabs (its topics), and the arrows turn the pages of a topic. It opens on the row that its data names.
/// </summary>
public abstract partial class BookPopup : PopupBase
{
    /// <summary>Holds a hidden sample of each page template, named after its kind.</summary>
    public Node TemplateContainer = null!;
    public Node Container = null!;
    public TabList VerticalTabList = null!;
    public TabList HorizontalTabList = null!;
    public PageInfo_ PageInfo;

    protected string currentIndex = "";
    protected string previousIndex = "";
    protected string nextIndex = "";

    /// <summary>The row on show.</summary>
    public string CurrentIndex => currentIndex;

    /// <summary>The page on show, which its row's template built.</summary>
    public Node? Page => Container.Children.FirstOrDefault();

    protected abstract TableInfoBase Table { get; }

    /// <summary>The page templates, by the kind that a row names.</summary>
    protected abstract IReadOnlyDictionary<string, Template> PageTemplates { get; }

    protected abstract string MissingTemplateLog { get; }

    List<JSONNode> Rows => [.. Table.Rows];

    /// <summary>The page template of that kind among those that the book holds, or null.</summary>
    public Template? GetTemplate(string kind) =>
        TemplateContainer.Children.Any(sample => sample.Name == kind) ? PageTemplates[kind] : null;

    /// <summary>Builds the side tabs of the row's category, then shows the row.</summary>
    public void Open(string index)
    {
        var rows = Rows;
        VerticalTabList.ClearTabButtonData();
        foreach (var first in BookRules.GroupTabs(rows, Table.Get(index)["CategoryName"].Value))
            VerticalTabList.AddTabButtonData(new(first["GroupName"].Value, first["Index"].Value, null, ""));
        VerticalTabList.Init();
        UpdateUI(index);
    }

    public void UpdateUI(string index)
    {
        var rows = Rows;
        var row = Table.Get(index);
        SelectGroupTab(rows, row);
        ShowTopicTabs(rows, row, index);
        ShowPage(row);
        ShowPageInfo(rows, row);
        currentIndex = index;
    }

    public void OnClickVerticalTabList(string eventValue) => UpdateUI(eventValue);

    public void OnClickHorizontalTabList(string eventValue) => UpdateUI(eventValue);

    protected abstract void SelectGroupTab(List<JSONNode> rows, JSONNode row);

    /// <summary>A page fills itself from its row; the two books' pages have different bases.</summary>
    protected abstract void InitPage(Node page, JSONNode row);

    protected void SelectVerticalTab(string eventValue)
    {
        var tab = VerticalTabList.GetIndexByEventValue(eventValue);
        if (tab >= 0)
            VerticalTabList.SelectTabButtonWithoutClickEvent(tab);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        Open(Data<string>(0) ?? "");
    }

    // The screens that hold a book may open it before its own hooks have run.
    protected override void Assemble()
    {
        foreach (var (kind, template) in PageTemplates)
            template.Spawn(TemplateContainer).Name = kind;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        VerticalTabList.ChangedFunction = OnClickVerticalTabList;
        HorizontalTabList.ChangedFunction = OnClickHorizontalTabList;
        PageInfo.LeftArrow.Clicked.Watch(() => UpdateUI(previousIndex)).WhileAlive(this);
        PageInfo.RightArrow.Clicked.Watch(() => UpdateUI(nextIndex)).WhileAlive(this);
    }

    void ShowTopicTabs(List<JSONNode> rows, JSONNode row, string index)
    {
        TopicTabOfPage = null;
        HorizontalTabList.ClearTabButton();
        HorizontalTabList.ClearTabButtonData();
        foreach (var first in BookRules.TopicTabs(rows, row["GroupNameForGrouping"].Value))
            HorizontalTabList.AddTabButtonData(new(first["Name"].Value, first["Index"].Value, null, ""));
        HorizontalTabList.Init();
        SpreadTopicTabs();
        // A later page of a topic has no tab of its own, and leaves none selected: its topic's tab stays pressable, to
        // turn back to the first page, and only shows, bright under a rim, whose page this is.
        var tab = HorizontalTabList.GetIndexByEventValue(index);
        if (tab >= 0)
            HorizontalTabList.SelectTabButtonWithoutClickEvent(tab);
        else if (BookRules.PageOf(rows, row["NameForGrouping"].Value, 1) is { } first)
            MarkTopicTab(HorizontalTabList.GetIndexByEventValue(first));
    }

    /// <summary>The tab of the topic whose later page is on show, if there is one.</summary>
    public TabButton? TopicTabOfPage { get; private set; }

    void MarkTopicTab(int tab)
    {
        if (HorizontalTabList.GetTabButton(tab) is not { } topic)
            return;
        TopicTabOfPage = topic;
        topic.Text.Alpha = 1;
        // It wears the chosen tab's face, as on the topic's first page, whatever state the button shows.
        if (topic.Node.Get<Image>() is { } plate)
        {
            plate.Sprite = SpriteOf(Skin.SelectedTab);
            topic.Button.StateShown.Add(_ => plate.Sprite = SpriteOf(Skin.SelectedTab));
        }
    }

    // Two topics or more share the sheet's width, each as wide as the others, where the widest name fits such a share; a
    // lone one, or a row too full for that, keeps the tabs' own widths, so that no name shrinks.
    void SpreadTopicTabs()
    {
        var tabs = Enumerable
            .Range(0, HorizontalTabList.GetTabButtonCount())
            .Select(topic => HorizontalTabList.GetTabButton(topic)!.Node.Box)
            .ToList();
        foreach (var tab in tabs)
            tab.Grow = 0;
        HorizontalTabList.Node.Box.LayOutNow();
        var widest = tabs.Count == 0 ? 0 : tabs.Max(tab => tab.Width);
        if (tabs.Count > 1 && widest * tabs.Count + (tabs.Count - 1) * Space.Small <= BookPage.Width)
        {
            foreach (var tab in tabs)
                tab.Grow = 1;
        }
    }

    void ShowPage(JSONNode row)
    {
        Container.DestroyAllChildren();
        var kind = row["TempleteType"].Value;
        if (GetTemplate(kind) is not { } template)
        {
            Log.Error(MissingTemplateLog + kind);
            return;
        }
        var page = template.Spawn(Container);
        // The page hangs in the parchment where its own layout puts it: a short page from the top, as a full one.
        page.Box.AnchorTo(page.Box.OwnAlignment ?? Anchor.Center);
        InitPage(page, row);
    }

    void ShowPageInfo(List<JSONNode> rows, JSONNode row)
    {
        var topic = row["NameForGrouping"].Value;
        var (page, count) = (row["Page"].AsInt, BookRules.PageCount(rows, topic));
        PageInfo.PageInfoText.SetText("{0} / {1}", page, count);
        var previous = page > 1 ? BookRules.PageOf(rows, topic, page - 1) : null;
        var next = page < count ? BookRules.PageOf(rows, topic, page + 1) : null;
        (previousIndex, nextIndex) = (previous ?? "", next ?? "");
        PageInfo.LeftArrow.IsInteractable = previous is not null;
        PageInfo.RightArrow.IsInteractable = next is not null;
    }

    /// <summary>The arrows that turn the pages of a topic, and the counter between them.</summary>
    public struct PageInfo_
    {
        public ExtendButton LeftArrow;
        public CustomText PageInfoText;
        public ExtendButton RightArrow;
    }
}
