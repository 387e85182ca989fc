namespace Verdanel.Client.UI;

/// <summary>An entry of a tab list. The event value is the key by which the list's owner knows it.</summary>
public sealed record TabButtonData(
    string Title,
    string EventValue,
    Sprite? Sprite = null,
    string? GuideTag = null,
    bool Use = true,
    int SortingOrder = 0
)
{
    public bool Use { get; private set; } = Use;

    public void SetUse(bool use) => Use = use;
}
