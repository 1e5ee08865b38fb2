/*
 * Checks how text is broken into lines, shrunk to its box and mixed with icons. Spell turns a
 * layout back into one string, with '|' between lines and icons in brackets, so a case can state
 * its result as plain text. The last test goes through the stage, whose host reports labels that
 * cannot be read.
 */
using Quinteth.Graphics.Text;
using Quinteth.Presentation.Kit;
using Quinteth.Tests.Engine;

namespace Quinteth.Tests.Graphics;

public sealed class TextLayoutTests : StageTest
{
    private static readonly TextStyle Wrapping = Theme.Paragraph.Sized(20);

    /// <summary>
    /// Seven letters in 95 units have 13.6 each and stay whole; nine in 55 have only 6.1 and are
    /// split. An empty line is kept, as "a||b" shows.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm mmm", 130, "mmm mmm|mmm")]
    [InlineData("a\n\nb", 130, "a||b")]
    [InlineData("a mmmmmmm", 95, "a|mmmmmmm")]
    [InlineData("mmmmmmmmm", 55, "mmm|mmm|mmm")]
    public void Lines_break_between_words_and_a_word_is_split_only_when_shrinking_cannot_save_it(
        string text, float width, string lines)
    {
        Assert.Equal(lines, Spell(TextLayout.Fit(text, Wrapping, new(width, 200))));
    }

    /// <summary>
    /// A tag whose number names no icon, or that has no number or no end, stays as text.
    /// </summary>
    [Theory]
    [InlineData("Fire <sprite=8><sprite=0>", "Fire [Fire][Aether]")]
    [InlineData("<sprite=13> <sprite=-1> <sprite=> <sprite=1", "<sprite=13> <sprite=-1> <sprite=> <sprite=1")]
    public void Sound_tags_become_icons_and_only_in_a_style_that_has_icons(string text, string shown)
    {
        Assert.Equal(shown, Spell(TextLayout.AtFullSize(text, Wrapping with { InlineSprites = Theme.ElementIcons }, 1000)));
        Assert.Equal(text, Spell(TextLayout.AtFullSize(text, Wrapping, 1000)));
    }

    [Fact]
    public void Text_shrinks_no_more_than_it_must_and_is_reported_when_even_the_smallest_size_is_too_large()
    {
        var label = Host.Show(new Label(default, "A rather long caption", Theme.Body.Sized(20)));

        label.Bounds = new(0, 0, label.TextWidth * 0.8f, 40);
        // The box has 0.8 of the width needed at size 20, so the size becomes 20 * 0.8 = 16.
        Assert.Equal(16, TextLayout.Fit(label.Text, label.Style, label.Bounds.Size).Size);
        Assert.Empty(Host.LayoutFaults());

        // The text still fits at 16, but half scale shows it at 16 * 0.5 = 8 units, which is
        // reported.
        label.Scale = 0.5f;
        Assert.Contains("only 8 units high", Assert.Single(Host.LayoutFaults()));

        label.Bounds = new(0, 0, label.TextWidth * 0.6f, 40);
        Assert.Contains("does not fit", Assert.Single(Host.LayoutFaults()));
    }

    private static string Spell(TextLayout layout) =>
        string.Join('|', layout.Lines.Select(line => string.Concat(line.Select(Spell))));

    private static string Spell(Symbol symbol) => symbol.Icon is { } icon ? $"[{icon.Name}]" : $"{symbol.Character}";
}
