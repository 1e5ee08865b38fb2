/*
 * Holds one duellist's owner, counters, quanta, deck and health, and ties them to the rows on the
 * board. SetupPlayerManager must run first: it names the owner and fills the passive slots, then,
 * a frame later, creates the managers and draws the opening hand. From then on the side is driven
 * by the events subscribed in OnEnable, whose handlers drop what belongs to the other side.
 * Counter changes pass through ModifyCounters, which sets the limits of each counter and then has
 * the display refreshed.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Quinteth.Duel.Rows;
using Quinteth.Duel.Side;
using Quinteth.Presentation.Hud;

namespace Quinteth.Duel;

/// <summary>One duellist's state and rules. Both sides hear every event, and each acts only on its own.</summary>
public sealed partial class PlayerManager : Listener
{
    private const int PlayerHealth = 100;
    private const int OpeningHand = 7;

    // The strongest opponents, known by their health, bring every card of their list twice.
    private const int DoubleDeckHealth = 200;

    public required HealthDisplayer healthDisplayer;
    public required PlayerDisplayer playerDisplayer;
    public required HandManager playerHand;
    public required CreatureManager playerCreatureField;
    public required PermanentManager playerPermanentManager;
    public required PassiveManager playerPassiveManager;

    /// <summary>The cover that a cloak draws over this side. The player's side has none.</summary>
    public required SceneObject? cloakVisual;

    /// <summary>The usual parent of the permanent slots, in the same coordinates as the cover.</summary>
    public required SceneObject permParent;

    public OwnerEnum owner { get; private set; }

    /// <summary>
    /// Assigned in the second step of the set-up. Reading it earlier throws an error that names the
    /// property, rather than handing out a null; the three managers below do the same.
    /// </summary>
    public ID playerID { get => field ?? throw NotSetUp(); private set; }

    public QuantaManager PlayerQuantaManager { get => field ?? throw NotSetUp(); private set; }

    public DeckManager DeckManager { get => field ?? throw NotSetUp(); private set; }

    public HealthManager HealthManager { get => field ?? throw NotSetUp(); private set; }

    public Counters playerCounters { get; } = new();

    /// <summary>While it is above 0, damage heals and healing hurts. It does not run down by itself.</summary>
    public int sacrificeCount { get; private set; }

    /// <summary>
    /// Compares two flags, so it also holds for the opponent: both are false when it is the
    /// opponent's turn.
    /// </summary>
    public bool IsOwnTurn => Vars.IsPlayerTurn == IsPlayer;

    private static BattleVars Vars => BattleVars.Shared;

    private bool IsPlayer => owner == OwnerEnum.Player;

    /// <summary>The element of the mark that a side brings to the duel.</summary>
    public static Element MarkOf(OwnerEnum owner) =>
        owner == OwnerEnum.Player ? PlayerData.Shared.markElement : Vars.EnemyAiData.mark;

    /// <summary>A guest has no user name.</summary>
    public static string NameOf(OwnerEnum side) => side == OwnerEnum.Opponent
        ? Vars.EnemyAiData.opponentName
        : PlayerData.Shared.username is { Length: > 0 } name ? name : "You";

    public static int StartingHealth(OwnerEnum side) => side == OwnerEnum.Player ? PlayerHealth : Vars.EnemyAiData.maxHp;

    /// <summary>
    /// The owner comes first because both steps, and the filters in the event handlers, rely on it.
    /// The null yields spread the work over frames, so the properties of the second step are not
    /// ready when the first one ends.
    /// </summary>
    public IEnumerator SetupPlayerManager(OwnerEnum side)
    {
        owner = side;
        SetupPassiveDisplayers();
        yield return null;
        SetupOtherDisplayers();
        yield return null;
    }

    public bool HasSufficientQuanta(Element element, int cost) => PlayerQuantaManager.HasEnoughQuanta(element, cost);

    public int GetAllQuantaOfElement(Element element) => PlayerQuantaManager.GetQuantaForElement(element);

    protected override void OnEnable()
    {
        Listen<ModifyPlayerCounterEvent>(ModifyCounters);
        Listen<ModifyPlayerHealthEvent>(ModifyHealthLogic);
        Listen<PlayCardFromHandEvent>(PlayCardFromHand);
        Listen<ActivateSpellOrAbilityEvent>(ActivateAbility);
        Listen<UpdateCloakParentEvent>(UpdateCloakEffect);
    }

    /// <summary>
    /// The compiler fills in the name of the property that called this, so the message tells which
    /// one was read too early.
    /// </summary>
    private static InvalidOperationException NotSetUp([CallerMemberName] string member = "") =>
        new($"A side has no {member} before its set-up.");

    private void SetupPassiveDisplayers()
    {
        // The rows learn their side before the events below, which are addressed by owner, put
        // cards on them.
        playerPassiveManager.SetOwner(owner);
        playerCreatureField.SetOwner(owner);
        playerPermanentManager.SetOwner(owner);
        playerHand.SetOwner(owner);

        var cards = CardDatabase.Instance;
        EventBus.Raise(new PlayPassiveOnFieldEvent(owner, cards.GetCardFromId(cards.markIds[(int)MarkOf(owner)])));
        // Shield and weapon slots start with placeholder cards instead of nothing, which is why
        // code that reads them tests HasCard or IsPlaceholder.
        EventBus.Raise(new PlayPassiveOnFieldEvent(owner, cards.GetPlaceholderCard(PassiveManager.ShieldSlot)));
        EventBus.Raise(new PlayPassiveOnFieldEvent(owner, cards.GetPlaceholderCard(PassiveManager.WeaponSlot)));
    }

    private void SetupOtherDisplayers()
    {
        playerID = ID.Duellist(owner);
        PlayerQuantaManager = new QuantaManager(owner);
        // The deck has to exist before the opening draws below, and the health manager before its
        // value is shown.
        DeckManager = new DeckManager(ShuffledDeck(), owner);
        HealthManager = new HealthManager(StartingHealth(owner), owner);
        healthDisplayer.SetHpStart(HealthManager.GetCurrentHealth());
        for (var i = 0; i < OpeningHand; i++)
        {
            EventBus.Raise(new DrawCardFromDeckEvent(owner));
        }

        playerDisplayer.playerID = playerID;
        // Only the opponent's side raises this flag, and the or-assignment keeps the player's
        // set-up from lowering it again.
        DuelManager.Instance.allPlayersSetup |= !IsPlayer;
    }

    private List<Card> ShuffledDeck()
    {
        // The player's deck comes from the profile, the opponent's from one string of card codes
        // parted by spaces.
        var deck = (IsPlayer ? PlayerData.Shared.GetDeck() : [.. Vars.EnemyAiData.deck.Split(' ')]).DeserializeCard();
        if (!IsPlayer && Vars.EnemyAiData.maxHp == DoubleDeckHealth)
        {
            // The list is repeated before the shuffle, so the copies are spread through the whole
            // deck: 30 entries become 60 cards.
            deck = [.. deck, .. deck];
        }

        deck.Shuffle();
        return deck;
    }

    private void ModifyCounters(ModifyPlayerCounterEvent change)
    {
        if (change.Owner != owner)
        {
            return;
        }

        var (counters, amount) = (playerCounters, change.Amount);
        switch (change.Counter)
        {
            case PlayerCounters.Bone:
                counters.bone += amount;
                // Raised before the floor is applied, so listeners get the raw sum: 2 bones with a
                // change of -3 announce -1, while 0 is what is kept.
                EventBus.Raise(new SetBoneCountEvent(owner, counters.bone, true));
                counters.bone = Math.Max(0, counters.bone);
                break;
            case PlayerCounters.Freeze:
                counters.freeze = Math.Max(0, counters.freeze + amount);
                break;
            case PlayerCounters.Poison:
                // Left without a floor on purpose of the rules: below 0 it stands for purity,
                // which DealPoisonDamage turns into healing.
                counters.poison += amount;
                break;
            case PlayerCounters.Neurotoxin:
                // Neurotoxin also poisons by the same amount. While it is above 0,
                // PlayCardFromHand adds 1 more for each card played, so both counters climb
                // together.
                counters.neurotoxin += amount;
                counters.poison += amount;
                break;
            case PlayerCounters.Sanctuary:
                counters.sanctuary = Math.Max(0, counters.sanctuary + amount);
                break;
            case PlayerCounters.Freedom:
                counters.freedom = Math.Max(0, counters.freedom + amount);
                break;
            case PlayerCounters.Patience:
                counters.patience = Math.Max(0, counters.patience + amount);
                break;
            case PlayerCounters.Scarab:
                counters.scarab += amount;
                break;
            case PlayerCounters.Silence:
                // Silence does not pile up: a second dose leaves it at 1, and one countdown at the
                // end of the turn removes it.
                counters.silence = Math.Clamp(counters.silence + amount, 0, 1);
                break;
            case PlayerCounters.Sacrifice:
                sacrificeCount = Math.Max(0, sacrificeCount + amount);
                break;
            case PlayerCounters.Purify:
                // Poison is wiped before purity is added, so its size does not matter: poison 5
                // with a purify of 2 ends at -2. Without poison the purity adds up, from -2 to -4,
                // and neurotoxin is left as it is.
                if (counters.poison > 0)
                {
                    (counters.poison, counters.neurotoxin) = (0, 0);
                }

                counters.poison -= amount;
                break;
            case PlayerCounters.Delay:
                counters.delay = Math.Max(0, counters.delay + amount);
                break;
        }

        // Reads playerID, so a counter can be changed only after the second step of the set-up;
        // before that this line throws.
        EventBus.Raise(new UpdatePlayerCountersVisualEvent(playerID, counters));
    }
}
