namespace Verdanel.Client.Modes;

/// <summary>One of the four pages of the random arena's screen, of which the screen shows one at a time.</summary>
public abstract class RandomArenaSubPanel : Component
{
    public virtual void ClearUI() { }
}
