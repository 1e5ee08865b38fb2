namespace Quinteth.Files;

/// <summary>
/// What stands where a data file should be is not one that can be read: it is no file, or its text is faulty. The message
/// says what is wrong, without the file's name, which the reader gives in its own words.
/// </summary>
public sealed class DataFileException(string fault) : Exception(fault);
