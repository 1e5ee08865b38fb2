namespace Quinteth.Desktop.Audio;

internal sealed class Track
{
    public const int SampleRate = 32_000;

    public static float PeakOf(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
