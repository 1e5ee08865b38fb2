using System.Text.Json.Nodes;
using Quinteth.Core;
using Quinteth.Desktop.Tests.Fixtures;
using Quinteth.Screens;
using SkiaSharp;

namespace Quinteth.Desktop.Tests;

/// <summary>One account played on this computer, in the window, and on another device, past the game.</summary>
public sealed class ProgressTests : IDisposable
{
    private const string Username = "Wren_77";
    private const string Password = "Lantern#42";
    private const string NewPassword = "Beacon#43";

    // Points of the design: on the choice's first button, and on a notice's button, each beside its caption.
    private const float KeepHereX = 370;
    private const float ChoiceButtonsY = 804;
    private const float NoticeButtonX = 712;
    private const float NoticeButtonY = 567;

    private readonly TemporaryHome _home = new TemporaryHome().With((PreferenceKeys.HasSeenSplash, 1d));
    private readonly OtherDevice _other = new();

    public void Dispose()
    {
        _other.Dispose();
        _home.Dispose();
    }

    /// <summary>The pictures of the walk-through, beside the tests, for a developer to look at.</summary>
    private static string Pictures => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "walk-through")).FullName;

    [WindowFact]
    public void Progress_refused_at_the_close_is_offered_at_the_next_start_and_an_ended_login_leads_back_to_the_login()
    {
        // Nothing but Fire pillars make a deck that keeps the rules.
        var deck = Enumerable.Repeat("5f0", 40).ConvertListToCardCode();
        _other.Register(Username, Password, new() { ["currentDeck"] = deck, ["inventoryCards"] = "", ["electrum"] = 1000 });

        using (var game = new WindowedGame(_home, _other.Address))
        {
            game.SkipSplash();
            game.WaitForScene(SceneNames.LoginScreen);
            LogIn(game, Password);
            game.WaitForScene(SceneNames.Dashboard);
            game.Click(600, 260); // Level 1: its entry cost is paid here, and saved only when the window closes
            game.WaitForScene(SceneNames.Battlefield);

            _other.Save(Username, Password, profile => profile["electrum"] = 5000);
            game.Close();
        }

        var here = Electrum(JsonNode.Parse(_home.Preference(PreferenceKeys.SaveData)!)!);
        Assert.InRange(here, 900, 999);
        Assert.Equal(5000, Electrum(_other.Stored(Username, Password)));

        using var restarted = new WindowedGame(_home, _other.Address);
        restarted.SkipSplash();
        WaitForPicture(restarted, "1-choice", () => IsGolden(restarted.ColourAt(KeepHereX, ChoiceButtonsY)));
        restarted.Click(KeepHereX, ChoiceButtonsY);
        WaitForPicture(restarted, "2-kept", () => IsGolden(restarted.ColourAt(NoticeButtonX, NoticeButtonY)));
        restarted.Click(800, NoticeButtonY);
        restarted.WaitForScene(SceneNames.Dashboard);
        restarted.Process.WaitUntil(() => Electrum(_other.Stored(Username, Password)) == here, "the kept progress on the server");
        var aside = Assert.Single(Directory.GetFiles(_home.Folder, "progress-set-aside-*.json"));
        Assert.Equal(5000, Electrum(JsonNode.Parse(File.ReadAllText(aside))!));

        _other.ChangePassword(Username, Password, NewPassword);
        restarted.Click(606, 712); // Bazaar
        restarted.WaitForScene(SceneNames.Bazaar);
        restarted.Click(132, 48); // Main Menu, which saves
        restarted.WaitForScene(SceneNames.LoginScreen);
        WaitForPicture(restarted, "3-login-ended", () => IsGolden(restarted.ColourAt(NoticeButtonX, NoticeButtonY)));
        restarted.Click(800, NoticeButtonY);
        LogIn(restarted, NewPassword);
        restarted.WaitForScene(SceneNames.Dashboard);
        SavePicture(restarted, "4-logged-in-again");
        Assert.Equal(here, Electrum(_other.Stored(Username, NewPassword)));
        restarted.Close();
    }

    private static void LogIn(WindowedGame game, string password)
    {
        game.Click(580, 393); // Username
        game.Press("ctrl+a");
        game.Type($"{Username}\t{password}");
        game.Press("Return");
    }

    private static int Electrum(JsonNode profile) => (int)profile["electrum"]!;

    private static bool IsGolden(SKColor colour) => colour is { Red: > 180, Green: > 140, Blue: < 170 };

    private static void WaitForPicture(WindowedGame game, string name, Func<bool> shown)
    {
        try
        {
            game.Process.WaitUntil(shown, name);

            // A frame for the text that is laid out after the button.
            Thread.Sleep(300);
        }
        finally
        {
            SavePicture(game, name);
        }
    }

    private static void SavePicture(WindowedGame game, string name)
    {
        using var picture = game.Screenshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Pictures, $"progress-{name}.png"), png.ToArray());
    }
}
