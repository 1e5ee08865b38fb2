namespace Quinteth.Events;

/// <summary>Announces a card that the opponent plays.</summary>
public readonly record struct DisplayCardPlayedEvent(Sprite? Sprite, string Element, string CardName) : IEvent;

/// <summary>What a creature's attack dealt after shields.</summary>
public readonly record struct DisplayCreatureAttackEvent(ID AttackingId, int AttackValue) : IEvent;

/// <summary>Plays an effect over a slot. Only "QuantaGenerate" takes the element's colour.</summary>
public readonly record struct PlayAnimationEvent(ID Id, string AnimName, Element Element = Element.Other) : IEvent;

/// <summary>Asks for one of the <see cref="Sounds"/>.</summary>
public readonly record struct PlaySoundEffectEvent(string SoundClipName) : IEvent;
