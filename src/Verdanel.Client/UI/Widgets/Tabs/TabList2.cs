namespace Verdanel.Client.UI;

/// <summary>Tabs whose indices are those of their entries: an entry that is not in use has a hidden one.</summary>
public class TabList2 : TabStrip
{
    readonly List<TabButtonData> entries = [];

    public TabList2() => TabButtonDistance = 6;

    /// <summary>Icons by index, in place of the entries' own.</summary>
    public Sprite[] TabButtonSprites { get; set; } = [];

    public Signal OnChanged { get; } = new();

    public void AddTabButtonData(TabButtonData data) => entries.Add(data);

    public void ClearTabButtonData() => entries.Clear();

    /// <summary>Builds the tabs anew, and selects none.</summary>
    public void Init()
    {
        ClearTabButton();
        Node.DestroyAllChildren();
        entries.StableSort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var entry in entries)
        {
            var icon = TabButtonSprites.ElementAtOrDefault(Tabs.Count) ?? entry.Sprite;
            var tab = BuildTab(
                entry.Title,
                entry.EventValue,
                icon,
                entry.GuideTag,
                index => SelectTabButton(index, true)
            );
            Node.AddChild(tab.Node);
            tab.OnInitialized();
            tab.SetActive(entry.Use);
        }
    }

    public void SelectTabButton(int index, bool isDispatchEvent)
    {
        if (GetTabButton(index) is { IsEnabled: true, Node.IsActive: true } && TrySelect(index) && isDispatchEvent)
            OnChanged.Raise();
    }

    public bool IsActive(int index) => entries.ElementAtOrDefault(index) is { Use: true };
}
