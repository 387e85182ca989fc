/*
 * Draws one place of the rampart row and answers its two buttons. RampartPanel calls Init first,
 * which stores the indices and puts the place back to its empty look, and then SetReward, SetEnemy
 * and SetState fill in an occupied one. A treasure carrier also gets SetCloseAt, which starts a
 * countdown that refreshes the time text each second and calls back once at zero. The stored
 * indices feed the guide popup and the battle preparation panel, and existEnemy decides whether
 * the start button may open the latter.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// One spot of the rampart: empty with its own words, or its enemy with the level, the power, the health left and the
/// box that it pays, and for a treasure carrier alone the time until it leaves.
/// </summary>
public sealed partial class RampartArea : Component
{
    static readonly Color EnemyNameColor = new(252 / 255f, 235 / 255f, 219 / 255f, 1);

    /// <summary>
    /// The running countdown, or null when none runs. UpdateRemainTime also clears it at zero, from
    /// inside the routine.
    /// </summary>
    Routine? closeAtLoopAction;
    DateTime closeAt;
    Action? onCloseAt;
    string pveGameIndex = "";
    string pveGameGuideIndex = "";
    string heroIndex = "";
    int level;
    int evolveGrade;
    int promotionGrade;
    /// <summary>
    /// False from Init until SetEnemy; OnStart refuses while it is false.
    /// </summary>
    bool existEnemy;
    string enemyIndex = "";
    string bonusEnemyIndex = "";

    public string Spot { get; private set; } = "";
    public int Difficulty { get; private set; }
    public bool ExistEnemy => existEnemy;
    public string PveGameIndex => pveGameIndex;
    public string EnemyIndex => enemyIndex;
    public string BonusEnemyIndex => bonusEnemyIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        UIFX_Rampart_Search.IsActive = false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        HeroIcon.Button.Clicked.Watch(OpenGuide).WhileEnabled(this);
        StartButton.Clicked.Watch(OnStart).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        // Enabling does not start the countdown again. It resumes when the panel, which reads the
        // rampart anew on its own enabling, calls SetCloseAt.
        StopCloseCountdown();
        base.OnDisabled();
    }

    public void Init(
        string spot,
        int difficulty,
        string pveGameIndex,
        string pveGameGuideIndex,
        string name,
        string enemyIndex,
        string bonusEnemyIndex
    )
    {
        (Spot, Difficulty, this.pveGameIndex, this.pveGameGuideIndex) = (
            spot,
            difficulty,
            pveGameIndex,
            pveGameGuideIndex
        );
        (this.enemyIndex, this.bonusEnemyIndex) = (enemyIndex, bonusEnemyIndex);
        DifficultyText.Value = difficulty.ToString();
        NameText.SetText(name);
        NameText.Color = Palette.Muted;
        // From here on everything that an earlier enemy may have shown is hidden, so Init must
        // precede the other setters; called after them, it would wipe their work.
        EnemyInfoContainer.IsActive = false;
        RewardContainer.IsActive = false;
        BonusUIContainer.IsActive = false;
        UIFX_Rampart_Search.IsActive = false;
        LimitTimeText.SetActive(false);
        existEnemy = false;
        ShowsFoe(false);
        HeroIcon.Node.IsActive = false;
        // The plate around the number goes away at difficulty 0, which is what the panel's ClearUI
        // passes before a state is known.
        DifficultyImage.Node.Parent!.IsActive = difficulty > 0;
        HeroIcon.Button.SetGuideTag("rs:" + spot);
        // A countdown left from the previous occupant would otherwise go on and fire its callback
        // for a place that has changed hands.
        StopCloseCountdown();
    }

    public void SetEnemy(
        string heroIndex,
        int level,
        int evolveGrade,
        int promotionGrade,
        int awakeningGrade,
        int combatPower,
        int skillLevel,
        float hpRate
    )
    {
        existEnemy = true;
        ShowsFoe(true);
        (this.heroIndex, this.level, this.evolveGrade, this.promotionGrade) = (
            heroIndex,
            level,
            evolveGrade,
            promotionGrade
        );
        CombatPowerText.Value = Util.toGN(combatPower);
        HeroIcon.Init(
            heroIndex,
            evolveGrade: evolveGrade,
            transcendenceGrade: 0,
            promotionGrade: promotionGrade,
            awakeningGrade: awakeningGrade,
            level: level,
            skillLevels: [.. Enumerable.Repeat(skillLevel, Tables.HeroInfo.GetActiveSkillCount(heroIndex))],
            heroIconType: HEROICON_TYPE.ONLY_ILE
        );
        HeroIcon.Node.IsActive = true;
        NameText.Color = EnemyNameColor;
        // The health bar shows only for a wounded team: a rate of 0.4 shows it two fifths full,
        // and a rate of 1 hides it.
        HpRateContainer.IsActive = hpRate < 1;
        HpRateImage.FillAmount = hpRate;
        EnemyInfoContainer.IsActive = true;
    }

    // A spot without a foe still answers its button, but the button does not call to battle. Each spot's Attack is a
    // row's button: green stays with the scouts, the screen's one main action.
    void ShowsFoe(bool foe)
    {
        EmptyHint.IsActive = EmptyShield.IsActive = !foe;
        StartButton.Node.GetOrAdd<GroupAlpha>().Alpha = foe ? 1 : 0.6f;
    }

    public void SetReward(string randomBoxIndex, JSONNode bonusRewards)
    {
        RewardContainer.IsActive = true;
        ProductIcon.Init("RandomBox", randomBoxIndex, 1);
        ProductIconForTimeEvent.Node.IsActive = bonusRewards.Count > 0;
        // Only the first bonus reward has an icon here; further entries are not drawn.
        if (bonusRewards.Count > 0)
            ProductIconForTimeEvent.InitByRewardJSON(bonusRewards[0]);
    }

    public void SetCloseAt(DateTime closeAt, Action onCloseAt)
    {
        (this.closeAt, this.onCloseAt) = (closeAt, onCloseAt);
        // Stops an earlier countdown before starting the new one, so that two never run for one
        // place.
        StopCloseCountdown();
        closeAtLoopAction = StartRoutine(CloseCountdown());
    }

    IEnumerator<Wait> CloseCountdown()
    {
        // Each wait ends one second after the previous due time, not after the moment of waking,
        // so late frames do not add up to drift.
        var due = Time.Seconds;
        while (UpdateRemainTime())
        {
            due += 1;
            yield return Wait.UntilGameTime(due);
        }
    }

    void StopCloseCountdown()
    {
        closeAtLoopAction?.Stop();
        closeAtLoopAction = null;
    }

    /// <summary>Shows the time until the treasure carrier leaves; at zero tells the rampart and returns false.</summary>
    public bool UpdateRemainTime()
    {
        // A tick that comes late would give a negative span; it is raised to zero, which then
        // counts as expired.
        var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(closeAt).AtLeastZero();
        LimitTimeText.SetText("{Rampart_BonusStageLeftTime}", TimeManager.GetLeftTimeInFormat(left));
        if (left > TimeSpan.Zero)
            return true;
        // Cleared before the callback, because the panel's OnCloseAt clears every place, and Init
        // there calls StopCloseCountdown. With the field already null, that call does not stop the
        // routine that is still running this method.
        closeAtLoopAction = null;
        onCloseAt?.Invoke();
        return false;
    }

    public void PlayUIFX_RampartSearch() => UIFX_Rampart_Search.IsActive = true;

    /// <summary>
    /// Compares with the Difficulty that Init stored, so it must come after Init. With level 3
    /// unlocked, a place of difficulty 4 takes the over colour and one of difficulty 3 the under
    /// colour.
    /// </summary>
    public void SetState(int unlockedDifficultyLevel) =>
        DifficultyImage.Color =
            unlockedDifficultyLevel < Difficulty ? OverDifficultyImageColor : UnderDifficultyImageColor;

    void OpenGuide() =>
        DialogManager.Instance.CreatePopup(
            "PveGameGuidePopup",
            "{RampartGuidePopupTitle}",
            [pveGameGuideIndex, pveGameIndex, PveGameGuidePopupType.Popup],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    void OnStart()
    {
        if (!existEnemy)
        {
            DialogManager.Instance.CreateMessage("Rampart_Safety_Area");
            SoundManager.PlayUI("UI_ClickError");
            return;
        }
        // A true result ends the start here, before the preparation panel is touched.
        if (MyAccountInfo.Instance.ConfirmEquipmentInventoryFull())
            return;
        // The panel is given its battle before it is shown.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Rampart,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            Spot,
            Difficulty,
            pveGameIndex,
            pveGameGuideIndex,
            enemyIndex,
            bonusEnemyIndex,
            HeroIcon
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady, null, []);
    }
}
