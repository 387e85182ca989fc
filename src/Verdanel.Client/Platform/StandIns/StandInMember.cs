using System.Globalization;
using System.Security.Cryptography;

namespace Verdanel.Client.Platform;

/// <summary>Who this installation is to the publisher. The local world accepts only a member's first token.</summary>
sealed record StandInMember(long Number, string Token)
{
    // One secret for both: a number that outlived its token could never sign in again.
    const string SecretName = "publisher-member";

    public static StandInMember LoadOrEnrol()
    {
        if (
            CredentialStore.Read(SecretName).Split(' ') is [var digits, var token]
            && long.TryParse(digits, CultureInfo.InvariantCulture, out var number)
        )
            return new(number, token);
        var member = new StandInMember(
            RandomNumberGenerator.GetInt32(1_000_000_000, int.MaxValue),
            RandomNumberGenerator.GetHexString(48, lowercase: true)
        );
        CredentialStore.Write(SecretName, $"{member.Number} {member.Token}");
        return member;
    }
}
