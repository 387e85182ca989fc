/*
 * Draws one hero's level, bar and combat power, and sends the requests that make the hero grow.
 * Changes to the hero, the inventory or a row's count all lead to UpdateExp, which redraws
 * everything from the current state, so handlers need not patch single nodes. The figures come
 * from the hero itself, or from _expUp while a sweep runs. A growth goes from a button through
 * SendGrowth to OnGrowthReply, which starts the sweep before merging the reply, and Routine_ExpUp
 * then advances _expUp frame by frame until it meets the hero. The waitingForReply flag is shared
 * with the cap's pane, so a growth and a cap raise cannot be under way together.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's reinforce tab: levels the hero with experience books or bought levels, previews where the chosen
/// books take it, and sweeps the bar from the old level to the new one after a reply. A hero at its cap and highest
/// grade sees the pane that raises the cap instead.
/// </summary>
public sealed partial class HeroReinforcePanel : Component
{
    const string ExpBookType = "ExpBook";

    public Node LevelPositionLeft = null!;
    public Node LevelPositionCenter = null!;
    public Node BeforeLvImage = null!;
    public Node AfterLvImage = null!;
    public Node LevelArrow = null!;
    public Node CombatPowerArrow = null!;
    public CustomText BeforeLvText = null!;
    public CustomText AfterLvText = null!;
    public CustomText CombatPowerBeforeText = null!;
    public CustomText CombatPowerAfterText = null!;
    public Image ExpImage = null!;
    public Image ExpUpImage = null!;
    public Image ExpFullImage = null!;
    public CustomText ExpText = null!;
    public CostButton RandomLevelUpButton = null!;
    public ExtendButton AutoReinforceButton = null!;
    public ExtendButton ReinforceButton = null!;
    public Node UIFX_expup = null!;
    /// <summary>
    /// Ordered by grade: the book of grade 3 is at position 2.
    /// </summary>
    public ExpBookListItem[] ExpBookListItems = [];
    public Node HeroLevelUpContainer = null!;
    public MaxLevelUpInfo_ MaxLevelUpInfo = new();

    /// <summary>
    /// Null while no hero is selected; the drawing and pressing methods then return without doing
    /// anything.
    /// </summary>
    HeroData? _heroData;
    /// <summary>
    /// Speaks of the hero at first, but ShowProjection overwrites it with whether the chosen books
    /// would reach the cap.
    /// </summary>
    bool _isMaxLevel;
    ExpUp _expUp = new();
    Routine? sweep;
    bool waitingForReply;
    /// <summary>
    /// Assigning a new subscription disposes of the one before, so only the shown hero is watched.
    /// </summary>
    readonly SerialDisposable heroWatches = new();
    readonly CompositeDisposable rowWatches = [];

    /// <summary>The shown state of the bar while it sweeps toward the hero's new level.</summary>
    public sealed class ExpUp
    {
        /// <summary>
        /// While Active is set, Level and Exp replace the hero's own figures on screen; the hero
        /// already holds the new ones.
        /// </summary>
        public int Level { get; set; }
        public int Exp { get; set; }
        public bool Active { get; set; }
        /// <summary>
        /// Set once the sweep has crossed a level, to keep the pale fill behind the bar.
        /// </summary>
        public bool isLevelUp { get; set; }
        /// <summary>
        /// Levels gained in all, which only sets the speed of the sweep.
        /// </summary>
        public int AddLevel { get; set; }
    }

    public ExpUp Sweep => _expUp;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    protected override void OnCreated()
    {
        ReinforceButton.Clicked.Add(OnPressReinforce).WhileAlive(this);
        AutoReinforceButton.Clicked.Add(OnClickAutoReinforceButton).WhileAlive(this);
        RandomLevelUpButton.Clicked.Add(OnPressRandomLevelUp).WhileAlive(this);
        MaxLevelUpInfo.CostButton_.Clicked.Add(OnPressMaxLevelUp).WhileAlive(this);
        MaxLevelUpInfo.MaxLevelUpMaterialIcon_.EnableClickTooltip = true;
    }

    /// <summary>
    /// Any old sweep is dropped before something can be drawn from it, and the rows get their books
    /// before a hero is watched, because ShowHero matches the player's stacks by each row's book
    /// index.
    /// </summary>
    protected override void OnEnabled()
    {
        StopRoutine_ExpUp();
        Stop_UIFX_expup();
        InitExpBookListItems();
        Account.InventoryExpBooks.Changes.Watch(RefillAndUpdate).WhileEnabled(this);
        Account.InventoryMaxLevelUpMaterials.Changes.Watch(RefillAndUpdate).WhileEnabled(this);
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        heroWatches.Disposable = null;
        rowWatches.Clear();
        StopRoutine_ExpUp();
    }

    void ShowHero(HeroData? hero)
    {
        heroWatches.Disposable = null;
        _heroData = hero;
        if (hero is null)
            return;
        heroWatches.Disposable = new CompositeDisposable(
            hero.Exp.Changes.Watch(RefillAndUpdate).WhileEnabled(this),
            hero.Level.Changes.Watch(RefillAndUpdate).WhileEnabled(this)
        );
        RefillAndUpdate();
    }

    /// <summary>
    /// The rows come first, since UpdateExp adds up their counts. Any change of level, experience
    /// or stock therefore also drops the counts the player had chosen.
    /// </summary>
    void RefillAndUpdate()
    {
        UpdateExpBookListItems();
        UpdateExp();
    }

    /// <summary>Binds each row to its grade's book; every change of a row's count redraws the preview.</summary>
    public void InitExpBookListItems()
    {
        rowWatches.Clear();
        foreach (var book in JSONManager.GetSJObject("ExpBookInfo", true).Childs)
        {
            var grade = book["Grade"].AsInt;
            // A grade without a row is passed over. Should two books have the same grade, the
            // later one takes the row.
            if (grade < 1 || grade > ExpBookListItems.Length)
                continue;
            var row = ExpBookListItems[grade - 1];
            row.Clear();
            row.Init(ExpBookType, book);
            rowWatches.Add(row.UseCount.Changes.Watch(UpdateExp).WhileEnabled(this));
        }
    }

    /// <summary>Gives each row the player's stack of its book, and clears every chosen count.</summary>
    public void UpdateExpBookListItems()
    {
        // Clear leaves a row switched off with no stack, and a book the player lacks stays that
        // way. UpdateExp has to follow, as it does in RefillAndUpdate, to switch the rows on
        // again.
        foreach (var row in ExpBookListItems)
        {
            row.Clear();
            var index = row.ExpBookInfoByTable["Index"].Value;
            if (
                Account.InventoryExpBooks.Value.Childs.FirstOrDefault(book => book["Index"].Value == index) is { } owned
            )
                row.SetData(owned);
        }
    }

    public void UpdateInteractableOfExpBookListItems(ExpBookListItem.InteractableType interactableType)
    {
        foreach (var row in ExpBookListItems)
            row.SetInteractableType(interactableType);
    }

    public void OnValueChanged_ToggleFilter(bool isOn) => UpdateExp();

    /// <summary>Redraws the level block from the hero, or from the sweep while it runs, and then the cap's pane.</summary>
    public void UpdateExp()
    {
        if (_heroData is not { } hero)
            return;
        // The finally block brings the cap's pane up to date even when drawing the level block
        // throws; the exception still goes on to the caller.
        try
        {
            ShowLevelBlock(hero);
        }
        finally
        {
            ShowMaxLevelUpPaneIfPossible();
        }
    }

    void ShowLevelBlock(HeroData hero)
    {
        var (level, exp) = _expUp.Active ? (_expUp.Level, _expUp.Exp) : (hero.Level.Value, hero.Exp.Value);
        // A sweep toward the cap does not count as being there, so the bar keeps moving instead of
        // jumping to full.
        _isMaxLevel = !_expUp.Active && hero.IsMaxLevel();
        var required = Required(hero, level);
        var max = hero.GetMaxHeroLevel();
        BeforeLvText.SetText("{0}/{1}", level, max);
        // At the cap there is no next level to measure, so the bar is full; a requirement of 0 or
        // less gives an empty bar instead of a division by zero. Otherwise 30 of 120 points fill
        // 0.25.
        ExpImage.FillAmount =
            _isMaxLevel ? 1
            : required <= 0 ? 0
            : (float)((double)exp / required);
        ExpFullImage.FillAmount = _expUp.isLevelUp ? 1 : 0;
        ExpText.SetText(_isMaxLevel ? "{Max}" : Util.toExpPercent(ExpImage.FillAmount));
        SetMaxMark(BeforeLvImage, _isMaxLevel);
        // The block is first drawn as if no book were chosen; ShowProjection below undoes this
        // when there is something to preview.
        PlaceBadge(LevelPositionCenter);
        ShowPreview(false);
        CombatPowerBeforeText.Value = TextFormat.Number(hero.CombatPower.Value, "#,0");
        ColourBadges(hero.GetHeroNameColor());

        RandomLevelUpButton.SetActive(hero.UsedTranscendenceGrade.Value == 0);
        RandomLevelUpButton.SetCost(RandomLevelUpPrice(hero), CostType.MagicGem);
        RandomLevelUpButton.IsInteractable =
            AutoReinforceButton.IsInteractable =
            ReinforceButton.IsInteractable =
                !_isMaxLevel;
        if (_isMaxLevel)
        {
            UpdateInteractableOfExpBookListItems(ExpBookListItem.InteractableType.AllOff);
            return;
        }

        // The cast comes before the product, as an int could overflow: 9,999 books of 300,000
        // points make 2,999,700,000.
        var total = ExpBookListItems.Sum(row => (long)row.ExpBookInfoByTable["ExpAmount"].AsInt * row.UseCount.Value);
        ReinforceButton.IsInteractable = total >= 1 && !_expUp.Active;
        if (total < 1)
            ExpUpImage.FillAmount = 0;
        else
            ShowProjection(hero, level, exp, total, max);
        // A hero at the cap has already returned above, so _isMaxLevel can only mean here that the
        // chosen books reach it. More books would then be wasted, and only taking some away is
        // allowed.
        UpdateInteractableOfExpBookListItems(
            _expUp.Active ? ExpBookListItem.InteractableType.AllOff
            : _isMaxLevel ? ExpBookListItem.InteractableType.MinusOn
            : ExpBookListItem.InteractableType.AllOn
        );
    }

    void ShowProjection(HeroData hero, int level, int exp, long total, int max)
    {
        var preview = ReinforceRules.Project(level, exp, total, max, reached => Required(hero, reached));
        _isMaxLevel = preview.IsMaxLevel;
        PlaceBadge(LevelPositionLeft);
        ShowPreview(true);
        SetMaxMark(AfterLvImage, _isMaxLevel);
        // The projected fill belongs to a later level, so the current level's amber gives way to
        // the pale full bar, with the green measured afresh over it.
        if (preview.Level != level)
        {
            ExpImage.FillAmount = 0;
            ExpFullImage.FillAmount = 1;
        }
        AfterLvText.Value = $"{preview.Level}";
        CombatPowerAfterText.Value = TextFormat.Number(hero.GetCombatPowerAtLevel(preview.Level), "#,0");
        ExpUpImage.FillAmount = preview.Fill;
        ExpText.SetText(Util.toExpPercent(preview.Fill));
    }

    static int Required(HeroData hero, int level) =>
        HeroData.GetRequiredExpByEvolveGradeForLevelUp(level, hero.HeroRarityType.ToString(), hero.EvolveGrade.Value);

    void PlaceBadge(Node slot)
    {
        // Leaves the badge alone when it is already in the slot, as this runs on every redraw,
        // each frame of a sweep included.
        if (BeforeLvImage.Parent != slot)
            BeforeLvImage.SetParent(slot);
    }

    void ShowPreview(bool shown)
    {
        AfterLvImage.SetActive(shown);
        LevelArrow.SetActive(shown);
        CombatPowerArrow.SetActive(shown);
        CombatPowerAfterText.SetActive(shown);
    }

    static void SetMaxMark(Node badge, bool shown) => badge.FindDeep("MaxLevelImage")!.IsActive = shown;

    void ColourBadges(Color color)
    {
        foreach (var badge in (ReadOnlySpan<Node>)[BeforeLvImage, AfterLvImage])
            badge.FindDeep("Disc")!.Require<Image>().Color = color;
        BeforeLvText.Color = AfterLvText.Color = color;
    }

    /// <summary>Chooses counts that reach the cap, highest grade first; see <see cref="ReinforceRules.AutoCounts"/>.</summary>
    public void OnClickAutoReinforceButton()
    {
        if (_heroData is not { } hero)
            return;
        var need = ReinforceRules.NeededToMaxLevel(
            hero.Level.Value,
            hero.Exp.Value,
            hero.GetMaxHeroLevel(),
            level => Required(hero, level)
        );
        // The array fixes all the rows' figures before the first SetUseCount changes one, so the
        // counts are worked out from a single state. Zip pairs by position, so the rows' order
        // must be kept.
        var rows = ExpBookListItems
            .Select(row => new ReinforceRules.BookRow(
                row.ExpBookData is not null,
                row.OwnedCount,
                row.ExpBookInfoByTable["ExpAmount"].AsInt,
                row.UseCount.Value
            ))
            .ToArray();
        foreach (var (row, count) in ExpBookListItems.Zip(ReinforceRules.AutoCounts(rows, need)))
            row.SetUseCount(count);
    }

    void OnPressReinforce()
    {
        if (_heroData is not { } hero)
            return;
        // Heroes of this material type ask for confirmation first. OnClickReinforceButton reads
        // the hero and the counts anew when it runs, not when the message opened.
        if (
            hero.GetCsvValue("MaterialType").Value
            == ConstVar.GetHeroMaterialTypeAsString(HeroMaterialType.SkillReinforce)
        )
            DialogManager.Instance.CreateMessageWithAction(
                "HeroForSkillReinforceConfirmMessage",
                OnClickReinforceButton
            );
        else
            OnClickReinforceButton();
    }

    public void OnClickReinforceButton()
    {
        if (_heroData is not { } hero)
            return;
        var books = new JSONArray();
        // The request names the player's stack by its Id, not the book's table index, so a row
        // without a stack cannot be sent.
        foreach (var row in ExpBookListItems.Where(row => row.UseCount.Value > 0 && row.ExpBookData is not null))
            books.Add(new JSONClass { ["Id"] = row.ExpBookData!["Id"].Value, ["Count"] = row.UseCount.Value });
        if (books.Count == 0)
            return;
        SendGrowth(hero, HTTPNetworkManager.Instance.ReinforceHero_AsObservable(hero.HeroId, books));
    }

    static JSONNode RandomLevelUpRow(HeroData hero) =>
        JSONManager.GetSJObject("HeroRandomLevelUpInfo", true).Peek($"{hero.EvolveGrade.Value}");

    /// <summary>What a lucky growth costs, in gems, for the hero's grade: the button shows it, the popup asks it.</summary>
    static int RandomLevelUpPrice(HeroData hero) =>
        Tables.MagicGemCostInfo.GetCost(RandomLevelUpRow(hero)["MagicGemCostIndex"].Value);

    void OnPressRandomLevelUp()
    {
        if (_heroData is not { } hero)
            return;
        var row = RandomLevelUpRow(hero);
        var price = RandomLevelUpPrice(hero);
        var (low, high) = ReinforceRules.RandomLevelRange(
            hero.Level.Value,
            hero.GetMaxHeroLevel(),
            row["RandomLevelUpResults"].Childs.Select(result => result["LevelUp"].AsInt)
        );
        // Holds on to the hero the popup was opened for, so a later change of selection does not
        // send the growth to another.
        Action confirm = () =>
            SendGrowth(hero, HTTPNetworkManager.Instance.RandomReinforceHero_AsObservable(hero.HeroId));
        DialogManager.Instance.CreatePopup(
            "RandomLevelUpConfirmPopup",
            "{HeroRandomLevelUp}",
            ["{HeroRandomLevelUpDesc}", price, CostType.MagicGem, confirm, null, hero.Level.Value, low, high],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>
    /// Sends one growth at a time. The reply is always merged, even when the tab has gone meanwhile; only the sweep
    /// and the effect need the tab.
    /// </summary>
    void SendGrowth(HeroData hero, IObservable<JSONNode> request)
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Taken before the request, because the sweep needs the old level and experience as its
        // starting point after the merge has replaced them.
        var before = (hero.Level.Value, hero.Exp.Value);
        // Finally clears the flag after a failure too; otherwise one failed request would block
        // further growths and cap raises.
        request.Finally(() => waitingForReply = false).Watch(reply => OnGrowthReply(hero, before, reply), _ => { });
    }

    void OnGrowthReply(HeroData hero, (int Level, int Exp) before, JSONNode reply)
    {
        if (!IsRunning || _heroData != hero)
        {
            Account.SetMyAccount(reply["ChangedData"], false);
            return;
        }
        // Must come before the merge: the hero's changes redraw the block at once, and without an
        // active sweep the new level would flash up before the bar had moved.
        _expUp = new()
        {
            Active = true,
            Level = before.Level,
            Exp = before.Exp,
        };
        Screen.HeroModelPanel.SaveHeroStat();
        Account.SetMyAccount(reply["ChangedData"], false);
        Screen.HeroModelPanel.ProgressToChangeHeroStat();
        // Only right after the merge, when the hero has its new level: from 12 to 15 gives 3.
        _expUp.AddLevel = hero.Level.Value - _expUp.Level;
        StartRoutine_ExpUp();
        Util.PlayUIFX(UIFX_expup, true).WhileEnabled(this);
    }

    public void StartRoutine_ExpUp()
    {
        // Two sweeps running together would both advance _expUp. The state itself is kept, since
        // OnGrowthReply has just filled it.
        sweep?.Stop();
        sweep = StartRoutine(Routine_ExpUp());
    }

    public void StopRoutine_ExpUp()
    {
        // A fresh state is not active, so the next redraw shows the hero's real figures; nothing
        // is redrawn here.
        _expUp = new();
        sweep?.Stop();
        sweep = null;
    }

    public void Stop_UIFX_expup() => UIFX_expup.IsActive = false;

    /// <summary>
    /// Crosses a level's worth of experience a second, and a tenth of a level more each frame for each level gained,
    /// but always at least one point, so that it ends.
    /// </summary>
    IEnumerator<Wait> Routine_ExpUp()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (_heroData is not { } hero)
                yield break;
            var required = Required(hero, _expUp.Level);
            // With 1,000 points required, a frame of 0.02 seconds and 3 levels gained, the step is
            // about 320 points. With 20 required and no level gained it would round down to 0, so
            // the minimum of 1 applies.
            _expUp.Exp += Math.Max(1, (int)(required * ((double)Time.Delta + _expUp.AddLevel * 0.1)));
            _expUp.Active = true;
            // On the hero's level only the experience is left to catch up. Overshooting it does no
            // harm, as clearing Active makes the redraw below read the hero's own figures.
            if (_expUp.Level >= hero.Level.Value)
            {
                _expUp.Level = hero.Level.Value;
                if (_expUp.Exp >= hero.Exp.Value)
                    (_expUp.Active, _expUp.isLevelUp) = (false, false);
            }
            else if (_expUp.Exp >= required)
            {
                // The surplus carries over: 1,100 points of 1,000 leave 100 on the next level. At
                // most one level is crossed in a frame.
                _expUp.Exp -= required;
                _expUp.Level++;
                _expUp.isLevelUp = true;
            }
            // Redraws before the state is reset, so the last frame already shows the hero's final
            // level and experience.
            UpdateExp();
            if (_expUp.Active)
                continue;
            _expUp = new();
            sweep = null;
            yield break;
        }
    }
}
