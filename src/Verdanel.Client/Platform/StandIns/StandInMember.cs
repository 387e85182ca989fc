using System.Globalization;
using System.Security.Cryptography;

namespace Verdanel.Client.Platform;

/// <summary>Who this installation is to the publisher. The local world accepts only a member's first token.</summary>
sealed record StandInMember(long Number, string Token)
{
    // One secret for both: a number that outlived its token could never sign in again.
    const string SecretName = "publisher-member";

    /// <summary>
    /// Null when the stored one could not be read in this run: a new member in its place would be a new player, and
    /// would take the place of the old one in what the device remembers. <see cref="Trouble"/> says why.
    /// </summary>
    public static StandInMember? LoadOrEnrol()
    {
        if (Trouble() is not null)
            return null;
        var stored = CredentialStore.Read(SecretName);
        if (Trouble() is not null)
            return null;
        if (
            stored.Split(' ') is [var digits, var token]
            && long.TryParse(digits, CultureInfo.InvariantCulture, out var number)
        )
            return new(number, token);
        if (stored != "")
        {
            // Readable, but not what was written: kept as a secret that cannot be decrypted is.
            CredentialStore.SetAsideMisread(SecretName);
            return null;
        }
        var member = new StandInMember(
            RandomNumberGenerator.GetInt32(1_000_000_000, int.MaxValue),
            RandomNumberGenerator.GetHexString(48, lowercase: true)
        );
        CredentialStore.Write(SecretName, $"{member.Number} {member.Token}");
        return member;
    }

    /// <summary>Where the stored member was kept, or what cannot be read, when it could not be had in this run.</summary>
    public static (string File, bool IsKeptAside)? Trouble() =>
        CredentialStore.SetAsideAs(SecretName) is { } kept ? (kept, true)
        : CredentialStore.UnreadableAs(SecretName) is { } unreadable ? (unreadable, false)
        : null;
}
