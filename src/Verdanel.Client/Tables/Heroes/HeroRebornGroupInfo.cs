/*
 * Reduces each group's rows to their HeroEvolveIndex values once at construction. A hero listed
 * twice in a group stays in the list twice, and an unknown group gives an empty list.
 */
namespace Verdanel.Client;

/// <summary>The heroes that can come out of each rebirth group.</summary>
public sealed class HeroRebornGroupInfo : TableInfoBase
{
    readonly Dictionary<string, List<string>> heroEvolveIndicesByRebornGroupIndex;

    public HeroRebornGroupInfo()
        : base(nameof(HeroRebornGroupInfo)) =>
        heroEvolveIndicesByRebornGroupIndex = RowsBy("GroupIndex")
            .ToDictionary(group => group.Key, group => group.Value.ConvertAll(row => row["HeroEvolveIndex"].Value));

    public List<string> GetHeroEvolveIndicesByRebornHeroGroupIndex(string rebornHeroGroupIndex) =>
        heroEvolveIndicesByRebornGroupIndex.GetValueOrDefault(rebornHeroGroupIndex) ?? [];
}
