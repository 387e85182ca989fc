/*
 * Tells an asset file's kind from its opening bytes, without parsing, and turns the whole file
 * into a typed object. Read gives the serializer the shared Options, whose nested converters take
 * over for colours, vectors and intervals. A converter refuses a malformed colour or a wrong count
 * of numbers with a JsonException.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdanel.Engine;

/// <summary>The JSON of effects, skies and atmospheres. A file names its kind first; a member that nobody knows is a fault.</summary>
public static class AssetJson
{
    /// <summary>
    /// An interval may be one number or two: 5 and [5] both give 5 for each end, [2, 7] gives 2 and
    /// 7. A vector needs exactly three.
    /// </summary>
    public static JsonSerializerOptions Options { get; } =
        new(JsonSerializerDefaults.Web)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            Converters =
            {
                new JsonStringEnumConverter(),
                new ColorConverter(),
                new Numbers<Vector3>(parts => parts is [var x, var y, var z] ? new Vector3(x, y, z) : null),
                new Numbers<Interval>(parts => parts.Length is 1 or 2 ? new Interval(parts[0], parts[^1]) : null),
            },
        };

    public static T Read<T>(ReadOnlySpan<byte> file) =>
        JsonSerializer.Deserialize<T>(file, Options) ?? throw new JsonException("The file is empty.");

    /// <summary>
    /// Compared byte for byte, so a space before "kind" or another member ahead of it makes this
    /// false. The closing quote keeps a kind from matching a longer one that begins alike.
    /// </summary>
    internal static bool IsOfKind(byte[] file, string kind) =>
        file.AsSpan().StartsWith(Encoding.UTF8.GetBytes($"{{\"kind\":\"{kind}\""));

    abstract class ReadOnlyConverter<T> : JsonConverter<T>
    {
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The engine only reads its assets.");
    }

    sealed class ColorConverter : ReadOnlyConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is ['#', .. { Length: 6 } digits]
            && int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
                ? Color.Hex(rgb)
                : throw new JsonException();
    }

    sealed class Numbers<T>(Func<float[], T?> make) : ReadOnlyConverter<T>
        where T : struct
    {
        /// <summary>
        /// A bare number becomes an array of one, so that make alone judges the count; its null
        /// becomes the exception.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            make(
                reader.TokenType == JsonTokenType.StartArray
                    ? JsonSerializer.Deserialize<float[]>(ref reader, options)!
                    : [reader.GetSingle()]
            ) ?? throw new JsonException();
    }
}
