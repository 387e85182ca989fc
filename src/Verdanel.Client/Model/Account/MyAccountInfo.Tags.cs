using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// Tags open time-limited content for this player; bonus times are the boosts that the portrait shows.
public sealed partial class MyAccountInfo
{
    /// <summary>Replaces all tags. An empty list empties them without telling the watchers.</summary>
    void SetUserTags(JSONNode userTags)
    {
        UserTags.Value.Clear();
        AddUserTags(ArrayOf(userTags));
    }

    public void AddUserTags(JSONArray userTags)
    {
        var added = false;
        foreach (var tag in userTags)
            added |= UserTags.Value.TryAdd(tag["Name"].Value, tag);
        NotifyIf(added, UserTags);
    }

    public void AddUserTag(string name, JSONNode userTag) => NotifyIf(UserTags.Value.TryAdd(name, userTag), UserTags);

    public void RemoveUserTag(string name) => NotifyIf(UserTags.Value.Remove(name), UserTags);

    public bool ExistUserTags(string name) => UserTags.Value.ContainsKey(name);

    public bool ExistAnyUserTags(JSONNode jNameArray) => jNameArray.Texts().Any(ExistUserTags);

    /// <summary>When the last of the named tags that are held expires; the first of all dates when none is.</summary>
    public QBDateTime GetMaxUserTagExpireAt(JSONArray jNameArray) =>
        jNameArray
            .Texts()
            .Where(ExistUserTags)
            .Select(name => QBDateTime.ParseFromUTC(UserTags.Value[name]["ExpireAt"].Value))
            .Max()
        ?? new QBDateTime(DateTime.MinValue, QBDateTime.Type.Server);

    public void AddBonusTime(string index, JSONNode bonusTime) =>
        NotifyIf(BonusTimes.Value.TryAdd(index, bonusTime), BonusTimes);

    public void RemoveBonusTime(string index) => NotifyIf(BonusTimes.Value.Remove(index), BonusTimes);

    public bool ExistBonusTimes(string index) => BonusTimes.Value.ContainsKey(index);

    void SetBonusTimes(JSONNode records)
    {
        BonusTimes.Value.Clear();
        foreach (var record in records.Childs)
            AddBonusTime(IndexOf(record), record);
        BonusTimes.Notify();
    }

    static void NotifyIf<T>(bool changed, ReactiveValue<T> member)
    {
        if (changed)
            member.Notify();
    }
}
