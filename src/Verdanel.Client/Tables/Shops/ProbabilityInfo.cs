namespace Verdanel.Client;

/// <summary>The drop rates that are disclosed to the player.</summary>
public sealed class ProbabilityInfo() : TableInfoBase(nameof(ProbabilityInfo));
