namespace Verdanel.Client.UI;

/// <summary>A strip of tabs that tells its owner the event value of each tab that is clicked.</summary>
public abstract class ReportingTabStrip : TabStrip
{
    public Action<string>? ChangedFunction { get; set; }

    /// <summary>Hears of each new tab, with its event value.</summary>
    public Action<Node, string>? AddedFunction { get; set; }

    public ScrollView? ScrollRect { get; set; }

    /// <summary>The tab that is clicked to begin with; -1 for none.</summary>
    public int InitClickIndex { get; set; } = -1;

    public void OnClickTabButton(int nIndex)
    {
        if (!TrySelect(nIndex) || ChangedFunction is null)
            return;
        var tab = Tabs[nIndex];
        ChangedFunction(tab.EventValue);
        tab.Node.Send("OnClick");
    }

    public void NormalizedScrollPosition(Vector2 position) => ScrollRect?.NormalizedPosition = position;

    protected TabButton AddTab(string title, string eventValue, Sprite? icon, string? guideTag)
    {
        var tab = BuildTab(title, eventValue, icon, guideTag, OnClickTabButton);
        Node.AddChild(tab.Node);
        AddedFunction?.Invoke(tab.Node, eventValue);
        return tab;
    }
}
