namespace Verdanel.Client.Lobby;

/// <summary>A rank's team: its members when it has a record, otherwise a line that says it has none.</summary>
public sealed class TeamRecord : Component
{
    public void Show(bool exists)
    {
        Part("Members").SetActive(exists);
        Part("NoTeam").SetActive(!exists);
    }

    Node Part(string name) => Node.Find(name) ?? throw new InvalidOperationException($"A team's record has no {name}.");
}
