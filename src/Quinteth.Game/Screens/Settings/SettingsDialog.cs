/*
 * Builds the settings dialog, four rows with a control beside its heading and hint, and wires the
 * controls to a SettingsPanel. Moving a slider calls the panel at once, while a toggle only
 * changes its own state, which the panel reads when it closes.
 */
namespace Quinteth.Screens.Settings;

internal static class SettingsDialog
{
    private const float RowHeight = 92;

    private static readonly Rect Control = new(380, 14, 320, 60);

    public static SettingsPanel Build()
    {
        // The order of the options matters, as the panel stores by position: "Brisk" is option 1,
        // which SettingsPanel turns into a pause of 0.5 s.
        var panel = new SettingsPanel
        {
            quickPlay = Options("Card clicks", "Act at once", "Show card first"),
            animSpeed = Options("Duel pace", "Measured", "Brisk", "Instant"),
            bgmVolumeSlider = Volume("Music volume"),
            sfxVolumeSlider = Volume("Effects volume"),
            closeButton = Ui.Button(new(280, 490, 220, 56), "Done", look: Theme.PrimaryButton),
        };
        panel.bgmVolumeSlider.Changed = panel.sfxVolumeSlider.Changed = panel.UpdateVolumeSlider;
        // The close button's handler is looked up at each call, because SetCloseAction adds it
        // only after Build has returned.
        return Ui.Dialog(
            "Settings", 780, 574, () => panel.closeButton.Clicked?.Invoke(),
            Row(0, "card-play", "What a click on a playable card does", panel.quickPlay.Node),
            Row(1, "sands-of-time", "How long each attack and effect takes", panel.animSpeed.Node),
            Row(2, "musical-notes", "The tune in the background", panel.bgmVolumeSlider),
            Row(3, "speaker", "Cards, blows and buttons", panel.sfxVolumeSlider),
            panel.closeButton).Attach(panel);
    }

    /// <summary>
    /// The control's Name doubles as the row's heading. Row 3 starts at 92 + 3 * 96 = 380 and ends
    /// at 468, clear of the button at 490.
    /// </summary>
    private static Box Row(int index, string icon, string hint, SceneObject control) =>
        Ui.Well(new(32, 92 + (index * (RowHeight + 4)), 716, RowHeight - 4)).With(
            Ui.Icon(new(16, 22, 44, 44), icon),
            Ui.Text(new(76, 14, 296, 32), control.Name, Theme.Subheading),
            Ui.Text(new(76, 46, 296, 26), hint, Theme.Caption),
            control);

    private static OptionToggle Options(string name, params string[] options)
    {
        var button = Ui.Button(Control, "").Named(name);
        button.CaptionLabel.Bounds = button.CaptionLabel.Bounds with { Height = 44 };
        // Centres the pips, 20 apart: three options give left = 130, and pips at 135, 155 and 175.
        var left = (Control.Width - (options.Length * 20)) / 2;
        var toggle = new OptionToggle
        {
            optionNames = options,
            caption = button.CaptionLabel,
            toggleOptions = [.. options.Select((_, i) => Ui.Icon(new(left + (i * 20) + 5, 43, 10, 10), "plain-circle"))],
        };
        button.Clicked = toggle.ToggleOptions;
        return button.With(toggle.toggleOptions).Attach(toggle);
    }

    private static Slider Volume(string name) => new(Control.Inset(0, 16), Theme.Slider) { Name = name, MaxValue = SettingsPanel.MostVolume };
}
