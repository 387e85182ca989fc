namespace Verdanel.Client.UI;

partial class DialogManager
{
    /// <summary>Whether each open popup holds one reference to its template; otherwise templates stay loaded.</summary>
    static bool ReleasesTemplates => GlobalVariable.InstanceOrNull is { CachingPopup: false };

    /// <summary>Stacks and registers a frame. An open one of the same name closes, without its callback.</summary>
    public void OnCreateWindow(string windowName, PopupWindow window, PopupWindow.PopupCreateData popupCreateData)
    {
        PanelLayerManager.InstanceOrNull?.ShowPopupWindow(window.Node, popupCreateData);
        Destroy(windowName);
        windowDictionary[windowName] = window;
        windowOrderList.Add(window.Node);
    }

    public PopupWindow? GetPopupWindow(string popupResourceName)
    {
        if (windowDictionary.TryGetValue(popupResourceName, out var window) && window.Exists())
            return window;
        windowDictionary.Remove(popupResourceName);
        return null;
    }

    public bool IsCreatedWindow(string windowIndex) => GetPopupWindow(windowIndex) is not null;

    /// <summary>Where the open popups' frames and close buttons stand; message windows do not count.</summary>
    public IEnumerable<(Rect Frame, Rect? Close)> OpenPopupFrames() =>
        windowOrderList
            .Where(window => window.Exists())
            .Select(window => window.Get<PopupWindow>())
            .Where(popup => popup?.FrameBounds is not null)
            .Select(popup => (popup!.FrameBounds!.Value, popup.CloseBounds));

    /// <summary>Message windows do not count.</summary>
    public bool IsAnyPopupOpened() => windowDictionary.Values.Any(window => window.Exists());

    /// <summary>Closes the popup of that name without its callback.</summary>
    public void Destroy(string windowName)
    {
        if (GetPopupWindow(windowName) is { } window)
            DestroyPopupWindow(window);
    }

    public void DestroyPopupWindow(PopupWindow window, Action? callback = null)
    {
        Developer.Log(VDL_LOG.DEBUG, () => "DestroyPopupWindow " + window.Node.Name);
        var wasOpen = windowOrderList.Remove(window.Node);
        var name = windowDictionary.FirstOrDefault(entry => entry.Value == window).Key;
        if (name is not null)
            windowDictionary.Remove(name);

        // A callback may close everything, this frame included, and must not be run again by that.
        if (wasOpen)
            Safely.Run(callback);
        if (name is not null)
            Guide.GuideManager.TellEvent(name + "Closed");
        PanelLayerManager.InstanceOrNull?.OnDestroyPopupWindow(window.Node);
        window.Node.Destroy();
        if (name is not null && ReleasesTemplates)
            ResourceManager.Instance.Unload(ResourceManager.GetPopupPath(name), false);
    }

    public void DestroyMessageWindow(MessageWindow window)
    {
        windowOrderList.Remove(window.Node);
        PanelLayerManager.InstanceOrNull?.OnDestroyPopupWindow(window.Node);
        window.Node.Destroy();
    }

    /// <summary>Closes the newest window as its own controls would. False if there is none.</summary>
    public bool DestroyOneWindow()
    {
        windowOrderList.RemoveAll(window => !window.Exists());
        return windowOrderList.Count > 0 && TryToClose(windowOrderList[^1]);
    }

    /// <summary>No close callback runs.</summary>
    public void DestroyAllPopupWindow()
    {
        foreach (var window in NewestFirst().Select(node => node.Get<PopupWindow>()).OfType<PopupWindow>())
            DestroyPopupWindow(window);
    }

    public void CloseAllMessageWindows() => NewestFirst().ForEach(node => node.Get<MessageWindow>()?.Close());

    /// <summary>For a change of scene: the panel stack is not told.</summary>
    public void DestroyAllWindow()
    {
        NewestFirst().ForEach(window => window.Destroy());
        windowOrderList.Clear();
        windowDictionary.Clear();
    }

    /// <summary>Closes a popup frame, with its callback, or a message window. False for any other node.</summary>
    internal static bool TryToClose(Node node)
    {
        node.Get<PopupWindow>()?.OnClickCloseButton();
        node.Get<MessageWindow>()?.Close();
        return IsWindow(node);
    }

    internal static bool IsWindow(Node? node) =>
        node.Exists() && (node.Get<PopupWindow>() is not null || node.Get<MessageWindow>() is not null);

    List<Node> NewestFirst() => [.. windowOrderList.Where(window => window.Exists()).Reverse()];
}
