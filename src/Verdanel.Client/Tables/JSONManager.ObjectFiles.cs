using System.Text.Json;

namespace Verdanel.Client;

partial class JSONManager
{
    static readonly JsonSerializerOptions objectFileOptions = new() { IncludeFields = true };

    /// <summary>Stores an object's public data, marked with the name of <typeparamref name="T"/>.</summary>
    public static void WriteToBinaryFile<T>(string filePath, T objectToWrite, bool append = false)
    {
        var data = JsonSerializer.Serialize(objectToWrite, objectFileOptions);
        using var writer = new BinaryWriter(File.Open(filePath, append ? FileMode.Append : FileMode.Create));
        writer.Write(typeof(T).ToString());
        writer.Write(data);
    }

    /// <summary>Reads the file's first object. The file supplies data only and never chooses the type to make.</summary>
    public static T? ReadFromBinaryFile<T>(string filePath)
    {
        using var reader = new BinaryReader(File.OpenRead(filePath));
        if (reader.ReadString() != typeof(T).ToString())
            throw new InvalidDataException($"{filePath} does not hold a {typeof(T)}.");
        return JsonSerializer.Deserialize<T>(reader.ReadString(), objectFileOptions);
    }
}
