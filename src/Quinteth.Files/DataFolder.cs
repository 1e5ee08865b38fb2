using System.IO.Enumeration;

namespace Quinteth.Files;

/// <summary>Lists the data files of a folder that a player or an operator may have changed.</summary>
public static class DataFolder
{
    /// <summary>
    /// Every data file in and below <paramref name="folder"/>, named relative to <paramref name="relativeTo"/> with forward
    /// slashes, in ordinal order. A data file is a JSON file; what else lies there, such as an editor's backup or a file
    /// manager's notes, is passed by, and so are hidden files and folders.
    /// </summary>
    /// <exception cref="LinkedFolderException">
    /// A folder below it, or what bears a data file's name, is a link to a folder.
    /// </exception>
    /// <exception cref="IOException">The folder is not there, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be read.</exception>
    public static List<string> List(string folder, string relativeTo)
    {
        // A folder is walked only where it really is: a link to one may lead to a whole disk, or round in a loop for ever. Such
        // a link is listed, to be refused, and a data file is; nothing else is.
        var entries = new FileSystemEnumerable<(string Name, bool IsLinkedFolder)>(
            folder,
            (ref entry) => (Path.GetRelativePath(relativeTo, entry.ToFullPath()).Replace('\\', '/'), entry.IsDirectory),
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
        {
            ShouldIncludePredicate = (ref entry) => !entry.FileName.StartsWith('.') && (entry.IsDirectory
                ? entry.Attributes.HasFlag(FileAttributes.ReparsePoint)
                : entry.FileName.EndsWith(".json", StringComparison.Ordinal)),
            ShouldRecursePredicate = (ref entry) =>
                !entry.FileName.StartsWith('.') && !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
        };
        List<string> names = [];
        foreach (var (name, isLinkedFolder) in entries)
        {
            if (isLinkedFolder)
            {
                throw new LinkedFolderException(name);
            }

            names.Add(name);
        }

        return [.. names.Order(StringComparer.Ordinal)];
    }
}

/// <summary>A link to a folder stands among the data files, where only files and real folders are read.</summary>
public sealed class LinkedFolderException(string name)
    : DataFileException("it is a link to a folder, which the game does not follow")
{
    /// <summary>The link, named as <see cref="DataFolder.List"/> names the data files.</summary>
    public string Name => name;
}
