namespace Quinteth.Files;

/// <summary>
/// What stands where a data file should be is not one that can be read: it is no file, or its text is faulty, or the system
/// gives none of its bytes. The message says what is wrong, without the file's name, which the reader gives in its own words.
/// </summary>
public class DataFileException : Exception
{
    public DataFileException(string fault)
        : base(fault)
    {
    }

    private protected DataFileException(string fault, Exception? cause)
        : base(fault, cause)
    {
    }
}

/// <summary>
/// A file is there, but the system does not give its bytes: the disk fails, or the file is closed to the user that runs the
/// program. The file itself may be sound, so it must be left as it is, and it is not to be called damaged.
/// </summary>
public sealed class UnreadableFileException : DataFileException
{
    internal UnreadableFileException(string fault, bool isForbidden, Exception? cause = null)
        : base(fault, cause) => IsForbidden = isForbidden;

    /// <summary>The file may not be read by this user, which whoever owns it can change; otherwise it cannot be read.</summary>
    public bool IsForbidden { get; }
}
