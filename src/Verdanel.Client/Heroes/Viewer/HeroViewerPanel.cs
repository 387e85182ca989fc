/*
 * Shows one hero at values the player can change, and keeps the model, the steppers and the pages
 * in step with them. Init sets SelectedHeroIndex, whose change runs SelectHero while the panel is
 * enabled; that resets the steppers to the hero's ranges and calls OnParameterChanged. From then
 * on each accepted stepper press calls OnParameterChanged again, which builds a new HeroData,
 * keeps it as ShownHero and raises the static ParameterChangedHandler for the pages. Subscriptions
 * are made in OnEnabled and last until the panel is disabled.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Any hero of the game, owned or not, at the grades, level and skill levels that the player picks: its model, name,
/// stars and combat power, and its information, skills and collection rewards.
/// </summary>
public sealed partial class HeroViewerPanel : SceneSingleton<HeroViewerPanel>
{
    public delegate void ParameterChangedDelegate(HeroData heroData);

    /// <summary>
    /// The top of both transcendence and promotion, which run from 0 to 5.
    /// </summary>
    const int HighestStepperGrade = 5;
    /// <summary>
    /// The one evolve grade at which awakening can rise above 0.
    /// </summary>
    const int AwakeningEvolveGrade = 6;
    const int HighestAwakeningGrade = 6;

    public static event ParameterChangedDelegate? ParameterChangedHandler;

    /// <summary>
    /// A static event outlives the panels and pages, so its handlers are dropped whenever static
    /// state is reset.
    /// </summary>
    static HeroViewerPanel() => StaticState.OnReset(() => ParameterChangedHandler = null);

    public TabList TabList_ = null!;
    public Sprite? spriteInfo,
        spriteSkill,
        spriteReward;
    public HeroNameLayout HeroNameLayout_ = null!;
    public HeroRenderTexturePanel HeroRenderTexturePanel_ = null!;
    public EvolveGradeStarSmall EvolveGradeStar_ = null!;
    public CustomText CombatPower = null!;
    /// <summary>
    /// Indexed by the number behind HeroViewerType, so a new tab needs its page at the matching
    /// place.
    /// </summary>
    public Node[] HeroViewerSubPanel = null!;
    public ReactiveValue<string?> SelectedHeroIndex { get; } = new(null);
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public HeroParameterChanger Transcendence = null!;
    public HeroParameterChanger EvolveGrade = null!;
    public HeroParameterChanger PromotionGrade = null!;
    public HeroParameterChanger AwakeningGrade = null!;
    public HeroParameterChanger Level = null!;
    public HeroParameterChanger[] SkillLevels = null!;
    public ExtendButton HeroRatingBoardButton = null!;

    public HeroRatingInfoSet HeroRatingInfoSet = null!;

    HeroViewerType _currentTabType;
    /// <summary>
    /// Holds what must be undone when the panel is disabled and has no WhileEnabled of its own: the
    /// focus handler.
    /// </summary>
    readonly CompositeDisposable shown = [];

    public HeroViewerType CurrentTabType
    {
        get => _currentTabType;
        set
        {
            _currentTabType = value;
            // Leaves one page active at most. A page that is already active is not set again, so
            // choosing the shown tab twice changes nothing.
            for (var i = 0; i < HeroViewerSubPanel.Length; i++)
            {
                if (i != (int)value)
                    HeroViewerSubPanel[i].IsActive = false;
                else if (!HeroViewerSubPanel[i].IsActive)
                    HeroViewerSubPanel[i].IsActive = true;
            }
        }
    }

    /// <summary>The hero as last built for the chosen values.</summary>
    public HeroData? ShownHero { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The buttons and the callback are handed over before Init is called on the list.
        TabList_.ClearTabButtonData();
        TabList_.AddTabButtonData(new("{HeroViewerTab_Info}", "Info", spriteInfo, "HeroViewerTab_Info"));
        TabList_.AddTabButtonData(new("{HeroViewerTab_Skill}", "Skill", spriteSkill, "HeroViewerTab_Skill"));
        TabList_.AddTabButtonData(new("{HeroViewerTab_Reward}", "Reward", spriteReward, "HeroViewerTab_Reward"));
        TabList_.ChangedFunction = OnClickTab;
        TabList_.Init();
        // Each page subscribes as it is made, before it is first shown.
        foreach (var page in HeroViewerSubPanel)
        {
            page.IsActive = true;
            page.IsActive = false;
        }
        // The loop above leaves every page inactive, so this is what first brings one up.
        CurrentTabType = HeroViewerType.Info;
    }

    /// <param name="showPrevAndNext">Only the catalogue browses from here.</param>
    public void Init(string heroIndex, bool showPrevAndNext)
    {
        SelectedHeroIndex.SetAndNotify(heroIndex);
        PrevButton.SetActive(showPrevAndNext);
        NextButton.SetActive(showPrevAndNext);
    }

    /// <summary>
    /// The string has to name a HeroViewerType value, as Info, Skill and Reward do in the tab data.
    /// </summary>
    public void OnClickTab(string eventValue) => CurrentTabType = Util.ToEnum<HeroViewerType>(eventValue);

    protected override void OnEnabled()
    {
        // FocusHandler is a plain event, so its removal is stored in shown to match each adding
        // with one removal.
        PanelLayerManager.FocusHandler += OnFocus;
        shown.Add(Disposable.Create(() => PanelLayerManager.FocusHandler -= OnFocus));
        SelectedHeroIndex.Changes.Watch(SelectHero).WhileEnabled(this);
        MyAccountInfo.Instance.HeroCollectionDictionary.Changes.Watch(_ => RefreshRewardAlarm()).WhileEnabled(this);
        BindBrowsing();
        BindSteppers();
        HeroRatingBoardButton.Clicked.Add(OpenRatingBoard).WhileEnabled(this);
    }

    /// <summary>
    /// Clear disposes what is held but leaves the collection usable, so the next OnEnabled can add
    /// to it; after Dispose, anything added would be disposed at once.
    /// </summary>
    protected override void OnDisabled() => shown.Clear();

    protected override void OnDestroyed()
    {
        // The last hero built has no successor to stop it in OnParameterChanged, so it is stopped
        // here.
        ShownHero?.StopFollowing();
        base.OnDestroyed();
    }

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            LobbyManager.InstanceOrNull?.Stop2DHeroReadySound();
    }

    void BindBrowsing()
    {
        // The catalogue's entries as they are now: browsing keeps to them while the viewer is shown.
        if (!HeroCollectionPanel.IsCreated())
            return;
        // Copied into a list once per enabling, and both buttons share that copy. Without a
        // catalogue panel the method has already returned, and the buttons get no handler.
        List<string> entries =
        [
            .. HeroCollectionPanel.Instance.GetAllCurrentHeroCollectionItems().Select(item => item.HeroIndex),
        ];
        PrevButton
            .Clicked.Add(() => SelectedHeroIndex.Value = HeroViewerRules.Previous(entries, SelectedHeroIndex.Value))
            .WhileEnabled(this);
        NextButton
            .Clicked.Add(() => SelectedHeroIndex.Value = HeroViewerRules.Next(entries, SelectedHeroIndex.Value))
            .WhileEnabled(this);
    }

    void OpenRatingBoard() =>
        DialogManager.Instance.CreatePopup(
            "HeroRatingBoardPopup",
            "{HeroRatingBoard}",
            [SelectedHeroIndex.Value],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void SelectHero(string? heroIndex)
    {
        // The value is null until Init has named a hero.
        if (heroIndex is null)
            return;
        // A waiting reward brings its tab forward; otherwise the tab last chosen stays.
        if (RefreshRewardAlarm())
            TabList_.SelectTabButtonWithClickEvent((int)HeroViewerType.Reward);
        HeroRenderTexturePanel_.Show(
            heroIndex,
            "",
            -20,
            () =>
            {
                LobbyManager.InstanceOrNull?.Stop2DHeroReadySound();
                LobbyManager.InstanceOrNull?.Play2DHeroReadySound(heroIndex, "");
            }
        );
        var row = Tables.HeroInfo.Get(heroIndex);
        var lowest = row["MinEvolveGradeForClient"].AsInt;
        // Evolve grade and transcendence come first, because RefreshAwakeningGrade reads the
        // former and MaxLevel reads both. In the other order the level would get the cap of the
        // hero shown before.
        EvolveGrade.Init(lowest, lowest, row["MaxEvolveGrade"].AsInt);
        Transcendence.Init(0, 0, HighestStepperGrade);
        PromotionGrade.Init(0, 0, HighestStepperGrade);
        RefreshAwakeningGrade();
        Level.Init(1, 1, MaxLevel());
        foreach (var stepper in SkillLevels)
            stepper.Init(1, 1, HeroData.GetMaxSkillLevel());
        HeroRatingInfoSet.Init(heroIndex);
        // Called once, after every stepper is reset, so the pages are never told of a mix of two
        // heroes' values.
        OnParameterChanged();
    }

    int MaxLevel() =>
        SelectedHeroIndex.Value is { } heroIndex
            ? HeroData.GetMaxHeroLevel(heroIndex, EvolveGrade.GetValue(), Transcendence.GetValue())
            : 1;

    /// <summary>
    /// Puts awakening back to 0 at each call and sets its ceiling: 6 at evolve grade 6, otherwise
    /// 0. Going from grade 6 to 5 therefore loses the awakening chosen.
    /// </summary>
    public void RefreshAwakeningGrade() =>
        AwakeningGrade.SetValue(0, EvolveGrade.GetValue() == AwakeningEvolveGrade ? HighestAwakeningGrade : 0);

    /// <summary>Whether a collection reward of the hero waits, at any of its grades; the reward tab's red dot says so.</summary>
    public bool RefreshRewardAlarm()
    {
        var tab = TabList_.GetTabButton((int)HeroViewerType.Reward);
        // The dot is cleared before anything else, so one left by the previous hero goes even when
        // this hero has no reward or none is selected.
        tab?.SetAlarm(false, false);
        if (SelectedHeroIndex.Value is not { } heroIndex)
            return false;
        var ready = HeroViewerRules.HasReadyCollectionReward(
            heroIndex,
            Tables.HeroInfo.Get(heroIndex),
            MyAccountInfo.Instance.HeroCollectionDictionary.Value
        );
        if (ready)
            tab?.SetAlarm(true, false);
        return ready;
    }

    /// <summary>Builds the hero at the chosen values, and tells the pages.</summary>
    public void OnParameterChanged()
    {
        if (SelectedHeroIndex.Value is not { } heroIndex)
            return;
        var hero = new HeroData(
            heroIndex,
            EvolveGrade.GetValue(),
            Transcendence.GetValue(),
            PromotionGrade.GetValue(),
            AwakeningGrade.GetValue(),
            Level.GetValue(),
            [.. SkillLevels.Select(stepper => stepper.GetValue())],
            null
        );
        // The replaced hero is told to stop following, so only the one on view goes on doing so.
        ShownHero?.StopFollowing();
        ShownHero = hero;
        HeroNameLayout_.Init(hero, true);
        EvolveGradeStar_.SetEvolveGrade(hero, Anchor.TopLeft);
        CombatPower.Value = Util.toGN(hero.CombatPower.Value);
        // Raised last, so a page that reads ShownHero in its handler finds the same hero it was
        // passed.
        ParameterChangedHandler?.Invoke(hero);
    }
}
