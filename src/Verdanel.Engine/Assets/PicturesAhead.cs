namespace Verdanel.Engine;

/// <summary>Pictures that other threads read and decode before they are asked for.</summary>
sealed class PicturesAhead
{
    readonly Dictionary<string, Lazy<Picture>> begun = [];

    public void Begin(string name, string path)
    {
        var picture = new Lazy<Picture>(() => Picture.Read(name, path));
        if (begun.TryAdd(name, picture))
            _ = Task.Run(() => picture.Value);
    }

    /// <summary>Waits if the work is under way. Null if it was never begun, or the file has changed since.</summary>
    public Texture? Take(string name, byte[] file) =>
        begun.Remove(name, out var picture)
        && picture.Value is { File: { } read, Texture: { } texture }
        && read.AsSpan().SequenceEqual(file)
            ? texture
            : null;

    /// <summary>Nothing, for a file that could not be read or holds no picture: the load itself reports it.</summary>
    readonly record struct Picture(byte[]? File, Texture? Texture)
    {
        public static Picture Read(string name, string path)
        {
            byte[] file;
            try
            {
                file = System.IO.File.ReadAllBytes(path);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return default;
            }
            if (!Pictures.TextureLoader.Recognises(file))
                return default;
            var texture = Texture.Decode(name, file);
            if (!texture.IsPlaceholder)
                texture.MipLevelsAhead = MipLevels.AllBelow(texture.Pixels, texture.Width, texture.Height);
            return new(file, texture);
        }
    }
}
