using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero on the hero screen: its model, name line, stars, combat power and lock, with the way to the previous and
/// next hero. Around every growth it holds the old values and then shows each change arrive.
/// </summary>
public sealed partial class HeroModelPanel : Component
{
    public const int SpeedForChangingCombatPower = 5;
    const float ModelTurn = -20;

    public HeroNameLayout HeroNameLayout_ = null!;
    public HeroRenderTexturePanel HeroRenderTexturePanel_ = null!;
    public Node FX_Evolve = null!;
    public Node FX_Promotion = null!;
    public Node LockImage = null!;
    public EvolveGradeStarSmall EvolveGradeStar_ = null!;
    public CustomText CombatPower = null!;
    public CustomText AdditionCombatPower = null!;
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public ExtendButton ProtectHeroButton = null!;
    public ExtendButton UnprotectHeroButton = null!;

    HeroData? _heroData;
    HeroStat _savedHeroStat = new();
    HeroStat _heroStat = new();
    readonly SerialDisposable heroWatches = new();
    List<HeroData> steppedHeroes = [];

    public HeroData? ShownHero => _heroData;

    /// <summary>The values that the latest refresh shows.</summary>
    public HeroStat Displayed => _heroStat;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    protected override void OnCreated()
    {
        PrevButton.UseDefaultClickSound = false;
        NextButton.UseDefaultClickSound = false;
        // The protect button stands while the hero is protected, so a tap on it takes the protection away.
        ProtectHeroButton.Clicked.Add(() =>
        {
            if (MenuConfigManager.Instance.CheckUnlockCondition("HeroLock", true))
                OnClickHeroLockButton(false);
        });
        UnprotectHeroButton.Clicked.Add(() =>
        {
            if (MenuConfigManager.Instance.CheckUnlockCondition("HeroUnlock", true))
                OnClickHeroLockButton(true);
        });
        PrevButton.Clicked.Add(() => Step(ListMoveDirection.Prev));
        NextButton.Clicked.Add(() => Step(ListMoveDirection.Next));
    }

    protected override void OnEnabled()
    {
        _savedHeroStat = new();
        FX_Evolve.IsActive = false;
        FX_Promotion.IsActive = false;
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
        steppedHeroes = StepList();
        AdditionCombatPower.Node.IsActive = false;
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDisabled()
    {
        heroWatches.Disposable = null;
        AdditionCombatPower.Node.IsActive = false;
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }

    void ShowHero(HeroData? hero)
    {
        heroWatches.Disposable = null;
        _heroData = hero;
        if (hero is null)
            return;
        heroWatches.Disposable = new CompositeDisposable(
            hero.Level.Changes.Watch(UpdateUI).WhileEnabled(this),
            hero.CombatPower.Changes.Watch(UpdateUI).WhileEnabled(this),
            hero.PromotionGrade.Changes.Watch(UpdateUI).WhileEnabled(this),
            hero.Protected.Changes.Watch(UpdateUI).WhileEnabled(this)
        );
        UpdateUI();
        UpdateHeroModel(true);
    }

    /// <summary>The roster's order while it is open behind this screen, else every owned hero's.</summary>
    static List<HeroData> StepList() =>
        AllHeroPanel.IsOpen
            ? AllHeroListPanel.GetSortedHeroDatas()
            : MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero);

    /// <summary>Steps through the list taken when the block was shown, past heroes that have been spent since.</summary>
    void Step(ListMoveDirection direction)
    {
        if (_heroData is not { } hero)
            return;
        var owned = HeroModelRules.StillOwned(steppedHeroes, hero, MyAccountInfo.Instance.HasHeroData);
        Screen.SelectPrevOrNextHero(owned, hero, direction);
    }

    public void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel != Screen.Node)
            return;
        UpdateUI();
        UpdateHeroModel(false);
    }

    public void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Screen.Node)
            LobbyManager.InstanceOrNull?.Stop2DHeroReadySound();
    }

    /// <summary>Locks the hero against being spent, or unlocks it; the reply's changes refresh the block.</summary>
    public void OnClickHeroLockButton(bool bLock)
    {
        if (_heroData is { } hero)
            HTTPNetworkManager.Instance.ProtectHero_AsObservable(hero.HeroId, bLock).Watch();
    }

    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        _heroStat = HeroStat.Displayed(hero, _savedHeroStat);
        HeroNameLayout_.Init(
            hero.GetCsvValue("RoleType").Value,
            hero.GetCsvValue("Name").Value,
            hero.GetHeroNameColor(),
            _heroStat.PromotionGrade.ValueAsInt,
            _heroStat.EvolveGrade.ValueAsInt,
            $"{_heroStat.Level.ValueAsInt}"
        );
        CombatPower.SetText(Util.toGN(_heroStat.CombatPower.Value));
        // The stars follow the hero at once; only the name line waits for the change to be shown.
        EvolveGradeStar_.SetEvolveGrade(hero, Anchor.TopLeft);
        var locked = hero.Protected.Value;
        LockImage.IsActive = locked;
        ProtectHeroButton.SetActive(locked);
        UnprotectHeroButton.SetActive(!locked);
    }

    public void UpdateHeroModel(bool play2DHeroReadySound)
    {
        if (_heroData is not { } hero || !HeroRenderTexturePanel_.IsRunning)
            return;
        var (heroIndex, costumeIndex) = (hero.HeroIndex, hero.CostumeIndex);
        HeroRenderTexturePanel.HeroRenderTexturePanelHandler? loaded = play2DHeroReadySound
            ? () =>
            {
                LobbyManager.InstanceOrNull?.Stop2DHeroReadySound();
                LobbyManager.InstanceOrNull?.Play2DHeroReadySound(heroIndex, costumeIndex);
            }
            : null;
        if (!HeroRenderTexturePanel_.Show(heroIndex, costumeIndex, ModelTurn, loaded))
            HeroRenderTexturePanel_.PlayVictoryAniForce(ModelTurn);
    }
}
