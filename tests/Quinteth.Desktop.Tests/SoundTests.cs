/*
 * Checks the synthesised sounds as waves and the Mixer as arithmetic on frames, with no sound
 * device. The clips are made once and shared by the tests that measure them, while each test has
 * its own mixer. Mixer tests add clips, start them, then pull frames through Next, which moves the
 * mixer on, so the order and length of those calls decide the numbers expected.
 */
using Quinteth.Core;
using Quinteth.Desktop.Audio;

namespace Quinteth.Desktop.Tests;

public sealed class SoundTests
{
    private const int Second = Track.SampleRate;

    private static readonly Dictionary<string, Vector2[]> Clips = SoundBank.Synthesise().ToDictionary();
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Clips.
    /// </summary>
    private static readonly string[] EffectNames = [.. Clips.Keys.Where(name => name != Sounds.Music)];

    private readonly Mixer _mixer = new();

    [Fact]
    public void Every_sound_that_the_game_names_is_short_soft_and_audible_and_begins_and_ends_without_a_click()
    {
        // Comparing sorted names catches both a named sound without a clip and a clip without a
        // name.
        Assert.Equal(typeof(Sounds).GetFields().Select(field => (string?)field.GetValue(null)).Order(), Clips.Keys.Order());
        Assert.All(EffectNames, name =>
        {
            var clip = Clips[name];
            Assert.InRange(clip.Length, Second / 20, 3 * Second);
            Assert.InRange(clip.Max(Track.PeakOf), 0.04f, 0.5f);
            Assert.InRange(clip[..2].Concat(clip[^10..]).Max(Track.PeakOf), 0, 0.002f);
        });
    }

    [Fact]
    public void The_music_lasts_over_a_minute_at_an_even_level_and_is_no_rougher_at_its_join_than_just_before()
    {
        var music = Clips[Sounds.Music];
        // Each chunk is one second, so more than 60 chunks means over a minute, though the last
        // may be shorter.
        var levels = music.Chunk(Second).Select(Loudness).ToList();

        Assert.True(levels.Count > 60);
        Assert.InRange(levels.Min(), 0.01, 0.1);
        Assert.InRange(levels.Max() / levels.Min(), 1, 4);
        Assert.InRange(Roughness([.. music[^4..], .. music[..4]]), 0, 2 * Roughness(music[^(Second / 10)..]));
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 262)]
    [InlineData("Bb1", 58)]
    [InlineData("F#5", 740)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        var second = Synth.Tone(Synth.Pitch(note), 1, new Overtone(1, 1, 0.5f));

        // A wave rises through zero once in each cycle, so a second holds as many rises as hertz,
        // or one fewer when a rise falls on the edge.
        Assert.InRange(second.Zip(second[1..]).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz);
    }

    [Fact]
    public void Effects_add_up_over_the_music_each_at_its_volume_and_the_music_loops_until_it_is_stopped()
    {
        (_mixer.MusicVolume, _mixer.EffectVolume) = (0.5f, 0.25f);
        _mixer.PlayMusic("late");
        _mixer.PlayEffect("unknown");
        Assert.Equal([0, 0], Next(2));

        _mixer.Add("late", [new(0.25f), new(0.5f)]);
        _mixer.Add("long", [new(1), new(1), new(1)]);
        _mixer.Add("short", [new(-0.5f)]);
        Next(Second);
        _mixer.PlayEffect("long");
        Assert.Equal([0.375f], Next(1));
        _mixer.PlayEffect("short");
        // Music alternates between 0.125 and 0.25 at half volume. The four frames are 0.25 + 0.25
        // - 0.125, then 0.125 + 0.25, then the music alone at 0.25 and 0.125.
        Assert.Equal([0.375f, 0.375f, 0.25f, 0.125f], Next(4));

        _mixer.StopMusic();
        Assert.Equal([0, 0], Next(2));
    }

    [Fact]
    public void A_burst_of_one_effect_sounds_once()
    {
        _mixer.Add("blow", [new(0.25f)]);

        Enumerable.Repeat("blow", 30).ToList().ForEach(_mixer.PlayEffect);

        // Thirty copies added up would give 7.5.
        Assert.Equal([0.25f, 0], Next(2));
    }

    [Fact]
    public void Thirty_effects_in_every_frame_over_the_music_reach_the_ceiling_but_do_not_flatten_against_it()
    {
        Clips.ToList().ForEach(clip => _mixer.Add(clip.Key, clip.Value));
        _mixer.PlayMusic(Sounds.Music);
        var output = new List<float>();

        for (var frame = 0; frame < 90; frame++)
        {
            Enumerable.Range(0, 30).Select(i => EffectNames[i % EffectNames.Length]).ToList().ForEach(_mixer.PlayEffect);
            output.AddRange(Next(Second / 30).Select(Math.Abs));
        }

        Assert.Equal(Mixer.Ceiling, output.Max(), tolerance: 0.001);
        // At most one sample in 500 may lie within 0.001 of the ceiling; a clipped wave would stay
        // there for long runs.
        Assert.InRange(output.Count(sample => sample > Mixer.Ceiling - 0.001), 1, output.Count / 500);
    }

    /// <summary>
    /// Root mean square over both channels: frames of (0.1, 0.1) give 0.1.
    /// </summary>
    private static double Loudness(Vector2[] frames) => Math.Sqrt(frames.Average(frame => frame.LengthSquared() / 2));

    /// <summary>The sharpest bend in a wave, which is what is heard as a click.</summary>
    private static float Roughness(Vector2[] frames) =>
        Enumerable.Range(1, frames.Length - 2).Max(i => Track.PeakOf(frames[i - 1] - (2 * frames[i]) + frames[i + 1]));

    /// <summary>The left channel of the mixer's next frames.</summary>
    private float[] Next(int frames)
    {
        var output = new Vector2[frames];
        _mixer.Mix(output);
        return [.. output.Select(frame => frame.X)];
    }
}
