/*
 * Drives ApiManager over real HTTP against a WireTap and checks both the requests it sends and
 * what it makes of good, bad, late and missing answers. Most tests call LogIn first, queue an
 * answer, run one operation through the host and then use NextIdentity to see which account the
 * client still speaks for. AssertNoAnswer runs the same failure through several operations. The
 * API manager, the profile, the session and the preferences are reached through static members, so
 * the constructor sets up a host and a fresh profile for each test. Answers are used up in the
 * order they are queued, and a request that finds none gets an empty object.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Net;

/// <summary>What the client puts on the wire, and what it makes of answers that the real server never gives.</summary>
public sealed class WireTests : IDisposable
{
    /// <summary>
    /// An accepted login. After it, requests should carry "Bearer first" and account "7", the pair
    /// that NextIdentity is compared with.
    /// </summary>
    private const string Welcome = """{"errorMessage":3,"savedData":{},"token":"first","accountId":"7","emailAddress":null}""";
    /// <summary>
    /// What the two identity headers hold when nobody is logged in: the scheme with no token after
    /// it, and an empty account.
    /// </summary>
    private static readonly (string, string) Nobody = ("Bearer ", "");

    private readonly WireTap _wire = new();
    private readonly HeadlessHost _host;

    public WireTests()
    {
        // The tap is a field initialiser, so it already listens and knows its address when the
        // host is given it here.
        _host = new HeadlessHost(new() { ApiAddress = _wire.Uri, Settings = new() { ApiKey = "the-api-key" } });
        PlayerData.Shared = new PlayerData();
    }

    private static ApiManager Api => ApiManager.Instance;

    public void Dispose()
    {
        _wire.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The whole header list is compared, in order, so an added header fails the test as surely as
    /// a missing one. That is also how the key from the settings is shown to stay off the wire.
    /// </summary>
    [Fact]
    public void Even_a_request_without_a_body_bears_the_six_headers_and_never_the_api_key()
    {
        _host.Await(Api.GetAppInfo);

        Assert.Equal(
            [
                $"Host: {_wire.Uri.Authority}", "Accept: application/test", "Access-Control-Allow-Origin: *",
                $"AppVersion: {Application.Version}", "Authorization: Bearer ", "Account: ", "Content-Type: application/json",
                "Content-Length: 0",
            ],
            _wire.Requests.Single().Headers);
    }

    [Fact]
    public void Every_operation_has_its_verb_its_path_and_its_keys_in_order()
    {
        // LogoutUser sends the stored token in its body, so the last row of the table needs this
        // value.
        Preferences.SetString(PreferenceKeys.AccessToken, "kept");
        // Taken once, before any call. The rows that send the profile expect this same text, so no
        // earlier operation in the table may change the profile.
        var profile = PlayerData.Shared.ToJson();
        var enemy = new EnemyAi { opponentName = "Fire", spins = 2 };
        (Func<Task> Call, string Line, string Body)[] operations =
        [
            (Api.GetAppInfo, "GET /api/login/app-info", ""),
            (Api.GetGameNews, "GET /api/game-news/all", ""),
            (Api.GetPlayersAchievements, "GET /api/achievements", ""),
            (Api.GetT50Opponent, "GET /api/arena/t50opponent", ""),
            (Api.HasSeenLatestNews, "POST /api/viewed-news/has-seen", ""),
            (() => Api.UpdateSeenNews(new() { newsId = 4 }), "POST /api/viewed-news/update", """{"newsId":4}"""),
            (() => Api.LoginController(new() { username = "a", password = "b" }, Endpointbuilder.UserCredentialLogin),
                "POST /api/login/credential", """{"username":"a","password":"b","accessToken":""}"""),
            (() => Api.RegisterController(new() { email = "c", dataToLink = new() }, Endpointbuilder.RegisterLinkData),
                "POST /api/register/link", $$"""{"username":"","password":"","email":"c","dataToLink":{{profile}}}"""),
            (Api.SaveGameData, "PUT /api/save-data/update", $$"""{"savedData":{{profile}}}"""),
            (Api.ResetSaveData, "PUT /api/save-data/reset", $$"""{"savedData":{{profile}}}"""),
            (() => Api.CheckCodeRedemption("GIFT"), "PUT /api/save-data/redeem", """{"redeemCode":"GIFT"}"""),
            (() => Api.SaveGameStats(new(enemy, didWin: true, isArena: false)),
                "PUT /api/game-stats/update", """{"aiLevel":2,"aiName":"Fire","isWin":true}"""),
            (() => Api.UpdateUserData(new() { username = "a", password = "b", newUsername = "c", newPassword = "d" }),
                "PUT /api/user-data/update", """{"username":"a","password":"b","newUsername":"c","newPassword":"d"}"""),
            (Api.LogoutUser, "POST /api/logout", """{"AccessToken":"kept"}"""),
        ];

        // The server takes nothing else, lest a web page could send it what the game does.
        foreach (var (call, line, body) in operations)
        {
            // No answers are queued, so each call gets "{}". Only the request matters here, and
            // the newest one recorded belongs to the call just awaited. The expected true demands
            // the JSON content type even from a GET without a body.
            _host.Await(call);
            Assert.Equal((line, body, true), (_wire.Requests[^1].Line, _wire.Requests[^1].Body,
                _wire.Requests[^1].Headers.Contains("Content-Type: application/json")));
        }
    }

    /// <summary>
    /// The bodies are empty, not JSON, null, cut short, or an error without words. The last is a
    /// complete success with a new token and a reward, so only its status 500 can be the reason for
    /// rejecting it.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html>Bad gateway</html>")]
    [InlineData(200, "null")]
    [InlineData(200, """{"wasSuccess":true,"newToken":"secr""")]
    [InlineData(401, """{"error":""}""")]
    [InlineData(500, "{}")]
    [InlineData(500, """{"errorMessage":3,"savedData":{},"wasSuccess":true,"newToken":"secret","codeName":"GIFT"}""")]
    public void A_bad_answer_is_no_answer_and_leaves_the_tokens_alone(int status, string body)
    {
        LogIn();

        // Each request uses up one answer, so the bad one is queued again before each operation.
        AssertNoAnswer(() => _wire.Answer(status, body));

        Assert.Equal(("Bearer first", "7"), NextIdentity());
        // Two of the bodies contain a token that begins with "secr". Finding it in the log would
        // mean that a failed answer had been quoted there.
        Assert.DoesNotContain(_host.Logged, line => line.Contains("secr"));
    }

    /// <summary>
    /// Unlike the 401 with an empty error above, a failure that brings words is returned as an
    /// answer: the text goes to ServerWords and the code becomes UnknownError. It carries no result
    /// code for the login, and the earlier account stays.
    /// </summary>
    [Fact]
    public void A_refusal_in_the_servers_own_words_is_an_answer_that_leaves_the_tokens_alone()
    {
        LogIn();
        _wire.Answer(507, """{"error":"The disk is full."}""");

        var answer = _host.Await(() => Api.LoginController(new(), Endpointbuilder.UserCredentialLogin));

        Assert.Equal(("The disk is full.", ErrorCases.UnknownError), (answer?.ServerWords, answer?.errorMessage));
        Assert.Equal(("Bearer first", "7"), NextIdentity());
    }

    [Fact]
    public void A_refused_connection_is_no_answer()
    {
        // Closes the port, so that connecting itself fails. The class's own Dispose closes the tap
        // again afterwards.
        _wire.Dispose();

        AssertNoAnswer();
    }

    [Fact]
    public void A_silent_server_is_no_answer_once_the_time_is_up()
    {
        // Pins the default of a minute before shortening it, since the test could not wait that
        // long for each operation.
        Assert.Equal(TimeSpan.FromSeconds(60), Api.Timeout);
        Api.Timeout = TimeSpan.FromMilliseconds(50);

        // A new held answer for each operation, and none is ever set. Only the client's own
        // timeout can end the call.
        AssertNoAnswer(() => _wire.Hold());
    }

    /// <summary>
    /// The rows fail for different reasons: no result code, an accepted login without a profile,
    /// and a profile whose deck text is malformed. Each comes with status 200, so the content alone
    /// has to be refused.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"errorMessage":3,"token":"t"}""")]
    [InlineData("""{"errorMessage":3,"savedData":{"currentDeck":"X!X"}}""")]
    public void A_login_answer_needs_a_result_code_and_if_accepted_a_sound_profile(string body)
    {
        _wire.Answer(200, body);

        Assert.Null(_host.Await(() => Api.LoginController(new(), Endpointbuilder.UserTokenLogin)));
    }

    /// <summary>
    /// A null list becomes an empty one and a null string an empty string, while a null entry is
    /// dropped: of the two achievements sent, only the one with id 2 remains.
    /// </summary>
    [Fact]
    public void A_null_in_place_of_a_list_or_inside_one_does_not_spoil_an_answer()
    {
        _wire.Answer(200, """{"errorMessage":3,"savedData":{"savedDecks":null,"currentDeck":null,"electrum":5}}""");
        var login = _host.Await(() => Api.LoginController(new(), Endpointbuilder.UserTokenLogin));
        Assert.True(login?.savedData is { savedDecks: [], currentDeck: "", electrum: 5 });

        _wire.Answer(200, """{"achievements":[null,{"id":2,"name":null,"cardReward":null}]}""");
        Assert.True(_host.Await(Api.GetPlayersAchievements)?.achievements is [{ id: 2, name: "", cardReward: [] }]);
    }

    /// <summary>
    /// The token and the success flag are handled apart. In the second row the save fails and the
    /// token still changes to "second"; in the third the save succeeds and the null leaves "first"
    /// in place. An empty object counts as a failure.
    /// </summary>
    [Theory]
    [InlineData("""{"newToken":"second","wasSuccess":true}""", true, "second")]
    [InlineData("""{"newToken":"second","wasSuccess":false}""", false, "second")]
    [InlineData("""{"newToken":null,"wasSuccess":true}""", true, "first")]
    [InlineData("{}", false, "first")]
    public void A_save_succeeds_only_if_the_server_says_so_and_takes_any_new_token(string body, bool saved, string token)
    {
        LogIn();
        _wire.Answer(200, body);

        Assert.Equal(saved, _host.Await(Api.SaveGameData).IsDone);
        Assert.Equal(($"Bearer {token}", "7"), NextIdentity());
    }

    /// <summary>
    /// The guest flag sends the save to the preferences, under SaveData, and the empty request list
    /// shows that the server is not asked at all.
    /// </summary>
    [Fact]
    public void A_guest_saves_locally_and_sends_nothing()
    {
        Preferences.SetInt(PreferenceKeys.IsGuest, 1);

        Assert.True(_host.Await(Api.SaveGameData).IsDone);

        Assert.Equal(PlayerData.Shared.ToJson(), Preferences.GetString(PreferenceKeys.SaveData));
        Assert.Empty(_wire.Requests);
    }

    [Fact]
    public void A_failed_logout_still_forgets_the_account_and_a_late_save_does_not_bring_it_back()
    {
        LogIn();
        Preferences.SetString(PreferenceKeys.AccessToken, "kept");
        _host.WaitsForAnswers = false;
        // Held before the save starts, so that the save is the request that takes it.
        var lateAnswer = _wire.Hold();
        Task save = Task.CompletedTask;
        _host.Runtime.Call(() => save = Api.SaveGameData());
        // The login was the first request and the save is the second. Waiting for it makes sure
        // that the save has taken the held answer, so the 500 queued next goes to the logout.
        _wire.AwaitRequests(2);

        _wire.Answer(500, "");
        _host.Await(Api.LogoutUser);
        // The save now succeeds after the logout and offers a new token. Accepting it would bring
        // the account back, which the two checks below rule out.
        lateAnswer.SetResult((200, """{"newToken":"second","wasSuccess":true}"""));
        _host.Await(() => save);

        Assert.Equal(Nobody, NextIdentity());
        Assert.False(Preferences.HasKey(PreferenceKeys.AccessToken));
    }

    /// <summary>
    /// A result code is read even from a 409, here 0 for UserNameInUse. An answer with such a code
    /// drops the earlier account, whereas a refusal that has only words leaves it standing.
    /// </summary>
    [Fact]
    public void A_refused_login_gives_its_code_and_drops_the_earlier_account()
    {
        LogIn();
        _wire.Answer(409, """{"errorMessage":0}""");

        var answer = _host.Await(() => Api.RegisterController(new(), Endpointbuilder.RegisterNewUser));

        Assert.Equal(ErrorCases.UserNameInUse, answer?.errorMessage);
        Assert.Equal(Nobody, NextIdentity());
    }

    /// <summary>
    /// At 100 health the level equals the spins. With 3 spins, 150 health gives 4 and 200 gives 5,
    /// while 120, which fits none of these, gives 0. The last row repeats 3 and 200 with the arena
    /// flag set, so the flag alone turns 5 into 6.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, 0)]
    [InlineData(1, 100, false, 1)]
    [InlineData(3, 100, false, 3)]
    [InlineData(3, 150, false, 4)]
    [InlineData(3, 200, false, 5)]
    [InlineData(3, 120, false, 0)]
    [InlineData(3, 200, true, 6)]
    public void A_duel_report_tells_the_level_from_spins_and_health(int spins, int maxHp, bool isArena, int level) =>
        Assert.Equal(level, new UpdateGameStatRequest(new EnemyAi { spins = spins, maxHp = maxHp }, true, isArena).aiLevel);

    /// <summary>
    /// Checks that each operation reports a failure in its own form: null, a save not done, or no
    /// reward. beforeEach prepares the failure anew for each one, and is left out when the
    /// connection itself is refused.
    /// </summary>
    private void AssertNoAnswer(Action? beforeEach = null)
    {
        // GetGameNews returns nothing to inspect, so its failure is read from the session: the
        // news kept there must be the same afterwards.
        var news = SessionManager.Instance.GameNews;
        Func<Task<bool>>[] gaveNothing =
        [
            async () => await Api.LoginController(new(), Endpointbuilder.UserCredentialLogin) is null,
            async () => !(await Api.SaveGameData()).IsDone,
            async () => await Api.ResetSaveData() is null,
            async () => (await Api.CheckCodeRedemption("GIFT")).Reward is null,
            async () => await Api.GetAppInfo() is null,
            async () =>
            {
                await Api.GetGameNews();
                return SessionManager.Instance.GameNews == news;
            },
        ];

        Assert.All(gaveNothing, operation =>
        {
            beforeEach?.Invoke();
            // Emptied for each operation, so that Assert.Single proves one failure line from this
            // call and not a leftover from the one before.
            _host.Logged.Clear();
            Assert.True(_host.Await(operation));
            Assert.Contains("failed", Assert.Single(_host.Logged));
        });
    }

    /// <summary>
    /// The first row also carries a result code, yet the login has to survive it as it does the
    /// others. Its expected text is only the beginning of the server's sentence.
    /// </summary>
    [Theory]
    [InlineData(429, """{"errorMessage":5,"error":"Too many logins from here just now."}""", "Too many logins from here")]
    [InlineData(507, """{"error":"The server's disk is full."}""", "The server's disk is full.")]
    [InlineData(500, """{"error":"Something went wrong on the server."}""", "Something went wrong on the server.")]
    public void A_busy_or_broken_server_at_the_fetch_of_the_newest_keeps_the_login_and_says_so_in_its_words(
        int status, string body, string words)
    {
        LogIn();
        // This stored token is what the fetch sends as accessToken. It is set after LogIn and has
        // to be there still at the end.
        Preferences.SetString(PreferenceKeys.AccessToken, "kept");
        _wire.Answer(status, body);

        _host.Await(() => ProgressChoice.AfterRefusal(_ => { }));

        // It only fetches: the server is to take no save of this login's until one grown from what it brings.
        Assert.Equal("""{"username":"","password":"","accessToken":"kept","fetchOnly":true}""", _wire.Requests[^1].Body);
        Assert.True(_host.Shows(words));
        Assert.False(_host.Shows("This login has ended"));
        // The failed fetch must leave the player in the game: the profile still loaded, no choice
        // between profiles left open, and the login not marked as ended.
        Assert.True(PlayerData.IsLoaded && !PlayerData.IsChoosing && !Api.HasLoginEnded);
        Assert.Equal("kept", Preferences.GetString(PreferenceKeys.AccessToken));
        Assert.Equal(("Bearer first", "7"), NextIdentity());
    }

    /// <summary>
    /// Both logins receive the same token and account from Welcome, so comparing those values
    /// cannot tell that the late 401 belongs to the earlier one. The client has to know the logins
    /// apart in another way.
    /// </summary>
    [Fact]
    public void A_late_refusal_of_an_earlier_login_s_token_leaves_a_newer_login_of_the_same_account_standing()
    {
        LogIn();
        _host.WaitsForAnswers = false;
        var late = _wire.Hold();
        // Starts as Done, so that Refused at the end can only have come from the real save.
        Task<SaveOutcome> save = Task.FromResult(new SaveOutcome(SaveResult.Done));
        _host.Runtime.Call(() => save = Api.SaveGameData());
        _wire.AwaitRequests(2);
        // The save has already taken the held answer, so this login gets its own Welcome and
        // completes while the save still waits.
        LogIn();

        late.SetResult((401, """{"error":"This login has ended."}"""));

        Assert.Equal(SaveResult.Refused, _host.Await(() => save).Result);
        Assert.False(Api.HasLoginEnded);
        Assert.Equal(("Bearer first", "7"), NextIdentity());
    }

    /// <summary>
    /// Queues one answer and uses it up with one request. It has to run before a test queues other
    /// answers, or the login would take the wrong one. It also counts as a request for
    /// AwaitRequests.
    /// </summary>
    private void LogIn()
    {
        _wire.Answer(200, Welcome);
        Assert.NotNull(_host.Await(() => Api.LoginController(new(), Endpointbuilder.UserCredentialLogin)));
    }

    /// <summary>
    /// Sends a small GET and reads the identity from its headers, so it shows what the client would
    /// really send next. It takes an answer from the queue if one is left there.
    /// </summary>
    private (string, string) NextIdentity()
    {
        _host.Await(Api.GetT50Opponent);
        return _wire.Requests[^1].Identity;
    }
}
