/*
 * Fills the detail view of one piece of equipment from its JSON and the static tables. Init is the
 * way in: it reads the piece's index and level, then lets ShowStats, ShowOptions, ShowSeals and
 * ShowSetBonuses each fill their own block. The panel can be initialised again for another piece,
 * so each block either overwrites its text or clears its children, and blocks that do not apply
 * are hidden. The nodes written to are assigned by Layout, which has to run first.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The detail of one owned piece: icon, name, slot, stats (against another piece when one is given), options, seals,
/// the bonuses of its set, bright where they hold for the hero, and its description.
/// </summary>
public sealed partial class EquipmentSubPanel : Component
{
    public TemplateAttacher EquipmentIconAttacher = null!;

    /// <summary>The piece's icon, name and kind; a screen that heads the block with its own hides it.</summary>
    public Node Header = null!;
    public CustomText NameText = null!;
    public CustomText TypeText = null!;
    public CustomText DescriptionText = null!;
    public CustomText StatDescName = null!;
    public CustomText StatDescCur = null!;
    public CustomText StatDescPlus = null!;
    public CustomText OptionsText = null!;
    public Node SetDescriptionContainer = null!;
    public Node SetDescriptionTemplate = null!;
    public Node EquipmentSealInfoContainer = null!;
    public CustomText EquipmentSealInfoTitle = null!;
    public Node EquipmentSealSlotContainer = null!;

    /// <summary>One seal slot of the piece; a copy is made for each of its colours.</summary>
    public Template<EquipmentSealSlotItem> EquipmentSealSlotItemTemplate { get; } =
        new(nameof(EquipmentSealSlotItem), () => Make<EquipmentSealSlotItem>());

    public EquipmentIcon EquipmentIcon => EquipmentIconAttacher.Get<EquipmentIcon>();

    /// <summary>
    /// Needs the field that Layout fills. Left active, the template would show as a stray line
    /// between the seals and the set bonuses.
    /// </summary>
    protected override void OnCreated() => SetDescriptionTemplate.IsActive = false;

    /// <summary>
    /// The piece must carry its Index and Level, since names, stats and set are looked up from
    /// them. Without compareEquipment the stats stand alone, and without heroData no set bonus
    /// counts as active.
    /// </summary>
    public void Init(JSONNode equipment, JSONNode? compareEquipment, HeroData? heroData, bool bUseAlignedName)
    {
        // ShowSetBonuses only adds lines, so without this a second Init would stack the new set's
        // lines under the old ones.
        SetDescriptionContainer.DestroyChildren();
        var index = equipment["Index"].Value;
        var level = equipment["Level"].AsInt;
        var stat = Tables.EquipmentInfo.GetEquipmentStatInfo(index);
        EquipmentIcon.Init(equipment, true);
        EquipmentIcon.EnableClickTooltip = true;
        // Builds a text key from the slot number: slot 2 gives "{EquipmentSlot2}".
        TypeText.SetText("{EquipmentSlot" + stat["EquipmentSlot"].AsInt + "}");
        DescriptionText.SetText(stat["Description"].Value);
        ShowStats(index, level, compareEquipment);
        ShowOptions(equipment, stat);
        ShowSeals(equipment, stat);
        ShowSetBonuses(index, heroData);
        DynamicItemName.GetNameLayout("Equipment", NameText, index, bUseAlignedName);
    }

    /// <summary>
    /// Both table calls fill the same three strings by reference, and these go to the three columns
    /// together at the end.
    /// </summary>
    void ShowStats(string index, int level, JSONNode? compareEquipment)
    {
        var (names, values, added) = ("", "", "");
        // A node that is present but has no Index cannot be compared, so it falls back to the
        // plain stats just as null does.
        if (compareEquipment is { Exists: true } other && other.ContainsKey("Index"))
            Tables.EquipmentInfo.GetComparedEquipmentStatDescriptionsToString(
                index,
                level,
                other["Index"].Value,
                other["Level"].AsInt,
                ref names,
                ref values,
                ref added
            );
        else
            Tables.EquipmentInfo.GetEquipmentStatDescriptions_ByEquipmentIndex(
                index,
                level,
                ref names,
                ref values,
                ref added
            );
        (StatDescName.Value, StatDescCur.Value, StatDescPlus.Value) = (names, values, added);
    }

    /// <summary>
    /// Visibility follows the number of option slots in the table, not the options on the piece:
    /// one with slots but no options yet keeps an active, empty text, and one without slots hides
    /// it.
    /// </summary>
    void ShowOptions(JSONNode equipment, JSONNode stat)
    {
        var hasSlots = stat["OptionSlotNumber"].AsInt >= 1;
        OptionsText.SetActive(hasSlots);
        if (!hasSlots)
            return;
        OptionsText.SetText(
            equipment.Peek("Options") is JSONArray { Count: > 0 } options
                ? Tables.EquipmentOptionInfo.GetEquipmentOptionsString(options)
                : ""
        );
    }

    /// <summary>
    /// The table's colour list decides how many slots are shown; the piece itself only says which
    /// of them hold a seal.
    /// </summary>
    void ShowSeals(JSONNode equipment, JSONNode stat)
    {
        var colours = stat["SealColorSlots"].AsArray;
        EquipmentSealInfoContainer.IsActive = colours.Count > 0;
        if (colours.Count == 0)
            return;
        // A required hero takes precedence over a required rarity, and with neither the text is
        // empty. The doubled braces come out as single ones, so a rarity of "X" gives the key
        // "{CollectionFilter_HeroX}".
        var requirement =
            stat["SealUniqueHeroIndex"].Value is { Length: > 0 } hero ? Tables.HeroInfo.Get(hero, "Name").Value
            : stat["SealUniqueRarity"].Value is { Length: > 0 } rarity
                ? string.Format("{{CollectionFilter_Hero{0}}}", rarity)
            : "";
        EquipmentSealInfoTitle.SetText("{EquipmentRequireHeroInfoForEffect}", requirement);
        EquipmentSealSlotContainer.DestroyChildren();
        var seals = equipment.Peek("Seals").AsArray;
        for (var slot = 0; slot < colours.Count; slot++)
        {
            // Seals are matched by their Slot value, not by their position in the array. With
            // three colours and seals in slots 0 and 2, slot 1 finds nothing and its item is
            // initialised with null.
            var seal = seals.Childs.FirstOrDefault(one => one["Slot"].AsInt == slot);
            var item = EquipmentSealSlotItemTemplate.Spawn(EquipmentSealSlotContainer);
            item.Node.Name = "EquipmentSealSlotItem" + slot;
            item.Node.IsActive = true;
            item.Init(slot, colours[slot].Value, seal);
        }
    }

    /// <summary>
    /// Adds one block for each bonus row of the piece's set; a piece without a set group hides the
    /// container instead.
    /// </summary>
    void ShowSetBonuses(string index, HeroData? hero)
    {
        var group = Tables.EquipmentInfo.Get(index, "SetGroupIndex").Value;
        SetDescriptionContainer.IsActive = group.Length > 0;
        if (group.Length == 0)
            return;
        var worn = TooltipEquipment.WornCount(hero, group);
        foreach (var row in Tables.EquipmentSetInfo.GetEquipmentSetInfos(group))
        {
            var need = row["EquipmentCount"].AsInt;
            // All three conditions must hold. With 3 pieces worn, a row needing 2 can be active if
            // its own condition accepts the hero, while a row needing 4 cannot.
            var active = hero is not null && worn >= need && Util.IsActiveEquipmentSetInfo(row, hero.HeroIndex);
            var stats = Tables.EquipmentInfo.GetEquipmentSetStatDescriptionsToString_ByEquipmentIndex(
                index,
                need,
                ", "
            );
            EquipmentSetLines.Add(
                SetDescriptionContainer,
                Tables.EquipmentSetInfo.GetSetNameWithCondition(row, true),
                EquipmentSetLines.Colored(need, stats, active),
                EquipmentSetLines.Colored(need, CustomText.translateText(row["Description"].Value), active)
            );
        }
    }
}
