/*
 * Keeps the chosen mark and redraws picture, background, label and highlighted choice from it in
 * one call, so that they agree with what GetMarkSelected returns.
 */
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.DeckBuilder;

/// <summary>The mark of the deck being built.</summary>
public sealed class DmMarkManager : Component
{
    public required Image markImage;
    public required Image headBackground;
    public required Label markName;
    public required ElementBar choices;

    /// <summary>
    /// Until SetupMarkCard first runs, this is the element whose number is zero.
    /// </summary>
    private Element _markElement;

    public void SetupMarkCard(int element)
    {
        _markElement = (Element)element;
        var name = _markElement.FastElementString();
        markImage.Sprite = ImageHelper.GetElementImage(name);
        headBackground.Sprite = ImageHelper.GetCardHeadBackground(name);
        markName.Text = $"Mark of {name}";
        choices.Highlight(element);
    }

    public Element GetMarkSelected() => _markElement;
}
