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

    /// <summary>Takes either format in either field. Anything else empties the other field, which is out of date.</summary>
    public void UpdateDeckFields(InputField deckCode)
    {
        var text = deckCode.Text;
        status.Text = "";
        if (DeckText.ReadLegacy(text) is { } ids)
        {
            Show(text, string.Join(' ', ids).ConvertLegacyToKelvo());
        }
        else if (DeckText.ReadKelvo(text) is { } legacy)
        {
            Show(legacy, text);
        }
        else
        {
            (deckCode == legacyDeckCodeField ? kelvoDeckCodeField : legacyDeckCodeField).Text = "";
        }
    }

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
        legacyDeckCodeField.Text = text.Length <= DeckText.LongestCode && text.All(char.IsAscii) ? text : "";
        UpdateDeckFields(legacyDeckCodeField);
        if (kelvoDeckCodeField.Text.Length == 0)
        {
            ShowRefusal();
        }
    }

    public void ShowRefusal() => (status.Text, status.Colour) = ("That is not a deck code. Your deck is unchanged.", Theme.Bad);

    // Setting a field's text moves its caret, so the one being typed in is left alone where it can be.
    private static void Rewrite(InputField field, string text)
    {
        if (field.Text != text)
        {
            field.Text = text;
        }
    }

    private void Show(string legacy, string kelvo)
    {
        Rewrite(legacyDeckCodeField, legacy);
        Rewrite(kelvoDeckCodeField, kelvo);
    }
}
