namespace Verdanel.Client;

/// <summary>The bingo boards, and the reward for filling one.</summary>
public sealed class BingoEventInfo() : TableInfoBase(nameof(BingoEventInfo));
