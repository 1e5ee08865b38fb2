using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class AssetLoadingTests : IDisposable
{
    private const string Cards = "cards/zz.json";
    private const string Starters = "decks/starters.json";
    private const string Opponent = "opponents/Level2/Fire.json";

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
    [InlineData(Cards, "[{", "")]
    [InlineData(Starters, "[{'MarkElement':'Air','HighlightOne':'4kk'}]", "deck Air, HighlightOne: there is no card '4kk'")]
    [InlineData(Starters, "[]", "there is no deck for Aether")]
    [InlineData(Opponent, "{'deck':'4sa 4kk'}", "deck: there is no card '4kk'")]
    [InlineData(Opponent, "{'drawComponent':'Hasten'}", "drawComponent: 'Hasten' is no IAiDrawComponent")]
    [InlineData(Opponent, "{}", "the field 'drawComponent' is missing")]
    public void A_faulty_file_stops_the_start_and_says_where_the_fault_is(string file, string json, string fault)
    {
        var exception = Assert.Throws<AssetException>(() => StartWith(file, json.Replace('\'', '"')).Dispose());

        Assert.StartsWith($"assets/{file}: {fault}", exception.Message.Replace('"', '\''));
    }

    private HeadlessHost StartWith(string file, string json)
    {
        File.WriteAllText(Path.Combine(_folder, file), json);
        return new(new() { AssetFolder = _folder });
    }
}
