using System.Runtime.InteropServices;

namespace Quinteth.Tests.Shared;

/// <summary>What a player may leave where a file of the game should be, and a bounded reader must refuse unread.</summary>
internal static class UnboundedFile
{
    public const string Pipe = "a pipe";
    public const string EndlessDevice = "a link to an endless device";
    public const string TooLong = "too long";

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>: a JSON object of one text, if it is too long.</summary>
    /// <param name="mostBytes">The bound that a file too long passes.</param>
    public static void Make(string path, string kind, int mostBytes)
    {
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
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind of file");
        }
    }

    /// <summary>Reads the file, in a task that the caller bounds: opening a pipe would wait for a writer.</summary>
    public static Task<T> Read<T>(Func<T> read) => Task.Run(read).WaitAsync(TimeSpan.FromSeconds(60));

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, int mode);
}
