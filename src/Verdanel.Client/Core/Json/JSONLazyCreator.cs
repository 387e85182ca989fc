using System.Diagnostics.CodeAnalysis;

namespace Verdanel.Client.Core;

/// <summary>A missing member. It equals null, and creates the member when it is written to or read as a type.</summary>
public sealed partial class JSONLazyCreator : JSONNode
{
    internal static readonly JSONLazyCreator Detached = new(null, null);

    readonly string? ownKey;
    JSONNode? parent;
    JSONNode? created;

    /// <summary>Stands for the member <paramref name="key"/> of a parent or, without a key, for its next element.</summary>
    internal JSONLazyCreator(JSONNode? parent, string? key)
    {
        this.parent = parent;
        ownKey = key;
        Exists = false;
    }

    [AllowNull]
    public override JSONNode this[int index]
    {
        get => created?[index] ?? MissingChild(null);
        set => AsArray[index] = value;
    }

    [AllowNull]
    public override JSONNode this[string? key]
    {
        get => created?[key] ?? MissingChild(key);
        set => AsObject[key] = value;
    }

    // Reading one that can no longer attach anything, such as a missing row's column, allocates nothing.
    public override int AsInt
    {
        get => parent is null ? created?.AsInt ?? default : Create(new JSONData(0)).AsInt;
        set => Create(new JSONData(0)).AsInt = value;
    }

    public override float AsFloat
    {
        get => parent is null ? created?.AsFloat ?? default : Create(new JSONData(0f)).AsFloat;
        set => Create(new JSONData(0f)).AsFloat = value;
    }

    public override double AsDouble
    {
        get => parent is null ? created?.AsDouble ?? default : Create(new JSONData(0d)).AsDouble;
        set => Create(new JSONData(0d)).AsDouble = value;
    }

    public override bool AsBool
    {
        get => parent is null ? created?.AsBool ?? default : Create(new JSONData(false)).AsBool;
        set => Create(new JSONData(false)).AsBool = value;
    }

    public override JSONArray AsArray => Create(new JSONArray()).AsArray;

    public override JSONClass AsObject => Create(new JSONClass()).AsObject;

    public override void Add(string? key, JSONNode? node) => AsObject.Add(key, node);

    public override void Add(JSONNode? node) => AsArray.Add(node);

    JSONNode MissingChild(string? key) => parent is null ? Detached : new JSONLazyCreator(this, key);

    /// <summary>Attaches the member, once: later uses reach the one that the first created.</summary>
    JSONNode Create(JSONNode member)
    {
        if (parent is null)
            return created ?? member;

        if (ownKey is null)
            parent.Add(member);
        else
            parent.Add(ownKey, member);
        parent = null;
        return created = member;
    }
}
