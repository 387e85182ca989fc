/*
 * Turns a JSON tree into tagged bytes, depth first, on a writer that the caller supplies and that
 * stays open afterwards. Write recurses through the containers: Open puts down a tag and a child
 * count, then the entries follow, each object member as key and value. Leaves go to WriteValue,
 * which picks their tag.
 */
namespace Verdanel.Client.Core;

/// <summary>Writes the binary form of a tree.</summary>
sealed class JsonBinaryWriter(BinaryWriter writer)
{
    public void Write(JSONNode node, int depth = 0)
    {
        if (node is JSONData value)
            WriteValue(value);
        else if (node is JSONArray array)
        {
            Open(JSONBinaryTag.Array, array, depth + 1);
            foreach (var element in array)
                Write(element, depth + 1);
        }
        else if (node is JSONClass members)
        {
            Open(JSONBinaryTag.Class, members, depth + 1);
            // The key goes out before its value, so a member with no binary form is dropped here,
            // or its key would stand alone.
            foreach (var key in members.Keys.Where(key => HasBinaryForm(members[key])))
            {
                writer.Write(key);
                Write(members[key], depth + 1);
            }
        }
    }

    // A stand-in writes nothing, so counting it would make the file unreadable.
    static bool HasBinaryForm(JSONNode node) => node is JSONData or JSONArray or JSONClass;

    void Open(JSONBinaryTag tag, JSONNode container, int depth)
    {
        // The root container counts as depth 1, so exactly MaxDepth levels pass.
        if (depth > JSONNode.MaxDepth)
            throw new FormatException("Error serializing JSON. The nesting is too deep.");
        Begin(tag).Write(container.Childs.Count(HasBinaryForm));
    }

    // The text decides, not the kind: the narrowest type that gives it back.
    void WriteValue(JSONData value)
    {
        // A text such as 007 matches no number's own text, so it is stored as text.
        if (new JSONData(value.AsInt).Value == value.Value)
            Begin(JSONBinaryTag.IntValue).Write(value.AsInt);
        else if (new JSONData(value.AsFloat).Value == value.Value)
            Begin(JSONBinaryTag.FloatValue).Write(value.AsFloat);
        else if (new JSONData(value.AsDouble).Value == value.Value)
            Begin(JSONBinaryTag.DoubleValue).Write(value.AsDouble);
        else if (new JSONData(value.AsBool).Value == value.Value)
            Begin(JSONBinaryTag.BoolValue).Write(value.AsBool);
        else
            Begin(JSONBinaryTag.Value).Write(value.Value);
    }

    BinaryWriter Begin(JSONBinaryTag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }
}
