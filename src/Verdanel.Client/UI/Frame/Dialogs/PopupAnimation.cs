namespace Verdanel.Client.UI;

/// <summary>Plays a clip when its node opens, and another before it closes.</summary>
public sealed class PopupAnimation : Component
{
    static readonly Keyframe<float>[] Swell = [new(0, 0.85f), new(0.2f, 1, Ease.OutBack)];

    /// <summary>Without one the node opens and closes at once.</summary>
    public ClipPlayer? AnimationTarget { get; set; }

    public string OpenAnimationName { get; set; } = "Open";
    public string CloseAnimationName { get; set; } = "Close";

    /// <summary>Gives the node the usual clips: it swells open, and fades away.</summary>
    public static PopupAnimation AddTo(Node node)
    {
        // Opening starts opaque, since game time all but stands still while a battle is paused.
        var player = new ClipPlayer()
            .Add(new Clip("Open", Track.Scale("", Swell), Track.Value("", Fade, new Keyframe<float>(0, 1))))
            .Add(new Clip("Close", Track.Value("", Fade, new(0, 1), new(0.25f, 0))));
        return node.Add(new PopupAnimation { AnimationTarget = node.Add(player) });
    }

    /// <summary>Returns the game seconds until the node has closed.</summary>
    public float SetActive(bool active)
    {
        if (active)
        {
            StopAllRoutines();
            Node.IsActive = true;
            AnimationTarget?.Play(OpenAnimationName);
            return 0;
        }
        if (AnimationTarget?.Find(CloseAnimationName) is not { } closing)
        {
            Pop();
            return 0;
        }
        if (Node.IsLive)
            StartRoutine(CloseRoutine(AnimationTarget, closing.Length));
        return closing.Length;
    }

    /// <summary>Closes at once.</summary>
    public void Pop()
    {
        if (Node.Get<PanelTreeItem>() is { } item)
            item.Pop();
        else
            Node.IsActive = false;
    }

    static void Fade(Node node, float alpha) => node.Faded(alpha);

    IEnumerator<Wait> CloseRoutine(ClipPlayer player, float seconds)
    {
        player.Play(CloseAnimationName);
        yield return Wait.Seconds(seconds);
        Pop();
    }
}
