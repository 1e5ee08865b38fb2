/*
 * Lays out one button per choice in an even grid and reports a click through the callback it was
 * given. Filter builds a single row and Marks two, both through the one private constructor. A
 * click does not light its button: the owner keeps the choice and calls Highlight, which restyles
 * the whole set.
 */
namespace Quinteth.Screens.CardLists;

/// <summary>A set of emblem buttons of which one is chosen: a list's filter, or a deck's mark.</summary>
public sealed class ElementBar : SceneObject
{
    /// <summary>The filter that lets every card through. The others are the elements' values.</summary>
    public const int All = 14;

    private const float Gap = 3;

    private static readonly ButtonStyle Resting = Theme.RowButton with { Text = Theme.Strong.Sized(17).Centred() };

    private static readonly ButtonStyle Chosen = Resting with
    {
        Normal = Theme.Glow(Theme.Gold) with { Fill = Theme.SelectedButton.Normal.Fill, GlowSize = 5 },
        Hovered = Theme.Glow(Theme.Gold) with { Fill = Theme.SelectedButton.Hovered.Fill },
    };

    private readonly Dictionary<int, Button> _buttons = [];

    private ElementBar(string name, Rect bounds, IReadOnlyList<int> choices, int rows, Action<int> choose)
        : base(name, bounds)
    {
        // Whole division: choices that do not fill the rows evenly would spill into a further row
        // below the bounds.
        var columns = choices.Count / rows;
        // One extra Gap is added before dividing, so the last button ends flush with the bounds.
        // Twelve choices in two rows of a bar 296 wide give six columns, a pitch of 299 / 6 or
        // about 49.8, and buttons about 46.8 wide.
        var (pitchX, pitchY) = ((bounds.Width + Gap) / columns, (bounds.Height + Gap) / rows);
        foreach (var (i, choice) in choices.Index())
        {
            var place = new Rect(i % columns * pitchX, i / columns * pitchY, pitchX - Gap, pitchY - Gap);
            _buttons[choice] = Add(BuildButton(place, choice, () => choose(choice)));
        }
    }

    public static ElementBar Filter(string name, Rect bounds, Action<int> choose, bool offersAll = true)
    {
        var elements = Enum.GetValues<Element>().Select(element => (int)element);
        return new(name, bounds, offersAll ? [All, .. elements] : [.. elements], rows: 1, choose);
    }

    public static ElementBar Marks(Rect bounds, Action<int> choose) =>
        new("Marks", bounds, [.. Elements.Twelve.Select(element => (int)element)], rows: 2, choose);

    public static bool Passes(Element element, int filter) => filter == All || (int)element == filter;

    /// <summary>Shows which button is the chosen one.</summary>
    public void Highlight(int chosen)
    {
        foreach (var (choice, button) in _buttons)
        {
            // A value that has no button here leaves them all resting.
            button.Look = choice == chosen ? Chosen : Resting;
        }
    }

    private static Button BuildButton(Rect place, int choice, Action onClick)
    {
        var button = Ui.Button(place, "", onClick, Resting);
        // All is no element, so it must be caught before the cast below looks up a name and a
        // picture.
        if (choice == All)
        {
            return button.Named("All").With(Ui.Text(place.Local, "All", Resting.Text));
        }

        var name = ((Element)choice).FastElementString();
        var side = Math.Min(place.Width, place.Height) - 6;
        return button.Named(name).WithTooltip(name)
            .With(new Image(place.Local.Centred(side, side), ImageHelper.GetElementImage(name)));
    }
}
