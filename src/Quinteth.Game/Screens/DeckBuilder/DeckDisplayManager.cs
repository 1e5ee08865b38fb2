/*
 * Runs the deck builder on two lists in memory, _playerDeck and _pool, between which cards move.
 * OnStart fills them from the profile, in a regular or an arena view, and changes to them end in
 * UpdateCardView, which redraws both grids. Leaving goes through StoreAndLoad, which checks the
 * deck, writes it to the profile and saves, or through DiscardChanges, which writes no list back.
 * The static IsArena carries the choice of view into the scene and is cleared on both ways out.
 */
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

    private int _currentFilterSelection = ElementBar.All;
    /// <summary>
    /// Copied from IsArena at the start, so that the view is still known after the flag is cleared
    /// on leaving.
    /// </summary>
    private bool _isArenaView;
    private List<Card> _playerDeck = [];
    private List<Card> _pool = [];

    /// <summary>Makes the builder open on the arena deck, which may use the cards of both storage and deck.</summary>
    public static bool IsArena { get; set; }

    private bool IsSizeLegal => DeckRules.IsSizeLegal(_playerDeck.Count);

    public void FilterInventoryCardsByElement(int element)
    {
        // Choosing the current filter again does nothing, so the list keeps its scroll position.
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
        // Removal is tried first, so the limits below bind only a card on its way into the deck.
        // One that no deck may hold can still be taken out.
        if (_playerDeck.Remove(card))
        {
            PlayerData.Shared.removedCardFromDeck = true;
            _pool.Add(card);
        }
        else if (!DeckRules.MayHold(card.Id))
        {
            errorMessage.SetupErrorMessage(DeckCheck.NoDeckMayHold(card));
        }
        else if (!HasRoomFor(card))
        {
            errorMessage.SetupErrorMessage(DeckCheck.TooManyCopies);
        }
        else if (_pool.Remove(card))
        {
            _playerDeck.Add(card);
        }

        UpdateCardView();
    }

    public void RemoveAllDeckCards()
    {
        // BuildDeck starts here, so that it can draw on the old deck's cards too. They must be
        // copied before the clear, or they would be in neither list.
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

        // Counts the whole pool, whatever the filter, which only limits the rows drawn below.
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
        // The arena deck borrows from all that is owned, in a fresh list that leaves the profile's
        // own alone. Each of its cards takes one id out: three copies owned and two in the arena
        // deck leave one in the pool. An id that is not owned removes nothing.
        List<string> owned = [.. profile.GetInventory(), .. profile.GetDeck()];
        _playerDeck.ForEach(card => owned.Remove(card.Id));
        _pool = owned.DeserializeCard();
        markManager.SetupMarkCard((int)profile.arenaT50Mark);
    }

    /// <summary>A card and its twin count together.</summary>
    private int CopiesInDeck(Card card)
    {
        var twin = card.Id.GetUppedRegular();
        // Two of the card and three of its twin count as five against the limit.
        return _playerDeck.Count(other => other.Id == card.Id || other.Id == twin);
    }

    private bool HasRoomFor(Card card) => card.Type == CardType.Pillar || CopiesInDeck(card) < DeckRules.MostCopies;

    private Task StoreAndLoad(string scene)
    {
        // A refused deck changes nothing: the profile is not written, IsArena stays as it was, and
        // the screen stays open with the reason.
        if (DeckCheck.Refusal(_playerDeck) is { } refusal)
        {
            errorMessage.SetupErrorMessage(refusal);
            return Task.CompletedTask;
        }

        var profile = PlayerData.Shared;
        if (_isArenaView)
        {
            // Storage is not rewritten here: _pool also holds cards of the regular deck in this
            // view, and storing it would double them.
            profile.SetArenaCards(_playerDeck);
            profile.arenaT50Mark = markManager.GetMarkSelected();
        }
        else
        {
            // Deck and storage must be written together, since a card that moved would otherwise
            // be lost or doubled.
            profile.SetDeckCards(_playerDeck);
            profile.SetInventoryCards(_pool.OrderBy(card => card.Id, StringComparer.Ordinal));
            profile.markElement = markManager.GetMarkSelected();
        }

        // Every way out clears it, or the dashboard's "Your Deck" would open the arena deck.
        IsArena = false;
        return ProfileKeeper.SaveAndLoad(this, scene);
    }
}
