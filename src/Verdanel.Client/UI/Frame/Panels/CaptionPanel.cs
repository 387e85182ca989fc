namespace Verdanel.Client.UI;

/// <summary>Closes a box from its caption: the given one, or else the caption's parent.</summary>
public sealed class CaptionPanel : Component
{
    public Node? PanelToBeClosed { get; set; }

    public void OnClickClose() => (PanelToBeClosed ?? Node.Parent)?.SetActive(false);
}
