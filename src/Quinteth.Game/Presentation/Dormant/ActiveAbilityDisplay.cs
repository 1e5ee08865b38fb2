/*
 * Replaces an ability's name, cost and element picture together on each call, and writes a cost of
 * 0 as "0" rather than hiding it.
 */
namespace Quinteth.Presentation.Dormant;

/// <summary>An ability's name beside its cost.</summary>
public sealed class ActiveAbilityDisplay : Component
{
    public required Label abilityNameLabel;
    public required Label abilityCost;
    public required Image abilityElement;

    public void ShowAbility(string abilityName, int cost, Element element)
    {
        abilityNameLabel.Text = abilityName;
        abilityCost.Text = $"{cost}";
        abilityElement.Sprite = ImageHelper.GetElementImage(element.FastElementString());
    }
}
