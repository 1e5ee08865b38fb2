using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;

namespace Quinteth.Testing.Duels;

/// <param name="Starter">The starter deck that was played, if it was one.</param>
/// <param name="Turns">The turns of both sides.</param>
/// <param name="Fault">What went wrong, if anything did.</param>
public sealed record DuelOutcome(int Seed, Element? Starter, bool HasWon, int Turns, string? Fault);

/// <summary>Plays whole duels in the real scene against the real opponent. The seed and the level decide all of a duel.</summary>
public sealed class DuelRunner : IDisposable
{
    // The opponent's steps must stay two frames apart, as they are on any screen: a hand closes its gap in between.
    private const float LongFrame = 0.5f;
    private const float RealFrame = 1 / 30f;
    private const int DuelsPerOneAtRealPace = 40;

    private static readonly string[] OpponentTemplates =
        ["EnemyAi/Level1/Random", "EnemyAi/Level4/Random", "EnemyAi/Level5/Gemini"];

    private (HeadlessHost Host, DuelAudit Audit)? _table;

    /// <param name="level">
    /// With a level, a starter deck is played sensibly against an opponent of it. Without one, both decks are random, and odd
    /// seeds are played recklessly.
    /// </param>
    /// <param name="deckSize">The size of the random decks, 40 cards unless it is given.</param>
    public DuelOutcome Play(int seed, int? level = null, int? deckSize = null)
    {
        var (host, audit) = _table ??= (new HeadlessHost(), new DuelAudit());
        Element? starter = level is null ? null : Elements.Twelve[seed % Elements.Twelve.Count];
        var turns = 0;
        try
        {
            // A source of its own, so that the choices of the player do not echo those of the game.
            var random = new Random(int.MaxValue - seed);
            host.Random.Reseed(seed);
            host.Logged.Clear();
            host.EnterAsGuest(starter ?? Element.Aether);

            // Most duels race by without effects. A few run as they do on a screen, where timing can go wrong.
            var isAtRealPace = level is null && random.Next(DuelsPerOneAtRealPace) == 0;
            host.FrameSeconds = isAtRealPace ? RealFrame : LongFrame;
            Preferences.SetFloat(PreferenceKeys.AnimSpeed, isAtRealPace ? 0.5f : 0);
            Preferences.SetInt(PreferenceKeys.QuickPlay, random.Next(2));
            BattleVars.Shared.ResetBattleVars();
            BattleVars.Shared.EnemyAiData = level is { } chosen ? OpponentPicker.Pick(chosen) : DealRandomDecks(random, deckSize ?? RandomDecks.Size);
            host.Load(SceneNames.Battlefield);

            DuelPlayer player = level is null && seed % 2 == 1 ? new RecklessPlayer(host, random) : new ScriptedPlayer(host);
            var hasWon = player.PlayToEnd(() =>
            {
                turns++;
                audit.Check();
            });
            return new(seed, starter, hasWon, turns, null);
        }
        catch (Exception exception)
        {
            // Whatever went wrong may have left the game in any state, so the next duel gets a new one.
            var aftermath = host.CatchErrors(Dispose);
            return new(seed, starter, false, turns, string.Join('\n', [exception.ToString(), .. aftermath]));
        }
    }

    public void Dispose()
    {
        var host = _table?.Host;
        _table = null;
        host?.Dispose();
    }

    private static EnemyAi DealRandomDecks(Random random, int size)
    {
        var (mine, theirs) = (RandomDecks.Deal(random, size), RandomDecks.Deal(random, size));
        PlayerData.Shared.markElement = mine.Mark;
        PlayerData.Shared.SetDeck(mine.Cards);

        var enemy = EnemyAi.Load(random.GetItems(OpponentTemplates, 1)[0]);
        (enemy.mark, enemy.deck) = (theirs.Mark, string.Join(' ', theirs.Cards));
        return enemy;
    }
}
