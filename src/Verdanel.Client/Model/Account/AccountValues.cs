namespace Verdanel.Client.Model;

/// <summary>Makes the account's values and remembers how each began, so that none outlasts a change of player.</summary>
public sealed class AccountValues
{
    readonly List<Action> resets = [];

    public ReactiveValue<T> Value<T>(T initial) => Made(() => initial);

    public ReactiveValue<T> Made<T>(Func<T> make)
    {
        var value = new ReactiveValue<T>(make());
        resets.Add(() => value.Value = make());
        return value;
    }

    public ReactiveValue<int> Number() => Value(0);

    public ReactiveValue<JSONNode> Object() => Made<JSONNode>(() => new JSONClass());

    public ReactiveValue<JSONArray> Array() => Made(() => new JSONArray());

    public ReactiveValue<Dictionary<string, T>> Map<T>() => Made(() => new Dictionary<string, T>());

    /// <summary>A collection that nobody watches: it is emptied in place.</summary>
    public T Plain<T>(T collection, Action<T> empty)
    {
        resets.Add(() => empty(collection));
        return collection;
    }

    public Dictionary<string, T> PlainMap<T>() => Plain(new Dictionary<string, T>(), map => map.Clear());

    public List<T> PlainList<T>() => Plain(new List<T>(), list => list.Clear());

    /// <summary>Puts everything back as it began. The holders and their watchers stay.</summary>
    public void Reset() => resets.ForEach(reset => reset());
}
