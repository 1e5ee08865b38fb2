/*
 * Spoils single values in a real preferences file and checks that the store drops those keys,
 * keeps the rest and sets a copy of the damaged file aside. PlayAsGuest first runs a game to write
 * the file, Spoil then edits its text, and Open reads it again; this order matters, since Spoil
 * needs keys that are already there. The tests look at the store itself, at what the player is
 * told at the start, and at stores that cannot write. They share one temporary folder per test,
 * which Dispose deletes.
 */
using System.Text.RegularExpressions;
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Testing;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Journeys;

/// <summary>
/// A preferences file that a guest has played into, with one value spoilt: only that value is lost, and the file as it was is
/// kept beside.
/// </summary>
public sealed partial class DamagedSettingTests : IDisposable
{
    private const int Electrum = 70;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-setting-");

    private string FileName => Path.Combine(_home.FullName, "preferences.json");

    public void Dispose() => _home.Delete(recursive: true);

    /// <summary>
    /// The values are JSON of the wrong kind (null, true, a list, an object), a number beyond the
    /// range of a double, and a text that is half of a surrogate pair. The last case spoils two
    /// keys at once.
    /// </summary>
    [Theory]
    [InlineData("null", PreferenceKeys.IsAltArt)]
    [InlineData("null", PreferenceKeys.HasSeenSplash)]
    [InlineData("null", PreferenceKeys.SaveData)]
    [InlineData("true", PreferenceKeys.AnimSpeed)]
    [InlineData("[1]", PreferenceKeys.QuickPlay)]
    [InlineData("""{"volume": 50}""", PreferenceKeys.BGMVolume)]
    [InlineData("1e999", PreferenceKeys.SFXVolume)]
    [InlineData("\"\\ud800\"", PreferenceKeys.SaveDataOrigin)]
    [InlineData("null", PreferenceKeys.IsAltArt, PreferenceKeys.HasKeysStored)]
    public void A_value_that_is_no_number_or_text_drops_its_key_alone_and_the_file_as_it_was_is_kept(
        string value, string key, string? alsoKey = null)
    {
        PlayAsGuest();
        // Opened before the damage, this store supplies the values that the other keys must still
        // have.
        var intact = Open();
        string[] spoilt = alsoKey is null ? [key] : [key, alsoKey];
        var others = Keys.Except(spoilt).ToList();
        var damaged = Spoil(value, spoilt);

        var store = Open();

        Assert.Equal(spoilt.Order(), store.DroppedKeys.Order());
        Assert.All(spoilt, dropped => Assert.Null(store[dropped]));
        Assert.All(others, kept => Assert.Equal(intact[kept], store[kept]));
        // Opening alone does not mend the file: the copy and the file itself both hold the damaged
        // text until the next save.
        Assert.Equal((damaged, damaged), (File.ReadAllText(store.DamagedFile!), File.ReadAllText(FileName)));

        // Written without the dropped values, the file is whole again, and nothing more is set aside.
        store["new"] = 1d;
        store.SaveChanges();
        var reopened = Open();
        Assert.Equal((0, null, 1d), (reopened.DroppedKeys.Count, reopened.DamagedFile, reopened["new"]));
        Assert.All(others, kept => Assert.Equal(intact[kept], reopened[kept]));
        Assert.Single(_home.GetFiles("preferences.damaged-*.json"));
    }

    /// <summary>
    /// Each case pairs a spoilt key with the words that the notice must use for it.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKeys.IsAltArt, "the choice of element icons. It starts")]
    [InlineData(PreferenceKeys.HasSeenSplash, "the record that you have seen the title. It starts")]
    [InlineData(PreferenceKeys.AnimSpeed, "the duel pace and the music volume. They start")]
    [InlineData(PreferenceKeys.HasKeysStored, "the record that your first settings were made. It starts")]
    public void The_start_names_the_settings_that_start_anew_and_the_guest_plays_on_with_the_rest(string key, string told)
    {
        PlayAsGuest();
        // The pace is spoilt together with the music volume, so that the notice has to join two
        // settings and say "They start".
        Spoil("null", key == PreferenceKeys.AnimSpeed ? [key, PreferenceKeys.BGMVolume] : [key]);

        using var host = new HeadlessHost(new()
        {
            Preferences = Open(),
            Scene = SceneNames.SplashScreen,
            Web = new CannedWeb().Answer("app-info", "{}"),
        });
        host.RunUntil(() => host.Shows("A damaged file"), "the notice");
        Assert.True(host.Shows(
            $"Part of what this device stores could not be read: {told} again as for a new player; everything else is as you "
            + "left it. The file as it was is kept as preferences.damaged-1.json."));
        host.Click("OK");
        host.RunUntilScene(SceneNames.LoginScreen);
        host.Click("Play as Guest");
        host.RunUntilScene(SceneNames.Dashboard);

        // A setting that starts anew takes the value that a new player starts with.
        var pace = key == PreferenceKeys.AnimSpeed ? 1 : 0.5f;
        var volume = key == PreferenceKeys.AnimSpeed ? 100 : 40;
        // PlayAsGuest left 70 electrum, quick play 0, pace 0.5 and volume 40. With the pace and
        // volume spoilt, those two return to 1 and 100. Losing HasKeysStored must not do the same:
        // the first settings are made again without replacing the 0.5 and 40 that are still
        // stored.
        Assert.Equal(
            (Electrum, 0, pace, volume),
            (PlayerData.Shared.electrum, Preferences.GetInt(PreferenceKeys.QuickPlay), Preferences.GetFloat(PreferenceKeys.AnimSpeed),
                Preferences.GetFloat(PreferenceKeys.BGMVolume)));
    }

    [Fact]
    public void A_store_that_may_not_write_reads_the_rest_and_leaves_the_file_as_it_is()
    {
        PlayAsGuest();
        var progress = Open()[PreferenceKeys.SaveData];
        var damaged = Spoil("null", PreferenceKeys.IsAltArt);

        // A store opened with a reason for being read-only still drops the bad key, but makes no
        // copy, so DamagedFile stays null.
        var store = new PreferenceStore(FileName, (_, _) => { }, readOnly: "No lock.");

        Assert.Equal([PreferenceKeys.IsAltArt], store.DroppedKeys);
        Assert.Equal((progress, null), (store[PreferenceKeys.SaveData], store.DamagedFile));
        // One text in the list means one file in the folder, still damaged: no copy, and nothing
        // rewritten.
        Assert.Equal([damaged], _home.GetFiles().Select(file => File.ReadAllText(file.FullName)));
    }

    [ReadOnlyMountFact]
    public void On_a_disk_that_takes_no_copy_the_rest_is_read_and_nothing_is_written_over_the_file()
    {
        PlayAsGuest();
        var progress = Open()[PreferenceKeys.SaveData];
        var damaged = Spoil("null", PreferenceKeys.HasSeenSplash);

        // The mount ends with this block, before the folder is read below and deleted by Dispose.
        using (new ReadOnlyMount(_home.FullName))
        {
            var store = Open();
            store["new"] = 1d;
            // Saving must neither throw nor write. With no copy kept, writing would destroy the
            // last trace of the unreadable value, so the store reports a fault instead.
            store.SaveChanges();

            Assert.Equal((progress, null), (store[PreferenceKeys.SaveData], store.DamagedFile));
            Assert.StartsWith($"{FileName} holds settings that cannot be read, and no copy of it can be kept", store.Fault);
        }

        Assert.Equal([damaged], _home.GetFiles().Select(file => File.ReadAllText(file.FullName)));
    }

    /// <summary>The keys that the file holds.</summary>
    private IEnumerable<string> Keys => Key().Matches(File.ReadAllText(FileName)).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Leaves the file as a new guest's game writes it from its first start, with progress, and with settings changed from the
    /// first ones.
    /// </summary>
    private void PlayAsGuest()
    {
        using var host = new HeadlessHost(new()
        {
            Preferences = Open(),
            Scene = SceneNames.SplashScreen,
            Web = new CannedWeb().Answer("app-info", "{}"),
        });
        host.RunUntilScene(SceneNames.LoginScreen);
        host.Click("Play as Guest");
        host.Hover("Water");
        host.Click("Start");
        host.RunUntilScene(SceneNames.Dashboard);
        // These values are set after the first start has stored its own, and differ from them, so
        // a test can tell a kept value from a fresh one.
        PlayerData.Shared.electrum = Electrum;
        PlayerData.SaveData();
        Preferences.SetInt(PreferenceKeys.QuickPlay, 0);
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 0.5f);
        Preferences.SetFloat(PreferenceKeys.BGMVolume, 40);
        host.Quit();
    }

    /// <summary>Writes <paramref name="value"/> in place of the value of each of the keys, as an edit would.</summary>
    /// <returns>The text of the file.</returns>
    private string Spoil(string value, params string[] keys)
    {
        var text = File.ReadAllText(FileName);
        foreach (var key in keys)
        {
            // Group 1 is the quoted key with its colon, which stays; the rest matches a number or
            // a quoted text with its escapes, which is replaced. A value that is already null or a
            // list does not match, so a key can be spoilt once.
            var pattern = $"(\"{key}\": )(-?[0-9.eE+-]+|\"(?:[^\"\\\\]|\\\\.)*\")";
            // Without this check a missing key would leave the file whole, and the test would run
            // on undamaged settings.
            Assert.Matches(pattern, text);
            // A function supplies the replacement, so a '$' in the value would not be read as a
            // group reference.
            text = Regex.Replace(text, pattern, match => match.Groups[1].Value + value);
        }

        File.WriteAllText(FileName, text);
        return text;
    }

    /// <summary>
    /// Reports of problems are ignored here, since a damaged file is what these tests are about.
    /// </summary>
    private PreferenceStore Open() => new(FileName, (_, _) => { });

    /// <summary>
    /// Matches keys indented by exactly two spaces, the top level of the file, so the file has to
    /// be written in that layout.
    /// </summary>
    [GeneratedRegex("^  \"([^\"]+)\": ", RegexOptions.Multiline)]
    private static partial Regex Key();
}
