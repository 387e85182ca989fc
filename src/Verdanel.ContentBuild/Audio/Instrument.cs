/*
 * Synthesises single notes from the settings of a recipe. Play first fills an array with the share
 * of a turn that the note's pitch advances at each sample, so glide, bend and vibrato are worked
 * out once. AddPartials and AddNoise then both add to one buffer, stepping their sines and filters
 * by that array. The envelope is multiplied in last, over tones and noise alike. An instrument
 * keeps no state between notes, and its random numbers have fixed seeds, so equal arguments give
 * equal samples.
 */
namespace Verdanel.ContentBuild.Audio;

/// <summary>Sine partials and filtered noise under one envelope. content/sounds/instruments.yaml explains the settings.</summary>
sealed class Instrument
{
    /// <summary>In hertz. Partials fade out toward it, which keeps high notes soft and free of aliases.</summary>
    const double HighestPartial = 9000;
    const double VibratoRate = 5.2;
    const double VibratoOnset = 0.45;

    public float[] Partials { get; init; } = [];
    /// <summary>
    /// Multiples of the note's frequency, one to a partial. When null, the partials are the
    /// harmonics 1, 2, 3 and so on.
    /// </summary>
    public float[]? Ratios { get; init; }
    public float Attack { get; init; } = 0.003f;
    /// <summary>
    /// Left infinite, the exponent in EnvelopeAt stays 0, so the note holds its full level and
    /// Sustain has no effect.
    /// </summary>
    public float Decay { get; init; } = float.PositiveInfinity;
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.08f;
    public float Damping { get; init; }
    public float Bloom { get; init; }
    public float Vibrato { get; init; }
    public float Chorus { get; init; }
    public float Flutter { get; init; }
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.03f;
    public float Noise { get; init; }
    public float NoiseRatio { get; init; } = 1;
    public float Resonance { get; init; } = 1;
    public float Crackle { get; init; }
    public bool Swells { get; init; }

    public static Dictionary<string, Instrument> ReadAll(SourceFile file) =>
        file.ReadYaml().Members.ToDictionary(each => each.Key, each => Read(each.Value));

    static Instrument Read(YamlNode recipe)
    {
        var instrument = recipe.As<Instrument>();
        // AddPartials looks up a ratio by its partial's index, so the two lists must match in
        // length.
        if (instrument.Ratios is { } ratios && ratios.Length != instrument.Partials.Length)
            throw recipe.Error("expected as many ratios as partials");
        return instrument;
    }

    /// <summary>One note, held for so many seconds and then released. It starts and ends in silence.</summary>
    public float[] Play(int pitch, int endPitch, double length)
    {
        // The release comes on top of the held length, and the envelope reaches 0 where the buffer
        // ends.
        var samples = new float[Wav.Samples(length + Release)];
        var turns = new double[samples.Length];
        for (var index = 0; index < turns.Length; index++)
            turns[index] = Pitch.Hertz(PitchAt((double)index / Wav.Rate, pitch, endPitch, length)) / Wav.Rate;

        // The higher end of a glide decides how far partials are faded, so that none climbs past
        // the limit on the way up.
        AddPartials(samples, turns, Pitch.Hertz(Math.Max(pitch, endPitch)));
        // Seeded by pitch, so a note repeats its own noise while other pitches get different
        // noise.
        if (Noise > 0)
            AddNoise(samples, turns, new Random(pitch));
        for (var index = 0; index < samples.Length; index++)
            samples[index] *= EnvelopeAt((float)index / Wav.Rate, (float)length);
        return samples;
    }

    /// <summary>
    /// In semitones. The bend starts at its full size and dies away, and the vibrato, given in
    /// cents, grows to its full depth over VibratoOnset.
    /// </summary>
    double PitchAt(double time, int pitch, int endPitch, double length) =>
        double.Lerp(pitch, endPitch, Math.Min(time / length, 1))
        + Bend * Math.Exp(-time / BendTime)
        + Vibrato / 100 * Math.Min(time / VibratoOnset, 1) * Math.Sin(Math.Tau * VibratoRate * time);

    float EnvelopeAt(float time, float length)
    {
        var rise = Swells ? Square(Math.Min(time / length, 1)) : Ease(time / Attack);
        var body = float.Lerp(Sustain, 1, MathF.Exp(-time / Decay));
        // The fourth power drops quickly and then tails off: halfway through the release, 0.5
        // becomes 0.0625.
        var fall = Square(Square(1 - Math.Clamp((time - length) / Release, 0, 1)));
        // Swings between 1 and 0.3, Flutter times a second.
        var flutter = Flutter > 0 ? 0.65f + 0.35f * float.CosPi(2 * Flutter * time) : 1;
        return rise * body * fall * flutter;
    }

    void AddPartials(float[] samples, double[] turns, double hertz)
    {
        (double Detuning, float Share)[] voices =
            Chorus > 0 ? [(-Chorus, 0.45f), (0, 0.8f), (Chorus * 0.8, 0.45f)] : [(0, 1)];
        // Dividing by the root of the summed squares keeps the power alike, however many partials
        // a recipe lists.
        var power = MathF.Sqrt(Partials.Sum(Square));
        var phases = new Random(0);
        foreach (var (index, strength) in Partials.Index())
        foreach (var (cents, share) in voices)
        {
            var ratio = Ratios?[index] ?? index + 1;
            // Full up to half of HighestPartial and silent from there on up: 4500 Hz gives Ease(1)
            // = 1, 6750 Hz gives Ease(0.5) = 0.5, and 9000 Hz gives 0.
            var level = strength / power * share * Ease((float)(2 - 2 * hertz * ratio / HighestPartial));
            var phase = Chorus > 0 ? phases.NextDouble() : 0;
            if (level > 0)
                AddSine(samples, turns, ratio * double.Exp2(cents / 1200), level, phase);
        }
    }

    void AddSine(float[] samples, double[] turns, double ratio, double level, double phase)
    {
        // How far the partial lies above the fundamental. Damping and bloom grow with it, and at a
        // ratio of 1 or less neither applies.
        var overtone = Math.Max(ratio - 1, 0);
        // The loss per sample. With a Damping of 2 and a ratio of 3, the level falls as exp(-4t),
        // to about 0.37 after a quarter of a second.
        var damping = Math.Exp(-Damping * overtone / Wav.Rate);
        // An overtone of 0 makes the exponent minus infinity and the result 0, so the fundamental
        // sounds at once while higher partials open more slowly.
        var opening = Bloom > 0 ? Math.Exp(-1 / (Bloom * overtone * Wav.Rate)) : 0;
        var closed = 1.0;
        for (var index = 0; index < samples.Length && level > 1e-5; index++)
        {
            closed = closed > 1e-5 ? closed * opening : 0;
            samples[index] += (float)(level * (1 - closed)) * MathF.Sin((float)(Math.Tau * phase));
            level *= damping;
            phase += turns[index] * ratio;
            // Kept below 1, because the cast to float would lose precision as the phase of a long
            // note grew.
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>Noise through two band-pass filters that follow the note, about as loud at any pitch.</summary>
    void AddNoise(float[] samples, double[] turns, Random random)
    {
        var (first, second) = (new BandPass(), new BandPass());
        // The chance that a sample carries an impulse. A Crackle of 320 gives 0.01, and the
        // division by its root below makes those impulses ten times as tall, which keeps the
        // power.
        var density = Crackle > 0 ? Crackle / Wav.Rate : 1;
        for (var index = 0; index < samples.Length; index++)
        {
            // The cap is about 0.28 of a turn, well below the half turn at which the filter's
            // tangent runs off to infinity.
            var turn = Math.Min(turns[index] * NoiseRatio, HighestPartial / Wav.Rate);
            var input = random.NextDouble() < density ? (random.NextDouble() * 2 - 1) / Math.Sqrt(density) : 0;
            var band = second.Next(first.Next(input, turn, Resonance), turn, Resonance);
            // A narrower or lower band lets less noise through, which this root makes up for.
            samples[index] += (float)(band * Noise * Math.Sqrt(Resonance / turn));
        }
    }

    static float Square(float value) => value * value;

    static float Ease(float share) => (1 - float.CosPi(Math.Clamp(share, 0, 1))) / 2;

    /// <summary>A state-variable filter, which stays stable while its centre moves.</summary>
    sealed class BandPass
    {
        double bandState;
        double lowState;

        public double Next(double input, double turn, double resonance)
        {
            // Both states carry over from sample to sample, so the calls must follow the order of
            // the samples, with one filter to each stream.
            var gain = Math.Tan(Math.PI * turn);
            var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + 1 / resonance));
            bandState = 2 * band - bandState;
            lowState += 2 * gain * band;
            // The centre would otherwise come out louder by the resonance; divided, it passes at
            // its own level.
            return band / resonance;
        }
    }
}
