namespace Verdanel.Client.UI;

/// <summary>A row of a <see cref="CustomLayoutManager"/>. Hiding it is cheap: it stays active, unseen and out of the layout.</summary>
public class CustomLayoutItem : Component
{
    bool isShow;

    public GroupAlpha CanvasGroup
    {
        get => field ??= Node.GetOrAdd<GroupAlpha>();
        set;
    }

    public void TryInitializing() => _ = CanvasGroup;

    public void Show()
    {
        SetShown(true);
        Node.IsActive = true;
    }

    public void Hide() => SetShown(false);

    public bool IsShow() => isShow;

    protected override void OnCreated() => TryInitializing();

    void SetShown(bool shown)
    {
        CanvasGroup.Alpha = shown ? 1 : 0;
        CanvasGroup.TakesHits = isShow = shown;
        Node.Box.IgnoreLayout = !shown;
    }
}
