using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Reveals a hero that the player has just received: an omen for the rare ones, a white flash, then the hero with its
/// portrait, name, role, rarity, description and stars.
/// </summary>
public sealed partial class HeroSummonSuccessPanel : SummonRevealPanel<HeroSummonSuccessPanel>
{
    const float HeldSkipSeconds = 2;

    public HeroRenderTexturePanel HeroRenderTexturePanel_ = null!;
    public EvolveGradeStarBig EvolveGradeStarBig_ = null!;
    public CustomText _heroName = null!;
    public AtlasRawImage _roleStatIcon = null!;
    public HeroRarityDesc HeroRarityDesc_ = null!;
    public RawImage HeroLargePortrait = null!;
    public CustomText _heroDescText = null!;
    public UIFxContainer HeroRaritySummonEffectUIFxContainer = null!;
    public UIFxContainer HeroSummonFrontEffectUIFxContainer = null!;

    Action? _onClose;
    string _heroIndex = "";
    int _evolveGrade;
    int _awakeningGrade;
    string _topText = "";
    bool _ignoreSkipWhileRenderTexture;
    string _portraitName = "";

    public string HeroIndex => _heroIndex;

    public bool IgnoresSkip => _ignoreSkipWhileRenderTexture;

    /// <summary>The panel, built if it has not been yet: callers set it up before it is shown.</summary>
    public static HeroSummonSuccessPanel Ready =>
        InstanceOrNull
        ?? ScreenCatalogue.Current.Panels[PanelType.HeroSummonSuccess].FindOrBuild().Require<HeroSummonSuccessPanel>();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }

    /// <param name="topText">Empty for the usual line; its keys in braces are translated.</param>
    public static void Show(Action? onClose, string heroIndex, int evolveGrade, int awakeningGrade, string topText)
    {
        var panel = Ready;
        (panel._onClose, panel._heroIndex, panel._evolveGrade, panel._awakeningGrade, panel._topText) = (
            onClose,
            heroIndex,
            evolveGrade,
            awakeningGrade,
            topText
        );
        panel._ignoreSkipWhileRenderTexture = false;
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroSummonSuccess);
    }

    /// <summary>Holds the confirm button back until the reveal has run two seconds past its end.</summary>
    public void IgnoreSkipWhileRenderTexture() => _ignoreSkipWhileRenderTexture = true;

    protected override void OnEnabled()
    {
        if (_heroIndex.Length == 0)
            return;
        StartRoutine(Reveal(_heroIndex, _evolveGrade, _awakeningGrade, _topText), nameof(Reveal));
        Guide.GuideManager.TellEvent("SummonSuccessOpen");
        ConfirmButton.Clicked.Add(OnConfirm).WhileEnabled(this);
    }

    protected override void OnDisabled() => Clear();

    void OnConfirm()
    {
        if (!_ignoreSkipWhileRenderTexture)
            PanelLayerManager.Instance.HideCurrentPanel(false);
    }

    /// <summary>Tells the caller that the reveal is over, and asks for a store review where a good hero calls for one.</summary>
    public void Clear()
    {
        _onClose?.Invoke();
        if (
            _heroIndex.Length > 0
            && PanelLayerManager.InstanceOrNull?.GetCurrentPanelSettingInfo() is { } current
            && current.PanelType != PanelType.SummonResult
            && Util.CheckIfShowDeviceMarketOpenPopup(MyAccountInfo.Instance.Level.Value, $"{_heroIndex}_{_evolveGrade}")
        )
            Util.RecommendAppRating();
        (_onClose, _heroIndex, _topText, _evolveGrade) = (null, "", "", 0);
        StopReveal(nameof(Reveal));
    }

    IEnumerator<Wait> Reveal(string heroIndex, int evolveGrade, int awakeningGrade, string topText)
    {
        var rarity = HeroData.GetHeroRarityType(heroIndex);
        if (rarity > HeroRarityType.Uncommon)
        {
            ShowOmen(rarity == HeroRarityType.Legend);
            yield return Wait.Seconds(OmenSeconds);
        }

        Flash(heroIndex);
        yield return Wait.Seconds(FlashSeconds);

        ShowContent(heroIndex, rarity, evolveGrade, awakeningGrade, topText);
        if (!_ignoreSkipWhileRenderTexture)
            yield break;
        yield return Wait.Seconds(HeldSkipSeconds);
        _ignoreSkipWhileRenderTexture = false;
    }

    void Flash(string heroIndex)
    {
        // A stage with no studio, as a window's own tests have, shows the hero without its model.
        if (RenderTextureManager.InstanceOrNull is not null)
            HeroRenderTexturePanel_.Show(heroIndex, DefaultCostume(heroIndex), 0, null);
        LoadLargePortrait(heroIndex);
        ShowFlash(HeroRaritySummonEffectUIFxContainer, HeroSummonFrontEffectUIFxContainer);
    }

    void ShowContent(string heroIndex, HeroRarityType rarity, int evolveGrade, int awakeningGrade, string topText)
    {
        PlaySound("UI_SummonHero");
        LobbyManager.InstanceOrNull?.Play2DHeroReadySound(heroIndex, DefaultCostume(heroIndex));
        ShowHeadline(topText, "{Summon_NewHero}");
        HeroRaritySummonEffectUIFxContainer.PlayUIFx((int)rarity, true);
        HeroSummonFrontEffectUIFxContainer.PlayAllUIFx(true);
        var row = Tables.HeroInfo.Get(heroIndex);
        _heroName.Value = row["Name"].Value;
        _heroDescText.SetText(row["Description"].Value);
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.ETC, row["RoleType"].Value, _roleStatIcon, true);
        HeroRarityDesc_.Init(heroIndex);
        EvolveGradeStarBig_.Node.IsActive = true;
        EvolveGradeStarBig_.SetEvolveGrade((int)rarity, evolveGrade, awakeningGrade, true);
    }

    /// <summary>Hides the portrait and lets its picture go; a hero's default look's portrait then comes in.</summary>
    public void LoadLargePortrait(string heroIndex)
    {
        HeroLargePortrait.IsEnabled = false;
        if (HeroLargePortrait.Texture is not null)
            ResourceManager.Instance.Unload(_portraitName, false);
        HeroLargePortrait.Texture = null;
        _portraitName = "";
        if (heroIndex.Length == 0)
            return;
        var name = ResourceManager.GetHeroTalkPortraitPath(
            Tables.HeroDirectionInfo.Get(heroIndex + "_Direction0", "TalkPortrait").Value
        );
        HeroLargePortrait.Texture = ResourceManager.Instance.Load<Texture>(name, RESOURCE_GROUP.USE_INSTANT);
        HeroLargePortrait.IsEnabled = true;
        _portraitName = name;
    }

    /// <summary>Shows the hero's model, in its default look; nothing calls it.</summary>
    public void OnSummonHeroSuccess(JSONNode jData)
    {
        var heroIndex = jData["HeroIndex"].Value;
        HeroRenderTexturePanel_.Show(heroIndex, DefaultCostume(heroIndex), 0, null);
    }

    static string DefaultCostume(string heroIndex) => $"{heroIndex}_Costume0";

    static void PlaySound(string name) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(name),
            fVolume: 1,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
}
