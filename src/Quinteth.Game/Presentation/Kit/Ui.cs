namespace Quinteth.Presentation.Kit;

/// <summary>The pieces that every screen is built from.</summary>
public static class Ui
{
    /// <summary>The part of a <see cref="Screen"/> that lies under its header.</summary>
    public static readonly Rect Content = new(32, 96, 1536, 776);

    /// <summary>The header's right end, which a screen may use for the purse or a second button.</summary>
    public static readonly Rect HeaderRight = new(1348, 22, 220, 52);

    private static readonly ButtonStyle Cross = Theme.PlainButton with { Text = Theme.Title.Sized(34) };

    /// <summary>A menu screen: backdrop, title, and the way back at the top left.</summary>
    public static SceneObject Screen(string title, Button back, string backdrop = "Menu") => Backdrop(backdrop).With(
        Text(new(450, 14, 700, 56), title, Theme.Title),
        Picture(new(600, 68, 400, 14), "Divider"),
        back);

    public static Image Backdrop(string name) => Picture(Rect.Screen, $"Backdrops/{name}");

    public static Button BackButton(Action? onClick, string caption = "Back")
    {
        var button = IconButton(new(32, 22, 200, 52), "plain-arrow", caption, onClick);
        var arrow = button.Children[^1];
        (arrow.Bounds, arrow.Rotation) = (arrow.Bounds.Inset(4), 90);
        return button;
    }

    /// <summary>An empty object that groups children.</summary>
    public static SceneObject Group(Rect bounds, params IEnumerable<SceneObject> children) =>
        new SceneObject("", bounds).With(children);

    /// <summary>A framed panel. With a heading, its content should start 64 units down.</summary>
    public static Box Panel(Rect bounds, string heading = "")
    {
        var panel = new Box(bounds, Theme.Panel) { Name = heading, CatchesPointer = true };
        return heading.Length == 0
            ? panel
            : panel.With(Text(new(16, 12, bounds.Width - 32, 42), heading, Theme.Heading.Sized(25)));
    }

    public static Box Well(Rect bounds) => new(bounds, Theme.Well);

    /// <summary>
    /// A modal layer with a panel in its middle. The children are placed within the panel, whose heading takes the top 84 units.
    /// Escape and the cross in the corner call <paramref name="close"/>; without it the dialog has neither.
    /// </summary>
    public static Modal Dialog(string heading, float width, float height, Action? close, params IEnumerable<SceneObject> children)
    {
        var panel = new Box(Rect.Screen.Centred(width, height), Theme.Dialog) { CatchesPointer = true }
            .With(Text(new(64, 16, width - 128, 44), heading, Theme.Heading))
            .With(Picture(new((width - 280) / 2, 60, 280, 12), "Divider"))
            .With(children);
        if (close is not null)
        {
            panel.Add(Button(new(width - 56, 16, 40, 40), "×", close, Cross).Named("Close"));
        }

        return new Modal(Theme.Veil) { Name = heading, Dismiss = close, DismissesOnClick = false, Children = [panel] };
    }

    /// <summary>A dialog with a few lines of text over a row of buttons. It places the label and the buttons.</summary>
    public static Modal MessageBox(string heading, Label message, Action? close, params Button[] buttons)
    {
        const float Width = 700;
        const float Pitch = 244;
        (message.Bounds, message.Style) = (new(40, 84, Width - 80, 160), Theme.Message);
        foreach (var (i, button) in buttons.Index())
        {
            button.Bounds = Rect.Around(new((Width + (Pitch * ((2 * i) + 1 - buttons.Length))) / 2, 287), 220, 54);
        }

        return Dialog(heading, Width, 340, close, [message, .. buttons]);
    }

    /// <summary>Tells the player something over the open scene, and goes on when it has been read.</summary>
    public static SceneObject Notice(string heading, string message, Action? then = null)
    {
        var layer = SceneManager.Root.Add(Group(Rect.Screen));
        return layer.With(MessageBox(heading, Unplaced(message), Close, Button(default, "OK", Close, Theme.PrimaryButton)));

        void Close()
        {
            layer.Destroy();
            then?.Invoke();
        }
    }

    /// <summary>A label for a piece that gives it its place and style, such as <see cref="Purse"/>.</summary>
    public static Label Unplaced(string text = "") => Text(default, text, Theme.Body);

    public static Label Text(Rect bounds, string text, TextStyle style) => new(bounds, text, style);

    /// <summary>The sprite at a path below "Sprites/".</summary>
    public static Image Picture(Rect bounds, string path) => new(bounds, new Sprite($"Sprites/{path}"));

    /// <summary>A silhouette by name, in gold unless a tint is given.</summary>
    public static Image Icon(Rect bounds, string silhouette, Colour? tint = null) =>
        new(bounds, new Sprite($"Sprites/Icons/{silhouette}")) { Tint = tint ?? Theme.Gold };

    public static Button Button(Rect bounds, string caption, Action? onClick = null, ButtonStyle? look = null) =>
        new(bounds, caption, look ?? Theme.PlainButton) { Clicked = onClick, Components = [new ButtonSoundManager()] };

    public static Button Button(Rect bounds, string caption, Func<Task> onClick, ButtonStyle? look = null) =>
        Button(bounds, caption, () => onClick().Forget(), look);

    /// <summary>A button with a silhouette before its caption.</summary>
    public static Button IconButton(Rect bounds, string silhouette, string caption, Action? onClick, ButtonStyle? look = null)
    {
        var button = Button(bounds, caption, onClick, look);
        var side = Math.Min(32, bounds.Height - 20);
        button.Add(Icon(new(14, (bounds.Height - side) / 2, side, side), silhouette, look?.Text.Colour));
        button.CaptionLabel.Bounds = new(side + 20, 0, bounds.Width - side - 32, bounds.Height);
        return button;
    }

    /// <summary>A well with a coin, around a label that shows an amount of electrum.</summary>
    public static Box Purse(Rect bounds, Label amount)
    {
        var side = bounds.Height - 16;
        amount.Bounds = new(side + 20, 0, bounds.Width - side - 36, bounds.Height);
        amount.Style = Theme.Number.RightAligned();
        return new Box(bounds, Theme.Well with { Border = Theme.Panel.Border })
            .With(Picture(new(10, 8, side, side), "Electrum"), amount)
            .WithTooltip("Electrum");
    }

    /// <summary>A well with a figure over its name.</summary>
    public static Box Statistic(Rect bounds, string name, Label figure)
    {
        var middle = bounds.Height / 2;
        (figure.Bounds, figure.Style) = (new(6, middle - 36, bounds.Width - 12, 44), Theme.Number.Sized(30).Centred());
        return Well(bounds).With(figure, Text(new(0, middle + 8, bounds.Width, 26), name, Theme.Caption.Centred()));
    }

    public static InputField Field(Rect bounds, string placeholder) => new(bounds, placeholder, Theme.Field);

    public static InputField PasswordField(Rect bounds, string placeholder) =>
        new(bounds, placeholder, Theme.Field) { IsPassword = true };

    /// <summary>What Tab does in a form: the next field takes the keyboard, or with Shift the one before.</summary>
    public static void FocusNext(List<InputField> fields)
    {
        var current = fields.FindIndex(field => field.HasFocus);
        var next = Input.IsShiftHeld ? Math.Max(0, current) + fields.Count - 1 : current + 1;
        fields[next % fields.Count].Focus();
    }

    public static Toggle Toggle(Rect bounds, string caption) => new(bounds, caption, Theme.Toggle);

    public static ScrollList List(Rect bounds) => new(bounds, Theme.ScrollBar);
}
