namespace Verdanel.LocalWorld;

/// <summary>State that the client's account mirrors: the login reply has all of it, and "ChangedData" what changed.</summary>
public abstract class AccountState : PlayerState
{
    /// <summary>Drops what has run out by the call's moment, before the login shows the state whole.</summary>
    protected internal virtual void Expire(Call call) { }

    /// <summary>The state under the account's keys.</summary>
    protected internal virtual JsonObject Show() => Json.ToNode(this).AsObject();

    /// <summary>
    /// Each member that differs, whole; but of an <see cref="Owned{T}"/> list only the records that do. With
    /// <paramref name="whole"/>, every list comes whole, whether it changed or not, and the other members that differ.
    /// </summary>
    internal IEnumerable<(string Key, JsonNode Value)> Changes(JsonObject before, JsonObject after, bool whole) =>
        from member in after
        where (whole && member.Value is JsonArray) || !JsonNode.DeepEquals(member.Value, before[member.Key])
        select (
            member.Key,
            whole ? member.Value!.DeepClone() : ChangeOf(member.Key, before[member.Key], member.Value!)
        );

    /// <summary>What "ChangedData" says of a member that changed. A state whose members nest lists of things tells it here.</summary>
    protected virtual JsonNode ChangeOf(string key, JsonNode? before, JsonNode after) =>
        IsOwned(key) ? ChangedRecords(before!.AsArray(), after.AsArray()) : after.DeepClone();

    bool IsOwned(string key) =>
        GetType().GetProperty(key)?.PropertyType.IsAssignableTo(typeof(IEnumerable<OwnedThing>)) == true;

    /// <summary>The records that are new or differ, and those removed with a count of 0.</summary>
    protected static JsonArray ChangedRecords(JsonArray before, JsonArray after)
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

    /// <summary>
    /// Of numbered storages, each that changed with only its changed things: [{ "InventoryNumber", key: [...] }].
    /// </summary>
    protected static JsonArray ChangedStorages(JsonNode? before, JsonNode after, string key)
    {
        var old = (before?.AsArray() ?? []).ToDictionary(NumberOf);
        JsonArray changed = [];
        foreach (var storage in after.AsArray())
        {
            var things = old.GetValueOrDefault(NumberOf(storage))?[key]?.AsArray() ?? [];
            var changes = ChangedRecords(things, storage![key]!.AsArray());
            if (changes.Count > 0)
                changed.Add(new JsonObject { ["InventoryNumber"] = NumberOf(storage), [key] = changes });
        }
        return changed;
    }

    static int NumberOf(JsonNode? storage) => (int)storage!["InventoryNumber"]!;

    static string IdOf(JsonNode? record) => (string)record![nameof(OwnedThing.Id)]!;
}
