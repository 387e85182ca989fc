using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>An object of the tree. Members keep their order of insertion; a new one takes the place freed last.</summary>
public sealed partial class JSONClass : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    readonly Dictionary<string, JSONNode> members;

    public JSONClass() => members = [];

    /// <summary>An empty object with room for this many members.</summary>
    public JSONClass(int capacity) => members = new(capacity);

    public override int Count => members.Count;
    public override IEnumerable<string> Keys => members.Keys;
    public override IEnumerable<JSONNode> Childs => members.Values;

    /// <summary>The member whose key is this number, not the one at this position.</summary>
    [AllowNull]
    public override JSONNode this[int index]
    {
        get => this[KeyOf(index)];
        set => this[KeyOf(index)] = value;
    }

    [AllowNull]
    public override JSONNode this[string? key]
    {
        get => key is null ? Missing : members.GetValueOrDefault(key) ?? StandInFor(key);
        set => members[key ?? throw new ArgumentNullException(nameof(key))] = value ?? Missing;
    }

    public override bool ContainsKey(string? key) => key is not null && members.ContainsKey(key);

    public override string? GetKeyByIndex(int index) => members.Keys.ElementAtOrDefault(index);

    public override JSONNode GetValueByIndex(int index) => members.Values.ElementAtOrDefault(index) ?? Missing;

    /// <summary>The object's own map: changing it changes the object.</summary>
    public Dictionary<string, JSONNode> GetAsDictionary() => members;

    /// <summary>Adds or replaces a member; one without a key gets a unique one.</summary>
    public override void Add(string? key, JSONNode? node) =>
        members[string.IsNullOrEmpty(key) ? Guid.NewGuid().ToString() : key] = node ?? Missing;

    public override JSONNode? Remove(string key) => members.Remove(key, out var member) ? member : null;

    public override JSONNode? Remove(int index) => Remove(KeyOf(index));

    public override JSONNode? Remove(JSONNode node)
    {
        foreach (var (key, member) in members)
        {
            if (member == node)
                return Remove(key);
        }
        return null;
    }

    public void Clear() => members.Clear();

    public override JSONClass Copy()
    {
        var copy = new JSONClass(Count);
        foreach (var (key, member) in members)
            copy.Add(key, member.Copy());
        return copy;
    }

    public Dictionary<string, JSONNode>.Enumerator GetEnumerator() => members.GetEnumerator();

    IEnumerator<KeyValuePair<string, JSONNode>> IEnumerable<KeyValuePair<string, JSONNode>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static string KeyOf(int index) => index.ToString(CultureInfo.InvariantCulture);
}
