namespace Quinteth.Desktop.Setup;

/// <summary>
/// Keeps a second copy of the game off a folder of saves, where the two would overwrite each other's progress. The lock is the
/// system's own on an open file, so it goes with the process that holds it, however that ends.
/// </summary>
internal static class InstanceLock
{
    public const string FileName = "quinteth.lock";

    // What the system answers for a file that another process has locked: EWOULDBLOCK, or a sharing violation on Windows.
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    /// <summary>
    /// Holds the folder until the lock is disposed. The folder must exist. Only a lock that another process holds means another
    /// copy. Where no lock can be had for any other reason (a read-only disk, a folder closed to new files) there is none, and
    /// <paramref name="fault"/> says why, in the player's words: the game must then save nothing, since it cannot keep another
    /// copy off.
    /// </summary>
    /// <exception cref="LaunchException">Another copy holds it.</exception>
    public static IDisposable? Take(string home, out string? fault)
    {
        var file = Path.Combine(home, FileName);
        fault = null;
        try
        {
            return Hold(file);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new LaunchException(
                $"a copy of Quinteth is already running on the saves in {home}. Go on in that one, or close it first.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            fault = WriteRefusal.Why(exception, home);
            return null;
        }
    }

    private static FileStream Hold(string file)
    {
        try
        {
            // Never truncated, so that a copy that is refused writes nothing.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (
            (exception is UnauthorizedAccessException || (exception is IOException io && !IsHeldElsewhere(io))) && File.Exists(file))
        {
            // A lock file that may not be written, or one on a disk that takes no writes, is held all the same.
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    private static bool IsHeldElsewhere(IOException exception) => exception.HResult == (
        OperatingSystem.IsWindows() ? SharingViolation : OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
}
