using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>A node of the permissive tree that holds every reply, request body, push message and table row.</summary>
/// <remarks>
/// A lookup never gives a null reference, so <c>reply["User"]["Level"].AsInt</c> is always safe. What is not there is a
/// stand-in that reads as empty: test for it with <see cref="Exists"/> or <c>== null</c>. <c>is null</c>, <c>?.</c> and
/// <c>??</c> cannot see a stand-in; they need <see cref="OrNull"/> first.
/// </remarks>
public partial class JSONNode
{
    /// <summary>The deepest nesting that is read or printed.</summary>
    public const int MaxDepth = 512;

    bool isShared;

    /// <summary>A missing member that belongs to no parent: it equals null, and writing to it changes nothing.</summary>
    public static JSONNode Missing => JSONLazyCreator.Detached;

    /// <summary>How the value was last typed: 'I', 'F', 'D' and 'B' print without quotes, 0 with them.</summary>
    public char T { get; private set; }

    /// <summary>False for the stand-in of something that is not there; the same as <c>!= null</c>.</summary>
    public bool Exists { get; private protected init; } = true;

    public virtual string Value
    {
        get => "";
        set { }
    }

    public virtual int Count => 0;
    public virtual IEnumerable<string> Keys => [];
    public virtual IEnumerable<JSONNode> Childs => [];

    [AllowNull]
    public virtual JSONNode this[int index]
    {
        get => Missing;
        set { }
    }

    [AllowNull]
    public virtual JSONNode this[string? key]
    {
        get => Missing;
        set { }
    }

    /// <summary>The member named after an enumeration's value.</summary>
    [AllowNull]
    public JSONNode this[Enum key]
    {
        get => this[key.ToString()];
        set => this[key.ToString()] = value;
    }

    public virtual int AsInt
    {
        get => int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        set => SetTyped('I', value.ToString(CultureInfo.InvariantCulture));
    }

    public virtual float AsFloat
    {
        get => float.TryParse(Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : 0;
        set => SetTyped('F', value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture));
    }

    public virtual double AsDouble
    {
        get => double.TryParse(Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : 0;
        set => SetTyped('D', value == 0 ? "0" : value.ToString("G15", CultureInfo.InvariantCulture));
    }

    /// <summary>Any text other than "false" and the empty text is true, "0" and "null" included.</summary>
    public virtual bool AsBool
    {
        get => bool.TryParse(Value, out var flag) ? flag : Value.Length > 0;
        set => SetTyped('B', value ? "true" : "false");
    }

    /// <summary>This array. Any other kind of node gives an empty stand-in that equals null.</summary>
    public virtual JSONArray AsArray => this as JSONArray ?? new JSONArray { Exists = false };

    /// <summary>This object. Any other kind of node gives an empty stand-in that equals null.</summary>
    public virtual JSONClass AsObject => this as JSONClass ?? new JSONClass { Exists = false };

    /// <summary>Every key below this node, depth first; an array's element counts as the empty key.</summary>
    public IEnumerable<string> DeepKeys
    {
        get
        {
            var keys = this is JSONClass ? Keys : Enumerable.Repeat("", Count);
            return keys.Zip(Childs).SelectMany(member => member.Second.DeepKeys.Prepend(member.First));
        }
    }

    /// <summary>The text of every leaf below this node, depth first.</summary>
    public IEnumerable<string?> DeepValues =>
        Childs.SelectMany(child => child is JSONArray or JSONClass ? child.DeepValues : [(string?)child]);

    /// <summary>This node, or a true null in place of a stand-in.</summary>
    public JSONNode? OrNull() => Exists ? this : null;

    /// <summary>A member to read only: unlike the indexer's, a typed read of a missing one creates nothing.</summary>
    public JSONNode Peek(string? key) => this is JSONClass && ContainsKey(key) ? this[key] : Missing;

    /// <summary>Readies a tree for many readers: from now on, looking up what it lacks adds nothing, at any depth.</summary>
    public JSONNode MarkShared()
    {
        isShared = true;
        foreach (var child in Childs)
            child.MarkShared();
        return this;
    }

    public virtual bool ContainsKey(string? key) => false;

    public bool IsEmpty() => Count == 0;

    public virtual string? GetKeyByIndex(int index) => "";

    public virtual JSONNode GetValueByIndex(int index) => Missing;

    public virtual void Add(string? key, JSONNode? node) { }

    public virtual void Add(JSONNode? node) => Add("", node);

    public virtual JSONNode? Remove(string key) => null;

    public virtual JSONNode? Remove(int index) => null;

    public virtual JSONNode? Remove(JSONNode node) => node;

    /// <summary>A deep copy. Values lose their kind, so a copied number prints in quotes.</summary>
    public virtual JSONNode Copy() => new JSONClass();

    /// <summary>Sets every member of <paramref name="other"/> on this node; the members are shared, not copied.</summary>
    public void Update(JSONNode other)
    {
        foreach (var key in other.Keys.ToList())
            this[key] = other[key];
    }

    public override bool Equals(object? obj) => obj is null ? !Exists : ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public static bool operator ==(JSONNode? a, JSONNode? b) =>
        ReferenceEquals(a, b) || (a is null ? !b!.Exists : b is null && !a.Exists);

    public static bool operator !=(JSONNode? a, JSONNode? b) => !(a == b);

    /// <summary>The node's text, or null when it is missing. <see cref="Value"/> gives the empty text instead.</summary>
    public static implicit operator string?(JSONNode? node) => node is { Exists: true } ? node.TextOrNull : null;

    public static implicit operator JSONNode(string? text) => new JSONData(text);

    public static implicit operator JSONNode(int number) => new JSONData(number);

    public static implicit operator JSONNode(long number) => new JSONData(number);

    public static implicit operator JSONNode(float number) => new JSONData(number);

    public static implicit operator JSONNode(double number) => new JSONData(number);

    public static implicit operator JSONNode(bool flag) => new JSONData(flag);

    /// <summary>Enumerations travel by name.</summary>
    public static implicit operator JSONNode(Enum member) => new JSONData(member.ToString());

    private protected virtual string? TextOrNull => Value;

    private protected JSONNode StandInFor(string? key) => isShared ? Missing : new JSONLazyCreator(this, key);

    private protected void SetTyped(char kind, string text)
    {
        T = kind;
        Value = text;
    }
}
