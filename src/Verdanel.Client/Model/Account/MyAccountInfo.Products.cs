using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// Everything that stacks: materials, books, tickets, runes, shards.
public sealed partial class MyAccountInfo
{
    Dictionary<string, ReactiveValue<JSONNode>> PublishedProducts =>
        field ??= new()
        {
            ["PromotionMaterial"] = InventoryPromotionMaterials,
            ["EvolveMaterial"] = InventoryEvolveMaterials,
            ["AwakeningMaterial"] = InventoryAwakeningMaterials,
            ["MaxLevelUpMaterial"] = InventoryMaxLevelUpMaterials,
            ["JungleMap"] = InventoryJungleMaps,
            ["ExpBook"] = InventoryExpBooks,
            ["EquipmentExpBook"] = InventoryEquipmentExpBooks,
            ["ClearTicket"] = InventoryClearTickets,
            ["GoldDummy"] = InventoryGoldDummies,
            ["SummonTicket"] = InventorySummonTickets,
            ["Rune"] = InventoryRunes,
            ["EquipmentSeal"] = InventoryEquipmentSeals,
            ["Shard"] = InventoryShards,
            ["Piece"] = InventoryPieces,
        };

    /// <summary>The owned records of a type, by id.</summary>
    public JSONNode GetInventoryProducts(string productType) => InventoryProducts.Value.Peek(productType);

    public JSONNode GetInventoryProduct(string productType, string id) => GetInventoryProducts(productType).Peek(id);

    /// <summary>An empty object when the player has none.</summary>
    public JSONNode GetInventoryProductByIndex(string productType, string index) =>
        FirstWith(GetInventoryProducts(productType), "Index", index) ?? new JSONClass();

    public int GetInventoryCount(string type, string index) =>
        GetInventoryProductByIndex(type, index).Peek("Count").AsInt;

    public int GetOwnPropertyCountByIndex(string type, string index) =>
        type switch
        {
            "Hero" => HeroesOf(index).Count(),
            "Equipment" => Equipments.Value.Values.Count(equipment => equipment["Index"].Value == index),
            _ => GetInventoryCount(type, index),
        };

    public int GetExpBookCount(string expBookIndex) => GetInventoryCount("ExpBook", expBookIndex);

    /// <summary>
    /// The owned record of the experience book of this grade: the book that the table gives the grade, or, where no row
    /// names it, the one indexed after it.
    /// </summary>
    public JSONNode GetInventoryExpBookByLevel(int level) =>
        GetInventoryProductByIndex(
            "ExpBook",
            JSONManager
                .GetSJObject("ExpBookInfo", true)
                .Keys.FirstOrDefault(key => JSONManager.GetSJObject("ExpBookInfo", true)[key]["Grade"].AsInt == level)
                ?? $"ExpBook_Level{level}"
        );

    public int GetClearTicketCount(string clearTicketIndex) => GetInventoryCount("ClearTicket", clearTicketIndex);

    public int GetShardCount(string shardIndex) => GetInventoryCount("Shard", shardIndex);

    public int GetPieceCount(string pieceIndex) => GetInventoryCount("Piece", pieceIndex);

    public JSONNode GetSummonTicketData(string summonTicketIndex) =>
        GetInventoryProductByIndex("SummonTicket", summonTicketIndex);

    public JSONNode GetEntranceTicketData(string entranceTicketIndex) =>
        GetInventoryProductByIndex("EntranceTicket", entranceTicketIndex);

    public JSONNode GetRampartTicketData(string rampartTicketIndex) =>
        GetInventoryProductByIndex("RampartTicket", rampartTicketIndex);

    public bool HaveRampartTicket() =>
        GetRampartTicketData("RampartTicket") is var ticket
        && ticket.ContainsKey("Id")
        && ticket.Peek("Count").AsInt > 0;

    public bool HasGoldDummies() => InventoryGoldDummies.Value.Count > 0;

    /// <summary>Offers to sell the gold dummies. With or without any, a guide that waits for it goes on afterwards.</summary>
    public void TryShowGoldDummiesPopup()
    {
        if (HasGoldDummies())
            Dialogs.CreatePopup(
                "GoldDummiesSellPopup",
                "{GoldDummiesSellPopupTitle}",
                [InventoryGoldDummies.Value],
                new(onCloseCallback: LetGuideGoOn)
            );
        else
            LetGuideGoOn();

        static void LetGuideGoOn() => Guide.GuideManager.TellEvent("PassGoldDummiesSellPopup");
    }

    /// <summary>Each type is published once, after its last record. A refresh publishes the absent types too, empty.</summary>
    public void SetAllProducts(JSONNode jProducts, bool refresh)
    {
        if (refresh)
            InventoryProducts.Value = new JSONClass();
        var recordsLeft = jProducts.Childs.CountBy(record => record["Type"].Value).ToDictionary();
        foreach (var record in jProducts.Childs)
            SetInventoryProducts(record, noticeChanging: --recordsLeft[record["Type"].Value] == 0);
        if (refresh)
        {
            foreach (var absentType in PublishedProducts.Keys.Except(recordsLeft.Keys))
                InventoryProductsChanged(absentType);
        }
        InventoryProducts.Notify();
    }

    void SetInventoryProducts(JSONNode record, bool noticeChanging)
    {
        var (type, id) = (record["Type"].Value, record["Id"].Value);
        var owned = InventoryProducts.Value[type].AsObject;
        if (record["Count"].AsInt < 1)
            owned.Remove(id);
        else
        {
            owned[id] = record;
            NewItemIdManager.Instance.Add(id);
        }
        InventoryProductsChanged(type, noticeChanging ? null : record);
    }

    // The books by index follow every record, so that a watcher of another type woken in the middle of a batch
    // finds the books that came before. Within a batch a stored record only takes its own place, which keeps a large
    // login linear; the batch's last record, a removal or a change on its own rebuilds them whole.
    void InventoryProductsChanged(string productType, JSONNode? storedInBatch = null)
    {
        if (!PublishedProducts.TryGetValue(productType, out var published))
            return;
        var owned = InventoryProducts.Value[productType].AsObject;
        var books =
            productType == "ExpBook" ? InventoryExpBooksByIndex
            : productType == "EquipmentExpBook" ? InventoryEquipmentExpBooksByIndex
            : null;
        if (books is not null)
        {
            if (storedInBatch is not null && storedInBatch["Count"].AsInt >= 1)
                books[IndexOf(storedInBatch)] = storedInBatch;
            else
                Refill(books, owned.Childs, IndexOf);
        }
        if (storedInBatch is null)
            published.SetAndNotify(owned);
    }

    Dictionary<string, JSONNode> ProductsByIndex(string productType) =>
        ByIndex(GetInventoryProducts(productType).Childs);
}
