using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>One episode at one difficulty: its road of steps, its points and its heroes. Opening it makes it the one in progress.</summary>
public sealed partial class EpisodePanel : SceneSingleton<EpisodePanel>
{
    public Image EpisodeMapImage = null!;
    public CustomText EpisodeNameText = null!;
    public ExtendButton ChangeEpisodeButton = null!;
    public Node ChangeEpisodeButtonEffect = null!;
    public Node ExistOpenableEpisodeContainer = null!;
    public Node GameListCustomLayout = null!;
    public EpisodeSpecializedHero EpisodeSpecializedHero = null!;
    public EpisodeRewardsStatus EpisodeRewardsStatus = null!;
    public SelectList EpisodeDifficulty_SelectList = null!;
    public Node BackgroundPlayStatePanelAttacher = null!;
    public BackgroundPlayStatePanel BackgroundPlayStatePanel_ = null!;
    public ScrollView GameListScroll = null!;

    /// <summary>Bobs over the landmark of the step to play next.</summary>
    public Node NextStepArrow = null!;

    /// <summary>The map's frame, which takes the height that the column leaves it.</summary>
    Node MapFrame = null!;

    Node MapColumn = null!;
    Node StepColumn = null!;

    /// <summary>The card of the tale's suited heroes and points under the steps.</summary>
    public Node TaleCard = null!;
    Node StepListFrame => StepColumn.Children[0];

    Vector2 laidMapSize;
    int pointedStep = -1;

    const float RowHeight = 86;

    readonly ReactiveValue<bool> bShowCurrentPanel = new(false);
    readonly CommonPoolManager rowPool = new();

    // A row takes the whole of the list's width, so the steps end with the tale's card under them.
    const float RowWidth = 644;
    readonly Template<GameListItem> rowTemplate = TemplateOf<GameListItem>(new(RowWidth, RowHeight));
    string _episodeIndex = "";
    EpisodeDifficultyType _episodeDifficulty;
    int _step;

    /// <summary>The episode shown.</summary>
    public string EpisodeIndex
    {
        get => _episodeIndex;
        set => _episodeIndex = value;
    }

    public EpisodeDifficultyType Difficulty => _episodeDifficulty;

    /// <summary>The rows of the road as last shown.</summary>
    public IReadOnlyList<EpisodeStep> Steps { get; private set; } = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var entry = 0; entry < ConstVar.EpisodeDifficultyTypeCount; entry++)
            EpisodeDifficulty_SelectList.SetUse(entry, true);
        EpisodeDifficulty_SelectList.CanChangeCallbackInfo_ = new(CanChangeDifficulty);
        EpisodeDifficulty_SelectList.OnChanged = OnChangeDifficulty;
        ChangeEpisodeButton.Clicked.Watch(ShowSelection).WhileAlive(this);
        BackgroundPlayStatePanelAttacher.IsActive = false;
    }

    protected override void OnEnabled()
    {
        Account.EpisodeBackgroundPlay.Watch(_ => UpdateBackGroundPlayPanel()).WhileEnabled(this);
        bShowCurrentPanel.Watch(_ => UpdateBackGroundPlayPanel()).WhileEnabled(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    void ShowSelection() =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.EpisodeSelect,
            () => PanelLayerManager.Instance.HideSpecificPanels(PanelType.Episode, false)
        );

    public void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        if (currentPanel == Node)
            bShowCurrentPanel.SetAndNotify(true);
        else if (PanelLayerManager.Instance.GetCurrentPanelSettingInfo() is { IsCurrentPanelFullScreen: true })
            bShowCurrentPanel.SetAndNotify(false);
    }

    public void UpdateBackGroundPlayPanel()
    {
        BackgroundPlayStatePanelAttacher.IsActive = false;
        var play = Account.EpisodeBackgroundPlay.Value;
        if (bShowCurrentPanel.Value && play["Started"].Exists && play["Started"].AsBool)
        {
            BackgroundPlayStatePanel_.Init(GAME_MODE.Episode);
            BackgroundPlayStatePanelAttacher.IsActive = true;
        }
    }

    /// <param name="episodeDifficulty">A difficulty's name, or empty for the one last chosen.</param>
    public void Init(string episodeIndex, string episodeDifficulty)
    {
        EpisodeIndex = episodeIndex;
        _episodeDifficulty =
            ConstVar.EpisodeDifficultyTypes_ByString.TryGetValue(episodeDifficulty, out var named) ? named
            : episodeDifficulty.Length == 0 && EpisodeManager.IsProceedingEpisode(episodeIndex)
                ? EpisodeManager.EpisodeProceedingDifficultyType
            : EpisodeDifficultyType.Normal;
        _step = EpisodeManager.GetStep(episodeIndex, _episodeDifficulty);
        EpisodeDifficulty_SelectList.SelectUiOnly((int)_episodeDifficulty);
        UpdateUI();
        ResumeLastGame();
        ScrollToStep(Math.Max(_step, 1));
        Guide.GuideManager.TellMoment("EpisodePanelInited");
        LoadingScreenHolder.InstanceOrNull?.ShowLoadingMessage(false);
        // The lobby that comes back from an episode's battle leaves its loading screen to this screen.
        LoadingScreenHolder.InstanceOrNull?.Hide();
        EpisodeManager.SetEpisodeProceedingIndex(episodeIndex);
        EpisodeManager.SetEpisodeProceedingDifficulty(episodeIndex, _episodeDifficulty);
    }

    // After a battle that asked to retry or go on, the team-select screen opens again by itself.
    void ResumeLastGame()
    {
        if (!LoadScene.GetAndClearLastGameData(GAME_MODE.Episode, out var game))
            return;
        _step = game.GameInfo["Step"].AsInt;
        if (game.Retry)
            SelectGameListItem(_step);
        else if (game.Next)
            SelectGameListItem(_step + 1);
    }

    public void UpdateUI()
    {
        var difficulty = Tables.EpisodeDifficultyInfo.GetBy(_episodeIndex, _episodeDifficulty);
        EpisodeNameText.SetText(Tables.EpisodeInfo.Get(_episodeIndex)["Name"].Value);
        EpisodeMapImage.Sprite = EpisodeScreens.Picture(difficulty["MapImage"].Value);
        EpisodeSpecializedHero.SetData(difficulty["FitHeroIndices"]);
        UpdateGameList();
        PointAtNextStep();
        EpisodeRewardsStatus.SetData(_episodeIndex, _episodeDifficulty);
        var openable = EpisodeManager.IsExistUnlockableEpisode();
        ChangeEpisodeButtonEffect.IsActive = ExistOpenableEpisodeContainer.IsActive = openable;
    }

    public void UpdateGameList()
    {
        var stages = Tables.EpisodeDifficultyInfo.GetBy(_episodeIndex, _episodeDifficulty)["PveGameIndices"].Texts();
        Steps = EpisodeStep.Of([.. stages], _step);
        rowPool.ReleaseAll(GameListCustomLayout);
        foreach (var (slot, step) in Steps.Index())
        {
            var node = rowPool.GetOrInstantiate(rowTemplate, true);
            if (node.Parent != GameListCustomLayout)
                GameListCustomLayout.AddChild(node);
            (node.LocalScale, node.SiblingIndex, node.Name) = (Vector3.One, slot, $"Step{step.Step}");
            node.Require<GameListItem>()
                .InitEpisode(
                    _episodeIndex,
                    _episodeDifficulty,
                    step.Step,
                    step.PveGameIndex,
                    step.FirstProductReward,
                    step.Locked
                );
        }
    }

    // Over the first step not yet cleared, or the last once all are; a road longer than its map keeps to the map's last
    // place.
    void PointAtNextStep()
    {
        pointedStep = Math.Max(Math.Min(Math.Min(_step, Steps.Count - 1), StepPlaces.Length - 1), 0);
        laidMapSize = default;
    }

    // The marks follow the painting, which covers the frame from its middle: they are laid again whenever the frame
    // changes shape (another window, a company away or back) or the arrow moves to another step.
    protected override void OnLateUpdate()
    {
        PlaceCompanyAway();
        var size = MapFrame.Box.Size;
        if (size == laidMapSize || size.X <= 0 || size.Y <= 0)
            return;
        laidMapSize = size;
        for (var index = 0; index < StepPlaces.Length; index++)
            stepMarks[index].Box.AnchoredPosition = OnMap(StepPlaces[index], size);
        if (pointedStep >= 0)
            NextStepArrow.Box.AnchoredPosition = OnMap(StepPlaces[pointedStep] - new Vector2(0, ArrowLift), size);
    }

    // A company away stands right under the tale's card where the window is tall enough for the steps, the card and it,
    // so that the map keeps its height; otherwise under the map. The steps' side is as tall as the page whatever it holds.
    void PlaceCompanyAway()
    {
        var away = BackgroundPlayStatePanelAttacher;
        // The tale's card reaches the foot unless the company stands under it.
        var grow = away.IsActive && away.Parent == StepColumn ? 0 : 1;
        if (TaleCard.Box.Grow != grow)
            TaleCard.Box.Grow = grow;
        if (!away.IsActive)
            return;
        var needed = StepListFrame.Box.Size.Y + TaleCard.Box.PreferredSize.Y + away.Box.Size.Y + 2 * Space.Medium;
        var column = StepColumn.Box.Size.Y >= needed ? StepColumn : MapColumn;
        if (away.Parent == column)
            return;
        away.SetParent(column);
        TaleCard.Box.Grow = column == StepColumn ? 0 : 1;
        // Under the steps' side it hangs right under the tale's card, the painting showing below it.
        if (column == StepColumn)
            away.SiblingIndex = TaleCard.SiblingIndex + 1;
        else
            away.MoveToLast();
    }

    /// <summary>Where a point of the sheet shows in a map frame of this size, from the frame's middle with Y up.</summary>
    public static Vector2 OnMap(Vector2 onSheet, Vector2 frame)
    {
        var scale = MathF.Max(frame.X / SheetSize.X, frame.Y / SheetSize.Y);
        return new((onSheet.X - SheetMiddle.X) * scale, (SheetMiddle.Y - onSheet.Y) * scale);
    }

    GameListItem? RowOf(int step) =>
        GameListCustomLayout
            .Children.FirstOrDefault(row => row.IsActive && row.SiblingIndex == step - 1)
            ?.Get<GameListItem>();

    /// <summary>Presses the start of a step's row, and brings that row to the top of the list.</summary>
    public void SelectGameListItem(int step)
    {
        if (step < 1 || step > Steps.Count)
            return;
        RowOf(step)?.OnClickStart();
        ScrollToStep(step);
    }

    void ScrollToStep(int step)
    {
        GameListCustomLayout.Box.LayOutNow();
        if (GameListCustomLayout.Children.ElementAtOrDefault(step - 1) is { } row)
            GameListScroll.RevealAtStart(row.Box);
    }

    void CanChangeDifficulty(int index, SelectList.CanSelectCallbackInfo info)
    {
        var candidate = (EpisodeDifficultyType)index;
        if (EpisodeManager.IsEpisodeDifficultyUnlocked(_episodeIndex, candidate) && info.OnYes is { } accept)
            accept();
        else if (candidate == EpisodeDifficultyType.Elite)
            DialogManager.Instance.CreateMessage(
                "Episode_CantChangeEpisodeDifficultyMessage",
                EpisodeScreens.DifficultyName(EpisodeDifficultyType.Normal)
            );
    }

    public void OnChangeDifficulty(int nIndex)
    {
        var difficulty = (EpisodeDifficultyType)nIndex;
        if (!EpisodeManager.IsEpisodeDifficultyUnlocked(_episodeIndex, difficulty))
            return;
        EpisodeManager.SetEpisodeProceedingIndex(_episodeIndex);
        EpisodeManager.SetEpisodeProceedingDifficulty(_episodeIndex, difficulty);
        Init(_episodeIndex, "");
    }
}
