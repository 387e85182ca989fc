namespace Verdanel.Client;

/// <summary>The magic tower's boss floors.</summary>
public sealed class MagicTowerBossInfo() : TableInfoBase(nameof(MagicTowerBossInfo));
