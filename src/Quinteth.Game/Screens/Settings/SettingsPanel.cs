using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Settings;

/// <summary>The volumes take effect as the sliders move; the rest is stored when the panel closes.</summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The duel's pause in seconds for each option of <see cref="animSpeed"/>.</summary>
    private static readonly float[] Pauses = [1, 0.5f, 0];

    public required OptionToggle quickPlay;
    public required OptionToggle animSpeed;
    public required Slider bgmVolumeSlider;
    public required Slider sfxVolumeSlider;
    public required Button closeButton;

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
}
