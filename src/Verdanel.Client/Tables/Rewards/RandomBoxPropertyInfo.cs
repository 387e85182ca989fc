/*
 * Groups the outcome rows by GroupIndex at construction, so that RandomBoxInfo can gather what a
 * box may hold.
 */
namespace Verdanel.Client;

/// <summary>The outcomes of the groups that random boxes draw from.</summary>
public sealed class RandomBoxPropertyInfo : TableInfoBase
{
    Dictionary<string, List<JSONNode>> byRandomBoxGroup = [];

    public RandomBoxPropertyInfo()
        : base(nameof(RandomBoxPropertyInfo)) => InitByRandomBoxGroup();

    public void InitByRandomBoxGroup() => byRandomBoxGroup = RowsBy("GroupIndex");

    public bool ContainKeyRandomBoxGroup(string randomBoxGroupIndex) =>
        byRandomBoxGroup.ContainsKey(randomBoxGroupIndex);

    /// <summary>
    /// An unknown group throws KeyNotFoundException, so ask ContainKeyRandomBoxGroup first, as
    /// RandomBoxInfo does.
    /// </summary>
    public List<JSONNode> GetByRandomBoxGroup(string randomBoxGroupIndex) => byRandomBoxGroup[randomBoxGroupIndex];
}
