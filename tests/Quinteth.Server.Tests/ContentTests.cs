/*
 * Checks what the server reads from its content files and what it makes of them: redeem codes,
 * card files, the operator's file, house decks and achievements. Some tests go over HTTP, with
 * RestartWith putting an operator.json in place where they need their own. Others call the loaders
 * directly on files they have written, and the fixture's running server plays no part in the
 * result. The tests of faults spoil a copy of a shipped file in one place and compare the message,
 * so they rely on certain records of the shipped files staying as they are.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quinteth.Server.Content;
using Quinteth.Tests.Shared;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class ContentTests : ApiFixture
{
    [Fact]
    public async Task A_single_use_code_pays_once_and_any_other_once_per_account_even_to_requests_at_once()
    {
        // EACH leaves out isSingleUse, which then counts as false: the code pays once for each
        // account.
        await RestartWith("""
            { "appInfo": {}, "news": [], "codes": [
                { "codeName": "ONCE", "electrumRewards": 5, "isSingleUse": true },
                { "codeName": "EACH", "electrumRewards": 7 } ] }
            """);
        ApiClient[] players = [await Guest.Register("Maren"), await Guest.Register("Odile")];

        // Twelve requests at once, six from each player, with the rewards added up. ONCE may pay a
        // single time, 5 in all, and EACH once per player, 2 x 7 = 14; a higher sum means that two
        // requests both found the code unspent.
        async Task<int> Paid(string redeemCode) => (await Task.WhenAll(
            Enumerable.Range(0, 12).Select(i => players[i % 2].Send("PUT", "save-data/redeem", new { redeemCode }))))
            .Sum(reply => (int)reply["electrumRewards"]);

        // The blanks and small letters of " each " show that a code is matched without regard to
        // either.
        Assert.Equal((5, 14, 0), (await Paid("ONCE"), await Paid(" each "), await Paid("UNKNOWN")));

        // A reset clears the profile but not the record of codes used, or a player could collect
        // the same reward again and again.
        await players[0].Send("PUT", "save-data/reset", new { savedData = Profile() });
        Assert.Equal(0, await Paid("EACH"));
    }

    [Fact]
    public async Task A_device_behind_the_newest_save_is_told_so_and_spends_no_code()
    {
        var behind = await Guest.Register("Maren");
        var other = await Guest.LogIn("Maren");
        // This save is what puts the first device behind, so the test makes sure that it was
        // accepted.
        Assert.True((bool)(await other.Save(Profile(("electrum", 40))))["wasSuccess"]);
        var odile = await Guest.Register("Odile");

        // Its reward could not be saved, since the save that follows would be refused.
        foreach (var redeemCode in new[] { "FIRSTLIGHT", "FIRSTCOMER", "UNKNOWN" })
        {
            var reply = await behind.Send("PUT", "save-data/redeem", new { redeemCode });
            // A code open to all, one for the first comer and an unknown one must get the same
            // reply, so the device's state is judged before the code. The refusal comes with
            // status 200 and is told by the codeName.
            Assert.Equal(
                (200, "SavedElsewhere", "", 0, false, false),
                (reply.Status, $"{reply["codeName"]}", $"{reply["cardRewards"]}", (int)reply["electrumRewards"],
                    (bool)reply["isCardSelect"], (bool)reply["isSingleUse"]));
        }

        // The codes are whole: the device, once it holds the newest save, is paid, and so is the first comer.
        await behind.Resume();
        async Task<int> Paid(ApiClient player, string redeemCode) =>
            (int)(await player.Send("PUT", "save-data/redeem", new { redeemCode }))["electrumRewards"];
        // No operator.json was written here, so the codes and their rewards are those of the
        // shipped file. Odile's 300 show that the refused try did not use up FIRSTCOMER.
        Assert.Equal((150, 300), (await Paid(behind, "FIRSTLIGHT"), await Paid(odile, "FIRSTCOMER")));
    }

    [Fact]
    public async Task Codes_are_tried_only_so_often_by_each_account_and_each_address()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Guest.Register($"player{i}")));
        async Task<(int Served, int Refused)> Try(ApiClient player, int times)
        {
            var replies = await Task.WhenAll(Enumerable.Range(0, times).Select(
                _ => player.Send("PUT", "save-data/redeem", new { redeemCode = "UNKNOWN" })));
            // Replies are sorted by status alone: an unknown code is still a served request, and
            // it counts against the allowance.
            return (replies.Count(reply => reply.Status == 200), replies.Count(reply => reply.Status == 429));
        }

        // This player stops at its own limit of 30, the other 5 of its 35 being refused.
        Assert.Equal((30, 5), await Try(players[0], 35));

        // The others of the address have the rest of its allowance between them, whatever each one's own.
        var others = await Task.WhenAll(players.Skip(1).Select(player => Try(player, 30)));
        // Five players send 30 each, so none goes past its own limit. The address serves 120 of
        // the 150, which with the 30 before makes 150, and refuses the rest.
        Assert.Equal((120, 30), (others.Sum(tried => tried.Served), others.Sum(tried => tried.Refused)));
        var refusal = await players[5].Send("PUT", "save-data/redeem", new { redeemCode = "FIRSTLIGHT" });
        // Only the first sentence, 35 characters long, is compared, so the text after it may
        // change.
        Assert.Equal((429, "Too many codes were tried just now."), (refusal.Status, $"{refusal["error"]}"[..35]));
    }

    [Fact]
    public void A_card_file_in_a_folder_below_is_read_as_the_game_reads_it_and_a_hidden_file_is_passed_by()
    {
        var folder = Directory.CreateTempSubdirectory("quinteth-cards-");
        try
        {
            File.Copy(ServerJson.AssetPath("cards", "fire.json"), Path.Combine(folder.FullName, "fire.json"));
            // These bytes are no JSON, so the load would fail if the hidden file were read.
            File.WriteAllBytes(Path.Combine(folder.FullName, "._fire.json"), [0, 5, 22, 7, 0, 2]);
            var below = folder.CreateSubdirectory("more").FullName;
            // This file lies one folder down, so its cards are found only if the loader goes into
            // subfolders.
            File.Copy(ServerJson.AssetPath("cards", "water.json"), Path.Combine(below, "water.json"));

            var cards = CardList.Load(folder.FullName);

            Assert.True(cards.Has("5f0") && cards.Has("5i4"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("zz.json", "..")] // a loop: the card folder within the folder that holds it
    [InlineData("more", "/usr")] // a large folder
    public async Task A_link_to_a_folder_among_the_card_files_stops_the_start_by_its_name_unwalked(string link, string target)
    {
        var folder = Directory.CreateTempSubdirectory("quinteth-cards-");
        try
        {
            File.Copy(ServerJson.AssetPath("cards", "fire.json"), Path.Combine(folder.FullName, "fire.json"));
            var path = Path.Combine(folder.FullName, link);
            // A relative target is taken from the folder that holds the link, so ".." leads back
            // up to the parent of the card folder, and a walk that followed it would come round to
            // the link again.
            Directory.CreateSymbolicLink(path, target);

            var refusal = await UnboundedFile.Refusal<InvalidDataException>(() => CardList.Load(folder.FullName));

            // The message names the link's own path, not the target, since the link is what has to
            // be removed.
            Assert.Equal($"{path} is not valid: it is a link to a folder, which the game does not follow.", refusal.Message);
        }
        finally
        {
            // A recursive delete removes a link itself and leaves the folder it points to alone.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_key_given_twice_in_a_card_file_that_the_server_reads_is_refused_by_its_file_record_and_key()
    {
        var folder = Directory.CreateTempSubdirectory("quinteth-cards-");
        try
        {
            var text = File.ReadAllText(ServerJson.AssetPath("cards", "fire.json"));
            // The place just behind the id of card 5f1. The search needs the shipped file to write
            // this field with exactly one blank after the colon.
            var at = text.IndexOf("\"Id\": \"5f1\"", StringComparison.Ordinal) + "\"Id\": \"5f1\"".Length;
            var path = Path.Combine(folder.FullName, "fire.json");
            // The second key is "ID" where the first is "Id", so the two clash only if keys are
            // compared without regard to case, as the message expects.
            File.WriteAllText(path, $"{text[..at]}, \"ID\": \"5f2\"{text[at..]}");

            var problem = Assert.Throws<InvalidDataException>(() => CardList.Load(folder.FullName));

            Assert.Equal($"{path} is not valid: record 2, ID: the field is given twice, first as \"Id\".", problem.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// ApiClient reports version 1.2.0. An equal minimum asks for no update, while 1.10.0 does, as
    /// 10 is more than 2; compared as texts, "1.10.0" would come before "1.2.0" and the answer
    /// would be wrong.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", false)]
    [InlineData("1.10.0", true)]
    public async Task Only_a_game_older_than_the_minimum_is_told_to_update(string minimum, bool shouldUpdate)
    {
        // With two dollar signs, only the double braces are filled in and the single ones stay
        // part of the JSON.
        await RestartWith($$"""
            { "appInfo": { "minimumVersion": "{{minimum}}", "isMaintenance": true }, "news": [], "codes": [] }
            """);

        var info = await Guest.Send("GET", "login/app-info");

        Assert.Equal((shouldUpdate, true), ((bool)info["shouldUpdate"], (bool)info["isMaintenance"]));
    }

    /// <summary>
    /// In order: JSON that breaks off, a code without a name, an unknown field, a negative reward
    /// and a field given twice. The last would go unnoticed if the later value simply won.
    /// </summary>
    [Theory]
    [InlineData("""{ "codeName": """)]
    [InlineData("""{ "electrumRewards": 5 }""")]
    [InlineData("""{ "codeName": "GIFT", "singleUse": true }""")]
    [InlineData("""{ "codeName": "GIFT", "electrumRewards": -5 }""")]
    [InlineData("""{ "codeName": "GIFT", "electrumRewards": 5, "electrumRewards": 0 }""")]
    public async Task A_faulty_operator_file_stops_the_start_with_its_name(string code)
    {
        // The exception comes out of the start within RestartWith. By then the first server is
        // stopped and no other has taken its place, so the clean-up only has the folder to delete.
        var problem = await Assert.ThrowsAsync<InvalidDataException>(
            () => RestartWith($$"""{ "appInfo": {}, "news": [], "codes": [{{code}}] }"""));

        Assert.Contains(Path.Combine(Home, "operator.json"), problem.Message);
    }

    [Fact]
    public void Each_fault_of_the_operator_file_stops_the_start_with_its_file_record_and_field()
    {
        var cards = CardList.Load();
        var shipped = ServerJson.AssetPath("server", "operator.json");
        // The home folder has no operator.json yet, so this loads the shipped file. It must come
        // before the loop, which puts faulty files there, and it shows that the unchanged file is
        // valid.
        Assert.NotEmpty(OperatorFile.Load(Home, cards).Codes);

        // Each changes a copy of the shipped file, whose first code is FIRSTLIGHT and whose first news item has the id 3.
        static Action<JsonObject> Code(int index, string key, JsonNode? value) => file => file["codes"]![index]![key] = value;
        // The index counts from 0 and the messages from 1, so News(1, ...) is told as "news item
        // 2". The same holds for Code.
        static Action<JsonObject> News(int index, string key, JsonNode? value) => file => file["news"]![index]![key] = value;
        (Action<JsonObject> Change, string Told)[] faults =
        [
            (Code(1, "cardRewards", "4tb zz9 4sc"), "code 2, cardRewards: \"zz9\" is no card of the catalogue"),
            (Code(1, "codeName", "firstLight"), "code 2, codeName: \"firstLight\" is the name of code 1 too"),
            (Code(1, "codeName", "GIFT "), "code 2, codeName: \"GIFT \" has blanks around it"),
            (Code(1, "codeName", " "), "code 2, codeName: it is blank"),
            (Code(1, "codeName", "notvalid"), "code 2, codeName: \"notvalid\" is what the server answers in place of a code"),
            (Code(1, "codeName", "SavedElsewhere"), "code 2, codeName: \"SavedElsewhere\" is what the server answers"),
            (Code(1, "electrumRewards", -5), "code 2, electrumRewards: it pays negative electrum"),
            (file => file["codes"]![1] = null, "code 2: it is null"),
            (News(1, "id", 3), "news item 2, id: 3 is the id of news item 1 too"),
            (Code(0, "electrumRewards", 1.5), "codes, item 1, electrumRewards: must be a whole number"),
            (Code(0, "isSingleUse", "yes"), "codes, item 1, isSingleUse: must be true or false"),
            (file => file["appInfo"]!["minimumVersion"] = "1.0.0-beta",
                "appInfo, minimumVersion: must be a version of two to four numbers, such as \"1.2.0\""),
            (Code(0, "codeName", null), "codes, item 1, codeName: must be a text"),
            (file => file["news"]![1] = null, "news item 2: it is null"),
        ];
        var path = Path.Combine(Home, "operator.json");
        // Faults of type are told as "codes, item 1" and broken rules as "code 2", so the expected
        // texts below differ in form as well as in number.
        foreach (var (change, told) in faults)
        {
            // Read afresh for each case, so that one fault is not carried into the next.
            var file = JsonNode.Parse(File.ReadAllText(shipped))!.AsObject();
            change(file);
            File.WriteAllText(path, file.ToJsonString());

            var problem = Assert.Throws<InvalidDataException>(() => OperatorFile.Load(Home, cards));
            Assert.StartsWith($"{path} is not valid: ", problem.Message);
            Assert.Contains(told, problem.Message);
            // An operator should not be shown type names from the server's own code, which a raw
            // JSON error would contain.
            Assert.DoesNotContain("Quinteth.", problem.Message);
        }
    }

    [Fact]
    public void Each_fault_of_a_house_deck_stops_the_start_with_its_file_record_and_field()
    {
        var cards = CardList.Load();
        var shipped = ServerJson.AssetPath("server", "house-decks.json");
        // The shipped file has to load as it is, or the refusals below could come from something
        // other than the change.
        Assert.NotEmpty(HouseDeck.Load(shipped, cards));

        // Each changes the second record of a copy of the shipped file. Its deck has the card "5f1" four times.
        var fire = JsonNode.Parse(File.ReadAllText(shipped))!.AsArray().First(house => $"{house!["mark"]}" == "Fire")!;
        // Its name is used in capitals in the last case, to show that names are compared without
        // regard to case.
        var first = JsonNode.Parse(File.ReadAllText(shipped))!.AsArray()[0]!;
        // Sets a field of the record under test. A null value stays in the JSON as null, while
        // Remove takes the key out, and the two are told differently: "must be a text of card ids"
        // and "is missing".
        static Action<JsonObject> Set(string key, JsonNode? value) => house => house[key] = value;
        (Action<JsonObject> Change, string Told)[] faults =
        [
            (Set("deck", ""), "record 2, deck: it holds 0 cards, where a deck holds 30 to 60"),
            (Set("deck", $"{fire["deck"]} 5f1 5f1 5f1"), "record 2, deck: it holds more than 6 of a card that is no pillar"),
            (Set("deck", $"zz9 {fire["deck"]}"), "record 2, deck: \"zz9\" is no card of the catalogue"),
            (Set("deck", $"5fd {fire["deck"]}"), "record 2, deck: 5fd is a card that no deck may hold"),
            (Set("deck", null), "record 2, deck: must be a text of card ids"),
            (Set("deck", new JsonArray("5f1")), "record 2, deck: must be a text of card ids"),
            (house => house.Remove("deck"), "record 2, deck: is missing"),
            (Set("mark", "Other"), "record 2, mark: Other is no element with a mark"),
            (Set("mark", "Plasma"), "record 2, mark: must be the name of an element with a mark"),
            (Set("mark", 8), "record 2, mark: must be the name of an element with a mark"),
            (house => house.Remove("mark"), "record 2, mark: is missing"),
            (Set("username", "a b"), "record 2, username: \"a b\" is no name that a player could have"),
            (Set("username", new string('n', 10_000)), $"\"{new string('n', 37)}...\" is no name"),
            (Set("username", true), "record 2, username: must be a name that a player could have"),
            (house => house.Remove("username"), "record 2, username: is missing"),
            (Set("decks", ""), "record 2, decks: is no field of a house deck"),
            (Set("username", $"{first["username"]}".ToUpperInvariant()), $"record 2, username: "
                + $"\"{$"{first["username"]}".ToUpperInvariant()}\" is the name of record 1 too"),
        ];
        var folder = Directory.CreateTempSubdirectory("quinteth-houses-");
        try
        {
            var path = Path.Combine(folder.FullName, "house-decks.json");
            // Reads path when it is called, so each caller must first put there what is to be
            // refused. It checks the start, the telling part and the length of the message.
            void Refused(string told)
            {
                var problem = Assert.Throws<InvalidDataException>(() => HouseDeck.Load(path, cards));
                Assert.StartsWith($"{path} is not valid: ", problem.Message);
                Assert.Contains(told, problem.Message);
                // A name of 10,000 characters must not fill the operator's screen; the message
                // quotes its first 37 and then "...".
                Assert.InRange(problem.Message.Length, 0, 400);
            }

            foreach (var (change, told) in faults)
            {
                var houses = JsonNode.Parse(File.ReadAllText(shipped))!.AsArray();
                // The Fire deck becomes record 2, so that its contents are known: four of card 5f1
                // plus the three added in one case make 7, one over the limit. The clone is needed
                // because a JsonNode can have only one parent, and because the change must not
                // reach the next case.
                houses[1] = fire.DeepClone();
                change(houses[1]!.AsObject());
                File.WriteAllText(path, houses.ToJsonString());
                Refused(told);
            }

            // Faults of the file as a whole, on the shipped text: its eighth line holds the second record's name.
            var text = File.ReadAllText(shipped);
            var name = text.IndexOf("\"KestrelKid\"", StringComparison.Ordinal);
            // Searched from the name onwards, so that it finds the mark of the second record and
            // not of the first. "Mark" is inserted before it, which makes "mark" the repeated key
            // that the message names.
            var mark = text.IndexOf("\"mark\"", name, StringComparison.Ordinal);
            (byte[] File, string Told)[] files =
            [
                ("[]"u8.ToArray(), "it holds no deck"),
                ("[null]"u8.ToArray(), "record 1, the whole record: it is null"),
                ("[[]]"u8.ToArray(), "record 1, the whole record: must be an object"),
                ("{}"u8.ToArray(), "it must be a list of house decks"),
                ([], "it is empty"),
                (Encoding.UTF8.GetBytes(text[..name]), "the file is cut short: it ends at line 8"),
                ([.. Encoding.UTF8.GetBytes(text[..(name + 1)]), 0xff, 0xfe, .. Encoding.UTF8.GetBytes(text[(name + 1)..])],
                    "line 8 holds bytes that are not UTF-8"),
                (Encoding.UTF8.GetBytes(text.Insert(mark, "\"Mark\": \"Fire\", ")),
                    "record 2, mark: the field is given twice, first as \"Mark\""),
            ];
            foreach (var (file, told) in files)
            {
                File.WriteAllBytes(path, file);
                Refused(told);
            }

            // The order counts here: the file must be gone before a folder can be made under the
            // same path.
            File.Delete(path);
            Refused("the file is missing");
            Directory.CreateDirectory(path);
            Refused("it is a folder, where the file should be");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task Achievements_follow_the_statistics_and_the_profile_until_a_reset()
    {
        // Registering with a profile links it, so the electrum and the score count from the start.
        var maren = await Guest.Register("Maren", Profile(("electrum", 25_000), ("playerScore", 250)));
        (int, bool, int)[] reports = [(1, true, 200), (1, true, 200), (1, false, 200), (6, false, 200), (7, true, 400)];
        // Lost duels are accepted as well as won ones. Level 6 is still taken and level 7 is
        // refused with 400, so four of the five reports count.
        foreach (var (aiLevel, isWin, status) in reports)
        {
            Assert.Equal(status, (await maren.Send("PUT", "game-stats/update", new { aiLevel, aiName = "Fire", isWin })).Status);
        }

        var list = (await maren.Send("GET", "achievements"))["achievements"].AsArray().OfType<JsonNode>().ToList();
        // ToDictionary throws on a repeated key, so this also checks that no two achievements
        // share a name.
        var percent = list.ToDictionary(item => $"{item["name"]}", item => (int?)item["completionPercent"]);

        Assert.InRange(list.Count, 13, int.MaxValue);
        // All three tiers have to occur, so the reports and the profile above must leave some
        // achievements untouched and finish others.
        Assert.Equal([0, 1, 2], list.Select(item => (int?)item["tierAchieved"]).Distinct().Order());
        string[] names = ["First Spark", "Well Travelled", "Sure Footing", "Onto the Sand", "Deep Vault", "Rising Name"];
        // Four counted duels bring Well Travelled to 40, where the refused fifth would have made
        // it 50. The two wins at level 1 bring Sure Footing to 40; the loss at that level adds
        // nothing.
        Assert.Equal([100, 40, 40, 0, 100, 25], names.Select(name => percent[name]));

        // The reset has to clear the reported statistics along with the profile, as either one
        // alone would keep some percentage above 0.
        await maren.Send("PUT", "save-data/reset", new { savedData = Profile() });
        var afterReset = (await maren.Send("GET", "achievements"))["achievements"].AsArray();
        Assert.All(afterReset, item => Assert.Equal(0, (int?)item?["completionPercent"]));
    }

    [Fact]
    public async Task Achievements_count_the_progress_that_an_account_took_over_from_a_guest()
    {
        // Duels that a guest won were never reported, but the profile counts them.
        var maren = await Guest.Register("Maren", Profile(
            ("gamesWon", 2), ("gamesLost", 1), ("arenaWins", 1), ("hasDefeatedLevel0", true), ("hasDefeatedLevel2", true)));
        async Task<int?[]> Percents(params string[] names)
        {
            // Fetched anew on each call, so that the second check sees the duel reported in
            // between.
            var list = (await maren.Send("GET", "achievements"))["achievements"].AsArray().OfType<JsonNode>();
            var percent = list.ToDictionary(item => $"{item["name"]}", item => (int?)item["completionPercent"]);
            return [.. names.Select(name => percent[name])];
        }

        string[] names = ["First Spark", "Well Travelled", "Onto the Sand", "Every Rung", "Sure Footing"];
        // 2 won and 1 lost make 3 duels, told as 30, and two of six levels beaten make 33. Sure
        // Footing stays at 0, because the profile's totals do not say at which level a duel was
        // won.
        Assert.Equal([100, 30, 100, 33, 0], await Percents(names));

        // A duel that both count is counted once: the profile's next save holds it too.
        await maren.Send("PUT", "game-stats/update", new { aiLevel = 1, aiName = "Fire", isWin = true });
        // The profile's 3 duels and the 1 reported are not added up, so Well Travelled stays at 30
        // and does not go to 40. Level 1 was not among the levels beaten before, so it makes three
        // of six, told as 50, and the win gives Sure Footing its first 20.
        Assert.Equal([100, 30, 100, 50, 20], await Percents(names));
    }
}
