using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Audio;

/// <summary>A chord such as D, F#m or G7, as its root and its tones' semitones above that.</summary>
sealed partial record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name, YamlNode where)
    {
        if (Name.Match(name) is not { Success: true, Groups: [_, var root, var minor, var seventh] })
            throw where.Error($"'{name}' is no chord");
        int[] triad = [0, minor.Success ? 3 : 4, 7];
        return new(Pitch.InOctave(root.Value), seventh.Success ? [.. triad, 10] : triad);
    }

    /// <summary>Counts up through its tones, from 1 for its first root at or above the lowest pitch.</summary>
    public int Tone(int number, int lowest)
    {
        var (octaves, index) = Math.DivRem(number - 1, Intervals.Length);
        return Pitch.Above(lowest, Root) + Intervals[index] + octaves * Pitch.Octave;
    }

    /// <summary>All its tones within one octave, so that from chord to chord each voice moves little.</summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals.Select(interval => Pitch.Above(lowest, Root + interval));

    [GeneratedRegex("^([A-G][#b]?)(m)?(7)?$")]
    private static partial Regex Name { get; }
}
