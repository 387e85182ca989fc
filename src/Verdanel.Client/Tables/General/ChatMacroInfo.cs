namespace Verdanel.Client;

/// <summary>The ready-made chat lines.</summary>
public sealed class ChatMacroInfo() : TableInfoBase(nameof(ChatMacroInfo));
