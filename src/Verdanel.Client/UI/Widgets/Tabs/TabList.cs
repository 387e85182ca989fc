namespace Verdanel.Client.UI;

/// <summary>The tabs of most screens: one for each entry that is in use, in their sorting order.</summary>
public class TabList : ReportingTabStrip
{
    bool isBuilt;

    public List<TabButtonData> TabButtonDatas { get; init; } = [];

    public void AddTabButtonData(TabButtonData data) => TabButtonDatas.Add(data);

    public void ClearTabButtonData() => TabButtonDatas.Clear();

    /// <summary>Builds the tabs anew from the entries.</summary>
    public void Init()
    {
        isBuilt = true;
        ClearTabButton();
        Node.DestroyAllChildren();
        TabButtonDatas.StableSort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var entry in TabButtonDatas.FindAll(entry => entry.Use))
            AddTab(entry.Title, entry.EventValue, entry.Sprite, entry.GuideTag).OnInitialized();
        OnClickTabButton(InitClickIndex);
    }

    public bool SelectTabButtonWithoutClickEvent(int nTabButton) => TrySelect(nTabButton);

    public bool SelectTabButtonWithClickEvent(int nTabButton)
    {
        if (!MaySelect(nTabButton))
            return false;
        Tabs[nTabButton].Button.Press();
        return true;
    }

    public int GetIndexByEventValue(string eventValue) => Tabs.FindIndex(tab => IsSame(tab.EventValue, eventValue));

    /// <summary>Counts the entries that are not in use too.</summary>
    public int GetIndexByEventValue_InTabButtonData(string eventValue) =>
        TabButtonDatas.FindIndex(entry => IsSame(entry.EventValue, eventValue));

    public int GetTabIndexFirstRedAlarmOn() => Tabs.FindIndex(tab => tab.RedAlarmImage is { IsRunning: true });

    public T GetSelectedIndex<T>()
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), SelectedButtonIndex);

    // A screen is created before its parts are, and may have built and set up the tabs already.
    protected override void OnCreated()
    {
        if (!isBuilt)
            Init();
    }

    protected override void OnEnabled() => OnClickTabButton(InitClickIndex);

    static bool IsSame(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
