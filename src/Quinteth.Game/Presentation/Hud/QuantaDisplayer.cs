/*
 * Listens for quanta events and takes those of its own side and element. A new amount floats the
 * difference to the right, then replaces the number, which is faint at zero and full-toned above
 * it.
 */
namespace Quinteth.Presentation.Hud;

/// <summary>A side's quanta of one element.</summary>
public sealed class QuantaDisplayer : Listener
{
    public required Label quantaCount;
    public required Element element;
    public required OwnerEnum owner;

    private int _shown;

    public static QuantaDisplayer Build(Rect bounds, OwnerEnum owner, Element element)
    {
        var (name, side) = (element.FastElementString(), bounds.Height - 4);
        var count = Ui.Text(new(side + 8, 0, bounds.Width - side - 18, bounds.Height), "0", HudStyles.NoCount);
        return Ui.Well(bounds).With(new Image(new(3, 2, side, side), ImageHelper.GetElementImage(name)), count)
            .WithTooltip($"{name} quanta")
            .Attach(new QuantaDisplayer { quantaCount = count, element = element, owner = owner });
    }

    protected override void OnEnable() => Listen<QuantaChangeVisualEvent>(UpdateQuantaManager);

    private void UpdateQuantaManager(QuantaChangeVisualEvent quanta)
    {
        // _shown starts at 0 like the label, so a first event of 0 changes nothing and no "+0" is
        // floated.
        if (quanta.Owner == owner && quanta.Element == element && quanta.Amount != _shown)
        {
            QuantaChanged(quanta.Amount);
        }
    }

    private void QuantaChanged(int newValue)
    {
        // The difference must be taken before _shown is overwritten: 5 to 3 floats "-2".
        MovingText.FloatChange(Node, Node.Bounds.Local.Centre - new Vector2(6, 0), newValue - _shown, TextDirection.Right);
        _shown = newValue;
        quantaCount.Text = $"{newValue}";
        quantaCount.Style = newValue > 0 ? HudStyles.Count : HudStyles.NoCount;
    }
}
