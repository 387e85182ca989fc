using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld;

/// <summary>
/// The slow hashes of one request's passwords. They never run while the world's one lock is held: a call that needs one
/// stops with <see cref="Wanted"/>, which undoes it, the <see cref="PasswordGate"/> works the hash out beside the lock,
/// and the call runs again with the answer at hand.
/// </summary>
sealed class PasswordWork
{
    public const string HeldBack = "TooManyWrongPasswords";

    const string Yes = "yes";

    // Never the text of a hash, which has no spaces.
    const string NotTried = "held back";

    readonly Dictionary<(string Password, string Stored), string> answers = [];

    /// <summary>A new hash of the password, the same one each time the call runs.</summary>
    public string Hash(string password) =>
        answers.TryGetValue((password, ""), out var hash) ? hash : throw new Wanted(null, password, "");

    /// <summary>Whether the password is the one of which the stored hash was made.</summary>
    /// <param name="account">Whose password it is, whose wrong ones the gate counts.</param>
    /// <exception cref="Refusal">The account has had too many wrong passwords of late to try another now.</exception>
    public bool Matches(string account, string password, string stored) =>
        answers.TryGetValue((password, stored), out var verdict)
            ? verdict switch
            {
                Yes => true,
                NotTried => throw new Refusal(HeldBack),
                _ => false,
            }
            : throw new Wanted(account, password, stored);

    /// <summary>Takes as long as the hasher takes, so it must be called outside the world's lock.</summary>
    /// <returns>Whether a compared password matched.</returns>
    public bool Answer(Wanted wanted, IPasswordHasher<string> hasher)
    {
        answers[(wanted.Password, wanted.Stored)] =
            wanted.Stored == "" ? hasher.HashPassword("", wanted.Password)
            : hasher.VerifyHashedPassword("", wanted.Stored, wanted.Password) == PasswordVerificationResult.Failed ? ""
            : Yes;
        return answers[(wanted.Password, wanted.Stored)] == Yes;
    }

    /// <summary>Answers without a hash that the password may not be tried now.</summary>
    public void HoldBack(Wanted wanted) => answers[(wanted.Password, wanted.Stored)] = NotTried;

    /// <summary>
    /// What a call needs before it can go on: a hash of the password, or, with a stored hash, a comparison with the
    /// password of the account.
    /// </summary>
    public sealed class Wanted(string? account, string password, string stored)
        : Exception("A password's hash is wanted.")
    {
        public string? Account => account;
        public string Password => password;
        public string Stored => stored;
    }
}
