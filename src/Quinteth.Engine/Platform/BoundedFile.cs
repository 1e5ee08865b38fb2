namespace Quinteth.Engine.Platform;

/// <summary>Reads a file that a player may have replaced by anything: a pipe, a device, a link, a huge file.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The bytes of a regular file of 1 to <paramref name="mostBytes"/> bytes, after following links; null for anything else.
    /// Only a regular file has a size: a pipe or a device has none, and so is left unopened, since opening a pipe waits for a
    /// writer and a device may never end.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string file, int mostBytes)
    {
        var target = File.ResolveLinkTarget(file, returnFinalTarget: true)?.FullName ?? file;
        var length = new FileInfo(target).Length;
        if (length is 0 || length > mostBytes)
        {
            return null;
        }

        var content = new byte[length];
        using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        stream.ReadExactly(content);
        return content;
    }
}
