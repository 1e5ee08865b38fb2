using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Settings;

/// <summary>The volumes take effect as the sliders move; the rest is stored when the panel closes.</summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The loudest that a volume slider goes.</summary>
    public const float MostVolume = 100;

    /// <summary>The duel's pause in seconds for each option of <see cref="animSpeed"/>.</summary>
    private static readonly float[] Pauses = [1, 0.5f, 0];

    public required OptionToggle quickPlay;
    public required OptionToggle animSpeed;
    public required Slider bgmVolumeSlider;
    public required Slider sfxVolumeSlider;
    public required Button closeButton;

    /// <summary>
    /// Brings each stored setting within what its control can set. An edited file could hold any number, and a pause of 1000 s
    /// would keep the first turn from ever ending.
    /// </summary>
    public static void BringStoredWithinRange()
    {
        BringWithin(PreferenceKeys.AnimSpeed, Pauses.Min(), Pauses.Max());
        BringWithin(PreferenceKeys.BGMVolume, 0, MostVolume);
        BringWithin(PreferenceKeys.SFXVolume, 0, MostVolume);

        // The duel tells only 0 from any other whole number, and the toggle shows the same two.
        var quickPlay = Preferences.GetInt(PreferenceKeys.QuickPlay) == 0 ? 0 : 1;
        BringWithin(PreferenceKeys.QuickPlay, quickPlay, quickPlay);
    }

    public void SetCloseAction(ButtonActionNoParams closeButtonDelegate) => closeButton.Clicked += closeButtonDelegate.Invoke;

    public void UpdateVolumeSlider()
    {
        Preferences.SetFloat(PreferenceKeys.BGMVolume, bgmVolumeSlider.Value);
        Preferences.SetFloat(PreferenceKeys.SFXVolume, sfxVolumeSlider.Value);
        SoundManager.Instance.UpdateVolume();
    }

    public void CloseSettingsPanel()
    {
        Preferences.SetInt(PreferenceKeys.QuickPlay, quickPlay.currentToggle);
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, Pauses[animSpeed.currentToggle]);
        UpdateVolumeSlider();
    }

    protected override void OnCreate()
    {
        bgmVolumeSlider.Value = Preferences.GetFloat(PreferenceKeys.BGMVolume);
        sfxVolumeSlider.Value = Preferences.GetFloat(PreferenceKeys.SFXVolume);
        quickPlay.SetUpToggle(Preferences.GetInt(PreferenceKeys.QuickPlay) == 0 ? 0 : 1);
        animSpeed.SetUpToggle(Math.Max(0, Array.IndexOf(Pauses, Preferences.GetFloat(PreferenceKeys.AnimSpeed))));
    }

    protected override void OnQuit() => CloseSettingsPanel();

    private static void BringWithin(string key, float least, float most)
    {
        var stored = Preferences.GetFloat(key);
        var kept = Math.Clamp(stored, least, most);
        if (Preferences.HasKey(key) && kept != stored)
        {
            Preferences.SetFloat(key, kept);
            Log.Info($"The setting \"{key}\" was stored as {stored}, beyond what the settings offer, and is now {kept}.");
        }
    }
}
