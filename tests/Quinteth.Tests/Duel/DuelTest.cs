/*
 * Holds one duel fixture per test, the one passed in or a default one, and disposes of it when the
 * test ends.
 */
using Quinteth.Testing;

namespace Quinteth.Tests.Duel;

/// <summary>Gives each test a duel of its own.</summary>
public abstract class DuelTest(DuelFixture? duel = null) : IDisposable
{
    protected DuelFixture Duel { get; } = duel ?? new();

    protected DuelSide Player => Duel.Player;

    protected DuelSide Opponent => Duel.Opponent;

    protected HeadlessHost Host => Duel.Host;

    public void Dispose()
    {
        Duel.Dispose();
        GC.SuppressFinalize(this);
    }
}
