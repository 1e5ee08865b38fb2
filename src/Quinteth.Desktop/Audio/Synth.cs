namespace Quinteth.Desktop.Audio;

/// <summary>One sine wave of a tone: a multiple of its pitch, with a strength that halves every so many seconds.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float HalfLife = float.PositiveInfinity);

/// <summary>The raw materials of every sound, in mono. Times are in seconds and pitches in hertz.</summary>
internal static class Synth
{
    private const float Step = 1f / Track.SampleRate;

    /// <summary>The pitch of a note such as "A4", "Bb3" or "F#5".</summary>
    public static float Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitones = "C D EF G A B".IndexOf(note[0]) + accidental + (12 * (note[^1] - '4'));
        return 440 * MathF.Pow(2, (semitones - 9) / 12f);
    }

    /// <summary>A steady pitch made of sine waves that each die away in their own time.</summary>
    public static float[] Tone(float pitch, float seconds, params ReadOnlySpan<Overtone> overtones)
    {
        var sound = new float[Track.FramesIn(seconds)];
        foreach (var (ratio, level, halfLife) in overtones)
        {
            // A point that turns and shrinks a little with every sample traces the wave far more cheaply than Sin would.
            var (sin, cos) = Math.SinCos(Math.Tau * pitch * ratio * Step);
            var shrink = Math.Pow(0.5, Step / halfLife);
            var (x, y) = ((double)level, 0d);
            for (var i = 0; i < sound.Length; i++)
            {
                sound[i] += (float)y;
                (x, y) = (((x * cos) - (y * sin)) * shrink, ((x * sin) + (y * cos)) * shrink);
            }
        }

        return sound;
    }

    /// <summary>A wave whose pitch follows a curve in time. The shape maps a phase in radians to a sample.</summary>
    public static float[] Wave(float seconds, Func<float, float> pitchAt, Func<float, float> shape)
    {
        var sound = new float[Track.FramesIn(seconds)];
        var phase = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] = shape(phase);
            phase = (phase + (MathF.Tau * pitchAt(i * Step) * Step)) % MathF.Tau;
        }

        return sound;
    }

    /// <summary>A band of noise whose middle glides from one pitch to another, at an even loudness.</summary>
    public static float[] Noise(float seconds, float from, float to, int seed)
    {
        var random = new Random(seed);
        var sound = new float[Track.FramesIn(seconds)];
        var (low, band, smooth) = (0f, 0f, 0f);
        for (var i = 0; i < sound.Length; i++)
        {
            var rate = 2 * MathF.Sin(MathF.PI * from * MathF.Pow(to / from, (float)i / sound.Length) * Step);
            low += rate * band;
            band += rate * ((random.NextSingle() * 2) - 1 - low - band);
            smooth = float.Lerp(smooth, band, rate);
            sound[i] = smooth / MathF.Sqrt(rate);
        }

        return sound;
    }

    /// <summary>Swells the sound in and out, in place. Without this it would begin and end with a click.</summary>
    public static float[] Faded(this float[] sound, float attack, float release)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] *= Ease(i * Step / attack) * Ease((sound.Length - 1 - i) * Step / release);
        }

        return sound;
    }

    /// <summary>Makes the sound start at once and die away like something struck, in place.</summary>
    public static float[] Struck(this float[] sound, float halfLife)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] *= MathF.Pow(0.5f, i * Step / halfLife);
        }

        return sound.Faded(0.003f, halfLife);
    }

    private static float Ease(float share) => share >= 1 ? 1 : share * share * (3 - (2 * share));
}
