namespace Verdanel.Client.UI;

/// <summary>A fixed set of tabs with icons, which starts on the first.</summary>
public class TabListIcon(params TabButtonData[] entries) : ReportingTabStrip
{
    public void Init()
    {
        if (Node.Children.Count > 0)
            return;
        base.ClearTabButton();
        Array.ForEach(entries, AddTabButton);
        SelectedTabButton(0);
    }

    public void AddTabButton(TabButtonData entry) =>
        AddTab(entry.Title, entry.EventValue, entry.Sprite, entry.GuideTag);

    /// <summary>Selects a tab, and tells nobody.</summary>
    public bool SelectedTabButton(int nIndex) => TrySelect(nIndex);

    public void SelectTabButton(int nIndex) => OnClickTabButton(nIndex);

    public TabButton? GetTabButtonByEventValue(string eventValue) => Tabs.Find(tab => tab.EventValue == eventValue);

    public override string GetTabButtonEventValue(int nIndex) => entries.ElementAtOrDefault(nIndex)?.EventValue ?? "";

    /// <summary>Leaves the selected index as it is.</summary>
    public override void ClearTabButton()
    {
        var selected = SelectedButtonIndex;
        base.ClearTabButton();
        SelectedButtonIndex = selected;
    }

    protected override void OnCreated() => Init();

    protected override void OnStarted() => OnClickTabButton(InitClickIndex);
}
