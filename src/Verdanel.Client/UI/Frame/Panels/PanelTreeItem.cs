namespace Verdanel.Client.UI;

/// <summary>A part of a screen that takes the place of another while it is shown.</summary>
public sealed class PanelTreeItem : Component
{
    Node? curParent;

    /// <summary>What it replaces, if that is active.</summary>
    public Node? Parent { get; set; }

    /// <summary>A second candidate, which wins when both are active.</summary>
    public Node? Parent2 { get; set; }

    Node? ActiveParent => new[] { Parent2, Parent }.FirstOrDefault(node => node.Exists() && node.IsActive);

    public void Push() => PushFrom(ActiveParent ?? curParent);

    public void PushFrom(Node? parent)
    {
        curParent = parent;
        if (parent is not null)
            (parent.IsActive, Node.IsActive) = (false, true);
    }

    public void Pop()
    {
        if (curParent.Exists())
            (curParent.IsActive, Node.IsActive) = (true, false);
    }

    protected override void OnEnabled()
    {
        curParent = ActiveParent ?? curParent;
        curParent?.SetActive(false);
    }
}
