/*
 * Splits the achievement ids at construction into two maps keyed by type, one for counted
 * achievements and one for plain unlocks. A row lands in just one map, but a type can have several
 * ids and can occur in both. The leaderboard table shares ManifestId to pick the column of the
 * current service.
 */
namespace Verdanel.Client;

/// <summary>The ids under which the platform's game services know our achievements.</summary>
public sealed class GoogleAchievementInfo : TableInfoBase
{
    readonly MultiDictionary<MyEnum.GoogleAchievementType, string> achievementsForIncremental = new();
    readonly MultiDictionary<MyEnum.GoogleAchievementType, string> achievementsForUnlock = new();

    public GoogleAchievementInfo()
        : base(nameof(GoogleAchievementInfo))
    {
        foreach (var row in Rows)
        {
            // A count of 2 or more is incremental; 1 or 0 is a plain unlock.
            var ids = row["IncrementalCount"].AsInt >= 2 ? achievementsForIncremental : achievementsForUnlock;
            ids.Add(Enum.Parse<MyEnum.GoogleAchievementType>(row["Type"].Value), ManifestId(row));
        }
    }

    /// <summary>
    /// A type without counted achievements gives an empty list.
    /// </summary>
    public List<string> GetIdsForIncremental(MyEnum.GoogleAchievementType type) =>
        achievementsForIncremental.ContainsKey(type) ? achievementsForIncremental[type] : [];

    public List<string> GetIdsForUnlock(MyEnum.GoogleAchievementType type) =>
        achievementsForUnlock.ContainsKey(type) ? achievementsForUnlock[type] : [];

    /// <summary>The live and the test service have ids of their own.</summary>
    internal static string ManifestId(JSONNode row) =>
        row[GlobalVariable.LiveService ? "LiveManifestId" : "QaManifestId"].Value;
}
