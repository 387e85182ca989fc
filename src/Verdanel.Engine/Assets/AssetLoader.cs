namespace Verdanel.Engine;

/// <summary>Reads one kind of asset. Files have no extension, so a loader knows its kind by the first bytes.</summary>
public abstract class AssetLoader
{
    internal abstract Type Kind { get; }

    internal abstract bool Recognises(byte[] bytes);

    internal abstract Asset Read(string name, byte[] bytes);

    internal abstract Asset? Placeholder();
}

/// <summary>A loader made of functions; <paramref name="read"/> throws when the file is damaged.</summary>
public sealed class AssetLoader<T>(
    Func<byte[], bool> recognises,
    Func<string, byte[], T> read,
    Func<T>? placeholder = null
) : AssetLoader
    where T : Asset
{
    internal override Type Kind => typeof(T);

    internal override bool Recognises(byte[] bytes) => recognises(bytes);

    internal override Asset Read(string name, byte[] bytes) => read(name, bytes);

    internal override Asset? Placeholder() => placeholder?.Invoke();
}
