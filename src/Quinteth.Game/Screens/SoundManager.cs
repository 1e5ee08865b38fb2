namespace Quinteth.Screens;

/// <summary>Plays the effects that are asked for on the bus, and the music, at the player's volumes.</summary>
public sealed class SoundManager : SingletonMono<SoundManager>
{
    private const float FullVolume = 100;

    private readonly EventBinding<PlaySoundEffectEvent> _playSoundEffectBinding = new(PlayAudioClip);

    /// <summary>Puts the listener back after the buses were cleared. It is never on the bus twice.</summary>
    public void RegisterEvents() => EventBus<PlaySoundEffectEvent>.Register(_playSoundEffectBinding);

    public void UpdateVolume()
    {
        Application.Audio.MusicVolume = Volume(PreferenceKeys.BGMVolume);
        Application.Audio.EffectVolume = Volume(PreferenceKeys.SFXVolume);
    }

    public void PlayBGM(string bgmName) => Application.Audio.PlayMusic(bgmName);

    public void StopBGM() => Application.Audio.StopMusic();

    protected override void OnStart()
    {
        UpdateVolume();
        RegisterEvents();
    }

    protected override void OnDisable() => EventBus<PlaySoundEffectEvent>.Unregister(_playSoundEffectBinding);

    private static void PlayAudioClip(PlaySoundEffectEvent playSoundEffectEvent) =>
        Application.Audio.PlayEffect(playSoundEffectEvent.SoundClipName);

    // On the very first start the defaults are written only after this manager has started.
    private static float Volume(string key) => Math.Clamp(Preferences.GetFloat(key, FullVolume) / FullVolume, 0, 1);
}
