using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The two teams, and who stands where. A position is a team's letter and a slot, from "A0" to "B9".
partial class BattleSceneManager
{
    static readonly System.Collections.Immutable.ImmutableArray<string> SizeClasses = ["S", "M", "L", "XL"];

    readonly List<Hero> teamAHeroes = [];
    readonly List<Hero> teamBHeroes = [];
    readonly Dictionary<string, Hero> fieldHeroes = [];

    public void AddToTeamHeroList(Hero hero) => (hero.Team == "A" ? teamAHeroes : teamBHeroes).Add(hero);

    /// <summary>Takes a unit that is about to be released out of its team and off the field.</summary>
    public void RemoveHero(Hero hero)
    {
        teamAHeroes.Remove(hero);
        teamBHeroes.Remove(hero);
        TakeOffField(hero);
    }

    /// <summary>Puts the unit there and nowhere else. Without a unit, it empties the position.</summary>
    public void ChangeFieldHero(Hero? hero, string pos)
    {
        if (string.IsNullOrEmpty(pos) || fieldHeroes.GetValueOrDefault(pos) == hero)
            return;
        if (hero is null)
        {
            fieldHeroes.Remove(pos);
            return;
        }
        TakeOffField(hero);
        fieldHeroes[pos] = hero;
    }

    /// <summary>A rejoined stage lists the fallen where they fell. One whose place has been taken since does not get it back.</summary>
    public void OnHeroPositionChangedHandler(Hero hero, string pos)
    {
        if (string.IsNullOrEmpty(pos) || (hero.Death && GetFieldHero(pos, true) is not null))
            TakeOffField(hero);
        else
            ChangeFieldHero(hero, pos);
    }

    public void OnMicroCmdsChangedModelHandler(Hero hero, string extraHeroDirectionIndex, bool bPolymorph) =>
        ChangeFieldHero(hero, hero.CurrentPos);

    public Hero? GetFieldHero(string? pos, bool bExclusionDeathHero) =>
        fieldHeroes.GetValueOrDefault(pos ?? "") is { } hero && !(bExclusionDeathHero && hero.Death) ? hero : null;

    public Hero? GetFieldMyHero(int nPos, bool bIncludeDeathHero) =>
        GetFieldHero($"{MyTeam}{nPos}", !bIncludeDeathHero);

    public Hero? GetFieldEnemyHero(int nPos, bool bIncludeDeathHero) =>
        GetFieldHero($"{EnemyTeam}{nPos}", !bIncludeDeathHero);

    /// <summary>By position. With no team and the dead included, it is the registry itself.</summary>
    public Dictionary<string, Hero> GetAllFieldHeroes(string? team, bool bExclusionDeathHero) =>
        string.IsNullOrEmpty(team) && !bExclusionDeathHero
            ? fieldHeroes
            : fieldHeroes
                .Where(entry => !(bExclusionDeathHero && entry.Value.Death))
                .Where(entry => string.IsNullOrEmpty(team) || entry.Value.Team == team)
                .ToDictionary();

    public List<Hero>? GetTeamHeroes(string team) =>
        team switch
        {
            "A" => teamAHeroes,
            "B" => teamBHeroes,
            _ => null,
        };

    public List<Hero> GetMyTeamHeroes() => GetTeamHeroes(MyTeam) ?? [];

    public List<Hero> GetEnemyTeamHeroes() => MyTeam == "A" ? teamBHeroes : teamAHeroes;

    public Hero? GetMyTeamHero(string heroId) => GetMyTeamHeroes().Find(hero => hero.HeroId == heroId);

    public Hero? GetOneLiveMyTeamHero() => GetMyTeamHeroes().Find(hero => !hero.Death);

    public Hero? GetRandomMyTeamHero(Hero? excludeHero) => AnyOf(GetMyTeamHeroes(), excludeHero);

    public Hero? GetRandomEnemyTeamHero(Hero? excludeHero) => AnyOf(GetEnemyTeamHeroes(), excludeHero);

    public Hero? GetBossHero() => fieldHeroes.Values.FirstOrDefault(hero => hero.IsBoss);

    /// <summary>The largest size class among a team's living units on the field.</summary>
    public string GetFieldHeroSize(string team) =>
        SizeClasses[
            UnitsOn(team == MyTeam ? MyTeam : EnemyTeam)
                .Select(hero => SizeClasses.IndexOf(hero.ModelSize))
                .Append(0)
                .Max()
        ];

    public int GetEmptyPositionCount(string team) => EmptyPositionsOf(team).Count();

    public bool IsBeforeStarting() => teamAHeroes.Concat(teamBHeroes).All(hero => !hero.Death && hero.CurrentPos == "");

    public bool IsMyTeam(string nickname) => MyTeamNicknames.Contains(nickname);

    public string GetEnemyNickname(string defaultNickname) =>
        Room.GameMode is GAME_MODE.Campaign or GAME_MODE.TimeRift
            ? Room.GetCurrentPveGameInfo()["Name"].Value
            : defaultNickname;

    static Hero? AnyOf(List<Hero> team, Hero? except) =>
        team.FindAll(hero => hero != except) is { Count: > 0 } others ? others[Chance.Shared.Next(others.Count)] : null;

    static bool IsOnMap(string position) => BattleMap.Instance.GetPositionTransform(position) is not null;

    static IEnumerable<string> PositionsOf(string team, int count = SlotsOfTeam) =>
        Enumerable.Range(0, count).Select(slot => $"{team}{slot}");

    IEnumerable<string> EmptyPositionsOf(string team) =>
        PositionsOf(team).Where(position => IsOnMap(position) && GetFieldHero(position, true) is null);

    /// <summary>In the order of their slots.</summary>
    List<Hero> UnitsOn(string team, bool livingOnly = true) =>
        [
            .. PositionsOf(team, team == MyTeam ? TeamMaxPosition : EnemyTeamMaxPosition)
                .Select(position => GetFieldHero(position, livingOnly))
                .OfType<Hero>(),
        ];

    void TakeOffField(Hero hero)
    {
        foreach (var (position, _) in fieldHeroes.Where(entry => entry.Value == hero).ToList())
            fieldHeroes.Remove(position);
    }
}
