namespace Verdanel.Client.UI;

/// <summary>A raw image that lets the pointer through, anew each time that it appears.</summary>
public class IgnoreRaycastRawImage : RawImage
{
    protected override void OnEnabled() => TakesHits = false;
}
