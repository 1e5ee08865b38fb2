/*
 * Plays the real game in a window on a virtual screen, from the splash to an orderly end or a
 * kill. A test prepares the home, starts a WindowedGame, skips the splash and then alternates
 * input with waiting for its effect, which it reads from the scene in the log or from the colour
 * of a single point. Input is not acknowledged, so a click sent before its target is on screen can
 * be lost. What was stored is checked in the home after the game has ended.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quinteth.Core;
using Quinteth.Desktop.Setup;
using Quinteth.Desktop.Tests.Fixtures;
using Quinteth.Graphics;
using Quinteth.Screens;
using Quinteth.Tests.Shared;
using SkiaSharp;

namespace Quinteth.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// SkipSplash works only when this preference is set, so the tests here depend on it.
    /// </summary>
    private readonly TemporaryHome _home = new TemporaryHome().With((PreferenceKeys.HasSeenSplash, 1d));

    public void Dispose() => _home.Dispose();

    [WindowFact]
    public void An_account_registered_by_pointer_and_keys_in_a_resized_window_is_back_after_a_restart()
    {
        using (var game = new WindowedGame(_home))
        {
            game.SkipSplash();
            game.WaitForScene(SceneNames.LoginScreen);
            game.Resize(1000, 800);
            game.Click(580, 660); // Create Account
            game.Click(580, 393); // Username
            game.Type("Wren_77");
            // Traced from "Wren_77": BackSpace leaves "Wren_7", two shifted Lefts select "_7",
            // ctrl+x cuts it, Home goes to the start and ctrl+v pastes, which gives "_7Wren".
            game.Press("BackSpace", "shift+Left", "shift+Left", "ctrl+x", "Home", "ctrl+v");
            game.Type("\tLantern#42\twren@example.org");
            game.Click(580, 660); // Register
            game.WaitForScene(SceneNames.DeckSelector);
            game.Close();
        }

        Assert.Equal("_7Wren", _home.Preference(PreferenceKeys.SavedUser));
        Assert.Equal("wren@example.org", (string?)JsonNode.Parse(_home.Preference(PreferenceKeys.SaveData)!)!["email"]);
        // This has to come before the restart, because a new WindowedGame deletes the log.
        Assert.DoesNotContain("Lantern", _home.Log);

        using var restarted = new WindowedGame(_home);
        restarted.SkipSplash();
        // The deck selector follows the splash without any login typed, so the saved user was
        // enough to log in.
        restarted.WaitForScene(SceneNames.DeckSelector);
        restarted.Close();
    }

    [WindowFact]
    public void A_guest_plays_a_card_ends_a_turn_and_is_saved_when_the_window_closes()
    {
        // Nothing but Fire pillars, so that the first card of any hand can be played.
        var deck = Enumerable.Repeat("5f0", 40).ConvertListToCardCode();
        // The stored deck takes the guest to the dashboard. Without saved data, a guest arrives at
        // the deck selector.
        _home.With((PreferenceKeys.SaveData, $$"""{"currentDeck":"{{deck}}","markElement":8,"electrum":1000}"""));
        using var game = new WindowedGame(_home);
        game.SkipSplash();
        game.WaitForScene(SceneNames.LoginScreen);
        game.Click(1020, 402); // Play as Guest
        game.WaitForScene(SceneNames.Dashboard);
        game.Click(600, 260); // Level 1
        game.WaitForScene(SceneNames.Battlefield);

        game.Process.WaitUntil(IsPlayersTurn, "the player's turn");
        // Seeing the place empty first shows that the later wait answers to the played card and
        // not to the bare board.
        Assert.False(HasPillar());
        game.Click(312, 820); // The first card in the hand
        game.Process.WaitUntil(() => IsGolden(game.ColourAt(690, 690)), "the card's Play button");
        game.Click(690, 690);
        game.Process.WaitUntil(HasPillar, "the pillar on the board");
        game.Press("space");
        // The end of the turn has to be seen first, or the next wait would be met at once by the
        // turn that is just ending.
        game.Process.WaitUntil(() => !IsPlayersTurn(), "the turn to end");
        game.Process.WaitUntil(IsPlayersTurn, "the opponent to hand the turn back");
        game.Close();

        // The entry cost is taken without a save, so only the closing can have stored it.
        Assert.InRange((int)JsonNode.Parse(_home.Preference(PreferenceKeys.SaveData)!)!["electrum"]!, 900, 999);

        // The first card in the hand glows blue.
        bool IsPlayersTurn() => game.ColourAt(241, 820) is { Red: < 130, Blue: > 150 };

        bool HasPillar() => game.ColourAt(338, 720) is { Red: > 110, Blue: < 90 };
    }

    [WindowFact]
    public void OpenGL_and_software_draw_the_same_picture()
    {
        // The virtual screen's driver imitates a graphics card, and is turned down unless it goes by another name.
        using var software = LoginPicture("Drawing in software");
        using var openGl = LoginPicture("Drawing with OpenGL", ("force_gl_renderer", "Graphics card"));

        // Pixels are paired by position, and the distances in red and blue are added. An average
        // of at most 1 allows for rounding at edges but not for a shape that is missing or moved.
        var differences = software.Pixels.Zip(openGl.Pixels, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Blue - b.Blue));
        Assert.InRange(differences.Average(), 0, 1);
    }

    [WindowFact]
    public void The_music_reaches_the_sound_device()
    {
        var recording = _home.PathOf("sound.raw");
        // SDL's disk driver writes the samples to a file in place of a sound card.
        using var game = new WindowedGame(_home, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // Silence is written as zeros, so one byte that is not zero shows that music came through.
        game.Process.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Any(part => part != 0), "a sound");
        game.Close();
    }

    [WindowTheory]
    [InlineData("damaged", "is damaged")]
    [InlineData(UnboundedFile.Pipe, "cannot be opened: it is a pipe")]
    [InlineData("journal", "cannot be opened: server.db-journal beside it cannot be used: it is a pipe")]
    public void A_guest_can_play_when_the_server_cannot_start_and_is_saved_when_the_system_ends_the_game(
        string kind, string told)
    {
        // SQLite would wait for ever for a writer to the pipe.
        if (kind == UnboundedFile.Pipe)
        {
            UnboundedFile.Make(_home.PathOf("server.db"), kind, 0);
        }
        else if (kind == "journal")
        {
            UnboundedFile.Make(_home.PathOf("server.db-journal"), UnboundedFile.Pipe, 0);
        }
        else
        {
            File.WriteAllText(_home.PathOf("server.db"), "This is no database, though it is long enough to be taken for one.");
        }

        using var game = new WindowedGame(_home);

        game.SkipSplash();
        game.DismissNoticeToLogin();
        game.Click(1020, 402); // Play as Guest
        game.WaitForScene(SceneNames.DeckSelector);
        // The game is ended from outside and not by its window, and still has to save and exit
        // with code 0.
        game.Process.Terminate();

        game.AssertEndsWell();
        Assert.Contains($"WARNING The game's own server could not start: {_home.PathOf("server.db")} {told}", _home.Log);
        Assert.NotNull(_home.Preference(PreferenceKeys.SaveData));
    }

    [WindowFact]
    public void A_game_that_cannot_lock_its_saves_writes_no_accounts_either()
    {
        // The lock file cannot be opened where a folder has its name, though the disk takes writes.
        Directory.CreateDirectory(_home.PathOf(InstanceLock.FileName));
        using var game = new WindowedGame(_home);

        game.SkipSplash();
        game.DismissNoticeToLogin();
        game.Close();

        game.AssertEndsWell();
        Assert.Contains("WARNING The game's own server is not started: it keeps its accounts beside the saves", _home.Log);
        Assert.False(File.Exists(_home.PathOf("server.db")));
    }

    [WindowFact]
    public void The_game_holds_its_saves_while_it_runs_and_a_kill_leaves_no_lock_behind()
    {
        // Leaving the block kills the game, as kill -9 does, so that it cannot let go of the lock itself.
        using (var game = new WindowedGame(_home))
        {
            // The constructor returns only after the first frame, by which time the game has its
            // lock.
            Assert.Throws<LaunchException>(() => InstanceLock.Take(_home.Folder, out _));
        }

        using var again = InstanceLock.Take(_home.Folder, out _);
        Assert.NotNull(again);
    }

    [ReadOnlyWindowFact]
    public void On_a_read_only_disk_that_holds_its_lock_a_guest_is_told_why_once_and_no_save_is_called_a_success()
    {
        var deck = Enumerable.Repeat("5f0", 40).ConvertListToCardCode();
        _home.With((PreferenceKeys.SaveData, $$"""{"currentDeck":"{{deck}}","markElement":8}"""));
        // The lock file is made while the disk is writable. It can then be held on the read-only
        // mount, which is why the error output must not say that the saves cannot be locked.
        File.WriteAllText(_home.PathOf(InstanceLock.FileName), "");
        using (new ReadOnlyMount(_home.Folder))
        {
            // Declared inside the mount's block, so the game is gone before the disk is unmounted.
            using var game = new WindowedGame(_home);
            game.SkipSplash();
            game.Process.WaitUntil(() => IsGolden(game.ColourAt(800, 574)), "the notice's button");
            game.DismissNoticeToLogin();
            game.Click(1020, 402); // Play as Guest
            game.WaitForScene(SceneNames.Dashboard);

            // The dashboard saves as it opens, and would show its green "Save Success" for three seconds.
            for (var look = Stopwatch.StartNew(); look.Elapsed < TimeSpan.FromSeconds(4); Thread.Sleep(100))
            {
                using var picture = game.Screenshot();
                Assert.False(HasGreen(picture, new(1128, 28, 200, 40)), "Save Success is shown.");
            }

            Assert.False(IsGolden(game.ColourAt(800, 574)), "The notice is shown a second time.");
            game.Close();
            // The log is on the same read-only disk, so the warning is looked for in the error
            // output.
            Assert.Contains("The preferences could not be saved: Read-only file system", game.Process.ErrorOutput);
            Assert.DoesNotContain("cannot be locked", game.Process.ErrorOutput);
        }
    }

    private static bool HasGreen(SKBitmap picture, Rect area)
    {
        // The game's green, not the night blue around it.
        static bool IsGreen(SKColor colour) =>
            colour.Green > 150 && colour.Green > colour.Red + 50 && colour.Green > colour.Blue + 40;

        // The area is in design units and the picture in pixels, so its corner is scaled and moved
        // by the viewport's origin, and its size only scaled.
        var viewport = Viewport.Fit(picture.Width, picture.Height);
        var (corner, size) = (viewport.Origin + (area.Position * viewport.Scale), area.Size * viewport.Scale);
        var points = from y in Enumerable.Range((int)corner.Y, (int)size.Y)
                     from x in Enumerable.Range((int)corner.X, (int)size.X)
                     select (x, y);
        return points.Any(point => IsGreen(picture.GetPixel(point.x, point.y)));
    }

    /// <summary>
    /// The limit on blue keeps white out: (200, 160, 100) is golden, (255, 255, 255) is not.
    /// </summary>
    private static bool IsGolden(SKColor colour) => colour is { Red: > 180, Green: > 140, Blue: < 170 };

    /// <summary>
    /// Checks in the log that the expected way of drawing was really used, since a fallback would
    /// compare a picture with its like. It waits for the button so that both pictures show a
    /// finished screen. The caller disposes of the bitmap.
    /// </summary>
    private SKBitmap LoginPicture(string logged, params (string Name, string Value)[] variables)
    {
        using var game = new WindowedGame(_home, variables);
        game.SkipSplash();
        game.WaitForScene(SceneNames.LoginScreen);
        Assert.Contains(logged, _home.Log);
        game.Process.WaitUntil(() => IsGolden(game.ColourAt(420, 590)), "the golden Log In button");
        var picture = game.Screenshot();
        game.Close();
        return picture;
    }
}
