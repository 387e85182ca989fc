/*
 * Fills one costume card and handles its buttons. Init stores the hero and costume, derives the
 * texts, prices and visible buttons from the costume's status and sale state, and starts a
 * countdown where the sale has a time limit; the countdown's callback runs Init again. The click
 * handlers use the stored fields: a purchase goes through CostumeRules and returns to
 * AfterPurchase, which may offer to put the costume on and then refreshes the screen and the popup
 * through Rebuild.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>One costume of the list: its picture, name, status, sale and price.</summary>
public sealed class CostumeListItem : CustomLayoutItem
{
    public Node CostumeIconContainer = null!;
    public CustomText Name = null!;
    public CustomText StatusText = null!;
    public CustomText TimeLimitText = null!;
    public ExtendButton BuyButton = null!;
    public Node CostContainer = null!;
    public ExtendButton QuickMenuButton = null!;
    public ExtendButton AllCoverButton = null!;
    public static readonly Template<CurrencyIcon> CurrencyIconTemplate = TemplateOf<CurrencyIcon>();

    string _selectedHeroId = "";
    string _selectedHeroIndex = "";
    string _costumeIndex = "";
    /// <summary>
    /// Null when the costume has no quick menu; Init sets it anew each time and the button's
    /// handler reads it on the click.
    /// </summary>
    JSONNode? _jQuickMenu;
    readonly TimeEventCountdown _disposableForTimeEvent = new();
    CostumeListPopup? popup;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string CostumeIndex => _costumeIndex;

    /// <summary>
    /// Can be run again on the same item, for the same costume or another, since it sets the texts,
    /// prices and buttons afresh.
    /// </summary>
    public void Init(
        string selectedHeroId,
        string selectedHeroIndex,
        string costumeIndex,
        CostumeListPopup? owner = null
    )
    {
        (_selectedHeroId, _selectedHeroIndex, _costumeIndex) = (selectedHeroId, selectedHeroIndex, costumeIndex);
        // The countdown's callback passes no owner, so the popup given earlier has to be kept.
        popup = owner ?? popup;
        // Stopped before anything is filled in, or a countdown for the previous costume could go
        // on writing to TimeLimitText.
        _disposableForTimeEvent.Stop();
        DynamicItem.CreateIcon("CostumeLarge", CostumeIconContainer, true, RareEffectType.Never, costumeIndex);
        Name.Value = DynamicItem.GetName("Costume", costumeIndex, false);

        var status = GetCostumeStatus(selectedHeroId, selectedHeroIndex, costumeIndex);
        var state = CostumeRules.SaleOf(costumeIndex);
        var buyable = CostumeRules.ShowSale(state, TimeLimitText, this);
        _jQuickMenu = CostumeRules.QuickMenuOf(state, costumeIndex);

        var (text, _, buy, quick) = CostumeRules.Controls(status, buyable, _jQuickMenu is not null);
        // Replaces whatever text Controls chose, so a costume that can be put on always shows a
        // status.
        if (status == CostumeStatus.CanPut)
            text = "{CostumeStatusCanPut}";
        StatusText.SetActive(text.Length > 0);
        if (text.Length > 0)
            StatusText.SetText(text);
        var priced = buy || quick;
        CostContainer.SetActive(priced);
        if (priced)
            SetCurrencyIconPrice(costumeIndex);
        // Two separate answers: buy decides whether the button is seen, buyable whether it can be
        // pressed.
        BuyButton.SetActive(buy);
        BuyButton.IsInteractable = buyable;
        QuickMenuButton.SetActive(quick);
        // Any other state leaves the countdown stopped. An active sale is labelled as selling, one
        // that has not begun as coming soon.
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

    public void SetCurrencyIconPrice(string shopProductIndex)
    {
        // Walks a copy of the children, as destroying them may change the collection during the
        // loop. Without this clearing, each Init would add its prices to the old ones.
        foreach (var child in CostContainer.Children.ToList())
            child.Destroy();
        foreach (var (currency, amount) in CostumeRules.PricesOf(shopProductIndex))
        {
            var icon = CurrencyIconTemplate.Build();
            CostContainer.AddChild(icon.Node);
            icon.Init($"{currency}", $"{amount}");
        }
    }

    public void SetTimeEventInterval(string label, TimeEventState state) =>
        _disposableForTimeEvent.Start(
            this,
            TimeLimitText,
            label,
            state,
            () => Init(_selectedHeroId, _selectedHeroIndex, _costumeIndex)
        );

    public void UpdateTimeEvent(string label, TimeEventState state) =>
        _disposableForTimeEvent.Update(
            TimeLimitText,
            label,
            state,
            () => Init(_selectedHeroId, _selectedHeroIndex, _costumeIndex)
        );

    /// <summary>
    /// The handlers read the fields at the moment of the click, so Init can change the costume
    /// without subscribing again.
    /// </summary>
    protected override void OnEnabled()
    {
        BuyButton.Clicked.Watch(_ => CostumeRules.OfferPurchase(_costumeIndex, AfterPurchase)).WhileEnabled(this);
        QuickMenuButton.Clicked.Watch(_ => CostumeRules.FollowQuickMenu(_jQuickMenu)).WhileEnabled(this);
        AllCoverButton.Clicked.Watch(_ => SelectOnScreen()).WhileEnabled(this);
    }

    protected override void OnDisabled() => _disposableForTimeEvent.Stop();

    /// <summary>
    /// Without the costume screen nothing is selected and the popup stays open.
    /// </summary>
    void SelectOnScreen()
    {
        if (CostumePanel.InstanceOrNull is not { } screen)
            return;
        screen.SelectCostume(_costumeIndex);
        popup?.ClosePopup();
    }

    void AfterPurchase()
    {
        // The callback alone does not prove ownership, so the account is asked; a default costume
        // does not count as bought.
        if (!Account.HasCostume_ByCostumeIndex(_costumeIndex, includeDefaultCostume: false))
            return;
        if (GetCostumeStatus(_selectedHeroId, _selectedHeroIndex, _costumeIndex) != CostumeStatus.CanPut)
        {
            Rebuild();
            return;
        }
        // The question is answered later, when Init may have given this item another costume, so
        // the bought one is held in locals.
        var (heroId, costumeIndex) = (_selectedHeroId, _costumeIndex);
        DialogManager.Instance.CreateMessageWithAction(
            "PutCostumeAfterPurchaseConfirm",
            () => CostumeRules.PutOnWithScene(heroId, costumeIndex, request => request.Watch(), Rebuild),
            Rebuild
        );
    }

    /// <summary>
    /// Refreshes the screen before the popup, and skips whichever is absent.
    /// </summary>
    void Rebuild()
    {
        CostumePanel.InstanceOrNull?.Init(_selectedHeroId, _selectedHeroIndex);
        popup?.Init();
    }

    public const float CardWidth = 220;

    protected override Node Layout() =>
        Card(
                Stack().As(out CostumeIconContainer).Size(200, 240),
                Strong(out Name).Centered().Shrinking(),
                Caption(out StatusText).Centered(),
                Caption(out TimeLimitText).Centered().Colored(Palette.Highlight).Hidden(),
                Row(Space.Small).Align(Anchor.Center).As(out CostContainer),
                GoldButton(out BuyButton, "{CostumeBuy}").Stretch(),
                PlainButton(out QuickMenuButton, "{Costume_QuickMenu}").Stretch().Hidden()
            )
            .Width(CardWidth)
            .Backed(Stack().AsButton().As(out AllCoverButton));
}
