/*
 * Turns the tagged binary form into a tree of nodes, in one forward pass over a span. ReadNode
 * takes a tag byte and picks the reader for it; arrays and objects call back into ReadNode for
 * what they hold. Every byte passes through Take, which alone moves Position, so the reads must
 * happen in exactly the order of the format.
 */
using System.Buffers.Binary;
using System.Text;

namespace Verdanel.Client.Core;

/// <summary>Reads the binary form of a tree. The bytes are downloaded, so no count or length in them is trusted.</summary>
ref struct JsonBinaryReader(ReadOnlySpan<byte> bytes, long startInStream)
{
    const int MostReserved = 256;
    const int LongestSharedText = 48;

    readonly ReadOnlySpan<byte> bytes = bytes;

    // Column names and many cells repeat in every row; they share one string.
    readonly string?[] recentTexts = new string?[512];

    public int Position { get; private set; }

    public JSONNode ReadNode(int depth = 0) =>
        (JSONBinaryTag)Take(1)[0] switch
        {
            JSONBinaryTag.Array => ReadArray(depth + 1),
            JSONBinaryTag.Class => ReadObject(depth + 1),
            JSONBinaryTag.Value => new JSONData(ReadText()),
            JSONBinaryTag.IntValue => new JSONData(BinaryPrimitives.ReadInt32LittleEndian(Take(4))),
            JSONBinaryTag.DoubleValue => new JSONData(BinaryPrimitives.ReadDoubleLittleEndian(Take(8))),
            JSONBinaryTag.BoolValue => new JSONData(Take(1)[0] != 0),
            JSONBinaryTag.FloatValue => new JSONData(BinaryPrimitives.ReadSingleLittleEndian(Take(4))),
            var unknown => throw new FormatException(
                $"Error deserializing JSON. Unknown tag: {(int)unknown}/{startInStream + Position}"
            ),
        };

    JSONArray ReadArray(int depth)
    {
        var array = new JSONArray();
        for (var left = ReadCount(depth); left > 0; left--)
            array.Add(ReadNode(depth));
        return array;
    }

    JSONClass ReadObject(int depth)
    {
        var count = ReadCount(depth);
        // A declared count reserves room for 256 members at most; beyond that the object grows
        // only as members are really read. A negative count reserves nothing and skips the loop.
        var members = new JSONClass(Math.Clamp(count, 0, MostReserved));
        for (var left = count; left > 0; left--)
            members.Add(ReadText(), ReadNode(depth));
        return members;
    }

    /// <summary>
    /// The outermost container has depth 1, so 512 nested ones pass and the next throws before its
    /// count is read.
    /// </summary>
    int ReadCount(int depth) =>
        depth <= JSONNode.MaxDepth
            ? BinaryPrimitives.ReadInt32LittleEndian(Take(4))
            : throw new FormatException("Error deserializing JSON. The nesting is too deep.");

    string ReadText()
    {
        var utf8 = Take(ReadLength());
        if (utf8.Length > LongestSharedText)
            return Encoding.UTF8.GetString(utf8);

        var hash = 0u;
        foreach (var value in utf8)
            hash = hash * 31 + value;
        ref var recent = ref recentTexts[hash % recentTexts.Length];
        // Ascii.Equals is false for bytes above 127, so such a text is decoded each time; on any
        // mismatch the new text takes over the slot.
        return recent != null && Ascii.Equals(utf8, recent) ? recent : recent = Encoding.UTF8.GetString(utf8);
    }

    /// <summary>
    /// Seven bits per byte, lowest group first, high bit meaning more follow: 0x90 0x01 gives 16 +
    /// (1 &lt;&lt; 7) = 144. Five groups can exceed an int, hence the long.
    /// </summary>
    long ReadLength()
    {
        var length = 0L;
        for (var shift = 0; shift < 35; shift += 7)
        {
            long group = Take(1)[0];
            length |= (group & 0x7F) << shift;
            if (group < 0x80)
                return length;
        }
        throw new FormatException("Error deserializing JSON. A text's length is malformed.");
    }

    ReadOnlySpan<byte> Take(long count)
    {
        // Comparing as long, before the cast, keeps an oversized length from wrapping round.
        if (count > bytes.Length - Position)
            throw new EndOfStreamException("Error deserializing JSON. The data ends inside a node.");
        var taken = bytes.Slice(Position, (int)count);
        Position += taken.Length;
        return taken;
    }
}
