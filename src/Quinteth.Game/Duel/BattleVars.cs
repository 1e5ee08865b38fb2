using Quinteth.Ai;

namespace Quinteth.Duel;

/// <summary>
/// The settings and flags of a duel. The menus fill them in, and the screens after the duel read its results here.
/// </summary>
public sealed class BattleVars
{
    public bool CanInteract = true;
    public float AIPlaySpeed = 0.5f;

    /// <summary>The creature that died last was a skeleton, which leaves no bones.</summary>
    public bool WasSkeleton;
    public int AILevel;
    public Element PrimaryElement;
    public Element SecondaryElement;
    public bool SpaceTapped;
    public bool IsAnimationPlaying;
    public bool IsPlayerTurn = true;

    /// <summary>The player won at full health.</summary>
    public bool ElementalMastery;
    public bool IsSelectingTarget;

    /// <summary>The player's health when the duel ended.</summary>
    public int PlayerHp;
    public bool IsArena;

    /// <summary>A duel against the player's own arena deck, which counts for nothing.</summary>
    public bool IsTest;

    /// <summary>The turns that the player has finished.</summary>
    public int TurnCount;
    public DateTimeOffset GameStartInTicks;

    /// <summary>The novas cast in this turn.</summary>
    public int IsSingularity;
    public bool HasToDiscard;

    /// <summary>The card whose spell or ability is pending, and its slot.</summary>
    public Card? AbilityCardOrigin;
    public ID? AbilityIDOrigin;
    public bool IsPvp;
    public int CoinFlip;
    public bool WillStart;

    private EnemyAi? _enemyAiData;

    public static BattleVars Shared { get; private set; } = new();

    /// <summary>The opponent, whom a menu must choose before it opens the duel.</summary>
    public EnemyAi EnemyAiData
    {
        get => _enemyAiData ?? throw new InvalidOperationException("No opponent has been chosen.");
        set => _enemyAiData = value;
    }

    /// <summary>The whole seconds since the duel began.</summary>
    public int ElapsedSeconds => (int)(Clock.Now - GameStartInTicks).TotalSeconds;

    /// <summary>Makes ready for a new duel. The last opponent stays until the caller replaces it.</summary>
    public void ResetBattleVars()
    {
        CanInteract = IsPlayerTurn = true;
        WasSkeleton = SpaceTapped = IsAnimationPlaying = ElementalMastery = IsSelectingTarget = false;
        IsArena = IsTest = HasToDiscard = IsPvp = WillStart = false;
        PlayerHp = TurnCount = IsSingularity = CoinFlip = 0;
        (AbilityCardOrigin, AbilityIDOrigin) = (null, null);
        GameStartInTicks = Clock.Now;
    }

    public void ChangePlayerTurn()
    {
        if (IsPlayerTurn)
        {
            TurnCount++;
        }
        else
        {
            SpaceTapped = false;
        }

        IsPlayerTurn = !IsPlayerTurn;
    }

    internal static void Renew() => Shared = new();
}
