namespace Verdanel.LocalWorld;

/// <summary>
/// The castle's teams as the world keeps them: the six defence teams on the grid of four steps and the three attack
/// teams, with the rules that a saved set must keep, and the combat power of each hero at the moment of saving.
/// </summary>
public static class CastleTeams
{
    const int MostHeroes = 5;
    const int MostMasterSkills = 3;

    /// <summary>A rival's team: enough to fight, few enough that each of its three teams has heroes.</summary>
    const int FieldedHeroes = 3;

    /// <summary>Where a new castle's teams stand: guardians in front, the hero teams behind them, one on the last step.</summary>
    static readonly (int Team, int Step, int Line)[] DefaultPlaces =
    [
        (1, 3, 1),
        (2, 3, 3),
        (3, 4, 2),
        (4, 1, 1),
        (5, 1, 3),
        (6, 2, 2),
    ];

    public static List<CastleTeam> DefaultDefence() =>
        [
            .. DefaultPlaces.Select(place => new CastleTeam
            {
                TeamNumber = place.Team,
                Step = place.Step,
                Line = place.Line,
            }),
        ];

    public static List<CastleTeam> EmptyAttack() =>
        [.. Enumerable.Range(1, CastleRanks.HeroTeams).Select(number => new CastleTeam { TeamNumber = number })];

    public static bool IsGuardian(WorldTables tables, string heroIndex) =>
        tables["HeroInfo"].Find(heroIndex)?.Text("UnitType") == "Guardian";

    public static int CombatPowerOf(Player player, OwnedHero hero) =>
        Stats.Of(player.Call.Tables, HeroBuild.Of(player, hero)).CombatPower;

    /// <summary>The six defence teams of a request, checked: every number once, the grid's rules kept, heroes owned.</summary>
    public static List<CastleTeam> DefenceOf(Call call)
    {
        var teams = TeamsOf(call);
        Refusal.Unless(
            teams.Count == CastleRanks.Teams
                && teams.Select(team => team.TeamNumber).Order().SequenceEqual(Enumerable.Range(1, CastleRanks.Teams)),
            "InvalidCastleTeam"
        );
        foreach (var team in teams)
        {
            Refusal.Unless(
                team.Step is >= 1 and <= CastleRanks.Steps && team.Line is >= 1 and <= CastleRanks.LinesAStep,
                "InvalidCastleStepLine"
            );
            Refusal.If(IsGuardianTeam(team) && team.Step == CastleRanks.Steps, "CastleGuardianCannotExistOnLastStep");
        }
        Refusal.Unless(
            teams.DistinctBy(team => (team.Step, team.Line)).Count() == teams.Count,
            "InvalidCastleStepLine"
        );
        Refusal.If(
            teams.GroupBy(team => team.Step).Any(step => step.Count() > CastleRanks.TeamsAStep),
            "CastleMaxTeamOnLine"
        );
        foreach (var team in teams.Where(IsGuardianTeam))
            Refusal.Unless(
                team.Heroes.Count <= 1
                    && team.Heroes.All(hero =>
                        IsGuardian(call.Tables, hero.Index) && hero.Position == CastleRanks.GuardianPosition
                    ),
                "InvalidCastleGuardian"
            );
        CheckHeroTeams(call, teams.Where(team => !IsGuardianTeam(team)));
        return [.. teams.OrderBy(team => team.TeamNumber)];
    }

    /// <summary>The three attack teams of a request, numbered by place; a team that the grade may not field stays empty.</summary>
    public static List<CastleTeam> AttackOf(Call call, CastleRecord record)
    {
        var teams = TeamsOf(call);
        Refusal.Unless(teams.Count == CastleRanks.HeroTeams, "InvalidCastleTeam");
        foreach (var (team, place) in teams.Select((team, place) => (team, place)))
        {
            (team.TeamNumber, team.Step, team.Line) = (place + 1, 0, 0);
            Refusal.Unless(
                team.Heroes.Count == 0 || CastleRanks.IsUsable(call.Tables, record.CastleGrade, team.TeamNumber),
                "NotAvailableCastleTeam"
            );
        }
        CheckHeroTeams(call, teams);
        return teams;
    }

    /// <summary>Rivals of the world defend with their strongest heroes, a kind to a team, and attack with the same.</summary>
    public static void FieldStrongest(Call call, Player player)
    {
        var record = CastleRanks.RecordOf(player);
        var heroes = player
            .Belongings.Heroes.Where(hero => call.Tables["HeroInfo"].Find(hero.Index)?.Text("UnitType") == "Hero")
            .OrderByDescending(hero => CombatPowerOf(player, hero))
            .DistinctBy(hero => hero.Index)
            .ToList();
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"]["Castle"].Text("BattlePosition"));
        var size = Math.Min(FieldedHeroes, slots.Length);
        foreach (var team in record.DefenceTeams.Where(team => !IsGuardianTeam(team)))
            team.Heroes =
            [
                .. heroes
                    .Skip((team.TeamNumber - 1) * size)
                    .Take(size)
                    .Select((hero, place) => Entry(player, hero, slots[place])),
            ];
        record.AttackTeams = [.. record.DefenceTeams.Where(team => !IsGuardianTeam(team)).Select(Copy)];
    }

    public static CastleTeam Copy(CastleTeam team) =>
        new()
        {
            TeamNumber = team.TeamNumber,
            Step = team.Step,
            Line = team.Line,
            MasterSkillIndices = [.. team.MasterSkillIndices],
            Heroes = [.. team.Heroes],
        };

    public static bool IsGuardianTeam(CastleTeam team) => team.TeamNumber > CastleRanks.HeroTeams;

    static CastleHero Entry(Player player, OwnedHero hero, int position) =>
        new(hero.Id, hero.Index, position, CombatPowerOf(player, hero));

    /// <summary>Heroes owned, at most five a team on distinct places, and no kind of hero in two teams.</summary>
    static void CheckHeroTeams(Call call, IEnumerable<CastleTeam> teams)
    {
        HashSet<string> kinds = [];
        foreach (var team in teams)
        {
            Refusal.Unless(
                team.Heroes.Count <= MostHeroes
                    && team.Heroes.DistinctBy(hero => hero.Position).Count() == team.Heroes.Count
                    && team.Heroes.All(hero => hero.Position is >= 0 and <= 9),
                "InvalidCastleTeam"
            );
            Refusal.Unless(team.MasterSkillIndices.Count <= MostMasterSkills, "InvalidCastleTeam");
            foreach (var hero in team.Heroes)
            {
                Refusal.If(IsGuardian(call.Tables, hero.Index), "InvalidCastleGuardian");
                Refusal.Unless(kinds.Add(hero.Index), "DuplicatedCastleHero");
            }
        }
    }

    /// <summary>The request's teams, each hero looked up among the player's and given its present power.</summary>
    static List<CastleTeam> TeamsOf(Call call)
    {
        var player = call.Player;
        List<CastleTeam> teams = [];
        foreach (var sent in call.Request.Get<List<SentTeam>>("Teams") ?? [])
        {
            var heroes = (sent.Heroes ?? []).Select(hero =>
                Entry(player, player.Belongings.Heroes[hero.Id ?? ""], hero.Position)
            );
            teams.Add(
                new CastleTeam
                {
                    TeamNumber = sent.TeamNumber,
                    Step = sent.Step,
                    Line = sent.Line,
                    MasterSkillIndices = [.. sent.MasterSkillIndices ?? []],
                    Heroes = [.. heroes],
                }
            );
        }
        return teams;
    }

    // Attack teams come without a place on the grid.
    sealed class SentTeam
    {
        public int TeamNumber { get; init; }
        public int Step { get; init; }
        public int Line { get; init; }
        public List<string>? MasterSkillIndices { get; init; }
        public List<SentHero>? Heroes { get; init; }
    }

    sealed class SentHero
    {
        public string? Id { get; init; }
        public int Position { get; init; }
    }
}
