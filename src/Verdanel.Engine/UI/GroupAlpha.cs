namespace Verdanel.Engine.UI;

/// <summary>Fades a node with all that is below it, and can take it all out of the pointer's reach.</summary>
public sealed class GroupAlpha : BoxComponent
{
    /// <summary>At 0 nothing is drawn, but hits are still taken.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer through the whole group.</summary>
    public bool TakesHits { get; set; } = true;
}
