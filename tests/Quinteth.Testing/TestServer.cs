using System.Text;
using System.Text.Json;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens.Login;
using Quinteth.Server;

namespace Quinteth.Testing;

/// <summary>The real server on a free loopback port, with an empty database that goes when it is disposed.</summary>
public sealed class TestServer : IDisposable
{
    public const string Username = "Maren";
    public const string Password = "Tr1cky-pass";

    private readonly string _home = Directory.CreateTempSubdirectory("quinteth-server-").FullName;
    private GameServer? _server;

    /// <param name="operatorFile">JSON in place of the shipped app info, news and codes.</param>
    public TestServer(string? operatorFile = null)
    {
        if (operatorFile is not null)
        {
            File.WriteAllText(Path.Combine(_home, "operator.json"), operatorFile);
        }

        _server = Task.Run(() => GameServer.StartAsync(_home)).GetAwaiter().GetResult();
        Uri = _server.Uri;
    }

    public Uri Uri { get; }

    /// <summary>A game that talks to this server, with nobody logged in.</summary>
    public HeadlessHost Host(HostOptions? options = null) => new((options ?? new()) with { ApiAddress = Uri });

    /// <summary>A game logged in to a new account that has a starter deck. The options' scene opens afterwards.</summary>
    /// <param name="prepare">Changes the profile before the account is made from it.</param>
    public HeadlessHost HostWithAccount(
        HostOptions? options = null, Action<PlayerData>? prepare = null, string username = Username)
    {
        var host = Host((options ?? new()) with { Scene = null });
        var starter = CardDatabase.Instance.StarterDecks[0];
        var profile = new PlayerData { markElement = starter.MarkElement };
        profile.SetDeckCards(starter.DeckList);
        prepare?.Invoke(profile);

        var request = new RegisterRequest { username = username, password = Password, dataToLink = profile };
        var answer = host.Await(() => ApiManager.Instance.RegisterController(request, Endpointbuilder.RegisterLinkData));
        if (!SignIn.TryAdoptAccount(answer, username))
        {
            throw new HostException($"{username} was not registered: {answer?.errorMessage} {host.Logged.LastOrDefault()}");
        }

        if (options?.Scene is { } scene)
        {
            host.Load(scene);
        }

        return host;
    }

    /// <summary>The profile as the server has it, fetched past the game so that nothing in the game changes.</summary>
    public PlayerData StoredProfile(string username = Username, string password = Password) =>
        LogInElsewhere(username, password).Profile;

    /// <summary>Logs in on another device, past the game, and saves the stored profile there once changed.</summary>
    public void SaveElsewhere(Action<PlayerData> change, string username = Username, string password = Password)
    {
        var (login, profile) = LogInElsewhere(username, password);
        change(profile);
        if (PutElsewhere<SaveDataResponse>(login, Endpointbuilder.UpdateSaveData, new SaveDataRequest { savedData = profile })
            is not { wasSuccess: true })
        {
            throw new HostException($"The server refused the save of {username} elsewhere.");
        }
    }

    /// <summary>Changes the password on another device, past the game, which ends every other login of the account.</summary>
    public void ChangePasswordElsewhere(string newPassword, string username = Username, string password = Password)
    {
        var (login, _) = LogInElsewhere(username, password);
        var change = new UpdateUserDataRequest { username = username, password = password, newPassword = newPassword };
        if (PutElsewhere<UpdateUserDataResponse>(login, Endpointbuilder.UpdateUserData, change) is not { wasSuccess: true })
        {
            throw new HostException($"The server refused the new password of {username}.");
        }
    }

    private TAnswer? PutElsewhere<TAnswer>(LoginResponse login, string path, object body)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Uri };
        using var request = new HttpRequestMessage(HttpMethod.Put, path)
        {
            Content = Json(body),
            Headers = { { "Authorization", $"Bearer {login.token}" }, { "Account", login.accountId } },
        };
        using var response = http.Send(request);
        return JsonSerializer.Deserialize<TAnswer>(response.Content.ReadAsStream(), GameJson.Options);
    }

    private (LoginResponse Login, PlayerData Profile) LogInElsewhere(string username, string password)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Uri };
        using var response = http.Send(new HttpRequestMessage(HttpMethod.Post, Endpointbuilder.UserCredentialLogin)
        {
            Content = Json(new { username, password }),
        });
        var login = JsonSerializer.Deserialize<LoginResponse>(response.Content.ReadAsStream(), GameJson.Options);
        return login?.savedData is { } profile
            ? (login, profile)
            : throw new HostException($"The server refused {username}: {response.StatusCode}.");
    }

    private static StringContent Json(object body) =>
        new(JsonSerializer.Serialize(body, GameJson.Options), Encoding.UTF8, "application/json");

    /// <summary>Takes the server down: from now on every request is refused.</summary>
    public void Stop()
    {
        if (_server is { } server)
        {
            _server = null;
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    /// <summary>Brings a stopped server back, at the same address and with all that it kept.</summary>
    public void Restart()
    {
        Stop();
        _server = Task.Run(() => GameServer.StartAsync(_home, Uri.GetLeftPart(UriPartial.Authority))).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(_home, recursive: true);
    }
}
