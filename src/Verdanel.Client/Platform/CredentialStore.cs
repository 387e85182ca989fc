using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Verdanel.Client.Platform;

/// <summary>Secrets kept between runs: encrypted, in a folder that only the device's user can open.</summary>
public static class CredentialStore
{
    static string Folder => Path.Combine(DataFolder.Root, "credentials");

    /// <summary>Empty when there is no such secret, or when it can no longer be read.</summary>
    public static string Read(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? ProtectorOf(name).Unprotect(File.ReadAllText(PathOf(name))) : "";
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored secret {name} cannot be read: {error.Message}");
            return "";
        }
    }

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
