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

    /// <summary>The file, while the last entry reached it; none while it cannot be written.</summary>
    public string? WritableFile => _isWritable ? file : null;

    public void Write(Severity severity, string message)
    {
        var entry = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {severity.ToString().ToUpperInvariant()} {message}";
        lock (_lock)
        {
            if (severity == Severity.Error)
            {
                console.WriteLine(message);
            }

            try
            {
                if (new FileInfo(file) is { Exists: true, Length: >= FullSize } full)
                {
                    full.MoveTo(Path.ChangeExtension(file, "old.log"), overwrite: true);
                }

                // Further lines are indented, so that none can pass for an entry of its own.
                File.AppendAllLines(file, [entry.ReplaceLineEndings(Environment.NewLine + "    ")]);
                _isWritable = true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _isWritable = false;
                if (severity != Severity.Error)
                {
                    console.WriteLine(message);
                }
            }
        }
    }
}
