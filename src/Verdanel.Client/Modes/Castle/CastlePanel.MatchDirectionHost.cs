namespace Verdanel.Client.Modes;

// The versus scene goes on playing over the attack or the replay that opens a second after it began, though that
// screen covers the castle: the screen takes the scene on top while it is shown, and gives it back when it closes.
partial class CastlePanel
{
    public void LendMatchDirection(Node host)
    {
        var direction = CastleMatchDirectionPanel.Node;
        if (direction.Parent != host)
            direction.SetParent(host);
        direction.MoveToLast();
    }

    public void TakeBackMatchDirection()
    {
        var direction = CastleMatchDirectionPanel.Node;
        if (direction.Parent == Node || !Node.Exists())
            return;
        direction.SetParent(Node);
        direction.MoveToLast();
    }
}
