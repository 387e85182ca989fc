using System.Globalization;
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Every owned hero as a card, in an order that the player chooses and keeps. A card opens the hero's screen, or in the
/// batch mode ticks the hero for one of the batch actions.
/// </summary>
public sealed partial class AllHeroListPanel : Component
{
    public const string SortOptionKey = "HeroListSortOption_InAllHeroListPanel";
    public const string SortUpDownKey = "HeroListSortUpDownToggleButton_InAllHeroListPanel";

    public DisplayedLayout HeroListDisplayedLayout = null!;
    public Node HeroListRect = null!;
    public CustomText HeroCountText = null!;
    public CustomText MaxHeroCountText = null!;
    public Dropdown HeroListSortDropdown = null!;
    public ToggleButton HeroListSortUpDownToggleButton = null!;
    public Node HeroListEmpty = null!;
    public Node HeroListRoom = null!;
    public Node MenuCornerGap = null!;

    const float CardGap = Space.Small;

    // The panel's rim and the grid's margin, above and below the cards.
    const float FrameChrome = 2 * 16 + 2 * Space.Small;
    float laidRoom = -1;

    // The entries in the order shown: each card is bound from one of them alone.
    readonly List<Entry> _allHeroListItems = [];

    bool _heroCountChanged;
    bool _heroDataChanged;
    bool _heroCollectionChanged;
    bool _savedSelectedHeroChanged;

    // Cards drawn in a frame, so that opening the list spreads the drawing of a screenful over a few frames.
    const int CardsDrawnPerFrame = 4;
    long drawingFrame = -1;
    int drawnThisFrame;

    // Made once, since cards are bound again as the list scrolls.
    Func<string, AllHeroItem_SelectType>? selectTypeOf;
    Action<string, AllHeroItem_SelectType>? onSelectTypeChanged;

    bool _useGuideWhenSort;
    int _guideEvolveGrade = 1;
    int _guideLevel = 1;
    bool _guideDownOrEqual;

    /// <summary>What a card shows, worked out at each rebuild.</summary>
    public sealed record Entry(HeroData Hero, int Order, bool CollectionAlarm, bool IsNew, bool InSavedTeam);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<Entry> Entries => _allHeroListItems;

    /// <summary>The heroes of the list in the order shown, past any that the player no longer has.</summary>
    public static List<HeroData> GetSortedHeroDatas() =>
        AllHeroPanel.InstanceOrNull is { } panel
            ?
            [
                .. panel
                    .AllHeroListPanel._allHeroListItems.Select(entry => entry.Hero)
                    .Where(hero => Account.HasHeroData(hero.HeroId)),
            ]
            : [];

    public static int GetSavedHeroListSortOption() => RosterRules.SortOption(Account.GetInt(SortOptionKey));

    public static bool GetSavedHeroListSortUpDownToggle() => Account.GetBool(SortUpDownKey);

    HeroSortType CurrentSortType => ConstVar.HeroSortTypes[RosterRules.SortOption(HeroListSortDropdown.Value)];

    // Before its room is laid, the frame holds one row of cards.
    static readonly float FrameHeight = AllHeroListItem.CardSize.Y + FrameChrome;

    /// <summary>How many whole rows of cards a frame of this height holds, at least one.</summary>
    public static int RowsIn(float frame) =>
        (int)MathF.Max(1, MathF.Floor((frame - FrameChrome + CardGap) / (AllHeroListItem.CardSize.Y + CardGap)));

    /// <summary>
    /// The gap between rows of cards that spreads the rows that a frame of this height holds over the whole of it, so
    /// that the frame ends under a whole row wherever its foot lies.
    /// </summary>
    public static float RowGap(float frame)
    {
        var rows = RowsIn(frame);
        if (rows < 2)
            return CardGap;
        return MathF.Max(CardGap, (frame - FrameChrome - rows * AllHeroListItem.CardSize.Y) / (rows - 1));
    }

    // Laid again whenever the room changes: another window, or the batch controls coming in under the list.
    protected override void OnLateUpdate()
    {
        var room = HeroListRoom.Box.Size.Y;
        if (room == laidRoom || room <= 0)
            return;
        laidRoom = room;
        HeroListRect.Box.Height = room;
        var grid = HeroListDisplayedLayout.ItemContainer.Require<GridLayout>();
        grid.Gap = grid.Gap with { Y = RowGap(room) };
    }

    public List<HeroData> GetHeroDataSorted() =>
        RosterRules.Sorted(
            Account.GetAllHeroDataByUnitType(UnitType.Hero),
            CurrentSortType,
            GetSavedHeroListSortUpDownToggle(),
            hero => CustomText.translateText(hero.GetCsvValue("Name").Value),
            _useGuideWhenSort ? new(_guideEvolveGrade, _guideLevel, _guideDownOrEqual) : null
        );

    /// <summary>
    /// Orders the heroes again and binds every card in view to its entry, marks included, so that a card never keeps
    /// what it showed for another hero or before a change.
    /// </summary>
    public void RefreshHeroList(bool resetScrollPosition)
    {
        MarkChanged(false);
        _selectedHeroIds.RemoveWhere(id => !Account.HasHeroData(id));
        var inTeams = HeroManagePanel.GetAllSavedSelectedHeroes();
        var sorted = GetHeroDataSorted();
        _allHeroListItems.Clear();
        for (var i = 0; i < sorted.Count; i++)
        {
            var hero = sorted[i];
            _allHeroListItems.Add(
                new(
                    hero,
                    i,
                    Account.IsAlarmOn_HaveOwnedMaxLevelHeroList_FromHeroCollection(
                        hero.HeroIndex,
                        hero.EvolveGrade.Value
                    ),
                    NewItemIdManager.Instance.Has(hero.HeroId),
                    inTeams.ContainsKey(hero.HeroId)
                )
            );
        }
        RefreshSelectedHeroData();
        UpdateSelectedHeroCount();

        // The frame that orders a thousand heroes draws no card; the next ones draw them.
        (drawingFrame, drawnThisFrame) = (Time.Frame, CardsDrawnPerFrame);
        var view = HeroListDisplayedLayout.ScrollRect;
        view.Velocity = Vector2.Zero;
        if (resetScrollPosition)
            view.NormalizedPosition = new(0, 1);
        HeroListDisplayedLayout.ShowEntries<AllHeroListItem>(_allHeroListItems.Count, Bind);
        HeroListDisplayedLayout.ForceRebuildLayoutImmediate();
        HeroListEmpty.IsActive = _allHeroListItems.Count == 0;

        var (count, limit) = (Account.HeroCount.Value, MyAccountInfo.GetMaxHeroInventoryCount());
        HeroCountText.Value = count.ToString(CultureInfo.InvariantCulture);
        HeroCountText.Color = count > limit ? ConstVar.NEGATIVE_TEXT_COLOR : ConstVar.POSITIVE_TEXT_COLOR;
        MaxHeroCountText.Value = limit.ToString(CultureInfo.InvariantCulture);
        GuideManager.TellEvent("AllHeroListPanel_HeroCreated");
    }

    void Bind(AllHeroListItem row, int index)
    {
        var entry = _allHeroListItems[index];
        row.SetData(
            entry.Hero,
            entry.Order,
            entry.CollectionAlarm,
            // The mark is seen on the first drawing only, so a card scrolled back into view has lost it.
            entry.IsNew && NewItemIdManager.Instance.Has(entry.Hero.HeroId),
            entry.InSavedTeam,
            entry.Hero.UpdatedAt,
            selectTypeOf ??= GetHeroSelectType,
            onSelectTypeChanged ??= OnHeroChangedSelectState
        );
    }

    /// <summary>Whether a card may draw itself in this frame.</summary>
    public bool TakeDrawingTurn()
    {
        if (Time.Frame != drawingFrame)
            (drawingFrame, drawnThisFrame) = (Time.Frame, 0);
        return drawnThisFrame++ < CardsDrawnPerFrame;
    }

    public void SortByEvolveGradeAndLevel_ByGuide(int evolveGrade, int level, bool downOrEqual)
    {
        (_useGuideWhenSort, _guideEvolveGrade, _guideLevel, _guideDownOrEqual) = (
            true,
            evolveGrade,
            level,
            downOrEqual
        );
        RefreshHeroList(true);
    }

    public void SortByDefault_ByGuide()
    {
        _useGuideWhenSort = false;
        RefreshHeroList(true);
    }

    void BuildSortControls()
    {
        HeroListSortDropdown.Options =
        [
            .. ConstVar.HeroSortTypes.Select(type => Util.FormatTranslationString(ConstVar.HeroSortTypeNames[type])),
        ];
        HeroListSortDropdown.SetSilently(GetSavedHeroListSortOption());
        HeroListSortUpDownToggleButton.IsOn = GetSavedHeroListSortUpDownToggle();
        HeroListSortDropdown.Changed.Add(OnChangedSortOption);
        HeroListSortUpDownToggleButton.OnChanged.Add(OnChangedSortDirection);
    }

    void OnChangedSortOption(int value)
    {
        Account.SetInt(SortOptionKey, value);
        RefreshHeroList(true);
    }

    void OnChangedSortDirection()
    {
        Account.SetBool(SortUpDownKey, HeroListSortUpDownToggleButton.IsOn);
        RefreshHeroList(true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HeroSelectUIContainer.IsActive = false;
        BuildSortControls();
        WireBatchButtons();
        MarkChanged(true);
        Account.HeroCount.Changes.Watch(_ => _heroCountChanged = true).WhileAlive(this);
        Account.HeroDataChanged.Changes.Watch(_ => _heroDataChanged = true).WhileAlive(this);
        Account.HeroCollectionDictionary.Changes.Watch(_ => _heroCollectionChanged = true).WhileAlive(this);
        HeroManagePanel
            .OnSavedSelectedHeroesChanged.Changes.Watch(_ => _savedSelectedHeroChanged = true)
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
        _useGuideWhenSort = false;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        // Only the cards in view wake when the screen opens again.
        HeroListDisplayedLayout.SwitchOffRows();
    }

    void MarkChanged(bool changed) =>
        (_heroCountChanged, _heroDataChanged, _heroCollectionChanged, _savedSelectedHeroChanged) = (
            changed,
            changed,
            changed,
            changed
        );

    bool AnythingChanged =>
        _heroCountChanged || _heroDataChanged || _heroCollectionChanged || _savedSelectedHeroChanged;

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        _useGuideWhenSort = false;
        if (panel == AllHeroPanel.Instance.Node && AnythingChanged)
            RefreshHeroList(true);
        LoadScene.GetAndClearLastSceneData(LAST_SCENE.AllHero, out _, out _);
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    // Only what changes while another screen lies on top brings a rebuild on the way back.
    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel == AllHeroPanel.Instance.Node)
            MarkChanged(false);
    }
}
