namespace Quinteth.Engine.Platform;

/// <summary>Why the disk took no write of the player's saves, in the player's words, from what the system answered.</summary>
public static class WriteRefusal
{
    // On Linux and macOS an IOException carries the system's error number, which is the same on both for these two.
    private const int ReadOnlyFileSystem = 30;
    private const int NoSpaceLeft = 28;

    // On Windows it carries the error as an HRESULT.
    private const int WriteProtected = unchecked((int)0x80070013);
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    /// <summary>One sentence on what stops the game writing in <paramref name="folder"/>, which holds the saves.</summary>
    /// <param name="refusal">What a write or the making of a file there threw.</param>
    public static string Why(Exception refusal, string folder) => refusal switch
    {
        IOException { HResult: ReadOnlyFileSystem or WriteProtected } => "The disk that holds your saves is read-only.",
        IOException { HResult: NoSpaceLeft or DiskFull or HandleDiskFull } => "The disk that holds your saves is full.",
        UnauthorizedAccessException => $"The game is not allowed to write in the folder of your saves, {folder}.",
        _ => $"Your saves in {folder} cannot be written. The system says: {refusal.Message.TrimEnd('.')}.",
    };
}
