namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>A table of cases that each need a <see cref="VirtualScreen"/>, as <see cref="WindowFactAttribute"/> runs one.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.Unless;
}
