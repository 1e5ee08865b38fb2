/*
 * Shows a creature's statuses as small icons, with poison or purity as a pill that carries a
 * number. Build creates all the icons once, hidden; UpdateEffectDisplay switches them on or off
 * from the card's state and then packs the active ones. Nothing here follows the card, so a caller
 * must update again after its counters or skills change.
 */
namespace Quinteth.Presentation.Cards;

/// <summary>The status icons on a creature. They fill its area from the bottom left corner, row by row.</summary>
public sealed class EffectDisplayManager : Component
{
    private const float Side = 18;
    private const float Spacing = 1;
    private const float CountPadding = 3;

    private static readonly Colour AflatoxinTint = Colour.FromBytes(108, 108, 108);
    private static readonly BoxStyle CountPlate = new() { Fill = Theme.Night.WithAlpha(0.88f), Radius = Side / 2 };
    private static readonly TextStyle CountStyle = Theme.Number.Sized(15).Centred();

    /// <summary>
    /// The order here is the order on the creature, after poison. Each name also picks the icon's
    /// sprite, so renaming an entry changes the lookup.
    /// </summary>
    private static readonly (string Name, Func<Card, bool> Applies)[] Statuses =
    [
        ("Frozen", card => card.Counters.Freeze > 0),
        ("Delayed", card => card.Counters.Delay > 0),
        ("Burrowed", card => card.passiveSkills.Burrow),
        ("Immaterial", card => card.innateSkills.Immaterial),
        ("Gravity", card => card.passiveSkills.GravityPull),
        ("Momentum", card => card.passiveSkills.Momentum),
        ("Adrenaline", card => card.passiveSkills.Adrenaline),
        ("Psion", card => card.passiveSkills.Psion),
    ];

    private readonly Box _poison = new(new(0, 0, Side, Side), CountPlate) { Name = "Poison", Active = false };
    private readonly Image _poisonImage = new(new(0, 0, Side, Side));
    private readonly Label _poisonCount = Ui.Text(default, "", CountStyle);
    /// <summary>
    /// Built from Statuses in the same order, so that one index serves both lists.
    /// </summary>
    private readonly List<Image> _icons = [.. Statuses.Select(status => Icon(status.Name))];

    public static EffectDisplayManager Build(Rect area)
    {
        var display = new EffectDisplayManager();
        display._poison.With(display._poisonImage, display._poisonCount);
        // Poison is the first child, so when active it takes the bottom left corner.
        return Ui.Group(area, [display._poison, .. display._icons]).Attach(display);
    }

    public void UpdateEffectDisplay(Card card)
    {
        for (var i = 0; i < Statuses.Length; i++)
        {
            _icons[i].Active = Statuses[i].Applies(card);
        }

        // Has to run before Pack, since the number changes the pill's width.
        ShowPoison(card.Counters);
        Pack();
    }

    private static Image Icon(string status) =>
        new(new(0, 0, Side, Side), ImageHelper.GetCreatureEffectIndicator(status)) { Name = status, Active = false };

    /// <summary>A count below 0 is purity, which has an icon of its own.</summary>
    private void ShowPoison(CardCounters counters)
    {
        _poison.Active = counters.Poison != 0;
        if (_poison.Active)
        {
            _poisonImage.Sprite = ImageHelper.GetPoisonSprite(counters.Poison > 0);
            _poisonImage.Tint = counters.Aflatoxin > 0 ? AflatoxinTint : Colour.White;
            _poisonCount.Text = $"{Math.Abs(counters.Poison)}";
            // The number overlaps the icon by 1. A text 8.4 wide becomes 9 + 6 = 15, so it spans
            // 17 to 32 and the pill is 33 wide.
            _poisonCount.Bounds = new(Side - 1, 0, MathF.Ceiling(_poisonCount.TextWidth) + (2 * CountPadding), Side);
            _poison.Bounds = _poison.Bounds with { Width = _poisonCount.Bounds.Right + 1 };
        }
    }

    private void Pack()
    {
        // In an area 60 by 60, plain icons stand at x 0, 19 and 38 with y 42. A fourth would end
        // at 75, so it starts a new row at x 0, y 23.
        var (x, y) = (0f, Node.Bounds.Height - Side);
        foreach (var icon in Node.Children.Where(icon => icon.Active))
        {
            // The test for x > 0 keeps an icon wider than the area from leaving an empty row
            // beneath it.
            if (x > 0 && x + icon.Bounds.Width > Node.Bounds.Width)
            {
                (x, y) = (0, y - Side - Spacing);
            }

            icon.Position = new(x, y);
            x += icon.Bounds.Width + Spacing;
        }
    }
}
