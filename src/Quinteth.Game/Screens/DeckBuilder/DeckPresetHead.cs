/*
 * Turns one preset into a button painted with the art of its mark; the component attached to it
 * keeps the deck code and hands it to the manager on a click.
 */
namespace Quinteth.Screens.DeckBuilder;

/// <summary>A row of the preset list. A click opens the preset.</summary>
public sealed class DeckPresetHead(string deckCode, DeckDisplayManager manager) : Component, IPointerHandler
{
    private const int LongestName = 40;

    public static Button Build(float width, DeckText.Preset preset, DeckDisplayManager manager)
    {
        var (place, mark) = (new Rect(0, 0, width, 56), preset.Mark.FastElementString());
        // Single surrogates are dropped here, so the cut below cannot split a pair. A name of 41
        // letters shows its first 40 and an ellipsis, while one of 40 stays whole.
        var name = string.Concat(preset.Name.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)));
        name = name.Length > LongestName ? name[..LongestName] + "…" : name;
        return Ui.Button(place, "", look: Theme.BareButton).Named(name)
            .With(
                new Image(place, ImageHelper.GetCardBackGroundImage(mark)) { CornerRadius = 8 },
                new Image(new(10, 8, 40, 40), ImageHelper.GetElementImage(mark)),
                Ui.Text(new(62, 0, width - 74, 56), name, Theme.Strong.In(Colour.White)))
            .With(new DeckPresetHead(preset.Code, manager));
    }

    public void OnPointerClick() => manager.OpenDeckPreset(deckCode);
}
