/*
 * Pins down the text formats for cards and decks, the base-32 ids inside them, and the rules for
 * names, passwords and sprite frames. Fixed examples state the exact text, a property test sends
 * generated decks through each format and back, and malformed or oversized codes must be refused.
 * The card, compressed and Kelvo codes store a count with each id, whereas the legacy form repeats
 * the id, so a round trip keeps the order only if equal ids lie together.
 */
using CsCheck;
using Quinteth.Core;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class FormatTests : IDisposable
{
    // Copies of an id lie together, as they do in every list that has been read from a code.
    private static readonly Gen<List<string>> Decks =
        Gen.Select(Gen.Int[4000, 9010], Gen.Int[1, 100]).List[0, 12].Select(groups => groups
            .DistinctBy(group => group.Item1)
            .SelectMany(group => Enumerable.Repeat(group.Item1.IntToBase32(), group.Item2))
            .ToList());

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("0", 0)]
    [InlineData("10", 32)]
    [InlineData("4sj", 5011)]
    [InlineData("vvv", 32767)]
    public void Ids_are_numbers_in_base_32(string text, int value) =>
        Assert.Equal((text, value, value), (value.IntToBase32(), text.Base32ToInt(), text.ToUpperInvariant().Base32ToInt()));

    /// <summary>
    /// An id above 7000 is upgraded. 6qo is 7000, so it is regular and its twin is 9000; 6qp is
    /// 7001, so its twin is 5001.
    /// </summary>
    [Theory]
    [InlineData("6qo", false, "8p8")]
    [InlineData("6qp", true, "4s9")]
    public void A_twin_lies_2000_away(string id, bool isUpgraded, string twin) =>
        Assert.Equal((isUpgraded, twin), (id.IsUpgraded(), id.GetUppedRegular()));

    /// <summary>
    /// Card and Kelvo codes store an id less 4000: 4kk is 4756 and becomes 0nk, 756. Compressed
    /// codes keep the id as it is. Equal ids are gathered where the first stands and empty entries
    /// are skipped. A Kelvo code ends with the mark, unshifted, after 01; without a mark the bare
    /// 01 remains and reads back as a trailing space.
    /// </summary>
    [Fact]
    public void Each_format_has_the_text_that_players_and_the_server_exchange()
    {
        string[] cards = ["4kk", "6mr", "", "4kk"];

        Assert.Equal("X20nkX12prX", cards.ConvertListToCardCode());
        Assert.Equal(["4kk", "4kk", "6mr"], "X20nkX12prX".ConvertCardCodeToList());
        Assert.Equal("X", Array.Empty<string>().ConvertListToCardCode());
        Assert.Equal("024kk016mr018pk", "4kk 6mr 4kk  8pk".CompressDeckCode());
        Assert.Equal(["4kk", "4kk", "6mr", "8pk"], "024kk016mr018pk".DecompressDeckCode());
        Assert.Equal("020nk012pr018pk", "4kk 6mr 4kk  8pk".ConvertLegacyToKelvo());
        Assert.Equal("4kk 4kk 6mr 8pk", "020nk012pr018pk".ConvertKelvoToLegacy());
        Assert.Equal("010nk012pr01", "4kk 6mr".ConvertLegacyToKelvo());
        Assert.Equal("4kk 6mr ", "010nk012pr01".ConvertKelvoToLegacy());
    }

    /// <summary>
    /// The largest count in a Kelvo group is 0v, which is 31, so 33 copies become 31 and 2.
    /// </summary>
    [Fact]
    public void A_Kelvo_code_splits_more_than_31_copies_into_several_groups() =>
        Assert.Equal("0v0nk020nk018pk", string.Join(' ', [.. Enumerable.Repeat("4kk", 33), "8pk"]).ConvertLegacyToKelvo());

    [Fact]
    public void Any_deck_survives_each_format() => Decks.Sample(
        deck =>
        {
            // The mark 8pk goes last, where the Kelvo format expects it. The generated ids stop at
            // 9010, below its 9012, so it never appears among the cards.
            var legacy = string.Join(' ', [.. deck, "8pk"]);
            Assert.Equal(deck, deck.ConvertListToCardCode().ConvertCardCodeToList());
            Assert.Equal(deck, deck.CompressDeckCode().DecompressDeckCode());
            Assert.Equal(legacy, legacy.ConvertLegacyToKelvo().ConvertKelvoToLegacy());
        },
        threads: 1);

    /// <summary>
    /// The oversized rows probe the limit of 100,000 cards. 31l1 is 100,001, and two groups of
    /// 2000, each 65,536, pass it only together. 10000001 is 2 to the power of 35 plus 1, which
    /// would wrap to 1 in 32 bits. 98 groups of vv, 1023 each, make 100,254.
    /// </summary>
    [Theory]
    [InlineData("card", "x20nkx")]
    [InlineData("card", "XnkX")]
    [InlineData("card", "X31l10nkX")]
    [InlineData("card", "X20000nkX20000nlX")]
    [InlineData("card", "X100000010nkX")]
    [InlineData("compressed", "024kk01")]
    [InlineData("compressed", "vv4kk", 98)]
    [InlineData("Kelvo", "")]
    [InlineData("Kelvo", "020nk0")]
    [InlineData("Kelvo", "02wnk018pk")]
    [InlineData("Kelvo", "0v0nk", 3227)]
    [InlineData("legacy", "4kk 12")]
    public void A_malformed_or_enormous_code_is_refused(string format, string piece, int times = 1)
    {
        var code = string.Concat(Enumerable.Repeat(piece, times));

        // Assert.Throws accepts exactly this type, so an overflow or index exception fails the
        // test. The cast to object gives the arms a common type.
        Assert.Throws<FormatException>(() => format switch
        {
            "card" => code.ConvertCardCodeToList(),
            "compressed" => code.DecompressDeckCode(),
            "Kelvo" => code.ConvertKelvoToLegacy(),
            _ => (object)code.ConvertLegacyToKelvo(),
        });
    }

    /// <summary>
    /// 31l0 in base 32 is 100,000, one card fewer than the refused row above.
    /// </summary>
    [Fact]
    public void A_code_may_hold_exactly_the_limit() => Assert.Equal(100_000, "X31l00nkX".ConvertCardCodeToList().Count);

    /// <summary>
    /// A hyphen is allowed in a name, as abcdef-1 shows, so the last row fails as a name for its 21
    /// characters. As passwords, Abcdefg1 lacks a symbol and abcdef-1 a capital.
    /// </summary>
    [Theory]
    [InlineData("Abc.def_9", true, true)]
    [InlineData("abc", true, false)]
    [InlineData("ab", false, false)]
    [InlineData("añb", false, false)]
    [InlineData("Ab 1]xyz", false, true)]
    [InlineData("Ab1\\xyz", false, false)]
    [InlineData("Abcdefg1", true, false)]
    [InlineData("abcdef-1", true, false)]
    [InlineData("Abcdefghijklmnopqrs-1", false, true)]
    public void Names_and_passwords_have_their_rules(string text, bool isName, bool isPassword) =>
        Assert.Equal((isName, isPassword), (text.UsernameCheck(), text.PasswordCheck()));

    [Fact]
    public void Frames_are_put_in_order_and_strays_are_dropped()
    {
        List<Sprite> frames = [new("a/02"), new("a/stray"), new("a/00"), new("a/01")];

        // Sorts and removes in the list itself. The name compared is the last part of the path.
        frames.OrderSprites();

        Assert.Equal(["00", "01", "02"], frames.Select(frame => frame.Name));
    }
}
