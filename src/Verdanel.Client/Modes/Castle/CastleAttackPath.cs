namespace Verdanel.Client.Modes;

/// <summary>
/// The arrows of an attack path over a castle grid, one per drawn cell in drawing order, kept by the attack screen and
/// the replay alike. Arrow i runs from cell i to cell i + 1; the arrow of a cell in the last step stays hidden.
/// </summary>
public sealed class CastleAttackPath(
    Component owner,
    Node arrowContainer,
    Func<int, int, CastleAttackStepLine?> findCell
)
{
    const float ArrowFade = 0.2f;
    const float ArrowHideAfter = 0.3f;

    JSONArray _attackPathForDraw = [];
    readonly List<Node> _attackPathArrow = [];

    /// <summary>The drawn cells, as {"Step", "Line"} in drawing order.</summary>
    public JSONArray Drawn => _attackPathForDraw;

    /// <summary>One arrow to each drawn cell, at the same index.</summary>
    public List<Node> Arrows => _attackPathArrow;

    /// <summary>A new arrow for the cell, or none when the cell is the last one drawn. The arrow is not yet laid.</summary>
    public Node? Add(int step, int line)
    {
        if (Drawn.Count > 0 && Drawn[^1]["Step"].AsInt == step && Drawn[^1]["Line"].AsInt == line)
            return null;
        var arrow = CastleAttackGrid.CastleAttackArrowTemplate.Spawn(arrowContainer);
        arrow.LocalScale = Vector3.One;
        owner.StartRoutine(ShowArrow(arrow, true));
        Drawn.Add(new JSONClass { ["Step"] = step, ["Line"] = line });
        Arrows.Add(arrow);
        if (step >= ConstVar.MaxCastleStep)
            arrow.IsActive = false;
        return arrow;
    }

    /// <summary>Cuts the path back to before the first cell of the step.</summary>
    public void RemoveByMinStep(int minStep)
    {
        for (var at = Drawn.Count - 1; at >= 0; at--)
        {
            if (Drawn[at]["Step"].AsInt < minStep)
                continue;
            Drawn.Remove(at);
            if (at >= Arrows.Count)
                continue;
            owner.StartRoutine(ShowArrow(Arrows[at], false));
            Arrows.RemoveAt(at);
        }
    }

    /// <summary>Forgets the path: its arrows go at once from the container, or fade away.</summary>
    public void RemoveAll(bool useContainer)
    {
        _attackPathForDraw = [];
        if (useContainer)
            arrowContainer.DestroyAllChildren();
        else
            foreach (var arrow in Arrows)
                owner.StartRoutine(ShowArrow(arrow, false));
        Arrows.Clear();
    }

    /// <summary>The cell of the last drawn entry, or none while some entry has no arrow.</summary>
    public CastleAttackStepLine? LastCell() =>
        Drawn.Count == 0 || Drawn.Count > Arrows.Count
            ? null
            : findCell(Drawn[^1]["Step"].AsInt, Drawn[^1]["Line"].AsInt);

    public Node? LastArrow() => Arrows.Count == 0 ? null : Arrows[^1];

    /// <summary>
    /// Lays the stored path again, its cells before the given step marked destroyed. Arrows drawn before are not
    /// stacked: a path already drawn as stored keeps its arrows and has them laid again, any other is cleared first.
    /// </summary>
    public void Redraw(JSONNode path, int destroyedBelowStep, IEnumerable<CastleAttackStepLine> cells)
    {
        foreach (var cell in cells)
            cell.RemoveDestroyedParticle();
        if (path.Count == 0)
            return;
        if (!IsDrawnAs(path))
            RemoveAll(true);
        var entries = path.Childs.ToList();
        for (var at = 0; at < entries.Count; at++)
        {
            var (step, line) = (entries[at]["Step"].AsInt, entries[at]["Line"].AsInt);
            var cell = findCell(step, line);
            if (step < destroyedBelowStep)
                cell?.AddDestroyedParticle();
            var arrow = at < Arrows.Count ? Arrows[at] : Add(step, line);
            if (
                arrow is not null
                && cell is not null
                && at + 1 < entries.Count
                && findCell(entries[at + 1]["Step"].AsInt, entries[at + 1]["Line"].AsInt) is { } next
            )
                cell.DrawArrowToNext(arrow, next);
        }
    }

    bool IsDrawnAs(JSONNode path) =>
        Drawn.Count == path.Count
        && Arrows.Count == path.Count
        && Drawn
            .Childs.Zip(path.Childs)
            .All(pair =>
                pair.First["Step"].AsInt == pair.Second["Step"].AsInt
                && pair.First["Line"].AsInt == pair.Second["Line"].AsInt
            );

    /// <summary>An arrow fades in; or fades out and goes.</summary>
    public static IEnumerator<Wait> ShowArrow(Node arrow, bool show)
    {
        if (show)
        {
            arrow.IsActive = true;
            Util.SetUIAlphaRecursively(arrow, 0, 0);
            Util.SetUIAlphaRecursively(arrow, 1, ArrowFade);
            yield return Wait.Frame;
            yield break;
        }
        Util.SetUIAlphaRecursively(arrow, 0, ArrowFade);
        yield return Wait.Seconds(ArrowHideAfter);
        if (arrow.Exists())
            arrow.DestroyNow();
    }
}
