using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Audio;

/// <summary>Pitches, which are counted in semitones with middle C, written C4, at 60.</summary>
static partial class Pitch
{
    public const int Octave = 12;

    public static double Hertz(double pitch) => 440 * double.Exp2((pitch - 69) / Octave);

    /// <summary>Reads a note such as F#4 or Bb2.</summary>
    public static int Parse(string note, YamlNode where) =>
        Note.Match(note) is { Success: true, Groups: [_, var name, var octave] }
            ? InOctave(name.Value) + Octave * (octave.Value[0] - '0' + 1)
            : throw where.Error($"'{note}' is no note");

    /// <summary>The semitones from C up to a letter with its sharp or flat.</summary>
    public static int InOctave(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name is [_, '#'] ? 1 : 0) - (name is [_, 'b'] ? 1 : 0);

    /// <summary>The same note in the octave that starts at the lowest pitch.</summary>
    public static int Above(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;

    [GeneratedRegex("^([A-G][#b]?)([0-9])$")]
    private static partial Regex Note { get; }
}
