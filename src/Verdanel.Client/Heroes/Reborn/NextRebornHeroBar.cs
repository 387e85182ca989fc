/*
 * Fills a card with an offer's title and an icon for each hero listed in next week's groups. Init
 * goes from the offer's entries for that week to their groups, and from each group to its rows in
 * the evolve table.
 */
namespace Verdanel.Client.Heroes;

/// <summary>A row of next week's preview: an offer's title and the heroes that its groups will hold.</summary>
public sealed class NextRebornHeroBar : Component
{
    public CustomText TitleText = null!;
    public Template TemplateHeroIcon = TemplateOf<HeroIcon>();
    public Node HeroIconContainer = null!;

    JSONNode _jHeroRebornInfo = ConstVar.EmptyJson;

    /// <summary>
    /// Icons are added to what the container already holds, so call this once per bar.
    /// </summary>
    public void Init(JSONNode heroRebornInfo)
    {
        _jHeroRebornInfo = heroRebornInfo;
        TitleText.Value = heroRebornInfo["Title"].Value;
        foreach (var entry in RebornRules.WeekEntries(heroRebornInfo, RebornRules.CurrentWeek + 1).Childs)
        {
            // Entries marked to use a group icon get no hero icons here.
            if (entry["UsingGroupIcon"].AsBool)
                continue;
            foreach (
                var index in Tables.HeroRebornGroupInfo.GetHeroEvolveIndicesByRebornHeroGroupIndex(
                    entry["GroupIndex"].Value
                )
            )
            {
                // The index names a hero at a certain grade, so the table row supplies both for
                // the icon.
                var grade = Tables.HeroEvolveInfo.Get(index);
                var icon = HeroIconContainer.AddChild(TemplateHeroIcon.Spawn()).Require<HeroIcon>();
                icon.Init(
                    grade["HeroIndex"].Value,
                    evolveGrade: grade["EvolveGrade"].AsInt,
                    heroIconType: MyEnum.HEROICON_TYPE.ONLY_IE
                );
                icon.EnableClickTooltip = true;
            }
        }
    }

    protected override Node Layout() =>
        Column(Space.Small, Heading(out TitleText), Row(out HeroIconContainer, Space.Small))
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Stretch();
}
