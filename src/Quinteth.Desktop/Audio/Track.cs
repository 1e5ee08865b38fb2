namespace Quinteth.Desktop.Audio;

/// <summary>A stereo recording in the making.</summary>
/// <param name="loops">What runs over the end then goes on at the beginning, so that the join cannot be heard.</param>
internal sealed class Track(float seconds, bool loops = false)
{
    public const int SampleRate = 32_000;

    private readonly Vector2[] _frames = new Vector2[FramesIn(seconds)];

    public static int FramesIn(float seconds) => (int)(seconds * SampleRate);

    public static float PeakOf(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    /// <param name="at">Seconds from the beginning.</param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Add(float[] sound, float at = 0, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var weights = new Vector2(left, right) * gain;
        var start = FramesIn(at);
        var length = loops ? sound.Length : Math.Min(sound.Length, _frames.Length - start);
        for (var i = 0; i < length; i++)
        {
            _frames[(start + i) % _frames.Length] += weights * sound[i];
        }

        return this;
    }

    /// <param name="decay">Seconds until the room has fallen silent.</param>
    public Track InRoom(float decay, float wet)
    {
        var room = new Reverb(decay);
        if (loops)
        {
            // The beginning is heard in a room that still rings with the end.
            foreach (var frame in _frames.AsSpan(^FramesIn(2 * decay)))
            {
                room.Answer(frame);
            }
        }

        foreach (ref var frame in _frames.AsSpan())
        {
            frame += room.Answer(frame) * wet;
        }

        return this;
    }

    /// <summary>The finished clip, scaled to a peak. Unless it loops, it ends in silence.</summary>
    public Vector2[] Finish(float peak)
    {
        var gain = peak / _frames.Max(PeakOf);
        var fade = _frames.Length / 4f;
        for (var i = 0; i < _frames.Length; i++)
        {
            _frames[i] *= loops ? gain : gain * Math.Min(1, (_frames.Length - 1 - i) / fade);
        }

        return _frames;
    }
}
