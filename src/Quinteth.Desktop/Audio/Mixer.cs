namespace Quinteth.Desktop.Audio;

/// <summary>Sums effects over looping music, for any thread. A frame of sound is a vector: X is left and Y is right.</summary>
internal sealed class Mixer : IAudioOutput
{
    /// <summary>The output never goes beyond this, which leaves room for the overshoot of resampling.</summary>
    public const float Ceiling = 0.85f;

    private const int MostVoices = 32;

    /// <summary>A whole row of creatures struck at once sounds like one blow, not like one very loud one.</summary>
    private const int ShortestRepeat = Track.SampleRate / 25;

    // Per frame of sound: a volume glides to a new setting in 30 ms, and the limiter lets go over half a second.
    private const float Glide = 1 / (0.03f * Track.SampleRate);
    private const float Recovery = 1 / (0.5f * Track.SampleRate);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Vector2[]> _clips = [];
    private readonly List<Voice> _voices = [];
    private string? _music;
    private int _musicPosition;
    private float _musicGain;
    private float _limit = 1;

    public float EffectVolume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    /// <summary>Music that was asked for before it was added starts now.</summary>
    public void Add(string name, Vector2[] clip)
    {
        lock (_lock)
        {
            _clips[name] = clip;
        }
    }

    public void PlayEffect(string clip)
    {
        lock (_lock)
        {
            if (_clips.TryGetValue(clip, out var frames) && _voices.Count < MostVoices
                && !_voices.Exists(voice => voice.Frames == frames && voice.Position < ShortestRepeat))
            {
                _voices.Add(new(frames, EffectVolume));
            }
        }
    }

    public void PlayMusic(string clip) => SetMusic(clip);

    public void StopMusic() => SetMusic(null);

    /// <summary>Fills the output with the next stretch of sound.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            MixMusic(output);
            foreach (var voice in _voices)
            {
                voice.MixInto(output);
            }

            _voices.RemoveAll(static voice => voice.Position == voice.Frames.Length);
            Limit(output);
        }
    }

    private void SetMusic(string? clip)
    {
        lock (_lock)
        {
            (_music, _musicPosition, _musicGain) = (clip, 0, 0);
        }
    }

    private void MixMusic(Span<Vector2> output)
    {
        if (_music is null || !_clips.TryGetValue(_music, out var music))
        {
            return;
        }

        foreach (ref var frame in output)
        {
            _musicGain += Math.Clamp(MusicVolume - _musicGain, -Glide, Glide);
            frame += music[_musicPosition] * _musicGain;
            _musicPosition = (_musicPosition + 1) % music.Length;
        }
    }

    /// <summary>Turns everything down as far as a peak needs, and slowly up again, so that the waves keep their shape.</summary>
    private void Limit(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            _limit = Math.Min(Math.Min(1, _limit + Recovery), Ceiling / Track.PeakOf(frame));
            frame *= _limit;
        }
    }

    private sealed class Voice(Vector2[] frames, float volume)
    {
        public Vector2[] Frames => frames;

        public int Position { get; private set; }

        public void MixInto(Span<Vector2> output)
        {
            for (var i = 0; i < output.Length && Position < frames.Length; i++)
            {
                output[i] += frames[Position++] * volume;
            }
        }
    }
}
