/*
 * Shows one growth material by its table index: its name, then icons of heroes in the account that
 * can use it. The base class holds the layout and the filling, while each subclass passes its
 * table and description mode to the constructor and answers CanUse from the account. A caller uses
 * the subclass's setter, which hands the index to Fill, and Fill asks CanUse about one hero after
 * another.
 */
namespace Verdanel.Client.Guide;

/// <summary>A growth material, with up to five of the player's heroes who can use it.</summary>
public abstract class UsableHeroesTooltip(string tableName, bool hidesStatDescription) : TooltipParent
{
    const int MostHeroes = 5;
    const float IconSide = 100;

    public CustomText Name = null!;
    public CustomText StatDescription = null!;
    public CustomText UsableHerosText = null!;
    public Node UsableHeros = null!;

    protected static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Receives the same index that Fill was given, so the name and the heroes concern the same
    /// material.
    /// </summary>
    protected abstract bool CanUse(string heroId, string index);

    protected void Fill(string index)
    {
        Name.SetText(JSONManager.GetSJObject(tableName, true).Peek(index).Peek("Name").Value);
        StatDescription.SetText("");
        // The awakening and promotion tooltips take the first branch, the reward tooltip the
        // second, where the text stays active at zero height.
        if (hidesStatDescription)
            StatDescription.SetActive(false);
        else
            // Shown and empty, it keeps no line of its own.
            StatDescription.Node.Height(0);
        var added = 0;
        var heroes = Account.GetHeroDataEnumerator();
        // The limit is tested before the enumerator moves, so the search ends with the fifth
        // match. Heroes that fail CanUse do not count: if the first three fail and the next six
        // pass, heroes four to eight get icons.
        while (added < MostHeroes && heroes.MoveNext())
        {
            var hero = heroes.Current.Value;
            if (!CanUse(hero.HeroId, index))
                continue;
            var slot = UsableHeros.AddChild(new Node("UsableHero").Size(IconSide));
            DynamicItem.GetHeroIcon(hero, slot, false);
            added++;
        }
        // With no match the caption goes off, so it does not head an empty row.
        UsableHerosText.IsEnabled = added > 0;
    }

    protected override Node Layout() =>
        TooltipFrame(
                Column(0, Heading(out Name, size: TextSize.Medium), Label(out StatDescription, size: TextSize.Small)),
                Caption(out UsableHerosText, "{Tooltip_UsableHeroes}"),
                Row(out UsableHeros, Space.Small)
            )
            .Hug();
}

/// <summary>A material for awakening a hero.</summary>
public sealed class TooltipAwakeningMaterial() : UsableHeroesTooltip("AwakeningMaterialInfo", true)
{
    public void SetAwakeningMaterialByAwakeningMaterialIndex(string awakeningMaterialIndex) =>
        Fill(awakeningMaterialIndex);

    protected override bool CanUse(string heroId, string index) => Account.CanUseAwakeningMaterial(heroId, index);
}

/// <summary>A material for promoting a hero.</summary>
public sealed class TooltipPromotionMaterial() : UsableHeroesTooltip("PromotionMaterialInfo", true)
{
    public void SetPromotionMaterialByPromotionMaterialIndex(string promotionMaterialIndex) =>
        Fill(promotionMaterialIndex);

    protected override bool CanUse(string heroId, string index) => Account.CanUsePromotionMaterial(heroId, index);
}

/// <summary>A material for promoting a hero, as a reward shows it.</summary>
public sealed class TooltipRewardPromotionMaterial() : UsableHeroesTooltip("PromotionMaterialInfo", false)
{
    public void SetPromotionMaterialByPromotionMaterialIndex(string promotionMaterialIndex) =>
        Fill(promotionMaterialIndex);

    protected override bool CanUse(string heroId, string index) => Account.CanUsePromotionMaterial(heroId, index);
}
