namespace Verdanel.Client.Guide;

/// <summary>The base of every tooltip, which the tooltip manager opens, places and closes.</summary>
public abstract class TooltipParent : Component
{
    /// <summary>Whether the manager may close it now.</summary>
    public virtual bool CanDestroy() => true;
}
