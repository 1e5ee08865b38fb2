using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Presentation.Hud;
using Quinteth.Screens;

namespace Quinteth.Testing;

/// <summary>
/// A duel in the real battlefield, on the player's first turn: empty boards, hands and quanta pools, and long decks of one
/// costly creature. Turns start and end as in any duel, but in its own turns the opponent only draws, unless
/// <see cref="LetOpponentPlay"/> or <see cref="WakeOpponent"/> is called.
/// </summary>
public sealed class DuelFixture : IDisposable
{
    public const int DeckSize = 40;

    private const int WinningToss = 8;

    private readonly AiStateMachine _idleOpponent;
    private int _opponentSteps;

    /// <param name="arrange">Changes the opponent's record before the duel opens.</param>
    public DuelFixture(
        Element playerMark = Element.Aether,
        Element opponentMark = Element.Aether,
        Action<EnemyAi>? arrange = null,
        HostOptions? options = null)
    {
        Host = new(options);
        try
        {
            Open(playerMark, opponentMark, arrange);
            Manager = DuelManager.Instance;
            (Player, Opponent) = (new(this, Manager.player), new(this, Manager.enemy));
            Player.EmptyHand();
            Opponent.EmptyHand();
            Host.Component<CoinFlip>().HideCoinFlip();
            EventBus<AddAiTurnCountEvent>.Register(new(() => _opponentSteps++));
            AiStateMachine? idle = null;
            Do(() => idle = new AiStateMachine(Manager.enemy, Manager.gameOverVisual, new IdleTurnLogic()));
            _idleOpponent = idle!;
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    /// <summary>The card that both decks are made of.</summary>
    public static string FillerId => CardDatabase.Instance.FullCardList
        .Where(card => card is { Type: CardType.Creature, Skill: null, CostElement: not Element.Other } && !card.Id.IsUpgraded())
        .MaxBy(card => card.Cost)!.Id;

    public HeadlessHost Host { get; }

    public DuelManager Manager { get; }

    public DuelSide Player { get; }

    public DuelSide Opponent { get; }

    public DuelSide this[OwnerEnum owner] => owner == OwnerEnum.Player ? Player : Opponent;

    /// <summary>The card that stands in a slot now, or none.</summary>
    public Card? CardAt(ID id) => this[id.owner].Row(id.field)?.GetCardObject(id)?.Card;

    /// <summary>The widget of a card or a duellist, for the host to click or hover.</summary>
    public SceneObject WidgetOf(ID id) => id.IsPlayerField()
        ? this[id.owner].Manager.playerDisplayer.Node
        : this[id.owner].Row(id.field)?.GetCardObject(id)?.Node ?? throw new HostException($"There is no card at {id}.");

    /// <summary>What can be read on a widget, in drawing order.</summary>
    public static List<string> TextsOn(SceneObject widget) =>
    [
        .. widget.Descendants().OfType<Label>()
            .Where(label => label is { IsActiveInScene: true, Text.Length: > 0 })
            .Select(label => label.Text),
    ];

    public List<string> TextsOn(ID id) => TextsOn(WidgetOf(id));

    public void Click(ID id) => Host.Click(WidgetOf(id));

    /// <summary>Runs game code as if within a frame.</summary>
    public void Do(Action action) => Host.Runtime.Call(action);

    public void Raise<T>(T raised)
        where T : IEvent => Do(() => EventBus.Raise(raised));

    /// <summary>Collects the events of a type from now on.</summary>
    public List<T> Record<T>()
        where T : IEvent
    {
        List<T> heard = [];
        EventBus<T>.Register(new(heard.Add));
        return heard;
    }

    /// <summary>Steps until the cards that have left are gone and the hands have closed their gaps.</summary>
    public void Settle() => Host.Step(2);

    /// <summary>The slots that the skill of a card accepts.</summary>
    public List<ID> TargetsOf(ID caster)
    {
        Aim(caster);
        List<ID> targets = [.. Manager.ValidTargets.Keys];
        Manager.ResetTargeting();
        return targets;
    }

    /// <summary>
    /// Casts the spell in a hand slot or uses the ability of a card in play, whether or not its side can pay. A target that
    /// the skill does not accept is an error.
    /// </summary>
    public void Activate(ID caster, ID? target = null)
    {
        if (target is not null && !TargetsOf(caster).Contains(target))
        {
            throw new HostException($"{CardAt(caster)} does not accept {target}.");
        }

        SetOrigin(caster);
        Raise(new ActivateSpellOrAbilityEvent(target ?? caster, CardAt(target ?? caster)));
        Settle();
    }

    /// <summary>
    /// Ends the turn of whoever has it through its real end-of-turn routine, and starts the other side's as the game does:
    /// the side whose turn begins draws, and its cards hear the turn start. The opponent then waits in its turn, having played
    /// nothing, until this is called again.
    /// </summary>
    public void EndTurn()
    {
        if (BattleVars.Shared.IsPlayerTurn)
        {
            EndPlayerTurn();
            if (Manager.IsUnderWay)
            {
                var steps = _opponentSteps;
                RunIdleOpponent(() => _opponentSteps > steps || !Manager.IsUnderWay, "the opponent's turn to start");
            }
        }
        else
        {
            RunIdleOpponent(() => BattleVars.Shared.IsPlayerTurn || !Manager.IsUnderWay, "the opponent's turn to end");
        }

        Settle();
    }

    /// <summary>Ends both sides' turns.</summary>
    public void EndRound()
    {
        EndTurn();
        EndTurn();
    }

    /// <summary>Ends the player's turn, and runs until the computer has played its own or the duel is over.</summary>
    public void LetOpponentPlay()
    {
        EndPlayerTurn();
        WakeOpponent();
        Host.RunUntil(() => BattleVars.Shared.IsPlayerTurn || !Manager.IsUnderWay, "the opponent's turn to end", seconds: 600);
        Manager.aiController.StopAllRoutines();
    }

    /// <summary>From now on the computer plays its turns, as in any duel.</summary>
    public void WakeOpponent() => Do(() => Manager.aiController.SetupController(Manager.enemy, Manager.gameOverVisual));

    public void Dispose() => Host.Dispose();

    private void Open(Element playerMark, Element opponentMark, Action<EnemyAi>? arrange)
    {
        var deck = Enumerable.Repeat(FillerId, DeckSize).ToList();
        Host.EnterAsGuest(playerMark).SetDeck(deck);
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 0);

        var opponent = EnemyAi.Load("EnemyAi/Level1/Random");
        (opponent.opponentName, opponent.mark, opponent.maxHp) = ("Rival", opponentMark, 100);
        opponent.deck = string.Join(' ', deck);
        arrange?.Invoke(opponent);
        BattleVars.Shared.ResetBattleVars();
        BattleVars.Shared.EnemyAiData = opponent;

        Host.Random.Script(WinningToss);
        Host.Load(SceneNames.Battlefield);
        Host.RunUntil(() => DuelManager.Instance.IsUnderWay, "the first turn");
        DuelManager.Instance.aiController.StopAllRoutines();
    }

    /// <summary>Lets the opponent that plays nothing take its steps until a moment comes, and stops it there.</summary>
    private void RunIdleOpponent(Func<bool> until, string awaited)
    {
        var controller = Manager.aiController;
        Do(() => controller.StartRoutine(_idleOpponent.Update(controller)));
        Host.RunUntil(until, awaited, seconds: 600);
        controller.StopAllRoutines();
    }

    private void EndPlayerTurn()
    {
        Do(Manager.EndTurn);
        if (BattleVars.Shared.HasToDiscard)
        {
            throw new HostException("The player must discard first.");
        }

        Host.RunUntil(() => BattleVars.Shared.CanInteract, "the player's turn to end", seconds: 600);
    }

    private Card SetOrigin(ID caster)
    {
        BattleVars.Shared.AbilityIDOrigin = caster;
        return BattleVars.Shared.AbilityCardOrigin = CardAt(caster) ?? throw new HostException($"There is no card at {caster}.");
    }

    private void Aim(ID caster) => Raise(new SetupAbilityTargetsEvent(this[caster.owner].Manager, SetOrigin(caster), true));
}
