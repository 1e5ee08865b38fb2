namespace Quinteth.Presentation.Hud;

/// <summary>What the detail view's action button does.</summary>
public enum ButtonCase
{
    Play,
    Activate,
    SelectTarget,
    None,
}
