using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>An object of the tree. Members keep their order of insertion; a new one takes the place freed last.</summary>
/// <remarks>
/// Most objects are records of a few members, and a reply holds thousands of them: those keep their members side by
/// side in one array and find them by a scan. An object that grows large, or whose map is asked for, moves its
/// members into a hash map for good, with their order and the places freed in it. A parsed value is kept as its bare
/// text until someone reaches for it: many of a reply's values are never read, and a node for each would add a third
/// to its weight.
/// </remarks>
public sealed partial class JSONClass : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    /// <summary>The most members that are found by a scan: enough for a hero's record and what the account adds to it.</summary>
    const int LargestScanned = 24;

    // Before the move: the places in order, a freed one with no key; the freed places, the last one on top.
    // A place holds a node or, for a value that nobody has reached yet, its text.
    Member[] places;
    int placesUsed;
    int count;
    int[]? freed;
    int freedCount;

    // After the move.
    Dictionary<string, JSONNode>? map;

    // Counts additions, so that a walk over the members notices one made meanwhile, as a map's walk would.
    int version;

    public JSONClass() => places = [];

    /// <summary>An empty object with room for this many members.</summary>
    public JSONClass(int capacity)
    {
        if (capacity > LargestScanned)
        {
            places = [];
            map = new(capacity);
        }
        else
            places = capacity > 0 ? new Member[capacity] : [];
    }

    public override int Count => map?.Count ?? count;

    public override IEnumerable<string> Keys => map?.Keys ?? KeysInPlace();

    public override IEnumerable<JSONNode> Childs => map?.Values ?? ChildsInPlace();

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
        get => key is null ? Missing : Find(key) ?? StandInFor(key);
        set => Set(key ?? throw new ArgumentNullException(nameof(key)), value ?? Missing);
    }

    public override bool ContainsKey(string? key) => key is not null && (map?.ContainsKey(key) ?? PlaceOf(key) >= 0);

    public override string? GetKeyByIndex(int index) => Keys.ElementAtOrDefault(index);

    public override JSONNode GetValueByIndex(int index) => Childs.ElementAtOrDefault(index) ?? Missing;

    /// <summary>The object's own map: changing it changes the object.</summary>
    public Dictionary<string, JSONNode> GetAsDictionary() => map ?? MoveIntoMap();

    /// <summary>Adds or replaces a member; one without a key gets a unique one.</summary>
    public override void Add(string? key, JSONNode? node) =>
        Set(string.IsNullOrEmpty(key) ? Guid.NewGuid().ToString() : key, node ?? Missing);

    public override JSONNode? Remove(string key)
    {
        if (map is not null)
            return map.Remove(key, out var removed) ? removed : null;

        var place = PlaceOf(key);
        if (place < 0)
            return null;
        var member = NodeAt(place);
        places[place] = default;
        count--;
        if (freed is null || freedCount == freed.Length)
            Array.Resize(ref freed, Math.Max(4, 2 * freedCount));
        freed[freedCount++] = place;
        return member;
    }

    public override JSONNode? Remove(int index) => Remove(KeyOf(index));

    public override JSONNode? Remove(JSONNode node)
    {
        foreach (var (key, member) in this)
        {
            if (member == node)
                return Remove(key);
        }
        return null;
    }

    public void Clear()
    {
        if (map is not null)
            map.Clear();
        else
        {
            Array.Clear(places, 0, placesUsed);
            (placesUsed, count, freedCount) = (0, 0, 0);
        }
        version++;
    }

    // A copied value is a plain one with the same text, which is what a bare text stands for.
    public override JSONClass Copy()
    {
        var copy = new JSONClass(Count);
        if (map is not null)
        {
            foreach (var (key, member) in map)
                copy.Add(key, member.Copy());
            return copy;
        }
        for (var place = 0; place < placesUsed; place++)
        {
            if (places[place] is { Key: { } key, Value: var member })
                copy.Set(key, member as string ?? (object)((JSONNode)member!).Copy());
        }
        return copy;
    }

    /// <summary>What the parser adds for a value: the same as a plain value node of this text, made when reached.</summary>
    internal void AddText(string key, string text) =>
        Set(string.IsNullOrEmpty(key) ? Guid.NewGuid().ToString() : key, text);

    public Enumerator GetEnumerator() => new(this, keepTexts: false);

    /// <summary>A walk that leaves the values nobody has reached as texts, for those that only read them out.</summary>
    internal Enumerator WalkKeepingTexts() => new(this, keepTexts: true);

    IEnumerator<KeyValuePair<string, JSONNode>> IEnumerable<KeyValuePair<string, JSONNode>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static string KeyOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    JSONNode? Find(string key)
    {
        if (map is not null)
            return map.GetValueOrDefault(key);
        var place = PlaceOf(key);
        return place < 0 ? null : NodeAt(place);
    }

    JSONNode NodeAt(int place)
    {
        ref var value = ref places[place].Value;
        return value as JSONNode ?? (JSONNode)(value = new JSONData((string)value!));
    }

    int PlaceOf(string key)
    {
        for (var place = 0; place < placesUsed; place++)
        {
            var held = places[place].Key;
            if (ReferenceEquals(held, key) || (held is not null && held == key))
                return place;
        }
        return -1;
    }

    // The value is a node or a bare text.
    void Set(string key, object value)
    {
        if (map is not null)
        {
            var node = value as JSONNode ?? new JSONData((string)value);
            if (map.TryAdd(key, node))
                version++;
            else
                map[key] = node;
            return;
        }

        var place = PlaceOf(key);
        if (place >= 0)
        {
            places[place].Value = value;
            return;
        }
        if (count == LargestScanned)
        {
            MoveIntoMap();
            Set(key, value);
            return;
        }
        if (freedCount > 0)
            place = freed![--freedCount];
        else
        {
            if (placesUsed == places.Length)
                Array.Resize(ref places, Math.Clamp(2 * placesUsed, 4, LargestScanned));
            place = placesUsed++;
        }
        places[place] = new(key, value);
        count++;
        version++;
    }

    // The freed places go in as members of their own and come out again in the order they were freed, so that the
    // map hands them out as this object would have.
    Dictionary<string, JSONNode> MoveIntoMap()
    {
        var moved = new Dictionary<string, JSONNode>(Math.Max(placesUsed, LargestScanned + 1));
        var freedKeys = new string[freedCount];
        for (var place = 0; place < placesUsed; place++)
        {
            if (places[place].Key is { } key)
                moved.Add(key, NodeAt(place));
            else
                moved.Add(freedKeys[Array.IndexOf(freed!, place, 0, freedCount)] = FreeKey(place), Missing);
        }
        foreach (var key in freedKeys)
            moved.Remove(key);

        (map, places, placesUsed, count, freed, freedCount) = (moved, [], 0, 0, null, 0);
        return moved;

        string FreeKey(int place)
        {
            var key = $"\0freed {place}";
            while (PlaceOf(key) >= 0)
                key += "\0";
            return key;
        }
    }

    IEnumerable<string> KeysInPlace()
    {
        foreach (var member in this)
            yield return member.Key;
    }

    IEnumerable<JSONNode> ChildsInPlace()
    {
        foreach (var member in this)
            yield return member.Value;
    }

    struct Member(string key, object value)
    {
        public readonly string? Key = key;
        public object? Value = value;
    }

    /// <summary>Walks the members in order. Like a map's walk, it fails once a member has been added meanwhile.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, JSONNode>>
    {
        readonly JSONClass owner;
        readonly int version;
        Dictionary<string, JSONNode>.Enumerator inMap;
        readonly bool isInMap;
        readonly bool keepTexts;
        int place;

        internal Enumerator(JSONClass owner, bool keepTexts)
        {
            this.owner = owner;
            this.keepTexts = keepTexts;
            version = owner.version;
            isInMap = owner.map is not null;
            inMap = isInMap ? owner.map!.GetEnumerator() : default;
            place = -1;
            Current = default;
        }

        public KeyValuePair<string, JSONNode> Current { get; private set; }

        /// <summary>In a walk that keeps texts, the text of a value that nobody has reached; its node is then missing.</summary>
        internal string? Text { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (isInMap)
            {
                var moved = inMap.MoveNext();
                Current = moved ? inMap.Current : default;
                return moved;
            }
            if (version != owner.version || owner.map is not null)
                throw new InvalidOperationException("The object gained a member while its members were walked.");
            while (++place < owner.placesUsed)
            {
                if (owner.places[place] is { Key: { } key, Value: var value })
                {
                    Text = keepTexts ? value as string : null;
                    Current = new(key, Text is null ? owner.NodeAt(place) : Missing);
                    return true;
                }
            }
            Current = default;
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
