namespace Quinteth.Desktop.Audio;

/// <summary>A room: eight echoes of unrelated lengths that feed one another, and grow duller with every round.</summary>
internal sealed class Reverb(float decay)
{
    private const float Brightness = 0.62f;

    private static readonly int[] Lengths = [887, 1123, 1361, 1619, 1901, 2207, 2543, 2897];

    private readonly Echo[] _echoes = [.. Lengths.Select(length => new Echo(length, decay))];

    /// <summary>Takes the next frame of a sound, and gives the room's answer without it.</summary>
    public Vector2 Answer(Vector2 dry)
    {
        var sum = 0f;
        foreach (var echo in _echoes)
        {
            sum += echo.Listen();
        }

        // Each echo is sent round again less a share of all of them, which mixes them without adding energy.
        var share = sum * 2 / _echoes.Length;
        var wet = Vector2.Zero;
        for (var i = 0; i < _echoes.Length; i++)
        {
            var side = i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY;
            wet += side * _echoes[i].Heard * (i % 4 < 2 ? 0.5f : -0.5f);
            _echoes[i].Send(_echoes[i].Heard - share + Vector2.Dot(dry, side));
        }

        return wet;
    }

    private sealed class Echo(int length, float decay)
    {
        private readonly float[] _line = new float[length];

        // 60 dB down after the decay time.
        private readonly float _survival = MathF.Pow(0.001f, length / (decay * Track.SampleRate));
        private int _position;

        public float Heard { get; private set; }

        public float Listen() => Heard = float.Lerp(Heard, _line[_position] * _survival, Brightness);

        public void Send(float sample)
        {
            _line[_position] = sample;
            _position = (_position + 1) % length;
        }
    }
}
