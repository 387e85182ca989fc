namespace Verdanel.Client.Equipment;

/// <summary>What one storage holds.</summary>
public sealed class SubInventoryData
{
    public SubInventoryData(MyEnum.SubInventoryType subInventoryType, JSONArray jArray)
    {
        SubInventoryType = subInventoryType;
        Reset(jArray);
    }

    public MyEnum.SubInventoryType SubInventoryType { get; }
    public List<JSONNode> listData { get; } = [];

    public void Reset(JSONArray jArray)
    {
        listData.Clear();
        foreach (var record in jArray)
            Add(record);
    }

    /// <summary>Equipment gets its stat row attached, which the lists sort by.</summary>
    public void Add(JSONNode jData)
    {
        if (SubInventoryType == MyEnum.SubInventoryType.Equipment && jData.ContainsKey("Index"))
            jData["EquipmentStatInfo"] = Tables.EquipmentStatInfo.GetByEquipmentIndex(jData["Index"].Value);
        listData.Add(jData);
    }

    /// <summary>A record with a "Count" has come in or changed; one without, or with 0, has left.</summary>
    public void OnChangedData(JSONArray jArray)
    {
        foreach (var record in jArray)
        {
            var held = listData.FindIndex(one => one["Id"].Value == record["Id"].Value);
            if (record.Peek("Count").AsInt < 1)
            {
                if (held >= 0)
                    listData.RemoveAt(held);
                continue;
            }
            // A record that the storage holds already is the same item changed: it takes the old one's place, so that
            // no item is ever listed twice, even when a whole list comes as changes.
            Add(record);
            if (held >= 0)
            {
                listData[held] = listData[^1];
                listData.RemoveAt(listData.Count - 1);
            }
        }
    }
}
