using Quinteth.Net;
using Quinteth.Presentation.Cards;
using Quinteth.Screens.Oracle;

namespace Quinteth.Screens.StarterDecks;

/// <summary>A new player's choice of an element, and with it of a mark and a first deck.</summary>
public sealed class DeckSelector : Component
{
    public required List<StarterDeckCardHead> cardHeads;
    public required Label elementName;
    public required Label elementDescription;
    public required CardDisplay cardDisplayDetail;
    public required CardDisplay cardOne;
    public required CardDisplay cardTwo;

    private Element _playerDeck;

    /// <summary>Signs out, so that closing the game does not then put the empty profile over a saved one.</summary>
    public static void Leave()
    {
        if (ApiManager.HasAccount)
        {
            ApiManager.Instance.LogoutUser().Forget();
        }

        PlayerData.Unload();
        SceneTransitionManager.Instance.LoadScene(SceneNames.LoginScreen);
    }

    public void ElementSelection(Element element)
    {
        _playerDeck = element;
        elementName.Text = element.FastElementString();
        elementDescription.Text = ElementStrings.GetElementDescription(element);
        foreach (var button in Node.FindComponents<StarterDeckElementButton>())
        {
            button.ShowChosen(button.element == element);
        }

        var deck = CardDatabase.Instance.GetStarterDeck(element);
        foreach (var (head, card) in cardHeads.Zip(deck.DeckList))
        {
            head.SetupCardHead(card);
        }

        cardDisplayDetail.Node.Active = false;
        cardOne.SetupCardView(deck.HighlightOne, true);
        cardTwo.SetupCardView(deck.HighlightTwo, true);
    }

    /// <summary>There is nothing to clear: each choice fills every row anew.</summary>
    public void ClearGridView()
    {
    }

    public void StartGame()
    {
        PlayerData.Shared.markElement = _playerDeck;
        PlayerData.Shared.SetDeckCards(CardDatabase.Instance.GetStarterDeck(_playerDeck).DeckList);
        PlayerData.Shared.SetInventoryCards([]);
        SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
    }

    protected override void OnCreate() => ElementSelection(Element.Aether);
}
