using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>What the costume screen and its list share: which costumes show, their sales, prices and purchase.</summary>
public static class CostumeRules
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>A hero's costumes that are owned, its own look or ever on sale, by their order of direction.</summary>
    public static List<JSONNode> CostumesOf(string heroIndex)
    {
        var onSale = Account
            .GetTimeEventsByWhat(TimeEventWhat.CostumeShopProduct)
            .Select(sale => sale["CustomParams"]["CostumeShopProductIndex"].Value)
            .ToHashSet();
        return
        [
            .. Tables
                .CostumeInfo.Rows.Where(row =>
                    row["HeroIndex"].Value == heroIndex
                    && (
                        onSale.Contains(row["Index"].Value)
                        || Account.HasCostume_ByCostumeIndex(row["Index"].Value, includeDefaultCostume: true)
                    )
                )
                .OrderBy(row => row["DirectionNo"].AsInt),
        ];
    }

    /// <summary>The first sale of the costume in any state, or the empty state.</summary>
    public static TimeEventState SaleOf(string costumeIndex) =>
        Account.GetTimeEventBy(
            TimeEventWhat.CostumeShopProduct,
            activeOnly: false,
            state => state.TimeEventData["CustomParams"]["CostumeShopProductIndex"].Value == costumeIndex
        );

    /// <summary>Shows the sale's words that need no countdown, and says whether buying is allowed.</summary>
    public static bool ShowSale(TimeEventState state, CustomText text, Component owner)
    {
        var (words, buyable) = state.TimeEventStateType switch
        {
            TimeEventStateType.AlwaysDeactive or TimeEventStateType.TimeLimitedDeactiveAfter => (
                "{LimitedSaleFinished}",
                false
            ),
            TimeEventStateType.AlwaysActive => ("", true),
            TimeEventStateType.TimeLimitedActive => ("{TimeLimitedSelling}", true),
            TimeEventStateType.TimeLimitedDeactiveBefore => ("{ComingSoonAfter}", false),
            _ => ("", false),
        };
        text.SetActive(words.Length > 0);
        text.Value = words == "{LimitedSaleFinished}" ? words : "";
        return buyable;
    }

    /// <summary>The sale's shortcut, when it uses one.</summary>
    public static JSONNode? QuickMenuOf(TimeEventState state, string costumeIndex) =>
        state.TimeEventStateType != TimeEventStateType.None
        && state.TimeEventData["CustomParams"]["UsingQuickMenu"].AsBool
            ? Tables.CostumeShopProductInfo.Get(costumeIndex, "QuickMenu")
            : null;

    public static void FollowQuickMenu(JSONNode? quickMenu)
    {
        if (quickMenu is { Exists: true })
            Quests.QuestInfoButton.ProcessQuickMenuInfo(quickMenu);
    }

    /// <summary>The status words and which of put, buy and shortcut show, for a costume's status.</summary>
    public static (string Text, bool Put, bool Buy, bool QuickMenu) Controls(
        CostumeStatus status,
        bool buyable,
        bool usesQuickMenu
    ) =>
        status switch
        {
            CostumeStatus.Put => ("{CostumeStatusPut}", false, false, false),
            CostumeStatus.NoHeroDefault => ("{CostumeStatusNoHeroDefault}", false, false, false),
            CostumeStatus.NoHeroButOwn => ("{CostumeStatusNoHeroButOwn}", false, false, false),
            CostumeStatus.CannotBuy => ("{CostumeStatusCannotBuy}", false, false, false),
            CostumeStatus.CanPut => ("", true, false, false),
            _ => ("", false, !usesQuickMenu, usesQuickMenu),
        };

    /// <summary>The costume's prices, magic gems first; a costume with neither has none.</summary>
    public static List<(CostType Currency, int Amount)> PricesOf(string costumeIndex)
    {
        var product = Tables.CostumeShopProductInfo.Get(costumeIndex);
        var prices = new List<(CostType, int)>();
        if (product["MagicGemCostIndex"].Value is { Length: > 0 } gemIndex)
            prices.Add((CostType.MagicGem, Tables.MagicGemCostInfo.GetCost(gemIndex)));
        if (product["AncientGemCost"].AsInt >= 1)
            prices.Add((CostType.AncientGem, product["AncientGemCost"].AsInt));
        return prices;
    }

    /// <summary>Asks to buy the costume at its price; after a purchase, and only then, runs what follows it.</summary>
    public static void OfferPurchase(string costumeIndex, Action afterPurchase)
    {
        var (currency, cost) = PricesOf(costumeIndex).FirstOrDefault((CostType.MagicGem, 0));
        var name = DynamicItem.GetName("Costume", costumeIndex, false);
        DialogManager.Instance.CreateCostConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            CustomText.translateTextWithParams("{ConfirmBuyCostume}", Markup.Literal(CustomText.translateText(name))),
            cost,
            currency,
            () => HTTPNetworkManager.Instance.CostumeShopBuy_AsObservable(costumeIndex).Watch(_ => afterPurchase())
        );
    }

    /// <summary>
    /// Dresses the hero in an owned costume, and on the reply runs <paramref name="onReply"/> and plays the change of
    /// look with the combat power before and after.
    /// </summary>
    public static void PutOnWithScene(
        string heroId,
        string costumeIndex,
        Action<IObservable<JSONNode>> send,
        Action onReply
    )
    {
        if (Account.GetHeroData(heroId) is not { } hero)
            return;
        var (before, oldHeroIndex, oldCostumeIndex) = (hero.GetCombatPower(), hero.HeroIndex, hero.CostumeIndex);
        send(
            HTTPNetworkManager
                .Instance.PutCostume_AsObservable(heroId, Account.CostumesByCostumeIndex[costumeIndex]["Id"].Value)
                .Do(_ =>
                {
                    onReply();
                    ModelChangeScene.PutCostume(
                        hero.HeroIndex,
                        costumeIndex,
                        before,
                        Account.GetHeroData(heroId)?.GetCombatPower() ?? before,
                        oldHeroIndex,
                        oldCostumeIndex
                    );
                })
        );
    }
}
