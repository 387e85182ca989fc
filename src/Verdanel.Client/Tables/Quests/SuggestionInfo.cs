namespace Verdanel.Client;

/// <summary>What the game suggests that the player do next.</summary>
public sealed class SuggestionInfo() : TableInfoBase(nameof(SuggestionInfo));
