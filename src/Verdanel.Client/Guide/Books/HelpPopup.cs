namespace Verdanel.Client.Guide;

/// <summary>The help book: the rules of the game, by screen. Data: [the index of the page to open on].</summary>
public sealed class HelpPopup : BookPopup
{
    static readonly Dictionary<string, Template> Pages = new()
    {
        ["TextOnly"] = TemplateOf<HelpTempleteTextOnly>(),
        ["ImageText"] = TemplateOf<HelpTempleteImageText>(),
        ["ChildOnly"] = TemplateOf<HelpTempleteChildOnly>(),
    };

    public string _currentHelpIndex => currentIndex;
    public string _previousHelpIndex => previousIndex;
    public string _nextHelpIndex => nextIndex;

    protected override TableInfoBase Table => Tables.HelpInfo;

    protected override IReadOnlyDictionary<string, Template> PageTemplates => Pages;

    protected override string MissingTemplateLog => "도움말 템플릿을 찾을 수 없습니다. : ";

    /// <summary>Opens the book on a page, as every help button does.</summary>
    public static void Show(string helpIndex) =>
        DialogManager.Instance.CreatePopup(nameof(HelpPopup), "{Information_Help}", [helpIndex]);

    public Template? GetHelpTempleteTemplate(string kind) => GetTemplate(kind);

    /// <summary>The tab of the group's first page stands for the whole group; an unknown row selects the first tab.</summary>
    protected override void SelectGroupTab(List<JSONNode> rows, JSONNode row)
    {
        if (row.Exists && BookRules.FirstOfGroup(rows, row["GroupNameForGrouping"].Value) is { } first)
            SelectVerticalTab(first);
        else
            VerticalTabList.SelectTabButtonWithoutClickEvent(0);
    }

    protected override void InitPage(Node page, JSONNode row) => page.Require<HelpTempleteParent>().Init(row);
}
