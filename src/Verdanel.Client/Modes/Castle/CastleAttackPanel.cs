using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The attack on a matched rival's castle: the rival's grid of four steps, on which the player draws a path of one cell
/// a step, or has one drawn; the server starts the invasion, and the attack teams walk the path to its end.
/// Every opening rebuilds the screen from the castle screen's invasion record.
/// </summary>
public sealed partial class CastleAttackPanel : SceneSingleton<CastleAttackPanel>
{
    public const string AutoAcceptSimulateKey = "CastleAutoAcceptSimulate";
    const float AdviceFade = 0.3f;

    readonly CompositeDisposable _whileShown = [];
    CastleAttackPath _path = null!;
    bool _isAttackPathDrawn;
    bool _hasMatchDirection;

    static CastlePanel Castle => CastlePanel.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The record of the attack under way, which every invasion reply replaces whole.</summary>
    static JSONNode Invasion => Castle.CastleInvasionInfo.Value;

    public CastleAttackResultPanel? CastleAttackResultPanel_ => CastleAttackResultPanel.InstanceOrNull;

    /// <summary>True once the path is fixed; while false the player may draw, and the cells say so.</summary>
    public bool IsAttackPathDrawn
    {
        get => _isAttackPathDrawn;
        set
        {
            _isAttackPathDrawn = value;
            AutoDrawPathButton.SetActive(!value);
            PathHint.IsActive = !value;
            foreach (var cell in CastleAttackStepLines)
                cell.ColorBack.IsActive = !value;
            RefreshDrawingMarks();
        }
    }

    /// <summary>Whether each encounter's simulated result is accepted at once; kept for the account.</summary>
    public bool IsAutoAcceptSimulate
    {
        get => MyAccountInfo.Instance.GetBool(AutoAcceptSimulateKey);
        set => MyAccountInfo.Instance.SetBool(AutoAcceptSimulateKey, value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _path = new(this, AttackPathArrowContainer, GetAttackStepLine);
        if (ConstVar.DefinedAuthHost != ConstVar.AUTHHOST.Dev)
        {
            MatchDirectionTestButton.Node.DestroyNow();
            return;
        }
        MatchDirectionTestButton.Clicked.Watch(() => Castle.OnMatchSuccess(Invasion)).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _endReply = null;
        AttackTeamIconQueue.DestroyAllChildren();
        RemoveAllAttackPath(true);
        TargetNickname.Value = Invasion["TargetNickname"].Value;
        CreateAttackTeamIcons();
        RefreshAttackPathAndDestroyedParticle();
        AttackTeamIconQueue.IsActive = true;
        CastleDefenceTeamAppear_.IsActive = false;
        EnemyDefenceTeamIconContainer.DestroyAllChildren();
        UIFX_AttackTeamVictory.IsActive = false;
        if (Invasion.Peek("AttackPath").Count > 0)
        {
            ShowAdviceText("", false);
            IsAttackPathDrawn = true;
            StartAttackDirection(true);
        }
        else
        {
            ShowAdviceText("{CastleAttackAdvice_DrawPath}", false);
            IsAttackPathDrawn = false;
        }
        BindButtons();
        StartRoutine(LendMatchDirection());
        CastleMatchDirectionPanel.CastleMatchDirectionStart += OnCastleMatchDirectionStart;
        CastleMatchDirectionPanel.CastleMatchDirectionEnd += OnCastleMatchDirectionEnd;
    }

    protected override void OnDisabled()
    {
        CastleMatchDirectionPanel.CastleMatchDirectionStart -= OnCastleMatchDirectionStart;
        CastleMatchDirectionPanel.CastleMatchDirectionEnd -= OnCastleMatchDirectionEnd;
        _whileShown.Clear();
        StopAllRoutines();
        if (_hasMatchDirection)
            CastlePanel.InstanceOrNull?.TakeBackMatchDirection();
        _hasMatchDirection = false;
        base.OnDisabled();
    }

    /// <summary>The teams with heroes, queued from the last to the first; the queue's column shows team 1 on top.</summary>
    void CreateAttackTeamIcons()
    {
        var current = Invasion["CurrentAttackTeamNumber"].AsInt;
        for (var number = ConstVar.MaxCastleDefenceTeamByHeroes; number >= 1; number--)
        {
            if (Castle.GetAttackTeamInInvasionInfoByTeamNumber(number) is not { } team || team["Heroes"].Count == 0)
                continue;
            var icon = CastlePanel.CastleAttackTeamIconTemplate.Spawn(AttackTeamIconQueue);
            icon.Init(team, number < current, CastleDirectionType.Attack);
        }
    }

    void BindButtons()
    {
        GiveUpButton.SetActive(true);
        GiveUpButton.Clicked.Watch(ConfirmGiveUp).AddTo(_whileShown);
        AutoDrawPathButton.Clicked.Watch(AutoDrawPath).AddTo(_whileShown);
        AutoAcceptSimulateButton
            .Clicked.Watch(() =>
            {
                IsAutoAcceptSimulate = !IsAutoAcceptSimulate;
                AutoAcceptSimulateFx.IsActive = IsAutoAcceptSimulate;
            })
            .AddTo(_whileShown);
        AutoAcceptSimulateFx.IsActive = IsAutoAcceptSimulate;
    }

    /// <summary>Shows a key with its values on the advice line, or hides the line for an empty text.</summary>
    public void ShowAdviceText(string text, bool fade, params object[] values)
    {
        var line = AdviceLine;
        if (text.Length > 0)
            AdviceText.SetText(text, values);
        if (!fade)
        {
            line.IsActive = text.Length > 0;
            return;
        }
        if (text.Length > 0)
            Util.FadeIn(line, 0, AdviceFade);
        else if (line.IsActive)
            Util.FadeOut(line, 0, AdviceFade, true);
    }

    void ConfirmGiveUp() =>
        DialogManager.Instance.CreateMessageWithAction(
            "ConfirmCastleAttackGiveUp",
            () =>
            {
                Castle.CastleMatchDirectionPanel.Node.IsActive = false;
                // Only an end that failed after the castle fell offers this button at the final victory.
                ProcessAttackEnd(IsCastleTaken(Invasion));
            }
        );

    /// <summary>
    /// The versus scene, which plays on as the attack opens over the castle, is shown over the attack. It is taken from
    /// the frame after the showing, since a screen is first woken by being switched on and off within one frame.
    /// </summary>
    IEnumerator<Wait> LendMatchDirection()
    {
        yield return Wait.Frame;
        Castle.LendMatchDirection(Node);
        _hasMatchDirection = true;
    }

    /// <summary>Whether the attack has passed all four steps.</summary>
    public static bool IsCastleTaken(JSONNode invasion) => invasion["CurrentStep"].AsInt > ConstVar.MaxCastleStep;

    public void OnCastleMatchDirectionStart() => ShowAdviceText("", false);

    public void OnCastleMatchDirectionEnd() { }
}
