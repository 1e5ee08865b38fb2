namespace Quinteth.Events;

/// <summary>Asks for one of the <see cref="Sounds"/>.</summary>
public readonly record struct PlaySoundEffectEvent(string SoundClipName) : IEvent;
