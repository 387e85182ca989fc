using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Verdanel.Client.Platform;

/// <summary>Secrets kept between runs: encrypted, in a folder that only the device's user can open.</summary>
public static class CredentialStore
{
    /// <summary>By name, where the secrets that could not be read in this run have been kept, or the key that was at fault.</summary>
    static readonly ConcurrentDictionary<string, string> setAside = new();

    /// <summary>By name, the file or folder that is there but could not be read at all in this run.</summary>
    static readonly ConcurrentDictionary<string, string> unreadable = new();

    /// <summary>Where a damaged key was kept in this run: the secrets that it protected cannot be read without it.</summary>
    static string? damagedKey;

    /// <summary>The secrets stored in this run, with the keys that are there now.</summary>
    static readonly ConcurrentDictionary<string, bool> written = new();

    static CredentialStore() => StaticState.OnReset(Reset);

    static void Reset()
    {
        setAside.Clear();
        unreadable.Clear();
        written.Clear();
        damagedKey = null;
    }

    static string Folder => Path.Combine(DataFolder.Root, "credentials");

    /// <summary>
    /// Empty when there is no such secret, or when it can no longer be read. One that cannot be decrypted is set aside,
    /// never written over: see <see cref="SetAsideAs"/>. One that is there but cannot be read at all, for want of the
    /// right to or with its key or folder unreadable, is left where it is: see <see cref="UnreadableAs"/>.
    /// </summary>
    public static string Read(string name)
    {
        var path = PathOf(name);
        if (UnreadablePart() is { } part)
        {
            unreadable[name] = part;
            Log.Warning($"The stored secret {name} cannot be read, since {part} cannot be read.");
            return "";
        }
        if (!Path.Exists(path))
            return "";
        if (SetAsideDamagedKeys() is { } newlyKept)
        {
            // Whatever was stored before was stored with it.
            damagedKey = newlyKept;
            written.Clear();
        }
        if (damagedKey is { } key && !written.ContainsKey(name))
        {
            // The secret may well be whole: it stays, and whoever mends the key has it back.
            setAside[name] = key;
            Log.Warning(
                $"The stored secret {name} cannot be read, since its key is damaged and has been kept as {key}."
            );
            return "";
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            unreadable[name] = path;
            Log.Warning($"The stored secret {name} cannot be read, and is left as it is: {error.Message}");
            return "";
        }
        try
        {
            return ProtectorOf(name).Unprotect(text);
        }
        catch (CryptographicException) when (KeyKeptAsideBefore(text) is { } keptKey)
        {
            // An earlier run told the player that the key was damaged, to put it back or start again with a new
            // secret; this start is that choice. The secret is kept as well, for one who puts both back.
            var kept = SetAside(path);
            Log.Warning(
                $"The stored secret {name} needs the key kept aside as {keptKey}, and has been kept as {kept}; a new one takes its place."
            );
            return "";
        }
        catch (Exception error) when (error is CryptographicException or XmlException)
        {
            // Whoever can mend it may still want it: a new secret in its place would open no account that it opened.
            var kept = setAside[name] = SetAside(path);
            Log.Warning($"The stored secret {name} cannot be read and has been kept as {kept}: {error.Message}");
            return "";
        }
    }

    /// <summary>
    /// Where the secret of that name was kept when, in this run, it turned out to be unreadable; or, when its key was
    /// damaged, where the key was kept.
    /// </summary>
    public static string? SetAsideAs(string name) => setAside.GetValueOrDefault(name);

    /// <summary>The file or folder that stopped the secret of that name from being read in this run, though it is there.</summary>
    public static string? UnreadableAs(string name) => unreadable.GetValueOrDefault(name);

    /// <summary>
    /// An empty secret removes the stored one. A failure is logged: the player only has to type it again. One that could
    /// not be read in this run is never written over: it is kept aside first, or, when it cannot be read at all, left
    /// as it is and nothing is written.
    /// </summary>
    public static void Write(string name, string secret)
    {
        var path = PathOf(name);
        try
        {
            if ((UnreadableAs(name) ?? UnreadablePart()) is { } part && Path.Exists(part))
            {
                Log.Warning($"The secret {name} is not stored, since {part} cannot be read.");
                return;
            }
            if (setAside.ContainsKey(name) && !written.ContainsKey(name) && File.Exists(path))
                setAside[name] = SetAside(path);
            else if (File.Exists(path))
                File.Delete(path);
            if (secret != "")
                AtomicFile.Write(path, ProtectorOf(name).Protect(secret));
            written[name] = true;
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The secret {name} cannot be stored: {error.Message}");
        }
    }

    /// <summary>Keeps a secret that could be read but is not what its owner wrote, as one that cannot be read is.</summary>
    public static void SetAsideMisread(string name)
    {
        var kept = setAside[name] = SetAside(PathOf(name));
        Log.Warning($"The stored secret {name} is not what was written, and has been kept as {kept}.");
    }

    static string SetAside(string path)
    {
        var kept = $"{path}.damaged";
        for (var copy = 2; Path.Exists(kept); copy++)
            kept = $"{path}.damaged-{copy}";
        File.Move(path, kept);
        return kept;
    }

    /// <summary>
    /// The key that an earlier run set aside as damaged and that the protected text needs, or null. A protected text
    /// begins with a mark of four bytes and the id of its key, whose file is "key-{id}.xml".
    /// </summary>
    static string? KeyKeptAsideBefore(string text)
    {
        var bytes = new byte[text.Length];
        var padded = text.Replace('-', '+').Replace('_', '/').PadRight(text.Length + (4 - text.Length % 4) % 4, '=');
        if (!Convert.TryFromBase64String(padded, bytes, out var length) || length < 20)
            return null;
        var key = new Guid(bytes.AsSpan(4, 16));
        return Directory
            .EnumerateFiles(Folder, $"key-{key.ToString("D", CultureInfo.InvariantCulture)}.xml.damaged*")
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    /// <summary>The folder, or a key in it, that is there but cannot be read; null when all can be.</summary>
    static string? UnreadablePart()
    {
        if (!Path.Exists(Folder))
            return null;
        try
        {
            foreach (var key in Directory.EnumerateFileSystemEntries(Folder, "*.xml"))
            {
                try
                {
                    File.ReadAllBytes(key);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    return key;
                }
            }
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Folder;
        }
    }

    // A key file that is no XML stops every secret from being read, those that other keys protect included.
    static string? SetAsideDamagedKeys()
    {
        string? kept = null;
        foreach (var key in Directory.EnumerateFiles(Folder, "*.xml"))
        {
            try
            {
                XDocument.Load(key);
            }
            catch (XmlException error)
            {
                kept = SetAside(key);
                Log.Warning($"The key file {key} is damaged and has been kept as {kept}: {error.Message}");
            }
        }
        return kept;
    }

    static string PathOf(string name) => Path.Combine(Folder, Uri.EscapeDataString(name) + ".secret");

    static IDataProtector ProtectorOf(string name)
    {
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(Folder)
            : Directory.CreateDirectory(
                Folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        return DataProtectionProvider.Create(folder, Configure).CreateProtector(name);
    }

    static void Configure(IDataProtectionBuilder protection)
    {
        protection.SetApplicationName("Verdanel");
        if (OperatingSystem.IsWindows())
            protection.ProtectKeysWithDpapi();
    }
}
