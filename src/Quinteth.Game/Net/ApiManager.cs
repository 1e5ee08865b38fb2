using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Quinteth.Net;

/// <summary>
/// The game's one client of the web API. No operation throws for want of an answer: a request that is refused, times out or
/// gets an HTTP error or an unreadable body is logged as a warning and yields null (or false, for a save).
/// </summary>
public sealed partial class ApiManager : SingletonMono<ApiManager>
{
    /// <summary>The most characters of a server's sentence that the player is shown: three lines of a form.</summary>
    public const int LongestServerText = 200;

    private string _jwtToken = "";
    private string _accountId = "";

    // Counts the logins and logouts of this run, so that a late answer to an earlier login's request is known for one.
    private int _loginNumber;

    public static bool IsTrainer => Preferences.GetInt(PreferenceKeys.IsTrainer) == 1;

    public static bool IsGuest => Preferences.GetInt(PreferenceKeys.IsGuest) == 1;

    /// <summary>Whether the signed-in profile is one that the server keeps.</summary>
    public static bool HasAccount => !IsGuest && !IsTrainer;

    /// <summary>Why the game's own server could not start; null while it starts, once it has, and with another server.</summary>
    public static string? ServerFailure =>
        Application.ApiAddress is { IsFaulted: true, Exception.InnerException: { } problem } ? problem.Message : null;

    /// <summary>How long a request may take, in real time.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>A request that bears the tokens as they are now. A text body is sent as it stands, any other as JSON.</summary>
    public HttpRequestMessage CreateApiRequest(string url, string method, object? body)
    {
        var text = body switch
        {
            null => "",
            string raw => raw,
            _ => JsonSerializer.Serialize(body, GameJson.Options),
        };
        var request = new HttpRequestMessage(HttpMethod.Parse(method), url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(text)) { Headers = { ContentType = new("application/json") } },
        };
        request.Headers.TryAddWithoutValidation("Accept", "application/test");
        request.Headers.TryAddWithoutValidation("Access-Control-Allow-Origin", "*");
        request.Headers.TryAddWithoutValidation("AppVersion", Application.Version);
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {_jwtToken}");
        request.Headers.TryAddWithoutValidation("Account", _accountId);
        return request;
    }

    public Task<TResponse?> SendGetRequest<TResponse>(string actionUrl)
        where TResponse : class => Send<TResponse>(actionUrl, "GET", null);

    public Task<TResponse?> SendPostRequest<TRequest, TResponse>(string actionUrl, TRequest requestBody)
        where TResponse : class => Send<TResponse>(actionUrl, "POST", requestBody);

    public Task<TResponse?> SendPutRequest<TRequest, TResponse>(string actionUrl, TRequest requestBody)
        where TResponse : class => Send<TResponse>(actionUrl, "PUT", requestBody);

    private async Task<TResponse?> Send<TResponse>(string actionUrl, string method, object? body)
        where TResponse : class => (await Attempt<TResponse>(actionUrl, method, body)).Answer;

    /// <summary>What became of one request: its answer, or why there is none.</summary>
    /// <param name="Outcome">Done when there is an answer; otherwise refused, not reached, or the end of this login.</param>
    /// <param name="Words">The server's own sentence for a refusal, as the player is shown it; may be empty.</param>
    private readonly record struct Reply<TResponse>(TResponse? Answer, SaveResult Outcome, string Words = "");

    private async Task<Reply<TResponse>> Attempt<TResponse>(string actionUrl, string method, object? body)
        where TResponse : class
    {
        using var request = CreateApiRequest(actionUrl, method, body);
        var (login, isSignedIn) = (_loginNumber, _jwtToken.Length > 0);
        using var deadline = new CancellationTokenSource(Timeout);
        var (http, address) = (Application.Http, Application.ApiAddress);
        try
        {
            var (status, text) = await Background.Run(() => Exchange(http, address, request, deadline.Token));
            return Read<TResponse>(status, text);
        }
        catch (Exception problem)
            when (problem is HttpRequestException or OperationCanceledException or JsonException or DataFileException)
        {
            // The JSON reader's message may quote the answer, and with it a token.
            var reason = problem switch
            {
                JsonException or DataFileException => "The answer could not be read.",
                OperationCanceledException => "It timed out.",
                _ => problem.Message,
            };
            Log.Warning($"{method} {actionUrl} failed. {reason}");
            if (problem is not Refused refusal)
            {
                return new(null, SaveResult.NotReached);
            }

            // The server refuses a bearer token only once its login has ended, and none of this login's will work again.
            // A refusal of a token from a login before this one says nothing of this one.
            var endsLogin = refusal.StatusCode == HttpStatusCode.Unauthorized && isSignedIn && login == _loginNumber;
            if (endsLogin)
            {
                (HasLoginEnded, LoginEndReason) = (true, refusal.Words);
            }

            return new(null, endsLogin ? SaveResult.LoginEnded : SaveResult.Refused, refusal.Words);
        }
    }

    private static async Task<(HttpStatusCode, byte[])> Exchange(
        HttpClient http, Task<Uri> address, HttpRequestMessage request, CancellationToken deadline)
    {
        // The game's own server may still be starting.
        await Task.WhenAny(address).WaitAsync(deadline);
        if (address.Exception?.InnerException is { } problem)
        {
            throw new HttpRequestException($"There is no server. {problem.Message}");
        }

        request.RequestUri = new Uri(await address, request.RequestUri!);
        using var response = await http.SendAsync(request, deadline);
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync(deadline));
    }

    private static Reply<TResponse> Read<TResponse>(HttpStatusCode status, byte[] text)
        where TResponse : class
    {
        var isError = (int)status is < 200 or > 299;

        // Only a refused login or registration says more than its status and the server's words: it carries a result code.
        if (isError && typeof(TResponse) != typeof(LoginResponse))
        {
            throw new Refused(status, WordsOf(text));
        }

        // A refusal for a reason that has no result code carries the server's own sentence in its place.
        if (isError && typeof(TResponse) == typeof(LoginResponse)
            && JsonSerializer.Deserialize<Refusal>(text, GameJson.Options) is { errorMessage: null } refusal
            && Shown(refusal.error) is { Length: > 0 } words)
        {
            var answer = new LoginResponse { errorMessage = ErrorCases.UnknownError, ServerWords = words, Status = (int)status };
            return new((TResponse)(object)answer, SaveResult.Done, words);
        }

        return GameJson.Read<TResponse>(DataText.Decode(text)) switch
        {
            LoginResponse { errorMessage: ErrorCases.AllGood } login when isError || login.savedData is null =>
                throw new JsonException(),
            LoginResponse login => new((TResponse)(object)login.From(status, isError ? WordsOf(text) : ""), SaveResult.Done),
            var answer => new(answer ?? throw new JsonException(), SaveResult.Done),
        };
    }

    // The words of a refusal that names no result code: its "error" key, if it can be read.
    private static string WordsOf(byte[] text)
    {
        try
        {
            return JsonSerializer.Deserialize<Refusal>(text, GameJson.Options) is { } refusal ? Shown(refusal.error) : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>
    /// A text of the server's, as the player is shown it: on one line, without what the fonts cannot draw or what would turn
    /// its direction, and short enough for a form. The server is not the game, and may be anyone's.
    /// </summary>
    private static string Shown(string text)
    {
        var drawable = string.Concat(text.Select(character => char.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => " ",
            UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse => "",
            _ => $"{character}",
        }));
        var line = string.Join(' ', drawable.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        return line.Length <= LongestServerText ? line : $"{line[..(LongestServerText - 3)].TrimEnd()}...";
    }

    // Only the absence of a result code is read from it.
    private sealed class Refusal
    {
        public ErrorCases? errorMessage = null;
        public string error = "";
    }

    /// <summary>An answer with an HTTP error status, and the server's words with it.</summary>
    private sealed class Refused(HttpStatusCode status, string words)
        : HttpRequestException($"The server answered with status {(int)status}.", null, status)
    {
        public string Words => words;
    }
}
