namespace Verdanel.Engine;

/// <summary>A clip as one player plays it. Its time and speed may be set before it starts; stopping rewinds it.</summary>
public sealed class ClipState
{
    readonly ClipTarget[] targets;
    float wantedWeight;
    float fadePerSecond;

    internal ClipState(string name, Clip clip, ClipTarget[] targets) =>
        (Name, Clip, Loops, this.targets) = (name, clip, clip.Loops, targets);

    public string Name { get; }
    public Clip Clip { get; }
    public float Length => Clip.Length;
    public bool Loops { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>In seconds. It keeps counting through the rounds of a loop.</summary>
    public float Time { get; set; }

    /// <summary>The time as a share of the length.</summary>
    public float Progress
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>Below 0 it plays backwards: from its end, unless it is given another time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Its share in the pose, from 0 to 1.</summary>
    public float Weight { get; private set; }

    /// <summary>How long a queued clip must still wait for this one.</summary>
    internal float SecondsLeft =>
        !IsPlaying || wantedWeight == 0 ? 0
        : Loops || Speed == 0 ? float.PositiveInfinity
        : (Speed > 0 ? Length - Time : Time) / MathF.Abs(Speed);

    bool IsAtEnd => !Loops && (Speed < 0 ? Time <= 0 : Time >= Length);

    internal void FadeIn(float seconds)
    {
        if (!IsPlaying && Speed < 0 && Time == 0)
            Time = Length;
        IsPlaying = true;
        FadeTo(1, seconds);
    }

    internal void FadeOut(float seconds)
    {
        if (IsPlaying && seconds <= 0)
            Stop();
        else if (IsPlaying)
            FadeTo(0, seconds);
    }

    internal void Stop() => (IsPlaying, Time, Weight) = (false, 0, 0);

    /// <summary>Moves on, adds its part of the pose, and lists the events that it passes.</summary>
    internal void Advance(float seconds, List<ClipEvent> passed)
    {
        var (before, fade) = (Time, fadePerSecond * seconds);
        Time = Loops ? Time + seconds * Speed : Math.Clamp(Time + seconds * Speed, 0, Length);
        Weight = Math.Clamp(wantedWeight, Weight - fade, Weight + fade);
        foreach (var moment in Clip.Events)
        {
            if (Passes(moment.Time, before))
                passed.Add(moment);
        }
        AddToPose();
        if (IsAtEnd || (wantedWeight == 0 && Weight == 0))
            Stop();
    }

    internal void AddToPose()
    {
        var time = Loops && Length > 0 ? Time - MathF.Floor(Time / Length) * Length : Time;
        for (var i = 0; Weight > 0 && i < targets.Length; i++)
            targets[i].Add(Clip.Tracks[i].At(time), Weight);
    }

    void FadeTo(float weight, float seconds)
    {
        wantedWeight = weight;
        if (seconds <= 0)
            Weight = weight;
        fadePerSecond = seconds > 0 ? MathF.Abs(weight - Weight) / seconds : 0;
    }

    // A step covers its start but not its end, save for the last step of all.
    bool Passes(float moment, float before)
    {
        if (Loops && Length > 0)
        {
            var rounds = (before - moment) / Length;
            moment += (Speed < 0 ? MathF.Floor(rounds) : MathF.Max(0, MathF.Ceiling(rounds))) * Length;
        }
        return (IsAtEnd && moment == Time)
            || (Speed < 0 ? Time < moment && moment <= before : before <= moment && moment < Time);
    }
}
