/*
 * Fills the popup from the package that GetDisplayPackageInfo picks and handles its buttons.
 * OnCreated watches the account's level shop info, and each change runs Refresh, which rebuilds
 * the step rows and then updates name, final rewards, price and probabilities. Refresh also stores
 * the package's index, name and probability list, which the click handlers read later.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The level package on offer or in progress: a row to each of its level steps, the received ones at the foot, its final
/// rewards and its price. The buy button stays off: a bought package's steps are collected here, one at a time.
/// </summary>
public sealed partial class UserLevelShopPopup : PopupBase
{
    public sealed class FinalRewardContainer_
    {
        public CustomText TitleText = null!;
        public CustomText DescText = null!;
        public Image RewardImage = null!;
        public HeroRarityDesc HeroRarityDesc_ = null!;
    }

    const string PopupName = "UserLevelShopPopup";

    string _displayUserLevelShopPackageIndex = "";
    string _displayPackageName = "";
    readonly List<ProbabilityInfoPopup.Data> _listProbabilityInfoData = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public string DisplayUserLevelShopPackageIndex => _displayUserLevelShopPackageIndex;

    public IReadOnlyList<ProbabilityInfoPopup.Data> ProbabilityInfoData => _listProbabilityInfoData;

    /// <summary>
    /// Setting the name also writes it to the label and to the window's title, so the three stay
    /// equal.
    /// </summary>
    public string DisplayPackageName
    {
        get => _displayPackageName;
        set
        {
            _displayPackageName = value;
            Name.SetText(value);
            UpdatePopupTitle();
        }
    }

    /// <summary>
    /// Does nothing while no window of this name is found; OnEnabled tries again.
    /// </summary>
    void UpdatePopupTitle() => DialogManager.Instance.GetPopupWindow(PopupName)?.SetTitle(_displayPackageName);

    protected override void OnCreated()
    {
        base.OnCreated();
        CoolingOffRuleContainer.IsActive = HTTPNetworkManager.WorldType == WorldType.Korean;
        BuyButton.Clicked.Watch(OnClickBuy).WhileAlive(this);
        Account.UserLevelShopInfo.Watch(_ => Refresh()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Assigning the name to itself reruns the setter, which titles the window if it could not
        // be found when Refresh set the name.
        DisplayPackageName = _displayPackageName;
        ShowProbabilityInfoPopupButton.Clicked.Watch(OnClickProbability).WhileEnabled(this);
    }

    void Refresh()
    {
        ItemContainer.DestroyChildren();
        // Once a bought package is collected in full and a next one exists, this yields the next
        // one as not bought, with 0 as the last received level.
        var package = GetDisplayPackageInfo(out var boughtPackage, out var lastRewardReceivedLevel);
        _displayUserLevelShopPackageIndex = package["Index"].Value;
        BuyButton.Node.FindDeep("Cost")!.Require<CustomText>().Value = Tables.UserLevelShopPackageInfo.GetCostString(
            _displayUserLevelShopPackageIndex
        );
        // The steps must be an object whose keys are the levels; anything else throws here, after
        // the old rows are gone.
        var steps =
            package["LevelRewards"] as JSONClass ?? throw new InvalidCastException("LevelRewards is no object.");
        // The flag turns true at the first step that can be collected and makes later reachable
        // ones wait. At player level 10 with level 1 received, steps 1, 5, 10 and 20 become
        // Received, Receivable, Waiting and TooLow.
        var (earlierReceivable, lastLevel) = (false, 0);
        List<UserLevelShopItem> received = [];
        foreach (var (key, rewards) in steps)
        {
            var row = UserLevelShopItemTemplate.Build();
            ItemContainer.AddChild(row);
            var item = row.Require<UserLevelShopItem>();
            lastLevel = int.Parse(key, CultureInfo.InvariantCulture);
            // The |= operator calls Init even when the flag is already true, so later rows are
            // still filled.
            earlierReceivable |= item.Init(
                _displayUserLevelShopPackageIndex,
                lastLevel,
                rewards,
                boughtPackage,
                earlierReceivable,
                lastRewardReceivedLevel
            );
            // Moved only after the loop, so that rows still to be added do not land below them.
            // With 5 as the last received level, steps 1, 5, 10, 20 end up as 10, 20, 1, 5.
            if (lastLevel <= lastRewardReceivedLevel)
                received.Add(item);
        }
        // Received steps go to the foot, in their order.
        foreach (var item in received)
            item.Node.MoveToLast();

        DisplayPackageName = package["Name"].Value;
        Description.SetText(package["PackageDesc"].Value);
        // Needs the finished loop: lastLevel is then the last key in the table's order, or 0
        // without steps.
        ShowFinalRewards(package, lastLevel);
        BuyButton.Node.IsActive = !boughtPackage;
        BoughtPackage.IsActive = boughtPackage;
        ListProbabilities(package);
        BuyButton.IsInteractable = false;
        NotOnOffer.IsActive = BuyButton.Node.IsActive;
    }

    void ShowFinalRewards(JSONNode package, int lastLevel)
    {
        var block = FinalRewardsContainer;
        block.TitleText.SetText("{UserLevelShopPopup.FinalRewardTitle}", lastLevel);
        block.DescText.SetText(package["FinalRewardsDesc"].Value);
        var rarity = package["FinalRewardsHeroRarity"].Value;
        // An empty rarity hides the block and skips Enum.Parse, which would throw on it.
        block.HeroRarityDesc_.Node.IsActive = rarity.Length > 0;
        if (rarity.Length > 0)
            block.HeroRarityDesc_.Init(Enum.Parse<HeroRarityType>(rarity));
        block.RewardImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
            ResourceManager.GetUserLevelShopImagePath(package["FinalRewardsImageName"].Value)
        );
        block.RewardImage.IsEnabled = true;
        block.RewardImage.Node.IsActive = true;
    }

    void ListProbabilities(JSONNode package)
    {
        // The list is reused between refreshes, so the previous package's entries must go first.
        _listProbabilityInfoData.Clear();
        foreach (var index in package.Peek("ProbabilityIndices").Childs)
            _listProbabilityInfoData.Add(new("", index.Value, JSONNode.Missing, JSONNode.Missing));
        ShowProbabilityInfoPopupButton.Node.IsActive =
            _listProbabilityInfoData.Count > 0
            && MenuConfigManager.Instance.CheckUnlockCondition("HideProbability", false);
    }

    void OnClickBuy()
    {
        // Kept in a local, because a Refresh before the payment's reply could change the field to
        // another package.
        var index = _displayUserLevelShopPackageIndex;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Http.UserLevelShopBuy_AsObservable(index, null, false).Watch();
            return;
        }
        // Here the payment comes first, and only its reply, which carries the order id, leads to
        // the server's buy request. The other branch sends that request at once, with null for the
        // order id.
        KelpaHandler
            .Instance.Purchase_AsObservable(
                Tables.UserLevelShopPackageInfo.Get(index, "ITEM_ID_KELPA").Value,
                ShopTypeForKelpaPurchase.UserLevel,
                index,
                ""
            )
            .Watch(
                reply => Http.UserLevelShopBuy_AsObservable(index, reply["order_id"].Value, false).Watch(),
                _ => { }
            );
    }

    void OnClickProbability()
    {
        if (_listProbabilityInfoData.Count == 0)
            return;
        // Passes a copy of the list, so that a later Refresh, which clears the field, cannot empty
        // the one handed over.
        DialogManager.Instance.CreatePopup(
            "ProbabilityInfoPopup",
            CustomText.translateTextWithParams("{ProbabilityPopupTitle}", _displayPackageName),
            [_listProbabilityInfoData.ToList()]
        );
    }
}
