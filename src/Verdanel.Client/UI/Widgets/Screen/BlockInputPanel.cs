namespace Verdanel.Client.UI;

/// <summary>Stops the pointer everywhere but on one node, which it borrows and holds above itself.</summary>
public class BlockInputPanel : Component
{
    Image bgImage = null!;
    (Node Node, Node? Parent)? borrowed;

    public void Show(Node? shown)
    {
        if (shown is not null)
        {
            borrowed = (shown, shown.Parent);
            shown.SetParent(Node);
        }
        bgImage.IsEnabled = true;
    }

    public void Hide()
    {
        if (borrowed is var (shown, parent) && parent.Exists())
            shown.SetParent(parent);
        borrowed = null;
        bgImage.IsEnabled = false;
    }

    protected override Node Layout() => Dimmer().With<BlockInputImage>().Wire(out bgImage);

    protected override void Assemble() => bgImage.IsEnabled = false;
}
