/*
 * Shows a row of small icons for the hero indices handed to SetData, leaving out those whose hero
 * row is marked ExcludeInGame. The icons come from a pooled layout, and each call releases the
 * earlier ones before it takes new ones, so the row holds only the heroes of the latest call.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

/// <summary>The heroes who are cheaper to field in an episode's difficulty.</summary>
public sealed class EpisodeSpecializedHero : Component
{
    public CustomLayoutManager EpisodeSpecializedHeroIconCustomLayout = null!;

    readonly Template<HeroIconCustomListItem> iconTemplate = TemplateOf<HeroIconCustomListItem>(IconSize.Small);

    public void SetData(JSONNode jCostMultiplyingHeroIndices)
    {
        EpisodeSpecializedHeroIconCustomLayout.ReleaseAll();
        foreach (var index in jCostMultiplyingHeroIndices.Texts())
        {
            if (Tables.HeroInfo.Get(index)["ExcludeInGame"].AsBool)
                continue;
            var item = EpisodeSpecializedHeroIconCustomLayout.Get<HeroIconCustomListItem>();
            item.HeroIcon.Init(index, level: 0, heroIconType: MyEnum.HEROICON_TYPE.ONLY_I);
            // The icon's own click tooltip is turned off because the watch below answers the press
            // with the hero's name alone.
            item.HeroIcon.EnableClickTooltip = false;
            var name = Tables.HeroInfo.Get(index, "Name").Value;
            item.HeroIcon.Button.Clicked.Watch(() => TooltipManager.DisplayTooltipText(name, "", item.Node, false))
                .WhileEnabled(this);
        }
    }

    protected override Node Layout() =>
        Row(Space.Tiny).Pooled(out EpisodeSpecializedHeroIconCustomLayout, iconTemplate).Named("Heroes");
}
