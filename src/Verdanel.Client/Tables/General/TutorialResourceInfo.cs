namespace Verdanel.Client;

/// <summary>The assets that are built in, so that the tutorial runs before the full download.</summary>
public sealed class TutorialResourceInfo() : TableInfoBase(nameof(TutorialResourceInfo));
