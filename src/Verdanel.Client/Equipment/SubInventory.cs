namespace Verdanel.Client.Equipment;

/// <summary>The player's numbered storages for heroes, or for equipment. Only those that were read are held.</summary>
public sealed class SubInventory(MyEnum.SubInventoryType type)
{
    readonly Dictionary<int, SubInventoryData> dicSubInventoryData = [];

    public MyEnum.SubInventoryType SubInventoryType => type;

    /// <summary>The storages owned, which are numbered from 1.</summary>
    public ReactiveValue<int> SubInventoryCount { get; } = new();

    /// <summary>Notifies after each change of the contents.</summary>
    public ReactiveValue<bool> Changed { get; } = new(true);

    public string urlPrefix => HoldsHeroes ? "/user/hero" : "/user/equipment";

    bool HoldsHeroes => type == MyEnum.SubInventoryType.Hero;

    public int GetSlotCount() =>
        Tables.UserConfigInfo.GetInt(HoldsHeroes ? "HeroSubInventorySlotCount" : "EquipmentSubInventorySlotCount");

    public int GetMaxSubInventoryCount() =>
        Tables.UserConfigInfo.GetInt(HoldsHeroes ? "MaxHeroSubInventoryCount" : "MaxEquipmentSubInventoryCount");

    public bool EnableExpand() => SubInventoryCount.Value < GetMaxSubInventoryCount();

    /// <summary>-1 for a storage that has not been read.</summary>
    public int GetDataCount(int inventoryNumber) =>
        dicSubInventoryData.GetValueOrDefault(inventoryNumber)?.listData.Count ?? -1;

    /// <summary>The storage's own list; an empty one if it has not been read.</summary>
    public List<JSONNode> GetDataList(int inventoryNumber) =>
        dicSubInventoryData.GetValueOrDefault(inventoryNumber)?.listData ?? [];

    /// <summary>A storage that was just bought is known to be empty.</summary>
    public void OnAdded(int inventoryNumber)
    {
        if (dicSubInventoryData.TryAdd(inventoryNumber, new(type, [])))
            Changed.Notify();
    }

    /// <summary>A request for each owned storage that has not been read.</summary>
    public List<IObservable<JSONNode>> RequestAllData_AsObservable()
    {
        Developer.Warning(
            VDL_LOG.DEBUG,
            () => $"====== SubInventory RequestAllData_AsObservable count : {SubInventoryCount.Value}"
        );
        return
        [
            .. Enumerable
                .Range(1, Math.Max(SubInventoryCount.Value, 0))
                .Except(dicSubInventoryData.Keys)
                .Select(_RequestData_AsObservable),
        ];
    }

    public IObservable<JSONNode> _RequestData_AsObservable(int inventoryNumber)
    {
        Developer.Warning(VDL_LOG.DEBUG, () => $"====== SubInventory _RequestData_AsObservable : {inventoryNumber}");
        var body = new JSONClass { ["InventoryNumber"] = inventoryNumber };
        return DelayedRequestManager2
            .Instance.Request_AsObservable(urlPrefix + "/sub-inventory", HttpVerb.Post, body)
            .Do(reply => Fill(inventoryNumber, reply.AsArray));
    }

    /// <summary>Applies a reply's changes. A storage that has not been read is skipped: it will be read whole.</summary>
    public void OnChangedData(JSONNode jData)
    {
        foreach (var change in jData.AsArray)
        {
            if (dicSubInventoryData.TryGetValue(change["InventoryNumber"].AsInt, out var storage))
                storage.OnChangedData(change[HoldsHeroes ? "Heroes" : "Equipments"].AsArray);
        }
        Changed.Notify();
    }

    /// <summary>
    /// After a login's loading: storages read for an earlier login may belong to another account, so each is read anew
    /// when it is next needed. The count comes with the login, and stays.
    /// </summary>
    public void OnLogin()
    {
        dicSubInventoryData.Clear();
        Changed.Notify();
    }

    /// <summary>Forgets the last player's storages, and keeps the watchers.</summary>
    public void Clear()
    {
        dicSubInventoryData.Clear();
        SubInventoryCount.Value = 0;
        Changed.Notify();
    }

    void Fill(int inventoryNumber, JSONArray records)
    {
        if (dicSubInventoryData.TryGetValue(inventoryNumber, out var storage))
            storage.Reset(records);
        else
            dicSubInventoryData[inventoryNumber] = new(type, records);
        Changed.Notify();
    }
}
