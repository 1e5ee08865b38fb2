using System.Globalization;

namespace Quinteth.Desktop.Audio;

/// <summary>The game's theme: a slow air in D minor and three-time, for flute, bells, harp and strings.</summary>
internal static class Music
{
    private const float Beat = 60f / 74;
    private const float BarLength = 3 * Beat;

    // A chord is its bass note, and then the five strings of the harp from the lowest up.
    private const string DMinor = "D2 D3 A3 D4 F4 A4";
    private const string DmOverF = "F2 F3 A3 D4 F4 A4";
    private const string BbMaj7 = "Bb1 Bb2 F3 D4 F4 A4";
    private const string FOverA = "A1 A2 F3 C4 F4 G4";
    private const string Gm7 = "G2 G3 Bb3 D4 F4 G4";
    private const string GOverB = "B1 B2 G3 D4 G4 A4";
    private const string CSus2 = "C2 C3 G3 C4 D4 G4";
    private const string CMajor = "C2 C3 G3 C4 E4 G4";
    private const string Am7 = "A1 A2 E3 C4 E4 G4";
    private const string ASus4 = "A1 A2 E3 D4 E4 A4";
    private const string EbMaj7 = "Eb2 Eb3 Bb3 D4 G4 Bb4";

    /// <summary>Which string the harp plucks on each half beat; odd and even bars take turns.</summary>
    private static readonly int[][] Figures = [[1, 2, 3, 4, 5, 3], [1, 2, 4, 3, 5, 4]];

    private static readonly Section[] Score =
    [
        // Bells, over the harp alone.
        new(Lead.Bells, Strength: 0.75f,
        [
            (DMinor, "-:1 A5:1 E6:1"), (BbMaj7, "D6:3"), (Gm7, "-:1 F5:1 D6:1"), (ASus4, "A5:3"),
        ]),

        // The tune, as a question.
        new(Lead.Flute, Strength: 0.85f,
        [
            (DMinor, "A4:1.5 E5:.5 F5:1"), (BbMaj7, "D5:2 A4:1"), (FOverA, "C5:1.5 G5:.5 F5:1"), (Gm7, "D5:3"),
            (DmOverF, "-:1 F5:.5 E5:.5 A4:1"), (BbMaj7, "Bb4:1 F5:1.5 D5:.5"), (CSus2, "G4:1 D5:1 C5:1"), (Am7, "E5:2 -:1"),
        ]),

        // Its answer, which strays from the key for a bar before it comes home.
        new(Lead.Flute, Strength: 0.92f,
        [
            (DMinor, "A4:1.5 E5:.5 F5:1"), (BbMaj7, "D5:2 A4:1"), (FOverA, "C5:1.5 G5:.5 A5:1"), (Gm7, "F5:2 D5:1"),
            (EbMaj7, "G5:1.5 D5:.5 Bb4:1"), (Gm7, "D5:1 F5:1 Bb4:1"), (Am7, "C5:1.5 G4:.5 E5:1"), (DMinor, "D5:3"),
        ]),

        // The height of the piece.
        new(Lead.Flute | Lead.Bells, Strength: 1,
        [
            (BbMaj7, "-:1 F5:1 A5:1"), (CMajor, "G5:2 E5:.5 C5:.5"), (Am7, "E5:1 G5:1 C6:1"), (DMinor, "A5:2.5 F5:.5"),
            (Gm7, "Bb5:1.5 F5:.5 D5:1"), (GOverB, "G5:2 D5:1"), (BbMaj7, "F5:1.5 D5:.5 A4:1"), (ASus4, "E5:3"),
        ]),

        // The bells remember the tune, and lead back to the beginning.
        new(Lead.Bells, Strength: 0.75f,
        [
            (DMinor, "A5:1.5 E6:.5 F6:1"), (BbMaj7, "D6:2 A5:1"), (CSus2, "G5:1 D6:1 C6:1"), (Am7, "E5:3"),
        ]),
    ];

    [Flags]
    private enum Lead
    {
        Flute = 1,
        Bells = 2,
    }

    public static Vector2[] Render()
    {
        var bars = Score.SelectMany(section => section.Bars, (section, bar) => (section, bar.Chord, bar.Tune)).ToList();
        var track = new Track(bars.Count * BarLength, loops: true);

        // No player is exactly on the beat, or plucks twice alike.
        var touch = new Random(5);
        foreach (var (number, (section, chord, tune)) in bars.Index())
        {
            Accompany(track, number, chord.Split(' '), section, touch);
            PlayTune(track, number * BarLength, tune, section);
        }

        return track.InRoom(decay: 3, wet: 0.3f).Finish(0.26f);
    }

    private static void Accompany(Track track, int bar, string[] chord, Section section, Random touch)
    {
        var start = bar * BarLength;
        track.Add(Instruments.Bass(chord[0], BarLength), start, 0.3f * section.Strength);
        foreach (var (i, note) in chord[2..5].Index())
        {
            track.Add(Instruments.Strings(note, BarLength), start, 0.1f * MathF.Pow(section.Strength, 3), pan: (i - 1) * 0.7f);
        }

        foreach (var (i, harpString) in Figures[bar % 2].Index())
        {
            var at = start + (i * Beat / 2) + (0.014f * touch.NextSingle());
            var gain = (i == 0 ? 0.4f : 0.28f) * section.Strength * float.Lerp(0.8f, 1, touch.NextSingle());
            track.Add(Instruments.Harp(chord[harpString]), at, gain, pan: (harpString - 3.5f) * 0.2f);
        }
    }

    /// <param name="tune">Notes as "name:beats"; the name "-" is a rest.</param>
    private static void PlayTune(Track track, float at, string tune, Section section)
    {
        foreach (var parts in tune.Split(' ').Select(note => note.Split(':')))
        {
            var (note, seconds) = (parts[0], float.Parse(parts[1], CultureInfo.InvariantCulture) * Beat);
            if (note != "-" && section.Lead.HasFlag(Lead.Flute))
            {
                track.Add(Instruments.Flute(note, seconds), at, 0.36f * section.Strength, pan: 0.1f);
            }

            if (note != "-" && section.Lead.HasFlag(Lead.Bells))
            {
                track.Add(Instruments.Bell(note), at, section.Lead == Lead.Bells ? 0.22f : 0.1f, pan: 0.35f);
            }

            at += seconds;
        }
    }

    private sealed record Section(Lead Lead, float Strength, (string Chord, string Tune)[] Bars);
}
