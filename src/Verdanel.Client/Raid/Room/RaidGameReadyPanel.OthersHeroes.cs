namespace Verdanel.Client.Raids;

// The heroes that the other member placed, built from the records that come with every push. A push mostly moves a
// hero or changes someone's readiness, so each record is kept with the hero built from it, and the hero is built again
// only when its record changed.
partial class RaidGameReadyPanel
{
    sealed class OthersHeroRecord(JSONNode record, HeroData hero)
    {
        public JSONNode Record => record;
        public HeroData Hero => hero;

        /// <summary>The last refresh that placed the hero.</summary>
        public int Refresh { get; set; }
    }

    readonly Dictionary<string, OthersHeroRecord> _othersHeroes = [];
    readonly List<string> _othersHeroesGone = [];
    int _refreshes;

    /// <summary>The hero of another member's entry: the one built before while its record stays the same.</summary>
    HeroData OthersHero(JSONNode entry)
    {
        var id = entry["Id"].Value;
        if (!_othersHeroes.TryGetValue(id, out var kept) || !kept.Record.SameAs(entry, exceptKey: "Position"))
        {
            kept?.Hero.StopFollowing();
            _othersHeroes[id] = kept = new(entry.Copy(), new HeroData(entry));
        }
        kept.Refresh = _refreshes;
        return kept.Hero;
    }

    // Called once a refresh has placed every member's heroes: those that it did not place are forgotten.
    void ForgetOthersHeroesNotPlaced()
    {
        foreach (var (id, kept) in _othersHeroes)
        {
            if (kept.Refresh == _refreshes)
                continue;
            // The partner's heroes are previews, which nothing else would stop following the account.
            kept.Hero.StopFollowing();
            _othersHeroesGone.Add(id);
        }
        foreach (var id in _othersHeroesGone)
            _othersHeroes.Remove(id);
        _othersHeroesGone.Clear();
        _refreshes++;
    }

    void ForgetPartnersHeroes()
    {
        foreach (var kept in _othersHeroes.Values)
            kept.Hero.StopFollowing();
        _othersHeroes.Clear();
    }
}
