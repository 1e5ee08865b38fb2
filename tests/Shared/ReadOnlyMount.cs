using System.Diagnostics;

namespace Quinteth.Tests.Shared;

/// <summary>
/// A folder remounted read-only over itself, as a disk that the system has made read-only. Disposing it makes the folder
/// writable again. Only a superuser on Linux can mount.
/// </summary>
internal sealed class ReadOnlyMount : IDisposable
{
    private readonly string _folder;

    public ReadOnlyMount(string folder)
    {
        _folder = folder;
        Mount("--bind", folder, folder);
        try
        {
            Mount("-o", "remount,bind,ro", folder);
        }
        catch
        {
            Unmount();
            throw;
        }
    }

    /// <summary>Whether this machine lets the test mount, which it tries on a folder of its own.</summary>
    public static bool IsPossible()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return false;
        }

        var probe = Directory.CreateTempSubdirectory("quinteth-mount-");
        try
        {
            using (new ReadOnlyMount(probe.FullName))
            {
                File.WriteAllText(Path.Combine(probe.FullName, "probe"), "");
            }

            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // The mount was refused, or there is no mount command.
            return false;
        }
        finally
        {
            probe.Delete(recursive: true);
        }
    }

    public void Dispose() => Unmount();

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {errors}");
        }
    }

    private static void Mount(params string[] arguments) => Run("mount", arguments);

    private void Unmount() => Run("umount", _folder);
}
