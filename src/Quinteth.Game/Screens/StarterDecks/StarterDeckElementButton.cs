namespace Quinteth.Screens.StarterDecks;

/// <summary>Pointing at an element is enough to choose it.</summary>
public sealed class StarterDeckElementButton : Component, IPointerHandler
{
    public required Element element;
    public required DeckSelector manager;

    public void OnPointerEnter() => manager.ElementSelection(element);

    public void ShowChosen(bool isChosen) => ((Button)Node).Look = isChosen ? Theme.SelectedButton : Theme.RowButton;
}
