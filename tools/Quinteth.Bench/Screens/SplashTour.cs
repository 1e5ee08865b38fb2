/*
 * Takes pictures of the splash screen as it arrives, at rest and with its pop-up, first on a host
 * without a server and then on two whose server failed to start. Those failures are tasks that
 * have already failed, so no real server or damaged file is needed. The first of them goes on to
 * the login screen, where the same failure must show again.
 */
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class SplashTour : ITour
{
    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost(new() { Scene = SceneNames.SplashScreen });
        host.RunFor(2.6f);
        camera.Shoot(host, "splash-arriving");
        host.RunFor(3.3f);
        camera.Shoot(host, "splash");
        // Runs until the button shows, since the pop-up has no fixed moment here; the two waits
        // before it add up to 5.9 seconds.
        host.RunUntil(() => host.Shows("Go To Login"), "the pop-up for a missing server");
        camera.Shoot(host, "splash-no-server");

        // The longest reason: a damaged file in a deep folder, with SQLite's account of the damage.
        var reason = new InvalidDataException(
            "/home/a-player-with-a-long-name/.local/share/Quinteth/server.db is damaged (Tree 8 page 8: btreeInitPage() "
            + "returns error code 11), and has been left as it was. Put back a copy from before the damage, or move it away "
            + "to start again without its accounts.");
        var options = new HostOptions { Scene = SceneNames.SplashScreen, StartingServer = Task.FromException<Uri>(reason) };
        using (var failed = new HeadlessHost(options))
        {
            failed.RunUntil(() => failed.Shows("Go To Login"), "the pop-up for a server that could not start");
            camera.Shoot(failed, "splash-server-failed");
            failed.Click("Go To Login");
            failed.RunUntilScene(SceneNames.LoginScreen);
            failed.Click("Log In");
            failed.RunUntil(() => failed.Shows("could not start"), "the login's refusal");
            camera.Shoot(failed, "login-server-failed");
        }

        // A faulty house deck, with as much of a value as a refusal quotes.
        var houseDeck = new InvalidDataException(
            "/opt/a-folder-with-a-long-name/quinteth/assets/server/house-decks.json is not valid: record 12, username: "
            + $"\"{new string('n', 40)}…\" (10000 characters) is no name that a player could have: 3 to 20 letters, digits "
            + "and the signs . , @ _ -.");
        // The copy keeps the splash scene and replaces only the failed task, so the long message
        // is what differs.
        using var faulty = new HeadlessHost(options with { StartingServer = Task.FromException<Uri>(houseDeck) });
        faulty.RunUntil(() => faulty.Shows("Go To Login"), "the pop-up for a faulty house deck");
        camera.Shoot(faulty, "splash-house-deck-failed");
    }
}
