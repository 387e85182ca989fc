/*
 * Reads a recipe into a flat list of notes with times in seconds, which Mixer then records. The
 * constructor works in a fixed order: the tempo decides whether this is music, music needs its
 * chords, and the number of chord bars sets the length of the piece and the loop. Only then are
 * the parts read, each through StepsOf, which lays signs out in time, and PitchesOf, which turns a
 * sign into pitches. A malformed recipe throws an error on the node at fault.
 */
namespace Verdanel.ContentBuild.Audio;

/// <summary>A sound's recipe, read into notes. With a tempo it is music, in bars; without one it is an effect.</summary>
sealed class Score
{
    const float UsualEffectLength = 0.1f;
    const float GhostNoteLevel = 0.55f;
    /// <summary>
    /// What a part may hold besides its instrument. The one key left over is taken as the
    /// instrument's name, so a new setting must be added here.
    /// </summary>
    static readonly string[] PartSettings = ["level", "pan", "at", "over", "bars", "from", "octave"];

    readonly YamlNode recipe;
    readonly double? barLength;
    readonly Chord[][] chords;
    readonly List<Note> notes = [];

    public Score(YamlNode recipe, IReadOnlyDictionary<string, Instrument> instruments)
    {
        // Also lists keys that are not read here, such as "also", "voices" and "transposed", which
        // SoundStep reads from the same recipe.
        this.recipe = recipe.AllowOnly([
            "parts",
            "loudness",
            "hall",
            "also",
            "transposed",
            "announces",
            "voices",
            "tempo",
            "beats",
            "loops",
            "chords",
            "tunes",
        ]);
        // Without a tempo the whole quotient is null, which is what makes IsMusic false. Four
        // beats at a tempo of 120 last 2 seconds.
        barLength = 60.0 * (recipe.Find("beats")?.Int ?? 4) / recipe.Find("tempo")?.Float;
        chords = IsMusic ? ReadChords(recipe["chords"]) : [];
        // A null bar length makes the product null too, which leads to the error.
        if (recipe.Find("loops")?.Bool is true)
            LoopLength = chords.Length * barLength ?? throw recipe.Error("only music, which has a tempo, can loop");
        foreach (var part in recipe["parts"].Items)
            Read(part, instruments);
        // Mixer takes the maximum over the notes, which fails on an empty list.
        if (notes.Count == 0)
            throw recipe.Error("it has no notes");
    }

    public IReadOnlyList<Note> Notes => notes;
    public bool IsMusic => barLength is not null;

    /// <summary>In seconds; null for what plays once.</summary>
    public double? LoopLength { get; }

    /// <summary>That of its loudest moment, in decibels below full scale.</summary>
    public float Loudness => recipe.Find("loudness")?.Float ?? (IsMusic ? -20 : -22);

    /// <summary>How much of the hall's echo is heard.</summary>
    public float Hall => recipe.Find("hall")?.Float ?? 0.2f;

    /// <summary>
    /// Empty bars are dropped, so bar lines may also open and close the text.
    /// </summary>
    static string[][] BarsOf(YamlNode text) =>
        [
            .. text
                .Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(bar => bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)),
        ];

    static Chord[][] ReadChords(YamlNode text) =>
        [.. BarsOf(text).Select(bar => bar.Select(name => Chord.Parse(name, text)).ToArray())];

    void Read(YamlNode part, IReadOnlyDictionary<string, Instrument> instruments)
    {
        if (part.Members.Keys.Except(PartSettings).ToArray() is not [var name])
            throw part.Error($"expected one instrument, and otherwise only {string.Join(", ", PartSettings)}");
        if (!instruments.TryGetValue(name, out var instrument))
            throw part.Error($"there is no instrument '{name}'");

        // The text may be the name of one of the recipe's tunes; if no tune has that name, it is
        // itself the notes.
        var written = recipe.Find("tunes")?.Find(part[name].Text) ?? part[name];
        var (level, pan) = (part.Find("level")?.Float ?? 1, part.Find("pan")?.Float ?? 0);
        var shift = (part.Find("octave")?.Int ?? 0) * Pitch.Octave;
        var steps = StepsOf(part, written).ToArray();
        // A "-" prolongs the note before it and a "." is a rest, so neither starts a note.
        foreach (var (index, step) in steps.Index().Where(each => each.Item.Sign is not ("-" or ".")))
        {
            // With steps of half a second, "C4 - - ." gives one note of 1.5 seconds. The steps lie
            // in one row, so a note can be held across a bar line.
            var length = step.Length * (1 + steps.Skip(index + 1).TakeWhile(next => next.Sign == "-").Count());
            var strength = step.Sign.EndsWith('~') ? level * GhostNoteLevel : level;
            foreach (var (from, to) in PitchesOf(step, part, written))
                notes.Add(new(instrument, from + shift, to + shift, step.Start, length, strength, pan));
        }
    }

    /// <summary>A bar is shared evenly among its signs, and a part's bars repeat from the start of the piece.</summary>
    IEnumerable<Step> StepsOf(YamlNode part, YamlNode written)
    {
        var bars = BarsOf(written);
        if (bars.Length == 0)
            throw written.Error("expected notes");
        // The first bar's count sets the step length for the whole part, so every bar must have as
        // many.
        if (Array.FindIndex(bars, bar => bar.Length != bars[0].Length) is >= 0 and var odd)
            throw written.Error($"bar {odd + 1} has {bars[odd].Length} steps, and bar 1 has {bars[0].Length}");

        var (start, count) = (part.Find("at")?.Float ?? 0, bars[0].Length);
        // For an effect, "over" is the length of a whole bar, which its steps divide.
        var length = (barLength ?? part.Find("over")?.Float ?? UsualEffectLength) / count;
        // A bar's chords share its steps evenly: with 8 steps and 2 chords, steps 0 to 3 take the
        // first and 4 to 7 the second. Bars keep their number in the piece, so a part that enters
        // late also starts partway through its own cycle.
        return from bar in BarsPlayed(part, IsMusic ? chords.Length : bars.Length)
            from step in Enumerable.Range(0, count)
            let chord = IsMusic ? chords[bar][step * chords[bar].Length / count] : null
            select new Step(bars[bar % bars.Length][step], start + (bar * count + step) * length, length, chord);
    }

    /// <summary>
    /// Yields indexes from 0, where the recipe counts from 1 and includes both ends: 5 and 8 give
    /// 4, 5, 6 and 7.
    /// </summary>
    static IEnumerable<int> BarsPlayed(YamlNode part, int barCount) =>
        part.Find("bars")?.Items switch
        {
            null => Enumerable.Range(0, barCount),
            [{ Int: >= 1 and var first }, { Int: var last }] when first <= last && last <= barCount => Enumerable.Range(
                first - 1,
                last - first + 1
            ),
            _ => throw part.Error($"expected its first and last bar, within 1 to {barCount}"),
        };

    /// <summary>
    /// "C4+E4" sounds two notes at once and "C4&gt;G4" glides. "all" and the digits 1 to 9 take
    /// tones of the current chord; in an effect, which has no chord, they fall through to
    /// Pitch.Parse and are refused.
    /// </summary>
    static IEnumerable<(int From, int To)> PitchesOf(Step step, YamlNode part, YamlNode written)
    {
        return step.Sign.TrimEnd('~').Split('+').SelectMany(Sounded);

        IEnumerable<(int, int)> Sounded(string sign) =>
            (sign.Split('>'), step.Chord) switch
            {
                (["all"], { } chord) => chord.Voicing(Lowest()).Select(Steady),
                ([[>= '1' and <= '9' and var digit]], { } chord) => [Steady(chord.Tone(digit - '0', Lowest()))],
                ([var from, var to], _) => [(Pitch.Parse(from, written), Pitch.Parse(to, written))],
                _ => [Steady(Pitch.Parse(sign, written))],
            };
        // A function rather than a value, so that "from" is read only for signs that need a chord.
        int Lowest() => Pitch.Parse(part["from"].Text, part);
        static (int, int) Steady(int pitch) => (pitch, pitch);
    }

    sealed record Step(string Sign, double Start, double Length, Chord? Chord);
}
