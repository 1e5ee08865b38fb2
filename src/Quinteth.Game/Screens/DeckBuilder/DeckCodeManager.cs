namespace Quinteth.Screens.DeckBuilder;

/// <summary>The deck code pop-up's two fields, which hold one deck in two formats.</summary>
public sealed class DeckCodeManager : Component
{
    public required InputField legacyDeckCodeField;
    public required InputField kelvoDeckCodeField;
    public required Label status;

    /// <param name="deckCode">Each id of the deck, followed by a blank.</param>
    public void SetupFields(string deckCode, Element markElement)
    {
        var legacy = deckCode.Length == 0 ? "" : $"{deckCode} {CardDatabase.Instance.markIds[(int)markElement]}";
        legacyDeckCodeField.Text = legacy;
        kelvoDeckCodeField.Text = legacy.Length == 0 ? "" : legacy.ConvertLegacyToKelvo();
        status.Text = "";
    }

    /// <summary>
    /// Takes a code of either kind in either field, and writes the other field. The edited one is left as typed, since
    /// rewriting it would move the caret and turn a half-typed text into something else.
    /// </summary>
    public void UpdateDeckFields(InputField deckCode)
    {
        status.Text = "";
        var ids = DeckText.Read(deckCode.Text);
        if (deckCode == legacyDeckCodeField)
        {
            kelvoDeckCodeField.Text = ids is null ? "" : KelvoOf(ids);
        }
        else
        {
            legacyDeckCodeField.Text = ids is null ? "" : string.Join(' ', ids);
        }
    }

    /// <summary>The code that <see cref="DeckDisplayManager.ImportLegacyDeckCode"/> reads, of either kind.</summary>
    public string GetDeckCode() => legacyDeckCodeField.Text;

    public void Copy(InputField field)
    {
        if (field.Text.Length > 0)
        {
            Application.Clipboard = field.Text;
            (status.Text, status.Colour) = ("Copied to the clipboard.", Theme.Good);
        }
    }

    public void Paste()
    {
        var text = Application.Clipboard.ReplaceLineEndings(" ").Trim();
        status.Text = "";
        if (DeckText.Read(text) is { } ids)
        {
            (legacyDeckCodeField.Text, kelvoDeckCodeField.Text) = (string.Join(' ', ids), KelvoOf(ids));
        }
        else
        {
            legacyDeckCodeField.Text = text.Length <= DeckText.LongestCode && text.All(char.IsAscii) ? text : "";
            kelvoDeckCodeField.Text = "";
            ShowRefusal();
        }
    }

    public void ShowRefusal() => (status.Text, status.Colour) = ("That is not a deck code. Your deck is unchanged.", Theme.Bad);

    protected override void OnUpdate()
    {
        if (WasPressed(Key.Tab))
        {
            Ui.FocusNext([legacyDeckCodeField, kelvoDeckCodeField]);
        }
    }

    private static string KelvoOf(List<string> ids) => string.Join(' ', ids).ConvertLegacyToKelvo();
}
