using Quinteth.Net;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.DeckBuilder;

/// <summary>The deck builder. Cards move between a deck and a pool, and reach the profile only when the deck is saved.</summary>
public sealed partial class DeckDisplayManager : Component
{
    public required Label deckCount;
    public required Label inventoryCount;
    public required Button menuBtn;
    public required CardGrid<DmCardPrefab> deckContentView;
    public required CardGrid<DmCardPrefab> inventoryContentView;
    public required CardHeadLayout deckRow;
    public required ElementBar filterBar;
    public required CardDisplay cardDisplay;
    public required ErrorMessageManager errorMessage;
    public required DmMarkManager markManager;

    private const string TooManyCopies = "No more than 6 copies of each card(except pillars)";

    private int _currentFilterSelection = ElementBar.All;
    private bool _isArenaView;
    private List<Card> _playerDeck = [];
    private List<Card> _pool = [];

    /// <summary>Makes the builder open on the arena deck, which may use the cards of both storage and deck.</summary>
    public static bool IsArena { get; set; }

    private bool IsSizeLegal => DeckRules.IsSizeLegal(_playerDeck.Count);

    public void FilterInventoryCardsByElement(int element)
    {
        if (element != _currentFilterSelection)
        {
            _currentFilterSelection = element;
            inventoryContentView.ScrollToTop();
            UpdateCardView();
        }
    }

    /// <summary>Moves a row's card to the other list.</summary>
    public void ChangeParentContentView(DmCardPrefab row)
    {
        var card = row.GetCard();
        if (_playerDeck.Remove(card))
        {
            PlayerData.Shared.removedCardFromDeck = true;
            _pool.Add(card);
        }
        else if (!DeckRules.MayHold(card.Id))
        {
            errorMessage.SetupErrorMessage(NoDeckMayHold(card));
        }
        else if (!HasRoomFor(card))
        {
            errorMessage.SetupErrorMessage(TooManyCopies);
        }
        else if (_pool.Remove(card))
        {
            _playerDeck.Add(card);
        }

        UpdateCardView();
    }

    public void RemoveAllDeckCards()
    {
        _pool.AddRange(_playerDeck);
        _playerDeck.Clear();
        _currentFilterSelection = ElementBar.All;
        UpdateCardView();
    }

    public void UpdateCardView()
    {
        _playerDeck.Sort((one, other) => string.CompareOrdinal(one.Id, other.Id));
        deckCount.Text = $"( {_playerDeck.Count} Cards ) ";
        deckCount.Colour = IsSizeLegal ? Theme.Good : Theme.Bad;
        deckContentView.ShowEach(_playerDeck, () => new(deckRow, this));

        inventoryCount.Text = $"( {_pool.Count} Cards ) ";
        filterBar.Highlight(_currentFilterSelection);
        inventoryContentView.ShowStacked(
            _pool.Where(card => ElementBar.Passes(card.CardElement, _currentFilterSelection)),
            () => new(CardHeadLayout.Tile, this));
        foreach (var row in inventoryContentView.Rows)
        {
            row.ShowCopiesInDeck(CopiesInDeck(row.GetCard()));
        }
    }

    public void ShowCardDisplay(Card card) => cardDisplay.Preview(card);

    public void HideCardDisplay() => cardDisplay.Node.Active = false;

    public Task SaveDeck() => StoreAndLoad(_isArenaView && !ApiManager.IsTrainer ? SceneNames.Top50 : SceneNames.Dashboard);

    public Task GoToBazaar() => StoreAndLoad(SceneNames.Bazaar);

    public void DiscardChanges()
    {
        IsArena = false;
        SceneTransitionManager.Instance.LoadScene(_isArenaView ? SceneNames.Top50 : SceneNames.Dashboard);
    }

    protected override void OnStart()
    {
        _isArenaView = IsArena;
        if (_isArenaView)
        {
            SetupArenaView(PlayerData.Shared);
        }
        else
        {
            SetupRegularView(PlayerData.Shared);
        }

        UpdateCardView();
    }

    private void SetupRegularView(PlayerData profile)
    {
        menuBtn.Caption = "Main Menu";
        (_playerDeck, _pool) = (profile.GetDeckCards(), profile.GetInventoryCards());
        markManager.SetupMarkCard((int)profile.markElement);
    }

    private void SetupArenaView(PlayerData profile)
    {
        menuBtn.Caption = "Arena T50";
        _playerDeck = profile.GetArenaCards();
        List<string> owned = [.. profile.GetInventory(), .. profile.GetDeck()];
        _playerDeck.ForEach(card => owned.Remove(card.Id));
        _pool = owned.DeserializeCard();
        markManager.SetupMarkCard((int)profile.arenaT50Mark);
    }

    /// <summary>A card and its twin count together.</summary>
    private int CopiesInDeck(Card card)
    {
        var twin = card.Id.GetUppedRegular();
        return _playerDeck.Count(other => other.Id == card.Id || other.Id == twin);
    }

    private static string NoDeckMayHold(Card card) => $"No deck may hold {card.CardName}";

    /// <summary>Why the deck cannot be saved, or none. An old save may hold a deck that the rules refuse.</summary>
    private static string? Refusal(List<Card> deck) => CardDatabase.Instance.CheckDeck(deck.SerializeCard()) switch
    {
        DeckFault.None => null,
        DeckFault.Size => "Your deck has to have between 30 and 60 cards",
        DeckFault.TooManyCopies => TooManyCopies,
        DeckFault.BannedCard => NoDeckMayHold(deck.First(card => !DeckRules.MayHold(card.Id))),
        _ => "The deck holds a card that this version of the game lacks",
    };

    private bool HasRoomFor(Card card) => card.Type == CardType.Pillar || CopiesInDeck(card) < DeckRules.MostCopies;

    /// <summary>
    /// Whether a stored deck keeps the rules that the builder keeps, and so may go into a duel. If not, the player is told why and
    /// the builder opens on that deck: an old or edited save may hold one that the builder would never have saved.
    /// </summary>
    /// <param name="deck">The cards as the duel would deal them.</param>
    /// <param name="isArenaDeck">The deck is the one entered for the arena, not the one the player duels with.</param>
    public static bool MayDuelWith(List<Card> deck, bool isArenaDeck = false)
    {
        if (Refusal(deck) is not { } refusal)
        {
            return true;
        }

        Ui.Notice(
            "Deck Breaks the Rules",
            $"A deck must keep the rules of the deck builder to be played. {refusal}. The builder opens now on your "
            + $"{(isArenaDeck ? "arena deck" : "deck")}, so that you can mend it.",
            () =>
            {
                IsArena = isArenaDeck;
                SceneTransitionManager.Instance.LoadScene(SceneNames.DeckManagement);
            });
        return false;
    }

    private Task StoreAndLoad(string scene)
    {
        if (Refusal(_playerDeck) is { } refusal)
        {
            errorMessage.SetupErrorMessage(refusal);
            return Task.CompletedTask;
        }

        var profile = PlayerData.Shared;
        if (_isArenaView)
        {
            profile.SetArenaCards(_playerDeck);
            profile.arenaT50Mark = markManager.GetMarkSelected();
        }
        else
        {
            profile.SetDeckCards(_playerDeck);
            profile.SetInventoryCards(_pool.OrderBy(card => card.Id, StringComparer.Ordinal));
            profile.markElement = markManager.GetMarkSelected();
        }

        // Every way out clears it, or the dashboard's "Your Deck" would open the arena deck.
        IsArena = false;
        return ProfileKeeper.SaveAndLoad(this, scene);
    }
}
