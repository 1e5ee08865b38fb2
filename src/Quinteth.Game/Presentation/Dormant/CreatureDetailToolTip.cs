namespace Quinteth.Presentation.Dormant;

/// <summary>A creature's numbers, which <see cref="ToolTipCanvas"/> adds once the pointer has rested on it.</summary>
public sealed class CreatureDetailToolTip : Component
{
    public required Label details;

    public void SetupDetailView(Card card, int fieldIndex) => details.Text =
        $"Attack: {card.AtkNow}\nDefence: {card.DefNow}\nFrozen: {card.Counters.Freeze}\nDelayed: {card.Counters.Delay}\n"
        + $"Position: {fieldIndex}";
}
