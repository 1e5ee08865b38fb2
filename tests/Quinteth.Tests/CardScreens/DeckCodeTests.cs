/*
 * Drives the deck management screen through a headless host to check how decks travel as text: by
 * the code popup with its two formats, by the clipboard and by saved presets. A test opens the
 * scene with chosen storage cards, acts through clicks and keys, then compares the Deck and Pool
 * lists or the texts of the fields. Unless a test sets another deck, the profile starts with
 * thirty pillars, and a successful import returns those it does not use to the pool.
 */
using Quinteth.Screens;
using Quinteth.Screens.DeckBuilder;
using Quinteth.Testing;
using static Quinteth.Tests.CardScreens.CardScreenSteps;
using static Quinteth.Tests.CardScreens.DeckBuilderTests;

namespace Quinteth.Tests.CardScreens;

public sealed class DeckCodeTests
{
    /// <summary>
    /// Serves both as the name of the input field and as the tail of its copy button, "Copy Legacy
    /// deck code".
    /// </summary>
    private const string Legacy = "Legacy deck code";
    private const string Kelvo = "Kelvo deck code";

    [Theory]
    [InlineData(Legacy)]
    [InlineData(Kelvo)]
    public void A_copied_code_brings_its_deck_back(string format)
    {
        List<string> deck = [.. Pillar.Times(33), Dragon, Fox, Fox];
        using var host = Open(SceneNames.DeckManagement, [AetherPillar], profile => profile.SetDeck(deck));
        host.Click("Deck Code");
        // Legacy text is one id per card, parted by single blanks, with the mark's id after two.
        Assert.Equal(string.Join(' ', deck) + "  8po", TextOf(host, Legacy));
        host.Click($"Copy {format}");
        Assert.Equal(TextOf(host, format), host.Shell.Clipboard);
        host.Click("Close");
        // The deck is altered so that the import has something to undo; otherwise the last checks
        // would pass even if it did nothing.
        host.ClickCard(Deck, Dragon);
        host.ClickCard(Pool, AetherPillar);

        host.Shell.Clipboard += "\r\n";
        host.Click("Deck Code");
        host.Click("Paste");
        host.Click("Import");
        Assert.Equal(deck, host.Listed(Deck));
        Assert.Equal([AetherPillar], host.Listed(Pool));
        Assert.False(host.Shows(Legacy));
    }

    // A blank makes a text a legacy code, and its want of one a Kelvo code, so a half-typed code is never read as the other.
    [Theory]
    [InlineData(Kelvo, "hello", "", "hello")]
    [InlineData(Kelvo, "021i4018po", "5f4 5f4 8po", "021i4018po")]
    [InlineData(Kelvo, "5f4 5F4 8po", "5f4 5f4 8po", "5f4 5F4 8po")]
    [InlineData(Legacy, "5f4 5f4 8po", "5f4 5f4 8po", "021i4018po")]
    [InlineData(Legacy, "021i4018po", "021i4018po", "021i4018po")]
    [InlineData(Legacy, "5f4", "5f4", "")]
    public void Typing_in_a_field_rewrites_only_the_other_one(string field, string typed, string legacy, string kelvo)
    {
        using var host = Open(SceneNames.DeckManagement, []);
        host.Click("Deck Code");
        host.Fill(field, "");
        for (var length = 1; length <= typed.Length; length++)
        {
            // One key at a time, since half-typed text is converted too and must not be written
            // back into the field being typed in.
            host.Type(typed[(length - 1)..length]);
            Assert.Equal(typed[..length], TextOf(host, field));
        }

        Assert.Equal((legacy, kelvo), (TextOf(host, Legacy), TextOf(host, Kelvo)));
    }

    [Theory]
    [InlineData(Legacy, "021i4018po")]
    [InlineData(Kelvo, "5f4 5f4 8po")]
    public void A_code_of_the_other_kind_typed_into_a_field_is_imported(string field, string code)
    {
        using var host = Open(SceneNames.DeckManagement, [Fox, Fox]);
        host.Click("Deck Code");
        host.Fill(field, code);
        host.Press(Key.Return);
        Assert.Equal([Fox, Fox], host.Listed(Deck));
    }

    [Fact]
    public void A_malformed_or_empty_code_leaves_the_deck_as_it_was()
    {
        using var host = Open(SceneNames.DeckManagement, [Fox]);
        // Among these are ids cut short, a mark without cards, and 021i4, whose two cards have no
        // mark after them.
        string[] codes =
            ["", "  ", "5f4 zzz", "5f4 5f", "5f4 001", "8po", "018po", "0", "021i4", "021i4011i2", "021x4018po", "née <b>"];
        foreach (var (code, field) in codes.SelectMany(code => new[] { (code, Legacy), (code, Kelvo) }))
        {
            host.Click("Deck Code");
            host.Fill(field, code);
            host.Click("Import");
            Assert.True(host.Shows("That is not a deck code"), $"\"{code}\" in {field}");
            Assert.Equal(Pillar.Times(30), host.Listed(Deck));
            // A refusal leaves the popup open, so it is closed before the next round opens it
            // again.
            host.Press(Key.Escape);
        }
    }

    [Fact]
    public void An_empty_deck_has_empty_codes()
    {
        using var host = Open(SceneNames.DeckManagement, [], profile => profile.SetDeck([]));
        host.Click("Deck Code");
        Assert.Equal(("", ""), (TextOf(host, Legacy), TextOf(host, Kelvo)));
    }

    [Fact]
    public void An_import_takes_only_what_the_player_owns_and_six_copies_at_most()
    {
        using var host = Open(SceneNames.DeckManagement, [Dragon, .. Fox.Times(5), .. UpgradedFox.Times(5)]);
        host.Click(host.FindIn("Filter", "Air"));
        host.Click("Deck Code");
        // A card and its twin share the limit of six: four foxes go in, then only two of the four
        // upgraded ones, though five are owned. The second Dragon and the two cards not owned are
        // dropped, and 8pp sets the mark.
        string[] wanted = [Dragon, Dragon, Unknown, AetherPillar, .. Fox.Times(4), .. UpgradedFox.Times(4), "8pp"];
        host.Fill(Legacy, string.Join(' ', wanted));
        host.Press(Key.Return);

        Assert.Equal([Dragon, .. Fox.Times(4), UpgradedFox, UpgradedFox], host.Listed(Deck));
        Assert.Equal([.. Pillar.Times(30), Fox, .. UpgradedFox.Times(3)], host.Listed(Pool));
        Assert.True(host.Shows("Mark of Fire"));
    }

    [Fact]
    public void A_click_opens_a_preset_and_malformed_ones_are_passed_over()
    {
        string[] malformed = ["no colon", "short:01", "digits:0z5f4018po", "cut:025f4018p", "mark:015f4016qo", "empty:018po"];
        var vast = $"vast:{string.Concat("vv5f0".Times(100))}018po";
        // The good preset has a colon in its own name, so the last colon must part name from code.
        // Its groups are 02 5f0, 09 5f4 and 01 8po: of the nine foxes six enter the deck and three
        // stay in the pool.
        using var host = Open(
            SceneNames.DeckManagement, Fox.Times(9),
            profile => profile.savedDecks = [.. malformed, vast, "Foxes: two:025f0095f4018po"]);
        host.Click("Presets");
        Assert.Equal("Foxes: two", Assert.Single(host.Find("Presets").FindComponents<DeckPresetHead>()).Node.Name);

        host.Click("Foxes: two");
        Assert.Equal([Pillar, Pillar, .. Fox.Times(6)], host.Listed(Deck));
        Assert.Equal([.. Pillar.Times(28), .. Fox.Times(3)], host.Listed(Pool));
    }

    private static string TextOf(HeadlessHost host, string field) => host.Find<InputField>(field).Text;
}
