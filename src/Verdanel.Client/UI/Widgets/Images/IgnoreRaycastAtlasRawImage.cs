namespace Verdanel.Client.UI;

/// <summary>A picture of an atlas that lets the pointer through, anew each time that it appears.</summary>
public class IgnoreRaycastAtlasRawImage : AtlasRawImage
{
    protected override void OnEnabled() => TakesHits = false;
}
