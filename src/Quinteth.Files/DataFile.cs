using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quinteth.Files;

/// <summary>
/// Reads a file that a player or an operator may have replaced by anything: a pipe, a device, a folder, a link that leads
/// nowhere or round in a loop, a huge file. Only a regular file of a bounded size is read. The file is opened without waiting,
/// and what was opened is asked what it is, since opening a pipe waits for a writer, a device may never end, and the path may
/// be changed between a look at it and the opening; it is then read up to its end, or to one byte past the bound.
/// </summary>
public static class DataFile
{
    /// <summary>The bound of a data file that ships with the game: the largest, the silhouettes, take under half of it.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>The bytes of the regular file at <paramref name="path"/>, after links; null when nothing is there.</summary>
    /// <exception cref="DataFileException">
    /// Something else is there, or the file is empty or larger than the bound; an <see cref="UnreadableFileException"/> when
    /// the file cannot be read, or may not be.
    /// </exception>
    public static byte[]? Read(string path, int mostBytes = MostBytes)
    {
        var (handle, kind, size) = Open(path);
        using (handle)
        {
            if (kind == Kind.Absent)
            {
                return null;
            }

            if (Fault(kind) is { } fault)
            {
                throw new DataFileException(fault);
            }

            return ReadBounded(handle!, size, mostBytes);
        }
    }

    /// <summary>The text of the regular file at <paramref name="path"/>, as <see cref="DataText.Decode"/> reads it.</summary>
    /// <returns>Null when nothing is there at all.</returns>
    /// <exception cref="DataFileException">
    /// Something else is there, or the file is empty, too large or not UTF-8; an <see cref="UnreadableFileException"/> when
    /// the file cannot be read, or may not be.
    /// </exception>
    public static string? ReadText(string path, int mostBytes = MostBytes) =>
        Read(path, mostBytes) is { } bytes ? DataText.Decode(bytes) : null;

    /// <summary>
    /// The regular file at <paramref name="path"/>, after links, opened to add to its end, and made if nothing is there. It is
    /// opened without waiting, as a file to read is, so that a pipe there is refused rather than waited on.
    /// </summary>
    /// <returns>The handle, which the caller disposes, and the length of the file when it was opened.</returns>
    /// <exception cref="DataFileException">Something else is there.</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static (SafeFileHandle Handle, long Length) OpenToAppend(string path)
    {
        var (handle, kind, length) =
            OperatingSystem.IsLinux() ? Unix.Open(path, Unix.AppendWithoutWaiting) : AppendPortable(path);
        return handle is not null ? (handle, length)
            : throw (Fault(kind) is { } fault ? new DataFileException(fault) : new IOException("Its folder is not there."));
    }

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

    // The size that the file gave when it was opened is only a first guess: it may grow or shrink as it is read.
    private static byte[] ReadBounded(SafeFileHandle handle, long size, int mostBytes)
    {
        if (size > mostBytes)
        {
            throw TooLarge(mostBytes);
        }

        var content = new byte[Math.Clamp(size, 1, mostBytes + 1L)];
        var length = 0;
        Span<byte> probe = stackalloc byte[1];
        try
        {
            while (length < content.Length || length <= mostBytes)
            {
                if (length < content.Length)
                {
                    var read = RandomAccess.Read(handle, content.AsSpan(length), length);
                    if (read == 0)
                    {
                        break;
                    }

                    length += read;
                }
                else if (RandomAccess.Read(handle, probe, length) == 0)
                {
                    // Full where the size said that it ends, and it does.
                    break;
                }
                else
                {
                    Array.Resize(ref content, (int)Math.Min(2L * length, mostBytes + 1L));
                    content[length++] = probe[0];
                }
            }
        }
        catch (IOException exception)
        {
            throw Unreadable(exception);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Forbidden(exception);
        }

        if (length == 0)
        {
            throw new DataFileException("it is empty");
        }

        if (length > mostBytes)
        {
            throw TooLarge(mostBytes);
        }

        if (length < content.Length)
        {
            Array.Resize(ref content, length);
        }

        return content;
    }

    private static DataFileException TooLarge(int mostBytes) =>
        new($"it is larger than {Size(mostBytes)}, which is far more than such a file holds");

    private static UnreadableFileException Unreadable(Exception exception) =>
        new($"it cannot be read: {exception.Message.TrimEnd('.')}", isForbidden: false, exception);

    private static UnreadableFileException Forbidden(Exception exception) =>
        new("the user that runs this program may not read it", isForbidden: true, exception);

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

    /// <summary>What is at the path, opened when it is a regular file; the handle is the caller's.</summary>
    /// <exception cref="UnreadableFileException">The path cannot be opened or looked at, or may not be.</exception>
    private static (SafeFileHandle? Handle, Kind Kind, long Size) Open(string path)
    {
        try
        {
            return OperatingSystem.IsLinux() ? Unix.Open(path, Unix.ReadWithoutWaiting) : OpenPortable(path);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Forbidden(exception);
        }
        catch (IOException exception)
        {
            throw Unreadable(exception);
        }
    }

    // Where the system is not asked, this looks before it opens, so a pipe put in the file's place in between is waited on.
    private static (SafeFileHandle? Handle, Kind Kind, long Size) OpenPortable(string path)
    {
        var (kind, _) = Portable(path);
        if (kind != Kind.Regular)
        {
            return (null, kind, 0);
        }

        try
        {
            var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return (handle, Kind.Regular, RandomAccess.GetLength(handle));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, Kind.Absent, 0);
        }
    }

    private static (SafeFileHandle? Handle, Kind Kind, long Size) AppendPortable(string path)
    {
        var (kind, _) = Portable(path);
        if (kind is not (Kind.Regular or Kind.Absent or Kind.LinkToNothing))
        {
            return (null, kind, 0);
        }

        var handle = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return (handle, Kind.Regular, RandomAccess.GetLength(handle));
    }

    // Without the system's own word on what a path is, only links, folders and files are told apart.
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

    /// <summary>
    /// Asks the system what a path is, which the standard library does not say of a pipe or a device, and opens it without
    /// waiting, which the standard library cannot.
    /// </summary>
    private static class Unix
    {
        private const int CurrentFolder = -100;
        private const int DoNotFollowLinks = 0x100;
        private const int EmptyPath = 0x1000;
        private const uint TypeAndSize = 0x1 | 0x200;

        // For reading (which is 0): without waiting for a writer, never as the program's terminal, and closed in a program
        // that this one starts.
        public const int ReadWithoutWaiting = 0x800 | 0x100 | 0x80000;

        // As that, but for writing at its end, and made where nothing is there.
        public const int AppendWithoutWaiting = ReadWithoutWaiting | 0x1 | 0x400 | 0x40;

        // A file that is made may be read and written by all that the process's mask of rights lets, as the standard
        // library makes one.
        private const int MadeForAll = 0x1B6;

        private const int NotPermitted = 1;
        private const int NoSuchEntry = 2;
        private const int NoSuchDevice = 6;
        private const int NoPermission = 13;
        private const int IsFolder = 21;
        private const int TooManyLinks = 40;

        // The layout of the answer is the same on every processor: the mode at byte 28, the size at byte 40.
        private const int ModeOffset = 28;
        private const int SizeOffset = 40;
        private const int AnswerBytes = 256;

        public static (SafeFileHandle? Handle, Kind Kind, long Size) Open(string path, int flags)
        {
            var descriptor = OpenFile(path, flags, MadeForAll);
            if (descriptor < 0)
            {
                return Unopened(path, Marshal.GetLastPInvokeError());
            }

            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            var answer = new byte[AnswerBytes];
            if (Statx(descriptor, "", EmptyPath, TypeAndSize, answer) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw Failure(error);
            }

            var (kind, size) = Read(answer);
            if (kind != Kind.Regular)
            {
                handle.Dispose();
                return (null, kind, 0);
            }

            return (handle, kind, size);
        }

        public static (Kind Kind, long Size) Inspect(string path)
        {
            var answer = new byte[AnswerBytes];
            if (Ask(path, DoNotFollowLinks, answer) is not 0 and var unlinked)
            {
                return unlinked == NoSuchEntry ? (Kind.Absent, 0) : throw Failure(unlinked);
            }

            if (Ask(path, 0, answer) is not 0 and var error)
            {
                return error switch
                {
                    NoSuchEntry => (Kind.LinkToNothing, 0),
                    TooManyLinks => (Kind.LinkLoop, 0),
                    _ => throw Failure(error),
                };
            }

            return Read(answer);
        }

        // A path that cannot be opened is looked at, only to say in words what is there: a link that leads nowhere, a socket,
        // which cannot be opened as a file, or a pipe that no program reads, which cannot be opened to write without waiting.
        // Whatever has taken its place since is not opened.
        private static (SafeFileHandle? Handle, Kind Kind, long Size) Unopened(string path, int error)
        {
            if (error is TooManyLinks or IsFolder)
            {
                return (null, error is IsFolder ? Kind.Folder : Kind.LinkLoop, 0);
            }

            var (kind, _) = error is NoSuchEntry or NoSuchDevice ? Inspect(path) : (Kind.Regular, 0);
            return kind switch
            {
                Kind.Absent or Kind.LinkToNothing or Kind.LinkLoop or Kind.Socket or Kind.Pipe or Kind.Device => (null, kind, 0),
                _ when error is NoSuchEntry => (null, Kind.Absent, 0),
                _ => throw Failure(error),
            };
        }

        private static (Kind Kind, long Size) Read(byte[] answer)
        {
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

        // In the system's words, which a refusal gives after the file's name.
        private static Exception Failure(int error) => error is NoPermission or NotPermitted
            ? new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(error))
            : new IOException(Marshal.GetPInvokeErrorMessage(error));

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int OpenFile(string path, int flags, int mode);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, string path, int flags, uint mask, byte[] answer);
    }
}
