using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The replay of an attack on the player's castle, from its recorded defence: the attacker's teams walk the recorded
/// path over a copy of the castle's grid, meet the player's defence teams cell by cell, and each encounter ends as the
/// record says. The castle holds, and the result follows at once; or it falls, and the result follows the ruin.
/// Nothing is asked of the server.
/// </summary>
public sealed partial class CastleReplayPanel : SceneSingleton<CastleReplayPanel>, ICastleEncounterOwner
{
    const string DirectionRoutine = "StartAttackDirection";
    const float WalkSeconds = 0.5f;
    const float AttackingSeconds = 1;
    const float ApartSeconds = 0.5f;
    const float FallSeconds = 3;
    const float AdviceFade = 0.3f;

    CastleAttackPath _path = null!;
    JSONNode _invasionInfo = new JSONClass();
    int _currentHistoryIndex;

    /// <summary>The frame in which the screen was last switched on.</summary>
    long _enabledAt = -1;

    /// <summary>Each defence team's icon with the cell where it rests, to be put back there when the window changes.</summary>
    readonly Dictionary<Node, CastleAttackStepLine> _restingAt = [];

    static CastlePanel Castle => CastlePanel.Instance;

    public JSONNode InvasionInfo => _invasionInfo;

    public int CurrentHistoryIndex => _currentHistoryIndex;

    JSONNode History => _invasionInfo.Peek("History");

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _path = new(this, AttackPathArrowContainer, GetAttackStepLine);
    }

    public void Init(JSONNode invasionInfo) => (_invasionInfo, _currentHistoryIndex) = (invasionInfo, 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _enabledAt = Time.Frame;
        _restingAt.Clear();
        ScreenMeasures.Changed.Watch(_ => PlaceRestingIcons()).WhileEnabled(this);
        // The castle screen keeps the record that the defence history handed it, and the replay starts it afresh.
        if (CastlePanel.InstanceOrNull is { } castle && castle.ReplayInvasionInfo.Count > 0)
            Init(castle.ReplayInvasionInfo);
        if (_invasionInfo.Count == 0)
            return;
        AttackTeamIconQueue.DestroyAllChildren();
        RemoveAllAttackPath(true);
        AttackerNickname.Value = _invasionInfo["AttackerNickname"].Value;
        for (var number = ConstVar.MaxCastleDefenceTeamByHeroes; number >= 1; number--)
        {
            if (CastlePanel.GetTeamByTeamNumber(_invasionInfo.Peek("AttackTeams"), number) is not { } team)
                continue;
            if (team["Heroes"].Count == 0)
                continue;
            CastlePanel
                .CastleAttackTeamIconTemplate.Spawn(AttackTeamIconQueue)
                .Init(team, false, CastleDirectionType.History);
        }
        RefreshAttackPathAndDestroyedParticle();
        AttackTeamIconQueue.IsActive = true;
        CastleDefenceTeamAppear_.IsActive = false;
        EnemyDefenceTeamIconContainer.DestroyAllChildren();
        UIFX_AttackTeamVictory.IsActive = false;
        foreach (var cell in CastleAttackStepLineContainer.GetAllBelow<CastleAttackStepLine>(includeInactive: true))
            cell.ColorBack.IsActive = false;
        ShowAdviceText("", false);
        StartRoutine(LendMatchDirection());
        CastleMatchDirectionPanel.CastleMatchDirectionStart += OnCastleMatchDirectionStart;
        CastleMatchDirectionPanel.CastleMatchDirectionEnd += OnCastleMatchDirectionEnd;
    }

    protected override void OnDisabled()
    {
        CastleMatchDirectionPanel.CastleMatchDirectionStart -= OnCastleMatchDirectionStart;
        CastleMatchDirectionPanel.CastleMatchDirectionEnd -= OnCastleMatchDirectionEnd;
        // A screen is woken by being switched on and off within one frame, which is no showing and stops nothing.
        if (Time.Frame > _enabledAt && CastlePanel.InstanceOrNull is { } castle)
        {
            castle.CastleMatchDirectionPanel.Node.IsActive = false;
            castle.TakeBackMatchDirection();
        }
        StopAllRoutines();
        base.OnDisabled();
    }

    /// <summary>The versus scene, which plays on as the replay opens over the castle, is shown over the replay.</summary>
    IEnumerator<Wait> LendMatchDirection()
    {
        yield return Wait.Frame;
        Castle.LendMatchDirection(Node);
    }

    public void OnCastleMatchDirectionStart() { }

    /// <summary>The player's defence teams take their cells, and the first attack team sets out.</summary>
    public void OnCastleMatchDirectionEnd()
    {
        foreach (var team in _invasionInfo.Peek("DefenceTeams").Childs.Where(team => team["Heroes"].Count > 0))
        {
            if (GetAttackStepLine(team["Step"].AsInt, team["Line"].AsInt) is not { } cell)
                continue;
            var icon = CastlePanel.CastleEnemyDefenceTeamIconTemplate.Spawn(EnemyDefenceTeamIconContainer);
            Place(icon.Node, cell.Centre);
            _restingAt[icon.Node] = cell;
            icon.Init(team, CastleDirectionType.History);
        }
        StartAttackDirection(true);
    }

    /// <summary>Plays the current entry of the record's history; with true its team walks the path from the first cell.</summary>
    public void StartAttackDirection(bool moveAttackTeamIconFromFirstStep)
    {
        StopRoutine(DirectionRoutine);
        StartRoutine(AttackDirection(moveAttackTeamIconFromFirstStep), DirectionRoutine);
    }

    IEnumerator<Wait> AttackDirection(bool fromFirstStep)
    {
        yield return Wait.Frame;
        var path = _invasionInfo.Peek("AttackPath").Childs.ToList();
        // With no path to stand on, the record can only be told by its end.
        if (_currentHistoryIndex >= History.Count || path.Count == 0)
        {
            foreach (var wait in Ending())
                yield return wait;
            yield break;
        }
        var entry = History[_currentHistoryIndex];
        if (AttackTeamIcon(entry["AttackTeamNumber"].AsInt) is not { } walker)
            yield break;
        var currentStep = entry["Step"].AsInt;
        CastleAttackStepLine? cell = null;
        foreach (var stop in path)
        {
            var found = GetAttackStepLine(stop["Step"].AsInt, stop["Line"].AsInt);
            if (found is null)
                continue;
            cell = found;
            var atStep = stop["Step"].AsInt == currentStep;
            if (!fromFirstStep && !atStep)
                continue;
            MoveTo(walker.Node, cell.Centre, WalkSeconds, Ease.Linear);
            yield return Wait.Seconds(WalkSeconds);
            if (atStep)
                break;
        }
        if (cell is null)
            yield break;

        walker.ShowAttackingText(true);
        yield return Wait.Seconds(AttackingSeconds);
        walker.ShowAttackingText(false);

        if (CastleAttackPanel.DefenderAt(_invasionInfo, cell.Step, cell.Line) is not { } defence)
        {
            cell.AddDestroyedParticle();
            ShowAdviceText("{CastleHistoryAdvice_NoDefenceTeam}", true);
            SoundManager.PlayUI("UI_Castle_Explosion");
            _currentHistoryIndex++;
            StartAttackDirection(false);
            yield break;
        }

        ShowAdviceText("{CastleHistoryAdvice_DefenceTeamAppear}", true);
        SoundManager.PlayUI("UI_Castle_Versus");
        if (GetCastleDefenceTeamIcon(defence["TeamNumber"].AsInt) is not { } guard)
            yield break;
        MoveTo(
            guard.Node,
            guard.Node.Position + new Vector3(-CastleTeamIconBase.MeetingApart, CastleTeamIconBase.MeetingLift, 0),
            ApartSeconds,
            Ease.OutQuart
        );
        MoveTo(
            walker.Node,
            walker.Node.Position + new Vector3(CastleTeamIconBase.MeetingApart, CastleTeamIconBase.MeetingLift, 0),
            ApartSeconds,
            Ease.OutQuart
        );
        guard.StandForMeeting(true, ApartSeconds);
        walker.StandForMeeting(true, ApartSeconds);
        guard.ShowCombatPower(true);
        walker.ShowCombatPower(true);
        yield return Wait.Seconds(ApartSeconds);

        var appear = CastleDefenceTeamAppear_.Require<CastleDefenceTeamAppear>();
        appear.Init(CastleDirectionType.History, cell, walker, guard);
        CastleDefenceTeamAppear_.IsActive = true;
        yield return Wait.For(
            appear.StartRoutine(appear.StartFighting(), nameof(CastleDefenceTeamAppear.StartFighting))
        );

        _currentHistoryIndex++;
        switch (CastleReplayRules.OutcomeOf(entry))
        {
            case CastleEncounterRules.FollowUp.Draw:
                appear.StartRoutine(appear.StartAttackTeamDrawDirection());
                break;
            case CastleEncounterRules.FollowUp.Victory:
                appear.StartRoutine(appear.StartAttackTeamVictoryDirection(entry["AttackTeamHpRate"].AsFloat));
                break;
            default:
                appear.StartRoutine(appear.StartAttackTeamDefeatDirection(entry["DefenceTeamHpRate"].AsFloat));
                break;
        }
    }

    /// <summary>The castle held, and the result comes at once; or it fell, and the result follows its ruin.</summary>
    IEnumerable<Wait> Ending()
    {
        var held = _invasionInfo["Win"].AsBool;
        if (!held)
        {
            ShowAdviceText("{CastleHistoryAdvice_FinalDefeat}", true);
            foreach (var cell in CastleAttackStepLines)
                cell.AddDestroyedParticle();
            UIFX_AttackTeamVictory.IsActive = true;
            SoundManager.PlayUI("UI_Castle_MassExplosion");
            yield return Wait.Seconds(FallSeconds);
        }
        var record = _invasionInfo;
        PanelLayerManager.Instance.HideCurrentPanel(false);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.CastleResult,
            () => CastleAttackResultPanel.Instance.Init(CastleDirectionType.History, record, held)
        );
    }

    /// <summary>Marks the cells passed before the current entry's step, and lays the recorded path's arrows.</summary>
    public void RefreshAttackPathAndDestroyedParticle()
    {
        if (_currentHistoryIndex >= History.Count)
        {
            foreach (var cell in CastleAttackStepLines)
                cell.RemoveDestroyedParticle();
            return;
        }
        _path.Redraw(
            _invasionInfo.Peek("AttackPath"),
            History[_currentHistoryIndex]["Step"].AsInt,
            CastleAttackStepLines
        );
    }

    public Node? AddAttackPath(int step, int line) => _path.Add(step, line);

    public void RemoveAllAttackPath(bool useContainer) => _path.RemoveAll(useContainer);

    public CastleAttackStepLine? GetLastStepLine_Of_AttackPathForDraw() => _path.LastCell();

    public Node? GetLastAttackPathArrow() => _path.LastArrow();

    public CastleAttackStepLine? GetAttackStepLine(int step, int line) =>
        CastleAttackGrid.Find(CastleAttackStepLineContainer, step, line);

    /// <summary>The first defence icon of the team, or none.</summary>
    public CastleEnemyDefenceTeamIcon? GetCastleDefenceTeamIcon(int teamNumber) =>
        EnemyDefenceTeamIconContainer
            .Children.Select(child => child.Get<CastleEnemyDefenceTeamIcon>())
            .FirstOrDefault(icon => icon is not null && icon.TeamNumber == teamNumber);

    CastleAttackTeamIcon? AttackTeamIcon(int teamNumber) =>
        AttackTeamIconQueue
            .Children.Select(child => child.Get<CastleAttackTeamIcon>())
            .FirstOrDefault(icon => icon is not null && icon.TeamNumber == teamNumber);

    /// <summary>Shows a key with its values on the advice line, or hides the line for an empty text.</summary>
    public void ShowAdviceText(string text, bool fade, params object[] values)
    {
        if (text.Length > 0)
            AdviceText.SetText(text, values);
        if (!fade)
            AdviceLine.IsActive = text.Length > 0;
        else if (text.Length > 0)
            Util.FadeIn(AdviceLine, 0, AdviceFade);
        else
            Util.FadeOut(AdviceLine, 0, AdviceFade, true);
    }

    void ICastleEncounterOwner.ShowAdviceText(string text, bool fade, object[] values) =>
        ShowAdviceText(text, fade, values);

    /// <summary>
    /// The icons stand at points of the screen, which a window of another size moves: the defence teams go back to their
    /// cells, once the screen is laid out anew. A team that has moved since is left where its move took it.
    /// </summary>
    void PlaceRestingIcons()
    {
        Node.Box.LayOutNow();
        foreach (var (icon, cell) in _restingAt.Where(resting => resting.Key.Exists()))
            Place(icon, cell.Centre);
    }

    static void Place(Node icon, Vector3 at)
    {
        icon.Box.IgnoreLayout = true;
        icon.Position = at;
    }

    /// <summary>An icon leaves the queue's order the first time that it moves, and goes where it is sent.</summary>
    void MoveTo(Node icon, Vector3 target, float seconds, Ease ease)
    {
        _restingAt.Remove(icon);
        if (!icon.Box.IgnoreLayout)
            Place(icon, icon.Position);
        Tween.Stop(icon);
        Tween.MoveTo(icon, target, seconds).With(ease);
    }
}

/// <summary>How the replay reads an entry of a recorded defence.</summary>
public static class CastleReplayRules
{
    /// <summary>"A" is the attack team's win, no winner a draw, and any other winner the defence's.</summary>
    public static CastleEncounterRules.FollowUp OutcomeOf(JSONNode entry) =>
        entry["WinnerTeam"].Value switch
        {
            "" => CastleEncounterRules.FollowUp.Draw,
            "A" => CastleEncounterRules.FollowUp.Victory,
            _ => CastleEncounterRules.FollowUp.Defeat,
        };
}
