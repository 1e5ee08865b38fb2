/*
 * An editor for a single line, built from child objects in a clipping window: selection mark,
 * placeholder, text and caret. Its state is the text, a caret and an anchor whose span is the
 * selection, and a scroll distance. Typed text enters through Insert, keys through Edit and the
 * pointer through OnPress and OnDrag. Player edits meet in ReplaceSelection, and caret moves in
 * MoveCaret, which ends in Refresh, where the children are placed anew. Code that changes the text
 * or the indices must end in Refresh too.
 */
namespace Quinteth.Engine.Widgets;

public sealed record InputFieldStyle(BoxStyle Normal, BoxStyle Focused, TextStyle Text, Colour Placeholder, Colour Selection);

/// <summary>One line of editable text.</summary>
public sealed class InputField : Box
{
    private const float Padding = 12;
    private const float CaretWidth = 2;

    private readonly InputFieldStyle _look;
    private readonly SceneObject _window;
    private readonly Label _placeholder;
    private readonly Label _line;
    private readonly Box _selectionMark;
    private readonly Box _caretMark;
    private string _text = "";
    private int _caret;

    // The end of the selection that stays put while the caret moves.
    private int _anchor;
    private float _scroll;
    private double _lastEdit;
    private bool _isDoubleClicked;

    public InputField(Rect bounds, string placeholder, InputFieldStyle look)
        : base(bounds, look.Normal)
    {
        (_look, Name, CatchesPointer) = (look, placeholder, true);
        _window = Add(new SceneObject("", bounds.Local.Inset(Padding, 0)) { ClipsChildren = true });
        var mark = _window.Bounds.Local.Centred(0, look.Text.Size * TextStyle.LineHeight);
        _selectionMark = _window.Add(new Box(mark, new BoxStyle { Fill = look.Selection }).Hidden());
        _placeholder = _window.Add(new Label(_window.Bounds.Local, placeholder, look.Text.In(look.Placeholder)));
        _line = _window.Add(new Label(_window.Bounds.Local, "", look.Text));
        _caretMark = _window.Add(new Box(mark with { Width = CaretWidth }, new BoxStyle { Fill = look.Text.Colour }).Hidden());
    }

    /// <summary>Called when the player changes the text, not when <see cref="Text"/> is set.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called when Return is pressed in the field.</summary>
    public Action? Submitted { get; set; }

    /// <summary>Shows dots, and keeps the text from the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>The most characters that the player can enter.</summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>
    /// A text set here may exceed MaxLength; Insert then finds no room until enough is deleted or
    /// selected.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            _anchor = _caret = value.Length;
            Refresh();
        }
    }

    public bool HasFocus => Input.Focus == this;

    private (int Start, int End) Selection => (Math.Min(_anchor, _caret), Math.Max(_anchor, _caret));

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        Input.Focus = this;
        SelectAll();
    }

    /// <summary>
    /// The order of the steps matters: breaks at the ends are trimmed before inner ones become
    /// blanks, and control characters go only after that, or a break would vanish and join two
    /// words. The limit comes last, so dropped characters use up no room.
    /// </summary>
    internal void Insert(string typed)
    {
        var (start, end) = Selection;
        // Selected characters are about to be replaced, so they count as free: with a limit of 10,
        // 9 characters and 3 of them selected, 4 may come in.
        var room = Math.Max(0, MaxLength - (_text.Length - (end - start)));

        // Pasted line breaks become blanks; surrogate pairs are left out, since the fonts have nothing to show for them.
        var accepted = string.Concat(typed.Trim('\r', '\n').ReplaceLineEndings(" ")
            .Where(character => !char.IsControl(character) && !char.IsSurrogate(character))
            .Take(room));
        // When nothing usable was typed, the selection stays instead of being deleted.
        if (accepted.Length > 0)
        {
            ReplaceSelection(accepted);
        }
    }

    internal void Edit(KeyPressed key)
    {
        var (start, end) = Selection;
        // Without Shift, an arrow key leaves a selection at its edge: from 2 to 5, Left goes to 2
        // and Right to 5.
        var collapses = start != end && !key.Shift;
        switch (key.Key)
        {
            case Key.Left:
                MoveCaret(collapses ? start : Before(key.Command), key.Shift);
                break;
            case Key.Right:
                MoveCaret(collapses ? end : After(key.Command), key.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key.Key == Key.Home ? 0 : _text.Length, key.Shift);
                break;
            case Key.Backspace or Key.Delete when !IsReadOnly:
                // With nothing selected, the anchor moves over what is to go: Backspace at 4
                // selects 3 to 4. At the start of the text the span stays empty and nothing
                // changes. The read-only guard above keeps the anchor from moving without a
                // deletion.
                if (start == end)
                {
                    _anchor = key.Key == Key.Backspace ? Before(key.Command) : After(key.Command);
                }

                ReplaceSelection("");
                break;
            case Key.A when key.Command:
                SelectAll();
                break;
            case Key.C or Key.X when key.Command && start != end && !IsPassword:
                Application.Clipboard = _text[start..end];
                // In a read-only field ReplaceSelection does nothing, so cutting only copies.
                if (key.Key == Key.X)
                {
                    ReplaceSelection("");
                }

                break;
            case Key.V when key.Command:
                Insert(Application.Clipboard);
                break;
            case Key.Return when !key.IsRepeat:
                Submitted?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Counts from the last Refresh, so the caret stays lit while typing. Focus is not checked
    /// here, so call it only for the focused field.
    /// </summary>
    internal void Blink() => _caretMark.Active = (Clock.Time - _lastEdit) % 1 < 0.6;

    internal void Refresh()
    {
        _lastEdit = Clock.Time;
        // Must come first, since XOf measures this line. One dot for each character keeps the
        // indices valid for both texts.
        _line.Text = IsPassword ? new string('•', _text.Length) : _text;
        var (width, caretX, visible) = (XOf(_text.Length), XOf(_caret), _window.Bounds.Width - CaretWidth);
        // Scrolls no further than needed to keep the caret in view, and pulls back when the text
        // gets shorter. With a width of 300 and 200 visible, a caret at the end moves the scroll
        // from 0 to 100; a caret at the start brings it back to 0.
        _scroll = HasFocus ? Math.Clamp(Math.Min(_scroll, Math.Max(0, width - visible)), caretX - visible, caretX) : 0;
        _line.Bounds = _line.Bounds with { X = -_scroll, Width = width + CaretWidth };
        _caretMark.Bounds = _caretMark.Bounds with { X = caretX - _scroll };

        var (start, end) = Selection;
        _selectionMark.Bounds = _selectionMark.Bounds with { X = XOf(start) - _scroll, Width = XOf(end) - XOf(start) };
        _selectionMark.Active = _caretMark.Active = HasFocus;
        _placeholder.Active = _text.Length == 0;
        Style = HasFocus ? _look.Focused : _look.Normal;
    }

    internal override void OnPress(Vector2 point, int clicks)
    {
        // Remembered for OnDrag, so that a small movement after a double click does not undo the
        // selection of the whole text.
        _isDoubleClicked = clicks > 1;
        if (_isDoubleClicked)
        {
            SelectAll();
        }
        else
        {
            MoveCaret(IndexAt(point), select: false);
        }
    }

    internal override void OnDrag(Vector2 point)
    {
        if (!_isDoubleClicked)
        {
            MoveCaret(IndexAt(point), select: true);
        }
    }

    private void ReplaceSelection(string replacement)
    {
        var (start, end) = Selection;
        if (!IsReadOnly && (start != end || replacement.Length > 0))
        {
            // The old indices may now lie past the end, so MoveCaret must follow at once. Changed
            // comes last, when text, caret and display agree, so its handler may set Text.
            _text = _text[..start] + replacement + _text[end..];
            MoveCaret(start + replacement.Length, select: false);
            Changed?.Invoke(_text);
        }
    }

    private void SelectAll()
    {
        _anchor = 0;
        MoveCaret(_text.Length, select: true);
    }

    private void MoveCaret(int index, bool select)
    {
        _caret = index;
        _anchor = select ? _anchor : index;
        Refresh();
    }

    /// <summary>
    /// Reads the shown line, where a password is all dots, so a word jump there goes to the very
    /// start or end. In "one two " from 8, the trailing blank is skipped and the result is 4; with
    /// no blank found, -1 + 1 gives 0.
    /// </summary>
    private int Before(bool wholeWord) =>
        wholeWord ? _line.Text.AsSpan(0, _caret).TrimEnd().LastIndexOf(' ') + 1 : Math.Max(0, _caret - 1);

    private int After(bool wholeWord)
    {
        // Searching from one past the caret gets it off a blank that it stands before: in "one two
        // three", 3 leads to 7.
        var next = Math.Min(_text.Length, _caret + 1);
        return !wholeWord ? next : _line.Text.IndexOf(' ', next) is >= 0 and var blank ? blank : _text.Length;
    }

    private float XOf(int index) => Runtime.Current.Host.Text.Width(_line.Text[..index], _look.Text);

    /// <summary>The gap between characters that is nearest to a point, found by halving.</summary>
    private int IndexAt(Vector2 point)
    {
        // Turns a point in the field into a distance along the text.
        var x = point.X - Padding + _scroll;
        var (low, high) = (0, _text.Length);
        while (low < high)
        {
            // Compares x with the middle of one character. With three characters 10 wide and x at
            // 14, 15 is not below 14, then 5 is, which gives gap 1. Points beyond either end give
            // 0 or the length.
            var middle = (low + high) / 2;
            (low, high) = (XOf(middle) + XOf(middle + 1)) / 2 < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
