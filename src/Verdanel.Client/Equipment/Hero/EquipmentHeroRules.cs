using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>What the hero's equipment tab and its popups decide without a screen: orders, proposals and cases.</summary>
public static class EquipmentHeroRules
{
    /// <summary>The key stat of each slot, by which auto equip chooses.</summary>
    public static double KeyStat(HeroData.Stat_ stat, int slot) =>
        slot switch
        {
            (int)EquipmentSlot.Weapon => stat.Atk,
            (int)EquipmentSlot.Armor => stat.Hp,
            _ => stat.Spd,
        };

    public static int SlotOf(JSONNode piece) =>
        Tables.EquipmentStatInfo.GetValueByEquipmentIndex(piece["Index"].Value, "EquipmentSlot").AsInt;

    /// <summary>A set row's pieces: by slot, then by index, then highest level first.</summary>
    public static List<JSONNode> SetRowOrder(IEnumerable<JSONNode> pieces) =>
        [
            .. pieces
                .OrderBy(piece => piece["EquipmentStatInfo"]["EquipmentSlot"].AsInt)
                .ThenBy(piece => piece["Index"].Value, StringComparer.Ordinal)
                .ThenByDescending(piece => piece["Level"].AsInt),
        ];

    /// <summary>
    /// The slot list: the pieces of the slot, the hero's own first whatever the direction, then by the sort type's keys.
    /// With <paramref name="showWorn"/> off the hero's own pieces are left out; those of other heroes stay.
    /// </summary>
    public static List<JSONNode> SlotList(
        IEnumerable<JSONNode> owned,
        int slot,
        IReadOnlyCollection<string> heroEquipmentIds,
        EquipmentSortType sortType,
        bool ascending,
        bool showWorn
    )
    {
        var candidates = owned.Where(piece =>
            SlotOf(piece) == slot && (showWorn || !heroEquipmentIds.Contains(piece["Id"].Value))
        );
        var ordered = candidates.OrderBy(
            piece => ConstVar.BoolStringForSort[heroEquipmentIds.Contains(piece["Id"].Value)],
            StringComparer.Ordinal
        );
        foreach (var key in ConstVar.EquipmentSortFuncs[(int)sortType])
            ordered = ascending
                ? ordered.ThenBy(key, StringComparer.Ordinal)
                : ordered.ThenByDescending(key, StringComparer.Ordinal);
        return [.. ordered];
    }

    /// <summary>The owned pieces of sets, grouped by set, the groups by the first piece's rarity and then set name.</summary>
    public static List<List<JSONNode>> SetGroups(IEnumerable<JSONNode> owned, bool ascending)
    {
        var groups = owned
            .Where(piece => Tables.EquipmentInfo.Get(piece["Index"].Value, "SetGroupIndex").Value.Length > 0)
            .GroupBy(piece => Tables.EquipmentInfo.Get(piece["Index"].Value, "SetGroupIndex").Value)
            .Select(group => group.ToList());
        static int Rarity(List<JSONNode> group) =>
            (int)
                ConstVar.EquipmentRarityTypes_ByString.GetValueOrDefault(group[0]["EquipmentStatInfo"]["Rarity"].Value);
        static string Name(List<JSONNode> group) =>
            CustomText.translateText(
                Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(group[0]["Index"].Value, false)
            );
        return ascending
            ? [.. groups.OrderBy(Rarity).ThenBy(Name, StringComparer.Ordinal)]
            : [.. groups.OrderByDescending(Rarity).ThenByDescending(Name, StringComparer.Ordinal)];
    }

    /// <summary>The cover for a piece that another hero wears, and the arrow for one that would raise combat power.</summary>
    public static void MarkForHero(
        EquipmentIconListItem item,
        JSONNode piece,
        HeroData hero,
        IReadOnlyCollection<string> heroEquipmentIds
    )
    {
        var id = piece["Id"].Value;
        item.AlphaCoverImageAttacher.SetActive(
            MyAccountInfo.Instance.IsEquippedEquipment(id) && !heroEquipmentIds.Contains(id)
        );
        item.CombatPowerUpRawImage.IsActive = hero.CombatPower.Value < hero.GetCombatPowerAfterEquippedEquipment(piece);
    }

    /// <summary>
    /// Auto equip's proposal for an empty slot: of the pieces of that slot that nobody wears and that are not unique,
    /// the one that gives the hero the most of the slot's key stat; the earliest of equals. Null without candidates.
    /// </summary>
    public static JSONNode? ProperEquipment(HeroData hero, int slot, IEnumerable<JSONNode> owned)
    {
        var account = MyAccountInfo.Instance;
        var candidates = owned.Where(piece =>
            Tables.EquipmentStatInfo.GetByEquipmentIndex(piece["Index"].Value) is var stat
            && stat["EquipmentSlot"].AsInt == slot
            && stat["Rarity"].Value != nameof(EquipmentRarityType.Unique)
            && !account.IsEquippedEquipment(piece["Id"].Value)
        );
        return candidates.OrderByDescending(piece => KeyStat(StatWearing(hero, slot, piece), slot)).FirstOrDefault();
    }

    /// <summary>The hero's total stat with the piece in the slot and what it wears now in the others.</summary>
    static HeroData.Stat_ StatWearing(HeroData hero, int slot, JSONNode piece)
    {
        var slots = hero.Equipments.Select(held => new ReactiveValue<JSONNode>(held.Value)).ToArray();
        slots[slot].Value = piece;
        return HeroData.GetTotalStat(
            hero.HeroIndex,
            hero.Level.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            slots,
            hero.Runes.Value,
            hero.CostumeInfo.Value,
            null
        );
    }

    /// <summary>Which main action the information popup offers, by who wears the piece and what the target hero's slot holds.</summary>
    public static EquipmentInfoPopup.EquipPopupType CaseOf(HeroData? target, HeroData? wearer, JSONNode piece)
    {
        if (target is null)
            return wearer is null ? EquipmentInfoPopup.EquipPopupType.None : EquipmentInfoPopup.EquipPopupType.Unequip;
        if (wearer is not null && wearer.HeroId == target.HeroId)
            return EquipmentInfoPopup.EquipPopupType.Unequip;
        var candidate = wearer is null
            ? EquipmentInfoPopup.EquipPopupType.Equip
            : EquipmentInfoPopup.EquipPopupType.UnequipOtherHeroEquipment;
        return target.GetEquipment(SlotOf(piece)).Peek("Id").Value.Length > 0
            ? EquipmentInfoPopup.EquipPopupType.Replace
            : candidate;
    }

    /// <summary>After as the popups show it: green when higher, red when lower, with an empty colour when equal.</summary>
    public static string AfterCombatPowerText(int before, int after) =>
        $"<color=#{(after > before ? ConstVar.POSITIVE_TEXT_COLOR_HTML : after < before ? ConstVar.NEGATIVE_TEXT_COLOR_HTML : "")}>{Util.toGN(after)}</color>";
}
