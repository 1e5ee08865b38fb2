using System.Diagnostics;
using System.Text.Json;
using Quinteth.Graphics;
using Quinteth.Graphics.Sprites;
using Quinteth.Graphics.Text;
using Quinteth.Testing;
using SkiaSharp;

namespace Quinteth.Bench.Frames;

/// <summary>Times the update and the drawing, in software, of a full board on which nothing happens.</summary>
internal static class FramesCommand
{
    private const double MedianTargetMs = 10;
    private const double P99TargetMs = 33;
    private const int AllocationTargetBytes = 10_000;

    // The first frame paints every picture, and the next few wait for the compiler.
    private const int WarmUpFrames = 60;

    public static int Run(Arguments arguments)
    {
        var (width, height) = arguments.Size("size") ?? (1600, 900);
        var reading = Stopwatch.GetTimestamp();
        _ = new SpriteLibrary();
        _ = new TextMetrics();
        var readingMs = Stopwatch.GetElapsedTime(reading).TotalMilliseconds;
        Console.WriteLine($"Reading and checking the art files and fonts took {readingMs:0} ms.");

        var times = new double[Math.Max(1, arguments.Number("frames") ?? 600)];
        using var duel = FullBoard.Open();
        using var renderer = new Renderer(HeadlessHost.Sprites);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        duel.WakeOpponent();
        duel.Host.Hover(duel.WidgetOf(duel.Player.Manager.playerCreatureField.GetAllValidCardIds()[0].Id));

        Console.WriteLine($"The first frame, which paints every picture, took {Frame():0} ms.");
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = Frame();
        }

        var allocatedBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / times.Length;
        Array.Sort(times);
        var (medianMs, p99Ms) = (Percentile(50), Percentile(99));
        Console.WriteLine($"Targets: median {MedianTargetMs} ms, p99 {P99TargetMs} ms, {AllocationTargetBytes} bytes.");
        Console.WriteLine(JsonSerializer.Serialize(new { medianMs, p99Ms, allocatedBytesPerFrame }));
        return medianMs <= MedianTargetMs && p99Ms <= P99TargetMs && allocatedBytesPerFrame < AllocationTargetBytes ? 0 : 1;

        double Percentile(int percent) => Math.Round(times[times.Length * percent / 100], 2);

        double Frame()
        {
            var start = Stopwatch.GetTimestamp();
            duel.Host.Step();
            renderer.Draw(surface.Canvas, duel.Host.Runtime.Stage, width, height);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
