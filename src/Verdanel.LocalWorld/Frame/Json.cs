/*
 * Holds the serializer options shared by requests, table cells and stored documents, and turns
 * values into JSON text or nodes with them. Two nested converters widen what is read, while values
 * are written in their plain form. Store finds changed documents by comparing text written here,
 * so a new option also alters what counts as changed.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>JSON as the client speaks it: numbers and flags may come in quotes, and a null is left out.</summary>
static class Json
{
    /// <summary>
    /// Missing constructor parameters, nulls for non-nullable members, duplicate properties and
    /// numbers for enums throw JsonException, which Request turns into a refusal.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new FlagConverter(),
            new TextConverter(),
        },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static JsonNode ToNode(object value) => JsonSerializer.SerializeToNode(value, Options)!;

    sealed class FlagConverter : JsonConverter<bool>
    {
        /// <summary>
        /// The number handling does not cover flags, so quoted ones are parsed here in any letter
        /// case: "True" gives true, "1" throws.
        /// </summary>
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType != JsonTokenType.String ? reader.GetBoolean()
            : bool.TryParse(reader.GetString(), out var flag) ? flag
            : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }

    // An index made of digits is a number in the tables and a text on the wire.
    sealed class TextConverter : JsonConverter<string>
    {
        /// <summary>
        /// Takes the number's own characters, so 12 becomes "12" and 1.50 stays "1.50".
        /// </summary>
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? Encoding.UTF8.GetString(reader.ValueSpan) : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
