namespace Verdanel.Client.Battle;

partial class Battle_Panel_Play
{
    public SelectSkillCountdown _selectSkillCountdown = null!;
    public ReservedMasterSkill _reservedMasterSkill = null!;
    public InGameSignalPanel _inGameSignalPanel = null!;
    public CombatBonusInfo _combatBonusInfo = null!;
    public IncreaseSkillScoreButtonManager _increaseSkillScoreButtonManager = null!;

    /// <summary>The bonus counter stands between the clock and the player's name, clear of both.</summary>
    const float BonusCounterTop = Space.Large + PillHeight + Space.Small;

    /// <summary>What helps the turn along: the countdown, the reserved master skills, the signals and the bonus counter.</summary>
    Node TurnWidgetsLayout() =>
        Stack(
                Make(out _increaseSkillScoreButtonManager).Fill(),
                Make(out _selectSkillCountdown).At(Anchor.Top, 104),
                Make(out _combatBonusInfo).At(Anchor.TopLeft, Space.Large, -BonusCounterTop),
                Make(out _reservedMasterSkill).At(Anchor.BottomLeft, Space.Large, 150),
                Make(out _inGameSignalPanel).Fill()
            )
            .Named("TurnWidgets")
            .Fill();
}
