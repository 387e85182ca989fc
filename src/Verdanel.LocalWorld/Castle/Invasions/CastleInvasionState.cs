namespace Verdanel.LocalWorld;

/// <summary>
/// What the world keeps of the player's attack besides the record that the client reads: whose castle it is, the
/// teams as they stood when it began, every step played so far for the defender's replay, and the fight last
/// simulated, which an accept applies once.
/// </summary>
public sealed class CastleInvasionState : PlayerState
{
    public string TargetId { get; set; } = "";
    public JsonArray AttackTeamsAtStart { get; set; } = [];
    public JsonArray DefenceTeamsAtStart { get; set; } = [];
    public List<CastleFights.Entry> History { get; set; } = [];
    public CastleSimulation? Simulation { get; set; }
}

/// <summary>A simulated fight on the current cell, as it would leave the two teams.</summary>
public sealed record CastleSimulation(
    int AttackTeamNumber,
    int DefenceTeamNumber,
    int Step,
    double AttackTeamAvgHpRate,
    double DefenceTeamAvgHpRate
);
