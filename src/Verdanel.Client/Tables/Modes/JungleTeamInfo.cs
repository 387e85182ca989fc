namespace Verdanel.Client;

/// <summary>The teams that can hunt in the jungle.</summary>
public sealed class JungleTeamInfo() : TableInfoBase(nameof(JungleTeamInfo));
