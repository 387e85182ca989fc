using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>
/// Laid over the material of one of a hero's promotion slots: whether the player can fit it now, once the hero is
/// strong enough, by combining lower grades, or not at all.
/// </summary>
public sealed class PromotionMaterialIconAddOnStateOfHaving : Component
{
    /// <summary>The material that this covers; the screen that holds both sets it.</summary>
    public PromotionMaterialIcon? PromotionMaterialIcon_;
    public Node NoPromotionMaterial = null!;
    public Node NotEquipped = null!;
    public Image Plus = null!;
    public CustomText Text = null!;
    public Node UIFX_Equip = null!;

    public MATERIAL_OWNSTATUS PromotionMaterialEquipStatus { get; private set; } = MATERIAL_OWNSTATUS.UNKNOWN;

    int _slot;
    string _heroId = "";
    string _promotionMaterialIndex = "";
    bool _enableClick = true;
    PromotionMaterialIcon? listened;

    public void Init(string promotionMaterialIndex, string heroId, int slot, bool enableClick)
    {
        (_promotionMaterialIndex, _heroId, _slot, _enableClick) = (promotionMaterialIndex, heroId, slot, enableClick);
        ListenToIcon();
        PromotionMaterialEquipStatus = MyAccountInfo.Instance.GetPromotionMaterialOwnStatus(heroId, slot);
        switch (PromotionMaterialEquipStatus)
        {
            case MATERIAL_OWNSTATUS.OWN:
                Show(grey: false, missing: false, notEquipped: false);
                break;
            case MATERIAL_OWNSTATUS.OWN_LEVELLIMIT or MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE_LEVELLIMIT:
                Show(grey: true, missing: false, notEquipped: true);
                Plus.Color = Palette.Amber;
                Text.SetText("{Unequipped}");
                Text.Color = Color.White;
                break;
            case MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE or MATERIAL_OWNSTATUS.NOTOWN_MATERIAL:
                var (have, need) = LowerGradeOf(promotionMaterialIndex);
                var isWithinReach = have >= 1 && need >= 1;
                Show(grey: true, missing: !isWithinReach, notEquipped: isWithinReach);
                if (!isWithinReach)
                    break;
                Plus.Color = Palette.Green;
                Text.SetText("{0}/{1}", have, need);
                Text.Color = Palette.Good;
                break;
        }
    }

    const float EquipFxSeconds = 0.5f;

    /// <summary>Flashes the fitting effect, when the overlay can be seen; the screen that fits the trophy calls it.</summary>
    public void PlayEquipFx()
    {
        if (Node.IsLive)
            StartRoutine(PlayEquipFxRoutine(), nameof(PlayEquipFxRoutine));
    }

    IEnumerator<Wait> PlayEquipFxRoutine()
    {
        UIFX_Equip.IsActive = true;
        yield return Wait.Seconds(EquipFxSeconds);
        UIFX_Equip.IsActive = false;
    }

    protected override void OnEnabled() => UIFX_Equip.IsActive = false;

    protected override void OnDisabled() => StopRoutine(nameof(PlayEquipFxRoutine));

    // The covered icon's press opens the trophy's popup for as long as this lives.
    void ListenToIcon()
    {
        if (PromotionMaterialIcon_ is not { } icon || listened == icon)
            return;
        listened = icon;
        icon.Button.Clicked.Add(OnClickIcon).WhileAlive(this);
    }

    void OnClickIcon()
    {
        if (!_enableClick || _promotionMaterialIndex.Length == 0)
            return;
        HeroManagePanel.Instance.SetLastClickedPromotionMaterialSlot(_slot);
        DialogManager.Instance.CreatePopup(
            nameof(PromotionMaterialPopup),
            "{Inventory_PromotionMaterial}",
            [_promotionMaterialIndex],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>How many of the grade below the player has, and how many of it one of this takes.</summary>
    public static (int Have, int Need) LowerGradeOf(string promotionMaterialIndex)
    {
        var family = new PromotionMaterialForCombine(promotionMaterialIndex);
        var below = family.TargetGrade - 1;
        if (below < 1)
            return (0, 0);
        return (
            family.DicSourceData.GetValueOrDefault(below)?["Count"].AsInt ?? 0,
            family.DicSourceInfo.GetValueOrDefault(below)?["CountForCombine"].AsInt ?? 0
        );
    }

    void Show(bool grey, bool missing, bool notEquipped)
    {
        if (PromotionMaterialIcon_ is { } icon)
            icon.Icon.Grayscale = grey;
        NoPromotionMaterial.IsActive = missing;
        NotEquipped.IsActive = notEquipped;
    }

    /// <summary>
    /// The share of the cell's height under the material's picture kept for the words, so that they stand on a plate
    /// under the art rather than over it; 0 lays them over the tile's middle.
    /// </summary>
    public float WordsBand { get; init; }

    protected override Node Layout() =>
        Stack(
                // A missing trophy keeps its picture in sight, marked at a corner.
                Stack(Icon(Symbol.Lock, 26).At(Anchor.BottomRight, 4, 4))
                    .Over(0, WordsBand, 1, 1)
                    .As(out NoPromotionMaterial)
                    .Hidden(),
                WordsBand > 0 ? WordsUnder() : WordsOver(),
                Glow(IconSize.Large.X * 1.6f).As(out UIFX_Equip).At(Anchor.Center).Untouchable().Hidden()
            )
            .Fill();

    // The plus in the middle of the picture, and the words on a plate as wide as it in the band under it.
    Node WordsUnder() =>
        Stack(
                Stack(Icon(Symbol.Plus, 24).As(out Plus).Named("Plus")).Over(0, WordsBand, 1, 1),
                Stack(Label(out Text, size: TextSize.Small).Centered().ShrinkingToTile().Named("Text"))
                    .Pad(2, 1)
                    .Skinned(Skin.Veil)
                    .Over(0, 0, 1, WordsBand)
            )
            .Fill()
            .As(out NotEquipped)
            .Hidden();

    Node WordsOver() =>
        Column(
                0,
                Icon(Symbol.Plus, 20).As(out Plus).Named("Plus"),
                // On a dark plate of their own, so that they read on any tint of the tile.
                Stack(Label(out Text, size: TextSize.Small).Centered().ShrinkingToTile().Named("Text"))
                    .Pad(2, 1)
                    .Skinned(Skin.Veil)
                    .Stretch()
            )
            .Align(Anchor.Center)
            // The words keep inside the tile, shrinking only where they are long for it.
            .Over(0.02f, 0, 0.98f, 1)
            .As(out NotEquipped)
            .Hidden();
}
