namespace Verdanel.Client.Modes;

// The team icons that the attack, the encounter and the replay make from the castle screen.
partial class CastlePanel
{
    public static readonly Template<CastleAttackTeamIcon> CastleAttackTeamIconTemplate =
        TemplateOf<CastleAttackTeamIcon>(CastleTeamIconBase.Size);

    public static readonly Template<CastleEnemyDefenceTeamIcon> CastleEnemyDefenceTeamIconTemplate =
        TemplateOf<CastleEnemyDefenceTeamIcon>(CastleTeamIconBase.Size);
}
