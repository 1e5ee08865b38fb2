using System.Runtime.InteropServices;

namespace Quinteth.Files;

/// <summary>
/// Reads a file that a player or an operator may have replaced by anything: a pipe, a device, a folder, a link that leads
/// nowhere or round in a loop, a huge file. Only a regular file of a bounded size is read. Anything else is refused before it
/// is opened, since opening a pipe waits for a writer and a device may never end.
/// </summary>
public static class DataFile
{
    /// <summary>The bound of a data file that ships with the game: the largest, the silhouettes, take under half of it.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>The bytes of the regular file at <paramref name="path"/>, after links; null when nothing is there.</summary>
    /// <exception cref="DataFileException">Something else is there, or the file is empty or larger than the bound.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string path, int mostBytes = MostBytes)
    {
        var (kind, size) = Inspect(path);
        if (kind == Kind.Absent)
        {
            return null;
        }

        if (Fault(kind) is { } fault)
        {
            throw new DataFileException(fault);
        }

        if (size == 0)
        {
            throw new DataFileException("it is empty");
        }

        if (size > mostBytes)
        {
            throw new DataFileException($"it is larger than {Size(mostBytes)}, which is far more than such a file holds");
        }

        var content = new byte[size];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        try
        {
            stream.ReadExactly(content);
        }
        catch (EndOfStreamException)
        {
            throw new IOException("The file grew shorter while it was read.");
        }

        return content;
    }

    /// <summary>The text of the regular file at <paramref name="path"/>, as <see cref="DataText.Decode"/> reads it.</summary>
    /// <returns>Null when nothing is there at all.</returns>
    /// <exception cref="DataFileException">Something else is there, or the file is empty, too large or not UTF-8.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? ReadText(string path, int mostBytes = MostBytes) =>
        Read(path, mostBytes) is { } bytes ? DataText.Decode(bytes) : null;

    /// <summary>
    /// Why the path cannot hold a file that another program, such as a database, opens itself; null when nothing is there or a
    /// regular file is, after links, and when the path cannot be looked at, which that program then tells in its own words.
    /// </summary>
    public static string? FaultOfPlace(string path)
    {
        try
        {
            return Fault(Inspect(path).Kind);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private enum Kind
    {
        Absent,
        Regular,
        Folder,
        Pipe,
        Device,
        Socket,
        Other,
        LinkToNothing,
        LinkLoop,
    }

    private static string? Fault(Kind kind) => kind switch
    {
        Kind.Absent or Kind.Regular => null,
        Kind.Folder => "it is a folder, where the file should be",
        Kind.Pipe => "it is a pipe, where the file should be",
        Kind.Device => "it is a device, where the file should be",
        Kind.Socket => "it is a socket, where the file should be",
        Kind.LinkToNothing => "it is a link to a file that is not there",
        Kind.LinkLoop => "it is a link that leads round in a loop, to no file",
        _ => "it is no regular file",
    };

    private static string Size(int bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB"
        : bytes % (1 << 10) == 0 ? $"{bytes >> 10} KiB"
        : $"{bytes} bytes";

    private static (Kind Kind, long Size) Inspect(string path) =>
        OperatingSystem.IsLinux() ? Unix.Inspect(path) : Portable(path);

    // Without the system's own word on what a path is, a size of nothing is taken for an empty file.
    private static (Kind Kind, long Size) Portable(string path)
    {
        FileSystemInfo? target;
        try
        {
            target = File.ResolveLinkTarget(path, returnFinalTarget: true);
        }
        catch (IOException) when (new FileInfo(path).LinkTarget is not null)
        {
            return (Kind.LinkLoop, 0);
        }

        var final = target?.FullName ?? path;
        return Directory.Exists(final) ? (Kind.Folder, 0)
            : File.Exists(final) ? (Kind.Regular, new FileInfo(final).Length)
            : target is not null ? (Kind.LinkToNothing, 0)
            : (Kind.Absent, 0);
    }

    /// <summary>Asks the system what a path is, which the standard library does not say of a pipe or a device.</summary>
    private static class Unix
    {
        private const int CurrentFolder = -100;
        private const int DoNotFollowLinks = 0x100;
        private const uint TypeAndSize = 0x1 | 0x200;
        private const int NoSuchEntry = 2;
        private const int NoPermission = 13;
        private const int TooManyLinks = 40;

        // The layout of the answer is the same on every processor: the mode at byte 28, the size at byte 40.
        private const int ModeOffset = 28;
        private const int SizeOffset = 40;
        private const int AnswerBytes = 256;

        public static (Kind Kind, long Size) Inspect(string path)
        {
            var answer = new byte[AnswerBytes];
            if (Ask(path, DoNotFollowLinks, answer) is not 0 and var unlinked)
            {
                return unlinked == NoSuchEntry ? (Kind.Absent, 0) : throw Failure(path, unlinked);
            }

            if (Ask(path, 0, answer) is not 0 and var error)
            {
                return error switch
                {
                    NoSuchEntry => (Kind.LinkToNothing, 0),
                    TooManyLinks => (Kind.LinkLoop, 0),
                    _ => throw Failure(path, error),
                };
            }

            var kind = (BitConverter.ToUInt16(answer, ModeOffset) & 0xF000) switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Folder,
                0x1000 => Kind.Pipe,
                0x2000 or 0x6000 => Kind.Device,
                0xC000 => Kind.Socket,
                _ => Kind.Other,
            };
            return (kind, BitConverter.ToInt64(answer, SizeOffset));
        }

        private static int Ask(string path, int flags, byte[] answer) =>
            Statx(CurrentFolder, path, flags, TypeAndSize, answer) == 0 ? 0 : Marshal.GetLastPInvokeError();

        private static Exception Failure(string path, int error) => error == NoPermission
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}.");

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, string path, int flags, uint mask, byte[] answer);
    }
}
