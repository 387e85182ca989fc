namespace Verdanel.Client.Modes;

// The path: drawn by a drag through the cells or at random, confirmed, and sent to start the invasion.
partial class CastleAttackPanel
{
    public Node? AddAttackPath(int step, int line) => _path.Add(step, line);

    public void RemoveAttackPathByMinStep(int minStep) => _path.RemoveByMinStep(minStep);

    public void RemoveAllAttackPath(bool useContainer) => _path.RemoveAll(useContainer);

    public CastleAttackStepLine? GetAttackStepLine(int step, int line) =>
        CastleAttackGrid.Find(CastleAttackStepLineContainer, step, line);

    public CastleAttackStepLine? GetLastStepLine_Of_AttackPathForDraw() => _path.LastCell();

    public Node? GetLastAttackPathArrow() => _path.LastArrow();

    /// <summary>The drawn path, {"Step", "Line"} in drawing order.</summary>
    public JSONArray AttackPathForDraw => _path.Drawn;

    /// <summary>Lays the stored path again, with the destroyed mark on every step already passed.</summary>
    public void RefreshAttackPathAndDestroyedParticle()
    {
        _path.Redraw(Invasion.Peek("AttackPath"), Invasion["CurrentStep"].AsInt, CastleAttackStepLines);
        RefreshDrawingMarks();
    }

    /// <summary>A drag begins a path only on a cell of the first step, and only while the path is not fixed.</summary>
    public void BeginDrawing(CastleAttackStepLine cell)
    {
        if (IsAttackPathDrawn || cell.Step != 1)
            return;
        ShowAdviceText("", true);
        AddAttackPath(1, cell.Line);
        RefreshDrawingMarks();
    }

    public void ContinueDrawing(Vector2 canvasPoint)
    {
        if (IsAttackPathDrawn)
            return;
        var over = CellUnder(canvasPoint);
        if (over is not null && GetLastStepLine_Of_AttackPathForDraw() is { } last)
        {
            Extend(last, over);
            RefreshDrawingMarks();
        }
        if (GetLastAttackPathArrow() is { } arrow && GetLastStepLine_Of_AttackPathForDraw() is { } end)
        {
            CastleAttackStepLine.SetArrowPosition(arrow, end.Centre, new(canvasPoint, 0));
            // While the pointer is still on the cell just reached, the arrow that follows it draws nothing there.
            if (end.IsOn(canvasPoint))
                CastleAttackStepLine.HideArrowReach(arrow);
        }
    }

    /// <summary>What a drag onto a cell does to the drawn path.</summary>
    public enum DrawMove
    {
        None,

        /// <summary>The next step's cell joins the path.</summary>
        Next,

        /// <summary>
        /// A cell of the step just drawn, or of an earlier one from the second, cuts the path back to before its step
        /// and joins it there; the first step's cell stays.
        /// </summary>
        Rewind,
    }

    public static DrawMove MoveOnto((int Step, int Line) last, (int Step, int Line) over) =>
        over.Step == last.Step + 1 ? DrawMove.Next
        : over.Step >= 2 && over.Step <= last.Step && over != last ? DrawMove.Rewind
        : DrawMove.None;

    void Extend(CastleAttackStepLine last, CastleAttackStepLine over)
    {
        switch (MoveOnto((last.Step, last.Line), (over.Step, over.Line)))
        {
            case DrawMove.Next:
                if (GetLastAttackPathArrow() is { } arrow)
                    last.DrawArrowToNext(arrow, over);
                AddAttackPath(over.Step, over.Line);
                break;
            case DrawMove.Rewind:
                RemoveAttackPathByMinStep(over.Step);
                if (GetLastStepLine_Of_AttackPathForDraw() is { } kept && GetLastAttackPathArrow() is { } keptArrow)
                    kept.DrawArrowToNext(keptArrow, over);
                AddAttackPath(over.Step, over.Line);
                break;
        }
    }

    CastleAttackStepLine? CellUnder(Vector2 canvasPoint)
    {
        foreach (var cell in CastleAttackStepLines)
            if (cell.Node.IsLive && cell.IsOn(canvasPoint))
                return cell;
        return null;
    }

    public void EndDrawing()
    {
        if (IsAttackPathDrawn)
            return;
        if (GetLastStepLine_Of_AttackPathForDraw() is { Step: >= ConstVar.MaxCastleStep })
            DrawingAttackPathCompleted(true);
        else
            DrawingAttackPathIncompleted();
    }

    public void DrawingAttackPathCompleted(bool needConfirm)
    {
        IsAttackPathDrawn = true;
        if (!needConfirm)
        {
            StartInvasion();
            return;
        }
        DialogManager.Instance.CreateMessageWithAction(
            "CastleAttackPathConfirm",
            StartInvasion,
            DrawingAttackPathIncompleted
        );
        SoundManager.PlayUI("UI_Castle_Accept");
    }

    public void DrawingAttackPathIncompleted()
    {
        IsAttackPathDrawn = false;
        if (GetLastStepLine_Of_AttackPathForDraw() is not null)
            ShowAdviceText("{CastleAttackAdvice_DrawPath}", true);
        RemoveAllAttackPath(false);
        RefreshDrawingMarks();
    }

    /// <summary>How a cell stands to the path being drawn.</summary>
    public enum CellMark
    {
        /// <summary>Neither on the path nor where it may go next.</summary>
        Open,

        /// <summary>Of the step after the path's last cell: of the first step while nothing is drawn.</summary>
        Next,

        /// <summary>On the drawn path.</summary>
        OnPath,
    }

    public static CellMark MarkOf((int Step, int Line) cell, IReadOnlyList<(int Step, int Line)> drawn) =>
        drawn.Contains(cell) ? CellMark.OnPath
        : cell.Step == (drawn.Count == 0 ? 1 : drawn[^1].Step + 1) ? CellMark.Next
        : CellMark.Open;

    /// <summary>
    /// Marks the cells by the path being drawn or fixed, and greys the random path while one is drawn by hand, since its press
    /// would add to a path that the drag is still laying; the hint over it then says how to end the drawing.
    /// </summary>
    void RefreshDrawingMarks()
    {
        List<(int Step, int Line)> drawn =
        [
            .. AttackPathForDraw.Childs.Select(entry => (entry["Step"].AsInt, entry["Line"].AsInt)),
        ];
        foreach (var cell in CastleAttackStepLines)
        {
            var mark = MarkOf((cell.Step, cell.Line), drawn);
            cell.NextMark.IsActive = !IsAttackPathDrawn && mark == CellMark.Next;
            cell.PathMark.IsActive = mark == CellMark.OnPath;
        }
        AutoDrawPathButton.IsInteractable = !IsDrawingByHand;
        PathHintToBegin.GetOrAdd<GroupAlpha>().Alpha = IsDrawingByHand ? 0 : 1;
        PathHintDrawing.GetOrAdd<GroupAlpha>().Alpha = IsDrawingByHand ? 1 : 0;
    }

    bool IsDrawingByHand => !IsAttackPathDrawn && AttackPathForDraw.Count > 0;

    /// <summary>One cell a step, the first drawn of each, in the order the steps were first reached.</summary>
    public static JSONArray StartPathOf(JSONNode drawn)
    {
        var seen = new HashSet<int>();
        JSONArray path = [];
        foreach (var entry in drawn.Childs)
            if (seen.Add(entry["Step"].AsInt))
                path.Add(new JSONClass { ["Step"] = entry["Step"].AsInt, ["Line"] = entry["Line"].AsInt });
        return path;
    }

    void StartInvasion() =>
        Http.Post("/castle/invasion/start", new() { ["AttackPath"] = StartPathOf(AttackPathForDraw) })
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    Castle.CastleInvasionInfo.SetAndNotify(reply);
                    RefreshAttackPathAndDestroyedParticle();
                    StartAttackDirection(true);
                },
                error =>
                {
                    DrawingAttackPathIncompleted();
                    Http.ProcessRequestError(error);
                }
            );

    /// <summary>One cell of each step, picked at random and started without asking.</summary>
    void AutoDrawPath()
    {
        if (IsAttackPathDrawn || IsDrawingByHand)
            return;
        var random = new Random(unchecked((int)Time.LocalNow.Ticks));
        foreach (var (step, line) in RandomPath(CastleAttackStepLines.Select(cell => (cell.Step, cell.Line)), random))
            AddAttackPath(step, line);
        LayDrawnArrows();
        DrawingAttackPathCompleted(false);
    }

    /// <summary>For each step in turn, one of its cells, chosen evenly.</summary>
    public static List<(int Step, int Line)> RandomPath(IEnumerable<(int Step, int Line)> cells, Random random)
    {
        var all = cells.ToList();
        List<(int, int)> path = [];
        for (var step = 1; step <= ConstVar.MaxCastleStep; step++)
        {
            var ofStep = all.Where(cell => cell.Step == step).ToList();
            if (ofStep.Count > 0)
                path.Add(ofStep[random.Next(ofStep.Count)]);
        }
        return path;
    }

    // The random path's arrows point from cell to cell at once, rather than wherever the template puts them.
    void LayDrawnArrows()
    {
        var drawn = AttackPathForDraw.Childs.ToList();
        for (var at = 0; at + 1 < drawn.Count && at < _path.Arrows.Count; at++)
            if (
                GetAttackStepLine(drawn[at]["Step"].AsInt, drawn[at]["Line"].AsInt) is { } cell
                && GetAttackStepLine(drawn[at + 1]["Step"].AsInt, drawn[at + 1]["Line"].AsInt) is { } next
            )
                cell.DrawArrowToNext(_path.Arrows[at], next);
    }
}
