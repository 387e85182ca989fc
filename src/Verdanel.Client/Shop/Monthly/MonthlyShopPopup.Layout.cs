/*
 * Builds the popup's node tree: a hint, a row of three package cards and the container of the
 * cooling-off button. Layout makes the slot objects and Slot fills their fields through out
 * parameters, so one pass yields both the tree and the references that the popup's logic works on.
 * OnCreated reads PackageContainer and CoolingOffRuleContainer, so Layout must have run before
 * those reads. The cards carry no package data yet; SetUp and UpdateUI write it in later.
 */
namespace Verdanel.Client.Shop;

partial class MonthlyShopPopup
{
    const float SlotWidth = 250;

    // The most rewards that a pass hands out in a day.
    const int DailyRewardSlots = 2;

    /// <summary>
    /// Matched by position with PackageContainer and PackageIndices: entry 1 is the picture on the
    /// card that SetUp binds to the second index. Reordering one list alone puts a picture on the
    /// wrong package.
    /// </summary>
    static readonly Symbol[] SlotSymbols = [Symbol.Gem, Symbol.Potion, Symbol.Crown];

    public PackageContainer_[] PackageContainer = [];
    public Node CoolingOffRuleContainer = null!;

    protected override Node Layout()
    {
        // The slots must exist before Slot runs, since it writes into their fields. OnCreated
        // loops over this array's length and takes PackageIndices at the same position, so a
        // fourth slot needs a fourth index and symbol too.
        PackageContainer = [new(), new(), new()];
        return Column(
                Space.Medium,
                Caption("{MonthlyShop_Hint}").Centered().Wrapping(),
                Row(Space.Small, Each([0, 1, 2], i => Slot(PackageContainer[i], SlotSymbols[i]).Named($"Package{i}"))),
                Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer)
            )
            .Width(3 * SlotWidth + 2 * Space.Small);
    }

    static Node Slot(PackageContainer_ slot, Symbol symbol)
    {
        // Allocated before the loop, because each Make writes its icon straight into an element.
        // ShowDailyRewards loops over this length, so it also caps how many of a row's rewards are
        // shown.
        slot.DailyRewardIcons = new PropertyIcon[DailyRewardSlots];
        var icons = new Node[DailyRewardSlots];
        for (var i = 0; i < DailyRewardSlots; i++)
            icons[i] = Make(out slot.DailyRewardIcons[i]).Size(IconSize.Small);
        return Card(
                Stack(Glow(110), Icon(symbol, 64)).Height(76),
                Strong(out slot.PackageName).Centered().Shrinking(),
                // What the pass gives, every day while it runs.
                Caption(out slot.DailyRewardText).Centered(),
                Row(Space.Small, icons).Align(Anchor.Center),
                Caption(out slot.LeftRewardCount).Centered(),
                Row(Space.Tiny, Icon(Symbol.Hourglass, 20), Caption(out slot.LeftTimeForNextReward))
                    .Align(Anchor.Center)
                    .Wire(out slot.LeftTimeForNextRewardContainer),
                Column(
                        Space.Tiny,
                        Caption("{MonthlyShop_Reserve}")
                            .Centered()
                            .Wire(out slot.ReserveContainer.ReserveRewardTextContainer),
                        Caption("{MonthlyShop_Reserved}").Centered().Wire(out slot.ReserveContainer.ReservedTitle),
                        Row(
                                Space.Tiny,
                                Caption("{MonthlyShop_ReserveStartsIn}"),
                                Caption(out slot.ReserveContainer.LeftTimeForReserve)
                            )
                            .Align(Anchor.Center)
                            .Wire(out slot.ReserveContainer.LeftTimeTitle),
                        Caption(out slot.ReserveContainer.LeftReservedRewardCount).Centered(),
                        ButtonOf(
                                Skin.GoldButton,
                                null,
                                Strong("{MonthlyShop_ReserveButton}", TextSize.Small),
                                Strong(out slot.ReserveContainer.Cost, size: TextSize.Small)
                            )
                            .As(out slot.ReserveContainer.ReserveButton)
                            .Height(40)
                    )
                    .Wire(out slot.ReserveContainer.ThisObject),
                Spacer(),
                // The day's collection is free, so it is the green button, not a price's gold.
                MainButton(out slot.ReceiveRewardButton, "{MonthlyShop_Receive}").Stretch(),
                Caption("{MonthlyShop_NotOnSale}")
                    .Colored(Palette.Muted)
                    .Centered()
                    .Shrinking()
                    .Wire(out slot.NotOnSaleText)
                    .Hidden(),
                ButtonOf(Skin.GoldButton, null, Icon(DynamicItem.GetCostSprite("cash"), 24), Strong(out slot.Cost))
                    .As(out slot.BuyButton)
                    .Stretch()
            )
            .Width(SlotWidth)
            .Height(360);
    }
}
