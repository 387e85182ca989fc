namespace Verdanel.LocalWorld;

/// <summary>
/// What one feature keeps about one player. Its public properties are stored, under the name of the class: renaming
/// either loses what players have.
/// </summary>
public abstract class PlayerState
{
    /// <summary>Runs before the first thing that concerns the player after midnight.</summary>
    protected internal virtual void OnNewDay(Player player) { }
}
