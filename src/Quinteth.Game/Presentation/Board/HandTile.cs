using Quinteth.Duel;

namespace Quinteth.Presentation.Board;

/// <summary>A card in a hand. It shows its back until it is turned over.</summary>
public sealed class HandTile : CardTile
{
    private readonly Image _cardBackground;

    public HandTile(Vector2 size)
        : base(size)
    {
        _cardBackground = Add(Rounded(Bounds));
        _cardBackground.Sprite = ImageHelper.GetCardBackImage();
    }

    public bool IsFaceUp { get; private set; }

    public void ShowFace(Card card, OwnerEnum owner)
    {
        if (IsFaceUp)
        {
            return;
        }

        (IsFaceUp, Name) = (true, card.CardName);
        _cardBackground.Sprite = ImageHelper.GetCardBackGroundImage(card.CardElement.FastElementString());
        var picture = new Rect(4, 27, Bounds.Width - 8, Bounds.Height - 31);
        Add(Rounded(picture)).Sprite = PictureOf(card, owner);
        Add(new NameBand(new(1, 1, Bounds.Width - 2, 24))).Show(card);
        Add(new CostTag(picture.Position + new Vector2(3), 26, BoardStyles.Figure))
            .Show(card.Cost, card.CostElement == Element.Other ? null : card.CostElement);
        if (card.Type == CardType.Creature)
        {
            var stats = new Rect(picture.Right - 61, picture.Bottom - 29, 58, 26);
            Add(new Box(stats, BoardStyles.Pill)).Add(Ui.Text(stats.Local.Inset(4, 0), $"{card.AtkNow}|{card.DefNow}", BoardStyles.Figure));
        }
        else
        {
            Add(new Image(new(picture.Right - 29, picture.Bottom - 29, 26, 26), ImageHelper.GetCardTypeImage(card.Type.FastCardTypeString())));
        }

        Add(new TileFrame(Bounds)).Show(card);
    }

    /// <summary>A pendulum in the hand leads with the element that it will make first.</summary>
    private static Sprite? PictureOf(Card card, OwnerEnum owner)
    {
        if (!card.CardName.Contains("Pendulum"))
        {
            return card.cardImage;
        }

        var (own, mark) = (card.CostElement.FastElementString(), PlayerManager.MarkOf(owner).FastElementString());
        return card.IsPendulumTurn ? ImageHelper.GetPendulumImage(mark, own) : ImageHelper.GetPendulumImage(own, mark);
    }
}
