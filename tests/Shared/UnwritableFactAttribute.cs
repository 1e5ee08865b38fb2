using System.Diagnostics;

namespace Quinteth.Tests.Shared;

/// <summary>
/// A test that needs a file or folder that its own user cannot write. A superuser can write anything but what is immutable, so
/// for one the path is made immutable as well. Where neither works the test is skipped.
/// </summary>
internal sealed class UnwritableFactAttribute : FactAttribute
{
    public UnwritableFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "It makes files read-only in the Unix way.";
            return;
        }

        var probe = Path.GetTempFileName();
        try
        {
            Protect(probe);
            using var _ = File.OpenWrite(probe);
            Skip = "This machine lets its user write a file that is read-only.";
        }
        catch (UnauthorizedAccessException)
        {
        }
        finally
        {
            Release(probe);
            File.Delete(probe);
        }
    }

    /// <summary>Makes a file readable only, or a folder readable and passable but closed to new files.</summary>
    public static void Protect(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        if (Environment.UserName == "root")
        {
            Chattr("+i", path);
        }
    }

    public static void Release(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (Environment.UserName == "root")
        {
            Chattr("-i", path);
        }

        var write = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.SetUnixFileMode(path, Directory.Exists(path) ? write | UnixFileMode.UserExecute : write);
    }

    private static void Chattr(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true });
            chattr?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Without the tool the path stays writable, and the test is skipped.
        }
    }
}
