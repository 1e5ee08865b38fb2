namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>A table of cases that each need a <see cref="VirtualScreen"/>, as a <see cref="WindowFactAttribute"/> does.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.Unless;
}
