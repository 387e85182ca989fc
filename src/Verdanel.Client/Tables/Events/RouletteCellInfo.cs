namespace Verdanel.Client;

/// <summary>The cells of the roulette wheel at each of its levels.</summary>
public sealed class RouletteCellInfo : TableInfoBase
{
    public RouletteCellInfo()
        : base(nameof(RouletteCellInfo)) => CountByLevel = Rows.CountBy(cell => cell["Level"].AsInt).ToDictionary();

    public Dictionary<int, int> CountByLevel { get; }
}
