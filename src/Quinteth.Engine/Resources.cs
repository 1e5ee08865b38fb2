using System.Text.Json;

namespace Quinteth.Engine;

/// <summary>The pictures and data files that ship with the game.</summary>
public static class Resources
{
    private static HostServices Host => Runtime.Current.Host;

    /// <summary>The sprite at a resource path, or none.</summary>
    public static Sprite? LoadSprite(string path) => Host.Sprites.Has(path) ? new Sprite(path) : null;

    /// <summary>The frames in an animation's folder, whose path ends with a slash.</summary>
    public static List<Sprite> LoadSprites(string folder) => [.. Host.Sprites.List(folder).Select(path => new Sprite(path))];

    /// <summary>The text of a file below the asset folder, such as "cards/fire.json", or none when nothing is there.</summary>
    /// <exception cref="AssetException">
    /// What is there is no regular file of a data file's size, cannot be read, or holds bytes that are not UTF-8.
    /// </exception>
    public static string? LoadText(string file) => Load(file, DataFile.ReadText);

    /// <summary>The JSON of a file below the asset folder, in which no key is given twice; none when nothing is there.</summary>
    /// <exception cref="AssetException">As <see cref="LoadText"/>, and when the file is no JSON or gives a key twice.</exception>
    public static JsonDocument? LoadJson(string file) => Load(file, (path, most) => DataJson.Read(path, most));

    private static T? Load<T>(string file, Func<string, int, T?> read)
        where T : class
    {
        try
        {
            return read(Path.Combine(Host.AssetFolder, file), DataFile.MostBytes);
        }
        catch (DataFileException exception)
        {
            throw new AssetException(file, exception.Message);
        }
    }

    /// <summary>
    /// Every data file in and below a folder of assets, named as <see cref="LoadText"/> takes them, as
    /// <see cref="DataFolder.List"/> finds them.
    /// </summary>
    /// <exception cref="AssetException">A folder below it is a link to a folder, or cannot be read.</exception>
    public static List<string> ListFiles(string folder)
    {
        var path = Path.Combine(Host.AssetFolder, folder);
        if (!Directory.Exists(path))
        {
            return [];
        }

        try
        {
            return DataFolder.List(path, Host.AssetFolder);
        }
        catch (LinkedFolderException exception)
        {
            throw new AssetException(exception.Name, exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(folder, $"the folder cannot be read. {exception.Message}");
        }
    }
}
