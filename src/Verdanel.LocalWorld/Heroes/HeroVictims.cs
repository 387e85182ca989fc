namespace Verdanel.LocalWorld;

/// <summary>Heroes spent on another hero's growth: each must be free to go, and the player keeps at least one.</summary>
static class HeroVictims
{
    /// <summary>The heroes that a request names to spend, each the player's, each once, and none the hero that grows.</summary>
    public static List<OwnedHero> Named(Call call, OwnedHero target, string[] ids)
    {
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length || ids.Contains(target.Id), "InvalidHeroes");
        return [.. ids.Select(id => call.Player.Belongings.Heroes[id])];
    }

    /// <summary>Refuses a protected or busy hero and the player's last, and otherwise takes them all.</summary>
    public static void Spend(Call call, IReadOnlyCollection<OwnedHero> victims)
    {
        var player = call.Player;
        Refusal.If(victims.Any(hero => hero.Protected), "ProtectedHero");
        var busy = BusyHeroIds(player);
        Refusal.If(victims.Any(hero => busy.Contains(hero.Id)), "BusyHero");
        Refusal.If(victims.Count >= player.Belongings.Heroes.Count, "LastHero");
        foreach (var hero in victims)
            GiveUp(player, hero);
    }

    /// <summary>Takes a hero away for good. The runes that it wore are the player's still, and go back to the inventory.</summary>
    public static void GiveUp(Player player, OwnedHero hero)
    {
        player.Grant(hero.Runes.Where(slot => slot.Index != "").Select(slot => new Goods("Rune", slot.Index)));
        player.Belongings.Heroes.Remove(hero);
    }

    /// <summary>Heroes away on a run in the background, or in a game that is still being played.</summary>
    public static HashSet<string> BusyHeroIds(Player player)
    {
        var runs = player.State<BackgroundPlays>();
        var busy = new HashSet<string>();
        foreach (var run in new[] { runs.CampaignBackgroundPlay, runs.EpisodeBackgroundPlay }.Where(run => run.Started))
            busy.UnionWith(run.SelectedHeroes.Select(member => member.Id));
        if (Games.Find(player) is { } game)
            busy.UnionWith(game.Battle.Units.Select(unit => unit.Id));
        return busy;
    }

    /// <summary>Marks the hero as changed by this request.</summary>
    public static OwnedHero Touch(Call call, OwnedHero hero)
    {
        hero.UpdatedAt = call.Now;
        return hero;
    }

    /// <summary>An entry of a list of the hero settings; one past its end reads as 0.</summary>
    public static T Setting<T>(Call call, string key, int position) =>
        call.Tables["HeroConfigInfo"].Value<T[]>(key) is var list && position >= 0 && position < list.Length
            ? list[position]
            : default!;
}
