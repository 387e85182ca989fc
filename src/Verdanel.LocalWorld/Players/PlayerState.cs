namespace Verdanel.LocalWorld;

/// <summary>
/// What one feature keeps about one player. Its public properties are stored, under the name of the class: renaming
/// either loses what players have.
/// </summary>
public abstract class PlayerState
{
    /// <summary>Runs before the first thing that concerns the player after midnight.</summary>
    protected internal virtual void OnNewDay(Player player) { }

    /// <summary>
    /// Runs as the player is deleted, before any of their states is gone: what others keep of them goes, and they are
    /// told, so that nothing is left for the next owner of the nickname.
    /// </summary>
    protected internal virtual void OnDeleting(Player player) { }
}
