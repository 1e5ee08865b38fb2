/*
 * Checks that the game refuses to start on faulty data files, and that the AssetException it
 * throws says where the fault is. The constructor copies the shipped JSON files to a temporary
 * folder; a test then damages something there, starts a host on the folder and compares the
 * message. StartWith writes one file and starts, while StartWithArt builds the sprite library from
 * the copy's art folder, which the tests of art files need. A few tests go the other way and show
 * what must still be accepted.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Graphics.Sprites;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.Oracle;
using Quinteth.Testing;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Core;

public sealed class AssetLoadingTests : IDisposable
{
    /// <summary>
    /// Joins the copied card files rather than replacing one, so an id in it can clash with that of
    /// a shipped card.
    /// </summary>
    private const string Cards = "cards/zz.json";
    private const string Starters = "decks/starters.json";
    /// <summary>
    /// Overwrites a copied opponent, so a row that holds a single field is judged as the whole
    /// opponent.
    /// </summary>
    private const string Opponent = "opponents/Level2/Fire.json";
    private const string Fortunes = "oracle/OracleBodyStrings.json";

    // A starter deck, less its last card.
    private const string AirDeckOf29 = "[{'MarkElement':'Air','HighlightOne':'5oc','HighlightTwo':'5oc','DeckList':'"
        + "5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f4 5f4 5f4 7dk 7dk 7dk";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a case has a folder to itself and
    /// may damage it without touching the others.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quinteth-assets").FullName;

    public AssetLoadingTests()
    {
        // The default options point at the shipped assets, which are only read here; what is
        // damaged later is the copy.
        var shipped = new HostOptions().AssetFolder;
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, which the game expects and the messages
            // repeat, as in assets/opponents/Level2/Fire.json.
            var copy = new FileInfo(Path.Combine(_folder, Path.GetRelativePath(shipped, file)));
            // Creating a folder that is already there does nothing, so this can run for each file.
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>
    /// xUnit calls this after a failed case as well, so damaged copies do not pile up.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_twin_differs_only_in_what_its_record_says()
    {
        // Upgraded overrides field by field: Atk goes from 1 to 3, Def is not named and stays 2,
        // and the null takes the skill away. A list replaces the regular one as a whole, so the
        // twin is Airborne and no longer Undead.
        using var host = StartWith(Cards, """
            [{ "Id": "6k0", "Art": "imp", "CardElement": "Fire", "Atk": 1, "Def": 2, "Skill": "Hasten",
               "innateSkills": ["Undead"],
               "Upgraded": { "Atk": 3, "Art": "flame", "Skill": null, "innateSkills": ["Airborne"] } }]
            """);
        // The twin's id lies 2,000 above the regular one, counted in base 32: 6k0 is 6,784 and 8ig
        // is 8,784.
        var (regular, twin) = (CardDatabase.Instance.GetCardFromId("6k0"), CardDatabase.Instance.GetCardFromId("8ig"));

        Assert.True(regular is { Atk: 1, Def: 2, Skill: Hasten, innateSkills: { Undead: true, Airborne: false } });
        Assert.True(twin is { Atk: 3, Def: 2, Skill: null, innateSkills: { Undead: false, Airborne: true } });
        // The folder comes from the element, which the twin takes over from the regular card, and
        // the file name from its own Art.
        Assert.Equal("Sprites/CardImages/Fire/flame", twin.cardImage?.Path);
    }

    /// <summary>
    /// Rows write single quotes for double ones and give the start of the message; an empty fault
    /// checks only that the file is named. Limits are tried just outside: 3sv is 3,999 in base 32,
    /// one below 3t0. AirDeckOf29 with one more 5f4 reaches the 30 cards needed, but its four 5f4
    /// and three of the twin 7dk count together as seven copies, over the limit of 6.
    /// </summary>
    [Theory]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Attack':1}]", "card 6k0, Attack: there is no such field")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Upgraded':{'Skill':'Jig'}}]", "card 6k0, Upgraded, Skill: 'Jig' is no")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','ShieldPassive':'Hasten'}]", "card 6k0, ShieldPassive: 'Hasten' is no")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'no-such-thing'}]", "card 6k0: there is no picture")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Type':'3'}]", "card 6k0, Type: '3' is no CardType")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Cost':1.5}]", "card 6k0, Cost: must be a whole number")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','innateSkills':['Psion']}]", "card 6k0, innateSkills: there is no flag")]
    [InlineData(Cards, "[{'Id':'6qq','Art':'imp'}]", "card 6qq: the id '6qq' is taken")]
    [InlineData(Cards, "[{'Id':'6kw','Art':'imp'}]", "card 6kw, Id: must be three base-32 digits")]
    [InlineData(Cards, "[{'Id':'3sv','Art':'imp'}]", "card 3sv, Id: must be three base-32 digits from 3t0 up")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Cost':-1}]", "card 6k0, Cost: must be from 0 to 75")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Cost':76}]", "card 6k0, Cost: must be from 0 to 75")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','CostElement':'Other','Cost':901}]", "card 6k0, Cost: must be from 0 to 900")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Upgraded':{'Cost':-2}}]", "card 6k0, Upgraded, Cost: must be from 0")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Skill':'Hasten','SkillCost':-1}]", "card 6k0, SkillCost: must be from 0")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Def':-1}]", "card 6k0, Def: must be 0 or more")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Rarity':-1}]", "card 6k0, Rarity: must be from 0 to 4082")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Rarity':4083}]", "card 6k0, Rarity: must be from 0 to 4082")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','TurnsInPlay':-1}]", "card 6k0, TurnsInPlay: must be 0 or more")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','HasTurnLimit':true}]", "card 6k0, TurnsInPlay: must be 1 or more")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Atk':10000}]", "card 6k0, Atk: must be from -9999 to 9999")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Atk':-10000}]", "card 6k0, Atk: must be from -9999 to 9999")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Type':'Spell'}]", "card 6k0, Skill: a spell needs one")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Type':'Artifact'}]", "card 6k0, Skill: an artifact needs one")]
    [InlineData(
        Cards,
        "[{'Id':'6k0','Art':'imp','Type':'Spell','Skill':'Hasten','Upgraded':{'Skill':null}}]",
        "card 6k0, Upgraded, Skill: a spell needs one")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Rarity':2,'Cost':9}]", "card 6k0, Cost: must be at most 8, or the card sells")]
    [InlineData(
        Cards,
        "[{'Id':'6k0','Art':'imp','Rarity':1,'Upgraded':{'Rarity':19,'Cost':63}}]",
        "card 6k0, Upgraded, Cost: must be at most 62, or the card sells for more than its price of 1506")]
    [InlineData(Cards, "[{", "")]
    [InlineData(Starters, "[{'MarkElement':'Air','HighlightOne':'4kk'}]", "deck Air, HighlightOne: there is no card '4kk'")]
    [InlineData(Starters, "[]", "there is no deck for Aether")]
    [InlineData(
        Starters,
        "[{'MarkElement':'Air','HighlightOne':'5oc','HighlightTwo':'5oc','DeckList':'5oc 5oc'}]",
        "deck Air, DeckList: must hold from 30 to 60 cards")]
    [InlineData(Starters, AirDeckOf29 + " 4t8'}]", "deck Air, DeckList: holds a card that no deck may hold")]
    [InlineData(Starters, AirDeckOf29 + " 5f4'}]", "deck Air, DeckList: holds more than 6 of a card that is no pillar")]
    [InlineData(Opponent, "{'deck':'4sa 4kk'}", "deck: there is no card '4kk'")]
    [InlineData(Opponent, "{'drawComponent':'Hasten'}", "drawComponent: 'Hasten' is no IAiDrawComponent")]
    [InlineData(Opponent, "{'drawComponent':''}", "drawComponent: '' is no IAiDrawComponent")]
    [InlineData(Opponent, "{'drawComponent':'BaseAiDrawComponant'}", "drawComponent: 'BaseAiDrawComponant' is no")]
    [InlineData(Opponent, "{}", "the field 'drawComponent' is missing")]
    [InlineData(Opponent, "{'maxHp':0}", "maxHp: must be 1 or more")]
    [InlineData(Opponent, "{'drawComponent':'BaseAiDrawComponent'}", "maxHp: must be 1 or more")]
    [InlineData(Opponent, "{'spins':-1}", "spins: must be from 0 to 3")]
    [InlineData(Opponent, "{'spins':4}", "spins: must be from 0 to 3")]
    [InlineData(Opponent, "{'coinAvg':-1}", "coinAvg: must be from 0 to 99999999")]
    [InlineData(Opponent, "{'coinAvg':100000000}", "coinAvg: must be from 0 to 99999999")]
    [InlineData(Opponent, "{'costToPlay':-1}", "costToPlay: must be from 0 to 99999999")]
    [InlineData(Opponent, "{'scoreWin':2000000000}", "scoreWin: must be from 0 to 99999999")]
    [InlineData(Opponent, "{'hpDivide':-1}", "hpDivide: must be 0 or more")]
    [InlineData(Opponent, "{'drawComponent':'BaseAiDrawComponent','maxHp':80}", "the field 'deck' is missing")]
    [InlineData(Opponent, "{'drawComponent':'BaseAiDrawComponent','maxHp':80,'deck':' '}", "deck: must hold cards")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'Ash Eater'", "")]
    [InlineData(Fortunes, "{'cardBodyStrings':{}}", "cardBodyStrings: must be a list")]
    [InlineData(Fortunes, "{'fortunes':[]}", "fortunes: there is no such field")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'Ash Eatr','bodyString':'S'}]}", "fortune Ash Eatr: there is no card")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'Ash Eater'}]}", "fortune Ash Eater: the field 'bodyString' is")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'Ash Eater','bodyString':' '}]}", "fortune Ash Eater, bodyString:")]
    [InlineData(
        Fortunes,
        "{'cardBodyStrings':[{'cardName':'Ash Eater','bodyString':'A'},{'cardName':'Ash Eater','bodyString':'B'}]}",
        "fortune Ash Eater: the card has a fortune already")]
    public void A_faulty_file_stops_the_start_and_says_where_the_fault_is(string file, string json, string fault)
    {
        // The start itself has to throw. Dispose is reached only if it succeeds after all, so that
        // the host does not outlive the failed test.
        var exception = Assert.Throws<AssetException>(() => StartWith(file, json.Replace('\'', '"')).Dispose());

        // The message quotes with double quotes, which are turned into single ones here to match
        // the rows.
        Assert.StartsWith($"assets/{file}: {fault}", exception.Message.Replace('"', '\''));
    }

    // Keys that differ only in case are the same key, in every file: a reader that matches keys in any case takes them for
    // one field, and one that does not would lose one of them as unknown.
    [Theory]
    [InlineData("opponents/Level5/Chaos Lord.json", "'drawComponent': 'FalseGodDrawComponenet'", "'drawComponent': ''", "")]
    [InlineData("cards/fire.json", "'Id': '5f1'", "'Id': '5f2'", "record 2, ")]
    [InlineData("cards/fire.json", "'Id': '5f1'", "'ID': '5f2'", "record 2, ", ", first as 'Id'")]
    [InlineData("cards/fire.json", "'CardName': 'Cinder Spire'", "'CardName': ''", "record 1, Upgraded, ")]
    [InlineData(Starters, "'HighlightOne': '620'", "'HighlightOne': '61v'", "record 1, ")]
    [InlineData(Fortunes, "'cardName': 'Riddle Pillar'", "'cardName': 'Ash Eater'", "cardBodyStrings, item 1, ")]
    [InlineData("art/elements.json", "'name': 'Aether'", "'Name': 'Fire'", "record 1, ", ", first as 'name'")]
    [InlineData("art/badges.json", "'silhouette': 'wolf-head'", "'silhouette': ''", "record 2, ")]
    public void A_key_given_twice_is_refused_by_its_file_record_and_key(
        string file, string field, string again, string record, string first = "")
    {
        var path = Path.Combine(_folder, file);
        var text = File.ReadAllText(path);
        field = field.Replace('\'', '"');
        // The field's text has to occur in the shipped file, and its first occurrence is the one
        // used, so the record number in the row must be that of the first.
        var at = text.IndexOf(field, StringComparison.Ordinal) + field.Length;
        // The second key goes right behind the first, in the same object: "Id": "5f1" becomes
        // "Id": "5f1", "Id": "5f2".
        File.WriteAllText(path, $"{text[..at]}, {again.Replace('\'', '"')}{text[at..]}");

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        // Takes what stands between the first two quotes of the addition: 'ID': '5f2' gives ID.
        // Where the two spellings differ, the message must also tell the earlier one, which the
        // row gives in first.
        var key = again[1..again.IndexOf('\'', 1)];
        Assert.Equal($"assets/{file}: {record}{key}: the field is given twice{first}", exception.Message.Replace('"', '\''));
    }

    /// <summary>
    /// A null type takes the card out, and the message can then name only the cards folder. Any
    /// other type is written into the card, and the message names the file that holds it.
    /// </summary>
    [Theory]
    [InlineData("other.json", "4t2", null, "assets/cards: there is no card 4t2, of type Weapon, which the rules name")]
    [InlineData("other.json", "4t1", "Creature", "assets/cards/other.json: card 4t1, Type: must be Shield, which the rules")]
    [InlineData("entropy.json", "8pj", "Pillar", "assets/cards/entropy.json: card 8pj, Type: must be Mark")]
    [InlineData("fire.json", "5fk", null, "assets/cards: there is no card 5fk, of type Creature, which the rules name")]
    [InlineData("water.json", "5ic", "Shield", "assets/cards/water.json: card 5ic, Type: must be Weapon")]
    [InlineData("earth.json", "597", "Pillar", "assets/cards/earth.json: card 597, Type: must be Creature")]
    [InlineData("darkness.json", "5uq", "Creature", "assets/cards/darkness.json: card 5uq, Type: must be Artifact")]
    [InlineData("entropy.json", "4vj", null, "assets/cards: there is no card 4vj, of type Spell, which the rules name")]
    public void A_card_that_the_rules_name_by_id_must_be_there_and_of_its_kind(string file, string id, string? type, string fault)
    {
        var path = Path.Combine(_folder, "cards", file);
        var cards = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Single throws if the file lacks the id or has it twice, so a row that no longer fits the
        // shipped cards fails here and not with a misleading message.
        var card = cards.Single(each => (string?)each!["Id"] == id)!.AsObject();
        if (type is null)
        {
            cards.Remove(card);
        }
        else
        {
            card["Type"] = type;
        }

        File.WriteAllText(path, cards.ToJsonString());
        var exception = Assert.Throws<AssetException>(() => new HeadlessHost(new() { AssetFolder = _folder }).Dispose());

        Assert.StartsWith(fault, exception.Message);
    }

    [Fact]
    public void A_record_that_leaves_out_what_the_rules_give_no_default_is_refused_on_a_copy_of_the_shipped_file()
    {
        // Both helpers only build a change, to be carried out in the loop, since the records are
        // not parsed yet when the rows are written down.
        static Action<JsonNode> Remove(string key) => record => record.AsObject().Remove(key);
        static Action<JsonNode> Set(string key, JsonNode? value) => record => record[key] = value;
        (string File, Func<JsonNode, JsonNode> Record, Action<JsonNode> Change, string? Fault)[] cases =
        [
            ("opponents/Level2/Fire.json", file => file, Remove("opponentName"), "the field 'opponentName' is missing"),
            ("opponents/Level2/Fire.json", file => file, Set("opponentName", " "), "opponentName: must name the opponent"),
            ("opponents/Level2/Fire.json", file => file, Remove("mark"), "the field 'mark' is missing"),
            ("opponents/Level2/Fire.json", file => file, Remove("spins"), "the field 'spins' is missing"),
            ("opponents/Level5/Gemini.json", file => file, Remove("scoreWin"), "the field 'scoreWin' is missing"),
            ("opponents/Level0/Random.json", file => file, Remove("spins"), "the field 'spins' is missing"),
            ("opponents/Arena/Random.json", file => file, Remove("scoreWin"), "the field 'scoreWin' is missing"),

            // The launcher names a random opponent and gives it a mark.
            ("opponents/Level0/Random.json", file => file, Remove("opponentName"), null),
            ("opponents/Level4/Random.json", file => file, Set("opponentName", ""), null),
            ("cards/fire.json", file => file[0]!, Set("CardName", ""), "card 5f0, CardName: must name the card"),
            ("cards/fire.json", file => file[1]!, Set("CardName", " "), "card 5f1, CardName: must name the card"),
            (Starters, file => file, file => file.AsArray().Add(file[3]!.DeepClone()), "deck Light, MarkElement: there is a "
                + "deck for it already"),
        ];
        // The cases share one folder and run in turn. A null fault marks a file that must be
        // accepted, as for a random opponent without a name.
        foreach (var (file, record, change, fault) in cases)
        {
            var path = Path.Combine(_folder, file);
            var shipped = File.ReadAllText(path);
            var json = JsonNode.Parse(shipped)!;
            // The record is json itself or a node inside it, so the change shows up when json is
            // written out.
            change(record(json));
            File.WriteAllText(path, json.ToJsonString());

            if (fault is null)
            {
                // Needs no assertion, as an exception from the start fails the test by itself.
                new HeadlessHost(new() { AssetFolder = _folder }).Dispose();
            }
            else
            {
                var exception = Assert.Throws<AssetException>(() => new HeadlessHost(new() { AssetFolder = _folder }).Dispose());
                Assert.Equal($"assets/{file}: {fault}", exception.Message.Replace('"', '\''));
            }

            // Several cases change the same file, so it is put back, or the next one would meet
            // the fault of the last.
            File.WriteAllText(path, shipped);
        }
    }

    /// <summary>
    /// In a row's JSON, # stands for a value of 10,000 letters, and in its fault for the shortened
    /// quote of that value. The last row is JSON that breaks off, where just the file name and the
    /// length of the message are checked.
    /// </summary>
    [Theory]
    [InlineData(Cards, "[{'Id':'6k0','Art':'#'}]", "card 6k0: there is no picture '#")]
    [InlineData(Cards, "[{'Id':'#','Art':'imp'}]", "card #, Id: must be three base-32 digits")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','#':1}]", "card 6k0, #: there is no such field")]
    [InlineData(Cards, "[{'Id':'6k0','Art':'imp','Type':'#'}]", "card 6k0, Type: '#")]
    [InlineData(Opponent, "{'deck':'4sa #'}", "deck: there is no card '#")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'#','bodyString':'S'}]}", "fortune #: there is no card")]
    [InlineData(Fortunes, "{'cardBodyStrings':[{'cardName':'Ash Eater','#'", "")]
    public void A_refusal_quotes_a_long_value_only_in_part(string file, string json, string fault)
    {
        var value = new string('x', 10_000);
        json = json.Replace('\'', '"').Replace("#", value);
        var exception = Assert.Throws<AssetException>(() => StartWith(file, json).Dispose());

        // The three dots count towards LongestQuote, so three fewer letters are kept.
        var quoted = new string('x', AssetException.LongestQuote - 3) + "...";
        Assert.StartsWith($"assets/{file}: {fault.Replace("#", quoted)}", exception.Message.Replace('"', '\''));
        // Catches a long value that comes in behind the start of the message, which is the only
        // part compared above.
        Assert.InRange(exception.Message.Length, 1, 500);
    }

    [Theory]
    [InlineData(Cards)]
    [InlineData(Fortunes)]
    [InlineData("opponents/Level3/Fire.json")]
    public void A_byte_that_is_not_UTF8_is_refused_in_its_own_file_and_line(string file)
    {
        var path = Path.Combine(_folder, file);
        // The tests' own card file is not among the copied ones, so a small list with two line
        // breaks takes its place.
        var shipped = File.Exists(path) ? File.ReadAllBytes(path) : "[\n\n]"u8.ToArray();
        var secondLine = Array.IndexOf(shipped, (byte)'\n') + 1;
        // In UTF-8, C3 opens a sequence of two bytes and 28 cannot be the second, so the pair is
        // invalid wherever it stands.
        File.WriteAllBytes(path, [.. shipped[..secondLine], 0xC3, 0x28, .. shipped[secondLine..]]);

        var exception = Assert.Throws<AssetException>(() => new HeadlessHost(new() { AssetFolder = _folder }).Dispose());

        Assert.Equal($"assets/{file}: line 2 holds bytes that are not UTF-8", exception.Message);
    }

    /// <summary>
    /// Reading a pipe or an endless device to its end may never finish, so the start has to turn
    /// such a thing away. The rows spread the kinds over cards, opponents, fortunes, decks and art,
    /// since each of these has to be guarded.
    /// </summary>
    [Theory]
    [InlineData("cards/fire.json", UnboundedFile.Pipe)]
    [InlineData(Opponent, UnboundedFile.DanglingLink)]
    [InlineData(Fortunes, UnboundedFile.LinkLoop)]
    [InlineData(Starters, UnboundedFile.EndlessDevice)]
    [InlineData("art/badges.json", UnboundedFile.Pipe)]
    [InlineData("art/elements.json", UnboundedFile.Folder)]
    [InlineData("art/silhouettes.json", UnboundedFile.EndlessDevice)]
    public async Task What_is_no_file_in_place_of_a_data_file_stops_the_start_by_its_name_rather_than_hanging(
        string file, string kind)
    {
        UnboundedFile.Make(Path.Combine(_folder, file), kind, 0);

        var refusal = await UnboundedFile.Refusal<AssetException>(() => StartWithArt().Dispose());

        // Kinds pairs a kind, in column 0, with the message told for it, in column 1. Single
        // demands exactly one row for the kind.
        Assert.Equal($"assets/{file}: {UnboundedFile.Kinds.Single(row => (string)row[0] == kind)[1]}", refusal.Message);
    }

    [Theory]
    [InlineData("cards/water.json")]
    [InlineData("art/elements.json")]
    public void A_data_file_that_cannot_be_read_stops_the_start_by_its_name_as_unreadable_not_damaged(string file)
    {
        UnboundedFile.Make(Path.Combine(_folder, file), UnboundedFile.Unreadable, 0);

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        // A card file and an art file must give the same words, and the comparison is exact, so a
        // message about damaged content would fail.
        Assert.Equal($"assets/{file}: {UnboundedFile.UnreadableTold}", exception.Message);
    }

    [Fact]
    public void A_byte_order_mark_is_read_as_the_text_that_it_marks_in_every_data_file()
    {
        // All six files are marked before one start, so a single reader that trips over the mark
        // is enough to fail the test.
        foreach (var file in new[] { "cards/fire.json", Opponent, Fortunes, Starters, "art/elements.json", "art/badges.json" })
        {
            var path = Path.Combine(_folder, file);
            // EF BB BF is the byte order mark in UTF-8, put ahead of content that is otherwise
            // unchanged.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);
        }

        using var host = StartWithArt();

        // Card 5f0 is in cards/fire.json, so finding it shows that the marked file was read and
        // not passed over.
        Assert.True(CardDatabase.Instance.Has("5f0"));
    }

    /// <summary>
    /// "Silhouette" differs from the right key only in case and is still refused as unknown. Case
    /// is ignored when looking for a key given twice, but not when a key is accepted.
    /// </summary>
    [Theory]
    [InlineData("badges.json", 1, "silhouette", "Silhouette")]
    [InlineData("elements.json", 0, "glow", "glo")]
    public void A_key_of_an_art_file_that_is_unknown_or_in_another_case_is_refused(
        string file, int index, string key, string typed)
    {
        var path = Path.Combine(_folder, "art", file);
        var records = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        var record = records[index]!.AsObject();
        // A JsonNode can have only one parent, so a copy is taken that can go back in under the
        // other key.
        var value = record[key]!.DeepClone();
        record.Remove(key);
        record[typed] = value;
        File.WriteAllText(path, records.ToJsonString());

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        // The index counts from 0 and the message from 1, so index 1 is told as record 2.
        Assert.Equal($"assets/art/{file}: record {index + 1}, {typed}: there is no such field", exception.Message);
    }

    [Theory]
    [InlineData("null", "record 1, clouds: must be one of \"")]
    [InlineData("\"\"", "record 1, clouds: must be one of \"")]
    [InlineData("null", "record 1, colour: must be a colour", "colour")]
    [InlineData("\"yes\"", "record 1, isPale: must be true or false", "isPale")]
    public void A_value_of_an_art_file_of_another_kind_is_told_by_what_the_field_holds(
        string json, string told, string field = "clouds")
    {
        var path = Path.Combine(_folder, "art", "elements.json");
        var records = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // The row gives JSON text, so that a value of any kind can be put in. For the text null,
        // Parse returns a C# null, and assigning that writes a JSON null rather than removing the
        // field.
        records[0]![field] = JsonNode.Parse(json);
        File.WriteAllText(path, records.ToJsonString());

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        Assert.StartsWith($"assets/art/elements.json: {told}", exception.Message);
        // A serializer's own message may name the .NET type it could not fill, which means nothing
        // to someone who edits a data file.
        Assert.DoesNotContain("Quinteth.", exception.Message);
    }

    /// <summary>
    /// The value holds the real characters, while the fault is a verbatim string that holds their
    /// escapes as plain letters. A zero character may end a text early where it is shown, U+202E
    /// reverses the direction of what follows, and the ones in the second row are invisible, so
    /// "Fire" would seem to be no Element for no reason.
    /// </summary>
    [Theory]
    [InlineData(
        "art/badges.json", 3, "colour", "#3A42\u000060\u202E", @"record 4, colour: ""#3A42\u000060\u202E"" is not a colour")]
    [InlineData(
        "cards/fire.json",
        0,
        "CardElement",
        "Fi\u200Bre\u00AD\u2060\uFEFF",
        @"card 5f0, CardElement: ""Fi\u200Bre\u00AD\u2060\uFEFF"" is no Element")]
    public void A_quoted_value_is_shown_whole_with_what_would_cut_the_message_short_hide_or_turn_it_escaped(
        string file, int index, string field, string value, string fault)
    {
        var path = Path.Combine(_folder, file);
        var records = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Records are picked by their place in the file, but the message for a card names it by
        // its id: index 0 of cards/fire.json is told as card 5f0.
        records[index]![field] = value;
        File.WriteAllText(path, records.ToJsonString());

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        Assert.Equal($"assets/{file}: {fault}", exception.Message);
    }

    [Theory]
    [InlineData("elements.json", 0, null, null, "record 1: must be an object")]
    [InlineData("elements.json", 8, "name", "Aether", "Aether, name: another record has it already")]
    [InlineData("elements.json", 8, null, "", "assets/art/elements.json: there is no record for Fire")]
    [InlineData("elements.json", 2, "emblem", "", "Darkness, emblem: there is no silhouette ''")]
    [InlineData("elements.json", 8, "name", "Fyre", "assets/art/elements.json: there is no record for Fire")]
    [InlineData(
        "elements.json",
        2,
        "altEmblem",
        "no-such-shape",
        "Darkness, altEmblem: there is no silhouette 'no-such-shape' in silhouettes.json")]
    [InlineData("elements.json", 2, "emblem", null, "")]
    [InlineData("badges.json", 3, null, null, "record 4: must be an object")]
    [InlineData("badges.json", 3, "path", "", "record 4, path: must not be empty")]
    [InlineData("badges.json", 3, "path", "CardTypes/Pillar", "CardTypes/Pillar, path: another record has it already")]
    [InlineData("badges.json", 2, null, "", "assets/art/badges.json: there is no record for CardTypes/Spell")]
    [InlineData("badges.json", 9, "silhouette", "#", "Effects/Immaterial, silhouette: there is no silhouette '#")]
    public void A_faulty_art_file_is_refused_by_its_own_record_and_field(
        string file, int index, string? field, string? value, string fault)
    {
        var path = Path.Combine(_folder, "art", file);
        var records = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Field and value together choose the damage. With a field, its value is replaced, by a
        // JSON null if the row gives none; without one, a null value blanks the whole record and
        // any other value removes it.
        if (field is not null)
        {
            records[index]![field] = value?.Replace("#", new string('x', 10_000));
        }
        else if (value is null)
        {
            records[index] = null;
        }
        else
        {
            // The records behind it move up, so no number can point at the gap. The message has to
            // name what is lost, as in "there is no record for Fire".
            records.RemoveAt(index);
        }

        File.WriteAllText(path, records.ToJsonString());
        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        var quoted = new string('x', AssetException.LongestQuote - 3) + "...";
        // Faults of the file as a whole are written out with their path in the row. The others
        // belong to a record and get the path of the file here.
        var expected = fault.StartsWith("assets/") ? fault : $"assets/art/{file}: {fault.Replace("#", quoted)}";
        Assert.StartsWith(expected, exception.Message.Replace('"', '\''));
    }

    [Theory]
    [InlineData("elements.json", null)]
    [InlineData("badges.json", null)]
    [InlineData("silhouettes.json", null)]
    [InlineData("silhouettes.json", "{ \"icons\": { \"imp\": { \"body\": \"<path d=")]
    [InlineData("silhouettes.json", "{}")]
    [InlineData(
        "silhouettes.json",
        """{ "icons": { "imp": { "body": "<path d=\"M0 0h9\"/>" }, "imp": { "body": "<path d=\"M0 0v9\"/>" } } }""",
        "the shape \"imp\" is given twice")]
    public void A_missing_or_broken_art_file_is_named(string file, string? damage, string fault = "")
    {
        var path = Path.Combine(_folder, "art", file);
        // Rows without damage end with the file gone and must be told that it is missing. The
        // others get a new file with the damaged text.
        File.Delete(path);
        if (damage is not null)
        {
            File.WriteAllText(path, damage);
        }

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        // Where a row has damage but no fault, only the file name is checked, since the fault is
        // then an empty string.
        Assert.StartsWith($"assets/art/{file}: {(damage is null ? "the file is missing" : fault)}", exception.Message);
    }

    [Theory]
    [InlineData("text between entries", "the JSON breaks at line 7, character 3")]
    [InlineData("no last brace", "the file is cut short")]
    [InlineData("a byte that is no UTF-8", "line 5736 holds bytes that are not UTF-8")]
    [InlineData("a name given twice in another case", "the shape \"hood\" is given twice, first as \"Hood\"")]
    [InlineData("no outline", "the shape \"hood\" has no outline")]
    [InlineData("M0 0L512 0", "the shape \"hood\" is too thin to be seen")] // a line across
    [InlineData("M0 0L512 512", "the shape \"hood\" is too thin to be seen")] // a line corner to corner
    [InlineData("M256 256z", "the shape \"hood\" is too thin to be seen")] // a point
    [InlineData("M0 0h512v1h-512z", "the shape \"hood\" is too thin to be seen")] // a hair
    [InlineData("", null)] // a space more at the end, and so no longer the shipped file, checked whole
    public void A_damaged_copy_of_the_silhouettes_is_refused_by_what_is_wrong(string damage, string? fault)
    {
        var path = Path.Combine(_folder, "art", "silhouettes.json");
        var text = File.ReadAllText(path);
        // Matches just the outline of the shape hood. The lookbehind requires the key, the body
        // and the start of the path before it without taking them in, and the match ends at the
        // backslash of the next escaped quote.
        var hood = new Regex(@"(?<=""hood"": \{\s*""body"": ""<path[^>]*? d=\\"")[^\\]*");
        // Without a match, Replace would hand back the text unchanged, and the rows would try an
        // undamaged file.
        Assert.Matches(hood, text);
        // A few row names stand for damage of their own; any other text becomes the outline of
        // hood. The # is a marker that is swapped for the byte FF after encoding, as FF never
        // occurs in UTF-8 and so cannot come out of a string.
        File.WriteAllBytes(path, damage switch
        {
            "text between entries" => Encoding.UTF8.GetBytes(text.Replace("},\n\t\t\"3d-hammer\"", "},\n\t\tx \"3d-hammer\"")),
            "no last brace" => Encoding.UTF8.GetBytes(text.TrimEnd()[..^1]),
            "a byte that is no UTF-8" => [.. Encoding.UTF8.GetBytes(hood.Replace(text, "M0 0h512v512h-512z#"))
                .Select(value => value == '#' ? (byte)0xFF : value)],
            "a name given twice in another case" => Encoding.UTF8.GetBytes(
                text.Replace("\"icons\": {", "\"icons\": { \"Hood\": { \"body\": \"<path d=\\\"M0 0h512v512z\\\"/>\" },")),
            "no outline" => Encoding.UTF8.GetBytes(new Regex(@"(?<=""hood"": \{\s*""body"": "")[^""]*").Replace(text, "<path/>")),
            "" => Encoding.UTF8.GetBytes(text + " "),
            _ => Encoding.UTF8.GetBytes(hood.Replace(text, damage)),
        });

        // Record.Exception returns null where nothing is thrown, which Throws would not allow; the
        // row with a null fault has to start.
        var exception = Record.Exception(() => StartWithArt().Dispose());

        Assert.StartsWith(
            fault is null ? "no refusal" : $"assets/art/silhouettes.json: {fault}", exception?.Message ?? "no refusal");
    }

    [Theory]
    [InlineData("M0 0 L zz")] // cannot be read
    [InlineData("")] // draws nothing
    [InlineData("M1e39 -1e39L9 4e38z")] // beyond any number that is drawn
    [InlineData("M900 900h9v9z")] // outside its square
    public void A_silhouette_that_cannot_be_drawn_in_its_square_is_refused_by_name(string outline)
    {
        // The shape imp is sound, so the message has to single out wolf. Under the double dollar
        // sign the single braces are JSON text, and only the doubled ones take in the outline.
        File.WriteAllText(
            Path.Combine(_folder, "art", "silhouettes.json"),
            $$"""
            { "icons": { "imp": { "body": "<path d=\"M0 0h512v512z\"/>" }, "wolf": { "body": "<path d=\"{{outline}}\"/>" } } }
            """);

        var exception = Assert.Throws<AssetException>(() => StartWithArt().Dispose());

        Assert.StartsWith(
            "assets/art/silhouettes.json: the shape \"wolf\" has an outline that cannot be drawn", exception.Message);
    }

    /// <summary>
    /// The rows include files from folders that hold others as well, such as cards and opponents.
    /// The game has to miss a file by its name, since loading whatever a folder holds would not
    /// notice the gap.
    /// </summary>
    [Theory]
    [InlineData("cards/fire.json")]
    [InlineData("opponents/Level2/Fire.json")]
    [InlineData("opponents/Level5/Gemini.json")]
    [InlineData("opponents/Arena/Random.json")]
    [InlineData(Fortunes)]
    public void A_missing_file_is_named_as_missing(string file)
    {
        File.Delete(Path.Combine(_folder, file));
        var exception = Assert.Throws<AssetException>(() => new HeadlessHost(new() { AssetFolder = _folder }).Dispose());

        Assert.Equal($"assets/{file}: the file is missing", exception.Message);
    }

    [Theory]
    [InlineData("cards/zz.json", "..")] // a loop: the card folder within the folder that holds it
    [InlineData("cards/more", "/usr")] // a large folder
    [InlineData("opponents/Level2/Fire.json", "../Level3")]
    public async Task A_link_to_a_folder_among_the_data_files_stops_the_start_by_its_name_unwalked(string link, string target)
    {
        var path = Path.Combine(_folder, link);
        // Delete passes quietly over a file that is not there, as with cards/zz.json, so rows may
        // replace a shipped file or add a new entry.
        File.Delete(path);
        // A relative target counts from the folder of the link. From cards, ".." is the folder
        // that holds cards again, and from opponents/Level2, "../Level3" is its neighbour, full of
        // sound opponent files that must not be read in its place.
        Directory.CreateSymbolicLink(path, target);

        var refusal = await UnboundedFile.Refusal<AssetException>(
            () => new HeadlessHost(new() { AssetFolder = _folder }).Dispose());

        Assert.Equal($"assets/{link}: it is a link to a folder, which the game does not follow", refusal.Message);
    }

    [Fact]
    public void Only_the_json_files_in_a_data_folder_are_data()
    {
        foreach (var folder in new[] { "cards", "opponents/Level2" })
        {
            File.WriteAllText(Path.Combine(_folder, folder, "fire.json~"), "[{ half an edit");
            File.WriteAllBytes(Path.Combine(_folder, folder, ".DS_Store"), [0, 0, 0, 1, 0xff, 0xfe]);
            // This name does end in .json, so the ending alone cannot decide what is data. The
            // content of all three files is broken, so reading any of them would stop the start.
            File.WriteAllBytes(Path.Combine(_folder, folder, "._fire.json"), [0, 5, 22, 7, 0xff]);
        }

        using var host = new HeadlessHost(new() { AssetFolder = _folder });
        Assert.True(CardDatabase.Instance.Has("5f0"));
    }

    [Fact]
    public void The_Oracle_tells_the_fortunes_that_were_read_at_the_start()
    {
        using var host = new HeadlessHost(new() { AssetFolder = _folder });
        var profile = host.EnterAsGuest();
        // A time long past, so that the Oracle can be consulted again.
        profile.oracleLastPlayed = "2020-01-01T00:00:00.0000000+00:00";
        // Damaged only after the start, so the fortune below can come from nowhere but what was
        // read then.
        File.WriteAllText(Path.Combine(_folder, Fortunes), "{ damaged");
        // Scripted before the scene is loaded, so that the draws, and with them the expected
        // fortune, are the same in each run.
        host.Random.Script((int)Element.Fire, 0, 0);

        host.Load(SceneNames.Oracle);
        host.Click("Consult the Oracle");
        host.RunUntil(() => host.Shows("Take the Gifts"), "the fortune", seconds: 30);
        var fortune = host.Component<OracleSpinManager>().fortuneBody.Text;
        Assert.Equal("Bank the fire tonight and tomorrow will light itself.", fortune);
        host.Click("Take the Gifts");

        // Taking the gifts must also have reached the save on the device, with a false god that
        // the picker knows.
        Assert.Contains(host.LocalSave.nextFalseGod, OpponentPicker.FalseGods);
    }

    /// <summary>Starts the game with the pictures painted from the copy's art files.</summary>
    private HeadlessHost StartWithArt() =>
        new(new() { AssetFolder = _folder, Sprites = new SpriteLibrary(Path.Combine(_folder, "art")) });

    /// <summary>
    /// The file is written whole, so a shipped file at that path loses its content. The text goes
    /// in as it is: callers have already turned the single quotes of their rows into double ones.
    /// </summary>
    private HeadlessHost StartWith(string file, string json)
    {
        File.WriteAllText(Path.Combine(_folder, file), json);
        return new(new() { AssetFolder = _folder });
    }
}
