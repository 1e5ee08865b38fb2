/*
 * Adds to a card head a note on its copies in the deck, and passes the pointer's moves and clicks
 * to the manager, which acts on them.
 */
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.DeckBuilder;

/// <summary>A card of the deck or of the pool. A click moves it to the other.</summary>
public sealed class DmCardPrefab(CardHeadLayout layout, DeckDisplayManager manager) : CardHead(layout), IPointerHandler
{
    public void ShowCopiesInDeck(int copies)
    {
        if (!DeckRules.MayHold(GetCard().Id))
        {
            ShowNote("Not for decks", Theme.Bad);
            return;
        }

        // Pillars have no limit, so they show a bare count and never turn to the bad colour,
        // however many the deck holds.
        var isLimited = GetCard().Type != CardType.Pillar;
        var isFull = isLimited && copies >= DeckRules.MostCopies;
        ShowNote(
            isLimited ? $"{copies} of {DeckRules.MostCopies} in deck" : $"{copies} in deck",
            isFull ? Theme.Bad : copies > 0 ? Theme.Gold : Theme.Mist);
    }

    public void OnPointerEnter() => manager.ShowCardDisplay(GetCard());

    public void OnPointerExit() => manager.HideCardDisplay();

    public void OnPointerClick() => manager.ChangeParentContentView(this);
}
