namespace Verdanel.Engine;

/// <summary>A file's bytes as they are: a table, a text.</summary>
public sealed class DataAsset(string name, byte[] bytes) : Asset(name)
{
    internal static readonly AssetLoader Loader = new AssetLoader<DataAsset>(
        _ => true,
        (name, bytes) => new(name, bytes)
    );

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
