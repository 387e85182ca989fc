namespace Verdanel.Client;

/// <summary>The tutorial guides, and when each one starts.</summary>
public sealed class GuideInfo() : TableInfoBase(nameof(GuideInfo));
