namespace Verdanel.Engine;

/// <summary>Pictures that other threads decode before they are asked for.</summary>
sealed class PicturesAhead
{
    readonly Dictionary<string, (byte[] File, Lazy<Texture> Texture)> begun = [];

    public void Begin(string name, byte[] file)
    {
        if (!Pictures.TextureLoader.Recognises(file))
            return;
        var texture = new Lazy<Texture>(() => Texture.Decode(name, file));
        if (begun.TryAdd(name, (file, texture)))
            _ = Task.Run(() => texture.Value);
    }

    /// <summary>Waits if the work is under way. Null if it was never begun, or the file has changed since.</summary>
    public Texture? Take(string name, byte[] file) =>
        begun.Remove(name, out var picture) && picture.File.AsSpan().SequenceEqual(file) ? picture.Texture.Value : null;
}
