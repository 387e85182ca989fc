namespace Verdanel.Client.UI;

/// <summary>The back arrow at the upper left, which the panel stack shows for the panels that want it.</summary>
public sealed class GlobalBackwardButton : SceneSingleton<GlobalBackwardButton>
{
    /// <summary>Above the panels and below whatever is raised.</summary>
    const int SortOrder = 10;

    Action<Action>? onBeforeClickCallback;

    protected override bool DontDestroy => true;

    /// <summary>The callback gets the action that closes the top panel, and decides whether and when to run it.</summary>
    public void OverrideBeforeClickCallback(Action<Action>? callback) => onBeforeClickCallback = callback;

    public bool TryToClick()
    {
        if (onBeforeClickCallback is null)
            return PanelLayerManager.Instance.HideCurrentPanel();
        onBeforeClickCallback(() => PanelLayerManager.Instance.HideCurrentPanel());
        return true;
    }

    public void OnClick() => TryToClick();

    protected override void Assemble() =>
        Node.AddChild(
            new Node("Canvas")
                .With<Canvas>()
                .SortedAt(SortOrder)
                .Containing(BackButton(OnClick).At(Anchor.TopLeft, Space.Medium, -7))
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }
}
