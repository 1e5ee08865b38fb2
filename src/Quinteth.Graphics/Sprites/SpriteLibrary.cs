/*
 * Turns a sprite's path into a recipe that draws it on an Easel, so pictures are painted on
 * request and not loaded as images. The constructor reads the silhouettes, elements and badges,
 * refuses faulty records, then fills one table of recipes keyed by full path. Painting and the
 * test for a sprite's existence both go through Find, which tries that table first and then works
 * out icons and card pictures from the path itself. The constructor's steps depend on their order,
 * as later ones use the elements and paths that earlier ones stored.
 */
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>Paints every picture of the game from a recipe, at whatever size it is wanted.</summary>
public sealed class SpriteLibrary : ISpriteLibrary
{
    /// <summary>
    /// Add puts this before the path it stores, while callers of Has, List and Paint pass the whole
    /// path, as in "Sprites/Logo".
    /// </summary>
    private const string Root = "Sprites/";

    /// <summary>A small file can unpack to any size, so a downloaded picture's pixels are bounded as well as its bytes.</summary>
    private const int LongestDownloadedSide = 4096;

    private const string ElementsFile = "elements.json";
    private const string BadgesFile = "badges.json";

    private readonly Silhouettes _silhouettes;
    private readonly Dictionary<string, ElementStyle> _elements = [];
    private readonly Dictionary<string, Action<Easel>> _recipes = [];

    /// <param name="artFolder">Where the art files lie; by default, beside the program.</param>
    /// <exception cref="AssetException">An art file is missing or faulty.</exception>
    public SpriteLibrary(string? artFolder = null)
    {
        artFolder ??= ArtData.ShippedFolder;

        // The silhouettes, by far the largest file, are read while the small files are. Read first, they are refused first.
        var silhouettes = Task.Run(() => new Silhouettes(artFolder));
        List<(string Name, ElementStyle Record)> elements;
        List<(string Name, BadgeStyle Record)> badges;
        try
        {
            elements = ArtData.Read<ElementStyle>(artFolder, ElementsFile, element => element.Name);
            badges = ArtData.Read<BadgeStyle>(artFolder, BadgesFile, badge => badge.Path);
        }
        finally
        {
            // Waiting in the finally block lets a fault in the silhouettes replace one already
            // thrown by the small files. GetResult rethrows the task's own exception, where Wait
            // would wrap it in an AggregateException.
            _silhouettes = silhouettes.GetAwaiter().GetResult();
        }

        ReadElements(elements);
        AddElements();
        AddFurnishings(badges);
        AddAnimations();
    }

    /// <summary>Every path but the icons and card pictures, of which there is one for each silhouette.</summary>
    public IEnumerable<string> Paths => _recipes.Keys;

    /// <summary>
    /// This can be true for a path that Paths and List leave out, since Find also recognises icons
    /// and card pictures.
    /// </summary>
    public bool Has(string path) => Find(path) is not null;

    /// <summary>
    /// The folder must end in a slash: "Sprites/Coin/" gives Heads and Tails, but for
    /// "Sprites/Coin" the search for a further slash starts at index 12, finds one there and drops
    /// both. Paths in deeper folders are left out in the same way.
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
    [
        .. Paths
            .Where(path => path.StartsWith(folder, StringComparison.Ordinal) && path.IndexOf('/', folder.Length) < 0)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Only the size is decoded here, so an oversized picture is turned away before its pixels are
    /// unpacked. A side of 4096 passes; 4097, or the zero size of unreadable data, gives null.
    /// </summary>
    public (int Width, int Height)? Measure(byte[] encoded) =>
        SKBitmap.DecodeBounds(encoded)
            is { Width: > 0 and <= LongestDownloadedSide, Height: > 0 and <= LongestDownloadedSide } info
            ? (info.Width, info.Height)
            : null;

    /// <summary>
    /// Paints a sprite from the origin of a transparent canvas, and always the same way. Grounds fill the rectangle; emblems
    /// keep their proportions in the middle of it.
    /// </summary>
    /// <exception cref="ArgumentException">No sprite has this path.</exception>
    public void Paint(SKCanvas canvas, string path, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // The path is resolved before the canvas is touched, so an unknown one leaves it
        // unchanged.
        var recipe = Find(path) ?? throw new ArgumentException($"There is no sprite at \"{path}\".", nameof(path));
        // Undoes the clip below and any transform the recipe leaves behind, even if the recipe
        // throws.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(width, height));
        recipe(new Easel(canvas, width, height, _silhouettes));
    }

    private void ReadElements(List<(string Name, ElementStyle Record)> elements)
    {
        foreach (var (name, element) in elements)
        {
            if (element.Name.Length == 0)
            {
                throw Fault(ElementsFile, name, "name", "must not be empty");
            }

            RefuseUnknownShape(ElementsFile, name, "emblem", element.Emblem);
            RefuseUnknownShape(ElementsFile, name, "altEmblem", element.AltEmblem);
            // The element's own name becomes the key and a part of its sprites' paths, so it must
            // be unique. TryAdd lets a duplicate be reported with its file and record.
            if (!_elements.TryAdd(element.Name, element))
            {
                throw Fault(ElementsFile, name, "name", "another record has it already");
            }
        }
    }

    private void RefuseUnknownShape(string file, string record, string field, string shape)
    {
        if (!_silhouettes.Has(shape))
        {
            // The record may be right and the shape lost from the other file, so the refusal names both.
            throw Fault(
                file, record, field, $"there is no silhouette \"{AssetException.Quote(shape)}\" in {Silhouettes.File}");
        }
    }

    /// <summary>
    /// Builds the exception without throwing it, so that callers write the throw themselves and the
    /// compiler sees that the path ends there.
    /// </summary>
    private static AssetException Fault(string file, string record, string field, string fault) =>
        new(ArtData.Named(file), $"{record}, {field}: {fault}");

    private void AddElements()
    {
        foreach (var (name, element) in _elements)
        {
            Add($"Grounds/{name}", easel => CardArt.Ground(easel, element, variant: ""));
            Add($"WheelSegments/{name}", easel => CardArt.WheelSegment(easel, element));
            Add($"CardHeadBackground/{name}", easel => CardArt.Head(easel, element));
            Add($"CardBackground/{name}", easel => CardArt.Body(easel, element));
            Add($"Elements/Original/{name}", easel => Badges.Element(easel, element, element.Emblem));
            Add($"Elements/Alt/{name}", easel => Badges.Element(easel, element, element.AltEmblem));
            // Pairs are ordered and include an element with itself: 3 elements give 9 pendulum
            // pictures besides their 18 other sprites.
            foreach (var other in _elements.Values)
            {
                Add($"CardImages/Pendulum/{name}/{other.Name}", easel => CardArt.Pendulum(easel, element, other));
            }
        }
    }

    private void AddFurnishings(List<(string Name, BadgeStyle Record)> badges)
    {
        foreach (var (name, badge) in badges)
        {
            if (badge.Path.Length == 0)
            {
                throw Fault(BadgesFile, name, "path", "must not be empty");
            }

            RefuseUnknownShape(BadgesFile, name, "silhouette", badge.Silhouette);
            // The elements' paths and those of earlier badges are already stored, so this catches
            // a clash with either.
            if (_recipes.ContainsKey(Root + badge.Path))
            {
                throw Fault(BadgesFile, name, "path", "another record has it already");
            }

            Add(badge.Path, easel => Badges.Badge(easel, badge));
        }

        Add("Backdrops/Duel", Backdrops.Duel);
        Add("Backdrops/Menu", Backdrops.Menu);
        Add("Backdrops/Title", easel => Backdrops.Title(easel, [.. _elements.Values.Where(element => element.Name != "Other")]));
        Add("Backdrops/Oracle", Backdrops.Oracle);
        Add("Logo", Regalia.Logo);
        Add("Sigil", Regalia.Sigil);
        Add("AppIcon", Regalia.AppIcon);
        Add("Divider", Regalia.Divider);
        Add("CardBack", Regalia.CardBack);
        Add("Electrum", easel => Regalia.Coin(easel, Pigments.Electrum));
        Add("Coin/Heads", easel => Regalia.Coin(easel, Pigments.Electrum, "queen-crown"));
        Add("Coin/Tails", easel => Regalia.Coin(easel, Pigments.Silver, "sea-dragon"));
        Add("AchievementFrame/Normal", easel => Overlays.AchievementFrame(easel, Pigments.Bronze));
        Add("AchievementFrame/Medium", easel => Overlays.AchievementFrame(easel, Pigments.Silver));
        Add("AchievementFrame/Hard", easel => Overlays.AchievementFrame(easel, Pigments.Gold));
        Add("UpgradeShine", Overlays.UpgradeShine);
        Add("Glow", Overlays.Glow);
        // This recipe and the next look up their element by name when painted, not here, so
        // renaming Water or Darkness in the elements file would show only then.
        Add("Flood", easel => Overlays.Flood(easel, _elements["Water"]));
        Add("Cloak", easel => Overlays.Cloak(easel, _elements["Darkness"]));
    }

    private void AddAnimations()
    {
        AddFrames("Banner", Overlays.BannerFrames, Overlays.Banner);
        foreach (var name in SpellEffects.Names)
        {
            AddFrames(name, SpellEffects.Frames, (easel, frame) => SpellEffects.Paint(easel, name, frame));
        }
    }

    private void AddFrames(string name, int count, Action<Easel, int> recipe)
    {
        // A foreach gives each lambda its own frame. The counter of a for loop would be shared,
        // and every recipe would paint with its final value.
        foreach (var frame in Enumerable.Range(0, count))
        {
            // Two digits keep List's ordinal order the same as the frame order up to 100 frames:
            // "07" comes before "10", where "7" would not.
            Add($"Animations/{name}/{frame:00}", easel => recipe(easel, frame));
        }
    }

    /// <summary>
    /// Dictionary.Add throws on a path already stored, so a clash stops construction instead of
    /// replacing a recipe.
    /// </summary>
    private void Add(string path, Action<Easel> recipe) => _recipes.Add(Root + path, recipe);

    /// <summary>
    /// A stored recipe wins, and the path is split only when there is none.
    /// "Sprites/CardImages/Water/sea-dragon" has four parts and is painted if both the element and
    /// the shape exist; a pendulum path has five, so it cannot match here. An unknown name gives
    /// null, which Has reports as false and Paint refuses.
    /// </summary>
    private Action<Easel>? Find(string path) => _recipes.GetValueOrDefault(path) ?? path.Split('/') switch
    {
        ["Sprites", "Icons", var shape] when _silhouettes.Has(shape) =>
            easel => easel.Silhouette(shape, Geometry.Middle, 200, Pigments.White),
        ["Sprites", "CardImages", var name, var shape]
            when _elements.TryGetValue(name, out var element) && _silhouettes.Has(shape) =>
            easel => CardArt.Picture(easel, element, shape),
        _ => null,
    };
}
