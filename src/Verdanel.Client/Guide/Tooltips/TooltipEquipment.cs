/*
 * Fills a tooltip for one piece of equipment from the tables, whether it is owned, a reward or
 * known only by its index. The entry points by id, by owned item and by custom reward all lead to
 * Set_ByLevel, which has PrivateSet write the name, slot, description and set bonuses and then
 * adds the stats for the level. The wearer is state kept between these steps: it must be known
 * before Set_ByLevel runs, because the bonuses are coloured there. Options come from an owned item
 * alone and are shown last, since PrivateSet hides them.
 */
namespace Verdanel.Client.Guide;

/// <summary>
/// An item of equipment at a level: its name, slot, stats, the bonuses of its set (bright where they hold for the hero
/// who wears it), its options and, for a reward, the reward's own words.
/// </summary>
public sealed class TooltipEquipment : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText SlotTypeName = null!;
    public CustomText StatDescription = null!;
    public Node SetDescriptionContainer = null!;
    public Node SetDescriptionTemplate = null!;
    public CustomText OptionsText = null!;
    public CustomText CustomRewardDescText = null!;

    /// <summary>
    /// The hero who wears the piece, set only from an owned item that someone wears; while it is
    /// null, every set bonus shows in the inactive colour.
    /// </summary>
    HeroData? _heroData;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// An owned id wins, and then the index, level and options come from the owned item rather than
    /// from the arguments; an empty or unknown id shows the given index at level 1.
    /// </summary>
    public void Set_ByEquipmentId(string equipmentIndex, string equipmentId)
    {
        if (equipmentId.Length > 0 && Account.Equipments.Value.TryGetValue(equipmentId, out var owned))
            Set_ByEquipmentInfo(owned);
        else
            Set_ByLevel(equipmentIndex, 1, "");
    }

    /// <summary>
    /// The reward's row gives the equipment's index and level, and the reward's own index goes
    /// along so that PrivateSet shows the reward's words.
    /// </summary>
    public void Set_ByCustomReward(string customRewardIndex)
    {
        var row = Tables.CustomRewardInfo.Get(customRewardIndex);
        Set_ByLevel(row.Peek("PropertyIndex").Value, row.Peek("Params").Peek("Level").AsInt, customRewardIndex);
    }

    public void Set_ByEquipmentInfo(JSONNode equipmentInfo)
    {
        var wearer = Account.GetHeroIdByEquippedEquipmentId(equipmentInfo.Peek("Id").Value);
        // Must precede Set_ByLevel, which counts the worn pieces of this hero while it builds the
        // bonus lines.
        if (wearer.Length > 0)
            _heroData = Account.GetHeroData(wearer);
        Set_ByLevel(equipmentInfo.Peek("Index").Value, equipmentInfo.Peek("Level").AsInt, "");
        // Comes after Set_ByLevel, which leaves the options line hidden; a missing or empty list,
        // or one that yields no text, keeps it so.
        if (equipmentInfo.Peek("Options") is JSONArray { Count: > 0 } options)
        {
            var text = Tables.EquipmentOptionInfo.GetEquipmentOptionsString(options);
            if (text.Length > 0)
            {
                OptionsText.SetText(text);
                OptionsText.SetActive(true);
            }
        }
    }

    public void Set_ByLevel(string equipmentIndex, int level, string customRewardIndex)
    {
        PrivateSet(equipmentIndex, customRewardIndex);
        var stats = Tables.EquipmentInfo.GetEquipmentStatDescriptionsToString_ByEquipmentIndex(
            equipmentIndex,
            level,
            "\n"
        );
        StatDescription.SetText(stats);
        StatDescription.SetActive(stats.Length > 0);
    }

    public void PrivateSet(string equipmentIndex, string customRewardIndex)
    {
        var row = Tables.EquipmentInfo.Get(equipmentIndex);
        var stat = Tables.EquipmentInfo.GetEquipmentStatInfo(equipmentIndex);
        Name.SetActive(true);
        DynamicItemName.GetNameLayout("Equipment", Name, equipmentIndex, false);
        // The set's name stands on a line of its own above the piece's, rather than running into it.
        Name.Value = DynamicItemName.OfEquipment(equipmentIndex, false, '\n');
        Description.SetText(stat.Peek("Description").Value);
        SlotTypeName.SetText(
            SlotName(Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipmentIndex, "EquipmentSlot").AsInt)
        );
        ShowSetBonuses(equipmentIndex, row.Peek("SetGroupIndex").Value);
        // Hidden on every fill, so that an item without options shows none left from an earlier
        // one.
        OptionsText.SetActive(false);
        CustomRewardDescText.SetActive(customRewardIndex.Length > 0);
        if (customRewardIndex.Length > 0)
            CustomRewardDescText.SetText(Tables.CustomRewardInfo.GetDesc(customRewardIndex));
    }

    /// <summary>"{EquipmentSlot_Weapon}" and the like.</summary>
    public static string SlotName(int slot) => $"{{EquipmentSlot_{(MyEnum.EquipmentSlot)slot}}}";

    /// <summary>How many pieces of the set the hero wears; none without a hero.</summary>
    public static int WornCount(HeroData? hero, string setGroupIndex) =>
        hero is null
            ? 0
            : hero.Equipments.Count(holder =>
                holder.Value is { Exists: true } worn
                && worn.Peek("Index").Value is { Length: > 0 } index
                && Tables.EquipmentInfo.Get(index).Peek("SetGroupIndex").Value == setGroupIndex
            );

    void ShowSetBonuses(string equipmentIndex, string setGroupIndex)
    {
        // Removes the lines of an earlier fill, which would otherwise stay beside the new ones.
        SetDescriptionContainer.DestroyChildren();
        SetDescriptionContainer.IsActive = setGroupIndex.Length > 0;
        if (setGroupIndex.Length == 0)
            return;
        var worn = WornCount(_heroData, setGroupIndex);
        foreach (var bonus in Tables.EquipmentSetInfo.GetEquipmentSetInfos(setGroupIndex))
        {
            var count = bonus.Peek("EquipmentCount").AsInt;
            // A bonus is bright when there is a wearer, enough pieces are worn and the check in
            // Util accepts that hero for the bonus. With three pieces worn, a bonus for two can be
            // bright, while one for four stays dim.
            var active =
                _heroData is not null && worn >= count && Util.IsActiveEquipmentSetInfo(bonus, _heroData.HeroIndex);
            // Looked up by the piece and the bonus's count; when this gives an empty text, Colored
            // passes the emptiness on and the line's stats are switched off.
            var stats = Tables.EquipmentInfo.GetEquipmentSetStatDescriptionsToString_ByEquipmentIndex(
                equipmentIndex,
                count,
                ", "
            );
            EquipmentSetLines.Add(
                SetDescriptionContainer,
                Tables.EquipmentSetInfo.GetSetNameWithCondition(bonus, true),
                EquipmentSetLines.Colored(count, stats, active),
                EquipmentSetLines.Colored(count, bonus.Peek("Description").Value, active)
            );
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The template is laid out among the opening lines, so it is switched off here, or it
        // would show above the container's own lines.
        SetDescriptionTemplate.IsActive = false;
    }

    /// <summary>The lines that every equipment tooltip opens with: name, slot, description, stats and the set's bonuses.</summary>
    internal static Node[] OpeningLines(
        out CustomText name,
        out CustomText slotTypeName,
        out CustomText description,
        out CustomText statDescription,
        out Node setDescriptionTemplate,
        out Node setDescriptionContainer
    ) =>
        [
            Heading(out name, size: TextSize.Medium).Wrapping(),
            Caption(out slotTypeName).Colored(Palette.Highlight),
            Label(out description, size: TextSize.Small).Wrapping(),
            Strong(out statDescription, size: TextSize.Small).Wrapping(),
            EquipmentSetLines.Template().As(out setDescriptionTemplate),
            Column(out setDescriptionContainer, Space.Small),
        ];

    protected override Node Layout() =>
        TooltipFrame(
                OpeningLines(
                    out Name,
                    out SlotTypeName,
                    out Description,
                    out StatDescription,
                    out SetDescriptionTemplate,
                    out SetDescriptionContainer
                ),
                Label(out OptionsText, size: TextSize.Small).Colored(Palette.Blue).Wrapping(),
                Caption(out CustomRewardDescText).Colored(Palette.Highlight).Wrapping()
            )
            .MaxWidth(380);
}
