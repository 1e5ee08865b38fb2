using System.Text.Json;

namespace Quinteth.Desktop.Setup;

internal static class SettingsFile
{
    /// <summary>The largest file that is read: a few addresses and links take far less.</summary>
    public const int MostBytes = 64 << 10;

    /// <summary>The file is written by hand, and need not exist.</summary>
    /// <exception cref="LaunchException">It is damaged: going on without it could put the player on the wrong server.</exception>
    public static AppSettings Read(string file)
    {
        if (!File.Exists(file))
        {
            return new();
        }

        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
        };
        try
        {
            // As a stream, since only then may it start with a byte order mark; a byte that is not UTF-8 is damage.
            return JsonSerializer.Deserialize<AppSettings>(new MemoryStream(ReadBounded(file)), options) ?? new();
        }
        catch (JsonException exception)
        {
            // The exception's own message may quote the file, which can hold the API key.
            throw new LaunchException($"{file} is damaged at line {exception.LineNumber + 1}. Mend it or remove it.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file} cannot be read. {exception.Message}");
        }
    }

    /// <summary>
    /// The bytes of a regular file of at most <see cref="MostBytes"/>. Only a regular file has a size: a pipe or a device is
    /// left unopened, since opening a pipe waits for a writer and a device may never end.
    /// </summary>
    private static byte[] ReadBounded(string file)
    {
        var target = File.ResolveLinkTarget(file, returnFinalTarget: true)?.FullName ?? file;
        var length = new FileInfo(target).Length;
        if (length is 0 or > MostBytes)
        {
            throw new LaunchException($"{file} is empty, no regular file, or too large to be settings. Mend it or remove it.");
        }

        var content = new byte[length];
        using (var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
        {
            stream.ReadExactly(content);
        }

        return content;
    }
}
