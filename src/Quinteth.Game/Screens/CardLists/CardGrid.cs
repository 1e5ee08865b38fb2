namespace Quinteth.Screens.CardLists;

/// <summary>
/// A scrolling list of cards in the order of their ids. Items are made once and then only shown or hidden, so that a change
/// costs little with thousands of cards, and the item under the pointer takes the next click too.
/// </summary>
public sealed class CardGrid<THead>
    where THead : CardHead
{
    private readonly Dictionary<(string Id, int Copy), THead> _made = [];
    private readonly List<THead> _rows = [];
    private readonly Label _emptyNote;

    public CardGrid(string name, Rect bounds, string whenEmpty, float spacing = 8)
    {
        List = Ui.List(bounds).Named(name);
        List.Spacing = new(spacing, spacing);
        _emptyNote = List.Add(Ui.Text(bounds.Local.Inset(80), whenEmpty, Theme.Message.In(Theme.Mist)));
    }

    public ScrollList List { get; }

    public IReadOnlyList<THead> Rows => _rows;

    /// <summary>One item for each id, with the number of its copies.</summary>
    public void ShowStacked(IEnumerable<Card> cards, Func<THead> template) => Show(cards, template, isStacked: true);

    /// <summary>One item for each copy.</summary>
    public void ShowEach(IEnumerable<Card> cards, Func<THead> template) => Show(cards, template, isStacked: false);

    public void ScrollToTop() => List.Offset = 0;

    private void Show(IEnumerable<Card> cards, Func<THead> template, bool isStacked)
    {
        _rows.ForEach(row => row.Node.Active = false);
        _rows.Clear();
        var copy = 0;
        foreach (var card in cards.OrderBy(card => card.Id, StringComparer.Ordinal))
        {
            copy = _rows is [.., var last] && last.GetCard().Id == card.Id ? copy + 1 : 0;
            if (isStacked && copy > 0)
            {
                _rows[^1].AddCard();
                continue;
            }

            var row = _made[(card.Id, copy)] = _made.GetValueOrDefault((card.Id, copy)) ?? template();
            row.SetupCardHead(card);
            List.Content.Add(row.Node).Active = true;
            _rows.Add(row);
        }

        _emptyNote.Active = _rows.Count == 0;
    }
}
