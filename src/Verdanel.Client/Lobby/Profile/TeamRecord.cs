namespace Verdanel.Client.Lobby;

/// <summary>
/// A rank's team: its members when it has a record, otherwise a line that says it has none, or that the record kept
/// no team.
/// </summary>
public sealed class TeamRecord : Component
{
    string noTeam = "";

    public void Show(bool exists, bool kept = true)
    {
        var words = Part("NoTeam").Require<CustomText>();
        if (noTeam.Length == 0)
            noTeam = words.Value;
        words.SetText(exists ? "{MasterRank_TeamNotKept}" : noTeam);
        Part("Members").SetActive(exists && kept);
        Part("NoTeam").SetActive(!(exists && kept));
    }

    Node Part(string name) => Node.Find(name) ?? throw new InvalidOperationException($"A team's record has no {name}.");
}
