using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's composite tab: the hero and two common heroes of its grade, all at their highest level, go in,
/// and a new hero of the next grade comes out.
/// </summary>
public sealed partial class HeroCompositePanel : Component
{
    const int _needVictimHeroCount = 2;

    public CustomLayoutManager VictimHeroIconPool = null!;
    public ScrollView VictimHeroIconScrollView = null!;
    public Node VictimHeroIconList = null!;
    public HeroIcon CurrentHeroIcon = null!;
    public HeroIcon[] VictimHeroIcons = null!;
    public TemplateAttacher CompositeCostButtonAttacher = null!;
    public AtlasRawImage CompositeResultRoleIcon = null!;
    public EvolveGradeStarSmall CompositeResultEvolveGradeStarSmall = null!;
    public CustomText RequireVictimHeroConditionText = null!;
    public Node RequireHeroConditionComtainer = null!;
    public CustomText RequireHeroLevelText = null!;
    public ExtendButton GoToReinforceTabButton = null!;
    public CustomText NoRightConditionVictimHeroText = null!;

    /// <summary>Over the candidates while the hero is short of its level, saying so.</summary>
    public Node CandidatesLocked = null!;
    public CustomText CandidatesLockedText = null!;

    /// <summary>Beside the greyed Compose: how many heroes are still to be chosen.</summary>
    public CustomText StillToChooseText = null!;

    HeroData? _heroData;
    List<HeroData> candidates = [];
    bool qualifies;

    // The chosen heroes' ids in the order chosen: cells are reused as the list scrolls, so the choice is kept by hero.
    readonly List<string> _selectedHeroIcons = [];
    bool waitingForReply;

    public CostButton CompositeButton => CompositeCostButtonAttacher.Get<CostButton>();

    /// <summary>The heroes on offer, in the order of their cells.</summary>
    public IReadOnlyList<HeroData> Candidates => candidates;

    public IReadOnlyList<string> SelectedHeroIds => _selectedHeroIcons;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    /// <summary>The account's common heroes of the hero's grade, at their highest level, other than the hero itself.</summary>
    public static List<HeroData> GetAvailableVictimHeroDatas(HeroData exceptHeroData) =>
        [
            .. Account
                .GetAllHeroDataByUnitType(UnitType.Hero)
                .Where(hero =>
                    hero.EvolveGrade.Value == exceptHeroData.EvolveGrade.Value
                    && hero.IsMaxLevel()
                    && hero.HeroId != exceptHeroData.HeroId
                    && hero.HeroRarityType == HeroRarityType.Common
                ),
        ];

    /// <summary>The gold that composing a hero of the evolve grade costs.</summary>
    public static int GoldCostOf(int evolveGrade) =>
        Tables.HeroConfigInfo.GetArray("GoldCostWhenCompositeByEvolveGrade").GetValueByIndex(evolveGrade - 1).AsInt;

    protected override void OnCreated()
    {
        CompositeButton.SetCost(0, CostType.Gold);
        CompositeButton.IsInteractable = false;
        CompositeButton.Clicked.Add(OnPressComposite).WhileAlive(this);
        GoToReinforceTabButton.Clicked.Add(() => Screen.TryClickTab(nameof(HeroManageType.Reinforce))).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        VictimHeroIconPool.ReleaseAll();
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
    }

    protected override void OnDisabled() => _heroData = null;

    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A hero of the top grade has no next one to show: the screen hears of it while the tab is still open, and
        // moves to a tab that the hero has straight after.
        if (_heroData is not { } hero || !HeroManageRules.SuitsHero(HeroManageType.Composite, hero))
            return;
        CurrentHeroIcon.Init(hero, HEROICON_TYPE.ONLY_ILE, true, true);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            hero.GetHeroRoleTypeAsString(),
            CompositeResultRoleIcon,
            true
        );
        resultIcon.InitUnknown(hero.EvolveGrade.Value + 1, 0, 0, 0, 0);
        CompositeResultEvolveGradeStarSmall.SetEvolveGrade(
            (int)hero.HeroRarityType,
            hero.EvolveGrade.Value + 1,
            hero.AwakeningGrade.Value,
            hero.GetMaxEvolveGrade(),
            Anchor.TopLeft
        );
        CompositeButton.SetCost(GoldCostOf(hero.EvolveGrade.Value), CostType.Gold);
        qualifies = hero.IsMaxLevel();
        RequireHeroLevelText.Color = qualifies ? ConstVar.POSITIVE_TEXT_COLOR : ConstVar.NEGATIVE_TEXT_COLOR;
        RequireHeroLevelText.SetText("{RequireHeroLevel}", hero.GetMaxHeroLevel());
        GoToReinforceTabButton.IsInteractable = !qualifies;
        GoToReinforceTabButton.SetActive(
            MenuConfigManager.Instance.CheckUnlockCondition("HeroManage_Reinforce", false)
        );
        RequireHeroConditionComtainer.SetActive(!qualifies);
        candidates = GetAvailableVictimHeroDatas(hero);
        VictimHeroIconScrollView.Vertical = qualifies;
        NoRightConditionVictimHeroText.SetActive(qualifies && candidates.Count == 0);
        CandidatesLocked.SetActive(!qualifies && candidates.Count > 0);
        CandidatesLockedText.SetText("{HeroComposite_LevelFirst}", hero.GetMaxHeroLevel());
        _selectedHeroIcons.Clear();
        ShowCells();
        UpdateByCompositeCondition();
    }

    // Each cell shows its entry alone, choice included, so that a reused cell never keeps another hero's marks.
    void ShowCells() =>
        VictimHeroIconPool.ShowEntries<VictimHeroIcon>(
            candidates.Count,
            (cell, index) =>
            {
                var hero = candidates[index];
                var chosen = _selectedHeroIcons.Contains(hero.HeroId);
                // Dimmed only while the hero cannot take any; a chosen one stays bright under its rim and tick.
                cell.Init(hero, !qualifies);
                cell.Chosen = chosen;
                cell.Pressed = OnClick_VictimHeroIcon;
            }
        );

    public void UpdateByCompositeCondition()
    {
        for (var slot = 0; slot < VictimHeroIcons.Length; slot++)
        {
            var shows = slot < _selectedHeroIcons.Count;
            VictimHeroIcons[slot].SetActive(shows);
            if (shows && Account.GetHeroData(_selectedHeroIcons[slot]) is { } victim)
                VictimHeroIcons[slot].Init(victim, HEROICON_TYPE.ONLY_ILE);
        }
        RequireVictimHeroConditionText.SetActive(_selectedHeroIcons.Count == 0);
        CompositeButton.IsInteractable = _selectedHeroIcons.Count == _needVictimHeroCount;
        var missing = _needVictimHeroCount - _selectedHeroIcons.Count;
        StillToChooseText.SetActive(qualifies && candidates.Count > 0 && missing > 0);
        StillToChooseText.SetText(missing == 1 ? "{HeroComposite_ChooseOneMore}" : "{HeroComposite_ChooseTwo}");
    }

    public void OnClick_VictimHeroIcon(VictimHeroIcon cell)
    {
        if (cell.HeroData is { } victim && qualifies)
            VictimHeroIcon.PressVictim(victim, _selectedHeroIcons.Contains(victim.HeroId), SelectHeroIcon, ShowCells);
    }

    /// <summary>Chooses the hero or takes it back; a third is not taken.</summary>
    public void SelectHeroIcon(HeroData victim)
    {
        if (!_selectedHeroIcons.Remove(victim.HeroId))
        {
            if (_selectedHeroIcons.Count >= _needVictimHeroCount)
                return;
            _selectedHeroIcons.Add(victim.HeroId);
        }
        ShowCells();
        UpdateByCompositeCondition();
    }

    /// <summary>The hero and its victims in the order chosen, as the account holds them now.</summary>
    List<HeroData> ConsumedHeroes(HeroData hero) =>
        [hero, .. _selectedHeroIcons.Select(Account.GetHeroData).OfType<HeroData>()];

    void OnPressComposite()
    {
        if (_heroData is not { } hero || _selectedHeroIcons.Count != _needVictimHeroCount || waitingForReply)
            return;
        var consumed = ConsumedHeroes(hero);
        if (consumed.Count != _needVictimHeroCount + 1)
            return;
        var alert = consumed.Any(each => each.HeroRarityType >= HeroRarityType.Uncommon);
        if (alert)
            DialogManager.Instance.CreateMessageWithAction("HeroCompositeConfirmMessage", () => OpenConfirm(consumed));
        else
            OpenConfirm(consumed);
    }

    void OpenConfirm(List<HeroData> consumed) =>
        DialogManager.Instance.CreatePopup(
            nameof(HeroCompositeConfirmPopup),
            "{DefeatTip_Title_Composite}",
            [consumed, CompositeButton.GetCost(), (Action)(() => SendComposite(consumed))],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void SendComposite(List<HeroData> consumed)
    {
        if (waitingForReply || _heroData is not { } hero || hero.HeroId != consumed[0].HeroId)
            return;
        var victimIds = consumed.Skip(1).Select(victim => victim.HeroId).ToList();
        var heroIndices = consumed.Select(each => each.HeroIndex).ToList();
        var costumeIndices = consumed.Select(each => each.CostumeIndex).ToList();
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.CompositeHero_AsObservable(hero.HeroId, victimIds)
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(reply => OnComposited(reply, heroIndices, costumeIndices), _ => { });
    }

    void OnComposited(JSONNode reply, List<string> heroIndices, List<string> costumeIndices)
    {
        _selectedHeroIcons.Clear();
        var changes = reply["ChangedData"];
        var heroes = changes["Heroes"].AsArray;
        if (heroes.Count == 0)
        {
            // Nothing to show; the changes are the account's all the same.
            Account.SetMyAccount(changes, false);
            return;
        }
        var newHero = heroes[heroes.Count - 1];
        var (id, index) = (newHero["Id"].Value, newHero["Index"].Value);
        var (evolveGrade, awakeningGrade) = (newHero["EvolveGrade"].AsInt, newHero["AwakeningGrade"].AsInt);
        var merged = false;
        HeroCompositeSuccessPanel.Ready.Show(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Composite,
            () =>
            {
                // The screen calls this on every close, and on none of the later ones must it merge or announce again.
                if (merged)
                    return;
                merged = true;
                OnSuccessScreenClosed(changes, id, index, evolveGrade, awakeningGrade);
            },
            "{SuccessHeroComposite}",
            index,
            "",
            [evolveGrade, awakeningGrade],
            true,
            heroIndices,
            costumeIndices
        );
    }

    static void OnSuccessScreenClosed(JSONNode changes, string id, string index, int evolveGrade, int awakeningGrade)
    {
        Account.SetMyAccount(changes, false);
        if (Account.GetHeroData(id) is { } hero && HeroManagePanel.InstanceOrNull is { } screen)
            screen.SetData(hero, HeroManageType.Info);
        if (
            Util.IsNeed_GetHero_PublicChat(
                GetAnnounceType.HeroComposite,
                HeroData.GetHeroRarityType(index),
                evolveGrade,
                awakeningGrade
            )
        )
            Social.ChatManager.Instance.SendPublicChat_GetHeroByComposite(index, evolveGrade);
    }
}
