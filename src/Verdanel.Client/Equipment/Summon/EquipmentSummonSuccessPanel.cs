using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Reveals a piece of equipment that the player has just received: an omen for the rarest, a white flash, then the
/// piece with its name, description and a line that announces new equipment or a new accessory.
/// </summary>
public sealed partial class EquipmentSummonSuccessPanel : SceneSingleton<EquipmentSummonSuccessPanel>
{
    const float OmenSeconds = 3;
    const float FlashOutSeconds = 4;
    const float FlashSeconds = 0.01f;

    /// <summary>The line at the top and the box around it.</summary>
    public sealed class SummonSuccessDescription
    {
        public Node _object = null!;
        public CustomText _text = null!;
    }

    public TemplateAttacher ProductCardAttacher = null!;
    public CustomText Name = null!;
    public CustomText DescText = null!;
    public SummonSuccessDescription _description = new();
    public UIFxContainer RaritySummonEffectUIFxContainer = null!;
    public UIFxContainer SummonFrontEffectUIFxContainer = null!;
    public Image WhiteImage = null!;
    public Node MainBgImage = null!;
    public Node MainEffectContainer = null!;
    public Node PrecedingEffectContainer = null!;
    public ExtendButton ConfirmButton = null!;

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

    public void OnTweenUpdate(Color color) => WhiteImage.Color = color;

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
        StopRoutine(nameof(Reveal));
        Tween.Stop(Node);
        onClose?.Invoke();
    }

    IEnumerator<Wait> Reveal(string index, string topText)
    {
        if (Util.IsNeed_SummonEquipmentRenderTextureEffect(index))
        {
            ShowOmen();
            yield return Wait.Seconds(OmenSeconds);
        }
        Flash(index);
        yield return Wait.Seconds(FlashSeconds);
        ShowContent(index, topText);
    }

    void ShowOmen()
    {
        (MainBgImage.IsActive, MainEffectContainer.IsActive, PrecedingEffectContainer.IsActive) = (false, false, true);
        DialogManager.Instance.SetSortingLayerAsTopMost(PrecedingEffectContainer);
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        WhiteImage.Node.IsActive = true;
        FadeWhite(0, 1, OmenSeconds, Ease.InQuart);
        SoundManager.PlayUI("UI_SummonRare_Omen");
    }

    void Flash(string index)
    {
        (MainBgImage.IsActive, MainEffectContainer.IsActive, PrecedingEffectContainer.IsActive) = (true, true, false);
        ProductCard_.Clear();
        ProductCard_.Init(_rewardInfo!);
        // The piece is shown, not turned: its card lies open from the flash on.
        OnSummonSuccess(_rewardInfo!);
        RaritySummonEffectUIFxContainer.InstantiateUIFx();
        SummonFrontEffectUIFxContainer.InstantiateUIFx();
        RaritySummonEffectUIFxContainer.StopAllUIFX();
        SummonFrontEffectUIFxContainer.StopAllUIFX();
        DialogManager.Instance.SetSortingLayerAsTopMost(RaritySummonEffectUIFxContainer.Node);
        DialogManager.Instance.SetSortingLayerAsTopMost(SummonFrontEffectUIFxContainer.Node);
        DialogManager.Instance.SetSortingLayerAsTopMost(MainEffectContainer);
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        WhiteImage.Node.IsActive = true;
        FadeWhite(1, 0, FlashOutSeconds, Ease.OutQuart);
    }

    void ShowContent(string index, string topText)
    {
        SoundManager.PlayUI("UI_SummonHero");
        var stat = Tables.EquipmentStatInfo.GetByEquipmentIndex(index);
        _description._text.SetText(topText.Length > 0 ? topText : HeadlineOf(stat["EquipmentSlot"].AsInt));
        _description._object.IsActive = true;
        RaritySummonEffectUIFxContainer.PlayUIFx(0, true);
        SummonFrontEffectUIFxContainer.PlayAllUIFx(true);
        Name.Value = stat["Name"].Value;
        DescText.SetText(stat["Description"].Value);
    }

    /// <summary>Earrings, necklaces and rings are accessories; the other slots are equipment.</summary>
    public static string HeadlineOf(int slot) =>
        slot is 3 or 4 or 5 ? "{Summon_NewAccessory}" : "{Summon_NewEquipment}";

    void FadeWhite(float from, float to, float seconds, Ease ease) =>
        Tween.Value(Node, from, to, seconds, alpha => OnTweenUpdate(new Color(1, 1, 1, alpha))).With(ease);
}
