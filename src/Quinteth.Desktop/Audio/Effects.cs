using static Quinteth.Desktop.Audio.Instruments;

namespace Quinteth.Desktop.Audio;

/// <summary>The sound effects. They keep to the music's key, and those that are heard most often are the softest.</summary>
internal static class Effects
{
    /// <summary>A knock on wood.</summary>
    public static Vector2[] TapButton() => new Track(0.2f)
        .Add(WoodBlock("D5"))
        .Add(WoodBlock("D4"), gain: 0.4f)
        .InRoom(0.3f, 0.1f)
        .Finish(0.24f);

    /// <summary>The faintest tick.</summary>
    public static Vector2[] HoverOverButton() => new Track(0.07f).Add(WoodBlock("F6")).Finish(0.05f);

    /// <summary>A card slides through the air and lands on cloth.</summary>
    public static Vector2[] CardPlay() => new Track(0.45f)
        .Add(Synth.Noise(0.12f, 1200, 3200, seed: 1).Faded(0.08f, 0.04f), gain: 0.45f, pan: -0.2f)
        .Add(Synth.Noise(0.08f, 1100, 700, seed: 2).Struck(0.01f), at: 0.09f)
        .Add(Drum(330, 220, 0.025f), at: 0.09f, gain: 0.8f)
        .InRoom(0.5f, 0.12f)
        .Finish(0.3f);

    /// <summary>A sinking sigh, as the card crumbles away.</summary>
    public static Vector2[] RemoveCardFromField() => new Track(0.8f)
        .Add(Synth.Noise(0.55f, 2600, 350, seed: 3).Faded(0.04f, 0.45f), gain: 0.8f)
        .Add(Synth.Wave(0.5f, time => 587 * MathF.Pow(0.25f, time), MathF.Sin).Faded(0.03f, 0.45f), gain: 0.3f)
        .InRoom(0.9f, 0.25f)
        .Finish(0.24f);

    /// <summary>A dull blow.</summary>
    public static Vector2[] CreatureDamage() => new Track(0.35f)
        .Add(Drum(200, 87, 0.04f))
        .Add(Synth.Noise(0.16f, 800, 300, seed: 4).Struck(0.022f), gain: 1.5f)
        .InRoom(0.4f, 0.08f)
        .Finish(0.34f);

    /// <summary>Three cracks across the sky, and thunder that rolls away.</summary>
    public static Vector2[] Lightning() => new Track(1.8f)
        .Add(Synth.Noise(0.1f, 3800, 2400, seed: 5).Struck(0.012f), gain: 0.8f, pan: -0.5f)
        .Add(Synth.Noise(0.1f, 3400, 2000, seed: 6).Struck(0.012f), at: 0.045f, gain: 0.6f, pan: 0.5f)
        .Add(Synth.Noise(0.6f, 3000, 400, seed: 7).Struck(0.08f), at: 0.1f)
        .Add(Synth.Noise(1.4f, 220, 60, seed: 8).Faded(0.08f, 1.25f), at: 0.12f, gain: 0.7f, pan: -0.4f)
        .Add(Synth.Noise(1.3f, 160, 70, seed: 9).Faded(0.2f, 1.1f), at: 0.3f, gain: 0.55f, pan: 0.4f)
        .InRoom(1.4f, 0.25f)
        .Finish(0.42f);

    /// <summary>A harp runs up a bright chord, and bells crown it.</summary>
    public static Vector2[] ElementalMastery()
    {
        var track = new Track(2.6f);
        foreach (var (i, note) in "F3 C4 G4 A4 C5 F5 G5".Split(' ').Index())
        {
            track.Add(Harp(note), at: i * 0.065f, gain: 0.6f, pan: (i - 3) * 0.15f);
        }

        return track
            .Add(Bell("A5", 2), at: 0.5f, gain: 0.7f, pan: -0.3f)
            .Add(Bell("C6", 2), at: 0.52f, gain: 0.6f, pan: 0.3f)
            .Add(Bell("F6", 1.8f), at: 0.7f, gain: 0.5f)
            .InRoom(1.8f, 0.3f)
            .Finish(0.38f);
    }

    /// <summary>A latch falls, and a small bell answers.</summary>
    public static Vector2[] SpinCardStop() => new Track(0.7f)
        .Add(WoodBlock("A4"), gain: 0.6f)
        .Add(WoodBlock("F4"), at: 0.04f)
        .Add(Bell("A5", 0.6f), at: 0.04f, gain: 0.5f)
        .InRoom(0.7f, 0.15f)
        .Finish(0.28f);
}
