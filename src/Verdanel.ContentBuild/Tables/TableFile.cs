/*
 * Turns a JSON tree into a stream of tagged bytes and builds the asset names it is stored under.
 * Encode walks the tree depth first through Write: a container is a tag byte, a count and then its
 * entries, while anything else goes through TextOf to WriteScalar, which picks the tag. No header
 * is written, so a reader can only follow the tags in order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static System.Globalization.CultureInfo;

namespace Verdanel.ContentBuild.Tables;

/// <summary>The binary form in which the client reads a table, and the names under which it looks for one.</summary>
public static class TableFile
{
    public const string Folder = "MyJSONs/";

    static readonly string[] Worlds = ["Global", "Korean"];

    /// <summary>
    /// These numbers go into the encoded bytes and count up from Array, so Object is 2 and Float is
    /// 7. Moving or inserting a member changes what the later tags mean to a reader.
    /// </summary>
    enum Tag : byte
    {
        Array = 1,
        Object,
        Text,
        Int,
        Double,
        Bool,
        Float,
    }

    public static IEnumerable<string> NamesInEveryWorld(string name) => Worlds.Select(world => $"{name}_{world}");

    public static byte[] Encode(JsonNode root)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Write(writer, root);
        return bytes.ToArray();
    }

    static void Write(BinaryWriter writer, JsonNode? node)
    {
        switch (node)
        {
            case JsonArray items:
                writer.Begin(Tag.Array).Write(items.Count);
                foreach (var item in items)
                    Write(writer, item);
                break;
            case JsonObject members:
                writer.Begin(Tag.Object).Write(members.Count);
                foreach (var (key, member) in members)
                {
                    writer.Write(key);
                    Write(writer, member);
                }
                break;
            default:
                WriteScalar(writer, TextOf(node));
                break;
        }
    }

    // The client keeps every scalar as text, so each is stored as the narrowest kind that gives its text back.
    static void WriteScalar(BinaryWriter writer, string text)
    {
        // A kind is taken only if printing the parsed number gives the same text: "7" is an Int
        // but "007" stays Text, "0.1" is a Float, and "3000000000" overflows int, prints as 3E+09
        // from a float and so ends as a Double.
        if (int.TryParse(text, InvariantCulture, out var whole) && whole.ToString(InvariantCulture) == text)
            writer.Begin(Tag.Int).Write(whole);
        else if (float.TryParse(text, InvariantCulture, out var narrow) && IsPrintedAs(narrow, "G7", text))
            writer.Begin(Tag.Float).Write(narrow);
        else if (double.TryParse(text, InvariantCulture, out var wide) && IsPrintedAs(wide, "G15", text))
            writer.Begin(Tag.Double).Write(wide);
        else if (text is "true" or "false")
            writer.Begin(Tag.Bool).Write(text == "true");
        else
            writer.Begin(Tag.Text).Write(text);
    }

    /// <summary>
    /// Zero is refused so that "-0" stays text; a plain "0" has already been taken as an Int.
    /// </summary>
    static bool IsPrintedAs(double number, string format, string text) =>
        double.IsFinite(number) && number != 0 && number.ToString(format, InvariantCulture) == text;

    /// <summary>
    /// Numbers are normalized first, so 1.0 becomes "1" and is stored as an Int; null becomes an
    /// empty text.
    /// </summary>
    static string TextOf(JsonNode? scalar) =>
        scalar?.GetValueKind() == JsonValueKind.Number
            ? double.Parse(scalar.ToJsonString(), InvariantCulture).ToString("G15", InvariantCulture)
            : scalar?.ToString() ?? "";

    static BinaryWriter Begin(this BinaryWriter writer, Tag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }
}
