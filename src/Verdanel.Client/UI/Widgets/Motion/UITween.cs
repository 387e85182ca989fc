namespace Verdanel.Client.UI;

/// <summary>
/// Fades, scrolls, moves, scales or turns its node, in game time. A node has one of these for each kind of tween that
/// runs on it at once; they stay on it, to be used again.
/// </summary>
public partial class UITween : Component
{
    Dictionary<string, object> args = [];
    Action<Node>? callback;
    Action<float>? apply;
    UITweenType type;
    float endTime;
    float currentTime;

    public enum UITweenType
    {
        NONE,
        ALHPA,
        SCROLL,
        MOVE,
        SCALEBOMB,
        SCALE,
        ROTATE,
        FLICKER,
    }

    /// <summary>A table of arguments from keys and values in turn.</summary>
    public static Dictionary<object, object>? Hash(params object[] pairs)
    {
        if (pairs.Length % 2 != 0)
        {
            Log.Error("UITween Error: Hash requires an even number of arguments!");
            return null;
        }
        return pairs.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1]);
    }

    /// <summary>Makes every key a text, and every number a float.</summary>
    public static Dictionary<string, object> CleanArgs(Dictionary<object, object> args) =>
        args.ToDictionary(
            pair => $"{pair.Key}",
            pair =>
                pair.Value switch
                {
                    int whole => (float)whole,
                    double precise => (float)precise,
                    var other => other,
                }
        );

    /// <summary>Finishes a running tween of the same kind first. The callback hears of the end, with the node.</summary>
    public static UITween AddTween(
        Node uiObj,
        Dictionary<string, object> args,
        float fTime,
        UITweenType type,
        Action<Node>? callback = null
    )
    {
        var tweens = uiObj.Components.OfType<UITween>().ToList();
        var tween =
            tweens.Find(other => other.type == type)
            ?? tweens.Find(other => other.type == UITweenType.NONE)
            ?? uiObj.Add<UITween>();
        tween.ForceTweenEnd();
        tween.Reset();
        (tween.args, tween.endTime, tween.type, tween.callback) = (args, fTime, type, callback);
        tween.SetActiveBy("SetActiveInit");
        return tween;
    }

    /// <summary>Jumps the first such tween, on the node or below it, to its end.</summary>
    public static void ForceTweenEnd(Node uiObj, UITweenType type, bool bClearCallback = false)
    {
        if (Find(uiObj, type) is not { } tween)
            return;
        if (bClearCallback)
            tween.callback = null;
        tween.ForceTweenEnd();
        tween.Reset();
    }

    /// <summary>Ends the first such tween, on the node or below it, where it is.</summary>
    public static void EndTween(Node uiObj, UITweenType type) => Find(uiObj, type)?.EndTween();

    public static bool ContainsTween(Node uiObj, UITweenType type) => Find(uiObj, type) is not null;

    public static void DestoryTween(Node uiObj) => uiObj.Get<UITween>()?.Destroy();

    public void ForceTweenEnd() => Step(endTime);

    public void EndTween()
    {
        SetActiveBy("SetActiveEnd");
        // Forgotten before it runs, since it may start the next tween on this very component.
        var ended = callback;
        callback = null;
        Reset();
        ended?.Invoke(Node);
    }

    public void Reset() => (args, apply, type, endTime, currentTime) = ([], null, UITweenType.NONE, 0, 0);

    protected override void OnUpdate() => Step(currentTime + Time.Delta);

    static UITween? Find(Node uiObj, UITweenType type) =>
        uiObj.GetAllBelow<UITween>().Find(tween => tween.type == type);

    void Step(float time)
    {
        if (type == UITweenType.NONE)
            return;
        apply ??= Begin();
        currentTime = time;
        var share = time >= endTime ? 1 : time / endTime;
        apply(share);
        if (share >= 1)
            EndTween();
    }

    T? Arg<T>(string key)
        where T : struct => (T?)args.GetValueOrDefault(key);

    void SetActiveBy(string key)
    {
        if (Arg<bool>(key) is { } active)
            Node.IsActive = active;
    }
}
