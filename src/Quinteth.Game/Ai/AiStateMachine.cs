using System.Collections;
using Quinteth.Duel;

namespace Quinteth.Ai;

/// <summary>Plays the opponent's turns through the same events as the player, one step a second.</summary>
public sealed class AiStateMachine
{
    /// <summary>After this many steps, the draw among them, the turn is ended by force.</summary>
    public const int MostSteps = 20;

    private const float StepSeconds = 1;

    private readonly PlayerManager _aiManager;
    private readonly IAiDrawComponent _aiDraw;
    private readonly AiTurnBase _aiTurn;
    private readonly GameOverVisual _gameOverVisual;
    private GameState _currentState = GameState.Idle;
    private int _stateCount;

    /// <param name="turnLogic">What the opponent plays in its steps; by default, the first card that it can.</param>
    public AiStateMachine(PlayerManager aiManager, GameOverVisual gameOverVisual, AiTurnBase? turnLogic = null)
    {
        (_aiManager, _gameOverVisual, _aiTurn) = (aiManager, gameOverVisual, turnLogic ?? new BasicAiTurnLogic());
        EventBus.Raise(new ResetAiTurnCountEvent());

        var drawComponent = BattleVars.Shared.EnemyAiData.drawComponent;
        _aiDraw = drawComponent.GetScriptFromName<IAiDrawComponent>()
            ?? throw new InvalidOperationException($"The opponent's draw component \"{drawComponent}\" does not exist.");
    }

    /// <summary>One step, which starts its successor on <paramref name="owner"/> until the game is over.</summary>
    public IEnumerator Update(Component owner)
    {
        if (_gameOverVisual.isGameOver)
        {
            yield break;
        }

        if (_currentState != GameState.Idle)
        {
            yield return Faults.Contain(TakeStep(), AfterFault);
        }
        else if (!BattleVars.Shared.IsPlayerTurn)
        {
            (_stateCount, _currentState) = (0, GameState.DrawCard);
            Faults.Contain(() => EventBus.Raise(new ResetAiTurnCountEvent()));
        }

        yield return new WaitForSeconds(StepSeconds);
        owner.StartRoutine(Update(owner));
    }

    public void SetNewState() => _currentState = NextPlayFromHand()
        ?? (_aiTurn.HasCreatureAbilityToUse(_aiManager) ? GameState.ActivateCreatureAbilities
            : _aiTurn.HasArtifactAbilityToUse(_aiManager) ? GameState.ActivateArtifactAbilities
            : GameState.EndTurn);

    private GameState? NextPlayFromHand()
    {
        var passives = _aiManager.playerPassiveManager;
        return _aiManager.playerCounters.silence > 0 ? null
            : Holds(CardType.Pillar) ? GameState.PlayPillars
            : Holds(CardType.Creature) ? GameState.PlayCreatures
            : Holds(CardType.Artifact) ? GameState.PlayArtifacts
            : Holds(CardType.Shield) && !passives.GetShield().HasCard() ? GameState.PlayShield
            : Holds(CardType.Weapon) && !passives.GetWeapon().HasCard() ? GameState.PlayWeapon
            : Holds(CardType.Spell) ? GameState.PlaySpells
            : null;

        bool Holds(CardType type) => _aiTurn.HasCardInHand(_aiManager, type);
    }

    private IEnumerator TakeStep()
    {
        if (_stateCount++ >= MostSteps)
        {
            _currentState = GameState.EndTurn;
        }

        Faults.Contain(() => EventBus.Raise(new AddAiTurnCountEvent()));
        switch (_currentState)
        {
            case GameState.DrawCard:
                Faults.Contain(() => EventBus.Raise(new OnTurnStartEvent(_aiManager.owner)));
                Faults.Contain(() => _aiDraw.StartTurnDrawCard(_aiManager));
                break;
            case GameState.PlaySpells:
                yield return Act(_aiTurn.PlaySpellFromHand(_aiManager));
                break;
            case GameState.ActivateCreatureAbilities:
                yield return Act(_aiTurn.ActivateCreatureAbility(_aiManager));
                break;
            case GameState.ActivateArtifactAbilities:
                yield return Act(_aiTurn.ActivateArtifactAbility(_aiManager));
                break;
            case GameState.EndTurn:
                yield return EndTurn();
                yield break;
            default:
                _aiTurn.PlayCardFromHand(_aiManager, TypePlayedIn(_currentState));
                break;
        }

        SetNewState();
    }

    /// <summary>
    /// Runs a routine of the turn logic on the side. A fault in it drops the target that it may have been choosing, and the
    /// card that failed sits out the rest of the turn.
    /// </summary>
    private Routine Act(IEnumerator action) => _aiManager.StartRoutine(Faults.Contain(action, LeaveOutFailure));

    private void LeaveOutFailure()
    {
        _aiTurn.LeaveOutChoice();
        Faults.Contain(DuelManager.Instance.ResetTargeting);
    }

    /// <summary>After a step that failed, the opponent drops its target and chooses its next step afresh.</summary>
    private void AfterFault()
    {
        LeaveOutFailure();
        if (_currentState != GameState.Idle && !Faults.Contain(SetNewState))
        {
            _currentState = GameState.EndTurn;
        }
    }

    // No fault in it may keep the turn from passing back: an end of turn that failed would be tried again and again.
    private IEnumerator EndTurn()
    {
        Faults.Contain(() => _aiTurn.DiscardCard(_aiManager));
        _aiTurn.ResetSkipList();
        yield return _aiManager.StartRoutine(_aiManager.EndTurnRoutine(DuelManager.Instance.ShouldEndGame));
        _currentState = GameState.Idle;
        Faults.Contain(DuelManager.Instance.EndTurn);
    }

    private static CardType TypePlayedIn(GameState state) => state switch
    {
        GameState.PlayPillars => CardType.Pillar,
        GameState.PlayCreatures => CardType.Creature,
        GameState.PlayArtifacts => CardType.Artifact,
        GameState.PlayShield => CardType.Shield,
        GameState.PlayWeapon => CardType.Weapon,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };
}
