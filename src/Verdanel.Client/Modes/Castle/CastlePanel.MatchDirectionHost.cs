namespace Verdanel.Client.Modes;

// The versus scene goes on playing over the attack or the replay that opens a second after it began, though that
// screen covers the castle: the screen takes the scene on top while it is shown, and gives it back when it closes.
partial class CastlePanel
{
    /// <summary>Lends the scene to a screen, unless another screen holds it.</summary>
    public void LendMatchDirection(Node host)
    {
        var direction = CastleMatchDirectionPanel.Node;
        if (direction.Parent != Node)
            return;
        direction.SetParent(host);
        direction.MoveToLast();
    }

    /// <summary>Takes the scene back from the screen that holds it, if that one does.</summary>
    public void TakeBackMatchDirection(Node host)
    {
        var direction = CastleMatchDirectionPanel.Node;
        if (direction.Parent != host || !Node.Exists())
            return;
        direction.SetParent(Node);
        direction.MoveToLast();
    }
}
