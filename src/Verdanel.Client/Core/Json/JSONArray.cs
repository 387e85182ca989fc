using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Core;

/// <summary>An array of the tree. Writing at a position that it lacks, or under any key, appends.</summary>
[CollectionBuilder(typeof(JSONArray), nameof(Of))]
public sealed partial class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    List<JSONNode> items;

    public JSONArray() => items = [];

    public JSONArray(IEnumerable<JSONNode> elements) => items = [.. elements];

    /// <summary>What a collection expression calls: <c>JSONArray ids = [.. heroIds];</c></summary>
    public static JSONArray Of(params ReadOnlySpan<JSONNode> elements)
    {
        var array = new JSONArray();
        array.items.AddRange(elements);
        return array;
    }

    public override int Count => items.Count;
    public override IEnumerable<JSONNode> Childs => items;

    [AllowNull]
    public override JSONNode this[int index]
    {
        get => Holds(index) ? items[index] : StandInFor(null);
        set
        {
            if (Holds(index))
                items[index] = value ?? Missing;
            else
                Add(value);
        }
    }

    [AllowNull]
    public override JSONNode this[string? key]
    {
        get => StandInFor(null);
        set => Add(value);
    }

    /// <summary>Whether some element has this text.</summary>
    public override bool ContainsKey(string? key) => GetAt(key) >= 0;

    /// <summary>The position of the first element with this text, or -1.</summary>
    public int GetAt(string? text)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Value == text)
                return i;
        }
        return -1;
    }

    public override JSONNode GetValueByIndex(int index) => Holds(index) ? items[index] : Missing;

    public JSONNode? Find(Predicate<JSONNode> predicate) => items.Find(predicate);

    public int FindIndex(Predicate<JSONNode> predicate) => items.FindIndex(predicate);

    public List<JSONNode> FindAll(Predicate<JSONNode> predicate) => items.FindAll(predicate);

    /// <summary>The array's own list: changing it changes the array.</summary>
    public List<JSONNode> GetAsList() => items;

    /// <summary>Makes this very list the array's own.</summary>
    public void SetAsList(List<JSONNode> list) => items = list;

    public override void Add(string? key, JSONNode? node) => items.Add(node ?? Missing);

    /// <summary>Appends the other array's elements. To nest it instead, pass it as a <see cref="JSONNode"/>.</summary>
    public void Add(JSONArray other) => items.AddRange(other.items);

    public override JSONNode? Remove(int index)
    {
        if (!Holds(index))
            return null;
        var element = items[index];
        items.RemoveAt(index);
        return element;
    }

    public override JSONNode Remove(JSONNode node)
    {
        items.Remove(node);
        return node;
    }

    public void Clear() => items.Clear();

    public override JSONArray Copy() => new(items.Select(element => element.Copy()));

    public List<JSONNode>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<JSONNode> IEnumerable<JSONNode>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool Holds(int index) => (uint)index < (uint)items.Count;
}
