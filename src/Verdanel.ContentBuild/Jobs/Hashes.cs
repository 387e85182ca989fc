/*
 * Joins strings into a short SHA-256 name, and computes CRC-32 a byte at a time from a table of
 * 256 remainders that CrcOf works out bit by bit when the class is first used.
 */
using System.Security.Cryptography;
using System.Text;

namespace Verdanel.ContentBuild;

/// <summary>The fingerprints that name cached work, and the checksums of files.</summary>
static class Hashes
{
    static readonly uint[] CrcOfByte = [.. Enumerable.Range(0, 256).Select(value => CrcOf((uint)value))];

    /// <summary>
    /// The zero character keeps ("ab", "c") and ("a", "bc") apart; half of the 32-byte digest gives
    /// 32 hex digits.
    /// </summary>
    public static string Of(IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', parts))), 0, 16);

    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcOfByte[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint CrcOf(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ ((value & 1) * 0xEDB88320);
        return value;
    }
}
