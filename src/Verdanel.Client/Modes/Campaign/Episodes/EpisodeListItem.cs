/*
 * Fills one episode card and handles its button. SetData stores the episode's data and asks
 * EpisodeManager whether it is unlocked and in progress; UpdateUI then draws from those stored
 * answers, and Choose redraws with another difficulty. For a locked episode, ShowLocked adds a row
 * for each condition and works out whether the button can be pressed. A click opens the episode's
 * panel directly when it is unlocked, and otherwise goes through a confirmation popup that is
 * handed the same way in.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// One episode in the list: locked, it shows what it asks and its price; open, how far its points have come. Its tab
/// may show Elite before Elite can be played.
/// </summary>
public sealed partial class EpisodeListItem : CustomLayoutItem
{
    static readonly Color MetColor = new(0, 1, 0, 1);
    static readonly Color UnmetColor = new(0.5f, 0.5f, 0.5f, 1);

    public Image EpisodeImage = null!;
    public Node ProceedingLineImage = null!;
    public ExtendButton NormalDifficultyButton = null!;
    public ExtendButton EliteDifficultyButton = null!;
    public Node LockImage = null!;
    public CustomText EpisodeNameText = null!;
    public GodIcon GodIcon = null!;
    public CustomText SpecializedHeroText = null!;
    public EpisodeSpecializedHero EpisodeSpecializedHero = null!;
    public Node RewardContainer = null!;
    public PropertyIcon[] PropertyIcons = null!;
    public EpisodeRewardsStatus EpisodeRewardsStatus = null!;
    public CustomText EpisodeDescText = null!;
    public Node EpisodeUnlockConditionContainer = null!;
    public CustomLayoutManager EpisodeUnlockConditionListCustomLayout = null!;
    public TemplateAttacher UnlockOrEnterCostButtonAttacher = null!;

    JSONNode _jEpisodeInfo = JSONNode.Missing;
    string _episodeIndex = "";
    /// <summary>
    /// Changed only by Choose. SetData leaves it alone, so refreshing the card's data keeps the tab
    /// that was picked.
    /// </summary>
    EpisodeDifficultyType _selectedEpisodeDifficultyType = EpisodeDifficultyType.Normal;
    /// <summary>
    /// This and _isUnlocked are read from EpisodeManager in SetData only. After an unlock or a
    /// change of the episode in progress, UpdateUI alone would redraw the old state, so SetData has
    /// to be called again.
    /// </summary>
    bool _isProceeding;
    bool _isUnlocked;
    /// <summary>
    /// Written only by ShowLocked, so it has meaning only while _isUnlocked is false.
    /// </summary>
    bool _isUnlockable;

    CostButton CostButton => UnlockOrEnterCostButtonAttacher.Get<CostButton>();

    public string EpisodeIndex => _episodeIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Watched once for the item's whole life, not on each SetData, which would add a handler
        // every time. The handler reads the episode and its state at the moment of the click.
        CostButton.Clicked.Watch(OnClickUnlockOrEnter).WhileAlive(this);
    }

    void Choose(EpisodeDifficultyType difficulty)
    {
        _selectedEpisodeDifficultyType = difficulty;
        UpdateUI();
    }

    public void SetData(JSONNode jEpisodeInfo)
    {
        _jEpisodeInfo = jEpisodeInfo;
        _episodeIndex = jEpisodeInfo["Index"].Value;
        Node.Name = "Episode" + _episodeIndex;
        _isUnlocked = EpisodeManager.IsEpisodeUnlocked(_episodeIndex);
        _isProceeding = EpisodeManager.IsProceedingEpisode(_episodeIndex);
        UpdateUI();
    }

    /// <summary>
    /// The order matters in two places: old condition rows are released before ShowLocked adds new
    /// ones, and the button's interactability is set last because ShowLocked works out
    /// _isUnlockable.
    /// </summary>
    public void UpdateUI()
    {
        ShowTabs();
        EpisodeImage.Sprite = EpisodeScreens.Picture(_jEpisodeInfo["Image"].Value);
        EpisodeNameText.SetText(_jEpisodeInfo["Name"].Value);
        ShowDifficulty(Tables.EpisodeDifficultyInfo.GetBy(_episodeIndex, _selectedEpisodeDifficultyType));
        ProceedingLineImage.IsActive = _isProceeding;
        LockImage.IsActive = RewardContainer.IsActive = EpisodeUnlockConditionContainer.IsActive = !_isUnlocked;
        EpisodeRewardsStatus.SetActive(_isUnlocked);
        if (_isUnlocked)
            EpisodeRewardsStatus.SetData(_episodeIndex, _selectedEpisodeDifficultyType);
        EpisodeUnlockConditionListCustomLayout.ReleaseAll();
        CostButton.SetGuideTag(_jEpisodeInfo["GuideTagForUnlockButton"].Value);
        // An open episode gets the type None, which hides the price below. A locked one whose
        // opening price is of type None shows no price either.
        var (cost, type) = _isUnlocked ? (0, CostType.None) : EpisodeScreens.OpeningPrice(_jEpisodeInfo);
        CostButton.SetCost(cost, type);
        CostButton.ShowPrice(type != CostType.None);
        if (_isUnlocked)
            ShowOpen();
        else
            ShowLocked();
        // The price plays no part here: a locked episode that meets its conditions has a live
        // button whatever it costs.
        CostButton.IsInteractable = _isUnlocked || _isUnlockable;
    }

    void ShowTabs()
    {
        // The tab of the difficulty shown is disabled, which marks it as chosen and leaves only
        // the other one to press.
        NormalDifficultyButton.IsInteractable = _selectedEpisodeDifficultyType != EpisodeDifficultyType.Normal;
        EliteDifficultyButton.IsInteractable = _selectedEpisodeDifficultyType != EpisodeDifficultyType.Elite;
    }

    void ShowDifficulty(JSONNode difficulty)
    {
        GodIcon.Init(difficulty["GodHeroIndex"].Value, "", enableClickTooltip: true);
        SpecializedHeroText.SetText(
            "{Episode_SpecializedHero}",
            EpisodeScreens.Percent(difficulty["FitHeroCostRate"].AsDouble)
        );
        EpisodeSpecializedHero.SetData(difficulty["FitHeroIndices"]);
        // The field holds JSON as text, so it has to be parsed before its entries can be read by
        // slot.
        var mainRewards = JSON.Parse(difficulty["MainRewardIcons"].Value);
        for (var slot = 0; slot < PropertyIcons.Length; slot++)
            PropertyIcons[slot].InitByRewardJSON(mainRewards[slot], RareEffectType.Default);
    }

    // Entering costs nothing, so it is no gold button: the tale in progress, or any open one before there is such a
    // tale, gets the screen's green; another open tale a plain plate.
    void ShowOpen()
    {
        CostButton.Reskin(
            _isProceeding || !EpisodeManager.ExistProceedingEpisode() ? Skin.MainButton : Skin.PlainButton
        );
        CostButton.LabelText.SetText("{Episode_EpisodeEntrance}");
        EpisodeDescText.SetText(_jEpisodeInfo["Description"].Value);
    }

    void ShowLocked()
    {
        CostButton.Reskin(Skin.GoldButton);
        CostButton.LabelText.SetText("{Episode_EpisodeOpening}");
        // Clears the description that an open episode would show, leaving the conditions to stand
        // in its place.
        EpisodeDescText.SetText("");
        // Both checks run before they are combined, because each also adds its row. Joined
        // directly with &&, an unmet campaign condition would keep the episode condition from
        // being listed.
        var byCampaign = ShowCampaignCondition(_jEpisodeInfo["RequireCampaignClear"]);
        var byEpisode = ShowEpisodeCondition(_jEpisodeInfo["RequireEpisodeClear"]);
        _isUnlockable = byCampaign && byEpisode;
    }

    bool ShowCampaignCondition(JSONNode condition)
    {
        // An absent or empty condition counts as met and adds no row, so an episode that asks
        // nothing can be unlocked at once.
        if (condition is not JSONClass { Count: > 0 })
            return true;
        // The verdict comes from EpisodeManager by episode index; the condition node only supplies
        // the words of the row.
        var met = EpisodeManager.IsUnlockableEpisodeByCampaign(_episodeIndex);
        AddCondition(
            met,
            "{Episode_UnlockConditionByCampaign}",
            Util.GetTs("Campaign_" + condition["Difficulty"].Value),
            condition["Act"].AsInt,
            condition["Step"].AsInt
        );
        return met;
    }

    bool ShowEpisodeCondition(JSONNode condition)
    {
        if (condition is not JSONClass { Count: > 0 })
            return true;
        var met = EpisodeManager.IsUnlockableEpisodeByEpisode(_episodeIndex);
        // The other episode's name is stored as a text key in braces, while GetTs is given the
        // bare key, so "{Some_Name}" is trimmed to "Some_Name" first.
        AddCondition(
            met,
            "{Episode_UnlockConditionByEpisode}",
            Util.GetTs(Tables.EpisodeInfo.Get(condition["Index"].Value)["Name"].Value.Trim('{', '}')),
            EpisodeScreens.DifficultyName(condition["Difficulty"].Value),
            condition["Step"].AsInt
        );
        return met;
    }

    void AddCondition(bool met, string text, params object?[] values)
    {
        // A pooled row may still carry an earlier condition, so its mark, text and colour are all
        // set again, whether the condition is met or not.
        var row = EpisodeUnlockConditionListCustomLayout.Get<EpisodeUnlockConditionListItem>();
        row.ClearImage.IsActive = met;
        row.ConditionText.SetText(text, values);
        row.ConditionText.Color = met ? MetColor : UnmetColor;
    }

    void OnClickUnlockOrEnter()
    {
        if (_isUnlocked)
        {
            GoEpisodePanel(_episodeIndex);
            return;
        }
        // Copied to a local so that the popup's action opens the episode that was clicked, even if
        // SetData gives this item another one before the player answers.
        var index = _episodeIndex;
        DialogManager.Instance.CreatePopup(
            nameof(EpisodeUnlockConfirmPopup),
            "{Episode_EpisodeUnlockConfirmPopupTitle}",
            [index, (Action)(() => GoEpisodePanel(index))]
        );
    }

    /// <summary>Opens the episode in place of the list.</summary>
    public static void GoEpisodePanel(string episodeIndex) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Episode,
            () =>
            {
                // The empty difficulty makes Init take the one in progress if this is the episode
                // in progress, and Normal otherwise. The card's tab is not passed on: with Elite
                // shown on an episode not in progress, entering still opens Normal.
                EpisodePanel.Instance.Init(episodeIndex, "");
                PanelLayerManager.Instance.HideSpecificPanels(PanelType.EpisodeSelect, false);
            }
        );
}
