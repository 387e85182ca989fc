using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A team of the defending side: the castle icon, showing the player's own heroes as they are now.</summary>
public sealed class CastleEnemyDefenceTeamIcon : CastleTeamIconBase
{
    protected override string NameKey => "{CastleDefenceTeamName}";

    protected override bool PlaysInReverse => false;

    protected override bool IsPlayerSide(CastleDirectionType kind) => kind == CastleDirectionType.History;

    protected override HeroData HeroOf(JSONNode entry) =>
        MyAccountInfo.Instance.GetHeroData(entry["Id"].Value) ?? new HeroData(entry);

    public void Init(JSONNode teamInfo, CastleDirectionType castleDirectionType) => Fill(teamInfo, castleDirectionType);
}
