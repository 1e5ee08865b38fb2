using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quinteth.Net;

namespace Quinteth.Core;

// The signed-in profile and its copy on this device.
public sealed partial class PlayerData
{
    private const string SaveFolder = "game_save";

    private const string DamageNotice =
        "The saved game on this device is damaged and could not be loaded. A copy has been kept, and you can start anew.";

    private const string AccountDamageNotice =
        "The copy of your progress on this device is damaged and could not be loaded. A copy of it has been kept, and you play "
        + "on from the progress that the server holds.";

    // Words that hold for a count below 0 as well as for one above its bound.
    private static string BoundsNotice(IReadOnlyList<string> counts) =>
        $"The saved game on this device held {string.Join(", ", counts.SkipLast(1))}{(counts.Count > 1 ? " and " : "")}"
        + $"{counts[^1]} outside what a profile can hold. {(counts.Count > 1 ? "They have" : "It has")} been brought within "
        + "bounds, and a copy of the save as it was has been kept.";

    private static PlayerData? _shared;
    private static string? _notice;

    /// <summary>
    /// The signed-in profile. Only the screens before the login can find none: they ask <see cref="IsLoaded"/>.
    /// </summary>
    public static PlayerData Shared
    {
        get => _shared ?? throw new InvalidOperationException("No profile is signed in.");
        set => _shared = value;
    }

    public static bool IsLoaded => _shared is not null;

    /// <summary>The fingerprint of the signed-in account's profile as the server last had it.</summary>
    internal static string ServerCopy { get; private set; } = "";

    /// <summary>
    /// The server's version of that profile, which a save names as the one it has grown from; null where the server does not
    /// say.
    /// </summary>
    internal static long? ServerVersion { get; private set; }

    // The fingerprint of the server's copy that this device's copy in the open choice has grown from: what the server held
    // of it already, which needs no file of its own when it is not kept.
    private static string _choiceOrigin = "";

    /// <summary>
    /// Two copies of the account's progress that the player is choosing between, or is about to. Until the choice, nothing is
    /// stored or sent, so that neither copy is lost whatever happens meanwhile.
    /// </summary>
    public static bool IsChoosing { get; private set; }

    /// <summary>What a login found, if the player must choose before playing on: see <see cref="LoadFromApi"/>.</summary>
    public static ProgressConflict? Conflict { get; private set; }

    /// <summary>Stores the signed-in profile on this device, unless it is the trainer's sandbox or a choice is open.</summary>
    public static void SaveData()
    {
        if (!ApiManager.IsTrainer && !IsChoosing)
        {
            // Read also so that a damaged text is set aside first.
            var stored = ReadStored();

            // Progress that neither the copy here nor the server's holds was made now; a copy taken from either keeps its time.
            var fingerprint = Shared.Fingerprint();
            if (fingerprint != ServerCopy && stored?.Fingerprint() != fingerprint)
            {
                Shared.savedAt = Clock.Now;
            }

            Preferences.SetString(PreferenceKeys.SaveData, Shared.ToJson());
            Preferences.SetString(PreferenceKeys.SaveDataOrigin, ApiManager.HasAccount ? ServerCopy : "");
        }
    }

    /// <summary>
    /// Signs the stored profile in. False when there is none, or a damaged one: see <see cref="TakeDamageNotice"/>.
    /// </summary>
    public static bool LoadData()
    {
        var stored = ReadStored();
        _shared = stored ?? _shared;
        return stored is not null;
    }

    /// <summary>
    /// Whether there is a stored profile that a new account may take over: a guest's. One that an account has played names its
    /// user, and stays that account's even when a guest plays on with it, since handing it on would copy that account's
    /// progress. A damaged one is offered too, so that taking it over can tell the player of the damage.
    /// </summary>
    public static bool HasGuestSave()
    {
        if (Preferences.GetString(PreferenceKeys.SaveDataOrigin).Length > 0 || !Preferences.HasKey(PreferenceKeys.SaveData))
        {
            return false;
        }

        try
        {
            return FromJson(Preferences.GetString(PreferenceKeys.SaveData)).username.Length == 0;
        }
        catch (JsonException)
        {
            return true;
        }
    }

    /// <summary>
    /// Signs the server's profile in, unless the one on this device has grown from that very copy. Then it is the newer, with
    /// progress that a failed save or a crash kept from the server. When this device's copy of the same account has grown from
    /// an older one, and the server's has changed since too, neither is the newer: <see cref="Conflict"/> holds both, and the
    /// player chooses.
    /// </summary>
    /// <param name="version">The server's version of <paramref name="playerData"/>, if it says.</param>
    public static void LoadFromApi(PlayerData playerData, long? version = null)
    {
        (ServerCopy, ServerVersion) = (playerData.Fingerprint(), version);
        var origin = Preferences.GetString(PreferenceKeys.SaveDataOrigin);
        if (origin == ServerCopy)
        {
            Shared = ReadStored(AccountDamageNotice) ?? playerData;
        }
        else if (UnsentCopy(origin, playerData.username) is { } here && here.Fingerprint() != ServerCopy)
        {
            Shared = playerData;
            Choose(new(here, playerData), origin);
        }
        else
        {
            Shared = playerData;
        }
    }

    /// <summary>
    /// Holds every save from now on, while the newest save is fetched for a choice: see <see cref="IsChoosing"/>.
    /// </summary>
    public static void AwaitChoice() => Choose(null, ServerCopy);

    /// <summary>Lets saves go out again, when no newest save could be fetched, and so there is nothing to choose.</summary>
    public static void EndWait()
    {
        if (Conflict is null)
        {
            Choose(null, "", isChoosing: false);
        }
    }

    /// <summary>Opens a choice between the signed-in profile and a newer one that the server holds from elsewhere.</summary>
    /// <param name="version">The server's version of <paramref name="online"/>, if it says.</param>
    public static ProgressConflict BeginChoice(PlayerData online, long? version)
    {
        ServerVersion = version;
        Choose(new(Shared, online), ServerCopy);
        return Conflict!;
    }

    /// <summary>Records a save that the server took: the copy here has grown from it since.</summary>
    internal static void Sent(string fingerprint, long? version)
    {
        ServerCopy = fingerprint;
        ServerVersion = version is null ? ServerVersion : Math.Max(version.Value, ServerVersion ?? 0);
        if (IsLoaded)
        {
            // So that a later login does not take it for unsent.
            SaveData();
        }
    }

    /// <summary>
    /// Whether the signed-in profile holds anything that the server has not taken: progress made here since the last save that
    /// reached it.
    /// </summary>
    public static bool HasUnsentProgress => Shared.Fingerprint() != ServerCopy;

    /// <summary>
    /// Ends the choice: the kept copy is signed in and stored here as grown from the server's, and the other, if it holds
    /// progress that the kept one lacks, is first written to a file beside the saves, where the player can find it.
    /// </summary>
    /// <returns>The file that holds the other copy; null when nothing needed setting aside.</returns>
    /// <exception cref="IOException">
    /// The other copy could not be written; then the choice stays open, with nothing changed. The message says why.
    /// </exception>
    public static string? Settle(bool keepsHere)
    {
        var conflict = Conflict ?? throw new InvalidOperationException("No choice is open.");
        var (kept, other) = keepsHere ? (conflict.Here, conflict.Online) : (conflict.Online, conflict.Here);
        (kept.username, kept.email) = (conflict.Online.username, conflict.Online.email);

        // What the server held already, or what the kept copy is, loses nothing by going.
        var isHeldElsewhere = other.Fingerprint() == _choiceOrigin || other.Fingerprint() == kept.Fingerprint();
        var place = isHeldElsewhere ? null : SetAsideForGood(other);
        (ServerCopy, Shared) = (conflict.Online.Fingerprint(), kept);
        Choose(null, "", isChoosing: false);
        SaveData();
        return place;
    }
    /// <summary>Whether there is a folder for a save file. The game itself keeps its profile in the preferences.</summary>
    public static bool HasSaveFile() => Application.DataFolder is { } data && Directory.Exists(Path.Combine(data, SaveFolder));

    public static void DeleteSaveData()
    {
        if (Application.DataFolder is { } data && HasSaveFile())
        {
            File.Delete(Path.Combine(data, SaveFolder, "player.fun"));
        }
    }

    /// <summary>
    /// What to tell the player, once, after a load or a save has found the stored profile damaged, or with counts beyond their
    /// bounds; otherwise none.
    /// </summary>
    public static string? TakeDamageNotice()
    {
        var notice = _notice;
        _notice = null;
        return notice;
    }

    internal static void Unload()
    {
        (_shared, _notice, ServerCopy, ServerVersion) = (null, null, "", null);
        Choose(null, "", isChoosing: false);
    }

    // The one place that opens and closes a choice.
    private static void Choose(ProgressConflict? conflict, string origin, bool isChoosing = true) =>
        (Conflict, _choiceOrigin, IsChoosing) = (conflict, origin, isChoosing);

    // Without regard to case, because a user name may be typed in any, and without the time of saving, which is no progress.
    internal string Fingerprint()
    {
        var progress = (PlayerData)MemberwiseClone();
        progress.savedAt = null;
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(progress.ToJson().ToUpperInvariant())));
    }

    /// <param name="damageNotice">What to tell the player if the stored text is no profile at all.</param>
    private static PlayerData? ReadStored(string damageNotice = DamageNotice)
    {
        if (!Preferences.HasKey(PreferenceKeys.SaveData))
        {
            return null;
        }

        var json = Preferences.GetString(PreferenceKeys.SaveData);
        try
        {
            var profile = FromJson(json);
            if (profile.CountsBroughtWithinBounds is { Count: > 0 } counts)
            {
                // The counts as they were are kept, since the next save writes over them.
                SetAside(json, $"Counts beyond their bounds have been brought within them: {string.Join(", ", counts)}.",
                    BoundsNotice(counts));
            }

            return profile;
        }
        catch (JsonException exception)
        {
            SetAside(json, exception.Message, damageNotice);
            return null;
        }
    }

    /// <summary>
    /// The stored copy of an account's progress that has grown from another copy than the server's, if it is that user's.
    /// </summary>
    private static PlayerData? UnsentCopy(string origin, string username)
    {
        if (origin.Length == 0 || !Preferences.HasKey(PreferenceKeys.SaveData))
        {
            return null;
        }

        try
        {
            // A damaged copy is left as it is, as it always has been when the server's copy is taken.
            var here = FromJson(Preferences.GetString(PreferenceKeys.SaveData));
            var isSameUser = string.Equals(here.username, username, StringComparison.OrdinalIgnoreCase);
            return isSameUser && here.Fingerprint() != origin ? here : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <exception cref="IOException">The file could not be written.</exception>
    private static string SetAsideForGood(PlayerData profile)
    {
        try
        {
            var file = Preferences.KeepBeside("progress-set-aside.json", profile.ToJson());
            Log.Info($"A copy of the progress that was not kept is in {file}.");
            return file;
        }
        catch (IOException exception)
        {
            Log.Warning($"The progress that was not kept could not be written beside the saves: {exception.Message}");
            throw;
        }
    }

    private static void SetAside(string json, string fault, string notice)
    {
        // An earlier damaged profile is never overwritten either.
        var key = PreferenceKeys.DamagedSaveData;
        for (var number = 2; Preferences.HasKey(key) && Preferences.GetString(key) != json; number++)
        {
            key = PreferenceKeys.DamagedSaveData + number;
        }

        if (!Preferences.HasKey(key))
        {
            _notice ??= notice;
            Log.Warning($"The stored profile is damaged, and is kept under \"{key}\". {fault}");
        }

        Preferences.SetString(key, json);
    }
}
