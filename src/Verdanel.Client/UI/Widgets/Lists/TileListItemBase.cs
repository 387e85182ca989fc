namespace Verdanel.Client.UI;

/// <summary>An item of a <see cref="TileList"/>.</summary>
public class TileListItemBase : Component
{
    /// <summary>Forgets what it shows, to be used again.</summary>
    public virtual void Clear() { }
}
