using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Core;

/// <summary>An array of the tree. Writing at a position that it lacks, or under any key, appends.</summary>
[CollectionBuilder(typeof(JSONArray), nameof(Of))]
public sealed partial class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    List<JSONNode> m_List;

    public JSONArray() => m_List = [];

    public JSONArray(IEnumerable<JSONNode> elements) => m_List = [.. elements];

    /// <summary>What a collection expression calls: <c>JSONArray ids = [.. heroIds];</c></summary>
    public static JSONArray Of(params ReadOnlySpan<JSONNode> elements)
    {
        var array = new JSONArray();
        array.m_List.AddRange(elements);
        return array;
    }

    public override int Count => m_List.Count;
    public override IEnumerable<JSONNode> Childs => m_List;

    [AllowNull]
    public override JSONNode this[int index]
    {
        get => Holds(index) ? m_List[index] : new JSONLazyCreator(this, null);
        set
        {
            if (Holds(index))
                m_List[index] = value ?? Missing;
            else
                Add(value);
        }
    }

    [AllowNull]
    public override JSONNode this[string? key]
    {
        get => new JSONLazyCreator(this, null);
        set => Add(value);
    }

    /// <summary>Whether some element has this text.</summary>
    public override bool ContainsKey(string? key) => GetAt(key) >= 0;

    /// <summary>The position of the first element with this text, or -1.</summary>
    public int GetAt(string? text)
    {
        for (var i = 0; i < m_List.Count; i++)
        {
            if (m_List[i].Value == text)
                return i;
        }
        return -1;
    }

    public override JSONNode GetValueByIndex(int index) => Holds(index) ? m_List[index] : Missing;

    public JSONNode? Find(Predicate<JSONNode> predicate) => m_List.Find(predicate);

    public int FindIndex(Predicate<JSONNode> predicate) => m_List.FindIndex(predicate);

    public List<JSONNode> FindAll(Predicate<JSONNode> predicate) => m_List.FindAll(predicate);

    /// <summary>The array's own list: changing it changes the array.</summary>
    public List<JSONNode> GetAsList() => m_List;

    /// <summary>Makes this very list the array's own.</summary>
    public void SetAsList(List<JSONNode> list) => m_List = list;

    public override void Add(string? key, JSONNode? node) => m_List.Add(node ?? Missing);

    /// <summary>Appends the other array's elements. To nest it instead, pass it as a <see cref="JSONNode"/>.</summary>
    public void Add(JSONArray other) => m_List.AddRange(other.m_List);

    public override JSONNode? Remove(int index)
    {
        if (!Holds(index))
            return null;
        var element = m_List[index];
        m_List.RemoveAt(index);
        return element;
    }

    public override JSONNode Remove(JSONNode node)
    {
        m_List.Remove(node);
        return node;
    }

    public void Clear() => m_List.Clear();

    public override JSONArray Copy() => new(m_List.Select(element => element.Copy()));

    public List<JSONNode>.Enumerator GetEnumerator() => m_List.GetEnumerator();

    IEnumerator<JSONNode> IEnumerable<JSONNode>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool Holds(int index) => (uint)index < (uint)m_List.Count;
}
