namespace Verdanel.Client.Guide;

/// <summary>
/// How a book's rows become its side tabs, its top tabs and its pages. A category's groups are the side tabs, a group's
/// topics the top tabs, and a topic's rows its pages, each in the order of the table.
/// </summary>
public static class BookRules
{
    /// <summary>The first row of each group of the category, in the order in which the groups first appear.</summary>
    public static List<JSONNode> GroupTabs(IEnumerable<JSONNode> rows, string category) =>
        FirstOfEach(rows.Where(row => row["CategoryName"].Value == category), "GroupNameForGrouping");

    /// <summary>The first row of each topic of the group.</summary>
    public static List<JSONNode> TopicTabs(IEnumerable<JSONNode> rows, string group) =>
        FirstOfEach(rows.Where(row => row["GroupNameForGrouping"].Value == group), "NameForGrouping");

    /// <summary>The index of the group's first row, whose side tab stands for every page of the group; null for none.</summary>
    public static string? FirstOfGroup(IEnumerable<JSONNode> rows, string group) =>
        rows.Where(row => row["GroupNameForGrouping"].Value == group)
            .Select(row => row["Index"].Value)
            .FirstOrDefault();

    /// <summary>How many pages the topic has, counted over the whole table.</summary>
    public static int PageCount(IEnumerable<JSONNode> rows, string topic) =>
        rows.Count(row => row["NameForGrouping"].Value == topic);

    /// <summary>The index of the topic's first row of that page number, or null if the topic lacks it.</summary>
    public static string? PageOf(IEnumerable<JSONNode> rows, string topic, int page) =>
        rows.Where(row => row["NameForGrouping"].Value == topic && row["Page"].AsInt == page)
            .Select(row => row["Index"].Value)
            .FirstOrDefault();

    /// <summary>The title of a page: its own, or else the name of its topic.</summary>
    public static string TitleOf(JSONNode row) =>
        row["Parameters"].ContainsKey("Title") ? row["Parameters"]["Title"].Value : row["Name"].Value;

    /// <summary>What an image-and-text page shows: its one image first, then its list.</summary>
    public static List<string> ImagesOf(JSONNode parameters)
    {
        List<string> names = [];
        if (parameters.ContainsKey("Image"))
            names.Add(parameters["Image"]["Name"].Value);
        if (parameters.ContainsKey("Images"))
            names.AddRange(parameters["Images"].Childs.Select(image => image.Value));
        return names;
    }

    /// <summary>The alignment that a page's text asks for, if it names one that the toolkit knows.</summary>
    public static TextAlign? AlignOf(JSONNode text) =>
        text.ContainsKey("Align") && Enum.TryParse<TextAlign>(text["Align"].Value, true, out var align) ? align : null;

    static List<JSONNode> FirstOfEach(IEnumerable<JSONNode> rows, string key)
    {
        HashSet<string> seen = [];
        return [.. rows.Where(row => seen.Add(row[key].Value))];
    }
}
