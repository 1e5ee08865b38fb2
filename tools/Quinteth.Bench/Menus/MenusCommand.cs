using Quinteth.Testing;
using Quinteth.Testing.Menus;

namespace Quinteth.Bench.Menus;

/// <summary>Random input over all the menus, for many more seeds than the tests have time for.</summary>
internal static class MenusCommand
{
    private const int Laps = 3;

    public static int Run(Arguments arguments)
    {
        var seeds = Enumerable.Range(arguments.Number("seed") ?? 1, arguments.Number("count") ?? 20);
        var runs = seeds.SelectMany(_ => Enum.GetValues<ServerState>(), (seed, state) => (seed, state)).ToList();
        var (changes, failures) = (new SortedDictionary<string, int>(), 0);
        foreach (var (seed, state) in runs)
        {
            using var run = new MenuRun(seed, state);
            try
            {
                for (var lap = 0; lap < Laps; lap++)
                {
                    run.PlayLap();
                }
            }
            catch (HostException exception)
            {
                failures++;
                Console.WriteLine($"Seed {seed}, server {state}: {exception.Message}");
            }

            foreach (var (scene, count) in run.Changes)
            {
                changes[scene] = changes.GetValueOrDefault(scene) + count;
            }
        }

        Console.WriteLine($"{runs.Count} runs of {Laps} laps, {failures} failed. Changes of cards or electrum, by screen:");
        Console.WriteLine(string.Join(", ", changes.Select(entry => $"{entry.Key} {entry.Value}")));
        return failures == 0 ? 0 : 1;
    }
}
