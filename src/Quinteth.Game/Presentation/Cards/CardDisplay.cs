using Quinteth.Screens;

namespace Quinteth.Presentation.Cards;

/// <summary>The large card face, which shows a creature's attack and defence as they are now.</summary>
public sealed class CardDisplay : CardFace
{
    private CardDisplay(Vector2 corner, float width)
        : base(corner, width)
    {
    }

    /// <summary>Its height is <see cref="CardFace.Aspect"/> times its width.</summary>
    public static CardDisplay Build(Vector2 corner, float width) => new(corner, width);

    public void SetupCardView(Card cardToDisplay, bool isOwnedByPlayer)
    {
        var isInDuel = SceneTransitionManager.Instance.GetActiveScene() == SceneNames.Battlefield;
        var picture = isInDuel ? PictureInPlay(cardToDisplay, isOwnedByPlayer) : cardToDisplay.cardImage;
        Show(cardToDisplay, picture, cardToDisplay.Type switch
        {
            Core.CardType.Creature => $"{cardToDisplay.AtkNow}|{cardToDisplay.DefNow}",
            Core.CardType.Spell => "~",
            _ => "",
        });
    }
}
