/*
 * Carries the values of one summon to the confirmation popup, which receives the object in the
 * product position of its data. ApplySummon keeps the whole object and displays its group sprite,
 * name and cost; the constructor copies its arguments into public fields without checking them.
 */
namespace Verdanel.Client.Shop;

partial class BuyShopProductConfirmPopup
{
    /// <summary>One press of a summon button: what is summoned, how it is paid and what the confirmation shows.</summary>
    public sealed class BuyShopProductConfirmPopupCreateData(
        string summonTempleIndex,
        string summonTempleTicketIndex,
        string summonTemplePropertyName,
        Sprite? summonTempleGroupSprite,
        Sprite? summonTempleCostSprite,
        string summonTempleCostText,
        int summonTemplePrevMileage,
        int summonTemplePrevEquipmentMileage,
        string summonTempleDiscountSessionId
    )
    {
        /// <summary>
        /// Not a constructor argument: it stays empty until someone assigns it.
        /// </summary>
        public string ConfirmText = "";
        public string SummonTempleIndex = summonTempleIndex;
        public string SummonTempleTicketIndex = summonTempleTicketIndex;
        public string SummonTemplePropertyName = summonTemplePropertyName;
        public Sprite? SummonTempleGroupSprite = summonTempleGroupSprite;
        /// <summary>
        /// May be null, and is handed to the price icon as it is.
        /// </summary>
        public Sprite? SummonTempleCostSprite = summonTempleCostSprite;
        public string SummonTempleCostText = summonTempleCostText;
        public int SummonTemplePrevMileage = summonTemplePrevMileage;
        public int SummonTemplePrevEquipmentMileage = summonTemplePrevEquipmentMileage;
        public string SummonTempleDiscountSessionId = summonTempleDiscountSessionId;
    }
}
