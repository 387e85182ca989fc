namespace Verdanel.Client.UI;

/// <summary>Puts its node's mesh, which is shown within a screen, into a named layer of the drawing order.</summary>
public sealed class MeshRendererExtension : Component
{
    /// <summary>Back to front. Any other name counts as the first.</summary>
    static readonly string[] SortingLayers = ["Default", "UI", "Popup"];

    public string SortingLayer { get; init; } = "Default";

    protected override void OnCreated()
    {
        if (Node.Get<MeshRenderer>() is { } renderer)
            renderer.SortLayer = Math.Max(0, Array.IndexOf(SortingLayers, SortingLayer));
    }
}
