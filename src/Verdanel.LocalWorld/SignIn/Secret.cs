using System.Security.Cryptography;
using System.Text;

namespace Verdanel.LocalWorld;

/// <summary>Only hashes are stored: a slow one of a password, a quick one of a token, which is too long to guess.</summary>
static class Secret
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(Call call, string password) => call.Request.Passwords.Hash(password);

    /// <inheritdoc cref="PasswordWork.Matches"/>
    public static bool IsPassword(Call call, string account, string password, string hash) =>
        call.Request.Passwords.Matches(account, password, hash);
}
