using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Reveals a piece of equipment that the player has just received: an omen for the rarest, a white flash, then the
/// piece with its name, description and a line that announces new equipment or a new accessory.
/// </summary>
public sealed partial class EquipmentSummonSuccessPanel : SummonRevealPanel<EquipmentSummonSuccessPanel>
{
    public TemplateAttacher ProductCardAttacher = null!;
    public CustomText Name = null!;

    /// <summary>The set's name over the piece's, for a piece of a set.</summary>
    public CustomText SetName = null!;
    public CustomText DescText = null!;
    public UIFxContainer RaritySummonEffectUIFxContainer = null!;
    public UIFxContainer SummonFrontEffectUIFxContainer = null!;

    Action? _onClose;
    JSONNode? _rewardInfo;
    string _topText = "";

    public ProductCard ProductCard_ => ProductCardAttacher.Get<ProductCard>();

    public JSONNode? RewardInfo => _rewardInfo;

    /// <summary>The panel, built if it has not been yet: callers set it up before it is shown.</summary>
    public static EquipmentSummonSuccessPanel Ready =>
        InstanceOrNull
        ?? ScreenCatalogue
            .Current.Panels[PanelType.EquipmentSummonSuccess]
            .FindOrBuild()
            .Require<EquipmentSummonSuccessPanel>();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }

    /// <summary>Shows a reward of equipment; any other reward is left alone, and its callback never runs.</summary>
    /// <param name="topText">Empty for the line of the piece's slot; its keys in braces are translated.</param>
    public static void Show(Action? onClose, JSONNode rewardInfo, string topText)
    {
        if (rewardInfo["Type"].Value != nameof(ProductType.Equipment))
            return;
        var panel = Ready;
        (panel._onClose, panel._rewardInfo, panel._topText) = (onClose, rewardInfo, topText);
        PanelLayerManager.Instance.ShowPanel(PanelType.EquipmentSummonSuccess);
    }

    protected override bool ConfirmWaitsForReveal => true;

    /// <summary>Turns the card face up at once.</summary>
    public void OnSummonSuccess(JSONNode _) => ProductCard_.OpenCardImmediately();

    protected override void OnEnabled()
    {
        if (_rewardInfo is null)
            return;
        _description._object.IsActive = false;
        StartRoutine(Reveal(_rewardInfo["Index"].Value, _topText), nameof(Reveal));
        Guide.GuideManager.TellEvent("SummonSuccessOpen");
        ConfirmButton.Clicked.Add(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileEnabled(this);
    }

    // The caller hears once that the reveal is over, however early it was closed.
    protected override void OnDisabled()
    {
        var onClose = _onClose;
        (_onClose, _rewardInfo, _topText) = (null, null, "");
        StopReveal(nameof(Reveal));
        onClose?.Invoke();
    }

    IEnumerator<Wait> Reveal(string index, string topText)
    {
        if (Util.IsNeed_SummonEquipmentRenderTextureEffect(index))
        {
            ShowOmen(IsGolden(index));
            yield return Wait.Seconds(OmenSeconds);
        }
        Flash(index);
        yield return Wait.Seconds(FlashSeconds);
        ShowContent(index, topText);
    }

    void Flash(string index)
    {
        ProductCard_.Clear();
        ProductCard_.Init(_rewardInfo!);
        // The names stand large over the card, so that its plate would only say them again.
        ProductCard_.ShowsName(false);
        PlaceCard();
        // The piece is shown, not turned: its card lies open from the flash on.
        OnSummonSuccess(_rewardInfo!);
        ShowFlash(RaritySummonEffectUIFxContainer, SummonFrontEffectUIFxContainer);
    }

    void ShowContent(string index, string topText)
    {
        SoundManager.PlayUI("UI_SummonHero");
        var stat = Tables.EquipmentStatInfo.GetByEquipmentIndex(index);
        ShowHeadline(topText, HeadlineOf(stat["EquipmentSlot"].AsInt));
        RaritySummonEffectUIFxContainer.PlayUIFx(0, repeatOnce: false);
        SummonFrontEffectUIFxContainer.PlayAllUIFx(repeatOnce: false);
        Name.Value = stat["Name"].Value;
        // A set's name in its colour, lightened so that it reads on the dark stage, as the card's plate writes it.
        var sets = Tables.EquipmentSetInfo.GetEquipmentSetInfos(Tables.EquipmentInfo.SetGroupOf(index));
        SetName.Node.IsActive = sets is [_, ..];
        if (sets is [var set, ..])
            SetName.Value = Util.WrapColorTag(
                Color.Lerp(Util.HexToColor(Tables.EquipmentSetInfo.ColorOfSet(set)), Color.White, 0.45f),
                Tables.EquipmentSetInfo.GetSetName(set, false)
            );
        DescText.SetText(stat["Description"].Value);
    }

    // Every piece with an omen is legendary at least; the rarer ones above that call up the gold light.
    static bool IsGolden(string index) =>
        Enum.Parse<EquipmentRarityType>(Tables.EquipmentStatInfo.GetValueByEquipmentIndex(index, "Rarity").Value)
        > EquipmentRarityType.Legend;

    /// <summary>Earrings, necklaces and rings are accessories; the other slots are equipment.</summary>
    public static string HeadlineOf(int slot) =>
        slot is 3 or 4 or 5 ? "{Summon_NewAccessory}" : "{Summon_NewEquipment}";
}
