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

    /// <summary>Forgets the account at once, whatever becomes of the request that revokes its login token.</summary>
    public Task LogoutUser()
    {
        var request = new LogoutRequest(Preferences.GetString(PreferenceKeys.AccessToken));
        Preferences.DeleteKey(PreferenceKeys.AccessToken);
        var sending = SendPostRequest<LogoutRequest, LogoutResponse>(Endpointbuilder.Logout, request);
        (_jwtToken, _accountId, IsSavedElsewhere, HasLoginEnded) = ("", "", false, false);
        SessionManager.Instance.Achievements = [];
        return sending;
    }

    /// <summary>
    /// Whether the server has refused a save of this login because the account's progress was saved from another device
    /// since. The server keeps that, and refuses this device's saves until it logs in again and so takes the newest.
    /// </summary>
    public bool IsSavedElsewhere { get; private set; }

    /// <summary>
    /// Whether the server has refused this login's bearer token: the password was changed elsewhere, the login lapsed, or
    /// later logins ended it. Nothing more can be sent until the player logs in again.
    /// </summary>
    public bool HasLoginEnded { get; private set; }

    /// <summary>Saves the profile on the server, or only locally for a guest. Callers skip it for a trainer.</summary>
    /// <returns>Whether the profile is now stored: by the server, or for a guest on this device's disk.</returns>
    public async Task<bool> SaveGameData()
    {
        if (IsGuest)
        {
            PlayerData.SaveData();
            return Preferences.SaveNow();
        }

        // Until the player has chosen which copy to keep, either would be lost by sending one.
        if (PlayerData.IsChoosing)
        {
            return false;
        }

        var (account, sent) = (_accountId, PlayerData.Shared.Fingerprint());
        var answer = await SendPutRequest<SaveDataRequest, SaveDataResponse>(
            Endpointbuilder.UpdateSaveData, new() { savedData = PlayerData.Shared });

        // An answer that comes after a logout must not hand the account back.
        if (answer is not null && account == _accountId)
        {
            _jwtToken = answer.newToken.Length > 0 ? answer.newToken : _jwtToken;
            PlayerData.ServerCopy = answer.wasSuccess ? sent : PlayerData.ServerCopy;

            // Only that refusal is an answer; any other failure has none.
            IsSavedElsewhere |= !answer.wasSuccess;
            if (answer.wasSuccess && PlayerData.IsLoaded)
            {
                // The copy here now grows from the one that the server took, so a later login does not take it for unsent.
                PlayerData.SaveData();
            }
        }

        return answer is { wasSuccess: true };
    }

    /// <returns>The fresh profile, which the caller makes the current one.</returns>
    public Task<SaveDataRequest?> ResetSaveData() =>
        SendPutRequest<SaveDataRequest, SaveDataRequest>(Endpointbuilder.ResetSaveData, new() { savedData = PlayerData.Shared });

    public Task SaveGameStats(UpdateGameStatRequest updateGameStatRequest) =>
        SendPutRequest<UpdateGameStatRequest, UpdateGameStatResponse>(Endpointbuilder.UpdateGameStats, updateGameStatRequest);

    public Task<UpdateUserDataResponse?> UpdateUserData(UpdateUserDataRequest updateUserDataRequest) =>
        SendPutRequest<UpdateUserDataRequest, UpdateUserDataResponse>(Endpointbuilder.UpdateUserData, updateUserDataRequest);

    public Task<CodeRedemptionResponse?> CheckCodeRedemption(string redeemCode) =>
        SendPutRequest<CodeRedemptionRequest, CodeRedemptionResponse>(
            Endpointbuilder.RedeemCode, new() { redeemCode = redeemCode });

    public Task<GetAchievementsResponse?> GetPlayersAchievements() =>
        SendGetRequest<GetAchievementsResponse>(Endpointbuilder.GetAchievements);

    public Task<ArenaResponse?> GetT50Opponent() => SendGetRequest<ArenaResponse>(Endpointbuilder.ArenaT50);

    public Task<SimpleBoolResponse?> HasSeenLatestNews() =>
        SendPostRequest<object?, SimpleBoolResponse>(Endpointbuilder.NewsNotification, null);

    public Task<SimpleBoolResponse?> UpdateSeenNews(ViewedNewsRequest request) =>
        SendPostRequest<ViewedNewsRequest, SimpleBoolResponse>(Endpointbuilder.UpdateNews, request);

    // A refusal in the server's own words comes from no login, so it takes nothing from the one that there may be.
    private LoginResponse? TakeTokens(LoginResponse? answer)
    {
        if (answer is { ServerWords: "" })
        {
            (_jwtToken, _accountId, IsSavedElsewhere, HasLoginEnded) = (answer.token, answer.accountId, false, false);
        }

        return answer;
    }
}
