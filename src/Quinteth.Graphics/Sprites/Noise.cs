/*
 * Builds two random tables once, a layered cloud field and a set of paving centres, and answers
 * lookups in them by position. MakeBillows sums ever finer random grids through Sample, and Cloud
 * reads the finished field through the same method. Stirred calls Cloud three times, twice to
 * learn how far to move the point of the third. Paving compares distances to the centres instead,
 * and Image turns a function of position into pixels. Scatter draws from fixed names, so the
 * tables are the same on each run.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>Smooth irregular fields from about 0 to 1 that repeat after one unit in both directions.</summary>
/// <remarks>The loops over pixels run once, before the first frame, so they cannot wait for the JIT to warm up.</remarks>
internal static class Noise
{
    /// <summary>
    /// Must stay a power of two, as Sample wraps its indices with the mask side - 1.
    /// </summary>
    private const int Side = 256;
    private const int Cells = 6;

    private static readonly float[] Billows = MakeBillows();
    private static readonly SKPoint[] CellCentres = MakeCellCentres();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Cloud(float x, float y) => Sample(Billows, Side, x, y, smooth: false);

    /// <summary>Cloud that has been stirred into wisps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Stirred(float x, float y, float strength) =>
        Cloud(x + (Cloud(x + 0.31f, y + 0.17f) * strength), y + (Cloud(x + 0.63f, y + 0.71f) * strength));

    /// <summary>The distance to the nearest seam of a crazy paving: 0 on a seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Paving(float x, float y)
    {
        (x, y) = ((x + 1) * Cells, (y + 1) * Cells);
        // Squared distances, in cells. The centre in the point's own cell is at most 0.95 away
        // each way, or 1.81 squared, so 9 is soon replaced.
        var (nearest, second) = (9f, 9f);
        for (var row = (int)y - 1; row <= (int)y + 1; row++)
        {
            for (var column = (int)x - 1; column <= (int)x + 1; column++)
            {
                // Centres repeat every six cells: x = 0 has become 6, and its columns 5 to 7 read
                // entries 5, 0 and 1. The added unit keeps the remainders from going negative for
                // coordinates down to -5/6.
                var centre = CellCentres[(row % Cells * Cells) + (column % Cells)];
                var (dx, dy) = (column + centre.X - x, row + centre.Y - y);
                var distance = (dx * dx) + (dy * dy);
                (nearest, second) = distance < nearest ? (distance, nearest) : (nearest, distance < second ? distance : second);
            }
        }

        return MathF.Sqrt(second) - MathF.Sqrt(nearest);
    }

    /// <summary>An image with the colour that a function gives for each point of the unit square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SKImage Image(int width, int height, Func<float, float, SKColor> colourAt)
    {
        var pixels = new SKColor[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Coordinates stop short of 1 (four pixels give 0, 0.25, 0.5 and 0.75), so a repeating
            // field tiles without a doubled edge.
            pixels[i] = colourAt((float)(i % width) / width, (float)(i / width) / height);
        }

        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Sample(float[] grid, int side, float x, float y, bool smooth)
    {
        (x, y) = (x * side, y * side);
        // Floor, not a bare cast, keeps the fraction between 0 and 1 left of zero: -0.25 gives
        // column -1 and 0.75 across, and the mask below turns -1 into the last column.
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (x - column, y - row);
        if (smooth)
        {
            (across, down) = (across * across * (3 - (2 * across)), down * down * (3 - (2 * down)));
        }

        var wrap = side - 1;
        var (left, right, top, bottom) = (column & wrap, (column + 1) & wrap, (row & wrap) * side, ((row + 1) & wrap) * side);
        var upper = float.Lerp(grid[top + left], grid[top + right], across);
        var lower = float.Lerp(grid[bottom + left], grid[bottom + right], across);
        return float.Lerp(upper, lower, down);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] MakeBillows()
    {
        var scatter = new Scatter("billows");
        var field = new float[Side * Side];
        Array.Fill(field, 0.5f);
        // Five grids, of 4 to 64 cells a side, with weights 0.62, 0.341 and so on, about 1.31 in
        // all. The sum therefore strays at most about 0.65 from 0.5 before it is centred.
        for (var (side, weight) = (4, 0.62f); side <= 64; side *= 2, weight *= 0.55f)
        {
            var grid = Enumerable.Range(0, side * side).Select(_ => scatter.Between(-0.5f, 0.5f)).ToArray();
            var shift = scatter.Next();
            for (var i = 0; i < field.Length; i++)
            {
                var (x, y) = ((float)(i % Side) / Side, (float)(i / Side) / Side);
                field[i] += weight * Sample(grid, side, x + shift, y + shift, smooth: true);
            }
        }

        // Random grids rarely average to zero, so the surplus is taken off to bring the mean of
        // the field to 0.5.
        var excess = field.Average() - 0.5f;
        return Array.ConvertAll(field, value => value - excess);
    }

    private static SKPoint[] MakeCellCentres()
    {
        var scatter = new Scatter("paving");
        return [.. Enumerable.Range(0, Cells * Cells).Select(_ => scatter.Inside(new(0.05f, 0.05f, 0.95f, 0.95f)))];
    }
}
