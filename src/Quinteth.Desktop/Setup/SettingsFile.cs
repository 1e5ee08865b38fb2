using System.Text.Json;

namespace Quinteth.Desktop.Setup;

internal static class SettingsFile
{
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
            return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(file), options) ?? new();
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
