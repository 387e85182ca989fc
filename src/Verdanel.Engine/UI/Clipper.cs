namespace Verdanel.Engine.UI;

/// <summary>Nothing below its node shows, or is hit, outside the node's rectangle.</summary>
public sealed class Clipper : BoxComponent;
