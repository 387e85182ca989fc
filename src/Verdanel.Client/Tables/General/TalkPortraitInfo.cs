namespace Verdanel.Client;

/// <summary>Which part of each talking portrait is shown.</summary>
public sealed class TalkPortraitInfo() : TableInfoBase(nameof(TalkPortraitInfo));
