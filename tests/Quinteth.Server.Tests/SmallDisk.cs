using System.Diagnostics;

namespace Quinteth.Server.Tests;

/// <summary>
/// A file system of its own, small enough to fill in a moment: a tmpfs with a size limit. Mounting one needs a superuser,
/// so a test of it is skipped elsewhere.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Size = "2m";

    private readonly bool _isForFewFiles;

    /// <param name="files">How many files and folders it holds at most, itself included; without it, plenty.</param>
    public SmallDisk(int? files = null)
    {
        Folder = Directory.CreateTempSubdirectory("quinteth-disk-").FullName;
        _isForFewFiles = files is not null;
        var options = files is null ? $"size={Size}" : $"size={Size},nr_inodes={files}";
        if (!Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", Folder))
        {
            Directory.Delete(Folder);
            throw new InvalidOperationException($"A file system of {Size} cannot be mounted here.");
        }
    }

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    /// <summary>Whether this machine lets its user mount a small disk.</summary>
    public static bool CanMount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return false;
        }

        try
        {
            new SmallDisk().Dispose();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes until the disk has no room left for a single byte, and on a disk for a few files, makes files until it takes
    /// no more.
    /// </summary>
    public void Fill()
    {
        if (_isForFewFiles)
        {
            for (var i = 0; TryMake(Path.Combine(Folder, $"empty{i}")); i++)
            {
            }

            File.Delete(Path.Combine(Folder, "empty0"));
        }

        using var filler = File.OpenWrite(Filler);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full. A last block that only fitted in part is on it too.
        }
    }

    public void Empty()
    {
        File.Delete(Filler);
        foreach (var empty in Directory.GetFiles(Folder, "empty*"))
        {
            File.Delete(empty);
        }
    }

    private static bool TryMake(string path)
    {
        try
        {
            File.Create(path).Dispose();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static bool Run(string tool, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A test that needs a disk to fill: it is skipped where <see cref="SmallDisk"/> cannot be mounted.</summary>
internal sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!SmallDisk.CanMount())
        {
            Skip = "A small file system to fill can be mounted only by a superuser on Linux.";
        }
    }
}
