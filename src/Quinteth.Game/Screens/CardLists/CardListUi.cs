using Quinteth.Presentation.Cards;

namespace Quinteth.Screens.CardLists;

/// <summary>The layout that the screens with card lists share.</summary>
public static class CardListUi
{
    /// <summary>The width of a panel that holds four tiles side by side.</summary>
    public const float PanelWidth = 592;

    public const string EmptyStorage =
        "No cards here.\nCards that you win, buy or take out of your deck are kept in your storage.";

    private static readonly BoxStyle Slot = Theme.Well with { Border = Theme.Gold.WithAlpha(0.2f), Radius = 14 };

    /// <summary>A panel with its heading at the left and a label, such as a count, at the right.</summary>
    public static Box Panel(Rect bounds, string heading, Label aside)
    {
        aside.Bounds = new(bounds.Width / 2, 12, (bounds.Width / 2) - 20, 40);
        return Ui.Panel(bounds).Named($"{heading} panel")
            .With(Ui.Text(new(20, 12, (bounds.Width / 2) - 20, 40), heading, Theme.Subheading.Sized(25)), aside);
    }

    public static Label Count() => Ui.Text(default, "", Theme.Number.Sized(20).RightAligned());

    public static Rect FilterArea(Rect panel) => new(16, 58, panel.Width - 32, 40);

    public static Rect ListArea(Rect panel) => new(12, 108, panel.Width - 20, panel.Height - 120);

    /// <summary>The place of a card face that is hidden until the pointer rests on a card.</summary>
    public static Box PreviewSlot(CardFace face, string hint = "Point at a card\nto read it.")
    {
        var place = face.Node.Bounds;
        face.Node.Position = Vector2.Zero;
        return new Box(place, Slot).With(
            new Image(place.Local.Centred(170, 170).Offset(0, -40), new Sprite("Sprites/Sigil")) { Opacity = 0.3f },
            Ui.Text(place.Local.Centred(place.Width - 40, 80).Offset(0, 100), hint, Theme.Message.Sized(20).In(Theme.Mist)),
            face.Node.Hidden());
    }

    public static void Preview(this CardDisplay face, Card card)
    {
        face.Node.Active = true;
        face.SetupCardView(card, true);
    }
}
