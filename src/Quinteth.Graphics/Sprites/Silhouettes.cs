using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>The thousands of shapes that pictures are made from. A shape is parsed when it is first drawn.</summary>
internal static class Silhouettes
{
    /// <summary>The side of the square that every shape is drawn in.</summary>
    public const float Side = 512;

    private static readonly byte[] Source = File.ReadAllBytes(ArtData.PathOf("silhouettes.json"));
    private static readonly Dictionary<string, Range> Outlines = Index(Source);
    private static readonly ConcurrentDictionary<string, SKPath> Parsed = new();

    public static bool Has(string name) => Outlines.ContainsKey(name);

    /// <summary>The shape is shared: do not change or dispose it.</summary>
    public static SKPath Get(string name) =>
        Parsed.GetOrAdd(name, static name => SKPath.ParseSvgPathData(Encoding.ASCII.GetString(Source.AsSpan(Outlines[name]))));

    // Every entry reads "name": { "body": "<path ... d=\"outline\"/>" }. Searching for these landmarks keeps six megabytes
    // of JSON out of the time to the first frame.
    private static Dictionary<string, Range> Index(ReadOnlySpan<byte> source)
    {
        var opening = " d=\\\""u8;
        var outlines = new Dictionary<string, Range>();
        var position = 0;
        while (source[position..].IndexOf("\"body\""u8) is >= 0 and var distance)
        {
            var body = position + distance;
            var nameEnd = source[..body].LastIndexOf((byte)'"');
            var nameStart = source[..nameEnd].LastIndexOf((byte)'"') + 1;
            var start = body + source[body..].IndexOf(opening) + opening.Length;
            position = start + source[start..].IndexOf((byte)'\\');
            outlines[Encoding.ASCII.GetString(source[nameStart..nameEnd])] = start..position;
        }

        return outlines;
    }
}
