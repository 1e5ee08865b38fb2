/*
 * Drives the game's API client against a running test server and compares what the client holds
 * with what the server stored. A test first creates a host, which sets up the game's shared state,
 * and then passes its requests to the host's Await to obtain their answers. Saves take their data
 * from the shared player profile, so a test changes that profile before it saves. The last test
 * does without the running server at first and hands the client an address that is still pending.
 */
using System.Text.Json.Nodes;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Testing;

namespace Quinteth.Tests.Net;

/// <summary>The real client against the real server.</summary>
public sealed class ApiManagerTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so no accounts or
    /// saves pass between cases. The hosts are disposed as their test method ends, before this
    /// server is.
    /// </summary>
    private readonly TestServer _server = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a call reaches the instance that is
    /// current at that moment.
    /// </summary>
    private static ApiManager Api => ApiManager.Instance;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Every_field_of_a_saved_profile_comes_back_at_a_token_login_until_the_logout()
    {
        using var host = _server.HostWithAccount();
        // The token is read before any save and the request is used twice: it must still log in
        // after two saves, and must be turned down once the player has logged out.
        var tokenLogin = new LoginRequest { accessToken = Preferences.GetString(PreferenceKeys.AccessToken) };
        ChangeEveryField(PlayerData.Shared);

        // The second save goes out with the token that the first brought back.
        Assert.True(host.Await(Api.SaveGameData).IsDone);
        Assert.True(host.Await(Api.SaveGameData).IsDone);

        var answer = host.Await(() => Api.LoginController(tokenLogin, Endpointbuilder.UserTokenLogin));
        Assert.Equal(PlayerData.Shared.ToJson(), answer?.savedData?.ToJson());

        host.Await(Api.LogoutUser);
        Assert.Equal(SaveResult.Refused, host.Await(Api.SaveGameData).Result);
        answer = host.Await(() => Api.LoginController(tokenLogin, Endpointbuilder.UserTokenLogin));
        Assert.Equal(ErrorCases.UserMismatch, answer?.errorMessage);
    }

    [Fact]
    public void The_largest_profile_that_the_game_makes_is_within_the_servers_bounds()
    {
        using var host = _server.HostWithAccount();
        var profile = PlayerData.Shared;
        var catalogue = CardDatabase.Instance.FullCardList;
        var sixty = catalogue.Where(card => card.Type != CardType.Mark).Take(60).Select(card => card.Id).ToList();
        // With 99 copies of every card in the catalogue, two decks of sixty and the longest card
        // name for the pet, the text fields are as long as this test can make them.
        profile.SetInventory(catalogue.SelectMany(card => Enumerable.Repeat(card.Id, 99)));
        (profile.currentDeck, profile.arenaT50Deck) = (sixty.ConvertListToCardCode(), sixty.ConvertListToCardCode());
        profile.petName = catalogue.MaxBy(card => card.CardName.Length)!.CardName;

        // Counts that would pass their bounds stop at them.
        const int most = ProfileBounds.MostOfACount;
        (profile.gamesWon, profile.gamesLost, profile.arenaWins, profile.arenaLosses) = (most, most, most - 1, most);
        profile.AddElectrum(int.MaxValue);
        profile.AddScore(int.MaxValue);
        // arenaWins starts one below the bound, so this win can bring it exactly there. The other
        // three counts already stand at the bound and must not go past it.
        profile.CountDuel(isWin: true, isArena: true);
        profile.CountDuel(isWin: false, isArena: true);

        Assert.True(host.Await(Api.SaveGameData).IsDone);
        Assert.Equal(profile.ToJson(), _server.StoredProfile().ToJson());
    }

    [Fact]
    public void A_reset_keeps_only_the_identity_and_the_arena_record()
    {
        using var host = _server.HostWithAccount(prepare: ChangeEveryField);
        var old = PlayerData.Shared;

        var fresh = host.Await(Api.ResetSaveData)?.savedData;

        Assert.NotNull(fresh);
        // The reset gives this date a new value that the test can't foretell, so it is only
        // checked to differ from the old one and is then copied into the expected profile.
        Assert.NotEqual(old.oracleLastPlayed, fresh.oracleLastPlayed);
        var expected = new PlayerData
        {
            id = old.id,
            username = old.username,
            arenaWins = old.arenaWins,
            arenaLosses = old.arenaLosses,
            oracleLastPlayed = fresh.oracleLastPlayed,
        };
        Assert.Equal(expected.ToJson(), fresh.ToJson());
        Assert.Equal(expected.ToJson(), _server.StoredProfile().ToJson());
    }

    [Fact]
    public void A_new_name_keeps_the_password_and_the_login()
    {
        using var host = _server.HostWithAccount();

        var answer = host.Await(() => Api.UpdateUserData(new() { password = TestServer.Password, newUsername = "Odile" }));

        Assert.True(answer?.wasSuccess);
        // A save that succeeds without another login shows that the session outlived the change of
        // name.
        Assert.True(host.Await(Api.SaveGameData).IsDone);
        Assert.Equal("Odile", _server.StoredProfile("Odile").username);
    }

    [Fact]
    public void The_news_arrive_and_count_as_seen_once_the_newest_is()
    {
        using var host = _server.HostWithAccount();

        Assert.True(host.Await(Api.GetAppInfo) is { isMaintenance: false, shouldUpdate: false, updateNote.Length: > 0 });
        host.Await(Api.GetGameNews);

        // The order matters, as what has been seen carries over from row to row: an unknown id
        // changes nothing, the oldest item exists but isn't the latest, and the newest completes
        // the set. This needs at least two news items, and none with the id 999.
        var ids = SessionManager.Instance.GameNews.Select(item => item.id).ToList();
        (int, bool, bool)[] views = [(999, false, false), (ids.Min(), true, false), (ids.Max(), true, true)];
        foreach (var (newsId, exists, hasSeenLatest) in views)
        {
            Assert.Equal(exists, host.Await(() => Api.UpdateSeenNews(new() { newsId = newsId }))?.booleanValue);
            Assert.Equal(hasSeenLatest, host.Await(Api.HasSeenLatestNews)?.booleanValue);
        }
    }

    [Fact]
    public void A_reported_win_completes_the_first_achievement()
    {
        using var host = _server.HostWithAccount();

        host.Await(() => Api.SaveGameStats(new(new EnemyAi(), didWin: true, isArena: false)));

        var achievements = host.Await(Api.GetPlayersAchievements)?.achievements ?? [];
        // Achievements with partial progress are filtered out, so exactly one, with id 1, may
        // stand at 100 percent.
        Assert.Equal([1], achievements.Where(item => item.completionPercent == 100).Select(item => item.id));
    }

    [Fact]
    public void Every_shipped_code_pays_once_and_only_in_cards_that_exist()
    {
        using var host = _server.HostWithAccount();
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(host.Options.AssetFolder, "server", "operator.json")));
        var codes = file?["codes"]?.AsArray().Select(code => $"{code?["codeName"]}").ToList() ?? [];

        // A missing list of codes becomes an empty one above, and the loop would then pass without
        // checking anything.
        Assert.NotEmpty(codes);
        foreach (var code in codes)
        {
            var answer = host.Await(() => Api.CheckCodeRedemption(code)).Reward;
            var reward = new CodeDetails(Assert.IsType<CodeRedemptionResponse>(answer));
            var ids = reward.CardRewards.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A code may pay electrum, cards or both. One with 0 electrum and two cards gives 0 +
            // 2 and passes, provided both ids are in the catalogue; one that pays nothing fails.
            Assert.True(reward.ElectrumRewards + ids.Length > 0 && ids.All(CardDatabase.Instance.Has), code);
            Assert.Equal("NotValid", host.Await(() => Api.CheckCodeRedemption(code)).Reward?.codeName);
        }
    }

    [Fact]
    public void A_guest_on_a_fresh_install_meets_a_playable_house_deck()
    {
        using var host = _server.Host();

        // One answer shows only one opponent, so the draw is repeated, and a failure names the
        // opponent whose deck was at fault.
        for (var draw = 0; draw < 60; draw++)
        {
            var opponent = Assert.IsType<ArenaResponse>(host.Await(Api.GetT50Opponent));
            var deck = opponent.arenaT50Deck.ConvertCardCodeToList();
            Assert.True(CardDatabase.Instance.CheckDeck(deck) == DeckFault.None, opponent.username);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_waits_for_a_starting_server_and_has_no_answer_if_the_start_fails(bool starts)
    {
        var starting = new TaskCompletionSource<Uri>();
        using var host = new HeadlessHost(new() { StartingServer = starting.Task }) { WaitsForAnswers = false };
        // This placeholder is already completed, so the check that the request is still pending
        // also proves that the call below has replaced it.
        var request = Task.FromResult<AppInfo?>(null);
        host.Runtime.Call(() => request = Api.GetAppInfo());
        host.Step(10);
        Assert.False(request.IsCompleted);

        // A failed start passes its exception to the waiting client, which must end the request
        // with null and not throw.
        starting.SetFromTask(starts ? Task.FromResult(_server.Uri) : Task.FromException<Uri>(new IOException("Disk full.")));

        Assert.Equal(starts, host.Await(() => request) is not null);
    }

    // By reflection, so that a field added to the game's profile and not to the server's is noticed.
    private static void ChangeEveryField(PlayerData profile)
    {
        string[] ownedByTheAccount = [nameof(profile.id), nameof(profile.username), nameof(profile.email)];
        var fields = typeof(PlayerData).GetFields().Where(field => !field.IsStatic && !ownedByTheAccount.Contains(field.Name));
        foreach (var (index, field) in fields.Index())
        {
            // The arm is chosen by the field's present value, not its declared type. A null is
            // taken for a date, so a string field that starts as null would make SetValue throw,
            // as would a new type that falls through to the list. Numbers and strings carry the
            // index, so that two mixed-up fields show: index 4 gives 5 or a string that begins
            // with X5. The index also serves as the minute and must stay below 60 there.
            field.SetValue(profile, field.GetValue(profile) switch
            {
                int => index + 1,
                bool => true,
                Element => Element.Water,
                string => $"X{index + 1}1i0X",
                null => new DateTimeOffset(2026, 3, 14, 18, index, 0, TimeSpan.FromHours(1)),
                _ => new List<string> { "Ünï \"code\":024kk018pk" },
            });
        }
    }
}
