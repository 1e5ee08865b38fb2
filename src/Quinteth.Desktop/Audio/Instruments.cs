namespace Quinteth.Desktop.Audio;

/// <summary>Each plays one note, given by name, such as "A4".</summary>
internal static class Instruments
{
    /// <summary>A plucked string, whose upper overtones go first.</summary>
    public static float[] Harp(string note) => Synth
        .Tone(
            Synth.Pitch(note), 2.8f,
            new(1, 1, 0.55f), new(2, 0.42f, 0.3f), new(3.004f, 0.2f, 0.18f), new(4.01f, 0.09f, 0.11f), new(6.03f, 0.04f, 0.06f))
        .Faded(0.005f, 0.8f);

    /// <summary>A small bell; the second wave, a hair out of tune, makes it shimmer.</summary>
    public static float[] Bell(string note, float seconds = 3.5f) => Synth
        .Tone(
            Synth.Pitch(note), seconds,
            new(1, 1, seconds / 6), new(1.002f, 0.3f, seconds / 5), new(3, 0.16f, seconds / 20), new(4.2f, 0.07f, 0.05f))
        .Faded(0.004f, seconds / 3);

    public static float[] WoodBlock(string note) => Synth
        .Tone(Synth.Pitch(note), 0.16f, new(1, 1, 0.018f), new(2.6f, 0.35f, 0.008f), new(4.3f, 0.12f, 0.004f))
        .Faded(0.0015f, 0.04f);

    /// <summary>A soft bed of strings, slow to come and to go.</summary>
    public static float[] Strings(string note, float seconds) => Synth
        .Tone(
            Synth.Pitch(note), seconds + 1.2f,
            new(1, 1), new(1.003f, 0.4f), new(1.997f, 0.3f), new(2.004f, 0.2f), new(3.003f, 0.12f), new(3.994f, 0.05f))
        .Faded(1, 1.4f);

    public static float[] Bass(string note, float seconds) => Synth
        .Tone(Synth.Pitch(note), seconds + 0.4f, new(1, 1, 1.8f), new(2, 0.45f, 1.1f), new(3, 0.14f, 0.6f))
        .Faded(0.04f, 0.6f);

    /// <summary>A wooden flute, with some breath in it and a vibrato that grows on a held note.</summary>
    public static float[] Flute(string note, float seconds)
    {
        var pitch = Synth.Pitch(note);
        var sound = Synth.Wave(
            seconds + 0.14f,
            time => pitch * (1 + (0.004f * Math.Clamp(time - 0.25f, 0, 1) * MathF.Sin(MathF.Tau * 4.8f * time))),
            phase => MathF.Sin(phase) + (0.2f * MathF.Sin(2 * phase)) + (0.07f * MathF.Sin(3 * phase)));
        var breath = Synth.Noise(seconds + 0.14f, 2 * pitch, 2 * pitch, seed: (int)pitch);
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] = (sound[i] + (0.03f * breath[i])) * float.Lerp(1, 0.7f, (float)i / sound.Length);
        }

        return sound.Faded(0.09f, Math.Max(0.2f, seconds / 3));
    }

    /// <summary>A drum skin, whose pitch sinks as it slackens.</summary>
    public static float[] Drum(float from, float to, float halfLife) => Synth
        .Wave(8 * halfLife, time => to + ((from - to) * MathF.Pow(0.5f, 2 * time / halfLife)), MathF.Sin)
        .Struck(halfLife);
}
