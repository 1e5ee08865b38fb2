namespace Quinteth.Graphics.Rasters;

/// <summary>All that decides a widget's pixels.</summary>
/// <param name="Detail">A sprite's corner radius, or else pixels per unit.</param>
internal readonly record struct RasterKey(object Look, string? Text, Vector2 Size, float Detail);

/// <summary>Keeps painted widgets until they have gone unused for long enough to make room.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 64L << 20;
    private const int MostEntries = 3000;

    private readonly Dictionary<RasterKey, Entry> _entries = [];
    private long _bytes;
    private long _frame;

    public Raster? Find(in RasterKey key)
    {
        var entry = _entries.GetValueOrDefault(key);
        entry?.LastUsed = _frame;
        return entry?.Raster;
    }

    public Raster Add(in RasterKey key, Raster raster)
    {
        _entries.Add(key, new Entry(raster) { LastUsed = _frame });
        _bytes += raster.Bytes;
        return raster;
    }

    /// <summary>Over budget, drops what was used longest ago, but nothing that is on screen.</summary>
    public void EndFrame()
    {
        if (_bytes > Budget || _entries.Count > MostEntries)
        {
            var offScreen = _entries.Where(pair => pair.Value.LastUsed < _frame);
            foreach (var (key, entry) in offScreen.OrderBy(pair => pair.Value.LastUsed))
            {
                _entries.Remove(key);
                _bytes -= entry.Raster.Bytes;
                entry.Raster.Image.Dispose();
                if (_bytes <= Budget * 3 / 4 && _entries.Count <= MostEntries * 3 / 4)
                {
                    break;
                }
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Raster.Image.Dispose();
        }

        _entries.Clear();
        _bytes = 0;
    }

    private sealed class Entry(Raster raster)
    {
        public Raster Raster => raster;

        public long LastUsed { get; set; }
    }
}
