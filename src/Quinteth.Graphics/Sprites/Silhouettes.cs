using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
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

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <exception cref="AssetException">
    /// The file is missing, no JSON, holds no shape, a shape twice or one that cannot be drawn in its square.
    /// </exception>
    public Silhouettes(string folder)
    {
        _source = ArtData.ReadBytes(folder, File);
        // Taking the file's sum takes longer than finding its outlines by their landmarks, so the two run side by side.
        var summing = Task.Run(() => ShippedFiles.IsShipped(ArtData.Named(File), _source));
        var found = Landmarks(_source);
        var isShipped = summing.Result;
        _outlines = isShipped && found is not null ? found : Index(_source);
        if (_outlines.Count == 0)
        {
            throw Fault("there is no shape in it");
        }

        if (!isShipped)
        {
            RefuseUndrawable();
        }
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
        var faulty = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        Parallel.ForEach(_outlines.Keys, name =>
        {
            using var path = Parse(name);
            if (path is null || !IsInSquare(path))
            {
                faulty[name] = "has an outline that cannot be drawn";
            }
            else if (IsThin(path))
            {
                faulty[name] = "is too thin to be seen";
            }
        });
        if (faulty.Keys.Order(StringComparer.Ordinal).FirstOrDefault() is { } name)
        {
            throw Fault($"the shape \"{AssetException.Quote(name)}\" {faulty[name]}");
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

    /// <summary>
    /// Whether the shape is a line, a point or a hair, which leaves its picture blank: narrower than a sixty-fourth of its
    /// square in either direction, or covering less than a 256th of it. The game's own shapes are at least a fifth of the
    /// square wide and fill a twentieth of it. The area is reckoned from the corners and control points of each outline,
    /// which is close enough to tell a hair from a figure.
    /// </summary>
    private static bool IsThin(SKPath path)
    {
        const float Narrowest = Side / 64;
        const float Least = Side * Side / 256;
        var bounds = path.TightBounds;
        if (bounds.Width < Narrowest || bounds.Height < Narrowest)
        {
            return true;
        }

        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        var (area, outline) = (0d, 0d);
        var (first, last) = (SKPoint.Empty, SKPoint.Empty);
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            var count = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            if (verb == SKPathVerb.Move)
            {
                area += Math.Abs(outline + Cross(last, first));
                (first, last, outline) = (points[0], points[0], 0);
            }

            foreach (var point in points.AsSpan(1, count))
            {
                (outline, last) = (outline + Cross(last, point), point);
            }
        }

        return area + Math.Abs(outline + Cross(last, first)) < 2 * Least;

        static double Cross(SKPoint from, SKPoint to) => ((double)from.X * to.Y) - ((double)to.X * from.Y);
    }

    /// <summary>
    /// Where each shape's outline lies in the shipped file, by name, found by the landmarks of its entries,
    /// "name": { "body": "&lt;path ... d=\"outline\"/&gt;" }; null where a landmark is missing. Reading its six megabytes as
    /// JSON, character by character, would keep the first frame waiting; the tests read it so and find the same outlines.
    /// </summary>
    internal static Dictionary<string, Range>? Landmarks(ReadOnlySpan<byte> source)
    {
        var outlines = new Dictionary<string, Range>(StringComparer.Ordinal);
        var position = 0;
        while (source[position..].IndexOf("\"body\""u8) is >= 0 and var distance)
        {
            var body = position + distance;
            var nameEnd = source[..body].LastIndexOf((byte)'"');
            var nameStart = nameEnd > 0 ? source[..nameEnd].LastIndexOf((byte)'"') + 1 : 0;
            var markup = body + source[body..].IndexOf("\"<"u8) + 1;
            if (nameStart == 0 || markup == body || Outline(source[markup..]) is not { } outline || !outlines.TryAdd(
                Encoding.ASCII.GetString(source[nameStart..nameEnd]), (markup + outline.Start.Value)..(markup + outline.End.Value)))
            {
                return null;
            }

            position = markup + outline.End.Value;
        }

        return outlines;
    }

    /// <summary>
    /// Where each shape's outline lies in the file, by name. The file is read as JSON, token by token, and only the outlines
    /// are kept. A fault of the JSON itself is told as the game's reader of data files tells it, by reading the file again
    /// that way, which takes its time only then.
    /// </summary>
    internal static Dictionary<string, Range> Index(byte[] source)
    {
        try
        {
            return Outlines(source);
        }
        catch (JsonException)
        {
            try
            {
                using var _ = DataJson.Parse(DataText.Decode(source));
            }
            catch (DataFileException exception)
            {
                throw Fault(exception.Message);
            }

            throw Fault("it is not JSON");
        }
    }

    // The file reads { "icons": { "name": { "body": "<path ... d=\"outline\"/>" }, ... }, ... }.
    private static Dictionary<string, Range> Outlines(byte[] source)
    {
        if (!Utf8.IsValid(source))
        {
            throw new JsonException();
        }

        var skipped = source.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var reader = new Utf8JsonReader(source.AsSpan(skipped));
        var outlines = new Dictionary<string, Range>(StringComparer.Ordinal);

        // The keys met in each object that is open (none for a list), and the key under which it was opened.
        var open = new List<(HashSet<string>? Keys, string Under)>();
        var key = "";
        string? shape = null;
        while (reader.Read())
        {
            var isAmongShapes = open.Count == 2 && open[1] is { Keys: not null, Under: "icons" };
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    key = reader.GetString()!;
                    if (!open[^1].Keys!.Add(key))
                    {
                        throw isAmongShapes ? GivenTwice(outlines, key) : new JsonException();
                    }

                    break;
                case JsonTokenType.StartObject:
                    shape = isAmongShapes ? key : null;
                    open.Add((new HashSet<string>(DataJson.Keys), key));
                    break;
                case JsonTokenType.EndObject:
                    open.RemoveAt(open.Count - 1);
                    if (shape is not null && !outlines.ContainsKey(shape))
                    {
                        throw NoOutline(shape);
                    }

                    shape = null;
                    break;
                case JsonTokenType.EndArray:
                    open.RemoveAt(open.Count - 1);
                    break;
                case var _ when isAmongShapes:
                    throw NoOutline(key);
                case JsonTokenType.StartArray:
                    open.Add((null, key));
                    break;
                case JsonTokenType.String when shape is not null && key == "body" && open.Count == 3:
                    var start = skipped + (int)reader.TokenStartIndex + 1;
                    outlines[shape] = Outline(reader.ValueSpan) is { } found
                        ? (start + found.Start.Value)..(start + found.End.Value)
                        : throw NoOutline(shape);
                    break;
                default:
                    break;
            }
        }

        return outlines;
    }

    // Whichever one won, a picture would take the other's shape without a word.
    private static AssetException GivenTwice(Dictionary<string, Range> outlines, string name)
    {
        var first = outlines.Keys.FirstOrDefault(shape => DataJson.Keys.Equals(shape, name)) ?? name;
        var earlier = first == name ? "" : $", first as \"{AssetException.Quote(first)}\"";
        return Fault($"the shape \"{AssetException.Quote(name)}\" is given twice{earlier}");
    }

    private static AssetException NoOutline(string name) => Fault($"the shape \"{AssetException.Quote(name)}\" has no outline");

    /// <summary>Where the outline lies in the markup of a shape, as JSON writes it, its quotes escaped.</summary>
    private static Range? Outline(ReadOnlySpan<byte> markup)
    {
        var opening = " d=\\\""u8;
        if (markup.IndexOf(opening) is not (>= 0 and var at))
        {
            return null;
        }

        var start = at + opening.Length;
        return markup[start..].IndexOf("\\\""u8) is >= 0 and var length ? start..(start + length) : null;
    }

    private static AssetException Fault(string fault) => new(ArtData.Named(File), fault);
}
