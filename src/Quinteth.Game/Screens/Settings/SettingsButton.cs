/*
 * Keeps at most one settings panel over the scene: the field is null only while none is open, and
 * closing stores the settings before it destroys the node that holds their controls.
 */
namespace Quinteth.Screens.Settings;

/// <summary>Opens the settings over the scene that carries it.</summary>
public sealed class SettingsButton : Component
{
    private SettingsPanel? _settingsPanel;

    public void OpenSettingsPanel()
    {
        if (_settingsPanel is null)
        {
            _settingsPanel = SettingsDialog.Build();
            _settingsPanel.SetCloseAction(CloseSettingsPanel);
            SceneManager.Root.Add(_settingsPanel.Node);
        }
    }

    public void CloseSettingsPanel()
    {
        _settingsPanel?.CloseSettingsPanel();
        _settingsPanel?.Node.Destroy();
        _settingsPanel = null;
    }
}
