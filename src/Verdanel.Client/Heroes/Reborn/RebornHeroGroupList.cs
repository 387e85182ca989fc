namespace Verdanel.Client.Heroes;

/// <summary>The heroes, or group pictures, that a rebirth offers this week, sharing the width of their card.</summary>
public sealed class RebornHeroGroupList : Component
{
    public CustomLayoutManager RebornHeroGroupCustomLayoutManager = null!;

    public void SetData(JSONNode heroRebornInfo)
    {
        var pool = RebornHeroGroupCustomLayoutManager;
        pool.ReleaseAll();
        var type = heroRebornInfo["Type"].Value;
        var count = 0;
        foreach (var entry in RebornRules.WeekEntries(heroRebornInfo, RebornRules.CurrentWeek).Childs)
        {
            if (entry["UsingGroupIcon"].AsBool)
            {
                pool.Get<RebornHeroListItem>().SetByRebornGroup(type, entry);
                count++;
            }
            else
            {
                var heroes = Tables.HeroRebornGroupInfo.GetHeroEvolveIndicesByRebornHeroGroupIndex(
                    entry["GroupIndex"].Value
                );
                foreach (var heroEvolveIndex in heroes)
                    pool.Get<RebornHeroListItem>().SetByHeroEvolveIndex(heroEvolveIndex);
                count += heroes.Count;
            }
            if (count > 0)
                ShareWidth(count);
        }
    }

    // Each hero takes its share of the row, up to a portrait's full width, and a week of more heroes draws them
    // smaller in their own shape, so that no portrait runs over its neighbour's. The row keeps a full portrait's
    // height whatever the count, smaller heroes standing on its foot, so that names of cards side by side line up.
    // Cards that do not take the whole width stand in the middle of it, as the words above and below them do.
    void ShareWidth(int count)
    {
        var grid = pool.ItemContainer.Require<GridLayout>();
        var share = RebornRules.CellWidth(pool.ItemContainer.Box.Width, count, grid.Gap.X);
        grid.CellSize = RebornHeroListItem.CellFor(share);
        grid.Alignment = Anchor.Bottom;
        pool.ItemContainer.Box.Height = RebornHeroListItem.Height;
    }

    CustomLayoutManager pool => RebornHeroGroupCustomLayoutManager;

    protected override Node Layout() =>
        Grid(new Vector2(RebornHeroListItem.Width, RebornHeroListItem.Height), Space.Small)
            .Pooled(out RebornHeroGroupCustomLayoutManager, TemplateOf<RebornHeroListItem>())
            .Height(RebornHeroListItem.Height);
}
