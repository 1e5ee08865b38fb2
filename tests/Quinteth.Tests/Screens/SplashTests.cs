using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Splash;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class SplashTests
{
    private static readonly HostOptions Start = new() { Scene = SceneNames.SplashScreen };

    [Fact]
    public void The_first_title_cannot_be_skipped_but_later_ones_can_and_changed_settings_stay()
    {
        var preferences = new PreferenceStore();
        var web = new CannedWeb().Answer("app-info", "{}");
        using (var first = new HeadlessHost(Start with { Preferences = preferences, Web = web }))
        {
            var splash = first.Component<SplashScreen>();
            first.Click(Rect.Screen.Centre);
            first.RunFor(5.5f);
            Assert.Equal(splash.finalPositions, splash.imageObjects.Select(image => image.Centre));
            Assert.Equal((Sounds.Music, 1f), (first.Audio.Music, first.Audio.MusicVolume));
            Assert.Equal(1, Preferences.GetInt(PreferenceKeys.QuickPlay));
            Assert.Empty(web.Requests);

            // The news request is refused, which does not stop the start.
            first.RunUntilScene(SceneNames.LoginScreen);
            Preferences.SetFloat(PreferenceKeys.AnimSpeed, 0.5f);
        }

        web.Requests.Clear();
        using var second = new HeadlessHost(Start with { Preferences = preferences, Web = web });
        second.Click(Rect.Screen.Centre, times: 2);
        second.RunUntil(() => second.Scene == SceneNames.LoginScreen, "the login screen", seconds: 1);
        Assert.Single(web.Requests, request => request.RequestUri!.AbsolutePath.EndsWith("app-info"));
        Assert.Equal(0.5f, Preferences.GetFloat(PreferenceKeys.AnimSpeed));
    }

    [Theory]
    [InlineData("not json", "en", "Go To Login", "login")]
    [InlineData("", "es", "Ir Al Login", "login")]
    [InlineData("""{"isMaintenance":true,"shouldUpdate":true}""", "en", "Close App", "quit")]
    [InlineData("""{"shouldUpdate":true}""", "de", "Update", "store")]
    public void The_app_info_can_stop_the_start(string appInfo, string language, string button, string outcome)
    {
        using var host = new HeadlessHost(Start with
        {
            Web = new CannedWeb().Answer("app-info", appInfo),
            Language = language,
            Settings = new() { StorePage = "https://store.example/quinteth" },
        });
        host.RunUntil(() => host.Shows(button), "the pop-up");
        host.Click(button);

        Assert.Equal(outcome == "login", host.Scene == SceneNames.LoginScreen);
        Assert.Equal(outcome == "quit", host.Runtime.QuitRequested);
        Assert.Equal(outcome == "store", host.Shell.Opened.Count == 1);
    }

    [Theory]
    [InlineData("en", "The game's own server could not start", "Go To Login")]
    [InlineData("es", "El servidor del juego no pudo arrancar", "Ir Al Login")]
    public void When_the_games_own_server_cannot_start_the_player_is_told_why_and_can_play_as_a_guest(
        string language, string notice, string button)
    {
        const string Reason = "/home/maren/server.db is damaged (file is not a database), and has been left as it was.";
        using var host = new HeadlessHost(Start with
        {
            StartingServer = Task.FromException<Uri>(new InvalidDataException(Reason)),
            Language = language,
        });

        host.RunUntil(() => host.Shows(button), "the pop-up");
        Assert.True(host.Shows(notice) && host.Shows(Reason));
        host.Click(button);
        host.RunUntilScene(SceneNames.LoginScreen);
        host.Fill("Username", "Maren");
        host.Fill("Password", "Tr1cky-pass");
        host.Click("Log In");
        host.RunUntil(() => host.Shows("The game's own server could not start"), "the login's refusal");

        host.Click("Play as Guest");
        host.RunUntilScene(SceneNames.DeckSelector);
    }

    [Theory]
    [InlineData(true, false, SceneNames.Dashboard)]
    [InlineData(false, false, SceneNames.DeckSelector)]
    [InlineData(true, true, SceneNames.LoginScreen)]
    public void A_stored_token_brings_back_what_was_saved_as_the_window_closed(bool hasDeck, bool isRevoked, string scene)
    {
        using var server = new TestServer();
        var preferences = new PreferenceStore();
        using (var first = server.HostWithAccount(new() { Preferences = preferences }))
        {
            PlayerData.Shared.electrum = 77;
            PlayerData.Shared.SetDeck(hasDeck ? PlayerData.Shared.GetDeck() : []);
            first.Quit();
            if (isRevoked)
            {
                var token = Preferences.GetString(PreferenceKeys.AccessToken);
                first.Await(ApiManager.Instance.LogoutUser);
                Preferences.SetString(PreferenceKeys.AccessToken, token);
            }
        }

        using var second = server.Host(Start with { Preferences = preferences });
        second.RunUntilScene(scene);
        Assert.Equal(isRevoked ? null : 77, PlayerData.IsLoaded ? PlayerData.Shared.electrum : (int?)null);
    }
}
