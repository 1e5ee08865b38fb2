/*
 * Takes the login screen through its refusals and its offer to link progress. Walk uses a real
 * test server for a wrong password, a registration and a damaged local save; ServerWords then
 * opens a second host whose web handler, Refusing, answers each request with the same error, to
 * see how a long message fits on both forms.
 */
using System.Net;
using System.Text.Json;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class LoginTour : ITour
{
    public void Walk(Camera camera)
    {
        using var server = new TestServer();
        using var host = server.Host();
        host.Await(ApiManager.Instance.GetAppInfo);
        host.Load(SceneNames.LoginScreen);
        host.Step();
        camera.Shoot(host, "login");

        host.Fill("Username", TestServer.Username);
        host.Fill("Password", "a wrong one");
        host.Click("Log In");
        host.Step(2);
        camera.Shoot(host, "login-refused");

        host.Click("Create Account");
        // The username is filled again because the registration form has its own fields. Register
        // is first pressed without a password, to picture the form's answer.
        host.Fill("Username", TestServer.Username);
        host.Click("Register");
        camera.Shoot(host, "login-register");

        // Stored before the registration, so that the game finds local progress and offers to link
        // it. The text is no valid save, which shows only once "Keep Progress" tries to use it.
        Preferences.SetString(Core.PreferenceKeys.SaveData, "damaged");
        host.Fill("Password", TestServer.Password);
        host.Click("Register");
        camera.Shoot(host, "login-link");

        host.Click("Keep Progress");
        camera.Shoot(host, "login-link-damaged");
        ServerWords(camera);
    }

    /// <summary>A refusal in the server's own words, at the longest that the game shows, on both forms.</summary>
    private static void ServerWords(Camera camera)
    {
        // The sentence is 51 characters with its trailing space, so five of them make 255.
        var words = string.Concat(Enumerable.Repeat("The server's disk is full, so nothing was changed. ", 5));
        var body = JsonSerializer.Serialize(new { error = words });
        using var host = new HeadlessHost(new() { Web = new Refusing(body), Scene = SceneNames.LoginScreen });
        host.Fill("Username", TestServer.Username);
        host.Fill("Password", TestServer.Password);
        host.Click("Log In");
        host.RunUntil(() => host.Shows("disk is full"), "the server's words");
        camera.Shoot(host, "login-server-words");

        host.Click("Create Account");
        host.Fill("Username", TestServer.Username);
        host.Fill("Password", TestServer.Password);
        host.Click("Register");
        host.RunUntil(() => host.Shows("disk is full"), "the server's words");
        camera.Shoot(host, "login-register-server-words");
    }

    /// <summary>A server whose disk is full: every request is refused with the same body.</summary>
    private sealed class Refusing(string body) : HttpMessageHandler
    {
        /// <summary>
        /// Builds a new response for each request, since a response's content may be disposed once
        /// it has been read. The status is 507.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.InsufficientStorage) { Content = new StringContent(body) });
    }
}
