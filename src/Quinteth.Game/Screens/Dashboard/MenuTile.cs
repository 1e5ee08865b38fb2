namespace Quinteth.Screens.Dashboard;

/// <summary>A large button with a picture on its left, a title, and a few words on where it leads.</summary>
public sealed class MenuTile : Button
{
    private static readonly TextStyle TitleStyle = Theme.Subheading.Sized(27);
    private static readonly TextStyle DetailStyle = Theme.Paragraph.Sized(20);

    private readonly Image _picture;
    private readonly Image _lock;

    public MenuTile(Rect bounds, string title, string picture, string detail, Action? onClick = null)
        : base(bounds, "", Theme.PlainButton)
    {
        (Name, Clicked) = (title, onClick);
        Attach(new ButtonSoundManager());
        _picture = Add(Ui.Picture(new(8, 8, 140, bounds.Height - 16), $"CardImages/{picture}"));
        _picture.CornerRadius = 6;
        _lock = Add(Ui.Icon(_picture.Bounds.Centred(64, 64), "padlock", Theme.Paper).Hidden());

        TextArea = new(_picture.Bounds.Right + 14, 12, bounds.Width - _picture.Bounds.Right - 24, bounds.Height - 24);
        Add(Ui.Text(TextArea with { Height = 38 }, title, TitleStyle));
        Detail = Add(Ui.Text(new(TextArea.X, TextArea.Y + 42, TextArea.Width, 94), detail, DetailStyle));
    }

    /// <summary>The part of the tile beside its picture.</summary>
    public Rect TextArea { get; }

    public Label Detail { get; }

    /// <summary>Takes the place of the detail while the tile is locked.</summary>
    public Label? LockReason { get; set; }

    public bool IsLocked
    {
        get => !Interactable;
        set
        {
            (Interactable, _lock.Active) = (!value, value);
            _picture.Tint = value ? Theme.Faint.Mix(Theme.Night, 0.4f) : Colour.White;
            LockReason?.Active = value;
            Detail.Active = !value || LockReason is null;
        }
    }
}
