namespace Verdanel.Client.Lobby;

/// <summary>Where an outside avatar is kept on the device, how long it counts as fresh, and which addresses may be fetched.</summary>
public static class AvatarCache
{
    public static readonly TimeSpan FreshFor = TimeSpan.FromHours(12);

    /// <summary>The setting that holds when the picture was fetched, and the name of its file.</summary>
    public static string KeyOf(MyEnum.ProviderType provider, string nickname) => $"{provider}_{nickname}";

    /// <summary>One file in the data folder, whatever a nickname holds: slashes, dots and the like are encoded.</summary>
    public static string FileOf(MyEnum.ProviderType provider, string nickname) =>
        Path.Combine(DataFolder.Root, "avatars", Uri.EscapeDataString(KeyOf(provider, nickname)));

    /// <summary>Both moments are the server's, so a device clock set wrong neither keeps nor spoils a picture.</summary>
    public static bool IsFresh(DateTime fetchedAt, DateTime serverNow) =>
        fetchedAt <= serverNow && serverNow - fetchedAt < FreshFor;

    /// <summary>An address that a reply names is fetched only when it is plain web, with a host.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
        && address.Host.Length > 0
            ? address
            : null;

    /// <summary>A service's base address with one encoded segment of the player's id, and a query.</summary>
    public static Uri? Under(string baseAddress, string path, string id, string query) =>
        WebAddress(baseAddress) is { } root
            ? WebAddress($"{root.AbsoluteUri.TrimEnd('/')}{path}{Uri.EscapeDataString(id)}{query}")
            : null;

    /// <summary>Keeps a picture that decodes, in place of what the file held; a failed download leaves it alone.</summary>
    public static Texture? Keep(string file, string name, byte[] picture)
    {
        if (Texture.TryDecode(name, picture) is not { } texture)
            return null;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        AtomicFile.Write(file, picture);
        return texture;
    }

    /// <summary>The kept picture, or null when there is none or it no longer decodes.</summary>
    public static Texture? Read(string file, string name) =>
        File.Exists(file) ? Texture.TryDecode(name, File.ReadAllBytes(file)) : null;
}
