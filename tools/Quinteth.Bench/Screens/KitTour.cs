/*
 * Puts the shared widgets on one screen in three panels and pictures them together, then adds the
 * overlays one at a time. Buttons, Controls and Pictures each build a panel 496 wide, at x = 32,
 * 552 and 1072, which leaves 24 between them. Walk then brings single widgets into states that
 * need input, such as disabled, filled or hovered, before the first picture.
 */
using Quinteth.Presentation.Kit;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>The shared widgets side by side, and the overlays that any screen can show.</summary>
internal sealed class KitTour : ITour
{
    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost();
        host.Show(Ui.Screen("Widgets", Ui.BackButton(Nothing)).With(
            Ui.Purse(Ui.HeaderRight, Ui.Text(default, "1250", Theme.Number)),
            Buttons(),
            Controls(),
            Pictures()));
        // Widgets are found by their label, so this can only be done once the screen is shown.
        host.Find<Button>("Disabled").Interactable = false;
        host.Fill("Password", "a secret");
        // Name is filled after Password, so that the command key with A selects the text in Name.
        host.Fill("Name", "Selected text");
        host.Press(Key.A, command: true);
        host.Click("A toggle");
        host.Hover("Plain");
        // Gives the tooltip of the hovered button time to appear.
        host.RunFor(0.5f);
        camera.Shoot(host, "kit");

        Ui.Notice("A notice", "It tells the player something, and goes on once it has been read.");
        camera.Shoot(host, "kit-notice");
        host.Click("OK");

        // The task comes from a source that nobody completes, so the blocker stays up for the
        // picture. It is not awaited, as that would never return, and it comes last because
        // nothing after it needs a click.
        _ = TouchBlocker.While(new TaskCompletionSource<bool>().Task);
        camera.Shoot(host, "kit-busy");
    }

    /// <summary>
    /// Stands in as the action of buttons that are pictured and not used.
    /// </summary>
    private static void Nothing()
    {
    }

    /// <summary>
    /// The buttons are 56 high and start 72 apart, so 16 is left between rows. Walk finds
    /// "Disabled" and "Plain" by these labels.
    /// </summary>
    private static Box Buttons() => Ui.Panel(new(32, 96, 496, 776), "Buttons").With(
        Ui.Button(new(32, 72, 432, 56), "Primary", Nothing, Theme.PrimaryButton),
        Ui.Button(new(32, 144, 432, 56), "Plain", Nothing).WithTooltip("A hint for whatever the pointer rests on.", "Tooltip"),
        Ui.Button(new(32, 216, 432, 56), "Selected", Nothing, Theme.SelectedButton),
        Ui.Button(new(32, 288, 432, 56), "Danger", Nothing, Theme.DangerButton),
        Ui.Button(new(32, 360, 432, 56), "Disabled", Nothing),
        Ui.IconButton(new(32, 432, 432, 56), "crossed-swords", "With an icon", Nothing));

    private static Box Controls()
    {
        var list = Ui.List(new(28, 320, 452, 432));
        // Twenty rows of 48 need at least 960, more than twice the list's height of 432, so the
        // list is pictured with more than it can show. The list exists before its rows because
        // they take their width from it.
        list.SetItems(Enumerable.Range(1, 20)
            .Select(row => Ui.Button(new(0, 0, list.RowWidth, 48), $"Row {row}", Nothing, Theme.RowButton)));
        return Ui.Panel(new(552, 96, 496, 776), "Controls").With(
            Ui.Field(new(32, 72, 432, 52), "Name"),
            Ui.PasswordField(new(32, 140, 432, 52), "Password"),
            Ui.Toggle(new(32, 208, 432, 36), "A toggle"),
            new Slider(new(32, 264, 432, 28), Theme.Slider) { Value = 0.6f },
            list);
    }

    private static Box Pictures()
    {
        // One sprite serves all four images, so the differences between them come from the
        // settings alone: rounded corners, fade with an edge, partial fill with a tint, and
        // rotation. The caption is given no inline sprites, so its sprite code stays as text.
        var picture = new Sprite("Sprites/CardImages/Fire/dragon-head");
        return Ui.Panel(new(1072, 96, 496, 776), "Text and pictures").With(
            Ui.Text(
                new(32, 72, 432, 110),
                "10<sprite=8>: Text wraps, shrinks to fit its box and gains +2|+0 from <sprite=11><sprite=3> inline icons.",
                Theme.Paragraph with { InlineSprites = Theme.ElementIcons }),
            Ui.Text(new(32, 190, 432, 30), "A caption, in which <sprite=8> is plain text", Theme.Caption),
            new Image(new(32, 250, 200, 200), picture) { CornerRadius = 12 },
            new Image(new(264, 250, 200, 200), picture) { Fade = 0.5f, EdgeColour = Theme.Gold },
            new Image(new(32, 490, 200, 200), picture) { FillAmount = 0.6f, Tint = Theme.Gold },
            new Image(new(284, 510, 160, 160), picture) { Rotation = 15 });
    }
}
