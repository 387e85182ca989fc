namespace Verdanel.Client.UI;

/// <summary>What the three tab lists share: a row or column of tabs, of which at most one is selected.</summary>
public abstract class TabStrip : Component
{
    /// <summary>How clear a tab that is not chosen draws its words: dimmer than the chosen one, but plainly live.</summary>
    public const float UnselectedAlpha = 0.75f;

    /// <summary>Its root carries a <see cref="TabButton"/>.</summary>
    public Template TabButtonTemplate { get; set; } = TemplateOf<TabButton>();
    public bool VerticalTabButton { get; init; } = true;
    public float TabButtonDistance { get; init; } = 2;

    /// <summary>-1 for none.</summary>
    public int SelectedButtonIndex { get; protected set; } = -1;

    protected List<TabButton> Tabs { get; } = [];

    public int GetTabButtonCount() => Tabs.Count;

    public TabButton? GetTabButton(int nIndex) => Tabs.ElementAtOrDefault(nIndex);

    public TabButton? GetSelectedTabButton() => GetTabButton(SelectedButtonIndex);

    public string GetTabButtonTitle(int nIndex) => GetTabButton(nIndex)?.Text.Value ?? "";

    public virtual string GetTabButtonEventValue(int nIndex) => GetTabButton(nIndex)?.EventValue ?? "";

    public string GetSelectedTabButtonEventValue() => GetTabButtonEventValue(SelectedButtonIndex);

    public T? GetScript<T>(int nIndex)
        where T : class => GetTabButton(nIndex)?.Node.GetBelow<T>();

    public virtual void ClearTabButton()
    {
        Tabs.ForEach(tab => tab.Node.DestroyNow());
        Tabs.Clear();
        SelectedButtonIndex = -1;
    }

    protected override Node Layout() => VerticalTabButton ? Column(TabButtonDistance) : Row(TabButtonDistance);

    /// <summary>A tab that is not in the strip yet; its click is handed the index that it will have.</summary>
    protected TabButton BuildTab(string title, string eventValue, Sprite? icon, string? guideTag, Action<int> onClick)
    {
        var (tab, index) = (TabButtonTemplate.Build().Require<TabButton>(), Tabs.Count);
        Tabs.Add(tab);
        tab.EventValue = eventValue;
        tab.Node.Name = eventValue.Length > 0 ? $"{eventValue}Tab" : $"Tab{index}";
        tab.Button.SetGuideTag(guideTag);
        tab.Text.Value = title;
        if (tab.Icon is { } image)
            image.SetActive((image.Sprite = icon) is not null);
        tab.Button.Clicked.Add(() => onClick(index));
        if (VerticalTabButton)
            KeepDotsInside(tab);
        ShowSelected(tab, false);
        return tab;
    }

    // Stacked tabs touch, so a dot on a tab's corner would sit on the seam with the tab above and read as its mark:
    // there it stands inside its own tab, at the middle of its right end.
    static void KeepDotsInside(TabButton tab)
    {
        foreach (var dot in new[] { tab.RedAlarmImage, tab.GreenAlarmImage })
            dot?.Node.Box.AnchorTo(Anchor.Right, new(-Space.Small, 0));
    }

    /// <summary>A locked tab tells the player why it refuses.</summary>
    protected bool MaySelect(int index) => index != SelectedButtonIndex && GetTabButton(index)?.TrySelect() == true;

    protected bool TrySelect(int index)
    {
        if (!MaySelect(index))
            return false;
        if (GetSelectedTabButton() is { } former)
            ShowSelected(former, false);
        SelectedButtonIndex = index;
        ShowSelected(Tabs[index], true);
        return true;
    }

    static void ShowSelected(TabButton tab, bool selected)
    {
        tab.Button.IsInteractable = !selected;
        tab.Text.Alpha = selected ? 1 : UnselectedAlpha;
        tab.Icon?.Alpha = tab.Text.Alpha;
    }
}
