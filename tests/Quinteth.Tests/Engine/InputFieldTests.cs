/*
 * Checks a one-line text field by sending it keys, text and pointer events and reading its text,
 * the clipboard and the labels on the screen. The constructor shows a field with "one two" in it
 * before each case, as xUnit makes a new instance for each. Press turns a short notation into key
 * events.
 */
using Quinteth.Presentation.Kit;

namespace Quinteth.Tests.Engine;

public sealed class InputFieldTests : StageTest
{
    private readonly InputField _field;

    public InputFieldTests()
    {
        _field = Host.Show(Ui.Field(new(100, 100, 400, 50), "Name"));
        // Filling leaves the field focused with the caret at the end, which is where the key
        // sequences begin.
        Host.Fill("Name", "one two");
    }

    /// <summary>In the keys, ^ holds the command key and + holds Shift. A bar typed at the end shows the caret.</summary>
    [Theory]
    [InlineData("Left Left Backspace", "one |wo")]
    [InlineData("Home Left Backspace Delete", "|ne two")]
    [InlineData("Right Delete", "one two|")]
    [InlineData("^Backspace", "one |")]
    [InlineData("Home ^Right", "one| two")]
    [InlineData("+Left +Left", "one t|")]
    [InlineData("+Left +Left Left", "one t|wo")]
    [InlineData("Home +End Backspace", "|")]
    [InlineData("^+Left ^X Home ^V", "two|one ")]
    [InlineData("^A ^C End ^V", "one twoone two|")]
    [InlineData("^A ^V End", "one two|")]
    [InlineData("A X V", "one two|")]
    public void Keys_move_select_and_edit_as_on_any_desktop(string keys, string expected)
    {
        // With "^+Left ^X Home ^V" the word "two" is selected, cut and pasted at the start, giving
        // "two|one ". A selection that still stands is replaced by the bar, so "+Left +Left" ends
        // as "one t|". Pasting from an empty clipboard leaves the selected text in place.
        Press(keys);
        Host.Type("|");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_paste_is_made_one_line_and_cut_to_the_longest_allowed()
    {
        (_field.MaxLength, Host.Shell.Clipboard) = (5, "\na\r\nb\0\U0001F600cdef");

        // The leading line break is dropped, the one after "a" becomes a space, and the null and
        // the emoji vanish. That leaves "a bcdef", cut to five characters. The "g" finds the field
        // full.
        Press("^A ^V");
        Host.Type("g");

        Assert.Equal("a bcd", _field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_and_a_read_only_text_is_only_copied()
    {
        _field.IsPassword = true;
        Assert.True(Host.Shows("•••••••"));
        Press("^A ^C ^X");
        Assert.Equal(("one two", "", false), (_field.Text, Host.Shell.Clipboard, Host.Shows("one")));

        (_field.IsPassword, _field.IsReadOnly) = (false, true);
        // The selection made by ^A above still stands, so ^X copies the whole text but removes
        // nothing; the other keys and the typed letter change nothing either.
        Press("^X End Backspace ^V");
        Host.Type("x");
        Assert.Equal(("one two", "one two"), (_field.Text, Host.Shell.Clipboard));
    }

    [Fact]
    public void A_drag_selects_a_stretch_and_a_double_click_selects_all_even_with_a_shaky_hand()
    {
        var line = Host.Visible.OfType<Label>().Single(label => label.Text == "one two").ScreenBounds;
        // Measuring "one" in the field's own text style gives the spot just after that word. The
        // drag then ends left of the field, which must select back to the first letter.
        var afterOne = line.Centre with { X = line.X + new Label(default, "one", Theme.Field.Text).TextWidth };

        Host.Drag(afterOne, line.Centre with { X = 0 });
        Press("^C");
        Assert.Equal("one", Host.Shell.Clipboard);

        // The slight movement while the button is down must not turn the double click into a drag
        // that selects less.
        Host.Send(new PointerPressed(afterOne, Clicks: 2), new PointerMoved(afterOne + Vector2.One));
        Press("^C");
        Assert.Equal("one two", Host.Shell.Clipboard);
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_view()
    {
        Host.Type(new string('w', 100));
        var line = Host.Visible.OfType<Label>().Single(label => label.Text.EndsWith('w'));

        // The field reaches from 100 to 500. With the caret at the end the text's right edge must
        // lie near 500, and after Home its left edge near 100.
        Assert.InRange(line.ScreenBounds.Right, 450, 500);
        Press("Home");
        Assert.InRange(line.ScreenBounds.X, 100, 150);
    }

    [Fact]
    public void The_owner_hears_of_real_changes_and_of_one_Return_and_of_nothing_after_a_click_elsewhere()
    {
        (_field.Changed, _field.Submitted) = (Trace.Add, () => Trace.Add("submitted"));
        // Setting the text from code is not reported. Delete at the end changes nothing, so the
        // first entry is the "a" left by Backspace; the repeated Return submits nothing more.
        _field.Text = "ab";

        Press("Delete Backspace Return");
        Host.Send(new KeyPressed(Key.Return, IsRepeat: true));
        Host.Click(new Vector2(900, 700));
        Host.Type("x");

        AssertTrace("a, submitted");
    }

    [Fact]
    public void What_is_typed_in_the_same_frame_as_a_Tab_goes_to_the_field_that_the_Tab_leads_to()
    {
        var form = new Probe("form", []);
        var next = Host.Show(Ui.Field(new(100, 200, 400, 50), "Password").With(form));
        form.On["update"] = () => Input.Focus = form.Sees(Key.Tab) ? next : Input.Focus;

        // The three events share one frame. The form moves the focus only in its update, so the
        // text after the Tab has to wait for that, or "secret" would land in the name field.
        Host.Send(new TextTyped("!"), new KeyPressed(Key.Tab), new TextTyped("secret"));
        Host.Step();

        Assert.Equal(("one two!", "secret"), (_field.Text, next.Text));
    }

    /// <summary>
    /// Both marks may stand before a key, in either order. The keys are sent together, and a name
    /// that is not in Key throws.
    /// </summary>
    private void Press(string keys) => Host.Send(keys.Split(' ')
        .Select(key => new KeyPressed(Enum.Parse<Key>(key.TrimStart('^', '+')), key.Contains('+'), key.Contains('^'))));
}
