/*
 * Checks whether the account has room for more heroes, equipment, exp books or raid tokens before
 * something that would add them. Each check works out whether its store is full and hands the
 * answer to RefuseIf, together with a message key and an action that opens the panel where room
 * can be made.
 */
namespace Verdanel.Client.Model;

// Each Confirm… gives true when there is no room: it tells the player, and the caller stops what it was starting.
public sealed partial class MyAccountInfo
{
    const int FullExpBookStack = 9999;

    public static int GetMaxHeroInventoryCount() => Tables.UserConfigInfo.GetInt("MaxHeroInventoryCount");

    public static bool IsAbleToAchieveEquipment(string rewardOrProductType) =>
        rewardOrProductType is "Equipment" or "SummonTicket";

    public static bool IsAbleToAchieveExpBook(string rewardOrProductType) => rewardOrProductType == "ExpBook";

    public bool IsHeroInventoryFull() => HeroCount.Value >= GetMaxHeroInventoryCount();

    public bool ConfirmHeroInventoryFull() =>
        RefuseIf(IsHeroInventoryFull(), "HeroInventory_Full", Showing(MyEnum.PanelType.AllHero));

    public bool ConfirmEquipmentInventoryFull() =>
        RefuseIf(
            Equipments.Value.Count >= EquipmentInventorySlotCount.Value,
            "EquipmentInventory_Full",
            Showing(MyEnum.PanelType.AllEquipment)
        );

    /// <summary>
    /// One full stack is enough to refuse, even if the other books have room: counts of 9999 and 3
    /// give true.
    /// </summary>
    public bool ConfirmExpBookInventoryFull() =>
        RefuseIf(
            InventoryExpBooks.Value.Childs.Any(book => book["Count"].AsInt >= FullExpBookStack),
            "ExpBookInventory_Full",
            ShowExpendables
        );

    public bool ConfirmRaidTokenFull()
    {
        var config = Tables.UserConfigInfo;
        // A RaidTokenMax other than 0 is the limit; at 0 RaidPointMax is used. With 0 and 500, a
        // player holding 500 tokens is refused and one with 499 is not.
        var limit = config.GetInt("RaidTokenMax") is not 0 and var tokens ? tokens : config.GetInt("RaidPointMax");
        return RefuseIf(RaidToken.Value >= limit, "RaidToken_Full", Showing(MyEnum.PanelType.Raid));
    }

    /// <summary>
    /// Returns isFull unchanged, so callers can use the result directly as their reason to stop.
    /// The action is only handed to the dialog here, not run.
    /// </summary>
    static bool RefuseIf(bool isFull, string messageKey, Action makeRoom)
    {
        if (isFull)
            Dialogs.CreateMessageWithAction(messageKey, makeRoom);
        return isFull;
    }

    static Action Showing(MyEnum.PanelType panel) => () => PanelLayerManager.Instance.ShowPanel(panel);

    /// <summary>
    /// The tab is selected in the callback given to ShowPanel, not straight after the call, so it
    /// follows the panel's own timing.
    /// </summary>
    static void ShowExpendables()
    {
        PanelLayerManager.Instance.ShowPanel(
            MyEnum.PanelType.Inventory,
            () => Equipment.InventoryPanel.Instance.SelectTab(Equipment.InventoryPanel.FILTER.Expendable)
        );
    }
}
