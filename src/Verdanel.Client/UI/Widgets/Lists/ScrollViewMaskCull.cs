namespace Verdanel.Client.UI;

/// <summary>Has each <see cref="ListItemBase"/> of a list cull itself whenever the scroll view on this node moves.</summary>
public class ScrollViewMaskCull : Component
{
    /// <summary>The parent of the items.</summary>
    public Node? ParentObject { get; set; }

    /// <summary>What they are seen through; this node by default.</summary>
    public Box? OverlapsRect { get; set; }

    public ScrollView? ScrollRect { get; set; }

    public void ForceUpdate()
    {
        if (!ParentObject.Exists())
            return;
        foreach (var child in ParentObject.Children)
        {
            if (child.Get<ListItemBase>() is { } item)
                item.UpdateMaskCulling(OverlapsRect ?? Node.Box);
            else
                Developer.Warning(VDL_LOG.INFO, () => "ListItemBase not found 1");
        }
    }

    protected override void OnStarted() =>
        (ScrollRect ?? Node.Require<ScrollView>()).Scrolled.Watch(_ => ForceUpdate()).WhileAlive(this);
}
