using Quinteth.Screens;
using Quinteth.Testing.Menus;

namespace Quinteth.Tests.Journeys;

/// <summary>One short run for each state of the server. The bench's "menus" command plays as many as wanted.</summary>
public sealed class RandomMenuTests
{
    [Theory]
    [InlineData(1, ServerState.Up)]
    [InlineData(2, ServerState.Slow)]
    [InlineData(3, ServerState.Down)]
    public void Random_input_breaks_nothing_strands_nobody_and_keeps_to_the_rules_of_cards_and_coins(int seed, ServerState server)
    {
        using var run = new MenuRun(seed, server);

        run.PlayLap();

        Assert.True(run.Changes.Count >= 8, $"The run saw only {string.Join(", ", run.Changes.Keys)}.");
        Assert.All([SceneNames.Dashboard, SceneNames.Bazaar], scene => Assert.True(run.Changes[scene] > 0, scene));
    }
}
