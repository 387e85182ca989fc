/*
 * Holds the hero being managed and drives the screen around it. SetData is the way in: it
 * publishes the hero to the pages and the model block through reactive values, opens a tab, moves
 * the watches to the new hero and redraws. After that, changes to the hero or the account call
 * UpdateUI or the lighter UpdateTabAlarms, and stepping to a neighbour goes through SetData again.
 * Disabling the screen drops the hero's watches, and enabling alone does not bring them back;
 * SetData does.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The screen on which the player looks after one owned hero: the model block beside a strip of tabs, each tab a page
/// of its own. Pages and the model block read the hero from <see cref="SelectedHeroData"/>.
/// </summary>
public sealed partial class HeroManagePanel : SceneSingleton<HeroManagePanel>
{
    public TabList TabList_ = null!;
    public HeroModelPanel HeroModelPanel = null!;

    /// <summary>The pages, indexed by <see cref="HeroManageType"/>.</summary>
    public Node[] HeroManageSubPanel = new Node[(int)HeroManageType.MAX];

    public HeroInfoListPanel HeroInfoListPanel = null!;
    public HeroTranscendencePanel HeroTranscendencePanel_ = null!;
    public HeroSkillListPanel HeroSkillListPanel_ = null!;
    public HeroReinforcePanel HeroReinforcePanel_ = null!;
    public HeroPromotionMaterialPanel HeroPromotionMaterialPanel_ = null!;
    public HeroEquipmentPanel HeroEquipmentPanel_ = null!;
    public HeroEquipmentSlotPanel HeroEquipmentSlotPanel_ = null!;
    public HeroEvolveInfoPanel HeroEvolveInfoPanel_ = null!;
    public HeroAwakeningPanel HeroAwakeningPanel_ = null!;
    public HeroCompositePanel HeroCompositePanel_ = null!;
    public HeroRunePanel HeroRunePanel_ = null!;

    public RawImage HeroLargePortraitImage = null!;
    public ExtendButton HeroRatingBoardButton = null!;
    public Node CollectionAlarm = null!;

    /// <summary>
    /// Watches tied to the selected hero. SetData and OnDisabled dispose the set and put a new one
    /// in its place, because a disposed CompositeDisposable disposes at once whatever is added to
    /// it.
    /// </summary>
    CompositeDisposable _disposables = [];
    string _heroTalkPortraitName = "";
    HeroManageType _currentTabType;

    public int LastClickedPromotionMaterialSlot { get; set; }
    public int LastClickedEvolveMaterialSlot { get; set; }
    public int LastClickedAwakeningMaterialSlot { get; set; }

    /// <summary>The selected hero's kind; notified again even when a hero of the same kind is selected.</summary>
    public ReactiveValue<string> SelectedHeroIndex { get; } = new("");

    public ReactiveValue<HeroData?> SelectedHeroData { get; } = new(null);

    public string SelectedHeroId { get; private set; } = "";

    public HeroManageType CurrentTabType
    {
        get => _currentTabType;
        set => ShowTab(value);
    }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void SetLastClickedPromotionMaterialSlot(int slot) => LastClickedPromotionMaterialSlot = slot;

    public void SetLastClickedEvolveMaterialSlot(int slot) => LastClickedEvolveMaterialSlot = slot;

    public void SetLastClickedAwakeningMaterialSlot(int slot) => LastClickedAwakeningMaterialSlot = slot;

    public void SetData(HeroData heroData, HeroManageType tabType)
    {
        // The id goes first, since setting SelectedHeroData notifies its watchers, and they may
        // read the id while they run.
        SelectedHeroId = heroData.HeroId;
        SelectedHeroData.Value = heroData;
        SelectedHeroIndex.SetAndNotify(heroData.HeroIndex);
        CurrentTabType = tabType;
        // The former hero's watches must go before new ones are made, or its changes would still
        // redraw this screen.
        _disposables.Dispose();
        _disposables = [];
        WatchSelectedHero(heroData);
        UpdateUI();
        GuideManager.TellMoment("HeroManagePanel");
    }

    /// <summary>Steps to the neighbour in the list, round at both ends, and keeps the tab.</summary>
    public void SelectPrevOrNextHero(IReadOnlyList<HeroData> list, HeroData current, ListMoveDirection direction)
    {
        // The direction's number is the offset added to the hero's position. With three heroes, an
        // offset of 1 from position 2 gives 3, which wraps to 0. A hero missing from the list
        // gives null, and the selection stays.
        if (HeroManageRules.Neighbour(list, current.HeroId, (int)direction) is { } next)
            SetData(next, CurrentTabType);
    }

    /// <summary>Opens the tab by its name, if it is on the strip.</summary>
    public void TryClickTab(string eventValue)
    {
        var index = TabList_.GetIndexByEventValue(eventValue);
        if (index < 0)
            return;
        // The button is marked without its click event and OnClickTab is then called directly, so
        // the page is switched once.
        TabList_.SelectTabButtonWithoutClickEvent(index);
        OnClickTab(eventValue);
    }

    public void OnClickTab(string eventValue) => CurrentTabType = Util.ToEnum<HeroManageType>(eventValue);

    public void TryClickPromotionMaterialSlot(int slot) =>
        HeroPromotionMaterialPanel_.TryClickPromotionMaterialSlot(slot);

    public void TryClickEvolveMaterialSlot(int slot) => HeroEvolveInfoPanel_.TryClickEvolveMaterialSlot(slot);

    public void TryClickAwakeningMaterialSlot(int slot) => HeroAwakeningPanel_.TryClickAwakeningMaterialSlot(slot);

    public void OnClickClose() => Node.IsActive = false;

    public void UpdateUI()
    {
        // Watches can call this before a hero is selected, such as the collection watch made in
        // OnEnabled.
        if (SelectedHeroData.Value is not { } hero)
            return;
        CollectionAlarm.IsActive = Account.IsAlarmOn_HaveOwnedMaxLevelHeroList_FromHeroCollection(
            hero.HeroIndex,
            hero.EvolveGrade.Value
        );
        RebuildTabs(hero, CurrentTabType);
        UpdateTabAlarms();
        ShowPortrait(hero);
    }

    void WatchSelectedHero(HeroData hero)
    {
        void Bind(IDisposable watch) => _disposables.Add(watch.WhileEnabled(this));

        Bind(Account.HeroCount.Changes.Watch(UpdateUI));
        Bind(hero.Level.Changes.Watch(UpdateUI));
        Bind(hero.PromotionGrade.Changes.Watch(UpdateUI));
        Bind(hero.EvolveGrade.Changes.Watch(UpdateUI));
        // Skill levels and the stocks below refresh just the tab alarms, not the whole screen;
        // levels past ActiveSkillCount are not watched.
        foreach (var level in hero.SkillLevels.Take(hero.ActiveSkillCount))
            Bind(level.Changes.Watch(UpdateTabAlarms));
        Bind(Account.InventoryPromotionMaterials.Changes.Watch(UpdateTabAlarms));
        Bind(Account.InventoryProducts.Changes.Watch(UpdateTabAlarms));
    }

    void ShowTab(HeroManageType tab)
    {
        _currentTabType = tab;
        // The other pages are hidden first, so the old and new ones are not active together, and a
        // page already open is not turned off and on again.
        for (var index = 0; index < HeroManageSubPanel.Length; index++)
            if (index != (int)tab)
                HeroManageSubPanel[index].IsActive = false;
        HeroManageSubPanel[(int)tab].IsActive = true;
        GuideManager.TellMoment("HeroManagePanelTab_" + tab);
    }

    protected override void OnEnabled()
    {
        HeroRatingBoardButton.SetActive(true);
        // Bound to the enabled state and not to _disposables, so it outlives a change of hero.
        Account.HeroCollectionDictionary.Changes.Watch(UpdateUI).WhileEnabled(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled()
    {
        _disposables.Dispose();
        _disposables = [];
        PanelLayerManager.InstanceOrNull?.HideTopOrAllSpecificPanels(Node);
        PanelLayerManager.FocusHandler -= OnFocus;
    }

    /// <summary>
    /// The handler is told which panel gained focus, so it compares the node and redraws the
    /// portrait just for this screen.
    /// </summary>
    public void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        if (currentPanel == Node && SelectedHeroData.Value is { } hero)
            ShowPortrait(hero);
    }

    void OnClickRatingBoard() =>
        DialogManager.Instance.CreatePopup(
            "HeroRatingBoardPopup",
            "{HeroRatingBoard}",
            [SelectedHeroIndex.Value],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
}
