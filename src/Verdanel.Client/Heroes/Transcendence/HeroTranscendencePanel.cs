/*
 * Lets the player spend other heroes to raise one hero's transcendence grade, and previews what
 * the chosen ones would bring before anything is sent. Watches on the screen's selected hero and
 * the account's hero count lead to InitUI, which empties the choice, shows one of three blocks
 * (reward, candidates or requirement) and ends in UpdateUI. A press on a cell goes through
 * SelectHeroIcon, which changes selectedIds and then refreshes the projection and the cells.
 * Transcending runs from the price popup to SendTranscend and, on the reply, to OnTranscended. A
 * null _heroData makes the redraws and requests return early.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's transcend tab: the heroes that may be spent on the hero, the grade, gauge, stats and price that
/// the chosen ones would bring, and, at the highest grade, its one reward.
/// </summary>
public sealed partial class HeroTranscendencePanel : Component
{
    /// <summary>
    /// Layout gives this name to the effect's node and OnTranscended plays the effect by it, so
    /// both must go on using the one constant.
    /// </summary>
    const string BarEffect = "UIFX_Transcendence_Bar";

    /// <summary>
    /// Layout fills these nodes through its out arguments, so none of them can be used before the
    /// layout has been built.
    /// </summary>
    public CustomLayoutManager VictimHeroIconPool = null!;
    public ScrollView VictimHeroIconScrollView = null!;
    public Node VictimHeroIconList = null!;
    public Node MaxTranscendenceGradeContainer = null!;
    public CustomLayoutManager MaxHeroTranscendenceGradeRewardPropertyIconCustomLayout = null!;
    public ExtendButton ReceiveMaxHeroTranscendenceGradeRewardButton = null!;
    public TemplateAttacher TranscendCostButtonAttacher = null!;
    public CustomText WarningText = null!;
    public Node MaxHeroLevelContainer = null!;
    public CustomText MaxHeroLevelText_Before = null!;
    public CustomText MaxHeroLevelText_After = null!;
    public CustomText HPText_Before = null!;
    public CustomText HPText_After = null!;
    public CustomText AttackText_Before = null!;
    public CustomText AttackText_After = null!;
    public Node RequireHeroConditionContainer = null!;
    public CustomText RequireHeroLevelText = null!;
    public ExtendButton GoToReinforceTabButton = null!;
    public Image GuageImage = null!;
    public Image FullGaugeImage = null!;
    public CustomText GaugeText = null!;
    public UIFxContainer UIFxContainer = null!;
    public CustomText BeforeTranscendenceGradeText = null!;
    public CustomText AfterTranscendenceGradeText = null!;
    public Node MaxTranscendenceGradeImage = null!;

    HeroData? _heroData;
    /// <summary>
    /// Giving a SerialDisposable a new value disposes the one before, so one hero's grade at most
    /// is watched through it.
    /// </summary>
    readonly SerialDisposable _disposable = new();
    /// <summary>
    /// Gold for each hero spent, looked up by the hero's current transcendence grade. This table
    /// and the next two stay empty until OnCreated reads them.
    /// </summary>
    JSONArray jGoldCostWhenTranscendenceByTranscendenceGrade = [];
    JSONArray jRequiredTranscendencePointWhenTranscendenceByTranscendenceGrade = [];
    /// <summary>
    /// Points that a spent hero yields, looked up by its evolve grade less one.
    /// </summary>
    JSONArray jExtractedTranscendencePointWhenTranscendenceByEvolveGrade = [];
    /// <summary>
    /// Holds two answers in turn: InitUI sets it from the hero's own grade to choose a block, then
    /// UpdateUI overwrites it with whether the projected grade is the highest, which is what
    /// SelectHeroIcon tests.
    /// </summary>
    bool _isMaxTranscendGrade;
    /// <summary>
    /// Kept from the last UpdateUI so that the confirm popup asks the same price as the button
    /// shows.
    /// </summary>
    int _goldCost;
    /// <summary>
    /// A cell's index is an index into this list, so the cells must be shown again whenever a new
    /// list takes its place on screen.
    /// </summary>
    List<HeroData> candidates = [];
    /// <summary>
    /// Ids in the order they were pressed; GetSelectedVictimHeroIcons turns them back into heroes
    /// in cell order and drops an id that is no longer a candidate.
    /// </summary>
    readonly List<string> selectedIds = [];
    /// <summary>
    /// Shared by the transcend and reward requests, so that neither can start while the other
    /// awaits its reply.
    /// </summary>
    bool waitingForReply;
    Node gradeArrow = null!;
    Node victimsHeading = null!;
    Node transcendButtonRow = null!;
    Node hpAhead = null!;
    Node attackAhead = null!;
    Node levelAhead = null!;

    public CostButton TranscendButton => TranscendCostButtonAttacher.Get<CostButton>();

    /// <summary>The heroes on offer, in the order of their cells.</summary>
    public IReadOnlyList<HeroData> Candidates => candidates;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    protected override void OnCreated()
    {
        // The button starts with no price and switched off, and stays so until UpdateUI finds a
        // hero chosen.
        TranscendButton.SetCost(0, CostType.Gold);
        TranscendButton.IsInteractable = false;
        GoToReinforceTabButton.Clicked.Add(() => Screen.TryClickTab(nameof(HeroManageType.Reinforce))).WhileAlive(this);
        ReceiveMaxHeroTranscendenceGradeRewardButton.Clicked.Add(ReceiveReward).WhileAlive(this);
        TranscendButton.Clicked.Add(OnPressTranscend).WhileAlive(this);
        var config = Tables.HeroConfigInfo;
        jGoldCostWhenTranscendenceByTranscendenceGrade = config.GetArray(
            "GoldCostWhenTranscendenceByTranscendenceGrade"
        );
        jRequiredTranscendencePointWhenTranscendenceByTranscendenceGrade = config.GetArray(
            "RequiredTranscendencePointWhenTranscendenceByTranscendenceGrade"
        );
        jExtractedTranscendencePointWhenTranscendenceByEvolveGrade = config.GetArray(
            "ExtractedTranscendencePointWhenTranscendenceByEvolveGrade"
        );
    }

    protected override void OnEnabled()
    {
        UIFxContainer.StopAllUIFX();
        // The candidates come from the account's heroes, so a change in their number rebuilds the
        // whole tab and empties the choice with it.
        Account.HeroCount.Changes.Watch(InitUI).WhileEnabled(this);
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        _heroData = null;
        // Null ends the current watch but leaves the SerialDisposable usable for the next
        // enabling; disposing it outright would make it dispose every later watch at once.
        _disposable.Disposable = null;
    }

    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        if (hero is null)
            return;
        // Replaces the previous hero's watch, so that a grade change on a hero no longer shown
        // does not redraw the tab.
        _disposable.Disposable = hero.TranscendenceGrade.Changes.Watch(UpdateUI).WhileEnabled(this);
        InitUI();
    }

    /// <summary>Rebuilds the tab for the hero: its candidates, or its requirement or highest grade's block.</summary>
    public void InitUI()
    {
        if (_heroData is not { } hero)
            return;
        // The ids were picked for the previous list of candidates and must not carry over to
        // another hero or a changed roster.
        selectedIds.Clear();
        TranscendButton.SetCost(0, CostType.Gold);
        WarningText.SetActive(false);
        // Must come before the branches below, which need the hero's real grade; the closing
        // UpdateUI puts the projected answer in its place.
        _isMaxTranscendGrade = hero.IsMaxTranscendenceGrade();
        MaxTranscendenceGradeContainer.SetActive(_isMaxTranscendGrade);
        victimsHeading.SetActive(!_isMaxTranscendGrade);
        VictimHeroIconScrollView.SetActive(!_isMaxTranscendGrade);
        RequireHeroConditionContainer.SetActive(!_isMaxTranscendGrade);
        // Icons are taken from the pool one by one for each reward, so the old ones go back first
        // or they would pile up at every rebuild.
        MaxHeroTranscendenceGradeRewardPropertyIconCustomLayout.ReleaseAll();
        candidates = [];
        if (_isMaxTranscendGrade)
            ShowHighestGradeReward(hero);
        else if (hero.IsCanTranscend())
            ShowCandidates(hero);
        else
            ShowRequirement(hero);
        // Narrows the earlier setting: the requirement shows only for a hero that is below the
        // highest grade and cannot transcend yet.
        RequireHeroConditionContainer.SetActive(!_isMaxTranscendGrade && !hero.IsCanTranscend());
        // A hero at the highest grade has nothing to transcend: its claim, if any, is the tab's one button.
        transcendButtonRow.SetActive(!_isMaxTranscendGrade);
        // Comes last because it reads the new candidates and the emptied choice, and so first
        // shows the hero with nothing added.
        UpdateUI();
    }

    void ShowHighestGradeReward(HeroData hero)
    {
        // When there is nothing to receive, the icons and the button are hidden while the rest of
        // the highest grade's block stays.
        var receivable = Util.CanReceiveMaxTranscendenceGradeReward(hero);
        MaxHeroTranscendenceGradeRewardPropertyIconCustomLayout.Node.SetActive(receivable);
        ReceiveMaxHeroTranscendenceGradeRewardButton.SetActive(receivable);
        if (!receivable)
            return;
        foreach (var reward in Tables.HeroConfigInfo.GetMaxHeroTranscendenceGradeRewardsByRarity(hero.HeroRarityType))
            MaxHeroTranscendenceGradeRewardPropertyIconCustomLayout
                .Get<PropertyIconCustomLayoutItem>()
                .PropertyIcon.InitByRewardJSON(reward, RareEffectType.Default);
    }

    void ShowCandidates(HeroData hero)
    {
        // An empty result swaps the list for the warning; otherwise the list shows and the warning
        // stays hidden.
        candidates = TranscendenceRules.Candidates(hero, Account.GetAllHeroDataByUnitType(UnitType.Hero));
        VictimHeroIconScrollView.SetActive(candidates.Count > 0);
        WarningText.SetActive(candidates.Count == 0);
        if (candidates.Count == 0)
            WarningText.SetText("{NeedSameEvolveGradeHero}");
        ShowCells();
    }

    // Each cell shows its entry alone, selection included, so that a reused cell never keeps another hero's marks.
    void ShowCells() =>
        VictimHeroIconPool.ShowEntries<VictimHeroIcon>(
            candidates.Count,
            (cell, index) =>
            {
                var hero = candidates[index];
                cell.Init(hero, false);
                // A chosen hero stays bright under its rim and tick, so that it does not read as one out of reach.
                cell.Chosen = selectedIds.Contains(hero.HeroId);
                // Assigned, not added, so a reused cell holds one handler however often the cells
                // are shown.
                cell.Pressed = OnClick_VictimHeroIcon;
            }
        );

    void ShowRequirement(HeroData hero)
    {
        // InitUI has shown the list for any hero below the highest grade, so it is hidden again
        // here.
        VictimHeroIconScrollView.SetActive(false);
        // Decides both the colour of the required level and the button: at the highest level there
        // is nothing left to reinforce, so the way there is switched off.
        var atMax = hero.IsMaxLevel();
        RequireHeroLevelText.Color = atMax ? ConstVar.POSITIVE_TEXT_COLOR : ConstVar.NEGATIVE_TEXT_COLOR;
        RequireHeroLevelText.SetText("{RequireHeroLevel}", hero.GetMaxHeroLevel());
        GoToReinforceTabButton.IsInteractable = !atMax;
        GoToReinforceTabButton.SetActive(
            MenuConfigManager.Instance.CheckUnlockCondition("HeroManage_Reinforce", false)
        );
    }

    /// <summary>The heroes chosen to be spent, in the order of their cells.</summary>
    public List<HeroData> GetSelectedVictimHeroIcons() =>
        [.. candidates.Where(hero => selectedIds.Contains(hero.HeroId))];

    /// <summary>
    /// Handed to TranscendenceRules.Project as a function, so that it can look up the points of
    /// whichever grade it asks for. The grade is the index as it stands, with nothing taken off.
    /// </summary>
    public int GetRequiredPoint(int transcendenceGrade) =>
        jRequiredTranscendencePointWhenTranscendenceByTranscendenceGrade.GetValueByIndex(transcendenceGrade).AsInt;

    /// <summary>Works out the grade, gauge, stats and price that the chosen heroes would bring.</summary>
    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        var chosen = GetSelectedVictimHeroIcons();
        // Evolve grades count from one and the table from zero: a victim of evolve grade 3 reads
        // entry 2. With nothing chosen the sum is 0.
        var victimPoints = chosen.Sum(victim =>
            jExtractedTranscendencePointWhenTranscendenceByEvolveGrade
                .GetValueByIndex(victim.EvolveGrade.Value - 1)
                .AsInt
        );
        var current = hero.TranscendenceGrade.Value;
        var projection = TranscendenceRules.Project(
            current,
            hero.TranscendencePoint.Value,
            victimPoints,
            GetRequiredPoint,
            HeroData.IsMaxTranscendenceGrade
        );
        _isMaxTranscendGrade = projection.IsMax;
        // All or nothing: a hero at grade 3 projected to 4 gets the full wash, and one projected
        // to stay at 3 gets none.
        FullGaugeImage.FillAmount = projection.Grade > current ? 1 : 0;
        GuageImage.FillAmount = projection.Fill;
        GaugeText.SetText(projection.IsMax ? "{Max}" : Util.toExpPercent(projection.Fill));
        ShowGrades(hero, current, projection);
        // The price depends on the current grade and the number chosen, not on the grades gained:
        // at 500 gold a hero, three heroes cost 1500.
        _goldCost = jGoldCostWhenTranscendenceByTranscendenceGrade.GetValueByIndex(current).AsInt * chosen.Count;
        TranscendButton.SetCost(_goldCost, CostType.Gold);
        // With nothing chosen the price is nought, which the button leaves unsaid.
        TranscendButton.ShowPrice(chosen.Count > 0);
        TranscendButton.IsInteractable = chosen.Count > 0;
    }

    void ShowGrades(HeroData hero, int current, TranscendenceRules.Projection projection)
    {
        // When the projection does not raise the grade both rows are the same, and the values
        // ahead are hidden below.
        var (now, then) = (HeroData.GetTranscendenceInfo(current), HeroData.GetTranscendenceInfo(projection.Grade));
        BeforeTranscendenceGradeText.SetText(
            "{StepOfTranscendenceGrade}",
            now.Peek("TranscendenceGrade").AsInt,
            HighestGrade()
        );
        AfterTranscendenceGradeText.SetText("{NumberOfStep}", then.Peek("TranscendenceGrade").AsInt);
        // A projection that reaches the highest grade shows the image in place of this number,
        // while the arrow still stands if the grade rises.
        AfterTranscendenceGradeText.SetActive(projection.Grade > current && !projection.IsMax);
        gradeArrow.SetActive(projection.Grade > current);
        MaxTranscendenceGradeImage.SetActive(projection.IsMax);
        // A stat's arrow and projected value show only where the choice raises the grade, as the grade's own arrow.
        foreach (var ahead in (Node[])[hpAhead, attackAhead, levelAhead])
            ahead.SetActive(!HeroData.IsMaxTranscendenceGrade(current) && projection.Grade > current);
        MaxHeroLevelContainer.SetActive(hero.IsMaxEvolveGrade());
        if (hero.IsMaxEvolveGrade())
        {
            // Both levels use the hero's present evolve grade, so the difference between them
            // comes from transcendence alone.
            MaxHeroLevelText_Before.Value =
                $"{HeroData.GetMaxHeroLevel(hero.HeroIndex, hero.EvolveGrade.Value, current)}";
            MaxHeroLevelText_After.Value =
                $"{HeroData.GetMaxHeroLevel(hero.HeroIndex, hero.EvolveGrade.Value, projection.Grade)}";
        }
        HPText_Before.Value = TranscendenceRules.UpRate(now.Peek("HpUpRate").AsDouble);
        HPText_After.Value = TranscendenceRules.UpRate(then.Peek("HpUpRate").AsDouble);
        AttackText_Before.Value = TranscendenceRules.UpRate(now.Peek("AtkUpRate").AsDouble);
        AttackText_After.Value = TranscendenceRules.UpRate(then.Peek("AtkUpRate").AsDouble);
    }

    // The highest grade that texts show is the last row's.
    static int HighestGrade() => Tables.HeroTranscendenceInfo.Rows.LastOrDefault()?["TranscendenceGrade"].AsInt ?? 0;

    /// <summary>Waits for a stat change to be shown, then rebuilds for the screen's hero. The tab itself never starts it.</summary>
    public IEnumerator<Wait> DelayUpdateUI()
    {
        // With no hero set, a grade change during the wait does not redraw the tab early.
        _heroData = null;
        yield return Wait.Seconds(ConstVar.UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP);
        // Read after the wait, since the screen may have moved to another hero meanwhile.
        _heroData = Screen.SelectedHeroData.Value;
        InitUI();
    }

    public void OnClick_VictimHeroIcon(VictimHeroIcon cell)
    {
        if (cell.HeroData is { } victim)
            VictimHeroIcon.PressVictim(victim, selectedIds.Contains(victim.HeroId), SelectHeroIcon, ShowCells);
    }

    /// <summary>Takes a chosen hero back at any time; adds one only while the choice falls short of the highest grade.</summary>
    public void SelectHeroIcon(HeroData victim)
    {
        // Remove does the test and the work: it returns true only if the hero was chosen, hence
        // the empty branch. With A and B chosen, pressing A leaves B; pressing C then adds it
        // unless B alone already projects to the highest grade.
        if (selectedIds.Remove(victim.HeroId)) { }
        else if (!_isMaxTranscendGrade)
            selectedIds.Add(victim.HeroId);
        else
            return;
        // Also renews _isMaxTranscendGrade, against which the next press is tested.
        UpdateUI();
        ShowCells();
    }

    void OnPressTranscend() =>
        DialogManager.Instance.CreateCostConfirmPopup(
            "{HeroManageTab_Transcend}",
            Util.FormatTranslationString(
                "WouldYouLikeToProceedWith",
                Util.FormatTranslationString("HeroManageTab_Transcend")
            ),
            _goldCost,
            CostType.Gold,
            SendTranscend
        );

    void SendTranscend()
    {
        // Checked again here because this runs from the popup's confirmation, not from the press
        // that opened it.
        if (_heroData is not { } hero || waitingForReply)
            return;
        var victims = GetSelectedVictimHeroIcons();
        if (victims.Count == 0)
            return;
        // Read before the request, because OnTranscended compares them with the same hero object's
        // values after the reply.
        var (grade, powerBefore) = (hero.TranscendenceGrade.Value, hero.CombatPower.Value);
        // The first victim in cell order, not the first pressed, stands for all of them in the
        // success panel.
        var (first, firstCostume) = (victims[0].HeroIndex, victims[0].CostumeIndex);
        waitingForReply = true;
        // Finally lowers the flag when the request fails as well as when it succeeds, so that a
        // failure does not block the next try.
        HTTPNetworkManager
            .Instance.TranscendHero_AsObservable(hero.HeroId, victims.Select(victim => victim.HeroId))
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnTranscended(hero, grade, powerBefore, first, firstCostume), _ => { });
    }

    void OnTranscended(HeroData hero, int gradeBefore, int powerBefore, string victim, string victimCostume)
    {
        hero.SetToProtected();
        // The points may fill the gauge without reaching a new grade: 3 before and 3 after plays
        // only the bar's effect, while 3 before and 4 after opens the success panel.
        if (gradeBefore >= hero.TranscendenceGrade.Value)
        {
            UIFxContainer.PlayUIFx(BarEffect, true, true);
            SoundManager.InstanceOrNull?.Play2D(
                SoundManager.GetUIAudioPath("UI_Transcendence_Bar"),
                fVolume: 1,
                singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
            );
            return;
        }
        // The numbers go in as new grade, old power, new power; the two closing lists pair up by
        // position, the hero first and the victim second.
        HeroCompositeSuccessPanel.Ready.Show(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Transcend,
            null,
            "{SuccessHeroTranscendence}",
            hero.HeroIndex,
            hero.CostumeIndex,
            [hero.TranscendenceGrade.Value, powerBefore, hero.CombatPower.Value],
            false,
            [hero.HeroIndex, victim],
            [hero.CostumeIndex, victimCostume]
        );
    }

    /// <summary>
    /// The reply leads back to InitUI, which asks anew whether the reward can be received and shows
    /// or hides the claim button accordingly.
    /// </summary>
    void ReceiveReward()
    {
        if (_heroData is not { } hero || waitingForReply)
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.ReceiveMaxTranscendenceGradeRewards_AsObservable(hero.HeroId)
            .WithRewardFrame(
                new(
                    "{HeroTranscendence_RewardForMaxHeroTranscendenceGrade}",
                    GetBySomeWhereType.MaxHeroTranscendenceGradeRewards
                )
            )
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => InitUI(), _ => { });
    }
}
