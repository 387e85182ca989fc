using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The attack itself: the current team walks the path to the step under attack, an empty step is destroyed and
// reported, a defended one hands over to the encounter, and the end comes with the castle's fall or the last team's.
partial class CastleAttackPanel
{
    const string DirectionRoutine = "StartAttackDirection";
    const float WalkSeconds = 0.5f;
    const float AttackingSeconds = 1;
    const float ApartSeconds = 0.5f;
    const float FinalVictorySeconds = 3;

    // The server's answer to the end, kept until the castle has been read again after it.
    JSONNode? _endReply;
    bool _endVictory;

    /// <summary>
    /// Plays the attack from the invasion record, one run to an encounter, an empty step's report or the end. With
    /// true the current team walks from the first step; with false it goes straight to the current step's cell.
    /// </summary>
    public void StartAttackDirection(bool moveAttackTeamIconFromFirstStep)
    {
        StopRoutine(DirectionRoutine);
        StartRoutine(AttackDirection(moveAttackTeamIconFromFirstStep), DirectionRoutine);
    }

    IEnumerator<Wait> AttackDirection(bool fromFirstStep)
    {
        yield return Wait.Frame;
        var record = Invasion;
        var path = record.Peek("AttackPath").Childs.ToList();
        if (path.Count == 0)
            yield break;
        var step = record["CurrentStep"].AsInt;
        if (IsCastleTaken(record))
        {
            foreach (var wait in FinalVictory(record))
                yield return wait;
            yield break;
        }
        if (WalkingTeamIcon(record["CurrentAttackTeamNumber"].AsInt) is not { } walker)
        {
            GiveUpButton.SetActive(false);
            ProcessAttackEnd(false);
            yield break;
        }

        CastleAttackStepLine? cell = null;
        foreach (var entry in path)
        {
            cell = GetAttackStepLine(entry["Step"].AsInt, entry["Line"].AsInt);
            var atCurrent = entry["Step"].AsInt == step;
            if (cell is null || !(fromFirstStep || atCurrent))
                continue;
            MoveTo(walker.Node, cell.Centre, WalkSeconds, Ease.Linear);
            yield return Wait.Seconds(WalkSeconds);
            if (atCurrent)
                break;
        }
        if (cell is null)
            yield break;

        walker.ShowAttackingText(true);
        yield return Wait.Seconds(AttackingSeconds);
        walker.ShowAttackingText(false);
        if (DefenderOf(record, cell) is { } defender)
        {
            foreach (var wait in Encounter(walker, defender, cell))
                yield return wait;
            yield break;
        }
        ReportEmptyStep(cell);
    }

    IEnumerable<Wait> FinalVictory(JSONNode record)
    {
        GiveUpButton.SetActive(false);
        ShowAdviceText("{CastleAttackAdvice_FinalVictory}", true, Markup.Literal(record["TargetNickname"].Value));
        foreach (var cell in CastleAttackStepLines)
            cell.AddDestroyedParticle();
        UIFX_AttackTeamVictory.IsActive = true;
        SoundManager.PlayUI("UI_Castle_MassExplosion");
        yield return Wait.Seconds(FinalVictorySeconds);
        ProcessAttackEnd(true);
    }

    /// <summary>The first active icon of the team in the queue; none when that team is gone or never had heroes.</summary>
    CastleAttackTeamIcon? WalkingTeamIcon(int teamNumber)
    {
        foreach (var child in AttackTeamIconQueue.Children)
            if (child.IsActive && child.Get<CastleAttackTeamIcon>() is { } icon && icon.TeamNumber == teamNumber)
                return icon;
        return null;
    }

    /// <summary>The rival's team with heroes that holds the cell, if any.</summary>
    public static JSONNode? DefenderOf(JSONNode record, CastleAttackStepLine cell) =>
        DefenderAt(record, cell.Step, cell.Line);

    public static JSONNode? DefenderAt(JSONNode record, int step, int line) =>
        record
            .Peek("DefenceTeams")
            .Childs.FirstOrDefault(team =>
                team["Step"].AsInt == step && team["Line"].AsInt == line && team["Heroes"].Count > 0
            );

    IEnumerable<Wait> Encounter(CastleAttackTeamIcon walker, JSONNode defender, CastleAttackStepLine cell)
    {
        ShowAdviceText("{CastleAttackAdvice_EnemyAppear}", true);
        SoundManager.PlayUI("UI_Castle_Versus");
        EnemyDefenceTeamIconContainer.DestroyAllChildren();
        var icon = CastlePanel.CastleEnemyDefenceTeamIconTemplate.Spawn(EnemyDefenceTeamIconContainer);
        icon.Node.Position = walker.Node.Position;
        icon.Init(defender, CastleDirectionType.Attack);
        MoveTo(
            icon.Node,
            icon.Node.Position + new Vector3(CastleTeamIconBase.MeetingApart, CastleTeamIconBase.MeetingLift, 0),
            ApartSeconds,
            Ease.OutQuart
        );
        MoveTo(
            walker.Node,
            walker.Node.Position + new Vector3(-CastleTeamIconBase.MeetingApart, CastleTeamIconBase.MeetingLift, 0),
            ApartSeconds,
            Ease.OutQuart
        );
        icon.StandForMeeting(true, ApartSeconds);
        walker.StandForMeeting(true, ApartSeconds);
        icon.ShowCombatPower(true);
        walker.ShowCombatPower(true);
        yield return Wait.Seconds(ApartSeconds);
        var appear = CastleDefenceTeamAppear_.Require<CastleDefenceTeamAppear>();
        appear.Init(CastleDirectionType.Attack, cell, walker, icon);
        CastleDefenceTeamAppear_.IsActive = true;
        appear.StartRoutine(appear.StartFighting(), nameof(CastleDefenceTeamAppear.StartFighting));
    }

    void ReportEmptyStep(CastleAttackStepLine cell)
    {
        cell.AddDestroyedParticle();
        ShowAdviceText("{CastleAttackAdvice_NoEnemy}", true);
        SoundManager.PlayUI("UI_Castle_Explosion");
        Http.Post("/castle/invasion/progress")
            .UntilDisabled(this)
            .WithCommonErrors()
            .Watch(
                reply =>
                {
                    Castle.CastleInvasionInfo.SetAndNotify(reply);
                    StartAttackDirection(false);
                },
                _ => { }
            );
    }

    /// <summary>An icon leaves the queue's order the first time that it moves, and goes where it is sent.</summary>
    static void MoveTo(Node icon, Vector3 target, float seconds, Ease ease)
    {
        if (!icon.Box.IgnoreLayout)
        {
            var at = icon.Position;
            icon.Box.IgnoreLayout = true;
            icon.Position = at;
        }
        Tween.Stop(icon);
        Tween.MoveTo(icon, target, seconds).With(ease);
    }

    /// <summary>
    /// Ends the attack on the server, reads the castle again, shows the rewards and then the result. Should either
    /// request fail, the give-up button comes back as the way out, and takes up the end where it failed.
    /// </summary>
    public void ProcessAttackEnd(bool victory)
    {
        if (_endReply is { } ended)
        {
            ReadCastleAndShowEnd(ended, _endVictory);
            return;
        }
        Http.CastleAttackEnd_AsObservable()
            .UntilDisabled(this)
            .Watch(
                end =>
                {
                    (_endReply, _endVictory) = (end, victory);
                    ReadCastleAndShowEnd(end, victory);
                },
                _ => GiveUpButton.SetActive(true)
            );
    }

    void ReadCastleAndShowEnd(JSONNode end, bool victory) =>
        Http.GetCastleInfo_AsObservable()
            .UntilDisabled(this)
            .Watch(
                _ =>
                {
                    _endReply = null;
                    ShowEnd(end, victory);
                },
                _ => GiveUpButton.SetActive(true)
            );

    void ShowEnd(JSONNode end, bool victory)
    {
        PanelLayerManager.Instance.HideAllPopupWindows();
        if (end.Peek("Rewards").Count == 0)
        {
            ShowResult(end, victory);
            return;
        }
        DialogManager.Instance.CreateCommonRewardComplexPopup(
            "{CastleAttackEndReward}",
            "",
            end,
            false,
            nameof(GetBySomeWhereType.CastleRewards),
            false,
            () => ShowResult(end, victory)
        );
    }

    void ShowResult(JSONNode end, bool victory) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.CastleResult,
            () =>
            {
                PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node);
                CastleAttackResultPanel.Instance.Init(CastleDirectionType.Attack, end["CastleResult"], victory);
            }
        );
}
