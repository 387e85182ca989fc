namespace Verdanel.Client.UI;

/// <summary>A tab that refuses to be selected while it is locked, and says why.</summary>
public abstract class LockableTabButton : TabButton
{
    public Node LockContainer = null!;

    /// <summary>Its screen shows it on the selected tab.</summary>
    public Node SelectedImage = null!;

    public bool IsSelectable() => !LockContainer.IsActive;

    public override bool TrySelect()
    {
        if (!IsSelectable())
            ExplainLock();
        return IsSelectable();
    }

    /// <summary>Returns whether that was a change.</summary>
    public bool SetLock(bool isLock)
    {
        var changes = LockContainer.IsActive != isLock;
        LockContainer.IsActive = isLock;
        return changes;
    }

    protected abstract void ExplainLock();

    protected override Node Layout() =>
        base.Layout().Overlay(SelectionRim().As(out SelectedImage).Hidden(), Padlock().As(out LockContainer).Hidden());

    protected virtual Node Padlock() => Theme.Icon(Symbol.Lock).At(Anchor.TopRight, -6);
}
