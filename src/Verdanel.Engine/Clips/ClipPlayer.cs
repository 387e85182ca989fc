namespace Verdanel.Engine;

/// <summary>Plays named clips on its node and those below it, in game time. Disabling it stops them.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<ClipState> states = [];
    readonly Dictionary<(string Target, Channel Channel), ClipTarget> targets = [];
    readonly Queue<(string Name, float FadeSeconds)> queued = [];
    readonly List<ClipEvent> passed = [];
    bool targetsAreFound;

    /// <summary>The name of a clip to play each time the player is enabled.</summary>
    public string? PlaysWhenEnabled { get; set; }

    public ListView<ClipState> Clips => new(states);

    public bool IsPlayingAny => states.Exists(static state => state.IsPlaying);

    public ClipPlayer Add(Clip clip) => Add(clip.Name, clip);

    /// <summary>Replaces any other clip of that name.</summary>
    public ClipPlayer Add(string name, Clip clip)
    {
        targetsAreFound = false;
        if (Find(name)?.Clip == clip)
            return this;
        states.RemoveAll(state => state.Name == name);
        states.Add(new ClipState(name, clip, [.. clip.Tracks.Select(TargetOf)]));
        return this;
    }

    public ClipState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    public bool IsPlaying(string name) => Find(name) is { IsPlaying: true };

    /// <summary>Stops the others and takes up the clip at its time. False, and no change, if there is no such clip.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>As <see cref="Play"/>, but the others fade out while this one fades in.</summary>
    public bool CrossFade(string name, float seconds)
    {
        if (!Begin(name, seconds))
            return false;
        queued.Clear();
        // Posing at once saves a frame in the old pose when the clips have already moved on in this one.
        if (seconds <= 0 && IsRunning)
        {
            Find(name)!.AddToPose();
            WritePose();
        }
        return true;
    }

    /// <summary>Fades the clip in over the last moments of those playing; never while one of them loops.</summary>
    public void Queue(string name, float fadeSeconds = 0)
    {
        if (IsPlayingAny)
            queued.Enqueue((name, fadeSeconds));
        else
            CrossFade(name, fadeSeconds);
    }

    /// <summary>Stops and rewinds every clip, and forgets the queue. The pose stays as it is.</summary>
    public void Stop()
    {
        queued.Clear();
        foreach (var state in states)
            state.Stop();
    }

    protected override void OnEnabled()
    {
        Runtime.Get<Stage>().Players.Add(this);
        if (PlaysWhenEnabled is not null)
            Play(PlaysWhenEnabled);
    }

    protected override void OnDisabled()
    {
        Runtime.Get<Stage>().Players.Remove(this);
        Stop();
    }

    internal void Advance(float seconds)
    {
        passed.Clear();
        foreach (var state in states)
        {
            if (state.IsPlaying)
                state.Advance(seconds, passed);
        }
        WritePose();
        while (queued.TryPeek(out var next) && SecondsLeft() <= next.FadeSeconds)
            Begin(queued.Dequeue().Name, next.FadeSeconds);
        foreach (var moment in passed)
            Node.Send(moment.Name, moment.Argument);
    }

    bool Begin(string name, float fadeSeconds)
    {
        if (Find(name) is not { } wanted)
            return false;
        foreach (var state in states)
        {
            if (state != wanted)
                state.FadeOut(fadeSeconds);
        }
        wanted.FadeIn(fadeSeconds);
        return true;
    }

    float SecondsLeft()
    {
        var longest = 0f;
        foreach (var state in states)
            longest = MathF.Max(longest, state.SecondsLeft);
        return longest;
    }

    void WritePose()
    {
        foreach (var target in targets.Values)
        {
            if (!targetsAreFound)
                target.FindNode(Node);
            target.Write(Node);
        }
        targetsAreFound = true;
    }

    ClipTarget TargetOf(Track track)
    {
        if (!targets.TryGetValue((track.Target, track.Channel), out var target))
            targets[(track.Target, track.Channel)] = target = new ClipTarget(track.Target, track.Channel);
        return target;
    }
}
