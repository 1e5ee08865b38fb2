using Quinteth.Core;
using Quinteth.Desktop.Tests.Fixtures;
using Quinteth.Screens;
using SkiaSharp;

namespace Quinteth.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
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
            game.Press("BackSpace", "shift+Left", "shift+Left", "ctrl+x", "Home", "ctrl+v");
            game.Type("\tLantern#42");
            game.Click(580, 660); // Register
            game.WaitForScene(SceneNames.DeckSelector);
            game.Close();
        }

        Assert.Equal("_7Wren", _home.Preference(PreferenceKeys.SavedUser));
        Assert.DoesNotContain("Lantern", _home.Log);

        using var restarted = new WindowedGame(_home);
        restarted.SkipSplash();
        restarted.WaitForScene(SceneNames.DeckSelector);
        restarted.Close();
    }

    [WindowFact]
    public void OpenGL_and_software_draw_the_same_picture()
    {
        // The virtual screen's driver imitates a graphics card, and is turned down unless it goes by another name.
        using var software = LoginPicture("Drawing in software");
        using var openGl = LoginPicture("Drawing with OpenGL", ("force_gl_renderer", "Graphics card"));

        var differences = software.Pixels.Zip(openGl.Pixels, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Blue - b.Blue));
        Assert.InRange(differences.Average(), 0, 1);
    }

    [WindowFact]
    public void The_music_reaches_the_sound_device()
    {
        var recording = _home.PathOf("sound.raw");
        using var game = new WindowedGame(_home, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        game.Process.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Any(part => part != 0), "a sound");
        game.Close();
    }

    [WindowFact]
    public void A_guest_can_play_when_the_server_cannot_start_and_is_saved_when_the_system_ends_the_game()
    {
        File.WriteAllText(_home.PathOf("server.db"), "This is no database, though it is long enough to be taken for one.");
        using var game = new WindowedGame(_home);

        game.SkipSplash();
        game.Process.WaitUntil(
            () =>
            {
                game.Click(800, 574); // The notice's button
                return game.Scene == SceneNames.LoginScreen;
            },
            "the login screen");
        game.Click(1020, 402); // Play as Guest
        game.WaitForScene(SceneNames.DeckSelector);
        game.Process.Terminate();

        game.AssertEndsWell();
        Assert.Contains("WARNING The game's own server could not start", _home.Log);
        Assert.NotNull(_home.Preference(PreferenceKeys.SaveData));
    }

    private SKBitmap LoginPicture(string logged, params (string Name, string Value)[] variables)
    {
        using var game = new WindowedGame(_home, variables);
        game.SkipSplash();
        game.WaitForScene(SceneNames.LoginScreen);
        Assert.Contains(logged, _home.Log);
        game.Process.WaitUntil(() => game.ColourAt(420, 590) is { Red: > 180, Blue: < 160 }, "the golden Log In button");
        var picture = game.Screenshot();
        game.Close();
        return picture;
    }
}
