using System.Text.Json;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Graphics;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Testing;
using SkiaSharp;

namespace Quinteth.Bench.Scenes;

/// <summary>
/// Goes round every scene of a signed-in player, drawing each, and compares the end with the state after a warm-up.
/// </summary>
internal static class ScenesCommand
{
    // Enough for the renderer's cache to fill up to its budget.
    private const int WarmUpChanges = 100;
    private const long HeapTolerance = 2 << 20;

    private static readonly string[] Round =
    [
        SceneNames.Battlefield, SceneNames.SpinnerScene, SceneNames.DeckManagement, SceneNames.Bazaar, SceneNames.CardUpgrade,
        SceneNames.Oracle, SceneNames.Top50, SceneNames.Achievements, SceneNames.DeckSelector, SceneNames.Dashboard,
    ];

    public static int Run(Arguments arguments)
    {
        var changes = (arguments.Number("count") ?? 200) / Round.Length * Round.Length;
        using var server = new TestServer();
        using var host = server.HostWithAccount();
        using var renderer = new Renderer(HeadlessHost.Sprites);
        using var surface = SKSurface.Create(new SKImageInfo(1600, 900));

        var before = Visit(WarmUpChanges);
        var after = Visit(changes);
        Console.WriteLine(JsonSerializer.Serialize(new { changes, before, after }, JsonSerializerOptions.Web));
        return after.Bindings <= before.Bindings && after.HeapBytes <= before.HeapBytes + HeapTolerance ? 0 : 1;

        Footprint Visit(int count)
        {
            for (var i = 0; i < count; i++)
            {
                BattleVars.Shared.ResetBattleVars();
                BattleVars.Shared.EnemyAiData = OpponentPicker.Pick(2);
                host.Load(Round[i % Round.Length]);
                host.RunFor(12);
                renderer.Draw(surface.Canvas, host.Runtime.Stage, 1600, 900);
            }

            // These are the bench's own records of the run.
            host.Logged.Clear();
            host.Audio.Effects.Clear();
            return new(EventBusUtil.BindingCount, GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        }
    }

    private sealed record Footprint(int Bindings, long HeapBytes, long WorkingSetBytes);
}
