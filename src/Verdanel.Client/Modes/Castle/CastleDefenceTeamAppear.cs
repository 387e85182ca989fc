using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The encounter on a cell of the castle grid between an attack team and a defence team.</summary>
public sealed class CastleDefenceTeamAppear : Component
{
    public void Init(
        CastleDirectionType castleDirectionType,
        CastleAttackStepLine stepLine,
        CastleAttackTeamIcon attackTeamIcon,
        CastleEnemyDefenceTeamIcon defenceTeamIcon
    ) { }

    public IEnumerator<Wait> StartFighting()
    {
        yield break;
    }

    protected override Node Layout() => Stack().Size(1, 1);
}
