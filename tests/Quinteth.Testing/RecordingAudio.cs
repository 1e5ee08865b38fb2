/*
 * Plays nothing: effects pile up in the order of the calls, while only the latest music clip is
 * kept, until StopMusic clears it.
 */
namespace Quinteth.Testing;

public sealed class RecordingAudio : IAudioOutput
{
    public float EffectVolume { get; set; }

    public float MusicVolume { get; set; }

    public List<string> Effects { get; } = [];

    public string? Music { get; private set; }

    public void PlayEffect(string clip) => Effects.Add(clip);

    public void PlayMusic(string clip) => Music = clip;

    public void StopMusic() => Music = null;
}
