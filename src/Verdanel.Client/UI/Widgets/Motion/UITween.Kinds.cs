/*
 * Holds the kinds of tween: the methods that start them, and how each one changes its node. A
 * starter packs its values into a table and hands it to AddTween with a kind. The first Step then
 * calls Begin, which picks a method by that kind, reads the table and the node's present state,
 * and returns an action that Step calls with shares up to 1. The keys and value types that a
 * starter writes must match what its Begin method reads. The four moves share one kind, so
 * starting one finishes another that is running.
 */
using static Verdanel.Client.UI.UITween.UITweenType;

namespace Verdanel.Client.UI;

partial class UITween
{
    /// <summary>
    /// An entry under a graphic's own node name wins over this one. With neither, the graphic keeps
    /// its alpha.
    /// </summary>
    const string EveryGraphic = "*";

    /// <summary>The table holds alphas from 0 to 255: under "*" for all graphics, and under a node's name for its own.</summary>
    public static void AlphaTo(Node uiObj, Dictionary<object, object>? args, float fTime, Action<Node>? callback = null)
    {
        // Without a table, as when Hash was given an odd number of arguments, nothing starts and
        // the callback is not called. CleanArgs matters because Arg unboxes to float, which throws
        // on a boxed int.
        if (args is not null)
            AddTween(uiObj, CleanArgs(args), fTime, ALHPA, callback);
    }

    public static void ScrollTo(Node uiObj, Vector3 scrollPos, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["ScrollTo"] = scrollPos }, fTime, SCROLL, callback);

    public static void MoveTo(Node uiObj, Vector3 movePos, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["MoveTo"] = movePos, ["LocalPos"] = false }, fTime, MOVE, callback);

    /// <summary>
    /// Ends where the node is at the first step, not at this call, and the jump to movePos also
    /// waits for that step.
    /// </summary>
    public static void MoveFrom(Node uiObj, Vector3 movePos, float fTime) =>
        AddTween(uiObj, new() { ["MoveFrom"] = movePos, ["LocalPos"] = false }, fTime, MOVE);

    public static void MoveToLocalPosition(Node uiObj, Vector3 movePos, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["MoveTo"] = movePos, ["LocalPos"] = true }, fTime, MOVE, callback);

    public static void MoveFromLocalPosition(Node uiObj, Vector3 movePos, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["MoveFrom"] = movePos, ["LocalPos"] = true }, fTime, MOVE, callback);

    /// <summary>Swells by the factor, and shrinks back.</summary>
    public static void ScaleBomb(Node uiObj, float fScale, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["ScaleBomb"] = fScale }, fTime, SCALEBOMB, callback);

    public static void ScaleTo(Node uiObj, Vector3 vScale, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["ScaleTo"] = vScale }, fTime, SCALE, callback);

    /// <summary>Ends at a scale of 1, whatever it was before.</summary>
    public static void ScaleFrom(Node uiObj, Vector3 vScale, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["ScaleFrom"] = vScale }, fTime, SCALE, callback);

    public static void RotationTo(Node uiObj, Quaternion rotation, float fTime, Action<Node>? callback = null) =>
        AddTween(uiObj, new() { ["RotationTo"] = rotation }, fTime, ROTATE, callback);

    /// <summary>Fades to the alpha, from 0 to 1, and back.</summary>
    public static void Flicker(Node uiObj, float fMinAlpha, float fTime) =>
        AddTween(uiObj, new() { ["MinAlpha"] = fMinAlpha }, fTime, FLICKER);

    public static void EndFlicker(Node uiObj) => EndTween(uiObj, FLICKER);

    /// <summary>
    /// Rises from 0 to 1 at half time and falls back: 0.25 gives 0.5, 0.5 gives 1, and 1 gives 0. A
    /// tween shaped by it ends on its starting values.
    /// </summary>
    static float ThereAndBack(float share) => 1 - Math.Abs(2 * share - 1);

    /// <summary>Notes how things are now, and returns what shows any share of the way from there.</summary>
    Action<float> Begin() =>
        type switch
        {
            ALHPA => BeginFade(),
            SCROLL => BeginScroll(),
            MOVE => BeginMove(),
            SCALEBOMB => BeginSwell(),
            SCALE => BeginScale(),
            ROTATE => BeginTurn(),
            _ => BeginFlicker(),
        };

    // Graphics that are added meanwhile are left as they are.
    Action<float> BeginFade() =>
        FadeEach(
            Node.GetAllBelow<Graphic>(includeInactive: true).Where(graphic => graphic is Picture or Text),
            graphic => (Arg<float>(graphic.Node.Name) ?? Arg<float>(EveryGraphic)) / byte.MaxValue
        );

    /// <summary>
    /// Begin comes here for a kind without an arm of its own. Step returns early for NONE, so that
    /// leaves FLICKER; a new kind needs its own arm, or it would flicker.
    /// </summary>
    Action<float> BeginFlicker()
    {
        var fade = FadeEach(Node.GetAllBelow<Graphic>(), _ => Arg<float>("MinAlpha"));
        return share => fade(ThereAndBack(share));
    }

    static Action<float> FadeEach(IEnumerable<Graphic> graphics, Func<Graphic, float?> targetOf)
    {
        // The array fixes the graphics and their starting alphas now. A lazy query would run again
        // at each step and blend from alphas that had already moved.
        var fades = graphics.Select(graphic => (graphic, graphic.Alpha, targetOf(graphic))).ToArray();
        return share =>
        {
            foreach (var (graphic, from, target) in fades)
            {
                if (target is { } to)
                    graphic.Alpha = float.Lerp(from, to, share);
            }
        };
    }

    Action<float> BeginScroll()
    {
        var view = Node.Require<ScrollView>();
        // Widened to a Vector3 because Ends unboxes the target as the same type as the present
        // value, and ScrollTo stores a Vector3.
        var (from, to) = Ends("Scroll", new Vector3(view.NormalizedPosition, 0));
        // Slows towards the end: at half time the view is already 0.75 of the way, and a share of
        // 1 still gives 1.
        return share => view.NormalizedPosition = Vector3.Lerp(from, to, share * (2 - share)).AsVector2();
    }

    Action<float> BeginMove()
    {
        // A table without this key counts as not local.
        var isLocal = Arg<bool>("LocalPos") == true;
        var (from, to) = Ends("Move", isLocal ? Node.LocalPosition : Node.Position);
        return isLocal
            ? share => Node.LocalPosition = Vector3.Lerp(from, to, share)
            : share => Node.Position = Vector3.Lerp(from, to, share);
    }

    Action<float> BeginSwell()
    {
        // The cast throws if the factor is missing or is not a float. With a factor of 1.5 the
        // node is 1.25 times its scale at a quarter of the time, 1.5 times at half, and back to
        // its own scale at the end.
        var (scale, factor) = (Node.LocalScale, (float)args["ScaleBomb"]);
        return share => Node.LocalScale = scale * float.Lerp(1, factor, ThereAndBack(share));
    }

    Action<float> BeginScale()
    {
        // The present value fills in whichever end is missing: the node's scale as the start for
        // ScaleTo, and 1 as the end for ScaleFrom.
        var (from, to) = Ends("Scale", args.ContainsKey("ScaleTo") ? Node.LocalScale : Vector3.One);
        return share => Node.LocalScale = Vector3.Lerp(from, to, share);
    }

    Action<float> BeginTurn()
    {
        // Local, so the target given to RotationTo is relative to the parent. Quaternion.Lerp
        // turns the shorter way round.
        var (from, to) = Ends("Rotation", Node.LocalRotation);
        return share => Node.LocalRotation = Quaternion.Lerp(from, to, share);
    }

    /// <summary>The arguments "...From" and "...To", with the present value for the one that is not given.</summary>
    (T From, T To) Ends<T>(string what, T present)
        where T : struct => (Arg<T>($"{what}From") ?? present, Arg<T>($"{what}To") ?? present);
}
