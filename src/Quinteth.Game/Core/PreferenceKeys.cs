namespace Quinteth.Core;

/// <summary>Every key that the game keeps in the preference store.</summary>
public static class PreferenceKeys
{
    /// <summary>Float: the duel's pause between steps, in seconds. At 0 no effects are shown.</summary>
    public const string AnimSpeed = "AnimSpeed";

    /// <summary>Float, 0 to 100.</summary>
    public const string BGMVolume = "BGMVolume";

    /// <summary>Float, 0 to 100.</summary>
    public const string SFXVolume = "SFXVolume";

    /// <summary>Int: at 0 a click on a playable card acts at once; otherwise it opens the card first.</summary>
    public const string QuickPlay = "QuickPlay";

    /// <summary>Int: 1 chooses the second set of element icons.</summary>
    public const string IsAltArt = "IsAltArt";

    /// <summary>Int: 1 while a guest plays.</summary>
    public const string IsGuest = "IsGuest";

    /// <summary>Int: 1 while the trainer's sandbox is open.</summary>
    public const string IsTrainer = "IsTrainer";

    /// <summary>Int: 1 once the first-run defaults are written.</summary>
    public const string HasKeysStored = "HasKeysStored";

    /// <summary>Float: 1 once the title animation has been seen to its end.</summary>
    public const string HasSeenSplash = "HasSeenSplash";

    /// <summary>Float: 1 while the last quest's choice of a rare weapon is open.</summary>
    public const string ShouldShowRareCard = "ShouldShowRareCard";

    /// <summary>Text: the long-lived login token.</summary>
    public const string AccessToken = "AccessToken";

    /// <summary>Text: the name last logged in with.</summary>
    public const string SavedUser = "SavedUser";

    /// <summary>Text: the profile, as JSON.</summary>
    public const string SaveData = "SaveData";

    /// <summary>Text: the fingerprint of the server's copy that the stored profile has grown from; empty for a guest's.</summary>
    public const string SaveDataOrigin = "SaveDataOrigin";

    /// <summary>Text: a stored profile that could not be read. Later ones add a number to this key, from 2 up.</summary>
    public const string DamagedSaveData = "DamagedSaveData";

    /// <summary>What a key holds, in the player's words, as a notice names it.</summary>
    public static string InWords(string key) => key switch
    {
        AnimSpeed => "the duel pace",
        BGMVolume => "the music volume",
        SFXVolume => "the effects volume",
        QuickPlay => "what a card click does",
        IsAltArt => "the choice of element icons",
        IsGuest => "whether a guest was playing",
        IsTrainer => "whether the trainer's sandbox was open",
        HasKeysStored => "the record that your first settings were made",
        HasSeenSplash => "the record that you have seen the title",
        ShouldShowRareCard => "your choice of a rare weapon",
        AccessToken => "your login",
        SavedUser => "the name you last logged in with",
        SaveData => "your progress",
        SaveDataOrigin => "which of your account's saves your progress here grew from",
        _ when key.StartsWith(DamagedSaveData, StringComparison.Ordinal) => "a copy of damaged progress kept earlier",
        _ => $"the setting \"{DataText.Quote(key)}\"",
    };
}
