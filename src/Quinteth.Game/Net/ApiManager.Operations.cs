namespace Quinteth.Net;

// One operation per endpoint.
public sealed partial class ApiManager
{
    /// <summary>The last answer of <see cref="GetAppInfo"/>.</summary>
    public AppInfo? AppInfo { get; private set; }

    public async Task<AppInfo?> GetAppInfo() => AppInfo = await SendGetRequest<AppInfo>(Endpointbuilder.AppInfo);

    /// <summary>Puts the news into the <see cref="SessionManager"/>. Without an answer, its list stays as it was.</summary>
    public async Task GetGameNews()
    {
        if (await SendGetRequest<GameNewsResponse>(Endpointbuilder.GameNews) is { } answer)
        {
            SessionManager.Instance.GameNews = answer.newsList;
        }
    }

    public async Task<LoginResponse?> LoginController(LoginRequest loginRequest, string endPoint) =>
        TakeTokens(await SendPostRequest<LoginRequest, LoginResponse>(endPoint, loginRequest));

    public async Task<LoginResponse?> RegisterController(RegisterRequest registerRequest, string endPoint) =>
        TakeTokens(await SendPostRequest<RegisterRequest, LoginResponse>(endPoint, registerRequest));

    /// <summary>The server's answer to a code from a login that lacks the newest save: nothing was spent.</summary>
    public const string SavedElsewhereCode = "SavedElsewhere";

    /// <summary>Forgets the account at once, whatever becomes of the request that revokes its login token.</summary>
    public Task LogoutUser()
    {
        var request = new LogoutRequest(Preferences.GetString(PreferenceKeys.AccessToken));
        Preferences.DeleteKey(PreferenceKeys.AccessToken);
        var sending = SendPostRequest<LogoutRequest, LogoutResponse>(Endpointbuilder.Logout, request);
        (_jwtToken, _accountId, HasLoginEnded, LoginEndReason) = ("", "", false, "");
        _loginNumber++;
        SessionManager.Instance.Achievements = [];
        return sending;
    }

    /// <summary>
    /// Whether the server has refused this login's bearer token: the password was changed elsewhere, the login lapsed, or
    /// later logins ended it. Nothing more can be sent until the player logs in again.
    /// </summary>
    public bool HasLoginEnded { get; private set; }

    /// <summary>The server's words for why this login ended, when it gave any.</summary>
    public string LoginEndReason { get; private set; } = "";

    /// <summary>
    /// Saves the profile on the server, or only locally for a guest. Callers skip it for a trainer. While the player chooses
    /// between two copies nothing is sent, and the save reads as refused for that reason.
    /// </summary>
    public async Task<SaveOutcome> SaveGameData()
    {
        if (IsGuest)
        {
            PlayerData.SaveData();
            return Preferences.SaveNow() ? new(SaveResult.Done) : new(SaveResult.Refused, Preferences.Fault ?? "");
        }

        // Until the player has chosen which copy to keep, either would be lost by sending one.
        if (PlayerData.IsChoosing)
        {
            return new(SaveResult.SavedElsewhere);
        }

        var (login, sent) = (_loginNumber, PlayerData.Shared.Fingerprint());
        var reply = await Attempt<SaveDataResponse>(
            Endpointbuilder.UpdateSaveData,
            "PUT",
            new SaveDataRequest { savedData = PlayerData.Shared, grownFrom = PlayerData.ServerVersion });
        if (reply.Answer is not { } answer)
        {
            return new(reply.Outcome, reply.Words);
        }

        // An answer that comes after a logout must not hand the account back.
        if (login == _loginNumber)
        {
            _jwtToken = answer.newToken.Length > 0 ? answer.newToken : _jwtToken;
            if (answer.wasSuccess)
            {
                // The copy here now grows from the one that the server took, so a later login does not take it for unsent.
                PlayerData.Sent(sent, answer.profileVersion);
            }
        }

        // Only that refusal is an answer; any other failure has none.
        return new(answer.wasSuccess ? SaveResult.Done : SaveResult.SavedElsewhere);
    }

    /// <returns>The fresh profile, which the caller makes the current one.</returns>
    public Task<SaveDataRequest?> ResetSaveData() =>
        SendPutRequest<SaveDataRequest, SaveDataRequest>(Endpointbuilder.ResetSaveData, new() { savedData = PlayerData.Shared });

    public Task SaveGameStats(UpdateGameStatRequest updateGameStatRequest) =>
        SendPutRequest<UpdateGameStatRequest, UpdateGameStatResponse>(Endpointbuilder.UpdateGameStats, updateGameStatRequest);

    public Task<UpdateUserDataResponse?> UpdateUserData(UpdateUserDataRequest updateUserDataRequest) =>
        SendPutRequest<UpdateUserDataRequest, UpdateUserDataResponse>(Endpointbuilder.UpdateUserData, updateUserDataRequest);

    /// <returns>The reward, which may be that the code is not valid, when the outcome is done; otherwise none.</returns>
    public async Task<(SaveOutcome Outcome, CodeRedemptionResponse? Reward)> CheckCodeRedemption(string redeemCode)
    {
        var reply = await Attempt<CodeRedemptionResponse>(
            Endpointbuilder.RedeemCode, "PUT", new CodeRedemptionRequest { redeemCode = redeemCode });
        return reply.Answer switch
        {
            { codeName: SavedElsewhereCode } => (new(SaveResult.SavedElsewhere), null),
            { } reward => (new(SaveResult.Done), reward),
            null => (new(reply.Outcome, reply.Words), null),
        };
    }

    public Task<GetAchievementsResponse?> GetPlayersAchievements() =>
        SendGetRequest<GetAchievementsResponse>(Endpointbuilder.GetAchievements);

    public Task<ArenaResponse?> GetT50Opponent() => SendGetRequest<ArenaResponse>(Endpointbuilder.ArenaT50);

    public Task<SimpleBoolResponse?> HasSeenLatestNews() =>
        SendPostRequest<object?, SimpleBoolResponse>(Endpointbuilder.NewsNotification, null);

    public Task<SimpleBoolResponse?> UpdateSeenNews(ViewedNewsRequest request) =>
        SendPostRequest<ViewedNewsRequest, SimpleBoolResponse>(Endpointbuilder.UpdateNews, request);

    // A refusal in the server's own words comes from no login, nor does one for being busy or broken, so it takes nothing
    // from the one that there may be.
    private LoginResponse? TakeTokens(LoginResponse? answer)
    {
        if (answer is { ServerWords: "", Status: not (429 or >= 500) })
        {
            (_jwtToken, _accountId, HasLoginEnded, LoginEndReason) = (answer.token, answer.accountId, false, "");
            _loginNumber++;
        }

        return answer;
    }
}
