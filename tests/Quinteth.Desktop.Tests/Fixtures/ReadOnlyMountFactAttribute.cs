namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>A test that needs a <see cref="ReadOnlyMount"/>. Where none can be made it is skipped.</summary>
public sealed class ReadOnlyMountFactAttribute : FactAttribute
{
    public ReadOnlyMountFactAttribute()
    {
        if (!ReadOnlyMount.IsPossible())
        {
            Skip = "It mounts a folder read-only, which only a superuser on Linux can do.";
        }
    }
}
