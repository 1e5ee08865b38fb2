using Quinteth.Testing;

namespace Quinteth.Tests.Engine;

/// <summary>An empty stage, and a trace of what happens on it.</summary>
public abstract class StageTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks what has happened since the last check, given as a list with commas.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Trace));
        Trace.Clear();
    }
}
