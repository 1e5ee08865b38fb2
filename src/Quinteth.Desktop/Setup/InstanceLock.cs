namespace Quinteth.Desktop.Setup;

/// <summary>
/// Keeps a second copy of the game off a folder of saves, where the two would overwrite each other's progress. The lock is the
/// system's own on an open file, so it goes with the process that holds it, however that ends.
/// </summary>
internal static class InstanceLock
{
    public const string FileName = "quinteth.lock";

    /// <summary>
    /// Holds the folder until the lock is disposed. The folder must exist. A folder in which no file can be made gets no lock:
    /// no copy can write its saves there, so none can overwrite another's, and the game plays on and says that it cannot save.
    /// </summary>
    /// <exception cref="LaunchException">Another copy holds it, or the lock cannot be made.</exception>
    public static IDisposable? Take(string home)
    {
        var file = Path.Combine(home, FileName);
        try
        {
            return Hold(file);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException(
                $"a copy of Quinteth is already running on the saves in {home}. Go on in that one, or close it first.");
        }
        catch (UnauthorizedAccessException) when (!File.Exists(file))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file} cannot be opened to keep a second copy off the saves. {exception.Message}");
        }
    }

    private static FileStream Hold(string file)
    {
        try
        {
            // Never truncated, so that a copy that is refused writes nothing.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(file))
        {
            // A lock file that may not be written is held all the same.
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
