/*
 * Draws a card icon beside a count, which reads "-" until the first DeckCountChangeEvent for its
 * owner and takes the number from each one after that.
 */
namespace Quinteth.Presentation.Hud;

/// <summary>The number of cards left in a side's deck.</summary>
public sealed class DeckDisplayer : Listener
{
    public required Label deckCount;
    public required OwnerEnum owner;

    public static DeckDisplayer Build(Rect bounds, OwnerEnum owner)
    {
        var side = bounds.Height;
        var count = Ui.Text(new(side + 4, 0, bounds.Width - side - 4, side), "-", Theme.Number.Sized(22));
        return Ui.Group(bounds, Ui.Icon(new(2, 2, side - 4, side - 4), "card-draw", Theme.Paper), count)
            .WithTooltip("A duellist whose deck runs out loses.", "Cards in the deck")
            .Attach(new DeckDisplayer { deckCount = count, owner = owner });
    }

    protected override void OnEnable() => Listen<DeckCountChangeEvent>(UpdateDeckCount);

    private void UpdateDeckCount(DeckCountChangeEvent deck)
    {
        // Events for either side arrive here, so the panel of one side must pass over the other
        // side's count.
        if (deck.Owner == owner)
        {
            deckCount.Text = $"{deck.DeckCount}";
        }
    }
}
