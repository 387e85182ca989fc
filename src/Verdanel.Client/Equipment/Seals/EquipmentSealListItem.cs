/*
 * Shows one owned seal as a row and tells what pressing it into the chosen slot would do. Init
 * fills the row from the seal's table entry, takes the verdict from EquipmentSealRules.Judge and
 * turns it into a tag, a cover and a button that can or can't be clicked. A click hands the row to
 * the callback given to Init, and the popup, which owns the choice, marks the chosen row through
 * SetSelected.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// One of the player's seals in the seal popup: its icon, name and stat, and what it would do in the chosen slot. Only
/// a seal that would put, refine or change can be chosen.
/// </summary>
public sealed class EquipmentSealListItem : CustomLayoutItem
{
    public enum Type
    {
        None,
        Put,
        Reclamate,
        Change,
        /// <summary>
        /// The order matters: Init covers a row whose status is this one or a later one, so
        /// statuses that block a seal belong from here on and usable ones before.
        /// </summary>
        Disable_Duplication,
        Disable_AlreadyMaxValue,
        Disable_MissMatchSealColor,
    }

    public TemplateAttacher PropertyIconAttacher = null!;
    public CustomText Name = null!;
    public CustomText Desc = null!;
    public Node TypeInfoPut = null!;
    public Node TypeInfoReclamate = null!;
    public Node TypeInfoChange = null!;
    public Node TypeInfoDuplication = null!;
    public Node TypeInfoAlreadyMaxValue = null!;
    public Node Disabled = null!;
    public Node Selected = null!;
    public ExtendButton Button = null!;

    /// <summary>
    /// Replaced by each Init and read only at the click, so a row that is filled again for another
    /// seal needs no new subscription.
    /// </summary>
    Action<EquipmentSealListItem>? TrySelect;

    public JSONNode JEquipmentSealData { get; private set; } = new JSONClass();
    public Type StatusType { get; private set; }
    public string ExpectationSealType { get; private set; } = "";
    public float ExpectationSealValue { get; private set; }
    public bool IsOverMaxValue { get; private set; }
    public string Id => JEquipmentSealData["Id"].Value;
    /// <summary>
    /// Reads the button's state, which Init sets from the judgement, so it is meaningful only after
    /// Init.
    /// </summary>
    public bool Selectable => Button.IsInteractable;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Button.Clicked.Watch(() => TrySelect?.Invoke(this)).WhileEnabled(this);
    }

    public void Init(
        JSONNode jEquipmentSealData,
        string slotColor,
        int selectedSlot,
        JSONArray currentSealsData,
        Action<EquipmentSealListItem> trySelect
    )
    {
        (JEquipmentSealData, TrySelect) = (jEquipmentSealData, trySelect);
        var index = jEquipmentSealData["Index"].Value;
        var row = Tables.EquipmentSealInfo.Get(index);
        var icon = PropertyIconAttacher.Get<PropertyIcon>();
        // The row as a whole is the button, so the icon's own click tooltip is switched off.
        icon.EnableClickTooltip = false;
        icon.Init("EquipmentSeal", index, jEquipmentSealData["Count"].AsInt, RareEffectType.Default);
        Name.SetText(row["Name"].Value);
        // This is the stat that the seal itself adds, not the one the slot would end up with,
        // which is kept in ExpectationSealValue.
        Desc.Value = Util.GetEquipmentSealStatValueString(
            row["SealType"].Value,
            row["StatValue"].AsFloat,
            true,
            false,
            false,
            false,
            true
        );
        // For a slot at 4 of at most 10, a seal of the same type that adds 3 gives Reclamate with
        // an expected 7; at 10 of 10 it gives Disable_AlreadyMaxValue. A status that blocks the
        // seal comes with no type and a value of 0.
        var judgement = EquipmentSealRules.Judge(index, slotColor, selectedSlot, currentSealsData);
        (StatusType, ExpectationSealType, ExpectationSealValue, IsOverMaxValue) = (
            judgement.StatusType,
            judgement.ExpectationSealType,
            judgement.ExpectationSealValue,
            judgement.IsOverMaxValue
        );
        // StatusType has one value, so at most one tag shows. All five are set each time, which
        // clears the tag left from the row's previous seal.
        TypeInfoPut.SetActive(StatusType == Type.Put);
        TypeInfoReclamate.SetActive(StatusType == Type.Reclamate);
        TypeInfoChange.SetActive(StatusType == Type.Change);
        TypeInfoDuplication.SetActive(StatusType == Type.Disable_Duplication);
        TypeInfoAlreadyMaxValue.SetActive(StatusType == Type.Disable_AlreadyMaxValue);
        // A seal of another colour gets this cover alone, as it has no tag of its own.
        Disabled.SetActive(StatusType >= Type.Disable_Duplication);
        // A refilled row may still show the rim of its former seal, so it starts unselected until
        // the popup calls SetSelected.
        Selected.SetActive(false);
        Button.IsInteractable = judgement.Selectable;
    }

    public void SetSelected(bool bSelected) => Selected.SetActive(bSelected);

    /// <summary>
    /// The tags share one stack of fixed width, so the name and stat keep the same room whichever
    /// tag is shown. Tags, cover and rim all start hidden, and Init and SetSelected switch them on.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Small,
                        Attacher(out PropertyIconAttacher, TemplateOf<PropertyIcon>(IconSize.Small))
                            .Size(IconSize.Small),
                        Column(0, Strong(out Name).Shrinking(), Caption(out Desc).Shrinking()).Grow(),
                        Stack(
                                // Green stays the one main button's; a row's tag takes a colour of its own.
                                Badge(out TypeInfoPut, "{EquipmentSealList_Put}", Palette.Violet).Hidden(),
                                Badge(out TypeInfoReclamate, "{EquipmentSealList_Reclamate}", Palette.Blue).Hidden(),
                                Badge(out TypeInfoChange, "{EquipmentSealList_Change}").Hidden(),
                                Badge(out TypeInfoDuplication, "{EquipmentSealList_Duplication}", Palette.Red).Hidden(),
                                Badge(out TypeInfoAlreadyMaxValue, "{EquipmentSealList_AlreadyMax}", Palette.Red)
                                    .Hidden()
                            )
                            .Width(96)
                    )
                    .Pad(Space.Small)
                    .Skinned(Skin.Card)
                    .AsButton()
                    .As(out Button),
                Cover().As(out Disabled).Hidden(),
                SelectionRim().As(out Selected).Hidden()
            )
            .Size(380, 72);
}
