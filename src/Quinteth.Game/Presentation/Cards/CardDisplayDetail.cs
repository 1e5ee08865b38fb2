namespace Quinteth.Presentation.Cards;

/// <summary>The compact card face, which shows a creature's attack and defence as they are printed.</summary>
public sealed class CardDisplayDetail : CardFace
{
    private CardDisplayDetail(Vector2 corner, float width)
        : base(corner, width)
    {
    }

    /// <summary>Its height is <see cref="CardFace.Aspect"/> times its width.</summary>
    public static CardDisplayDetail Build(Vector2 corner, float width) => new(corner, width);

    /// <summary>Shows the face with a card on it, or hides the face when there is none.</summary>
    public void SetupCardView(Card? cardToDisplay, bool belongsToPlayer)
    {
        Node.Active = cardToDisplay is not null;
        if (cardToDisplay is not null)
        {
            var values = cardToDisplay.Type == Core.CardType.Creature ? $"{cardToDisplay.Atk}/{cardToDisplay.Def}" : "";
            Show(cardToDisplay, PictureInPlay(cardToDisplay, belongsToPlayer), values);
        }
    }
}
