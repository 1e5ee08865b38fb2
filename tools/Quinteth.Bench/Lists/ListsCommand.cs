using System.Diagnostics;
using Quinteth.Core;
using Quinteth.Graphics;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Login;
using Quinteth.Testing;
using SkiaSharp;

namespace Quinteth.Bench.Lists;

/// <summary>Times the frame, drawn in software, in which a card screen answers the player, who owns six of every card.</summary>
internal static class ListsCommand
{
    private const double FrameMs = 33;
    private const int Rounds = 24;

    public static int Run()
    {
        using var host = new HeadlessHost();
        using var renderer = new Renderer(HeadlessHost.Sprites);
        using var surface = SKSurface.Create(new SKImageInfo(1600, 900));
        var isFastEnough = true;
        SignIn.AdoptTrainer();
        SessionManager.Instance.ShouldHideConfirm = true;

        Open(SceneNames.DeckManagement);
        Time("move a card", round => Click(FirstCard(round % 2 == 0 ? "InventoryContentView" : "DeckContentView")));
        Time("scroll", _ => [new PointerMoved(host.Find("InventoryContentView").ScreenBounds.Centre), new WheelTurned(-2)]);
        Time("filter", round => Click(host.FindIn("Filter", round % 2 == 0 ? $"{Elements.Twelve[round / 2]}" : "All")));

        Open(SceneNames.Bazaar);
        Time("trade", round => Click(FirstCard(round % 2 == 0 ? "Shop" : "Storage")));

        Open(SceneNames.CardUpgrade);
        Time("upgrade", _ =>
        {
            host.Click(FirstCard("Storage"));
            return Click(host.Find("Yes"));
        });
        return isFastEnough ? 0 : 1;

        SceneObject FirstCard(string list) => host.Find<ScrollList>(list).Content.Children.First(card => card.Active);

        void Open(string scene) => Console.WriteLine($"{scene}: opens in {Frame(() => host.Load(scene)):0} ms");

        void Time(string what, Func<int, InputEvent[]> input)
        {
            var times = Enumerable.Range(0, Rounds).Select(input)
                .Select(events => Frame(() => host.Send(events)))
                .Order()
                .ToList();
            Console.WriteLine($"  {what}: median {times[Rounds / 2]:0.0} ms, slowest {times[^1]:0.0} ms");
            isFastEnough &= times[Rounds / 2] <= FrameMs;
        }

        double Frame(Action step)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            renderer.Draw(surface.Canvas, host.Runtime.Stage, 1600, 900);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static InputEvent[] Click(SceneObject widget) =>
        [new PointerPressed(widget.ScreenBounds.Centre), new PointerReleased(widget.ScreenBounds.Centre)];
}
