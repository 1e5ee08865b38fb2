using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Server.Tests;
using Quinteth.Testing;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Journeys;

/// <summary>A guest whose disk of saves takes no write, then takes writes again.</summary>
public sealed class RefusingDiskTests : IDisposable
{
    private const string Tail = "What you do is kept only once a save gets through, and the game tries again with each change.";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-");

    public void Dispose() => _home.Delete(recursive: true);

    [ReadOnlyMountFact]
    public void A_read_only_disk_is_named_as_such_and_no_save_is_called_a_success()
    {
        ReadOnlyMount? mount = null;
        PlayAsGuest(
            _home.FullName,
            refuse: () => mount = new ReadOnlyMount(_home.FullName),
            allow: () => mount!.Dispose(),
            told: "The disk that holds your saves is read-only.");
    }

    [FullDiskFact]
    public void A_full_disk_is_named_as_such_and_no_save_is_called_a_success()
    {
        using var disk = new SmallDisk();
        PlayAsGuest(disk.Folder, disk.Fill, disk.Empty, told: "The disk that holds your saves is full.");
    }

    [UnwritableFact]
    public void A_folder_closed_to_the_game_is_named_and_no_save_is_called_a_success()
    {
        PlayAsGuest(
            _home.FullName,
            refuse: () => UnwritableFactAttribute.Protect(_home.FullName),
            allow: () => UnwritableFactAttribute.Release(_home.FullName),
            told: $"The game is not allowed to write in the folder of your saves, {_home.FullName}.");
    }

    [Fact]
    public void Where_the_saves_may_not_be_written_at_all_no_save_is_called_a_success()
    {
        const string fault = "The disk that holds your saves is read-only. Nothing you do will be kept this time.";
        using var host = new HeadlessHost(new()
        {
            Preferences = new PreferenceStore(Path.Combine(_home.FullName, "preferences.json"), (_, _) => { }, fault),
            Scene = SceneNames.LoginScreen,
        });
        host.FrameSeconds = 0.5f;
        host.Step();
        Assert.True(host.Shows($"{fault} You can play on."));
        host.Click("OK");
        host.Click("Play as Guest");
        host.Hover("Water");
        host.Click("Start");
        host.RunUntilScene(SceneNames.Dashboard);

        AssertNoSuccess(host);
        Assert.Empty(_home.GetFileSystemInfos());
    }

    /// <summary>
    /// The guest's save is stored, the disk made to refuse and the game started: the notice says what stops the saves, once,
    /// no save is called a success, and once the disk takes writes the next save reaches it without the player's help.
    /// </summary>
    private static void PlayAsGuest(string folder, Action refuse, Action allow, string told)
    {
        var file = Path.Combine(folder, "preferences.json");
        var deck = Enumerable.Repeat("5f0", 40).ConvertListToCardCode();
        var before = new PreferenceStore(file, (_, _) => { });
        before[PreferenceKeys.SaveData] = $$"""{"currentDeck":"{{deck}}","markElement":8}""";
        before.SaveChanges();

        refuse();
        var isRefusing = true;
        try
        {
            using var host = new HeadlessHost(new()
            {
                Preferences = new PreferenceStore(file, (_, _) => { }),
                Scene = SceneNames.LoginScreen,
            });
            host.FrameSeconds = 0.5f;
            host.Click("Play as Guest");
            host.RunUntil(() => host.Scene == SceneNames.Dashboard && host.Shows("Progress Not Saved"), "the notice");

            AssertNoSuccess(host);
            Assert.True(host.Shows($"{told} {Tail} You can play on."));
            Assert.False(host.Shows("log"));
            host.Click("OK");

            // A screen that saves on its way out goes on: the player has heard why, and no server is to blame. The sign that
            // the saves fail stays on every screen, and no part of a refused write is left behind.
            host.Load(SceneNames.Bazaar);
            Assert.True(host.Shows(ProfileKeeper.NotSavingSign));
            host.Click("Main Menu");
            host.RunUntilScene(SceneNames.Dashboard);
            AssertNoSuccess(host);
            Assert.False(host.Shows("Not Saved"));
            Assert.True(host.Shows(ProfileKeeper.NotSavingSign));
            Assert.False(File.Exists(file + ".tmp"));

            PlayerData.Shared.electrum = 321;
            isRefusing = false;
            allow();
            host.RunUntil(() => host.Shows("Save Success"), "the next save", seconds: 800);
            host.Step();
            Assert.False(host.Shows(ProfileKeeper.NotSavingSign));
            var onDisk = (string)new PreferenceStore(file, (_, _) => { })[PreferenceKeys.SaveData]!;
            Assert.Equal(321, PlayerData.FromJson(onDisk).electrum);
        }
        finally
        {
            if (isRefusing)
            {
                allow();
            }
        }
    }

    // The dashboard saves as it opens, and shows a success for three seconds.
    private static void AssertNoSuccess(HeadlessHost host) =>
        Assert.ThrowsAny<HostException>(() => host.RunUntil(() => host.Shows("Save Success"), "a success", seconds: 5));
}
