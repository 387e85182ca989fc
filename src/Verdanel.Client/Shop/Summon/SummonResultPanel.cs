/*
 * Takes in a summon reply and prepares the panel for its reveal. OnReceiveSummons leads to
 * ReceiveSummons, which clears the cards, reads the temple's row, works out the price of the next
 * summon and shows the panel last. Once the panel is enabled, OnEnableAfter_ByPanelLayerManager
 * starts the reveal routine if a reply is waiting in _summonsData. OnDisabled drops that reply, so
 * showing the panel again without a new one reveals nothing. Clicks are wired once, in OnCreated,
 * and last as long as the panel.
 */
using static Verdanel.Client.Core.MyEnum;
using OrderRecord = Verdanel.Client.Shop.BuyShopProductConfirmPopup.BuyShopProductConfirmPopupCreateData;

namespace Verdanel.Client.Shop;

/// <summary>
/// Reveals what a summon brought: after the temple's call, one card or ten are dealt face down, and the player turns
/// them one by one or all at once; rare ones open their full reveal. Then it offers the same summon again, at a
/// discount where the server opened one, tells of a mileage step reached and shows the twin bonus of equal heroes.
/// </summary>
public sealed partial class SummonResultPanel : SceneSingleton<SummonResultPanel>
{
    /// <summary>
    /// Equal to the last keyframe of the call's clip and the duration of its emitter in Intro;
    /// change them together, or the cards come before the flash has faded or after a gap.
    /// </summary>
    const double IntroSeconds = 2.2;
    const double SkipCheckSeconds = 0.1;
    const float MoveSeconds = 1;

    /// <summary>The summon again button and what it costs.</summary>
    public sealed class SummonResultAdditionalButton
    {
        public ExtendButton AdditionalSummonButton = null!;
        public Node _productIcon = null!;
        public Image _productIconImage = null!;
        public CustomText _cost = null!;
        public Node _imageTicket = null!;
        /// <summary>
        /// Whether another summon may be offered at all; the button itself still waits until all
        /// cards are open.
        /// </summary>
        public bool isShow;
    }

    public sealed class Summons1
    {
        public Node _object = null!;
        /// <summary>
        /// Set by Layout; ResetCard puts the card back here.
        /// </summary>
        public Vector2 posision;
        public ProductCard _productIcon = null!;
    }

    public sealed class Summons10
    {
        public Node _object = null!;
        /// <summary>
        /// One home for each entry of _productIcons, at the same index; ResetCards and the deal
        /// rely on the two arrays matching.
        /// </summary>
        public Vector2[] posisions = [];
        public ProductCard[] _productIcons = [];
    }

    public sealed class Reward
    {
        public PropertyIcon BonusProductIcon = null!;
        public CustomText _count = null!;
    }

    public Node UIFXContainer = null!;
    public readonly SummonResultAdditionalButton _additionalButton = new();
    public Node SummonDiscountRateContainer = null!;
    public CustomText SummonDiscountRateText = null!;
    public readonly Summons1 _summons1 = new();
    public readonly Summons10 _summons10 = new();
    public readonly Reward _bonusReward = new();
    public Node _bonusRewardContainer = null!;
    public ExtendButton OpenAllCardButton = null!;
    public ExtendButton GlobalBackwardButton = null!;
    public Node SkipCaption = null!;
    public Node LeaveCaption = null!;

    /// <summary>
    /// The order behind the present reply, kept because the button for another summon fills it in
    /// again and sends it to the confirmation.
    /// </summary>
    OrderRecord? _buyShopProductConfirmPopupCreateData;
    /// <summary>
    /// The ticket that the next order will name, empty when it is paid by price.
    /// </summary>
    string _currentSummonTicketIndex = "";
    string _receiveSummonTempleIndex = "";
    string _summonType = "";
    string _effectType = "";
    string _effectSoundType = "";
    bool _enableTwinHero;
    /// <summary>
    /// Id of the held ticket data; its being non-empty is what marks the next summon as paid by
    /// ticket.
    /// </summary>
    string _receiveSummonTicketId = "";
    JSONNode? _summonsData;
    /// <summary>
    /// Position in the list of discount rates, moved on by Discounted and set back to 0 by each
    /// reply.
    /// </summary>
    int _summonCount;
    string _discountSessionId = "";
    /// <summary>
    /// Mileage from before the purchase, copied from the order, since the account may already hold
    /// the new value when the reply is shown.
    /// </summary>
    int _prevMilege;
    int _prevEquipmentMilege;
    /// <summary>
    /// False while the call can still be skipped, true once the cards are dealt.
    /// </summary>
    bool _isSkip;
    /// <summary>
    /// Collected with |= over several replies and acted on when the panel closes, so a later reply
    /// without such a hero does not cancel it.
    /// </summary>
    bool _willShowDeviceMarketOpenPopup;
    bool _isShownBonusRewardPopup;
    /// <summary>
    /// Starts at the lowest value so that the first click is never taken for a repeat.
    /// </summary>
    double _lastBackwardAt = double.MinValue;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The panel, built if it has not been yet.</summary>
    public static SummonResultPanel Ready =>
        InstanceOrNull
        ?? ScreenCatalogue.Current.Panels[PanelType.SummonResult].FindOrBuild().Require<SummonResultPanel>();

    /// <summary>
    /// The lone card and the ten together, for wiring and clean-up that must reach every card
    /// whichever group is shown.
    /// </summary>
    public ProductCard[] AllCards => [_summons1._productIcon, .. _summons10._productIcons];

    public OrderRecord? Order => _buyShopProductConfirmPopupCreateData;
    public string DiscountSessionId => _discountSessionId;
    public string DiscountText => SummonDiscountRateText.Value;
    public bool IsSkip => _isSkip;

    /// <summary>The cards dealt for the present reply, in their order.</summary>
    public IEnumerable<ProductCard> CardsInUse =>
        _summons1._object.IsActive ? [_summons1._productIcon]
        : _summons10._object.IsActive ? _summons10._productIcons.Where(card => card.IsUsing())
        : [];

    protected override void OnCreated()
    {
        base.OnCreated();
        // If the base call has destroyed this instance, nothing may be wired to it.
        if (IsDestroyed)
            return;
        Node.IsActive = false;
        // Layout keeps only the badge's node, so its text is looked up here; inactive nodes are
        // included because the badge is built hidden.
        SummonDiscountRateText = SummonDiscountRateContainer.GetBelow<CustomText>(includeInactive: true)!;
        _summons1._productIcon.ShineFrom(_cardLights1);
        foreach (var card in _summons10._productIcons)
            card.ShineFrom(_cardLights10);
        foreach (var card in AllCards)
        {
            card.HeroRarityCardEffectUIFxContainer.InstantiateUIFx();
            var own = card;
            // A single card goes through the same routine as "open all", so the twin check and the
            // buttons follow in the same way.
            own.CardBackButton.Clicked.Watch(() => StartRoutine(Routine_OpenAllCard([own], true))).WhileAlive(this);
            own.Opened.Watch(HideOpenAllOnceNothingIsClosed).WhileAlive(this);
        }
        OpenAllCardButton.Clicked.Watch(OnClickOpenAllCardButton).WhileAlive(this);
        _additionalButton.AdditionalSummonButton.Clicked.Watch(OnClickAdditionalSummonButton).WhileAlive(this);
        GlobalBackwardButton.Clicked.Watch(OnClickGlobalBackwardButton).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // A flight left over from the last reveal would otherwise go on moving its card.
        StopTweens();
        Util.SetActiveAllChild(UIFXContainer, false);
        OpenAllCardButton.Node.IsActive = false;
        // The cards grow with the painting on a taller window, so that they keep their places by the temple and fill
        // the room that the window gives.
        var growth = Theme.PaintingGrowth();
        // Scales the groups and not the cards, so the gaps between the homes grow in the same
        // measure.
        _summons1._object.LocalScale = _summons10._object.LocalScale = new(growth, growth, 1);
    }

    protected override void OnDisabled()
    {
        StopTweens();
        Util.SetActiveAllChild(UIFXContainer, false);
        // Must come before the reply is dropped, because the popup reads its twin rewards from it.
        ShowTwinRewardPopup();
        _summonsData = null;
        if (_willShowDeviceMarketOpenPopup)
        {
            _willShowDeviceMarketOpenPopup = false;
            Util.RecommendAppRating();
        }
    }

    void StopTweens()
    {
        foreach (var card in AllCards)
            Tween.Stop(card.Node);
    }

    public static void ClearSummonCount()
    {
        var panel = Ready;
        (panel._summonCount, panel._discountSessionId) = (0, "");
    }

    /// <summary>
    /// Goes through Ready, so a reply can arrive before the panel has ever been shown.
    /// </summary>
    public static void OnReceiveSummons(JSONNode data, OrderRecord order) => Ready.ReceiveSummons(data, order);

    void ReceiveSummons(JSONNode data, OrderRecord order)
    {
        _buyShopProductConfirmPopupCreateData = order;
        var index = order.SummonTempleIndex;
        (_prevMilege, _prevEquipmentMilege) = (order.SummonTemplePrevMileage, order.SummonTemplePrevEquipmentMileage);
        ResetCards();
        // Stops a reveal still under way before its fields change, or it would go on to deal the
        // new reply's cards.
        StopRoutine(nameof(ShowSummonsResult));
        (_isShownBonusRewardPopup, _summonCount, _receiveSummonTempleIndex, _summonsData) = (false, 0, index, data);
        _additionalButton.AdditionalSummonButton.Node.IsActive = false;
        LeaveCaption.IsActive = false;
        _additionalButton.isShow = true;
        (_bonusRewardContainer.IsActive, SummonDiscountRateContainer.IsActive) = (false, false);
        // Cleared before ShowNextPrice, which sets it only when a ticket is held; an old id would
        // make the next summon look paid by ticket.
        _receiveSummonTicketId = "";

        var row = Tables.SummonTempleInfo.Get(index);
        (_summonType, _effectType, _effectSoundType) = (
            row["Type"].Value,
            row["EffectType"].Value,
            row["EffectSoundType"].Value
        );
        _enableTwinHero = row["EnableTwinHero"].AsBool;
        _currentSummonTicketIndex = "";
        var price = ShowNextPrice(row, index);
        // A price of 0 can mean a held ticket or no way to pay, so the ticket id tells the two
        // apart. It is set by ShowNextPrice, which therefore has to run first.
        _additionalButton.isShow =
            (price != 0 || _receiveSummonTicketId.Length > 0)
            && MenuConfigManager.Instance.CheckUnlockCondition("SummonTempleAdditionalSummon", false);
        ShowBonusReward(row);
        _willShowDeviceMarketOpenPopup |= data["DefaultRewards"]
            .Childs.Any(reward =>
                reward["Type"].Value == "Hero"
                && Util.CheckIfShowDeviceMarketOpenPopup(Account.Level.Value, reward["Index"].Value)
            );
        // Comes last, since showing the panel leads to the reveal, which reads the fields set
        // above.
        PanelLayerManager.Instance.ShowPanel(PanelType.SummonResult);
    }

    void ResetCards()
    {
        (_summons1._object.IsActive, _summons10._object.IsActive) = (false, false);
        ResetCard(_summons1._productIcon, _summons1.posision);
        for (var i = 0; i < _summons10._productIcons.Length; i++)
            ResetCard(_summons10._productIcons[i], _summons10.posisions[i]);
    }

    /// <summary>
    /// Returns a card to its starting state wherever the last reveal left it, even halfway through
    /// its flight.
    /// </summary>
    static void ResetCard(ProductCard card, Vector2 home)
    {
        card.Node.Box.AnchoredPosition = home;
        Tween.Stop(card.Node);
        card.Clear();
        card.Node.IsActive = false;
    }

    /// <summary>
    /// Shows what the same summon costs now: a held ticket, or its price, less the first discount rate where the
    /// server offers one. Returns the price, 0 for none.
    /// </summary>
    int ShowNextPrice(JSONNode row, string index)
    {
        var ticket = Account.HaveSummonTicket_BySummonTempleInfo(row);
        // With no ticket the missing node counts as 0, which leads on to the price.
        var held = ticket.Length > 0 ? Account.GetSummonTicketData(ticket) : JSONNode.Missing;
        // Emptied first, because the badge shows whenever this text has any length and would
        // repeat an old discount.
        SummonDiscountRateText.Value = "";
        if (held["Count"].AsInt > 0)
        {
            _receiveSummonTicketId = held["Id"].Value;
            _additionalButton._cost.SetText("{SummonTicketCountText}", held["Count"].AsInt);
            (_additionalButton._productIcon.IsActive, _additionalButton._productIconImage.Node.IsActive) = (
                false,
                false
            );
            DynamicItem.CreateIcon("SummonTicket", _additionalButton._imageTicket, false, RareEffectType.Never, ticket);
            _additionalButton._imageTicket.IsActive = true;
            _currentSummonTicketIndex = ticket;
            return 0;
        }
        (_additionalButton._productIcon.IsActive, _additionalButton._productIconImage.Node.IsActive) = (true, true);
        _additionalButton._imageTicket.IsActive = false;
        int price;
        // A gold cost of 1 or more takes precedence; otherwise the price is in magic gems, and
        // only that one can be discounted.
        if (row["GoldCost"].AsInt < 1)
        {
            price = Tables.MagicGemCostInfo.GetCost(row["MagicGemCostIndex"].Value);
            // With no cost in either currency, 0 goes back and the button is not offered.
            if (price < 1)
                return 0;
            _additionalButton._productIconImage.Sprite = DynamicItem.GetCostSprite("MagicGem");
            price = Discounted(row, index, price);
        }
        else
        {
            price = row["GoldCost"].AsInt;
            _additionalButton._productIconImage.Sprite = DynamicItem.GetCostSprite("Gold");
        }
        _additionalButton._cost.Value = Util.toGN(price);
        return price;
    }

    int Discounted(JSONNode row, string index, int price)
    {
        if (Account.GetSummonTempleUsage(index) is not { } usage)
            return price;
        _discountSessionId = usage["DiscountSessionId"].Value;
        // A discount needs both a session from the server and a temple that allows it. Failing
        // either, the count and the session id are cleared, so the next order carries no session.
        if (_discountSessionId.Length == 0 || !row["Discounting"].AsBool)
        {
            ClearSummonCount();
            return price;
        }
        var rates = JSON.Parse(Tables.UserConfigInfo.GetStr("AddSummonDiscountRate")).AsArray;
        // A count outside the list starts again at its first rate.
        if (_summonCount < 0 || _summonCount >= rates.Count)
            _summonCount = 0;
        var rate = rates[_summonCount].AsFloat;
        _summonCount++;
        // The rate is a fraction: 0.25 is shown as 25.
        SummonDiscountRateText.SetText("{NumberOfDiscountRate}", TextFormat.Number(rate * 100, "0"));
        // At a rate of 0.25 a price of 300 drops by 75 to 225. At 0.5 a price of 99 drops by 49,
        // the truncated half, to 50.
        return DiscountedPrice(price, rate);
    }

    /// <summary>The price less the rate of it, truncated, in single precision as the table's rate is.</summary>
    public static int DiscountedPrice(int price, float rate) => price - (int)MathF.Truncate(price * rate);

    void ShowBonusReward(JSONNode row)
    {
        // Hidden first, so that a temple without a bonus does not keep the last one's; Finish
        // reads this flag to decide on the pill.
        _bonusReward.BonusProductIcon.Node.IsActive = false;
        if (row["BonusProperties"].Count == 0)
            return;
        // Only the first bonus of the row is shown.
        var bonus = row["BonusProperties"][0];
        _bonusReward.BonusProductIcon.Init(bonus["Type"].Value, bonus["Index"].Value, 0, RareEffectType.Default);
        // In the pill a plain picture, such as a coin, stands bare, so that no tile breaks the pill's outline.
        if (_bonusReward.BonusProductIcon.Node.GetBelow<ImageIcon>() is { } picture)
            picture.Frame.Node.IsActive = false;
        _bonusReward.BonusProductIcon.Node.IsActive = true;
        _bonusReward._count.Value = Util.toGN(bonus["Count"].AsInt);
    }

    public void OnEnableAfter_ByPanelLayerManager()
    {
        if (_summonsData is not null)
        {
            // Stopped by name before it starts, so a second call begins the reveal again and does
            // not run two side by side.
            StopRoutine(nameof(ShowSummonsResult));
            StartRoutine(ShowSummonsResult(), nameof(ShowSummonsResult));
        }
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node, true);
    }

    /// <summary>The back key skips the call, opens the cards, and then closes the screen.</summary>
    public static bool TryBack()
    {
        if (InstanceOrNull is not { Node.IsActive: true } panel)
            return false;
        // With another panel in front the key is not handled here, and false tells the caller so.
        if (PanelLayerManager.Instance.GetCurrentPanel() != panel.Node)
            return false;
        // Pressing the screen's own button gives the key the same steps as a click, the pause
        // between clicks included.
        panel.GlobalBackwardButton.Press();
        return true;
    }
}
