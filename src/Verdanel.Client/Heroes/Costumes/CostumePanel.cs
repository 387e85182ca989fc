/*
 * Runs the wardrobe screen: it picks a copy of the hero and a costume, draws their state and sends
 * the player's requests. Init loads the costumes and fills the icon list; Select then marks a copy
 * and moves to the costume it wears. Setting SelectedCostumeOrder leads to UpdateUI, which derives
 * the texts, buttons, price and countdown from the tables and the account. PutOrBuy sends a change
 * through Send and redraws on the reply. Layout must have filled the nodes and Init must have set
 * the hero's kind before there is anything to draw.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The wardrobe of one kind of hero: the player's copies of it, the costumes there are for it, the chosen one's
/// stats, status and sale, and the hero turning in it. A costume is put on, taken off or bought from here.
/// </summary>
public sealed partial class CostumePanel : SceneSingleton<CostumePanel>
{
    /// <summary>
    /// Hero count at the last rebuild, so that a repeated value does not build the icons again.
    /// </summary>
    int _lastHeroCount;
    bool _bOwnHero;
    HeroIcon? _selectedHeroIcon;
    readonly CompositeDisposable _disposable = new();
    readonly TimeEventCountdown _disposableForTimeEvent = new();
    /// <summary>
    /// Shortcut of the costume last drawn, kept for the click on QuickMenuButton; null when its
    /// sale uses none.
    /// </summary>
    JSONNode? _jQuickMenu;
    string _selectedHeroIndex = "";
    /// <summary>
    /// Position in _costumeInfos, counted from 0; it is not the costume's DirectionNo.
    /// </summary>
    int _selectedCostumeOrder;
    List<JSONNode> _costumeInfos = [];
    bool _isThisPanelHidden;
    /// <summary>
    /// True from sending a request until it ends, and blocks PutOrBuy meanwhile.
    /// </summary>
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string SelectedHeroIndex
    {
        get => _selectedHeroIndex;
        // Replaces the list as a whole and draws nothing; Init goes on to choose a copy or call
        // UpdateUI.
        set
        {
            _selectedHeroIndex = value;
            _costumeInfos = CostumeRules.CostumesOf(value);
        }
    }

    public int SelectedCostumeOrder
    {
        get => _selectedCostumeOrder;
        // There is no early return for an unchanged value, because Refresh relies on the redraw.
        set
        {
            // A step past either end is dropped: from order 0 the left arrow asks for -1 and
            // nothing changes.
            if (value < 0 || value >= _costumeInfos.Count)
                return;
            _selectedCostumeOrder = value;
            UpdateUI();
        }
    }

    /// <summary>The costumes shown, in their order.</summary>
    public IReadOnlyList<JSONNode> CostumeInfos => _costumeInfos;

    /// <summary>
    /// As found by the last Init; a change in the hero count brings a new one.
    /// </summary>
    public bool OwnsHero => _bOwnHero;

    /// <summary>The copy chosen, while it is still the player's.</summary>
    public HeroIcon? SelectedHeroIcon =>
        _selectedHeroIcon is { Node.IsLive: true, Node.IsActive: true } icon ? icon : null;

    /// <summary>
    /// Empty when no copy is chosen and also for the single icon of a hero not owned.
    /// </summary>
    string SelectedHeroId => SelectedHeroIcon?.HeroId ?? "";

    /// <summary>
    /// Rebuilds the icons for a kind of hero and chooses the copy with the given id. An id that
    /// matches no owned copy leaves none chosen.
    /// </summary>
    public void Init(string heroId, string heroIndex)
    {
        SelectedHeroIndex = heroIndex;
        // Forgotten before the pool takes its icons back, since a pooled icon may next show
        // another copy.
        _selectedHeroIcon = null;
        // The grade decides first and combat power only between equals: grade 5 with 900 power
        // comes before grade 4 with 1200.
        var copies = Account
            .GetAllHeroDataByIndex(heroIndex)
            .OrderByDescending(hero => hero.EvolveGrade.Value)
            .ThenByDescending(hero => hero.GetCombatPower())
            .ToList();
        HeroIconPool.ReleaseAll();
        var icons = new List<HeroIcon>();
        _bOwnHero = copies.Count > 0;
        if (!_bOwnHero)
        {
            // A hero not owned still gets one icon, with an empty id and the first costume in the
            // list, so its costumes can be looked through.
            var icon = HeroIconPool.Get<CostumeHeroIcon>().HeroIcon;
            icon.Init(
                heroIndex,
                "",
                _costumeInfos.FirstOrDefault()?["Index"].Value ?? "",
                evolveGrade: 1,
                level: 0,
                heroIconType: HEROICON_TYPE.ONLY_ILE
            );
            icon.AlphaCover = true;
            icons.Add(icon);
        }
        foreach (var hero in copies)
        {
            var icon = HeroIconPool.Get<CostumeHeroIcon>().HeroIcon;
            icon.Init(hero, HEROICON_TYPE.ONLY_ILE);
            // Set on each owned copy too, because a reused icon may still carry the cover of a
            // hero not owned.
            icon.AlphaCover = false;
            icons.Add(icon);
        }
        _disposable.Clear();
        foreach (var icon in icons)
        {
            Marker(icon).SetActive(false);
            // The handlers share this one list, through which Select clears the marks of the other
            // icons.
            icon.OverrideOnClick(() => Select(icon, icons));
            icon.EnableClickTooltip = true;
        }
        if (!_bOwnHero)
            Select(icons[0], icons);
        else if (icons.Find(icon => icon.HeroId == heroId) is { } chosen)
        {
            Select(chosen, icons);
            StartRoutine(DelayedScrollHeroIcon(chosen), nameof(DelayedScrollHeroIcon));
        }
        else
            UpdateUI();
    }

    /// <summary>
    /// The copy is stored before the order is set, since that setter redraws and reads the copy for
    /// the costume's status. A look missing from the list leaves the order as it was.
    /// </summary>
    void Select(HeroIcon clicked, List<HeroIcon> icons)
    {
        foreach (var icon in icons)
            Marker(icon).SetActive(false);
        Marker(clicked).SetActive(true);
        _selectedHeroIcon = clicked;
        var order = GetCostumeOrder_ByCostumeIndex(clicked.CostumeIndex);
        if (order >= 0)
            SelectedCostumeOrder = order;
    }

    /// <summary>
    /// The mark is a sibling of the icon inside its list entry. Renaming that node in the template
    /// makes this fail on null.
    /// </summary>
    static Node Marker(HeroIcon icon) => icon.Node.Parent!.Find("NewSelected")!;

    public IEnumerator<Wait> DelayedScrollHeroIcon(HeroIcon heroIcon)
    {
        // The new icons get their places in the layout first; before that, the height and position
        // read below would be out of date.
        yield return Wait.Frame;
        // The distance the list can travel. With a column of 500 and icons of 100 it is 400, so an
        // icon at y = -200 gives -0.5 + 1 = 0.5, one at 0 gives 1 and one at -400 gives 0.
        var h = HeroIconContainer.Box.Size.Y - IconSize.Medium.Y;
        // A list one icon high does not scroll.
        HeroIconScrollView.VerticalPosition = h <= 0 ? 1 : heroIcon.Node.Position.Y / h + 1;
    }

    public void SelectCostume(string costumeIndex)
    {
        if (GetCostumeOrder_ByCostumeIndex(costumeIndex) is var order and >= 0)
            SelectedCostumeOrder = order;
    }

    /// <summary>
    /// Gives -1 for an index that is not in the list; callers check for it before setting the
    /// order.
    /// </summary>
    public int GetCostumeOrder_ByCostumeIndex(string costumeIndex) =>
        _costumeInfos.FindIndex(row => row["Index"].Value == costumeIndex);

    /// <summary>
    /// Assigns the order to itself purely for the setter's redraw.
    /// </summary>
    public void Refresh() => SelectedCostumeOrder = SelectedCostumeOrder;

    public void UpdateUI()
    {
        // Stopped ahead of the early return too, so a countdown cannot write over another
        // costume's text or run on while the panel is hidden.
        _disposableForTimeEvent.Stop();
        if (_isThisPanelHidden || _costumeInfos.Count == 0)
            return;
        LeftArrowButton.IsInteractable = SelectedCostumeOrder > 0;
        RightArrowButton.IsInteractable = SelectedCostumeOrder < _costumeInfos.Count - 1;
        var row = _costumeInfos[SelectedCostumeOrder];
        var index = row["Index"].Value;
        Name.SetText(row["Name"].Value);
        // The order counts from 0 and the text from 1: order 0 of 3 costumes is passed as 1 and 3.
        LookText.SetText(
            row["DirectionNo"].AsInt == 0 ? "{Costume_OwnLookOf}" : "{Costume_LookOf}",
            SelectedCostumeOrder + 1,
            _costumeInfos.Count
        );
        StatAndStatUp.GetStatDescriptions(
            Tables.CostumeInfo.GetTable(),
            index,
            // A costume's stats as it comes: at level 0 the growth column would count a level below its first.
            1,
            out var statName,
            out var statValue,
            out var statAdded
        );
        (StatDescName.Value, StatDescCur.Value, StatDescPlus.Value) = (statName, statValue, statAdded);
        // A look that adds nothing says so, instead of leaving an empty box.
        StatLine.IsActive = statName.Length > 0;
        NoStatsCaption.IsActive = statName.Length == 0;

        var status = GetCostumeStatus(SelectedHeroId, row["HeroIndex"].Value, index);
        var state = CostumeRules.SaleOf(index);
        // Must come before the countdown starts, as it blanks the text; for a timed sale it leaves
        // the text active and empty for the countdown to fill.
        var buyable = CostumeRules.ShowSale(state, TimeEventStateText, this);
        _jQuickMenu = CostumeRules.QuickMenuOf(state, index);

        // Undoes the lock that an earlier costume, not buyable at the time, may have left; only
        // the buy case sets it again.
        PutOrBuyButton.IsInteractable = true;
        // Controls returns at most one of put, buy and shortcut as true, so the shared button
        // never has two meanings.
        var (text, put, buy, quick) = CostumeRules.Controls(status, buyable, _jQuickMenu is not null);
        StatusPill.SetActive(text.Length > 0);
        StatusText.SetActive(text.Length > 0);
        WornMark.SetActive(status == CostumeStatus.Put);
        if (text.Length > 0)
            StatusText.SetText(text);
        PutOrBuyButton.SetActive(put || buy);
        // Wearing is the screen's main action; buying is a price, on gold.
        PutOrBuyButton.Reskin(buy ? Skin.GoldButton : Skin.MainButton);
        if (put)
            PutOrBuyButton.LabelText.SetText("{CostumePut}");
        else if (buy)
        {
            PutOrBuyButton.LabelText.SetText("{CostumeBuy}");
            PutOrBuyButton.IsInteractable = buyable;
        }
        QuickMenuButton.SetActive(quick);
        ShowPrice(buy ? index : "");
        HeroRenderTexturePanel_.Show(row["HeroIndex"].Value, index, 0, null);
        NewNotice.SetActive(Tables.CostumeShopProductInfo.Get(index, "SaleType").Value == "New");
        // Only these two states have a time to count towards; for the others ShowSale's text
        // stands.
        if (
            state.TimeEventStateType
            is TimeEventStateType.TimeLimitedActive
                or TimeEventStateType.TimeLimitedDeactiveBefore
        )
            SetTimeEventInterval(
                state.TimeEventStateType == TimeEventStateType.TimeLimitedActive
                    ? "{TimeLimitedSelling}"
                    : "{ComingSoonAfter}",
                state
            );
    }

    /// <summary>The first price of a costume for sale beside its Buy button; an empty index hides it.</summary>
    void ShowPrice(string costumeIndex)
    {
        // PricesOf lists magic gems first, so a costume with both prices shows that one; with no
        // price the tag stays hidden.
        var prices = costumeIndex.Length == 0 ? [] : CostumeRules.PricesOf(costumeIndex);
        PriceTag.SetActive(prices.Count > 0);
        if (prices.Count > 0)
            PriceTag.Init(prices[0].Currency.ToString(), Util.toGN(prices[0].Amount));
    }

    /// <summary>
    /// When the sale changes state, say from coming soon to selling, the countdown stops itself and
    /// calls UpdateUI, which reads the sale anew and starts the next one.
    /// </summary>
    public void SetTimeEventInterval(string label, TimeEventState state) =>
        _disposableForTimeEvent.Start(this, TimeEventStateText, label, state, UpdateUI);

    /// <summary>
    /// Brings the text up to date once, without starting the ticking.
    /// </summary>
    public void UpdateTimeEvent(string label, TimeEventState state) =>
        _disposableForTimeEvent.Update(TimeEventStateText, label, state, UpdateUI);

    // Beneath another screen the wardrobe stays enabled, hidden in place: it rests there, and reads the account again
    // when it comes back, since a costume may have been bought or put on meanwhile.
    protected override void Assemble()
    {
        Receive(nameof(OnShowPanel_Active), OnShowPanel_Active);
        Receive(nameof(OnHidePanel_Active), OnHidePanel_Active);
    }

    public void OnShowPanel_Active()
    {
        // Cleared first, because UpdateUI returns early while the flag is set.
        _isThisPanelHidden = false;
        UpdateUI();
    }

    public void OnHidePanel_Active()
    {
        _isThisPanelHidden = true;
        _disposableForTimeEvent.Stop();
    }

    /// <summary>
    /// The watches last only while the panel is enabled, so they are made afresh each time.
    /// </summary>
    protected override void OnEnabled()
    {
        _isThisPanelHidden = false;
        LeftArrowButton.Clicked.Watch(_ => SelectedCostumeOrder--).WhileEnabled(this);
        RightArrowButton.Clicked.Watch(_ => SelectedCostumeOrder++).WhileEnabled(this);
        CostumeListButton.Clicked.Watch(_ => OpenList()).WhileEnabled(this);
        QuickMenuButton.Clicked.Watch(_ => CostumeRules.FollowQuickMenu(_jQuickMenu)).WhileEnabled(this);
        PutOrBuyButton.Clicked.Watch(_ => PutOrBuy()).WhileEnabled(this);
        Account
            .HeroCount.Watch(count =>
            {
                if (count == _lastHeroCount)
                    return;
                _lastHeroCount = count;
                // SelectedHeroId is read before Init drops the choice, so the same copy is chosen
                // again if it is still owned.
                if (SelectedHeroIndex.Length > 0)
                    Init(SelectedHeroId, SelectedHeroIndex);
            })
            .WhileEnabled(this);
    }

    protected override void OnDisabled() => _disposableForTimeEvent.Stop();

    /// <summary>
    /// The popup reads these three values by position, so their order must match its ApplyData.
    /// </summary>
    void OpenList() =>
        DialogManager.Instance.CreatePopup(
            "CostumeListPopup",
            "{CostumeListPopupTitle}",
            [SelectedHeroId, SelectedHeroIndex, _costumeInfos],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Decides from the costume and the account, not from the button's label: an unowned costume is
    /// offered for sale, an owned one is put on, and the hero's own look, DirectionNo 0, is reached
    /// by taking the costume off.
    /// </summary>
    void PutOrBuy()
    {
        if (_costumeInfos.Count == 0 || waitingForReply)
            return;
        var row = _costumeInfos[SelectedCostumeOrder];
        var index = row["Index"].Value;
        if (row["DirectionNo"].AsInt != 0 && !Account.HasCostume_ByCostumeIndex(index, includeDefaultCostume: false))
        {
            CostumeRules.OfferPurchase(index, () => AfterPurchase(index));
            return;
        }
        // Without a copy chosen there is nobody to dress.
        if (SelectedHeroIcon is not { } icon || Account.GetHeroData(icon.HeroId) is null)
            return;
        // Putting on names the owned costume by its record's Id, not by its table index; taking
        // off names the one the icon wears.
        var request =
            row["DirectionNo"].AsInt != 0
                ? HTTPNetworkManager.Instance.PutCostume_AsObservable(
                    icon.HeroId,
                    Account.CostumesByCostumeIndex[index]["Id"].Value
                )
                : HTTPNetworkManager.Instance.TakeOffCostume_AsObservable(icon.HeroId, icon.CostumeId);
        Send(request, _ => Refresh());
    }

    void Send(IObservable<JSONNode> request, Action<JSONNode> onReply)
    {
        waitingForReply = true;
        // Finally also runs on an error or when disabling cuts the request short, so the button
        // does not stay blocked. onReply runs before the flag clears.
        request.Finally(() => waitingForReply = false).UntilDisabled(this).Watch(onReply);
    }

    /// <summary>
    /// Offers to dress the chosen copy at once, if the account now holds the costume and that copy
    /// can wear it; otherwise it only redraws.
    /// </summary>
    void AfterPurchase(string costumeIndex)
    {
        if (!Account.HasCostume_ByCostumeIndex(costumeIndex, includeDefaultCostume: false))
            return;
        if (
            SelectedHeroIcon is not { } icon
            || GetCostumeStatus(icon.HeroId, SelectedHeroIndex, costumeIndex) != CostumeStatus.CanPut
        )
        {
            Refresh();
            return;
        }
        // Copied out of the icon, which may be released or show another hero by the time the
        // message is answered.
        var heroId = icon.HeroId;
        // Send gets an empty handler here because PutOnWithScene itself calls Refresh on the
        // reply, before it plays the scene.
        DialogManager.Instance.CreateMessageWithAction(
            "PutCostumeAfterPurchaseConfirm",
            () =>
                CostumeRules.PutOnWithScene(heroId, costumeIndex, request => Send(request, _ => { }), () => Refresh()),
            Refresh
        );
    }
}
