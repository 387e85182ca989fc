namespace Verdanel.Client;

/// <summary>The steps of the tutorial guides.</summary>
public sealed class GuideSubInfo() : TableInfoBase(nameof(GuideSubInfo));
