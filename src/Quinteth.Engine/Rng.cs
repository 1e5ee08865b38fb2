namespace Quinteth.Engine;

/// <summary>The game's one source of chance. The host seeds it, so that a seed replays a game.</summary>
public static class Rng
{
    public static Random Source => Runtime.Current.Host.Random;

    /// <summary>An integer from <paramref name="from"/> up to, but not including, <paramref name="below"/>.</summary>
    public static int Range(int from, int below) => Source.Next(from, below);

    public static float Range(float from, float to) => float.Lerp(from, to, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
