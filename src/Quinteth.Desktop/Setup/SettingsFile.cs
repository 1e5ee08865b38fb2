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
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
        };
        try
        {
            if (DataFile.ReadText(file, MostBytes) is not { } text)
            {
                return new();
            }

            using (var document = DataJson.Parse(text, lenient: true))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new LaunchException($"{file} is damaged: it must be an object of settings. Mend it or remove it.");
                }
            }

            // From the text, so that a fault is told by its line.
            return JsonSerializer.Deserialize<AppSettings>(text, options)!;
        }
        catch (DataFileException exception)
        {
            // Its message quotes nothing of the file but a key, for the file can hold the API key.
            throw new LaunchException(exception is UnreadableFileException
                ? $"{file}: {exception.Message}."
                : $"{file} is damaged: {exception.Message}. Mend it or remove it.");
        }
        catch (JsonException exception)
        {
            // The exception's own message may quote the file, which can hold the API key.
            throw new LaunchException($"{file} is damaged at line {exception.LineNumber + 1}. Mend it or remove it.");
        }
    }
}
