/*
 * Shows how far one package event has come toward its reward and lets the player claim it. Layout
 * builds the widgets and fills the fields through its out arguments, so it has to run before Init
 * writes to them. Init takes the numbers from CashPackageRules.ProgressOf and keeps the event's
 * index for the claim. The claim handler does not redraw, so new counts show only after another
 * Init.
 */
namespace Verdanel.Client.Shop;

/// <summary>
/// How far a package event has come in a group popup: the counted purchases of a set, the bar, the reward and the
/// claim. The server keeps the counts and decides the claim; the item only reads them.
/// </summary>
public sealed class CashPackageShopEventItem : Component
{
    const string GeneralRewardTitle = "CashPackageShopEventRewardTitle";

    public Image Progress = null!;
    public CustomText Count = null!;
    public PropertyIcon[] RewardIcons = [];
    public ExtendButton ReceiveRewardButton = null!;
    public Node ReceiveRewardEffect = null!;
    public Node Completed = null!;
    public CustomText TitleText = null!;
    public CustomText RewardTitleText = null!;

    string _cashPackageShopEventIndex = "";
    int _totalEventPurchaseCount;
    int _totalUsedEventPurchaseCount;
    int _productCount;
    int _sumAllLimitCount;

    public string EventIndex => _cashPackageShopEventIndex;

    public void Init(string cashPackageShopEventIndex)
    {
        _cashPackageShopEventIndex = cashPackageShopEventIndex;
        var row = Tables.CashPackageShopEventInfo.Get(cashPackageShopEventIndex);
        var progress = CashPackageRules.ProgressOf(cashPackageShopEventIndex);
        (_totalEventPurchaseCount, _totalUsedEventPurchaseCount) = (progress.Total, progress.Used);
        (_productCount, _sumAllLimitCount) = (progress.SetSize, progress.SetSize);
        // The text is not clamped but the bar is: with 5 unspent purchases and a set of 3 it reads
        // 5/3 while the bar stays at 1.
        Count.SetText("{0}/{1}", progress.Left, progress.SetSize);
        Progress.FillAmount = progress.Fill;
        // Layout makes a single icon, so only the row's first reward is shown.
        RewardIcons[0].InitByRewardJSON(row["Rewards"][0], MyEnum.RareEffectType.Default);
        // Done needs all counted purchases spent and at least one product at its limit; the cover
        // then replaces the button. With 6 counted and 5 used, the button stays, greyed unless a
        // set is 1.
        Completed.SetActive(progress.IsCompleted);
        ReceiveRewardButton.SetActive(!progress.IsCompleted);
        ReceiveRewardButton.IsInteractable = progress.CanReceive;
        ReceiveRewardEffect.SetActive(!progress.IsCompleted && progress.CanReceive);
        // A set of 3 looks for CashPackageShopEventRewardTitle3 and falls back to the key without
        // a number. The tripled braces leave one literal pair round the key.
        var ownTitle = GeneralRewardTitle + progress.SetSize;
        RewardTitleText.Value = Tables.TranslationString.ContainsKey(ownTitle)
            ? $"{{{ownTitle}}}"
            : $"{{{GeneralRewardTitle}}}";
        TitleText.Value = row["Title"].Value;
    }

    protected override Node Layout() =>
        Card(
                Row(
                    Space.Medium,
                    Column(
                            Space.Tiny,
                            Strong(out TitleText).Shrinking(),
                            Row(
                                Space.Small,
                                Caption("{CashPackageShop_EventProgress}"),
                                Bar(out Progress, Palette.Gold).Grow(),
                                Strong(out Count, size: TextSize.Small)
                            )
                        )
                        .Grow(),
                    Column(
                        Space.Tiny,
                        Caption(out RewardTitleText).Centered().Shrinking().Width(120),
                        Stack([
                            Glow(84).As(out ReceiveRewardEffect).Untouchable().Hidden(),
                            .. Repeat(out RewardIcons, 1, _ => Make<PropertyIcon>().Size(IconSize.Small)),
                            DoneCover().As(out Completed).Hidden(),
                        ])
                    ),
                    GoldButton(out ReceiveRewardButton, "{CashPackageShop_EventReceive}", OnClickReceive)
                )
            )
            .Width(680);

    /// <summary>
    /// The request carries the index alone, so Init must have set it before a press.
    /// </summary>
    void OnClickReceive() =>
        HTTPNetworkManager.Instance.CashPackageShopReceiveReward_AsObservable(_cashPackageShopEventIndex).Watch();
}
