/*
 * Checks which copy of a profile wins at login when the device holds a change that the server
 * never received. One host saves to the server and then only on the device, a guest may use that
 * device in between, and a last host logs in there. The player in memory and the server must then
 * agree.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Login;
using Quinteth.Testing;

namespace Quinteth.Tests.Journeys;

public sealed class UnsentProgressTests
{
    public enum Meanwhile
    {
        Nothing,
        GuestPlayedHere,
    }

    [Theory]
    [InlineData(Meanwhile.Nothing, 20)]
    [InlineData(Meanwhile.GuestPlayedHere, 10)]
    public void What_a_crash_kept_from_the_server_is_sent_after_the_next_login_if_it_is_still_the_newest(
        Meanwhile meanwhile, int electrum)
    {
        using var server = new TestServer();
        var here = new HostOptions();
        using (var crashing = server.HostWithAccount(here))
        {
            PlayerData.Shared.electrum = 10;
            Assert.True(crashing.Await(ProfileKeeper.Save).IsDone);
            PlayerData.Shared.electrum = 20;
            // No upload is awaited before this host is disposed, so the server still holds 10
            // while the device holds 20.
            PlayerData.SaveData();
        }

        // Once a guest has played here, the unsent 20 no longer counts and the login brings back
        // the server's 10.
        if (meanwhile == Meanwhile.GuestPlayedHere)
        {
            using var guest = server.Host(here);
            SignIn.AdoptGuest();
            PlayerData.Shared.ResetAccount();
            guest.Quit();
        }

        using var host = LogIn(server, here);
        Assert.Equal((electrum, electrum), (PlayerData.Shared.electrum, server.StoredProfile().electrum));
    }

    private static HeadlessHost LogIn(TestServer server, HostOptions device)
    {
        var host = server.Host(device with { Scene = SceneNames.LoginScreen });
        host.Fill("Username", TestServer.Username.ToLowerInvariant());
        host.Fill("Password", TestServer.Password);
        host.Click("Log In");
        host.RunUntil(() => host.Shows("Save Success"), "the dashboard's first save");
        return host;
    }
}
