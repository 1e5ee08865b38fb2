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
            var content = BoundedFile.Read(file, MostBytes) ?? throw new LaunchException(
                $"{file} is empty, no regular file, or too large to be settings. Mend it or remove it.");

            // As a stream, since only then may it start with a byte order mark; a byte that is not UTF-8 is damage.
            return JsonSerializer.Deserialize<AppSettings>(new MemoryStream(content), options) ?? new();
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
}
