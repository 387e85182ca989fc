using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld;

/// <summary>Only hashes are stored: a slow one of a password, a quick one of a token, which is too long to guess.</summary>
static class Secret
{
    static readonly PasswordHasher<string> Passwords = new();

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password) => Passwords.HashPassword("", password);

    public static bool IsPassword(string password, string hash) =>
        Passwords.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
