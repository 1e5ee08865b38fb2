using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.Oracle;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class AssetLoadingTests : IDisposable
{
    private const string Cards = "cards/zz.json";
    private const string Starters = "decks/starters.json";
    private const string Opponent = "opponents/Level2/Fire.json";
    private const string Fortunes = "oracle/OracleBodyStrings.json";

    // A starter deck, less its last card.
    private const string AirDeckOf29 = "[{'MarkElement':'Air','HighlightOne':'5oc','HighlightTwo':'5oc','DeckList':'"
        + "5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f0 5f4 5f4 5f4 7dk 7dk 7dk";

    private readonly string _folder = Directory.CreateTempSubdirectory("quinteth-assets").FullName;

    public AssetLoadingTests()
    {
        var shipped = new HostOptions().AssetFolder;
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(_folder, Path.GetRelativePath(shipped, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_twin_differs_only_in_what_its_record_says()
    {
        using var host = StartWith(Cards, """
            [{ "Id": "6k0", "Art": "imp", "CardElement": "Fire", "Atk": 1, "Def": 2, "Skill": "Hasten",
               "innateSkills": ["Undead"],
               "Upgraded": { "Atk": 3, "Art": "flame", "Skill": null, "innateSkills": ["Airborne"] } }]
            """);
        var (regular, twin) = (CardDatabase.Instance.GetCardFromId("6k0"), CardDatabase.Instance.GetCardFromId("8ig"));

        Assert.True(regular is { Atk: 1, Def: 2, Skill: Hasten, innateSkills: { Undead: true, Airborne: false } });
        Assert.True(twin is { Atk: 3, Def: 2, Skill: null, innateSkills: { Undead: false, Airborne: true } });
        Assert.Equal("Sprites/CardImages/Fire/flame", twin.cardImage?.Path);
    }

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
        var exception = Assert.Throws<AssetException>(() => StartWith(file, json.Replace('\'', '"')).Dispose());

        Assert.StartsWith($"assets/{file}: {fault}", exception.Message.Replace('"', '\''));
    }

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

    [Fact]
    public void Only_the_json_files_in_a_data_folder_are_data()
    {
        foreach (var folder in new[] { "cards", "opponents/Level2" })
        {
            File.WriteAllText(Path.Combine(_folder, folder, "fire.json~"), "[{ half an edit");
            File.WriteAllBytes(Path.Combine(_folder, folder, ".DS_Store"), [0, 0, 0, 1, 0xff, 0xfe]);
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
        profile.oracleLastPlayed = "2020-01-01T00:00:00.0000000+00:00";
        File.WriteAllText(Path.Combine(_folder, Fortunes), "{ damaged");
        host.Random.Script((int)Element.Fire, 0, 0);

        host.Load(SceneNames.Oracle);
        host.Click("Consult the Oracle");
        host.RunUntil(() => host.Shows("Take the Gifts"), "the fortune", seconds: 30);
        var fortune = host.Component<OracleSpinManager>().fortuneBody.Text;
        Assert.Equal("Bank the fire tonight and tomorrow will light itself.", fortune);
        host.Click("Take the Gifts");

        Assert.Contains(host.LocalSave.nextFalseGod, OpponentPicker.FalseGods);
    }

    private HeadlessHost StartWith(string file, string json)
    {
        File.WriteAllText(Path.Combine(_folder, file), json);
        return new(new() { AssetFolder = _folder });
    }
}
