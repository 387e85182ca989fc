namespace Verdanel.LocalWorld;

/// <summary>
/// A hero reborn for reborn gems: each offer of HeroRebornInfo draws one hero from the groups that the week offers,
/// the weeks taking the offer's lists in turn.
/// </summary>
sealed class Rebirth : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/system", call => new { WeekNumber = RebirthRules.WeekNumber(call) });
        routes.Post("/user/hero/reborn", Reborn);
    }

    static object Reborn(Call call)
    {
        var player = call.Player;
        var offer =
            call.Tables["HeroRebornInfo"].Find(call.Request.Text("HeroRebornIndex"))
            ?? throw new Refusal("NotFoundHeroReborn");
        var heroes = RebirthRules.HeroesOf(call, offer, RebirthRules.WeekNumber(call));
        Refusal.If(heroes.Count == 0, "NotFoundHeroReborn");
        player.RequireSpace();
        player.Take(Goods.Of(Currency.RebornGem, offer.Int("RebornGemCost")));
        var hero = heroes[call.Random.Next(heroes.Count)];
        return new { Rewards = player.Grant(new Goods("Hero", hero, 1)) };
    }
}

/// <summary>Which week it is, and which heroes an offer's groups hold in a week.</summary>
public static class RebirthRules
{
    /// <summary>Weeks of the world's calendar run from Monday to Sunday; week 0 holds the first day of 1970.</summary>
    public static int WeekNumber(Call call) => WeekNumber(WorldCalendar.DateOf(call.Today, call.World.ZoneOffset));

    public static int WeekNumber(DateTime date)
    {
        var thursday = date.Date.AddDays(3 - ((int)date.DayOfWeek + 6) % 7);
        return (thursday - DateTime.UnixEpoch).Days / 7;
    }

    /// <summary>The hero-evolve indices that the offer's groups of the week hold, in table order.</summary>
    public static List<string> HeroesOf(Call call, Row offer, int week)
    {
        var weeks = offer.List<List<Entry>>("RebornGroups");
        if (weeks.Count == 0)
            return [];
        var groups = weeks[week % weeks.Count].Select(entry => entry.GroupIndex).ToHashSet();
        return
        [
            .. call.Tables["HeroRebornGroupInfo"]
                .Rows.Where(row => groups.Contains(row.Text("GroupIndex")))
                .Select(row => row.Text("HeroEvolveIndex")),
        ];
    }

    sealed record Entry(string GroupIndex);
}
