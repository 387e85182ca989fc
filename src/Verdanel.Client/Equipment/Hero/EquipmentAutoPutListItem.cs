/*
 * Shows a slot's piece in auto equip and answers whether it counts. EquipmentAutoPutPopup makes a
 * row per slot, fills it through Init, and reads GetEquipmentInfo to total the combat power and to
 * collect the ids it sends. Switching a proposal off makes that method return null, hides the
 * piece and calls back so that the popup totals again.
 */
namespace Verdanel.Client.Equipment;

/// <summary>One slot of auto equip: the piece worn there, or the piece proposed with a switch to leave it out.</summary>
public sealed class EquipmentAutoPutListItem : Component
{
    public Image EquipmentSlotTypeImage = null!;
    public TemplateAttacher EquipmentIconAttacher = null!;
    public CustomText SetNameText = null!;
    public CustomText PieceNameText = null!;
    public Node WornMark = null!;
    public ToggleButton AutoPutToggleButton = null!;
    public CustomText EmptyText = null!;

    JSONNode? _equipmentInfo;
    Action? _onToggleAutoPutChanged;

    public EquipmentIcon EquipmentIcon => EquipmentIconAttacher.Get<EquipmentIcon>();

    /// <summary>
    /// Hooked once for the row's life rather than in Init, so that filling the row again adds no
    /// second handler.
    /// </summary>
    protected override void OnCreated() => AutoPutToggleButton.OnChanged.Add(OnToggleChanged).WhileAlive(this);

    public void Init(
        int equipmentSlotType,
        JSONNode? equipmentInfo,
        bool isAlreadyEquipped,
        Action? onToggleAutoPutChanged
    )
    {
        EquipmentSlotTypeImage.Sprite = SpriteOf(EquipmentSlotListItem.EquipmentSlotTypeSprites[equipmentSlotType]);
        // Dropped until the end of Init, so a change of the switch on the way cannot call the
        // popup about a row that is half filled.
        _onToggleAutoPutChanged = null;
        var has = equipmentInfo is not null;
        EquipmentIconAttacher.Node.IsActive = SetNameText.Node.IsActive = PieceNameText.Node.IsActive = has;
        EmptyText.Node.IsActive = !has;
        AutoPutToggleButton.Node.IsActive = has && !isAlreadyEquipped;
        // A worn piece stays and has no switch; the row says that it is worn already.
        WornMark.IsActive = has && isAlreadyEquipped;
        // On for worn pieces too, though their switch is hidden: GetEquipmentInfo returns null
        // while it is off, and the worn piece would drop out of the total and the ids.
        AutoPutToggleButton.IsOn = true;
        if (equipmentInfo is not null)
        {
            EquipmentIcon.Init(equipmentInfo, true);
            EquipmentIcon.EnableClickTooltip = true;
            var index = equipmentInfo["Index"].Value;
            PieceNameText.Value = Tables.EquipmentStatInfo.GetByEquipmentIndex(index)["Name"].Value;
            SetNameText.Value = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(index, true);
            // A piece with an empty set name has nothing to show here, so the label switched on
            // above is hidden again.
            SetNameText.Node.IsActive = SetNameText.Value.Length > 0;
            EmptyText.Value = "";
        }
        else
            EmptyText.SetText("{EquipmentHero_NothingToPut}");
        EmptyText.IsEnabled = !has;
        _onToggleAutoPutChanged = onToggleAutoPutChanged;
        _equipmentInfo = equipmentInfo;
    }

    /// <summary>The piece while it counts: a worn one always, a proposed one while its switch is on.</summary>
    public JSONNode? GetEquipmentInfo() => AutoPutToggleButton.IsOn ? _equipmentInfo : null;

    void OnToggleChanged()
    {
        // The popup reads the same IsOn through GetEquipmentInfo, so its new total already leaves
        // this piece out or takes it back.
        _onToggleAutoPutChanged?.Invoke();
        var shown = AutoPutToggleButton.IsOn && _equipmentInfo is not null;
        // Only the piece is hidden; the switch stays, so a proposal left out can be taken back.
        EquipmentIconAttacher.Node.IsActive = PieceNameText.Node.IsActive = shown;
        SetNameText.Node.IsActive = shown && SetNameText.Value.Length > 0;
    }

    /// <summary>
    /// The fixed height keeps a row without a piece as tall as the others when its icon is hidden.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Stack(Plate(Skin.Well).Fill(), Icon(null, 36).As(out EquipmentSlotTypeImage).Faded(0.6f)).Size(48),
                Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Small)).Size(IconSize.Small),
                Column(
                        2,
                        Strong(out PieceNameText).Shrinking(),
                        Label(out SetNameText, size: TextSize.Small).Shrinking()
                    )
                    .Grow(),
                Caption(out EmptyText).Colored(Palette.Muted).Grow(),
                Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{EquipmentHero_Worn}").Colored(Palette.Muted))
                    .As(out WornMark)
                    .Hidden(),
                Make(
                        new ToggleButton(
                            SmallButton("{EquipmentHero_Put}", symbol: Symbol.Check)
                                .Named("PutOn")
                                .Require<ExtendButton>(),
                            SmallButton("{EquipmentHero_Skip}", symbol: Symbol.Close)
                                .Named("PutOff")
                                .Require<ExtendButton>()
                        )
                    )
                    .As(out AutoPutToggleButton)
            )
            .Height(IconSize.Small.Y)
            .Stretch()
            .Named("EquipmentAutoPutListItem");
}
