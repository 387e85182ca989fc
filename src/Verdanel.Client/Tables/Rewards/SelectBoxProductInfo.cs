/*
 * Groups the product rows by SelectBoxGroup once, when constructed, for select boxes and the drop
 * search to read.
 */
namespace Verdanel.Client;

/// <summary>The products of the groups that select boxes offer.</summary>
public sealed class SelectBoxProductInfo : TableInfoBase
{
    Dictionary<string, List<JSONNode>> bySelectBoxGroup = [];

    public SelectBoxProductInfo()
        : base(nameof(SelectBoxProductInfo)) => InitBySelectBoxGroup();

    public void InitBySelectBoxGroup() => bySelectBoxGroup = RowsBy("SelectBoxGroup");

    public bool ContainKeySelectBoxGroup(string selectBoxGroupIndex) =>
        bySelectBoxGroup.ContainsKey(selectBoxGroupIndex);

    /// <summary>
    /// Throws for an unknown group, so ask ContainKeySelectBoxGroup first. Without the filter the
    /// caller gets the stored list itself, and changes to it would stay.
    /// </summary>
    public List<JSONNode> GetBySelectBoxGroup(string selectBoxGroupIndex, bool includeSelectableOnly)
    {
        var products = bySelectBoxGroup[selectBoxGroupIndex];
        return includeSelectableOnly ? products.FindAll(product => product["Selectable"].AsBool) : products;
    }
}
