namespace Verdanel.LocalWorld;

/// <summary>State that the client's account mirrors: the login reply has all of it, and "ChangedData" what changed.</summary>
public abstract class AccountState : PlayerState
{
    /// <summary>The state under the account's keys.</summary>
    protected internal virtual JsonObject Show() => Json.ToNode(this).AsObject();

    /// <summary>Each member that differs, whole; but of an <see cref="Owned{T}"/> list only the records that do.</summary>
    internal IEnumerable<(string Key, JsonNode Value)> Changes(JsonObject before, JsonObject after) =>
        from member in after
        where !JsonNode.DeepEquals(member.Value, before[member.Key])
        select (
            member.Key,
            IsOwned(member.Key)
                ? ChangedRecords(before[member.Key]!.AsArray(), member.Value!.AsArray())
                : member.Value!.DeepClone()
        );

    bool IsOwned(string key) =>
        GetType().GetProperty(key)?.PropertyType.IsAssignableTo(typeof(IEnumerable<OwnedThing>)) == true;

    static JsonArray ChangedRecords(JsonArray before, JsonArray after)
    {
        var unmatched = before.ToDictionary(IdOf);
        JsonArray changed = [];
        foreach (var record in after)
        {
            if (!unmatched.Remove(IdOf(record), out var old) || !JsonNode.DeepEquals(old, record))
                changed.Add(record!.DeepClone());
        }
        foreach (var gone in unmatched.Values.Select(record => record!.DeepClone()))
        {
            gone["Count"] = 0;
            changed.Add(gone);
        }
        return changed;
    }

    static string IdOf(JsonNode? record) => (string)record![nameof(OwnedThing.Id)]!;
}
