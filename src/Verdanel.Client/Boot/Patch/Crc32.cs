namespace Verdanel.Client.Boot;

/// <summary>The checksum that the content server's list gives for each file's inflated bytes.</summary>
static class Crc32
{
    static readonly uint[] OfByte = [.. Enumerable.Range(0, 256).Select(value => Step((uint)value))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = OfByte[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint Step(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ ((value & 1) * 0xEDB88320);
        return value;
    }
}
