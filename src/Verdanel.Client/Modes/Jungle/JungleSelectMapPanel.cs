/*
 * Lets the player pick a ground for one team and passes the choice on to the GameReady panel. Init
 * takes the team and watches the owned maps; a change there or a new difficulty runs
 * RefreshMapIcon, which redraws both rows and chooses a first icon. Each choice goes through
 * OnMapIconClicked, which stores the map's index, moves the rim and fills in the details. The
 * reward and send buttons then read that stored index. Icons come from pools, so clicks, parents
 * and positions must be handled with reuse in mind, and OnDisabled gives back the subscriptions
 * and the picture.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using static Verdanel.Client.Modes.JungleRules;

namespace Verdanel.Client.Modes;

/// <summary>
/// Where a resting hunting team is given its ground: the open grounds of the difficulty shown, which are never used
/// up, and the maps that the player owns, with the chosen one's picture, needs, time and the heroes at home there.
/// </summary>
public sealed partial class JungleSelectMapPanel : SceneSingleton<JungleSelectMapPanel>
{
    const string DifficultySetting = "JungleFreeMapDifficulty";

    /// <summary>
    /// One pool serves the open and the owned row, so an icon released from one may come back in
    /// the other; CreateJungleMapIcon therefore sets the parent again.
    /// </summary>
    readonly CommonPoolManager _jungleMapIconPoolManager = new();
    readonly CommonPoolManager _fitHeroIconPoolManager = new();
    /// <summary>
    /// Holds the watch on the owned maps. It is emptied with Clear and not Dispose, because a
    /// disposed CompositeDisposable would end at once whatever is added when the screen opens
    /// again.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    /// <summary>
    /// Holds the tooltip clicks of the heroes shown, which are replaced at each choice of a map and
    /// so live shorter than the watch above.
    /// </summary>
    readonly CompositeDisposable _fitHeroDisposable = [];
    /// <summary>
    /// Path of the picture now loaded, kept so that the same one can be unloaded later.
    /// </summary>
    string _mapImageAssetName = "";
    int _selectedTeamNumber;
    string _selectedJungleMapIndex = "";
    /// <summary>
    /// The redraws read this field and not the property, so it must be set before they run.
    /// </summary>
    MyEnum.JungleMapDifficulty _currentFreeMapDifficulty;
    SortType _currentSortType = SortType.DurationTimeAsc;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string SelectedJungleMapIndex => _selectedJungleMapIndex;
    public SortType CurrentSortType => _currentSortType;

    /// <summary>Reading takes the stored choice; writing shows the other's name on the switch and redraws both rows.</summary>
    public MyEnum.JungleMapDifficulty CurrentFreeMapDifficulty
    {
        get => _currentFreeMapDifficulty = (MyEnum.JungleMapDifficulty)Account.GetInt(DifficultySetting, 0);
        set
        {
            // The field comes first because RefreshMapIcon reads it. The label runs from the
            // difficulty shown to the one a press would give: Expert reads "Expert > Normal".
            _currentFreeMapDifficulty = value;
            ChangeFreeMapDifficultyButtonText.SetText(
                value == MyEnum.JungleMapDifficulty.Expert
                    ? "{JungleMap_Difficulty_Expert} > {JungleMap_Difficulty_Normal}"
                    : "{JungleMap_Difficulty_Normal} > {JungleMap_Difficulty_Expert}"
            );
            RefreshMapIcon();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this panel destroyed, and then no button is wired and nothing is
        // drawn.
        if (IsDestroyed)
            return;
        RewardListButton.Clicked.Watch(OnClickRewardList).WhileAlive(this);
        GameReadyButton.Clicked.Watch(OnClickGameReady).WhileAlive(this);
        JungleMapBatchSellButton.Clicked.Watch(OnClickBatchSell).WhileAlive(this);
        SortDurationTimeButton.Clicked.Watch(() => Sort(duration: true)).WhileAlive(this);
        SortCombatPowerButton.Clicked.Watch(() => Sort(duration: false)).WhileAlive(this);
        ChangeFreeMapDifficultyButton.Clicked.Watch(OnClickChangeDifficulty).WhileAlive(this);
        ChangeFreeMapDifficultyButton.SetActive(
            MenuConfigManager.Instance.CheckUnlockCondition("ChangeFreeMapDifficultyButton_Hide", false)
        );
        // Not an idle assignment: the getter loads the stored difficulty, and the setter then
        // writes the label and draws both rows for the first time.
        CurrentFreeMapDifficulty = CurrentFreeMapDifficulty;
    }

    protected override void OnDisabled()
    {
        // Subscriptions end before the icons go back, so no change of the owned maps redraws a
        // hidden screen. The open grounds are not released here but at their next redraw.
        _disposable.Clear();
        _fitHeroDisposable.Clear();
        _jungleMapIconPoolManager.ReleaseAll(InventoryJungleMapContainer);
        _fitHeroIconPoolManager.ReleaseAll(FitHeroContainer);
        ReleaseMapImage();
        base.OnDisabled();
    }

    /// <summary>For a team; the owned maps are watched from now until the screen is hidden.</summary>
    public void Init(int teamNumber)
    {
        _selectedTeamNumber = teamNumber;
        // Clearing first leaves a single watch when Init is called again for another team.
        _disposable.Clear();
        Account.InventoryJungleMaps.Watch(_ => RefreshMapIcon()).AddTo(_disposable);
    }

    /// <summary>Both rows, then the first owned map after sorting is chosen, else the first open ground.</summary>
    public void RefreshMapIcon()
    {
        RefreshMapIcon_Free();
        RefreshMapIcon_Inventory();
        // An earlier choice is not kept: a change in the owned maps also moves the selection back
        // to the first icon. The sort gives null when no owned map is shown, and only then is an
        // open ground taken.
        var first = RefreshSort_Inventory() ?? FirstShown(FreeJungleMapContainer);
        if (first is not null)
            OnMapIconClicked(first);
    }

    /// <summary>
    /// Inactive children are passed over, so an icon that is switched off cannot be chosen. An
    /// empty container gives null.
    /// </summary>
    static JungleMapIcon? FirstShown(Node container) =>
        container.Children.FirstOrDefault(child => child.IsActive)?.Require<JungleMapIcon>();

    public void RefreshMapIcon_Free()
    {
        var difficulty = _currentFreeMapDifficulty;
        // Stored at each redraw, so that the getter finds the difficulty last shown.
        Account.SetInt(DifficultySetting, (int)difficulty);
        // The doubled braces come out as single ones around the key: Expert gives
        // "{Jungle_FreeMapExpert}".
        FreeMapDifficultyText.SetText($"{{Jungle_FreeMap{difficulty}}}");
        _jungleMapIconPoolManager.ReleaseAll(FreeJungleMapContainer);
        var maps =
            difficulty == MyEnum.JungleMapDifficulty.Expert
                ? Tables.JungleMapInfo.GetFreeMapExpertInfos()
                : Tables.JungleMapInfo.GetFreeMapNormalInfos();
        for (var k = 0; k < maps.Count; k++)
        {
            var icon = CreateJungleMapIcon(maps[k]["Index"].Value, -1, FreeJungleMapContainer);
            icon.CountText.SetActive(true);
            // Keeps the order of the table, whatever other children the container still has.
            icon.Node.SiblingIndex = k;
            icon.SetCanPlay(Util.IsPlayableJungleMapIndex(icon.JungleMapIndex));
        }
    }

    public void RefreshMapIcon_Inventory()
    {
        var difficulty = _currentFreeMapDifficulty.ToString();
        // The table's text is compared with the enum member's name, as "Expert" with Expert, so
        // renaming a member without the table would empty this row.
        var owned = Account
            .InventoryJungleMaps.Value.Childs.Where(entry =>
                Tables.JungleMapInfo.Get(entry["Index"].Value)["Difficulty"].Value == difficulty
            )
            .ToList();
        _jungleMapIconPoolManager.ReleaseAll(InventoryJungleMapContainer);
        foreach (var entry in owned)
        {
            var icon = CreateJungleMapIcon(entry["Index"].Value, entry["Count"].AsInt, InventoryJungleMapContainer);
            icon.CountText.SetActive(true);
            icon.SetCanPlay(Util.IsPlayableJungleMapIndex(icon.JungleMapIndex));
        }
        // Counts only the difficulty shown: a player who owns nothing but Expert maps sees the
        // notice under Normal.
        NoOwnedMaps.IsActive = owned.Count == 0;
    }

    /// <summary>Orders the owned row by the sort chosen and gives its first icon.</summary>
    public JungleMapIcon? RefreshSort_Inventory()
    {
        var icons = InventoryJungleMapContainer
            .Children.Where(child => child.IsActive)
            .Select(child => child.Require<JungleMapIcon>());
        // Only the column in use carries an arrow, up for ascending. DurationTimeAsc gives the
        // time button "▲" and leaves the power button its plain name.
        SortDurationTimeButton.LabelText.Value = _currentSortType switch
        {
            SortType.DurationTimeAsc => "{DurationTime} ▲",
            SortType.DurationTimeDesc => "{DurationTime} ▼",
            _ => "{DurationTime}",
        };
        SortCombatPowerButton.LabelText.Value = _currentSortType switch
        {
            SortType.CombatPowerAsc => "{CombatPower} ▲",
            SortType.CombatPowerDesc => "{CombatPower} ▼",
            _ => "{CombatPower}",
        };
        var sorted = Sorted(icons, icon => Tables.JungleMapInfo.Get(icon.JungleMapIndex), _currentSortType);
        for (var rank = 0; rank < sorted.Count; rank++)
            sorted[rank].Node.SiblingIndex = rank;
        return sorted.FirstOrDefault();
    }

    /// <summary>
    /// The first icon that the sort returns is ignored here, so the chosen map stays chosen, and
    /// the rim moves along as a child of its icon.
    /// </summary>
    void Sort(bool duration)
    {
        _currentSortType = Pressed(_currentSortType, duration);
        RefreshSort_Inventory();
    }

    /// <summary>A pooled icon keeps the click that it was given when it was made.</summary>
    public JungleMapIcon CreateJungleMapIcon(string jungleMapIndex, int count, Node container)
    {
        if (_jungleMapIconPoolManager.Get(true) is { } pooled)
        {
            var icon = pooled.Require<JungleMapIcon>();
            icon.Init(jungleMapIndex, count, true, false);
            pooled.SetParent(container);
            // The count already includes this icon, so the last place is one less: beside three
            // others it is 4 - 1 = 3.
            pooled.SiblingIndex = container.Children.Count - 1;
            return icon;
        }
        var made = DynamicItem.GetJungleMapIcon(jungleMapIndex, count, container, true, false).Require<JungleMapIcon>();
        // Wired only for a new icon, since a second watch on reuse would choose twice per click.
        // The index is read from the icon at the click, so a reused icon chooses the map it shows
        // now.
        made.Button.Clicked.Watch(() => OnMapIconClicked(made)).WhileAlive(made);
        return made;
    }

    public void OnMapIconClicked(JungleMapIcon icon)
    {
        _selectedJungleMapIndex = icon.JungleMapIndex;
        Selected.SetParent(icon.Node);
        Selected.IsActive = true;
        // Zeroed after the move to the new parent, so that the rim sits on this icon and not at an
        // offset left from the last one.
        Selected.LocalPosition = Vector3.Zero;
        var row = Tables.JungleMapInfo.Get(_selectedJungleMapIndex);
        ShowMapImage(ResourceManager.GetJungleMapImagePath(row["BackGroundImage"].Value));
        MapName.SetText(row["Name"].Value);
        RequireCombatPower.Value = Util.toGN(row["RequiredCombatPower"].Value);
        // HuntingTime is in seconds: 5400 becomes a span of one and a half hours.
        DurationTime.SetText(
            "{Jungle_DurationTime}",
            TimeManager.GetLeftTimeInFormat(TimeSpan.FromSeconds(row["HuntingTime"].AsInt), false)
        );
        MapDescription.SetText(row["Description"].Value);
        ShowFitHeroes(row);
    }

    /// <summary>One reference is held for the picture shown.</summary>
    void ShowMapImage(string path)
    {
        // Maps may share a picture. Loading it again would take a second reference, while
        // ReleaseMapImage gives back one.
        if (path == _mapImageAssetName)
            return;
        // The old picture must go before the name is overwritten, because the release unloads by
        // that name.
        ReleaseMapImage();
        _mapImageAssetName = path;
        ResourceManager.Instance.LoadSprite(path, MapImage, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        MapImage.IsEnabled = true;
    }

    void ReleaseMapImage()
    {
        if (_mapImageAssetName.Length > 0 && ResourceManager.IsCreated())
            ResourceManager.Instance.Unload(_mapImageAssetName, false);
        // Forgotten even when nothing was unloaded, so that the next choice loads its picture
        // again, also for the same path.
        _mapImageAssetName = "";
    }

    /// <summary>The heroes that the player owns go to the front, in colour; the others stay behind, grey.</summary>
    void ShowFitHeroes(JSONNode row)
    {
        // Pooled icons are reused for other heroes, so a click left from the last map would still
        // show the former hero's name.
        _fitHeroDisposable.Clear();
        _fitHeroIconPoolManager.ReleaseAll(FitHeroContainer);
        var bonus = "{CombatPower} x" + row["FitHeroCombatPowerMultiplyRate"].Value;
        foreach (var heroIndex in row["FitHeroIndices"].Texts())
        {
            var node =
                _fitHeroIconPoolManager.Get(true)
                ?? FitHeroContainer.AddChild(new Node("FitHero").Size(IconSize.Small));
            node.SetParent(FitHeroContainer);
            node.SiblingIndex = FitHeroContainer.Children.Count - 1;
            // A slot from the pool already has its HeroIcon as first child; a new slot is empty
            // and gets one here.
            var icon = node.Children.Count > 0 ? node.Children[0].Require<HeroIcon>() : Attach(node);
            icon.Init(heroIndex, heroIconType: MyEnum.HEROICON_TYPE.ONLY_I, level: 0, evolveGrade: 0);
            var owned = Account.GetAllHeroDataByIndex(heroIndex).Any();
            icon.SetGrayscale(!owned);
            // Each owned hero goes in front of those before it, so the owned ones end up in
            // reverse order: A, B, C with A and C owned gives C, A, B.
            if (owned)
                node.SiblingIndex = 0;
            icon.EnableClickTooltip = false;
            var name = Tables.HeroInfo.Get(heroIndex, "Name").Value;
            icon.Button.Clicked.Watch(() => TooltipManager.DisplayTooltipText(name, bonus, icon.Node, false))
                .AddTo(_fitHeroDisposable);
        }
        // Back to the start, as the last map's heroes may have been scrolled.
        FitHeroContainer.LocalPosition = Vector3.Zero;
        FitHeroScrollRect.Stop();

        static HeroIcon Attach(Node slot)
        {
            var icon = slot.AddChild(Make<HeroIcon>()).Require<HeroIcon>();
            icon.Node.Box.Fill();
            return icon;
        }
    }

    void OnClickRewardList() =>
        DialogManager.Instance.CreatePopup("JungleRewardPopup", "{RewardList}", [_selectedJungleMapIndex]);

    /// <summary>
    /// The panel is given the team from Init, the chosen map and the heroes already hunting before
    /// it is shown.
    /// </summary>
    void OnClickGameReady()
    {
        GameReadyPanel.Instance.Init(
            MyEnum.GAME_MODE.Jungle,
            new(LAST_SCENE.NONE, null),
            _selectedTeamNumber,
            _selectedJungleMapIndex,
            Account.GetJungleTeamHeroesUnderHunting()
        );
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GameReady);
    }

    void OnClickBatchSell() =>
        DialogManager.Instance.CreatePopup(
            "JungleMapBatchSellPopup",
            "{JungleMapBatchSellPopup_Title}",
            null,
            new(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void OnClickChangeDifficulty()
    {
        // A visible switch can still refuse the press: OnCreated tests a separate condition for
        // showing it.
        if (!MenuConfigManager.Instance.CheckUnlockCondition("ChangeFreeMapDifficultyButton", true))
            return;
        // Goes through the setter, which redraws the rows, stores the new difficulty and chooses a
        // first map again.
        CurrentFreeMapDifficulty =
            CurrentFreeMapDifficulty == MyEnum.JungleMapDifficulty.Normal
                ? MyEnum.JungleMapDifficulty.Expert
                : MyEnum.JungleMapDifficulty.Normal;
    }
}
