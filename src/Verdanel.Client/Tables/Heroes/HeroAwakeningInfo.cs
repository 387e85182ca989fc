namespace Verdanel.Client;

/// <summary>What each awakening grade adds to a hero.</summary>
public sealed class HeroAwakeningInfo() : TableInfoBase(nameof(HeroAwakeningInfo));
