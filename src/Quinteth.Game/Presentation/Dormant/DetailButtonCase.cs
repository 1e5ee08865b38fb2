namespace Quinteth.Presentation.Dormant;

/// <summary>An earlier name of the detail view's button cases.</summary>
public enum DetailButtonCase
{
    Play,
    Activate,
    SelectTarget,
    None,
}
