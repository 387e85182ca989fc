using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld;

/// <summary>
/// The slow hashes of one request's passwords. They never run while the world's one lock is held: a call that needs one
/// stops with <see cref="Wanted"/>, which undoes it, the exchange works the hash out beside the lock, and the call runs
/// again with the answer at hand.
/// </summary>
sealed class PasswordWork
{
    readonly Dictionary<(string Password, string Stored), string> answers = [];

    /// <summary>A new hash of the password, the same one each time the call runs.</summary>
    public string Hash(string password) =>
        answers.TryGetValue((password, ""), out var hash) ? hash : throw new Wanted(password, "");

    /// <summary>Whether the password is the one of which the stored hash was made.</summary>
    public bool Matches(string password, string stored) =>
        answers.TryGetValue((password, stored), out var verdict) ? verdict == Yes : throw new Wanted(password, stored);

    /// <summary>Takes as long as the hasher takes, so it must be called outside the world's lock.</summary>
    public void Answer(Wanted wanted, IPasswordHasher<string> hasher) =>
        answers[(wanted.Password, wanted.Stored)] =
            wanted.Stored == "" ? hasher.HashPassword("", wanted.Password)
            : hasher.VerifyHashedPassword("", wanted.Stored, wanted.Password) == PasswordVerificationResult.Failed ? ""
            : Yes;

    const string Yes = "yes";

    /// <summary>What a call needs before it can go on: a hash of the password, or, with a stored hash, a comparison.</summary>
    public sealed class Wanted(string password, string stored) : Exception("A password's hash is wanted.")
    {
        public string Password => password;
        public string Stored => stored;
    }
}
