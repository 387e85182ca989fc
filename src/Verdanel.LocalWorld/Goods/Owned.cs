namespace Verdanel.LocalWorld;

/// <summary>A list of things with ids. The client is sent those that changed, and a count of 0 for those removed.</summary>
public sealed class Owned<T> : List<T>
    where T : OwnedThing
{
    /// <summary>The thing that a request names; one that is not the player's refuses it, with "NotFoundHero" or the like.</summary>
    public T this[string id] =>
        Find(thing => thing.Id == id) ?? throw new Refusal(typeof(T).Name.Replace("Owned", "NotFound"));
}
