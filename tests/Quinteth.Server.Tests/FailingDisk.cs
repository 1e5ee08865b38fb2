using System.Diagnostics;

namespace Quinteth.Server.Tests;

/// <summary>
/// A small disk of its own that the system turns read-only under the programs that write to it, as it does a disk that
/// fails: an ext4 image on a loop device, told to meet an error. Only a superuser on Linux can make one.
/// </summary>
internal sealed class FailingDisk : IDisposable
{
    private readonly string _image;
    private string _device = "";

    public FailingDisk()
    {
        _image = Path.Combine(Path.GetTempPath(), $"quinteth-failing-{Guid.NewGuid():N}.img");
        Folder = Directory.CreateTempSubdirectory("quinteth-failing-").FullName;
        using (var image = File.Create(_image))
        {
            image.SetLength(16 << 20);
        }

        if (!Run("mkfs.ext4", "-q", "-F", _image) || !Mount())
        {
            File.Delete(_image);
            Directory.Delete(Folder);
            throw new InvalidOperationException("An ext4 disk cannot be made and mounted here.");
        }
    }

    public string Folder { get; }

    public static bool CanMake()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return false;
        }

        try
        {
            new FailingDisk().Dispose();
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Has the system meet an error on the disk, after which it takes no more writes, from open files either.</summary>
    public void TurnReadOnly() => File.WriteAllText($"/sys/fs/ext4/{_device}/trigger_fs_error", "1");

    /// <summary>Mends the disk as its owner would, and mounts it again to take writes.</summary>
    public void Mend()
    {
        Run("umount", Folder);
        Run("e2fsck", "-f", "-y", _image);
        Mount();
    }

    public void Dispose()
    {
        Run("umount", Folder);
        File.Delete(_image);
        Directory.Delete(Folder, recursive: true);
    }

    private bool Mount()
    {
        if (!Run("mount", "-o", "loop,errors=remount-ro", _image, Folder))
        {
            return false;
        }

        var line = File.ReadLines("/proc/mounts").Single(mount => mount.Split(' ')[1] == Folder);
        _device = Path.GetFileName(line.Split(' ')[0]);
        return true;
    }

    internal static bool Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(tool, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

/// <summary>
/// A disk whose every write, once it has failed, meets an input/output error, as a disk that wears out does, while it goes on
/// taking them: its image lies on a <see cref="FailingDisk"/>, which takes no more writes once turned read-only. The disk
/// keeps no journal, and goes on after an error, so that the system does not turn it read-only in its turn.
/// </summary>
internal sealed class SickDisk : IDisposable
{
    private readonly FailingDisk _under = new();

    public SickDisk()
    {
        var image = Path.Combine(_under.Folder, "sick.img");
        using (var file = File.Create(image))
        {
            file.SetLength(8 << 20);
        }

        Folder = Directory.CreateTempSubdirectory("quinteth-sick-").FullName;
        if (!FailingDisk.Run("mkfs.ext4", "-q", "-F", "-O", "^has_journal", image)
            || !FailingDisk.Run("mount", "-o", "loop,errors=continue", image, Folder))
        {
            Directory.Delete(Folder);
            _under.Dispose();
            throw new InvalidOperationException("A disk on another disk cannot be made and mounted here.");
        }
    }

    public string Folder { get; }

    public void Fail() => _under.TurnReadOnly();

    public void Dispose()
    {
        FailingDisk.Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
        _under.Dispose();
    }
}

/// <summary>A test that needs a disk to fail under it: it is skipped where <see cref="FailingDisk"/> cannot be made.</summary>
internal sealed class FailingDiskFactAttribute : FactAttribute
{
    public FailingDiskFactAttribute()
    {
        if (!FailingDisk.CanMake())
        {
            Skip = "A disk that turns read-only can be made only by a superuser on Linux with the ext4 tools.";
        }
    }
}
