namespace Verdanel.Client;

/// <summary>The kinds of rebirth, with their prices and weekly groups.</summary>
public sealed class HeroRebornInfo() : TableInfoBase(nameof(HeroRebornInfo));
