using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// A piece of the equipment lists: its icon, its set's name, the portrait of the hero who wears it, and a tick in the
/// manage mode. A row is bound to one piece after another as the list scrolls, so all that it shows comes from the
/// piece it is given.
/// </summary>
public sealed class AllEquipmentListItem : CustomLayoutItem, IDisplayedListItem
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public CustomText SetNameText = null!;
    public AtlasRawImage HeroPortraitImage = null!;
    public Toggle CheckBoxToggle = null!;

    bool _isShowHeroIconOrEquippedLineImage = true;
    Func<string, AllEquipmentItem_SelectType>? _funcGetSelectType;
    Action<string, AllEquipmentItem_SelectType>? _onSelectTypeChanged;

    const float NameHeight = 16;

    static readonly Vector2 PortraitSpot = new(-2, -2);

    // In the manage mode the tick takes the icon's top right corner, on its rim and in the gap beside it, and the
    // wearer's portrait hangs under it, above the stars along the icon's foot.
    static readonly Vector2 PortraitUnderTick = new(0, -(TickSize + 2));

    const float TickSize = 22;

    /// <summary>
    /// A piece's icon in the lists: a little under the theme's medium tile, so that a window 720 high holds four whole
    /// rows of pieces with their names.
    /// </summary>
    public static readonly Vector2 PieceIconSize = new(76);

    /// <summary>
    /// The set name's line: the card's whole width, which the longest set's name takes in the smallest running
    /// letters; the grid's gap keeps neighbouring names apart.
    /// </summary>
    public const float NameWidth = 120;

    public static readonly Vector2 CardSize = new(NameWidth, PieceIconSize.Y + NameHeight);

    public JSONNode? jEquipment { get; private set; }

    public AllEquipmentItem_SelectType SelectType { get; private set; }

    /// <summary>Off in a set's block, whose heading already names the set of every piece in it.</summary>
    public bool ShowsSetName { get; set; } = true;

    public EquipmentIcon EquipmentIcon => EquipmentIconAttacher.Get<EquipmentIcon>();

    protected override void OnCreated()
    {
        base.OnCreated();
        EquipmentIcon.OverrideOnClick(_ => OnClick());
        CheckBoxToggle.Node.IsActive = false;
    }

    public void SetData(
        JSONNode equipment,
        Func<string, AllEquipmentItem_SelectType>? funcGetSelectType,
        Action<string, AllEquipmentItem_SelectType>? onSelectTypeChanged,
        bool isShowHeroIconOrEquippedLineImage
    )
    {
        (jEquipment, _funcGetSelectType, _onSelectTypeChanged) = (equipment, funcGetSelectType, onSelectTypeChanged);
        _isShowHeroIconOrEquippedLineImage = isShowHeroIconOrEquippedLineImage;
        SelectType = AllEquipmentItem_SelectType.None;
        EquipmentIcon.Node.IsActive = false;
        SetNameText.Node.IsActive = false;
        HeroPortraitImage.Node.IsActive = false;
    }

    public string GetEquipmentId() => jEquipment?["Id"].Value ?? "";

    public void UpdateDisplayedItem()
    {
        if (jEquipment is not { } equipment)
            return;
        var icon = EquipmentIcon;
        icon.Node.IsActive = true;
        icon.Init(equipment, _isShowHeroIconOrEquippedLineImage);
        var setName = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(equipment["Index"].Value, true);
        SetNameText.Value = setName;
        SetNameText.Node.IsActive = ShowsSetName && setName.Length > 0;
        var wearer = _isShowHeroIconOrEquippedLineImage
            ? MyAccountInfo.Instance.GetHeroData(
                MyAccountInfo.Instance.GetHeroIdByEquippedEquipmentId(equipment["Id"].Value)
            )
            : null;
        HeroPortraitImage.Node.IsActive = wearer is not null;
        if (wearer?.GetPortraitName() is { } portrait)
            HeroPortraitImage.ShowPortrait(portrait);
        UpdateSelectType();
    }

    public void UpdateSelectType()
    {
        if (jEquipment is not { } equipment)
            return;
        SelectType = _funcGetSelectType?.Invoke(equipment["Id"].Value) ?? AllEquipmentItem_SelectType.None;
        CheckBoxToggle.Node.IsActive = SelectType != AllEquipmentItem_SelectType.None;
        // The card may be wider than the icon, so the corner is found from the card's width: the tick covers no more
        // of the icon than its rim.
        var inset = MathF.Max(0, (Node.Box.Size.X - PieceIconSize.X) / 2 - TickSize + 6);
        CheckBoxToggle.Node.Box.AnchorTo(Anchor.TopRight, new(-inset, 0));
        HeroPortraitImage.Node.Box.AnchorTo(
            Anchor.TopRight,
            CheckBoxToggle.Node.IsActive ? PortraitUnderTick : PortraitSpot
        );
        CheckBoxToggle.SetSilently(SelectType == AllEquipmentItem_SelectType.Selected);
    }

    void OnClick()
    {
        if (jEquipment is not { } equipment)
            return;
        if (SelectType == AllEquipmentItem_SelectType.None)
        {
            DialogManager.Instance.CreatePopup(
                "EquipmentInfoPopup",
                "{Equipment_WindowTitle_Info}",
                [null, equipment, true],
                new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
            );
            return;
        }
        var next =
            SelectType == AllEquipmentItem_SelectType.Selectable
                ? AllEquipmentItem_SelectType.Selected
                : AllEquipmentItem_SelectType.Selectable;
        _onSelectTypeChanged?.Invoke(equipment["Id"].Value, next);
        UpdateSelectType();
    }

    protected override Node Layout() =>
        Stack(
                // The name's line keeps its own room over its letters, so it stands right under the icon.
                Column(
                        Space.None,
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>()).Size(PieceIconSize),
                        // A set's name keeps to one line under its icon, in the smallest running letters, so that
                        // the names of a row stand level and read on a small window too.
                        // Outlined, so that a set's rarity colour reads on the dark frame and on the painting alike.
                        Caption(out SetNameText, size: TextSize.Tiny)
                            .Outlined()
                            .Centered()
                            .Shrinking()
                            .Width(NameWidth)
                            .Height(NameHeight)
                    )
                    .Fill(),
                AtlasIcon(30, TextureAtlasManager.KIND.PORTRAIT)
                    .At(Anchor.TopRight, -2, -2)
                    .As(out HeroPortraitImage)
                    .Untouchable()
                    .Hidden(),
                // On the icon's top right rim, clear of its art, its level badge and its stars; a wearer's portrait
                // hangs under it meanwhile.
                PickTick(TickSize).At(Anchor.TopRight).As(out CheckBoxToggle).Untouchable().Hidden()
            )
            .Size(CardSize);
}
