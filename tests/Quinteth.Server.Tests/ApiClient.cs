using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quinteth.Server.Tests;

public sealed record Reply(int Status, string Text)
{
    public JsonNode this[string key] =>
        JsonNode.Parse(Text)?[key] ?? throw new KeyNotFoundException($"No {key} in {Status} {Text}");
}

/// <summary>Speaks raw HTTP to the server, so that it can also say what the game never would.</summary>
public sealed record ApiClient(Uri Server, string Token = "", string AccountId = "", string LoginToken = "")
{
    public const string Password = "Tr1cky-pass";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>The smallest profile that the server accepts, with some keys changed.</summary>
    public static JsonObject Profile(params (string Key, JsonNode? Value)[] changes)
    {
        var profile = new JsonObject { ["currentDeck"] = "X", ["inventoryCards"] = "X", ["electrum"] = 0 };
        foreach (var (key, value) in changes)
        {
            profile[key] = value;
        }

        return profile;
    }

    /// <param name="body">A text is sent as it stands, anything else as JSON, with the type that the game sends.</param>
    public Task<Reply> Send(string verb, string path, object? body = null) => Send(verb, path, body, "application/json");

    /// <param name="contentType">Null for none.</param>
    public async Task<Reply> Send(string verb, string path, object? body, string? contentType, string? host = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(verb), new Uri(Server, path));
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {Token}");
        request.Headers.TryAddWithoutValidation("Account", AccountId);
        request.Headers.Add("AppVersion", "1.2.0");
        request.Headers.Host = host;
        // Like the game, with a body and its type even when there is nothing to send.
        request.Content = new StringContent(body is null ? "" : body as string ?? JsonSerializer.Serialize(body));
        request.Content.Headers.ContentType = contentType is null ? null : MediaTypeHeaderValue.Parse(contentType);

        using var response = await Http.SendAsync(request);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<ApiClient> Register(string username, JsonObject? dataToLink = null) => SignedIn(await Send(
        "POST", dataToLink is null ? "register/new" : "register/link", new { username, password = Password, dataToLink }));

    public Task<Reply> TryLogIn(string username, string password = Password) =>
        Send("POST", "login/credential", new { username, password });

    public async Task<ApiClient> LogIn(string username) => SignedIn(await TryLogIn(username));

    public Task<Reply> Resume() => Send("POST", "login/token", new { accessToken = LoginToken });

    public Task<Reply> Save(JsonObject savedData) => Send("PUT", "save-data/update", new { savedData });

    public async Task<JsonNode> StoredProfile() => (await Resume())["savedData"];

    public async Task<bool> IsAdmitted() => (await Send("GET", "achievements")).Status == 200;

    private ApiClient SignedIn(Reply reply) =>
        new(Server, $"{reply["token"]}", $"{reply["accountId"]}", $"{reply["accessToken"]}");
}
