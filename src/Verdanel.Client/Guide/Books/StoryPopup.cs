using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>The story book: the tale of each act. Data: [the index of the page to open on].</summary>
public sealed class StoryPopup : BookPopup
{
    static readonly Dictionary<string, Template> Pages = new() { ["TextOnly"] = TemplateOf<StoryTempleteTextOnly>() };

    public string _currentStoryIndex => currentIndex;
    public string _previousStoryIndex => previousIndex;
    public string _nextStoryIndex => nextIndex;

    protected override TableInfoBase Table => Tables.StoryInfo;

    /// <summary>A chapter stays locked until its act's stage is won.</summary>
    protected override Template GroupTab => TemplateOf<TabButtonStory>();

    protected override IReadOnlyDictionary<string, Template> PageTemplates => Pages;

    protected override string MissingTemplateLog => "스토리 템플릿을 찾을 수 없습니다. : ";

    /// <summary>Opens the book on a page, in the frame that every story button uses.</summary>
    public static void Show(string storyIndex) =>
        DialogManager.Instance.CreatePopup(
            nameof(StoryPopup),
            "{StoryTitle}",
            [storyIndex],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, showTitle: false)
        );

    /// <summary>Only the page's own tab is selected; otherwise the selection stays.</summary>
    protected override void SelectGroupTab(List<JSONNode> rows, JSONNode row) => SelectVerticalTab(row["Index"].Value);

    protected override void InitPage(Node page, JSONNode row) => page.Require<StoryTempleteParent>().Init(row);
}
