using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>The thousands of shapes that pictures are made from. A shape is parsed when it is first drawn.</summary>
internal sealed class Silhouettes
{
    /// <summary>The side of the square that every shape is drawn in.</summary>
    public const float Side = 512;

    public const string File = "silhouettes.json";

    private readonly byte[] _source;
    private readonly Dictionary<string, Range> _outlines;
    private readonly ConcurrentDictionary<string, SKPath> _parsed = new();

    /// <exception cref="AssetException">
    /// The file is missing, holds no shape that can be found, or one that cannot be drawn in its square.
    /// </exception>
    public Silhouettes(string folder)
    {
        _source = ArtData.ReadBytes(folder, File);
        try
        {
            _outlines = Index(_source);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new AssetException(ArtData.Named(File), "a shape is cut short");
        }

        if (_outlines.Count == 0)
        {
            throw new AssetException(ArtData.Named(File), "there is no shape in it");
        }

        RefuseUndrawable();
    }

    public bool Has(string name) => _outlines.ContainsKey(name);

    /// <summary>The shape is shared: do not change or dispose it.</summary>
    public SKPath Get(string name) => _parsed.GetOrAdd(name, name => Parse(name)!);

    private SKPath? Parse(string name) => SKPath.ParseSvgPathData(Encoding.ASCII.GetString(_source.AsSpan(_outlines[name])));

    /// <summary>
    /// Refuses a shape whose outline cannot be read, since any picture made with it would fail each time it is drawn, and one
    /// that would draw nothing in its square, which would leave a blank where the picture belongs. Each is read once here, on
    /// every core, and let go: kept, they would take far more memory than the few that are drawn.
    /// </summary>
    private void RefuseUndrawable()
    {
        var faulty = new ConcurrentBag<string>();
        Parallel.ForEach(_outlines.Keys, name =>
        {
            using var path = Parse(name);
            if (path is null || !IsInSquare(path))
            {
                faulty.Add(name);
            }
        });
        if (faulty.Order(StringComparer.Ordinal).FirstOrDefault() is { } name)
        {
            throw new AssetException(
                ArtData.Named(File), $"the shape \"{AssetException.Quote(name)}\" has an outline that cannot be drawn");
        }
    }

    private static bool IsInSquare(SKPath path)
    {
        var bounds = path.Bounds;
        return !path.IsEmpty
            && float.IsFinite(bounds.Left) && float.IsFinite(bounds.Top) && float.IsFinite(bounds.Right)
            && float.IsFinite(bounds.Bottom)
            && bounds.Left <= Side && bounds.Right >= 0 && bounds.Top <= Side && bounds.Bottom >= 0;
    }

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
            var start = body + Find(source[body..], opening) + opening.Length;
            position = start + Find(source[start..], "\\"u8);
            var name = Encoding.ASCII.GetString(source[nameStart..nameEnd]);
            if (!outlines.TryAdd(name, start..position))
            {
                // Whichever one won, a picture would take the other's shape without a word.
                throw new AssetException(ArtData.Named(File), $"the shape \"{AssetException.Quote(name)}\" is given twice");
            }
        }

        return outlines;
    }

    private static int Find(ReadOnlySpan<byte> source, ReadOnlySpan<byte> landmark) =>
        source.IndexOf(landmark) is >= 0 and var found ? found : throw new ArgumentOutOfRangeException(nameof(source));
}
