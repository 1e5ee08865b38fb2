/*
 * Runs the tours whose class name contains the "only" text on one shared camera, then turns the
 * faults it gathered into the exit code.
 */
namespace Quinteth.Bench.Screens;

internal static class ScreensCommand
{
    public static int Run(string folder, Arguments arguments)
    {
        var (width, height) = arguments.Size("size") ?? (1600, 900);
        var only = arguments.Text("only") ?? "";
        var camera = new Camera(folder, width, height);
        // An empty text matches every name; IsClass leaves out the ITour interface itself.
        var tours = typeof(ITour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        foreach (var tour in tours)
        {
            ((ITour)Activator.CreateInstance(tour)!).Walk(camera);
        }

        camera.Faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{camera.Pictures} pictures in {folder}, {camera.Faults.Count} faults.");
        return camera.Faults.Count == 0 ? 0 : 1;
    }
}
