namespace Verdanel.Client.Equipment;

/// <summary>
/// One of a hero's six equipment slots: the slot's picture, the piece worn there with its set's name, a mark while the
/// set's bonus holds, and a short flare when a new piece has just been put on.
/// </summary>
public sealed class EquipmentSlotListItem : Component
{
    const float EquipEffectSeconds = 1;

    /// <summary>Six of them stand under the hero's model, on a plate that keeps clear of the pages' frame beside it.</summary>
    const float IconSlot = 62;

    /// <summary>Each slot's own kind, by slot number: what an empty slot, a slot's tab and a slot's mark show.</summary>
    public static readonly Symbol[] EquipmentSlotTypeSprites =
    [
        Symbol.Sword,
        Symbol.Armor,
        Symbol.Boot,
        Symbol.Earrings,
        Symbol.Necklace,
        Symbol.Ring,
    ];

    public Image EquipmentSlotTypeImage = null!;
    public TemplateAttacher EquipmentIconAttacher = null!;
    public ExtendButton Button = null!;
    public Node EquipmentSetActiveImage = null!;
    public Node UIFX_Equip = null!;
    public CustomText SetNameText = null!;

    bool isPlayingEquipEffect;

    /// <summary>The id of the piece shown; empty while the slot is.</summary>
    public string EquipmentId { get; private set; } = "";

    public bool IsPlayingEquipEffect => isPlayingEquipEffect;

    public EquipmentIcon EquipmentIcon => EquipmentIconAttacher.Get<EquipmentIcon>();

    public void Init(int equipmentSlotType) =>
        EquipmentSlotTypeImage.Sprite = SpriteOf(EquipmentSlotTypeSprites[equipmentSlotType]);

    public void SetData(JSONNode equipment, bool isEquipEffect, bool isEquipmentSetActive)
    {
        EquipmentId = equipment["Id"].Value;
        EquipmentIcon.Init(equipment, false);
        EquipmentIconAttacher.Node.IsActive = true;
        EquipmentSetActiveImage.IsActive = isEquipmentSetActive;
        SetNameText.Value = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(equipment["Index"].Value, true);
        if (isEquipEffect)
            PlayEquipEffect();
    }

    public void PlayEquipEffect()
    {
        if (isPlayingEquipEffect)
            return;
        UIFX_Equip.IsActive = false;
        UIFX_Equip.IsActive = true;
        StartRoutine(EndEquipEffect());
        isPlayingEquipEffect = true;
    }

    public void Clear()
    {
        EquipmentId = "";
        EquipmentIconAttacher.Node.IsActive = false;
        EquipmentSetActiveImage.IsActive = false;
        UIFX_Equip.IsActive = false;
        SetNameText.Value = "";
    }

    IEnumerator<Wait> EndEquipEffect()
    {
        yield return Wait.Seconds(EquipEffectSeconds);
        UIFX_Equip.IsActive = false;
        isPlayingEquipEffect = false;
    }

    protected override void OnEnabled() => UIFX_Equip.IsActive = false;

    // Hiding stops the routine, so the flag that it would have cleared is cleared here.
    protected override void OnDisabled() => isPlayingEquipEffect = false;

    protected override Node Layout() =>
        Column(
                2,
                Stack(
                        // An empty place is a muted card with the slot's faint symbol; the well is for what is locked.
                        Plate(Skin.MutedCard).Fill(),
                        Icon(null, 40).As(out EquipmentSlotTypeImage).Faded(0.45f).Untouchable(),
                        // The slot's rim stays in reach around a worn piece, whose own tap opens its information.
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Small))
                            .Size(IconSlot - 12)
                            .Hidden(),
                        Icon(Symbol.Sparkle, 20)
                            .At(Anchor.TopRight)
                            .As(out EquipmentSetActiveImage)
                            .Untouchable()
                            .Hidden(),
                        Stack(Rays(96), Glow(80)).As(out UIFX_Equip).Untouchable().Hidden()
                    )
                    .Size(IconSlot)
                    .AlignSelf(Anchor.Center)
                    .AsButton()
                    .Wire(out Button),
                // Outlined, so that it reads on the painting; one line in the armory's smallest letters, as wide as
                // the slot, so that two names keep the slots' gap between them. It floats over the room under the
                // slot, so that it may reach under empty neighbours (see ReachName).
                Stack(
                        Caption(out SetNameText, size: TextSize.Tiny)
                            .Outlined()
                            .Centered()
                            .CutShort()
                            .Width(IconSlot)
                            .Height(20)
                            .Untouchable()
                            .At(Anchor.Center)
                    )
                    .Height(20)
                    .Stretch()
            )
            // A little wider than the slot, so that the slots stand a little apart.
            .Width(IconSlot + NameReach);

    /// <summary>Whether a set's name shows under the slot.</summary>
    public bool HasSetName => SetNameText.Value.Length > 0;

    /// <summary>Lets the set's name reach this far under each neighbour, where they show no name of their own, so
    /// that a long name reads at the armory's size.</summary>
    public void ReachName(float each)
    {
        var width = IconSlot + 2 * each;
        var box = SetNameText.Node.Box;
        if (MathF.Abs(box.Width - width) < 0.5f)
            return;
        box.MinSize = box.MinSize with { X = width };
        box.MaxSize = box.MaxSize with { X = width };
        box.Width = width;
    }

    /// <summary>The room one slot's name may take under a neighbour that shows none.</summary>
    public const float NeighbourReach = (IconSlot + NameReach) / 2 - 2;

    /// <summary>The gap between two slots, which their names keep too.</summary>
    const float NameReach = 4;
}
