using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The costume shop's heroes: a card to each hero that has a costume on sale or owned, the player's own first, then
/// greyed the heroes the player lacks; a new costume puts its hero first in its group. A card opens the wardrobe.
/// </summary>
public sealed partial class CostumeShopPanel : SceneSingleton<CostumeShopPanel>
{
    readonly List<Node> _instancePool = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        Account.HeroCount.Watch(_ => Rebuild()).WhileEnabled(this);
    }

    void Rebuild()
    {
        var onSale = Account
            .GetTimeEventsByWhat(TimeEventWhat.CostumeShopProduct)
            .Select(sale => sale["CustomParams"]["CostumeShopProductIndex"].Value)
            .ToHashSet();
        AddAllInstanceToPool(Container);
        var list = CostumeShopRules.Heroes(
            Tables.CostumeInfo.Rows,
            index => Tables.CostumeShopProductInfo.Get(index),
            onSale,
            index => Account.HasCostume_ByCostumeIndex(index, false)
        );
        var owned = CostumeShopRules.BestCopies(Account.GetAllHeroDatas().Values, list.Listed, list.New);
        foreach (var hero in owned)
            GetInstanceFromPool(Container)
                .Require<CostumeShopListItem>()
                .SetDataAsOwnHero(hero, list.New.Contains(hero.HeroIndex));
        var ownedIndices = owned.Select(hero => hero.HeroIndex).ToHashSet();
        foreach (var heroIndex in CostumeShopRules.NewFirst(list.Listed, list.New))
        {
            if (!ownedIndices.Contains(heroIndex))
                GetInstanceFromPool(Container)
                    .Require<CostumeShopListItem>()
                    .SetDataAsNotOwnHero(Tables.HeroInfo.Get(heroIndex), list.New.Contains(heroIndex));
        }
        DisableAllInstanceInPool();
    }

    public void AddAllInstanceToPool(Node container)
    {
        _instancePool.Clear();
        _instancePool.AddRange(container.Children);
    }

    /// <summary>A card from the pool, shown, or a new one at the end of the container.</summary>
    public Node GetInstanceFromPool(Node parent)
    {
        if (_instancePool.Count > 0)
        {
            var card = _instancePool[0];
            _instancePool.RemoveAt(0);
            card.IsActive = true;
            return card;
        }
        var made = CostumeShopListItemTemplate.Build();
        parent.AddChild(made);
        made.LocalScale = Vector3.One;
        return made;
    }

    public void DisableAllInstanceInPool()
    {
        foreach (var card in _instancePool)
            card.IsActive = false;
        _instancePool.Clear();
    }
}

/// <summary>Who the costume shop lists, computed without a screen.</summary>
public static class CostumeShopRules
{
    public sealed record Listing(List<string> Listed, HashSet<string> New);

    /// <summary>
    /// The heroes, in the costume table's order, of the costumes of the shop that are on sale or owned, and of those
    /// whose costume is marked new.
    /// </summary>
    public static Listing Heroes(
        IEnumerable<JSONNode> costumes,
        Func<string, JSONNode> shopProductOf,
        IReadOnlySet<string> onSale,
        Func<string, bool> owns
    )
    {
        List<string> listed = [];
        HashSet<string> marked = [];
        foreach (var costume in costumes)
        {
            var (index, hero) = (costume["Index"].Value, costume["HeroIndex"].Value);
            if (shopProductOf(index) is not { Exists: true } product)
                continue;
            if (product["SaleType"].Value == "New")
                marked.Add(hero);
            if ((onSale.Contains(index) || owns(index)) && !listed.Contains(hero))
                listed.Add(hero);
        }
        return new(listed, marked);
    }

    /// <summary>Of the owned heroes that are listed, the best copy of each: new first, then by grade and power.</summary>
    public static List<HeroData> BestCopies(IEnumerable<HeroData> owned, List<string> listed, HashSet<string> marked)
    {
        var heroes = owned
            .Where(hero => listed.Contains(hero.HeroIndex))
            .OrderByDescending(hero => marked.Contains(hero.HeroIndex))
            .ThenByDescending(hero => hero.EvolveGrade.Value)
            .ThenByDescending(hero => hero.CombatPower.Value);
        HashSet<string> seen = [];
        return [.. heroes.Where(hero => seen.Add(hero.HeroIndex))];
    }

    /// <summary>The listed heroes with the new ones first; the order is otherwise kept.</summary>
    public static IEnumerable<string> NewFirst(List<string> listed, HashSet<string> marked) =>
        listed.OrderByDescending(marked.Contains);
}
