namespace Verdanel.ContentBuild.Audio;

/// <summary>The echo of a warm hall: eight delay lines that feed one another, each losing its treble first.</summary>
static class Hall
{
    const float Dullness = 0.42f;

    // In samples. They share no factor, so that no pitch rings more than its neighbours.
    static readonly int[] Delays = [743, 947, 1171, 1381, 1619, 1867, 2131, 2477];

    /// <summary>Adds the echo, which takes so many seconds to fall by 60 decibels.</summary>
    public static void AddEcho(float[][] channels, float amount, float seconds)
    {
        float[][] lines = [.. Delays.Select(delay => new float[delay])];
        float[] kept = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Wav.Rate)))];
        var heard = new float[Delays.Length];
        var inputLevel = MathF.Sqrt((float)channels.Length / Delays.Length);
        var dry = new float[channels.Length];
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            for (var channel = 0; channel < channels.Length; channel++)
                dry[channel] = channels[channel][frame];

            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
            {
                heard[line] = float.Lerp(lines[line][frame % Delays[line]] * kept[line], heard[line], Dullness);
                sum += heard[line];
                channels[line % channels.Length][frame] += heard[line] * amount * ((line & 2) == 0 ? 1 : -1);
            }

            // Taking twice their mean from each mixes the lines without adding energy.
            var shared = 2 * sum / lines.Length;
            for (var line = 0; line < lines.Length; line++)
            {
                var input = dry[line / 4 % channels.Length] * inputLevel;
                lines[line][frame % Delays[line]] = heard[(line + 1) % lines.Length] - shared + input;
            }
        }
    }
}
