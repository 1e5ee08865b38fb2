namespace Quinteth.Events;

/// <summary>A side's turn begins: its permanents wake and turn limits count down.</summary>
public readonly record struct OnTurnStartEvent(OwnerEnum Owner) : IEvent;

/// <summary>A side's creatures attack. It is raised stepwise.</summary>
public readonly record struct OnCreatureTurnEndEvent(OwnerEnum Owner) : IEvent;

/// <summary>The end of a side's turn reaches its mark, its weapon or its shield.</summary>
public readonly record struct OnPassiveTurnEndEvent(OwnerEnum Owner, CardType CardType) : IEvent;

/// <summary>The end of a side's turn reaches its pillars (stepwise) or its artifacts.</summary>
public readonly record struct OnPermanentTurnEndEvent(OwnerEnum Owner, CardType CardType) : IEvent;

/// <summary>Nothing raises this.</summary>
public readonly record struct OnTurnEndEvent(CardType CardType, OwnerEnum Owner) : IEvent;

/// <summary>The duel is over.</summary>
/// <param name="Owner">The winner.</param>
public readonly record struct GameEndEvent(OwnerEnum Owner) : IEvent;

/// <summary>A creature has died: every death trigger on the board fires.</summary>
public readonly record struct OnDeathTriggerEvent : IEvent;

/// <summary>The AI takes another step.</summary>
public sealed record AddAiTurnCountEvent : IEvent;

/// <summary>The AI starts counting its steps anew.</summary>
public sealed record ResetAiTurnCountEvent : IEvent;
