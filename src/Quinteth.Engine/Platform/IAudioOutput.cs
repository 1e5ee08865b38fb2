namespace Quinteth.Engine.Platform;

/// <summary>Plays clips by name. Volumes run from 0 to 1; a name without a clip plays nothing.</summary>
public interface IAudioOutput
{
    float EffectVolume { get; set; }

    float MusicVolume { get; set; }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    void PlayEffect(string clip);

    /// <summary>Loops a clip from its beginning, in place of the music so far.</summary>
    void PlayMusic(string clip);

    void StopMusic();
}
