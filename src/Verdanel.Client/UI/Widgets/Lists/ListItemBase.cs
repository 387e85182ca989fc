namespace Verdanel.Client.UI;

/// <summary>An item of a list that scales itself to nothing while it is out of view.</summary>
public class ListItemBase : Component
{
    /// <summary>Destroyed together with the item.</summary>
    public Node? BackupContainer;

    public bool EnableCulling { get; set; } = true;

    /// <summary>Ignores the scale, which is 0 while an item is culled.</summary>
    public static Rect GetWorldRect(Box rect) => new(rect.Node.Position.AsVector2() + rect.Rect.Min, rect.Size);

    public void UpdateMaskCulling(Box maskRect)
    {
        if (!EnableCulling)
            return;
        var (mask, item) = (GetWorldRect(maskRect), GetWorldRect(Node.Box));
        this.SetVisibleByScale(
            item.Right > mask.Left && item.Left < mask.Right && item.Top > mask.Bottom && item.Bottom < mask.Top
        );
    }

    protected override void OnDestroyed() => BackupContainer?.Destroy();
}
