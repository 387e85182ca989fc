namespace Verdanel.Client;

/// <summary>How long one fight of background play takes, by how much stronger the team is than the enemy.</summary>
public sealed class ReservedGameTimeInfo() : TableInfoBase(nameof(ReservedGameTimeInfo))
{
    /// <summary>-1 for a team that is too weak. The rows are tried by their index as text, the last first.</summary>
    public int GetSecondsPerPlay(float myCombatPower, float enemyCombatPower) =>
        Rows.OrderByDescending(row => row["Index"].Value, StringComparer.Ordinal)
            .Where(row => myCombatPower / enemyCombatPower >= row["CombatPowerRateGreaterOrEqual"].AsFloat)
            .Select(row => row["ReservedGameTimeSeconds"].AsInt)
            .FirstOrDefault(-1);
}
