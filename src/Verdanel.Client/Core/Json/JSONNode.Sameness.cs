namespace Verdanel.Client.Core;

public partial class JSONNode
{
    /// <summary>
    /// Whether the other tree holds the same texts: objects the same keys in any order, arrays the same elements in
    /// order. A member named <paramref name="exceptKey"/> of the two roots is left out. It reads the values where they
    /// lie, making nothing, so a change can be found as cheaply as a tree can be walked.
    /// </summary>
    public bool SameAs(JSONNode other, string? exceptKey = null) => Same(this, other, exceptKey);

    // Each side is a node or the bare text of a parsed value that nobody has reached yet.
    private protected static bool Same(object one, object other, string? exceptKey = null)
    {
        if (ReferenceEquals(one, other))
            return true;
        if (one is string text)
            return other is string otherText ? text == otherText : other is JSONData leaf && leaf.Value == text;
        if (other is string)
            return Same(other, one);
        return (one, other) switch
        {
            (JSONClass members, JSONClass otherMembers) => members.SameMembersAs(otherMembers, exceptKey),
            (JSONArray elements, JSONArray otherElements) => SameElements(elements, otherElements),
            (JSONData leaf, JSONData otherLeaf) => leaf.Value == otherLeaf.Value,
            (JSONNode node, JSONNode otherNode) => !node.Exists && !otherNode.Exists,
            _ => false,
        };
    }

    static bool SameElements(JSONArray elements, JSONArray otherElements)
    {
        if (elements.Count != otherElements.Count)
            return false;
        for (var i = 0; i < elements.Count; i++)
        {
            if (!Same(elements[i], otherElements[i]))
                return false;
        }
        return true;
    }
}

partial class JSONClass
{
    internal bool SameMembersAs(JSONClass other, string? exceptKey)
    {
        var compared = 0;
        for (var walk = WalkKeepingTexts(); walk.MoveNext(); )
        {
            var key = walk.Current.Key;
            if (key == exceptKey)
                continue;
            compared++;
            if (other.HeldUnder(key) is not { } held || !Same(walk.Text ?? (object)walk.Current.Value, held))
                return false;
        }
        var left = exceptKey is not null && other.ContainsKey(exceptKey) ? 1 : 0;
        return compared == other.Count - left;
    }

    // The member's node, or its text while nobody has reached it; null when there is none.
    object? HeldUnder(string key)
    {
        if (map is not null)
            return map.GetValueOrDefault(key);
        var place = PlaceOf(key);
        return place < 0 ? null : places[place].Value;
    }
}
