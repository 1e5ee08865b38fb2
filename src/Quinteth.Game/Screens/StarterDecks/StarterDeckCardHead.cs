using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.StarterDecks;

/// <summary>A card of a starter deck. Pointing at it shows its face to its left.</summary>
public sealed class StarterDeckCardHead(CardHeadLayout layout, CardDisplay cardDisplay) : CardHead(layout), IPointerHandler
{
    public void OnPointerEnter()
    {
        var (row, face) = (Node.ScreenBounds, cardDisplay.Node.Bounds);
        var top = Math.Min(row.Centre.Y - (face.Height / 2), Ui.Content.Bottom - face.Height);
        cardDisplay.Node.Position = new(row.X - face.Width - 10, top);
        cardDisplay.Preview(GetCard());
    }

    public void OnPointerExit() => cardDisplay.Node.Active = false;
}
