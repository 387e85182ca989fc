using static Verdanel.Client.Modes.CastleTeamPopup;

namespace Verdanel.Client.Modes;

/// <summary>The castle-team tab: a row for each of the three hero teams, made when first filled and reused after.</summary>
public sealed class CastleTeamTabPanel : Component
{
    public Node CastleTeamTemplate = null!;
    public CastleTeam?[] CastleTeams = new CastleTeam?[ConstVar.MaxCastleDefenceTeamByHeroes];

    /// <summary>Hears the sum of the rows' powers whenever one changes.</summary>
    public Action<int>? CombatPowerChanged { get; set; }

    public void Init(DefenceAttackType defenceAttackType, int index, JSONNode teamInfo)
    {
        if (CastleTeams[index] is not { } row)
        {
            var made = Make<CastleTeam>();
            CastleTeamTemplate.Parent!.AddChild(made);
            row = CastleTeams[index] = made.Get<CastleTeam>()!;
            row.Owner = this;
        }
        row.Init(defenceAttackType, teamInfo);
        row.CombatPower.Watch(_ => CombatPowerChanged?.Invoke(TotalCombatPower)).WhileAlive(this);
        row.SetActive(true);
    }

    public int TotalCombatPower => CastleTeams.OfType<CastleTeam>().Sum(row => row.CombatPower.Value);

    /// <summary>The kinds of the owned heroes in the other rows.</summary>
    public HashSet<string> GetHeroIndicesUsedInOtherTeam(int exceptTeamNumber) =>
        [
            .. CastleTeams
                .Select((row, at) => (row, at))
                .Where(entry => entry.row is not null && entry.at + 1 != exceptTeamNumber)
                .SelectMany(entry => entry.row!.TeamInfo["Heroes"].Childs)
                .Select(hero => MyAccountInfo.Instance.GetHeroData(hero["Id"].Value)?.HeroIndex)
                .OfType<string>(),
        ];

    protected override Node Layout() =>
        ScrollList(Column(Space.Small, Stack().Named("CastleTeamTemplate").As(out CastleTeamTemplate).Hidden())).Fill();
}
