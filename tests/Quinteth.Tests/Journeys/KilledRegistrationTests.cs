using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Testing;
using static Quinteth.Testing.TestServer;

namespace Quinteth.Tests.Journeys;

/// <summary>
/// A guest's progress taken over by a new account, and the game killed straight after. The host is dropped without closing,
/// and only what reached the file counts, as after a real kill.
/// </summary>
public sealed class KilledRegistrationTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void Progress_kept_at_registration_is_the_accounts_on_disk_at_once_and_no_second_account_can_take_it()
    {
        using var server = new TestServer();
        using (var host = server.Host(new() { Preferences = Open(), Scene = SceneNames.LoginScreen }))
        {
            var guest = new PlayerData { electrum = 26, playerScore = 10, gamesWon = 1, currentDeck = "Xu1i0X" };
            Preferences.SetString(PreferenceKeys.SaveData, guest.ToJson());
            Register(host, Username);
            host.Click("Keep Progress");
            host.RunUntilScene(SceneNames.Dashboard);
        }

        using var restarted = server.Host(new() { Preferences = Open(), Scene = SceneNames.LoginScreen });
        Register(restarted, "Odile");

        Assert.False(restarted.Shows("Keep Progress"));
        restarted.RunUntilScene(SceneNames.DeckSelector);
        Assert.Equal((26, 0), (server.StoredProfile().electrum, server.StoredProfile("Odile").electrum));
    }

    private static void Register(HeadlessHost host, string username)
    {
        host.Click("Create Account");
        host.Fill("Username", username);
        host.Fill("Password", Password);
        host.Click("Register");
    }

    private PreferenceStore Open() => new(Path.Combine(_home.FullName, "preferences.json"), (_, problem) => Assert.Fail(problem));
}
