using System.Collections;
using Quinteth.Core.Dormant;
using Quinteth.Presentation.Hud;
using Quinteth.Presentation.Popups;

namespace Quinteth.Duel;

/// <summary>Tests whether the duel is decided, and announces the winner if it is.</summary>
public delegate bool IsGameOver();

/// <summary>The controller of a duel: it sets the two sides up, passes the turn and decides who has won.</summary>
public sealed partial class DuelManager : Listener
{
    public required GameOverVisual gameOverVisual;
    public required MessageManager messageManager;
    public required PlayerManager player;
    public required PlayerManager enemy;
    public required Button endTurnButton;
    public required Label enemyName;
    public required SceneObject discardText;
    public required SceneObject floodImagePlayer;
    public required SceneObject floodImageEnemy;
    public required EnemyController aiController;
    public required CoinFlip coinFlip;
    public required SceneObject targetingObject;
    public bool allPlayersSetup;

    /// <summary>For a duel over the network, in which the other side shuffles its own deck. Nothing fills it.</summary>
    public static List<CardObject> OpponentShuffledDeck { get; } = [];

    public static DuelManager Instance
    {
        get => field ?? throw new InvalidOperationException("No duel has been opened.");
        private set;
    }

    /// <summary>True from the start of the first turn until the duel is decided or given up.</summary>
    public bool IsUnderWay
    {
        get => field && !gameOverVisual.isGameOver;
        private set;
    }

    private static BattleVars Vars => BattleVars.Shared;

    public PlayerManager GetSide(OwnerEnum owner) => owner == OwnerEnum.Player ? player : enemy;

    public PlayerManager GetIDOwner(ID id) => GetSide(id.owner);

    public PlayerManager GetNotIDOwner(ID id) => GetSide(id.owner.Not());

    /// <summary>
    /// On the player's turn, starts the end-of-turn routine or asks for a discard. The opponent runs its own routine first,
    /// and then calls this to hand the turn back.
    /// </summary>
    public void EndTurn()
    {
        // The button is off from here on, so a fault in tidying the board must not keep the turn from ending.
        endTurnButton.Interactable = false;
        Faults.Contain(ResetTargeting);
        Vars.IsSingularity = 0;
        Faults.Contain(() => EventBus.Raise(new HideUsableDisplayEvent()));
        if (gameOverVisual.isGameOver)
        {
            return;
        }

        if (!Vars.IsPlayerTurn)
        {
            StartPlayerTurn();
            Vars.ChangePlayerTurn();
        }
        else if (player.playerHand.ShouldDiscard())
        {
            discardText.Active = true;
            Vars.HasToDiscard = true;
        }
        else
        {
            player.StartRoutine(player.EndTurnRoutine(ShouldEndGame));
        }
    }

    /// <summary>The player wins a tie.</summary>
    public bool ShouldEndGame()
    {
        if (!IsGameWinForPlayer() && !IsGameLossForPlayer())
        {
            return false;
        }

        EventBus.Raise(new GameEndEvent(IsGameWinForPlayer() ? OwnerEnum.Player : OwnerEnum.Opponent));
        return true;
    }

    public bool IsGameWinForPlayer() => IsBeaten(enemy);

    public bool IsGameLossForPlayer() => IsBeaten(player);

    public void SetGameOver(bool isGameOver) => gameOverVisual.isGameOver = isGameOver;

    public void StopAllRunningRoutines()
    {
        player.StopAllRoutines();
        enemy.StopAllRoutines();
        aiController.StopAllRoutines();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Vars.ElementalMastery = false;
        gameOverVisual.isGameOver = false;
        endTurnButton.Interactable = false;
    }

    protected override void OnEnable()
    {
        Listen<CardTappedEvent>(CardTapped);
        Listen<AddTargetToListEvent>(AddTargetToList);
    }

    protected override void OnStart()
    {
        FloodCount = 0;
        Vars.GameStartInTicks = Clock.Now;
        aiController.SetupController(enemy, gameOverVisual);
        enemyName.Text = Vars.EnemyAiData.opponentName;
        StartRoutine(SetupManagers());
    }

    protected override void OnUpdate()
    {
        if (allPlayersSetup && endTurnButton.Interactable && WasPressed(Key.Space))
        {
            Vars.SpaceTapped = true;
            EndTurn();
        }
    }

    private static bool IsBeaten(PlayerManager side) =>
        side.HealthManager.GetCurrentHealth() <= 0 || side.DeckManager.GetDeckCount() == 0;

    private IEnumerator SetupManagers()
    {
        yield return coinFlip.WaitPlease(CoinFlip.StepSeconds, 1);
        yield return enemy.SetupPlayerManager(OwnerEnum.Opponent);
        yield return player.SetupPlayerManager(OwnerEnum.Player);
        Vars.IsPlayerTurn = coinFlip.playerStarts;
        IsUnderWay = true;

        // The player may have surrendered while the coin was in the air.
        if (IsUnderWay && coinFlip.playerStarts)
        {
            StartPlayerTurn();
            messageManager.DisplayMessage("Your turn has started!");
        }
    }

    private void StartPlayerTurn()
    {
        player.StartTurn();
        endTurnButton.Interactable = true;
    }
}
