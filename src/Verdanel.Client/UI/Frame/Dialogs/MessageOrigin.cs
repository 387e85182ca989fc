namespace Verdanel.Client.UI;

/// <summary>Says which row of the message table a window or a tip shows.</summary>
public sealed class MessageOrigin(string key) : Component
{
    public string Key => key;
}
