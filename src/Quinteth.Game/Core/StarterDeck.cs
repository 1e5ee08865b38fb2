namespace Quinteth.Core;

/// <summary>A deck that a new player may choose. Its cards are the catalogue's own entries.</summary>
public sealed record StarterDeck(Element MarkElement, Card HighlightOne, Card HighlightTwo, List<Card> DeckList);
