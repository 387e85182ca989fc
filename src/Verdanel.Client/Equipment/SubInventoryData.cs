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

    /// <summary>A record with a "Count" has come in; one without, or with 0, has left.</summary>
    public void OnChangedData(JSONArray jArray)
    {
        foreach (var record in jArray)
        {
            if (record.Peek("Count").AsInt >= 1)
                Add(record);
            else if (listData.Find(held => held["Id"].Value == record["Id"].Value) is { } gone)
                listData.Remove(gone);
        }
    }
}
