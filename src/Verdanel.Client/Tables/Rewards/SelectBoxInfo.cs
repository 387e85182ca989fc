/*
 * Turns each select box row into a finished list of reward nodes while the table is constructed,
 * so the public getters only look up and filter by box index. A box takes its choices from hero
 * rules if it has any, otherwise from its product group. Both routes end in Choice, whose two
 * flags drive the sorting and the later filtering.
 */
namespace Verdanel.Client;

/// <summary>The boxes whose content the player chooses, from a group of products or from the heroes that pass a filter.</summary>
public sealed class SelectBoxInfo : TableInfoBase
{
    Dictionary<string, List<JSONNode>> choicesByBox = [];

    public SelectBoxInfo()
        : base(nameof(SelectBoxInfo)) => InitAsRewards();

    /// <summary>
    /// Reads the hero and product tables, so both must be usable by now; a repeated box index
    /// throws.
    /// </summary>
    public void InitAsRewards() => choicesByBox = Rows.ToDictionary(box => box["Index"].Value, Choices);

    /// <summary>The box's choices, the recommended ones first.</summary>
    public List<JSONNode> GetAsRewards(string selectBoxIndex, bool includeSelectableOnly) =>
        includeSelectableOnly ? choicesByBox[selectBoxIndex].FindAll(IsSelectable) : choicesByBox[selectBoxIndex];

    /// <summary>The choices that are shown but cannot be picked.</summary>
    public List<JSONNode> GetExceptedAsRewards(string selectBoxIndex) =>
        choicesByBox[selectBoxIndex].FindAll(choice => !IsSelectable(choice));

    static bool IsSelectable(JSONNode choice) => choice["Selectable"].AsBool;

    static List<JSONNode> Choices(JSONNode box)
    {
        // Any rule at all makes the box ignore its SelectBoxGroup, even if none is of type Hero.
        var generated = box["InterruptRewards"];
        var choices =
            generated.Count > 0
                ? generated.Childs.Where(rule => rule["Type"].Value == "Hero").SelectMany(HeroChoices)
                : Products(box["SelectBoxGroup"].Value).Select(ProductChoice);
        return
        [
            .. choices
                .OrderByDescending(choice => choice["RecommendTag"].AsBool)
                .ThenBy(choice => choice["Index"].Value, StringComparer.Ordinal),
        ];
    }

    static List<JSONNode> Products(string group)
    {
        // The lookup throws for an unknown group, hence the check first. Unselectable products are
        // kept because GetExceptedAsRewards lists them.
        if (Tables.SelectBoxProductInfo.ContainKeySelectBoxGroup(group))
            return Tables.SelectBoxProductInfo.GetBySelectBoxGroup(group, includeSelectableOnly: false);
        Log.Error("SelectBoxGroupIndex 를 찾을 수 없습니다. : " + group);
        return [];
    }

    static JSONNode ProductChoice(JSONNode product) =>
        Choice(
            Util.GetAsRewardJson(
                product["ProductType"].Value,
                product["ProductIndex"].Value,
                product["ProductCount"].AsInt
            ),
            recommended: product["RecommendTag"].AsBool,
            selectable: IsSelectable(product)
        );

    /// <summary>
    /// Yields one choice per hero and grade: three heroes and two grades give six. A hero of an
    /// unselectable RewardType gets past the RewardType filter so that it can be shown, but must
    /// still pass Rarity.
    /// </summary>
    static IEnumerable<JSONNode> HeroChoices(JSONNode rule) =>
        from hero in Tables.HeroInfo.Rows
        let heroIndex = hero["Index"].Value
        let selectable = !rule["UnselectableRewardType"].ContainsKey(hero["RewardType"].Value)
        where (Passes(hero, rule["Filter"], "RewardType") || !selectable) && Passes(hero, rule["Filter"], "Rarity")
        from grade in rule["Filter"]["EvolveGrade"].Childs
        select Choice(
            Util.GetAsRewardJson("Hero", HeroData.GetHeroEvolveIndex(heroIndex, grade.AsInt), 0),
            recommended: rule["RecommendIndices"].ContainsKey(heroIndex),
            selectable
        );

    /// <summary>
    /// A column that the filter lacks lets every hero through.
    /// </summary>
    static bool Passes(JSONNode hero, JSONNode filter, string column) =>
        !filter.ContainsKey(column) || filter[column].ContainsKey(hero[column].Value);

    static JSONNode Choice(JSONNode reward, bool recommended, bool selectable)
    {
        reward["RecommendTag"] = recommended;
        reward["Selectable"] = selectable;
        return reward;
    }
}
