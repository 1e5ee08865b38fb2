using Quinteth.Screens.DeckBuilder;

namespace Quinteth.Screens;

/// <summary>
/// The rules of the deck builder, which a deck keeps to be saved and to be played: every way into a duel asks here, so that an
/// old or edited save cannot take into a duel a deck that the builder would never have saved.
/// </summary>
public static class DeckCheck
{
    public const string TooManyCopies = "No more than 6 copies of each card(except pillars)";

    public static string NoDeckMayHold(Card card) => $"No deck may hold {card.CardName}";

    /// <summary>Why the deck cannot be saved or played, or none.</summary>
    public static string? Refusal(List<Card> deck) => CardDatabase.Instance.CheckDeck(deck.SerializeCard()) switch
    {
        DeckFault.None => null,
        DeckFault.Size => "Your deck has to have between 30 and 60 cards",
        DeckFault.TooManyCopies => TooManyCopies,
        DeckFault.BannedCard => NoDeckMayHold(deck.First(card => !DeckRules.MayHold(card.Id))),
        _ => "The deck holds a card that this version of the game lacks",
    };

    /// <summary>
    /// Whether a stored deck may go into a duel. If not, it is sent to the builder as <see cref="SendToBuilder"/> sends it.
    /// </summary>
    /// <param name="deck">The cards as the duel would deal them.</param>
    /// <param name="isArenaDeck">The deck is the one entered for the arena, not the one the player duels with.</param>
    public static bool MayDuelWith(List<Card> deck, bool isArenaDeck = false)
    {
        if (Refusal(deck) is not { } refusal)
        {
            return true;
        }

        Tell(refusal, isArenaDeck);
        return false;
    }

    /// <summary>
    /// Tells the player why a deck that breaks the rules cannot be played, and then opens the builder on it, so that it can be
    /// mended. A deck that keeps them is left as it is.
    /// </summary>
    /// <param name="deck">The cards as the duel would deal them.</param>
    public static void SendToBuilder(List<Card> deck)
    {
        if (Refusal(deck) is { } refusal)
        {
            Tell(refusal, isArenaDeck: false);
        }
    }

    private static void Tell(string refusal, bool isArenaDeck) => Ui.Notice(
        "Deck Breaks the Rules",
        $"A deck must keep the rules of the deck builder to be played. {refusal}. The builder opens now on your "
        + $"{(isArenaDeck ? "arena deck" : "deck")}, so that you can mend it.",
        () =>
        {
            DeckDisplayManager.IsArena = isArenaDeck;
            SceneTransitionManager.Instance.LoadScene(SceneNames.DeckManagement);
        });
}
