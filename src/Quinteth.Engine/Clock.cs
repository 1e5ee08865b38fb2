namespace Quinteth.Engine;

/// <summary>Time as the host advances it.</summary>
public static class Clock
{
    /// <summary>Seconds of game time since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>The length of the current frame, in seconds.</summary>
    public static float DeltaTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>The player's date and time of day.</summary>
    public static DateTimeOffset Now => Runtime.Current.Host.Now();

    internal static void Reset() => (Time, DeltaTime, FrameCount) = (0, 0, 0);

    internal static void Advance(float seconds) => (Time, DeltaTime, FrameCount) = (Time + seconds, seconds, FrameCount + 1);
}
