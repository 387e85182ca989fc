namespace Verdanel.Client;

/// <summary>The tickets that pay for a summon.</summary>
public sealed class SummonTicketInfo() : TableInfoBase(nameof(SummonTicketInfo));
