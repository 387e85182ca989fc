/*
 * Keeps marks over units while auto play is on and remembers which unit the player has tapped;
 * Skill.GetSkillScore reads that unit through CurrentTargetedHero and adds a large bonus for it.
 * Refresh rebuilds the marks when a stage is set, and the position and death handlers then add or
 * remove single ones. _active is the visibility that newly spawned marks take, so the handlers
 * that hide or show marks set it along with the nodes. Static battle events drive most of this,
 * subscribed in OnCreated and released in OnDestroyed.
 */
namespace Verdanel.Client.Battle;

/// <summary>In auto play, the marks over the units, and the one unit that the player has asked auto play to favour.</summary>
public sealed class IncreaseSkillScoreButtonManager : SceneSingleton<IncreaseSkillScoreButtonManager>
{
    public Template<IncreaseSkillScoreButton> IncreaseSkillScoreButtonTemplate = TemplateOf<IncreaseSkillScoreButton>();

    readonly List<IncreaseSkillScoreButton> _increaseSkillScoreButtonList = [];
    /// <summary>
    /// Starts false, so marks made before the first ShowAll stay hidden until an appearance or a
    /// background effect ends.
    /// </summary>
    bool _active;

    /// <summary>What auto play favours; it stays until the unit dies or is tapped again.</summary>
    public Hero? CurrentTargetedHero { get; private set; }

    public IReadOnlyList<IncreaseSkillScoreButton> Buttons => _increaseSkillScoreButtonList;

    /// <summary>
    /// With no play panel the comparison is null == true, which is false, so a missing panel counts
    /// as auto play being off.
    /// </summary>
    static bool IsAuto => Battle_Panel_Play.InstanceOrNull?.AutoMode.Value == true;

    public void Refresh()
    {
        // Clearing comes before the auto check, so a refresh outside auto play still removes the
        // old marks.
        DestroyAll();
        if (!IsAuto)
            return;
        foreach (var position in BattleMap.Instance.Positions)
            if (BattleSceneManager.Instance.GetFieldHero(position, true) is { IsGod: false } hero)
                AddButton(hero, position);
        SortButtons();
    }

    public void OnClickIncreaseSkillScoreButton(Hero? hero)
    {
        if (!IsAuto)
            return;
        // A tap on the favoured unit gives null and so clears the choice: with unit A favoured,
        // tapping A leaves none and tapping B moves it to B. A null hero clears it too.
        var focus = hero == CurrentTargetedHero ? null : hero;
        // Without the null test, a mark whose Hero is null would match a cleared focus and show as
        // targeted.
        foreach (var button in _increaseSkillScoreButtonList)
            button.ShowTargeted(button.Hero == focus && focus is not null);
        if (focus is not null)
        {
            focus.SetFadeEffectColor(Color.White, 1.0f, 0.2f, 0.3f, 0.8f, 1.0f);
            new FloatingText(
                focus,
                Util.IsMyTeam(focus.Alliance)
                    ? FloatingText.Kind.INCREASE_SKILLSCORE_OUR
                    : FloatingText.Kind.INCREASE_SKILLSCORE_ENEMY,
                Util.IsMyTeam(focus.Alliance) ? "{IncreaseSkillScoreOur}" : "{IncreaseSkillScoreEnemy}"
            ).Show();
        }
        CurrentTargetedHero = focus;
    }

    /// <summary>
    /// Leaves CurrentTargetedHero alone, so the player's choice outlives the marks when the next
    /// wave starts.
    /// </summary>
    public void DestroyAll()
    {
        foreach (var button in _increaseSkillScoreButtonList)
            button.Node.Destroy();
        _increaseSkillScoreButtonList.Clear();
    }

    /// <summary>Enemies first, then allies, then the player's own, each by place; later ones lie over earlier ones.</summary>
    public void SortButtons()
    {
        // The nodes are all detached first because drawing follows the order of the parent's
        // children; attaching them again in list order puts the last one on top.
        foreach (var button in _increaseSkillScoreButtonList)
            button.Node.SetParent(null);
        _increaseSkillScoreButtonList.StableSort(Compare);
        foreach (var button in _increaseSkillScoreButtonList)
            button.Node.SetParent(Node);
    }

    public static int Compare(IncreaseSkillScoreButton a, IncreaseSkillScoreButton b) => CompareUnits(a.Hero, b.Hero);

    /// <summary>
    /// Null sorts before a unit: null against a unit gives 0 - 1 = -1, and two nulls give 0. The
    /// swapped arguments put the higher alliance value first. Within one alliance the second
    /// character of CurrentPos decides, so a place with 2 there comes before one with 3; a shorter
    /// text yields the zero character and comes first.
    /// </summary>
    public static int CompareUnits(Hero? a, Hero? b)
    {
        if (a is null || b is null)
            return (a is null ? 0 : 1) - (b is null ? 0 : 1);
        if (a.Alliance != b.Alliance)
            return ((int)b.Alliance).CompareTo((int)a.Alliance);
        return DigitOf(a).CompareTo(DigitOf(b));

        static char DigitOf(Hero hero) => hero.CurrentPos is [_, var digit, ..] ? digit : '\0';
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // These events are static and would go on calling a destroyed manager, so each
        // subscription here needs its match in OnDestroyed.
        Hero.PositionChangedHandler += OnHeroPositionChangedHandler;
        BattleSceneManager.GoToNextWaveStart_Handler += DestroyAll;
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStage;
        BattleSceneManager.BattleEndHandler += OnBattleEnd;
        SkillActionManager.CustomCmd_Die_Handler += OnMicroCmdsDeathHandler;
        BattleProgressManager.AppearanceDirectionStart_Handler += OnAppearanceDirectionStart;
        BattleProgressManager.AppearanceDirectionEnd_Handler += ShowAll;
        SkillActionManager.BeginBackgroundColor_Handler += OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler += ShowAll;
    }

    protected override void OnDestroyed()
    {
        Hero.PositionChangedHandler -= OnHeroPositionChangedHandler;
        BattleSceneManager.GoToNextWaveStart_Handler -= DestroyAll;
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;
        BattleSceneManager.BattleEndHandler -= OnBattleEnd;
        SkillActionManager.CustomCmd_Die_Handler -= OnMicroCmdsDeathHandler;
        BattleProgressManager.AppearanceDirectionStart_Handler -= OnAppearanceDirectionStart;
        BattleProgressManager.AppearanceDirectionEnd_Handler -= ShowAll;
        SkillActionManager.BeginBackgroundColor_Handler -= OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler -= ShowAll;
        base.OnDestroyed();
    }

    /// <summary>What the sights over the units are for, said while they show.</summary>
    Node hint = null!;

    // At the foot's middle, where auto play leaves no skill of the unit's own; under the marks, which come after it.
    protected override Node Layout() =>
        Stack(
                Pill(
                        Icon(Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/FocusOffer"), 20),
                        Caption("{IncreaseSkillScoreHint}")
                    )
                    .Named("FocusHint")
                    .Wire(out hint)
                    .Untouchable()
                    .At(Anchor.Bottom, 0, Space.Large)
                    .Hidden()
            )
            .Fill();

    /// <summary>
    /// Polled rather than pushed, so the code that adds, hides or destroys marks has no hint to
    /// update.
    /// </summary>
    protected override void OnLateUpdate() =>
        hint.IsActive = _increaseSkillScoreButtonList.Exists(button => button.Node.IsActive);

    void OnCompleteSetStage(JSONNode stageData) => Refresh();

    void OnBattleEnd(string winnerTeam, bool surrender, JSONNode rewards) => DestroyAll();

    void OnHeroPositionChangedHandler(Hero hero, string pos)
    {
        if (pos == "")
        {
            // An empty new position takes the unit's mark away, but only while CurrentPos still
            // holds a place.
            if (hero.CurrentPos == "")
                return;
            // Runs backwards because Remove shifts the later entries down, which would make a
            // forward loop skip one.
            for (var i = _increaseSkillScoreButtonList.Count - 1; i >= 0; i--)
                if (_increaseSkillScoreButtonList[i].Hero == hero)
                    Remove(i);
            return;
        }
        // The last test keeps a unit that moves from one place to another from getting a second
        // mark.
        if (!IsAuto || hero.IsGod || _increaseSkillScoreButtonList.Exists(button => button.Hero == hero))
            return;
        AddButton(hero, pos);
        SortButtons();
    }

    void OnMicroCmdsDeathHandler(Hero hero)
    {
        var index = _increaseSkillScoreButtonList.FindLastIndex(button => button.Hero == hero);
        if (index >= 0)
            Remove(index);
        // Otherwise GetSkillScore would go on comparing its targets with a dead unit.
        if (hero == CurrentTargetedHero)
            CurrentTargetedHero = null;
    }

    void OnAppearanceDirectionStart()
    {
        _active = false;
        _increaseSkillScoreButtonList.ForEach(button => button.Node.IsActive = false);
    }

    void OnBeginBackgroundColor(List<Hero> hiddenHeroes)
    {
        // Marks of units outside hiddenHeroes stay as they are, yet a mark added during the effect
        // starts hidden and waits for ShowAll.
        _active = false;
        foreach (var button in _increaseSkillScoreButtonList)
            if (button.Hero is { } hero && hiddenHeroes.Contains(hero))
                button.Node.IsActive = false;
    }

    void ShowAll()
    {
        _active = true;
        _increaseSkillScoreButtonList.ForEach(button => button.Node.IsActive = true);
    }

    void AddButton(Hero hero, string position)
    {
        var button = IncreaseSkillScoreButtonTemplate.Spawn(Node);
        button.Hero = hero;
        button.Node.IsActive = _active;
        button.ShowTargeted(false);
        // Inactive buttons are included because the mark may just have been spawned hidden.
        foreach (var tagged in button.Node.GetAllBelow<ExtendButton>(includeInactive: true))
            tagged.SetGuideTag(position);
        _increaseSkillScoreButtonList.Add(button);
    }

    void Remove(int index)
    {
        _increaseSkillScoreButtonList[index].Node.Destroy();
        _increaseSkillScoreButtonList.RemoveAt(index);
    }
}
