using System.Text;

namespace Verdanel.Client.Core;

public partial class JSONNode
{
    /// <summary>Reads one node and ignores what follows it.</summary>
    /// <exception cref="FormatException">An unknown tag, a malformed length or too deep a nesting.</exception>
    /// <exception cref="EndOfStreamException">The bytes end inside a node.</exception>
    public static JSONNode LoadFromBytes(ReadOnlySpan<byte> bytes) => new JsonBinaryReader(bytes, 0).ReadNode();

    /// <summary>Reads one node. A stream that can seek is left just after it.</summary>
    public static JSONNode Deserialize(BinaryReader reader)
    {
        var stream = reader.BaseStream;
        var start = stream.CanSeek ? stream.Position : 0;
        using var rest = new MemoryStream();
        stream.CopyTo(rest);

        var binary = new JsonBinaryReader(rest.GetBuffer().AsSpan(0, (int)rest.Length), start);
        var node = binary.ReadNode();
        if (stream.CanSeek)
            stream.Position = start + binary.Position;
        return node;
    }

    /// <summary>Reads one node and closes the stream.</summary>
    public static JSONNode LoadFromStream(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        return Deserialize(reader);
    }

    public static JSONNode LoadFromFile(string path) => LoadFromStream(File.OpenRead(path));

    public static JSONNode LoadFromBase64(string text) => LoadFromBytes(Convert.FromBase64String(text));

    public void Serialize(BinaryWriter writer) => new JsonBinaryWriter(writer).Write(this);

    /// <summary>Writes this node and leaves the stream open.</summary>
    public void SaveToStream(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        Serialize(writer);
    }

    public byte[] SaveToBytes()
    {
        using var bytes = new MemoryStream();
        SaveToStream(bytes);
        return bytes.ToArray();
    }

    public void SaveToFile(string path) => AtomicFile.Write(path, SaveToBytes());

    public string SaveToBase64() => Convert.ToBase64String(SaveToBytes());

    public void SaveToCompressedStream(Stream stream) => throw NoCompression();

    public void SaveToCompressedFile(string path) => throw NoCompression();

    public string SaveToCompressedBase64() => throw NoCompression();

    public static JSONNode LoadFromCompressedStream(Stream stream) => throw NoCompression();

    public static JSONNode LoadFromCompressedFile(string path) => throw NoCompression();

    public static JSONNode LoadFromCompressedBase64(string text) => throw NoCompression();

    static NotSupportedException NoCompression() => new("The compressed functions are unavailable.");
}
