using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Verdanel.Client.Platform;

/// <summary>Secrets kept between runs: encrypted, in a folder that only the device's user can open.</summary>
public static class CredentialStore
{
    /// <summary>By name, where the secrets that could not be read in this run have been kept.</summary>
    static readonly ConcurrentDictionary<string, string> setAside = new();

    static CredentialStore() => StaticState.OnReset(Reset);

    static void Reset() => setAside.Clear();

    static string Folder => Path.Combine(DataFolder.Root, "credentials");

    /// <summary>
    /// Empty when there is no such secret, or when it can no longer be read. One that cannot be decrypted is set aside
    /// with its unreadable keys, never written over: see <see cref="SetAsideAs"/>.
    /// </summary>
    public static string Read(string name)
    {
        var path = PathOf(name);
        try
        {
            return File.Exists(path) ? ProtectorOf(name).Unprotect(File.ReadAllText(path)) : "";
        }
        catch (Exception error) when (error is CryptographicException or XmlException)
        {
            // Whoever can mend it may still want it: a new secret in its place would open no account that it opened.
            var kept = setAside[name] = SetAside(path);
            SetAsideUnreadableKeys();
            Log.Warning($"The stored secret {name} cannot be read and has been kept as {kept}: {error.Message}");
            return "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored secret {name} cannot be read: {error.Message}");
            return "";
        }
    }

    /// <summary>Where the secret of that name was kept when, in this run, it turned out to be unreadable.</summary>
    public static string? SetAsideAs(string name) => setAside.GetValueOrDefault(name);

    /// <summary>An empty secret removes the stored one. A failure is logged: the player only has to type it again.</summary>
    public static void Write(string name, string secret)
    {
        try
        {
            if (File.Exists(PathOf(name)))
                File.Delete(PathOf(name));
            if (secret != "")
                AtomicFile.Write(PathOf(name), ProtectorOf(name).Protect(secret));
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The secret {name} cannot be stored: {error.Message}");
        }
    }

    static string SetAside(string path)
    {
        var kept = $"{path}.damaged";
        for (var copy = 2; File.Exists(kept); copy++)
            kept = $"{path}.damaged-{copy}";
        File.Move(path, kept);
        return kept;
    }

    // A key file that is no XML stops every secret from being read, those that other keys protect included.
    static void SetAsideUnreadableKeys()
    {
        foreach (var key in Directory.EnumerateFiles(Folder, "*.xml"))
        {
            try
            {
                XDocument.Load(key);
            }
            catch (XmlException error)
            {
                Log.Warning($"The key file {key} is damaged and has been kept as {SetAside(key)}: {error.Message}");
            }
        }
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
