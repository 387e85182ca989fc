namespace Verdanel.Client.Guide;

/// <summary>Lets every touch through the graphic that carries it, to what lies beneath.</summary>
public sealed class GuideRaycastFilter : Component, IHitFilter
{
    public bool AcceptsHit(Vector2 canvasPoint) => false;
}
