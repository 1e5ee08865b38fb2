using System.Diagnostics;
using System.Text.Json;
using Quinteth.Abilities;
using Quinteth.Screens.Launcher;
using Quinteth.Testing.Duels;

namespace Quinteth.Bench.Duels;

/// <summary>Plays whole duels, one for each seed from the first up, and sums them up in a line of JSON.</summary>
internal static class DuelsCommand
{
    private static readonly Type[] AbilityKinds =
    [
        typeof(ActivatedAbility), typeof(DeathTriggerAbility), typeof(OnPlayRemoveAbility), typeof(OnEndTurnAbility),
        typeof(ShieldSkill), typeof(WeaponSkill),
    ];

    public static int Run(Arguments arguments)
    {
        var (count, firstSeed, level) =
            (arguments.Number("count") ?? 2000, arguments.Number("seed") ?? 1, arguments.Number("level"));
        var cards = arguments.Number("cards");
        if (count == 0 || firstSeed > int.MaxValue - count || level > OpponentPicker.FalseGodLevel)
        {
            throw new UsageException("--count starts at 1, --level goes from 0 to 5, and the last seed must fit 31 bits.");
        }

        if (cards is { } size && (!DeckRules.IsSizeLegal(size) || level is not null))
        {
            throw new UsageException(
                $"--cards goes from {DeckRules.SmallestDeck} to {DeckRules.LargestDeck}, and a level plays its own decks.");
        }

        var neverRun = typeof(ActivatedAbility).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && AbilityKinds.Any(type.IsSubclassOf))
            .ToHashSet();
        AbilityTrace.Running += ability => neverRun.Remove(ability.GetType());

        using var runner = new DuelRunner();
        var watch = Stopwatch.StartNew();
        var outcomes = Enumerable.Range(firstSeed, count).Select(seed => Report(runner.Play(seed, level, cards))).ToList();
        var faults = outcomes.Count(outcome => outcome.Fault is not null);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            duels = count,
            faults,
            turns = outcomes.Sum(outcome => outcome.Turns),
            duelsPerSecond = Math.Round(count / watch.Elapsed.TotalSeconds, 1),
            winRate = WinRate(outcomes),
            winRateByStarter = outcomes.Where(outcome => outcome.Starter is not null)
                .GroupBy(outcome => outcome.Starter)
                .OrderBy(deck => deck.Key)
                .ToDictionary(deck => $"{deck.Key}", WinRate),
            abilitiesNeverRun = neverRun.Select(type => type.Name).Order(),
        }));
        return faults == 0 ? 0 : 1;
    }

    private static DuelOutcome Report(DuelOutcome outcome)
    {
        if (outcome.Fault is not null)
        {
            Console.WriteLine($"Seed {outcome.Seed} failed: {outcome.Fault}");
        }

        return outcome;
    }

    private static double WinRate(IEnumerable<DuelOutcome> outcomes) =>
        Math.Round(outcomes.Average(outcome => outcome.HasWon ? 1.0 : 0), 3);
}
