namespace Quinteth.Tests.Shared;

/// <summary>A test that needs a <see cref="ReadOnlyMount"/>. Where none can be made it is skipped.</summary>
internal sealed class ReadOnlyMountFactAttribute : FactAttribute
{
    public ReadOnlyMountFactAttribute()
    {
        if (!ReadOnlyMount.IsPossible())
        {
            Skip = "It mounts a folder read-only, which only a superuser on Linux can do.";
        }
    }
}
