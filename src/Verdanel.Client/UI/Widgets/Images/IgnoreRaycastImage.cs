namespace Verdanel.Client.UI;

/// <summary>An image that lets the pointer through, anew each time that it appears.</summary>
public class IgnoreRaycastImage : Image
{
    protected override void OnEnabled() => TakesHits = false;
}
