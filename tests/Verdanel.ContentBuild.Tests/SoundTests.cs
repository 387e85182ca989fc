/*
 * Tests sound from recipe to file. One group mixes the recipes and instruments of the repository's
 * own content and measures the samples for loudness, clicks, tuning and harmony; the other builds
 * or lints small recipes in a workshop that knows a single instrument, pipe. ScoreOf turns a
 * recipe into a score, Mixer.Record turns that into one array of samples per channel, and Strength
 * tells how much of a frequency the samples hold.
 */
using System.Runtime.InteropServices;
using Verdanel.ContentBuild.Audio;
using Verdanel.ContentBuild.Lint;

namespace Verdanel.ContentBuild.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay above Instruments
    /// and Recipes, which read from it.
    /// </summary>
    static readonly ContentSources Shipped = new(Path.Combine(Repository.Root, "content"));
    static readonly Dictionary<string, Instrument> Instruments = Instrument.ReadAll(
        Shipped.File(SoundStep.InstrumentsPath)
    );

    /// <summary>
    /// The instruments file lies in the same folder but holds no sounds, so it is left out.
    /// </summary>
    static readonly (string Name, YamlNode Recipe)[] Recipes =
    [
        .. from file in Shipped.Files("sounds", "*.yaml")
        where file.Path != SoundStep.InstrumentsPath
        from sound in file.ReadYaml().Members
        select (sound.Key, sound.Value),
    ];

    readonly Workshop content = new Workshop().With(SoundStep.InstrumentsPath, "pipe: { partials: [1] }");

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Mixing runs in parallel, and the name travels with the fault so that a failure shows which
    /// sound is to blame.
    /// </summary>
    [Fact]
    public void Every_sound_is_heard_never_clips_and_has_no_click_at_its_ends_or_its_seam() =>
        Assert.All(
            Recipes.AsParallel().Select(sound => (sound.Name, Fault: FaultOf(new(sound.Recipe, Instruments)))),
            sound => Assert.Null(sound.Fault)
        );

    [Theory]
    [InlineData("flute", "A5", 880)]
    [InlineData("trumpet", "F#4", 369.99)]
    [InlineData("strings", "Bb3", 233.08)]
    [InlineData("harp", "C4", 261.63)]
    [InlineData("bell", "D6", 1174.66)]
    [InlineData("bass", "E2", 82.41)]
    public void A_note_is_in_tune(string instrument, string note, double hertz)
    {
        var samples = Mixer.Record(ScoreOf($"{{ hall: 0, parts: [{{ {instrument}: {note}, over: 1 }}] }}"))[0];

        // Tries 121 frequencies, from 60 cents below the right one to 60 above, and takes the
        // strongest. A semitone has 100 cents and an octave 1200, hence the power of two.
        var cents = Enumerable.Range(-60, 121).MaxBy(off => Strength(samples, hertz * double.Exp2(off / 1200.0)));

        Assert.InRange(cents, -5, 5);
    }

    [Fact]
    public void A_part_follows_the_chords_holds_its_notes_and_keeps_to_its_bars()
    {
        // At tempo 60 a beat lasts a second, so three bars of four beats make the 12 seconds
        // expected below. Bar 2 begins at second 4 and gives Am and G7 two seconds each.
        var score = ScoreOf(
            """
            { tempo: 60, loops: true, chords: C | Am G7 | D, tunes: { air: . . | C5 - | - E5+G5 },
              parts: [{ harp: 1 5 . all, from: G3, bars: [2, 2] }, { flute: air, octave: -1 }] }
            """
        );

        Assert.Equal(12, score.LoopLength);
        // The harp counts chord notes upward from G3: for Am they are 57, 60, 64, 69 and 72, so
        // step 1 is 57 and step 5 is 72. The flute's C5, an octave down, is 60; it is held over
        // the bar line for 4 + 2 seconds.
        Assert.Equal(
            "57@4x1 72@5x1 55@7x1 59@7x1 62@7x1 65@7x1 60@4x6 64@10x2 67@10x2",
            string.Join(' ', score.Notes.Select(note => $"{note.Pitch}@{note.Start}x{note.Length}"))
        );
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_over_its_start()
    {
        // The loop is one second long and the note starts at 0.75, so most of its ringing falls
        // after the end.
        var left = Mixer.Record(ScoreOf("{ tempo: 240, loops: true, chords: A, parts: [{ harp: . . . A4 }] }"))[0];

        Assert.Equal(Wav.Rate, left.Length);
        // Without the tail laid over the start, the first 2000 samples would be nearly silent and
        // the ratio close to 0.
        Assert.InRange(Strength(left[..2000], 440) / Strength(left[^2000..], 440), 0.5, 1.1);
    }

    [Fact]
    public void Every_tune_meets_its_chord_at_the_start_of_each_bar()
    {
        foreach (var (name, recipe) in Recipes.Where(sound => sound.Recipe.Find("tunes") is not null))
        {
            // Only the first chord of a bar counts, as only notes on the bar line are checked.
            var chords = recipe["chords"].Text.Split('|').Select(bar => bar.Trim().Split(' ')[0]).ToArray();
            var score = new Score(recipe, Instruments);
            var barLength = 60.0 * (recipe.Find("beats")?.Int ?? 4) / recipe["tempo"].Int;
            var clashes =
                from note in score.Notes
                let bar = (int)Math.Round(note.Start / barLength)
                where note.Instrument.Vibrato > 0 && Math.Abs(note.Start - bar * barLength) < 0.001
                where !Chord.Parse(chords[bar], recipe).Voicing(0).Contains(note.Pitch % Pitch.Octave)
                select $"{name}, bar {bar + 1}";
            Assert.Empty(clashes);
        }
    }

    [Fact]
    public void A_sound_is_delivered_under_all_its_names_as_a_file_that_the_engine_reads()
    {
        // The subfolder builtin decides that the first sound goes into the built-in folder and not
        // among the downloads. File names come out in lower case.
        var built = content
            .With("sounds/builtin/a.yaml", "UI_Tap: { also: [SFX_Tap], hall: 0, parts: [{ pipe: A4, over: 0.5 }] }")
            .With("sounds/b.yaml", "UI_Won: { announces: true, transposed: { UI_Won2: 12 }, parts: [{ pipe: A4 }] }")
            .Build();

        var tap = File.ReadAllBytes(Path.Combine(built.BuiltInFolder, "myaudios/effect/sfx_tap"));
        var higher = File.ReadAllBytes(Path.Combine(built.DownloadFolder, "myaudios/en/ui/ui_won2"));
        // The samples are 16-bit numbers that begin after the 44 bytes of the WAV header.
        float[] samples = [.. MemoryMarshal.Cast<byte, short>(higher.AsSpan(44)).ToArray().Select(each => (float)each)];
        Assert.InRange(Engine.Sound.FromWav("tap", tap).Length, 0.5, 0.6);
        // Raised by 12 semitones, A4 at 440 Hz becomes 880 Hz, and hardly anything may be left at
        // the old pitch.
        Assert.True(Strength(samples, 880) > 20 * Strength(samples, 440));
    }

    [Theory]
    [InlineData("UI_Odd: { parts: [{ pipe: A4 H4 }] }", "'H4' is no note")]
    [InlineData("UI_Odd: { parts: [{ harp: A4 }] }", "there is no instrument 'harp'")]
    [InlineData("UI_Odd: { parts: [{ pipe: A4, lvel: 2 }] }", "expected one instrument")]
    [InlineData("UI_Odd: { loops: true, parts: [{ pipe: A4 }] }", "only music")]
    [InlineData("Odd: { parts: [{ pipe: A4 }] }", "starts with none of")]
    [InlineData("BGM_Odd: { tempo: 90, chords: A | D, parts: [{ pipe: A4 - | D4 }] }", "bar 2 has 1 steps")]
    [InlineData("BGM_Odd: { tempo: 90, chords: A, parts: [{ pipe: A4, bars: [1, 2] }] }", "within 1 to 1")]
    public void A_mistake_in_a_recipe_is_reported_at_its_line(string recipe, string message)
    {
        var mistake = Assert.Throws<ContentException>(content.With("sounds/a.yaml", "\n" + recipe).Build).Message;

        Assert.Contains("sounds/a.yaml:2", mistake);
        Assert.Contains(message, mistake);
    }

    [Fact]
    public void The_lint_finds_missing_sounds_in_the_code_and_in_scripts()
    {
        content
            .With("sounds/a.yaml", "UI_Tap: { also: [SFX_Tap], parts: [{ pipe: A4 }] }")
            .With("tables/a.yaml", "Scripts: { rows: { 1: { Audios: [{ name: SFX_Tap }, { name: SFX_Odd }] } } }");
        // UI_Kill and UI_ are only beginnings of names put together at run time, so they must not
        // be reported. In the table, SFX_Tap passes because it is another name of UI_Tap.
        File.WriteAllText(content.PathOf("Screen.cs"), """Play("UI_Tap", "UI_Kill" + count, $"UI_{x}", "BGM_Odd");""");

        Assert.Equivalent(
            new[] { "there is no sound 'BGM_Odd'", "there is no sound 'SFX_Odd'" },
            ContentLint.Run(content.Builder, content.Root).Select(problem => problem.Message),
            strict: true
        );
    }

    static Score ScoreOf(string recipe) => new(new SourceFile("test", recipe).ReadYaml(), Instruments);

    /// <summary>
    /// Gives the first fault found in any channel, or null if there is none. A peak must lie
    /// between 0.04 and 0.6; after that a loop is judged by its seam, and other sounds by their
    /// first and last samples, which must be close to zero.
    /// </summary>
    static string? FaultOf(Score score) =>
        Mixer
            .Record(score)
            .Select(samples =>
                samples.Max(Math.Abs) is not (> 0.04f and < 0.6f) and var peak ? $"its peak is {peak}"
                : score.LoopLength is not null ? SeamFaultOf(samples)
                : Math.Abs(samples[0]) + Math.Abs(samples[^1]) > 0.001f ? "it starts or ends with a click"
                : null
            )
            .FirstOrDefault(fault => fault is not null);

    /// <summary>The wave bends no more sharply across the seam than it does just before and after.</summary>
    static string? SeamFaultOf(float[] loop)
    {
        const int Reach = 40;
        // Joins the loop's last 40 samples to its first 40, as they follow one another when it
        // repeats. The loop needs at least 40 samples.
        float[] around = [.. loop[^Reach..], .. loop[..Reach]];
        // The bend at a sample is its second difference, which is 0 on a straight line. The seam
        // lies between places 39 and 40, so just these two bends reach across it.
        var bends = Enumerable
            .Range(1, around.Length - 2)
            .ToLookup(at => at is Reach - 1 or Reach, at => Math.Abs(around[at - 1] - 2 * around[at] + around[at + 1]));
        return bends[true].Max() > bends[false].Max() * 1.2f ? "it clicks at its seam" : null;
    }

    /// <summary>
    /// Correlates the samples with a turning wave of the given frequency, as one term of a Fourier
    /// transform does. The sum is not divided by the number of samples, so only results from
    /// equally long stretches can be compared.
    /// </summary>
    static double Strength(float[] samples, double hertz) =>
        samples
            .Select((sample, at) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * at / Wav.Rate))
            .Aggregate(Complex.Add)
            .Magnitude;
}
