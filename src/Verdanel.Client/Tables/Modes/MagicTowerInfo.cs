namespace Verdanel.Client;

/// <summary>The magic tower's floors.</summary>
public sealed class MagicTowerInfo() : TableInfoBase(nameof(MagicTowerInfo));
