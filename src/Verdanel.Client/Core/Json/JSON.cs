namespace Verdanel.Client.Core;

/// <summary>The short way to parse a text into a tree.</summary>
public static class JSON
{
    /// <inheritdoc cref="JSONNode.Parse"/>
    public static JSONNode Parse(string text) => JSONNode.Parse(text);
}
