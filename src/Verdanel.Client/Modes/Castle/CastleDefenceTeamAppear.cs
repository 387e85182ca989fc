using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// One encounter on a cell of the castle grid between an attack team and a defence team. In a live attack the server
/// foresees the fight, and the player accepts its outcome (or has it accepted at once) or fights it for real; in the
/// replay of a defence the outcome is known and only the fight is played. Each encounter ends in a defeat, a victory
/// or a draw of the attack team, and hands the attack back to its owner.
/// </summary>
public sealed partial class CastleDefenceTeamAppear : Component
{
    const float FightSeconds = 1;
    const float FollowUpSeconds = 0.5f;
    const float TextFade = 0.3f;

    readonly CompositeDisposable _whileShown = [];

    CastleAttackStepLine _stepLine = null!;
    CastleAttackTeamIcon _attackTeamIcon = null!;
    CastleEnemyDefenceTeamIcon _defenceTeamIcon = null!;
    CastleDirectionType _castleDirectionType;

    /// <summary>The last reply of the simulate request, as it came.</summary>
    JSONNode _simulateResult = new JSONClass();

    static CastlePanel Castle => CastlePanel.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public CastleDirectionType CastleDirectionType => _castleDirectionType;

    public JSONNode SimulateResult => _simulateResult;

    public void Init(
        CastleDirectionType castleDirectionType,
        CastleAttackStepLine stepLine,
        CastleAttackTeamIcon attackTeamIcon,
        CastleEnemyDefenceTeamIcon defenceTeamIcon
    )
    {
        (_castleDirectionType, _stepLine, _attackTeamIcon, _defenceTeamIcon) = (
            castleDirectionType,
            stepLine,
            attackTeamIcon,
            defenceTeamIcon
        );
        AttackTryButton.SetActive(false);
        SimulateAcceptButton.SetActive(false);
        Node.Box.IgnoreLayout = true;
        Node.Position = ChoicePlace(stepLine);
        ClashMark.Box.IgnoreLayout = true;
        ClashMark.IsActive = false;
    }

    /// <summary>Marks the meeting cell, or clears it once the outcome is played.</summary>
    void MarkClash(bool shown)
    {
        ClashMark.IsActive = shown;
        if (shown)
            ClashMark.Position = _stepLine.Centre;
    }

    /// <summary>
    /// The middle of the choice: under the board that holds the grid, a gap clear of its rim, across from the grid's
    /// middle, whichever cell the teams meet on.
    /// </summary>
    static Vector3 ChoicePlace(CastleAttackStepLine stepLine)
    {
        var pitch = CastleAttackGrid.Pitch;
        var middle = stepLine.Centre;
        var x = middle.X + ((ConstVar.MaxCastleStep + 1) / 2f - stepLine.Step) * pitch.X;
        var foot = middle.Y - (CastleAttackGrid.LinesAStep - stepLine.Line) * pitch.Y - CastleAttackStepLine.Size.Y / 2;
        return new(x, foot - Theme.PanelPad - Space.Medium - ChoiceHeight / 2, middle.Z);
    }

    protected override void OnEnabled()
    {
        Util.FadeIn(Node, 0, 0);
        SimulationResultText.IsActive = false;
        AttackTryButton.Clicked.Watch(OnTry).AddTo(_whileShown);
        SimulateAcceptButton.Clicked.Watch(OnAccept).AddTo(_whileShown);
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        StopAllRoutines();
        ClashMark.IsActive = false;
    }

    /// <summary>The fighting moment, and in a live attack the request that foresees the fight.</summary>
    public IEnumerator<Wait> StartFighting()
    {
        SoundManager.PlayUI("UI_Castle_Combat");
        MarkClash(true);
        var particle = UIFX_CastleAttackingTemplate.Spawn(Node);
        particle.Box.IgnoreLayout = true;
        particle.Position = _stepLine.Position + CastleAttackStepLine.HalfRectSize;
        _attackTeamIcon.StartFightingAnimation(FightSeconds);
        _defenceTeamIcon.StartFightingAnimation(FightSeconds);
        yield return Wait.Seconds(FightSeconds);
        particle.DestroyNow();
        if (_castleDirectionType != CastleDirectionType.Attack)
            yield break;
        // Without a foresight there is nothing to accept, but the fight itself can still be fought.
        Http.Post("/castle/invasion/simulate")
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(OnSimulated, _ => AttackTryButton.SetActive(true));
    }

    void OnSimulated(JSONNode reply)
    {
        _simulateResult = reply;
        if (_castleDirectionType != CastleDirectionType.Attack)
            return;
        var (d, a) = (reply["DefenceTeamAvgHpRate"].AsFloat, reply["AttackTeamAvgHpRate"].AsFloat);
        _defenceTeamIcon.SetHpRate(d);
        _defenceTeamIcon.ShowSkeleton(d == 0);
        _attackTeamIcon.SetHpRate(a);
        _attackTeamIcon.ShowSkeleton(a == 0);
        var advice = CastleEncounterRules.AdviceOf(d, a);
        var number =
            advice == CastleEncounterRules.VictoryAdvice ? _defenceTeamIcon.TeamNumber : _attackTeamIcon.TeamNumber;
        Attack.ShowAdviceText(advice, true, advice == CastleEncounterRules.DrawAdvice ? [] : [number]);
        if (Attack.IsAutoAcceptSimulate)
            SimulateAcceptButton.Press();
        else
            ShowButtons();
    }

    /// <summary>Offers the choice again: accept the foreseen outcome, or fight.</summary>
    void ShowButtons()
    {
        AttackTryButton.SetActive(true);
        SimulateAcceptButton.SetActive(true);
        SimulationResultText.IsActive = true;
    }

    void HideButtons()
    {
        SimulateAcceptButton.SetActive(false);
        AttackTryButton.SetActive(false);
    }

    // A refused accept, the one raised by auto-accept too, offers the choice again rather than leaving the encounter stuck.
    void OnAccept() =>
        Http.Post("/castle/simulated-invasion/accept")
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(OnAccepted, _ => ShowButtons());

    void OnAccepted(JSONNode invasion)
    {
        Castle.CastleInvasionInfo.SetAndNotify(invasion);
        var d = CastlePanel.GetHpRateFromTeamInfo(
            Castle.GetDefenceTeamInInvasionInfoByTeamNumber(_defenceTeamIcon.TeamNumber)
        );
        var a = CastlePanel.GetHpRateFromTeamInfo(
            Castle.GetAttackTeamInInvasionInfoByTeamNumber(_attackTeamIcon.TeamNumber)
        );
        switch (CastleEncounterRules.FollowUpOf(d, a))
        {
            case CastleEncounterRules.FollowUp.Draw:
                StartRoutine(StartAttackTeamDrawDirection(), nameof(StartAttackTeamDrawDirection));
                break;
            case CastleEncounterRules.FollowUp.Defeat:
                StartRoutine(StartAttackTeamDefeatDirection(d), nameof(StartAttackTeamDefeatDirection));
                break;
            case CastleEncounterRules.FollowUp.Victory:
                StartRoutine(StartAttackTeamVictoryDirection(a), nameof(StartAttackTeamVictoryDirection));
                break;
        }
        HideButtons();
    }

    // The battle outlives the overlay: the request layer takes the room into the battle. A refusal offers the choice again.
    void OnTry()
    {
        HideButtons();
        Http.StartCastleAttack_AsObservable().Take(1).Watch(_ => { }, _ => ShowButtons());
    }

    /// <summary>The defence team won: the attack team falls, and the next one starts again from the first cell.</summary>
    public IEnumerator<Wait> StartAttackTeamDefeatDirection(float defenceTeamHpRate)
    {
        Util.FadeOut(SimulationResultText, 0, TextFade, true);
        MarkClash(false);
        _attackTeamIcon.SetHpRate(0);
        _defenceTeamIcon.SetHpRate(defenceTeamHpRate);
        MoveTo(_defenceTeamIcon, _stepLine.Centre);
        if (_castleDirectionType == CastleDirectionType.History)
            Owner.ShowAdviceText("{CastleHistoryAdvice_AttackTeamDefeat}", true, [_attackTeamIcon.TeamNumber]);
        Util.FadeOut(_attackTeamIcon.Node, 0, FollowUpSeconds, true);
        _defenceTeamIcon.ShowCombatPower(false);
        yield return Wait.Seconds(FollowUpSeconds);
        Unshrink(_attackTeamIcon);
        _attackTeamIcon.SetDefeat(true);
        _attackTeamIcon.Node.IsActive = false;
        Util.FadeIn(_attackTeamIcon.Node, 0, FollowUpSeconds);
        Owner.StartAttackDirection(true);
        Node.IsActive = false;
    }

    /// <summary>The attack team won: it takes the cell, and goes on from there.</summary>
    public IEnumerator<Wait> StartAttackTeamVictoryDirection(float attackTeamHpRate)
    {
        Util.FadeOut(SimulationResultText, 0, TextFade, true);
        MarkClash(false);
        _attackTeamIcon.SetHpRate(attackTeamHpRate);
        _defenceTeamIcon.SetHpRate(0);
        MoveTo(_attackTeamIcon, _stepLine.Centre);
        SoundManager.PlayUI("UI_Castle_Explosion");
        if (_castleDirectionType == CastleDirectionType.History)
            Owner.ShowAdviceText("{CastleHistoryAdvice_DefenceTeamDefeat}", true, [_defenceTeamIcon.TeamNumber]);
        Owner.RefreshAttackPathAndDestroyedParticle();
        Util.FadeOut(_defenceTeamIcon.Node, 0, FollowUpSeconds, false);
        _attackTeamIcon.ShowCombatPower(false);
        yield return Wait.Seconds(FollowUpSeconds);
        Unshrink(_defenceTeamIcon);
        Owner.StartAttackDirection(false);
        Node.IsActive = false;
    }

    /// <summary>Both teams fell: the cell is passed, and the next team starts again from the first cell.</summary>
    public IEnumerator<Wait> StartAttackTeamDrawDirection()
    {
        Util.FadeOut(SimulationResultText, 0, TextFade, true);
        MarkClash(false);
        _attackTeamIcon.SetHpRate(0);
        _defenceTeamIcon.SetHpRate(0);
        if (_castleDirectionType == CastleDirectionType.History)
            Owner.ShowAdviceText(CastleEncounterRules.DrawAdvice, true, []);
        Owner.RefreshAttackPathAndDestroyedParticle();
        Util.FadeOut(_attackTeamIcon.Node, 0, FollowUpSeconds, true);
        Util.FadeOut(_defenceTeamIcon.Node, 0, FollowUpSeconds, false);
        _attackTeamIcon.ShowCombatPower(false);
        _defenceTeamIcon.ShowCombatPower(false);
        yield return Wait.Seconds(FollowUpSeconds);
        Unshrink(_attackTeamIcon, _defenceTeamIcon);
        _attackTeamIcon.SetDefeat(true);
        Util.FadeIn(_attackTeamIcon.Node, 0, FollowUpSeconds);
        yield return Wait.Seconds(FollowUpSeconds);
        Owner.StartAttackDirection(true);
        Node.IsActive = false;
    }

    // The team that stays takes the cell at its own size again.
    static void MoveTo(CastleTeamIconBase icon, Vector3 target)
    {
        Tween.Stop(icon.Node);
        Tween.MoveTo(icon.Node, target, FollowUpSeconds).With(Ease.Linear);
        icon.StandForMeeting(false, FollowUpSeconds);
    }

    /// <summary>A team that has faded away comes back, when it does, at its own size.</summary>
    static void Unshrink(params CastleTeamIconBase[] icons)
    {
        foreach (var icon in icons)
            icon.Node.LocalScale = Vector3.One;
    }

    static CastleAttackPanel Attack => CastleAttackPanel.Instance;

    /// <summary>The screen that drives this encounter, reached through its instance.</summary>
    ICastleEncounterOwner Owner =>
        _castleDirectionType == CastleDirectionType.Attack
            ? new AttackOwner(CastleAttackPanel.Instance)
            : CastleReplayPanel.Instance;

    sealed record AttackOwner(CastleAttackPanel Panel) : ICastleEncounterOwner
    {
        public void ShowAdviceText(string text, bool fade, object[] values) => Panel.ShowAdviceText(text, fade, values);

        public void RefreshAttackPathAndDestroyedParticle() => Panel.RefreshAttackPathAndDestroyedParticle();

        public void StartAttackDirection(bool moveAttackTeamIconFromFirstStep) =>
            Panel.StartAttackDirection(moveAttackTeamIconFromFirstStep);
    }
}

/// <summary>What an encounter calls back on the screen that drives it.</summary>
public interface ICastleEncounterOwner
{
    void ShowAdviceText(string text, bool fade, object[] values);
    void RefreshAttackPathAndDestroyedParticle();
    void StartAttackDirection(bool moveAttackTeamIconFromFirstStep);
}

/// <summary>How an encounter reads an outcome: the advice it shows, and the follow-up it plays.</summary>
public static class CastleEncounterRules
{
    public const string VictoryAdvice = "{CastleAttackAdvice_Victory}";
    public const string DefeatAdvice = "{CastleAttackAdvice_Defeat}";
    public const string DrawAdvice = "{CastleAttackAdvice_Draw}";

    public enum FollowUp
    {
        None,
        Defeat,
        Victory,
        Draw,
    }

    /// <summary>Of the foreseen health left to the defence and the attack team; both fallen or both standing is a draw.</summary>
    public static string AdviceOf(float defence, float attack) =>
        defence == 0 && attack != 0 ? VictoryAdvice
        : attack == 0 && defence != 0 ? DefeatAdvice
        : DrawAdvice;

    /// <summary>Of the accepted health; an outcome that leaves both standing plays nothing.</summary>
    public static FollowUp FollowUpOf(float defence, float attack) =>
        defence == 0 && attack == 0 ? FollowUp.Draw
        : attack == 0 ? FollowUp.Defeat
        : defence == 0 ? FollowUp.Victory
        : FollowUp.None;
}
