using Quinteth.Duel;

namespace Quinteth.Presentation.Board;

/// <summary>A card in a hand. It shows its back until it is turned over.</summary>
public sealed class HandTile : CardTile
{
    private const float TagHeight = 26;

    private readonly Image _cardBackground;

    public HandTile(Vector2 size)
        : base(size)
    {
        _cardBackground = Add(Rounded(Bounds));
        _cardBackground.Sprite = ImageHelper.GetCardBackImage();
    }

    /// <summary>Turns the card over, which happens once.</summary>
    public void ShowFace(Card card, OwnerEnum owner)
    {
        Name = card.CardName;
        _cardBackground.Sprite = ImageHelper.GetCardBackGroundImage(card.CardElement.FastElementString());
        var picture = new Rect(4, 27, Bounds.Width - 8, Bounds.Height - 31);
        Add(Rounded(picture)).Sprite = PictureOf(card, owner);
        Add(new NameBand(new(1, 1, Bounds.Width - 2, 24))).Show(card);
        Add(new CostTag(picture.Position + new Vector2(3), TagHeight, BoardStyles.Figure))
            .Show(card.Cost, card.CostElement == Element.Other ? null : card.CostElement);
        if (picture.Height > 2 * TagHeight)
        {
            Add(CornerTag(card, picture.Inset(3)));
        }

        Add(new TileFrame(Bounds)).Show(card);
    }

    /// <summary>A creature's attack and defence, or any other card's type.</summary>
    private static SceneObject CornerTag(Card card, Rect area)
    {
        var isCreature = card.Type == CardType.Creature;
        var width = isCreature ? 58 : TagHeight;
        var corner = new Rect(area.Right - width, area.Bottom - TagHeight, width, TagHeight);
        return isCreature
            ? new Box(corner, BoardStyles.Pill).With(Ui.Text(corner.Local, $"{card.AtkNow}|{card.DefNow}", BoardStyles.Figure))
            : new Image(corner, ImageHelper.GetCardTypeImage(card.Type.FastCardTypeString()));
    }

    /// <summary>A pendulum in the hand leads with the element that it will make first.</summary>
    private static Sprite? PictureOf(Card card, OwnerEnum owner)
    {
        if (!card.IsPendulum)
        {
            return card.cardImage;
        }

        var (own, mark) = (card.CostElement.FastElementString(), PlayerManager.MarkOf(owner).FastElementString());
        return card.IsPendulumTurn ? ImageHelper.GetPendulumImage(mark, own) : ImageHelper.GetPendulumImage(own, mark);
    }
}
