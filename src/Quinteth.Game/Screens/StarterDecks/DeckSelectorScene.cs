/*
 * Lays out the screen where a new player picks a starter deck. Build gives one DeckSelector its
 * labels, card displays and rows, then places those same controls in two panels under a line of
 * element buttons. The buttons call the selector, which writes into the controls it holds, so the
 * screen must show those and no others.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.StarterDecks;

public static class DeckSelectorScene
{
    /// <summary>
    /// Columns times Rows makes 40 heads, the most cards the panel can list, as the selector pairs
    /// heads with cards and stops at the shorter list.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 10;

    private static readonly CardHeadLayout Row = CardHeadLayout.Row(214, 46);

    public static SceneObject Build()
    {
        // Built first because every row is handed this one display, which it moves and fills when
        // pointed at.
        var preview = CardDisplay.Build(Vector2.Zero, 290);
        var selector = new DeckSelector
        {
            cardHeads = [.. Enumerable.Range(0, Columns * Rows).Select(i => Head(i, preview))],
            elementName = Ui.Text(new(24, 14, 560, 46), "", Theme.Heading.Sized(32)),
            elementDescription = Ui.Text(new(28, 62, 552, 166), "", Theme.Message.Sized(21)),
            cardDisplayDetail = preview,
            cardOne = CardDisplay.Build(new(24, 242), 270),
            cardTwo = CardDisplay.Build(new(314, 242), 270),
        };
        return Ui.Screen("Choose Your Element", Ui.BackButton(DeckSelector.Leave))
            .With(Elements.Twelve.Select(element => ElementButton(element, selector)))
            .With(
                Ui.Panel(new(32, 228, 608, 644))
                    .With(selector.elementName, selector.elementDescription, selector.cardOne.Node, selector.cardTwo.Node),
                DeckPanel(selector),
                preview.Node)
            .With(selector);
    }

    private static Button ElementButton(Element element, DeckSelector selector)
    {
        var name = element.FastElementString();
        // Value 0 starts at 32 and value 11 at 1451, ending at 1568, the deck panel's right edge
        // (656 + 912).
        return Ui.Button(new(32 + ((int)element * 129), 98, 117, 114), "", look: Theme.RowButton).Named(name)
            .With(
                new Image(new(24, 10, 69, 69), ImageHelper.GetElementImage(name)),
                Ui.Text(new(4, 82, 109, 26), name, Theme.Number.Sized(18).Centred()))
            .With(new StarterDeckElementButton { element = element, manager = selector });
    }

    private static Box DeckPanel(DeckSelector selector) => Ui.Panel(new(656, 228, 912, 644), "Starter Deck")
        .With(selector.cardHeads.Select(head => head.Node))
        .With(
            Ui.Text(
                new(20, 574, 580, 56),
                "Your element is also your mark, which gives you one quantum each turn. You can change both deck and mark later.",
                Theme.Caption with { Wraps = true }),
            Ui.Button(new(634, 574, 260, 56), "Start", selector.StartGame, Theme.PrimaryButton));

    private static StarterDeckCardHead Head(int index, CardDisplay preview)
    {
        var head = new StarterDeckCardHead(Row, preview);
        // Fills one column before the next: index 13 is column 1, row 3, so x = 239 and y = 212.
        head.Node.Position = new(19 + (index / Rows * 220), 62 + (index % Rows * 50));
        return head;
    }
}
