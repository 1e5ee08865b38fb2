using System.Text;

namespace Quinteth.Desktop.Setup;

/// <summary>
/// The log, for any thread. Each entry starts with its time and INFO, WARNING or ERROR. A full file takes the place of the one
/// before it, so there are never more than two.
/// </summary>
/// <param name="console">Gets the errors too.</param>
internal sealed class LogFile(string file, TextWriter console)
{
    public const int FullSize = 512 * 1024;

    private readonly Lock _lock = new();
    private volatile bool _isWritable;
    private volatile string? _refusal;

    /// <summary>The file, while the last entry reached it; none while it cannot be written.</summary>
    public string? WritableFile => _isWritable ? file : null;

    /// <summary>
    /// What stands where the file should be, such as a pipe, when that is no file, in the words of a refusal; none while a
    /// file, or nothing, is there. No entry goes to it, and nothing waits on it.
    /// </summary>
    public string? Refusal => _refusal;

    public void Write(Severity severity, string message)
    {
        var entry = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {severity.ToString().ToUpperInvariant()} {message}";

        // Further lines are indented, so that none can pass for an entry of its own.
        var line = Encoding.UTF8.GetBytes(entry.ReplaceLineEndings(Environment.NewLine + "    ") + Environment.NewLine);
        lock (_lock)
        {
            if (severity == Severity.Error)
            {
                console.WriteLine(message);
            }

            try
            {
                var (handle, length) = DataFile.OpenToAppend(file);
                if (length >= FullSize)
                {
                    handle.Dispose();
                    new FileInfo(file).MoveTo(Path.ChangeExtension(file, "old.log"), overwrite: true);
                    (handle, length) = DataFile.OpenToAppend(file);
                }

                using (handle)
                {
                    RandomAccess.Write(handle, line, length);
                }

                (_isWritable, _refusal) = (true, null);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DataFileException)
            {
                (_isWritable, _refusal) = (false, (exception as DataFileException)?.Message);
                if (severity != Severity.Error)
                {
                    console.WriteLine(message);
                }
            }
        }
    }
}
