using System.Runtime.InteropServices;

namespace Quinteth.Tests.Shared;

/// <summary>What a player may leave where a file of the game should be, and a bounded reader must refuse unread.</summary>
internal static class UnboundedFile
{
    public const string Pipe = "a pipe";
    public const string EndlessDevice = "a link to an endless device";
    public const string TooLong = "too long";
    public const string Empty = "empty";
    public const string Folder = "a folder";
    public const string DanglingLink = "a link to nothing";
    public const string LinkLoop = "a loop of links";

    /// <summary>A file that is there but gives no bytes, as on a failing disk: the reader's own memory from address 0.</summary>
    public const string Unreadable = "a file that cannot be read";

    /// <summary>The words in which a reader refuses <see cref="Unreadable"/>, which is no damage of the file.</summary>
    public const string UnreadableTold = "it cannot be read: Input/output error";

    /// <summary>Every kind, each with the words in which a reader refuses it.</summary>
    public static readonly TheoryData<string, string> Kinds = new()
    {
        { Pipe, "it is a pipe, where the file should be" },
        { EndlessDevice, "it is a device, where the file should be" },
        { TooLong, "it is larger than" },
        { Empty, "it is empty" },
        { Folder, "it is a folder, where the file should be" },
        { DanglingLink, "it is a link to a file that is not there" },
        { LinkLoop, "it is a link that leads round in a loop, to no file" },
    };

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>: a JSON object of one text, if it is too long.</summary>
    /// <param name="mostBytes">The bound that a file too long passes.</param>
    public static void Make(string path, string kind, int mostBytes)
    {
        File.Delete(path);
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, MakeFifo(path, Convert.ToInt32("600", 8)));
                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case TooLong:
                File.WriteAllText(path, $$"""{"text":"{{new string('x', mostBytes)}}"}""");
                break;
            case Empty:
                File.WriteAllBytes(path, []);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case DanglingLink:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case Unreadable:
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
            case LinkLoop:
                File.CreateSymbolicLink(path, path + ".other");
                File.CreateSymbolicLink(path + ".other", path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind of file");
        }
    }

    /// <summary>Reads the file, in a task that the caller bounds: opening a pipe would wait for a writer.</summary>
    public static Task<T> Read<T>(Func<T> read) => Task.Run(read).WaitAsync(TimeSpan.FromSeconds(60));

    /// <summary>What <paramref name="read"/> throws, within a bound of time.</summary>
    public static async Task<TException> Refusal<TException>(Action read)
        where TException : Exception =>
        Assert.IsType<TException>(await Read(() => Record.Exception(read)));

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, int mode);
}
