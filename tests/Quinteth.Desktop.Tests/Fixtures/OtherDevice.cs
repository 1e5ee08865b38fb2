/*
 * Runs a game server on a temporary folder and plays a second client against it over HTTP. Saving,
 * reading a profile and changing a password each log in afresh, and that answer supplies the
 * token, account id or stored profile that the step needs. No login is kept between calls, so the
 * account must be registered first and each call needs the password valid at that moment.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quinteth.Server;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>
/// A server of its own for the game in the window, and a second device of the same account that talks to it directly.
/// </summary>
internal sealed class OtherDevice : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quinteth-server-").FullName;
    private readonly GameServer _server;
    private readonly HttpClient _http;

    public OtherDevice()
    {
        // Started through Task.Run so that its continuations do not wait for the test's
        // synchronization context, whose thread may be the one blocked here.
        _server = Task.Run(() => GameServer.StartAsync(_folder)).GetAwaiter().GetResult();
        // A proxy configured on the machine must not come between this client and the server.
        _http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = _server.Uri };
    }

    /// <summary>The game's setting that makes it use this server.</summary>
    public (string Name, string Value) Address => ("QUINTETH_API_URL", _server.Uri.AbsoluteUri);

    public void Register(string username, string password, JsonObject profile) =>
        Send(HttpMethod.Post, "register/link", new JsonObject
        {
            ["username"] = username,
            ["password"] = password,
            ["email"] = "",
            ["dataToLink"] = profile,
        });

    /// <summary>The profile as the server has it.</summary>
    public JsonObject Stored(string username, string password) => (JsonObject)LogIn(username, password)["savedData"]!;

    /// <summary>Logs in here, changes the stored profile and saves it.</summary>
    public void Save(string username, string password, Action<JsonObject> change)
    {
        var login = LogIn(username, password);
        // A JsonNode can have only one parent, so the profile is cloned before it goes into the
        // request body.
        var profile = (JsonObject)login["savedData"]!.DeepClone();
        change(profile);
        var answer = Send(HttpMethod.Put, "save-data/update", new JsonObject { ["savedData"] = profile }, login);
        Assert.True((bool)answer["wasSuccess"]!, "The other device's save was refused.");
    }

    public void ChangePassword(string username, string password, string newPassword)
    {
        var login = LogIn(username, password);
        var change = new JsonObject
        {
            ["username"] = username,
            ["password"] = password,
            ["newUsername"] = "",
            ["newPassword"] = newPassword,
        };
        Assert.True((bool)Send(HttpMethod.Put, "user-data/update", change, login)["wasSuccess"]!);
    }

    /// <summary>
    /// The client goes before the server it talks to, and the folder last, once the server has
    /// stopped using it.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private JsonObject LogIn(string username, string password) =>
        Send(HttpMethod.Post, "login/credential", new JsonObject { ["username"] = username, ["password"] = password });

    /// <summary>
    /// The HTTP status is not examined: callers judge by the returned object, and a body that is
    /// not JSON throws.
    /// </summary>
    private JsonObject Send(HttpMethod method, string path, JsonObject body, JsonObject? login = null)
    {
        using var request = new HttpRequestMessage(method, path) { Content = JsonContent.Create(body) };
        if (login is not null)
        {
            request.Headers.Add("Authorization", $"Bearer {login["token"]}");
            request.Headers.Add("Account", login["accountId"]!.ToString());
        }

        using var response = _http.Send(request);
        return (JsonObject)JsonNode.Parse(response.Content.ReadAsStream())!;
    }
}
