/*
 * Renders a score into channels of samples, in an order that matters. Notes are synthesised and
 * added first, then the lowest bass is removed and the echo laid over the whole. A loop's tail is
 * folded onto its start before the loudness is set, because folding changes the peaks. What plays
 * once is trimmed last, since the threshold of silence applies to the final level.
 */
namespace Verdanel.ContentBuild.Audio;

/// <summary>Records a score: music in stereo and effects in mono, each at the loudness that it asks for.</summary>
static class Mixer
{
    /// <summary>No sample is larger, which leaves room for effects to play over one another and over the music.</summary>
    public const float Ceiling = 0.55f;

    const float MusicEchoSeconds = 2;
    const float EffectEchoSeconds = 0.9f;
    const float Inaudible = 0.0008f;

    public static float[][] Record(Score score, int semitones = 0)
    {
        var echoSeconds = score.IsMusic ? MusicEchoSeconds : EffectEchoSeconds;
        var lastSound = score.Notes.Max(note => note.Start + note.Length + note.Instrument.Release);
        // The room for the echo after the last release also keeps Add within the channel. A loop
        // that outlasts its notes sets the length instead.
        var length = Wav.Samples(Math.Max(lastSound, score.LoopLength ?? 0) + echoSeconds);
        float[][] channels = score.IsMusic ? [new float[length], new float[length]] : [new float[length]];

        // Notes that differ only in start, level or pan share one synthesis.
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Pitch, note.EndPitch, note.Length)))
        {
            var (instrument, pitch, endPitch, seconds) = alike.Key;
            var samples = instrument.Play(pitch + semitones, endPitch + semitones, seconds);
            foreach (var note in alike)
                Add(channels, note, samples);
        }
        Array.ForEach(channels, channel => RemoveBelow(30, channel));
        Hall.AddEcho(channels, score.Hall, echoSeconds);

        if (score.LoopLength is { } loop)
            channels = [.. channels.Select(channel => Wrapped(channel, Wav.Samples(loop)))];
        SetLoudness(channels, score.Loudness);
        return score.LoopLength is null ? Trimmed(channels) : channels;
    }

    static void Add(float[][] channels, Note note, float[] samples)
    {
        var start = Wav.Samples(note.Start);
        // The angle is in half turns, so the two squares add up to 1: a pan of 0 gives both sides
        // 0.707, and -1 gives the left 1 and the right 0.
        var (right, left) = float.SinCosPi((note.Pan + 1) / 4);
        foreach (var (side, channel) in channels.Index())
        {
            var level = note.Level * (side == 0 ? left : right);
            for (var index = 0; index < samples.Length; index++)
                channel[start + index] += samples[index] * level;
        }
    }

    static void RemoveBelow(float hertz, float[] samples)
    {
        // The share by which a running average nears each sample. Subtracting that average leaves
        // what moves faster than it can follow.
        var following = 1 - MathF.Exp(-MathF.Tau * hertz / Wav.Rate);
        var low = 0f;
        for (var index = 0; index < samples.Length; index++)
        {
            low += (samples[index] - low) * following;
            samples[index] -= low;
        }
    }

    /// <summary>What rings on past the end is heard over the start, so the loop has no seam.</summary>
    static float[] Wrapped(float[] samples, int length)
    {
        var loop = samples[..length];
        // The remainder lets a tail longer than the loop go round several times.
        for (var index = length; index < samples.Length; index++)
            loop[index % length] += samples[index];
        return loop;
    }

    static void SetLoudness(float[][] channels, float decibels)
    {
        var peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        // The wanted loudness, where -20 decibels stands for 0.1, gives way when it would lift the
        // peak over Ceiling.
        var gain = Math.Min(float.Exp10(decibels / 20) / channels.Max(LoudestMoment), Ceiling / peak);
        foreach (var channel in channels)
            for (var index = 0; index < channel.Length; index++)
                channel[index] *= gain;
    }

    /// <summary>Measured as the ear does: over a tenth of a second, and with little regard for the bass.</summary>
    static float LoudestMoment(float[] samples)
    {
        var window = Wav.Samples(0.1);
        float[] heard = [.. samples];
        RemoveBelow(300, heard);
        var (energy, most) = (0.0, 0.0);
        for (var index = 0; index < heard.Length; index++)
        {
            // A running sum: each sample enters once and leaves after one window, so the whole
            // takes a single pass.
            var leaving = index >= window ? heard[index - window] : 0;
            energy += heard[index] * heard[index] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        // Divided by the full window even for shorter sounds, so a click of a few milliseconds
        // measures quieter than a held tone of equal height.
        return (float)Math.Sqrt(most / window);
    }

    static float[][] Trimmed(float[][] channels)
    {
        // The latest audible sample of any channel, so that the channels keep one length. With
        // nothing audible it is 0, and the result is empty.
        var end = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Inaudible));
        var fade = Math.Min(end, Wav.Samples(0.01));
        // Counts back from the end: the last sample is multiplied by 0, and those before it by
        // ever more.
        foreach (var channel in channels)
            for (var left = 0; left < fade; left++)
                channel[end - 1 - left] *= (float)left / fade;
        return [.. channels.Select(channel => channel[..end])];
    }
}
